using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.Tables;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.GameServer.Clan;

// The clan champions league and the hall of fame. The champions season runs with the clan league's, on the same
// clock; its top 100 are the sample champion clans and the stored clans by champions score. The end of a season moves
// every clan by its group's lines, gives the crown of its champions rank as its medal, writes its crown history and the
// season's hall-of-fame entry, and tells each member the results once (at once when on, else at the next login).
public sealed partial class ClanService
{
    /// <summary>The sample champion clans' ids start here.</summary>
    public const int SAMPLE_CHAMPION_CLAN_ID = 950000;

    /// <summary>How many clans the champions ranking lists.</summary>
    public const int CHAMPIONS_TOP = 100;

    /// <summary>The sample clan's champions score: second behind the first sample champion.</summary>
    public const long SAMPLE_CLAN_CHAMPIONS_SCORE = 5980;

    private const int SAMPLE_CHAMPION_COUNT = 99;
    private const long SAMPLE_CHAMPION_TOP_SCORE = 6000;
    private const long SAMPLE_CHAMPION_SCORE_STEP = 50;

    /// <summary>The crowns by champions rank range (RefClanCrown); none until set.</summary>
    public List<(int MedalID, int RankStart, int RankEnd)> Crowns { get; set; } = [];

    /// <summary>The champions ranking now: the top 100 by champions score.</summary>
    public List<CClanLeagueChampionsRankingRecordInfo> ChampionsTable()
    {
        using (_SharedLocked())
            return _ChampionsTable();
    }

    /// <summary>The crown of champions rank <paramref name="rank"/>; 0 outside every range.</summary>
    public int CrownOf(int rank) => rank < 1 ? 0 : Crowns.Find(c => rank >= c.RankStart && rank <= c.RankEnd).MedalID;

    /// <summary>
    /// Ends the running clan league and champions seasons: every clan's results are stored and told to its members,
    /// the season's hall-of-fame entry written, and the next season starts at once.
    /// </summary>
    public void EndClanSeasons()
    {
        using (_AllLocked())
            _EndClanSeasons(isTelling: true);
    }

    /// <summary>The sample clan's running seasons end as soon as it is made (its members hear the results at login).</summary>
    public bool SampleSeasonsEnded { get; set; }

    /// <summary>Reads the crowns of RefClanCrown from <paramref name="refDataFolder"/>; a missing file reads as none.</summary>
    public static List<(int MedalID, int RankStart, int RankEnd)> LoadCrowns(string refDataFolder) =>
        [.. RefSourceTable.Read<CRefClanCrown>(refDataFolder).Select(row => (row.MedalID, row.ConditionRankStart, row.ConditionRankEnd))];

    private void _EndClanSeasons(bool isTelling)
    {
        {
            var accounts = _Store();
            var season = _LeagueSeason();
            var seasonTime = season.StartTime;
            var table = _ChampionsTable();
            var told = new List<(long Pid, int ClanID)>();
            foreach (var clan in accounts.AllClans())
            {
                var members = accounts.ClanMembersOf(clan.ClanID);
                if (members.Count == 0)
                    continue;
                var league = _LeagueResult(clan.ClanID);
                int rank = table.FindIndex(r => r.ClanID == clan.ClanID) + 1;
                int medal = CrownOf(rank);
                var champions = new GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo
                {
                    ClanLeagueChampionsRankingRecordInfos = table, SeasonTime = seasonTime, SeasonNum = season.SeasonNum, MedalID = medal,
                };
                accounts.StoreClanSeasonResult(clan.ClanID, season.SeasonNum, league, champions);
                var score = rank > 0 ? table[rank - 1].Score : _ChampionsScore(clan.ClanID);
                if (rank > 0)
                    accounts.StoreClanChampionsHistory(clan.ClanID, season.SeasonNum, rank, score, seasonTime, medal);
                accounts.StoreClanChampions(clan.ClanID, _ChampionsScore(clan.ClanID), rank, medal);
                accounts.StoreClanLeague(clan.ClanID, league.CurDivisionID, 0);
                told.AddRange(members.Select(m => (m.PID, clan.ClanID)));
            }
            if (table.Count > 0)
                _StoreWinner(season.SeasonNum, seasonTime, table[0]);

            // The season ends (points and medals go), then the next one starts.
            accounts.StoreClanSeason(season with { State = (int)ERankingSeasonState.End });
            accounts.ResetClanLeaguePoints();
            var next = new StoredClanSeason(season.Kind, season.SeasonNum + 1, (int)ERankingSeasonState.Running, Now, Now + LEAGUE_SEASON_LENGTH, Now + LEAGUE_SEASON_LENGTH, Now + LEAGUE_SEASON_LENGTH);
            var signedIn = isTelling ? _SignedInPlayers().ToHashSet() : [];
            foreach (var (pid, _) in told.Where(t => signedIn.Contains(t.Pid)))
            {
                Hooks.Push(pid, _SeasonsNotice(season with { State = (int)ERankingSeasonState.End }));
                foreach (var notice in _UntoldResults(pid, season.SeasonNum))
                    Hooks.Push(pid, notice);
            }
            accounts.StoreClanSeason(next);
            foreach (var (pid, clanID) in told.Where(t => signedIn.Contains(t.Pid)))
            {
                Hooks.Push(pid, _SeasonsNotice(next));
                Hooks.Push(pid, new GS2CProtocolData.CNotifyClanLeagueInfo { ClanLeaguePoint = _ClanLeaguePoints(clanID) });
            }
        }
    }

