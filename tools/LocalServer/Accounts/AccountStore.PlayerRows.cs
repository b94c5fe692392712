using System.Text.Json;

namespace GolfGame.LocalServer.Accounts;

// A mode's state kept whole as one JSON row per player, written with the wallet change it costs or pays in one
// transaction, so a restart never finds the one without the other. Table and column names are this file's callers'
// constants, never outside input.
public sealed partial class AccountStore
{
    private T? _PlayerRowOf<T>(string table, string column, long pid)
        where T : class
    {
        using var connection = _Open();
        return JsonRows.Of<T>(connection, table, column, pid);
    }

    private (long Coin, long Cash) _StorePlayerRow<T>(string table, string column, long pid, T row, long coinDelta, long cashDelta, (long Coin, long Cash) startWallet)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(row);
        using var connection = _Open();
        using var transaction = _Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            $"""
            INSERT OR REPLACE INTO {table} (PID, {column}) VALUES ($pid, $row);
            INSERT OR IGNORE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);
            UPDATE Wallets SET Coin = Coin + $coinDelta, Cash = Cash + $cashDelta WHERE PID = $pid;
            SELECT Coin, Cash FROM Wallets WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$row", JsonSerializer.Serialize(row));
        command.Parameters.AddWithValue("$coin", startWallet.Coin);
        command.Parameters.AddWithValue("$cash", startWallet.Cash);
        command.Parameters.AddWithValue("$coinDelta", coinDelta);
        command.Parameters.AddWithValue("$cashDelta", cashDelta);
        (long, long) wallet;
        using (var reader = command.ExecuteReader())
        {
            reader.Read();
            wallet = (reader.GetInt64(0), reader.GetInt64(1));
        }
        transaction.Commit();
        return wallet;
    }
}
