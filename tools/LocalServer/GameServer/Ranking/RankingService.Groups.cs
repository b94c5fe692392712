using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Ranking;

// The match end: the first match of a season puts the player in a new group of their division with sample rivals and
// tells the first placement before the match's result; later matches add to the score, and one that lifts the
// player's rank tells the rise before the result. The weekly league counts the
// trophies won, the coin rush the coins won; the global list keeps the player's trophies.
public sealed partial class RankingService
{
    /// <summary>The first of the sample rivals' player ids; no account of this server reaches it.</summary>
    public const long RIVAL_PID_BASE = 800_000_000;

    private static readonly string[] s_RivalNames = ["Birdie", "Eagle", "Albatross", "Bogey", "Fairway", "Caddie", "Wedge", "Putter", "Driver", "Links", "Tee", "Divot"];
    // Of every RIVAL_COUNTRY_DRAWS draws of a rival's country, these come from the server's own country, so that the
    // local list has rivals too; the others pick one of the sample countries.
    private const int OWN_COUNTRY_DRAWS = 2;
    private static readonly int RIVAL_COUNTRY_DRAWS = OWN_COUNTRY_DRAWS + SampleCountries.Codes.Count;

    /// <summary>
    /// What the end of a match changes for <paramref name="pid"/>: the scores stored, and the first placements to tell
    /// before the result (a notice without a previous rank for each ranking the player just entered).
    /// </summary>
    public IEnumerable<CProtocolData> OnMatchEnded(long pid, CMatchResultInfo result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (pid <= 0 || !JoinAtMatchEnd)
            return [];
        var notices = new List<CProtocolData>();
        lock (m_Lock)
        {
            var now = _Now();
            bool isWin = result.ResultType == EMatchResultType.Win;
            if (!ClosedKinds.Contains(ERankingType.WeeklyLeague))
                _Score(pid, ERankingType.WeeklyLeague, Math.Max(0, result.RewardTrophy), isWin, now, notices);
            if (!ClosedKinds.Contains(ERankingType.CoinRush))
                _Score(pid, ERankingType.CoinRush, Math.Max(0, result.RewardCoin), isWin, now, notices);
            var global = _GlobalEntry(pid, now);
            m_Accounts.Rankings.StoreRankingEntries([global with { WinCnt = global.WinCnt + (isWin ? 1 : 0), UpdatedTime = now }]);
        }
        return notices;
    }

    // Called under the lock.
    private void _Score(long pid, ERankingType kind, long gained, bool isWin, DateTime now, List<CProtocolData> notices)
    {
        var season = _Season(kind, now);
        if (m_Accounts.Rankings.RankingEntryOf((int)kind, season.SeasonNum, pid) is { } entry)
        {
            if (gained == 0 && !isWin)
                return;
            int rank = Rank(kind, m_Accounts.Rankings.RankingGroupOf((int)kind, season.SeasonNum, entry.GroupID)).Find(r => r.PID == pid)?.Rank ?? 0;
            m_Accounts.Rankings.StoreRankingEntries([entry with { Score = entry.Score + gained, WinCnt = entry.WinCnt + (isWin ? 1 : 0), UpdatedTime = now, PrevRank = rank }]);
            if (_Rise(pid, kind, rank, now) is { } rise)
                notices.Add(rise);
            return;
        }
        if (_SearchCode(pid, kind, now) == EErrorCode.RANKING_ENTRY_CLOSED_DIVISION)
            return;
        var (division, size) = _GroupShape(pid, kind);
        if (division == 0)
            return;
        int group = m_Accounts.Rankings.LastRankingGroupID((int)kind, season.SeasonNum) + 1;
        var rivals = _Rivals(kind, season.SeasonNum, group, division, size - 1, now);
        var own = new StoredRankingEntry((int)kind, season.SeasonNum, pid, group, division, gained, isWin ? 1 : 0, now, null, null, CountryOf?.Invoke(), 1, false);
        m_Accounts.Rankings.StoreRankingEntries([.. rivals, own]);
        notices.Add(_FirstPlacement(pid, kind, now));
    }

