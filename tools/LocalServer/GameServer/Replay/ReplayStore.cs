using GolfGame.LocalServer.Accounts;
using VORN.Engine.Utility;

namespace GolfGame.LocalServer.GameServer.Replay;

/// <summary>
/// The replay lists of every player, in the account database of the data folder: one row per player with its lists
/// as JSON, so that they come back after a restart.
/// </summary>
/// <remarks>
/// Thread-safe: each operation opens its own connection, and SQLite serialises the writes. A change that reads the lists
/// and writes them back runs in a unit (<see cref="BeginUnit"/>), so that no other change comes between its read and
/// its write; the unit of the account stores, when one is open on the thread, is joined.
/// </remarks>
public sealed class ReplayStore
{
    /// <summary>The account database's file name.</summary>
    public const string FILE_NAME = "accounts.db";

    private readonly AccountDatabase m_Database;

    /// <summary>Opens the lists' table in <paramref name="dataFolder"/>'s account database, making it when missing.</summary>
    public ReplayStore(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        m_Database = new AccountDatabase(Path.Combine(dataFolder, FILE_NAME), TimeProvider.System);
        using var connection = m_Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE IF NOT EXISTS ReplayLists (PID INTEGER PRIMARY KEY, Lists TEXT NOT NULL)";
        command.ExecuteNonQuery();
    }

    /// <summary>The lists of <paramref name="pid"/>; empty ones for a player who has none.</summary>
    public StoredReplays Load(long pid)
    {
        using var connection = m_Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Lists FROM ReplayLists WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is string json && JsonConvert.Deserialize<StoredReplays>(json) is { } lists ? lists : new StoredReplays();
    }

    /// <summary>Keeps the lists of <paramref name="pid"/>, replacing what was there.</summary>
    public void Save(long pid, StoredReplays lists)
    {
        ArgumentNullException.ThrowIfNull(lists);
        using var connection = m_Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO ReplayLists (PID, Lists) VALUES ($pid, $lists) ON CONFLICT(PID) DO UPDATE SET Lists = excluded.Lists";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$lists", JsonConvert.Serialize(lists) ?? "{}");
        command.ExecuteNonQuery();
    }

    /// <summary>Opens a unit on this thread: the loads and saves up to its completion are one transaction, holding the database's writer from the start.</summary>
    public AccountDatabase.Unit BeginUnit() => m_Database.BeginUnit();
}
