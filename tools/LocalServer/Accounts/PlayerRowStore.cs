using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// Base of a mode's store that keeps each player's state whole as one JSON row, written with the wallet change it
/// costs or pays in one transaction, so a restart never finds the one without the other.
/// </summary>
/// <remarks>The table and column are the deriving store's constants, never outside input.</remarks>
public abstract class PlayerRowStore<T> : FeatureStore
    where T : class
{
    private readonly IWalletRows m_Wallets;
    private readonly string m_Table;
    private readonly string m_Column;

    /// <summary>Creates the store of <paramref name="table"/>'s rows, their state in <paramref name="column"/>, paying through <paramref name="wallets"/>.</summary>
    protected PlayerRowStore(AccountDatabase database, IWalletRows wallets, string table, string column)
        : base(database)
    {
        m_Wallets = wallets ?? throw new ArgumentNullException(nameof(wallets));
        m_Table = table;
        m_Column = column;
        Tables = [table];
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; }

    /// <summary>The row of <paramref name="pid"/>; null when none is stored.</summary>
    protected T? _RowOf(long pid)
    {
        using var connection = Database.Open();
        return JsonRows.Of<T>(connection, m_Table, m_Column, pid);
    }

    /// <summary>Every stored row with its player, in player order.</summary>
    protected List<(long PID, T Row)> _AllRows()
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT PID, {m_Column} FROM {m_Table} ORDER BY PID";
        var rows = new List<(long, T)>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (JsonSerializer.Deserialize<T>(reader.GetString(1)) is { } row)
                rows.Add((reader.GetInt64(0), row));
        }
        return rows;
    }

    /// <summary>Stores <paramref name="row"/> with the wallet changed by the deltas in one transaction; returns the wallet after.</summary>
    protected (long Coin, long Cash) _Store(long pid, T row, long coinDelta, long cashDelta, (long Coin, long Cash) startWallet)
    {
        ArgumentNullException.ThrowIfNull(row);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        JsonRows.Put(connection, transaction, m_Table, m_Column, pid, row);
        var wallet = m_Wallets.Add(connection, transaction, pid, coinDelta, cashDelta, startWallet);
        transaction.Commit();
        return wallet;
    }

    /// <summary>Writes the row of <paramref name="pid"/> inside another store's transaction (a grant's).</summary>
    internal void Put(SqliteConnection connection, SqliteTransaction? transaction, long pid, T row) =>
        JsonRows.Put(connection, transaction, m_Table, m_Column, pid, row);

    /// <summary>The mark of a claim that stores <paramref name="row"/> whole with the grant.</summary>
    public ClaimMark Stored(long pid, T row) => (connection, transaction) =>
    {
        Put(connection, transaction, pid, row);
        return true;
    };
}
