namespace GolfGame.LocalServer.Accounts;

// The results of finished seasons: one row per player, kind and season, written once when the season is settled and
// marked when the player has been told, so that a result is paid once and told once, also across a restart.
public sealed partial class RankingStore
{
    /// <summary>Stores <paramref name="result"/> unless the player already has a result of that kind and season.</summary>
    /// <returns>True when it was stored now.</returns>
    public bool AddRankingResult(StoredRankingResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            INSERT OR IGNORE INTO RankingResults (Kind, SeasonNum, PID, GroupID, DivisionID, CurDivisionID, GiftID, Delivered)
            VALUES ($kind, $num, $pid, $group, $division, $cur, $gift, $delivered)
            """;
        command.Parameters.AddWithValue("$kind", result.Kind);
        command.Parameters.AddWithValue("$num", result.SeasonNum);
        command.Parameters.AddWithValue("$pid", result.PID);
        command.Parameters.AddWithValue("$group", result.GroupID);
        command.Parameters.AddWithValue("$division", result.DivisionID);
        command.Parameters.AddWithValue("$cur", result.CurDivisionID);
        command.Parameters.AddWithValue("$gift", result.GiftID);
        command.Parameters.AddWithValue("$delivered", result.Delivered ? 1 : 0);
        return command.ExecuteNonQuery() == 1;
    }

    /// <summary>Sets the gift of a stored result.</summary>
    public void StoreRankingResultGift(int kind, int seasonNum, long pid, long giftID) =>
        _UpdateRankingResult("GiftID = $value", kind, seasonNum, pid, giftID);

    /// <summary>Marks a result as told; true when it had not been told before.</summary>
    public bool MarkRankingResultDelivered(int kind, int seasonNum, long pid) =>
        _UpdateRankingResult("Delivered = $value", kind, seasonNum, pid, 1, "AND Delivered = 0") == 1;

    /// <summary>The results of <paramref name="pid"/> not told yet, oldest season first.</summary>
    public List<StoredRankingResult> PendingRankingResults(long pid)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            "SELECT Kind, SeasonNum, PID, GroupID, DivisionID, CurDivisionID, GiftID, Delivered FROM RankingResults WHERE PID = $pid AND Delivered = 0 ORDER BY SeasonNum, Kind";
        command.Parameters.AddWithValue("$pid", pid);
        using var reader = command.ExecuteReader();
        var results = new List<StoredRankingResult>();
        while (reader.Read())
        {
            results.Add(new StoredRankingResult(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt64(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5),
                reader.GetInt64(6), reader.GetInt64(7) != 0));
        }
        return results;
    }

    /// <summary>The players with a row in the season <paramref name="seasonNum"/> of <paramref name="kind"/> that have no result of it yet.</summary>
    public List<StoredRankingEntry> UnsettledRankingEntries(int kind, int seasonNum) =>
        _RankingEntries("Kind = $kind AND SeasonNum = $num AND IsRival = 0 AND NOT EXISTS (SELECT 1 FROM RankingResults r WHERE r.Kind = $kind AND r.SeasonNum = $num AND r.PID = RankingEntries.PID)",
            kind, seasonNum, 0);

    private int _UpdateRankingResult(string set, int kind, int seasonNum, long pid, long value, string where = "")
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"UPDATE RankingResults SET {set} WHERE Kind = $kind AND SeasonNum = $num AND PID = $pid {where}";
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$num", seasonNum);
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$value", value);
        return command.ExecuteNonQuery();
    }
}
