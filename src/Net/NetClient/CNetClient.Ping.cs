using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

public partial class CNetClient
{
    private readonly CSampling m_LatencySample = new();
    private volatile int m_LatencyStddevMs;
    private long m_LastSendPingTicks = DateTime.MinValue.Ticks;
    // When the socket last delivered a message, stamped on its receive thread: what proves the server is there, even
    // while its pongs wait behind its own slow work or the device's busy frames.
    private long m_LastReceiveTicks = DateTime.MinValue.Ticks;

    // How long the device itself stood still since the server was last heard from, measured by how late the ping
    // timer's ticks came; what the socket took in meanwhile may still wait unread, so that time is not the server's
    // silence. Kept with the last-heard time it was counted against: anything heard since makes it void.
    private readonly object m_StallLock = new();
    private long m_StallTicks;
    private long m_StallHeardTicks = DateTime.MinValue.Ticks;

    // The clock base and the device time it was taken at change together, from the pong's socket thread.
    private readonly object m_ServerTimeLock = new();
    private DateTime m_LastServerTime;
    private DateTime m_UpdateServerTime;
    // The same moment on the server-time clock, which the server time runs on between pongs.
    private DateTime m_UpdateServerTimeClock;
    private INetClock? m_ServerTimeClock;

    private readonly object m_PingTimerLock = new();
    private Timer? m_PingTimer;
    private bool m_IsPingTimerWanted;

    /// <inheritdoc />
    public bool EnablePingTimer { get; }

    /// <inheritdoc />
    public int PingIntervalSec { get; private set; }

    /// <inheritdoc />
    public int LastLatencyMs => m_LatencySample.LastValue;

    /// <inheritdoc />
    public int AvgLatencyMs
    {
        get
        {
            int avg = m_LatencySample.GetValue(out int stddev);
            m_LatencyStddevMs = stddev;
            return avg;
        }
    }

    /// <inheritdoc />
    public int LatencyStddevMs => m_LatencyStddevMs;

    /// <inheritdoc />
    public DateTime LastSendPingTime => new(Interlocked.Read(ref m_LastSendPingTicks), DateTimeKind.Utc);

    /// <inheritdoc />
    public DateTime ServerTime
    {
        get
        {
            DateTime now = ServerTimeClock.UtcNow;
            lock (m_ServerTimeLock)
            {
                double elapsed = Math.Max(0, Math.Round((now - m_UpdateServerTimeClock).TotalMilliseconds, MidpointRounding.AwayFromZero));
                // A clock kept running for longer than the calendar has left stops at its end rather than failing.
                return (DateTime.MaxValue - m_LastServerTime).TotalMilliseconds <= elapsed ? DateTime.MaxValue : m_LastServerTime.AddMilliseconds(elapsed);
            }
        }
    }

    /// <inheritdoc />
    public void SendPing()
    {
        if (m_WebSocket is null || State != EState.Connected)
            return;
        DateTime now = Clock.UtcNow;
        long previous = Interlocked.Exchange(ref m_LastSendPingTicks, now.Ticks);
        _NoteLateTick(previous, now);
        int avg = AvgLatencyMs;
        SendProtocol(new CPData_Ping
        {
            LastLatencyMs = m_LatencySample.LastValue,
            AvgLatencyMs = avg,
            LatencyStddevMs = m_LatencyStddevMs,
            PingSendTime = now,
        });
    }

    [ProtocolMethod(S2CSystemProtocol.NotifyPong)]
    private void _OnNotifyPong(CPData_Pong? data)
    {
        if (data is null)
            return;
        DateTime sent = data.PingSentTime != DateTime.MinValue ? data.PingSentTime : LastSendPingTime;
        if (sent == DateTime.MinValue)
            return;
        DateTime now = Clock.UtcNow;
        TimeSpan roundTrip = now - sent;
        // The send time comes back from the server: one from the future, or older than any ping still awaited, is no
        // measurement, and would saturate the latency and move the server clock by as much.
        if (roundTrip < TimeSpan.Zero || roundTrip > _PingTimeout())
            return;
        // A server clock at the very end of the calendar cannot be moved on; it is no clock either.
        if (data.ServerTime == DateTime.MinValue || DateTime.MaxValue - data.ServerTime <= _PingTimeout())
            return;
        int roundTripMs = (int)Math.Round(roundTrip.TotalMilliseconds, MidpointRounding.AwayFromZero);
        m_LatencySample.Regist(roundTripMs);
        _SetServerClock(data.ServerTime.AddMilliseconds(roundTripMs / 2.0), now);
    }

    /// <summary>The longest wait for a pong before the connection counts as lost.</summary>
    private TimeSpan _PingTimeout() =>
        PingIntervalSec > 0 ? TimeSpan.FromSeconds((double)CProtocolConstants.PING_TIMEOUT_INTERVALS * PingIntervalSec) : CProtocolConstants.DEFAULT_PING_TIMEOUT;

