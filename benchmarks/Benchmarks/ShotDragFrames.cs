using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// What the pull and the tutorial drag benchmarks share: a headless match screen opened in its shot view with the club
/// held by the scripted mouse, and the idle frames both measure their drag frame against.
/// </summary>
public abstract class ShotDragFrames<TScreen> where TScreen : UIPopupPanel
{
    protected const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private ScriptedInputSource _input = null!;
    protected TScreen Screen = null!;

    /// <summary>The host's folder prefix, so the two benchmarks never share a settings folder.</summary>
    protected abstract string Prefix { get; }

    protected abstract TScreen Open();

    /// <summary>Activates the opened screen for a shot, before its view changes to the shot view.</summary>
    protected abstract void Activate();

    protected abstract void ShowShotView(CommonDefine.FollowCameraState view);

    protected abstract UIWidget Handle { get; }

    protected abstract bool InputStarted { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _input = new ScriptedInputSource();
        _host = HeadlessScreenHost.Create(Prefix, _input);
        var camera = HeadlessScreenHost.PrepareMatchScreen(_host);
        Screen = Open();
        UIPopupPanelManager.Instance.Play(Screen);
        _host.Tick(Frame);
        GolfPlayerManager.Instance.m_isMyTurn = true;
        Activate();
        camera.m_CameraState = CommonDefine.FollowCameraState.NomalView;
        ShowShotView(CommonDefine.FollowCameraState.NomalView);
        for (var i = 0; i < 30; i++)
            _host.Tick(Frame);
        // The ball controller and the match listen to the drag's progress in a match.
        HeadlessScreenHost.HoldAndDrag(_host, _input, Handle, () => InputStarted, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "idle frame: one headless engine tick with the screen open, no drag")]
    public void IdleHostFrame()
    {
        var started = InputStarted;
        InputStarted = false;
        _host.Tick(Frame);
        InputStarted = started;
    }

    [Benchmark(Description = "the screen's own update with no drag")]
    public bool IdleFrame()
    {
        var started = InputStarted;
        InputStarted = false;
        Screen.OnUpdate();
        InputStarted = started;
        return started;
    }
}
