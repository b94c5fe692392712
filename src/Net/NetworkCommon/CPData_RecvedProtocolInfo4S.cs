namespace VORN.Engine.NetworkCommon;

/// <summary>The server acknowledges a numbered client frame.</summary>
[ProtocolData(S2CSystemProtocol.NotifyRecvedProtocolInfo)]
public sealed class CPData_RecvedProtocolInfo4S : CProtocolData
{
    /// <summary>The sequence number of the frame received.</summary>
    public long RecvedSequenceNum;
}
