using Microsoft.Data.Sqlite;
using VORN.Engine.Utility;

namespace GolfGame.LocalServer.GameServer.Replay;

/// <summary>
/// The replay lists of every player, in the account database of the data folder: one row per player with its lists
/// as JSON, so that they come back after a restart.
/// </summary>
/// <remarks>Thread-safe: each operation opens its own connection, and SQLite serialises the writes.</remarks>
public sealed class ReplayStore
{
    /// <summary>The account database's file name.</summary>
    public const string FILE_NAME = "accounts.db";

    private readonly string m_ConnectionString;

    /// <summary>Opens the lists' table in <paramref name="dataFolder"/>'s account database, making it when missing.</summary>
    public ReplayStore(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        m_ConnectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FILE_NAME),
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE IF NOT EXISTS ReplayLists (PID INTEGER PRIMARY KEY, Lists TEXT NOT NULL)";
        command.ExecuteNonQuery();
    }

    /// <summary>The lists of <paramref name="pid"/>; empty ones for a player who has none.</summary>
    public StoredReplays Load(long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Lists FROM ReplayLists WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is string json && JsonConvert.Deserialize<StoredReplays>(json) is { } lists ? lists : new StoredReplays();
    }

    /// <summary>Keeps the lists of <paramref name="pid"/>, replacing what was there.</summary>
    public void Save(long pid, StoredReplays lists)
    {
        ArgumentNullException.ThrowIfNull(lists);
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO ReplayLists (PID, Lists) VALUES ($pid, $lists) ON CONFLICT(PID) DO UPDATE SET Lists = excluded.Lists";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$lists", JsonConvert.Serialize(lists) ?? "{}");
        command.ExecuteNonQuery();
    }

    private SqliteConnection _Open()
    {
        var connection = new SqliteConnection(m_ConnectionString);
        connection.Open();
        return connection;
    }
}
