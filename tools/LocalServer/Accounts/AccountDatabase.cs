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
            // By its full name: the stores over one file join one unit however each named the file.
            DataSource = System.IO.Path.GetFullPath(path),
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

    // The units' connections between units: open, set up and with their statements prepared, so that a unit starts
    // with its BEGIN alone. A few are kept (units on several threads at once are rare); more are closed as they end.
    private readonly Stack<UnitConnection> m_IdleUnits = new();
    private const int IDLE_UNITS_KEPT = 4;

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
            return new Unit(null, 0);
        UnitConnection? connection;
        lock (m_IdleUnits)
            m_IdleUnits.TryPop(out connection);
        connection ??= _NewUnitConnection();
        try
        {
            // Taken at once: a unit that read first and wrote later would find its snapshot stale once another
            // writer had committed, and could not go on.
            connection.Start(Written);
        }
        catch
        {
            connection.Shut();
            throw;
        }
        connection.Outer = t_Unit;
        t_Unit = connection;
        return new Unit(connection, connection.Generation);
    }

    private UnitConnection _NewUnitConnection()
    {
        var connection = new UnitConnection(m_ConnectionString) { Returned = _Return };
        try
        {
            connection.Open();
            Prepare(connection);
            return connection;
        }
        catch
        {
            connection.Shut();
            throw;
        }
    }

    // A unit's connection once its unit ended: kept for the next unit while it is sound, closed otherwise.
    private void _Return(UnitConnection connection, bool isSound)
    {
        if (isSound)
        {
            lock (m_IdleUnits)
            {
                if (m_IdleUnits.Count < IDLE_UNITS_KEPT)
                {
                    m_IdleUnits.Push(connection);
                    return;
                }
            }
        }
        connection.Shut();
    }

    /// <summary>
    /// Runs <paramref name="action"/> once the unit open on this thread (over any database) is stored, or at once when
    /// none is open; never when the unit is taken back. What tells a player of a change waits here: a player must not
    /// hear of what a fault can still take back, nor read it before it is there to read.
    /// </summary>
    public static void WhenStored(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (t_Unit is { IsOpen: true } open)
            open.Stored.Add(action);
        else
            action();
    }

    /// <summary>True while a unit over this database is open on the calling thread.</summary>
    public bool InUnit => t_Unit is { IsOpen: true } open && open.UnitDatabase == m_ConnectionString;

    /// <summary>An open unit of work; see <see cref="BeginUnit"/>.</summary>
    public readonly struct Unit : IDisposable
    {
        private readonly UnitConnection? m_Connection;
        // The connection serves unit after unit: this one's is the unit it was opened as.
        private readonly long m_Generation;

        internal Unit(UnitConnection? connection, long generation) => (m_Connection, m_Generation) = (connection, generation);

        private UnitConnection? _Own => m_Connection is { } connection && connection.Generation == m_Generation && !connection.IsEnded ? connection : null;

        /// <summary>Stores everything the unit did.</summary>
        /// <exception cref="InvalidOperationException">An operation of the unit failed part way: nothing of the unit is stored.</exception>
        public void Complete()
        {
            if (_Own is not { IsDone: false } connection)
                return;
            // An operation that wrote and then failed left its half inside the unit: the whole unit goes with it.
            if (connection.IsBroken)
                throw new InvalidOperationException("An operation of the unit failed after it wrote; nothing of the unit is stored.");
            connection.Run("COMMIT");
            connection.IsDone = true;
            var stored = connection.Stored.ToList();
            connection.Stored.Clear();
            // A unit over another database still open around this one stores later: what waits goes on waiting.
            if (connection.Outer is { IsOpen: true } outer)
                outer.Stored.AddRange(stored);
            else
                stored.ForEach(action => action());
        }

        /// <summary>Takes back whatever the unit did unless it was completed, and closes it.</summary>
        public void Dispose()
        {
            if (_Own is not { } connection)
                return;
            bool isSound = true;
            try
            {
                if (!connection.IsDone)
                    connection.Run("ROLLBACK");
            }
            catch (SqliteException)
            {
                // The database took the transaction back itself (a full disk, an I/O error): nothing of it stays, and
                // the connection is not lent again.
                isSound = false;
            }
            finally
            {
                if (t_Unit == connection)
                    t_Unit = connection.Outer;
                connection.End();
                connection.Returned(connection, isSound);
            }
        }
    }

    /// <summary>The open unit's connection when one is open on this thread over this file; a new open connection otherwise. The caller disposes of it.</summary>
    public SqliteConnection Open() => InUnit ? t_Unit! : _OpenOwn();

    /// <summary>An operation's own transaction on <paramref name="connection"/>, or its part of the unit it belongs to.</summary>
    internal static StoreTransaction Begin(SqliteConnection connection) =>
        connection is UnitConnection unit ? new StoreTransaction(unit) : new StoreTransaction(connection.BeginTransaction());

    /// <summary>
    /// A connection lent to every operation of its unit: their disposals leave it open, and it stays open from unit to
    /// unit. Its commands run statements it prepared once (see <see cref="UnitCommand"/>).
    /// </summary>
    internal sealed class UnitConnection(string connectionString) : SqliteConnection(connectionString)
    {
        // Every store over the same file joins the unit: two of them on one thread would otherwise wait on each other.
        public string UnitDatabase { get; } = connectionString;

        // Where the connection goes when its unit ends (set by the database that lends it).
        public Action<UnitConnection, bool> Returned { get; set; } = (connection, _) => connection.Shut();

        public UnitConnection? Outer { get; set; }

        // Which unit the connection serves now: a unit's handle that outlived it leaves the next one alone.
        public long Generation { get; private set; }

        public bool IsDone { get; set; }

        public bool IsEnded { get; private set; } = true;

        public bool IsOpen => !IsEnded && !IsDone;

        // An operation wrote and failed before it was done: the unit may not be stored.
        public bool IsBroken { get; set; }

        // What waits for the unit's commit (see WhenStored).
        public List<Action> Stored { get; } = [];

        public Action? Written { get; private set; }

        private long m_Changes;
        private bool m_IsShutting;

        // The statements prepared on this connection, by their text; each lent to one command at a time.
        private readonly Dictionary<string, SqliteCommand> m_Statements = new(StringComparer.Ordinal);
        private readonly HashSet<SqliteCommand> m_Lent = [];
        // Texts built from values (a row count in the text) would fill the cache: past this many, a text runs unkept.
        private const int STATEMENTS_KEPT = 512;

        public void Start(Action? written)
        {
            Generation++;
            (IsEnded, IsDone, IsBroken, Outer, Written) = (false, false, false, null, written);
            Stored.Clear();
            Run("BEGIN IMMEDIATE");
            m_Changes = Changes;
        }

        public void End() => IsEnded = true;

        public long Changes => SQLitePCL.raw.sqlite3_total_changes(Handle);

        public void Run(string sql)
        {
            using var command = CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        public override SqliteCommand CreateCommand() => new UnitCommand(this) { CommandTimeout = DefaultTimeout };

        // The statement of <paramref name="sql"/>, prepared once and lent to one command at a time; one of its own,
        // disposed by the borrower, while the kept one is out or the cache is full.
        public SqliteCommand Lend(string sql, out bool isKept)
        {
            if (!m_Statements.TryGetValue(sql, out var kept) && m_Statements.Count < STATEMENTS_KEPT)
                m_Statements[sql] = kept = _Statement(sql);
            isKept = kept is not null && m_Lent.Add(kept);
            return isKept ? kept! : _Statement(sql);
        }

        public void GiveBack(SqliteCommand statement)
        {
            m_Lent.Remove(statement);
            statement.Parameters.Clear();
        }

        private SqliteCommand _Statement(string sql) => new() { Connection = this, CommandText = sql };

        public void Shut()
        {
            m_IsShutting = true;
            foreach (var statement in m_Statements.Values)
                statement.Dispose();
            m_Statements.Clear();
            m_Lent.Clear();
            IsEnded = true;
            Close();
            Dispose();
        }

        protected override void Dispose(bool disposing)
        {
            // Each operation disposes of the connection it was given; the unit's end decides what becomes of it.
            if (m_IsShutting || !disposing)
            {
                base.Dispose(disposing);
                return;
            }
            if (Written is not { } written || !IsOpen)
                return;
            long changes = Changes;
            if (changes == m_Changes)
                return;
            m_Changes = changes;
            written();
        }
    }

    /// <summary>
    /// A command of a unit's connection: it runs the statement the connection keeps for its text, prepared the first
    /// time any command ran that text, with its own parameters bound.
    /// </summary>
    internal sealed class UnitCommand : SqliteCommand
    {
        private readonly UnitConnection m_Unit;
        private SqliteCommand? m_Statement;
        private bool m_IsKept;

        public UnitCommand(UnitConnection unit)
        {
            m_Unit = unit;
            Connection = unit;
        }

        private SqliteCommand _Bound()
        {
            if (m_Statement is not null && !string.Equals(m_Statement.CommandText, CommandText, StringComparison.Ordinal))
                _GiveBack();
            m_Statement ??= m_Unit.Lend(CommandText, out m_IsKept);
            m_Statement.Parameters.Clear();
            foreach (SqliteParameter parameter in Parameters)
                m_Statement.Parameters.Add(parameter);
            m_Statement.CommandTimeout = CommandTimeout;
            return m_Statement;
        }

        private void _GiveBack()
        {
            if (m_Statement is not { } statement)
                return;
            m_Statement = null;
            if (m_IsKept)
                m_Unit.GiveBack(statement);
            else
                statement.Dispose();
        }

        public override SqliteDataReader ExecuteReader(System.Data.CommandBehavior behavior) => _Bound().ExecuteReader(behavior);

        protected override System.Data.Common.DbDataReader ExecuteDbDataReader(System.Data.CommandBehavior behavior) => ExecuteReader(behavior);

        public override int ExecuteNonQuery() => _Bound().ExecuteNonQuery();

        public override object? ExecuteScalar() => _Bound().ExecuteScalar();

        public override void Prepare()
        {
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                _GiveBack();
            base.Dispose(disposing);
        }
    }

    /// <summary>
    /// A transaction of one operation: its own, or its part of the unit it runs in. Inside a unit it opens nothing of
    /// its own: the unit is stored whole or not at all, so an operation that wrote and then failed there marks the
    /// unit, which is then taken back whole.
    /// </summary>
    internal sealed class StoreTransaction : IDisposable
    {
        private readonly SqliteTransaction? m_Own;
        private readonly UnitConnection? m_Unit;
        private readonly long m_Generation;
        private readonly long m_Changes;
        private bool m_IsDone;

        public StoreTransaction(SqliteTransaction own) => m_Own = own;

        public StoreTransaction(UnitConnection unit)
        {
            m_Unit = unit;
            m_Generation = unit.Generation;
            m_Changes = unit.Changes;
        }

        // The commands of an operation name its transaction; inside a unit they run in the unit's, which names none.
        public static implicit operator SqliteTransaction?(StoreTransaction transaction) => transaction.m_Own;

        public void Commit()
        {
            m_Own?.Commit();
            m_IsDone = true;
        }

        public void Dispose()
        {
            if (m_Own is not null)
            {
                m_Own.Dispose();
                return;
            }
            // An operation that gave up before it wrote anything (a row that was there already) leaves the unit sound.
            if (m_IsDone || m_Unit!.Generation != m_Generation || !m_Unit.IsOpen || m_Unit.Changes == m_Changes)
                return;
            m_Unit.IsBroken = true;
        }
    }

    // The rows changed on the connection since it was made (a pooled one keeps counting across its uses).
    private static long TotalChanges(SqliteConnection connection) => SQLitePCL.raw.sqlite3_total_changes(connection.Handle);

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

    // The connections of the pool that were set up already: a pooled connection keeps its settings from use to use.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SQLitePCL.sqlite3, object> s_Prepared = new();

    private SqliteConnection _OpenOwn()
    {
        var connection = Written is { } written ? new WatchedConnection(m_ConnectionString, written) : new SqliteConnection(m_ConnectionString);
        connection.Open();
        if (connection.Handle is { } handle && !s_Prepared.TryGetValue(handle, out _))
        {
            Prepare(connection);
            s_Prepared.AddOrUpdate(handle, s_Prepared);
        }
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

    /// <summary>Releases the pooled connections and the units' idle ones, so that the database file can be moved or deleted.</summary>
    public void ClearPool()
    {
        List<UnitConnection> idle;
        lock (m_IdleUnits)
        {
            idle = [.. m_IdleUnits];
            m_IdleUnits.Clear();
        }
        idle.ForEach(connection => connection.Shut());
        using var connection = new SqliteConnection(m_ConnectionString);
        SqliteConnection.ClearPool(connection);
    }
}
