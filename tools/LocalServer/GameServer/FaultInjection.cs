namespace GolfGame.LocalServer.GameServer;

/// <summary>
/// Test hooks that make the server's link unreliable: drop, reorder and delay frames. They act on game frames and
/// acknowledgements only; the handshake, pings, pongs and rejections always pass.
/// </summary>
/// <remarks>Thread-safe: tests set them while sockets run.</remarks>
public sealed class FaultInjection
{
    private readonly object m_Lock = new();
    private Random m_Random = new(1);
    private int m_DropNextOutgoing;
    private int m_DropNextIncoming;
    private int m_ReorderNextOutgoing;
    private double m_OutgoingDropRate;
    private double m_IncomingDropRate;
    private TimeSpan m_OutgoingDelay;
    private int m_DroppedCount;

    /// <summary>Extra time every outgoing frame waits before it leaves; order is kept.</summary>
    public TimeSpan OutgoingDelay
    {
        get { lock (m_Lock) return m_OutgoingDelay; }
        set { lock (m_Lock) m_OutgoingDelay = value; }
    }

    /// <summary>Frames dropped by these hooks so far, both ways.</summary>
    public int DroppedCount
    {
        get { lock (m_Lock) return m_DroppedCount; }
    }

    /// <summary>The next <paramref name="count"/> outgoing game frames are lost on the way (the server still resends them).</summary>
    public void DropNextOutgoing(int count)
    {
        lock (m_Lock)
            m_DropNextOutgoing = count;
    }

    /// <summary>The next <paramref name="count"/> incoming game frames are ignored, as if lost: not handled, not acknowledged.</summary>
    public void DropNextIncoming(int count)
    {
        lock (m_Lock)
            m_DropNextIncoming = count;
    }

    /// <summary>The next <paramref name="count"/> outgoing game frames are held back and leave right after the frame that follows them.</summary>
    public void ReorderNextOutgoing(int count)
    {
        lock (m_Lock)
            m_ReorderNextOutgoing = count;
    }

    /// <summary>Drops each game frame and acknowledgement, both ways, with the given chances, from a seeded sequence.</summary>
    public void SetRandomDrops(double outgoingRate, double incomingRate, int seed)
    {
        lock (m_Lock)
        {
            m_OutgoingDropRate = outgoingRate;
            m_IncomingDropRate = incomingRate;
            m_Random = new Random(seed);
        }
    }

    /// <summary>Clears every hook.</summary>
    public void Clear()
    {
        lock (m_Lock)
        {
            m_DropNextOutgoing = m_DropNextIncoming = m_ReorderNextOutgoing = 0;
            m_OutgoingDropRate = m_IncomingDropRate = 0;
            m_OutgoingDelay = TimeSpan.Zero;
        }
    }

    internal bool ShouldDropOutgoing(EFaultClass kind) => _ShouldDrop(kind, isOutgoing: true);

    internal bool ShouldDropIncoming(EFaultClass kind) => _ShouldDrop(kind, isOutgoing: false);

    internal bool ShouldHoldOutgoing(EFaultClass kind)
    {
        lock (m_Lock)
        {
            if (kind != EFaultClass.Game || m_ReorderNextOutgoing <= 0)
                return false;
            m_ReorderNextOutgoing--;
            return true;
        }
    }

    // The counters and rates are set from the test's thread and read on the connections' threads: all under the lock.
    private bool _ShouldDrop(EFaultClass kind, bool isOutgoing)
    {
        if (kind == EFaultClass.None)
            return false;
        lock (m_Lock)
        {
            ref int next = ref isOutgoing ? ref m_DropNextOutgoing : ref m_DropNextIncoming;
            double rate = isOutgoing ? m_OutgoingDropRate : m_IncomingDropRate;
            bool isCounted = kind == EFaultClass.Game && next > 0;
            bool drop = isCounted || (rate > 0 && m_Random.NextDouble() < rate);
            if (isCounted)
                next--;
            if (drop)
                m_DroppedCount++;
            return drop;
        }
    }
}
