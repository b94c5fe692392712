/*
 * Writes a batch of four ranking rows, two of them for the same player, to a store on a temporary
 * folder and compares the group it reads back by record equality.
 */
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.Tests.Accounts;

/// <summary>A batch of ranking rows is stored in one write: every value as given, a later row of a player over an earlier one.</summary>
public sealed class RankingStoreTests : IDisposable
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-ranking-store-" + Guid.NewGuid().ToString("N"));
    private readonly AccountStore m_Store;

    public RankingStoreTests() => m_Store = new AccountStore(m_Data);

    public void Dispose()
    {
        m_Store.Dispose();
        // Pooled connections can keep the database file open after the store is disposed, and on
        // Windows an open file would make the delete fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(m_Data, true);
    }

    [Fact]
    public void Batch_StoresEveryValueAsGiven_AndTheLaterRowOfAPlayer()
    {
        // The added ticks are 0.1234567 of a second, so a time kept to whole milliseconds would
        // come back different.
        var at = new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Utc).AddTicks(1234567);
        StoredRankingEntry Row(long pid, long score, int? prev, string? name, string? country, bool isRival) =>
            new(2, 7, pid, 3, 4, score, 5, at, prev, name, country, 12, isRival);
        var earlier = Row(1, 10, null, null, null, false);
        List<StoredRankingEntry> rows =
        [
            earlier,
            Row(800_000_001, long.MaxValue, 1, "Ti\"ger \\ Ünïcødé ⛳", "KR", true),
            Row(2, -5, null, "", "us", false),
            earlier with { Score = 25, PrevRank = 2, Nickname = "Later" },
        ];

        m_Store.Rankings.StoreRankingEntries(rows);

        // Skip(1) leaves out player 1's earlier row, whose place the "Later" row takes, and
        // sorting both sides keeps the order of the answer out of the test.
        Assert.Equal(rows.Skip(1).OrderBy(r => r.PID), m_Store.Rankings.RankingGroupOf(2, 7, 3).OrderBy(r => r.PID));
        m_Store.Rankings.StoreRankingEntries([]);
        Assert.Equal(3, m_Store.Rankings.RankingGroupOf(2, 7, 3).Count);
    }
}
