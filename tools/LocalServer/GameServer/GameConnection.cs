using System.Net.WebSockets;
using System.Threading.Channels;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer;

/// <summary>One accepted WebSocket of the game server: reads whole binary messages and sends frames in order, through the fault hooks.</summary>
/// <remarks>
/// <see cref="Transmit"/> may be called from any thread; messages are offered to the arrival callback on the receive
/// loop, and the work it hands back runs on a loop of its own.
/// </remarks>
internal sealed class GameConnection
{
    private const int RECEIVE_CHUNK_SIZE = 16 * 1024;
    private const int WORK_CAPACITY = 256;
    private static readonly TimeSpan CLOSE_GRACE = TimeSpan.FromSeconds(1);

    private readonly WebSocket m_Socket;
    private readonly FaultInjection m_Faults;
    private readonly INetClock m_Clock;
    private readonly Channel<(byte[] Data, DateTime Due)> m_SendQueue = Channel.CreateUnbounded<(byte[], DateTime)>(new UnboundedChannelOptions { SingleReader = true });
    // The handling of the messages read, in their order. Bounded so that a peer that sends faster than its messages are
    // handled fills no memory: past it, reading waits for the handling.
    private readonly Channel<Func<ValueTask>> m_Work = Channel.CreateBounded<Func<ValueTask>>(new BoundedChannelOptions(WORK_CAPACITY) { SingleReader = true, SingleWriter = true });
    private readonly CancellationTokenSource m_Cancel = new();
    private readonly object m_TransmitLock = new();
    private readonly List<byte[]> m_Held = new();
    private readonly int m_MaxMessageSize;
    // Read by the receive loop, set by whichever thread closes; -1 while open.
    private volatile int m_ClosedBecause = -1;
    // Handlings waiting or running.
    private int m_WorkAhead;

    public GameConnection(WebSocket socket, FaultInjection faults, INetClock clock, int maxMessageSize)
    {
        m_Socket = socket;
        m_Faults = faults;
        m_Clock = clock;
        m_MaxMessageSize = maxMessageSize;
        AcceptedAt = clock.UtcNow;
    }

    /// <summary>
    /// True when no message's handling is waiting or running: an answer sent now leaves after everything the handling
    /// of the messages before it sent.
    /// </summary>
    /// <remarks>Read on the receive loop, the only one that adds work.</remarks>
    public bool IsIdle => Volatile.Read(ref m_WorkAhead) == 0;

    /// <summary>When the socket was accepted, on the server's clock.</summary>
    public DateTime AcceptedAt { get; }

    /// <summary>Why the server closed the socket; absent while it is open or when the peer ended it.</summary>
    public WebSocketCloseStatus? ClosedBecause => m_ClosedBecause < 0 ? null : (WebSocketCloseStatus)m_ClosedBecause;

    /// <summary>The session this socket belongs to; absent until its handshake.</summary>
    public GameSession? Session { get; set; }

    /// <summary>True until the socket ends or is aborted.</summary>
    public bool IsOpen => !m_Cancel.IsCancellationRequested && m_Socket.State == WebSocketState.Open;

    /// <summary>Cancelled when the socket ends or is aborted.</summary>
    public CancellationToken Closed => m_Cancel.Token;

