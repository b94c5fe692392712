/*
 * Checks the match screen's turn information by driving the real panel and reading back labels,
 * colours, clip names and active flags. A test first opens a Scene, which builds the screen, then
 * puts its inputs into shared singletons such as WindManager or GolfPlayerManager, calls the
 * panel, and asserts. Where the result depends on time, the test either ticks frames, reckoned at
 * 60 a second, or replaces the server clock with a delegate over a local variable. The later tests
 * look at layout instead: they measure widget boxes with the two overlap helpers at the end.
 * Singleton values are set after the scene is created and before the call that reads them.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.Tests.Assets.Sound;
using GolfGame.Game.Tests.Golfer;
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.MatchScreen;

/// <summary>The turn banner and timer, the lie panel, the wind, the guide line and the hole result.</summary>
public sealed class TurnInfoTests
{
    /// <summary>
    /// Republishes the inherited members under public names so that the tests can reach them. The
    /// false handed to the base is the argument the view tests' scene calls pc, so these tests run
    /// on the touch layout.
    /// </summary>
    private sealed class Scene() : MatchScreenScene(false)
    {
        public PanelInGameUI Ui => Screen;

        public Game.Sim.Golfer.GolfPlayer Me => Golfer;

        public void Frames(int n) => Tick(n);

        public EngineHost H => Host;

        public HeardAudioDevice Heard => Speaker;
    }

    /// <summary>
    /// The clip player starts inactive, so its ActiveSelf flag alone tells whether ShowBallAction
    /// reached it. The same golfer is passed on the closed and on the open screen, which leaves the
    /// screen's own state as the only difference between the two calls.
    /// </summary>
    [Fact]
    public void BallAction_PlaysTheOpenScreensBallAnimationForTheGolfersBall_AndNothingOnAClosedScreen()
    {
        using var s = new Scene();
        var anim = new SceneObject(s.H, "show ball").AddComponent<ClipPlayer>();
        anim.AddClip(Tests.UI.Anim.AnimFixture.MoveX("show", 0.5f));
        anim.DefaultClip = anim["show"]!.Clip;
        anim.SceneObject.SetActive(false);
        s.Ui.m_aniShowBall = anim;
        var golfer = Golfers.Register(8, 1, Golfers.Set(Golfers.Ball(201, 1, true)));
        var popups = Game.UI.UIPopupPanelManager.Instance;

        s.Ui.SceneObject.SetActive(false);
        popups.ShowBallAction(golfer);
        Assert.False(anim.SceneObject.ActiveSelf);

        s.Ui.SceneObject.SetActive(true);
        popups.ShowBallAction(golfer);
        Assert.True(anim.SceneObject.ActiveSelf);
        Assert.True(anim.IsPlaying);

        // Once played the animation goes, the ball's own icons taking its place.
        s.Frames(40);
        // Forty frames are about 0.67 s, longer than the 0.5 s clip, so the routine has run to its
        // end: it must switch the object off and also drop its own handle.
        Assert.False(anim.SceneObject.ActiveSelf);
        Assert.Null(s.Ui.m_ShowBallRoutine);
    }

    /// <summary>
    /// A null golfer is a valid input: the call still hands the ball state to the lie panel, leaves
    /// the banner off and answers 1 instead of a banner's length.
    /// </summary>
    [Fact]
    public void SetPlayTurn_WithoutAGolfer_AnswersOneAndShowsOnlyTheLie()
    {
        using var s = new Scene();

        Assert.Equal(1f, s.Ui.SetPlayTurn(EBallState.Fairway, 1, null, false, false));

        Assert.False(s.Ui.scriptTurn!.SceneObject.ActiveSelf);
        Assert.Equal(EBallState.Fairway, s.Ui.scriptInStage!.m_ballState);
    }

    /// <summary>
    /// The returned seconds and the banner go together: 1.5 with a banner, 0 when re-entering, so a
    /// caller that waits for the returned time does not wait for a banner that was never shown.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, true)]
    [InlineData(true, 0f, false)]
    public void SetPlayTurn_ShowsTheBannerUnlessReEntering(bool reEntry, float seconds, bool banner)
    {
        using var s = new Scene();

        Assert.Equal(seconds, s.Ui.SetPlayTurn(EBallState.Fairway, 1, s.Me, false, reEntry));

        Assert.Equal(banner, s.Ui.scriptTurn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TurnBanner_OnTheGreen_UsesTheOnGreenClipAndHidesItselfWhenItEnds()
    {
        using var s = new Scene();

        var seconds = s.Ui.SetPlayTurn(EBallState.Green, 1, s.Me, false, false);

        Assert.EndsWith("OnGreenTurn", s.Ui.scriptTurn!.m_playedAni, StringComparison.Ordinal);
        // Turns the returned seconds into frames at 60 a second and adds three, so the check falls
        // just after the end of the clip. Hiding must also empty m_playedAni, or the banner would
        // still report a finished clip.
        s.Frames((int)(seconds * 60f) + 3);
        Assert.False(s.Ui.scriptTurn.SceneObject.ActiveSelf);
        Assert.Equal("", s.Ui.scriptTurn.m_playedAni);
    }

    /// <summary>
    /// 2.125 has an exact binary form, so it is a true half: rounding to even would give 2.12, away
    /// from zero gives 2.13. The other rows show that trailing zeros are dropped, 2.0 becoming "2"
    /// and 0.004 becoming "0".
    /// </summary>
    [Theory]
    [InlineData(2.125f, "2.13")]
    [InlineData(2.0f, "2")]
    [InlineData(0.004f, "0")]
    public void WindNumber_RoundsHalvesAwayFromZero(float power, string text)
    {
        using var s = new Scene();

        Assert.Equal(text, PanelInGameUI.FormatWind(power));
    }

    // With no wind, or the camera looking straight down, a flattened direction is zero and has no angle.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 0f, -1f, 0f)]
    public void WindArrow_WithAZeroDirection_TurnsToAngleZero(float wx, float wy, float wz, float cx, float cy, float cz)
    {
        using var s = new Scene();
        WindManager.Instance.m_WindDir = new Vector3(wx, wy, wz);
        var camera = GolfFollowCamera.Instance;
        // A camera looking straight down has a forward vector parallel to the Y axis, which cannot
        // serve as its up vector as well, so that row takes Z for up.
        camera._transform.Rotation = Engine.Mathematics.MathUtil.LookRotation(new Vector3(cx, cy, cz), cy < 0f ? Vector3.UnitZ : Vector3.UnitY);

        s.Ui.OnRotationWind(true);

        // An angle of zero must leave the arrow at its stored starting rotation. The NaN check
        // comes first because normalising a zero vector yields NaN, which would otherwise spread
        // into the quaternion.
        Assert.Equal(0f, PanelInGameUI.WindAngle());
        var rotation = s.Ui.m_trWindArrow!.LocalRotation;
        Assert.False(float.IsNaN(rotation.W) || float.IsNaN(rotation.X));
        Assert.Equal(s.Ui.m_OriWindRot, rotation);
    }

    /// <summary>
    /// With the camera at its identity rotation nothing is turned away, so a wind along +X has to
    /// read as plus 90 degrees. This fixes the sign of the angle as well as its size; two decimals
    /// leave room for float trigonometry.
    /// </summary>
    [Fact]
    public void WindArrow_TurnsByTheWindAsTheCameraSeesIt()
    {
        using var s = new Scene();
        WindManager.Instance.m_WindDir = new Vector3(1f, 0f, 0f);
        GolfFollowCamera.Instance._transform.Rotation = Quaternion.Identity;

        Assert.Equal(90f, PanelInGameUI.WindAngle(), 2);
    }

    // The day was stored as its day of the month only: 5 April read as 5 March's day and gave no hint.
    [Theory]
    [InlineData(20260305, 2026, 4, 5, true)]
    [InlineData(20260405, 2026, 4, 5, false)]
    [InlineData(5, 2026, 4, 5, false)]
    [InlineData(4, 2026, 4, 5, true)]
    public void LiePowerHint_IsOncePerDateNotPerDayOfTheMonth(int stored, int year, int month, int day, bool hint)
    {
        using var s = new Scene();
        Golfers.Config(s.H, "IngamePowerPopupAutoUnlockStage;1,x,3");
        var account = GolfAccountManager.Instance;
        account.m_PID = MatchScreenScene.MyPid;
        account.DailyFirstGameDay = stored;
        var today = new DateTime(year, month, day, 10, 0, 0, DateTimeKind.Local);

        // The first call also records the date, so the second, with the same arguments, must
        // answer false whatever the first one said. The third moves on a day but passes 2 as its
        // first argument, which shows that a new date alone is not enough. A stored 5 still counts
        // as today on 5 April, while a stored 4 does not.
        Assert.Equal(hint, s.Ui.isCoveredArrowIndicateCheck(1, s.Me, today));
        Assert.False(s.Ui.isCoveredArrowIndicateCheck(1, s.Me, today));
        Assert.False(s.Ui.isCoveredArrowIndicateCheck(2, s.Me, today.AddDays(1)));
    }

    /// <summary>
    /// Equal bounds print as one number, different ones as a range with the colour repeated before
    /// each. The buff recolours only the numbers: Rough 80 to 90 goes from F19F00 to F5FF5B while
    /// m_htmlString, and with it the lie's label, keeps F19F00.
    /// </summary>
    [Theory]
    [InlineData(EBallState.Fairway, 90, 90, 0, "#27E02F", "[FFFFFF]90%[-]")]
    [InlineData(EBallState.Rough, 80, 90, 0, "#F19F00", "[F19F00]80 ~ [F19F00]90%[-]")]
    [InlineData(EBallState.Bunker, 50, 70, 0, "#FF0000", "[FF0000]50 ~ [FF0000]70%[-]")]
    [InlineData(EBallState.Water, 100, 100, 0, "#FFFFFF", "[FFFFFF]100%[-]")]
    [InlineData(EBallState.Rough, 80, 90, 1, "#F19F00", "[F5FF5B]80 ~ [F5FF5B]90%[-]")]
    public void LiePanel_ColoursByLieAndBuff(EBallState lie, int min, int max, int buff, string html, string text)
    {
        using var s = new Scene();
        var panel = s.Ui.scriptInStage!;

        panel.SetData("lie", "sprite", lie, false);
        panel.UpdateCoveredValue(min, max, buff);

        Assert.Equal(html, panel.m_htmlString);
        // The expected colour goes through the same parser, so the label is compared as a parsed
        // colour and the test also fails if the string cannot be read.
        Assert.True(HtmlColor.TryParse(html, out var colour));
        Assert.Equal(colour, panel.labelInStage!.Color);
        Assert.Equal(text, panel.labelCovered!.Text);
    }

    /// <summary>
    /// The middle value is the integer mean cut towards zero: (3 + 4) / 2 gives 3 and (-3 - 4) / 2
    /// gives -3, where rounding down would give -4.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "[FFFFFF]4%[-]", "[FFFFFF]3%[-]", "[FFFFFF]3%[-]")]
    [InlineData(-3, -4, "[FFFFFF]-4%[-]", "[FFFFFF]-3%[-]", "[FFFFFF]-3%[-]")]
    public void PowerInfo_ShowsMaximumMiddleAndMinimum(int min, int max, string maxText, string middleText, string minText)
    {
        using var s = new Scene();
        // The panel's own reference may still be unset here, so the component is then taken
        // straight from its object.
        var info = s.Ui.scriptInStage!.uiPowerInfo ?? s.Ui.scriptInStage.objPowerInfo!.GetComponent<UIObjectInPowerInfo>()!;
        var before = info.labelInStage!.Color;

        // The third argument cannot be parsed as a colour on purpose: the label must keep the
        // colour read just before instead of turning black or failing.
        info.SetData("Rough", "sprite", "not a colour", "[FFFFFF]", min, max);

        Assert.Equal((maxText, middleText, minText), (info.labelMax!.Text, info.labelMiddleList[0]!.Text, info.labelMinList[0]!.Text));
        Assert.Equal(before, info.labelInStage.Color);
    }

    /// <summary>
    /// The seconds are cut, not rounded: 4.9 left shows 4. Server time is pinned before the
    /// deadline is set, so no real time passes between setting it and reading it.
    /// </summary>
    [Theory]
    [InlineData(4.9f, "[FFFFFF]4[-]")]
    [InlineData(12f, "[FFFFFF]12[-]")]
    public void Timer_ShowsWholeSecondsLeft(float left, string text)
    {
        using var s = new Scene();
        var timer = s.Ui.m_listProfile[0]!.m_objTimer!;
        var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var players = GolfPlayerManager.Instance;
        players.ServerTime = () => now;
        players.m_PlayerTurnTime = 20f;
        players.SetRemainTime(now.AddSeconds(left));
        timer.Activate();

        timer.UpdateTimer();

        Assert.Equal(text, timer.labelTime!.Text);
    }

    /// <summary>
    /// The threshold is compared with whole seconds: 10.5 left counts as 10 and pulses at a
    /// threshold of 10, while 11.5 counts as 11 and does not. With a threshold of 0, 8 seconds left
    /// stays calm.
    /// </summary>
    [Theory]
    [InlineData(0, 8f, false)]
    [InlineData(10, 10.5f, true)]
    [InlineData(10, 11.5f, false)]
    public void Timer_PulsesFromTheWarningThreshold(int threshold, float left, bool pulsing)
    {
        using var s = new Scene();
        DataManager.Instance.m_timeWarningTime = threshold;
        var timer = s.Ui.m_listProfile[0]!.m_objTimer!;
        var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        GolfPlayerManager.Instance.ServerTime = () => now;
        GolfPlayerManager.Instance.SetRemainTime(now.AddSeconds(left));
        timer.Activate();

        timer.UpdateTimer();
        timer.UpdateTimer();

        Assert.Equal(pulsing, timer.m_bActivateWarning);
        // White is the calm colour, so any other leading tag means the pulse has reached the text
        // as well as the flag.
        Assert.Equal(pulsing, !timer.labelTime!.Text.StartsWith("[FFFFFF]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The clock starts 6.5 s before the deadline and moves 0.1 s after each update, so the 80
    /// steps cover 8 s and run past zero. Whole seconds 5, 4, 3, 2, 1 and 0 sound once each, which
    /// makes six; the repeated updates within a second and those after the deadline add nothing.
    /// </summary>
    [Fact]
    public void Timer_TicksOncePerNewSecondFromFiveDown()
    {
        using var s = new Scene();
        var timer = s.Ui.m_listProfile[0]!.m_objTimer!;
        var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var players = GolfPlayerManager.Instance;
        // The delegate captures the variable, not its value, so advancing now in the loop moves
        // the server clock too.
        players.ServerTime = () => now;
        players.SetRemainTime(now.AddSeconds(6.5));
        timer.Activate();
        Sounds.Install();

        for (var i = 0; i < 80; i++)
        {
            timer.UpdateTimer();
            now = now.AddSeconds(0.1);
        }

        Assert.Equal(6, Sounds.Ui(s.Heard).Count(x => x == CommonDefine.GolfUISoundType.TimeCount));
    }

    /// <summary>
    /// A recorded hole-in turns the banner into its last-turn form, and the lie then picks between
    /// the two clips. The expected text is looked up by its term, so the test does not depend on
    /// the wording.
    /// </summary>
    [Theory]
    [InlineData(EBallState.Fairway, "UIObjectTurn_NotiShootout", "LastTurn")]
    [InlineData(EBallState.Green, "UIObjectTurn_NotiShootout", "LastOnGreenTurn")]
    public void TurnBanner_LastTurnAfterAHoleOut_SaysWhatIsAtStake(EBallState lie, string term, string clip)
    {
        using var s = new Scene();
        GolfPlayerManager.Instance.SetHoleIn(99);

        s.Ui.SetPlayTurn(lie, 1, s.Me, false, false);

        Assert.Equal(clip, s.Ui.scriptTurn!.m_playedAni);
        Assert.Equal(Game.UI.LocalizeUtility.Localize(term), s.Ui.scriptTurn.m_labelLastShot!.Text);
        Assert.True(s.Ui.scriptTurn.m_labelLastShot.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The hole-in and the green lie would together give LastOnGreenTurn, as the test above shows.
    /// The shoot-out flag, the fourth argument, has to win over both.
    /// </summary>
    [Fact]
    public void TurnBanner_ShootoutTurn_AlwaysTakesTheShootoutClip()
    {
        using var s = new Scene();
        GolfPlayerManager.Instance.SetHoleIn(99);

        s.Ui.SetPlayTurn(EBallState.Green, 1, s.Me, true, false);

        Assert.Equal("ShootoutTurn", s.Ui.scriptTurn!.m_playedAni);
    }

    [Fact]
    public void BallIcon_TheSameBallAgain_IsNotAskedForAgain_UntilTheScreenOpensAnew()
    {
        using var s = new Scene();
        // Builds a new object on every call, so a repeat can only be recognised by the ball's ID
        // and not by its reference.
        static BallEquipment Ball(int id) => new() { ItemID = id, RefData = new VORN.ReferenceTable.CRefBall { ID = id } };
        var first = s.Ui.BallRequest;

        s.Ui.RefreshBallTexture(Ball(301));
        s.Ui.RefreshBallTexture(Ball(301));
        Assert.Equal(first + 1, s.Ui.BallRequest);

        s.Ui.RefreshBallTexture(Ball(302));
        Assert.Equal(first + 2, s.Ui.BallRequest);
        // Opening the screen forgets the last ball, so 302 is requested again although it was the
        // latest one shown. The counter is compared with its starting value because the scene
        // itself may already have made requests.
        s.Ui.OnIn(false);
        s.Ui.RefreshBallTexture(Ball(302));
        Assert.Equal(first + 3, s.Ui.BallRequest);
    }

    [Fact]
    public void GuideLine_TwoClubsSharingAStatRowAndLevel_NeitherReplayTheChangeNorChangeTheText()
    {
        using var s = new Scene();
        // Clubs 9001 and 9002 share stat group 77; 9003 has a group of its own.
        Assert.True(CReferenceManager.Instance.RegistRefClub([
            new CRefClub { ID = 9001, statGroupID = 77, type = (byte)EClubType.LongIron },
            new CRefClub { ID = 9002, statGroupID = 77, type = (byte)EClubType.ShortIron },
            new CRefClub { ID = 9003, statGroupID = 78, type = (byte)EClubType.Wedge }]));
        Assert.True(CReferenceManager.Instance.RegistRefClubStatGroup([
            new CRefClubStatGroup { groupID = 77, level = 1, guideLine = 40f }, new CRefClubStatGroup { groupID = 78, level = 1, guideLine = 55f }]));
        var guide = s.Ui.scriptGuideLine!;
        var change = guide.SceneObject.AddComponent<ClipPlayer>();
        change.DefaultClip = new AnimationClip("GuideChange", 0.5f);
        guide.aniChange = change;
        guide.Clear();

        // No frame is ticked between the updates, so a change clip started here would still be
        // playing at the check below. Its absence shows that the first update after a Clear does
        // not start it either.
        guide.UpdateData(9001, 1);
        Assert.Equal("40%", guide.labelRate!.Text);
        // A marker the panel would not write: had the update for 9002 set the text again, it would
        // read 40% and the rewrite would go unnoticed without it.
        guide.labelRate.Text = "kept";
        guide.UpdateData(9002, 1);

        Assert.Equal("kept", guide.labelRate.Text);
        Assert.False(change.IsStatePlaying("GuideChange"));
        guide.UpdateData(9003, 1);
        Assert.Equal("55%", guide.labelRate.Text);
        Assert.True(change.IsStatePlaying("GuideChange"));
    }

    /// <summary>
    /// The label starts at 55% so that the dash must have been written by the update and is not
    /// merely a leftover. The line sprite is removed as well, so both calls have to cope without
    /// it.
    /// </summary>
    [Fact]
    public void GuideLine_AClubWithoutARow_AfterAClear_ShowsADashAndTheShotLine()
    {
        using var s = new Scene();
        var guide = s.Ui.scriptGuideLine!;
        guide.labelRate!.Text = "55%";
        guide.sprLine = null;

        guide.Clear();
        guide.UpdateData(424242, 1);

        Assert.Equal("-", guide.labelRate.Text);
        Assert.Null(guide.m_activated);
    }

    /// <summary>
    /// ResultOf must answer for every value it is given: None gets the good clip and the cast -7
    /// the bad one, both without a voice. A missing voice does not shorten anything, as Show
    /// answers 1.2 s in each row.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.PointTable.HoleInOne, true, UIObjectFinishResult.ANINAME_GOOD, true)]
    [InlineData(CommonDefine.PointTable.None, false, UIObjectFinishResult.ANINAME_GOOD, false)]
    [InlineData(CommonDefine.PointTable.Par, false, UIObjectFinishResult.ANINAME_NORMAL, true)]
    [InlineData(CommonDefine.PointTable.Bogey, false, UIObjectFinishResult.ANINAME_BAD, true)]
    [InlineData((CommonDefine.PointTable)(-7), false, UIObjectFinishResult.ANINAME_BAD, false)]
    public void HoleResult_PlaysItsVoiceAndClip(CommonDefine.PointTable point, bool holeIn, string clip, bool voice)
    {
        using var s = new Scene();
        var result = s.Ui.scriptPlayerResult!;

        var seconds = result.Show(point, holeIn);

        Assert.Equal(clip, UIObjectFinishResult.ResultOf(point).Clip);
        Assert.Equal(voice, UIObjectFinishResult.ResultOf(point).Voice is not null);
        Assert.Equal(1.2f, seconds, 3);
        Assert.True(result.SceneObject.ActiveSelf);
        // No frame has been ticked since Show, so the result must still count as running.
        Assert.False(result.IsFinished());
    }

    /// <summary>
    /// The keeping call comes first, so the profile set at the top serves both halves: true leaves
    /// the card valid, false empties it.
    /// </summary>
    [Fact]
    public void PanelInGameUI_Clear_KeepsOrClearsTheCardsByFade()
    {
        using var s = new Scene();
        s.Ui.SetProfile(s.Me, null);
        Assert.True(s.Ui.m_listProfile[0]!.ValidProfile());

        s.Ui.Clear(true);
        Assert.True(s.Ui.m_listProfile[0]!.ValidProfile());

        s.Ui.Clear(false);
        Assert.False(s.Ui.m_listProfile[0]!.ValidProfile());
    }

    /// <summary>
    /// The return value is a waiting time, so a missing clip has to mean no wait and not an error.
    /// </summary>
    [Fact]
    public void PlayAnimationContentUI_WithoutAClip_AnswersZero()
    {
        using var s = new Scene();
        s.Ui.m_clipShowContentsUI = null;

        Assert.Equal(0f, s.Ui.PlayAnimationContentUI(true));
    }

    /// <summary>
    /// The names are keys into Figure below. A new one needs its own arm there, because an
    /// unmatched name falls to the turn banner's wind label.
    /// </summary>
    public static TheoryData<string, string> HudFigures => new()
    {
        { "wind", "m/s" },
        { "distance to the pin", "yd" },
        { "club reach", "yd" },
        { "height", "m" },
        { "turn banner's wind", "m/s" },
    };

    [Theory]
    [MemberData(nameof(HudFigures))]
    public void HudFigure_ShowsItsUnitBesideIt_InABoxOfItsOwn_InsideItsPanel(string figure, string unit)
    {
        using var s = new Scene();
        var (label, unitName) = Figure(s.Ui, figure);
        var part = label.Transform.Parent!;
        // Parts such as the banner start hidden, so the whole chain of parents is switched on
        // before anything is measured.
        for (var t = part; t is not null; t = t.Parent)
            t.SceneObject.SetActive(true);
        // As a player sees it: the figure with a number, its unit beside it (a unit alone is hidden from the start).
        if (string.IsNullOrEmpty(label.Text))
            label.Text = "192.4";
        s.Frames(1);

        var unitLabel = part.Find(unitName)?.SceneObject.GetComponent<UILabel>();

        Assert.NotNull(unitLabel);
        Assert.Equal(unit, unitLabel.Text);
        Assert.True(unitLabel.SceneObject.ActiveSelf);
        Assert.False(Overlap(label, unitLabel), $"{figure}: the unit's box overlaps the figure's");
        var panel = part.SceneObject.GetComponent<UIWidget>()!;
        // A widget's position is taken as its centre, so its edges lie half a width to either
        // side. In a panel 200 wide both edges must fall between -100 and 100. Only the horizontal
        // extent is checked.
        foreach (var widget in new UIWidget[] { label, unitLabel })
        {
            Assert.InRange(widget.Transform.LocalPosition.X - widget.Width / 2f, -panel.Width / 2f, panel.Width / 2f);
            Assert.InRange(widget.Transform.LocalPosition.X + widget.Width / 2f, -panel.Width / 2f, panel.Width / 2f);
        }
    }

    /// <summary>
    /// Pairs a figure's label with the name of its unit object, which the callers look up as a
    /// child of the label's parent. Moving a unit out from beside its label would therefore make
    /// the lookup fail.
    /// </summary>
    private static (UILabel Figure, string Unit) Figure(PanelInGameUI ui, string figure) => figure switch
    {
        "wind" => (ui.m_labelWindNum!, "WindNumUnit"),
        "distance to the pin" => (ui.m_labelHoleRestDist!, "HoleRestUnit"),
        "club reach" => (ui.scriptClub!.labelDistance!, "Yard"),
        "height" => (ui.scriptClub!.labelHeight!, "HeightUnit"),
        _ => (ui.scriptTurn!.m_labelWind!, "WindUnit"),
    };

    // A figure not yet known (no distance on a scripted hole, no aim height) leaves its unit out rather than alone.
    [Theory]
    [InlineData("distance to the pin", "192.4")]
    [InlineData("club reach", "230")]
    [InlineData("height", "12.5")]
    public void HudFigure_WithNoNumber_ShowsNoUnit_AndTheUnitComesBackWithTheNumber(string figure, string number)
    {
        using var s = new Scene();
        var (label, unitName) = Figure(s.Ui, figure);
        // Without active parents ActiveInHierarchy would be false in any case, and the check for
        // the hidden unit would pass without proving anything.
        for (var t = label.Transform.Parent; t is not null; t = t.Parent)
            t.SceneObject.SetActive(true);
        var unit = label.Transform.Parent!.Find(unitName)!.SceneObject;

        label.Text = string.Empty;
        // The unit follows the text when the screen ticks, so each change of the label is given a
        // frame before the check.
        s.Frames(1);
        Assert.False(unit.ActiveInHierarchy, $"{figure}: the unit shows with no number");

        label.Text = number;
        s.Frames(1);
        Assert.True(unit.ActiveInHierarchy, $"{figure}: the unit is missing beside {number}");
    }

    // The wind panel's skill badges say what the golfer's skills do to the wind, in percent, and only while one acts:
    // a golfer without wind skills sees no badge; one with them reads each effect at the type floor, inside the
    // screen, clear of the rival's card beside them.
    [Theory]
    [InlineData(0, 0, null, null)]
    [InlineData(5, 0, "- 5%", null)]
    [InlineData(5, 20, "- 5%", "+ 20%")]
    [InlineData(30, 20, "- 30%", "+ 20%")]
    public void WindSkillBadges_ShowEachActingSkillsEffectInPercent_AtTheTypeFloor_ClearOfTheCards(int resist, int rise, string? resistText, string? riseText)
    {
        using var s = new Scene();
        // A real font is loaded because the printed size checked below depends on measured text.
        s.H.UI.DefaultFont = UIFont.Load(Path.Combine(GolfGame.Game.Tests.RefData.TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        var golfer = Golfers.Register(8, 1, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 100, 200,
            skills: [Golfers.Skill(CommonDefine.eSkillTypes.ResistWind, resist), Golfers.Skill(CommonDefine.eSkillTypes.RiseWind, rise)])));
        // The skills sit on the club, so the golfer must have it activated before SetWindObject
        // works out the badges.
        golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Driver, 1);
        s.Ui.m_objWind!.SetActive(true);

        s.Ui.SetWindObject(golfer);
        s.Frames(2);

        var badges = new[] { s.Ui.scriptWindSkillInfo!, s.Ui.scriptGlobalWindSkillInfo!, s.Ui.scriptRiseWindSkillInfo! };
        // A hidden badge is mapped to null, so one comparison covers both visibility and text. The
        // middle badge, the global one, must stay hidden in every row; values 5 and 20 give "-
        // 5%", null and "+ 20%".
        Assert.Equal(new[] { resistText, null, riseText }.AsEnumerable(), badges.Select(b => b.SceneObject.ActiveInHierarchy ? b.labelValue!.Text : null));
        // The layout check covers the whole screen, so its findings are narrowed to the badges'
        // own branch; other findings do not fail this test.
        var findings = GameScreenCheck.Run(s.H, "hud").Where(f => f.Path.Contains("/WindSkills/", StringComparison.Ordinal)).Select(f => f.ToString()).ToList();
        Assert.True(findings.Count == 0, string.Join("\n", findings));
        var rival = s.Ui.playerProfileRival!.GetComponent<UIWidget>()!;
        foreach (var badge in badges.Where(b => b.SceneObject.ActiveInHierarchy))
        {
            var box = badge.SceneObject.GetComponent<UIWidget>()!;
            Assert.True(badge.labelValue!.PrintedFontSize >= UIStyle.MinTextSize, $"{badge.labelValue.Text} printed at {badge.labelValue.PrintedFontSize:0.0} px");
            Assert.False(WorldOverlap(box, rival), $"the badge {badge.labelValue.Text} lies over the rival's card");
            // The badge's right edge may not pass the wind panel's right edge, with half a pixel
            // allowed for rounding.
            Assert.InRange(box.WorldCorners[2].X, box.WorldCorners[0].X, s.Ui.m_objWind.GetComponent<UIWidget>()!.WorldCorners[2].X + 0.5f);
        }
    }

    /// <summary>
    /// Compares boxes in world space, so the widgets may have different parents. Corner 0 gives the
    /// left and bottom edges, corner 2 the right and corner 1 the top. Boxes overlap when the
    /// smaller far edge lies beyond the larger near edge on both axes; touching edges do not count.
    /// </summary>
    private static bool WorldOverlap(UIWidget a, UIWidget b)
    {
        var (ca, cb) = (a.WorldCorners, b.WorldCorners);
        return MathF.Min(ca[2].X, cb[2].X) > MathF.Max(ca[0].X, cb[0].X) && MathF.Min(ca[1].Y, cb[1].Y) > MathF.Max(ca[0].Y, cb[0].Y);
    }

    /// <summary>
    /// Works on local positions, so both widgets must share a parent. They overlap when their
    /// centres are closer than half their summed sizes on both axes: widths 60 and 20 with centres
    /// 40 apart only touch, which passes.
    /// </summary>
    private static bool Overlap(UIWidget a, UIWidget b)
    {
        var pa = a.Transform.LocalPosition;
        var pb = b.Transform.LocalPosition;
        return MathF.Abs(pa.X - pb.X) < (a.Width + b.Width) / 2f && MathF.Abs(pa.Y - pb.Y) < (a.Height + b.Height) / 2f;
    }
}
