namespace VORN.ReferenceTable;

/// <summary>A row of RefTournamentReward: rank rewards of one round.</summary>
public class CRefTournamentReward
{
    /// <summary>Round id (key, in the round id form); the level selection and the reward list show the rows of the level's final round.</summary>
    public int RoundID { get; set; }

    /// <summary>First rank of the range; ranks 1 to 3 get the top medal sprite "RewardsMedal_0" followed by the rank and their own backgrounds (winner, second, third), higher ranks the plain medal with the number.</summary>
    public int RankStart { get; set; }

    /// <summary>Last rank of the range, inclusive.</summary>
    public int RankEnd { get; set; }

    /// <summary>Reward: item type.</summary>
    public byte rewardType { get; set; }

    /// <summary>Reward: item key.</summary>
    public int rewardKey { get; set; }

    /// <summary>Reward: amount.</summary>
    public int rewardAmount { get; set; }

    /// <summary>Medal (a CRefTournamentMedal row) that the range earns.</summary>
    public int MedalID { get; set; }
}
