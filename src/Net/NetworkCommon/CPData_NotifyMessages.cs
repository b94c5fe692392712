namespace VORN.Engine.NetworkCommon;

/// <summary>The bulk message: several whole frames, each as its bytes on the wire; compressed, not encrypted.</summary>
[ProtocolData(BulkProtocol.NotifyMessages, false, true)]
public sealed class CPData_NotifyMessages : CProtocolData
{
    /// <summary>The packed frames, in order.</summary>
    public List<byte[]>? Datas;
}
