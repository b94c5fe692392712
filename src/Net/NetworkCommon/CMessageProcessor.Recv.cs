namespace VORN.Engine.NetworkCommon;

public partial class CMessageProcessor
{
    /// <summary>
    /// Decides, as a numbered frame arrives, whether it may be kept and acknowledged: a frame further ahead of the last
    /// released one than <see cref="MaxPendingRecvCount"/> is dropped unacknowledged, so the pending-receive table stays
    /// bounded and the sender resends the frame once release has caught up.
    /// </summary>
    public ERecvWindowCheck _CheckRecvWindow(long sequenceNum)
    {
        lock (m_DicPendingRecvMessage)
        {
            if (!CSequenceComparer.IsAfter(sequenceNum, m_LastHandledRecvSequenceNum + m_MaxPendingRecvCount))
                return ERecvWindowCheck.Accept;
            // One report per stall: release has to move before the next drop is worth a report.
            if (m_RecvOverflowReportedAt == m_LastHandledRecvSequenceNum)
                return ERecvWindowCheck.Drop;
            m_RecvOverflowReportedAt = m_LastHandledRecvSequenceNum;
            return ERecvWindowCheck.DropAndReport;
        }
    }

    /// <summary>
    /// Takes in one received content frame and returns the frames that may now be delivered, in order: the frame itself
    /// and any that waited for it, or nothing when it is ahead of a gap or a duplicate of a released frame.
    /// </summary>
    /// <remarks>An unnumbered frame (an id never resent) is released at once.</remarks>
    public List<IMessage> _ProcessableRecvMessages(IMessage frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var result = new List<IMessage>();
        lock (m_DicPendingRecvMessage)
        {
            long sequenceNum = frame.SequenceNum;
            if (CSequenceComparer.IsAfter(sequenceNum, m_LastHandledRecvSequenceNum))
            {
                // The window is checked on arrival too; this keeps the bound for a caller that skipped it.
                if (!CSequenceComparer.IsAfter(sequenceNum, m_LastHandledRecvSequenceNum + m_MaxPendingRecvCount))
                    m_DicPendingRecvMessage.TryAdd(sequenceNum, frame);
            }
            else if (CExtensionMethod.IsUnReSendableProtocol(frame.ProtocolID))
            {
                result.Add(frame);
            }

            long next = CSequenceComparer.Next(m_LastHandledRecvSequenceNum);
            while (m_DicPendingRecvMessage.Remove(next, out var ready))
            {
                result.Add(ready);
                m_LastHandledRecvSequenceNum = next;
                next = CSequenceComparer.Next(next);
            }
        }
        return result;
    }
}
