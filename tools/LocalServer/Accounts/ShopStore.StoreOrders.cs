using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The ledger of store orders granted: one row per order id, written in the same transaction as the grant, so an order
// is granted once whichever request (the purchase, its retry, the restore) arrives first, and never half.
public sealed partial class ShopStore
{
    private static void _CreateStoreOrderTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS StoreOrders (
                OrderID TEXT PRIMARY KEY,
                PID INTEGER NOT NULL,
                ProductID INTEGER NOT NULL,
                StoreProductID TEXT NOT NULL,
                GrantedAt INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>Whether the store order <paramref name="orderID"/> was granted already, to anyone.</summary>
    public bool IsStoreOrderGranted(string orderID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM StoreOrders WHERE OrderID = $order";
        command.Parameters.AddWithValue("$order", orderID);
        return command.ExecuteScalar() is not null;
    }

    /// <summary>How many store orders <paramref name="pid"/> was granted.</summary>
    public int StoreOrderCountOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM StoreOrders WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is long count ? (int)count : 0;
    }

    /// <summary>
    /// Grants the store order: the whole inventory of <paramref name="pid"/>, its credits and flags, one more purchase of
    /// <paramref name="productID"/> and the order's ledger row, all in one transaction. False, with nothing stored,
    /// when the order is in the ledger already.
    /// </summary>
    public bool StoreStoreOrder(long pid, StoredInventory inventory, int productID, string orderID, string storeProductID, long grantedAt)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        if (!_AddOrderToLedger(connection, transaction, pid, productID, orderID, storeProductID, grantedAt))
            return false;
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
        transaction.Commit();
        return true;
    }

    // The order's ledger row; false when the order is in the ledger already.
    private static bool _AddOrderToLedger(SqliteConnection connection, SqliteTransaction? transaction, long pid, int productID, string orderID, string storeProductID, long grantedAt)
    {
        using var ledger = connection.CreateCommand();
        ledger.Transaction = transaction;
        ledger.CommandText =
            """
            INSERT INTO StoreOrders (OrderID, PID, ProductID, StoreProductID, GrantedAt) VALUES ($order, $pid, $product, $store, $at)
                ON CONFLICT (OrderID) DO NOTHING
            """;
        ledger.Parameters.AddWithValue("$order", orderID);
        ledger.Parameters.AddWithValue("$pid", pid);
        ledger.Parameters.AddWithValue("$product", productID);
        ledger.Parameters.AddWithValue("$store", storeProductID);
        ledger.Parameters.AddWithValue("$at", grantedAt);
        return ledger.ExecuteNonQuery() != 0;
    }
}
