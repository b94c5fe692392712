using System.Net.WebSockets;
using System.Threading.Channels;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

/// <summary>
/// One client WebSocket of binary messages with open, close, data and error callbacks, in the shape the connection
/// client drives: <see cref="Open"/> starts it, <see cref="Send"/> may be called from any thread, <see cref="Dispose"/> ends it.
/// </summary>
/// <remarks>
/// The callbacks run on thread-pool threads: <see cref="Opened"/> once the socket is open, <see cref="DataReceived"/> per
/// whole binary message in arrival order, <see cref="Error"/> for a failure, and <see cref="Closed"/> once at the end,
/// including when the socket never opened. None is raised after <see cref="Dispose"/>.
/// </remarks>
public sealed class CWebSocketConnection : IDisposable
{
    private const int RECEIVE_CHUNK_SIZE = 16 * 1024;

    private readonly Uri m_Uri;
    private readonly ClientWebSocket m_Socket = new();
    private readonly CancellationTokenSource m_Cancel = new();
    // Sends come from the main thread, the WebSocket threads and the ping timer; one loop keeps them whole and in order.
    private readonly Channel<byte[]> m_SendQueue = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private int m_IsOpenCalled;
    private int m_MaxMessageSize = CProtocolConstants.MaxMessageSize(CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE);
    private volatile bool m_IsDisposed;
    // The send loop reported the loss and ended the socket itself: the receive loop's end that follows is that same loss.
    private volatile bool m_IsLossReported;

    /// <summary>Prepares a socket for <paramref name="uri"/> (ws or wss) without opening it.</summary>
    public CWebSocketConnection(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        m_Uri = uri;
        // The protocol has its own ping; the client's keep-alive frames would only add traffic.
        m_Socket.Options.KeepAliveInterval = TimeSpan.Zero;
    }

    /// <summary>Raised on a pool thread when the socket has opened.</summary>
    public Action? Opened { get; set; }

    /// <summary>Raised on a pool thread once, when the socket has closed or failed to open.</summary>
    public Action? Closed { get; set; }

    /// <summary>Raised on the receive thread for each whole binary message, in arrival order.</summary>
    public Action<byte[]>? DataReceived { get; set; }

    /// <summary>Raised on a pool thread for a failure of the socket.</summary>
    public Action<Exception>? Error { get; set; }

