using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The reward popup.</summary>
[StandIn("PanelPopupReward", "the chests, card packs, rewards and the gift inbox")]
public class PanelPopupReward : PanelPopupDisplay
{
    /// <summary>What the popup was filled with, in order.</summary>
    public readonly List<(EItemType Type, int ItemID, int Amount)> Rewards = new();

    /// <summary>How often the reward was acquired.</summary>
    public int AcquireCount { get; private set; }

    /// <summary>Fills the popup with one reward.</summary>
    public void SetRewardInfo(EItemType itemType, int itemID, int amount, int tableID, int rewardPopupType, string name) =>
        Rewards.Add((itemType, itemID, amount));

    /// <summary>Plays the acquisition of the reward shown.</summary>
    public void AcquireReward() => AcquireCount++;
}
