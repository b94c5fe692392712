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

    // The rankings a player enters a group of.
    private static readonly ERankingType[] s_GroupKinds = [ERankingType.WeeklyLeague, ERankingType.CoinRush];

    // The last group id handed out per kind and season; its own lock, under which nothing else is taken.
    private readonly Dictionary<(ERankingType Kind, int SeasonNum), int> m_GroupIDs = new();

    // The groups made ready for each player's coming match end, taken by that end.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, PreparedGroup[]> m_Prepared = new();

    private sealed record GroupShape(int Division, int Size, int CloseMinutes);

    private sealed record PreparedGroup(ERankingType Kind, PreparedSeason Season, int GroupID, GroupShape Shape, List<StoredRankingEntry> Rivals)
    {
        public int SeasonNum => Season.Stored.SeasonNum;
    }

    // A running season read before the end's unit, with its kind's season write count it was read at.
    private sealed record PreparedSeason(StoredRankingSeason Stored, long Writes);

    // The group of a player who has a row already, read for its coming match end with the group's write count it
    // was read at: the end ranks the player in it without reading it again while neither has changed.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<long, PreparedRows[]> m_PreparedRows = new();

    private sealed record PreparedRows(ERankingType Kind, PreparedSeason Season, int GroupID, long Writes, List<StoredRankingEntry> Rows)
    {
        public int SeasonNum => Season.Stored.SeasonNum;
    }

    /// <summary>
    /// What the end of a match changes for <paramref name="pid"/>: the scores stored, and the first placements to tell
    /// before the result (a notice without a previous rank for each ranking the player just entered).
    /// </summary>
    public IEnumerable<CProtocolData> OnMatchEnded(long pid, CMatchResultInfo result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (pid <= 0 || !JoinAtMatchEnd)
            return [];
        m_Prepared.TryRemove(pid, out var prepared);
        m_PreparedRows.TryRemove(pid, out var preparedRows);
        var notices = new List<CProtocolData>();
        using (_Locked(pid))
        {
            var now = _Now();
            bool isWin = result.ResultType == EMatchResultType.Win;
            // Each ranking's rows are worked out from what is stored and from rows in hand, never from rows of
            // another ranking of this end: they are written together at the end, in one write.
            var rows = new List<StoredRankingEntry>();
            if (!ClosedKinds.Contains(ERankingType.WeeklyLeague))
                _Score(pid, ERankingType.WeeklyLeague, Math.Max(0, result.RewardTrophy), isWin, now, prepared, preparedRows, rows, notices);
            if (!ClosedKinds.Contains(ERankingType.CoinRush))
                _Score(pid, ERankingType.CoinRush, Math.Max(0, result.RewardCoin), isWin, now, prepared, preparedRows, rows, notices);
            var global = _GlobalEntry(pid, now);
            rows.Add(global with { WinCnt = global.WinCnt + (isWin ? 1 : 0), UpdatedTime = now });
            m_Accounts.Rankings.StoreRankingEntries(rows);
        }
        return notices;
    }

    /// <summary>
    /// Makes ready, before a match's end is stored and outside every lock, the groups its end would enter
    /// <paramref name="pid"/> into: a group id of its own for each ranking the player has no row in yet, and the
    /// group's rivals; for a ranking the player has a row in, its group's rows as they stand. It only reads, so the
    /// end's unit, which holds the database's one writer, only checks and writes.
    /// </summary>
    public void PrepareMatchEnd(long pid)
    {
        if (pid <= 0 || !JoinAtMatchEnd)
            return;
        var now = _Now();
        var groups = new List<PreparedGroup>();
        var read = new List<PreparedRows>();
        foreach (var kind in s_GroupKinds.Where(k => !ClosedKinds.Contains(k)))
        {
            // Only a season that stands and still runs: rolling one on is a write, left to the end's unit. Its count
            // first, as with a group's.
            long seasonWrites = m_Accounts.Rankings.SeasonWritesOf((int)kind);
            if (m_Accounts.Rankings.RankingSeasonOf((int)kind) is not { } season || now >= season.EndTime)
                continue;
            var readSeason = new PreparedSeason(season, seasonWrites);
            if (m_Accounts.Rankings.RankingEntryOf((int)kind, season.SeasonNum, pid) is { } entry)
            {
                // The count first: a write of the group that lands while it is read moves the count past what was read.
                long writes = m_Accounts.Rankings.GroupWritesOf((int)kind, season.SeasonNum, entry.GroupID);
                read.Add(new PreparedRows(kind, readSeason, entry.GroupID, writes, m_Accounts.Rankings.RankingGroupOf((int)kind, season.SeasonNum, entry.GroupID)));
                continue;
            }
            var shape = _GroupShapeOf(pid, kind);
            if (shape.Division == 0)
                continue;
            int group = _NewGroupID(kind, season.SeasonNum);
            groups.Add(new PreparedGroup(kind, readSeason, group, shape, _Rivals(kind, season.SeasonNum, group, shape.Division, shape.Size - 1, now)));
        }
        if (groups.Count > 0)
            m_Prepared[pid] = [.. groups];
        else
            m_Prepared.TryRemove(pid, out _);
        if (read.Count > 0)
            m_PreparedRows[pid] = [.. read];
        else
            m_PreparedRows.TryRemove(pid, out _);
    }

    /// <summary>Drops what <see cref="PrepareMatchEnd"/> made ready for <paramref name="pid"/>'s end, which was not stored.</summary>
    public void DropMatchEnd(long pid)
    {
        m_Prepared.TryRemove(pid, out _);
        m_PreparedRows.TryRemove(pid, out _);
    }

    /// <summary>True while groups or rows made ready for <paramref name="pid"/>'s coming end are held.</summary>
    internal bool IsMadeReadyFor(long pid) => m_Prepared.ContainsKey(pid) || m_PreparedRows.ContainsKey(pid);

    // Called under the lock: the rows to store are added to <paramref name="stored"/>.
    private void _Score(long pid, ERankingType kind, long gained, bool isWin, DateTime now, PreparedGroup[]? prepared, PreparedRows[]? preparedRows, List<StoredRankingEntry> stored, List<CProtocolData> notices)
    {
        // The season read before the unit while no write of it came since and it still runs; else read (and rolled on) here.
        var readSeason = (Array.Find(preparedRows ?? [], r => r.Kind == kind)?.Season ?? Array.Find(prepared ?? [], g => g.Kind == kind)?.Season) is { } madeReady
            && madeReady.Writes == m_Accounts.Rankings.SeasonWritesOf((int)kind) && now < madeReady.Stored.EndTime
            ? madeReady.Stored
            : null;
        var season = readSeason ?? _RolledSeason(kind, now);
        // The group read before the unit, with the player's row in it, while no write of the group came since: a
        // player's row stays in its group for the whole season (it is made only where none is), so any write of it is
        // a write of that group. Else the row and its group are read here.
        var read = Array.Find(preparedRows ?? [], r => r.Kind == kind && r.SeasonNum == season.SeasonNum);
        var readEntry = read is not null && read.Writes == m_Accounts.Rankings.GroupWritesOf((int)kind, season.SeasonNum, read.GroupID)
            ? read.Rows.Find(r => r.PID == pid)
            : null;
        if ((readEntry ?? m_Accounts.Rankings.RankingEntryOf((int)kind, season.SeasonNum, pid)) is { } entry)
        {
            if (gained == 0 && !isWin)
                return;
            var groupRows = readEntry is not null ? read!.Rows : m_Accounts.Rankings.RankingGroupOf((int)kind, season.SeasonNum, entry.GroupID);
            int rank = Rank(kind, groupRows).Find(r => r.PID == pid)?.Rank ?? 0;
            var scored = entry with { Score = entry.Score + gained, WinCnt = entry.WinCnt + (isWin ? 1 : 0), UpdatedTime = now, PrevRank = rank };
            stored.Add(scored);
            // The group as stored by this end: the rows it held with the player's row replaced, under this lock and unit.
            if (_Rise(pid, kind, rank, scored, [.. groupRows.Where(r => r.PID != pid), scored]) is { } rise)
                notices.Add(rise);
            return;
        }
        // The shape as it stands now: the coin rush's division counts the trophies this very end gave.
        var shape = _GroupShapeOf(pid, kind);
        if ((season.EndTime - now).TotalMinutes < shape.CloseMinutes || shape.Division == 0)
            return;
        // The group made ready before the unit, while it still fits: the same season and the same shape.
        var ready = Array.Find(prepared ?? [], g => g.Kind == kind && g.SeasonNum == season.SeasonNum && g.Shape == shape);
        int group = ready?.GroupID ?? _NewGroupID(kind, season.SeasonNum);
        var rivals = ready?.Rivals ?? _Rivals(kind, season.SeasonNum, group, shape.Division, shape.Size - 1, now);
        if (kind == ERankingType.WeeklyLeague)
            m_Accounts.Rankings.StoreRankingDivision(pid, shape.Division);
        var own = new StoredRankingEntry((int)kind, season.SeasonNum, pid, group, shape.Division, gained, isWin ? 1 : 0, now, null, null, CountryOf?.Invoke(), 1, false);
        List<StoredRankingEntry> rows = [.. rivals, own];
        stored.AddRange(rows);
        // The group is new and its id this end's alone: its rows are the ones this end writes, not read back.
        notices.Add(_FirstPlacement(kind, own, rows));
    }

    // The division a player without a row would enter a group of this kind in, the group's size and the minutes
    // before the season's end at which the division's entries close; division 0 when the tables have none. It only reads.
    private GroupShape _GroupShapeOf(long pid, ERankingType kind)
    {
        if (kind == ERankingType.WeeklyLeague)
        {
            int division = _DivisionOf(pid);
            return m_Tables.League.GetValueOrDefault(division) is { } league
                ? new GroupShape(division, Math.Max(1, league.GroupUserCnt), league.EndGroupCreationOffsetMinute)
                : new GroupShape(0, 0, 0);
        }
        return m_Tables.RushDivisionOf(TrophiesOf?.Invoke(pid) ?? 0) is { } rush
            ? new GroupShape(rush.ID, Math.Max(1, rush.GroupUserCnt), rush.EndGroupCreationOffsetMinute)
            : new GroupShape(0, 0, 0);
    }

    // A new group's id, never one another group of the kind and season holds or was given: two ends that make their
    // groups ready at once each get their own. Ids handed out to an end that then stored nothing are left unused.
    private int _NewGroupID(ERankingType kind, int seasonNum)
    {
        // Read before the lock, so that no thread waits on the database while holding it; nothing is taken under it.
        int stored = m_Accounts.Rankings.LastRankingGroupID((int)kind, seasonNum);
        lock (m_GroupIDs)
        {
            int next = Math.Max(m_GroupIDs.GetValueOrDefault((kind, seasonNum)), stored) + 1;
            m_GroupIDs[(kind, seasonNum)] = next;
            return next;
        }
    }

    // Called under the lock: the notice of a first placement in a group whose rows are known.
    private GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4 _FirstPlacement(ERankingType kind, StoredRankingEntry own, List<StoredRankingEntry> rows) =>
        _Placement(kind, _GroupRecord(kind, own, rows));

    // Called under the lock: the notice of a first placement, with the group as it stands and the division's lines.
    private GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4 _FirstPlacement(long pid, ERankingType kind, DateTime now) =>
        _Placement(kind, _Record(pid, kind, false, now));

    private GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4 _Placement(ERankingType kind, CRankingSeasonRankingRecordInfo_V4? record)
    {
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
    private GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4? _Rise(long pid, ERankingType kind, int oldRank, StoredRankingEntry stored, List<StoredRankingEntry> group)
    {
        if (oldRank < 1)
            return null;
        var notice = _Placement(kind, _GroupRecord(kind, stored, group));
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
