/*
 * Keeps two independent single-row states per player: the pay-back pack and the lucky-box offer.
 * Each has a reader that gives null when there is no row, a store method that commits a
 * transaction of its own, and a static method that returns a ClaimMark. The mark does its work
 * only when it is invoked, on the connection and transaction passed to it, and leaves the commit
 * to whoever owns them. Store method and mark share one private Put method per table, so both
 * write the same columns.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The pay-back pack and the lucky-box offer, one row each per player. A purchase of either stores the wallet, the
// grant and the new state in one transaction, so a restart never finds the money gone and the pack unchanged.
public sealed partial class ShopStore
{
    private static void _CreatePayBackTables(SqliteCommand command)
    {
        // PID alone is the key of both tables, which is what makes the later INSERT OR REPLACE
        // exchange a player's row instead of adding a second. The three pack times may be NULL,
        // while the lucky box must have an expiry.
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS PayBackPacks (
                PID INTEGER PRIMARY KEY,
                Level INTEGER NOT NULL,
                Coins INTEGER NOT NULL,
                IsActive INTEGER NOT NULL,
                SaleEndTicks INTEGER,
                ReActiveTicks INTEGER,
                RewardedTicks INTEGER
            );
            CREATE TABLE IF NOT EXISTS LuckyBoxOffers (
                PID INTEGER PRIMARY KEY,
                RewardID INTEGER NOT NULL,
                ExpirationTicks INTEGER NOT NULL,
                IsPurchased INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The pay-back pack of <paramref name="pid"/>; null before it was first stored.</summary>
    public StoredPayBackPack? PayBackPackOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Level, Coins, IsActive, SaleEndTicks, ReActiveTicks, RewardedTicks FROM PayBackPacks WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        // Columns are read by position, so their order in the SELECT has to match the arguments
        // here. Flags are stored as 0 or 1, and anything but 0 reads as true.
        return new StoredPayBackPack((short)reader.GetInt32(0), reader.GetInt64(1), reader.GetInt32(2) != 0,
            _OptionalTime(reader, 3), _OptionalTime(reader, 4), _OptionalTime(reader, 5));
    }

    /// <summary>Replaces the pay-back pack of <paramref name="pid"/>.</summary>
    public void StorePayBackPack(long pid, StoredPayBackPack pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        _PutPayBackPack(connection, transaction, pid, pack);
        transaction.Commit();
    }

    /// <summary>The mark of a pay-back pack's purchase: the pack as bought.</summary>
    public static ClaimMark PayBackPackBought(long pid, StoredPayBackPack pack) => (connection, transaction) =>
    {
        // The pack is written as handed in, without reading the stored row, so it must already
        // hold the state after the purchase.
        _PutPayBackPack(connection, transaction, pid, pack);
        return true;
    };

    /// <summary>The lucky-box offer of <paramref name="pid"/>; null before the first.</summary>
    public StoredLuckyBox? LuckyBoxOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT RewardID, ExpirationTicks, IsPurchased FROM LuckyBoxOffers WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        return reader.Read() ? new StoredLuckyBox(reader.GetInt32(0), new DateTime(reader.GetInt64(1), DateTimeKind.Utc), reader.GetInt32(2) != 0) : null;
    }

    /// <summary>Replaces the lucky-box offer of <paramref name="pid"/>.</summary>
    public void StoreLuckyBox(long pid, StoredLuckyBox offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        _PutLuckyBox(connection, transaction, pid, offer);
        transaction.Commit();
    }

    /// <summary>The mark of a lucky box's purchase: the offer as bought, refused when it was bought already.</summary>
    public static ClaimMark LuckyBoxBought(long pid, StoredLuckyBox offer) => (connection, transaction) =>
    {
        // The check runs on the same transaction as the write below, so it sees the offer as it
        // stands at the moment of the purchase and not as the caller read it earlier.
        using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = "SELECT COUNT(*) FROM LuckyBoxOffers WHERE PID = $pid AND IsPurchased <> 0";
            command.Parameters.AddWithValue("$pid", pid);
            // PID is the primary key, so the count is 0 or 1. No row, or a row not yet bought,
            // gives 0 and the purchase goes on; a bought row gives 1 and is refused whatever its
            // RewardID, until StoreLuckyBox puts an unbought offer in its place.
            if (Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0)
                return false;
        }
        // The with expression makes a copy marked as bought, so the caller may pass the offer
        // still unbought and its own object does not change.
        _PutLuckyBox(connection, transaction, pid, offer with { IsPurchased = true });
        return true;
    };

    /// <summary>
    /// Replaces the whole row, so a time that is null in the pack clears the stored one instead of
    /// keeping it. Committing is left to the caller.
    /// </summary>
    private static void _PutPayBackPack(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredPayBackPack pack)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT OR REPLACE INTO PayBackPacks (PID, Level, Coins, IsActive, SaleEndTicks, ReActiveTicks, RewardedTicks)
                VALUES ($pid, $level, $coins, $active, $saleEnd, $reActive, $rewarded)
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$level", (int)pack.Level);
        command.Parameters.AddWithValue("$coins", pack.CoinAccumulated);
        command.Parameters.AddWithValue("$active", pack.IsActive ? 1 : 0);
        // The cast to object lets the long ticks and DBNull.Value share one expression. A missing
        // time has to be sent as DBNull.Value, since a parameter with a plain null value is
        // rejected when the command runs.
        command.Parameters.AddWithValue("$saleEnd", (object?)pack.SaleEndTime?.Ticks ?? DBNull.Value);
        command.Parameters.AddWithValue("$reActive", (object?)pack.ReActiveStartTime?.Ticks ?? DBNull.Value);
        command.Parameters.AddWithValue("$rewarded", (object?)pack.RewardedTime?.Ticks ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Writes IsPurchased as the offer has it: StoreLuckyBox can thereby set the flag back to 0
    /// with a new offer, while LuckyBoxBought passes it in as true.
    /// </summary>
    private static void _PutLuckyBox(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredLuckyBox offer)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR REPLACE INTO LuckyBoxOffers (PID, RewardID, ExpirationTicks, IsPurchased) VALUES ($pid, $reward, $expiry, $bought)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$reward", offer.RewardID);
        command.Parameters.AddWithValue("$expiry", offer.ExpirationTime.Ticks);
        command.Parameters.AddWithValue("$bought", offer.IsPurchased ? 1 : 0);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Counterpart of the nullable ticks written by _PutPayBackPack: NULL becomes null, and other
    /// values are marked as UTC because ticks alone do not keep the kind.
    /// </summary>
    private static DateTime? _OptionalTime(SqliteDataReader reader, int column) =>
        reader.IsDBNull(column) ? null : new DateTime(reader.GetInt64(column), DateTimeKind.Utc);
}
