using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The reward popup.</summary>
public class PanelPopupReward : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void AcquireReward() => Record("AcquireReward()");
}