    // The division a player's group of this kind is of, and the group's size; division 0 when the tables have none.
    private (int Division, int Size) _GroupShape(long pid, ERankingType kind)
    {
        if (kind == ERankingType.WeeklyLeague)
        {
            int division = _DivisionOf(pid);
            if (m_Tables.League.GetValueOrDefault(division) is not { } league)
                return (0, 0);
            m_Accounts.Rankings.StoreRankingDivision(pid, division);
            return (division, Math.Max(1, league.GroupUserCnt));
        }
        return m_Tables.RushDivisionOf(TrophiesOf?.Invoke(pid) ?? 0) is { } rush ? (rush.ID, Math.Max(1, rush.GroupUserCnt)) : (0, 0);
    }

    // Called under the lock: the notice of a first placement, with the group as it stands and the division's lines.
    private GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4 _FirstPlacement(long pid, ERankingType kind, DateTime now)
    {
        var record = _Record(pid, kind, false, now);
        var league = kind == ERankingType.WeeklyLeague && record is not null ? m_Tables.League.GetValueOrDefault(record.DivisionID) : null;
        var (promotion, demotion) = BoundsOf(league, record?.RankingRecordInfos?.Count ?? 0, m_Tables.IsPercentStandard);
        return new GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4
        {
            RankingSeasonRankingRecordInfo = record,
            PromotionRank = promotion,
            DemotionRank = demotion,
        };
    }

    // Called under the lock, after a later match's score is stored: when the player's rank improved on
    // the old rank, the rise notice with the group's rows from the new place down to the old one.
    private GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4? _Rise(long pid, ERankingType kind, int oldRank, DateTime now)
    {
        if (oldRank < 1)
            return null;
        var notice = _FirstPlacement(pid, kind, now);
        var rows = notice.RankingSeasonRankingRecordInfo?.RankingRecordInfos;
        if (rows?.Find(r => r.PID == pid) is not { } own || own.Rank >= oldRank)
            return null;
        notice.RankingSeasonRankingRecordInfo!.RankingRecordInfos = rows.Where(r => r.Rank >= own.Rank && r.Rank <= oldRank).ToList();
        return notice;
    }

    // The same group always gets the same rivals; scores come in steps of five, so that some of them tie.
    private List<StoredRankingEntry> _Rivals(ERankingType kind, int seasonNum, int group, int division, int count, DateTime now)
    {
        var random = new Random(((int)kind * 1000 + seasonNum) * 10007 + group);
        long first = RIVAL_PID_BASE + ((long)kind * 100_000 + group) * 1000;
        var list = new List<StoredRankingEntry>(count);
        for (int i = 0; i < count; i++)
        {
            long score = kind == ERankingType.CoinRush ? random.Next(0, 40) * 250 : random.Next(0, 40) * 5;
            int? prev = random.Next(5) == 0 ? null : random.Next(1, count + 2);
            list.Add(_Rival(kind, seasonNum, first + i, group, division, score, random.Next(0, 12), now.AddMinutes(-random.Next(1, 5000)), prev, random));
        }
        return list;
    }

    private StoredRankingEntry _Rival(ERankingType kind, int seasonNum, long pid, int group, int division, long score, int wins, DateTime updated, int? prevRank, Random random) =>
        new((int)kind, seasonNum, pid, group, division, score, wins, updated, prevRank,
            s_RivalNames[random.Next(s_RivalNames.Length)] + (pid % 1000).ToString(System.Globalization.CultureInfo.InvariantCulture),
            random.Next(RIVAL_COUNTRY_DRAWS) is int draw && draw >= OWN_COUNTRY_DRAWS ? SampleCountries.Codes[draw - OWN_COUNTRY_DRAWS] : CountryOf?.Invoke(), random.Next(1, 31), true);
}
