namespace VORN.Engine.NetworkCommon;

/// <summary>
/// Registers the bulk message's receive operation, so that a bulk body has a record class to decode into.
/// Bulk frames are unpacked by the connection client and never dispatched here.
/// </summary>
public sealed class CBulkProtocolMethod : IContentsProtocolHandler
{
    [ProtocolMethod(BulkProtocol.NotifyMessages)]
    private void _OnNotifyMessages(CPData_NotifyMessages data)
    {
    }
}
