using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Match;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// The turns of one match, refereed inside the test on the local server's wire: once both players report ready it
/// starts turn 1; it relays the current player's inputs to the other; the shooter's turn report goes to the other
/// as the turn result; once both have answered it starts the next turn, or after the last one ends the match.
/// </summary>
/// <remarks>Handlers run on the sessions' receive threads; state is under one lock.</remarks>
internal sealed class TurnReferee(ServiceHooks hooks, MatchService match, FaultInjection faults, TurnReferee.Options options)
{
    private bool m_Dropped;
    private bool m_Lost;

    private readonly object m_Lock = new();
    private readonly List<GameSession> m_Ready = [];
    private readonly Dictionary<long, GameSession> m_Sessions = [];
    private readonly HashSet<long> m_Answered = [];
    private long[] m_Order = [];


    /// <summary>The action events relayed, as (turn, type, sender's time), in order.</summary>
    public List<(int Turn, EActionEventType Type, float Time)> Events { get; } = [];

    /// <summary>The turn results relayed, as (turn, timed out).</summary>
    public List<(int Turn, bool IsTimeOut)> TurnResults { get; } = [];

    /// <summary>The shoot-out readiness answers, by player.</summary>
    public List<long> ShootOutReady { get; } = [];

    /// <summary>The current turn; 0 before the first.</summary>
    public int Turn { get; private set; }

    /// <summary>What each player sent per turn, as "turn:pid:message id".</summary>
    public List<string> Log { get; } = [];

    /// <summary>The relayed messages, as (to pid, message id, sender's time or -2), in sending order.</summary>
    public List<(long To, EProtocolID ID, float Time)> Relayed { get; } = [];

    /// <summary>The relays dropped because their sender was not the current player, as (pid, message id, time or -2).</summary>
    public List<(long From, EProtocolID ID, float Time)> Dropped { get; } = [];

    /// <summary>The match has been ended.</summary>
    public bool IsEnded { get; private set; }

    public void Register(ServerMessageHandlers handlers)
    {
        handlers.Register<CProtocolData>(C2GSProtocol.ReadyToStartMatchAck, (s, _) => _OnReady(s));
        Relay<C2GSProtocolData.CNotifyActionEventInfo>(handlers, C2GSProtocol.NotifyActionEventInfo,
            (pid, r) => new GS2CProtocolData.CNotifyActionEventInfo { PID = pid, ActionEventInfo = r.ActionEventInfo }, r => r.ActionEventInfo?.Time);
        Relay<C2GSProtocolData.CNotifyCameraActionInfo>(handlers, C2GSProtocol.NotifyCameraActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyCameraActionInfo { PID = pid, CameraActionInfo = r.CameraActionInfo }, r => r.CameraActionInfo?.Time);
        Relay<C2GSProtocolData.CNotifyTargetPointActionInfo>(handlers, C2GSProtocol.NotifyTargetPointActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyTargetPointActionInfo { PID = pid, TargetPointActionInfo = r.TargetPointActionInfo }, r => r.TargetPointActionInfo?.Time);
        Relay<C2GSProtocolData.CNotifyBallSpinActionInfo>(handlers, C2GSProtocol.NotifyBallSpinActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyBallSpinActionInfo { PID = pid, BallSpinActionInfo = r.BallSpinActionInfo }, r => r.BallSpinActionInfo?.Time);
        Relay<C2GSProtocolData.CNotifyIndicatorActionInfo>(handlers, C2GSProtocol.NotifyIndicatorActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyIndicatorActionInfo { PID = pid, IndicatorActionInfo = r.IndicatorActionInfo }, r => r.IndicatorActionInfo?.Time);
        Relay<C2GSProtocolData.CNotifyChangeEquipInMatchActionInfo>(handlers, C2GSProtocol.NotifyChangeEquipInMatchActionInfo,
            (pid, r) => new GS2CProtocolData.CNotifyChangeEquipInMatchActionInfo { PID = pid, ChangeEquipActionInfo = r.ChangeEquipActionInfo }, _ => null);
        Relay<C2GSProtocolData.CNotifyMatchSwingInfo>(handlers, C2GSProtocol.NotifyMatchSwingInfo,
            (pid, r) => new GS2CProtocolData.CNotifyMatchSwingInfo { PID = pid, SwingInfo = r.SwingInfo }, _ => null);
        handlers.Register<CProtocolData>(C2GSProtocol.ReadyToShootOutAck, (session, _) =>
        {
            lock (m_Lock)
                ShootOutReady.Add(hooks.PlayerOf(session));
        });
        handlers.Register<C2GSProtocolData.CNotifyMatchTurnResultInfo>(C2GSProtocol.NotifyMatchTurnResultInfo, _OnTurnResult);
        handlers.Register<C2GSProtocolData.CSyncMatchTurnResultAck>(C2GSProtocol.SyncMatchTurnResultAck, (s, _) => _OnAnswer(s, C2GSProtocol.SyncMatchTurnResultAck));
    }

