using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

/// <summary>
/// Friendships, kept as one row per side so that each side counts its own wins; the share invitations players issued;
/// and what the friend list shows of a player who is not signed in now (the time and build of its last login).
/// </summary>
public sealed partial class SocialStore : FeatureStore
{
    /// <summary>Creates the store over <paramref name="database"/>.</summary>
    public SocialStore(AccountDatabase database)
        : base(database)
    {
    }

    /// <inheritdoc/>
    public override IReadOnlyList<string> Tables { get; } = ["Friendships", "ShareTokens", "LastLogins", "FriendSeeds", "FriendGifts", "GiftCooldowns", "Suggestions", "Invitations"];

    internal override void CreateSchema(SqliteCommand command)
    {
        _CreateFriendTables(command);
        _CreateSocialTables(command);
    }

    private static void _CreateFriendTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Friendships (
                PID INTEGER NOT NULL,
                FriendPID INTEGER NOT NULL,
                FriendType INTEGER NOT NULL,
                WinCnt INTEGER NOT NULL DEFAULT 0,
                LoseCnt INTEGER NOT NULL DEFAULT 0,
                DrawCnt INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (PID, FriendPID)
            );
            CREATE TABLE IF NOT EXISTS ShareTokens (
                PID INTEGER PRIMARY KEY,
                Tag TEXT NOT NULL UNIQUE,
                Token TEXT NOT NULL,
                ExpiryTicks INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS LastLogins (
                PID INTEGER PRIMARY KEY,
                LoginTicks INTEGER NOT NULL,
                BuildVersion TEXT NULL
            );
            CREATE TABLE IF NOT EXISTS FriendSeeds (PID INTEGER PRIMARY KEY)
            """;
        command.ExecuteNonQuery();
        _CreateSocialTables(command);
    }

    /// <summary>The friends of <paramref name="pid"/>, in the order the friendships were made.</summary>
    public List<StoredFriendship> FriendsOf(long pid)
    {
        return ReadRows("SELECT FriendPID, FriendType, WinCnt, LoseCnt, DrawCnt FROM Friendships WHERE PID = $pid ORDER BY rowid",
            reader => new StoredFriendship(reader.GetInt64(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4)),
            ("$pid", pid));
    }

    /// <summary>Whether <paramref name="pid"/> counts <paramref name="friendPID"/> among its friends.</summary>
    public bool AreFriends(long pid, long friendPID) => FriendsOf(pid).Any(f => f.FriendPID == friendPID);

    /// <summary>Makes the two players friends on both sides; false when they already were.</summary>
    public bool AddFriendship(long pid, long friendPID, int friendType)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        int added = 0;
        foreach (var (a, b) in new[] { (pid, friendPID), (friendPID, pid) })
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "INSERT OR IGNORE INTO Friendships (PID, FriendPID, FriendType) VALUES ($pid, $friend, $type)";
            command.Parameters.AddWithValue("$pid", a);
            command.Parameters.AddWithValue("$friend", b);
            command.Parameters.AddWithValue("$type", friendType);
            added += command.ExecuteNonQuery();
        }
        transaction.Commit();
        return added > 0;
    }

    /// <summary>Stores friendships of <paramref name="pid"/> on its side only (friends who are no accounts here), once per player.</summary>
    /// <returns>True when they were stored now; false when the player's friends were seeded before.</returns>
    public bool SeedFriends(long pid, IEnumerable<StoredFriendship> friends)
    {
        ArgumentNullException.ThrowIfNull(friends);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var seed = connection.CreateCommand();
        seed.Transaction = transaction;
        seed.CommandText = "INSERT OR IGNORE INTO FriendSeeds (PID) VALUES ($pid)";
        seed.Parameters.AddWithValue("$pid", pid);
        if (seed.ExecuteNonQuery() == 0)
            return false;
        foreach (var friend in friends)
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "INSERT OR IGNORE INTO Friendships (PID, FriendPID, FriendType, WinCnt, LoseCnt, DrawCnt) VALUES ($pid, $friend, $type, $win, $lose, $draw)";
            command.Parameters.AddWithValue("$pid", pid);
            command.Parameters.AddWithValue("$friend", friend.FriendPID);
            command.Parameters.AddWithValue("$type", friend.FriendType);
            command.Parameters.AddWithValue("$win", friend.WinCnt);
            command.Parameters.AddWithValue("$lose", friend.LoseCnt);
            command.Parameters.AddWithValue("$draw", friend.DrawCnt);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
        return true;
    }

    /// <summary>Counts a friend match between the two on both sides: a win for <paramref name="winnerPID"/>, a loss for the other; a draw when 0.</summary>
    public void RecordFriendMatch(long pid, long friendPID, long winnerPID)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        foreach (var (a, b) in new[] { (pid, friendPID), (friendPID, pid) })
        {
            string column = winnerPID == 0 ? "DrawCnt" : winnerPID == a ? "WinCnt" : "LoseCnt";
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = $"UPDATE Friendships SET {column} = {column} + 1 WHERE PID = $pid AND FriendPID = $friend";
            command.Parameters.AddWithValue("$pid", a);
            command.Parameters.AddWithValue("$friend", b);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>The share invitation <paramref name="pid"/> issued last, valid or not; absent when none.</summary>
    public StoredShareToken? ShareTokenOf(long pid) => _FindShareToken("PID = $key", pid);

    /// <summary>The share invitation named by <paramref name="tag"/>; absent when none has that tag.</summary>
    public StoredShareToken? FindShareToken(string tag) => _FindShareToken("Tag = $key", tag);

    /// <summary>Keeps <paramref name="token"/> as the one share invitation of its player, replacing an earlier one.</summary>
    public void StoreShareToken(StoredShareToken token)
    {
        ArgumentNullException.ThrowIfNull(token);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO ShareTokens (PID, Tag, Token, ExpiryTicks) VALUES ($pid, $tag, $token, $expiry)";
        command.Parameters.AddWithValue("$pid", token.PID);
        command.Parameters.AddWithValue("$tag", token.Tag);
        command.Parameters.AddWithValue("$token", token.Token);
        command.Parameters.AddWithValue("$expiry", token.ExpirationTime.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>Keeps the time and build of the login <paramref name="pid"/> made now.</summary>
    public void StoreLogin(long pid, DateTime loginTime, string? buildVersion)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO LastLogins (PID, LoginTicks, BuildVersion) VALUES ($pid, $ticks, $build)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$ticks", loginTime.Ticks);
        command.Parameters.AddWithValue("$build", (object?)buildVersion ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    /// <summary>The time and build of the last login of <paramref name="pid"/>; absent when it never signed in.</summary>
    public (DateTime LoginTime, string? BuildVersion)? LastLoginOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT LoginTicks, BuildVersion FROM LastLogins WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return (new DateTime(reader.GetInt64(0), DateTimeKind.Utc), reader.IsDBNull(1) ? null : reader.GetString(1));
    }

    private StoredShareToken? _FindShareToken(string condition, object key)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT PID, Tag, Token, ExpiryTicks FROM ShareTokens WHERE {condition}";
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        return reader.Read() ? new StoredShareToken(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), new DateTime(reader.GetInt64(3), DateTimeKind.Utc)) : null;
    }
}
