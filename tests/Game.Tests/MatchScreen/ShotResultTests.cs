/*
 * Checks what the player sees and hears once a shot is struck, up to the end of the hole. The
 * sound choices are static lookups tested as tables. The other tests build a Scene, call
 * PanelInGameUI directly or raise the shoot event, then tick the host and look at active objects,
 * label texts and the sounds played. The result intros return the seconds the match should wait,
 * so several tests run that time and check what is still showing.
 */
using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using S = GolfGame.Game.RefData.CommonDefine.GolfSoundTypes;
using T = GolfGame.Game.RefData.CommonDefine.ShotEffectType;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>The accuracy effect and the shot's sounds, the live distance, the result intros and the hole's end.</summary>
public sealed class ShotResultTests
{
    private sealed class Scene : MatchScreenScene
    {
        /// <summary>
        /// The sounds are installed when the scene is built, before a test can play one, so that
        /// Sounds can match what the speaker played.
        /// </summary>
        public Scene()
            : base(false) => Assets.Sound.Sounds.Install();

        public PanelInGameUI Ui => Screen;

        public EngineHost H => Host;

        public void Frames(int n) => Tick(n);

        /// <summary>
        /// Rounds up and adds a frame, so it runs one to two frames longer than asked and never
        /// shorter. Tests close to a time limit have to leave room for that.
        /// </summary>
        public void Seconds(float s) => Tick((int)MathF.Ceiling(s / Frame) + 1);

        public void Turn(bool mine) => StartTurn(myTurn: mine);

        public void Pull(float fraction) => PullFraction(fraction);

        public void Let() => Release();

        /// <summary>
        /// In the order played, so the newest sound is the last entry.
        /// </summary>
        public IReadOnlyList<S> Sounds => Assets.Sound.Sounds.Match(Speaker);

        /// <summary>
        /// Start and current position are the same, so the distance flown begins at zero. The lie
        /// is fairway unless the test changes it.
        /// </summary>
        public GolfBall Ball(Vector3 at)
        {
            var ball = new SceneObject(Host, "Ball").AddComponent<GolfBall>();
            ball.m_StartPosition = at;
            ball._position = at;
            ball.m_InStageType = EBallState.Fairway;
            return ball;
        }
    }

    /// <summary>
    /// Stands for a flight that never lands by itself; a test ends it by setting m_FlightUpdate to
    /// null.
    /// </summary>
    private static IEnumerator Flying()
    {
        while (true)
            yield return null;
    }

    /// <summary>
    /// Over power decides before the accuracy class: a perfect tee shot with over power plays the
    /// OVER sound, and a hook from the bunker plays the PERPECT one. Without it, anything that is
    /// neither perfect nor good plays the HOOK sound, except on the green, where only over power
    /// matters.
    /// </summary>
    [Theory]
    [InlineData(EBallState.Green, T.Perfect, false, S.PUTT_GREEN_GOOD)]
    [InlineData(EBallState.Green, T.Good, true, S.PUTT_GREEN_OUT)]
    [InlineData(EBallState.Bunker, T.Hook, true, S.PUTT_BUNKER_PERPECT)]
    [InlineData(EBallState.Bunker, T.Good, false, S.PUTT_BUNKER_GOOD)]
    [InlineData(EBallState.Bunker, T.Slice, false, S.PUTT_BUNKER_HOOK)]
    [InlineData(EBallState.Tee, T.Perfect, true, S.PUTT_DRIVER_OVER)]
    [InlineData(EBallState.Tee, T.Good, false, S.PUTT_DRIVER_GOOD)]
    [InlineData(EBallState.Tee, T.Perfect, false, S.PUTT_DRIVER_PERPECT)]
    [InlineData(EBallState.Tee, T.Slice, false, S.PUTT_DRIVER_HOOK)]
    [InlineData(EBallState.Fringe, T.Hook, true, S.PUTT_WEDGE_PERPECT)]
    [InlineData(EBallState.Fringe, T.Good, false, S.PUTT_WEDGE_GOOD)]
    [InlineData(EBallState.Fringe, T.None, false, S.PUTT_WEDGE_HOOK)]
    [InlineData(EBallState.Rough, T.Perfect, false, S.PUTT_FAIRWAY_PERPECT)]
    [InlineData(EBallState.Fairway, T.Good, false, S.PUTT_FAIRWAY_GOOD)]
    [InlineData(EBallState.Rough2, T.Hook, false, S.PUTT_FAIRWAY_HOOK)]
    public void ImpactSound_ByLieClassAndOverPower(EBallState lie, T type, bool over, S sound) =>
        Assert.Equal(sound, PanelInGameUI.ImpactSoundOf(lie, type, over));

