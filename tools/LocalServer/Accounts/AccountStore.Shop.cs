using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The credits and flags of an account, and how often it bought each stocked product. A purchase stores its whole
// change at once: the wallet, the currencies, the balls and the product's count.
public sealed partial class AccountStore
{
    private static void _CreateShopTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Currencies (
                PID INTEGER PRIMARY KEY,
                Credit INTEGER NOT NULL,
                Flag INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS ShopPurchases (
                PID INTEGER NOT NULL,
                ProductID INTEGER NOT NULL,
                Count INTEGER NOT NULL,
                PRIMARY KEY (PID, ProductID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The credits and flags of <paramref name="pid"/>; the start values while none were stored.</summary>
    public (long Credit, long Flag) CurrenciesOf(long pid, long startCredit, long startFlag)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Credit, Flag FROM Currencies WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1)) : (startCredit, startFlag);
    }

    /// <summary>How often <paramref name="pid"/> bought <paramref name="productID"/>.</summary>
    public int PurchaseCountOf(long pid, int productID)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Count FROM ShopPurchases WHERE PID = $pid AND ProductID = $product";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$product", productID);
        return command.ExecuteScalar() is long count ? (int)count : 0;
    }

    /// <summary>
    /// Stores the whole inventory of <paramref name="pid"/>, its credits and flags, one more purchase of
    /// <paramref name="productID"/> and the <paramref name="gifts"/> it sends to the inbox, at once.
    /// </summary>
    /// <returns>The gifts as stored, with their ids.</returns>
    public List<StoredGift> StorePurchase(long pid, StoredInventory inventory, int productID, IEnumerable<StoredGift>? gifts = null)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        using var connection = _Open();
        using var transaction = _Begin(connection);
        _StoreInventory(connection, transaction, pid, inventory);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT OR REPLACE INTO Currencies (PID, Credit, Flag) VALUES ($pid, $credit, $flag);
            INSERT INTO ShopPurchases (PID, ProductID, Count) VALUES ($pid, $product, 1)
                ON CONFLICT (PID, ProductID) DO UPDATE SET Count = Count + 1;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$credit", inventory.Credit);
        command.Parameters.AddWithValue("$flag", inventory.Flag);
        command.Parameters.AddWithValue("$product", productID);
        command.ExecuteNonQuery();
        var stored = (gifts ?? []).Select(g => _PutGift(connection, transaction, pid, g)).ToList();
        transaction.Commit();
        return stored;
    }
}
