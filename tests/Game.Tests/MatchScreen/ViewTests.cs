/*
 * Checks which parts of the match screen appear in each camera view, and how the view buttons, the
 * desktop help and the first-match guides behave. A test opens a Scene for the touch or desktop
 * layout, then either calls ChangeView directly or starts a whole turn, and reads visibility
 * through Shown. Input tests send real presses through the scene's Press, PullAndLet and Tap,
 * while a BusListener records the view changes that result. Layout tests compare screen rectangles
 * from Rect or filter the findings of GameScreenCheck. Values that decide what a view shows, such
 * as the play count or the active club, must be set before the view changes or the turn starts.
 */
using Galloran.Shared;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Hub;
using GolfGame.Game.Tests.Match;
using GolfGame.Game.UI;
using State = GolfGame.Game.RefData.CommonDefine.FollowCameraState;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>What each camera view shows, the view buttons and the desktop's controls help.</summary>
public sealed class ViewTests
{
    /// <summary>
    /// Passes the layout choice on to the base and republishes the inherited members, adding the
    /// pointer gestures that the tests share.
    /// </summary>
    private sealed class Scene(bool pc, bool leftHanded = false) : MatchScreenScene(pc, leftHanded)
    {
        public PanelInGameUI Ui => Screen;

        public Game.Sim.Golfer.GolfPlayer Me => Golfer;

        public void Start(State view, bool myTurn = true) => StartTurn(view, myTurn);

        public void Frames(int n) => Tick(n);

        public Engine.Core.EngineHost Engine => Host;

        public System.Numerics.Vector2 Handle => HandleScreen;

        /// <summary>How far right of the screen's middle a widget's centre stands, in pixels.</summary>
        public float FromMiddle(Engine.Core.SceneObject obj) => UICamera.GetScreenPosition(obj.GetComponent<UIWidget>()!).X - 320f;

        /// <summary>
        /// Leaves the pointer down: PullAndLet continues from this state, so the two are called in
        /// that order. The frames let the screen react to the press before the test looks at it.
        /// </summary>
        public void Press(System.Numerics.Vector2 at)
        {
            Down(at);
            Tick(2);
        }

        /// <summary>Drags the pressed handle to full power and lets go.</summary>
        public void PullAndLet()
        {
            // Read once before the drag, so that all four steps are measured from the same point:
            // a quarter, a half, three quarters and the full length of a full-power pull. A frame
            // follows each step so the drag is seen as movement.
            var start = HandleScreen;
            for (var i = 1; i <= 4; i++)
            {
                Move(start + new System.Numerics.Vector2(0f, LengthOf(1f) * i / 4f));
                Tick();
            }
            Release();
            Tick(2);
        }

        public void Tap(Engine.Core.SceneObject target)
        {
            // Aims at where the widget is drawn, so anything covering it can take the tap instead.
            // Frames pass between down and up so that they arrive as separate input states.
            var at = UICamera.GetScreenPosition(target.GetComponent<UIWidget>()!);
            Down(at);
            Tick(2);
            Up();
            Tick();
        }
    }

