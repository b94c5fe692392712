using Galloran.Protocol;

namespace GolfGame.Game.UI;

/// <summary>The confirmation of an account that is being withdrawn, offering to cancel.</summary>
public class PanelPopupAccountConfirmWithDraw : UIPopupPanelStandIn
{
    /// <summary>Shows the withdrawing account.</summary>
    public void SetSlotInfo(GS2CProtocolData.CNotifyWithdrawPlayerInfo notice) => Record($"SetSlotInfo({notice.PID})");
}
