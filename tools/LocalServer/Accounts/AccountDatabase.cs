using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The one database file the account stores share, and its connection discipline: each operation opens its own
/// connection, and a write that spans stores runs in one transaction that the first store opens and hands on.
/// </summary>
/// <remarks>Thread-safe: SQLite serialises the writes, and the log lets readers go on while one writes.</remarks>
public sealed class AccountDatabase
{
    private readonly string m_ConnectionString;

    /// <summary>Names the database file <paramref name="path"/>; nothing is opened yet.</summary>
    public AccountDatabase(string path, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        m_ConnectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    /// <summary>The clock of the times the stores write.</summary>
    public TimeProvider Clock { get; }

    /// <summary>A new open connection; the caller disposes of it.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(m_ConnectionString);
        connection.Open();
        // With the log, a commit is safe against the process ending without waiting for the disk; only the machine
        // losing power could take the last ones back.
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous=NORMAL";
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>Releases the pooled connections, so that the database file can be moved or deleted.</summary>
    public void ClearPool()
    {
        using var connection = new SqliteConnection(m_ConnectionString);
        SqliteConnection.ClearPool(connection);
    }
}
