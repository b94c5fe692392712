namespace GolfGame.Game.UI;

/// <summary>Stand-in of the account withdrawal popup.</summary>
public class PanelPopupAccountWithdraw : UIPopupPanelStandIn
{
    /// <summary>The withdrawal was accepted: shows the withdrawal-completed notice.</summary>
    public void OnCancelWithdraw() => Record("OnCancelWithdraw()");
}
