using Microsoft.Extensions.Time.Testing;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>
/// A game clock that moves only when the test moves it: a server timer falls due inside
/// <see cref="FakeTimeProvider.Advance"/>. It notes the one-shot timers started on it and not yet fired or stopped, so
/// that a test moves it only once the timer it means to pass is there.
/// </summary>
/// <remarks>
/// The notes hold no timer: as on the clock beneath, a timer its owner lets go of may be collected and never fire.
/// </remarks>
public sealed class ManualGameClock : FakeTimeProvider
{
    private static readonly TimeSpan WAIT = TimeSpan.FromSeconds(10);

    private readonly List<Note> m_Pending = [];
    private readonly SemaphoreSlim m_Started = new(0);

    /// <inheritdoc />
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var note = new Note(dueTime);
        bool isOneShot = period == Timeout.InfiniteTimeSpan;
        var inner = base.CreateTimer(s =>
        {
            if (isOneShot)
                _Forget(note);
            callback(s);
        }, state, dueTime, period);
        // Noted only once the timer is on the clock: a test that moved the clock before would start it later than meant.
        lock (m_Pending)
        {
            if (!note.IsDone)
                m_Pending.Add(note);
        }
        m_Started.Release();
        return new NotedTimer(this, note, inner);
    }

    /// <summary>Whether a timer started <paramref name="due"/> ahead is pending: started, and neither fired nor stopped.</summary>
    public bool IsPending(TimeSpan due)
    {
        lock (m_Pending)
            return m_Pending.Exists(n => n.Due == due);
    }

    /// <summary>Waits until a timer started <paramref name="due"/> ahead is pending.</summary>
    public async Task PendingAsync(TimeSpan due)
    {
        var deadline = DateTime.UtcNow + WAIT;
        while (!IsPending(due))
        {
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero)
                throw new TimeoutException($"no timer of {due} pending within the wait");
            await m_Started.WaitAsync(left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100));
        }
    }

    /// <summary>Waits for a timer of <paramref name="due"/>, then moves the clock exactly that far: the timer falls due.</summary>
    public async Task PassAsync(TimeSpan due)
    {
        await PendingAsync(due);
        Advance(due);
    }

    private void _Forget(Note note)
    {
        lock (m_Pending)
        {
            note.IsDone = true;
            m_Pending.Remove(note);
        }
    }

    private sealed class Note(TimeSpan due)
    {
        public TimeSpan Due { get; set; } = due;

        public bool IsDone { get; set; }
    }

    private sealed class NotedTimer(ManualGameClock clock, Note note, ITimer inner) : ITimer
    {
        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.m_Pending)
                note.Due = dueTime;
            return inner.Change(dueTime, period);
        }

        public void Dispose()
        {
            clock._Forget(note);
            inner.Dispose();
        }

        public ValueTask DisposeAsync()
        {
            clock._Forget(note);
            return inner.DisposeAsync();
        }
    }
}
