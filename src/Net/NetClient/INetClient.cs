using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

/// <summary>One game-server connection as the network manager uses it.</summary>
/// <remarks>Every member is called on the main thread; the events say on which thread they are raised.</remarks>
public interface INetClient
{
    /// <summary>The peer number the server gave this client; 0 before the first handshake and after close.</summary>
    EPeerID PeerID { get; }

    /// <summary>The session the server gave this client; empty before the first handshake and after close.</summary>
    string SessionID { get; }

    /// <summary>The host of the last address connected to; empty without one.</summary>
    string RemoteIP { get; }

    /// <summary>The port of the last address connected to; 0 without one.</summary>
    int RemotePort { get; }

    /// <summary>The connection state.</summary>
    CNetClient.EState State { get; }

    /// <summary>The last round trip of a ping, in milliseconds.</summary>
    int LastLatencyMs { get; }

    /// <summary>The average round trip without outliers, in milliseconds; reading it refreshes <see cref="LatencyStddevMs"/>.</summary>
    int AvgLatencyMs { get; }

    /// <summary>The standard deviation found by the last read of <see cref="AvgLatencyMs"/>.</summary>
    int LatencyStddevMs { get; }

    /// <summary>Seconds between pings, from the handshake reply.</summary>
    int PingIntervalSec { get; }

    /// <summary>Whether pings are sent on a timer while connected.</summary>
    bool EnablePingTimer { get; }

    /// <summary>When the last ping was sent (UTC); the minimum date-time when none was since the last socket set-up.</summary>
    DateTime LastSendPingTime { get; }

    /// <summary>The server clock, re-based by each pong and running with the device clock in between.</summary>
    DateTime ServerTime { get; }

    /// <summary>The clock <see cref="ServerTime"/> runs on between pongs.</summary>
    INetClock ServerTimeClock { get; set; }

    /// <summary>Whether small frames are packed into bulk frames, from the handshake reply.</summary>
    bool EnableBulkSend { get; }

    /// <summary>The bulk-packing limit in bytes.</summary>
    int MaxProtocolLength { get; }

    /// <summary>The key agreed with the server; absent before the first handshake.</summary>
    byte[]? CryptoSharedKey { get; }

    /// <summary>Raised on the main thread by a handshake reply that starts a new session.</summary>
    Action? JoinServerHandler { get; set; }

    /// <summary>Raised by the close steps, on the main thread or the caller of an immediate close.</summary>
    Action? LeaveServerHandler { get; set; }

    /// <summary>Raised on the main thread when the server rejects the client.</summary>
    Action? RejectServerHandler { get; set; }

    /// <summary>Raised on the main thread for each received game frame, once, in the server's order.</summary>
    Action<IMessage>? RecvMessageHandler { get; set; }

    /// <summary>Raised on the main thread when the connection is lost.</summary>
    Action? OfflineServerHandler { get; set; }

    /// <summary>Raised on the main thread when a lost connection has resumed its session.</summary>
    Action? OnlineServerHandler { get; set; }

    /// <summary>Raised for every failure the client catches: on the main thread, a WebSocket thread or the ping timer's.</summary>
    Action<Exception>? ExceptionHandler { get; set; }

    /// <summary>Raised on the main thread with notes on why the connection was declared lost.</summary>
    Action<string>? InformationHandler { get; set; }

    /// <summary>Kept for the manager's relays; the client raises nothing on it.</summary>
    Action<string>? DebugHandler { get; set; }

    /// <summary>
    /// The deployment's key-agreement groups for the next <see cref="Connect"/>; the settings file beside the program
    /// when absent.
    /// </summary>
    CDeploymentSettings? DeploymentSettings { get; set; }

    /// <summary>
    /// Why the connection was last lost or ended (the missed pongs, a frame out of resends, the socket's close, a
    /// deadline that passed); empty until the first loss. Kept through a resumption, so a later end still tells its start.
    /// </summary>
    string LossReason { get; }

    /// <summary>Starts a new connection to <paramref name="uri"/>, with new keys and fresh delivery tables.</summary>
    void Connect(Uri uri);

    /// <summary>One step of the client: state, send, receive and checks. Called once per frame on the main thread.</summary>
    void Update();

    /// <summary>While connected, drops the socket and resumes the session on a new one.</summary>
    void ForcedReConnect();

    /// <summary>Closes the connection, at once or at the next update.</summary>
    void Close(bool isImmediately);

    /// <summary>Sends one ping now, when connected.</summary>
    void SendPing();

    /// <summary>Sends a message record: game messages in order with delivery guaranteed, system messages at once.</summary>
    void SendProtocol(CProtocolData protocolData);

    /// <summary>Sends a frame that is only a message id.</summary>
    void SendProtocol(EProtocolID protocolID);
}
