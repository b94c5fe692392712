using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace GolfGame.LocalServer.Accounts;

// The clan champions league and the hall of fame: each clan's champions score, previous rank and medal, its crown
// history by season, each ended season's winning clan with its members, and the season results a clan's members are
// told once each. The results and the hall of fame are kept as the protocol's records in JSON.
public sealed partial class ClanStore
{
    private static readonly JsonSerializerOptions s_RecordJson = new() { IncludeFields = true };

    private static void _CreateClanChampionsTables(SqliteCommand command)
    {
        command.CommandText =
            """
            CREATE TABLE IF NOT EXISTS ClanChampions (
                ClanID INTEGER PRIMARY KEY,
                Score INTEGER NOT NULL,
                PrevRank INTEGER NOT NULL DEFAULT 0,
                MedalID INTEGER NOT NULL DEFAULT 0
            );
            CREATE TABLE IF NOT EXISTS ClanChampionsHistory (
                ClanID INTEGER NOT NULL,
                SeasonNum INTEGER NOT NULL,
                Rank INTEGER NOT NULL,
                Score INTEGER NOT NULL,
                SeasonTicks INTEGER NOT NULL,
                MedalID INTEGER NOT NULL,
                PRIMARY KEY (ClanID, SeasonNum)
            );
            CREATE TABLE IF NOT EXISTS ClanHallOfFame (
                SeasonNum INTEGER PRIMARY KEY,
                Entry TEXT NOT NULL,
                Members TEXT NOT NULL
            );
            CREATE TABLE IF NOT EXISTS ClanSeasonResults (
                ClanID INTEGER NOT NULL,
                SeasonNum INTEGER NOT NULL,
                League TEXT NOT NULL,
                Champions TEXT NOT NULL,
                PRIMARY KEY (ClanID, SeasonNum)
            );
            CREATE TABLE IF NOT EXISTS ClanSeasonResultsTold (
                PID INTEGER NOT NULL,
                SeasonNum INTEGER NOT NULL,
                PRIMARY KEY (PID, SeasonNum)
            )
            """;
        command.ExecuteNonQuery();
    }

