using GolfGame.LocalServer.Accounts;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Tests.Accounts;

/// <summary>
/// The account database under many writers at once: a connection waits for the one writer inside the database, and
/// what every match's end looks up in the rankings is found through an index, not by reading the whole season.
/// </summary>
public sealed class DatabaseWriterTests : IDisposable
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-db-writer-" + Guid.NewGuid().ToString("N"));

    public DatabaseWriterTests() => Directory.CreateDirectory(m_Data);

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(m_Data, true);
    }

    // Without a wait inside the database a blocked writer sleeps a fixed 150 ms between tries, and with many writers
    // at once a write waited seconds behind a lock that was free most of that time.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Connections_WaitForTheWriterInsideTheDatabase_OwnOrAUnits(bool inUnit)
    {
        var database = new AccountDatabase(Path.Combine(m_Data, AccountStore.FILE_NAME), TimeProvider.System);
        AccountDatabase.Unit? unit = inUnit ? database.BeginUnit() : null;
        try
        {
            using var connection = database.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA busy_timeout";
            Assert.Equal((long)AccountDatabase.BUSY_TIMEOUT_MS, command.ExecuteScalar());
        }
        finally
        {
            unit?.Dispose();
        }
    }

    // A match's end stores its replay lists through the replay store's own database object inside the end's unit: one
    // that did not join would wait for the writer its own thread holds.
    [Fact]
    public void StoresOverOneFile_NamedEachTheirWay_JoinOneUnit()
    {
        var database = new AccountDatabase(Path.Combine(m_Data, AccountStore.FILE_NAME), TimeProvider.System);
        var other = new AccountDatabase(Path.Combine(m_Data, ".", AccountStore.FILE_NAME), TimeProvider.System);
        using var unit = database.BeginUnit();

        Assert.True(other.InUnit);
    }

    [Theory]
    [InlineData("SELECT MAX(GroupID) FROM RankingEntries WHERE Kind = 1 AND SeasonNum = 2")]
    [InlineData("SELECT PID FROM RankingEntries WHERE Kind = 1 AND SeasonNum = 2 AND GroupID = 3")]
    public void RankingGroupLookups_AreSearchedByGroup_NotThroughTheSeason(string query)
    {
        using (new AccountStore(m_Data))
        {
        }
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(m_Data, AccountStore.FILE_NAME) }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "EXPLAIN QUERY PLAN " + query;
        using var reader = command.ExecuteReader();
        var plan = new List<string>();
        while (reader.Read())
            plan.Add(reader.GetString(3));

        Assert.Contains(plan, step => step.Contains("INDEX RankingEntriesByGroup", StringComparison.Ordinal));
    }
}
