using System.Globalization;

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
        foreach (var r in ReferenceRows.Read(refDataFolder, "RefChest.txt"))
        {
            var row = new Row(_Int(r, "chestID"), _Int(r, "totalOpenTime"), _Int(r, "totalOpenCost"), _Int(r, "clubGroupID"),
                _Int(r, "totalCardAmount"), _Int(r, "coinGroupID"), _Int(r, "cashGroupID"), _Int(r, "retryMaxCount"),
                _Int(r, "retryPriceInitial"), _Int(r, "retryPriceIncrement"), _Int(r, "RareClubPointCount"), _Int(r, "EpicClubPointCount"),
                _Int(r, "LegendaryClubPointCount"), _Int(r, "MasterClubPointCount"));
            table.m_Rows[row.ID] = row;
        }
        _Groups(refDataFolder, "RefChestCoinGroup.txt", "coinGroupID", "coinAmount", table.m_CoinGroups);
        _Groups(refDataFolder, "RefChestCashGroup.txt", "cashGroupID", "cashAmount", table.m_CashGroups);
        _Groups(refDataFolder, "RefChestClubGroup.txt", "clubGroupID", "clubID", table.m_ClubGroups);
        return table;
    }

    private static void _Groups(string folder, string file, string groupColumn, string valueColumn, Dictionary<int, List<(int, int)>> into)
    {
        foreach (var r in ReferenceRows.Read(folder, file))
        {
            int group = _Int(r, groupColumn);
            if (!into.TryGetValue(group, out var list))
                into[group] = list = [];
            list.Add((_Int(r, valueColumn), _Int(r, "proc")));
        }
    }

    // A missing or unreadable cell counts as 0, as the client's table reader leaves an empty number.
    private static int _Int(Dictionary<string, string> row, string column) =>
        row.TryGetValue(column, out var cell) && int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
