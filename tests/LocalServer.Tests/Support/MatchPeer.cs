using Galloran.Protocol;
using GolfGame.LocalServer.GameServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>
/// A raw client signed in as one player for whole matches: it acknowledges every numbered frame (so the server does
/// not give the socket up), keeps each game frame once and in order, and hands them out by id.
/// </summary>
public sealed class MatchPeer : IAsyncDisposable
{
    // A guard against a server that never answers, not a measure of it: on a loaded machine running the whole suite
    // a login's pushes once took over 30 s to arrive.
    private static readonly TimeSpan WAIT = TimeSpan.FromMinutes(2);

    private readonly RawPeer m_Peer;
    private readonly List<CMessage> m_Frames = [];
    private readonly HashSet<int> m_Taken = [];
    private readonly HashSet<long> m_Seen = [];
    private readonly SemaphoreSlim m_Arrived = new(0);
    private readonly SemaphoreSlim m_Pongs = new(0);
    private readonly CancellationTokenSource m_Stop = new();
    private readonly SemaphoreSlim m_SendLock = new(1, 1);
    private readonly Task m_Loop;
    private long m_Sequence;

    private MatchPeer(RawPeer peer, GameSession session, long pid)
    {
        m_Peer = peer;
        Session = session;
        PID = pid;
        m_Loop = Task.Run(_ReadAsync);
    }

    public GameSession Session { get; }

    public long PID { get; }

    /// <summary>The ids of the game frames received so far, in order.</summary>
    public IReadOnlyList<EProtocolID> Received
    {
        get
        {
            lock (m_Frames)
                return m_Frames.Select(f => f.ProtocolID).ToList();
        }
    }

    /// <summary>Connects, shakes hands and signs the session in as <paramref name="pid"/> through <paramref name="hooks"/>.</summary>
    public static async Task<MatchPeer> ConnectAsync(LocalServerHost host, ServiceHooks hooks, long pid)
    {
        var peer = await RawPeer.ConnectAsync(host.GameServerUri);
        var auth = await peer.HandshakeAsync();
        var session = host.GameServer.FindSession(auth.SessionID!) ?? throw new InvalidOperationException("no session");
        hooks.SignIn(session, pid);
        return new MatchPeer(peer, session, pid);
    }

    public async Task SendAsync(CProtocolData record)
    {
        await m_SendLock.WaitAsync();
        try
        {
            await m_Peer.SendAsync(record, ++m_Sequence);
        }
        finally
        {
            m_SendLock.Release();
        }
    }

    /// <summary>Sends a message that carries its id only.</summary>
    public async Task SendIdAsync(EProtocolID id)
    {
        await m_SendLock.WaitAsync();
        try
        {
            var frame = new CMessage(id);
            frame.SetSequenceNum(++m_Sequence);
            await m_Peer.SendRawAsync(frame.ToArray()!);
        }
        finally
        {
            m_SendLock.Release();
        }
    }

    /// <summary>
    /// Pings the server and waits for its answer: the frames it sent before it took the ping in have all been taken in
    /// here, so what has not come by then was not sent.
    /// </summary>
    public async Task SyncAsync()
    {
        await m_SendLock.WaitAsync();
        try
        {
            await m_Peer.SendAsync(new CPData_Ping { PingSendTime = DateTime.UtcNow });
        }
        finally
        {
            m_SendLock.Release();
        }
        if (!await m_Pongs.WaitAsync(WAIT))
            throw new TimeoutException("no answer to the ping within the wait");
    }

