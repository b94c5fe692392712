using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The timed events' progress per player: where each event's count of the gold bars spent (the wallet store's tally)
/// started, the points its matches gave, and the tiers claimed. An event's spending is the spending since the player
/// was first seen while it ran.
/// </summary>
public sealed class EventStore : FeatureStore
{
    private readonly WalletStore m_Wallets;

    /// <summary>Creates the store over <paramref name="database"/>, reading the gold bars spent from <paramref name="wallets"/>.</summary>
    public EventStore(AccountDatabase database, WalletStore wallets)
        : base(database) => m_Wallets = wallets ?? throw new ArgumentNullException(nameof(wallets));

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["EventProgress", "EventClaims"];

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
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
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The progress of <paramref name="pid"/> in event <paramref name="eventID"/>: the gold bars spent since it was
    /// first seen and the points its matches gave. The first call starts the count, with <paramref name="spentBefore"/>
    /// bars already counted as spent in it.
    /// </summary>
    public (long Spent, long Points) EventProgressOf(long pid, int eventID, long spentBefore = 0)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        long total = m_Wallets.CashSpentOf(connection, null, pid);
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$event", eventID);
        command.Parameters.AddWithValue("$total", total);
        command.CommandText = "SELECT $total - CashBase, Points FROM EventProgress WHERE PID = $pid AND EventID = $event";
        using (var known = command.ExecuteReader())
        {
            if (known.Read())
                return (known.GetInt64(0), known.GetInt64(1));
        }
        command.Parameters.Clear();
        command.CommandText =
            """
            INSERT OR IGNORE INTO EventProgress (PID, EventID, CashBase, Points)
                VALUES ($pid, $event, $total - $before, 0);
            SELECT $total - CashBase, Points FROM EventProgress WHERE PID = $pid AND EventID = $event;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$event", eventID);
        command.Parameters.AddWithValue("$total", total);
        command.Parameters.AddWithValue("$before", spentBefore);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1)) : (0, 0);
    }

    /// <summary>
    /// Adds <paramref name="points"/> to the count of <paramref name="pid"/> in event <paramref name="eventID"/>, starting
    /// the count first as <see cref="EventProgressOf"/> does (in the same statement as the addition).
    /// </summary>
    /// <returns>The points counted, these included.</returns>
    public long AddEventPoints(long pid, int eventID, long points)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.Parameters.AddWithValue("$total", m_Wallets.CashSpentOf(connection, null, pid));
        command.CommandText =
            """
            INSERT INTO EventProgress (PID, EventID, CashBase, Points)
                VALUES ($pid, $event, $total, $points)
                ON CONFLICT (PID, EventID) DO UPDATE SET Points = Points + excluded.Points
                RETURNING Points
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$event", eventID);
        command.Parameters.AddWithValue("$points", points);
        return (long)command.ExecuteScalar()!;
    }

    // How many times the claims of each stripe of players were written.
    private readonly StripedWriteCount m_ClaimWrites = new();

    /// <summary>
    /// A count that moves whenever claims of <paramref name="pid"/> may have been written: read it before reading them,
    /// and while it still reads the same the claims read are the stored ones (see <see cref="StripedWriteCount"/>).
    /// </summary>
    public long ClaimWritesOf(long pid) => m_ClaimWrites.Of(_ClaimStripe(pid));

    private static int _ClaimStripe(long pid) => StripedWriteCount.StripeOf(pid.GetHashCode());

    /// <summary>The tiers of event <paramref name="eventID"/> that <paramref name="pid"/> claimed, by threshold, with when.</summary>
    public Dictionary<int, DateTime> EventClaimsOf(long pid, int eventID)
    {
        using var connection = Database.Open();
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
        return m_ClaimWrites.Writing([_ClaimStripe(pid)], () => _ClaimEventTier(pid, eventID, standization, claimedAt, gifts));
    }

    private List<StoredGift>? _ClaimEventTier(long pid, int eventID, int standization, DateTime claimedAt, IEnumerable<StoredGift> gifts)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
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
        var stored = gifts.Select(g => GiftStore.PutGift(connection, transaction, pid, g)).ToList();
        transaction.Commit();
        return stored;
    }
}
