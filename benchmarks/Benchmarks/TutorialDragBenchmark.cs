using BenchmarkDotNet.Attributes;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The tutorial screen's work in one frame of a drag (the club placed, then step, gauge, needle and progress event)
/// against an idle tutorial frame in the shot view, headless, with the club held by the scripted mouse.
/// </summary>
[MemoryDiagnoser]
public class TutorialDragBenchmark : ShotDragFrames<PanelInGameUITutorial>
{
    protected override string Prefix => "golf-bench-tutorial-";

    protected override PanelInGameUITutorial Open() => TemplateManager.panelInGameTutorial!;

    protected override void Activate()
    {
        Screen.SetTutorialStep(1);
        Screen.Activate(true, 1, 3f);
    }

    protected override void ShowShotView(CommonDefine.FollowCameraState view)
    {
        Screen.ChangeView(view);
        Screen.OnEvent_ViewChangeState(view, true);
        Screen.OnEvent_ViewChangeState(view, false);
    }

    protected override UIWidget Handle => Screen.inputDataClubs.clickArea!.GetComponent<UIWidget>()!;

    protected override bool InputStarted { get => Screen.m_isInputStarted; set => Screen.m_isInputStarted = value; }

    [Benchmark(Description = "tutorial drag frame: UpdatePosition and UpdateInputUI")]
    public bool DragFrame()
    {
        var adjusted = Screen.UpdatePosition();
        Screen.UpdateInputUI(adjusted);
        return adjusted;
    }
}
