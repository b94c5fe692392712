using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The victory chests in a player's slots, one chest a slot. A player's slots are seeded once (the sample account's
/// chests), so that what the player does with them afterwards stays across logins.
/// </summary>
public sealed partial class ChestStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public ChestStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["VictoryChests", "VictoryChestSeeds", "ChestOpenings"];

    internal override void CreateSchema(SqliteCommand command)
    {
        _CreateVictoryChestTables(command);
        _CreateChestOpeningTable(command);
    }

    private static void _CreateVictoryChestTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS VictoryChests (
                PID INTEGER NOT NULL,
                Slot INTEGER NOT NULL,
                ChestID INTEGER NOT NULL,
                OpenTicks INTEGER,
                IsReduction INTEGER NOT NULL,
                PRIMARY KEY (PID, Slot)
            );
            CREATE TABLE IF NOT EXISTS VictoryChestSeeds (
                PID INTEGER PRIMARY KEY
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The slot of a chest won while every slot was full: it is in none of the player's slots and can only be opened at
    /// once, for gold bars, from the match result; the next chest won replaces it.
    /// </summary>
    public const byte RESULT_CHEST_SLOT = byte.MaxValue;

    /// <summary>The victory chests in the slots of <paramref name="pid"/>, by slot; the chest won with full slots is not among them.</summary>
    public List<StoredVictoryChest> VictoryChestsOf(long pid) =>
        _ChestRows("SELECT Slot, ChestID, OpenTicks, IsReduction FROM VictoryChests WHERE PID = $pid AND Slot <> $result ORDER BY Slot", pid);

    /// <summary>The chest <paramref name="pid"/> won with every slot full and has not opened; null when none.</summary>
    public StoredVictoryChest? ResultChestOf(long pid) =>
        _ChestRows("SELECT Slot, ChestID, OpenTicks, IsReduction FROM VictoryChests WHERE PID = $pid AND Slot = $result", pid).FirstOrDefault();

    /// <summary>Drops the chest <paramref name="pid"/> won with every slot full, when one is held.</summary>
    public void DropResultChest(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM VictoryChests WHERE PID = $pid AND Slot = $result";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$result", (int)RESULT_CHEST_SLOT);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The mark of a grant that opens the chest <paramref name="pid"/> won with every slot full (a video's quick open):
    /// it takes that chest, and refuses when it is gone, opened already.
    /// </summary>
    public static ClaimMark ResultChestTaken(long pid) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "DELETE FROM VictoryChests WHERE PID = $pid AND Slot = $result";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$result", (int)RESULT_CHEST_SLOT);
        return command.ExecuteNonQuery() > 0;
    };

    private List<StoredVictoryChest> _ChestRows(string query, long pid) =>
        ReadRows(query,
            reader => new StoredVictoryChest((byte)reader.GetInt32(0), reader.GetInt32(1),
                reader.IsDBNull(2) ? null : new DateTime(reader.GetInt64(2), DateTimeKind.Utc), reader.GetInt32(3) != 0),
            ("$pid", pid), ("$result", (int)RESULT_CHEST_SLOT));

    /// <summary>Stores <paramref name="chests"/> for <paramref name="pid"/> unless its slots were seeded before; true when they were stored now.</summary>
    public bool SeedVictoryChests(long pid, IEnumerable<StoredVictoryChest> chests)
    {
        ArgumentNullException.ThrowIfNull(chests);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using (var seed = connection.CreateCommand())
        {
            seed.Transaction = transaction;
            seed.CommandText = "INSERT OR IGNORE INTO VictoryChestSeeds (PID) VALUES ($pid)";
            seed.Parameters.AddWithValue("$pid", pid);
            if (seed.ExecuteNonQuery() == 0)
                return false;
        }
        foreach (var chest in chests)
            _PutVictoryChest(connection, transaction, pid, chest);
        transaction.Commit();
        return true;
    }

    /// <summary>Stores <paramref name="chest"/> in its slot of <paramref name="pid"/>, replacing the one there.</summary>
    public void StoreVictoryChest(long pid, StoredVictoryChest chest)
    {
        ArgumentNullException.ThrowIfNull(chest);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        _PutVictoryChest(connection, transaction, pid, chest);
        transaction.Commit();
    }

    private static void _PutVictoryChest(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredVictoryChest chest)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            "INSERT OR REPLACE INTO VictoryChests (PID, Slot, ChestID, OpenTicks, IsReduction) VALUES ($pid, $slot, $chest, $open, $reduction)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$slot", (int)chest.Slot);
        command.Parameters.AddWithValue("$chest", chest.ChestID);
        command.Parameters.AddWithValue("$open", (object?)chest.OpenTime?.Ticks ?? DBNull.Value);
        command.Parameters.AddWithValue("$reduction", chest.IsReduction ? 1 : 0);
        command.ExecuteNonQuery();
    }
}
