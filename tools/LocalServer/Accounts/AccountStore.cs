using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The local game server's accounts, in a SQLite database in its data folder, so that an account survives a restart.
/// Only a hash of each access key is kept: a key is shown once, to the client it was made for.
/// </summary>
/// <remarks>Thread-safe: each operation opens its own connection, and SQLite serialises the writes.</remarks>
public sealed class AccountStore : IDisposable
{
    /// <summary>The database file's name in the data folder.</summary>
    public const string FILE_NAME = "accounts.db";

    private const int ACCESS_KEY_BYTES = 32;

    /// <summary>The local server's data folder for playing on one machine, in the user's local application data.</summary>
    public static string DefaultDataFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "GolfGame", "LocalServer");

    private readonly string m_ConnectionString;
    private readonly TimeProvider m_Clock;

    /// <summary>Opens the database in <paramref name="dataFolder"/>, making the folder and the table when missing.</summary>
    /// <param name="dataFolder">The local server's data folder.</param>
    /// <param name="clock">The clock of the creation times; the system clock when absent.</param>
    public AccountStore(string dataFolder, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Directory.CreateDirectory(dataFolder);
        m_ConnectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FILE_NAME),
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();
        m_Clock = clock ?? TimeProvider.System;
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Accounts (
                PID INTEGER PRIMARY KEY AUTOINCREMENT,
                AccessKeyHash BLOB NOT NULL,
                CreatedTicks INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>Makes a new account with a new random access key, returned here and nowhere else.</summary>
    public (Account Account, string AccessKey) Create()
    {
        string accessKey = Convert.ToHexString(RandomNumberGenerator.GetBytes(ACCESS_KEY_BYTES));
        // Whole seconds, as the creation time reads back the same after any round trip.
        var now = m_Clock.GetUtcNow().UtcDateTime;
        var created = new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO Accounts (AccessKeyHash, CreatedTicks) VALUES ($hash, $created) RETURNING PID";
        command.Parameters.AddWithValue("$hash", _Hash(accessKey));
        command.Parameters.AddWithValue("$created", created.Ticks);
        long pid = (long)command.ExecuteScalar()!;
        return (new Account(pid, created), accessKey);
    }

    /// <summary>The account of <paramref name="pid"/> when <paramref name="accessKey"/> is its key; absent otherwise.</summary>
    public Account? Find(long pid, string? accessKey)
    {
        if (pid <= 0 || string.IsNullOrEmpty(accessKey))
            return null;
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT AccessKeyHash, CreatedTicks FROM Accounts WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        var storedHash = (byte[])reader.GetValue(0);
        if (!CryptographicOperations.FixedTimeEquals(storedHash, _Hash(accessKey)))
            return null;
        return new Account(pid, new DateTime(reader.GetInt64(1), DateTimeKind.Utc));
    }

    /// <summary>Releases the pooled connections, so that the database file can be moved or deleted.</summary>
    public void Dispose()
    {
        using var connection = new SqliteConnection(m_ConnectionString);
        SqliteConnection.ClearPool(connection);
    }

    private SqliteConnection _Open()
    {
        var connection = new SqliteConnection(m_ConnectionString);
        connection.Open();
        return connection;
    }

    // The keys are 256 random bits, so a plain hash is as good as a slow one here.
    private static byte[] _Hash(string accessKey) => SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(accessKey));
}
