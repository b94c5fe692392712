namespace VORN.ReferenceTable;

/// <summary>A row of RefKingdomTopDivisionRankingReward: season rewards of the top kingdom division by final rank.</summary>
public class CRefKingdomTopDivisionRankingReward
{
    /// <summary>First rank of the range (key).</summary>
    public int RankStart { get; set; }

    /// <summary>Last rank of the range, inclusive.</summary>
    public int RankEnd { get; set; }

    /// <summary>Reward: item type.</summary>
    public byte RewardType { get; set; }

    /// <summary>Reward: item key.</summary>
    public int RewardKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int RewardAmount { get; set; }
}
