namespace VORN.ReferenceTable;

/// <summary>A row of RefGoldenChallengeReward: rewards of the golden challenge; the plain columns apply before the player's first completion of the challenge, the columns with a leading "W" once the player has completed it at least once.</summary>
public class CRefGoldenChallengeReward
{
    /// <summary>Reward id (key), as the server names it in the challenge's reward list.</summary>
    public int ID { get; set; }

    /// <summary>Wins that earn the reward (not read by the client; the server's reward list carries the progress).</summary>
    public byte WinCount { get; set; }

    /// <summary>Reward before the first completion: item type.</summary>
    public byte rewardType { get; set; }

    /// <summary>Reward before the first completion: item key.</summary>
    public int rewardKey { get; set; }

    /// <summary>Reward before the first completion: amount.</summary>
    public int rewardAmount { get; set; }

    /// <summary>Currency picture of that reward; a missing row counts as 1.</summary>
    public int CurrencyUIType { get; set; }

    /// <summary>Reward after a completion: item type.</summary>
    public byte WrewardType { get; set; }

    /// <summary>Reward after a completion: item key.</summary>
    public int WrewardKey { get; set; }

    /// <summary>Reward after a completion: amount.</summary>
    public int WrewardAmount { get; set; }

    /// <summary>Currency picture of that reward.</summary>
    public int WCurrencyUIType { get; set; }

    /// <summary>Position of the reward among the rewards shown on the challenge's stage slot before the first completion; -1 keeps the reward out of the shown list before and after completion.</summary>
    public int RewardExposureOrder { get; set; }

    /// <summary>Position of the reward in that list after a completion (used only when RewardExposureOrder is not -1).</summary>
    public int WRewardExposureOrder { get; set; }
}
