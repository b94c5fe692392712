using System.Diagnostics;
using Xunit;

namespace GolfGame.TestSupport;

/// <summary>
/// Runs frames of a client (an engine tick, a network update) until a condition holds, with a deadline that counts
/// frames, so that a test's verdict does not hang on how fast the machine runs them.
/// </summary>
/// <remarks>
/// A deadline of a span allows that span of game time, one <see cref="WorldClock.FrameStep"/> a frame. Work that runs
/// off the frame thread (sockets, downloads, the local server's handlers) moves on the wall clock instead, so the wait
/// also lasts at least <see cref="RealTimeFactor"/> times the span of real time before it fails: on a fast machine,
/// where thousands of frames pass in a few seconds, a reply still has the whole span to come; on a loaded one, where
/// the server's threads get a smaller share than the frame loop, it has several times the span.
/// </remarks>
public static class Pump
{
    /// <summary>The deadline when a caller names none; long enough for a whole client's start.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(40);

    /// <summary>How many times a deadline's span of real time a wait lasts at least, beside its frames.</summary>
    public const int RealTimeFactor = 3;

    /// <summary>The frames a deadline of <paramref name="span"/> allows.</summary>
    public static long FramesOf(TimeSpan span) => (long)Math.Ceiling(Math.Round(span.TotalSeconds * 60, 6));

    /// <summary>
    /// Runs <paramref name="frame"/>, then checks <paramref name="condition"/>, until it holds; between frames the
    /// caller's other threads (sockets, servers) get <paramref name="pause"/> of real time. Fails once the deadline's
    /// frames have run and <see cref="RealTimeFactor"/> times its span of real time have passed, with <paramref name="describe"/>'s account of the state.
    /// </summary>
    public static async Task UntilAsync(Action frame, Func<bool> condition, Func<string> describe, TimeSpan? timeout = null, TimeSpan? pause = null)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentNullException.ThrowIfNull(describe);
        var limit = timeout ?? DefaultTimeout;
        long frames = FramesOf(limit);
        var wait = pause ?? TimeSpan.FromMilliseconds(2);
        var realLimit = limit * RealTimeFactor;
        var watch = Stopwatch.StartNew();
        for (long run = 1; ; run++)
        {
            frame();
            if (condition())
            {
                return;
            }

            if (run >= frames && watch.Elapsed > realLimit)
            {
                // The pool's state says whether the process's server and socket work was starved of threads.
                Assert.Fail($"Timed out after {run} frames ({run / 60.0:0.#} s of game time, {watch.Elapsed.TotalSeconds:0.#} s of real time) waiting for {describe()}"
                    + $" (thread pool: {ThreadPool.ThreadCount} threads, {ThreadPool.PendingWorkItemCount} items queued)");
            }

            await Task.Delay(wait);
        }
    }

    /// <summary>Runs <paramref name="frame"/> for <paramref name="duration"/> of game time: for checks that something does not happen.</summary>
    public static async Task ForAsync(Action frame, TimeSpan duration, TimeSpan? pause = null)
    {
        long frames = FramesOf(duration);
        long run = 0;
        await UntilAsync(frame, () => ++run >= frames, () => "the pause to end", duration, pause);
    }
}
