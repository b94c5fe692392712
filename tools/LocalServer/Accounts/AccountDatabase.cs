using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The one database file the account stores share, and its connection discipline: each operation opens its own
/// connection, a write that spans stores runs in one transaction that the first store opens and hands on, and a unit of
/// work keeps what one event stores across many operations whole or not at all.
/// </summary>
/// <remarks>
/// Units of work: while a unit is open on a thread, every operation on that thread of a store over the same database
/// runs on the unit's connection, inside its transaction; the operations' own transactions become savepoints in it.
/// Other threads wait for the unit to end before they write, as they wait for any writer. Thread-safe otherwise: SQLite
/// serialises the writes, and the log lets readers go on while one writes.
/// </remarks>
public sealed class AccountDatabase
{
    private readonly string m_ConnectionString;

    /// <summary>Names the database file <paramref name="path"/>; nothing is opened yet.</summary>
    public AccountDatabase(string path, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        m_ConnectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    /// <summary>The clock of the times the stores write.</summary>
    public TimeProvider Clock { get; }

    /// <summary>The database file.</summary>
    public string Path { get; }

    // What SQLite answers for a file that is damaged, and for one that is no database at all.
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_NOTADB = 26;

    /// <summary>The copy <see cref="KeepGoodCopy"/> keeps of the database file at <paramref name="path"/>.</summary>
    public static string GoodCopyOf(string path) => path + ".last-good";

    /// <summary>
    /// Checks the file's pages and its tables' structure (a quick check: every page read, no index compared with its
    /// table), before anything is written to it: a missing file is a new database and passes.
    /// </summary>
    /// <exception cref="DamagedDatabaseException">A page is damaged, the file is cut off, or it is no database.</exception>
    public void Check()
    {
        var problems = new List<string>();
        try
        {
            using var connection = _OpenOwn();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA quick_check(3)";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                problems.Add(reader.GetString(0));
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            ClearPool();
            throw new DamagedDatabaseException(Path, e.Message.TrimEnd('.'), e);
        }
        if (problems is ["ok"])
            return;
        ClearPool();
        throw new DamagedDatabaseException(Path, string.Join("; ", problems));
    }

    /// <summary>
    /// Keeps a copy of the whole database beside it (<see cref="GoodCopyOf"/>), replacing the one before: taken after a
    /// passed <see cref="Check"/>, it is what a player goes back to when the file is found damaged later.
    /// </summary>
    public void KeepGoodCopy()
    {
        string copy = GoodCopyOf(Path), fresh = copy + ".new";
        File.Delete(fresh);
        using (var connection = _OpenOwn())
        using (var command = connection.CreateCommand())
        {
            // A consistent copy even while others read: one read transaction, written out page by page.
            command.CommandText = "VACUUM INTO $copy";
            command.Parameters.AddWithValue("$copy", fresh);
            command.ExecuteNonQuery();
        }
        File.Move(fresh, copy, overwrite: true);
    }

    [ThreadStatic]
    private static UnitConnection? t_Unit;

    /// <summary>
    /// For the tests of a process ended halfway through an action: called after each store operation that changed rows,
    /// inside a unit or not. What it throws ends the operation there (what the operation stored on its own is kept, as a
    /// server killed at that moment keeps it), and with it any unit it ran in, unstored. None in the product.
    /// </summary>
    public Action? Written { get; set; }

    /// <summary>
    /// Opens a unit on this thread: the store's operations from here to <see cref="Unit.Complete"/> are stored together,
    /// and nothing of them when the unit is disposed before (or the process ends before). A unit opened inside another
    /// over the same database joins it.
    /// </summary>
    public Unit BeginUnit()
    {
        if (InUnit)
            return new Unit(null);
        var connection = new UnitConnection(m_ConnectionString) { Written = Written };
        try
        {
            connection.Open();
            Prepare(connection);
            // Taken at once: a unit that read first and wrote later would find its snapshot stale once another
            // writer had committed, and could not go on.
            connection.Run("BEGIN IMMEDIATE");
        }
        catch
        {
            connection.Close();
            connection.Dispose();
            throw;
        }
        connection.Outer = t_Unit;
        t_Unit = connection;
        return new Unit(connection);
    }

    /// <summary>
    /// Runs <paramref name="action"/> once the unit open on this thread (over any database) is stored, or at once when
    /// none is open; never when the unit is taken back. What tells a player of a change waits here: a player must not
    /// hear of what a fault can still take back, nor read it before it is there to read.
    /// </summary>
    public static void WhenStored(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (t_Unit is { IsDone: false, IsClosed: false } open)
            open.Stored.Add(action);
        else
            action();
    }

    /// <summary>True while a unit over this database is open on the calling thread.</summary>
    public bool InUnit => t_Unit is { IsDone: false, IsClosed: false } open && open.UnitDatabase == m_ConnectionString;

    /// <summary>An open unit of work; see <see cref="BeginUnit"/>.</summary>
    public readonly struct Unit : IDisposable
    {
        private readonly UnitConnection? m_Connection;

        internal Unit(UnitConnection? connection) => m_Connection = connection;

        /// <summary>Stores everything the unit did.</summary>
        public void Complete()
        {
            if (m_Connection is { IsDone: false } connection)
            {
                connection.Run("COMMIT");
                connection.IsDone = true;
                var stored = connection.Stored.ToList();
                connection.Stored.Clear();
                // A unit over another database still open around this one stores later: what waits goes on waiting.
                if (connection.Outer is { IsDone: false, IsClosed: false } outer)
                    outer.Stored.AddRange(stored);
                else
                    stored.ForEach(action => action());
            }
        }

        /// <summary>Takes back whatever the unit did unless it was completed, and closes it.</summary>
        public void Dispose()
        {
            if (m_Connection is not { } connection || connection.IsClosed)
                return;
            try
            {
                if (!connection.IsDone)
                    connection.Run("ROLLBACK");
            }
            catch (SqliteException)
            {
                // The database took the transaction back itself (a full disk, an I/O error): nothing of it stays.
            }
            finally
            {
                if (t_Unit == connection)
                    t_Unit = connection.Outer;
                connection.Close();
                connection.Dispose();
            }
        }
    }

    /// <summary>The open unit's connection when one is open on this thread over this file; a new open connection otherwise. The caller disposes of it.</summary>
    public SqliteConnection Open() => InUnit ? t_Unit! : _OpenOwn();

    /// <summary>An operation's own transaction on <paramref name="connection"/>, or a savepoint inside the unit it belongs to.</summary>
    internal static StoreTransaction Begin(SqliteConnection connection) =>
        connection is UnitConnection unit ? new StoreTransaction(unit) : new StoreTransaction(connection.BeginTransaction());

    /// <summary>A connection lent to every operation of its unit: their disposals leave it open.</summary>
    internal sealed class UnitConnection(string connectionString) : SqliteConnection(connectionString)
    {
        private int m_Savepoints;

        // Every store over the same file joins the unit: two of them on one thread would otherwise wait on each other.
        public string UnitDatabase { get; } = connectionString;

        public UnitConnection? Outer { get; set; }

        public bool IsDone { get; set; }

        public bool IsClosed { get; private set; }

        public string NextSavepoint() => "s" + ++m_Savepoints;

        // What waits for the unit's commit (see WhenStored).
        public List<Action> Stored { get; } = [];

        public Action? Written { get; init; }

        private long m_Changes;

        public void Run(string sql)
        {
            using var command = CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        public override void Close()
        {
            IsClosed = true;
            base.Close();
        }

        protected override void Dispose(bool disposing)
        {
            // Each operation disposes of the connection it was given; the unit closes its own.
            if (IsClosed)
            {
                base.Dispose(disposing);
                return;
            }
            if (Written is not { } written || IsDone)
                return;
            long changes = TotalChanges(this);
            if (changes == m_Changes)
                return;
            m_Changes = changes;
            written();
        }
    }

    /// <summary>A transaction of one operation: its own, or a savepoint inside the unit it runs in.</summary>
    internal sealed class StoreTransaction : IDisposable
    {
        private readonly SqliteTransaction? m_Own;
        private readonly UnitConnection? m_Unit;
        private readonly string? m_Savepoint;
        private bool m_IsDone;

        public StoreTransaction(SqliteTransaction own) => m_Own = own;

        public StoreTransaction(UnitConnection unit)
        {
            m_Unit = unit;
            m_Savepoint = unit.NextSavepoint();
            unit.Run("SAVEPOINT " + m_Savepoint);
        }

        // The commands of an operation name its transaction; inside a unit they run in the unit's, which names none.
        public static implicit operator SqliteTransaction?(StoreTransaction transaction) => transaction.m_Own;

        public void Commit()
        {
            if (m_Own is not null)
                m_Own.Commit();
            else
                m_Unit!.Run("RELEASE " + m_Savepoint);
            m_IsDone = true;
        }

        public void Dispose()
        {
            if (m_Own is not null)
            {
                m_Own.Dispose();
                return;
            }
            if (m_IsDone || m_Unit!.IsDone || m_Unit.IsClosed)
                return;
            m_Unit.Run("ROLLBACK TO " + m_Savepoint);
            m_Unit.Run("RELEASE " + m_Savepoint);
        }
    }

    // The rows changed on the connection since it was made (a pooled one keeps counting across its uses).
    private static long TotalChanges(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT total_changes()";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>An operation's own connection while <see cref="Written"/> is set: it tells of the operation's writes as it closes.</summary>
    private sealed class WatchedConnection(string connectionString, Action written) : SqliteConnection(connectionString)
    {
        private long m_Changes = -1;

        public override void Open()
        {
            base.Open();
            m_Changes = TotalChanges(this);
        }

        protected override void Dispose(bool disposing)
        {
            bool isWrite = disposing && m_Changes >= 0 && State == System.Data.ConnectionState.Open && TotalChanges(this) != m_Changes;
            m_Changes = -1;
            base.Dispose(disposing);
            if (isWrite)
                written();
        }
    }

    private SqliteConnection _OpenOwn()
    {
        var connection = Written is { } written ? new WatchedConnection(m_ConnectionString, written) : new SqliteConnection(m_ConnectionString);
        connection.Open();
        Prepare(connection);
        return connection;
    }

    /// <summary>How long a write waits for the database's one writer before it fails, as long as a command may run.</summary>
    public const int BUSY_TIMEOUT_MS = 30_000;

    /// <summary>Sets an opened connection to the file up as every connection of the server is: see the remarks inside.</summary>
    public static void Prepare(SqliteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        using var command = connection.CreateCommand();
        // With the log, a commit is safe against the process ending without waiting for the disk; only the machine
        // losing power could take the last ones back.
        // A writer that finds the file locked waits inside the database, which lets it in within a millisecond or two
        // of the lock's release. Without a timeout there the driver sleeps a fixed 150 ms between tries, so with many
        // writers at once a write waited seconds behind a lock that was free most of the time.
        command.CommandText = "PRAGMA synchronous=NORMAL; PRAGMA busy_timeout=" + BUSY_TIMEOUT_MS.ToString(System.Globalization.CultureInfo.InvariantCulture);
        command.ExecuteNonQuery();
    }

    /// <summary>Releases the pooled connections, so that the database file can be moved or deleted.</summary>
    public void ClearPool()
    {
        using var connection = new SqliteConnection(m_ConnectionString);
        SqliteConnection.ClearPool(connection);
    }
}
