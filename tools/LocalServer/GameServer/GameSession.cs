using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// One client's session on the game server: its identity, agreed key and delivery tables. It outlives its socket so that
/// the client can resume it, and numbers its own frames from 1.
/// </summary>
/// <remarks>Thread-safe: handlers send from the receive thread, tests and the tick loop from theirs.</remarks>
public sealed class GameSession
{
    private readonly object m_SendLock = new();
    private volatile GameConnection? m_Connection;
    private long m_DisconnectedTicks;
    private int m_PingCount;
    private int m_ResumeCount;
    private volatile bool m_isEnded;

    private readonly GameServer m_Server;

    internal GameSession(GameServer server, string sessionID, EPeerID peerID, byte[] sharedKey, INetClock clock, int reSendCnt)
    {
        m_Server = server;
        SessionID = sessionID;
        PeerID = peerID;
        SharedKey = sharedKey;
        Processor = new CMessageProcessor(clock);
        Processor._SetMaxReSendCnt(reSendCnt);
    }

    /// <summary>The session's identity, given to the client in the handshake reply.</summary>
    public string SessionID { get; }

    /// <summary>The session's peer number.</summary>
    public EPeerID PeerID { get; }

    /// <summary>True while a socket of this session is open.</summary>
    public bool IsConnected => m_Connection?.IsOpen == true;

    /// <summary>True once the server has ended the session: it can no longer be resumed, and nothing sent on it arrives.</summary>
    public bool IsEnded => m_isEnded;

    /// <summary>Resumptions of this session so far.</summary>
    public int ResumeCount => Volatile.Read(ref m_ResumeCount);

    /// <summary>The last ping the client sent, with the latency figures it reported.</summary>
    public CPData_Ping? LastPing { get; internal set; }

    /// <summary>Pings received so far.</summary>
    public int PingCount => Volatile.Read(ref m_PingCount);

    internal void MarkEnded() => m_isEnded = true;

    // Handshakes of one session may come in on two connections' threads at once.
    internal void CountResume() => Interlocked.Increment(ref m_ResumeCount);

    internal void CountPing(CPData_Ping? ping)
    {
        LastPing = ping;
        Interlocked.Increment(ref m_PingCount);
    }

    /// <summary>The key agreed in the handshake.</summary>
    internal byte[] SharedKey { get; }

    /// <summary>The session's delivery tables.</summary>
    internal CMessageProcessor Processor { get; }

    /// <summary>Serializes the handling of received frames when an old and a new socket overlap.</summary>
    internal object RecvLock { get; } = new();

    internal GameConnection? Connection => m_Connection;

    /// <summary>When the last socket was lost, on the clock of the reconnection window.</summary>
    internal DateTime DisconnectedAt => new(Interlocked.Read(ref m_DisconnectedTicks), DateTimeKind.Utc);

    /// <summary>Numbers and sends a game record; it is resent until the client acknowledges it.</summary>
    /// <remarks>
    /// Sent inside a unit of the store, it leaves once the unit is stored, and not at all when the unit is taken back:
    /// a notice never runs ahead of the change it tells of. It is encoded at once, as it stands now.
    /// </remarks>
    public void Send(CProtocolData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var frame = ServerFrameCodec.Encode(record, SharedKey);
        AccountDatabase.WhenStored(() => _SendNumbered(frame));
    }

    /// <summary>Sends several game records packed in one bulk frame, numbered and resent as a whole; inside a unit, as <see cref="Send"/>.</summary>
    public void SendBulk(IEnumerable<CProtocolData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var datas = records.Select(x => ServerFrameCodec.Encode(x, SharedKey).ToArray()!).ToList();
        var frame = ServerFrameCodec.Encode(new CPData_NotifyMessages { Datas = datas }, null);
        AccountDatabase.WhenStored(() => _SendNumbered(frame));
    }

    /// <summary>Sends raw bytes as one WebSocket message, bypassing the protocol: for bad-input tests.</summary>
    public void SendRaw(byte[] data) => m_Connection?.Transmit(data, EFaultClass.None);

    /// <summary>
    /// Numbers and sends a frame with any id, option bits and body, valid or not: for bad-input tests that need the
    /// client to take the frame in order.
    /// </summary>
    public void SendCrafted(EProtocolID protocolID, CMessage.EOption option, byte[] body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var bytes = new byte[CMessage.WIRE_HEADER_SIZE + body.Length];
        BitConverter.TryWriteBytes(bytes.AsSpan(8), (int)protocolID);
        bytes[12] = (byte)option;
        BitConverter.TryWriteBytes(bytes.AsSpan(13), body.Length);
        body.CopyTo(bytes, CMessage.WIRE_HEADER_SIZE);
        _SendNumbered(new CMessage(bytes));
    }

    /// <summary>Tells the client it is rejected. The session ends; the client closes its socket.</summary>
    public void Reject()
    {
        SendSystem(new CMessage(S2CSystemProtocol.NotifyReject));
        m_Server.EndSession(this);
    }

    /// <summary>Ends the socket at once, as a lost connection would; the session stays for the client to resume.</summary>
    public void DropConnection() => m_Connection?.Abort();

    internal void SendSystem(CMessage frame) => m_Connection?.Transmit(frame.ToArray()!, frame.ProtocolID == S2CSystemProtocol.NotifyRecvedProtocolInfo ? EFaultClass.Ack : EFaultClass.None);

    internal void Attach(GameConnection connection)
    {
        var previous = m_Connection;
        m_Connection = connection;
        connection.Session = this;
        if (previous is not null && previous != connection)
            previous.Abort();
    }

    internal void Detach(GameConnection connection)
    {
        if (m_Connection != connection)
            return;
        Interlocked.Exchange(ref m_DisconnectedTicks, m_Server.ReConnectClock.UtcNow.Ticks);
        m_Connection = null;
    }

    /// <summary>Sends every frame the client has not acknowledged again, in order: the client resumed on a new socket.</summary>
    internal void ResendUnacknowledged()
    {
        lock (m_SendLock)
        {
            foreach (var frame in Processor._RestartSendingMessages())
                m_Connection?.Transmit(frame.ToArray()!, EFaultClass.Game);
        }
    }

    /// <summary>Resends what is due; when a frame has used up its resends, drops the socket as lost.</summary>
    /// <remarks>The client's acknowledgements are read as they arrive, however long a handler of the session runs.</remarks>
    internal void CheckResends()
    {
        if (!IsConnected)
            return;
        var resend = new List<IMessage>();
        Processor._CheckSendingMessages(resend, out bool isForcedOffline, out _);
        if (isForcedOffline)
        {
            DropConnection();
            return;
        }
        lock (m_SendLock)
        {
            foreach (var frame in resend)
                m_Connection?.Transmit(frame.ToArray()!, EFaultClass.Game);
        }
    }

    private void _SendNumbered(CMessage frame)
    {
        // Numbering and transmitting under one lock keeps the wire order equal to the number order, before any fault hook.
        lock (m_SendLock)
        {
            Processor._AddSendingMessage(frame);
            m_Connection?.Transmit(frame.ToArray()!, EFaultClass.Game);
        }
    }
}
