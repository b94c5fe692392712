using System.Collections.Concurrent;
using Galloran.Protocol;
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Match;

/// <summary>
/// Matching on the game server: join requests wait per stage; two players on one stage, or one and the scripted
/// opponent when asked, are paired and each gets the join acknowledgement and the ready-to-start request. A join
/// without a pair in the matching period expires (1004); a pair that does not report ready in the ready period is
/// destroyed (20088 and 1006 to both). Once every side is ready the match is played: turns,
/// relays, results, its end and rewards (the other parts of this class).
/// </summary>
/// <remarks>
/// Handlers run on the sessions' receive threads and the timers on <see cref="GameService.Clock"/>'s threads (the pool's,
/// or a test's that moves its clock). The queue, the pairings and what is kept across matches are under
/// <see cref="GameService.m_Lock"/>, the matches' lock; a pair and its match are under the pair's own lock, which its
/// turns take alone (see <see cref="LockOrder"/>).
/// </remarks>
public sealed partial class MatchService : GameService
{
    /// <summary>The scripted opponent's player id.</summary>
    public const long SCRIPTED_OPPONENT_PID = 900000001;

    // Changed under the matches' lock only, read without it by WaitingPlayers: a hook of a match's end asks it from
    // under its players' locks, where the matches' lock may not be taken.
    private readonly ConcurrentDictionary<int, Waiting> m_Queue = new();
    // Changed under the matches' lock or the pair's own, read without a lock to find a session's pair (whose lock is
    // then taken) and by IsPlaying: the friend list asks whether a friend plays from under a player's lock, where
    // no match lock may be taken (see LockOrder).
    private readonly ConcurrentDictionary<GameSession, Pair> m_Paired = new();

    protected override void _ForgetSession(GameSession session) => m_Paired.TryRemove(session, out _);
    private long m_NextFieldID = 5000;

    /// <summary>Creates the service over the hooks it shares with the others.</summary>
    public MatchService(ServiceHooks hooks)
        : base(hooks)
    {
        Now = () => Clock.GetUtcNow().UtcDateTime;
    }

