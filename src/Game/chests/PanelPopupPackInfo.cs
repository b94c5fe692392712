using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The chest information popup.</summary>
public class PanelPopupPackInfo : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshPackInfo(byte slot) => Record($"RefreshPackInfo({slot})");
}
