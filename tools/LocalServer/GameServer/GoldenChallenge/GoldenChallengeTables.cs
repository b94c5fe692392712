using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.GoldenChallenge;

/// <summary>
/// What the golden challenge needs of the reference tables: its configuration, the ladder's reward rows (first-run and
/// repeat-run columns) and the equipment rows the offers are dealt from.
/// </summary>
/// <remarks>Immutable once loaded.</remarks>
public sealed class GoldenChallengeTables
{
    /// <summary>One rung of the ladder: the reward of reaching <paramref name="WinCount"/> wins, in both columns.</summary>
    public sealed record Reward(int ID, int WinCount, int Type, int Key, long Amount, int RepeatType, int RepeatKey, long RepeatAmount);

    /// <summary>One equipment row: a club or ball of a kind at a level, and its weight in the deal.</summary>
    public sealed record Equipment(int EquipType, int ID, int Level, int Weight);

    private readonly Dictionary<string, int> m_Config;

    /// <summary>Tables as given.</summary>
    public GoldenChallengeTables(Dictionary<string, int> config, IReadOnlyList<Reward> rewards, IReadOnlyList<Equipment> equipment)
    {
        m_Config = config ?? throw new ArgumentNullException(nameof(config));
        Rewards = rewards ?? throw new ArgumentNullException(nameof(rewards));
        EquipmentRows = equipment ?? throw new ArgumentNullException(nameof(equipment));
    }

    /// <summary>The ladder's rows, by win count.</summary>
    public IReadOnlyList<Reward> Rewards { get; }

    /// <summary>The equipment rows, in file order.</summary>
    public IReadOnlyList<Equipment> EquipmentRows { get; }

    /// <summary>A configuration value; 0 when missing, as the client reads it.</summary>
    public int Config(string key) => m_Config.GetValueOrDefault(key);

    /// <summary>The stage the matches are played on.</summary>
    public int StageID => Config("GoldenChallengeStageID");

    /// <summary>Entries per season, free and paid.</summary>
    public int MaxEntryCount => Config("GoldenChallengeMaxEntryCount");

    /// <summary>Free entries per season.</summary>
    public int FreeEntryCount => Config("GoldenChallengeFreeEntryCount");

    /// <summary>Minutes before the season's end at which entry closes.</summary>
    public int OffsetMinute => Config("GoldenChallengeOffsetMinute");

    /// <summary>
    /// The cash fee of the entry after <paramref name="joinCount"/> entries when no free entry is left: the first paid
    /// entry costs the minimum and each further one the step more; a fee outside the range costs the maximum, so the
    /// price the client shows by the same rule is the price charged.
    /// </summary>
    public int PaidEntryFee(int joinCount)
    {
        int min = Config("GoldenChallengeMinEntryFee");
        int max = Config("GoldenChallengeMaxEntryFee");
        int fee = unchecked(min + (Config("GoldenChallengeIncreaseEntryFee") * (joinCount - FreeEntryCount)));
        return fee < min || fee > max ? max : fee;
    }

    /// <summary>The golden challenge's tables in <paramref name="folder"/>; missing tables have no rows.</summary>
    public static GoldenChallengeTables Load(string folder)
    {
        var config = RefSourceTable.Read<CRefGoldenChallengeConfig>(folder)
            .Where(row => row.name is not null && int.TryParse(row.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            .ToDictionary(row => row.name!, row => _Int(row.value!), StringComparer.Ordinal);
        var rewards = RefSourceTable.Read<CRefGoldenChallengeReward>(folder)
            .Select(row => new Reward(row.ID, row.WinCount, row.rewardType, row.rewardKey, row.rewardAmount,
                row.WrewardType, row.WrewardKey, row.WrewardAmount))
            .OrderBy(reward => reward.WinCount).ThenBy(reward => reward.ID)
            .ToList();
        var equipment = RefSourceTable.Read<CRefGoldenChallengeEquipment>(folder)
            .Select(row => new Equipment(row.EquipmentType, row.ID, row.ClubLevel, row.ImpressionProb))
            .ToList();
        return new GoldenChallengeTables(config, rewards, equipment);
    }

    private static int _Int(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
