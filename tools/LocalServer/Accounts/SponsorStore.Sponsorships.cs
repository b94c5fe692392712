/*
 * Keeps each account's sponsorship items in SQLite and changes them in three ways: seeding once,
 * attaching to a slot, and combining several into a new one. Each change runs in one transaction,
 * so an exception or an early return before the commit leaves the stored rows as they were.
 * Seeding and combining both insert through _InsertSponsorship, which writes an item's stats as
 * text that _ParseStats reads back when the items are listed. Combining also reaches past the item
 * table, to the coins through m_Wallets and to the experience in the Sponsors row.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The sponsorship items of each account. Ids come from one sequence over all accounts, so an id names one item of one
// player. An account is seeded once; combining never brings it back to its seed.
public sealed partial class SponsorStore
{
    /// <summary>
    /// AUTOINCREMENT keeps SQLite from giving a deleted row's ID to a later item, so an id spent in
    /// a combine stays retired. SponsorshipSeeds holds one row for each seeded account, apart from
    /// the items, so an account that has lost its items still counts as seeded. The table has no
    /// unique constraint on PID and Slot; AttachSponsorship empties a slot before filling it.
    /// </summary>
    private static void _CreateSponsorshipTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS SponsorshipItems (
                ID INTEGER PRIMARY KEY AUTOINCREMENT,
                PID INTEGER NOT NULL,
                RefID INTEGER NOT NULL,
                Type INTEGER NOT NULL,
                Grade INTEGER NOT NULL,
                Slot INTEGER NOT NULL,
                Stats TEXT NOT NULL
            );
            CREATE TABLE IF NOT EXISTS SponsorshipSeeds (
                PID INTEGER PRIMARY KEY
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The sponsorship items of <paramref name="pid"/>, in id order.</summary>
    public List<StoredSponsorship> SponsorshipsOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ID, RefID, Type, Grade, Slot, Stats FROM SponsorshipItems WHERE PID = $pid ORDER BY ID";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var items = new List<StoredSponsorship>();
        while (reader.Read())
        {
            // Columns are read by position, so the SELECT list and these indexes must change
            // together; Stats is column 5.
            var (types, values) = _ParseStats(reader.GetString(5));
            items.Add(new StoredSponsorship(reader.GetInt64(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), types, values));
        }
        return items;
    }

    /// <summary>Gives <paramref name="pid"/> <paramref name="items"/> (their ids are assigned here) unless the account was seeded before.</summary>
    public void SeedSponsorships(long pid, IEnumerable<StoredSponsorship> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR IGNORE INTO SponsorshipSeeds (PID) VALUES ($pid)";
        command.Parameters.AddWithValue("$pid", pid);
        // The primary key on PID makes the insert affect 0 rows when the account was seeded
        // before. Returning here disposes the transaction uncommitted, and nothing has changed.
        if (command.ExecuteNonQuery() == 0)
            return;
        // The items share the transaction with the seed row, so a failed insert also takes back
        // the mark and seeding can run again. An empty sequence still marks the account as seeded.
        foreach (var item in items)
            _InsertSponsorship(command, pid, item);
        transaction.Commit();
    }

    /// <summary>
    /// Puts item <paramref name="id"/> of <paramref name="pid"/> into <paramref name="slot"/> (0 detaches it), detaching
    /// whatever held that slot before; returns the detached item's id, or 0.
    /// </summary>
    public long AttachSponsorship(long pid, long id, int slot)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$slot", slot);
        long previous = 0;
        // Slot 0 means detached and many items can share it, so there is no holder to look up or
        // push out.
        if (slot != 0)
        {
            command.CommandText = "SELECT ID FROM SponsorshipItems WHERE PID = $pid AND Slot = $slot AND ID <> $id";
            // ExecuteScalar gives null when no other item holds the slot, which becomes 0. With
            // item 7 in slot 2, attaching item 9 there returns 7; attaching item 7 there again
            // returns 0, because the query leaves out the item itself.
            previous = command.ExecuteScalar() is long held ? held : 0;
            // Must run before the item is placed, or it would clear the new holder too. If the
            // item already sits in this slot it is cleared as well, and the next update puts it
            // back.
            command.CommandText = "UPDATE SponsorshipItems SET Slot = 0 WHERE PID = $pid AND Slot = $slot";
            command.ExecuteNonQuery();
        }
        // An item has a single Slot value, so moving it to a new slot also frees its old one. The
        // PID condition keeps a player from moving another player's item.
        command.CommandText = "UPDATE SponsorshipItems SET Slot = $slot WHERE PID = $pid AND ID = $id";
        command.ExecuteNonQuery();
        transaction.Commit();
        return previous;
    }

    /// <summary>
    /// One combine of <paramref name="pid"/>, whole or not at all: the four items deleted, <paramref name="made"/> added
    /// (its id assigned and returned), <paramref name="coinCost"/> coins spent (a wallet not stored yet starts at the
    /// start values) and <paramref name="exp"/> added to the sponsor experience.
    /// </summary>
    public long CombineSponsorships(long pid, IReadOnlyList<long> ids, StoredSponsorship made, long coinCost, int exp, (long Coin, long Cash) startWallet)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(made);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.Parameters.AddWithValue("$pid", pid);
        // One parameter is added once and given a new value for each id, so the same DELETE serves
        // the whole list.
        var id = command.Parameters.Add("$id", SqliteType.Integer);
        command.CommandText = "DELETE FROM SponsorshipItems WHERE PID = $pid AND ID = $id";
        foreach (long gone in ids)
        {
            id.Value = gone;
            command.ExecuteNonQuery();
        }
        command.Parameters.Clear();
        long newID = _InsertSponsorship(command, pid, made);
        // _InsertSponsorship leaves its own parameters on the shared command, $pid among them, so
        // they are cleared before the next statement adds its set.
        command.Parameters.Clear();
        var initial = StoredSponsor.Initial;
        // Takes this connection and transaction so that the payment commits or rolls back together
        // with the items.
        m_Wallets.SpendCoin(connection, transaction, pid, coinCost, startWallet);
        // The first statement creates the contract row only if the player has none, so the UPDATE
        // has a row to add to. With exp 30, a player without a row ends at 0 + 30 = 30, and one
        // holding 120 ends at 150 with the other columns untouched.
        command.CommandText =
            """
            INSERT OR IGNORE INTO Sponsors (PID, Level, Exp, State, DailyActiveCount, Point, WinCount, LoseCount, CountDayTicks)
                VALUES ($pid, $level, 0, 0, 0, 0, 0, 0, $day);
            UPDATE Sponsors SET Exp = Exp + $exp WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$level", initial.Level);
        command.Parameters.AddWithValue("$day", initial.CountDay.Ticks);
        command.Parameters.AddWithValue("$exp", exp);
        command.ExecuteNonQuery();
        transaction.Commit();
        return newID;
    }

    /// <summary>
    /// Replaces the command's text and parameters but keeps its connection and transaction, so
    /// callers can pass one command repeatedly and the insert joins their work. The item's own ID
    /// is ignored; the one SQLite assigns is returned.
    /// </summary>
    private static long _InsertSponsorship(SqliteCommand command, long pid, StoredSponsorship item)
    {
        command.Parameters.Clear();
        command.CommandText =
            """
            INSERT INTO SponsorshipItems (PID, RefID, Type, Grade, Slot, Stats) VALUES ($pid, $ref, $type, $grade, $slot, $stats);
            SELECT last_insert_rowid();
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$ref", item.RefID);
        command.Parameters.AddWithValue("$type", item.Type);
        command.Parameters.AddWithValue("$grade", item.Grade);
        command.Parameters.AddWithValue("$slot", item.Slot);
        // Types and values are paired by position: types 3, 5 with values 10, 20 become
        // "3:10,5:20". Zip stops at the shorter list, so both need the same length for every stat
        // to be kept.
        command.Parameters.AddWithValue("$stats", string.Join(",", item.StatTypes.Zip(item.StatValues, static (t, v) => string.Create(CultureInfo.InvariantCulture, $"{t}:{v}"))));
        // The INSERT yields no result set, so the scalar is the rowid selected after it, which is
        // the new ID.
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Reverses the text form made in _InsertSponsorship: "3:10,5:20" gives types 3, 5 and values
    /// 10, 20, with matching positions. A pair without a colon or with a non-number throws.
    /// </summary>
    private static (List<int> Types, List<int> Values) _ParseStats(string text)
    {
        List<int> types = [];
        List<int> values = [];
        // Splitting an empty text would otherwise yield one empty entry and fail on parsing;
        // dropping empty entries makes an item without stats give two empty lists.
        foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(':');
            types.Add(int.Parse(parts[0], CultureInfo.InvariantCulture));
            values.Add(int.Parse(parts[1], CultureInfo.InvariantCulture));
        }
        return (types, values);
    }
}
