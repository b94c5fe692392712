using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Arena;

// The season on the server clock: told (20057, the arena's season alone) after every sign-in and at every change,
// whether the change comes from the clock reaching a start, end or tally-up end, or from the state being set.
public sealed partial class ArenaService
{
    private readonly Dictionary<GameSession, long> m_Sessions = [];
    private ArenaSeason? m_Season;
    private ERankingSeasonState? m_StateOverride;
    private ITimer? m_SeasonTimer;

    /// <summary>The season now; none when null, and then nothing is told and every entry is refused.</summary>
    public ArenaSeason? Season
    {
        get
        {
            using (_Own())
                return m_Season;
        }
        set
        {
            using (_Own())
            {
                m_Season = value;
                m_StateOverride = null;
                _ArmSeasonTimer();
            }
            PushSeason();
        }
    }

    /// <summary>The season's state now: the one set, else the one its times give; None without a season.</summary>
    public ERankingSeasonState SeasonState
    {
        get
        {
            using (_Own())
                return _SeasonState();
        }
    }

    /// <summary>Sets the season's state whatever its times say (Running, End, Calculate, Dormancy) and tells it; null returns to the times.</summary>
    public void SetSeasonState(ERankingSeasonState? state)
    {
        using (_Own())
            m_StateOverride = state;
        PushSeason();
    }

    /// <summary>Tells every signed-in client the season as it is now.</summary>
    public void PushSeason()
    {
        List<GameSession> sessions;
        CProtocolData? notice;
        using (_Own())
        {
            notice = _SeasonNotice();
            sessions = [.. m_Sessions.Keys.Where(s => s.IsConnected)];
        }
        if (notice is null)
            return;
        foreach (var session in sessions)
            session.Send(notice);
    }

    // Called under the lock.
    private ERankingSeasonState _SeasonState() =>
        m_Season is null ? ERankingSeasonState.None : m_StateOverride ?? m_Season.StateAt(_Now(), _TallyUp());

    private TimeSpan _TallyUp() => TimeSpan.FromMinutes(Math.Max(0, ArenaTables.Config("ArenaTallyUpMinute")));

    // Called under the lock.
    private GS2CProtocolData.CNotifyRankingSeasonInfos? _SeasonNotice() => m_Season is null ? null : new()
    {
        RankingSeasonInfos =
        [
            new CRankingSeasonInfo { RankingType = ERankingType.Arena, SeasonNum = m_Season.SeasonNum, StartTime = m_Season.StartTime, EndTime = m_Season.EndTime, State = _SeasonState() },
        ],
    };

    // Called under the lock: one timer to the next of the season's start, end and tally-up end.
    private void _ArmSeasonTimer()
    {
        m_SeasonTimer?.Dispose();
        m_SeasonTimer = null;
        if (m_Season is null)
            return;
        var now = _Now();
        DateTime[] edges = [m_Season.StartTime, m_Season.EndTime, m_Season.EndTime + _TallyUp()];
        // A timer cannot wait longer than about 49 days; a later edge is told at the sign-ins until then.
        if (edges.Where(e => e > now).Order().FirstOrDefault() is var next && (next == default || next - now > TimeSpan.FromDays(40)))
            return;
        m_SeasonTimer = Clock.CreateTimer(Hooks.Logged("[Arena] the season's change", _OnSeasonEdge), null, next - now, Timeout.InfiniteTimeSpan);
    }

    private void _OnSeasonEdge()
    {
        using (_Own())
            _ArmSeasonTimer();
        Hooks.Log?.Invoke("[Arena] season state changed");
        if (SeasonState is ERankingSeasonState.End or ERankingSeasonState.Calculate)
            _TallySeason();
        PushSeason();
    }
}
