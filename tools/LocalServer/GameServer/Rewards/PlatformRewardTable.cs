using System.Globalization;
using Galloran.Shared;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Rewards;

/// <summary>The one-time rewards of actions outside play (linking a social account, rating the app), by condition and store.</summary>
public sealed class PlatformRewardTable
{
    /// <summary>No rows: every one-time reward is refused.</summary>
    public static PlatformRewardTable Empty { get; } = new([]);

    private readonly IReadOnlyList<Row> m_Rows;

    /// <summary>A reward row: its condition, reward and the store types it is given on.</summary>
    public sealed record Row(int ID, int ConditionType, EItemType RewardType, int RewardKey, int RewardAmount, IReadOnlySet<int> StoreTypes);

    private PlatformRewardTable(IReadOnlyList<Row> rows) => m_Rows = rows;

    /// <summary>The first row, in table order, of <paramref name="conditionType"/> given on <paramref name="storeType"/>; null when none.</summary>
    public Row? Find(int conditionType, int storeType) => m_Rows.FirstOrDefault(r => r.ConditionType == conditionType && r.StoreTypes.Contains(storeType));

    /// <summary>Reads RefReward.txt from <paramref name="refDataFolder"/>; a missing file gives no rows.</summary>
    public static PlatformRewardTable Load(string refDataFolder)
    {
        var rows = new List<Row>();
        foreach (var r in RefSourceTable.Read<CRefReward>(refDataFolder))
        {
            var stores = (r.OSType ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(t => int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : -1).Where(v => v >= 0).ToHashSet();
            rows.Add(new Row(r.ID, r.conditionType, (EItemType)r.rewardType, r.rewardKey, r.rewardAmount, stores));
        }
        return new PlatformRewardTable(rows);
    }
}
