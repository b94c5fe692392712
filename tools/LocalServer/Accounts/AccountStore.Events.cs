using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The timed events' progress per player: the gold bars each player has spent in all (counted by the wallet itself, so
// that every way of spending counts: an update that lowers it, or a rewrite below the amount it last held), where each
// event's count started, the points its matches gave, and the tiers claimed. An event's spending is the spending since
// the player was first seen while it ran.
public sealed partial class AccountStore
{
    private static void _CreateEventTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS CashSpent (PID INTEGER PRIMARY KEY, Total INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS EventProgress (
                PID INTEGER NOT NULL,
                EventID INTEGER NOT NULL,
                CashBase INTEGER NOT NULL,
                Points INTEGER NOT NULL,
                PRIMARY KEY (PID, EventID)
            );
            CREATE TABLE IF NOT EXISTS EventClaims (
                PID INTEGER NOT NULL,
                EventID INTEGER NOT NULL,
                Standization INTEGER NOT NULL,
                ClaimedAt INTEGER NOT NULL,
                PRIMARY KEY (PID, EventID, Standization)
            );
            -- Statements inside a trigger take the conflict handling of the statement that fired it (a wallet is
            -- mostly written with OR REPLACE), so they are written to meet no conflict at all.
            CREATE TABLE IF NOT EXISTS WalletCashSeen (PID INTEGER PRIMARY KEY, Cash INTEGER NOT NULL);
            CREATE TRIGGER IF NOT EXISTS CashSpentOnInsert AFTER INSERT ON Wallets
            BEGIN
                INSERT INTO CashSpent (PID, Total) SELECT NEW.PID, 0 WHERE NOT EXISTS (SELECT 1 FROM CashSpent WHERE PID = NEW.PID);
                UPDATE CashSpent SET Total = Total + MAX(0, COALESCE((SELECT Cash FROM WalletCashSeen WHERE PID = NEW.PID), NEW.Cash) - NEW.Cash) WHERE PID = NEW.PID;
                UPDATE WalletCashSeen SET Cash = NEW.Cash WHERE PID = NEW.PID;
                INSERT INTO WalletCashSeen (PID, Cash) SELECT NEW.PID, NEW.Cash WHERE NOT EXISTS (SELECT 1 FROM WalletCashSeen WHERE PID = NEW.PID);
            END;
            CREATE TRIGGER IF NOT EXISTS CashSpentOnUpdate AFTER UPDATE OF Cash ON Wallets
            BEGIN
                INSERT INTO CashSpent (PID, Total) SELECT NEW.PID, 0 WHERE NOT EXISTS (SELECT 1 FROM CashSpent WHERE PID = NEW.PID);
                UPDATE CashSpent SET Total = Total + MAX(0, OLD.Cash - NEW.Cash) WHERE PID = NEW.PID;
                UPDATE WalletCashSeen SET Cash = NEW.Cash WHERE PID = NEW.PID;
                INSERT INTO WalletCashSeen (PID, Cash) SELECT NEW.PID, NEW.Cash WHERE NOT EXISTS (SELECT 1 FROM WalletCashSeen WHERE PID = NEW.PID);
            END
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Stores the wallet of <paramref name="pid"/> with these amounts unless it is stored already, so that the bars
    /// spent from a starting wallet that was never written are counted too.
    /// </summary>
    public void EnsureWallet(long pid, long coin, long cash)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        // Read first: a sign-in that finds its rows written takes no write lock.
        command.CommandText = "SELECT 1 FROM Wallets w JOIN WalletCashSeen s ON s.PID = w.PID WHERE w.PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        if (command.ExecuteScalar() is not null)
            return;
        command.Parameters.Clear();
        command.CommandText =
            """
            INSERT OR IGNORE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);
            INSERT OR IGNORE INTO WalletCashSeen (PID, Cash) SELECT PID, Cash FROM Wallets WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$coin", coin);
        command.Parameters.AddWithValue("$cash", cash);
        command.ExecuteNonQuery();
    }

    /// <summary>The gold bars <paramref name="pid"/> has spent in all.</summary>
    public long CashSpentOf(long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Total FROM CashSpent WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is long total ? total : 0;
    }

    /// <summary>
    /// The progress of <paramref name="pid"/> in event <paramref name="eventID"/>: the gold bars spent since it was
    /// first seen and the points its matches gave. The first call starts the count, with <paramref name="spentBefore"/>
    /// bars already counted as spent in it.
    /// </summary>
    public (long Spent, long Points) EventProgressOf(long pid, int eventID, long spentBefore = 0)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$event", eventID);
        command.CommandText = "SELECT COALESCE((SELECT Total FROM CashSpent WHERE PID = $pid), 0) - CashBase, Points FROM EventProgress WHERE PID = $pid AND EventID = $event";
        using (var known = command.ExecuteReader())
        {
            if (known.Read())
                return (known.GetInt64(0), known.GetInt64(1));
        }
        command.Parameters.Clear();
        command.CommandText =
            """
            INSERT OR IGNORE INTO EventProgress (PID, EventID, CashBase, Points)
                VALUES ($pid, $event, COALESCE((SELECT Total FROM CashSpent WHERE PID = $pid), 0) - $before, 0);
            SELECT COALESCE((SELECT Total FROM CashSpent WHERE PID = $pid), 0) - CashBase, Points FROM EventProgress WHERE PID = $pid AND EventID = $event;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$event", eventID);
        command.Parameters.AddWithValue("$before", spentBefore);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1)) : (0, 0);
    }

    /// <summary>Adds <paramref name="points"/> to the count of <paramref name="pid"/> in event <paramref name="eventID"/>.</summary>
    public void AddEventPoints(long pid, int eventID, long points)
    {
        EventProgressOf(pid, eventID);
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE EventProgress SET Points = Points + $points WHERE PID = $pid AND EventID = $event";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$event", eventID);
        command.Parameters.AddWithValue("$points", points);
        command.ExecuteNonQuery();
    }

    /// <summary>The tiers of event <paramref name="eventID"/> that <paramref name="pid"/> claimed, by threshold, with when.</summary>
    public Dictionary<int, DateTime> EventClaimsOf(long pid, int eventID)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Standization, ClaimedAt FROM EventClaims WHERE PID = $pid AND EventID = $event";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$event", eventID);
        using var reader = command.ExecuteReader();
        var claims = new Dictionary<int, DateTime>();
        while (reader.Read())
            claims[reader.GetInt32(0)] = DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(1)).UtcDateTime;
        return claims;
    }

    /// <summary>
    /// Claims tier <paramref name="standization"/> of event <paramref name="eventID"/> for <paramref name="pid"/> and puts
    /// <paramref name="gifts"/> into its inbox, in one transaction.
    /// </summary>
    /// <returns>The gifts as stored; null, with nothing stored, when the tier was claimed already.</returns>
    public List<StoredGift>? ClaimEventTier(long pid, int eventID, int standization, DateTime claimedAt, IEnumerable<StoredGift> gifts)
    {
        ArgumentNullException.ThrowIfNull(gifts);
        using var connection = _Open();
        using var transaction = _Begin(connection);
        using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = "INSERT OR IGNORE INTO EventClaims (PID, EventID, Standization, ClaimedAt) VALUES ($pid, $event, $tier, $at)";
            command.Parameters.AddWithValue("$pid", pid);
            command.Parameters.AddWithValue("$event", eventID);
            command.Parameters.AddWithValue("$tier", standization);
            command.Parameters.AddWithValue("$at", new DateTimeOffset(DateTime.SpecifyKind(claimedAt, DateTimeKind.Utc)).ToUnixTimeMilliseconds());
            if (command.ExecuteNonQuery() == 0)
                return null;
        }
        var stored = gifts.Select(g => _PutGift(connection, transaction, pid, g)).ToList();
        transaction.Commit();
        return stored;
    }
}
