using GolfGame.Engine.Core;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.TestSupport;

/// <summary>
/// The messages one client handed to its connection, in order: a connection client that passes everything on to the
/// library's own and keeps each message sent. Installed once per test assembly (<see cref="Install"/>); every network
/// manager made after that on a host records on that host (<see cref="OfCurrentHost"/>).
/// </summary>
/// <remarks>A message counts as sent when the client hands it over, connected or not, as the server would receive it once connected.</remarks>
public sealed class SentMessages : INetClient
{
    private readonly CNetClient m_inner = new(enablePingTimer: true, ECryptographicKeySize.KS256);
    private readonly List<(EProtocolID Id, CProtocolData? Data)> m_sent = [];

    /// <summary>Makes every network manager created from now on record on the host whose flow creates it.</summary>
    public static void Install() => CNetworkManager.NetClientFactory = static () =>
    {
        var recorder = new SentMessages();
        EngineHost.CurrentInFlow?.Services.Set(recorder);
        return recorder;
    };

    /// <summary>The current host's client's messages; the host's network manager is made if it was not yet.</summary>
    /// <exception cref="InvalidOperationException">The manager was made before <see cref="Install"/>, or outside a host.</exception>
    public static SentMessages OfCurrentHost
    {
        get
        {
            _ = CNetworkManager.Instance;
            return EngineHost.CurrentInFlow?.Services.Get<SentMessages>()
                ?? throw new InvalidOperationException("This host's network manager does not record: install the recorder in the test assembly's start.");
        }
    }

    /// <summary>The ids of every message sent, in order.</summary>
    public IReadOnlyList<EProtocolID> Ids
    {
        get
        {
            lock (m_sent)
                return m_sent.Select(static m => m.Id).ToList();
        }
    }

    /// <summary>How many messages with <paramref name="id"/> were sent.</summary>
    public int Count(EProtocolID id) => Ids.Count(x => x == id);

    /// <summary>The records of type <typeparamref name="T"/> sent, in order.</summary>
    public IReadOnlyList<T> Of<T>() where T : CProtocolData
    {
        lock (m_sent)
            return m_sent.Select(static m => m.Data).OfType<T>().ToList();
    }

    /// <summary>The game messages sent (those the server handles), in order: system frames (pings, handshakes) left out.</summary>
    public IReadOnlyList<EProtocolID> GameIds => GameIdsSince(0);

    /// <summary>How many messages were sent so far: a mark for <see cref="GameIdsSince"/>.</summary>
    public int Mark
    {
        get
        {
            lock (m_sent)
                return m_sent.Count;
        }
    }

    /// <summary>The game messages sent after <paramref name="mark"/> (a <see cref="Mark"/> taken before), in order.</summary>
    public IReadOnlyList<EProtocolID> GameIdsSince(int mark) =>
        Ids.Skip(mark).Where(static id => !CExtensionMethod.IsSystemProtocol(id)).ToList();

    /// <summary>Forgets the messages sent so far, so that a test reads only those its own steps send.</summary>
    public void Clear()
    {
        lock (m_sent)
            m_sent.Clear();
    }

    private void Keep(EProtocolID id, CProtocolData? data)
    {
        lock (m_sent)
            m_sent.Add((id, data));
    }

    public void SendProtocol(CProtocolData protocolData)
    {
        // Kept as the server decodes it from the frame, so a later change to the sender's object changes nothing here.
        if (protocolData is not null)
            Keep(protocolData.ProtocolID, (CProtocolData?)CBinaryConverter.Deserialize(CBinaryConverter.Serialize(protocolData, protocolData.GetType()), protocolData.GetType()));
        m_inner.SendProtocol(protocolData!);
    }

    public void SendProtocol(EProtocolID protocolID)
    {
        Keep(protocolID, null);
        m_inner.SendProtocol(protocolID);
    }

    public EPeerID PeerID => m_inner.PeerID;
    public string SessionID => m_inner.SessionID;
    public string RemoteIP => m_inner.RemoteIP;
    public int RemotePort => m_inner.RemotePort;
    public CNetClient.EState State => m_inner.State;
    public int LastLatencyMs => m_inner.LastLatencyMs;
    public int AvgLatencyMs => m_inner.AvgLatencyMs;
    public int LatencyStddevMs => m_inner.LatencyStddevMs;
    public int PingIntervalSec => m_inner.PingIntervalSec;
    public bool EnablePingTimer => m_inner.EnablePingTimer;
    public DateTime LastSendPingTime => m_inner.LastSendPingTime;
    public DateTime ServerTime => m_inner.ServerTime;
    public INetClock ServerTimeClock { get => m_inner.ServerTimeClock; set => m_inner.ServerTimeClock = value; }
    public bool EnableBulkSend => m_inner.EnableBulkSend;
    public int MaxProtocolLength => m_inner.MaxProtocolLength;
    public byte[]? CryptoSharedKey => m_inner.CryptoSharedKey;
    public Action? JoinServerHandler { get => m_inner.JoinServerHandler; set => m_inner.JoinServerHandler = value; }
    public Action? LeaveServerHandler { get => m_inner.LeaveServerHandler; set => m_inner.LeaveServerHandler = value; }
    public Action? RejectServerHandler { get => m_inner.RejectServerHandler; set => m_inner.RejectServerHandler = value; }
    public Action<IMessage>? RecvMessageHandler { get => m_inner.RecvMessageHandler; set => m_inner.RecvMessageHandler = value; }
    public Action? OfflineServerHandler { get => m_inner.OfflineServerHandler; set => m_inner.OfflineServerHandler = value; }
    public Action? OnlineServerHandler { get => m_inner.OnlineServerHandler; set => m_inner.OnlineServerHandler = value; }
    public Action<Exception>? ExceptionHandler { get => m_inner.ExceptionHandler; set => m_inner.ExceptionHandler = value; }
    public Action<string>? InformationHandler { get => m_inner.InformationHandler; set => m_inner.InformationHandler = value; }
    public Action<string>? DebugHandler { get => m_inner.DebugHandler; set => m_inner.DebugHandler = value; }
    public CDeploymentSettings? DeploymentSettings { get => m_inner.DeploymentSettings; set => m_inner.DeploymentSettings = value; }
    public string LossReason => m_inner.LossReason;
    public void Connect(Uri uri) => m_inner.Connect(uri);
    public void Update() => m_inner.Update();
    public void ForcedReConnect() => m_inner.ForcedReConnect();
    public void Close(bool isImmediately) => m_inner.Close(isImmediately);
    public void SendPing() => m_inner.SendPing();
}
