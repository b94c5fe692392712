using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The tutorial screen's work in one frame of a drag (the club placed, then step, gauge, needle and progress event)
/// against an idle tutorial frame in the shot view, headless, with the club held by the scripted mouse.
/// </summary>
[MemoryDiagnoser]
public class TutorialDragBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private ScriptedInputSource _input = null!;
    private PanelInGameUITutorial _screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        _input = new ScriptedInputSource();
        _host = HeadlessScreenHost.Create("golf-bench-tutorial-", _input);
        var camera = HeadlessScreenHost.PrepareMatchScreen(_host);
        _screen = TemplateManager.panelInGameTutorial!;
        UIPopupPanelManager.Instance.Play(_screen);
        _host.Tick(Frame);
        GolfPlayerManager.Instance.m_isMyTurn = true;
        _screen.SetTutorialStep(1);
        _screen.Activate(true, 1, 3f);
        camera.m_CameraState = CommonDefine.FollowCameraState.NomalView;
        _screen.ChangeView(CommonDefine.FollowCameraState.NomalView);
        _screen.OnEvent_ViewChangeState(CommonDefine.FollowCameraState.NomalView, true);
        _screen.OnEvent_ViewChangeState(CommonDefine.FollowCameraState.NomalView, false);
        for (var i = 0; i < 30; i++)
            _host.Tick(Frame);
        // The ball controller and the match listen to the drag's progress in a match.
        HeadlessScreenHost.HoldAndDrag(_host, _input, _screen.inputDataClubs.clickArea!.GetComponent<UIWidget>()!, () => _screen.m_isInputStarted, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [Benchmark(Baseline = true, Description = "idle tutorial frame: one headless engine tick, no drag")]
    public void IdleHostFrame()
    {
        var started = _screen.m_isInputStarted;
        _screen.m_isInputStarted = false;
        _host.Tick(Frame);
        _screen.m_isInputStarted = started;
    }

    [Benchmark(Description = "the tutorial screen's own update with no drag")]
    public bool IdleFrame()
    {
        var started = _screen.m_isInputStarted;
        _screen.m_isInputStarted = false;
        _screen.OnUpdate();
        _screen.m_isInputStarted = started;
        return started;
    }

    [Benchmark(Description = "tutorial drag frame: UpdatePosition and UpdateInputUI")]
    public bool DragFrame()
    {
        var snapped = _screen.UpdatePosition();
        _screen.UpdateInputUI(snapped);
        return snapped;
    }
}
