namespace VORN.Engine.NetworkCommon;

public partial class CMessageProcessor
{
    /// <summary>
    /// The once-a-second resend check: fills <paramref name="resendList"/> with the frames due for a resend, or, when a
    /// frame has used up its resends, reports the connection lost with that frame's id and restarts every schedule.
    /// </summary>
    public void _CheckSendingMessages(List<IMessage> resendList, out bool isForcedOffline, out EProtocolID exceedProtocolID)
    {
        ArgumentNullException.ThrowIfNull(resendList);
        isForcedOffline = false;
        exceedProtocolID = EProtocolID.None;
        DateTime now = Clock.UtcNow;
        lock (m_DicSendingMessage)
        {
            m_NextCheckSendingMessageTime ??= now;
            if (now < m_NextCheckSendingMessageTime.Value)
                return;

            int firstAdded = resendList.Count;
            foreach (var sending in m_DicSendingMessage.Values)
            {
                if (sending.ReSendCnt >= m_MaxReSendCnt)
                {
                    isForcedOffline = true;
                    exceedProtocolID = sending.Message.ProtocolID;
                    break;
                }
                if (sending.NextReSendTime is { } due && due <= now)
                {
                    sending.IncReSendCnt(now);
                    resendList.Add(sending.Message);
                }
            }

            if (isForcedOffline)
            {
                resendList.RemoveRange(firstAdded, resendList.Count - firstAdded);
                foreach (var sending in m_DicSendingMessage.Values)
                    sending.Reset(now);
            }
            m_NextCheckSendingMessageTime = now + CProtocolConstants.RESEND_CHECK_INTERVAL;
        }
    }

    /// <summary>
    /// The frames sent and not yet acknowledged, in number order, each with its schedule restarted from now:
    /// what a peer sends again at once when a session is resumed on a new connection.
    /// </summary>
    public List<IMessage> _RestartSendingMessages()
    {
        DateTime now = Clock.UtcNow;
        lock (m_DicSendingMessage)
        {
            var result = new List<IMessage>(m_DicSendingMessage.Count);
            foreach (var sending in m_DicSendingMessage.Values)
            {
                sending.Reset(now);
                result.Add(sending.Message);
            }
            return result;
        }
    }

    /// <summary>
    /// Ends the session's delivery state for a new session: empties every table like <see cref="_Reset"/> and hands back the
    /// content frames that were never acknowledged (sent ones in number order, then held ones), so none is lost unnoticed.
    /// </summary>
    /// <remarks>Held system frames (acknowledgements, pings) belong to the old session and are dropped.</remarks>
    public List<IMessage> _TakeUndeliveredMessages()
    {
        var result = new List<IMessage>();
        lock (m_DicSendingMessage)
            result.AddRange(m_DicSendingMessage.Values.Select(x => x.Message));
        lock (m_QueuePendingSendMessage)
            result.AddRange(m_QueuePendingSendMessage.Where(x => !CExtensionMethod.IsSystemProtocol(x.ProtocolID)));
        _Reset();
        return result;
    }
}