    /// <summary>
    /// Reads messages until the socket ends, offering each to <paramref name="onArrival"/> at once on the receive loop,
    /// while a loop sends: the socket is read however long a message's handling runs. The work it hands back runs
    /// after the work of the messages before, one at a time, so the socket's messages are handled in order.
    /// </summary>
    /// <remarks>The work of messages taken in before the socket ended still runs: what was acknowledged is handled.</remarks>
    public async Task RunAsync(Func<byte[], Func<ValueTask>?> onArrival, CancellationToken stopping)
    {
        using var link = stopping.Register(Abort);
        var sending = _SendLoopAsync();
        var handling = _HandleLoopAsync();
        try
        {
            var chunk = new byte[RECEIVE_CHUNK_SIZE];
            using var message = new MemoryStream();
            while (!m_Cancel.IsCancellationRequested)
            {
                var result = await m_Socket.ReceiveAsync(chunk, m_Cancel.Token).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close)
                    break;
                // Closing: what the peer still sends is dropped while its close answer is awaited.
                if (ClosedBecause is not null)
                    continue;
                // Fragments are appended only while the whole stays within the cap: an unauthenticated socket must not
                // be able to fill the server's memory.
                if (message.Length + result.Count > m_MaxMessageSize)
                {
                    await CloseAsync(WebSocketCloseStatus.MessageTooBig, $"Message exceeds {m_MaxMessageSize} bytes").ConfigureAwait(false);
                    message.SetLength(0);
                    continue;
                }
                message.Write(chunk, 0, result.Count);
                if (!result.EndOfMessage)
                    continue;
                if (result.MessageType == WebSocketMessageType.Binary && onArrival(message.ToArray()) is { } work)
                {
                    Interlocked.Increment(ref m_WorkAhead);
                    await m_Work.Writer.WriteAsync(work, m_Cancel.Token).ConfigureAwait(false);
                }
                message.SetLength(0);
            }
        }
        catch (Exception) when (m_Cancel.IsCancellationRequested || m_Socket.State != WebSocketState.Open)
        {
            // Aborted or lost: the session decides what a lost socket means.
        }
        finally
        {
            m_Work.Writer.TryComplete();
            m_SendQueue.Writer.TryComplete();
            Abort();
            await sending.ConfigureAwait(false);
            await handling.ConfigureAwait(false);
        }
    }

    /// <summary>Sends one frame after any others, through the fault hooks of its kind; every frame goes through the delay.</summary>
    public void Transmit(byte[] data, EFaultClass kind)
    {
        lock (m_TransmitLock)
        {
            if (m_Faults.ShouldDropOutgoing(kind))
                return;
            if (m_Faults.ShouldHoldOutgoing(kind))
            {
                m_Held.Add(data);
                return;
            }
            DateTime due = m_Clock.UtcNow + m_Faults.OutgoingDelay;
            m_SendQueue.Writer.TryWrite((data, due));
            if (kind != EFaultClass.Game)
                return;
            foreach (var held in m_Held)
                m_SendQueue.Writer.TryWrite((held, due));
            m_Held.Clear();
        }
    }

    /// <summary>
    /// Closes the socket with <paramref name="status"/>; the receive loop ends at the peer's answer, or the socket
    /// a second later without one.
    /// </summary>
    public async Task CloseAsync(WebSocketCloseStatus status, string reason)
    {
        lock (m_TransmitLock)
        {
            if (m_ClosedBecause >= 0)
                return;
            m_ClosedBecause = (int)status;
        }
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(m_Cancel.Token);
            timeout.CancelAfter(CLOSE_GRACE);
            await m_Socket.CloseOutputAsync(status, reason, timeout.Token).ConfigureAwait(false);
            // Ended at once, the socket could lose the close frame before the peer reads it.
            m_Cancel.CancelAfter(CLOSE_GRACE);
        }
        catch (Exception)
        {
            // The peer is gone or slow; the socket ends either way.
            Abort();
        }
    }

    /// <summary>Ends the socket at once, as a lost connection would.</summary>
    public void Abort()
    {
        if (!m_Cancel.IsCancellationRequested)
            m_Cancel.Cancel();
        m_Socket.Abort();
    }

    private async Task _HandleLoopAsync()
    {
        await foreach (var work in m_Work.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            try
            {
                await work().ConfigureAwait(false);
            }
            finally
            {
                Interlocked.Decrement(ref m_WorkAhead);
            }
        }
    }

    private async Task _SendLoopAsync()
    {
        try
        {
            await foreach (var (data, due) in m_SendQueue.Reader.ReadAllAsync(m_Cancel.Token).ConfigureAwait(false))
            {
                var wait = due - m_Clock.UtcNow;
                if (wait > TimeSpan.Zero)
                    await Task.Delay(wait, m_Cancel.Token).ConfigureAwait(false);
                await m_Socket.SendAsync(data, WebSocketMessageType.Binary, endOfMessage: true, m_Cancel.Token).ConfigureAwait(false);
            }
        }
        catch (Exception)
        {
            // A socket that cannot send is lost; the receive loop ends with it.
            Abort();
        }
    }
}
