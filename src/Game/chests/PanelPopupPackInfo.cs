using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The chest information popup.</summary>
[StandIn("PanelPopupPackInfo", "the chests, card packs, rewards and the gift inbox")]
public class PanelPopupPackInfo : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetButtonType(VictoryChestInfo info, bool isResult) => Record($"SetButtonType({info.Slot},{isResult})");

    /// <summary>Records the call.</summary>
    public void RefreshPackInfo(byte slot) => Record($"RefreshPackInfo({slot})");
}