    /// <summary>
    /// The largest message taken in, in bytes; a longer one closes the socket with status 1009 (message too big) and is
    /// reported through <see cref="Error"/>. Set before <see cref="Open"/>.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is below 1.</exception>
    public int MaxMessageSize
    {
        get => m_MaxMessageSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            m_MaxMessageSize = value;
        }
    }

    /// <summary>True between the open callback and the end of the socket.</summary>
    public bool IsOpen => !m_IsDisposed && m_Socket.State == WebSocketState.Open;

    /// <summary>Starts connecting; the outcome arrives through the callbacks.</summary>
    /// <exception cref="InvalidOperationException">Called twice.</exception>
    /// <exception cref="ObjectDisposedException">Called after <see cref="Dispose"/>.</exception>
    public void Open()
    {
        ObjectDisposedException.ThrowIf(m_IsDisposed, this);
        if (Interlocked.Exchange(ref m_IsOpenCalled, 1) != 0)
            throw new InvalidOperationException("The socket was already opened");
        _ = Task.Run(_RunAsync);
    }

    /// <summary>Queues one binary message; false when the socket has ended.</summary>
    /// <remarks>Safe from any thread. Messages queued before the socket opens leave once it is open.</remarks>
    public bool Send(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return !m_IsDisposed && m_SendQueue.Writer.TryWrite(data);
    }

    /// <summary>Ends the socket at once, without a closing handshake and without raising any more callbacks.</summary>
    public void Dispose()
    {
        if (m_IsDisposed)
            return;
        m_IsDisposed = true;
        m_SendQueue.Writer.TryComplete();
        m_Cancel.Cancel();
        try
        {
            m_Socket.Abort();
        }
        catch (ObjectDisposedException)
        {
            // The run loop ended first and has already let go of the socket.
        }
    }

    private async Task _RunAsync()
    {
        try
        {
            await m_Socket.ConnectAsync(m_Uri, m_Cancel.Token).ConfigureAwait(false);
            _Raise(Opened);
            var sending = _SendLoopAsync();
            await _ReceiveLoopAsync().ConfigureAwait(false);
            m_SendQueue.Writer.TryComplete();
            await sending.ConfigureAwait(false);
        }
        catch (Exception e) when (!m_IsDisposed && !m_IsLossReported)
        {
            _RaiseError(e);
        }
        catch (Exception)
        {
            // Disposed: the owner has moved on and expects silence; or the send loop has already told of this loss.
        }
        finally
        {
            m_SendQueue.Writer.TryComplete();
            m_Socket.Abort();
            _Raise(Closed);
            m_Socket.Dispose();
        }
    }

    private async Task _ReceiveLoopAsync()
    {
        var chunk = new byte[RECEIVE_CHUNK_SIZE];
        using var message = new MemoryStream();
        while (true)
        {
            var result = await m_Socket.ReceiveAsync(chunk, m_Cancel.Token).ConfigureAwait(false);
            if (result.MessageType == WebSocketMessageType.Close)
            {
                await _CloseAsync(WebSocketCloseStatus.NormalClosure).ConfigureAwait(false);
                return;
            }
            // Fragments are appended only while the whole stays within the cap, so a peer cannot fill memory.
            if (message.Length + result.Count > m_MaxMessageSize)
            {
                _RaiseError(new InvalidDataException($"WebSocket message exceeds {m_MaxMessageSize} bytes"));
                await _CloseAsync(WebSocketCloseStatus.MessageTooBig).ConfigureAwait(false);
                return;
            }
            message.Write(chunk, 0, result.Count);
            if (!result.EndOfMessage)
                continue;
            // Text messages are not part of the protocol.
            if (result.MessageType == WebSocketMessageType.Binary && !m_IsDisposed)
                _RaiseData(message.ToArray());
            message.SetLength(0);
        }
    }

    private async Task _CloseAsync(WebSocketCloseStatus status)
    {
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(m_Cancel.Token);
            timeout.CancelAfter(TimeSpan.FromSeconds(1));
            await m_Socket.CloseOutputAsync(status, null, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // The peer is gone either way; the close callback follows.
        }
    }

    private async Task _SendLoopAsync()
    {
        try
        {
            await foreach (var data in m_SendQueue.Reader.ReadAllAsync(m_Cancel.Token).ConfigureAwait(false))
                await m_Socket.SendAsync(data, WebSocketMessageType.Binary, endOfMessage: true, m_Cancel.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (!m_IsDisposed && m_Socket.State == WebSocketState.Open)
        {
            _RaiseError(e);
            // A socket that cannot send is as good as lost; ending it lets the receive loop raise the close, and only
            // the close: the receive that the abort cuts short is this same loss, told once.
            m_IsLossReported = true;
            m_Socket.Abort();
        }
        catch (Exception)
        {
            // Ended while sending; the receive loop reports the close.
        }
    }

    private void _Raise(Action? callback)
    {
        if (m_IsDisposed || callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _RaiseError(e);
        }
    }

    private void _RaiseData(byte[] data)
    {
        try
        {
            DataReceived?.Invoke(data);
        }
        catch (Exception e)
        {
            _RaiseError(e);
        }
    }

    private void _RaiseError(Exception e)
    {
        if (m_IsDisposed)
            return;
        try
        {
            Error?.Invoke(e);
        }
        catch (Exception)
        {
            // The error sink itself failed; there is nowhere further to report to.
        }
    }
}
