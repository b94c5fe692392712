using BenchmarkDotNet.Attributes;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The match screen's work in one frame of a pull (the handle placed, then gauge, needle and progress event) against
/// an idle frame of the same screen in its shot view, headless, with the handle held by the scripted mouse.
/// </summary>
[MemoryDiagnoser]
public class ShotPullBenchmark : ShotDragFrames<PanelInGameUI>
{
    protected override string Prefix => "golf-bench-pull-";

    protected override PanelInGameUI Open() => TemplateManager.panelInGameUI!;

    protected override void Activate() => Screen.Activate(true, 1, 0, false, false);

    protected override void ShowShotView(CommonDefine.FollowCameraState view)
    {
        Screen.ChangeView(view);
        Screen.OnEvent_ViewChangeState(view, true);
        Screen.OnEvent_ViewChangeState(view, false);
        Screen.PlayAnimationContentUI(true);
    }

    protected override UIWidget Handle => Screen.inputDataClubs.clickArea!.GetComponent<UIWidget>()!;

    protected override bool InputStarted { get => Screen.m_isInputStarted; set => Screen.m_isInputStarted = value; }

    [Benchmark(Description = "pull frame: UpdatePosition and UpdateInputUI")]
    public bool PullFrame()
    {
        var snapped = Screen.UpdatePosition();
        Screen.UpdateInputUI(snapped);
        return snapped;
    }
}