    /// <summary>Gives the sample clan its champions score and two past seasons, each with its hall-of-fame entry.</summary>
    private void _SeedSampleChampions(StoredClan clan)
    {
        var accounts = _Store();
        accounts.StoreClanChampions(clan.ClanID, SAMPLE_CLAN_CHAMPIONS_SCORE, 2, CrownOf(2));
        if (accounts.HallOfFame<CHallOfFameInfo, CHallOfFameMemberInfo_V2>().Count > 0)
            return;
        // The clan league has run two seasons before this one.
        var current = _LeagueSeason();
        if (current.SeasonNum < 3)
            accounts.StoreClanSeason(current with { SeasonNum = 3 });
        var firstTime = current.StartTime - 2 * LEAGUE_SEASON_LENGTH;
        var secondTime = current.StartTime - LEAGUE_SEASON_LENGTH;
        accounts.StoreClanChampionsHistory(clan.ClanID, 1, 3, 4100, firstTime, CrownOf(3));
        accounts.StoreClanChampionsHistory(clan.ClanID, 2, 1, 5200, secondTime, CrownOf(1));
        var rival = _SampleChampion(0);
        _StoreWinner(1, firstTime, rival);
        _StoreWinner(2, secondTime, new CClanLeagueChampionsRankingRecordInfo { ClanID = clan.ClanID, Name = clan.Name, Icon = clan.Icon, Location = clan.Location, Score = 5200, ClanLeaguePrevRank = 1 });
        if (SampleSeasonsEnded)
            _EndClanSeasons(isTelling: false);
    }

    private void _UseChampions(ServerMessageHandlers handlers)
    {
        _Answer<C2GSProtocolData.CSearchClanLeagueChampionsSeasonRecordReq, GS2CProtocolData.CSearchClanLeagueChampionsSeasonRecordAck>(handlers, C2GSProtocol.SearchClanLeagueChampionsSeasonRecordReq,
            apply: _ApplyChampionsSearch,
            fill: (_, _, ack) => ack.RankingRecordInfos = ChampionsTable(),
            keys: (session, _) => _OwnClanKeys(session));
        _Answer<C2GSProtocolData.CSearchHallOfFameReq, GS2CProtocolData.CSearchHallOfFameAck>(handlers, C2GSProtocol.SearchHallOfFameReq,
            fill: (_, _, ack) => ack.HallOfFameInfos = [.. _Store().HallOfFame<CHallOfFameInfo, CHallOfFameMemberInfo_V2>().Select(h => h.Entry)]);
        _Answer<C2GSProtocolData.CDetailHallOfFameReq, GS2CProtocolData.CDetailHallOfFameAck_V2>(handlers, C2GSProtocol.DetailHallOfFameReq,
            apply: _ApplyHallOfFameDetail,
            fill: (_, request, ack) =>
            {
                var season = _Store().HallOfFame<CHallOfFameInfo, CHallOfFameMemberInfo_V2>().Find(h => h.SeasonNum == request?.SeasonNum);
                ack.HallOfFameInfo = season.Entry;
                // The stored members hold no picture: the sample members show the face their id chooses, as in the members list.
                foreach (var member in season.Members ?? [])
                    member.FacebookID = _PortraitOf(member.PID) ?? member.FacebookID;
                ack.HallOfFameMemberInfos = season.Members;
            });
        _Answer<C2GSProtocolData.CClanLeagueChampionsHistoryReq, GS2CProtocolData.CClanLeagueChampionsHistoryAck>(handlers, C2GSProtocol.ClanLeagueChampionsHistoryReq,
            apply: (GameSession session, C2GSProtocolData.CClanLeagueChampionsHistoryReq? _, ref EErrorCode code) =>
            {
                if (_Store().ClanMemberOf(Hooks.PlayerOf(session)) is null)
                    code = EErrorCode.INVALID;
                return [];
            },
            fill: (session, _, ack) => ack.ClanLeagueChampionsHistoryInfos = _Store().ClanMemberOf(Hooks.PlayerOf(session)) is { } own
                ? [.. _Store().ClanChampionsHistoryOf(own.ClanID).Select(h => new CClanLeagueChampionsHistoryInfo { SeasonNum = h.SeasonNum, Rank = h.Rank, Score = h.Score, SeasonTime = h.SeasonTime, MedalID = h.MedalID })]
                : []);
    }

