using System.Globalization;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// The reference values the local server runs sponsor contracts by: the level rows, the reward brackets of each group,
/// the sponsor configuration and each stage's points for a win and a loss. A missing table reads as empty.
/// </summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class SponsorTables
{
    private readonly Dictionary<int, LevelRow> m_Levels = new();
    private readonly Dictionary<int, List<RewardRow>> m_Rewards = new();
    private readonly Dictionary<string, double> m_Config = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (int Win, int Lose)> m_StagePoints = new();

    /// <summary>One sponsor level.</summary>
    public sealed record LevelRow(int Level, int RewardGroupID, int CooltimeMinute, int DayLimitCount, int ActivateMinute, int RequiredExpToLevelUp);

    /// <summary>One reward bracket: inclusive points and the pack it grants.</summary>
    public sealed record RewardRow(int GroupID, int PointMin, int PointMax, int ItemType, int ItemKey, int ItemAmount);

    /// <summary>No tables.</summary>
    public static SponsorTables Empty { get; } = new();

    /// <summary>The row of <paramref name="level"/>, or null.</summary>
    public LevelRow? Level(int level) => m_Levels.GetValueOrDefault(level);

    /// <summary>A configuration value; 0 when missing.</summary>
    public double Config(string key) => m_Config.GetValueOrDefault(key);

    /// <summary>The stage's points for a win and a loss; 0 without its row.</summary>
    public (int Win, int Lose) StagePoints(int stageID) => m_StagePoints.GetValueOrDefault(stageID);

    /// <summary>The bracket holding <paramref name="point"/> in the level's group; points past the top stay in the top bracket.</summary>
    public RewardRow? Reward(int level, int point)
    {
        if (Level(level) is not { } row || !m_Rewards.TryGetValue(row.RewardGroupID, out var rows) || rows.Count == 0)
            return null;
        return rows.Find(r => r.PointMin <= point && point <= r.PointMax) ?? rows[^1];
    }

    /// <summary>A copy with the configuration value <paramref name="key"/> set to <paramref name="value"/>.</summary>
    public SponsorTables WithConfig(string key, double value)
    {
        var copy = new SponsorTables();
        foreach (var (level, row) in m_Levels)
            copy.m_Levels[level] = row;
        foreach (var (group, rows) in m_Rewards)
            copy.m_Rewards[group] = rows;
        foreach (var (stage, points) in m_StagePoints)
            copy.m_StagePoints[stage] = points;
        foreach (var (name, known) in m_Config)
            copy.m_Config[name] = known;
        copy.m_Config[key] = value;
        return copy;
    }

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>.</summary>
    public static SponsorTables Load(string refDataFolder)
    {
        var tables = new SponsorTables();
        foreach (var r in RefSourceTable.Read<CRefSponsor>(refDataFolder))
        {
            var row = new LevelRow(r.SponsorLevel, r.RewardGroupID, r.SponsorCooltimeMinute, r.DayLimitCount,
                r.ActivateMinute, r.RequiredSponsorEXPToLevelUp);
            tables.m_Levels[row.Level] = row;
        }
        foreach (var r in RefSourceTable.Read<CRefSponsorReward>(refDataFolder))
        {
            var row = new RewardRow(r.RewardGroupID, r.Pointmin, r.PointMax, r.itemType, r.itemKey, r.itemAmount);
            if (!tables.m_Rewards.TryGetValue(row.GroupID, out var group))
                tables.m_Rewards[row.GroupID] = group = [];
            group.Add(row);
        }
        foreach (var r in RefSourceTable.Read<CRefSponsorConfig>(refDataFolder))
        {
            if (r.name is { } name && double.TryParse(r.value, NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
                tables.m_Config[name] = value;
        }
        foreach (var r in RefSourceTable.Read<CRefStage>(refDataFolder))
            tables.m_StagePoints[r.stageID] = (r.SponsorPointWhenWin, r.SponsorPointWhenLose);
        return tables;
    }
}
