using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// How often each player bought each stocked product. A purchase stores its whole change at once: the wallet, the
// currencies, the balls and the product's count.
public sealed partial class ShopStore
{
    private static void _CreateShopTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ShopPurchases (
                PID INTEGER NOT NULL,
                ProductID INTEGER NOT NULL,
                Count INTEGER NOT NULL,
                PRIMARY KEY (PID, ProductID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>How often <paramref name="pid"/> bought <paramref name="productID"/>.</summary>
    public int PurchaseCountOf(long pid, int productID)
    {
        using var connection = Database.Open();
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
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        m_Wallets.PutHoldings(connection, transaction, pid, inventory);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT INTO ShopPurchases (PID, ProductID, Count) VALUES ($pid, $product, 1)
                ON CONFLICT (PID, ProductID) DO UPDATE SET Count = Count + 1;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$product", productID);
        command.ExecuteNonQuery();
        var stored = (gifts ?? []).Select(g => GiftStore.PutGift(connection, transaction, pid, g)).ToList();
        transaction.Commit();
        return stored;
    }
}
