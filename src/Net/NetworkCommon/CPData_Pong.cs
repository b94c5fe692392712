namespace VORN.Engine.NetworkCommon;

/// <summary>The answer to a ping: the server clock and the ping's own send time.</summary>
[ProtocolData(S2CSystemProtocol.NotifyPong)]
public sealed class CPData_Pong : CProtocolData
{
    /// <summary>The server's time when it answered.</summary>
    public DateTime ServerTime;

    /// <summary>The send time of the ping answered; the minimum date-time when unknown.</summary>
    public DateTime PingSentTime;
}
