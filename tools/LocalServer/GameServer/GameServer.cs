using System.Collections.Concurrent;
using System.Net.WebSockets;
using Galloran.Protocol;
using GolfGame.Net.Diagnostics;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// The server side of the game protocol over accepted WebSockets: answers handshakes with its own key pair, keeps sessions
/// for resumption, acknowledges, orders and dispatches the client's game frames, resends its own, and answers pings.
/// </summary>
/// <remarks>
/// Each socket's handshake, pings and acknowledgements are answered as they arrive, and its game frames acknowledged;
/// the game frames are handled after one another on the socket's handling loop. A tick loop runs resends and expiries.
/// </remarks>
public sealed class GameServer : IAsyncDisposable
{
    private const int MAX_LOGGED_REASON = 4096;

    private readonly ConcurrentDictionary<string, GameSession> m_Sessions = new();
    // Sockets accepted and not yet through a handshake; the tick loop closes those past the deadline.
    private readonly ConcurrentDictionary<GameConnection, byte> m_AwaitingHandshake = new();
    // Pongs and acknowledgements waiting behind the handling of earlier frames; the tick loop sends the overdue ones.
    private readonly ConcurrentDictionary<HeldAnswer, byte> m_HeldAnswers = new();
    private readonly CancellationTokenSource m_Stopping = new();
    private readonly Task m_TickLoop;
    private readonly INetClock m_Clock;
    private readonly INetClock m_ReConnectClock;
    private readonly CDeploymentSettings m_Settings;
    private readonly LoginGate m_Logins;
    private int m_LastPeerID;
    private int m_BadFrameCount;
    private int m_BadKeyHandshakes;
    private int m_RefusedHandshakes;
    private long m_TickPasses;

    /// <summary>Creates the server and starts its tick loop.</summary>
    public GameServer(GameServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        m_Clock = options.Clock ?? CSystemNetClock.Instance;
        m_ReConnectClock = options.ReConnectClock ?? m_Clock;
        m_Settings = options.Settings ?? CDeploymentSettings.Default;
        m_Logins = new LoginGate(Math.Max(1, options.MaxConcurrentLogins), Math.Max(0, options.MaxWaitingLogins), options.LoginWaitLimit);
        Handlers = new ServerMessageHandlers(new Account.ServerClock(this));
        m_TickLoop = Task.Run(_TickLoopAsync);
    }

    /// <summary>What the handshake reply announces.</summary>
    public GameServerOptions Options { get; }

    /// <summary>The link's fault hooks.</summary>
    public FaultInjection Faults { get; } = new();

    /// <summary>What the server does with each game message.</summary>
    public ServerMessageHandlers Handlers { get; }

    /// <summary>The sessions kept now.</summary>
    public IReadOnlyCollection<GameSession> Sessions => m_Sessions.Values.ToList();

    /// <summary>Frames that could not be parsed or handled.</summary>
    public int BadFrameCount => Volatile.Read(ref m_BadFrameCount);

    /// <summary>The clock of the game's own times (<see cref="GameServerOptions.GameClock"/>); the link's transport keeps its own.</summary>
    public TimeProvider GameClock => Options.GameClock;

    /// <summary>The clock of the reconnection window (<see cref="GameServerOptions.ReConnectClock"/>).</summary>
    internal INetClock ReConnectClock => m_ReConnectClock;

    /// <summary>The server clock: the game clock plus <see cref="GameServerOptions.ServerClockOffset"/>.</summary>
    public DateTime ServerTime => GameClock.GetUtcNow().UtcDateTime + Options.ServerClockOffset;

    /// <summary>The logins waiting for their turn now.</summary>
    internal int WaitingLogins => m_Logins.Waiting;

    /// <summary>The tick loop's passes over the sessions so far: a test waits for some to know the checks have run.</summary>
    internal long TickPasses => Interlocked.Read(ref m_TickPasses);

