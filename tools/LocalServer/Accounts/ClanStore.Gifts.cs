/*
 * Keeps one gift row per player in ClanGifts and one row per player and receiver in ClanGiftSends.
 * ClanGiftOf joins both into a StoredClanGift, and StoreClanGift takes such a record apart again
 * inside one transaction. Times go in as DateTime ticks and come back through _ClanTime. The state
 * is stored as given and no cool-down or reset is worked out here, so a caller reads the record,
 * changes it and stores the whole of it.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The clan members' gift counters and cool-downs, so that a restart neither lifts a cool-down nor resets a day's sends.
public sealed partial class ClanStore
{
    /// <summary>
    /// Run by CreateSchema. IF NOT EXISTS leaves stored rows alone on a later start, and for the
    /// same reason a column added to this text does not reach a table that already exists.
    /// </summary>
    private static void _CreateClanGiftTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ClanGifts (
                PID INTEGER PRIMARY KEY,
                NowSendCount INTEGER NOT NULL,
                SendCoolTicks INTEGER NOT NULL,
                RequestCoolTicks INTEGER NOT NULL,
                ResetTicks INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS ClanGiftSends (
                PID INTEGER NOT NULL,
                ReceiverPID INTEGER NOT NULL,
                SendCount INTEGER NOT NULL,
                PRIMARY KEY (PID, ReceiverPID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The gift state of <paramref name="pid"/>, or null when the player never had one.</summary>
    public StoredClanGift? ClanGiftOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT NowSendCount, SendCoolTicks, RequestCoolTicks, ResetTicks FROM ClanGifts WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        int count;
        long send, request, reset;
        using (var reader = command.ExecuteReader())
        {
            // Without a ClanGifts row there is no state at all, so null comes back before the
            // sends are looked at.
            if (!reader.Read())
                return null;
            (count, send, request, reset) = (reader.GetInt32(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3));
        }
        using var sends = connection.CreateCommand();
        // rowid order gives the rows as StoreClanGift inserted them. A player with no stored sends
        // gets an empty dictionary, not null.
        sends.CommandText = "SELECT ReceiverPID, SendCount FROM ClanGiftSends WHERE PID = $pid ORDER BY rowid";
        sends.Parameters.AddWithValue("$pid", pid);
        var counts = new Dictionary<long, int>();
        using (var reader = sends.ExecuteReader())
        {
            while (reader.Read())
                counts[reader.GetInt64(0)] = reader.GetInt32(1);
        }
        return new StoredClanGift(pid, count, _ClanTime(send), _ClanTime(request), _ClanTime(reset), counts);
    }

    /// <summary>Stores the gift state of a player, its sends to each requester replacing the stored ones.</summary>
    public void StoreClanGift(StoredClanGift gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        using var connection = Database.Open();
        // The writes below stand or fall together: an exception before Commit disposes the
        // transaction, which rolls it back and keeps the earlier state. CreateCommand gives each
        // command the connection's open transaction.
        using var transaction = AccountDatabase.Begin(connection);
        using (var command = connection.CreateCommand())
        {
            command.CommandText =
                """
                INSERT OR REPLACE INTO ClanGifts (PID, NowSendCount, SendCoolTicks, RequestCoolTicks, ResetTicks)
                VALUES ($pid, $count, $send, $request, $reset)
                """;
            command.Parameters.AddWithValue("$pid", gift.PID);
            command.Parameters.AddWithValue("$count", gift.NowSendCount);
            command.Parameters.AddWithValue("$send", gift.SendCoolTime.Ticks);
            command.Parameters.AddWithValue("$request", gift.RequestCoolTime.Ticks);
            command.Parameters.AddWithValue("$reset", gift.ResetTime.Ticks);
            command.ExecuteNonQuery();
        }
        // Clearing first drops receivers that are gone from SendCounts. With 7 and 9 stored and
        // only 9 given, both rows are deleted and the loop puts 9 back.
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "DELETE FROM ClanGiftSends WHERE PID = $pid";
            command.Parameters.AddWithValue("$pid", gift.PID);
            command.ExecuteNonQuery();
        }
        foreach (var (receiver, count) in gift.SendCounts)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO ClanGiftSends (PID, ReceiverPID, SendCount) VALUES ($pid, $receiver, $count)";
            command.Parameters.AddWithValue("$pid", gift.PID);
            command.Parameters.AddWithValue("$receiver", receiver);
            command.Parameters.AddWithValue("$count", count);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
