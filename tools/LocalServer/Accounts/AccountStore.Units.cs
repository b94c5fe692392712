using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// Units of work: what one event stores across many operations (a match's end: its result, every reward and every
// record it moves) is kept whole or not at all, even when the process is killed halfway. While a unit is open on a
// thread, every operation on that thread of a store over the same database runs on the unit's connection, inside its
// transaction; the operations' own transactions become savepoints in it. Other threads wait for the unit to end
// before they write, as they wait for any writer.
public sealed partial class AccountStore
{
    [ThreadStatic]
    private static UnitConnection? t_Unit;

    /// <summary>
    /// Opens a unit on this thread: the store's operations from here to <see cref="Unit.Complete"/> are stored together,
    /// and nothing of them when the unit is disposed before (or the process ends before). A unit opened inside another
    /// over the same database joins it.
    /// </summary>
    public Unit BeginUnit()
    {
        if (t_Unit is { IsDone: false, IsClosed: false } open && open.UnitDatabase == m_ConnectionString)
            return new Unit(null);
        var connection = new UnitConnection(m_ConnectionString);
        try
        {
            connection.Open();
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

    // The unit's connection when one is open on this thread for this store; a new one otherwise.
    private SqliteConnection _OpenShared() =>
        t_Unit is { IsDone: false, IsClosed: false } unit && unit.UnitDatabase == m_ConnectionString ? unit : _OpenOwn();

    // An operation's own transaction, or a savepoint inside the open unit.
    private static StoreTransaction _Begin(SqliteConnection connection) =>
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
                base.Dispose(disposing);
        }
    }

    /// <summary>A transaction of one operation: its own, or a savepoint inside the unit it runs in.</summary>
    private sealed class StoreTransaction : IDisposable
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
}
