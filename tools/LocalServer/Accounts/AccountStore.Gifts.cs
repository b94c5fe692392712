/*
 * Keeps each waiting gift as a row of the Gifts table, from which a player's inbox is read in the
 * order the gifts were added. Reading opens its own connection, while the insert runs on the
 * connection and transaction it is handed, so a new gift is committed or rolled back together with
 * the caller's other writes.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The gift inbox: gifts wait here until the player receives them. Ids are the store's own, so they never repeat.
public sealed partial class AccountStore
{
    private static void _CreateGiftTable(SqliteCommand command)
    {
        // AUTOINCREMENT stops SQLite from handing a deleted gift's id to a later gift, which a
        // plain INTEGER PRIMARY KEY may do with the highest id.
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Gifts (
                GiftID INTEGER PRIMARY KEY AUTOINCREMENT,
                PID INTEGER NOT NULL,
                GiftType INTEGER NOT NULL,
                ItemType INTEGER NOT NULL,
                ItemID INTEGER NOT NULL,
                ItemValue INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The gifts in the inbox of <paramref name="pid"/>, oldest first.</summary>
    public List<StoredGift> GiftsOf(long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        // New ids are higher than earlier ones, so ordering by GiftID gives the order of arrival.
        command.CommandText = "SELECT GiftID, GiftType, ItemType, ItemID, ItemValue FROM Gifts WHERE PID = $pid ORDER BY GiftID";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var gifts = new List<StoredGift>();
        while (reader.Read())
            gifts.Add(new StoredGift(reader.GetInt64(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt64(4)));
        return gifts;
    }

    // The gift as stored, with the id the store gave it.
    private static StoredGift _PutGift(SqliteConnection connection, SqliteTransaction transaction, long pid, StoredGift gift)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT INTO Gifts (PID, GiftType, ItemType, ItemID, ItemValue) VALUES ($pid, $gift, $type, $id, $value);
            SELECT last_insert_rowid();
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$gift", gift.GiftType);
        command.Parameters.AddWithValue("$type", gift.ItemType);
        command.Parameters.AddWithValue("$id", gift.ItemID);
        command.Parameters.AddWithValue("$value", gift.ItemValue);
        // The INSERT yields no rows, so the scalar is the id from the SELECT on this same
        // connection. A GiftID already set on the given gift is not stored, only replaced in the
        // returned copy.
        return gift with { GiftID = (long)command.ExecuteScalar()! };
    }
}
