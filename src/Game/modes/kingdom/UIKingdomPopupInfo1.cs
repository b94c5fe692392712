namespace GolfGame.Game.Modes;

/// <summary>The kingdom help's divisions page: the icons from the first division up.</summary>
public class UIKingdomPopupInfo1 : KingdomPopupInfoPage
{
    /// <inheritdoc />
    protected override int FirstDivision => 1;
}
