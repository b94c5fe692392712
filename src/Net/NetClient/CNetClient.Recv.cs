using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

public partial class CNetClient
{
    // Frames waiting for the main thread; its lock is held only to add or take frames, never around a handler.
    private readonly Queue<IMessage> m_QueueWaitingRecvMessage = new(CProtocolConstants.WAITING_QUEUE_CAPACITY);

    /// <summary>Takes in one WebSocket message; runs on the socket's receive thread.</summary>
    private void _OnDataReceived(byte[] data)
    {
        try
        {
            if (data is null || data.Length == 0)
                return;
            var frame = new CMessage(data, MaxMessageBodySize);
            _NoteReceived();
            if (frame.ProtocolID == S2CSystemProtocol.NotifyPong)
            {
                // Handled at once so that queueing time never counts as latency.
                _Dispatch(frame);
                return;
            }

            bool isNumbered = !CExtensionMethod.IsSystemProtocol(frame.ProtocolID) && !CExtensionMethod.IsUnReSendableProtocol(frame.ProtocolID);
            if (isNumbered)
            {
                var check = _CheckRecvWindow(frame.SequenceNum);
                if (check == ERecvWindowCheck.DropAndReport)
                    _RaiseException(new InvalidOperationException(
                        $"Exceed Pending Recv Messages - LastHandled({LastHandledRecvSequenceNum}) Recved({frame.SequenceNum}) Max({MaxPendingRecvCount})"));
                // Not acknowledged, so the server sends it again once release has caught up.
                if (check != ERecvWindowCheck.Accept)
                    return;
            }

            lock (m_QueueWaitingRecvMessage)
                m_QueueWaitingRecvMessage.Enqueue(frame);

            if (isNumbered)
                SendProtocol(new CPData_RecvedProtocolInfo4C { RecvedSequenceNum = frame.SequenceNum });
        }
        catch (Exception e)
        {
            _RaiseException(e);
        }
    }

    private void _UpdateRecv()
    {
        // The queue is emptied under its lock and handled outside it: a handler is game code, and while it ran under the
        // lock every frame arriving on the socket thread would wait, unacknowledged, until the server resent it.
        // Only the main thread handles frames, so they are still handled one at a time in arrival order.
        List<IMessage> arrived;
        lock (m_QueueWaitingRecvMessage)
        {
            if (m_QueueWaitingRecvMessage.Count == 0)
                return;
            arrived = new List<IMessage>(m_QueueWaitingRecvMessage);
            m_QueueWaitingRecvMessage.Clear();
        }
        foreach (var frame in arrived)
        {
            if (frame is null)
                continue;
            try
            {
                if (CExtensionMethod.IsSystemProtocol(frame.ProtocolID))
                {
                    _Dispatch(frame);
                    continue;
                }
                // Each released frame is delivered on its own: a failure in one must not lose those released with it.
                foreach (var released in _ProcessableRecvMessages(frame))
                    _RunGuarded(() => _Deliver(released));
            }
            catch (Exception e)
            {
                _RaiseException(e);
            }
        }
    }

    private void _Deliver(IMessage frame)
    {
        if (frame.ProtocolID != BulkProtocol.NotifyMessages)
        {
            RecvMessageHandler?.Invoke(frame);
            return;
        }
        if (frame.ToProtocolData(null) is not CPData_NotifyMessages { Datas: { } datas })
            return;
        foreach (var data in datas)
        {
            if (data is { Length: > 0 })
                _RunGuarded(() => RecvMessageHandler?.Invoke(new CMessage(data, MaxMessageBodySize)));
        }
    }

    /// <summary>Calls this client's receive operation for a system frame.</summary>
    private void _Dispatch(IMessage frame)
    {
        CProtocolMethodManager.Dispatch(this, frame, CryptoSharedKey);
    }
}
