using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// A player's shoot-out challenge, kept whole in one row; a claim's chest lands in the inventory in the same
// transaction as the claim, so a restart never finds the one without the other.
public sealed partial class AccountStore
{
    private static void _CreateShootOutChallengeTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ShootOutChallenges (
                PID INTEGER PRIMARY KEY,
                State TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The shoot-out challenge of <paramref name="pid"/>; null before anything was stored.</summary>
    public StoredShootOutChallenge? ShootOutChallengeOf(long pid)
    {
        using var connection = _Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT State FROM ShootOutChallenges WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is string state ? JsonSerializer.Deserialize<StoredShootOutChallenge>(state) : null;
    }

    /// <summary>Stores the shoot-out challenge of <paramref name="pid"/>, with <paramref name="inventory"/> in the same transaction when given.</summary>
    public void StoreShootOutChallenge(long pid, StoredShootOutChallenge state, StoredInventory? inventory = null)
    {
        ArgumentNullException.ThrowIfNull(state);
        using var connection = _Open();
        using var transaction = _Begin(connection);
        using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = "INSERT OR REPLACE INTO ShootOutChallenges (PID, State) VALUES ($pid, $state)";
            command.Parameters.AddWithValue("$pid", pid);
            command.Parameters.AddWithValue("$state", JsonSerializer.Serialize(state));
            command.ExecuteNonQuery();
        }
        if (inventory is not null)
            _StoreInventory(connection, transaction, pid, inventory);
        transaction.Commit();
    }
}
