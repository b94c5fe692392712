using Galloran.Shared;
using GolfGame.LocalServer.Accounts;

namespace GolfGame.LocalServer.GameServer.Ranking;

// The lists as the search answers them. Rows are ordered by score; equal scores are ordered by the kind's criterion
// (the weekly league and the global list by who reached the score first, the coin rush by wins, then by time), and
// the last row of each run of equal scores carries the criterion with every tied player's rank and value, in rank
// order, for the tie marker.
public sealed partial class RankingService
{
    /// <summary>The criterion that orders equal scores of <paramref name="kind"/>.</summary>
    public static ERankingCriterionType CriterionOf(ERankingType kind) =>
        kind == ERankingType.CoinRush ? ERankingCriterionType.WinCnt : ERankingCriterionType.UpdateTime;

    /// <summary>
    /// <paramref name="entries"/> ranked for <paramref name="kind"/>: rows numbered from 1 in order, with the tie
    /// criterion on the last row of each run of equal scores.
    /// </summary>
    public static List<CRankingRecordInfo_V4> Rank(ERankingType kind, IEnumerable<StoredRankingEntry> entries, Func<StoredRankingEntry, (string? Nickname, int Level)>? names = null)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var criterion = CriterionOf(kind);
        var ordered = entries.OrderByDescending(e => e.Score)
            .ThenByDescending(e => criterion == ERankingCriterionType.WinCnt ? e.WinCnt : 0)
            .ThenBy(e => e.UpdatedTime)
            .ThenBy(e => e.PID)
            .ToList();
        var rows = new List<CRankingRecordInfo_V4>(ordered.Count);
        for (int i = 0; i < ordered.Count; i++)
        {
            var entry = ordered[i];
            var (nickname, level) = names?.Invoke(entry) ?? (entry.Nickname, entry.Level);
            rows.Add(new CRankingRecordInfo_V4
            {
                PID = entry.PID,
                Rank = i + 1,
                PrevRank = entry.PrevRank,
                Score = entry.Score,
                Level = level,
                Nickname = nickname,
                CountryCode = entry.CountryCode,
            });
        }
        for (int end = 0, start = 0; end < ordered.Count; end++)
        {
            if (end + 1 < ordered.Count && ordered[end + 1].Score == ordered[end].Score)
                continue;
            if (end > start)
            {
                var values = new Dictionary<int, long>();
                for (int i = start; i <= end; i++)
                    values[i + 1] = criterion == ERankingCriterionType.WinCnt ? ordered[i].WinCnt : ordered[i].UpdatedTime.Ticks;
                rows[end].RankingCriterionInfo = new CRankingCriterionInfo { RankingCriterionType = criterion, DicCriterionValue = values };
            }
            start = end + 1;
        }
        return rows;
    }

    // Called under the lock, for a search that succeeds: the player's group, or the global list's top rows with the
    // player's own row after them when it falls below.
    private CRankingSeasonRankingRecordInfo_V4? _Record(long pid, ERankingType kind, bool isLocal, DateTime now)
    {
        string country = CountryOf?.Invoke() ?? string.Empty;
        if (kind == ERankingType.Global)
        {
            var stored = m_Accounts.Rankings.RankingEntriesOf((int)ERankingType.Global, 0).Where(e => e.PID != pid).ToList();
            stored.Add(_GlobalEntry(pid, now));
            if (isLocal)
                stored = stored.Where(e => string.Equals(e.CountryCode, country, StringComparison.OrdinalIgnoreCase)).ToList();
            var ranked = _WithPortraits(Rank(kind, stored, _Names));
            var rows = ranked.Take(GLOBAL_TOP).ToList();
            if (ranked.Find(r => r.PID == pid) is { } own && !rows.Contains(own))
                rows.Add(own);
            return new CRankingSeasonRankingRecordInfo_V4 { RankingType = kind, CountryCode = isLocal ? country : string.Empty, RankingRecordInfos = rows };
        }
        var season = _Season(kind, now);
        if (m_Accounts.Rankings.RankingEntryOf((int)kind, season.SeasonNum, pid) is not { } entry)
            return null;
        return _GroupRecord(kind, entry, m_Accounts.Rankings.RankingGroupOf((int)kind, season.SeasonNum, entry.GroupID));
    }

    // The record of the group of <paramref name="entry"/>, the player's own row, from the group's rows.
    private CRankingSeasonRankingRecordInfo_V4 _GroupRecord(ERankingType kind, StoredRankingEntry entry, List<StoredRankingEntry> rows) => new()
    {
        RankingType = kind,
        DivisionID = entry.DivisionID,
        LeagueID = entry.GroupID,
        CountryCode = CountryOf?.Invoke() ?? string.Empty,
        RankingRecordInfos = _WithPortraits(Rank(kind, rows, _Names)),
    };

    // A player's own global row: the stored one with the live trophies, or a new one (not stored) before any match.
    private StoredRankingEntry _GlobalEntry(long pid, DateTime now)
    {
        int trophies = TrophiesOf?.Invoke(pid) ?? 0;
        var stored = m_Accounts.Rankings.RankingEntryOf((int)ERankingType.Global, 0, pid);
        return (stored ?? new StoredRankingEntry((int)ERankingType.Global, 0, pid, 0, 0, trophies, 0, now, null, null, CountryOf?.Invoke(), 1, false)) with { Score = trophies };
    }

    // The sample rivals show their faces; the players' rows keep no picture id (their own social link is not stored).
    private List<CRankingRecordInfo_V4> _WithPortraits(List<CRankingRecordInfo_V4> rows)
    {
        foreach (var row in rows.Where(r => r.PID >= RIVAL_PID_BASE))
            row.FacebookID = Hooks.Portraits.Of(row.PID);
        return rows;
    }

    // Players show their account's current name and level; rivals their stored ones.
    private (string? Nickname, int Level) _Names(StoredRankingEntry entry) =>
        !entry.IsRival && PlayerOf?.Invoke(entry.PID) is { } player ? player : (entry.Nickname, entry.Level);
}
