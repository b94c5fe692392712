/*
 * Keeps clans and what hangs on their members in SQLite, turning rows into records and back. Each
 * call opens its own connection, so nothing is cached between calls and every read shows what the
 * database holds. Creating a clan and removing a member take several dependent steps and run in a
 * transaction; the other writes are a single command. A new clan starts with no member rows: the
 * caller takes the id that CreateClan returns and stores the members under it. Times are saved as
 * ticks and come back through one helper that marks them as UTC.
 */
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// Clans, their members with roles and points, and the members' action cool times. A player belongs to at most one
// clan, so the member row is keyed by the player alone; a clan without members is gone.
public sealed partial class ClanStore
{
    /// <summary>
    /// Creates the tables in one batch. IF NOT EXISTS makes it harmless to repeat, but it also
    /// means that a column added here does not reach a table that already exists. ClanActions
    /// declares no key, so the rule of one row per player and action type is kept by
    /// StoreClanAction and not by the database.
    /// </summary>
    private static void _CreateClanTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS Clans (
                ClanID INTEGER PRIMARY KEY,
                Name TEXT NOT NULL,
                Tag TEXT NOT NULL,
                Description TEXT NOT NULL,
                Icon INTEGER NOT NULL,
                Type INTEGER NOT NULL,
                RequireTrophies INTEGER NOT NULL,
                RequireDivision INTEGER NOT NULL,
                Location INTEGER NOT NULL,
                ChangeNameTicks INTEGER NOT NULL,
                CreatedTicks INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS ClanMembers (
                PID INTEGER PRIMARY KEY,
                ClanID INTEGER NOT NULL,
                Role INTEGER NOT NULL,
                JoinedTicks INTEGER NOT NULL,
                WeeklyGiftCount INTEGER NOT NULL DEFAULT 0,
                LeaguePoint INTEGER NOT NULL DEFAULT 0,
                BonusRoadPoint INTEGER NOT NULL DEFAULT 0,
                Nickname TEXT NULL,
                Level INTEGER NOT NULL DEFAULT 1,
                CountryCode TEXT NULL
            );
            CREATE TABLE IF NOT EXISTS ClanActions (
                ClanID INTEGER NOT NULL,
                PID INTEGER NOT NULL,
                Type INTEGER NOT NULL,
                ExpiryTicks INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS ClanJoinRequests (
                ClanID INTEGER NOT NULL,
                PID INTEGER NOT NULL,
                Message TEXT NULL,
                State INTEGER NOT NULL,
                ExpiryTicks INTEGER NOT NULL,
                PRIMARY KEY (ClanID, PID)
            );
            CREATE TABLE IF NOT EXISTS ClanGiftCounts (
                PID INTEGER NOT NULL,
                ReceiverPID INTEGER NOT NULL,
                SendCount INTEGER NOT NULL,
                PRIMARY KEY (PID, ReceiverPID)
            );
            CREATE TABLE IF NOT EXISTS ClanSeeds (PID INTEGER PRIMARY KEY)
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The clan <paramref name="clanID"/>, or null when there is none.</summary>
    public StoredClan? FindClan(int clanID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ClanID, Name, Tag, Description, Icon, Type, RequireTrophies, RequireDivision, Location, ChangeNameTicks, CreatedTicks FROM Clans WHERE ClanID = $clan";
        command.Parameters.AddWithValue("$clan", clanID);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        // Columns are read by position, so this order must follow the SELECT list above; a column
        // added in the middle shifts every number after it.
        return new StoredClan(reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), (short)reader.GetInt32(4), reader.GetInt32(5),
            reader.GetInt32(6), reader.GetInt32(7), (short)reader.GetInt32(8), _ClanTime(reader.GetInt64(9)), _ClanTime(reader.GetInt64(10)));
    }

    /// <summary>Stores a new clan; its id is the next free one from <paramref name="firstID"/> on.</summary>
    /// <returns>The clan as stored, with its id.</returns>
    public StoredClan CreateClan(StoredClan clan, int firstID)
    {
        ArgumentNullException.ThrowIfNull(clan);
        using var connection = Database.Open();
        // Choosing the id and inserting the row share this transaction, and an exception before
        // Commit leaves no clan behind.
        using var transaction = AccountDatabase.Begin(connection);
        using var next = connection.CreateCommand();
        next.Transaction = transaction;
        // The inner MAX is the aggregate over the table, the outer one picks the larger of two
        // values. With $first = 1000, an empty table gives NULL, which COALESCE turns into 1000; a
        // highest id of 7 gives 8, raised to 1000; a highest id of 1004 gives 1005. Gaps below the
        // highest id are not filled, but the id of a removed clan comes back when it was the
        // highest.
        next.CommandText = "SELECT MAX(COALESCE(MAX(ClanID) + 1, $first), $first) FROM Clans";
        next.Parameters.AddWithValue("$first", firstID);
        // SQLite hands integers back as long; the conversion throws when the next id no longer
        // fits an int, before anything is inserted.
        int id = Convert.ToInt32(next.ExecuteScalar() ?? firstID, System.Globalization.CultureInfo.InvariantCulture);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            INSERT INTO Clans (ClanID, Name, Tag, Description, Icon, Type, RequireTrophies, RequireDivision, Location, ChangeNameTicks, CreatedTicks)
            VALUES ($clan, $name, $tag, $desc, $icon, $type, $trophies, $division, $location, $rename, $created)
            """;
        command.Parameters.AddWithValue("$clan", id);
        command.Parameters.AddWithValue("$name", clan.Name);
        command.Parameters.AddWithValue("$tag", clan.Tag);
        command.Parameters.AddWithValue("$desc", clan.Description);
        command.Parameters.AddWithValue("$icon", clan.Icon);
        command.Parameters.AddWithValue("$type", clan.Type);
        command.Parameters.AddWithValue("$trophies", clan.RequireTrophies);
        command.Parameters.AddWithValue("$division", clan.RequireDivision);
        command.Parameters.AddWithValue("$location", clan.Location);
        command.Parameters.AddWithValue("$rename", clan.ChangeNameTime.Ticks);
        command.Parameters.AddWithValue("$created", clan.CreatedTime.Ticks);
        command.ExecuteNonQuery();
        transaction.Commit();
        // The ClanID the caller passed in is ignored; the result is a copy carrying the chosen id,
        // and the caller's record stays unchanged.
        return clan with { ClanID = id };
    }

    /// <summary>The clan row of <paramref name="pid"/>, or null outside a clan.</summary>
    public StoredClanMember? ClanMemberOf(long pid) => _ClanMembers("PID = $key", pid).FirstOrDefault();

    /// <summary>Every member of clan <paramref name="clanID"/>, in the order they joined.</summary>
    public List<StoredClanMember> ClanMembersOf(int clanID) => _ClanMembers("ClanID = $key", clanID);

    /// <summary>Stores <paramref name="member"/>, replacing the player's row in any clan.</summary>
    public void StoreClanMember(StoredClanMember member)
    {
        ArgumentNullException.ThrowIfNull(member);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // The table's key is PID alone, so storing a member with another ClanID moves the player
        // instead of adding a second row. The whole row is replaced, points and gift count
        // included, so a caller changing one value must pass the current values of the rest.
        command.CommandText =
            """
            INSERT OR REPLACE INTO ClanMembers (PID, ClanID, Role, JoinedTicks, WeeklyGiftCount, LeaguePoint, BonusRoadPoint, Nickname, Level, CountryCode)
            VALUES ($pid, $clan, $role, $joined, $gifts, $league, $road, $name, $level, $country)
            """;
        command.Parameters.AddWithValue("$pid", member.PID);
        command.Parameters.AddWithValue("$clan", member.ClanID);
        command.Parameters.AddWithValue("$role", member.Role);
        command.Parameters.AddWithValue("$joined", member.JoinedTime.Ticks);
        command.Parameters.AddWithValue("$gifts", member.WeeklyGiftCount);
        command.Parameters.AddWithValue("$league", member.LeaguePoint);
        command.Parameters.AddWithValue("$road", member.BonusRoadPoint);
        // A missing name has to be bound as DBNull, since the provider refuses a parameter whose
        // value is a plain null.
        command.Parameters.AddWithValue("$name", (object?)member.Nickname ?? DBNull.Value);
        command.Parameters.AddWithValue("$level", member.Level);
        command.Parameters.AddWithValue("$country", (object?)member.CountryCode ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    /// <summary>Takes <paramref name="pid"/> out of its clan; the clan goes with its last member.</summary>
    /// <returns>True when the player was in a clan.</returns>
    public bool RemoveClanMember(long pid)
    {
        using var connection = Database.Open();
        using var transaction = AccountDatabase.Begin(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            """
            SELECT ClanID FROM ClanMembers WHERE PID = $pid;
            """;
        command.Parameters.AddWithValue("$pid", pid);
        // The scalar is null when the player has no row, and a boxed long otherwise, so the
        // pattern must test for long and not int. Returning here disposes the transaction without
        // a commit, with nothing changed.
        if (command.ExecuteScalar() is not long clanID)
            return false;
        // The member row must go first, because the later NOT EXISTS tests count who is left. With
        // members 5 and 6, removing 5 keeps the clan and its cool times, those of 5 included;
        // removing 6 then finds nobody and deletes both. Gift counts go in both directions, sent
        // and received. The command is reused, so $pid is still bound and only $clan is added.
        command.CommandText =
            """
            DELETE FROM ClanMembers WHERE PID = $pid;
            DELETE FROM ClanGiftCounts WHERE PID = $pid OR ReceiverPID = $pid;
            DELETE FROM Clans WHERE ClanID = $clan AND NOT EXISTS (SELECT 1 FROM ClanMembers WHERE ClanID = $clan);
            DELETE FROM ClanActions WHERE ClanID = $clan AND NOT EXISTS (SELECT 1 FROM ClanMembers WHERE ClanID = $clan);
            """;
        command.Parameters.AddWithValue("$clan", clanID);
        command.ExecuteNonQuery();
        transaction.Commit();
        return true;
    }

    /// <summary>The action cool times of the members of clan <paramref name="clanID"/>.</summary>
    public List<StoredClanAction> ClanActionsOf(int clanID)
    {
        // Expired cool times are returned as well, so the caller compares the expiry itself.
        // Ordering by rowid gives the order of storing, and a renewed cool time moves to the end
        // because it is deleted and inserted again.
        return ReadRows("SELECT ClanID, PID, Type, ExpiryTicks FROM ClanActions WHERE ClanID = $clan ORDER BY rowid",
            reader => new StoredClanAction(reader.GetInt32(0), reader.GetInt64(1), reader.GetInt32(2), _ClanTime(reader.GetInt64(3))),
            ("$clan", clanID));
    }

    /// <summary>Stores a cool time, replacing the member's earlier one of the same action.</summary>
    public void StoreClanAction(StoredClanAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // The delete matches player and action type but not the clan, so a cool time from an
        // earlier clan is replaced too and does not linger beside the new one.
        command.CommandText =
            """
            DELETE FROM ClanActions WHERE PID = $pid AND Type = $type;
            INSERT INTO ClanActions (ClanID, PID, Type, ExpiryTicks) VALUES ($clan, $pid, $type, $expiry)
            """;
        command.Parameters.AddWithValue("$clan", action.ClanID);
        command.Parameters.AddWithValue("$pid", action.PID);
        command.Parameters.AddWithValue("$type", action.Type);
        command.Parameters.AddWithValue("$expiry", action.ExpirationTime.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>Marks the sample clan of <paramref name="pid"/> as made; false when it was made before.</summary>
    public bool MarkClanSeeded(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR IGNORE INTO ClanSeeds (PID) VALUES ($pid)";
        command.Parameters.AddWithValue("$pid", pid);
        // An ignored insert changes no rows: the first call for a player counts 1 and gives true,
        // a repeat counts 0 and gives false. The key on PID decides this in one statement, without
        // a separate lookup beforehand.
        return command.ExecuteNonQuery() > 0;
    }

    /// <summary>
    /// Shared read behind the single-member and whole-clan lookups. The condition becomes part of
    /// the SQL text, so it must be a fixed string written in code that names $key; the value itself
    /// travels only as the parameter.
    /// </summary>
    private List<StoredClanMember> _ClanMembers(string where, long key)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // PID breaks ties between members with the same join time, which keeps the order the same
        // from one read to the next.
        command.CommandText = $"SELECT ClanID, PID, Role, JoinedTicks, WeeklyGiftCount, LeaguePoint, BonusRoadPoint, Nickname, Level, CountryCode FROM ClanMembers WHERE {where} ORDER BY JoinedTicks, PID";
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        var members = new List<StoredClanMember>();
        while (reader.Read())
        {
            // Nickname and CountryCode are the nullable columns, and GetString throws on NULL,
            // hence the checks before reading them.
            members.Add(new StoredClanMember(reader.GetInt32(0), reader.GetInt64(1), reader.GetInt32(2), _ClanTime(reader.GetInt64(3)), reader.GetInt32(4), reader.GetInt32(5),
                reader.GetInt32(6), reader.IsDBNull(7) ? null : reader.GetString(7), reader.GetInt32(8), reader.IsDBNull(9) ? null : reader.GetString(9)));
        }
        return members;
    }

    /// <summary>
    /// Ticks carry no time zone, and nothing is converted here, so times must already be UTC when
    /// stored: a local 12:00 would come back as 12:00 UTC.
    /// </summary>
    private static DateTime _ClanTime(long ticks) => new(ticks, DateTimeKind.Utc);
}
