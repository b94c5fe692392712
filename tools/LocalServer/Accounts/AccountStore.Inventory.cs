/*
 * Loads and saves a player's clubs, balls, level and experience as one object together with the
 * wallet. The PlayerExp row doubles as the sign that an inventory exists: loading looks for it
 * first and gives up without it, and saving writes it every time. Saving replaces rather than
 * merges, so a caller passes the complete inventory, not just what changed. The writing itself
 * sits in a helper that runs in a transaction opened elsewhere, which lets a quest book be stored
 * together with the inventory that its claim changed.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>Writes a player's whole inventory and wallet inside a transaction another store opened.</summary>
public delegate void InventoryWrite(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredInventory inventory);

// The clubs, balls and player experience of an account. An account whose inventory was never stored has none; the
// game service seeds it at its first login, so that later changes have rows to change.
public sealed partial class AccountStore
{
    private static void _CreateInventoryTables(SqliteCommand command)
    {
        // The two-column keys allow one row per club and one per ball for a player, while
        // PlayerExp holds a single row per player.
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ClubItems (
                PID INTEGER NOT NULL,
                ClubID INTEGER NOT NULL,
                Slot INTEGER NOT NULL,
                Level INTEGER NOT NULL,
                CardAmount INTEGER NOT NULL,
                PRIMARY KEY (PID, ClubID)
            );
            CREATE TABLE IF NOT EXISTS BallItems (
                PID INTEGER NOT NULL,
                BallID INTEGER NOT NULL,
                Amount INTEGER NOT NULL,
                IsAttached INTEGER NOT NULL,
                PRIMARY KEY (PID, BallID)
            );
            CREATE TABLE IF NOT EXISTS PlayerExp (
                PID INTEGER PRIMARY KEY,
                Level INTEGER NOT NULL,
                Exp INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored inventory of <paramref name="pid"/> with its wallet, or null while none was stored.</summary>
    public StoredInventory? InventoryOf(long pid, long startCoin, long startCash)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        // Bound once and kept for all three queries below, which differ only in their command
        // text.
        command.Parameters.AddWithValue("$pid", pid);
        command.CommandText = "SELECT Level, Exp FROM PlayerExp WHERE PID = $pid";
        var inventory = new StoredInventory();
        // The reader has its own block because the command text cannot be changed while a reader
        // on the command is still open.
        using (var reader = command.ExecuteReader())
        {
            // Only this row decides between null and an inventory; a player stored without clubs
            // or balls still gets an inventory back.
            if (!reader.Read())
                return null;
            inventory.Level = reader.GetInt32(0);
            inventory.Exp = reader.GetInt32(1);
        }
        command.CommandText = "SELECT ClubID, Slot, Level, CardAmount FROM ClubItems WHERE PID = $pid ORDER BY ClubID";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                inventory.Clubs.Add(new StoredClub(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3)));
        }
        command.CommandText = "SELECT BallID, Amount, IsAttached FROM BallItems WHERE PID = $pid ORDER BY BallID";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                inventory.Balls.Add(new StoredBall(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2) != 0));
        }
        (inventory.Coin, inventory.Cash) = WalletOf(pid, startCoin, startCash);
        return inventory;
    }

    /// <summary>Stores the whole inventory and wallet of <paramref name="pid"/> at once, replacing what was stored.</summary>
    public void StoreInventory(long pid, StoredInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        using var connection = _Open();
        // Deleting the old rows and inserting the new ones share this transaction, so an exception
        // halfway rolls back on dispose and the earlier inventory stays.
        using var transaction = _Begin(connection);
        _StoreInventory(connection, transaction, pid, inventory);
        transaction.Commit();
    }

    /// <summary>
    /// Runs inside the caller's transaction and leaves the commit to it. The old club and ball rows
    /// are deleted first so that items missing from the new inventory disappear: with clubs 1, 2
    /// and 3 stored and 1 and 3 given, club 2 is gone afterwards. The inserts are plain, so an id
    /// listed twice breaks the primary key and throws.
    /// </summary>
    private static void _StoreInventory(SqliteConnection connection, SqliteTransaction? transaction, long pid, StoredInventory inventory)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.Parameters.AddWithValue("$pid", pid);
        command.CommandText =
            """
            DELETE FROM ClubItems WHERE PID = $pid;
            DELETE FROM BallItems WHERE PID = $pid;
            INSERT OR REPLACE INTO PlayerExp (PID, Level, Exp) VALUES ($pid, $level, $exp);
            INSERT OR REPLACE INTO Wallets (PID, Coin, Cash) VALUES ($pid, $coin, $cash);
            """;
        command.Parameters.AddWithValue("$level", inventory.Level);
        command.Parameters.AddWithValue("$exp", inventory.Exp);
        command.Parameters.AddWithValue("$coin", inventory.Coin);
        command.Parameters.AddWithValue("$cash", inventory.Cash);
        command.ExecuteNonQuery();
        // The name $level meant the player's level above and means a club's level from here on, so
        // the old parameters go before the names are used again.
        command.Parameters.Clear();
        command.CommandText = "INSERT INTO ClubItems (PID, ClubID, Slot, Level, CardAmount) VALUES ($pid, $id, $slot, $level, $cards)";
        var pidParam = command.Parameters.AddWithValue("$pid", pid);
        var id = command.Parameters.Add("$id", SqliteType.Integer);
        var slot = command.Parameters.Add("$slot", SqliteType.Integer);
        var level = command.Parameters.Add("$level", SqliteType.Integer);
        var cards = command.Parameters.Add("$cards", SqliteType.Integer);
        // One command serves all the clubs; only the parameter values change between executions.
        foreach (var club in inventory.Clubs)
        {
            (id.Value, slot.Value, level.Value, cards.Value) = (club.ID, club.Slot, club.Level, club.CardAmount);
            command.ExecuteNonQuery();
        }
        command.Parameters.Clear();
        command.CommandText = "INSERT INTO BallItems (PID, BallID, Amount, IsAttached) VALUES ($pid, $id, $amount, $attached)";
        // The player and id parameters are carried over from the clubs: $pid keeps its value, and
        // $id is overwritten for each ball.
        command.Parameters.Add(pidParam);
        command.Parameters.Add(id);
        var amount = command.Parameters.Add("$amount", SqliteType.Integer);
        var attached = command.Parameters.Add("$attached", SqliteType.Integer);
        // The attached flag is stored as 1 or 0, and InventoryOf reads anything but 0 as true.
        foreach (var ball in inventory.Balls)
        {
            (id.Value, amount.Value, attached.Value) = (ball.ID, ball.Amount, ball.IsAttached ? 1 : 0);
            command.ExecuteNonQuery();
        }
    }
}
