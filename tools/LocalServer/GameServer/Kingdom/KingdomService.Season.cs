using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Kingdom;

// The season on the server clock: told (20057, the kingdom's season alone) after every sign-in and at every change.
// At the tally's end the season is settled once: every player of it gets the final division, rank and next start in
// the history, the top division's ranks their rewards, and the signed-in players the history (20288) and the result (20271).
public sealed partial class KingdomService
{
    // The signed-in sessions and their players, under the service's own lock (nothing is taken under it).
    private readonly Dictionary<GameSession, long> m_Sessions = [];

    protected override void _ForgetSession(GameSession session) => m_Sessions.Remove(session);
    private KingdomSeason? m_Season;
    private int m_SettledSeason;
    private ITimer? m_SeasonTimer;

    /// <summary>The season now; none when null, and then nothing is told and every join is refused.</summary>
    public KingdomSeason? Season
    {
        get
        {
            using (_SharedLocked())
                return m_Season;
        }
        set
        {
            using (_AllLocked())
            {
                m_Season = value;
                _ArmSeasonTimer();
            }
            PushSeason();
        }
    }

    /// <summary>The season's state now; None without a season.</summary>
    public ERankingSeasonState SeasonState
    {
        get
        {
            using (_SharedLocked())
                return _SeasonState();
        }
    }

    /// <summary>
    /// Ends the running season now: its tally starts on the clock, and the results follow at the tally's end. With
    /// <paramref name="tell"/> false the clients are not told until the next change (a client that still counts the season running).
    /// </summary>
    public void EndSeasonNow(bool tell = true)
    {
        using (_AllLocked())
        {
            if (m_Season is not { } season)
                return;
            m_Season = season with { EndTime = _Now() };
            _ArmSeasonTimer();
        }
        Hooks.Log?.Invoke("[Kingdom] season ended");
        if (tell)
            PushSeason();
    }

    /// <summary>Tells every signed-in client the season as it is now.</summary>
    public void PushSeason()
    {
        List<GameSession> sessions;
        CProtocolData? notice;
        using (_AllLocked())
        {
            notice = _SeasonNotice();
            lock (m_Lock)
                sessions = [.. m_Sessions.Keys.Where(s => s.IsConnected)];
        }
        if (notice is null)
            return;
        foreach (var session in sessions)
            session.Send(notice);
    }

    private TimeSpan _Tally() => TimeSpan.FromMinutes(Math.Max(0, Tables.Config("KingdomTallyUpMinute")));

    private TimeSpan _Reward() => TimeSpan.FromMinutes(Math.Max(0, Tables.Config("KingdomPass_RewardPeriodLength_Minute")));

    // Called under the lock.
    private ERankingSeasonState _SeasonState() => m_Season?.StateAt(_Now(), _Tally(), _Reward()) ?? ERankingSeasonState.None;

    // Called under the lock.
    private GS2CProtocolData.CNotifyRankingSeasonInfos? _SeasonNotice() => m_Season is null ? null : new()
    {
        RankingSeasonInfos =
        [
            new CRankingSeasonInfo { RankingType = ERankingType.Kingdom, SeasonNum = m_Season.SeasonNum, StartTime = m_Season.StartTime, EndTime = m_Season.EndTime, State = _SeasonState() },
        ],
    };

    // Called under the lock: one timer to the next of the season's start, end, tally end and reward end.
    private void _ArmSeasonTimer()
    {
        m_SeasonTimer?.Dispose();
        m_SeasonTimer = null;
        if (m_Season is null)
            return;
        var now = _Now();
        DateTime[] edges = [m_Season.StartTime, m_Season.EndTime, m_Season.EndTime + _Tally(), m_Season.EndTime + _Reward()];
        // A timer cannot wait longer than about 49 days; a later edge is told at the sign-ins until then.
        if (edges.Where(e => e > now).Order().FirstOrDefault() is var next && (next == default || next - now > TimeSpan.FromDays(40)))
            return;
        m_SeasonTimer = Clock.CreateTimer(Hooks.Logged("[Kingdom] the season's change", _OnSeasonEdge), null, next - now, Timeout.InfiniteTimeSpan);
    }

    private void _OnSeasonEdge()
    {
        List<(GameSession Session, List<CProtocolData> Notices)> results = [];
        using (_AllLocked())
        {
            _ArmSeasonTimer();
            if (m_Accounts is not null && m_Season is { } season && m_SettledSeason != season.SeasonNum && _SeasonState() == ERankingSeasonState.GetReward)
                results = _Settle(season);
        }
        Hooks.Log?.Invoke("[Kingdom] season state changed");
        foreach (var (session, notices) in results)
        {
            foreach (var notice in notices)
                session.Send(notice);
        }
        PushSeason();
    }

    // Called under the lock: the season's results into every joined player's history, ranking rewards paid by rank.
    private List<(GameSession, List<CProtocolData>)> _Settle(KingdomSeason season)
    {
        m_SettledSeason = season.SeasonNum;
        var ranks = _TopRanking().Where(r => r.PID > 0).ToDictionary(r => r.PID, r => r.Rank);
        int top = Tables.TopDivision;
        Dictionary<long, List<CProtocolData>> told = [];
        foreach (var (pid, kingdom) in m_Accounts!.Kingdom.Kingdoms())
        {
            if (!kingdom.Joined || kingdom.SeasonNum != season.SeasonNum)
                continue;
            int? rank = kingdom.DivisionID == top && ranks.TryGetValue(pid, out int r) ? r : null;
            var division = Tables.DivisionOf(kingdom.DivisionID);
            kingdom.PrevDivisionID = kingdom.DivisionID;
            kingdom.HighestDivision = Math.Max(kingdom.HighestDivision, kingdom.DivisionID);
            if (rank is { } shown)
                kingdom.HighestRank = kingdom.HighestRank is { } best ? Math.Min(best, shown) : shown;
            kingdom.NextStartingGrade = division?.NextStartingGrade is > 0 and var next ? next : 1;
            kingdom.NextStartingPoint = division?.NextStartingPoint ?? 0;
            kingdom.PrevSeasonWinCount = kingdom.WinCount;
            kingdom.Seasons.RemoveAll(s => s.SeasonNum == season.SeasonNum);
            kingdom.Seasons.Add(new StoredKingdomSeason(season.SeasonNum, kingdom.DivisionID, rank));
            var reward = rank is { } won ? Tables.RewardOf(won) : null;
            long coin = reward?.RewardType == (int)ECostType.Coin ? reward.RewardAmount : 0;
            long cash = reward?.RewardType == (int)ECostType.Cash ? reward.RewardAmount : 0;
            _Store(pid, kingdom, coin, cash);
            Hooks.Log?.Invoke($"[Kingdom] {pid} finished season {season.SeasonNum} in division {kingdom.DivisionID}, rank {rank?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}");
            told[pid] = [_HistoryNotice(kingdom), new GS2CProtocolData.CNotifyPrevKingdomSeasonResultInfo { DivisionID = kingdom.DivisionID, Rank = rank }];
        }
        lock (m_Lock)
            return [.. m_Sessions.Where(s => s.Key.IsConnected && told.ContainsKey(s.Value)).Select(s => (s.Key, told[s.Value]))];
    }
}
