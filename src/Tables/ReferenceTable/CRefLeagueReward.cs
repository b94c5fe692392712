namespace VORN.ReferenceTable;

/// <summary>A row of RefLeagueReward: rank rewards of one weekly-league division.</summary>
public class CRefLeagueReward
{
    /// <summary>Division id (key).</summary>
    public int ID { get; set; }

    /// <summary>First rank of the range.</summary>
    public int rankStart { get; set; }

    /// <summary>Last rank of the range, inclusive.</summary>
    public int rankEnd { get; set; }

    /// <summary>Reward: item type.</summary>
    public byte rewardType { get; set; }

    /// <summary>Reward: item key.</summary>
    public int rewardKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int rewardAmount { get; set; }
}
