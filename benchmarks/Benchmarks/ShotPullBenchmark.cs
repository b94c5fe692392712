using System.Numerics;
using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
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
    private Vector2 _handle;

    [GlobalSetup]
    public void Setup()
    {
        _input = new ScriptedInputSource();
        _host = HeadlessScreenHost.Create("golf-bench-pull-", _input);
        GameLayers.Register();
        CommonDefine.IsGooglePlayGamesPC = true;
        _ = UIPopupPanelManager.Instance;
        var camera = MatchCameraFactory.Create(_host);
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
        // The ball controller and the match listen to the pull's progress in a match.
        EventManager.SetEvent_Inputting((_, _, _, _, _) => { }, true);
        EventManager.SetEvent_Inputting((_, _, _, _, _) => { }, true);
        EventManager.ExecuteEvent_TurnState(true);
        var area = _screen.inputDataClubs.clickArea!.GetComponent<UIWidget>()!;
        _handle = TemplateManager.Instance.UI2DCamera!.GetScreenPosition(area);
        _input.MoveTo(_handle.X, _handle.Y).Press();
        _host.Tick(Frame);
        _host.Tick(Frame);
        _input.MoveTo(_handle.X, _handle.Y + 120f);
        _host.Tick(Frame);
        if (!_screen.IsInputStarted)
            throw new InvalidOperationException("the pull did not start");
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
