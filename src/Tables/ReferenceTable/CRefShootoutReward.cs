namespace VORN.ReferenceTable;

/// <summary>A row of RefShootoutReward: distance-range rewards of the shoot-out challenge.</summary>
public class CRefShootoutReward
{
    /// <summary>Reward id (key), as the server names it in the challenge's reward list.</summary>
    public int ID { get; set; }

    /// <summary>Difficulty of the reward, an EShootOutChallengeDifficulty value (1 Normal, 2 Hard); a lookup for one difficulty ignores rows of the other.</summary>
    public byte difficulty { get; set; }

    /// <summary>Grade of the reward; a difficulty's reward list is ordered by it, ascending.</summary>
    public byte shootoutGrade { get; set; }

    /// <summary>Near end of the distance range, in tenths of the shown distance unit (the screens show one tenth of it).</summary>
    public long minDistance { get; set; }

    /// <summary>Far end of the distance range, in tenths of the shown unit.</summary>
    public long maxDistance { get; set; }

    /// <summary>Chest variation of the reward (not read by the client; the server's reward list names the chest).</summary>
    public int rewardVChestID { get; set; }
}
