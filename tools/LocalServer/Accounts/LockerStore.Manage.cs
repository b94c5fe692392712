using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The caddies a player bought and the clubhouse and caddie in use; an account without a row uses the ones it
// started with.
public sealed partial class LockerStore
{
    private static void _CreateManageTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS BoughtCaddies (
                PID INTEGER NOT NULL,
                CaddieID INTEGER NOT NULL,
                PRIMARY KEY (PID, CaddieID)
            );
            CREATE TABLE IF NOT EXISTS ManageInUse (
                PID INTEGER PRIMARY KEY,
                ClubhouseID INTEGER NOT NULL,
                CaddieID INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The caddies <paramref name="pid"/> bought, by id.</summary>
    public List<int> CaddiesOf(long pid)
    {
        return ReadRows("SELECT CaddieID FROM BoughtCaddies WHERE PID = $pid ORDER BY CaddieID", reader => reader.GetInt32(0), ("$pid", pid));
    }

    /// <summary>The clubhouse and caddie <paramref name="pid"/> uses, or the given starting ones when none was changed.</summary>
    public (int ClubhouseID, int CaddieID) InUseOf(long pid, int startClubhouse, int startCaddie)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ClubhouseID, CaddieID FROM ManageInUse WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt32(1)) : (startClubhouse, startCaddie);
    }

    /// <summary>Stores the clubhouse and caddie <paramref name="pid"/> uses.</summary>
    public void StoreInUse(long pid, int clubhouseID, int caddieID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO ManageInUse (PID, ClubhouseID, CaddieID) VALUES ($pid, $clubhouse, $caddie)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$clubhouse", clubhouseID);
        command.Parameters.AddWithValue("$caddie", caddieID);
        command.ExecuteNonQuery();
    }

    /// <summary>Stores a bought caddie with the inventory and currencies paid from, at once.</summary>
    public void StoreCaddie(long pid, int caddieID, StoredInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        m_Wallets.PutHoldings(connection, transaction, pid, inventory);
        using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText =
                """
                INSERT OR IGNORE INTO BoughtCaddies (PID, CaddieID) VALUES ($pid, $id);
                """;
            command.Parameters.AddWithValue("$pid", pid);
            command.Parameters.AddWithValue("$id", caddieID);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
