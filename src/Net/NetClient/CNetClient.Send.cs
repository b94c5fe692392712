using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

public partial class CNetClient
{
    // Frames waiting for the next send step; its lock is taken before the tables' and never around a callback.
    private readonly Queue<IMessage> m_QueueWaitingSendMessage = new(CProtocolConstants.WAITING_QUEUE_CAPACITY);

    /// <inheritdoc />
    public void SendProtocol(CProtocolData protocolData)
    {
        if (protocolData is null)
            return;
        try
        {
            var frame = new CMessage();
            frame.FromProtocolData(protocolData, CryptoSharedKey);
            _QueueOrSend(frame);
        }
        catch (Exception e)
        {
            _RaiseException(e);
        }
    }

    /// <inheritdoc />
    public void SendProtocol(EProtocolID protocolID)
    {
        try
        {
            _QueueOrSend(new CMessage(protocolID));
        }
        catch (Exception e)
        {
            _RaiseException(e);
        }
    }

    /// <summary>
    /// Sends several records in one call; with bulk sending on, their game frames are packed into bulk frames as the
    /// send step packs them.
    /// </summary>
    public void SendProtocol(IEnumerable<CProtocolData> protocolDatas)
    {
        ArgumentNullException.ThrowIfNull(protocolDatas);
        try
        {
            var frames = new List<IMessage>();
            foreach (var protocolData in protocolDatas)
            {
                if (protocolData is null)
                    continue;
                var frame = new CMessage();
                frame.FromProtocolData(protocolData, CryptoSharedKey);
                frames.Add(frame);
            }
            if (!EnableBulkSend)
            {
                frames.ForEach(_QueueOrSend);
                return;
            }
            var packed = new Queue<IMessage>(frames.Where(x => !CExtensionMethod.IsSystemProtocol(x.ProtocolID)));
            frames.Where(x => CExtensionMethod.IsSystemProtocol(x.ProtocolID)).ToList().ForEach(_QueueOrSend);
            _PackBulk(packed, _QueueOrSend);
        }
        catch (Exception e)
        {
            _RaiseException(e);
        }
    }

    private void _QueueOrSend(IMessage frame)
    {
        if (CExtensionMethod.IsSystemProtocol(frame.ProtocolID))
        {
            _SendMessage(frame);
            return;
        }
        lock (m_QueueWaitingSendMessage)
            m_QueueWaitingSendMessage.Enqueue(frame);
    }

    /// <summary>Sends, holds or drops one frame by the state; numbers a new game frame as it leaves.</summary>
    /// <remarks>Called on the main thread, WebSocket threads and the ping timer's.</remarks>
    private void _SendMessage(IMessage frame)
    {
        switch (State)
        {
            case EState.FirstConnect:
            case EState.Connected:
                if (frame.SequenceNum == CProtocolConstants.NEW_SEQUENCE_NUM)
                    _AddSendingMessage(frame);
                var bytes = frame.ToArray();
                if (bytes is not null)
                    m_WebSocket?.Send(bytes);
                break;
            case EState.Offline:
            case EState.ReConnecting:
                _AddPendingSendMessage(frame);
                break;
        }
    }

    private void _UpdateSend()
    {
        lock (m_QueueWaitingSendMessage)
        {
            if (State != EState.Connected)
                return;
            // Frames held while the connection was down leave a share at a time on every update, not only after a resumption.
            foreach (var held in _ProcessablePendingSendMessages())
                m_QueueWaitingSendMessage.Enqueue(held);

            if (!EnableBulkSend)
            {
                for (int sent = 0; sent < CProtocolConstants.MAX_SEND_PER_UPDATE && m_QueueWaitingSendMessage.TryDequeue(out var frame);)
                {
                    if (frame is null)
                        continue;
                    _SendMessage(frame);
                    sent++;
                }
                return;
            }
            _PackBulk(m_QueueWaitingSendMessage, _SendMessage);
        }
    }

    /// <summary>
    /// Takes every frame from <paramref name="queue"/>: system, bulk and already numbered frames go to
    /// <paramref name="send"/> as they are; new game frames are packed into bulk frames of at most
    /// <see cref="MaxProtocolLength"/> bytes, a lone frame travelling as itself.
    /// </summary>
    private void _PackBulk(Queue<IMessage> queue, Action<IMessage> send)
    {
        var batch = new List<byte[]>();
        int batchBytes = 0;
        while (queue.TryDequeue(out var frame))
        {
            if (frame is null)
                continue;
            if (CExtensionMethod.IsSystemProtocol(frame.ProtocolID) || frame.ProtocolID == BulkProtocol.NotifyMessages
                || frame.SequenceNum != CProtocolConstants.NEW_SEQUENCE_NUM)
            {
                send(frame);
                continue;
            }
            if (batch.Count > 0 && batchBytes + frame.Size > MaxProtocolLength)
            {
                send(_MakeBulk(batch));
                batch = new List<byte[]>();
                batchBytes = 0;
            }
            if (queue.Count > 0 || batch.Count > 0)
            {
                batch.Add(frame.ToArray()!);
                batchBytes += frame.Size;
            }
            else
            {
                send(frame);
            }
        }
        if (batch.Count > 0)
            send(_MakeBulk(batch));
    }

    private static CMessage _MakeBulk(List<byte[]> batch)
    {
        var bulk = new CMessage();
        // Bulk frames are compressed, never encrypted: the frames inside carry their own encryption.
        bulk.FromProtocolData(new CPData_NotifyMessages { Datas = batch }, null);
        return bulk;
    }
}