    private long Current => m_Order.Length == 2 && Turn > 0 ? m_Order[(Turn - 1) % 2] : 0;

    private void _OnReady(GameSession session)
    {
        lock (m_Lock)
        {
            m_Ready.Add(session);
            if (m_Ready.Count < 2)
                return;
            var info = match.Matches[^1];
            m_Order = [.. info.FieldPlayerInfos!.OrderBy(p => p.MyTurn).Select(p => p.PID)];
            foreach (var s in m_Ready)
                m_Sessions[hooks.PlayerOf(s)] = s;
            _StartTurn(1);
        }
    }

    private void Relay<TReq>(ServerMessageHandlers handlers, EProtocolID id, Func<long, TReq, CProtocolData> notice, Func<TReq, float?> time)
        where TReq : CProtocolData
    {
        handlers.Register<TReq>(id, (session, request) =>
        {
            lock (m_Lock)
            {
                var pid = hooks.PlayerOf(session);
                // Only the current player's inputs travel; anything else is dropped.
                if (request is null || pid != Current || IsEnded)
                {
                    Dropped.Add((pid, id, request is null ? -2f : time(request) ?? -2f));
                    return;
                }
                Log.Add($"{Turn}:{pid}:{id}");
                if (request is C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo: { } info })
                    Events.Add((Turn, info.ActionEventType, info.Time));
                var other = _Other(pid);
                Relayed.Add((other, id, time(request) ?? -2f));
                if (options.LosePullOf == Turn && id == C2GSProtocol.NotifyIndicatorActionInfo && !m_Lost)
                {
                    m_Lost = true;
                    faults.DropNextOutgoing(1);
                }

                m_Sessions[other].Send(notice(pid, request));
                if (options.DropAfter is { } drop && drop.Turn == Turn && request is C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo: { } cut }
                    && cut.ActionEventType == drop.Type && !m_Dropped)
                {
                    // Cut once: the client reconnects and both sides resend what was not acknowledged.
                    m_Dropped = true;
                    var cutSession = m_Sessions[drop.Watcher ? other : pid];
                    // Off the receive thread, so the frame in hand is acknowledged first.
                    ThreadPool.QueueUserWorkItem(_ =>
                    {
                        Thread.Sleep(50);
                        cutSession.DropConnection();
                    });
                }
            }
        });
    }

    private void _OnTurnResult(GameSession session, C2GSProtocolData.CNotifyMatchTurnResultInfo? request)
    {
        lock (m_Lock)
        {
            var pid = hooks.PlayerOf(session);
            Log.Add($"{Turn}:{pid}:{C2GSProtocol.NotifyMatchTurnResultInfo}");
            if (request?.TurnResultInfo is not { } result || pid != Current || IsEnded)
                return;
            TurnResults.Add((Turn, result.IsTimeOut));
            if (options.LoseTurnResultOf == Turn)
                faults.DropNextOutgoing(1);
            m_Sessions[_Other(pid)].Send(new GS2CProtocolData.CSyncMatchTurnResultReq { PID = pid, TotalTurn = Turn, TurnResultInfo = result });
            if (options.EndWithLastResult && Turn >= options.LastTurn)
            {
                // The end arrives while the other client is still playing the shot back and processing it.
                IsEnded = true;
                foreach (var s in m_Sessions.Values)
                    s.Send(new GS2CProtocolData.CNotifyEndMatchInfo { MatchResultInfos = options.Results(m_Order) });
                return;
            }

            _Answer(pid);
        }
    }

    private void _OnAnswer(GameSession session, EProtocolID id)
    {
        lock (m_Lock)
        {
            var pid = hooks.PlayerOf(session);
            Log.Add($"{Turn}:{pid}:{id}");
            _Answer(pid);
        }
    }

    private void _Answer(long pid)
    {
        m_Answered.Add(pid);
        if (m_Answered.Count < 2 || IsEnded)
            return;
        if (Turn >= options.LastTurn)
        {
            IsEnded = true;
            foreach (var s in m_Sessions.Values)
            {
                if (options.End == MatchEnd.Level)
                    s.Send(new GS2CProtocolData.CReadyToShootOutReq { ShootOutType = EShootOutType.Normal, MyTurnOrders = [.. m_Order] });
                else
                    s.Send(new GS2CProtocolData.CNotifyEndMatchInfo { MatchResultInfos = options.Results(m_Order) });
            }

            return;
        }

        _StartTurn(Turn + 1);
    }

    private void _StartTurn(int turn)
    {
        Turn = turn;
        m_Answered.Clear();
        var notice = new GS2CProtocolData.CNotifyStartMatchTurnInfo
        {
            TotalTurn = turn,
            CurPlayerPID = Current,
            ExpireTurnTime = DateTime.UtcNow.AddSeconds(options.TurnSeconds(turn)),
            TurnStartTime = DateTime.UtcNow,
        };
        foreach (var s in m_Sessions.Values)
            s.Send(notice);
    }

    /// <summary>Starts the first shoot-out turn once both players answered the shoot-out request.</summary>
    public void StartShootOut()
    {
        lock (m_Lock)
        {
            var notice = new GS2CProtocolData.CNotifyStartMatchTurnInfo
            {
                TotalTurn = Turn + 1,
                CurPlayerPID = m_Order[0],
                IsShootOut = true,
                ExpireTurnTime = DateTime.UtcNow.AddSeconds(40),
                TurnStartTime = DateTime.UtcNow,
            };
            foreach (var s in m_Sessions.Values)
                s.Send(notice);
        }
    }

    private long _Other(long pid) => m_Order[0] == pid ? m_Order[1] : m_Order[0];

    /// <summary>How the referee runs the match.</summary>
    public sealed class Options
    {
        /// <summary>The last turn of the match.</summary>
        public int LastTurn { get; init; } = 4;

        /// <summary>The results sent at the end, by the players in turn order.</summary>
        public Func<long[], List<CMatchResultInfo>> Results { get; init; } = order =>
            [new CMatchResultInfo { PID = order[0], ResultType = EMatchResultType.Win }, new CMatchResultInfo { PID = order[1], ResultType = EMatchResultType.Lose }];

        /// <summary>The seconds each turn lasts, by turn number.</summary>
        public Func<int, double> TurnSeconds { get; init; } = _ => 40d;

        /// <summary>How the match ends after the last turn.</summary>
        public MatchEnd End { get; init; } = MatchEnd.Result;

        /// <summary>Cuts a socket once, right after relaying this event of this turn: the watcher's, else the shooter's.</summary>
        public (int Turn, EActionEventType Type, bool Watcher)? DropAfter { get; init; }

        /// <summary>The end notice goes out with the last turn's result, before the other client answered it.</summary>
        public bool EndWithLastResult { get; init; }

        /// <summary>The turn whose first relayed pull sample is lost on the way once (the server resends it).</summary>
        public int LosePullOf { get; init; }

        /// <summary>The turn whose relayed turn result is lost on the way once (the server resends it).</summary>
        public int LoseTurnResultOf { get; init; }
    }
}

/// <summary>How a refereed match ends.</summary>
internal enum MatchEnd
{
    /// <summary>The end notice with the results.</summary>
    Result,

    /// <summary>Level: the shoot-out request.</summary>
    Level,
}
