/*
 * Stores the mails under receiver and expiry ticks, and the invitation tokens under the token
 * text. StoreClanMail may move a mail's expiry to find a free key, so a caller must go on with the
 * record it returns, not the one it passed in. Reading does not filter by expiry: ClanMailsOf
 * returns expired mails until RemoveExpiredClanMails has deleted them, and FindClanInviteToken
 * returns the expiry for the caller to compare. Times are kept as ticks and read back through
 * _ClanTime.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The clan mails of each player's inbox, leader and system mails alike, kept until they expire (a player's mails are
// known by their expiry time, so one receiver never holds two of the same instant), and the clans' invitation tokens.
public sealed partial class ClanStore
{
    /// <summary>
    /// Run by CreateSchema. The primary key of ClanMails is what forces distinct expiry times for
    /// one receiver; two receivers may share an instant.
    /// </summary>
    private static void _CreateClanMailTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ClanMails (
                ReceiverPID INTEGER NOT NULL,
                ExpiryTicks INTEGER NOT NULL,
                ClanID INTEGER NOT NULL,
                Icon INTEGER NOT NULL,
                Name TEXT NULL,
                Location INTEGER NOT NULL,
                MailType INTEGER NOT NULL,
                ChangeMemberType INTEGER NOT NULL,
                SenderPID INTEGER NOT NULL,
                SenderName TEXT NULL,
                Title TEXT NULL,
                Message TEXT NULL,
                PRIMARY KEY (ReceiverPID, ExpiryTicks)
            );
            CREATE TABLE IF NOT EXISTS ClanInviteTokens (
                Token TEXT PRIMARY KEY,
                ClanID INTEGER NOT NULL,
                ExpiryTicks INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Stores a mail; when the receiver already holds one expiring at the same instant, this one runs a millisecond
    /// longer, as often as needed.
    /// </summary>
    /// <returns>The mail as stored, with its expiry time.</returns>
    public StoredClanMail StoreClanMail(StoredClanMail mail)
    {
        ArgumentNullException.ThrowIfNull(mail);
        using var connection = Database.Open();
        // The search for a free instant and the insert share one transaction, so another writer
        // cannot take the instant between the two steps.
        using var transaction = AccountDatabase.Begin(connection);
        var expiry = mail.ExpirationTime;
        // Each round tests one instant and leaves the loop when no row holds it. If the receiver
        // has mails at 12:00:00.000 and 12:00:00.001, a new one for 12:00:00.000 fails twice and
        // is stored at 12:00:00.002.
        while (true)
        {
            using var taken = connection.CreateCommand();
            taken.Transaction = transaction;
            taken.CommandText = "SELECT 1 FROM ClanMails WHERE ReceiverPID = $pid AND ExpiryTicks = $expiry";
            taken.Parameters.AddWithValue("$pid", mail.ReceiverPID);
            taken.Parameters.AddWithValue("$expiry", expiry.Ticks);
            if (taken.ExecuteScalar() is null)
                break;
            // A millisecond is 10,000 ticks, while the key compares single ticks, so mails even
            // one tick apart do not collide.
            expiry = expiry.AddMilliseconds(1);
        }
        // The copy carries the final expiry and leaves the caller's record unchanged.
        var stored = mail with { ExpirationTime = expiry };
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT INTO ClanMails (ReceiverPID, ExpiryTicks, ClanID, Icon, Name, Location, MailType, ChangeMemberType, SenderPID, SenderName, Title, Message)
            VALUES ($pid, $expiry, $clan, $icon, $name, $location, $type, $change, $sender, $senderName, $title, $message)
            """;
        command.Parameters.AddWithValue("$pid", stored.ReceiverPID);
        command.Parameters.AddWithValue("$expiry", stored.ExpirationTime.Ticks);
        command.Parameters.AddWithValue("$clan", stored.ClanID);
        command.Parameters.AddWithValue("$icon", stored.Icon);
        // The four nullable texts go in as DBNull, because a parameter holding a C# null makes the
        // command throw.
        command.Parameters.AddWithValue("$name", (object?)stored.Name ?? DBNull.Value);
        command.Parameters.AddWithValue("$location", stored.Location);
        command.Parameters.AddWithValue("$type", stored.MailType);
        command.Parameters.AddWithValue("$change", stored.ChangeMemberType);
        command.Parameters.AddWithValue("$sender", stored.SenderPID);
        command.Parameters.AddWithValue("$senderName", (object?)stored.SenderName ?? DBNull.Value);
        command.Parameters.AddWithValue("$title", (object?)stored.Title ?? DBNull.Value);
        command.Parameters.AddWithValue("$message", (object?)stored.Message ?? DBNull.Value);
        command.ExecuteNonQuery();
        transaction.Commit();
        return stored;
    }

    /// <summary>The mails of <paramref name="pid"/>, soonest expiry first, expired ones included.</summary>
    public List<StoredClanMail> ClanMailsOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            SELECT ClanID, Icon, Name, Location, MailType, ChangeMemberType, SenderPID, SenderName, ReceiverPID, Title, Message, ExpiryTicks
            FROM ClanMails WHERE ReceiverPID = $pid ORDER BY ExpiryTicks
            """;
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var mails = new List<StoredClanMail>();
        while (reader.Read())
        {
            // Columns are read by position, so the SELECT list and these indexes must change
            // together. Icon and Location are stored as plain integers and narrowed back to short;
            // the nullable texts at 2, 7, 9 and 10 need the IsDBNull test because GetString throws
            // on NULL.
            mails.Add(new StoredClanMail(reader.GetInt32(0), (short)reader.GetInt32(1), reader.IsDBNull(2) ? null : reader.GetString(2), (short)reader.GetInt32(3),
                reader.GetInt32(4), reader.GetInt32(5), reader.GetInt64(6), reader.IsDBNull(7) ? null : reader.GetString(7), reader.GetInt64(8),
                reader.IsDBNull(9) ? null : reader.GetString(9), reader.IsDBNull(10) ? null : reader.GetString(10), _ClanTime(reader.GetInt64(11))));
        }
        return mails;
    }

    /// <summary>Drops the mails of <paramref name="pid"/> that expire at or before <paramref name="now"/>.</summary>
    public void RemoveExpiredClanMails(long pid, DateTime now)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // The limit is inclusive: a mail whose expiry equals now is deleted. Bare ticks are
        // compared, without regard to DateTimeKind, so now must come from the same clock as the
        // stored expiry times.
        command.CommandText = "DELETE FROM ClanMails WHERE ReceiverPID = $pid AND ExpiryTicks <= $now";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$now", now.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>Stores an invitation token of clan <paramref name="clanID"/> good until <paramref name="expiry"/>.</summary>
    public void StoreClanInviteToken(string token, int clanID, DateTime expiry)
    {
        // An empty token is refused as well as null, so it can never become a key.
        ArgumentException.ThrowIfNullOrEmpty(token);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // Storing a token that exists already overwrites its clan and expiry.
        command.CommandText = "INSERT OR REPLACE INTO ClanInviteTokens (Token, ClanID, ExpiryTicks) VALUES ($token, $clan, $expiry)";
        command.Parameters.AddWithValue("$token", token);
        command.Parameters.AddWithValue("$clan", clanID);
        command.Parameters.AddWithValue("$expiry", expiry.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>The clan and expiry of invitation token <paramref name="token"/>, or null for an unknown one.</summary>
    public (int ClanID, DateTime Expiry)? FindClanInviteToken(string token)
    {
        ArgumentNullException.ThrowIfNull(token);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // SQLite compares text case-sensitively by default, so the token must match exactly. The
        // lookup does not use the token up, and the same one can be found again.
        command.CommandText = "SELECT ClanID, ExpiryTicks FROM ClanInviteTokens WHERE Token = $token";
        command.Parameters.AddWithValue("$token", token);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), _ClanTime(reader.GetInt64(1))) : null;
    }
}
