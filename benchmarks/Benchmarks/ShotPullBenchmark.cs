using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The match screen's work in one frame of a pull (the handle placed, then gauge, needle and progress event) against
/// an idle frame of the same screen in its shot view, headless, with the handle held by the scripted mouse.
/// </summary>
[MemoryDiagnoser]
public class ShotPullBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private ScriptedInputSource _input = null!;
    private PanelInGameUI _screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        _input = new ScriptedInputSource();
        _host = HeadlessScreenHost.Create("golf-bench-pull-", _input);
        var camera = HeadlessScreenHost.PrepareMatchScreen(_host);
        _screen = TemplateManager.panelInGameUI!;
        UIPopupPanelManager.Instance.Play(_screen);
        _host.Tick(Frame);
        GolfPlayerManager.Instance.m_isMyTurn = true;
        _screen.Activate(true, 1, 0, false, false);
        camera.m_CameraState = CommonDefine.FollowCameraState.NomalView;
        _screen.ChangeView(CommonDefine.FollowCameraState.NomalView);
        _screen.OnEvent_ViewChangeState(CommonDefine.FollowCameraState.NomalView, true);
        _screen.OnEvent_ViewChangeState(CommonDefine.FollowCameraState.NomalView, false);
        _screen.PlayAnimationContentUI(true);
        for (var i = 0; i < 30; i++)
            _host.Tick(Frame);
        // The ball controller and the match listen to the drag's progress in a match.
        HeadlessScreenHost.HoldAndDrag(_host, _input, _screen.inputDataClubs.clickArea!.GetComponent<UIWidget>()!, () => _screen.IsInputStarted, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "idle frame: one headless engine tick with the screen open, no pull")]
    public void IdleHostFrame()
    {
        var started = _screen.m_isInputStarted;
        _screen.m_isInputStarted = false;
        _host.Tick(Frame);
        _screen.m_isInputStarted = started;
    }

    [Benchmark(Description = "the screen's own update with no pull")]
    public bool IdleFrame()
    {
        var started = _screen.m_isInputStarted;
        _screen.m_isInputStarted = false;
        _screen.OnUpdate();
        _screen.m_isInputStarted = started;
        return started;
    }

    [Benchmark(Description = "pull frame: UpdatePosition and UpdateInputUI")]
    public bool PullFrame()
    {
        var snapped = _screen.UpdatePosition();
        _screen.UpdateInputUI(snapped);
        return snapped;
    }
}
