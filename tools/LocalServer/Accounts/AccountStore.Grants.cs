using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// Marks a claim taken inside the grant's transaction: false when it was taken already (or is not there), and then
/// nothing of the grant is stored.
/// </summary>
public delegate bool ClaimMark(SqliteConnection connection, SqliteTransaction? transaction);

// A grant and the mark of the claim it pays, in one transaction: the mark goes first, so a claim taken already
// stores nothing, and a grant is never stored without its mark nor the mark without the grant.
public sealed partial class AccountStore
{
    /// <summary>Stores <paramref name="grant"/> after <paramref name="mark"/> succeeded, in one transaction.</summary>
    /// <returns>The gifts as stored, with their ids; null when the mark refused and nothing was stored.</returns>
    public List<StoredGift>? StoreGrant(StoredGrant grant, ClaimMark? mark)
    {
        ArgumentNullException.ThrowIfNull(grant);
        using var connection = _Open();
        using var transaction = _Begin(connection);
        if (mark is not null && !mark(connection, transaction))
            return null;
        long pid = grant.PID;
        Wallets.PutHoldings(connection, transaction, pid, grant.Inventory);
        using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = "INSERT OR REPLACE INTO CostumeSubscriptions (PID, SubscribeID, CostumeID, EndTicks) VALUES ($pid, $id, $costume, $end)";
            var pidParam = command.Parameters.AddWithValue("$pid", pid);
            var id = command.Parameters.Add("$id", SqliteType.Integer);
            var costume = command.Parameters.Add("$costume", SqliteType.Integer);
            var end = command.Parameters.Add("$end", SqliteType.Integer);
            foreach (var subscription in grant.Subscriptions.Values)
            {
                (id.Value, costume.Value, end.Value) = (subscription.SubscribeID, subscription.CostumeID, subscription.End.Ticks);
                command.ExecuteNonQuery();
            }
        }
        _PutCharacters(connection, transaction, pid, grant.Characters.Values, "INSERT OR REPLACE");
        _PutCostumes(connection, transaction, pid, grant.Costumes.Values, "INSERT OR REPLACE");
        foreach (int caddie in grant.Caddies)
            _PutOwned(connection, transaction, "INSERT OR IGNORE INTO BoughtCaddies (PID, CaddieID) VALUES ($pid, $id)", pid, caddie);
        // Owned for good: an ended rental of it is replaced.
        foreach (int clubhouse in grant.Clubhouses)
            _PutOwned(connection, transaction, "INSERT OR REPLACE INTO BoughtClubhouses (PID, ClubhouseID, ExpirationTicks) VALUES ($pid, $id, NULL)", pid, clubhouse);
        if (grant.Kingdom is { } kingdom)
            Kingdom.Put(connection, transaction, pid, kingdom);
        if (grant.Arena is { } arena)
            Arena.Put(connection, transaction, pid, arena);
        var stored = grant.Gifts.Select(g => GiftStore.PutGift(connection, transaction, pid, g)).ToList();
        transaction.Commit();
        return stored;
    }

    /// <summary>The marks one after another in the grant's transaction; the first that refuses refuses the grant.</summary>
    public static ClaimMark Together(params ClaimMark[] marks) => (connection, transaction) => marks.All(mark => mark(connection, transaction));

    private static void _PutOwned(SqliteConnection connection, SqliteTransaction? transaction, string sql, long pid, int id)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$id", id);
        command.ExecuteNonQuery();
    }
}

// The one-time rewards of actions outside play (linking a social account, rating the app), by condition.
public sealed partial class AccountStore
{
    private static void _CreatePlatformRewardTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS PlatformRewards (
                PID INTEGER NOT NULL,
                ConditionType INTEGER NOT NULL,
                PRIMARY KEY (PID, ConditionType)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The conditions whose one-time reward <paramref name="pid"/> has taken, in condition order.</summary>
    public List<int> PlatformRewardsOf(long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ConditionType FROM PlatformRewards WHERE PID = $pid ORDER BY ConditionType";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var taken = new List<int>();
        while (reader.Read())
            taken.Add(reader.GetInt32(0));
        return taken;
    }

    /// <summary>The mark of a one-time reward: its condition recorded for the player, once.</summary>
    public static ClaimMark PlatformRewardTaken(long pid, int conditionType) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO PlatformRewards (PID, ConditionType) VALUES ($pid, $condition)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$condition", conditionType);
        return command.ExecuteNonQuery() > 0;
    };

