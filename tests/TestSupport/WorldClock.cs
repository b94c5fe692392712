namespace GolfGame.TestSupport;

/// <summary>
/// The one clock of a test world: the local server's timers and the clients' server time read it, and it moves only
/// when the test moves it, by the clients' fixed-step frames or by a jump to a deadline. A timer that falls due in a
/// move fires on the moving thread, in due order, before the move returns.
/// </summary>
/// <remarks>
/// Several clients in one world each follow the clock through their own <see cref="Follower"/>: the clock stands at
/// the furthest any of them has run, so two clients framed in turn move it one step per pair of frames, and a client
/// that joins late starts where the clock stands. A timer is held until it has fired its last time or is disposed,
/// as the system's timers are, so one its maker drops still fires. A timer created already due runs on the thread
/// pool, as a system timer would, never inside its maker's call.
/// </remarks>
public sealed class WorldClock : TimeProvider
{
    /// <summary>The step of one frame, as every headless client ticks.</summary>
    public static readonly TimeSpan FrameStep = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private readonly object m_Lock = new();
    // Moves are one at a time; a timer's callback may move the clock again on the same thread.
    private readonly object m_MoveLock = new();
    private readonly List<WorldTimer> m_Timers = [];
    private DateTimeOffset m_Now;
    // How far the clock has moved from its start: by frames (the furthest follower) and by jumps.
    private TimeSpan m_Moved;

    /// <summary>Starts at the device's present time, so dates the server stores read as today.</summary>
    public WorldClock()
    {
        m_Now = DateTimeOffset.UtcNow;
    }

    /// <summary>How far the clock has moved since the world began.</summary>
    public TimeSpan Elapsed
    {
        get
        {
            lock (m_Lock)
                return m_Moved;
        }
    }

    /// <summary>The timers waiting to fire.</summary>
    public int PendingTimers
    {
        get
        {
            lock (m_Lock)
                return m_Timers.Count;
        }
    }

    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow()
    {
        lock (m_Lock)
            return m_Now;
    }

    /// <inheritdoc/>
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <inheritdoc/>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <inheritdoc/>
    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    /// <inheritdoc/>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new WorldTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>A client's hold on the clock, starting where the clock stands now.</summary>
    public Follower Join()
    {
        lock (m_Lock)
            return new Follower(this, m_Moved);
    }

    /// <summary>Jumps the clock ahead, as a wait for a server deadline does in place of running frames up to it.</summary>
    public void Skip(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        lock (m_MoveLock)
        {
            lock (m_Lock)
                m_Moved += span;
            _Advance(span);
        }
    }

    private void _MoveTo(TimeSpan moved)
    {
        lock (m_MoveLock)
        {
            TimeSpan step;
            lock (m_Lock)
            {
                step = moved - m_Moved;
                if (step <= TimeSpan.Zero)
                    return;
                m_Moved = moved;
            }
            _Advance(step);
        }
    }

    // Fires every timer due up to the new time, earliest first, each with the clock standing at its due time; outside
    // the lock, since a callback reads the clock and makes timers of its own.
    private void _Advance(TimeSpan step)
    {
        DateTimeOffset target;
        lock (m_Lock)
            target = m_Now + step;
        while (true)
        {
            WorldTimer? due = null;
            lock (m_Lock)
            {
                foreach (var timer in m_Timers)
                {
                    if (timer.DueAt <= target && (due is null || timer.DueAt < due.DueAt))
                        due = timer;
                }
                if (due is null)
                {
                    m_Now = target;
                    return;
                }
                if (due.DueAt > m_Now)
                    m_Now = due.DueAt;
                if (due.Period > TimeSpan.Zero)
                    due.DueAt += due.Period;
                else
                    m_Timers.Remove(due);
            }
            due.Fire();
        }
    }

    private sealed class WorldTimer(WorldClock clock, TimerCallback callback, object? state) : ITimer
    {
        // Guarded by the clock's lock.
        public DateTimeOffset DueAt { get; set; }

        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            bool runNow = false;
            lock (clock.m_Lock)
            {
                clock.m_Timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                ArgumentOutOfRangeException.ThrowIfLessThan(dueTime, TimeSpan.Zero);
                Period = period == Timeout.InfiniteTimeSpan ? TimeSpan.Zero : period;
                if (dueTime == TimeSpan.Zero)
                {
                    runNow = true;
                    if (Period > TimeSpan.Zero)
                    {
                        DueAt = clock.m_Now + Period;
                        clock.m_Timers.Add(this);
                    }
                }
                else
                {
                    DueAt = clock.m_Now + dueTime;
                    clock.m_Timers.Add(this);
                }
            }
            if (runNow)
                ThreadPool.UnsafeQueueUserWorkItem(_ => Fire(), null);
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.m_Lock)
                clock.m_Timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }

    /// <summary>One client's run through the world's time.</summary>
    public sealed class Follower
    {
        private readonly WorldClock m_Clock;
        private TimeSpan m_Run;

        internal Follower(WorldClock clock, TimeSpan start)
        {
            m_Clock = clock;
            m_Run = start;
        }

        /// <summary>The world's clock this client follows.</summary>
        public WorldClock Clock => m_Clock;

        /// <summary>Counts one frame of <paramref name="step"/>; the clock moves when this client is the furthest on.</summary>
        public void Frame(TimeSpan step)
        {
            // A jump of the clock carries every client along with it.
            m_Run = TimeSpan.FromTicks(Math.Max(m_Run.Ticks, m_Clock.Elapsed.Ticks - step.Ticks)) + step;
            m_Clock._MoveTo(m_Run);
        }
    }
}
