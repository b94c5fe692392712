/*
 * Drives the fever scene as a player would, through a scripted mouse, and checks how the gauge
 * fills, drains and holds. The constructor loads the scene and runs three frames; after that time
 * passes only through Tick, sixty frames to a second, so the expected points follow from the frame
 * count.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.TestSupport;

namespace GolfGame.App.Tests;

// The fever scene's owner: the mouse clicks "Add" and "Hold", the gauge runs on the scene's time.
public sealed class FeverGaugeSceneTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly TempFolder _settings = new("golf-fever-scene");
    private readonly ScriptedInputSource _input = new();
    private readonly EngineHost _host;

    public FeverGaugeSceneTests()
    {
        var graphics = new HeadlessGraphics { ScreenSize = new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight) };
        _host = new EngineHost(new EngineHostOptions { Graphics = graphics, Input = _input, SettingsFolder = _settings.Path });
        FeverGaugeScene.Load(_host);
        Tick(3);
    }

    public void Dispose()
    {
        _host.Shutdown();
        _settings.Dispose();
    }

    private FeverGaugeSceneScript Scene => _host.FindFirst<FeverGaugeSceneScript>()!;

    private void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            _host.Tick(Step);
    }

    private void Click(UIWidget button)
    {
        // The button's place is converted to screen coordinates through the scene's camera,
        // because the scripted mouse moves in those.
        var at = Scene.Camera!.WorldToScreenPoint(button.Transform.Position);
        _input.MoveTo(at.X, at.Y);
        // Move, press and release each get a frame of their own, so one click costs three frames,
        // during which the gauge may drain.
        Tick();
        _input.Press();
        Tick();
        _input.Release();
        Tick();
    }

    [Fact]
    public void Clicks_FiveAddsReachLevelOne_ThenLevelOneDrainsToEmpty_AndHoldKeepsThePoints()
    {
        var fever = Scene.Fever!;
        for (int i = 0; i < 5; i++)
            Click(Scene.AddButton!);
        // The last click's frame already drained a sixtieth of level 1's 10 a second.
        Assert.Equal(1, fever.CurrentFever);
        Assert.InRange(fever.CurrentFeverPoint, 99.5f, 100f);
        Assert.Equal("Level 1  bonus 10", Scene.LevelLabel!.Text);

        Tick(60);
        Assert.Equal(1, fever.CurrentFever);
        // Sixty frames are one second, which takes 10 points from nearly 100 and leaves about 90.
        Assert.InRange(fever.CurrentFeverPoint, 88f, 92f);

        Click(Scene.HoldButton!);
        float held = fever.CurrentFeverPoint;
        Tick(120);
        // Without the hold, two seconds would have drained 20 points; the range allows a loss of
        // at most 1.
        Assert.InRange(fever.CurrentFeverPoint, held - 1f, held + 0.01f);
        // The second click lets the gauge drain again, without which the last check could not
        // reach zero.
        Click(Scene.HoldButton!);

        // Ten seconds at 10 points a second drain up to 100, more than the roughly 90 left.
        Tick(60 * 10);
        Assert.Equal((0, 0f), (fever.CurrentFever, fever.CurrentFeverPoint));
    }
}
