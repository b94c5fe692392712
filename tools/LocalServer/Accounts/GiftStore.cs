using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The gift inbox: gifts wait here until the player receives them. Ids are the store's own, so they never repeat.
/// Another feature's store that grants gifts puts them in with what it granted, in one transaction of its own.
/// </summary>
public sealed class GiftStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public GiftStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["Gifts", "GiftSeeds"];

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Gifts (
                GiftID INTEGER PRIMARY KEY AUTOINCREMENT,
                PID INTEGER NOT NULL,
                GiftType INTEGER NOT NULL,
                ItemType INTEGER NOT NULL,
                ItemID INTEGER NOT NULL,
                ItemValue INTEGER NOT NULL,
                Comment TEXT NOT NULL DEFAULT '',
                Expiry INTEGER NULL
            );
            CREATE TABLE IF NOT EXISTS GiftSeeds (PID INTEGER PRIMARY KEY)
            """;
        command.ExecuteNonQuery();
        // A store written before gifts had comments and expiry gains the two columns, its gifts keeping neither.
        foreach (string column in (string[])["Comment TEXT NOT NULL DEFAULT ''", "Expiry INTEGER NULL"])
        {
            command.CommandText = $"SELECT COUNT(*) FROM pragma_table_info('Gifts') WHERE name = '{column.Split(' ')[0]}'";
            if ((long)command.ExecuteScalar()! == 0)
            {
                command.CommandText = $"ALTER TABLE Gifts ADD COLUMN {column}";
                command.ExecuteNonQuery();
            }
        }
    }

    /// <summary>The gifts in the inbox of <paramref name="pid"/>, oldest first.</summary>
    public List<StoredGift> GiftsOf(long pid)
    {
        return ReadRows("SELECT GiftID, GiftType, ItemType, ItemID, ItemValue, Comment, Expiry FROM Gifts WHERE PID = $pid ORDER BY GiftID",
            _ReadGift,
            ("$pid", pid));
    }

    /// <summary>The gift <paramref name="giftID"/> in the inbox of <paramref name="pid"/>; null when it is not there (never was, or was received).</summary>
    public StoredGift? FindGift(long pid, long giftID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT GiftID, GiftType, ItemType, ItemID, ItemValue, Comment, Expiry FROM Gifts WHERE PID = $pid AND GiftID = $gift";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$gift", giftID);
        using var reader = command.ExecuteReader();
        return reader.Read() ? _ReadGift(reader) : null;
    }

    /// <summary>Puts <paramref name="gifts"/> into the inbox of <paramref name="pid"/>.</summary>
    /// <returns>The gifts as stored, with their ids.</returns>
    public List<StoredGift> AddGifts(long pid, IEnumerable<StoredGift> gifts)
    {
        ArgumentNullException.ThrowIfNull(gifts);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        var stored = gifts.Select(g => PutGift(connection, transaction, pid, g)).ToList();
        transaction.Commit();
        return stored;
    }

    /// <summary>Puts <paramref name="gifts"/> into the inbox of <paramref name="pid"/> unless its inbox was seeded before.</summary>
    /// <returns>The gifts stored now; empty when the inbox had been seeded.</returns>
    public List<StoredGift> SeedGifts(long pid, IEnumerable<StoredGift> gifts)
    {
        ArgumentNullException.ThrowIfNull(gifts);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using (var seed = connection.CreateCommand())
        {
            seed.Transaction = transaction;
            seed.CommandText = "INSERT OR IGNORE INTO GiftSeeds (PID) VALUES ($pid)";
            seed.Parameters.AddWithValue("$pid", pid);
            if (seed.ExecuteNonQuery() == 0)
                return [];
        }
        var stored = gifts.Select(g => PutGift(connection, transaction, pid, g)).ToList();
        transaction.Commit();
        return stored;
    }

    private static StoredGift _ReadGift(SqliteDataReader reader) =>
        new(reader.GetInt64(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt64(4), reader.GetString(5),
            reader.IsDBNull(6) ? null : new DateTime(reader.GetInt64(6), DateTimeKind.Utc));

    // The gift as stored, with the id the store gave it.
    /// <summary>Puts <paramref name="gift"/> into the inbox of <paramref name="pid"/> inside another store's transaction; returns it as stored, with its id.</summary>
    public static StoredGift PutGift(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredGift gift)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT INTO Gifts (PID, GiftType, ItemType, ItemID, ItemValue, Comment, Expiry) VALUES ($pid, $gift, $type, $id, $value, $comment, $expiry);
            SELECT last_insert_rowid();
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$gift", gift.GiftType);
        command.Parameters.AddWithValue("$type", gift.ItemType);
        command.Parameters.AddWithValue("$id", gift.ItemID);
        command.Parameters.AddWithValue("$value", gift.ItemValue);
        command.Parameters.AddWithValue("$comment", gift.Comment ?? "");
        command.Parameters.AddWithValue("$expiry", gift.ExpirationTime is { } expiry ? expiry.ToUniversalTime().Ticks : DBNull.Value);
        return gift with { GiftID = (long)command.ExecuteScalar()! };
    }

    /// <summary>The mark of a gift: it leaves the inbox.</summary>
    public static ClaimMark GiftTaken(long pid, long giftID) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "DELETE FROM Gifts WHERE PID = $pid AND GiftID = $gift";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$gift", giftID);
        return command.ExecuteNonQuery() > 0;
    };
}
