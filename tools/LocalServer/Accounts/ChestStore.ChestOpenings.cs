using System.Globalization;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// A player's last chest opening, at most one: a held draw waits here between the opening and the take, so that a
// reconnection or a restart neither loses it nor grants it twice; a granted one stays until the next opening, so that
// a late redraw or take is told so. Every step of an opening is one transaction with the wallet, the slot and the
// gifts it changes.
public sealed partial class ChestStore
{
    private static void _CreateChestOpeningTable(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ChestOpenings (
                PID INTEGER PRIMARY KEY,
                ChestType INTEGER NOT NULL,
                Slot INTEGER NOT NULL,
                ChestID INTEGER NOT NULL,
                RemainRetry INTEGER NOT NULL,
                NextRetryCost INTEGER NOT NULL,
                Rewards TEXT NOT NULL,
                IsGranted INTEGER NOT NULL
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The last chest opening of <paramref name="pid"/>, or null.</summary>
    public StoredChestOpening? ChestOpeningOf(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT ChestType, Slot, ChestID, RemainRetry, NextRetryCost, Rewards, IsGranted FROM ChestOpenings WHERE PID = $pid";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new StoredChestOpening((byte)reader.GetInt32(0), (byte)reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4),
            _ParseRewards(reader.GetString(5)), reader.GetInt32(6) != 0);
    }

    /// <summary>
    /// The mark of a victory chest's opening: the slot it empties (none: 0) must hold a chest, and an opening that
    /// empties none must find its draw held and not yet granted; then the opening as it stands replaces the last one
    /// (none: forgotten).
    /// </summary>
    public static ClaimMark ChestOpeningStored(long pid, byte emptiedSlot, StoredChestOpening? opening) => (connection, transaction) =>
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$slot", (int)emptiedSlot);
        if (emptiedSlot > 0)
        {
            command.CommandText = "DELETE FROM VictoryChests WHERE PID = $pid AND Slot = $slot";
            if (command.ExecuteNonQuery() == 0)
                return false;
        }
        else
        {
            command.CommandText = "SELECT COUNT(*) FROM ChestOpenings WHERE PID = $pid AND IsGranted = 0";
            if (Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) == 0)
                return false;
        }
        command.CommandText = "DELETE FROM ChestOpenings WHERE PID = $pid";
        command.ExecuteNonQuery();
        if (opening is not null)
        {
            command.CommandText =
                "INSERT INTO ChestOpenings (PID, ChestType, Slot, ChestID, RemainRetry, NextRetryCost, Rewards, IsGranted) VALUES ($pid, $type, $slot, $chest, $retry, $cost, $rewards, $granted)";
            command.Parameters.AddWithValue("$type", (int)opening.ChestType);
            command.Parameters["$slot"].Value = (int)opening.Slot;
            command.Parameters.AddWithValue("$chest", opening.ChestID);
            command.Parameters.AddWithValue("$retry", opening.RemainRetryCount);
            command.Parameters.AddWithValue("$cost", opening.NextRetryCost);
            command.Parameters.AddWithValue("$rewards", _FormatRewards(opening.Rewards));
            command.Parameters.AddWithValue("$granted", opening.IsGranted ? 1 : 0);
            command.ExecuteNonQuery();
        }
        return true;
    };

    // "type:id:amount" per reward, separated by ";".
    private static string _FormatRewards(IEnumerable<StoredReward> rewards) =>
        string.Join(';', rewards.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.ItemType}:{r.ItemID}:{r.Amount}")));

    private static List<StoredReward> _ParseRewards(string text) =>
        [.. text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(part => part.Split(':')).Select(f =>
            new StoredReward(int.Parse(f[0], CultureInfo.InvariantCulture), int.Parse(f[1], CultureInfo.InvariantCulture), long.Parse(f[2], CultureInfo.InvariantCulture)))];
}
