namespace GolfGame.Game.Modes;

/// <summary>The kingdom help's pass page: the icons from the first division up; its reward pictures are the template's.</summary>
public class UIKingdomPopupInfo4 : KingdomPopupInfoPage
{
    /// <inheritdoc />
    protected override int FirstDivision => 1;
}
