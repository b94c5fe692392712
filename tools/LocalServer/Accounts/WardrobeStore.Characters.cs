using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The characters and costumes of an account with their pieces and what the golfer wears, and whether it has had the
// costume tutorial's free box. A random box's purchase stores all it changed at once: wallet, currencies, clubs, balls, characters, costumes.
public sealed partial class WardrobeStore
{
    private static void _CreateCharacterTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS CharacterItems (
                PID INTEGER NOT NULL,
                CharID INTEGER NOT NULL,
                PieceAmount INTEGER NOT NULL,
                IsUnlocked INTEGER NOT NULL,
                IsAttached INTEGER NOT NULL,
                PRIMARY KEY (PID, CharID)
            );
            CREATE TABLE IF NOT EXISTS CostumeItems (
                PID INTEGER NOT NULL,
                CostumeID INTEGER NOT NULL,
                Slot INTEGER NOT NULL,
                PieceAmount INTEGER NOT NULL,
                IsUnlocked INTEGER NOT NULL,
                IsAttached INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (PID, CostumeID)
            );
            CREATE TABLE IF NOT EXISTS TutorialBoxes (
                PID INTEGER PRIMARY KEY
            )
            """;
        command.ExecuteNonQuery();
        // A store written before costumes were worn gains the column, its costumes worn by nobody.
        command.CommandText = "SELECT COUNT(*) FROM pragma_table_info('CostumeItems') WHERE name = 'IsAttached'";
        if ((long)command.ExecuteScalar()! == 0)
        {
            command.CommandText = "ALTER TABLE CostumeItems ADD COLUMN IsAttached INTEGER NOT NULL DEFAULT 0";
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The characters <paramref name="pid"/> holds, by id order.</summary>
    public List<StoredCharacter> CharactersOf(long pid)
    {
        return ReadRows("SELECT CharID, PieceAmount, IsUnlocked, IsAttached FROM CharacterItems WHERE PID = $pid ORDER BY CharID",
            reader => new StoredCharacter(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2) != 0, reader.GetInt32(3) != 0),
            ("$pid", pid));
    }

    /// <summary>The costumes <paramref name="pid"/> holds, by id order.</summary>
    public List<StoredCostume> CostumesOf(long pid)
    {
        return ReadRows("SELECT CostumeID, Slot, PieceAmount, IsUnlocked, IsAttached FROM CostumeItems WHERE PID = $pid ORDER BY CostumeID",
            reader => new StoredCostume(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3) != 0, reader.GetInt32(4) != 0),
            ("$pid", pid));
    }

    /// <summary>Whether <paramref name="pid"/> has had the costume tutorial's free box.</summary>
    public bool HasTutorialBox(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM TutorialBoxes WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return (long)command.ExecuteScalar()! > 0;
    }

    /// <summary>Stores characters and costumes of <paramref name="pid"/> that it holds none of yet; the held ones stay.</summary>
    public void SeedCharacters(long pid, IEnumerable<StoredCharacter> characters, IEnumerable<StoredCostume> costumes)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        PutCharacters(connection, transaction, pid, characters, "INSERT OR IGNORE");
        PutCostumes(connection, transaction, pid, costumes, "INSERT OR IGNORE");
        transaction.Commit();
    }

    /// <summary>Stores characters and costumes of <paramref name="pid"/> at once, over the held ones of the same ids.</summary>
    public void StoreWardrobe(long pid, IEnumerable<StoredCharacter> characters, IEnumerable<StoredCostume> costumes)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        PutCharacters(connection, transaction, pid, characters, "INSERT OR REPLACE");
        PutCostumes(connection, transaction, pid, costumes, "INSERT OR REPLACE");
        transaction.Commit();
    }

    /// <summary>
    /// Stores a random box's purchase of <paramref name="pid"/> at once: the whole inventory with its credits and
    /// flags, the characters and costumes it changed, and, for the tutorial's box, that the free one is taken.
    /// </summary>
    public void StoreRandomBox(long pid, StoredInventory inventory, IEnumerable<StoredCharacter> characters, IEnumerable<StoredCostume> costumes, bool tutorialBox)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        m_Wallets.PutHoldings(connection, transaction, pid, inventory);
        using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.Parameters.AddWithValue("$pid", pid);
            if (tutorialBox)
            {
                command.CommandText = "INSERT OR IGNORE INTO TutorialBoxes (PID) VALUES ($pid)";
                command.ExecuteNonQuery();
            }
        }
        PutCharacters(connection, transaction, pid, characters, "INSERT OR REPLACE");
        PutCostumes(connection, transaction, pid, costumes, "INSERT OR REPLACE");
        transaction.Commit();
    }

    /// <summary>Writes <paramref name="characters"/> of <paramref name="pid"/> with <paramref name="insert"/> inside another store's transaction.</summary>
    public static void PutCharacters(SqliteConnection connection, SqliteTransaction? transaction, long pid, IEnumerable<StoredCharacter> characters, string insert)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = insert + " INTO CharacterItems (PID, CharID, PieceAmount, IsUnlocked, IsAttached) VALUES ($pid, $id, $pieces, $unlocked, $attached)";
        command.Parameters.AddWithValue("$pid", pid);
        var id = command.Parameters.Add("$id", SqliteType.Integer);
        var pieces = command.Parameters.Add("$pieces", SqliteType.Integer);
        var unlocked = command.Parameters.Add("$unlocked", SqliteType.Integer);
        var attached = command.Parameters.Add("$attached", SqliteType.Integer);
        foreach (var c in characters)
        {
            (id.Value, pieces.Value, unlocked.Value, attached.Value) = (c.ID, c.PieceAmount, c.IsUnlocked ? 1 : 0, c.IsAttached ? 1 : 0);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Writes <paramref name="costumes"/> of <paramref name="pid"/> with <paramref name="insert"/> inside another store's transaction.</summary>
    public static void PutCostumes(SqliteConnection connection, SqliteTransaction? transaction, long pid, IEnumerable<StoredCostume> costumes, string insert)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = insert + " INTO CostumeItems (PID, CostumeID, Slot, PieceAmount, IsUnlocked, IsAttached) VALUES ($pid, $id, $slot, $pieces, $unlocked, $attached)";
        command.Parameters.AddWithValue("$pid", pid);
        var id = command.Parameters.Add("$id", SqliteType.Integer);
        var slot = command.Parameters.Add("$slot", SqliteType.Integer);
        var pieces = command.Parameters.Add("$pieces", SqliteType.Integer);
        var unlocked = command.Parameters.Add("$unlocked", SqliteType.Integer);
        var attached = command.Parameters.Add("$attached", SqliteType.Integer);
        foreach (var c in costumes)
        {
            (id.Value, slot.Value, pieces.Value, unlocked.Value, attached.Value) = (c.ID, c.Slot, c.PieceAmount, c.IsUnlocked ? 1 : 0, c.IsAttached ? 1 : 0);
            command.ExecuteNonQuery();
        }
    }
}