    /// <summary>Reports failures of the server's own handling with a short tagged text; silent when absent.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>The next <paramref name="count"/> successful handshakes are answered with a public key that does not decode.</summary>
    public void AnswerNextHandshakesWithBadKey(int count) => Interlocked.Exchange(ref m_BadKeyHandshakes, count);

    /// <summary>The next <paramref name="count"/> handshakes are refused with error <see cref="ESystemErrorCode.INVALID"/>.</summary>
    public void RefuseNextHandshakes(int count) => Interlocked.Exchange(ref m_RefusedHandshakes, count);

    /// <summary>Forgets every session, as a restarted server would: the next resumption starts a new session.</summary>
    public void ForgetSessions()
    {
        foreach (var session in m_Sessions.Values)
            EndSession(session);
    }

    /// <summary>Finds a kept session by its identity.</summary>
    public GameSession? FindSession(string sessionID) => m_Sessions.GetValueOrDefault(sessionID);

    /// <summary>Serves one accepted WebSocket until it ends.</summary>
    public async Task HandleAsync(WebSocket socket, CancellationToken aborted)
    {
        ArgumentNullException.ThrowIfNull(socket);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(aborted, m_Stopping.Token);
        var connection = new GameConnection(socket, Faults, m_Clock, CProtocolConstants.MaxMessageSize(Options.MaxMessageBodySize));
        m_AwaitingHandshake[connection] = 0;
        try
        {
            await connection.RunAsync(data => _OnArrival(connection, data), linked.Token).ConfigureAwait(false);
        }
        finally
        {
            m_AwaitingHandshake.TryRemove(connection, out _);
        }
        if (connection.ClosedBecause is { } status)
            Log?.Invoke($"[GameServer] socket closed: {status}");
        connection.Session?.Detach(connection);
    }

    /// <summary>Stops the tick loop and every socket, then lets the services finish what they queued (<see cref="Stopping"/>).</summary>
    public async ValueTask DisposeAsync()
    {
        if (m_Stopping.IsCancellationRequested)
            return;
        m_Stopping.Cancel();
        foreach (var session in m_Sessions.Values)
            session.DropConnection();
        await m_TickLoop.ConfigureAwait(false);
        // The services' waits block: off the caller's thread.
        if (Stopping is { } stopping)
            await Task.Run(stopping).ConfigureAwait(false);
    }

    /// <summary>
    /// Raised once as the server stops, after its sockets and tick loop: a service waits here for the work it queued
    /// off the sockets' threads (a match's fees, end and replay), so that the caller closes the database and its folder
    /// only once nothing writes into them.
    /// </summary>
    public event Action? Stopping;

    /// <summary>Raised once for each session that ended (its reconnection window passed, or the server forgot it); on the tick loop's thread or the caller's.</summary>
    public event Action<GameSession>? SessionEnded;

    internal void EndSession(GameSession session)
    {
        bool removed = m_Sessions.TryRemove(session.SessionID, out _);
        session.MarkEnded();
        if (removed)
        {
            Interlocked.Increment(ref m_EndedSinceGiveBack);
            SessionEnded?.Invoke(session);
        }
    }

    /// <summary>
    /// The sessions that end together (a burst of sign-ins let go at the end of its reconnection window) after which the
    /// server gives back the memory they held, once a second passes with no more of them ending.
    /// </summary>
    public const int GIVE_BACK_AFTER_ENDED = 100;

    private static readonly TimeSpan GIVE_BACK_QUIET = TimeSpan.FromSeconds(1);

    private int m_EndedSinceGiveBack;
    private int m_EndedAtLastTick;
    private long m_LastEndSeen = Environment.TickCount64;

    /// <summary>
    /// Raised on the tick loop's thread when a burst of sessions has ended and the server gives its memory back, before
    /// the collection: for what keeps memory of its own beyond the managed heap (the database's pooled connections).
    /// </summary>
    public event Action? GivingBackMemory;

