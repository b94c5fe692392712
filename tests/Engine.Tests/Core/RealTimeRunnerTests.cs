/*
 * Drives a real-time loop with a clock the test controls, so the frame deltas are known in
 * advance. The runner reads the clock, ticks the shared host and passes a frame rate to the
 * headless backend, whose close and background flags the tests set by hand. A probe script records
 * what reaches game code.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Core;

public class RealTimeRunnerTests
{
    private readonly HeadlessGraphics _graphics = new();
    private readonly EngineHost _host;
    private double _now;

    public RealTimeRunnerTests()
    {
        _host = new EngineHost(new EngineHostOptions { Graphics = _graphics });
    }

    [Fact]
    public void Run_RealTimeBetweenFrames_BecomesEachTicksDeltaAndStallsAreCut()
    {
        // Four frames use five readings, the first being the base. The differences are 0.016,
        // 0.02, 3.0 and 0.01, and the 3-second stall is cut to 0.25.
        var probe = new SceneObject(_host, "probe").AddComponent<DeltaProbe>();
        var readings = new Queue<double>([0, 0.016, 0.036, 3.036, 3.046]);

        int frames = new RealTimeRunner(_host, readings.Dequeue).Run(maxFrames: 4);

        Assert.Equal(4, frames);
        Assert.Equal([0.016f, 0.02f, 0.25f, 0.01f], probe.Seen.Select(d => MathF.Round(d, 3)));
        Assert.Equal(_host.Time.TargetFrameRate, _graphics.TargetFrameRate);
    }

    [Fact]
    public void Run_WindowCloseRequested_TellsTheGameToQuitAndStops()
    {
        // The clock moves on by 0.016 with each reading, so elapsed time depends on how often the
        // runner asks.
        int frames = new RealTimeRunner(_host, () => _now += 0.016).Run(maxFrames: 2);
        _graphics.CloseRequested = true;

        // No frame limit is given, so the close request alone ends this run, before a single frame
        // is counted.
        int after = new RealTimeRunner(_host, () => _now += 0.016).Run();

        Assert.Equal((2, 0), (frames, after));
        Assert.True(_host.IsQuitting);
    }

    [Fact]
    public void Run_Minimised_PacesDownAndThePauseReachesTheScripts()
    {
        var probe = new SceneObject(_host, "probe").AddComponent<DeltaProbe>();
        _graphics.IsInBackground = true;

        new RealTimeRunner(_host, () => _now += 0.1).Run(maxFrames: 2);

        Assert.Equal(10, _graphics.TargetFrameRate);
        // Two background frames give one pause call, because the callback marks the change and is
        // not repeated per frame.
        Assert.Equal([true], probe.Pauses);
    }

    private sealed class DeltaProbe : ScriptComponent
    {
        public List<float> Seen { get; } = [];

        public List<bool> Pauses { get; } = [];

        protected override void Update() => Seen.Add(Host.Time.UnscaledDeltaTime);

        protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
    }
}
