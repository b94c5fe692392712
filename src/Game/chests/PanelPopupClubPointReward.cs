using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The club-point reward popup.</summary>
public class PanelPopupClubPointReward : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void AcquireReward() => Record($"AcquireReward()");
}
