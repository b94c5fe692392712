/*
 * Reads and writes the PlayerOffers table, which holds one row for each pair of player and
 * product. The writing methods each open a connection and a transaction and hand both to
 * _UpsertOffer, whose flag decides whether a row already there survives. Seeding keeps such rows,
 * so repeating it does not reset an offer's state or counts, while storing and purchasing
 * overwrite them. An exception before the commit disposes the transaction, which rolls back
 * everything written in it.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The offers the server made each player, kept across restarts. A purchase of an offer stores the wallet, the
// currencies, the items, the product's count and the offer's new state at once.
public sealed partial class ShopStore
{
    private static void _CreateOfferTable(SqliteCommand command)
    {
        // IF NOT EXISTS leaves an existing table as it is, so a column changed here does not reach
        // a database that already has the table. The key over PID and ProductID is what the
        // inserts in _UpsertOffer collide on.
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS PlayerOffers (
                PID INTEGER NOT NULL,
                ProductID INTEGER NOT NULL,
                Kind INTEGER NOT NULL,
                State INTEGER NOT NULL,
                PurchaseCnt INTEGER NOT NULL,
                ReactivationCnt INTEGER NOT NULL,
                EndTicks INTEGER,
                PRIMARY KEY (PID, ProductID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The offers of <paramref name="pid"/>, in product order.</summary>
    public List<StoredOffer> OffersOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ProductID, Kind, State, PurchaseCnt, ReactivationCnt, EndTicks FROM PlayerOffers WHERE PID = $pid ORDER BY ProductID";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var offers = new List<StoredOffer>();
        while (reader.Read())
        {
            // Ticks carry no time zone, so the kind is set here by hand; the end time must
            // therefore be in UTC when it is stored. NULL stands for an offer without an end time.
            DateTime? end = reader.IsDBNull(5) ? null : new DateTime(reader.GetInt64(5), DateTimeKind.Utc);
            offers.Add(new StoredOffer(reader.GetInt32(0), (OfferKind)reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), end));
        }
        return offers;
    }

    /// <summary>Stores <paramref name="offers"/> for <paramref name="pid"/> where it has no offer of that product yet; true when any was new.</summary>
    public bool SeedOffers(long pid, IEnumerable<StoredOffer> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        int added = 0;
        // An ignored insert counts 0 and a new row 1, so three offers of which one is already
        // stored add up to 2 and the method returns true. If the sequence names a product twice,
        // the first one is kept.
        foreach (var offer in offers)
            added += _UpsertOffer(connection, transaction, pid, offer, replace: false);
        transaction.Commit();
        return added > 0;
    }

    /// <summary>Stores <paramref name="offer"/> for <paramref name="pid"/>, replacing the one of its product.</summary>
    public void StoreOffer(long pid, StoredOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        _UpsertOffer(connection, transaction, pid, offer, replace: true);
        transaction.Commit();
    }

    /// <summary>As <see cref="StorePurchase"/>, with the offer's new state in the same transaction; returns the gifts as stored.</summary>
    public List<StoredGift> StoreOfferPurchase(long pid, StoredInventory inventory, StoredOffer offer, IEnumerable<StoredGift>? gifts = null)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(offer);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        m_Wallets.PutHoldings(connection, transaction, pid, inventory);
        using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            // The database does the counting: the first purchase inserts 1, the second collides on
            // the key and makes it 2. The offer's own PurchaseCnt is not raised here; it is stored
            // as the caller set it.
            command.CommandText =
                """
                INSERT INTO ShopPurchases (PID, ProductID, Count) VALUES ($pid, $product, 1)
                    ON CONFLICT (PID, ProductID) DO UPDATE SET Count = Count + 1;
                """;
            command.Parameters.AddWithValue("$pid", pid);
            command.Parameters.AddWithValue("$product", offer.ProductID);
            command.ExecuteNonQuery();
        }
        _UpsertOffer(connection, transaction, pid, offer, replace: true);
        // Select is lazy, so ToList is what runs the gift inserts, and it has to do so before the
        // commit. Null gifts give an empty list.
        var stored = (gifts ?? []).Select(g => GiftStore.PutGift(connection, transaction, pid, g)).ToList();
        transaction.Commit();
        return stored;
    }

    /// <summary>
    /// Writes one offer inside the caller's transaction and returns the number of rows written.
    /// With replace the whole row is exchanged, so the offer must carry every column's final value;
    /// without it a row of the same product stays untouched and the result is 0.
    /// </summary>
    private static int _UpsertOffer(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredOffer offer, bool replace)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = (replace ? "INSERT OR REPLACE" : "INSERT OR IGNORE")
            + " INTO PlayerOffers (PID, ProductID, Kind, State, PurchaseCnt, ReactivationCnt, EndTicks) VALUES ($pid, $product, $kind, $state, $count, $reactivation, $end)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$product", offer.ProductID);
        command.Parameters.AddWithValue("$kind", (int)offer.Kind);
        command.Parameters.AddWithValue("$state", offer.State);
        command.Parameters.AddWithValue("$count", offer.PurchaseCnt);
        command.Parameters.AddWithValue("$reactivation", offer.ReactivationCnt);
        command.Parameters.AddWithValue("$end", offer.EndTime is { } end ? end.Ticks : DBNull.Value);
        return command.ExecuteNonQuery();
    }
}