    /// <summary>
    /// The previous lie matters on and around the green: reaching it from the fringe is cheered,
    /// but staying on it is not. The fringe sounds like fairway when reached from the fairway, like
    /// rough when reached from the green, and is silent from the rough. A null means that no crowd
    /// sound is played.
    /// </summary>
    [Theory]
    [InlineData(EBallState.OB, EBallState.Tee, S.APPLAUSE_OB)]
    [InlineData(EBallState.OBBottom, EBallState.Tee, S.APPLAUSE_OB)]
    [InlineData(EBallState.Bunker, EBallState.Fairway, S.APPLAUSE_OB)]
    [InlineData(EBallState.Water, EBallState.Fairway, S.APPLAUSE_OB)]
    [InlineData(EBallState.Fairway, EBallState.Tee, S.APPLAUSE_FAIRWAY)]
    [InlineData(EBallState.Tee, EBallState.Tee, S.APPLAUSE_FAIRWAY)]
    [InlineData(EBallState.Rough, EBallState.Tee, S.APPLAUSE_ROUGH)]
    [InlineData(EBallState.Rough2, EBallState.Tee, S.APPLAUSE_ROUGH)]
    [InlineData(EBallState.Green, EBallState.Green, S.APPLAUSE_OB)]
    [InlineData(EBallState.Green, EBallState.Fringe, S.APPLAUSE_GREEN)]
    [InlineData(EBallState.Fringe, EBallState.Fairway, S.APPLAUSE_FAIRWAY)]
    [InlineData(EBallState.Fringe, EBallState.Green, S.APPLAUSE_ROUGH)]
    [InlineData(EBallState.Fringe, EBallState.Rough, null)]
    [InlineData(EBallState.None, EBallState.Tee, null)]
    [InlineData(EBallState.HoleIn, EBallState.Green, null)]
    [InlineData(EBallState.Max, EBallState.Green, null)]
    public void CrowdSound_ByStateAndPreviousState(EBallState state, EBallState prev, S? sound) =>
        Assert.Equal(sound, PanelInGameUI.CrowdSoundOf(state, prev));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ShotVoice_VariantFromTheSeededEngineRandom_ThenTheImpact(int seed)
    {
        using var s = new Scene();
        var ball = s.Ball(Vector3.Zero);
        ball.m_InStageType = EBallState.Tee;
        // A second generator with the same seed foretells the draw. The host's generator is seeded
        // only after the scene and ball exist, so draws made during setup cannot shift it; an
        // extra draw inside PlayShotSound before the voice is chosen would.
        var twin = new EngineRandom();
        twin.InitState(seed);
        s.H.Random.InitState(seed);

        s.Ui.PlayShotSound(T.Good, ball, EClubType.Driver, 1f);

        var second = twin.Range(0, 2) == 1;
        // The voice comes first and the impact second, so the last two sounds are compared in that
        // order.
        Assert.Equal([second ? S.VOICE_GOOD_02 : S.VOICE_GOOD_01, S.PUTT_DRIVER_GOOD], s.Sounds.TakeLast(2));
    }