    private IEnumerable<CProtocolData> _ApplyChampionsSearch(GameSession session, C2GSProtocolData.CSearchClanLeagueChampionsSeasonRecordReq? request, ref EErrorCode code)
    {
        if (_Store().ClanMemberOf(Hooks.PlayerOf(session)) is null)
            code = EErrorCode.RANKING_NOT_EXIST_CLAN;
        return [];
    }

    // A season the hall of fame does not hold is refused.
    private IEnumerable<CProtocolData> _ApplyHallOfFameDetail(GameSession session, C2GSProtocolData.CDetailHallOfFameReq? request, ref EErrorCode code)
    {
        if (request is null || !_Store().HallOfFame<CHallOfFameInfo, CHallOfFameMemberInfo_V2>().Exists(h => h.SeasonNum == request.SeasonNum))
            code = EErrorCode.INVALID;
        return [];
    }

    // What a member hears of the champions league after login: its season, the clan's medal and previous rank, and
    // the newest season's results when this member was not told them yet.
    private void _SendChampionsState(GameSession session, long pid)
    {
        if (_Store().ClanMemberOf(pid) is not { } own)
            return;
        session.Send(_SeasonsNotice(_LeagueSeason()));
        var (_, prevRank, medal) = _Store().ClanChampionsOf(own.ClanID) ?? (0, 0, 0);
        session.Send(new GS2CProtocolData.CNotifyClanMedalID { MedalID = medal, Rank = prevRank });
        session.Send(new GS2CProtocolData.CNotifyPrevClanLeagueRank { ClanLeaguePrevRank = prevRank });
        if (_Store().LatestClanSeasonResult<GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo, GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo>(own.ClanID) is { } latest)
        {
            foreach (var notice in _UntoldResults(pid, latest.SeasonNum))
                session.Send(notice);
        }
    }

    // The results of season seasonNum for pid's clan, once: the league result, the champions result, the medal and
    // the previous rank.
    private List<CProtocolData> _UntoldResults(long pid, int seasonNum)
    {
        var accounts = _Store();
        if (accounts.ClanMemberOf(pid) is not { } own
            || accounts.LatestClanSeasonResult<GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo, GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo>(own.ClanID) is not { } latest
            || latest.SeasonNum != seasonNum || !accounts.MarkClanSeasonResultTold(pid, seasonNum))
            return [];
        var (_, prevRank, medal) = accounts.ClanChampionsOf(own.ClanID) ?? (0, 0, 0);
        return
        [
            latest.League,
            latest.Champions,
            new GS2CProtocolData.CNotifyClanMedalID { MedalID = medal, Rank = prevRank },
            new GS2CProtocolData.CNotifyPrevClanLeagueRank { ClanLeaguePrevRank = prevRank },
        ];
    }

    // The clan league season and the champions season with it.
    private static GS2CProtocolData.CNotifyRankingSeasonInfos _SeasonsNotice(StoredClanSeason season)
    {
        var notice = _LeagueSeasonNotice(season);
        var league = notice.RankingSeasonInfos![0];
        notice.RankingSeasonInfos.Add(new CRankingSeasonInfo { RankingType = ERankingType.Max, SeasonNum = league.SeasonNum, StartTime = league.StartTime, EndTime = league.EndTime, State = league.State });
        return notice;
    }

    // The clan's final group table and the division it moves to by the group's lines.
    private GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo _LeagueResult(int clanID)
    {
        var (divisionID, _) = _Store().ClanLeagueOf(clanID);
        var result = new GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo { RankingType = ERankingType.ClanLeague, DivisionID = divisionID, CurDivisionID = divisionID, PrevSeasonRankingRecordInfos = [] };
        if (_Group(clanID) is not { RankingRecordInfos: { } records })
            return result;
        result.PrevSeasonRankingRecordInfos = [.. records.Select(r => new CPrevClanLeagueSeasonRankingRecordInfo
        {
            ClanID = r.ClanID, Rank = r.Rank, Score = r.Score, Name = r.Name, Icon = r.Icon, Location = r.Location, ClanLeaguePrevRank = r.ClanLeaguePrevRank,
        })];
        result.CurDivisionID = NextDivision(LeagueTables, divisionID, records.FindIndex(r => r.ClanID == clanID) + 1, records.Count);
        return result;
    }

