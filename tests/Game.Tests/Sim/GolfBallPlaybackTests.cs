/*
 * Checks how a precomputed path of samples is played back on a golf ball: its duration, its
 * events, camera changes, sounds and the state at rest. The usual test fills the controller's
 * sample list through Path or PathWithHeights, adds events by sample index, fires the ball by its
 * id and ticks the host until the flight ends. The samples must be in the list before the ball is
 * fired, because the flight is started from them. Two tests go round this and call StartFlight or
 * StopBall on the ball itself. xUnit builds a new instance for each case, so the constructor's
 * setup runs before every one.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Physics;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Assets.Sound;
using GolfGame.Game.Tests.Match;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class GolfBallPlaybackTests : HostedTest
{
    private const float Frame = 1f / 30f;
    private readonly GolfBallController _controller;
    private readonly GolfBall _ball;

    /// <summary>
    /// Layers are registered before the ball is made, because its layer is looked up by name. The
    /// ball has to be in the controller's list with id 7, the id the tests fire. The hole lies at z
    /// = 1000, far past the longest path here (z = 299), so only the hole test, which moves it,
    /// meets it.
    /// </summary>
    public GolfBallPlaybackTests()
    {
        GameLayers.Register();
        Host.Time.FixedDeltaTime = Frame;
        _controller = GolfBallController.Instance;
        var obj = new SceneObject(Host, "ball") { Layer = Layers.NameToLayer(CommonDefine.Layer_Ball) };
        obj.AddComponent<SphereCollider>().Radius = 0.025f;
        _ball = obj.AddComponent<GolfBall>();
        _ball.m_PID = 7;
        _controller.m_listGamePlayGolfBall.Add(_ball);
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0f, 1000f);
        // Not at rest yet, so that a stop shows.
        _controller.IsBallStop = false;
    }

    // The lie the ball came to rest in, and whether the controller saw it come to rest.
    private (EBallState Lie, bool Stopped) Rest => (_ball.InStageType, _controller.IsBallStop);

    /// <summary>
    /// Path times are stretched by 1.3, so 2 s of samples take 2.6 s. RunFlight counts whole
    /// frames, hence the slack of one frame below and two above.
    /// </summary>
    [Fact]
    public void FirePreCalcedBall_PathOfTSeconds_TakesOnePointThreeTimesTLong()
    {
        Path((0f, 0f), (1f, 1f), (2f, 2f));

        _controller.FirePreCalcedBall(7, Vector3.Zero, false, false, 1f);
        var took = RunFlight();

        Assert.InRange(took, 2.6f - Frame, 2.6f + 2 * Frame);
        Assert.Equal(new Vector3(0f, 0f, 2f), _ball._position);
        Assert.Equal((EBallState.None, true), Rest);
    }

    /// <summary>
    /// The single tick of 1 s passes samples 1 to 3 even with times stretched by 1.3 (0.3 s becomes
    /// 0.39 s), while the sample at 10 s keeps the path from ending in that tick. Index 0 has an
    /// event too, and its effect must be missing from those shown.
    /// </summary>
    [Fact]
    public void Playback_OneFramePassingEverySample_PlaysEachPassedIndexsEventsInOrderButNeverIndexZero()
    {
        Path((0f, 0f), (0.1f, 1f), (0.2f, 2f), (0.3f, 3f), (10f, 4f));
        Event(0, EBallSimulateEventType.TriggerObstacle);
        Event(1, EBallSimulateEventType.BunkerEnter);
        Event(2, EBallSimulateEventType.RoughEnter);
        Event(3, EBallSimulateEventType.GreenEnter);

        _controller.FirePreCalcedBall(7, Vector3.Zero, false, false, 1f);
        Host.Tick(1f);

        var effects = GolfEffectManager.Instance;
        CommonDefine.EffectTypes[] shown = [CommonDefine.EffectTypes.Bunker_Enter, CommonDefine.EffectTypes.Rough_Enter, CommonDefine.EffectTypes.Green_Enter];
        // Both sides are sorted, so this compares only which effects are shown. The order of play
        // shows in the volumes below, which drop by 0.35 with each event: 1, 0.65, 0.3.
        Assert.Equal(shown.Order(), effects.m_EffectUse.Keys.Where(effects.IsShowEffect).Order());
        Assert.Equal([1f, 0.65f, 0.3f], shown.Select(type => MathF.Round(effects.m_EffectUse[type].Single().m_volume, 4)));
    }

    /// <summary>
    /// The height peaks at 10 when t = 2 and is down to 0.4 at t = 4. Ninety percent of the peak is
    /// 9, passed at about t = 2.65, so the descent crosses the limit well before the path ends.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Playback_BallFallingBelowNinetyPercentOfItsDescentStart_ChangesToStepTwoOnceAndNeverForAPutt(bool putt, int expected)
    {
        var samples = new List<(float, float)>();
        for (var i = 0; i <= 40; i++)
            samples.Add((i * 0.1f, i * 0.5f));
        PathWithHeights(samples, t => 10f - (t - 2f) * (t - 2f) * 2.4f);
        using var bus = new BusListener();

        _controller.FirePreCalcedBall(7, Vector3.Zero, putt, false, 1f);
        RunFlight();

        var views = bus.ViewChanges;
        Assert.Equal(putt ? CommonDefine.FollowCameraState.ChaseBallPutter : CommonDefine.FollowCameraState.ChaseBallStep1, views[0]);
        Assert.Equal(expected, views.Count(v => v == CommonDefine.FollowCameraState.ChaseBallStep2));
    }

    [Fact]
    public void Playback_LongPath_StartsTheStopCameraWithinTheLastFiftySamples()
    {
        var samples = new List<(float, float)>();
        for (var i = 0; i < 300; i++)
            samples.Add((i * 0.03f, i * 1f));
        Path([.. samples]);

        _controller.FirePreCalcedBall(7, Vector3.Zero, true, false, 1f);
        // Keeps only the first position at which a stop view is seen, since the view stays on or
        // changes between stop views in later frames.
        float? stoppedAt = null;
        for (var took = 0f; _ball.IsInFlight && took < 60f; took += Frame)
        {
            Host.Tick(Frame);
            if (stoppedAt is null && IsStopView(GolfFollowCamera.Instance.CameraState))
                stoppedAt = _ball._position.Z;
        }

        // The camera starts as the ball reaches the 50th sample from the end (sample i lies at z = i), its speed
        // being far above 2; a frame passes a little under one sample.
        Assert.NotNull(stoppedAt);
        Assert.InRange(stoppedAt.Value, 248f, 251f);
    }

    /// <summary>
    /// No tick is made: a path of one sample has to be finished inside the firing call itself.
    /// </summary>
    [Fact]
    public void Playback_SingleSample_PlacesTheBallAndStopsItInTheFirstFrame()
    {
        Path((0f, 5f));

        _controller.FirePreCalcedBall(7, Vector3.Zero, false, false, 1f);

        Assert.False(_ball.IsInFlight);
        Assert.Equal(new Vector3(0f, 0f, 5f), _ball._position);
        Assert.Equal((EBallState.None, true), Rest);
        Assert.True(IsStopView(GolfFollowCamera.Instance.CameraState), $"{GolfFollowCamera.Instance.CameraState}");
    }

    /// <summary>
    /// With the first two times at 0, the last time makes the duration zero, NaN or infinite. The
    /// last position has a NaN in it, so the ball must fall back to the sample before, at z = 3.
    /// The lie passed to StartFlight, Rough, must still be kept.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Playback_PathWithoutFiniteDuration_PutsTheBallAtItsLastFiniteSampleStopsItAndLogsOnce(float lastTime)
    {
        using var log = TestLogSink.Start();
        log.Expect("cannot be played");
        _controller.m_listSimulateResult.AddRange([new SimulateInfo(0f, new Vector3(0f, 0f, 1f), 0f),
            new SimulateInfo(0f, new Vector3(0f, 0f, 3f), 2f), new SimulateInfo(lastTime, new Vector3(float.NaN, 0f, 9f), 6f)]);

        _ball.StartFlight([.. _controller.m_listSimulateResult], 1f, false, EBallState.Rough, false, false, 1f, Vector3.Zero);
        Host.Tick(Frame);

        Assert.False(_ball.IsInFlight);
        Assert.Equal(new Vector3(0f, 0f, 3f), _ball._position);
        Assert.Equal((EBallState.Rough, true), Rest);
        Assert.Equal(1, log.CountContaining("cannot be played"));
    }

    /// <summary>
    /// The putt rolls from z = 0 to 10 in steps of 0.1 with the hole at 5, so about forty samples
    /// in a row lie within two units of it. One sound is expected for the whole pass.
    /// </summary>
    [Fact]
    public void Putt_PassingTheHoleWithinTwoUnits_PlaysTheHolePassSoundOnce()
    {
        RoundManager.Instance.m_HoleCheckPos = new Vector3(0f, 0f, 5f);
        Sounds.Install();
        var samples = new List<(float, float)>();
        for (var i = 0; i <= 100; i++)
            samples.Add((i * 0.05f, i * 0.1f));
        Path([.. samples]);

        _controller.FirePreCalcedBall(7, Vector3.Zero, true, false, 1f);
        RunFlight();

        Assert.Equal(1, Sounds.Match(Speaker).Count(s => s == CommonDefine.GolfSoundTypes.HolePass));
    }

    /// <summary>
    /// NaN stands for no bed at all. A bed at -0.5 holds the ball at -0.5 + 0.025 = -0.475, its
    /// radius above the top. A bed at -5 is out of reach of the sinking, which then ends at -1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, -1.025f)]
    [InlineData(-0.5f, -0.475f)]
    [InlineData(-5f, -1f)]
    public void WaterFallout_AfterThreeSeconds_SinksOneOrOntoTheBedPlusRadius(float bedTop, float endY)
    {
        if (!float.IsNaN(bedTop))
        {
            var floor = new SceneObject(Host, "bed") { Layer = Layers.NameToLayer(CommonDefine.Layer_GroundObject) };
            // The box is one unit high and placed by its centre, so half a unit lower puts its top
            // face at bedTop.
            floor.Transform.Position = new Vector3(0f, bedTop - 0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        }

        _ball._position = Vector3.Zero;
        _ball.StopBall(EBallState.Water, false);
        // A hundred frames are about 3.3 s, just past the three seconds after which the routine
        // must be gone.
        for (var i = 0; i < 100; i++)
            Host.Tick(Frame);

        Assert.Null(_ball.m_WaterOutRoutine);
        Assert.Equal(endY, _ball._position.Y, 3);
    }

    private static bool IsStopView(CommonDefine.FollowCameraState state) =>
        state is CommonDefine.FollowCameraState.StopBall or CommonDefine.FollowCameraState.StopBallOnGreen or CommonDefine.FollowCameraState.StopBallHoleIn;

    /// <summary>
    /// Returns the time ticked, in whole frames. The limit of 60 s lets a flight that never ends
    /// return instead of hanging the run.
    /// </summary>
    private float RunFlight()
    {
        var took = 0f;
        while (_ball.IsInFlight && took < 60f)
        {
            Host.Tick(Frame);
            took += Frame;
        }

        return took;
    }

    /// <summary>
    /// The third value of each sample is its distance from the one before, and the first is
    /// measured from the origin. A path starting at z = 5 therefore opens with a step of 5.
    /// </summary>
    private void Path(params (float Time, float Z)[] samples)
    {
        var previous = Vector3.Zero;
        foreach (var (time, z) in samples)
        {
            var pos = new Vector3(0f, 0f, z);
            _controller.m_listSimulateResult.Add(new SimulateInfo(time, pos, Vector3.Distance(pos, previous)));
            previous = pos;
        }

    }

    /// <summary>
    /// As Path, but with a height worked out from the sample's time, so the distances include the
    /// climb and fall.
    /// </summary>
    private void PathWithHeights(List<(float Time, float Z)> samples, Func<float, float> height)
    {
        var previous = Vector3.Zero;
        foreach (var (time, z) in samples)
        {
            var pos = new Vector3(0f, height(time), z);
            _controller.m_listSimulateResult.Add(new SimulateInfo(time, pos, Vector3.Distance(pos, previous)));
            previous = pos;
        }
    }

    /// <summary>
    /// Puts the event at z = index, which is where the sample of that index lies in the path that
    /// uses it.
    /// </summary>
    private void Event(int index, EBallSimulateEventType type) =>
        _controller.AddSimulateEvent(type, new Vector3(0f, 0f, index), false, index);
}
