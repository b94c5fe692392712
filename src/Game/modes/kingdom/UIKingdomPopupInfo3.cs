namespace GolfGame.Game.Modes;

/// <summary>The kingdom help's highest tier page: the icons from division 26 up.</summary>
public class UIKingdomPopupInfo3 : KingdomPopupInfoPage
{
    /// <inheritdoc />
    protected override int FirstDivision => 26;
}