    /// <summary>The clock the server time runs on between pongs; the connection's own clock unless a host sets another.</summary>
    /// <remarks>A host whose world keeps a time of its own (a test that moves the server's clock) sets it before connecting.</remarks>
    public INetClock ServerTimeClock
    {
        get => Volatile.Read(ref m_ServerTimeClock) ?? Clock;
        set => Volatile.Write(ref m_ServerTimeClock, value ?? throw new ArgumentNullException(nameof(value)));
    }

    private void _SetServerClock(DateTime serverTime, DateTime now)
    {
        DateTime clockNow = ServerTimeClock.UtcNow;
        lock (m_ServerTimeLock)
        {
            m_LastServerTime = serverTime;
            m_UpdateServerTime = now;
            m_UpdateServerTimeClock = clockNow;
        }
    }

    /// <summary>
    /// True when a ping went out two intervals or more after the last pong (or handshake reply) and after the last
    /// message the socket delivered, not counting the time the device stood still: a socket that keeps delivering is
    /// live, however late its pongs come, and a device that wakes from a stall reads what waited before it judges.
    /// </summary>
    private bool _IsPingTimedOut(out DateTime lastSendPingTime, out DateTime updateServerTime)
    {
        lastSendPingTime = LastSendPingTime;
        lock (m_ServerTimeLock)
            updateServerTime = m_UpdateServerTime;
        // Without an interval there is no ping to miss.
        if (PingIntervalSec <= 0 || lastSendPingTime == DateTime.MinValue)
            return false;
        long lastHeard = _LastHeardTicks(updateServerTime);
        long stall;
        lock (m_StallLock)
            stall = m_StallHeardTicks == lastHeard ? m_StallTicks : 0;
        var silentSince = new DateTime(lastHeard, DateTimeKind.Utc).AddTicks(stall);
        return lastSendPingTime >= silentSince.AddSeconds(CProtocolConstants.PING_TIMEOUT_INTERVALS * PingIntervalSec);
    }

    private long _LastHeardTicks(DateTime updateServerTime) => Math.Max(updateServerTime.Ticks, Interlocked.Read(ref m_LastReceiveTicks));

    /// <summary>
    /// Counts how late this ping left after the one before it: the timer, the socket's reads and the frames all wait
    /// while the device stands still (a long collection, a starved or suspended process), and when it wakes the timer
    /// may tick before the socket's thread has read the answers that came in meanwhile.
    /// </summary>
    private void _NoteLateTick(long previousTicks, DateTime now)
    {
        if (PingIntervalSec <= 0 || previousTicks == DateTime.MinValue.Ticks)
            return;
        long late = (now - new DateTime(previousTicks, DateTimeKind.Utc) - TimeSpan.FromSeconds(PingIntervalSec)).Ticks;
        if (late <= 0)
            return;
        DateTime updateServerTime;
        lock (m_ServerTimeLock)
            updateServerTime = m_UpdateServerTime;
        long lastHeard = _LastHeardTicks(updateServerTime);
        lock (m_StallLock)
        {
            if (m_StallHeardTicks != lastHeard)
            {
                m_StallHeardTicks = lastHeard;
                m_StallTicks = 0;
            }
            m_StallTicks += late;
        }
    }

    /// <summary>Notes that the socket delivered a message; runs on its receive thread.</summary>
    private void _NoteReceived() => Interlocked.Exchange(ref m_LastReceiveTicks, Clock.UtcNow.Ticks);

    private void _ResetLatency()
    {
        m_LatencySample.Clear();
        m_LatencyStddevMs = 0;
        Interlocked.Exchange(ref m_LastSendPingTicks, DateTime.MinValue.Ticks);
        Interlocked.Exchange(ref m_LastReceiveTicks, DateTime.MinValue.Ticks);
        lock (m_StallLock)
        {
            m_StallTicks = 0;
            m_StallHeardTicks = DateTime.MinValue.Ticks;
        }
    }

    /// <summary>
    /// Asks for a new ping timer. It starts once the state is <see cref="EState.Connected"/>, so that its first tick,
    /// which comes at once, is not dropped for want of a connection.
    /// </summary>
    private void _RequestPingTimer()
    {
        if (!EnablePingTimer)
            return;
        _StopPingTimer();
        lock (m_PingTimerLock)
            m_IsPingTimerWanted = true;
        if (State == EState.Connected)
            _StartPingTimerIfWanted();
    }

    private void _StartPingTimerIfWanted()
    {
        lock (m_PingTimerLock)
        {
            if (!m_IsPingTimerWanted || PingIntervalSec <= 0)
                return;
            m_IsPingTimerWanted = false;
            m_PingTimer?.Dispose();
            m_PingTimer = new Timer(_ => _RunGuarded(SendPing), null, TimeSpan.Zero, TimeSpan.FromSeconds(PingIntervalSec));
        }
    }

    private void _StopPingTimer()
    {
        lock (m_PingTimerLock)
        {
            m_IsPingTimerWanted = false;
            m_PingTimer?.Dispose();
            m_PingTimer = null;
        }
    }
}
