namespace VORN.ReferenceTable;

/// <summary>A row of RefMainAdsReward: one step of the lobby's ladder of rewards for watching ads.</summary>
public class CRefMainAdsReward
{
    /// <summary>Highest unlocked stage for which the ladder applies (key).</summary>
    public int stageID { get; set; }

    /// <summary>Reward id, as the server names the current ad reward; the lobby button finds it across all ladders.</summary>
    public int ID { get; set; }

    /// <summary>Step of the ladder; a ladder is its rows ordered by this value, ascending; the step 7 slot shows the item's name instead of an amount.</summary>
    public byte rewardOrder { get; set; }

    /// <summary>Reward: item type; the next-reward line treats type 13 (PlayerExp) as an amount of experience.</summary>
    public byte rewardType { get; set; }

    /// <summary>Reward: item key.</summary>
    public int rewardKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int rewardAmount { get; set; }
}
