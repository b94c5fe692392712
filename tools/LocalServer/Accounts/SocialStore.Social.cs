/*
 * Keeps, in SQLite, what passes between pairs of players besides the friendship itself, with each
 * row written from one player's side. A gift comes in through SendFriendGift or AddFriendGift, is
 * listed by FriendGiftsOf and leaves through TakeFriendGifts; suggestions and invitations have
 * their own add, list and remove methods. The writing methods open a connection per call, so the
 * state they share is the tables, which _CreateSocialTables must have created first. Methods that
 * change several tables commit as their last database step, so an exception on the way leaves the
 * earlier rows as they were. Times are stored as bare ticks and read back as UTC, so callers must
 * pass UTC times.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The social lists beside the friendships: gifts waiting in gift boxes, the gift cool-downs between two players, the
// players suggested to each player and the friend invitations received.
public sealed partial class SocialStore
{
    /// <summary>
    /// IF NOT EXISTS makes the batch repeatable: run again, in the same schema creation or over an
    /// existing database, it leaves tables and rows alone. For the same reason, a column added here
    /// does not reach a table that exists already.
    /// </summary>
    private static void _CreateSocialTables(SqliteCommand command)
    {
        // FriendGifts has no primary key because one sender may have several gifts waiting in the
        // same box. The other three tables are keyed, and the upserts and INSERT OR IGNORE below
        // rely on those keys. Suggestions needs Nickname in its key because computer players share
        // the id 0 and differ by name alone.
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS FriendGifts (
                Receiver INTEGER NOT NULL,
                Sender INTEGER NOT NULL,
                GiftType INTEGER NOT NULL,
                ItemType INTEGER NOT NULL,
                Amount INTEGER NOT NULL,
                RegistrationTicks INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS GiftCooldowns (
                PID INTEGER NOT NULL,
                FriendPID INTEGER NOT NULL,
                SendUntilTicks INTEGER NULL,
                RecvUntilTicks INTEGER NULL,
                PRIMARY KEY (PID, FriendPID)
            );
            CREATE TABLE IF NOT EXISTS Suggestions (
                Owner INTEGER NOT NULL,
                PID INTEGER NOT NULL,
                Nickname TEXT NOT NULL,
                IsAI INTEGER NOT NULL,
                Trophy INTEGER NOT NULL,
                PlayedTicks INTEGER NOT NULL,
                ExpiryTicks INTEGER NOT NULL,
                PRIMARY KEY (Owner, PID, Nickname)
            );
            CREATE TABLE IF NOT EXISTS Invitations (
                Receiver INTEGER NOT NULL,
                Sender INTEGER NOT NULL,
                InvitationType INTEGER NOT NULL,
                TeamName TEXT NULL,
                Nickname TEXT NOT NULL,
                Trophy INTEGER NOT NULL,
                RegistrationTicks INTEGER NOT NULL,
                ExpiryTicks INTEGER NOT NULL,
                PRIMARY KEY (Receiver, Sender)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The gifts in <paramref name="receiver"/>'s gift box, oldest first.</summary>
    public List<StoredFriendGift> FriendGiftsOf(long receiver)
    {
        // The table has no sequence column, so the order comes from SQLite's rowid, which grows
        // with each insert. The lambda reads columns by position, so the SELECT list and the
        // indexes must change together; the receiver is not selected, as it is known from the
        // argument.
        return ReadRows("SELECT Sender, GiftType, ItemType, Amount, RegistrationTicks FROM FriendGifts WHERE Receiver = $pid ORDER BY rowid",
            reader => new StoredFriendGift(receiver, reader.GetInt64(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3),
                new DateTime(reader.GetInt64(4), DateTimeKind.Utc)),
            ("$pid", receiver));
    }

    /// <summary>The cool-downs of <paramref name="pid"/> towards <paramref name="friendPID"/>.</summary>
    public StoredGiftCooldown GiftCooldownOf(long pid, long friendPID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // The row is directional: (1, 2) holds what player 1 has to wait for towards player 2, and
        // (2, 1) is a separate row for the other way round.
        command.CommandText = "SELECT SendUntilTicks, RecvUntilTicks FROM GiftCooldowns WHERE PID = $pid AND FriendPID = $friend";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$friend", friendPID);
        using var reader = command.ExecuteReader();
        // No row means that no cool-down was ever started in this direction, which gives the same
        // result as a row with both columns NULL. A time that has passed is returned as stored, so
        // the caller has to compare it with the present time.
        if (!reader.Read())
            return new StoredGiftCooldown(null, null);
        return new StoredGiftCooldown(_Time(reader, 0), _Time(reader, 1));
    }

    /// <summary>
    /// NULL stands for a cool-down that was not started, as when a row was created by the other
    /// column's upsert. Ticks carry no time zone, so the kind is set here: a local 14:00 stored by
    /// mistake would come back as 14:00 UTC.
    /// </summary>
    private static DateTime? _Time(SqliteDataReader reader, int column) => reader.IsDBNull(column) ? null : new DateTime(reader.GetInt64(column), DateTimeKind.Utc);

    /// <summary>
    /// Gives <paramref name="gift"/> to its receiver and starts the sender's cool-down towards it, in one transaction.
    /// </summary>
    public void SendFriendGift(StoredFriendGift gift, DateTime sendUntil)
    {
        ArgumentNullException.ThrowIfNull(gift);
        using var connection = Database.Open();
        // Without a commit, disposing the transaction rolls it back, so a gift cannot be stored
        // without its cool-down. A cool-down still running is not checked here: the gift is stored
        // and the end is moved to the new time.
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        // The provider refuses to execute a command on a connection with an open transaction
        // unless the command carries that transaction.
        command.Transaction = transaction;
        // Both statements share the named parameters. If player 1 sends to player 2, the gift gets
        // Receiver 2 and Sender 1, while the cool-down row is (1, 2). On conflict SendUntilTicks
        // alone changes, so a receive cool-down in the same row survives.
        command.CommandText =
            """
            INSERT INTO FriendGifts (Receiver, Sender, GiftType, ItemType, Amount, RegistrationTicks) VALUES ($to, $from, $gift, $item, $amount, $at);
            INSERT INTO GiftCooldowns (PID, FriendPID, SendUntilTicks) VALUES ($from, $to, $until)
                ON CONFLICT (PID, FriendPID) DO UPDATE SET SendUntilTicks = $until;
            """;
        command.Parameters.AddWithValue("$to", gift.Receiver);
        command.Parameters.AddWithValue("$from", gift.Sender);
        command.Parameters.AddWithValue("$gift", gift.GiftType);
        command.Parameters.AddWithValue("$item", gift.ItemType);
        command.Parameters.AddWithValue("$amount", gift.Amount);
        command.Parameters.AddWithValue("$at", gift.RegistrationTime.Ticks);
        command.Parameters.AddWithValue("$until", sendUntil.Ticks);
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>
    /// Takes every gift <paramref name="sender"/> left in <paramref name="receiver"/>'s box and starts the receiver's
    /// cool-down towards the sender, in one transaction; the gifts taken (none when another call took them first).
    /// </summary>
    public List<StoredFriendGift> TakeFriendGifts(long receiver, long sender, DateTime recvUntil)
    {
        var taken = FriendGiftsOf(receiver).Where(g => g.Sender == sender).ToList();
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The cool-down belongs to the receiver, so the key is the reverse of the one
        // SendFriendGift writes: if player 2 takes the gifts of player 1, the row is (2, 1).
        // RecvUntilTicks alone is updated, which keeps player 2's own send cool-down towards
        // player 1.
        command.CommandText =
            """
            DELETE FROM FriendGifts WHERE Receiver = $to AND Sender = $from;
            INSERT INTO GiftCooldowns (PID, FriendPID, RecvUntilTicks) VALUES ($to, $from, $until)
                ON CONFLICT (PID, FriendPID) DO UPDATE SET RecvUntilTicks = $until;
            """;
        command.Parameters.AddWithValue("$to", receiver);
        command.Parameters.AddWithValue("$from", sender);
        command.Parameters.AddWithValue("$until", recvUntil.Ticks);
        int deleted = command.ExecuteNonQuery();
        transaction.Commit();
        return deleted > 0 ? taken : [];
    }

    /// <summary>Sets the receive cool-down of <paramref name="pid"/> towards <paramref name="friendPID"/> (the sample's cooling gift).</summary>
    public void SetRecvCooldown(long pid, long friendPID, DateTime until)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // A single statement is atomic by itself, so no explicit transaction is needed. An
        // existing row keeps its SendUntilTicks; a new one gets NULL there, which reads as no send
        // cool-down.
        command.CommandText =
            """
            INSERT INTO GiftCooldowns (PID, FriendPID, RecvUntilTicks) VALUES ($pid, $friend, $until)
                ON CONFLICT (PID, FriendPID) DO UPDATE SET RecvUntilTicks = $until
            """;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$friend", friendPID);
        command.Parameters.AddWithValue("$until", until.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>Adds a gift without a cool-down (the sample's gifts).</summary>
    public void AddFriendGift(StoredFriendGift gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO FriendGifts (Receiver, Sender, GiftType, ItemType, Amount, RegistrationTicks) VALUES ($to, $from, $gift, $item, $amount, $at)";
        command.Parameters.AddWithValue("$to", gift.Receiver);
        command.Parameters.AddWithValue("$from", gift.Sender);
        command.Parameters.AddWithValue("$gift", gift.GiftType);
        command.Parameters.AddWithValue("$item", gift.ItemType);
        command.Parameters.AddWithValue("$amount", gift.Amount);
        command.Parameters.AddWithValue("$at", gift.RegistrationTime.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>The players suggested to <paramref name="owner"/>, latest played first.</summary>
    public List<StoredSuggestion> SuggestionsOf(long owner)
    {
        // Suggestions played at the same tick fall back to rowid, which keeps their order stable
        // between calls. Expiry is not filtered in the query; it is returned with each row for the
        // caller to judge.
        return ReadRows("SELECT PID, Nickname, IsAI, Trophy, PlayedTicks, ExpiryTicks FROM Suggestions WHERE Owner = $pid ORDER BY PlayedTicks DESC, rowid",
            reader => new StoredSuggestion(owner, reader.GetInt64(0), reader.GetString(1), reader.GetInt64(2) != 0, reader.GetInt32(3),
                new DateTime(reader.GetInt64(4), DateTimeKind.Utc), new DateTime(reader.GetInt64(5), DateTimeKind.Utc)),
            ("$pid", owner));
    }

    /// <summary>Adds or renews a suggestion.</summary>
    public void StoreSuggestion(StoredSuggestion suggestion)
    {
        ArgumentNullException.ThrowIfNull(suggestion);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // A renewal needs the same owner, id and nickname; it refreshes trophy and times but
        // leaves IsAI as first stored. A real player who comes back under another nickname gets a
        // second row beside the old one.
        command.CommandText =
            """
            INSERT INTO Suggestions (Owner, PID, Nickname, IsAI, Trophy, PlayedTicks, ExpiryTicks) VALUES ($owner, $pid, $name, $ai, $trophy, $played, $expiry)
                ON CONFLICT (Owner, PID, Nickname) DO UPDATE SET Trophy = $trophy, PlayedTicks = $played, ExpiryTicks = $expiry
            """;
        command.Parameters.AddWithValue("$owner", suggestion.Owner);
        command.Parameters.AddWithValue("$pid", suggestion.PID);
        command.Parameters.AddWithValue("$name", suggestion.Nickname);
        command.Parameters.AddWithValue("$ai", suggestion.IsAI ? 1 : 0);
        command.Parameters.AddWithValue("$trophy", suggestion.Trophy);
        command.Parameters.AddWithValue("$played", suggestion.LatestPlayedTime.Ticks);
        command.Parameters.AddWithValue("$expiry", suggestion.ExpirationTime.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>Drops the suggestion of a real player (by id) or of a computer player (id 0, by nickname); whether one went.</summary>
    public bool RemoveSuggestion(long owner, long pid, string? nickname)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // By id, the nickname is left out, so rows of the same player under different nicknames go
        // together. By nickname, PID = 0 keeps a real player with the same name from being
        // deleted.
        command.CommandText = pid > 0
            ? "DELETE FROM Suggestions WHERE Owner = $owner AND PID = $pid"
            : "DELETE FROM Suggestions WHERE Owner = $owner AND PID = 0 AND Nickname = $name";
        command.Parameters.AddWithValue("$owner", owner);
        command.Parameters.AddWithValue("$pid", pid);
        // Both parameters are bound in either case; the provider ignores one that the chosen
        // statement does not mention.
        command.Parameters.AddWithValue("$name", nickname ?? string.Empty);
        return command.ExecuteNonQuery() > 0;
    }

    /// <summary>The invitations <paramref name="receiver"/> received, latest first.</summary>
    public List<StoredInvitation> InvitationsOf(long receiver)
    {
        // TeamName is the one nullable column, and GetString throws on NULL, hence the IsDBNull
        // test. As with suggestions, expired rows are returned too.
        return ReadRows("SELECT Sender, InvitationType, TeamName, Nickname, Trophy, RegistrationTicks, ExpiryTicks FROM Invitations WHERE Receiver = $pid ORDER BY RegistrationTicks DESC, rowid",
            reader => new StoredInvitation(receiver, reader.GetInt64(0), reader.GetInt32(1),
                reader.IsDBNull(2) ? null : reader.GetString(2), reader.GetString(3), reader.GetInt32(4), new DateTime(reader.GetInt64(5), DateTimeKind.Utc), new DateTime(reader.GetInt64(6), DateTimeKind.Utc)),
            ("$pid", receiver));
    }

    /// <summary>Stores an invitation; false when the sender's invitation is already there.</summary>
    public bool AddInvitation(StoredInvitation invitation)
    {
        ArgumentNullException.ThrowIfNull(invitation);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // The key is (Receiver, Sender), so a second invitation from the same sender is ignored
        // and the first keeps its type, texts and times. To replace it, RemoveInvitation has to be
        // called first.
        command.CommandText =
            """
            INSERT OR IGNORE INTO Invitations (Receiver, Sender, InvitationType, TeamName, Nickname, Trophy, RegistrationTicks, ExpiryTicks)
            VALUES ($to, $from, $type, $team, $name, $trophy, $at, $expiry)
            """;
        command.Parameters.AddWithValue("$to", invitation.Receiver);
        command.Parameters.AddWithValue("$from", invitation.Sender);
        command.Parameters.AddWithValue("$type", invitation.InvitationType);
        // The provider throws for a parameter whose value is a plain null, so a missing team name
        // must be passed as DBNull. The cast gives both sides of ?? a common type.
        command.Parameters.AddWithValue("$team", (object?)invitation.TeamName ?? DBNull.Value);
        command.Parameters.AddWithValue("$name", invitation.Nickname);
        command.Parameters.AddWithValue("$trophy", invitation.Trophy);
        command.Parameters.AddWithValue("$at", invitation.RegistrationTime.Ticks);
        command.Parameters.AddWithValue("$expiry", invitation.ExpirationTime.Ticks);
        // 1 row when the invitation was inserted, 0 when the key was taken.
        return command.ExecuteNonQuery() > 0;
    }

    /// <summary>Drops the invitation <paramref name="sender"/> gave <paramref name="receiver"/>; whether there was one.</summary>
    public bool RemoveInvitation(long receiver, long sender)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // One direction only: an invitation the receiver sent back to the sender is a row of its
        // own and stays.
        command.CommandText = "DELETE FROM Invitations WHERE Receiver = $to AND Sender = $from";
        command.Parameters.AddWithValue("$to", receiver);
        command.Parameters.AddWithValue("$from", sender);
        return command.ExecuteNonQuery() > 0;
    }

    /// <summary>Ends the friendship on both sides with its cool-downs and the gifts between the two; whether there was one.</summary>
    public bool RemoveFriendship(long pid, long friendPID)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The friendship is deleted in its own execution because the result must count these rows
        // alone; rows from the other tables would add to the same number. A friendship kept on
        // both sides gives 2, one seeded on a single side gives 1, and both return true.
        command.CommandText =
            """
            DELETE FROM Friendships WHERE (PID = $a AND FriendPID = $b) OR (PID = $b AND FriendPID = $a);
            """;
        command.Parameters.AddWithValue("$a", pid);
        command.Parameters.AddWithValue("$b", friendPID);
        int removed = command.ExecuteNonQuery();
        // The command keeps its parameters and transaction when its text changes, so $a and $b
        // serve again. These deletes run even if no friendship was found, clearing cool-downs and
        // waiting gifts in both directions; suggestions and invitations between the two stay.
        command.CommandText =
            """
            DELETE FROM GiftCooldowns WHERE (PID = $a AND FriendPID = $b) OR (PID = $b AND FriendPID = $a);
            DELETE FROM FriendGifts WHERE (Receiver = $a AND Sender = $b) OR (Receiver = $b AND Sender = $a);
            """;
        command.ExecuteNonQuery();
        transaction.Commit();
        return removed > 0;
    }
}
