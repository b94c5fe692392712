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

        Assert.Equal(WorldClock.FrameStep * 30, clock.Elapsed);
        var late = clock.Join();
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
    public async Task UntilAsync_SlowFrames_StillRunTheDeadlinesFrames_AndTheFailureSaysWhatItWaitedForAndSaw()
    {
        var frames = 0;
        var failure = await Assert.ThrowsAsync<FailException>(() => Pump.UntilAsync(() =>
        {
            frames++;
            // Each frame takes longer than the whole deadline: a loaded machine's frames.
            Thread.Sleep(30);
        }, () => false, () => $"the reply; saw {frames} frames", TimeSpan.FromSeconds(0.1)));

        Assert.Equal(Pump.FramesOf(TimeSpan.FromSeconds(0.1)), frames);
        Assert.Contains($"waiting for the reply; saw {frames} frames", failure.Message);
    }

    [Fact]
    public async Task UntilAsync_FastFrames_WaitAtLeastTheDeadlinesSpanForWorkOffTheFrameThread()
    {
        var watch = Stopwatch.StartNew();
        await Assert.ThrowsAsync<FailException>(() => Pump.UntilAsync(() => { }, () => false, () => "nothing", TimeSpan.FromMilliseconds(200)));
        Assert.True(watch.Elapsed >= TimeSpan.FromMilliseconds(200));
    }

    [Fact]
    public async Task ForAsync_RunsTheDurationsFramesOfGameTime()
    {
        var frames = 0;
        await Pump.ForAsync(() => frames++, TimeSpan.FromSeconds(2));
        Assert.Equal(120, frames);
    }
}