    /// <summary>
    /// The mark of a purchase for game currency: one more purchase of the product and, for an offer, the offer's new
    /// state. Refused, with nothing stored, when the purchase was made already as far as it may be: an unlock or
    /// purchase-condition offer stored bought, an offer of the same period bought <paramref name="stock"/> times, or a
    /// product without an offer bought <paramref name="stock"/> times (0: no limit).
    /// </summary>
    public static ClaimMark PurchaseTaken(long pid, int productID, StoredOffer? offer, int stock = 0) => (connection, transaction) =>
    {
        if (!_IsPurchasable(connection, transaction, pid, productID, offer, stock))
            return false;
        _CountPurchase(connection, transaction, pid, productID);
        if (offer is not null)
            _UpsertOffer(connection, transaction, pid, offer, replace: true);
        return true;
    };

    // Read inside the purchase's transaction, so that a purchase another session stored meanwhile is seen. An offer's
    // state is its period (an arena or kingdom season); one stored for another period counts nothing against this one.
    private static bool _IsPurchasable(SqliteConnection connection, SqliteTransaction? transaction, long pid, int productID, StoredOffer? offer, int stock)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$product", productID);
        if (offer is null)
        {
            command.CommandText = "SELECT Count FROM ShopPurchases WHERE PID = $pid AND ProductID = $product";
            return stock <= 0 || command.ExecuteScalar() is not long count || count < stock;
        }
        command.CommandText = "SELECT Kind, State, PurchaseCnt FROM PlayerOffers WHERE PID = $pid AND ProductID = $product";
        using var reader = command.ExecuteReader();
        if (!reader.Read() || reader.GetInt32(0) != (int)offer.Kind || reader.GetInt32(1) != offer.State)
            return true;
        if (offer.Kind is OfferKind.Unlock or OfferKind.PurchaseCondition)
            return false;
        return stock <= 0 || reader.GetInt32(2) < stock;
    }

    private static void _CountPurchase(SqliteConnection connection, SqliteTransaction? transaction, long pid, int productID)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT INTO ShopPurchases (PID, ProductID, Count) VALUES ($pid, $product, 1)
                ON CONFLICT (PID, ProductID) DO UPDATE SET Count = Count + 1
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$product", productID);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The mark of a store order: its ledger row (refused when the order is there already), one more purchase of the
    /// product and, for an offer, the offer's new state; refused as <see cref="PurchaseTaken"/> is for a purchase made
    /// as far as it may be.
    /// </summary>
    public static ClaimMark StoreOrderTaken(long pid, int productID, string orderID, string storeProductID, long grantedAt, StoredOffer? offer, int stock = 0) => (connection, transaction) =>
    {
        if (!_IsPurchasable(connection, transaction, pid, productID, offer, stock))
            return false;
        using (var ledger = connection.CreateCommand())
        {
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
            if (ledger.ExecuteNonQuery() == 0)
                return false;
        }
        _CountPurchase(connection, transaction, pid, productID);
        if (offer is not null)
            _UpsertOffer(connection, transaction, pid, offer, replace: true);
        return true;
    };
}

// The marks of the ad ladder's rungs, the tutorial's box and the golden challenge's rungs.
public sealed partial class AccountStore
{
    /// <summary>The mark of an ad-ladder rung: taken once a day.</summary>
    public static ClaimMark AdRewardTaken(long pid, int day, byte orderID) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO AdRewardsTaken (PID, Day, OrderID) VALUES ($pid, $day, $order)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$day", day);
        command.Parameters.AddWithValue("$order", (int)orderID);
        return command.ExecuteNonQuery() > 0;
    };

    /// <summary>The mark of the tutorial's free random box: taken once.</summary>
    public static ClaimMark TutorialBoxTaken(long pid) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO TutorialBoxes (PID) VALUES ($pid)";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteNonQuery() > 0;
    };
}
