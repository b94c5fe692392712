using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// A player's daily deals, one club a slot, with their common expiry and the ad refreshes used; and the free coin
// refills taken on a day. A draw replaces all the slots at once, so a half-stored draw is never read back.
public sealed partial class ShopStore
{
    private static void _CreateDailyDealTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS DailyDealStates (
                PID INTEGER PRIMARY KEY,
                ExpirationTicks INTEGER NOT NULL,
                VideoCount INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS DailyDeals (
                PID INTEGER NOT NULL,
                Slot INTEGER NOT NULL,
                ClubID INTEGER NOT NULL,
                PurchaseCount INTEGER NOT NULL,
                PRIMARY KEY (PID, Slot)
            );
            CREATE TABLE IF NOT EXISTS FreeCoinRefills (
                PID INTEGER PRIMARY KEY,
                Day INTEGER NOT NULL,
                Count INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS AdRewardsTaken (
                PID INTEGER NOT NULL,
                Day INTEGER NOT NULL,
                OrderID INTEGER NOT NULL,
                PRIMARY KEY (PID, Day, OrderID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The daily deals of <paramref name="pid"/>; null before the first draw.</summary>
    public StoredDailyDeals? DailyDealsOf(long pid)
    {
        using var connection = Database.Open();
        return _DailyDeals(connection, null, pid);
    }

    private static StoredDailyDeals? _DailyDeals(SqliteConnection connection, SqliteTransaction? transaction, long pid)
    {
        using var state = connection.CreateCommand();
        state.Transaction = transaction;
        state.CommandText = "SELECT ExpirationTicks, VideoCount FROM DailyDealStates WHERE PID = $pid";
        state.Parameters.AddWithValue("$pid", pid);
        DateTime expiry;
        byte videos;
        using (var reader = state.ExecuteReader())
        {
            if (!reader.Read())
                return null;
            expiry = new DateTime(reader.GetInt64(0), DateTimeKind.Utc);
            videos = (byte)reader.GetInt32(1);
        }
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT Slot, ClubID, PurchaseCount FROM DailyDeals WHERE PID = $pid ORDER BY Slot";
        command.Parameters.AddWithValue("$pid", pid);
        using var rows = command.ExecuteReader();
        var deals = new List<(byte, int, short)>();
        while (rows.Read())
            deals.Add(((byte)rows.GetInt32(0), rows.GetInt32(1), (short)rows.GetInt32(2)));
        return new StoredDailyDeals(expiry, videos, deals);
    }

    /// <summary>Replaces the daily deals of <paramref name="pid"/> with <paramref name="deals"/>, at once.</summary>
    public void StoreDailyDeals(long pid, StoredDailyDeals deals)
    {
        ArgumentNullException.ThrowIfNull(deals);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        _StoreDailyDeals(connection, transaction, pid, deals);
        transaction.Commit();
    }

    /// <summary>
    /// The mark of a daily deal's purchase: <paramref name="deals"/>, the bought one counted, stored whole. Refused,
    /// with nothing stored, when the stored deals are no longer <paramref name="read"/>, those the purchase was checked
    /// and priced against (another purchase counted meanwhile, or the deals ran out and were drawn again): read inside
    /// the purchase's transaction.
    /// </summary>
    public static ClaimMark DailyDealTaken(long pid, StoredDailyDeals read, StoredDailyDeals deals) => (connection, transaction) =>
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(deals);
        if (_DailyDeals(connection, transaction, pid) is not { } stored || stored.ExpirationTime != read.ExpirationTime || !stored.Deals.SequenceEqual(read.Deals))
            return false;
        _StoreDailyDeals(connection, transaction, pid, deals);
        return true;
    };

    private static void _StoreDailyDeals(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredDailyDeals deals)
    {
        using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText =
                """
                INSERT OR REPLACE INTO DailyDealStates (PID, ExpirationTicks, VideoCount) VALUES ($pid, $expiry, $videos);
                DELETE FROM DailyDeals WHERE PID = $pid;
                """;
            command.Parameters.AddWithValue("$pid", pid);
            command.Parameters.AddWithValue("$expiry", deals.ExpirationTime.Ticks);
            command.Parameters.AddWithValue("$videos", (int)deals.VideoCount);
            command.ExecuteNonQuery();
        }
        foreach (var (slot, club, count) in deals.Deals)
        {
            using var insert = connection.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText = "INSERT INTO DailyDeals (PID, Slot, ClubID, PurchaseCount) VALUES ($pid, $slot, $club, $count)";
            insert.Parameters.AddWithValue("$pid", pid);
            insert.Parameters.AddWithValue("$slot", (int)slot);
            insert.Parameters.AddWithValue("$club", club);
            insert.Parameters.AddWithValue("$count", (int)count);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>The free coin refills <paramref name="pid"/> took on <paramref name="day"/> (days since the epoch, UTC).</summary>
    public int FreeCoinRefillsOf(long pid, int day)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Count FROM FreeCoinRefills WHERE PID = $pid AND Day = $day";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$day", day);
        return command.ExecuteScalar() is long count ? (int)count : 0;
    }

    /// <summary>Stores the whole inventory of <paramref name="pid"/> and one more free refill on <paramref name="day"/>, at once.</summary>
    public void StoreFreeCoinRefill(long pid, int day, StoredInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        m_Wallets.PutInventory(connection, transaction, pid, inventory);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // A new day starts the count again.
        command.CommandText =
            """
            INSERT INTO FreeCoinRefills (PID, Day, Count) VALUES ($pid, $day, 1)
                ON CONFLICT (PID) DO UPDATE SET Count = CASE WHEN Day = $day THEN Count + 1 ELSE 1 END, Day = $day;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$day", day);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>The ad-reward orders <paramref name="pid"/> took on <paramref name="day"/>.</summary>
    public HashSet<byte> AdRewardsTakenOf(long pid, int day)
    {
        return [.. ReadRows("SELECT OrderID FROM AdRewardsTaken WHERE PID = $pid AND Day = $day",
            reader => (byte)reader.GetInt32(0),
            ("$pid", pid), ("$day", day))];
    }
}
