using System.Globalization;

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
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefSponsorShip.txt"))
            tables.m_Items.Add(new ItemRow(_Int(r, "ID"), _Int(r, "SponsorShipType"), _Int(r, "Grade"), _Int(r, "StatGroupID1"), _Int(r, "StatGroupID2"), _Int(r, "StatGroupID3")));
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefSponsorShipStat.txt"))
        {
            float amount = r.TryGetValue("StatAmount", out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float a) ? a : 0f;
            var row = new StatRow(_Int(r, "StatGroupID"), _Int(r, "StatType"), amount, _Int(r, "proc"));
            if (!tables.m_Stats.TryGetValue(row.GroupID, out var group))
                tables.m_Stats[row.GroupID] = group = [];
            group.Add(row);
        }
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefSponsorShipStatDetail.txt"))
        {
            if (_Int(r, "StatTypeKind") == COMPOSE_KIND)
                tables.m_ComposeStats.Add(_Int(r, "StatType"));
        }
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefSponsorShipCombine.txt"))
        {
            var row = new CombineRow(_Int(r, "Grade"), _Int(r, "DefaultGradeUpRate"), _Int(r, "UpgradeCoinCost"), _Int(r, "GainSponsorEXPMin"), _Int(r, "GainSponsorEXPMax"));
            tables.m_Combines[row.Grade] = row;
        }
        return tables;
    }

    private static int _Int(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