    /// <summary>
    /// A missing object counts as not shown, and so does an active one under a hidden parent.
    /// </summary>
    private static bool Shown(Engine.Core.SceneObject? obj) => obj is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(State.RoundStart, false, true, false)]
    [InlineData(State.TopView, true, true, false)]
    [InlineData(State.TurnStartTopView, true, true, false)]
    [InlineData(State.PutterView, false, false, true)]
    [InlineData(State.NomalView, true, true, false)]
    [InlineData(State.ChaseBallStep1, false, true, false)]
    [InlineData(State.ChaseBallZoomIn, false, true, false)]
    [InlineData(State.BallSpinView, true, true, false)]
    public void EachView_ShowsItsWindAndInputSet(State view, bool wind, bool clubSet, bool puttSet)
    {
        using var s = new Scene(pc: false);

        s.Ui.ChangeView(view);

        Assert.Equal(wind, Shown(s.Ui.m_objWind));
        Assert.Equal(clubSet, Shown(s.Ui.inputDataClubs.objRoot));
        Assert.Equal(puttSet, Shown(s.Ui.inputDataPutters.objRoot));
        // Works in one direction only: the guide line may not show outside the top and shot views,
        // but within them it is not required.
        Assert.False(Shown(s.Ui.scriptGuideLine?.SceneObject) && view != State.TopView && view != State.NomalView);
    }

    // The other player's spin stays hidden on the first hole or in a shoot-out of a stage that hides spin; the own
    // spin always shows. Both popups (the combined ball and club one, the ball spin one) are told.
    [Theory]
    [InlineData(1, false, 1, false, true)]
    [InlineData(3, true, 1, false, true)]
    [InlineData(3, false, 1, false, false)]
    [InlineData(1, false, 0, false, false)]
    [InlineData(1, true, 1, true, false)]
    public void BallSpinView_HidesTheOpponentsSpin_OnlyWhereTheStageHidesIt(int round, bool shootOut, int hiddenSpin, bool myTurn, bool hidden)
    {
        // The static switch decides which popup opens, so each case runs once for either setting,
        // with a fresh scene each time so that nothing carries over from the first popup.
        foreach (var slot3 in new[] { false, true })
        {
            using var s = new Scene(pc: false);
            CommonDefine.IsSlot3_OnOff = slot3;
            var players = GolfPlayerManager.Instance;
            players.m_CurrRound = round;
            players.m_isMyTurn = myTurn;
            var roundManager = RoundManager.Instance;
            roundManager.m_isShootOut = shootOut;
            // The stage hides spin only with a value other than 0. In round 3 without a shoot-out
            // the opponent's spin shows even so, and a shoot-out in the same round hides it.
            roundManager.m_CurrStageSuffix = new CRefStageSuffix { stageID = 1, suffixType1 = (byte)ESuffixType.HiddenSpin, suffuxValue1 = hiddenSpin };

            s.Ui.OnClickBallSpin(false);

            Assert.Equal(hidden, s.Ui.m_isSpinHidden);
            // Reads the popup that this setting of the switch opens, since the screen's own flag
            // alone would not show that the popup was told.
            var told = slot3 ? TemplateManager.panelPopupSelectBallClubHanded!.uiBallContent!.m_bHideSpinChanges : TemplateManager.panelPopupBallSpin!.m_bHideSpinChanges;
            Assert.Equal(hidden, told);
        }
    }

    [Theory]
    [InlineData(EClubType.Driver, true)]
    [InlineData(EClubType.Wood, false)]
    [InlineData(EClubType.ShortIron, false)]
    public void NormalView_WithADriver_PlaysTheLensFlaresIdleClip_OtherClubsNone(EClubType club, bool flare)
    {
        using var s = new Scene(pc: false);
        // The club is set before the view changes because the flare is checked straight after
        // ChangeView, with no frame in between to pick up a later change.
        s.Me.m_activatedClub = GolfGame.Game.Tests.Golfer.Golfers.Club(club, 2, 100f, 200f);

        s.Ui.ChangeView(State.NomalView);

        var lens = s.Ui.m_aniLensFlare!;
        Assert.Equal(flare, lens.SceneObject.ActiveSelf);
        Assert.Equal(flare, lens.IsStatePlaying(PanelInGameUI.ANINAME_LENSFLARE));
        Assert.False(lens.IsStatePlaying(PanelInGameUI.ANINAME_LENSFLARE_INTRO));
        // It glows beneath the screen's controls: in their panel, under the lie panel and the player cards.
        var glow = lens.SceneObject.GetComponent<UIWidget>()!;
        // The search includes inactive widgets, so the lie panel is found whether or not this view
        // shows it.
        var lie = s.Ui.SceneObject.GetComponentsInChildren<UIWidget>(true).First(w => w.SceneObject.Name == "InStage");
        Assert.Same(lie.Panel, glow.Panel);
        Assert.True(glow.Depth < lie.Depth);
        // Leaving for the chase switches it off.
        s.Ui.ChangeView(State.ChaseBallZoomIn);
        Assert.False(lens.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ViewButton_BeforeTheTurnStarts_DoesNothing(bool pc)
    {
        using var s = new Scene(pc);
        GolfPlayerManager_MyTurn();
        // Brings up the screen step by step without the turn-start event, which is the state under
        // test. Starting the turn through the scene's Start would skip past it.
        s.Ui.Activate(true, 1, MatchScreenScene.MyPid, false, false);
        Game.Sim.GolfFollowCamera.Instance.m_CameraState = State.NomalView;
        s.Ui.ChangeView(State.NomalView);
        s.Ui.OnEvent_ViewChangeState(State.NomalView, false);
        s.Ui.PlayAnimationContentUI(true);
        s.Frames(30);
        // Proves that the button is visible, so that the tap below is ignored because of the turn
        // state and not because there was nothing to hit.
        Assert.True(Shown(s.Ui.m_btnTopView));
        // Opened only after the setup, so that view changes made while preparing the screen are
        // not counted.
        using var bus = new BusListener();

        s.Tap(s.Ui.m_btnTopView!);

        Assert.Empty(bus.ViewChanges);
        Assert.Empty(Outbox.PlayEvents());

        // The same tap on the same button now works, so the turn-start event is the only thing
        // that was missing. The list must hold exactly one change, which also rules out a delayed
        // first tap.
        EventManager.ExecuteEvent_TurnState(true);
        s.Tap(s.Ui.m_btnTopView!);
        Assert.Equal([State.TopView], bus.ViewChanges);
    }

    /// <summary>
    /// Sets only the ownership flag; the turn itself is not started by it.
    /// </summary>
    private static void GolfPlayerManager_MyTurn() => Game.Sim.GolfPlayerManager.Instance.m_isMyTurn = true;

    [Fact]
    public void OpponentsTurn_HidesTheViewButtonsAfterEveryViewChange()
    {
        using var s = new Scene(pc: false);

        s.Start(State.NomalView, myTurn: false);
        Assert.False(Shown(s.Ui.m_btnTopView));
        Assert.False(Shown(s.Ui.m_btnNomalView));

        // A view change sets up its buttons afresh, so both the change and its event are run again
        // to show that neither brings them back in the opponent's turn.
        s.Ui.ChangeView(State.TopView);
        s.Ui.OnEvent_ViewChangeState(State.TopView, false);
        Assert.False(Shown(s.Ui.m_btnTopView));
        Assert.False(Shown(s.Ui.m_btnNomalView));
        Assert.False(Shown(s.Ui.m_OnHoverCameraRotation?.SceneObject));
    }

    /// <summary>
    /// The limit is inclusive: the help shows at a stored count of 10 and is gone at 11. The count
    /// is set before the turn starts, as the top view decides on the help then.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void PcHelp_ShowsForTheFirstTenPlaysInTheTopView(int plays, bool shown)
    {
        using var s = new Scene(pc: true);
        GolfAccountManager.Instance.PcVerPlayCount = plays;
        s.Start(State.TopView);

        Assert.Equal(shown, Shown(s.Ui.m_btnControlPCInfo));
        Assert.False(Shown(s.Ui.m_OnHoverCameraRotation?.SceneObject));
    }

    /// <summary>
    /// The mirror of the desktop case above: in the same view, one layout has the help and the
    /// other has the rotation button.
    /// </summary>
    [Fact]
    public void TouchBuild_HasNoPcHelpButShowsTheRotationButtonOnItsTopView()
    {
        using var s = new Scene(pc: false);
        s.Start(State.TopView);

        Assert.False(Shown(s.Ui.m_btnControlPCInfo));
        Assert.True(Shown(s.Ui.m_OnHoverCameraRotation?.SceneObject));
    }

    // A shoot-out try's lower third plays at the turn's start in the top view: it lies clear of the Shot view button,
    // whose tap still changes the view.
    [Fact]
    public void ShootoutLowerThird_LeavesTheShotViewButtonUncovered_AndItsTapWorks()
    {
        using var s = new Scene(pc: false);
        s.Start(State.TopView);
        var overlay = s.Ui.scriptChallengeUI!;
        overlay.Activate(() => { });
        overlay.ShowStartEff(true);
        // Forty frames, about two thirds of a second, let the lower third move in. The next check
        // makes sure that it and the button are visible together, as otherwise the overlap test
        // would mean little.
        s.Frames(40);
        Assert.True(Shown(s.Ui.m_btnNomalView) && Shown(overlay.aniIntro!.SceneObject));

        var findings = GameScreenCheck.Run(s.Engine, "shootout")
            .Where(f => f.Path.Contains("LowerThird", StringComparison.Ordinal) || f.Path.Contains("BtnNomalView", StringComparison.Ordinal))
            .Where(f => f.Rule != UIScreenRule.MissingSprite).Select(f => f.ToString()).ToList();
        Assert.True(findings.Count == 0, string.Join("\n", findings));
        var banner = Rect(overlay.aniIntro.SceneObject.Transform.Find("Back")!.SceneObject);
        // Covers the places of all these buttons, including the desktop help that the touch layout
        // keeps hidden.
        foreach (var button in new[] { s.Ui.m_btnNomalView!, s.Ui.m_btnTopView!, s.Ui.m_OnHoverCameraRotation!.SceneObject, s.Ui.m_btnControlPCInfo! })
        {
            var other = Rect(button);
            // X and Y hold the smaller edges, Z and W the larger. Two boxes overlap only if all
            // four comparisons hold; sharing an edge is allowed.
            Assert.False(banner.X < other.Z && other.X < banner.Z && banner.Y < other.W && other.Y < banner.W, $"the lower third {banner} over {button.Name} {other}");
        }
        using var bus = new BusListener();
        s.Tap(s.Ui.m_btnNomalView!);
        Assert.Equal([State.NomalView], bus.ViewChanges);
    }

    /// <summary>
    /// Takes the extremes over the corners, so the result does not depend on their order: left and
    /// lower edge in X and Y, right and upper edge in Z and W.
    /// </summary>
    private static System.Numerics.Vector4 Rect(Engine.Core.SceneObject obj)
    {
        var corners = obj.GetComponent<UIWidget>()!.WorldCorners;
        return new(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    // A new player's first shot: one guide at a time in the shot view, through the real press and release on the
    // handle. The pull's guide stands first; the press takes it away and brings the release notice, which the shot
    // takes away in turn.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShotView_ShowsOneGuideAtATime_ThePullsThenTheReleaseNotice(bool pc)
    {
        using var s = new Scene(pc);
        var guides = s.Ui.scriptTutorial!;
        // Joins the names of all guides whose first target is visible. Comparing the whole string
        // therefore also fails when a second guide shows beside the expected one.
        string ShownGuides() => string.Join(",", guides.tutoData.Where(d => Shown(d.listTarget[0])).Select(d => d.type));
        s.Start(State.NomalView);

        Assert.Equal(nameof(UIObjectTutorialChecker.TutoType.NormalView_DragClub), ShownGuides());
        // The pointer stays down after this, which is what keeps the release notice up until
        // PullAndLet finishes the shot.
        s.Press(s.Handle);
        Assert.Equal(nameof(UIObjectTutorialChecker.TutoType.NormalView_ReleaseNoti), ShownGuides());
        s.PullAndLet();
        Assert.Equal("", ShownGuides());
    }

    // The guides beside a control stand on that control's side in either hand's screen, and none covers a control:
    // the left-handed screen moves the view buttons and the handle to the other sides.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Guides_StandBesideTheirControls_InEitherHandsScreen(bool leftHanded)
    {
        using var s = new Scene(pc: true, leftHanded);
        s.Start(State.TopView);
        var checker = s.Ui.scriptTutorial!;
        Engine.Core.SceneObject Of(UIObjectTutorialChecker.TutoType type) => checker.GetTutoData(type)!.listTarget[0]!;
        System.Numerics.Vector4 Guide(UIObjectTutorialChecker.TutoType type) => Rect(Of(type));
        static bool Overlap(System.Numerics.Vector4 a, System.Numerics.Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

        var view = Rect(s.Ui.m_btnNomalView!);
        var handle = Rect(s.Ui.inputDataClubs.clickArea!);
        // Only the side is compared: a negative sign means left of the middle, a positive one
        // right. Both signs must flip together for the left-handed screen, so no positions are
        // fixed here.
        Assert.Equal(MathF.Sign(s.FromMiddle(s.Ui.m_btnNomalView!)), MathF.Sign(s.FromMiddle(Of(UIObjectTutorialChecker.TutoType.TopView_ToNormalView))));
        Assert.Equal(MathF.Sign(s.FromMiddle(s.Ui.inputDataClubs.clickArea!)), MathF.Sign(s.FromMiddle(Of(UIObjectTutorialChecker.TutoType.NormalView_DragClub))));
        // The two top view guides are checked against both controls. They are measured where they
        // are laid out, whether or not they are showing.
        foreach (var type in new[] { UIObjectTutorialChecker.TutoType.TopView_ProjectorMove, UIObjectTutorialChecker.TutoType.TopView_ToNormalView })
        {
            var guide = Guide(type);
            Assert.False(Overlap(guide, view), $"{type} {guide} over the view button {view}");
            Assert.False(Overlap(guide, handle), $"{type} {guide} over the handle {handle}");
        }
    }

    // Each first-match guide, shown on its own, lies inside the screen.
    [Theory]
    [InlineData(UIObjectTutorialChecker.TutoType.TopView_ProjectorMove)]
    [InlineData(UIObjectTutorialChecker.TutoType.TopView_ToNormalView)]
    [InlineData(UIObjectTutorialChecker.TutoType.NormalView_DragClub)]
    [InlineData(UIObjectTutorialChecker.TutoType.PutterView_DragClub)]
    [InlineData(UIObjectTutorialChecker.TutoType.NormalView_ReleaseNoti)]
    [InlineData(UIObjectTutorialChecker.TutoType.PutterView_ReleaseNoti)]
    public void Guide_Shown_LiesInsideTheScreen(UIObjectTutorialChecker.TutoType type)
    {
        using var scene = new Scene(pc: true);
        scene.Start(State.TopView);
        var guide = scene.Ui.scriptTutorial!.GetTutoData(type)!.listTarget[0]!;
        // Switched on by hand, so that guides belonging to the putter view or to a pressed handle
        // can be measured without playing up to them.
        guide.SetActive(true);
        scene.Frames(2);

        // The guide's object is found by its name, "Guide" followed by the enum value, so renaming
        // either one would leave this filter with nothing to report.
        var findings = GameScreenCheck.Run(scene.Engine, "guide").Where(f => f.Path.Contains("/Guide" + type, StringComparison.Ordinal)).Select(f => f.ToString());

        Assert.Empty(findings);
    }
}
