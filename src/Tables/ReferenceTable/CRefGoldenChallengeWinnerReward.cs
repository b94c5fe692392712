namespace VORN.ReferenceTable;

/// <summary>A row of RefGoldenChallengeWinnerReward: read by nothing.</summary>
public class CRefGoldenChallengeWinnerReward
{
    /// <summary>Reward id (key).</summary>
    public int ID { get; set; }

    /// <summary>Wins that earn the reward.</summary>
    public byte WinCount { get; set; }

    /// <summary>Reward: item type.</summary>
    public byte rewardType { get; set; }

    /// <summary>Reward: item key.</summary>
    public int rewardKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int rewardAmount { get; set; }

    /// <summary>Currency picture of the reward.</summary>
    public int CurrencyUIType { get; set; }
}
