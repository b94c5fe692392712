using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The cloud-messaging token each account's latest login carried: the address of the player's device for server
/// notifications. A login without one keeps the stored token, since a device sends none until its token arrives.
/// </summary>
public sealed partial class LoginStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public LoginStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["PushIds", "ABTestGroups"];

    internal override void CreateSchema(SqliteCommand command)
    {
        _CreatePushIdTable(command);
        _CreateABTestGroupTable(command);
    }

    private static void _CreatePushIdTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS PushIds (
                PID INTEGER PRIMARY KEY,
                PushID TEXT NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored push id of <paramref name="pid"/>; empty when none was ever stored.</summary>
    public string PushIdOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT PushID FROM PushIds WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        return command.ExecuteScalar() as string ?? string.Empty;
    }

    /// <summary>Stores <paramref name="pushId"/> for <paramref name="pid"/>, replacing the earlier one; false (nothing stored) for an empty id.</summary>
    public bool StorePushId(long pid, string? pushId)
    {
        if (string.IsNullOrEmpty(pushId))
            return false;
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO PushIds (PID, PushID) VALUES ($pid, $id)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$id", pushId);
        command.ExecuteNonQuery();
        return true;
    }
}
