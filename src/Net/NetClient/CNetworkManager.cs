using Galloran.Shared;
using GolfGame.Net.Diagnostics;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace VORN.Engine.NetClient;

/// <summary>
/// The game's single entry to the network library: owns the one connection client, registers the game's message
/// declarations, forwards connect, close, update and send, turns each received game frame into its record for the
/// message's relay and event, and re-raises the client's connection events as its own.
/// </summary>
/// <remarks>
/// Every operation is called on the main thread, and every event except <see cref="ExceptionHandler"/> is raised there,
/// inside <see cref="Update"/> or an immediate <see cref="Close"/>. Each client has its own instance (<see cref="CClientScope"/>).
/// </remarks>
public sealed partial class CNetworkManager : CClientSingleton<CNetworkManager>, IContentsProtocolHandler, IDisposable
{
    private const string LOG_TAG = "NetManager";

    private readonly INetClient? m_NetClient;
    private string? m_ResourceServerURL;

    /// <summary>
    /// Creates the manager with its connection client: the one <see cref="NetClientFactory"/> makes, else the library's
    /// own (pings on a timer, 256-bit key agreement).
    /// </summary>
    public CNetworkManager()
        : this(NetClientFactory?.Invoke() ?? new CNetClient(enablePingTimer: true, ECryptographicKeySize.KS256))
    {
    }

    /// <summary>
    /// Makes the connection client of each manager created after it is set, in the flow of the client the manager
    /// belongs to; unset, each manager makes the library's own. A test or tool sets it once, before any manager exists.
    /// </summary>
    public static Func<INetClient>? NetClientFactory { get; set; }

    /// <summary>Creates the manager over a given client, or none; for tests and tools.</summary>
    internal CNetworkManager(INetClient? netClient)
    {
        m_NetClient = netClient;
        if (netClient is null)
            return;
        netClient.JoinServerHandler = _OnJoinServer;
        netClient.RecvMessageHandler = _OnRecvMessage;
        netClient.LeaveServerHandler = _OnLeaveServer;
        netClient.RejectServerHandler = _OnRejectServer;
        netClient.OfflineServerHandler = _OnOfflineServer;
        netClient.OnlineServerHandler = _OnOnlineServer;
        netClient.ExceptionHandler = _OnException;
        netClient.InformationHandler = _OnInformation;
        netClient.DebugHandler = _OnDebug;
    }

    /// <summary>The store the build comes from, set by <c>Initialize</c>.</summary>
    public EStoreType StoreType { get; private set; }

    /// <summary>The build's protocol version, set by <c>Initialize</c>; absent before a successful one.</summary>
    public CBuildVersion? BuildVersion { get; private set; }

    /// <summary>
    /// The kind of match the client is moving to another game server for; set by the match replies that move it and
    /// reset by every login acknowledgement. Sent with the next login.
    /// </summary>
    public EChangeServerType ChangeServerType { get; set; }

    /// <summary>The server clock kept by the ping exchange; the device's UTC time without a client.</summary>
    public DateTime ServerTime => m_NetClient?.ServerTime ?? DateTime.UtcNow;

    /// <summary>Makes <see cref="ServerTime"/> run on <paramref name="clock"/> between pongs; set before connecting.</summary>
    public void UseServerTimeClock(INetClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        if (m_NetClient is not null)
            m_NetClient.ServerTimeClock = clock;
    }

    /// <summary>The connection state; <see cref="CNetClient.EState.None"/> without a client.</summary>
    public CNetClient.EState NetClientState => m_NetClient?.State ?? CNetClient.EState.None;

    /// <summary>Why the connection was last lost or ended; empty without a client or before any loss.</summary>
    public string LossReason => m_NetClient?.LossReason ?? string.Empty;

    /// <summary>The last ping round trip in milliseconds; 0 without a client.</summary>
    public int LastLatencyMs => m_NetClient?.LastLatencyMs ?? 0;

    /// <summary>The average ping round trip without outliers, in milliseconds; 0 without a client.</summary>
    public int AvgLatencyMs => m_NetClient?.AvgLatencyMs ?? 0;

    /// <summary>
    /// Checks the resource-server address and the build version, and builds the protocol registry from the game's
    /// declarations. Runs once at start-up, before any connection.
    /// </summary>
    /// <param name="resourceServerURL">The resource server's HTTPS address, a deployment setting.</param>
    /// <param name="storeType">The store the build comes from.</param>
    /// <param name="buildVersion">The build's protocol version; the store's default when absent or empty.</param>
    /// <returns>True on success; otherwise the failure has gone to <see cref="ExceptionHandler"/>.</returns>
    public bool Initialize(string? resourceServerURL, EStoreType storeType, string? buildVersion) =>
        Initialize(resourceServerURL, storeType, buildVersion, null);

