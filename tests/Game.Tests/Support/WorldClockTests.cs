/*
 * Checks the simulated time that multi-client tests run on: WorldClock, which moves by client
 * frames or by Skip and fires its own timers, and Pump, which runs frames until a condition holds
 * or a deadline passes. Clock tests compare Elapsed and GetUtcNow with a known number of frame
 * steps. Pump tests check both limits of a deadline, its number of frames and its span of real
 * time, since a wait may give up only after both.
 */
using System.Diagnostics;
using GolfGame.TestSupport;
using Xunit.Sdk;

namespace GolfGame.Game.Tests.Support;

public sealed class WorldClockTests
{
    [Fact]
    public void TwoClientsFramedInTurn_MoveTheClockOneStepAPair_ALateJoinerStartsWhereItStands()
    {
        var clock = new WorldClock();
        var start = clock.GetUtcNow();
        var (a, b) = (clock.Join(), clock.Join());
        for (var i = 0; i < 30; i++)
        {
            a.Frame(WorldClock.FrameStep);
            b.Frame(WorldClock.FrameStep);
        }

        // Sixty Frame calls moved the clock by thirty steps, because two clients in turn share
        // each step.
        Assert.Equal(WorldClock.FrameStep * 30, clock.Elapsed);
        var late = clock.Join();
        // The late client starts at step 30, so its one frame brings the clock to 31 although the
        // others stand still. Had it started at zero, the clock would not have moved.
        late.Frame(WorldClock.FrameStep);
        Assert.Equal(WorldClock.FrameStep * 31, clock.Elapsed);
        Assert.Equal(start + clock.Elapsed, clock.GetUtcNow());
    }

    [Fact]
    public void Skip_FiresADueTimerOnTheMovingThreadBeforeItReturns_AndTheClientsGoOnFromThere()
    {
        var clock = new WorldClock();
        var client = clock.Join();
        int? firedOn = null;
        using var timer = clock.CreateTimer(_ => firedOn = Environment.CurrentManagedThreadId, null, TimeSpan.FromSeconds(60), Timeout.InfiniteTimeSpan);

        client.Frame(WorldClock.FrameStep);
        Assert.Null(firedOn);
        clock.Skip(TimeSpan.FromSeconds(60));
        Assert.Equal(Environment.CurrentManagedThreadId, firedOn);

        var skipped = clock.Elapsed;
        client.Frame(WorldClock.FrameStep);
        client.Frame(WorldClock.FrameStep);
        // The client is carried along by the jump rather than running the skipped minute again.
        Assert.InRange(clock.Elapsed, skipped, skipped + WorldClock.FrameStep * 2);
    }

    [Fact]
    public void Timers_FireInDueOrderWithTheClockAtTheirTime_ADroppedOneStillFires_APeriodicOneRepeats()
    {
        var clock = new WorldClock();
        var start = clock.GetUtcNow();
        var fired = new List<(string Name, TimeSpan At)>();
        // A negative period means a timer that fires once. The callback notes the clock's own
        // time, so the list shows where the clock stood at each firing and not just the order.
        void Make(string name, double due, double period = -1) =>
            clock.CreateTimer(_ => fired.Add((name, clock.GetUtcNow() - start)), null, TimeSpan.FromSeconds(due),
                period < 0 ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds(period));
        Make("late", 3);
        Make("early", 1);
        Make("tick", 0.5, 1);
        // Nothing holds the timers but the clock: a collection must not lose them.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        clock.Skip(TimeSpan.FromSeconds(3));

        Assert.Equal([("tick", 0.5), ("early", 1), ("tick", 1.5), ("tick", 2.5), ("late", 3)], fired.Select(f => (f.Name, f.At.TotalSeconds)));
        // What remains is the periodic timer, next due at 3.5 seconds. The timer due at exactly 3
        // was within the skip and has fired.
        Assert.Equal(1, clock.PendingTimers);
    }

    [Fact]
    public async Task ATimerCreatedDue_RunsOnThePoolNotInsideItsMakersCall_ADisposedOneNeverFires()
    {
        var clock = new WorldClock();
        using var made = new ManualResetEventSlim();
        // Keeps the test's continuation from running inside the timer's callback when the result
        // is set.
        var ran = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Inside the maker's call the callback would wait on the maker, which has not returned yet.
        using (clock.CreateTimer(_ => ran.TrySetResult(made.Wait(TimeSpan.FromSeconds(5))), null, TimeSpan.Zero, Timeout.InfiniteTimeSpan))
            made.Set();
        // True means the callback saw the maker's signal. Run inside CreateTimer, it would wait
        // out its five seconds and report false.
        Assert.True(await ran.Task.WaitAsync(TimeSpan.FromSeconds(30)));

        var disposed = false;
        clock.CreateTimer(_ => disposed = true, null, TimeSpan.FromSeconds(1), Timeout.InfiniteTimeSpan).Dispose();
        clock.Skip(TimeSpan.FromSeconds(2));
        Assert.False(disposed);
        Assert.Equal(0, clock.PendingTimers);
    }

    [Fact]
    public async Task UntilAsync_SlowFrames_StillRunTheDeadlinesFrames_AndTheFailureSaysWhatItWaitedForAndSaw()
    {
        var frames = 0;
        var failure = await Assert.ThrowsAsync<FailException>(() => Pump.UntilAsync(() =>
        {
            frames++;
            // The deadline's frames take longer than its real-time guard: a loaded machine's frames.
            Thread.Sleep(30 * Pump.RealTimeFactor);
        }, () => false, () => $"the reply; saw {frames} frames", TimeSpan.FromSeconds(0.1)));

        // At 60 frames a second, 0.1 seconds is about six frames. Each sleeps 30 ms times the
        // factor, so the real-time guard of 100 ms times the factor is over during the fourth, yet
        // the rest must still run.
        Assert.Equal(Pump.FramesOf(TimeSpan.FromSeconds(0.1)), frames);
        // The description is a function so that it is evaluated at the failure and gives the final
        // count, not the zero it began with.
        Assert.Contains($"waiting for the reply; saw {frames} frames", failure.Message);
    }

    [Fact]
    public async Task UntilAsync_FastFrames_WaitAtLeastTheDeadlinesSpanForWorkOffTheFrameThread()
    {
        var watch = Stopwatch.StartNew();
        await Assert.ThrowsAsync<FailException>(() => Pump.UntilAsync(() => { }, () => false, () => "nothing", TimeSpan.FromMilliseconds(200)));
        // Empty frames use up the deadline's frame count almost at once, so only the real-time
        // guard can account for this wait.
        Assert.True(watch.Elapsed >= TimeSpan.FromMilliseconds(200) * Pump.RealTimeFactor);
    }

    [Fact]
    public async Task ForAsync_RunsTheDurationsFramesOfGameTime()
    {
        var frames = 0;
        await Pump.ForAsync(() => frames++, TimeSpan.FromSeconds(2));
        Assert.Equal(120, frames);
    }
}
