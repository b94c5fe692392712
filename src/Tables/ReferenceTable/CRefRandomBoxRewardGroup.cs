namespace VORN.ReferenceTable;

/// <summary>A row of RefRandomBoxRewardGroup: one possible reward of a random box.</summary>
public class CRefRandomBoxRewardGroup
{
    /// <summary>Reward group (key), the box's rewardGroupID.</summary>
    public int ID { get; set; }

    /// <summary>Order of the reward on the box information screen (ascending).</summary>
    public int sortID { get; set; }

    /// <summary>The reward is shown in the highlighted slot style.</summary>
    public bool isHighlighted { get; set; }

    /// <summary>Item kind, an EItemType value.</summary>
    public byte rewardType { get; set; }

    /// <summary>Item id; below 1 for a random item of the kind.</summary>
    public int rewardKey { get; set; }

    /// <summary>Rarity shown for a random item (an ERarity value).</summary>
    public short rewardRarity { get; set; }

    /// <summary>Amount of the reward.</summary>
    public int rewardAmount { get; set; }

    /// <summary>No client reader.</summary>
    public int probabilityForFirstTry { get; set; }

    /// <summary>No client reader.</summary>
    public int probability { get; set; }

    /// <summary>Club type shown for a club reward, an EClubType value.</summary>
    public byte rewardClubType { get; set; }
}