    /// <summary>
    /// As <see cref="Initialize(string?, EStoreType, string?)"/>, with the deployment settings handed over in code: the
    /// resource-server query and every later connection use them instead of the settings file beside the program.
    /// </summary>
    /// <param name="resourceServerURL">The resource server's HTTPS address, a deployment setting.</param>
    /// <param name="storeType">The store the build comes from.</param>
    /// <param name="buildVersion">The build's protocol version; the store's default when absent or empty.</param>
    /// <param name="settings">The deployment settings; the settings file beside the program when absent.</param>
    /// <returns>True on success; otherwise the failure has gone to <see cref="ExceptionHandler"/>.</returns>
    public bool Initialize(string? resourceServerURL, EStoreType storeType, string? buildVersion, CDeploymentSettings? settings)
    {
        try
        {
            if (string.IsNullOrEmpty(resourceServerURL))
                throw new ArgumentException("Invalid resourceServerURL");
            if (!resourceServerURL.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
                throw new ArgumentException($"Invalid resourceServerURL - {resourceServerURL}");
            m_ResourceServerURL = resourceServerURL;

            if (string.IsNullOrEmpty(buildVersion))
                buildVersion = _DefaultBuildVersion(storeType);
            StoreType = storeType;
            BuildVersion = (CBuildVersion?)buildVersion;

            if (!CProtocolMethodManager.Initialize(typeof(CNetworkManager).Assembly, out string error))
                throw new InvalidOperationException($"Failed Initialize ProtocolMethodManager - {error}");
            // Built while the resource query, the download and the sign-in run: the lobby's first replies then decode
            // without compiling their decoders in the frame that reads them.
            CProtocolMethodManager.PrepareRecordDecoders();

            if (settings is not null && m_NetClient is not null)
                m_NetClient.DeploymentSettings = settings;
            _CreateResourceServerQuery(resourceServerURL, settings ?? CDeploymentSettings.Default);
            NetLog.Info(LOG_TAG, $"initialised: {storeType} {BuildVersion!.ToDetailString()}");
            return true;
        }
        catch (Exception e)
        {
            NetLog.Warning(LOG_TAG, $"initialise failed: {e.Message}");
            _OnException(e);
            return false;
        }
    }

    /// <summary>Connects to a game server; a connected client first closes its connection at once.</summary>
    /// <exception cref="InvalidOperationException">"m_NetClient is null": the manager has no client.</exception>
    public void Connect(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (m_NetClient is null)
            throw new InvalidOperationException("m_NetClient is null");
        if (m_NetClient.State == CNetClient.EState.Connected)
            Close(true);
        NetLog.Info(LOG_TAG, $"connect {uri.Host}:{uri.Port}");
        m_NetClient.Connect(uri);
    }

    /// <summary>Closes the connection: at once (raising <see cref="LeaveServerHandler"/> before returning) or at the next update.</summary>
    public void Close(bool isImmediately) => m_NetClient?.Close(isImmediately);

    /// <summary>One step of the connection: state, send, receive and delivery of received messages. Called once per frame on the main thread.</summary>
    public void Update() => m_NetClient?.Update();

    /// <summary>Queues a message record for sending; an absent record, or no client, sends nothing.</summary>
    public void SendProtocol(CProtocolData? protocolData)
    {
        if (protocolData is not null)
            m_NetClient?.SendProtocol(protocolData);
    }

    /// <summary>Queues a message that is only an id.</summary>
    public void SendProtocol(EProtocolID protocolID) => m_NetClient?.SendProtocol(protocolID);

    /// <summary>Closes the connection at once and releases the resource-server query.</summary>
    public void Dispose()
    {
        Close(true);
        m_ResourceServerQuery?.Dispose();
        m_ResourceServerQuery = null;
    }

    private static string _DefaultBuildVersion(EStoreType storeType) => storeType switch
    {
        EStoreType.AOS => NetworkCommon.Version.CAOS.Version,
        EStoreType.IOS => NetworkCommon.Version.CIOS.Version,
        EStoreType.Steam => NetworkCommon.Version.CSteam.Version,
        _ => throw new ArgumentException($"Invalid StoreType - {storeType}"),
    };
}
