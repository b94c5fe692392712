/*
 * Reads and writes whole clans and the requests to join them, each write being a single statement
 * on its own connection. AllClans collects the ids and loads each clan through FindClan, while
 * UpdateClan writes the settings back by id. Join requests are stored and dropped by the pair of
 * clan and player, and both ways of listing them share _JoinRequests. Nothing here checks a
 * request's expiry or state, so callers judge those from the returned records.
 */
namespace GolfGame.LocalServer.Accounts;

// Every clan for the search and the recommended list, a clan's changed settings, and the join requests to
// invitation-only clans with their answers.
public sealed partial class ClanStore
{
    /// <summary>Every clan, in id order.</summary>
    public List<StoredClan> AllClans()
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ClanID FROM Clans ORDER BY ClanID";
        // The ids are gathered and the reader closed before FindClan runs its own lookups.
        var ids = new List<int>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                ids.Add(reader.GetInt32(0));
        }
        // OfType drops nulls, so an id for which FindClan no longer finds a clan is left out
        // instead of putting a null in the list.
        return [.. ids.Select(FindClan).OfType<StoredClan>()];
    }

    /// <summary>Stores the changed settings of an existing clan.</summary>
    public void UpdateClan(StoredClan clan)
    {
        ArgumentNullException.ThrowIfNull(clan);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // Only the columns named here change. A ClanID without a row matches nothing, and the call
        // then ends without an error and without adding a clan.
        command.CommandText =
            """
            UPDATE Clans SET Name = $name, Tag = $tag, Description = $desc, Icon = $icon, Type = $type, RequireTrophies = $trophies,
                RequireDivision = $division, Location = $location, ChangeNameTicks = $rename WHERE ClanID = $clan
            """;
        command.Parameters.AddWithValue("$clan", clan.ClanID);
        command.Parameters.AddWithValue("$name", clan.Name);
        command.Parameters.AddWithValue("$tag", clan.Tag);
        command.Parameters.AddWithValue("$desc", clan.Description);
        command.Parameters.AddWithValue("$icon", clan.Icon);
        command.Parameters.AddWithValue("$type", clan.Type);
        command.Parameters.AddWithValue("$trophies", clan.RequireTrophies);
        command.Parameters.AddWithValue("$division", clan.RequireDivision);
        command.Parameters.AddWithValue("$location", clan.Location);
        command.Parameters.AddWithValue("$rename", clan.ChangeNameTime.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>Stores a join request, replacing the player's earlier one to the same clan.</summary>
    public void StoreClanJoinRequest(StoredClanJoinRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        // A replace deletes the old row and inserts a new one, so a repeated request gets a new
        // rowid and moves to the end of the lists, which are sorted by rowid.
        command.CommandText =
            """
            INSERT OR REPLACE INTO ClanJoinRequests (ClanID, PID, Message, State, ExpiryTicks) VALUES ($clan, $pid, $msg, $state, $expiry)
            """;
        command.Parameters.AddWithValue("$clan", request.ClanID);
        command.Parameters.AddWithValue("$pid", request.PID);
        // A parameter whose value is a C# null makes the command throw, so a missing message has
        // to be passed as DBNull.
        command.Parameters.AddWithValue("$msg", (object?)request.Message ?? DBNull.Value);
        command.Parameters.AddWithValue("$state", request.State);
        command.Parameters.AddWithValue("$expiry", request.ExpirationTime.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>Drops the request of <paramref name="pid"/> to clan <paramref name="clanID"/>.</summary>
    public void RemoveClanJoinRequest(int clanID, long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM ClanJoinRequests WHERE ClanID = $clan AND PID = $pid";
        command.Parameters.AddWithValue("$clan", clanID);
        command.Parameters.AddWithValue("$pid", pid);
        command.ExecuteNonQuery();
    }

    /// <summary>The requests to clan <paramref name="clanID"/>, oldest first.</summary>
    public List<StoredClanJoinRequest> ClanJoinRequestsTo(int clanID) => _JoinRequests("ClanID = $key", clanID);

    /// <summary>The requests of <paramref name="pid"/>, oldest first.</summary>
    public List<StoredClanJoinRequest> ClanJoinRequestsBy(long pid) => _JoinRequests("PID = $key", pid);

    /// <summary>
    /// The condition becomes part of the SQL text, so it must be a constant written in code, as in
    /// the two callers above; the value itself travels as $key. An int clan id widens to long,
    /// which lets one method serve both. The reader's positions follow the column order of the
    /// SELECT.
    /// </summary>
    private List<StoredClanJoinRequest> _JoinRequests(string where, long key)
    {
        return ReadRows("SELECT ClanID, PID, Message, State, ExpiryTicks FROM ClanJoinRequests WHERE " + where + " ORDER BY rowid",
            reader => new StoredClanJoinRequest(reader.GetInt32(0), reader.GetInt64(1),
                reader.IsDBNull(2) ? null : reader.GetString(2), reader.GetInt32(3), _ClanTime(reader.GetInt64(4))),
            ("$key", key));
    }
}
