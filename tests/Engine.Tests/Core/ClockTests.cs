/*
 * Checks how the host turns the seconds passed to Tick into game time, real time and fixed steps.
 * Small script components record or provoke behaviour from inside a tick, while the tests read the
 * results from host.Time. Hosts are built per test because creating or ticking one also changes
 * the static EngineHost.Current.
 */
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Core;

public class ClockTests
{
    /// <summary>
    /// Time short of a whole step runs nothing: 0.1 s holds three steps of 0.03 with 0.01 left
    /// over, while a delta equal to the step runs one.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0.03f, 1)]
    [InlineData(0.03f, 0.1f, 3)]
    [InlineData(0.05f, 0.1f, 2)]
    [InlineData(0.1f, 0.05f, 0)]
    [InlineData(0.03f, 0f, 0)]
    public void Tick_FixedStep_RunsAsManyStepsAsGameTimeCovers(float fixedStep, float delta, int steps)
    {
        var host = new EngineHost(new EngineHostOptions { FixedDeltaTime = fixedStep });
        var counter = new SceneObject(host, "c").AddComponent<FixedCounter>();
        // A tick of zero length comes first; it covers no game time and so adds no step to the
        // count.
        host.Tick(0f);

        host.Tick(delta);

        Assert.Equal(steps, counter.Steps);
        Assert.All(counter.Deltas, d => Assert.Equal(fixedStep, d));
    }

    /// <summary>
    /// 600 ticks of 1/60 s hold 333.3 steps, so the range allows one either way for float rounding.
    /// Dropping the remainder at each tick would fall far below it.
    /// </summary>
    [Fact]
    public void Tick_LongRun_FixedStepsKeepPaceWithoutDrift()
    {
        var host = new EngineHost();
        var counter = new SceneObject(host, "c").AddComponent<FixedCounter>();

        for (var i = 0; i < 600; i++)
        {
            host.Tick(1f / 60f);
        }

        // Ten seconds at 0.03 s per step.
        Assert.InRange(counter.Steps, 332, 334);
    }

    [Fact]
    public void TimeScale_Half_ScalesGameTimeButNotRealTime()
    {
        var host = new EngineHost();
        host.Time.TimeScale = 0.5f;

        host.Tick(0.2f);
        host.Tick(0.2f);

        Assert.Equal(0.2f, host.Time.Time, 5);
        Assert.Equal(0.4f, host.Time.RealTime, 5);
        Assert.Equal(0.1f, host.Time.DeltaTime, 5);
        Assert.Equal(0.2f, host.Time.UnscaledDeltaTime, 5);
        Assert.Equal(2, host.Time.FrameCount);
    }

    [Fact]
    public void SmoothDeltaTime_StepChange_MovesTowardsTheNewDelta()
    {
        var host = new EngineHost();
        host.Tick(0.1f);
        host.Tick(0.2f);

        Assert.InRange(host.Time.SmoothDeltaTime, 0.1f, 0.2f);
    }

    /// <summary>
    /// NaN is false in any comparison with a limit, so a plain range check would let it in.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(10.5f)]
    [InlineData(float.NaN)]
    public void TimeScale_OutOfRange_Throws(float scale)
    {
        var host = new EngineHost();

        Assert.Throws<ArgumentOutOfRangeException>(() => host.Time.TimeScale = scale);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Tick_InvalidDelta_Throws(float delta)
    {
        var host = new EngineHost();

        Assert.Throws<ArgumentOutOfRangeException>(() => host.Tick(delta));
    }

    [Fact]
    public void Tick_FromInsideATick_Throws()
    {
        var host = new EngineHost();
        var failures = new List<Exception>();
        // The host catches what a script throws and reports it through this event, so the outer
        // Tick returns normally and the failure has to be collected here.
        host.ScriptFailed += (e, _) => failures.Add(e);
        new SceneObject(host, "r").AddComponent<Reentrant>();

        host.Tick(0.1f);

        Assert.IsType<InvalidOperationException>(Assert.Single(failures));
    }

    /// <summary>
    /// The newest host becomes current when constructed, and ticking an older one makes that one
    /// current again.
    /// </summary>
    [Fact]
    public void Current_NewHost_BecomesCurrentAndTickReactivates()
    {
        var first = new EngineHost();
        var second = new EngineHost();
        Assert.Same(second, EngineHost.Current);

        first.Tick(0.1f);

        Assert.Same(first, EngineHost.Current);
    }

    private sealed class FixedCounter : ScriptComponent
    {
        public int Steps { get; private set; }

        public List<float> Deltas { get; } = new();

        protected override void FixedStep()
        {
            Steps++;
            // Inside a fixed step DeltaTime must read as the step length, not the frame's delta.
            Deltas.Add(Host.Time.DeltaTime);
        }
    }

    private sealed class Reentrant : ScriptComponent
    {
        protected override void Update() => Host.Tick(0.1f);
    }
}
