/*
 * Ties a WebSocket connection to the client's state machine. _SetUpSocket replaces the socket and
 * wires its callbacks, and _OpenSocket then starts it, so set-up has to come first. The callbacks
 * leave State alone: opening or closing only posts a next state, which Update applies later, and
 * received data goes to _OnDataReceived.
 */
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

public partial class CNetClient
{
    private void _SetUpSocket(Uri uri)
    {
        m_WebSocket?.Dispose();
        m_Uri = uri;
        var socket = new CWebSocketConnection(uri) { MaxMessageSize = CProtocolConstants.MaxMessageSize(MaxMessageBodySize) };
        // Each callback checks that its socket is still the current one: a replaced socket has nothing more to say.
        socket.Opened = () =>
        {
            if (m_WebSocket == socket)
                _PostState(EState.FirstConnect);
        };
        socket.Closed = () =>
        {
            if (m_WebSocket == socket)
                _OnSocketClosed();
        };
        socket.Error = e =>
        {
            if (m_WebSocket == socket)
                _RaiseException(e);
        };
        socket.DataReceived = data =>
        {
            if (m_WebSocket == socket)
                _OnDataReceived(data);
        };
        // Published only after the callbacks are wired, because each of them compares its socket
        // with this field.
        m_WebSocket = socket;
        _ResetLatency();
    }

    private void _OpenSocket()
    {
        var socket = m_WebSocket ?? throw new InvalidOperationException("No socket: the connection was not started with Connect");
        socket.Open();
    }

    private void _OnSocketClosed()
    {
        switch (State)
        {
            // _ReConnect cleared the next-attempt time before opening, so a failed attempt must
            // set it again or no further one would start.
            case EState.ReConnecting:
                lock (m_TimeLock)
                    m_NextReConnectTime = _NextAttemptTime(Clock.UtcNow);
                break;
            case EState.Connected:
                _NoteLoss("Socket Closed");
                _PostState(EState.Offline);
                break;
            case EState.FirstConnect:
                // A resumed handshake that was cut off keeps trying; a first one gives up.
                _NoteLoss("Socket Closed In Handshake", keepEarlier: true);
                _PostState(PeerID != EPeerID.None ? EState.ReConnecting : EState.Closing);
                break;
            case EState.Closing:
            case EState.Closed:
                break;
            // A first socket that closes while still FirstConnecting lands here and ends the
            // connection without a retry.
            default:
                _PostState(EState.Closing);
                break;
        }
    }
}
