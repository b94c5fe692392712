namespace VORN.Engine.NetworkCommon;

/// <summary>The client acknowledges a numbered server frame.</summary>
[ProtocolData(C2SSystemProtocol.NotifyRecvedProtocolInfo)]
public sealed class CPData_RecvedProtocolInfo4C : CProtocolData
{
    /// <summary>The sequence number of the frame received.</summary>
    public long RecvedSequenceNum;
}