    /// <summary>The champions score, previous champions rank and medal of clan <paramref name="clanID"/>; null when none is stored.</summary>
    public (long Score, int PrevRank, int MedalID)? ClanChampionsOf(int clanID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Score, PrevRank, MedalID FROM ClanChampions WHERE ClanID = $clan";
        command.Parameters.AddWithValue("$clan", clanID);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt32(1), reader.GetInt32(2)) : null;
    }

    /// <summary>Stores the champions score, previous rank and medal of clan <paramref name="clanID"/>.</summary>
    public void StoreClanChampions(int clanID, long score, int prevRank, int medalID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO ClanChampions (ClanID, Score, PrevRank, MedalID) VALUES ($clan, $score, $prev, $medal)";
        command.Parameters.AddWithValue("$clan", clanID);
        command.Parameters.AddWithValue("$score", score);
        command.Parameters.AddWithValue("$prev", prevRank);
        command.Parameters.AddWithValue("$medal", medalID);
        command.ExecuteNonQuery();
    }

    /// <summary>The champions seasons of clan <paramref name="clanID"/>, by season number.</summary>
    public List<(int SeasonNum, int Rank, long Score, DateTime SeasonTime, int MedalID)> ClanChampionsHistoryOf(int clanID)
    {
        return ReadRows("SELECT SeasonNum, Rank, Score, SeasonTicks, MedalID FROM ClanChampionsHistory WHERE ClanID = $clan ORDER BY SeasonNum",
            reader => (reader.GetInt32(0), reader.GetInt32(1), reader.GetInt64(2), _ClanTime(reader.GetInt64(3)), reader.GetInt32(4)),
            ("$clan", clanID));
    }

    /// <summary>Stores one champions season of clan <paramref name="clanID"/>, replacing that season's.</summary>
    public void StoreClanChampionsHistory(int clanID, int seasonNum, int rank, long score, DateTime seasonTime, int medalID)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText =
            """
            INSERT OR REPLACE INTO ClanChampionsHistory (ClanID, SeasonNum, Rank, Score, SeasonTicks, MedalID)
            VALUES ($clan, $num, $rank, $score, $time, $medal)
            """;
        command.Parameters.AddWithValue("$clan", clanID);
        command.Parameters.AddWithValue("$num", seasonNum);
        command.Parameters.AddWithValue("$rank", rank);
        command.Parameters.AddWithValue("$score", score);
        command.Parameters.AddWithValue("$time", seasonTime.Ticks);
        command.Parameters.AddWithValue("$medal", medalID);
        command.ExecuteNonQuery();
    }

    /// <summary>Every hall-of-fame season: its winning clan's record and its members' records, newest first.</summary>
    public List<(int SeasonNum, T Entry, List<TMember> Members)> HallOfFame<T, TMember>()
        where T : class
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT SeasonNum, Entry, Members FROM ClanHallOfFame ORDER BY SeasonNum DESC";
        using var reader = command.ExecuteReader();
        var list = new List<(int, T, List<TMember>)>();
        while (reader.Read())
        {
            if (JsonSerializer.Deserialize<T>(reader.GetString(1), s_RecordJson) is { } entry)
                list.Add((reader.GetInt32(0), entry, JsonSerializer.Deserialize<List<TMember>>(reader.GetString(2), s_RecordJson) ?? []));
        }
        return list;
    }

    /// <summary>Stores a hall-of-fame season, replacing that season's.</summary>
    public void StoreHallOfFame<T, TMember>(int seasonNum, T entry, List<TMember> members)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO ClanHallOfFame (SeasonNum, Entry, Members) VALUES ($num, $entry, $members)";
        command.Parameters.AddWithValue("$num", seasonNum);
        command.Parameters.AddWithValue("$entry", JsonSerializer.Serialize(entry, s_RecordJson));
        command.Parameters.AddWithValue("$members", JsonSerializer.Serialize(members, s_RecordJson));
        command.ExecuteNonQuery();
    }

    /// <summary>The newest season result of clan <paramref name="clanID"/>: its season, league and champions notices; null without one.</summary>
    public (int SeasonNum, TLeague League, TChampions Champions)? LatestClanSeasonResult<TLeague, TChampions>(int clanID)
        where TLeague : class
        where TChampions : class
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT SeasonNum, League, Champions FROM ClanSeasonResults WHERE ClanID = $clan ORDER BY SeasonNum DESC LIMIT 1";
        command.Parameters.AddWithValue("$clan", clanID);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        var league = JsonSerializer.Deserialize<TLeague>(reader.GetString(1), s_RecordJson);
        var champions = JsonSerializer.Deserialize<TChampions>(reader.GetString(2), s_RecordJson);
        return league is null || champions is null ? null : (reader.GetInt32(0), league, champions);
    }

    /// <summary>Stores the season result of clan <paramref name="clanID"/>, replacing that season's.</summary>
    public void StoreClanSeasonResult<TLeague, TChampions>(int clanID, int seasonNum, TLeague league, TChampions champions)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO ClanSeasonResults (ClanID, SeasonNum, League, Champions) VALUES ($clan, $num, $league, $champions)";
        command.Parameters.AddWithValue("$clan", clanID);
        command.Parameters.AddWithValue("$num", seasonNum);
        command.Parameters.AddWithValue("$league", JsonSerializer.Serialize(league, s_RecordJson));
        command.Parameters.AddWithValue("$champions", JsonSerializer.Serialize(champions, s_RecordJson));
        command.ExecuteNonQuery();
    }

    /// <summary>Marks a clan season's result told to <paramref name="pid"/>; false when it was told before.</summary>
    public bool MarkClanSeasonResultTold(long pid, int seasonNum)
    {
        using var connection = Database.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT OR IGNORE INTO ClanSeasonResultsTold (PID, SeasonNum) VALUES ($pid, $num)";
        command.Parameters.AddWithValue("$pid", pid);
        command.Parameters.AddWithValue("$num", seasonNum);
        return command.ExecuteNonQuery() > 0;
    }
}