    /// <summary>How long a join waits for a pair.</summary>
    public TimeSpan MatchingPeriod { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a pair has to report ready.</summary>
    public TimeSpan ReadyPeriod { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>A lone join is paired at once with the scripted opponent.</summary>
    public bool UseScriptedOpponent { get; set; }

    /// <summary>The maps a stage's group offers; the join's own available maps when null.</summary>
    public Func<int, IReadOnlyList<int>>? MapsOfStage { get; set; }

    /// <summary>The wind range of a stage (power in tenths) and its turn count; (0, 30, 20) by default.</summary>
    public Func<int, (short Min, short Max, int Turns)> WindOfStage { get; set; } = _ => (0, 30, 20);

    /// <summary>A player's field record; a bare record with the id when null.</summary>
    public Func<long, CFieldPlayerInfo>? FieldPlayerOf { get; set; }

    /// <summary>Replaces the match record of the next pairing before it is sent (a newer table, a recorded play, a bad address).</summary>
    public Action<CNormalMatchInfo>? ShapeNextMatch { get; set; }

    /// <summary>The match records sent, in order.</summary>
    public List<CNormalMatchInfo> Matches { get; } = [];

    // Guards Matches alone and is never held while waiting on another lock: the profile and report lookups read the
    // list from under a player's lock, where the matches' lock may not be taken (see LockOrder).
    private readonly object m_MatchesLock = new();

    /// <summary>The players waiting for a pair now, one per stage.</summary>
    public IReadOnlyList<long> WaitingPlayers => [.. m_Queue.Values.Select(waiting => waiting.PID)];

    /// <inheritdoc />
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _UseClockOf(handlers);
        handlers.Register<C2GSProtocolData.CJoinMatchReq>(C2GSProtocol.JoinMatchReq, _OnJoin);
        handlers.Register<C2GSProtocolData.CCancelMatchingReq>(C2GSProtocol.CancelMatchingReq, _OnCancel);
        handlers.Register<CProtocolData>(C2GSProtocol.ReadyToStartMatchAck, (session, _) => _OnReady(session));
        _RegisterTurns(handlers);
        _RegisterEnd(handlers);
        _RegisterReEntry(handlers);
    }

    private void _OnJoin(GameSession session, C2GSProtocolData.CJoinMatchReq? request)
    {
        Hooks.Receive(C2GSProtocol.JoinMatchReq, request);
        if (request is null || Hooks.IsIgnored(C2GSProtocol.JoinMatchReq))
            return;
        var failure = Hooks.TakeFailure(C2GSProtocol.JoinMatchReq);
        if (failure != EErrorCode.SUCCESS)
        {
            session.Send(new GS2CProtocolData.CJoinMatchAck { ErrorCode = failure, StageID = request.StageID });
            return;
        }
        if (!_CanPayEntryFee(Hooks.PlayerOf(session), request.StageID))
        {
            session.Send(new GS2CProtocolData.CJoinMatchAck { ErrorCode = EErrorCode.NOT_ENOUGH_COIN, StageID = request.StageID });
            return;
        }

        var self = new Waiting(session, Hooks.PlayerOf(session), request.StageID, request.AvailableMapIDs ?? []);
        Waiting? other = null;
        using (_Locked())
        {
            // A finished match's room goes once its player looks for the next one.
            if (m_Paired.TryGetValue(session, out var previous) && previous.Game is { IsUnderWay: false })
                m_Paired.TryRemove(session, out _);
            if (m_Queue.TryGetValue(request.StageID, out var queued) && queued.Session != session)
            {
                m_Queue.TryRemove(request.StageID, out _);
                queued.Timer.Dispose();
                if (!_IsWaitGone(queued, self))
                    other = queued;
            }

            if (other is null && !UseScriptedOpponent && _RecordsFor(request.StageID, MapsOfStage?.Invoke(request.StageID) ?? self.Maps).Count == 0)
            {
                m_Queue[request.StageID] = self;
                self.Timer = _After(MatchingPeriod, () => _Expire(self));
                return;
            }
        }

        _Pair(self, other);
    }

    // A waiting player whose socket is down is still matched: its session keeps what is sent to it until the client
    // resumes, and the ready period ends the match should it never come back. Only a wait that nobody can hear any
    // more gives way to the newcomer: one whose session the server has ended, or the same player joining again from a
    // new session (it would be paired with itself).
    private static bool _IsWaitGone(Waiting queued, Waiting newcomer) =>
        queued.Session.IsEnded || (queued.PID != 0 && queued.PID == newcomer.PID);

    private void _Expire(Waiting waiting)
    {
        using (_Locked())
        {
            if (!m_Queue.TryGetValue(waiting.StageID, out var queued) || queued != waiting)
                return;
            m_Queue.TryRemove(waiting.StageID, out _);
        }

        waiting.Session.Send(new GS2CProtocolData.CJoinMatchAck { ErrorCode = EErrorCode.MATCH_EXPIRED_MATCHING_TIME, StageID = waiting.StageID });
    }

    private void _Pair(Waiting first, Waiting? second)
    {
        var maps = MapsOfStage?.Invoke(first.StageID) ?? first.Maps;
        var (min, max, turns) = WindOfStage(first.StageID);
        var random = new Random((int)(m_NextFieldID & 0x7fffffff));
        var players = new List<CFieldPlayerInfo> { _Field(first.PID, 1) };
        players.Add(second is null ? _Field(SCRIPTED_OPPONENT_PID, 2) : _Field(second.PID, 2));
        var info = new CNormalMatchInfo
        {
            StageID = first.StageID,
            MapID = maps.Count > 0 ? maps[random.Next(maps.Count)] : 0,
            FieldID = Interlocked.Increment(ref m_NextFieldID),
            WindInfos = [.. Enumerable.Range(0, turns).Select(_ => new CWindInfo
            {
                PosX = (short)random.Next(-10, 11),
                PosY = (short)random.Next(-10, 11),
                Power = (short)random.Next(min, max + 1),
            })],
            RandomValues = [.. Enumerable.Range(0, 256).Select(_ => (short)random.Next(0, short.MaxValue))],
            FieldPlayerInfos = players,
            AIType = EMatchingAIType.None,
        };
        if (second is null)
            _PairWithRecord(info, maps, random);
        ShapeNextMatch?.Invoke(info);
        ShapeNextMatch = null;
        var pair = new Pair(info, first.Session, second?.Session) { Stage = first.FriendStage };
        using (_Locked())
        {
            lock (m_MatchesLock)
                Matches.Add(info);
            // Set before the pair is seen: a ready taken under the pair's lock alone stops it.
            pair.Timer = _After(ReadyPeriod, () => _ReadyExpired(pair));
            m_Paired[first.Session] = pair;
            if (second is not null)
                m_Paired[second.Session] = pair;
        }

        foreach (var session in pair.Sessions)
        {
            session.Send(new GS2CProtocolData.CJoinMatchAck { ErrorCode = EErrorCode.SUCCESS, StageID = info.StageID });
            session.Send(new GS2CProtocolData.CReadyToStartMatchReq { MatchInfo = info, FieldPlayerKingdomInfo = first.KingdomStandings });
        }
    }

    private CFieldPlayerInfo _Field(long pid, byte turn)
    {
        if (FieldPlayerOf?.Invoke(pid) is not { } record)
        {
            record = _StoredField(pid) ?? (pid == SCRIPTED_OPPONENT_PID
                ? new CFieldPlayerInfo { PID = pid, Nickname = "Rival", CountryCode = SampleCountries.Of(pid, CountryOf?.Invoke()), FacebookID = Hooks.Portraits.Of(pid) }
                : new CFieldPlayerInfo { PID = pid, Nickname = _Nickname(pid), CountryCode = CountryOf?.Invoke() });
            // A player's match card shows the trophies its account holds, as its lobby does; the scripted opponent has none.
            if (pid != SCRIPTED_OPPONENT_PID)
                record.Trophy = TrophiesOf?.Invoke(pid) ?? record.Trophy;
        }
        record.MyTurn = turn;
        return record;
    }

    private void _OnCancel(GameSession session, C2GSProtocolData.CCancelMatchingReq? request)
    {
        Hooks.Receive(C2GSProtocol.CancelMatchingReq, request);
        if (Hooks.IsIgnored(C2GSProtocol.CancelMatchingReq))
            return;
        var failure = Hooks.TakeFailure(C2GSProtocol.CancelMatchingReq);
        if (failure != EErrorCode.SUCCESS)
        {
            session.Send(new GS2CProtocolData.CCancelMatchingAck { ErrorCode = failure });
            return;
        }
        var code = EErrorCode.MATCH_NOT_EXIST_GLOBAL_MATCHING_PLAYER;
        using (_Locked())
        {
            var queued = m_Queue.FirstOrDefault(entry => entry.Value.Session == session);
            if (queued.Value is { } waiting)
            {
                m_Queue.TryRemove(queued.Key, out _);
                waiting.Timer.Dispose();
                code = EErrorCode.SUCCESS;
            }
            else if (m_Paired.ContainsKey(session))
            {
                code = EErrorCode.MATCH_GLOBAL_MATCHING_IN_PROGRESS;
            }
        }

        session.Send(new GS2CProtocolData.CCancelMatchingAck { ErrorCode = code });
    }

    private void _OnReady(GameSession session)
    {
        Hooks.Receive(C2GSProtocol.ReadyToStartMatchAck, null);
        if (Hooks.IsIgnored(C2GSProtocol.ReadyToStartMatchAck))
            return;
        using (_LockedPairOf(session, out var pair))
        {
            if (pair is null)
                return;
            if (!pair.Ready.Add(session) || pair.Ready.Count != pair.Sessions.Count)
                return;
            pair.Timer.Dispose();
            _StartMatch(pair);
        }
    }

    private void _ReadyExpired(Pair pair)
    {
        using (_Locked(pair.Lock))
        {
            if (pair.Ready.Count == pair.Sessions.Count)
                return;
            foreach (var session in pair.Sessions)
                m_Paired.TryRemove(session, out _);
        }

        // Every side hears that the ready time ran out, not only the sides whose ready came: a side whose ready was
        // lost on the way has sent it as well, and the destroy notice alone leaves its player on a matching screen
        // without a cancel button.
        foreach (var session in pair.Sessions)
        {
            session.Send(new GS2CProtocolData.CNotifyDestroyMatchInfo { FieldID = pair.Info.FieldID });
            session.Send(new GS2CProtocolData.CJoinMatchAck { ErrorCode = EErrorCode.MATCH_EXPIRED_MATCH_READY_TIME, StageID = pair.Info.StageID });
        }
    }

    private sealed class Waiting(GameSession session, long pid, int stageID, IReadOnlyList<int> maps)
    {
        public GameSession Session { get; } = session;

        public long PID { get; } = pid;

        public int StageID { get; } = stageID;

        public IReadOnlyList<int> Maps { get; } = maps;

        /// <summary>The fees and prize of a friend match; the stage's own when null.</summary>
        public StageRow? FriendStage { get; init; }

        /// <summary>The seats' kingdom standings before a kingdom match; null for any other match.</summary>
        public List<CFieldPlayerKingdomInfo>? KingdomStandings { get; init; }

        public ITimer Timer { get; set; } = null!;
    }

    private sealed class Pair(CNormalMatchInfo info, GameSession first, GameSession? second)
    {
        /// <summary>The pair's own lock, and its match's.</summary>
        public object Lock { get; } = new();

        public CNormalMatchInfo Info { get; } = info;

        public List<GameSession> Sessions { get; } = second is null ? [first] : [first, second];

        public HashSet<GameSession> Ready { get; } = [];

        /// <summary>What the match costs and pays when it is not the stage's usual (a friend match); null otherwise.</summary>
        public StageRow? Stage { get; init; }

        public ITimer Timer { get; set; } = null!;

        /// <summary>The match once every side is ready.</summary>
        public MatchGame? Game { get; set; }
    }
}
