using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// Base of one feature's store over the shared account database: it alone reads and writes the tables it names, and
/// it makes their schema. Another feature reaches them only through this store's members.
/// </summary>
public abstract class FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    protected FeatureStore(AccountDatabase database) => Database = database ?? throw new ArgumentNullException(nameof(database));

    /// <summary>The database the store's tables live in.</summary>
    protected AccountDatabase Database { get; }

    /// <summary>The tables this store owns.</summary>
    public abstract IReadOnlyList<string> Tables { get; }

    /// <summary>Makes the store's tables when missing; run once when the database opens.</summary>
    internal abstract void CreateSchema(SqliteCommand command);
}
