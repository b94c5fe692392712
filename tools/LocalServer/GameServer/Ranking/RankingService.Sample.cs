using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Ranking;

// The sample rankings of a scripted run: the seasons end in two days; the player stands at rank 12 of a 30-row
// division-3 group, inside a three-way tie (ranks 11 to 13), without a previous rank; a coin-rush group is entered and
// told at this login; the global list holds 199 rivals and the player. The weekly league's previous season has just
// ended with the player at rank 5 of a division-2 group: its reward waits in the inbox and its result, a move up to
// division 3, is told at this login. A won match (ten trophies) lifts the player past the rival tied at rank 11.
public sealed partial class RankingService
{
    /// <summary>The sample group's division.</summary>
    public const int SAMPLE_DIVISION = 3;

    /// <summary>The player's rank in the sample group.</summary>
    public const int SAMPLE_RANK = 12;

    /// <summary>The player's rank in the sample's previous season, in division 2.</summary>
    public const int SAMPLE_PREV_RANK = 5;

    private const int SAMPLE_GROUP_SIZE = 30;

    // Called under the lock; the first placements to tell after the seasons, once per player and season.
    private CProtocolData[] _SeedSample(long pid, DateTime now)
    {
        foreach (var kind in s_Kinds)
        {
            if (m_Accounts.Rankings.RankingSeasonOf((int)kind) is null)
                m_Accounts.Rankings.StoreRankingSeason(new StoredRankingSeason((int)kind, 1, now - SeasonLengths.GetValueOrDefault(kind, TimeSpan.FromDays(7)) + TimeSpan.FromDays(2), now + TimeSpan.FromDays(2)));
        }
        var weekly = _RolledSeason(ERankingType.WeeklyLeague, now);
        if (m_Accounts.Rankings.RankingEntryOf((int)ERankingType.WeeklyLeague, weekly.SeasonNum, pid) is not null)
            return [];
        m_Accounts.Rankings.StoreRankingDivision(pid, SAMPLE_DIVISION);
        _SeedSampleWeekly(pid, weekly.SeasonNum, now);
        if (m_Accounts.Rankings.RankingEntryOf((int)ERankingType.WeeklyLeague, weekly.SeasonNum - 1, pid) is null)
            _SeedSamplePrevious(pid, weekly.SeasonNum - 1, now);
        _SeedSampleGlobal(pid, now);
        var coinRush = _RolledSeason(ERankingType.CoinRush, now);
        if (m_Accounts.Rankings.RankingEntryOf((int)ERankingType.CoinRush, coinRush.SeasonNum, pid) is not null || m_Tables.RushDivisionOf(TrophiesOf?.Invoke(pid) ?? 0) is not { } rush)
            return [];
        int group = _NewGroupID(ERankingType.CoinRush, coinRush.SeasonNum);
        var rivals = _Rivals(ERankingType.CoinRush, coinRush.SeasonNum, group, rush.ID, Math.Max(1, rush.GroupUserCnt) - 1, now);
        var own = new StoredRankingEntry((int)ERankingType.CoinRush, coinRush.SeasonNum, pid, group, rush.ID, 2500, 3, now, null, null, CountryOf?.Invoke(), 1, false);
        m_Accounts.Rankings.StoreRankingEntries([.. rivals, own]);
        return [_FirstPlacement(pid, ERankingType.CoinRush, now)];
    }

    // Scores fall by ten a rank; ranks 11 to 13 share one score, ordered by when they reached it.
    private void _SeedSampleWeekly(long pid, int seasonNum, DateTime now)
    {
        int group = _NewGroupID(ERankingType.WeeklyLeague, seasonNum);
        var random = new Random(group);
        long first = RIVAL_PID_BASE + ((long)ERankingType.WeeklyLeague * 100_000 + group) * 1000 + 500;
        var rows = new List<StoredRankingEntry>();
        for (int rank = 1; rank <= SAMPLE_GROUP_SIZE; rank++)
        {
            bool isTie = rank is >= SAMPLE_RANK - 1 and <= SAMPLE_RANK + 1;
            long score = isTie ? 400 - 10 * (SAMPLE_RANK - 1) : 400 - 10 * rank;
            var reached = now.AddHours(-SAMPLE_GROUP_SIZE + rank);
            if (rank == SAMPLE_RANK)
            {
                rows.Add(new StoredRankingEntry((int)ERankingType.WeeklyLeague, seasonNum, pid, group, SAMPLE_DIVISION, score, 4, reached, null, null, CountryOf?.Invoke(), 1, false));
                continue;
            }
            int prev = Math.Clamp(rank + random.Next(-3, 4), 1, SAMPLE_GROUP_SIZE);
            rows.Add(_Rival(ERankingType.WeeklyLeague, seasonNum, first + rank, group, SAMPLE_DIVISION, score, random.Next(0, 12), reached, prev, random));
        }
        m_Accounts.Rankings.StoreRankingEntries(rows);
    }

    // The finished group of the previous season, settled at once: the player is told at the login that seeds it.
    private void _SeedSamplePrevious(long pid, int seasonNum, DateTime now)
    {
        const int division = SAMPLE_DIVISION - 1;
        int group = _NewGroupID(ERankingType.WeeklyLeague, seasonNum);
        var random = new Random(-group);
        long first = RIVAL_PID_BASE + ((long)ERankingType.WeeklyLeague * 100_000 + group) * 1000 + 900;
        var rows = new List<StoredRankingEntry>();
        for (int rank = 1; rank <= SAMPLE_GROUP_SIZE; rank++)
        {
            var reached = now.AddDays(-3).AddHours(rank);
            rows.Add(rank == SAMPLE_PREV_RANK
                ? new StoredRankingEntry((int)ERankingType.WeeklyLeague, seasonNum, pid, group, division, 400 - 10 * rank, 6, reached, null, null, CountryOf?.Invoke(), 1, false)
                : _Rival(ERankingType.WeeklyLeague, seasonNum, first + rank, group, division, 400 - 10 * rank, random.Next(0, 12), reached, null, random));
        }
        m_Accounts.Rankings.StoreRankingEntries(rows);
        _SettleOne(ERankingType.WeeklyLeague, seasonNum, rows[SAMPLE_PREV_RANK - 1], SAMPLE_PREV_RANK, SAMPLE_GROUP_SIZE);
        m_Accounts.Rankings.StoreRankingDivision(pid, SAMPLE_DIVISION);
    }

    private void _SeedSampleGlobal(long pid, DateTime now)
    {
        if (m_Accounts.Rankings.RankingEntriesOf((int)ERankingType.Global, 0).Count(e => e.IsRival) >= GLOBAL_TOP - 1)
            return;
        var random = new Random(GLOBAL_TOP);
        long first = RIVAL_PID_BASE + (long)ERankingType.Global * 100_000 * 1000;
        var rows = new List<StoredRankingEntry>();
        for (int i = 0; i < GLOBAL_TOP - 1; i++)
        {
            int? prev = random.Next(6) == 0 ? null : random.Next(1, GLOBAL_TOP + 1);
            rows.Add(_Rival(ERankingType.Global, 0, first + i, 0, 0, random.Next(10, 400) * 10, random.Next(0, 300), now.AddMinutes(-random.Next(1, 50000)), prev, random));
        }
        rows.Add(_GlobalEntry(pid, now));
        m_Accounts.Rankings.StoreRankingEntries(rows);
    }
}
