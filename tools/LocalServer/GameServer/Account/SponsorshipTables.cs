using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Account;

/// <summary>
/// The reference values the local server makes and combines sponsorship items by: the item rows, the possible amounts
/// of each stat group, which stats are Compose bonuses, and the combine row of each grade. A missing table reads as empty.
/// </summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class SponsorshipTables
{
    private const int COMPOSE_KIND = 6;

    private readonly List<ItemRow> m_Items = [];
    private readonly Dictionary<int, List<StatRow>> m_Stats = new();
    private readonly HashSet<int> m_ComposeStats = [];
    private readonly Dictionary<int, CombineRow> m_Combines = new();

    /// <summary>One item row: its kind, grade and up to three stat groups (0 for none).</summary>
    public sealed record ItemRow(int ID, int Type, int Grade, int Group1, int Group2, int Group3);

    /// <summary>One possible amount of a stat in a group, with its weight.</summary>
    public sealed record StatRow(int GroupID, int StatType, float Amount, int Weight);

    /// <summary>The terms of combining four items of a grade.</summary>
    public sealed record CombineRow(int Grade, int DefaultGradeUpRate, int UpgradeCoinCost, int ExpMin, int ExpMax);

    /// <summary>No tables.</summary>
    public static SponsorshipTables Empty { get; } = new();

    /// <summary>The item rows, in table order.</summary>
    public IReadOnlyList<ItemRow> Items => m_Items;

    /// <summary>The rows of stat group <paramref name="group"/>; empty when it has none.</summary>
    public IReadOnlyList<StatRow> Stats(int group) => m_Stats.GetValueOrDefault(group) ?? [];

    /// <summary>Whether <paramref name="statType"/> raises the grade-up chance of a combine.</summary>
    public bool IsCompose(int statType) => m_ComposeStats.Contains(statType);

    /// <summary>The combine row of <paramref name="grade"/>, or null.</summary>
    public CombineRow? Combine(int grade) => m_Combines.GetValueOrDefault(grade);

    /// <summary>Reads the tables from <paramref name="refDataFolder"/>.</summary>
    public static SponsorshipTables Load(string refDataFolder)
    {
        var tables = new SponsorshipTables();
        foreach (var r in RefSourceTable.Read<CRefSponsorShip>(refDataFolder))
            tables.m_Items.Add(new ItemRow(r.ID, r.SponsorShipType, r.Grade, r.StatGroupID1, r.StatGroupID2, r.StatGroupID3));
        foreach (var r in RefSourceTable.Read<CRefSponsorShipStat>(refDataFolder))
        {
            var row = new StatRow(r.StatGroupID, r.StatType, r.StatAmount, r.proc);
            if (!tables.m_Stats.TryGetValue(row.GroupID, out var group))
                tables.m_Stats[row.GroupID] = group = [];
            group.Add(row);
        }
        foreach (var r in RefSourceTable.Read<CRefSponsorShipStatDetail>(refDataFolder))
        {
            if (r.StatTypeKind == COMPOSE_KIND)
                tables.m_ComposeStats.Add(r.StatType);
        }
        foreach (var r in RefSourceTable.Read<CRefSponsorShipCombine>(refDataFolder))
        {
            var row = new CombineRow(r.Grade, r.DefaultGradeUpRate, r.UpgradeCoinCost, r.GainSponsorEXPMin, r.GainSponsorEXPMax);
            tables.m_Combines[row.Grade] = row;
        }
        return tables;
    }
}
