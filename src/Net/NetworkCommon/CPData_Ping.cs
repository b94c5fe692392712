namespace VORN.Engine.NetworkCommon;

/// <summary>A ping, carrying the client's latency figures.</summary>
[ProtocolData(C2SSystemProtocol.NotifyPing)]
public sealed class CPData_Ping : CProtocolData
{
    /// <summary>The last round trip, in milliseconds.</summary>
    public int LastLatencyMs;

    /// <summary>The filtered average round trip, in milliseconds.</summary>
    public int AvgLatencyMs;

    /// <summary>The standard deviation of the round trips, in milliseconds.</summary>
    public int LatencyStddevMs;

    /// <summary>When the ping was sent (UTC, carried without kind).</summary>
    public DateTime PingSendTime;
}
