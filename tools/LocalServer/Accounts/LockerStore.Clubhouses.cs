using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The clubhouses a player bought, each with the end of its rental (none for a clubhouse kept for good).
public sealed partial class LockerStore
{
    private static void _CreateClubhouseTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS BoughtClubhouses (
                PID INTEGER NOT NULL,
                ClubhouseID INTEGER NOT NULL,
                ExpirationTicks INTEGER,
                PRIMARY KEY (PID, ClubhouseID)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The clubhouses <paramref name="pid"/> bought, by id, with the end of each rental.</summary>
    public List<(int ID, DateTime? Expiration)> ClubhousesOf(long pid)
    {
        return ReadRows("SELECT ClubhouseID, ExpirationTicks FROM BoughtClubhouses WHERE PID = $pid ORDER BY ClubhouseID",
            reader => (reader.GetInt32(0), reader.IsDBNull(1) ? (DateTime?)null : new DateTime(reader.GetInt64(1), DateTimeKind.Utc)),
            ("$pid", pid));
    }

    /// <summary>Stores a bought clubhouse and the wallet paid from, at once; a rental bought again replaces the ended one.</summary>
    public void StoreClubhouse(long pid, int clubhouseID, DateTime? expiration, (long Coin, long Cash) wallet)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR REPLACE INTO BoughtClubhouses (PID, ClubhouseID, ExpirationTicks) VALUES ($pid, $id, $expiration)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$id", clubhouseID);
        command.Parameters.AddWithValue("$expiration", (object?)expiration?.Ticks ?? DBNull.Value);
        command.ExecuteNonQuery();
        ((IWalletRows)m_Wallets).Put(connection, transaction, pid, wallet.Coin, wallet.Cash);
        transaction.Commit();
    }

    /// <summary>Ends the rental of a bought clubhouse at <paramref name="now"/>; false when it was not bought.</summary>
    public bool EndClubhouseRental(long pid, int clubhouseID, DateTime now)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE BoughtClubhouses SET ExpirationTicks = $now WHERE PID = $pid AND ClubhouseID = $id";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$id", clubhouseID);
        command.Parameters.AddWithValue("$now", now.Ticks);
        return command.ExecuteNonQuery() > 0;
    }
}
