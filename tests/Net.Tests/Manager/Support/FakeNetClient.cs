using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Support;

/// <summary>
/// A connection client that only records: what was connected to, closed and sent, in one log shared with the test's
/// handlers. An immediate close raises the leave event at once, as the real client does.
/// </summary>
public sealed class FakeNetClient : INetClient
{
    public static readonly byte[] Key = Enumerable.Range(1, 32).Select(i => (byte)(i * 7)).ToArray();

    public List<string> Log { get; } = new();

    public List<CProtocolData> Sent { get; } = new();

    public EPeerID PeerID => EPeerID.None;

    public string SessionID => string.Empty;

    public string RemoteIP => string.Empty;

    public int RemotePort => 0;

    public CNetClient.EState State { get; set; } = CNetClient.EState.Connected;

    public int LastLatencyMs => 0;

    public int AvgLatencyMs => 0;

    public int LatencyStddevMs => 0;

    public int PingIntervalSec => 0;

    public bool EnablePingTimer => false;

    public DateTime LastSendPingTime => DateTime.MinValue;

    public DateTime ServerTime { get; set; }

    public INetClock ServerTimeClock { get; set; } = CSystemNetClock.Instance;

    public bool EnableBulkSend => false;

    public int MaxProtocolLength => 8192;

    public byte[]? CryptoSharedKey => Key;

    public Action? JoinServerHandler { get; set; }

    public Action? LeaveServerHandler { get; set; }

    public Action? RejectServerHandler { get; set; }

    public Action<IMessage>? RecvMessageHandler { get; set; }

    public Action? OfflineServerHandler { get; set; }

    public Action? OnlineServerHandler { get; set; }

    public Action<Exception>? ExceptionHandler { get; set; }

    public Action<string>? InformationHandler { get; set; }

    public Action<string>? DebugHandler { get; set; }

    public CDeploymentSettings? DeploymentSettings { get; set; }

    public string LossReason { get; set; } = string.Empty;

    public void Connect(Uri uri)
    {
        Log.Add($"Connect {uri}");
        State = CNetClient.EState.FirstConnecting;
    }

    public void Close(bool isImmediately)
    {
        Log.Add($"Close {isImmediately}");
        if (!isImmediately)
            return;
        State = CNetClient.EState.Closed;
        LeaveServerHandler?.Invoke();
    }

    public void Update() => Log.Add("Update");

    public void ForcedReConnect() => Log.Add("ForcedReConnect");

    public void SendPing() => Log.Add("SendPing");

    public void SendProtocol(CProtocolData protocolData) => Sent.Add(protocolData);

    public void SendProtocol(EProtocolID protocolID) => Log.Add($"Send {protocolID}");

    /// <summary>Hands the manager a frame as the receive step would: the record framed, put on the wire and parsed back.</summary>
    public void Receive(IProtocolData record)
    {
        var frame = new CMessage();
        frame.FromProtocolData(record, Key);
        Receive(frame.ToArray()!);
    }

    /// <summary>Hands the manager a frame from its wire bytes.</summary>
    public void Receive(byte[] wire) => RecvMessageHandler!(new CMessage(wire));
}
