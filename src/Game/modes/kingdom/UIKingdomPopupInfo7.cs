namespace GolfGame.Game.Modes;

/// <summary>A kingdom help page whose content is the template's.</summary>
public class UIKingdomPopupInfo7 : KingdomPopupInfoPage
{
}
