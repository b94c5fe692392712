using Microsoft.Extensions.Time.Testing;

namespace GolfGame.TestSupport;

/// <summary>
/// The one clock of a test world: the local server's timers and the clients' server time read it, and it moves only
/// when the test moves it, by the clients' fixed-step frames or by a jump to a deadline. A timer that falls due fires
/// on the thread that moves the clock, before the move returns.
/// </summary>
/// <remarks>
/// Several clients in one world each follow the clock through their own <see cref="Follower"/>: the clock stands at
/// the furthest any of them has run, so two clients framed in turn move it one step per pair of frames, and a client
/// that joins late starts where the clock stands.
/// </remarks>
public sealed class WorldClock : FakeTimeProvider
{
    /// <summary>The step of one frame, as every headless client ticks.</summary>
    public static readonly TimeSpan FrameStep = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    private readonly object m_Lock = new();
    // How far the clock has moved from its start: by frames (the furthest follower) and by jumps.
    private TimeSpan m_Moved;

    /// <summary>Starts at the device's present time, so dates the server stores read as today.</summary>
    public WorldClock()
        : base(DateTimeOffset.UtcNow)
    {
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
        lock (m_Lock)
            m_Moved += span;
        // Outside the lock: due timers run their callbacks on this thread, and those may read the clock.
        Advance(span);
    }

    private void _MoveTo(TimeSpan moved)
    {
        TimeSpan step;
        lock (m_Lock)
        {
            step = moved - m_Moved;
            if (step <= TimeSpan.Zero)
                return;
            m_Moved = moved;
        }
        Advance(step);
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