    /// <summary>
    /// <paramref name="first"/> and then <paramref name="second"/> join the stage on the map, both answer the match's
    /// ready question, and the first match turn's start reaches <paramref name="first"/>.
    /// </summary>
    public static async Task StartStageMatchAsync(MatchPeer first, MatchPeer second, int stage, int map)
    {
        await first.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = stage, AvailableMapIDs = [map] });
        await second.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = stage, AvailableMapIDs = [map] });
        foreach (var peer in new[] { first, second })
        {
            await peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
            await peer.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        }
        await first.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
    }

    /// <summary>The oldest frame of <paramref name="id"/> not handed out yet, decoded; waits for it.</summary>
    public async Task<T> NextAsync<T>(EProtocolID id, TimeSpan? timeout = null) where T : CProtocolData =>
        ServerFrameCodec.Decode<T>(await _TryNextAsync(id, timeout ?? WAIT) ?? throw new TimeoutException($"no {(int)id} within the wait"), m_Peer.SharedKey)!;

    /// <summary>The oldest frame of <paramref name="id"/> not handed out yet, decoded as the catalogue's record of that id.</summary>
    public async Task<CProtocolData> NextRecordAsync(EProtocolID id)
    {
        var type = typeof(GS2CProtocolData).GetNestedTypes()
            .Single(t => t.GetCustomAttributes(typeof(ProtocolDataAttribute), false).OfType<ProtocolDataAttribute>().Any(a => a.ProtocolID == id));
        var frame = await _TryNextAsync(id, WAIT) ?? throw new TimeoutException($"no {(int)id} within the wait");
        return (CProtocolData)ServerFrameCodec.Decode(frame, type, m_Peer.SharedKey)!;
    }

    /// <summary>True when a frame of <paramref name="id"/> not handed out yet comes within <paramref name="window"/> (it is handed out).</summary>
    public async Task<bool> GetsWithinAsync(EProtocolID id, TimeSpan window) => await _TryNextAsync(id, window) is not null;

    /// <summary>Every frame of <paramref name="id"/> received so far, decoded, handed out or not.</summary>
    public List<T> All<T>(EProtocolID id) where T : CProtocolData
    {
        lock (m_Frames)
            return m_Frames.Where(f => f.ProtocolID == id).Select(f => ServerFrameCodec.Decode<T>(f, m_Peer.SharedKey)!).ToList();
    }

    private async Task<CMessage?> _TryNextAsync(EProtocolID id, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            lock (m_Frames)
            {
                for (int i = 0; i < m_Frames.Count; i++)
                {
                    if (m_Frames[i].ProtocolID == id && m_Taken.Add(i))
                        return m_Frames[i];
                }
            }
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
                return null;
            await m_Arrived.WaitAsync(left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100));
        }
    }

    private async Task _ReadAsync()
    {
        try
        {
            while (!m_Stop.IsCancellationRequested)
            {
                var frame = await m_Peer.ReceiveAnyAsync(m_Stop.Token);
                if (CExtensionMethod.IsSystemProtocol(frame.ProtocolID))
                {
                    if (frame.ProtocolID == S2CSystemProtocol.NotifyPong)
                        m_Pongs.Release();
                    continue;
                }
                if (frame.SequenceNum > 0)
                {
                    await m_SendLock.WaitAsync();
                    try
                    {
                        await m_Peer.SendAsync(new CPData_RecvedProtocolInfo4C { RecvedSequenceNum = frame.SequenceNum });
                    }
                    finally
                    {
                        m_SendLock.Release();
                    }
                    lock (m_Frames)
                    {
                        if (!m_Seen.Add(frame.SequenceNum))
                            continue;
                    }
                }
                lock (m_Frames)
                    m_Frames.Add(frame);
                m_Arrived.Release();
            }
        }
        catch (Exception e) when (e is OperationCanceledException or System.Net.WebSockets.WebSocketException || m_Stop.IsCancellationRequested)
        {
            // The test ended (a receive met the socket being disposed under it) or the server closed the socket.
        }
    }

    public async ValueTask DisposeAsync()
    {
        m_Stop.Cancel();
        await m_Peer.DisposeAsync();
        try
        {
            await m_Loop;
        }
        catch (ObjectDisposedException)
        {
        }
        m_Stop.Dispose();
    }
}
