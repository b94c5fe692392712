namespace GolfGame.Game.Modes;

/// <summary>A kingdom help page whose content is the template's.</summary>
public class UIKingdomPopupInfo6_2 : KingdomPopupInfoPage
{
}
