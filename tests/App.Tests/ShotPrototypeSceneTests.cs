/*
 * Drives the shot prototype from input to ball in a host without a window. Each test gets a new
 * host, with the scene loaded and three frames run; PressAndDrag, Release and direct key calls
 * then change the scripted input, and each change takes effect when Tick runs the next frames.
 * Results are read from the scene's parts: the input UI for power, the launcher for its sweep, the
 * shooter for the last shot and the ball. Some tests skip the input and call the shooter's, the
 * launcher's or the guide's calculations directly.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.Platform.TestScenes;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

// The shot-input prototype driven as a player would: the mouse (touch 0) presses the knob and drags it, keys come
// through the input source.
public sealed class ShotPrototypeSceneTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly TempFolder _settings = new("golf-shot-prototype");
    private readonly ScriptedInputSource _input = new();
    private readonly EngineHost _host;

    public ShotPrototypeSceneTests()
    {
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        _host = new EngineHost(new EngineHostOptions { Graphics = graphics, Input = _input, SettingsFolder = _settings.Path });
        ShotPrototypeScene.Load(_host);
        Tick(3);
    }

    public void Dispose()
    {
        _host.Shutdown();
        _settings.Dispose();
    }

    private ShotPrototypeSceneScript Scene => _host.FindFirst<ShotPrototypeSceneScript>()!;

    private testInGameUI Input => Scene.Input!;

    private UIObjectLauncher Launcher => Scene.Launcher!;

    private testShooter Shooter => Scene.Shooter!;

    private void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _host.Tick(Step);
    }

    // The knob's screen point, and the screen pixels of one UI unit.
    private (Vector2 At, float Scale) Knob()
    {
        var camera = Scene.Camera!;
        var knob = Scene.Knob!;
        var at = camera.WorldToScreenPoint(knob.Transform.Position);
        // Projects a second point 100 UI units below the knob, in the parent's space where the
        // knob's position is measured. UI y grows upwards and screen y downwards, so the
        // difference is positive; 50 pixels, for example, would give a scale of 0.5.
        var below = camera.WorldToScreenPoint(knob.Transform.Parent!.TransformPoint(knob.Transform.LocalPosition - Vector3.UnitY * 100f));
        return (at, (below.Y - at.Y) / 100f);
    }

    // Presses the knob and drags it by (dx, dy) UI units (y down) in a few moves; the button stays down.
    private void PressAndDrag(float dx, float dy, int moves = 6)
    {
        // The knob's point is read once before the press, so each move is measured from where the
        // drag began and not from the moving knob. A pull of 60 in six moves goes down 10 units a
        // frame.
        var (at, scale) = Knob();
        // The pointer gets a frame over the knob before the button goes down, so that the press
        // lands on it.
        _input.MoveTo(at.X, at.Y);
        Tick();
        _input.Press();
        Tick(2);
        for (int i = 1; i <= moves; i++)
        {
            _input.MoveTo(at.X + dx * scale * i / moves, at.Y + dy * scale * i / moves);
            Tick();
        }
        Tick();
    }

    private void Release()
    {
        _input.Release();
        Tick(2);
    }

    /// <summary>
    /// The knob rests at its parent's origin, so its distance from there is how far it is pulled.
    /// </summary>
    private float KnobDistance => Vector3.Distance(Scene.Knob!.Transform.LocalPosition, Vector3.Zero);

    /// <summary>
    /// The power rate is the pull divided by GuideLength. Pulls of 44 and 60 lie on either side of
    /// 30% only while GuideLength is between about 147 and 200; a change outside that needs new
    /// pulls here.
    /// </summary>
    [Theory]
    [InlineData(30f, false)]
    [InlineData(44f, false)]
    [InlineData(60f, true)]
    public void Release_AtAPowerRate_FiresOnlyAboveThirtyPercent(float pull, bool fires)
    {
        PressAndDrag(0f, pull);
        Assert.True(Input.IsInputActivated);
        Assert.Equal(pull / ShotPrototypeScene.GuideLength, Input.PowerRate, 2);
        Release();

        // A shot fired by the release is recorded with "path" first; below the limit no such shot
        // may be there.
        Assert.Equal(fires, Shooter.LastShot.StartsWith("path", StringComparison.Ordinal));
        // Either way the input is reset: the knob back at rest, the guide and the launcher hidden.
        Assert.False(Input.IsInputActivated);
        Assert.True(KnobDistance < 1.5f);
        Assert.False(Input.objPowerGuide!.ActiveSelf);
        Assert.False(Launcher.objRoot!.ActiveSelf);
    }

    [Fact]
    public void Drag_SidewaysPastTheYawLimit_MovesOnlyOneAxis()
    {
        PressAndDrag(0f, 80f);
        var before = Scene.Knob!.Transform.LocalPosition;
        // Far to the side and a little further down: the whole step would leave the 45° cone; without its x part it stays inside.
        var (at, scale) = Knob();
        // The knob already hangs 80 units down, so the whole step would bring it to 200 across and
        // 100 down, about 63° off straight down. With x refused it ends at 0 across and 100 down.
        _input.MoveTo(at.X + 200f * scale, at.Y + 20f * scale);
        Tick(2);
        var after = Scene.Knob!.Transform.LocalPosition;
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y - 20f, after.Y, 1);

        // From straight below, a step down and sideways that leaves the power circle but keeps y: only x moves.
        _input.MoveTo(at.X + 200f * scale, at.Y + 400f * scale);
        Tick(2);
        var last = Scene.Knob!.Transform.LocalPosition;
        // Compares exactly, without a tolerance, because an axis whose step is refused keeps its
        // old value.
        Assert.True(last.X == after.X || last.Y == after.Y, $"both axes moved: {after} to {last}");
        Release();
    }

    /// <summary>
    /// The share of yellow grows from 0 at rate 1 to 1 at rate 1.25 and stays there: 1.1 gives 0.1
    /// / 0.25 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f)]
    [InlineData(1.1f, 0.4f)]
    [InlineData(1.2f, 0.8f)]
    [InlineData(1.25f, 1f)]
    [InlineData(1.5f, 1f)]
    public void GuideColor_AbovePowerOne_MovesToYellow(float rate, float share)
    {
        var normal = new Color(0.2f, 0.8f, 0.9f);
        var color = testInGameUI.GuideColor(rate, normal);
        Assert.Equal(normal.B + (Color.Yellow.B - normal.B) * share, color.B, 3);
    }

    [Fact]
    public void Drag_ToPowerOnePointOne_TintsTheGuideAndTheLauncherShakesAndSweepsThreeTimesFaster()
    {
        PressAndDrag(0f, 20f);
        Assert.False(Launcher.IsOverPower);
        Assert.Equal(Scene.Define!.ClubRotateSpeed, Launcher.speed);

        var (at, scale) = Knob();
        // The knob is already 20 units down when its point is read, so those are taken off to make
        // the whole pull 1.1 guide lengths.
        _input.MoveTo(at.X, at.Y + (1.1f * ShotPrototypeScene.GuideLength - 20f) * scale);
        Tick(2);
        Assert.Equal(1.1f, Input.PowerRate, 2);
        Assert.True(Launcher.IsOverPower);
        Assert.True(Launcher.IsShaking);
        Assert.Equal(Scene.Define.ClubRotateSpeed * 3f, Launcher.speed);
        var guide = Input.sprPowerGuide[0].Color;
        // Works the blend backwards from the blue channel, with 0.9 as the guide's normal blue;
        // rate 1.1 should give 0.4.
        var share = (guide.B - 0.9f) / (Color.Yellow.B - 0.9f);
        Assert.Equal(0.4f, share, 1);
        Assert.Equal(Color.Red, Launcher.sprArrow!.Color);
        Release();
    }

    [Fact]
    public void Sweep_OverManyFrames_NeverLeavesItsRangeByMoreThanOneStep()
    {
        PressAndDrag(0f, 200f);
        float min = Launcher.min_angle, max = Launcher.max_angle;
        for (int i = 0; i < 400; i++)
        {
            Tick();
            // The sweep may pass an end before it turns, by at most the step of one frame.
            Assert.InRange(Launcher.Angle, min - Launcher.speed, max + Launcher.speed);
        }
        Release();

        // Starts 0.1 short of the end with a step of 1.5, so the first call already has to deal
        // with passing it, by up to 1.4. The direction is passed by reference and carries the turn
        // over to the next call.
        float angle = max - 0.1f, direction = 1f;
        for (int i = 0; i < 500; i++)
        {
            angle = UIObjectLauncher.NextAngle(angle, ref direction, 1.5f, min, max);
            Assert.InRange(angle, min - 1.5f, max + 1.5f);
        }
    }

    /// <summary>
    /// Keypad3 and Space use the same two numbers, and the first word tells a direct shot from one
    /// played along a path. A key is held for one frame and then released.
    /// </summary>
    [Theory]
    [InlineData(Key.Keypad1, "fire 60 0")]
    [InlineData(Key.Keypad2, "fire 40 -25")]
    [InlineData(Key.Keypad3, "fire 45 60")]
    [InlineData(Key.Space, "path 45 60")]
    public void Keys_FireTheirShots(Key key, string shot)
    {
        _input.HoldKey(key);
        Tick();
        _input.ReleaseKey(key);
        Tick();
        Assert.StartsWith(shot, Shooter.LastShot, StringComparison.Ordinal);
        Assert.NotNull(Shooter.ActivatedBullet);
    }

    [Fact]
    public void Release_AboveThirtyPercent_PlaysTheBallAlongThePathToItsEnd()
    {
        PressAndDrag(0f, 120f);
        Release();
        Assert.True(Shooter.IsPlayingPath);
        var ball = Shooter.ActivatedBullet!;
        var start = ball.Transform.Position;
        float highest = start.Y;
        // Six seconds of frames is an upper limit, so a path that does not end fails the check
        // below and does not hang the test.
        for (int i = 0; i < 60 * 6 && Shooter.IsPlayingPath; i++)
        {
            Tick();
            highest = MathF.Max(highest, ball.Transform.Position.Y);
        }
        Assert.False(Shooter.IsPlayingPath);
        Assert.True(highest > start.Y + 5f, $"the ball rose only to {highest}");
        // The used-up path leaves the ball at its end for three seconds.
        Tick(60 * 3 + 5);
        Assert.True(ball.IsDestroyed);
    }

    /// <summary>
    /// Covers both durations that can be zero: a path whose samples are all at time 0, and a play
    /// time of 0. The ball has to reach the last sample without a share of the time to go by, and
    /// is still removed after the usual three seconds, checked with five frames to spare.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 0f)]
    public void PlaySimulation_PathOfNoTimeOrNoPlayTime_PutsTheBallAtTheEndAtOnce(float lastTime, float playTime)
    {
        var end = new Vector3(3f, 4f, 5f);
        Shooter.PlaySimulation([new SimulateInfo(0f, Vector3.Zero, 0f), new SimulateInfo(lastTime, end, 0f)], playTime);
        var ball = Shooter.ActivatedBullet!;
        Tick(2);
        Assert.Equal(end, ball.Transform.Position);
        Assert.False(Shooter.IsPlayingPath);
        Tick(60 * 3 + 5);
        Assert.True(ball.IsDestroyed);
    }

    /// <summary>
    /// An empty path and null are both accepted, and no ball is made for them.
    /// </summary>
    [Fact]
    public void PlaySimulation_EmptyPath_PlaysNothing()
    {
        Shooter.PlaySimulation([], 2f);
        Shooter.PlaySimulation(null, 2f);
        Assert.Null(Shooter.ActivatedBullet);
    }

    /// <summary>
    /// The start point counts as time 0, before the first sample: at 0.5 the ball is halfway from
    /// it to the sample at 1, at height 5. Past the last sample the position stays at the end and
    /// the flag turns true.
    /// </summary>
    [Fact]
    public void PathPosition_BetweenSamples_InterpolatesOnTime()
    {
        List<SimulateInfo> path = [new(1f, new Vector3(0f, 10f, 0f), 0f), new(2f, new Vector3(0f, 10f, 10f), 0f)];
        Assert.Equal((new Vector3(0f, 5f, 0f), false), testShooter.PathPosition(path, Vector3.Zero, 0.5f));
        Assert.Equal((new Vector3(0f, 10f, 5f), false), testShooter.PathPosition(path, Vector3.Zero, 1.5f));
        Assert.Equal((new Vector3(0f, 10f, 10f), true), testShooter.PathPosition(path, Vector3.Zero, 2.5f));
    }
}
