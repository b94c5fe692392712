namespace GolfGame.Game.UI;

/// <summary>Stand-in of the privacy consent options.</summary>
public class PanelPopupGDPROption : UIPopupPanelStandIn
{
}
