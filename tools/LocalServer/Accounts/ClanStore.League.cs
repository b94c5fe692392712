using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The clan competition: the clan league's and the bonus road's seasons on the server clock, each clan's league
// division and plays, the bonus road tiers a player claimed and the season results a player was told.
public sealed partial class ClanStore
{
    private static void _CreateClanLeagueTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ClanSeasons (
                Kind INTEGER PRIMARY KEY,
                SeasonNum INTEGER NOT NULL,
                State INTEGER NOT NULL,
                StartTicks INTEGER NOT NULL,
                EndTicks INTEGER NOT NULL,
                RewardEndTicks INTEGER NOT NULL,
                DormancyEndTicks INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS ClanLeagues (
                ClanID INTEGER PRIMARY KEY,
                DivisionID INTEGER NOT NULL,
                PlayCnt INTEGER NOT NULL DEFAULT 0
            );
            CREATE TABLE IF NOT EXISTS ClanBonusRoadClaims (
                PID INTEGER NOT NULL,
                SeasonNum INTEGER NOT NULL,
                TierID INTEGER NOT NULL,
                PRIMARY KEY (PID, SeasonNum, TierID)
            );
            CREATE TABLE IF NOT EXISTS ClanBonusRoadResults (
                PID INTEGER NOT NULL,
                SeasonNum INTEGER NOT NULL,
                PRIMARY KEY (PID, SeasonNum)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The stored season of <paramref name="kind"/>; null before the first.</summary>
    public StoredClanSeason? ClanSeasonOf(int kind)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Kind, SeasonNum, State, StartTicks, EndTicks, RewardEndTicks, DormancyEndTicks FROM ClanSeasons WHERE Kind = $kind";
        command.Parameters.AddWithValue("$kind", kind);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new StoredClanSeason(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), _ClanTime(reader.GetInt64(3)), _ClanTime(reader.GetInt64(4)),
            _ClanTime(reader.GetInt64(5)), _ClanTime(reader.GetInt64(6)));
    }

    /// <summary>Stores a season, replacing the one of its kind.</summary>
    public void StoreClanSeason(StoredClanSeason season) => _StoreClanSeason(season, isReplacing: true);

    /// <summary>
    /// Stores <paramref name="season"/> unless a season of its kind is stored already; the season stored now, either
    /// way: two first uses at once both get the one that was kept.
    /// </summary>
    public StoredClanSeason AddClanSeason(StoredClanSeason season)
    {
        _StoreClanSeason(season, isReplacing: false);
        return ClanSeasonOf(season.Kind) ?? season;
    }

    private void _StoreClanSeason(StoredClanSeason season, bool isReplacing)
    {
        ArgumentNullException.ThrowIfNull(season);
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = isReplacing
            ? "INSERT OR REPLACE INTO ClanSeasons (Kind, SeasonNum, State, StartTicks, EndTicks, RewardEndTicks, DormancyEndTicks) VALUES ($kind, $num, $state, $start, $end, $reward, $dormancy)"
            : "INSERT OR IGNORE INTO ClanSeasons (Kind, SeasonNum, State, StartTicks, EndTicks, RewardEndTicks, DormancyEndTicks) VALUES ($kind, $num, $state, $start, $end, $reward, $dormancy)";
        command.Parameters.AddWithValue("$kind", season.Kind);
        command.Parameters.AddWithValue("$num", season.SeasonNum);
        command.Parameters.AddWithValue("$state", season.State);
        command.Parameters.AddWithValue("$start", season.StartTime.Ticks);
        command.Parameters.AddWithValue("$end", season.EndTime.Ticks);
        command.Parameters.AddWithValue("$reward", season.RewardEndTime.Ticks);
        command.Parameters.AddWithValue("$dormancy", season.DormancyEndTime.Ticks);
        command.ExecuteNonQuery();
    }

    /// <summary>The league division and plays of clan <paramref name="clanID"/>; division 1 and no plays when none is stored.</summary>
    public (int DivisionID, int PlayCnt) ClanLeagueOf(int clanID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT DivisionID, PlayCnt FROM ClanLeagues WHERE ClanID = $clan";
        command.Parameters.AddWithValue("$clan", clanID);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt32(1)) : (1, 0);
    }

    /// <summary>Stores the league division and plays of clan <paramref name="clanID"/>.</summary>
    public void StoreClanLeague(int clanID, int divisionID, int playCnt)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO ClanLeagues (ClanID, DivisionID, PlayCnt) VALUES ($clan, $division, $plays)";
        command.Parameters.AddWithValue("$clan", clanID);
        command.Parameters.AddWithValue("$division", divisionID);
        command.Parameters.AddWithValue("$plays", playCnt);
        command.ExecuteNonQuery();
    }

    /// <summary>The tiers <paramref name="pid"/> claimed in bonus road season <paramref name="seasonNum"/>.</summary>
    public HashSet<int> ClanBonusRoadClaimsOf(long pid, int seasonNum)
    {
        return [.. ReadRows("SELECT TierID FROM ClanBonusRoadClaims WHERE PID = $pid AND SeasonNum = $num",
            reader => reader.GetInt32(0),
            ("$pid", pid), ("$num", seasonNum))];
    }

    /// <summary>Marks a season's result told to <paramref name="pid"/>; false when it was told before.</summary>
    public bool MarkClanBonusRoadResult(long pid, int seasonNum) => _InsertOnce(
        "INSERT OR IGNORE INTO ClanBonusRoadResults (PID, SeasonNum) VALUES ($pid, $num)", pid, seasonNum, 0);

    /// <summary>Whether a season's result was told to <paramref name="pid"/>.</summary>
    public bool IsClanBonusRoadResultTold(long pid, int seasonNum)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM ClanBonusRoadResults WHERE PID = $pid AND SeasonNum = $num";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$num", seasonNum);
        return command.ExecuteScalar() is not null;
    }

    /// <summary>Every member's league points back to 0: a new clan league season.</summary>
    public void ResetClanLeaguePoints()
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE ClanMembers SET LeaguePoint = 0";
        command.ExecuteNonQuery();
        command.CommandText = "UPDATE ClanLeagues SET PlayCnt = 0";
        command.ExecuteNonQuery();
    }

    private bool _InsertOnce(string sql, long pid, int seasonNum, int tierID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$num", seasonNum);
        if (sql.Contains("$tier", StringComparison.Ordinal))
            command.Parameters.AddWithValue("$tier", tierID);
        return command.ExecuteNonQuery() > 0;
    }
}
