using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The push notices each player allowed, kept with the account so that the settings show the same choice after a
/// restart of the server.
/// </summary>
public sealed class SettingsStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public SettingsStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["PushPolicies"];

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS PushPolicies (
                PID INTEGER PRIMARY KEY,
                AllowPush INTEGER NOT NULL,
                AllowNightPush INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored push choice of <paramref name="pid"/>; absent while the player never answered.</summary>
    public (bool AllowPush, bool AllowNightPush)? PushPolicyOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT AllowPush, AllowNightPush FROM PushPolicies WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0) != 0, reader.GetInt64(1) != 0) : null;
    }

    /// <summary>Stores the push choice of <paramref name="pid"/>, replacing the earlier one.</summary>
    public void StorePushPolicy(long pid, bool allowPush, bool allowNightPush)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO PushPolicies (PID, AllowPush, AllowNightPush) VALUES ($pid, $push, $night)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$push", allowPush ? 1 : 0);
        command.Parameters.AddWithValue("$night", allowNightPush ? 1 : 0);
        command.ExecuteNonQuery();
    }
}