    // Once a burst is over. An idle server allocates nothing, so no collection would run to free what the ended sessions
    // held (their frames and buffers), and the runtime keeps the heap a burst grew; an aggressive collection frees and
    // compacts it and returns the free memory to the system. Rare (after a hundred sessions or more), and quick on a heap
    // of the server's size.
    private void _GiveBackMemoryAfterABurst()
    {
        int ended = Volatile.Read(ref m_EndedSinceGiveBack);
        long now = Environment.TickCount64;
        if (ended != m_EndedAtLastTick)
        {
            (m_EndedAtLastTick, m_LastEndSeen) = (ended, now);
            return;
        }
        if (ended < GIVE_BACK_AFTER_ENDED || now - m_LastEndSeen < GIVE_BACK_QUIET.TotalMilliseconds)
            return;
        m_EndedAtLastTick = Interlocked.Add(ref m_EndedSinceGiveBack, -ended);
        try
        {
            GivingBackMemory?.Invoke();
        }
        catch (Exception e)
        {
            Log?.Invoke($"[GameServer] giving back memory failed: {e.Message}");
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // The native side freed its share too (the sockets', the database connections'), but the C allocator keeps what
        // its many threads' arenas freed until asked to hand it back.
        if (OperatingSystem.IsLinux())
            _TrimNativeHeap();
    }

    private static void _TrimNativeHeap()
    {
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than the usual one: it keeps what it keeps.
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);

    // On the socket's receive loop, whatever the handling of earlier frames is doing. A login is taken in only when its
    // turn comes: the frames after it wait behind it, and a socket that closes meanwhile costs nothing more.
    private Func<ValueTask>? _OnArrival(GameConnection connection, byte[] data) =>
        _IsLogin(data) ? () => _OnLoginAsync(connection, data) : _OnMessage(connection, data, busy: false, inTurn: false);

    private async ValueTask _OnLoginAsync(GameConnection connection, byte[] data)
    {
        switch (await m_Logins.EnterAsync(connection.Closed).ConfigureAwait(false))
        {
            case LoginGate.EOutcome.Entered:
                try
                {
                    if (connection.IsOpen && _OnMessage(connection, data, busy: false, inTurn: true) is { } work)
                        await work().ConfigureAwait(false);
                }
                finally
                {
                    m_Logins.Leave();
                }
                return;
            case LoginGate.EOutcome.Busy:
                if (connection.IsOpen && _OnMessage(connection, data, busy: true, inTurn: true) is { } busy)
                    await busy().ConfigureAwait(false);
                return;
            default:
                return;
        }
    }

    private static bool _IsLogin(byte[] data)
    {
        if (data.Length < CMessage.WIRE_HEADER_SIZE)
            return false;
        return _IsLogin((EProtocolID)BitConverter.ToInt32(data, 8));
    }

    private static bool _IsLogin(EProtocolID id) =>
        id == C2GSProtocol.LoginReq || id == C2GSProtocol.LoginReq_v2 || id == C2GSProtocol.LoginReq_v3 || id == C2GSProtocol.LoginReq_v4;

    // Answers a system frame, or acknowledges a game frame, and returns what is left to do in the frame's turn behind
    // the frames before it (its handling, an answer held back); nothing when all is done or the frame is refused.
    // In its turn already (a login whose turn came), nothing is held back.
    private Func<ValueTask>? _OnMessage(GameConnection connection, byte[] data, bool busy, bool inTurn)
    {
        try
        {
            var frame = new CMessage(data, Options.MaxMessageBodySize);
            // System frames travel plain; a compressed one would be inflated before anyone is known, and the
            // handshake most of all.
            if (CExtensionMethod.IsSystemProtocol(frame.ProtocolID) && (frame.Option & (CMessage.EOption.Compress | CMessage.EOption.Encrypt)) != 0)
            {
                _CountBadFrame($"system frame {frame.ProtocolID} with option {frame.Option} refused");
                return null;
            }
            if (frame.ProtocolID == C2SSystemProtocol.AuthReq)
            {
                _OnAuth(connection, frame);
                return null;
            }
            var session = connection.Session;
            if (session is null)
            {
                _CountBadFrame($"frame {frame.ProtocolID} before the handshake");
                return null;
            }
            bool isInTurn = inTurn || connection.IsIdle;
            if (frame.ProtocolID == C2SSystemProtocol.NotifyPing)
                return _OnPing(session, frame, isInTurn);
            if (frame.ProtocolID == C2SSystemProtocol.NotifyRecvedProtocolInfo)
                _OnAck(session, frame);
            else if (!CExtensionMethod.IsSystemProtocol(frame.ProtocolID))
                return _OnContent(session, frame, busy, isInTurn);
            else
                _CountBadFrame($"unknown system frame {frame.ProtocolID}");
        }
        catch (Exception e)
        {
            _CountBadFrame(e.Message);
        }
        return null;
    }

    private void _OnAuth(GameConnection connection, CMessage frame)
    {
        var request = ServerFrameCodec.Decode<CPData_Auth>(frame, null);
        var reply = new CPData_ResultAuth
        {
            TimeOutReConnectSec = Options.TimeOutReConnectSec,
            PingIntervalSec = Options.PingIntervalSec,
            IsUtcServerTime = true,
            EnableBulkSend = Options.EnableBulkSend,
            MaxProtocolLength = Options.MaxProtocolLengthKiB,
            ServerTime = ServerTime,
            ReSendCnt = Options.ReSendCnt,
        };
        if (request is null || _TakeOne(ref m_RefusedHandshakes) || !Enum.IsDefined(request.KeySize))
        {
            reply.ErrorCode = ESystemErrorCode.INVALID;
            _Transmit(connection, reply);
            return;
        }

        var session = _FindResumable(request);
        if (session is not null)
        {
            session.CountResume();
            session.Attach(connection);
            m_AwaitingHandshake.TryRemove(connection, out _);
            reply.IsReConnect = true;
            reply.SessionID = session.SessionID;
            reply.PeerID = session.PeerID;
            _Transmit(connection, reply);
            session.ResendUnacknowledged();
            return;
        }

        var key = new CCryptographicKey(request.KeySize, m_Settings);
        try
        {
            key.GenerateSharedKey(request.MyPublicKey);
        }
        catch (Exception e)
        {
            reply.ErrorCode = ESystemErrorCode.INVALID;
            _Transmit(connection, reply);
            _CountBadFrame(e.Message);
            return;
        }
        session = new GameSession(this, Guid.NewGuid().ToString("N"), (EPeerID)Interlocked.Increment(ref m_LastPeerID), key.SharedKey!, m_Clock, Options.ReSendCnt);
        // Attached before it is listed: the tick loop ends a listed session that has no socket once its reconnection
        // window has passed, and a session that never had one counts as disconnected since the calendar's start.
        session.Attach(connection);
        m_Sessions[session.SessionID] = session;
        m_AwaitingHandshake.TryRemove(connection, out _);
        reply.SessionID = session.SessionID;
        reply.PeerID = session.PeerID;
        // A key that does not decode: the client must refuse it and never reach a session.
        reply.OpponentPublicKey = _TakeOne(ref m_BadKeyHandshakes) ? new byte[] { 0x30, 0x03, 0x02, 0x01 } : key.PublicKey;
        _Transmit(connection, reply);
    }

    private GameSession? _FindResumable(CPData_Auth request)
    {
        if (string.IsNullOrEmpty(request.PrevSessionID) || request.PrevPeerID == EPeerID.None)
            return null;
        return m_Sessions.TryGetValue(request.PrevSessionID, out var session) && session.PeerID == request.PrevPeerID ? session : null;
    }

    private Func<ValueTask>? _OnPing(GameSession session, CMessage frame, bool inTurn)
    {
        var ping = ServerFrameCodec.Decode<CPData_Ping>(frame, null);
        var answer = Options.AnswerPings
            ? _Answer(inTurn, () => session.SendSystem(ServerFrameCodec.Encode(new CPData_Pong { ServerTime = ServerTime, PingSentTime = ping?.PingSendTime ?? DateTime.MinValue }, null)))
            : null;
        // Counted once its pong has left or is held with its due time: a ping counted before that could have its due
        // time read from a clock moved after the count, an interval later than the ping came.
        session.CountPing(ping);
        return answer;
    }

    private void _OnAck(GameSession session, CMessage frame)
    {
        if (Faults.ShouldDropIncoming(EFaultClass.Ack))
            return;
        var ack = ServerFrameCodec.Decode<CPData_RecvedProtocolInfo4C>(frame, null);
        if (ack is not null)
            session.Processor._RemoveSendingMessage(ack.RecvedSequenceNum);
    }

    // Acknowledged in its turn, or on arrival when nothing is ahead of it; released in order and dispatched in its turn.
    private Func<ValueTask>? _OnContent(GameSession session, CMessage frame, bool busy, bool inTurn)
    {
        bool isNumbered = !CExtensionMethod.IsUnReSendableProtocol(frame.ProtocolID);
        Func<ValueTask>? acknowledge = null;
        if (isNumbered)
        {
            if (Faults.ShouldDropIncoming(EFaultClass.Game))
                return null;
            if (session.Processor._CheckRecvWindow(frame.SequenceNum) != ERecvWindowCheck.Accept)
                return null;
            acknowledge = _Answer(inTurn, () => session.SendSystem(ServerFrameCodec.Encode(new CPData_RecvedProtocolInfo4S { RecvedSequenceNum = frame.SequenceNum }, null)));
        }
        return async () =>
        {
            if (acknowledge is not null)
                await acknowledge().ConfigureAwait(false);
            _Release(session, frame, busy);
        };
    }

    // A pong or an acknowledgement leaves after what the handling of the frames before it sends, as it did when the
    // socket was read between handlings; but a handling that runs long (a slow login, a loaded machine) holds it back
    // one ping interval at most: past that, the client hears from the server no more than an interval late, and never
    // counts it as lost for a silence of its own handler. Sent now when the frame is in its turn; otherwise held, and
    // the returned work sends it in its turn unless the tick loop sent it first.
    private Func<ValueTask>? _Answer(bool inTurn, Action send)
    {
        if (inTurn)
        {
            send();
            return null;
        }
        var answer = new HeldAnswer(send, m_Clock.UtcNow + TimeSpan.FromSeconds(Math.Max(1, Options.PingIntervalSec)));
        m_HeldAnswers[answer] = 0;
        return () =>
        {
            m_HeldAnswers.TryRemove(answer, out _);
            _Send(answer);
            return ValueTask.CompletedTask;
        };
    }

    private void _SendOverdueAnswers(DateTime now)
    {
        foreach (var answer in m_HeldAnswers.Keys)
        {
            if (now >= answer.Latest && m_HeldAnswers.TryRemove(answer, out _))
                _Send(answer);
        }
    }

    private void _Send(HeldAnswer answer)
    {
        try
        {
            answer.Send();
        }
        catch (Exception e)
        {
            Log?.Invoke($"[GameServer] held answer failed: {e.Message}");
        }
    }

    private void _Release(GameSession session, CMessage frame, bool busy)
    {
        try
        {
            lock (session.RecvLock)
            {
                foreach (var released in session.Processor._ProcessableRecvMessages(frame))
                {
                    // A login before the services that answer it are attached (the socket is open from the listener's
                    // start on) is answered busy too: taken in and left unanswered, it would leave the client waiting.
                    if (busy && released == frame)
                        _AnswerBusy(session, "too many logins at once");
                    else if (_IsLogin(released.ProtocolID) && !Handlers.Handles(released.ProtocolID))
                        _AnswerBusy(session, "no login service yet");
                    else
                        _Deliver(session, (CMessage)released);
                }
            }
        }
        catch (Exception e)
        {
            _CountBadFrame(e.Message);
        }
    }

    private void _Deliver(GameSession session, CMessage frame)
    {
        try
        {
            if (frame.ProtocolID != BulkProtocol.NotifyMessages)
            {
                Handlers.Dispatch(session, frame);
                return;
            }
            var bulk = ServerFrameCodec.Decode<CPData_NotifyMessages>(frame, null);
            foreach (var data in bulk?.Datas ?? new List<byte[]>())
            {
                if (data is { Length: > 0 })
                    Handlers.Dispatch(session, new CMessage(data, frame.MaxBodySize));
            }
        }
        catch (Exception e)
        {
            _CountBadFrame(e.Message);
        }
    }

    // The frame is taken in (acknowledged, in order) and answered without its work: the player may try again.
    private void _AnswerBusy(GameSession session, string why)
    {
        Log?.Invoke($"[GameServer] login answered busy: {why}");
        session.Send(new GS2CProtocolData.CLoginAck { ErrorCode = Galloran.Shared.EErrorCode.UNKNOWN });
    }

    private static void _Transmit(GameConnection connection, CProtocolData record) =>
        connection.Transmit(ServerFrameCodec.Encode(record, null).ToArray()!, EFaultClass.None);

    private static bool _TakeOne(ref int counter)
    {
        while (true)
        {
            int current = Volatile.Read(ref counter);
            if (current <= 0)
                return false;
            if (Interlocked.CompareExchange(ref counter, current - 1, current) == current)
                return true;
        }
    }

    private void _CountBadFrame(string reason)
    {
        // The reason may quote the frame (a key of a megabyte, a long name): the line stays short. Logged before it
        // is counted, so that whoever sees the count also finds its line.
        Log?.Invoke($"[GameServer] bad frame: {NetLog.Cut(reason, MAX_LOGGED_REASON)}");
        Interlocked.Increment(ref m_BadFrameCount);
    }

    private void _CloseSilentSockets(DateTime now)
    {
        foreach (var connection in m_AwaitingHandshake.Keys)
        {
            if (now - connection.AcceptedAt < Options.HandshakeTimeout || !m_AwaitingHandshake.TryRemove(connection, out _))
                continue;
            Log?.Invoke("[GameServer] no handshake before the deadline: socket closed");
            _ = connection.CloseAsync(WebSocketCloseStatus.PolicyViolation, "No handshake");
        }
    }

    private async Task _TickLoopAsync()
    {
        using var timer = new PeriodicTimer(Options.TickInterval);
        try
        {
            while (await timer.WaitForNextTickAsync(m_Stopping.Token).ConfigureAwait(false))
            {
                DateTime now = m_Clock.UtcNow;
                _CloseSilentSockets(now);
                _SendOverdueAnswers(now);
                // The reconnection window is the link's unless a clock of its own is given: the client retries on its
                // own device clock, so a window on the game's clock alone could close before its first retry.
                DateTime windowNow = m_ReConnectClock.UtcNow;
                foreach (var session in m_Sessions.Values)
                {
                    try
                    {
                        session.CheckResends();
                        if (session.Connection is null && windowNow - session.DisconnectedAt > TimeSpan.FromSeconds(Options.TimeOutReConnectSec))
                            EndSession(session);
                    }
                    catch (Exception e)
                    {
                        Log?.Invoke($"[GameServer] tick failed: {e.Message}");
                    }
                }
                _GiveBackMemoryAfterABurst();
                Interlocked.Increment(ref m_TickPasses);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopping.
        }
    }
}