    /// <summary>
    /// The division a clan at <paramref name="place"/> of <paramref name="count"/> moves to: one up at or above the
    /// promotion line, one down at or below the relegation line (as the league tab draws them), else the same.
    /// </summary>
    public static int NextDivision(ClanLeagueTables tables, int divisionID, int place, int count)
    {
        ArgumentNullException.ThrowIfNull(tables);
        if (place < 1 || count <= 5 || !tables.Divisions.TryGetValue(divisionID, out var division))
            return divisionID;
        const float Percent = 0.01f;
        float promotion = division.PromotionRange * Percent;
        float demotion = division.DemotionRange * Percent;
        if (division.PromotionRange != 0 && place <= (int)MathF.Ceiling(promotion * count) && tables.Divisions.ContainsKey(divisionID + 1))
            return divisionID + 1;
        if (division.DemotionRange != 0 && place >= (int)MathF.Floor(demotion * count) && tables.Divisions.ContainsKey(divisionID - 1))
            return divisionID - 1;
        return divisionID;
    }

    private List<CClanLeagueChampionsRankingRecordInfo> _ChampionsTable()
    {
        var accounts = _Store();
        var records = Enumerable.Range(0, SAMPLE_CHAMPION_COUNT).Select(_SampleChampion).ToList();
        foreach (var clan in accounts.AllClans())
        {
            if (accounts.ClanMembersOf(clan.ClanID).Count == 0)
                continue;
            int prev = accounts.ClanChampionsOf(clan.ClanID)?.PrevRank ?? 0;
            records.Add(new CClanLeagueChampionsRankingRecordInfo
            {
                ClanID = clan.ClanID, Name = clan.Name, Icon = clan.Icon, Location = clan.Location, Score = _ChampionsScore(clan.ClanID),
                PrevRank = prev > 0 ? prev : null, ClanLeaguePrevRank = prev,
            });
        }
        records.Sort((a, b) => b.Score != a.Score ? b.Score.CompareTo(a.Score) : a.ClanID.CompareTo(b.ClanID));
        if (records.Count > CHAMPIONS_TOP)
            records.RemoveRange(CHAMPIONS_TOP, records.Count - CHAMPIONS_TOP);
        for (int i = 0; i < records.Count; i++)
            records[i].Rank = i + 1;
        return records;
    }

    // A stored clan's champions score: the stored one, else its league points.
    private long _ChampionsScore(int clanID) => _Store().ClanChampionsOf(clanID)?.Score ?? _ClanLeaguePoints(clanID);

    private static CClanLeagueChampionsRankingRecordInfo _SampleChampion(int i) => new()
    {
        ClanID = SAMPLE_CHAMPION_CLAN_ID + i,
        Name = s_RivalNames[i % s_RivalNames.Length] + (i < s_RivalNames.Length ? "" : " " + (i / s_RivalNames.Length + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Icon = (short)(1 + (i * 7 % 63)),
        Location = -32768,
        Score = SAMPLE_CHAMPION_TOP_SCORE - SAMPLE_CHAMPION_SCORE_STEP * i,
        PlayCnt = 40 + i,
        // The sample champions stood where they stand, a place apart every third.
        PrevRank = i % 3 == 0 ? i + 1 : i % 3 == 1 ? i + 2 : i,
        ClanLeaguePrevRank = i % 4 == 0 ? i + 1 : 0,
    };

    // The hall-of-fame entry of a season: the winner and its members' scores (a sample champion's members are named
    // after the sample members).
    private void _StoreWinner(int seasonNum, DateTime seasonTime, CClanLeagueChampionsRankingRecordInfo winner)
    {
        var entry = new CHallOfFameInfo
        {
            ClanID = winner.ClanID, SeasonNum = seasonNum, SeasonTime = seasonTime, Name = winner.Name, Icon = winner.Icon, Location = winner.Location,
            Score = winner.Score, ClanLeaguePrevRank = 1,
        };
        var stored = _Store().ClanMembersOf(winner.ClanID);
        List<CHallOfFameMemberInfo_V2> members = stored.Count > 0
            ? [.. stored.Select(m => new CHallOfFameMemberInfo_V2
            {
                PID = m.PID, Level = m.Level, Role = (EClanRoleType)m.Role, Score = Math.Max(0, m.LeaguePoint), Nickname = m.Nickname ?? NicknameOf?.Invoke(m.PID) ?? "",
                CountryCode = m.CountryCode ?? CountryOf?.Invoke(m.PID),
            })]
            : [.. s_SampleMembers.Take(6).Select((m, i) => new CHallOfFameMemberInfo_V2
            {
                PID = SAMPLE_MEMBER_PID + 900 + i, Level = m.Level, Role = m.Role, Score = m.League + 100, Nickname = m.Name, CountryCode = m.Country,
            })];
        _Store().StoreHallOfFame(seasonNum, entry, members);
    }
}
