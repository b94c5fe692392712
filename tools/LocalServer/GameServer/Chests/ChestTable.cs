using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Chests;

/// <summary>The chest rows and their reward groups that the local server times, prices and draws chests by.</summary>
/// <remarks>Read once and never changed: safe to read from any thread.</remarks>
public sealed class ChestTable
{
    private readonly Dictionary<int, Row> m_Rows = new();
    private readonly Dictionary<int, List<(int Value, int Weight)>> m_CoinGroups = new();
    private readonly Dictionary<int, List<(int Value, int Weight)>> m_CashGroups = new();
    private readonly Dictionary<int, List<(int Value, int Weight)>> m_ClubGroups = new();

    /// <summary>One chest's timing, price, contents and redraw values, and the graded club points it holds by grade.</summary>
    public sealed record Row(int ID, int TotalOpenTime, int TotalOpenCost, int ClubGroupID, int TotalCardAmount,
        int CoinGroupID, int CashGroupID, int RetryMaxCount, int RetryPriceInitial, int RetryPriceIncrement,
        int RareClubPointCount = 0, int EpicClubPointCount = 0, int LegendaryClubPointCount = 0, int MasterClubPointCount = 0);

    /// <summary>No rows.</summary>
    public static ChestTable Empty { get; } = new();

    /// <summary>The row of <paramref name="id"/>, or null.</summary>
    public Row? Find(int id) => m_Rows.GetValueOrDefault(id);

    /// <summary>The coin amounts of a group with their weights; empty for an unknown group.</summary>
    public IReadOnlyList<(int Value, int Weight)> CoinGroup(int id) => m_CoinGroups.GetValueOrDefault(id) ?? [];

    /// <summary>The gold-bar amounts of a group with their weights; empty for an unknown group.</summary>
    public IReadOnlyList<(int Value, int Weight)> CashGroup(int id) => m_CashGroups.GetValueOrDefault(id) ?? [];

    /// <summary>The club ids of a group with their weights; empty for an unknown group.</summary>
    public IReadOnlyList<(int Value, int Weight)> ClubGroup(int id) => m_ClubGroups.GetValueOrDefault(id) ?? [];

    /// <summary>Reads RefChest and its coin, cash and club groups from <paramref name="refDataFolder"/>; a missing file reads as empty.</summary>
    public static ChestTable Load(string refDataFolder)
    {
        var table = new ChestTable();
        foreach (var r in RefSourceTable.Read<CRefChest>(refDataFolder))
        {
            var row = new Row(r.chestID, r.totalOpenTime, r.totalOpenCost, r.clubGroupID,
                r.totalCardAmount, r.coinGroupID, r.cashGroupID, r.retryMaxCount,
                r.retryPriceInitial, r.retryPriceIncrement, r.RareClubPointCount, r.EpicClubPointCount,
                r.LegendaryClubPointCount, r.MasterClubPointCount);
            table.m_Rows[row.ID] = row;
        }
        _Groups(RefSourceTable.Read<CRefChestCoinGroup>(refDataFolder).Select(static r => (r.coinGroupID, r.coinAmount, r.proc)), table.m_CoinGroups);
        _Groups(RefSourceTable.Read<CRefChestCashGroup>(refDataFolder).Select(static r => (r.cashGroupID, r.cashAmount, r.proc)), table.m_CashGroups);
        _Groups(RefSourceTable.Read<CRefChestClubGroup>(refDataFolder).Select(static r => (r.clubGroupID, r.clubID, r.proc)), table.m_ClubGroups);
        return table;
    }

    private static void _Groups(IEnumerable<(int Group, int Value, int Weight)> rows, Dictionary<int, List<(int, int)>> into)
    {
        foreach (var (group, value, weight) in rows)
        {
            if (!into.TryGetValue(group, out var list))
                into[group] = list = [];
            list.Add((value, weight));
        }
    }
}
