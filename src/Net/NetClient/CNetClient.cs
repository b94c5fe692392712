using GolfGame.Net.Diagnostics;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

/// <summary>
/// The client end of one game-server connection over a WebSocket: connect, key agreement, exactly-once in-order delivery,
/// ping and the server clock, loss and resumption of the session, rejection and close.
/// </summary>
/// <remarks>
/// <see cref="Update"/> is the only place where states change and events other than <see cref="ExceptionHandler"/> are
/// raised; the caller runs it once per frame on its main thread. Socket threads and the ping timer only post a state or
/// enqueue under the queue's lock. Every time is read from the clock given to the constructor.
/// </remarks>
public partial class CNetClient : CMessageProcessor, INetClient, ISystemProtocolHandler
{
    /// <summary>The connection states.</summary>
    public enum EState
    {
        /// <summary>Never connected.</summary>
        None = 0,

        /// <summary>Opening the first socket of a connection.</summary>
        FirstConnecting = 1,

        /// <summary>Socket open, handshake sent, waiting for the reply.</summary>
        FirstConnect = 2,

        /// <summary>Handshake done; game frames flow.</summary>
        Connected = 3,

        /// <summary>The connection was lost; about to reconnect.</summary>
        Offline = 4,

        /// <summary>Trying to resume the session on a new socket.</summary>
        ReConnecting = 5,

        /// <summary>The server rejected the client.</summary>
        Rejected = 6,

        /// <summary>Closing.</summary>
        Closing = 7,

        /// <summary>Closed; a new <see cref="Connect"/> may follow.</summary>
        Closed = 8,
    }

    private const string TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";
    private const string LOG_TAG = "Net";

    private volatile CWebSocketConnection? m_WebSocket;
    private Uri? m_Uri;
    private volatile int m_State;
    private volatile int m_NextState;
    // Written on the main thread; the socket threads read the key (acknowledgements, pongs) and the peer number (close
    // callback), so both are published whole.
    private volatile CCryptographicKey? m_CryptoKey;
    private volatile int m_PeerID;
    private volatile string m_LossReason = string.Empty;
    private int m_TimeOutReConnectSec;
    private bool m_IsUtcServerTime;
    private volatile CDeploymentSettings? m_Settings;
    private int m_MaxMessageBodySize = CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE;

    // The close callback sets the next-attempt time from a socket thread; the main thread owns the rest.
    private readonly object m_TimeLock = new();
    private DateTime? m_TimeoutAuthTime;
    private DateTime? m_NextReConnectTime;
    private DateTime? m_TimeOutReConnectTime;

    /// <summary>Creates an idle client that reads the device clock and the deployment settings beside the program.</summary>
    /// <param name="enablePingTimer">Whether to ping on a timer while connected.</param>
    /// <param name="keySize">The key-agreement group to ask the server for.</param>
    public CNetClient(bool enablePingTimer, ECryptographicKeySize keySize)
        : this(enablePingTimer, keySize, CSystemNetClock.Instance, null)
    {
    }

    /// <summary>Creates an idle client that reads <paramref name="clock"/> for every time.</summary>
    /// <param name="enablePingTimer">Whether to ping on a timer while connected.</param>
    /// <param name="keySize">The key-agreement group to ask the server for.</param>
    /// <param name="clock">The clock of every deadline, resend and latency.</param>
    /// <param name="settings">The deployment's key-agreement groups; the settings file beside the program when absent.</param>
    public CNetClient(bool enablePingTimer, ECryptographicKeySize keySize, INetClock clock, CDeploymentSettings? settings)
        : base(clock)
    {
        EnablePingTimer = enablePingTimer;
        KeySize = keySize;
        m_Settings = settings;
    }

    /// <inheritdoc />
    public EPeerID PeerID
    {
        get => (EPeerID)m_PeerID;
        private set => m_PeerID = (int)value;
    }

    /// <inheritdoc />
    public string SessionID { get; private set; } = string.Empty;

    /// <inheritdoc />
    public EState State => (EState)m_State;

    /// <summary>The key-agreement group asked for in the handshake.</summary>
    public ECryptographicKeySize KeySize { get; }

    /// <inheritdoc />
    public string RemoteIP => m_Uri?.Host ?? string.Empty;

    /// <inheritdoc />
    public int RemotePort => m_Uri?.Port ?? 0;

    /// <inheritdoc />
    public byte[]? CryptoSharedKey => m_CryptoKey?.SharedKey;

