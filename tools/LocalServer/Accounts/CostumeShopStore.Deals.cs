/*
 * Keeps each player's costume shop state: one daily deal period with its offers by slot, one
 * completion reward and any number of subscriptions. Methods that take an inventory write it
 * through m_Wallets in the same transaction as the goods, so a failure part-way leaves neither a
 * payment nor an item behind. Both methods that store a deal end in _PutDailyDeal, which rewrites
 * the deal as a whole. Prices, balances and expiry are not checked here: callers pass in the
 * finished state. Times are stored as ticks and read back as UTC.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The costume shop of each player: the daily deal's period and offers, the completion reward once collected, and the
// emote subscriptions. A purchase stores the wallet, the costume and the offer or subscription together.
public sealed partial class CostumeShopStore
{
    /// <summary>
    /// The keys carry the rules: one period and one reward per player, one offer per slot, and one
    /// subscription per player, subscription id and costume. StoreCostumeReward and
    /// StoreCostumeSubscription rely on them to detect an existing row.
    /// </summary>
    private static void _CreateCostumeShopTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS CostumeDailyDealPeriods (
                PID INTEGER PRIMARY KEY,
                ExpirationTicks INTEGER NOT NULL,
                ResetTicks INTEGER NOT NULL,
                FreeChangeCnt INTEGER NOT NULL,
                PaidChangeCnt INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS CostumeDailyDealOffers (
                PID INTEGER NOT NULL,
                Slot INTEGER NOT NULL,
                CostumeID INTEGER NOT NULL,
                Piece INTEGER NOT NULL,
                Purchased INTEGER NOT NULL,
                PRIMARY KEY (PID, Slot)
            );
            CREATE TABLE IF NOT EXISTS CostumeRewards (
                PID INTEGER PRIMARY KEY,
                ChestID INTEGER NOT NULL,
                CollectedTicks INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS CostumeSubscriptions (
                PID INTEGER NOT NULL,
                SubscribeID INTEGER NOT NULL,
                CostumeID INTEGER NOT NULL,
                EndTicks INTEGER NOT NULL,
                PRIMARY KEY (PID, SubscribeID, CostumeID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The daily deal of <paramref name="pid"/>, or null before its first.</summary>
    public StoredCostumeDailyDeal? CostumeDailyDealOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ExpirationTicks, ResetTicks, FreeChangeCnt, PaidChangeCnt FROM CostumeDailyDealPeriods WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        StoredCostumeDailyDeal deal;
        using (var reader = command.ExecuteReader())
        {
            if (!reader.Read())
                return null;
            // The deal starts with an empty offer list, which the second query fills. Ticks carry
            // no kind, so UTC is set again here.
            deal = new StoredCostumeDailyDeal(new DateTime(reader.GetInt64(0), DateTimeKind.Utc), new DateTime(reader.GetInt64(1), DateTimeKind.Utc), reader.GetInt32(2), reader.GetInt32(3), []);
        }
        // The same command is used again with $pid still bound. That works only because the first
        // reader is closed by now: the command text cannot be changed while a reader is open on
        // it.
        command.CommandText = "SELECT Slot, CostumeID, Piece, Purchased FROM CostumeDailyDealOffers WHERE PID = $pid ORDER BY Slot";
        using (var reader = command.ExecuteReader())
        {
            // The offers come in slot order, and Purchased is stored as 0 or 1. A period without
            // offers gives an empty list, not null.
            while (reader.Read())
                deal.Offers.Add(new StoredCostumeDailyDealOffer(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3) != 0));
        }
        return deal;
    }

    /// <summary>Stores a newly dealt list, and the wallet and currencies of a paid one, at once.</summary>
    public void StoreCostumeDailyDeal(long pid, StoredCostumeDailyDeal deal, StoredInventory? paidFrom)
    {
        ArgumentNullException.ThrowIfNull(deal);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        // Null stands for a deal that cost nothing, and the stored wallet is then left untouched.
        if (paidFrom is not null)
            m_Wallets.PutWallet(connection, transaction, pid, paidFrom);
        _PutDailyDeal(connection, transaction, pid, deal);
        transaction.Commit();
    }

    /// <summary>Stores a daily-deal purchase at once: the wallet, the costume's new pieces and the offer marked bought.</summary>
    public void StoreCostumeDailyDealPurchase(long pid, StoredInventory inventory, StoredCostume costume, StoredCostumeDailyDeal deal)
    {
        ArgumentNullException.ThrowIfNull(deal);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        // The inventory is written as given, so the caller must have taken the price off already.
        m_Wallets.PutWallet(connection, transaction, pid, inventory);
        WardrobeStore.PutCostumes(connection, transaction, pid, [costume], "INSERT OR REPLACE");
        // The whole deal is rewritten, not just the bought slot. It must therefore hold every
        // offer, with the bought one already marked, or the others would be lost.
        _PutDailyDeal(connection, transaction, pid, deal);
        transaction.Commit();
    }

    /// <summary>When the completion reward was collected, or null.</summary>
    public DateTime? CostumeRewardCollectedOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT CollectedTicks FROM CostumeRewards WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        // ExecuteScalar gives null when there is no row and a long for an SQLite integer, so the
        // pattern test covers both cases.
        return command.ExecuteScalar() is long ticks ? new DateTime(ticks, DateTimeKind.Utc) : null;
    }

    /// <summary>Records the completion reward's chest as collected; false when it already was.</summary>
    public bool StoreCostumeReward(long pid, int chestID, DateTime now)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // The key is the player alone, not the chest. After chest 1 is recorded, a call with chest
        // 2 is ignored as well, returns false and keeps the first chest and time.
        command.CommandText = "INSERT OR IGNORE INTO CostumeRewards (PID, ChestID, CollectedTicks) VALUES ($pid, $chest, $now)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$chest", chestID);
        command.Parameters.AddWithValue("$now", now.Ticks);
        // One row is affected by the first call and none by a later one. Insert and test are a
        // single statement, so of two calls at once only one gets true.
        return command.ExecuteNonQuery() > 0;
    }

    /// <summary>The emote subscriptions of <paramref name="pid"/> stored, ended or not.</summary>
    public List<StoredCostumeSubscription> CostumeSubscriptionsOf(long pid)
    {
        return ReadRows("SELECT SubscribeID, CostumeID, EndTicks FROM CostumeSubscriptions WHERE PID = $pid ORDER BY SubscribeID, CostumeID",
            reader => new StoredCostumeSubscription(reader.GetInt32(0), reader.GetInt32(1), new DateTime(reader.GetInt64(2), DateTimeKind.Utc)),
            ("$pid", pid));
    }

    /// <summary>Stores a bought subscription with the wallet paid from, at once; one that ended is replaced.</summary>
    public void StoreCostumeSubscription(long pid, StoredInventory inventory, StoredCostumeSubscription subscription)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        m_Wallets.PutWallet(connection, transaction, pid, inventory);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The replace matches on player, subscription id and costume without looking at the stored
        // end, so a subscription still running under the same key is overwritten too. The new end
        // is stored as given; remaining time is not added to it.
        command.CommandText = "INSERT OR REPLACE INTO CostumeSubscriptions (PID, SubscribeID, CostumeID, EndTicks) VALUES ($pid, $id, $costume, $end)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$id", subscription.SubscribeID);
        command.Parameters.AddWithValue("$costume", subscription.CostumeID);
        command.Parameters.AddWithValue("$end", subscription.End.Ticks);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>Removes the subscriptions of <paramref name="pid"/> that ended by <paramref name="now"/>; the number removed.</summary>
    public int RemoveEndedCostumeSubscriptions(long pid, DateTime now)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // A subscription ending exactly at now counts as ended. The comparison uses bare ticks, so
        // now must be UTC like the stored times.
        command.CommandText = "DELETE FROM CostumeSubscriptions WHERE PID = $pid AND EndTicks <= $now";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$now", now.Ticks);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Runs inside the caller's transaction and leaves the commit to it, so the deal is stored
    /// together with the wallet and costume or not at all.
    /// </summary>
    private static void _PutDailyDeal(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredCostumeDailyDeal deal)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // Both statements run in one call and share $pid. Deleting the old offers matters when the
        // new list is shorter: with slots 0 to 5 stored and 0 to 2 given, slots 3 to 5 would
        // otherwise remain.
        command.CommandText =
            """
            INSERT OR REPLACE INTO CostumeDailyDealPeriods (PID, ExpirationTicks, ResetTicks, FreeChangeCnt, PaidChangeCnt) VALUES ($pid, $end, $reset, $free, $paid);
            DELETE FROM CostumeDailyDealOffers WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$end", deal.Expiration.Ticks);
        command.Parameters.AddWithValue("$reset", deal.Reset.Ticks);
        command.Parameters.AddWithValue("$free", deal.FreeChangeCnt);
        command.Parameters.AddWithValue("$paid", deal.PaidChangeCnt);
        command.ExecuteNonQuery();
        // The insert has a different set of parameters, so the list is emptied and $pid is bound
        // anew.
        command.Parameters.Clear();
        command.CommandText = "INSERT INTO CostumeDailyDealOffers (PID, Slot, CostumeID, Piece, Purchased) VALUES ($pid, $slot, $costume, $piece, $bought)";
        command.Parameters.AddWithValue("$pid", pid);
        // These parameters are created once without values, and the loop fills them for each
        // offer, so a single command serves the whole list.
        var slot = command.Parameters.Add("$slot", SqliteType.Integer);
        var costume = command.Parameters.Add("$costume", SqliteType.Integer);
        var piece = command.Parameters.Add("$piece", SqliteType.Integer);
        var bought = command.Parameters.Add("$bought", SqliteType.Integer);
        foreach (var o in deal.Offers)
        {
            (slot.Value, costume.Value, piece.Value, bought.Value) = (o.Slot, o.CostumeID, o.Piece, o.Purchased ? 1 : 0);
            // Two offers with the same slot break the primary key here. The exception reaches the
            // caller before its commit, and the old deal stays. An empty offer list skips the loop
            // and stores only the period.
            command.ExecuteNonQuery();
        }
    }
}
