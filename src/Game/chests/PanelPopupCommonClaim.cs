using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The common claim popup.</summary>
[StandIn("PanelPopupCommonClaim", "the chests, card packs, rewards and the gift inbox")]
public class PanelPopupCommonClaim : UIPopupPanelStandIn
{
    /// <summary>The quest-pass tier last shown, or null.</summary>
    public (byte TierID, EQuestPassRewardType RewardType)? QuestPassReward { get; private set; }

    /// <summary>Shows the claimed reward of a quest-pass tier.</summary>
    public void SetQuestPassReward(byte tierID, EQuestPassRewardType rewardType) => QuestPassReward = (tierID, rewardType);

    /// <summary>Records the call.</summary>
    public void SetItemInfo(EItemType type, int itemID, int amount, int option) => Record($"SetItemInfo({type},{itemID},{amount},{option})");

    /// <summary>Shows the claim of a kingdom pass tier.</summary>
    public void SetKingdomPassReward(byte tierID, EKingdomPassRewardType rewardType) => Record($"SetKingdomPassReward({tierID},{rewardType})");
}
