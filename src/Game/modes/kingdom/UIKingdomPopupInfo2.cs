namespace GolfGame.Game.Modes;

/// <summary>The kingdom help's top division page: the icon of division 28.</summary>
public class UIKingdomPopupInfo2 : KingdomPopupInfoPage
{
    /// <inheritdoc />
    protected override int FirstDivision => 28;
}
