using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Arena;

// The league over the account database: every account of a division's league shares its holes with the sample
// players; the ranking tab counts the holes each holds. At the season's end (the hook, or the clock past the end) each
// hole's holder keeps it for good, every member is paid its division's flags per hole held, and the league table
// is told to each member's connections (or at its next sign-in), before the season itself.
public sealed partial class ArenaService
{
    /// <summary>The nickname of a stored player; none when null.</summary>
    public Func<long, string?>? NicknameOf { get; set; }

    /// <summary>The level of a stored player, as its lobby shows it; none when null.</summary>
    public Func<long, int?>? LevelOf { get; set; }

    /// <summary>The level every sample league player's rows carry.</summary>
    public const int SAMPLE_LEAGUE_LEVEL = 10;

    /// <summary>Adds flags to a stored player's wallet and returns the new count; flags are not paid when null.</summary>
    public Func<long, long, long>? AddFlags { get; set; }

    // The level a league row shows: a sample player's own, a stored player's as its lobby shows it.
    private int _LevelOf(long pid) => Array.Exists(s_LeagueRecords, r => r.PID == pid) ? SAMPLE_LEAGUE_LEVEL : LevelOf?.Invoke(pid) ?? 1;

    /// <summary>Ends the season now whatever its times say: holders kept, flags paid, the table told, then the season as ended.</summary>
    public void EndSeason()
    {
        using (_Own())
            m_StateOverride = ERankingSeasonState.End;
        _TallySeason();
        PushSeason();
    }

    /// <summary>The league table of <paramref name="pid"/>'s league as the ranking tab lists it; empty before it joined or without accounts.</summary>
    public List<CArenaRankingTapRecordInfo> LeagueTableOf(long pid)
    {
        if (m_Accounts is null)
            return [];
        return _StoredTabs(pid).RankingTabRecordInfos ?? [];
    }

    // Called under the lock: the signed-in players of the player's league, the player's own (fresher) arena among them.
    private List<(long PID, StoredArena Arena)> _LeagueOf(long pid, StoredArena arena)
    {
        if (arena.DivisionID == 0)
            return [];
        return [.. m_Accounts!.Arena.AllArenas()
            .Where(a => a.PID != pid && a.Arena.SeasonNum == arena.SeasonNum && a.Arena.DivisionID == arena.DivisionID && a.Arena.LeagueID == arena.LeagueID)
            .Append((PID: pid, Arena: arena))
            .OrderBy(a => a.PID)];
    }

    // Called under the lock: the league's records of a division's maps, the best of each holding it (for good once the season ended).
    private CArenaSeasonRankingRecordInfo _LeagueRanking(long pid, StoredArena arena)
    {
        var maps = ArenaTables.MapsOf(arena.DivisionID).ToList();
        var ranking = new CArenaSeasonRankingRecordInfo { DivisionID = arena.DivisionID, LeagueID = arena.LeagueID, RankingRecordInfos = [] };
        if (arena.DivisionID == 0)
            return ranking;
        var kingdomOf = _KingdomDivisions();
        foreach (var (other, nickname, index, score, round, holed) in s_LeagueRecords)
        {
            if (index < maps.Count)
            {
                _Records(ranking, maps[index]).Add(new CArenaRecordInfo
                {
                    PID = other, Nickname = nickname, Level = SAMPLE_LEAGUE_LEVEL, MapID = maps[index], Score = score, Round = round, IsHoleIn = holed, PrevKingdomDivisionID = kingdomOf(other),
                });
            }
        }
        foreach (var (member, stored) in _LeagueOf(pid, arena))
        {
            foreach (var (mapID, own) in stored.Records.Where(r => maps.Contains(r.Key)))
            {
                _Records(ranking, mapID).Add(new CArenaRecordInfo
                {
                    PID = member, Nickname = NicknameOf?.Invoke(member) ?? string.Empty, Level = _LevelOf(member), MapID = mapID, Score = own.Score, Round = own.Round, IsHoleIn = own.IsHoleIn,
                    Url = own.Url, PrevKingdomDivisionID = kingdomOf(member),
                });
            }
        }
        var held = _SeasonState() is ERankingSeasonState.Running or ERankingSeasonState.None ? EArenaOccupyState.TempOccupy : EArenaOccupyState.FianlOccupy;
        foreach (var records in ranking.RankingRecordInfos.Values)
        {
            // A hole-in scores 0 and so leads; among equal scores the earlier record keeps the hole.
            records.OrderBy(r => r.Score).First().OccupyState = held;
        }
        return ranking;
    }

