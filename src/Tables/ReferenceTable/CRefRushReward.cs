namespace VORN.ReferenceTable;

/// <summary>A row of RefRushReward: rank rewards of one coin-rush division.</summary>
public class CRefRushReward
{
    /// <summary>Coin-rush division id (key).</summary>
    public int ID { get; set; }

    /// <summary>First rank of the range.</summary>
    public int rankStart { get; set; }

    /// <summary>Last rank of the range, inclusive.</summary>
    public int rankEnd { get; set; }

    /// <summary>Reward: item type.</summary>
    public short rewardType { get; set; }

    /// <summary>Reward: item key.</summary>
    public int rewardKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int rewardAmount { get; set; }
}
