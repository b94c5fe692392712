namespace VORN.Engine.NetClient;

public sealed partial class CNetworkManager
{
    /// <summary>Raised on the main thread when a handshake starts a new session.</summary>
    public Action? JoinServerHandler { get; set; }

    /// <summary>Raised when the connection is closed: on the main thread, or on the caller of an immediate close.</summary>
    public Action? LeaveServerHandler { get; set; }

    /// <summary>Raised on the main thread when the server rejects the client.</summary>
    public Action? RejectServerHandler { get; set; }

    /// <summary>Raised on the main thread when the connection is lost and the client starts to resume it.</summary>
    public Action? OfflineServerHandler { get; set; }

    /// <summary>Raised on the main thread when a lost connection has resumed its session.</summary>
    public Action? OnlineServerHandler { get; set; }

    /// <summary>Receives every failure of the library and of the message handlers.</summary>
    /// <remarks>
    /// Raised on the main thread, a WebSocket thread or the ping timer's thread: a handler must be safe to call from
    /// any of them, or hand the failure over to the main thread.
    /// </remarks>
    public Action<Exception>? ExceptionHandler { get; set; }

    /// <summary>Raised on the main thread with notes on why a connection was declared lost.</summary>
    public Action<string>? InformationHandler { get; set; }

    /// <summary>Raised with developer notes; the library raises none at present.</summary>
    public Action<string>? DebugHandler { get; set; }

    private void _OnJoinServer() => JoinServerHandler?.Invoke();

    private void _OnLeaveServer() => LeaveServerHandler?.Invoke();

    private void _OnRejectServer() => RejectServerHandler?.Invoke();

    private void _OnOfflineServer() => OfflineServerHandler?.Invoke();

    private void _OnOnlineServer() => OnlineServerHandler?.Invoke();

    private void _OnException(Exception exception) => ExceptionHandler?.Invoke(exception);

    private void _OnInformation(string text) => InformationHandler?.Invoke(text);

    private void _OnDebug(string text) => DebugHandler?.Invoke(text);
}
