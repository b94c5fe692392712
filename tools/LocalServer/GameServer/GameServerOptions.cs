using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer;

/// <summary>What the game server announces in its handshake reply, and the clock and settings it runs on.</summary>
public sealed class GameServerOptions
{
    /// <summary>Seconds between the client's pings.</summary>
    public int PingIntervalSec { get; set; } = 5;

    /// <summary>How long a session whose socket was lost is kept for the client to resume it, in seconds.</summary>
    public int TimeOutReConnectSec { get; set; } = 30;

    /// <summary>Whether the client may pack small frames into bulk frames.</summary>
    public bool EnableBulkSend { get; set; } = true;

    /// <summary>The largest bulk frame, in KiB.</summary>
    public byte MaxProtocolLengthKiB { get; set; } = 8;

    /// <summary>Resends of one frame before a side counts its connection as lost.</summary>
    public int ReSendCnt { get; set; } = 5;

    /// <summary>How far the server clock is ahead of the device clock; lets tests tell the two apart.</summary>
    public TimeSpan ServerClockOffset { get; set; }

    /// <summary>Whether pings are answered; a test turns it off to play a server that stopped answering.</summary>
    public bool AnswerPings { get; set; } = true;

    /// <summary>The clock of the link's resends and handshake deadline; the device clock when absent.</summary>
    public INetClock? Clock { get; set; }

    /// <summary>
    /// The clock the reconnection window runs on; the link's clock (<see cref="Clock"/>) when absent. A test world gives
    /// one that stands still while its clients' frames do, so that a client whose frames stood still right after its
    /// socket was lost still finds its session when it asks for it, within its own window.
    /// </summary>
    public INetClock? ReConnectClock { get; set; }

    /// <summary>
    /// The clock of the game's own times: the server time it announces, the reconnection window and every timer of the
    /// services (turns, matching, the scripted opponent, sponsors, clubhouses). The system clock when the server runs
    /// for real; a test world hands the clock it moves.
    /// </summary>
    public TimeProvider GameClock { get; set; } = TimeProvider.System;

    /// <summary>The deployment's key-agreement groups; the settings file beside the program when absent.</summary>
    public CDeploymentSettings? Settings { get; set; }

    /// <summary>
    /// The largest body a client's message may carry, decrypted and inflated, in bytes; the WebSocket messages taken in
    /// are capped to fit it. A longer WebSocket message closes the socket with status 1009 (message too big).
    /// </summary>
    public int MaxMessageBodySize { get; set; } = CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE;

    /// <summary>How long an accepted socket may go without a successful handshake before it is closed.</summary>
    public TimeSpan HandshakeTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>How often the server checks resends and expiries.</summary>
    public TimeSpan TickInterval { get; set; } = TimeSpan.FromMilliseconds(20);

    /// <summary>The logins worked on at once; the account database writes one at a time, so more only wait for each other.</summary>
    public int MaxConcurrentLogins { get; set; } = 1;

    /// <summary>The logins that may wait for a turn; a login past them is answered that the server is busy.</summary>
    public int MaxWaitingLogins { get; set; } = 16;

    /// <summary>How long a login waits for its turn before it is answered that the server is busy.</summary>
    public TimeSpan LoginWaitLimit { get; set; } = TimeSpan.FromSeconds(5);
}
