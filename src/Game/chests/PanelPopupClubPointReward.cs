using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The club-point reward popup.</summary>
[StandIn("PanelPopupClubPointReward", "the chests, card packs, rewards and the gift inbox")]
public class PanelPopupClubPointReward : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void AcquireReward() => Record($"AcquireReward()");

    /// <summary>Records the call.</summary>
    public void OnClickSlotFunction(PanelPopupClubPointSlot slot) => Record($"OnClickSlotFunction({slot?.ClubInfo?.ItemID})");
}
