namespace VORN.Engine.NetworkCommon;

/// <summary>
/// The tables of exactly-once, in-order delivery for one session: numbering and the sending table on the way out,
/// the pending-receive table and in-order release on the way in, and the queue of frames held while the connection is down.
/// </summary>
/// <remarks>
/// Each table is guarded by its own lock (the table object), taken one at a time here; a caller that nests them takes
/// its waiting-send queue first, then these. All members are safe to call from any thread.
/// </remarks>
public partial class CMessageProcessor
{
    private readonly SortedDictionary<long, CSendingMessage> m_DicSendingMessage = new(CSequenceComparer.Instance);
    private readonly SortedDictionary<long, IMessage> m_DicPendingRecvMessage = new(CSequenceComparer.Instance);
    private readonly Queue<IMessage> m_QueuePendingSendMessage = new();

    // Guarded by m_DicSendingMessage.
    private long m_LatestSendingSequenceNum;
    private DateTime? m_NextCheckSendingMessageTime;

    // Guarded by m_DicPendingRecvMessage.
    private long m_LastHandledRecvSequenceNum;
    private long? m_RecvOverflowReportedAt;

    private volatile int m_MaxReSendCnt = CProtocolConstants.MIN_RESEND_COUNT;
    private volatile int m_MaxPendingRecvCount = CProtocolConstants.MAX_PENDING_RECV_COUNT;

    /// <summary>Creates empty tables that read time from <paramref name="clock"/>.</summary>
    public CMessageProcessor(INetClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        Clock = clock;
    }

    /// <summary>The clock of every resend time.</summary>
    public INetClock Clock { get; }

    /// <summary>Resends of one frame after which the connection counts as lost; see <see cref="_SetMaxReSendCnt"/>.</summary>
    public int MaxReSendCnt => m_MaxReSendCnt;

    /// <summary>How far ahead of the last released frame a received frame may be and still be kept.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set below 1.</exception>
    public int MaxPendingRecvCount
    {
        get => m_MaxPendingRecvCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            m_MaxPendingRecvCount = value;
        }
    }

    /// <summary>The last number given to an outgoing frame; 0 after a reset.</summary>
    public long LatestSendingSequenceNum
    {
        get { lock (m_DicSendingMessage) return m_LatestSendingSequenceNum; }
    }

    /// <summary>The number of the last received frame released; 0 after a reset.</summary>
    public long LastHandledRecvSequenceNum
    {
        get { lock (m_DicPendingRecvMessage) return m_LastHandledRecvSequenceNum; }
    }

    /// <summary>Frames sent and not yet acknowledged.</summary>
    public int SendingMessageCount
    {
        get { lock (m_DicSendingMessage) return m_DicSendingMessage.Count; }
    }

    /// <summary>Frames received ahead of a missing predecessor.</summary>
    public int PendingRecvMessageCount
    {
        get { lock (m_DicPendingRecvMessage) return m_DicPendingRecvMessage.Count; }
    }

    /// <summary>Frames held while the connection was down.</summary>
    public int PendingSendMessageCount
    {
        get { lock (m_QueuePendingSendMessage) return m_QueuePendingSendMessage.Count; }
    }

    /// <summary>Sets the resend limit from the server's value: never below 5, never above what the count can hold.</summary>
    public void _SetMaxReSendCnt(int serverReSendCnt) =>
        m_MaxReSendCnt = Math.Clamp(serverReSendCnt, CProtocolConstants.MIN_RESEND_COUNT, CProtocolConstants.MAX_RESEND_COUNT);

    /// <summary>Numbers <paramref name="frame"/> and records it as sent now, unless its id is never resent.</summary>
    public void _AddSendingMessage(IMessage frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (CExtensionMethod.IsUnReSendableProtocol(frame.ProtocolID))
            return;
        lock (m_DicSendingMessage)
        {
            m_LatestSendingSequenceNum = CSequenceComparer.Next(m_LatestSendingSequenceNum);
            frame.SetSequenceNum(m_LatestSendingSequenceNum);
            m_DicSendingMessage[m_LatestSendingSequenceNum] = new CSendingMessage(frame, Clock.UtcNow);
        }
    }

    /// <summary>Forgets the frame the peer acknowledged; true when it was still waiting.</summary>
    public bool _RemoveSendingMessage(long sequenceNum)
    {
        lock (m_DicSendingMessage)
            return m_DicSendingMessage.Remove(sequenceNum);
    }

    /// <summary>Holds <paramref name="frame"/> until the connection is back.</summary>
    public void _AddPendingSendMessage(IMessage frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        lock (m_QueuePendingSendMessage)
            m_QueuePendingSendMessage.Enqueue(frame);
    }

    /// <summary>Takes up to 20 held frames from the front of the pending-send queue, in order.</summary>
    public List<IMessage> _ProcessablePendingSendMessages()
    {
        lock (m_QueuePendingSendMessage)
        {
            var result = new List<IMessage>(Math.Min(m_QueuePendingSendMessage.Count, CProtocolConstants.MAX_PENDING_SEND_PER_UPDATE));
            while (result.Count < CProtocolConstants.MAX_PENDING_SEND_PER_UPDATE && m_QueuePendingSendMessage.TryDequeue(out var frame))
                result.Add(frame);
            return result;
        }
    }

    /// <summary>Empties every table and starts numbering again from 1; the resend limit is kept.</summary>
    public void _Reset()
    {
        lock (m_DicSendingMessage)
        {
            m_DicSendingMessage.Clear();
            m_LatestSendingSequenceNum = 0;
            m_NextCheckSendingMessageTime = null;
        }
        lock (m_DicPendingRecvMessage)
        {
            m_DicPendingRecvMessage.Clear();
            m_LastHandledRecvSequenceNum = 0;
            m_RecvOverflowReportedAt = null;
        }
        lock (m_QueuePendingSendMessage)
            m_QueuePendingSendMessage.Clear();
    }
}
