using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Clan;

// The clan league: one season on the server clock kept in the account database, told with the ranking seasons; each
// clan plays in a group of its division's size, filled with sample clans whose points follow from the clan's id; the
// clan's own points are its members' league points. A member's won match adds to them.
public sealed partial class ClanService
{
    /// <summary>How long a clan league season runs.</summary>
    public static readonly TimeSpan LEAGUE_SEASON_LENGTH = TimeSpan.FromDays(7);

    /// <summary>The league points a member's won match adds.</summary>
    public const int LEAGUE_POINTS_PER_WIN = 10;

    /// <summary>The sample clans' ids start here, a block of ids for each clan.</summary>
    public const int SAMPLE_RIVAL_CLAN_ID = 900000;

    private static readonly string[] s_RivalNames =
    [
        "Birdie Brigade", "Green Giants", "Sand Trappers", "Fairway Foxes", "Long Drivers", "Chip Shots", "Pin Seekers",
        "Tee Masters", "Iron Wolves", "Wedge Wizards", "Eagle Hunters", "Rough Riders", "Putt Pirates", "Hole Heroes",
    ];

    // The rivals' points below and above a clan's own: the clan stands near the middle of its group.
    private static readonly int[] s_RivalPoints = [3200, 2900, 2600, 2400, 2200, 1900, 1700, 1500, 1300, 1100, 800, 600, 400, 200];

    /// <summary>The division rows and bonus road tiers; none until set.</summary>
    public ClanLeagueTables LeagueTables { get; set; } = new();

    /// <summary>The clan league season now, made on first use.</summary>
    public StoredClanSeason LeagueSeason()
    {
        using (_SharedLocked())
            return _LeagueSeason();
    }

    /// <summary>Sets the clan league season's state (End or Dormancy, or Running again) and tells every signed-in player.</summary>
    public void SetLeagueSeasonState(ERankingSeasonState state)
    {
        using (_AllLocked())
        {
            var season = _LeagueSeason() with { State = (int)state };
            if (state == ERankingSeasonState.End)
                _Store().ResetClanLeaguePoints();
            _Store().StoreClanSeason(season);
            var notice = _LeagueSeasonNotice(season);
            foreach (var pid in _SignedInPlayers())
                Hooks.Push(pid, notice);
        }
    }

    /// <summary>Places clan <paramref name="clanID"/> in league division <paramref name="divisionID"/>.</summary>
    public void PlaceInDivision(int clanID, int divisionID)
    {
        using (Hooks.AccountLocks.Of([clanID], []))
        {
            var (_, plays) = _Store().ClanLeagueOf(clanID);
            _Store().StoreClanLeague(clanID, divisionID, plays);
        }
    }

    /// <summary>The group of clan <paramref name="clanID"/> as the search answers it, by league points; null without a group.</summary>
    public CClanLeagueSeasonRankingRecordInfo? GroupOf(int clanID)
    {
        using (_SharedLocked())
            return _Group(clanID);
    }

    private void _UseLeague(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CSearchClanLeagueSeasonRankingRecordReq, GS2CProtocolData.CSearchClanLeagueSeasonRankingRecordAck>(handlers, C2GSProtocol.SearchClanLeagueSeasonRankingRecordReq,
            apply: _ApplyLeagueSearch,
            fill: (session, _, ack) =>
            {
                ack.RankingType = ERankingType.ClanLeague;
                if (_Store().ClanMemberOf(Hooks.PlayerOf(session)) is { } own)
                    ack.ClanSeasonRankingRecordInfo = GroupOf(own.ClanID);
            },
            keys: (session, _) => _OwnClanKeys(session));
        _UseBonusRoad(handlers);
    }

    private IEnumerable<CProtocolData> _ApplyLeagueSearch(GameSession session, C2GSProtocolData.CSearchClanLeagueSeasonRankingRecordReq? request, ref EErrorCode code)
    {
        if (_Store().ClanMemberOf(Hooks.PlayerOf(session)) is not { } own)
            code = EErrorCode.RANKING_NOT_EXIST_CLAN;
        else if (_Group(own.ClanID) is null)
            code = EErrorCode.RANKING_NOT_EXIST_CLAN_LEAGUE;
        return [];
    }

