using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// The nickname an account chose and how many times it changed it: the count prices the next change, so both are kept
/// together, and a restart of the server neither forgets the name nor makes a paid change free again.
/// </summary>
public sealed class NameStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public NameStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["Nicknames"];

    internal override void CreateSchema(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Nicknames (
                PID INTEGER PRIMARY KEY,
                Nickname TEXT NOT NULL,
                ChangeCount INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored nickname of <paramref name="pid"/> and its change count; absent while it was never changed.</summary>
    public (string Nickname, int ChangeCount)? NicknameOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Nickname, ChangeCount FROM Nicknames WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt32(1)) : null;
    }

    /// <summary>The nickname <paramref name="pid"/>'s lobby shows: the stored one, or the default name while it never chose one.</summary>
    public string ShownNicknameOf(long pid) => NicknameOf(pid)?.Nickname ?? DefaultNickname(pid);

    /// <summary>The nickname of an account that never chose one: the default name the client shows for it too.</summary>
    public static string DefaultNickname(long pid) => Galloran.Shared.PlayerNames.Default(pid);

    /// <summary>Stores the nickname of <paramref name="pid"/> and its change count, replacing what was stored.</summary>
    public void StoreNickname(long pid, string nickname, int changeCount)
    {
        ArgumentNullException.ThrowIfNull(nickname);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO Nicknames (PID, Nickname, ChangeCount) VALUES ($pid, $name, $count)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$name", nickname);
        command.Parameters.AddWithValue("$count", changeCount);
        command.ExecuteNonQuery();
    }
}
