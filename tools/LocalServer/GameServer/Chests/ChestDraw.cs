using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Chests;

/// <summary>
/// Draws what an opened chest gives from its row's groups: one coin amount, one gold-bar amount, and the row's card
/// amount of club cards spread over clubs drawn from its club group, each by the group's weights, and the graded club
/// points the row holds.
/// </summary>
/// <remarks>The random source is the caller's, so that a test draws the same contents twice.</remarks>
public sealed class ChestDraw
{
    private readonly ChestTable m_Table;
    private readonly Random m_Random;

    /// <summary>Draws by <paramref name="table"/> with <paramref name="random"/>.</summary>
    public ChestDraw(ChestTable table, Random random)
    {
        m_Table = table ?? throw new ArgumentNullException(nameof(table));
        m_Random = random ?? throw new ArgumentNullException(nameof(random));
    }

    /// <summary>
    /// The rewards of one opening of <paramref name="row"/>: coins first, then gold bars, then clubs by id, then club
    /// points by grade; amounts of 0 are left out.
    /// </summary>
    public List<CRewardInfo> Draw(ChestTable.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var rewards = new List<CRewardInfo>();
        if (_Pick(m_Table.CoinGroup(row.CoinGroupID)) is int coin and > 0)
            rewards.Add(new CRewardInfo { ItemType = EItemType.Coin, ItemValue = coin });
        if (_Pick(m_Table.CashGroup(row.CashGroupID)) is int cash and > 0)
            rewards.Add(new CRewardInfo { ItemType = EItemType.Cash, ItemValue = cash });
        var clubs = new SortedDictionary<int, long>();
        var group = m_Table.ClubGroup(row.ClubGroupID);
        for (int i = 0; i < row.TotalCardAmount; i++)
        {
            if (_Pick(group) is int club and > 0)
                clubs[club] = clubs.GetValueOrDefault(club) + 1;
        }
        rewards.AddRange(clubs.Select(c => new CRewardInfo { ItemType = EItemType.Club, ItemID = c.Key, ItemValue = c.Value }));
        foreach (var (type, count) in new[] { (EItemType.RareClubPoint, row.RareClubPointCount), (EItemType.EpicClubPoint, row.EpicClubPointCount),
            (EItemType.LegendaryClubPoint, row.LegendaryClubPointCount), (EItemType.MasterClubPoint, row.MasterClubPointCount) })
        {
            if (count > 0)
                rewards.Add(new CRewardInfo { ItemType = type, ItemValue = count });
        }
        return rewards;
    }

    // A group whose weights add up to nothing gives nothing.
    private int? _Pick(IReadOnlyList<(int Value, int Weight)> group)
    {
        int total = group.Sum(g => Math.Max(0, g.Weight));
        if (total <= 0)
            return null;
        int roll;
        // One generator is shared by the draws of every account, which run side by side.
        lock (m_Random)
            roll = m_Random.Next(total);
        foreach (var (value, weight) in group)
        {
            roll -= Math.Max(0, weight);
            if (roll < 0)
                return value;
        }
        return null;
    }
}