    // What a member hears of the competition after login or joining: the league season, the clan's points, the bonus road.
    private void _SendCompetitionState(GameSession session, long pid)
    {
        if (_Store().ClanMemberOf(pid) is not { } own)
            return;
        session.Send(_LeagueSeasonNotice(_LeagueSeason()));
        session.Send(new GS2CProtocolData.CNotifyClanLeagueInfo { ClanLeaguePoint = _ClanLeaguePoints(own.ClanID) });
        if (_BonusRoadNotice(pid, isResultAsked: true) is { } road)
            session.Send(road);
        _SendChampionsState(session, pid);
    }

    private StoredClanSeason _LeagueSeason()
    {
        if (_Store().ClanSeasonOf((int)ERankingType.ClanLeague) is { } stored)
            return stored;
        var start = Now.AddDays(-1);
        // Made on first use under a member's lock or none: another first use meanwhile keeps its own.
        return _Store().AddClanSeason(new StoredClanSeason((int)ERankingType.ClanLeague, 1, (int)ERankingSeasonState.Running, start, start + LEAGUE_SEASON_LENGTH, start + LEAGUE_SEASON_LENGTH, start + LEAGUE_SEASON_LENGTH));
    }

    private static GS2CProtocolData.CNotifyRankingSeasonInfos _LeagueSeasonNotice(StoredClanSeason season) => new()
    {
        RankingSeasonInfos =
        [
            new CRankingSeasonInfo { RankingType = ERankingType.ClanLeague, SeasonNum = season.SeasonNum, StartTime = season.StartTime, EndTime = season.EndTime, State = (ERankingSeasonState)season.State },
        ],
    };

    private int _ClanLeaguePoints(int clanID) => _Store().ClanMembersOf(clanID).Sum(m => Math.Max(0, m.LeaguePoint));

    private CClanLeagueSeasonRankingRecordInfo? _Group(int clanID)
    {
        var accounts = _Store();
        if (accounts.FindClan(clanID) is not { } clan || _LeagueSeason().State != (int)ERankingSeasonState.Running)
            return null;
        var (divisionID, plays) = accounts.ClanLeagueOf(clanID);
        if (!LeagueTables.Divisions.TryGetValue(divisionID, out var division) || division.GroupClanCnt < 1)
            return null;
        var records = new List<CClanLeagueRankingRecordInfo>
        {
            new() { ClanID = clan.ClanID, Name = clan.Name, Icon = clan.Icon, Location = clan.Location, Score = _ClanLeaguePoints(clanID), PlayCnt = plays },
        };
        for (int i = 0; i < division.GroupClanCnt - 1; i++)
        {
            int id = SAMPLE_RIVAL_CLAN_ID + clanID % 1000 * 20 + i;
            records.Add(new CClanLeagueRankingRecordInfo
            {
                ClanID = id, Name = s_RivalNames[i % s_RivalNames.Length], Icon = (short)(1 + (id % 63)), Location = -32768,
                Score = s_RivalPoints[i % s_RivalPoints.Length], PlayCnt = 20 + i, ClanLeaguePrevRank = i == 0 ? 40 : 0,
            });
        }
        // Equal points: the clan that played less stands higher, then the lower id.
        records.Sort((a, b) => b.Score != a.Score ? b.Score.CompareTo(a.Score) : a.PlayCnt != b.PlayCnt ? a.PlayCnt.CompareTo(b.PlayCnt) : a.ClanID.CompareTo(b.ClanID));
        for (int i = 0; i < records.Count; i++)
        {
            records[i].Rank = i + 1;
            // The sample clans stood where they stand, a place apart every third; the clan itself is new in the group.
            records[i].PrevRank = records[i].ClanID == clanID ? null : i % 3 == 0 ? i + 1 : i % 3 == 1 ? i + 2 : i;
        }
        return new CClanLeagueSeasonRankingRecordInfo { RankingType = ERankingType.ClanLeague, DivisionID = divisionID, LeagueID = 1, RankingRecordInfos = records };
    }

    private List<long> _SignedInPlayers()
    {
        lock (m_Lock)
            return [.. m_Sessions.Where(s => s.Value.Exists(x => x.IsConnected && !x.IsEnded)).Select(s => s.Key)];
    }
}