    /// <inheritdoc />
    public bool EnableBulkSend { get; private set; }

    /// <inheritdoc />
    public int MaxProtocolLength { get; private set; } = CProtocolConstants.DEFAULT_MAX_PROTOCOL_LENGTH;

    /// <inheritdoc />
    public CDeploymentSettings? DeploymentSettings
    {
        get => m_Settings;
        set => m_Settings = value;
    }

    // Where settings come from when none were handed over; tests point it at a file of their own.
    internal Func<CDeploymentSettings> DefaultSettingsSource { get; set; } = () => CDeploymentSettings.Default;

    /// <summary>
    /// The largest body a received message may carry, decrypted and inflated, in bytes
    /// (<see cref="CProtocolConstants.DEFAULT_MAX_MESSAGE_BODY_SIZE"/> unless set). A larger body fails to decode; a
    /// WebSocket message too long for such a body closes the socket, and the session is resumed on a new one.
    /// </summary>
    /// <remarks>Takes effect for sockets opened after it is set.</remarks>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative.</exception>
    public int MaxMessageBodySize
    {
        get => Volatile.Read(ref m_MaxMessageBodySize);
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            Volatile.Write(ref m_MaxMessageBodySize, value);
        }
    }

    /// <inheritdoc />
    public Action? JoinServerHandler { get; set; }

    /// <inheritdoc />
    public Action? LeaveServerHandler { get; set; }

    /// <inheritdoc />
    public Action? RejectServerHandler { get; set; }

    /// <inheritdoc />
    public Action? OfflineServerHandler { get; set; }

    /// <inheritdoc />
    public Action? OnlineServerHandler { get; set; }

    /// <inheritdoc />
    public Action<IMessage>? RecvMessageHandler { get; set; }

    /// <inheritdoc />
    public Action<Exception>? ExceptionHandler { get; set; }

    /// <inheritdoc />
    public Action<string>? InformationHandler { get; set; }

    /// <inheritdoc />
    public Action<string>? DebugHandler { get; set; }

    /// <inheritdoc />
    public void Connect(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        _SetUpSocket(uri);
        _PostState(EState.FirstConnecting);
    }

    /// <inheritdoc />
    public void Update()
    {
        // Each step is guarded on its own, so a failing step never starves the others.
        _RunGuarded(_UpdateState);
        _RunGuarded(_UpdateSend);
        _RunGuarded(_UpdateRecv);
        _RunGuarded(_UpdateChecks);
    }

    /// <inheritdoc />
    public void ForcedReConnect()
    {
        if (State == EState.Connected)
            _PostState(EState.ReConnecting);
    }

    /// <inheritdoc />
    public void Close(bool isImmediately)
    {
        if (State is EState.Closing or EState.Closed)
            return;
        if (isImmediately)
            _RunCloseSteps();
        else
            _PostState(EState.Closing);
    }

    /// <inheritdoc />
    public string LossReason => m_LossReason;

    private void _PostState(EState state) => m_NextState = (int)state;

    /// <summary>
    /// Records why the link was lost or ended; with <paramref name="keepEarlier"/>, the loss that led here stays in front,
    /// so that a deadline which ends a resumption still names what started it.
    /// </summary>
    /// <remarks>Called on the main thread and the socket's close callback; the text is published whole.</remarks>
    private void _NoteLoss(string reason, bool keepEarlier = false)
    {
        const string THEN = "; then ";
        string earlier = m_LossReason;
        int cut = earlier.IndexOf(THEN, StringComparison.Ordinal);
        // Only the first cause is kept before the latest, so retries that fail again and again never grow the text.
        if (cut >= 0)
            earlier = earlier[..cut];
        m_LossReason = keepEarlier && earlier.Length > 0 ? earlier + THEN + reason : reason;
    }

    private void _RunGuarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            _RaiseException(e);
        }
    }

    private void _RaiseException(Exception e)
    {
        NetLog.Warning(LOG_TAG, $"{e.GetType().Name}: {e.Message}");
        try
        {
            ExceptionHandler?.Invoke(e);
        }
        catch (Exception)
        {
            // A failing handler must not take the caller's thread down with it.
        }
    }

    private void _RaiseInformation(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        NetLog.Info(LOG_TAG, text);
        InformationHandler?.Invoke($"[{ServerTime.ToString(TIME_FORMAT, System.Globalization.CultureInfo.InvariantCulture)}] {text}");
    }
}