    /// <summary>
    /// The accuracy class is whatever the release produced. The test asks only that there is one
    /// and looks up the matching objects through EffectOf.
    /// </summary>
    [Fact]
    public void Release_ShowsItsAccuracyEffectWithLabel_ForTheEffectClipOnly()
    {
        using var s = new Scene();
        s.Turn(true);
        s.Pull(0.8f);
        s.Let();
        var ball = s.Ball(Vector3.Zero);

        // Raised by hand, so the effect is tested without waiting for the shot's own delay.
        EventManager.ExecuteEvent_Shoot((int)EClubType.Driver, ball, 0.8f);
        s.Frames(1);

        Assert.NotEqual(T.None, s.Ui.m_shotEff);
        var (effect, label) = s.Ui.EffectOf(s.Ui.m_shotEff);
        Assert.True(effect!.ActiveSelf);
        Assert.True(label!.ActiveSelf);
        // Two active objects are the effect and its label, so no other class's effect is showing.
        Assert.Equal(2, s.Ui.EffectObjects().Count(o => o!.ActiveSelf));
        Assert.Equal(s.Ui.m_OriPosShotEff, s.Ui.m_objShotEffParent!.Transform.LocalPosition);
        s.Seconds(PanelInGameUITemplate.ShotEffectClipSeconds);
        Assert.DoesNotContain(s.Ui.EffectObjects(), o => o!.ActiveSelf);
    }

