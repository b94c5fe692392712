using System.Diagnostics;
using Xunit;

namespace GolfGame.TestSupport;

/// <summary>Runs frames of a client (an engine tick, a network update) until a condition holds, with a deadline.</summary>
public static class Pump
{
    /// <summary>The deadline when a caller names none; long enough for a whole client's start on a loaded machine.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(40);

    /// <summary>
    /// Runs <paramref name="frame"/>, then checks <paramref name="condition"/>, until it holds; between frames the
    /// caller's other threads (sockets, servers) get <paramref name="pause"/> of real time. Fails at the deadline with
    /// <paramref name="describe"/>'s account of the state.
    /// </summary>
    public static async Task UntilAsync(Action frame, Func<bool> condition, Func<string> describe, TimeSpan? timeout = null, TimeSpan? pause = null)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentNullException.ThrowIfNull(describe);
        var limit = timeout ?? DefaultTimeout;
        var wait = pause ?? TimeSpan.FromMilliseconds(2);
        var watch = Stopwatch.StartNew();
        while (true)
        {
            frame();
            if (condition())
            {
                return;
            }

            if (watch.Elapsed > limit)
            {
                Assert.Fail($"Timed out after {limit.TotalSeconds:0.#} s waiting for {describe()}");
            }

            await Task.Delay(wait);
        }
    }

    /// <summary>Runs <paramref name="frame"/> for <paramref name="duration"/> of real time: for checks that something does not happen.</summary>
    public static async Task ForAsync(Action frame, TimeSpan duration, TimeSpan? pause = null)
    {
        var watch = Stopwatch.StartNew();
        await UntilAsync(frame, () => watch.Elapsed >= duration, () => "the pause to end", duration + DefaultTimeout, pause);
    }
}
