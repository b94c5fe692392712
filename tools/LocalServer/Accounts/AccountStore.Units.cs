using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// Units of work over the store's database: what one event stores across many operations (a match's end: its result,
// every reward and every record it moves) is kept whole or not at all, even when the process is killed halfway.
public sealed partial class AccountStore
{
    /// <summary>
    /// Opens a unit on this thread: the stores' operations from here to <see cref="AccountDatabase.Unit.Complete"/> are
    /// stored together, and nothing of them when the unit is disposed before (or the process ends before). A unit
    /// opened inside another over the same database joins it.
    /// </summary>
    public AccountDatabase.Unit BeginUnit() => m_Database.BeginUnit();

    /// <inheritdoc cref="AccountDatabase.InUnit"/>
    public bool InUnit => m_Database.InUnit;

    /// <inheritdoc cref="AccountDatabase.Written"/>
    public Action? Written
    {
        get => m_Database.Written;
        set => m_Database.Written = value;
    }

    // An operation's own transaction, or a savepoint inside the open unit.
    private static AccountDatabase.StoreTransaction _Begin(SqliteConnection connection) => AccountDatabase.Begin(connection);
}
