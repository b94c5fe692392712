namespace GolfGame.Game.UI;

/// <summary>Stand-in of the account withdrawal popup.</summary>
public class PanelPopupAccountWithdraw : UIPopupPanelStandIn
{
}
