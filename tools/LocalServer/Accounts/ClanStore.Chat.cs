using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The clans' chats, so that they outlive a restart. A chat entry is known within its clan by its creation time.
public sealed partial class ClanStore
{
    private static void _CreateClanChatTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ClanChats (
                ClanID INTEGER NOT NULL,
                CreatedTicks INTEGER NOT NULL,
                PID INTEGER NOT NULL,
                ChatType INTEGER NOT NULL,
                Message TEXT NOT NULL,
                PRIMARY KEY (ClanID, CreatedTicks)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>Whether clan <paramref name="clanID"/> ever had a chat entry kept (its chat may since be empty).</summary>
    public bool HasClanChat(int clanID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT EXISTS (SELECT 1 FROM ClanChats WHERE ClanID = $clan)";
        command.Parameters.AddWithValue("$clan", clanID);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) != 0;
    }

    /// <summary>The chat of clan <paramref name="clanID"/>, oldest first.</summary>
    public List<StoredClanChat> ClanChatOf(int clanID)
    {
        return ReadRows("SELECT ClanID, CreatedTicks, PID, ChatType, Message FROM ClanChats WHERE ClanID = $clan ORDER BY CreatedTicks",
            reader => new StoredClanChat(reader.GetInt32(0), _ClanTime(reader.GetInt64(1)), reader.GetInt64(2), reader.GetInt32(3), reader.GetString(4)),
            ("$clan", clanID));
    }

    /// <summary>
    /// Stores an entry, replacing the one of the same clan and creation time (a changed body), and drops the oldest
    /// entries beyond <paramref name="kept"/>; returns the creation times dropped, oldest first.
    /// </summary>
    public List<DateTime> StoreClanChat(StoredClanChat entry, int kept)
    {
        ArgumentNullException.ThrowIfNull(entry);
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using (var command = connection.CreateCommand())
        {
            command.CommandText =
                """
                INSERT OR REPLACE INTO ClanChats (ClanID, CreatedTicks, PID, ChatType, Message) VALUES ($clan, $created, $pid, $type, $msg)
                """;
            command.Parameters.AddWithValue("$clan", entry.ClanID);
            command.Parameters.AddWithValue("$created", entry.CreatedTime.Ticks);
            command.Parameters.AddWithValue("$pid", entry.PID);
            command.Parameters.AddWithValue("$type", entry.ChatType);
            command.Parameters.AddWithValue("$msg", entry.Message);
            command.ExecuteNonQuery();
        }
        var dropped = new List<DateTime>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText =
                """
                SELECT CreatedTicks FROM ClanChats WHERE ClanID = $clan ORDER BY CreatedTicks DESC LIMIT -1 OFFSET $kept
                """;
            command.Parameters.AddWithValue("$clan", entry.ClanID);
            command.Parameters.AddWithValue("$kept", Math.Max(kept, 0));
            using var reader = command.ExecuteReader();
            while (reader.Read())
                dropped.Add(_ClanTime(reader.GetInt64(0)));
        }
        dropped.Reverse();
        foreach (var time in dropped)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "DELETE FROM ClanChats WHERE ClanID = $clan AND CreatedTicks = $created";
            command.Parameters.AddWithValue("$clan", entry.ClanID);
            command.Parameters.AddWithValue("$created", time.Ticks);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
        return dropped;
    }
}
