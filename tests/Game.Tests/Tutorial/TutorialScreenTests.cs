/*
 * Checks what the tutorial screen shows for a given step, mostly by setting the step directly
 * instead of playing up to it. Each scene opens the real screen in a headless host, and the tests
 * then read the active state and text of its objects. Starting a stroke first matters where the
 * view and the club's input set must be in place. Choosing the text for a missed putt needs no
 * scene, as it depends on two distances alone.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.InGame.Tutorial;
using Step = GolfGame.Game.InGame.Tutorial.PanelInGameUITutorial.TutorialSingleSteps;

namespace GolfGame.Game.Tests.Tutorial;

/// <summary>The step guide's texts, panels and taps.</summary>
public sealed class TutorialScreenTests
{
    private sealed class Scene : TutorialScreenScene
    {
        public PanelInGameUITutorial Ui => Screen;

        public new void StartStroke(int round = 1) => base.StartStroke(round);

        public new void Tick(int frames = 1) => base.Tick(frames);

        public EngineHost H => Host;
    }

    /// <summary>
    /// The method takes the driven distance first, the reverse of the data's order. A difference of
    /// 0.04 either way still counts as the right distance and blames the needle; a putt of 2
    /// against 3 asks for more, one of 4 for less.
    /// </summary>
    [Theory]
    [InlineData(3f, 3.04f, "PuttingReleaseFailNeedle")]
    [InlineData(3f, 2.96f, "PuttingReleaseFailNeedle")]
    [InlineData(3f, 2f, "PuttingReleaseFailMore")]
    [InlineData(3f, 4f, "PuttingReleaseFailLess")]
    public void MissedPuttText_ByWorldDistanceAgainstTheStart(float start, float driving, string term) =>
        Assert.Equal(term, PanelInGameUITutorial.PuttingFailTerm(driving, start));

    /// <summary>
    /// Only round 1 is a tee shot. Round 5 is here to show that the rule is "above 1" and not a
    /// table of rounds.
    /// </summary>
    [Theory]
    [InlineData(2, Step.PuttingDrag, 1)]
    [InlineData(5, Step.PuttingDrag, 1)]
    [InlineData(1, Step.TeeShotDrag, 0)]
    public void AnyRoundAfterTheFirst_StartsAtPuttingDrag_OnStartPoint1(int round, Step step, int startPoint)
    {
        using var s = new Scene();
        s.Ui.SetTutorialStep(round);

        Assert.Equal(step, s.Ui.TutorialSingleStep);
        Assert.Equal(startPoint, s.Ui.GetStartPoint);
    }

    // The tee shot's result intro prints each distance with its unit right after the figure, at the type floor.
    [Fact]
    public void ResultIntro_EachDistancePrintsItsUnitRightAfterItsFigure_AtTheTypeFloor()
    {
        using var s = new Scene();
        // A real font is loaded before the labels are filled, because the printed bounds and sizes
        // checked below depend on its glyphs.
        s.H.UI.DefaultFont = Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        Game.RefData.DataManager.Instance.m_toYardValue = 1.0936f;

        s.Ui.SetResultIntro(14.3f, 161.4f, Galloran.Shared.EBallState.Fringe, 5f);
        s.Tick(90);

        foreach (var label in new[] { s.Ui.m_labelDrivingDistance!, s.Ui.m_labelRestDistance! })
        {
            // The unit is a sibling of its figure, found by the figure's name with "Unit"
            // appended; renaming either object in the template breaks this lookup.
            var unit = label.Transform.Parent!.Find(label.SceneObject.Name + "Unit")?.SceneObject.GetComponent<Engine.UI.UILabel>();
            Assert.NotNull(unit);
            Assert.Equal("yd", unit.Text);
            Assert.True(label.SceneObject.ActiveInHierarchy && unit.SceneObject.ActiveInHierarchy, $"{label.Text} shown with its unit");
            // Left edge of the unit minus right edge of the figure. Both positions are local to
            // the same parent, so they can be subtracted directly. A negative gap would be an
            // overlap, and more than 16 would look detached.
            var gap = unit.Transform.LocalPosition.X + unit.PrintedBounds.X - (label.Transform.LocalPosition.X + label.PrintedBounds.Z);
            Assert.InRange(gap, 0f, 16f);
            Assert.True(unit.PrintedFontSize >= Game.UI.UIStyle.MinTextSize && label.PrintedFontSize >= Game.UI.UIStyle.MinTextSize);
        }
    }

    [Fact]
    public void ClosingPanel_ContinueHintHiddenForTwoSeconds_TapBeforeTheTurnIgnored()
    {
        using var s = new Scene();
        s.Ui.SetTutorialIndicator(Step.NextAIMAtching);
        Assert.True(s.Ui.m_objNextAIMatching!.ActiveSelf);
        Assert.False(s.Ui.m_labelContinue!.SceneObject.ActiveSelf);
        // 110 frames are 1.83 s, just short of the two seconds; the next 15 bring the total to
        // 2.08 s, just past them.
        s.Tick(110);
        Assert.False(s.Ui.m_labelContinue.SceneObject.ActiveSelf);
        s.Tick(15);
        Assert.True(s.Ui.m_labelContinue.SceneObject.ActiveSelf);

        // No stroke was started in this scene, so the tap arrives outside a running turn and must
        // not be recorded, even though the hint is already visible.
        s.Ui.OnClickFunction(s.Ui.m_objNextAIMatching);

        Assert.False(s.Ui.IsContinueTabClick);
    }

    /// <summary>
    /// Steps are set one after another on the same screen, so each change must also hide what the
    /// step before had shown. PuttingComplete goes furthest and hides the whole putting group.
    /// </summary>
    [Fact]
    public void StepObjects_OnlyTheirStepShowsThem()
    {
        using var s = new Scene();
        s.StartStroke();
        Assert.True(s.Ui.m_DragShotTutorialIndicator!.ActiveSelf);
        s.Ui.SetTutorialIndicator(Step.TeeShotRelease);
        Assert.False(s.Ui.m_DragShotTutorialIndicator.ActiveSelf);
        Assert.True(s.Ui.m_objTeeShotReleaseNoti!.ActiveSelf);
        s.Ui.SetTutorialIndicator(Step.PuttingFail);
        Assert.True(s.Ui.m_objPuttingFail!.ActiveSelf);
        Assert.False(s.Ui.m_labelPuttingMsg!.SceneObject.ActiveSelf);
        s.Ui.SetTutorialIndicator(Step.PuttingComplete);
        Assert.False(s.Ui.m_objPutting!.ActiveSelf);
    }

    [Theory]
    // step | the instruction shows (with its frame)
    [InlineData(Step.PuttingDrag, true)]
    [InlineData(Step.PuttingRelease, true)]
    [InlineData(Step.PuttingReleaseFail, false)]
    [InlineData(Step.PuttingFail, false)]
    public void PuttingSteps_TheInstructionsFrameShowsOnlyWithItsText(Step step, bool shown)
    {
        using var s = new Scene();
        s.StartStroke(2);
        s.Ui.SetTutorialIndicator(step);
        s.Tick();

        // Every picture of the putting group on screen: without an instruction, none (no empty frame at the top).
        var drawn = s.H.FindAll<GolfGame.Engine.UI.UIWidget>()
            .Where(w => w.SceneObject.ActiveInHierarchy && w.Transform.IsChildOf(s.Ui.m_objPutting!.Transform))
            .Select(w => w.SceneObject.Name).ToList();
        // Activity is judged through the hierarchy, as a widget under an inactive parent isn't
        // drawn. One widget left behind, such as the frame, is enough to fail the steps that have
        // no instruction.
        Assert.Equal(shown, drawn.Count > 0);
        Assert.Equal(shown, s.Ui.m_labelPuttingMsg!.SceneObject.ActiveInHierarchy);
    }
}