    /// <summary>
    /// Both cases move the same parent object. The rival's effect is shown first, so the second
    /// half also proves that its place and scale do not stick to the player's own effect.
    /// </summary>
    [Fact]
    public void RivalPerfect_ShowsOverTheirBallAtRivalScale_MineAtItsOwnPlace()
    {
        using var s = new Scene();
        var ball = s.Ball(new Vector3(2f, 0f, 30f));
        s.Ui.m_isMyTurn = false;

        s.Ui.PlayShotEff(true, T.Perfect, ball);

        var t = s.Ui.m_objShotEffParent!.Transform;
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), t.LocalScale);
        // The expected place is the ball's 3D position converted for the UI camera.
        Assert.Equal(UIUtility.Get3DPostoWorldPoint(UIUtility.UICamera, ball._position), t.Position);
        Assert.True(s.Ui.objShotEffPerfect!.ActiveSelf);

        s.Ui.m_isMyTurn = true;
        s.Ui.PlayShotEff(true, T.Perfect, ball);
        Assert.Equal(s.Ui.m_OriPosShotEff, t.LocalPosition);
        Assert.Equal(s.Ui.m_OriScaleShotEff, t.LocalScale);
    }

    [Fact]
    public void Putt_ShowsNoEffect_ButPlaysTheImpact()
    {
        using var s = new Scene();
        var ball = s.Ball(Vector3.Zero);
        ball.m_InStageType = EBallState.Green;
        // A class is set on purpose, so the missing effect is due to the putter and not to an
        // empty class.
        s.Ui.m_shotEff = T.Perfect;

        EventManager.ExecuteEvent_Shoot((int)EClubType.Putter, ball, 0.5f);

        Assert.DoesNotContain(s.Ui.EffectObjects(), o => o!.ActiveSelf);
        Assert.Equal(S.PUTT_GREEN_GOOD, s.Sounds[^1]);
        Assert.DoesNotContain(s.Sounds, x => x.ToString().StartsWith("VOICE", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InitEffectAndClearEffects_LeaveEveryEffectHidden(bool init)
    {
        using var s = new Scene();
        // Shows an effect, the lens flare and the distance label first, so that both ways of
        // clearing have something to hide.
        s.Ui.PlayShotEff(true, T.Hook, null);
        s.Ui.SetPlayLensFlare(true, true);
        s.Ui.ShowDrivingDistance(s.Ball(Vector3.Zero));

        if (init)
            s.Ui.InitEffect();
        else
            s.Ui.ClearEffects();

        Assert.DoesNotContain(s.Ui.EffectObjects(), o => o!.ActiveSelf);
        Assert.False(s.Ui.m_aniLensFlare!.SceneObject.ActiveSelf);
        Assert.False(s.Ui.m_labelMoveDistance!.SceneObject.ActiveSelf);
        Assert.False(s.Ui.m_aniFinish!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The label is refreshed by a repeating call every 0.05 second and measures over the ground
    /// only.
    /// </summary>
    [Fact]
    public void LiveDistance_EveryTwentiethOfASecondInYards_UntilTheFlightEnds()
    {
        using var s = new Scene();
        // A round factor keeps the expected texts easy to work out: ground distance times two.
        DataManager.Instance.m_toYardValue = 2f;
        var ball = s.Ball(Vector3.Zero);
        ball.m_FlightUpdate = Flying();
        var label = s.Ui.m_labelMoveDistance!;

        s.Ui.ShowDrivingDistance(ball);
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal("0.0", label.Text);

        // Height is ignored: 3 and 4 along the ground make 5, times 2 is 10.0. Counting the height
        // of 5 would give 14.1.
        ball._position = new Vector3(3f, 5f, 4f);
        s.H.Tick(0.02f);
        Assert.Equal("0.0", label.Text);
        // 0.02 + 0.031 = 0.051 second, just past the first refresh; the tick before it was too
        // early to change the text.
        s.H.Tick(0.031f);
        Assert.Equal("10.0", label.Text);
        ball._position = new Vector3(0f, 0f, 6.06f);
        s.H.Tick(0.05f);
        Assert.Equal("12.1", label.Text);

        // With the flight gone the next refresh cancels the repeating call, so moving the ball
        // afterwards leaves the last figure, 6.06 * 2 = 12.1, on the label.
        ball.m_FlightUpdate = null;
        s.H.Tick(0.05f);
        Assert.False(s.Ui.IsCallScheduled(nameof(PanelInGameUI.IvkShowDistance)));
        ball._position = new Vector3(0f, 0f, 50f);
        s.H.Tick(0.1f);
        Assert.Equal("12.1", label.Text);
    }

    /// <summary>
    /// Out of bounds the wait is the notice's clip plus the extra time, and the fade is not counted
    /// in it.
    /// </summary>
    [Fact]
    public void ResultIntro_OutOfBounds_AnswersItsClipAndTheWait_AndShowsNoDistances()
    {
        using var s = new Scene();

        var seconds = s.Ui.SetResultIntro(120f, 200f, EBallState.OB, 0.5f, EBallState.Tee);

        Assert.Equal(PanelInGameUITemplate.OutOfBoundsClipSeconds + 0.5f, seconds, 4);
        Assert.True(s.Ui.m_aniShotResultOB!.SceneObject.ActiveSelf);
        Assert.False(s.Ui.m_aniResult!.SceneObject.ActiveSelf);
        Assert.Equal("", s.Ui.m_labelDrivingDistance!.Text);
        Assert.Equal(S.APPLAUSE_OB, s.Sounds[^1]);
        // The fade's length is added here because the returned seconds leave it out.
        s.Seconds(seconds + PanelInGameUITemplate.FadeClipSeconds);
        Assert.False(s.Ui.m_aniShotResultOB.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first distance is the one left and the second the carry: 80 * 1.0936 = 87.5 and 150 *
    /// 1.0936 = 164.0. In bounds the returned wait already includes the fade.
    /// </summary>
    [Fact]
    public void ResultIntro_Fairway_AnswersResultFadeAndWait_AndShowsCarryAndRestInYards()
    {
        using var s = new Scene();
        DataManager.Instance.m_toYardValue = 1.0936f;

        var seconds = s.Ui.SetResultIntro(80f, 150f, EBallState.Fairway, 0.25f, EBallState.Tee);

        Assert.Equal(PanelInGameUITemplate.ResultClipSeconds + PanelInGameUITemplate.FadeClipSeconds + 0.25f, seconds, 4);
        Assert.True(s.Ui.m_aniResult!.SceneObject.ActiveSelf);
        Assert.Equal("164.0", s.Ui.m_labelDrivingDistance!.Text);
        Assert.Equal("87.5", s.Ui.m_labelRestDistance!.Text);
        Assert.Equal(UIUtility.GetInStageType(EBallState.Fairway), s.Ui.m_labelInStageType!.Text);
        Assert.Equal(S.APPLAUSE_FAIRWAY, s.Sounds[^1]);
        s.Seconds(seconds);
        Assert.False(s.Ui.m_aniResult.SceneObject.ActiveSelf);
    }

    // Each distance the shot prints carries its unit in a box of its own right after the figure's last digit, both
    // at the type floor inside the screen: the flight's live carry, the result's carry and distance left, the
    // shoot-out's distance left.
    [Theory]
    [InlineData("flight")]
    [InlineData("carry")]
    [InlineData("rest")]
    [InlineData("shoot-out rest")]
    public void ShotDistance_PrintsItsUnitRightAfterItsFigure_AtTheTypeFloor(string figure)
    {
        using var s = new Scene();
        // The gap is measured on the printed glyphs, so the test loads a real font.
        s.H.UI.DefaultFont = Engine.UI.UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        DataManager.Instance.m_toYardValue = 1.0936f;
        var ball = s.Ball(Vector3.Zero);
        ball.m_FlightUpdate = Flying();
        ball._position = new Vector3(0f, 8f, 190f);
        var label = figure switch
        {
            "flight" => s.Ui.m_labelMoveDistance!,
            "shoot-out rest" => s.Ui.m_labelShootoutRestDistance!,
            "carry" => s.Ui.m_labelDrivingDistance!,
            _ => s.Ui.m_labelRestDistance!,
        };

        // The result calls get five extra seconds, so the boxes are still up after the clip has
        // run.
        if (figure == "flight")
            s.Ui.ShowDrivingDistance(ball);
        else if (figure == "shoot-out rest")
            s.Ui.SetShootoutResultIntro(11.3f, EBallState.Green, 5f, EBallState.Fairway);
        else
            s.Ui.SetResultIntro(20.3f, 193.9f, EBallState.Rough, 5f, EBallState.Tee);
        s.Seconds(PanelInGameUITemplate.ResultClipSeconds);

        // The unit is a sibling of the figure and is found by name: the label's own name followed
        // by "Unit".
        var unit = label.Transform.Parent!.Find(label.SceneObject.Name + "Unit")?.SceneObject.GetComponent<Engine.UI.UILabel>();
        Assert.NotNull(unit);
        Assert.Equal("yd", unit.Text);
        Assert.True(label.SceneObject.ActiveInHierarchy && unit.SceneObject.ActiveInHierarchy, $"{label.Text} shown with its unit");
        // PrintedBounds is relative to its label, so the label's position is added. Both labels
        // have the same parent, which makes the two edges comparable.
        float Left(Engine.UI.UILabel l) => l.Transform.LocalPosition.X + l.PrintedBounds.X;
        float Right(Engine.UI.UILabel l) => l.Transform.LocalPosition.X + l.PrintedBounds.Z;
        // Below zero the unit would print over the figure; above 16 it would no longer read as
        // part of it.
        Assert.InRange(Left(unit) - Right(label), 0f, 16f);
        // Only findings on these two labels count. The slash in front keeps out widgets whose
        // names merely end the same way.
        var findings = GameScreenCheck.Run(s.H, "result")
            .Where(f => f.Path.EndsWith("/" + label.SceneObject.Name, StringComparison.Ordinal) || f.Path.EndsWith("/" + unit.SceneObject.Name, StringComparison.Ordinal))
            .Select(f => f.ToString()).ToList();
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    // The match screen as it comes, before any distance is known: no unit stands alone where its figure is empty
    // (a "yd" over the intro's stage name in the arena's first frame).
    [Fact]
    public void MatchScreen_AsItComes_ShowsNoUnitWithoutItsFigure()
    {
        using var s = new Scene();
        var units = s.H.FindAll<GolfGame.Game.UI.Widgets.UnitOfFigure>(includeInactive: true);
        // Without this check the test would pass on a screen that has no units at all.
        Assert.NotEmpty(units);
        var alone = units.Where(u => u.m_objUnit!.ActiveSelf && string.IsNullOrEmpty(u.m_labelFigure!.Text))
            .Select(u => u.m_objUnit!.Name).ToList();
        Assert.True(alone.Count == 0, "units shown without a figure: " + string.Join(", ", alone));
    }

    // A shot pulled and let go through the handle: the handle and its rail leave with the shot and stay away through
    // the result, whose box keeps clear of the spin ball and the ball button that stay up beside it.
    [Fact]
    public void Shot_TheHandleAndRailLeave_AndTheResultKeepsClearOfSpinAndBall()
    {
        using var s = new Scene();
        s.Turn(true);
        var rail = s.Ui.inputDataClubs.objRoot!.Transform.Find("Rail/Track")!.SceneObject.GetComponent<Engine.UI.UIWidget>()!;
        var handle = s.Ui.inputDataClubs.transClub!.SceneObject.GetComponent<Engine.UI.UIWidget>()!;
        // Shows that the rail really stands before the shot, so that its height below 1 afterwards
        // means it has left.
        Assert.True(Tall(rail) > 100f);

        s.Pull(0.9f);
        s.Let();
        s.Seconds(1f);
        Assert.True(Tall(rail) < 1f && Tall(handle) < 1f, $"rail {Tall(rail)}, handle {Tall(handle)} high after the shot");
        s.Ui.SetResultIntro(80f, 150f, EBallState.Fairway, 0.25f, EBallState.Tee);
        s.Frames(2);

        var box = s.Ui.m_aniResult!.SceneObject.GetComponent<Engine.UI.UIWidget>()!;
        foreach (var name in new[] { "Spin", "BtnBall" })
        {
            var other = s.Ui.SceneObject.GetComponentsInChildren<Engine.UI.UIWidget>(true).First(w => w.SceneObject.Name == name);
            Assert.False(Overlap(box, other), $"the result box covers {name}");
        }
        // Checked again because showing the result could bring the rail back.
        Assert.True(Tall(rail) < 1f, "the rail came back with the result");
    }

    /// <summary>
    /// Uses world corners, so an object scaled down to nothing measures as nothing even though its
    /// own height is unchanged.
    /// </summary>
    private static float Tall(Engine.UI.UIWidget w) => MathF.Abs(w.WorldCorners[1].Y - w.WorldCorners[0].Y);

    /// <summary>
    /// Corner 0 is the lower left, 1 the upper left and 2 the upper right. The comparison is
    /// strict, so boxes that only touch do not overlap: 0 to 10 and 10 to 20 give 10 &gt; 10, which
    /// is false.
    /// </summary>
    private static bool Overlap(Engine.UI.UIWidget a, Engine.UI.UIWidget b)
    {
        var (ca, cb) = (a.WorldCorners, b.WorldCorners);
        return MathF.Min(ca[2].X, cb[2].X) > MathF.Max(ca[0].X, cb[0].X) && MathF.Min(ca[1].Y, cb[1].Y) > MathF.Max(ca[0].Y, cb[0].Y);
    }

    // The shoot-out's intro: in bounds only the distance left, out of bounds the notice, as the regular one.
    [Theory]
    [InlineData(EBallState.Green, false)]
    [InlineData(EBallState.Water, true)]
    public void ShootoutResultIntro_ShowsTheDistanceLeft_OrTheNotice(EBallState lie, bool outOfBounds)
    {
        using var s = new Scene();
        DataManager.Instance.m_toYardValue = 1.0936f;
        // A marker text: out of bounds it must still be there, which proves that the label was not
        // written. In bounds 10 * 1.0936 gives "10.9".
        s.Ui.m_labelShootoutRestDistance!.Text = "before";

        var seconds = s.Ui.SetShootoutResultIntro(10f, lie, 0.25f, EBallState.Fairway);

        var clip = outOfBounds ? PanelInGameUITemplate.OutOfBoundsClipSeconds : PanelInGameUITemplate.ResultClipSeconds + PanelInGameUITemplate.FadeClipSeconds;
        Assert.Equal(clip + 0.25f, seconds, 4);
        Assert.Equal(outOfBounds ? "before" : "10.9", s.Ui.m_labelShootoutRestDistance.Text);
        Assert.Equal(outOfBounds, s.Ui.m_aniShotResultOB!.SceneObject.ActiveSelf);
        Assert.Equal(!outOfBounds, s.Ui.m_aniShootoutResult!.SceneObject.ActiveSelf);
        Assert.False(s.Ui.m_aniResult!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// With no fade the wait is the result clip alone, and the box must already be up halfway
    /// through it.
    /// </summary>
    [Fact]
    public void ResultIntro_WithoutFade_StillShowsTheResultWhileThePhaseWaits()
    {
        using var s = new Scene();
        s.Ui.m_aniFadeInOut = null;
        s.Ui.m_aniclipFadeIn = null;

        var seconds = s.Ui.SetResultIntro(80f, 150f, EBallState.Green, 0f, EBallState.Fringe);
        s.Seconds(seconds / 2f);

        Assert.Equal(PanelInGameUITemplate.ResultClipSeconds, seconds, 4);
        Assert.True(s.Ui.m_aniResult!.SceneObject.ActiveSelf);
        Assert.Equal(S.APPLAUSE_GREEN, s.Sounds[^1]);
    }

    /// <summary>
    /// A missing clip must not hold up the match: only the extra time is returned. Water and out of
    /// bounds use the same notice, so the second call hits the same gap and adds no second log
    /// line.
    /// </summary>
    [Fact]
    public void ResultIntro_MissingClip_WaitsOnlyTheExtraTime_LoggedOnce()
    {
        using var s = new Scene();
        s.Ui.m_aniShotResultOB = null;
        var lines = new List<string>();

        using (Log.Capture(new ListSink(lines)))
        {
            Assert.Equal(0.5f, s.Ui.SetResultIntro(0f, 0f, EBallState.Water, 0.5f, EBallState.Tee));
            Assert.Equal(0.5f, s.Ui.SetResultIntro(0f, 0f, EBallState.OB, 0.5f, EBallState.Tee));
        }

        Assert.Single(lines);
    }

    /// <summary>
    /// The first wait ends at most two frames past 1.9 seconds, still short of the two-second hold;
    /// the next 0.2 second passes it.
    /// </summary>
    [Fact]
    public void ShowFinish_HoldsTheBannerItsClipAndTwoSecondsMore()
    {
        using var s = new Scene();
        var finish = s.Ui.ShowFinish();
        // ShowFinish only hands back an enumerator; StartRoutine lets the host's ticks advance it.
        var routine = s.Ui.StartRoutine(finish);
        _ = routine;

        s.Seconds(PanelInGameUITemplate.FinishClipSeconds + 1.9f);
        Assert.True(s.Ui.m_aniFinish!.SceneObject.ActiveSelf);
        s.Seconds(0.2f);
        Assert.False(s.Ui.m_aniFinish.SceneObject.ActiveSelf);
    }

    [Fact]
    public void HoleResult_AnswersItsClip_AndWaitFinishEndWaitsForTheExitButton()
    {
        using var s = new Scene();

        Assert.True(s.Ui.ShowPlayerResult(CommonDefine.PointTable.Birdie, true) > 0f);
        // Stepped by hand, one MoveNext at a time. The first step shows the exit button, further
        // steps keep waiting, and the routine ends only after the click.
        var wait = s.Ui.WaitFinishEnd();
        Assert.True(wait.MoveNext());
        Assert.True(s.Ui.scriptPlayerResult!.btnExit!.ActiveSelf);
        Assert.True(wait.MoveNext());

        s.Ui.scriptPlayerResult.OnClickBtn(s.Ui.scriptPlayerResult.btnExit);
        Assert.False(wait.MoveNext());
    }

    /// <summary>
    /// Collects log lines in the test's own list, which can still be read after the capture has
    /// ended.
    /// </summary>
    private sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(in LogEntry entry) => lines.Add(entry.Line);
    }
}
