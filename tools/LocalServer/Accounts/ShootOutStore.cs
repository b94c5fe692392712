using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// A player's shoot-out challenge, kept whole in one row; a claim's chest lands in the inventory in the same
/// transaction as the claim, so a restart never finds the one without the other.
/// </summary>
public sealed class ShootOutStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public ShootOutStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["ShootOutChallenges"];

    internal override void CreateSchema(SqliteCommand command)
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
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT State FROM ShootOutChallenges WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() is string state ? JsonSerializer.Deserialize<StoredShootOutChallenge>(state) : null;
    }

    /// <summary>Stores the shoot-out challenge of <paramref name="pid"/>.</summary>
    public void StoreShootOutChallenge(long pid, StoredShootOutChallenge state)
    {
        ArgumentNullException.ThrowIfNull(state);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using (var command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = "INSERT OR REPLACE INTO ShootOutChallenges (PID, State) VALUES ($pid, $state)";
            command.Parameters.AddWithValue("$pid", pid);
            command.Parameters.AddWithValue("$state", JsonSerializer.Serialize(state));
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>
    /// The mark of a shoot-out reward: <paramref name="rewardID"/> recorded claimed in the challenge as stored now (its
    /// chances as another session left them), or in <paramref name="state"/> when none of its season is stored;
    /// refused when the stored challenge has it claimed already.
    /// </summary>
    public static ClaimMark RewardTaken(long pid, StoredShootOutChallenge state, int rewardID) => (connection, transaction) =>
    {
        ArgumentNullException.ThrowIfNull(state);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT State FROM ShootOutChallenges WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        var held = command.ExecuteScalar() is string text ? JsonSerializer.Deserialize<StoredShootOutChallenge>(text) : null;
        var claimed = state;
        if (held is not null && held.SeasonNum == state.SeasonNum)
        {
            if (held.Claimed.Contains(rewardID))
                return false;
            claimed = held;
        }
        if (!claimed.Claimed.Contains(rewardID))
            claimed.Claimed.Add(rewardID);
        command.CommandText = "INSERT OR REPLACE INTO ShootOutChallenges (PID, State) VALUES ($pid, $state)";
        command.Parameters.AddWithValue("$state", JsonSerializer.Serialize(claimed));
        command.ExecuteNonQuery();
        return true;
    };
}
