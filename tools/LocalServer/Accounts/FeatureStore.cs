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

    /// <summary>The rows <paramref name="sql"/> reads with <paramref name="parameters"/> (a null value as SQL's null), each made by <paramref name="row"/>, in the order read.</summary>
    protected List<T> ReadRows<T>(string sql, Func<SqliteDataReader, T> row, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        ArgumentNullException.ThrowIfNull(row);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(row(reader));
        return rows;
    }
}