    // Called under the lock: the league's players by holes held, most first; a player without a hole is listed when a member.
    private List<CArenaRankingTapRecordInfo> _LeagueTable(long pid, StoredArena arena)
    {
        var ranking = _LeagueRanking(pid, arena);
        var kingdomOf = _KingdomDivisions();
        var players = new Dictionary<long, CArenaRankingTapRecordInfo>();
        foreach (var (other, nickname, _, _, _, _) in s_LeagueRecords)
            players.TryAdd(other, new CArenaRankingTapRecordInfo { PID = other, Nickname = nickname, Level = SAMPLE_LEAGUE_LEVEL, MapIDs = string.Empty, PrevKingdomDivisionID = kingdomOf(other) });
        foreach (var (member, _) in _LeagueOf(pid, arena))
        {
            players.TryAdd(member, new CArenaRankingTapRecordInfo
            {
                PID = member, Nickname = NicknameOf?.Invoke(member) ?? string.Empty, Level = _LevelOf(member), MapIDs = string.Empty, PrevKingdomDivisionID = kingdomOf(member),
            });
        }
        foreach (var (mapID, records) in ranking.RankingRecordInfos!.OrderBy(r => r.Key))
        {
            if (records.Find(r => r.OccupyState != EArenaOccupyState.None) is { } holder && players.TryGetValue(holder.PID, out var row))
            {
                row.HolesTaken++;
                row.MapIDs = row.MapIDs!.Length == 0 ? mapID.ToString(CultureInfo.InvariantCulture) : row.MapIDs + "," + mapID.ToString(CultureInfo.InvariantCulture);
            }
        }
        var table = players.Values.OrderByDescending(r => r.HolesTaken).ThenBy(r => r.PID).ToList();
        for (int i = 0; i < table.Count; i++)
            table[i].Rank = i + 1;
        return table;
    }

    private CArenaSeasonRankingTapRecordInfo _StoredTabs(long pid) => _Stored(pid, () =>
    {
        var arena = _Arena(pid);
        return new CArenaSeasonRankingTapRecordInfo { DivisionID = arena.DivisionID, LeagueID = arena.LeagueID, RankingTabRecordInfos = arena.DivisionID == 0 ? [] : _LeagueTable(pid, arena) };
    });

    // Each league's members paid and given the table once a season, in one unit under the all-accounts lock; the
    // connected ones told now, the others at their next sign-in.
    private void _TallySeason()
    {
        var told = new List<(GameSession Session, CProtocolData Notice)>();
        if (m_Accounts is null)
            return;
        using (Hooks.AccountLocks.All())
        {
            using var unit = m_Accounts.BeginUnit();
            using var arenaLock = _Own(isStored: true);
            if (m_Season is null)
                return;
            int season = m_Season.SeasonNum;
            foreach (var (pid, stored) in m_Accounts.Arena.AllArenas())
            {
                if (stored.SeasonNum != season || stored.DivisionID == 0 || stored.TalliedSeason == season)
                    continue;
                var table = _LeagueTable(pid, stored);
                var own = table.Find(r => r.PID == pid);
                int perHole = ArenaTables.Divisions.FirstOrDefault(d => d.ID == stored.DivisionID)?.FlagsPerHole ?? 0;
                long flags = perHole * (long)(own?.HolesTaken ?? 0);
                stored.TalliedSeason = season;
                stored.UntoldSeasonResult = [.. table.Select(r => new StoredArenaStanding(r.PID, r.Nickname ?? string.Empty, r.Rank, r.HolesTaken, r.MapIDs ?? string.Empty))];
                _Store(pid, stored, 0);
                if (flags > 0)
                    AddFlags?.Invoke(pid, flags);
            }
            foreach (var (session, pid) in m_Sessions.Where(s => s.Key.IsConnected))
            {
                foreach (var notice in _UntoldResultOf(pid))
                    told.Add((session, notice));
            }
            unit.Complete();
        }
        foreach (var (session, notice) in told)
            session.Send(notice);
    }

    // Called under the lock: the untold table of a player, as its notices (the flags first), marked told.
    private List<CProtocolData> _UntoldResultOf(long pid)
    {
        var arena = m_Accounts!.Arena.ArenaOf(pid);
        if (arena?.UntoldSeasonResult is not { } table)
            return [];
        arena.UntoldSeasonResult = null;
        _Store(pid, arena, 0);
        var kingdomOf = _KingdomDivisions();
        return
        [
            new GS2CProtocolData.CNotifyFlagInfo { Flag = m_FlagOf!(pid) },
            new GS2CProtocolData.CNotifyPrevArenaSeasonResultInfo
            {
                PrevSeasonRankingRecordInfos = [.. table.Select(r => new CArenaPrevSeasonRecordInfo
                {
                    PID = r.PID, Nickname = r.Nickname, Level = _LevelOf(r.PID), Rank = r.Rank, HolesTaken = r.HolesTaken, MapIDs = r.MapIDs, PrevKingdomDivisionID = kingdomOf(r.PID),
                })],
            },
        ];
    }

    // Called under the lock: the flags of a game paid to the account; the new count told before the end's answer.
    private IEnumerable<CProtocolData> _PayGameFlags(long pid, int flags)
    {
        if (flags <= 0 || AddFlags is null)
            return [];
        return [new GS2CProtocolData.CNotifyFlagInfo { Flag = AddFlags(pid, flags) }];
    }
}
