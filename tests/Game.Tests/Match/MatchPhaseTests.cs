/*
 * Drives the matching and result phases through PhaseManager, frame by frame, and checks where
 * they end up. The matching tests enter with MovePhaseGolfReady, wait for the screen's clips, then
 * cancel, fail or leave, and look for the lobby phase and for anything left running. Two of them
 * also feed server messages to GolfNetworkManager, whose set-up routine runs beside the phase. The
 * result tests set up golfers and a winner first, then enter the result phase and read the posed
 * golfer, the screen and the stored play counts.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// The matching phase's choice of routine and its cancel, and the result phase's winner, draw and play counts.
public sealed class MatchPhaseTests : HostedTest
{
    private const float Frame = 1f / 60f;
    private const long Me = 11;
    private const long Rival = 12;

    public MatchPhaseTests()
    {
        // Both phases must be in the scene before PhaseManager is reached, since the Ready and
        // Result properties fetch them from it. The account's player id makes Me the local player,
        // against whom wins and draws are judged.
        new SceneObject(Host, nameof(PhaseGolfReady)).AddComponent<PhaseGolfReady>();
        new SceneObject(Host, nameof(PhaseGolfResult)).AddComponent<PhaseGolfResult>();
        GolfAccountManager.Instance.m_PID = Me;
        _ = PhaseManager.Instance;
    }

    private static PhaseGolfReady Ready => (PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!;

    private static PhaseGolfResult Result => (PhaseGolfResult)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfResult)!;

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
            Host.Tick(Frame);
    }

    // The matching screen's intro and outro clips run before the routine goes on.
    private void FramesPastTheScreen()
    {
        // A few frames go by first so that the clip has started before it is asked about;
        // otherwise the loop could end at once. The cap of 600 frames, ten seconds, keeps a clip
        // that does not end from hanging the test.
        Frames(3);
        for (var i = 0; i < 600 && TemplateManager.panelMatching!.IsAnimationPlaying; i++)
            Host.Tick(Frame);
        Frames(3);
    }

    // A re-entry beats a friend match, which beats a rematch, which beats the tutorial test.
    [Theory]
    [InlineData(true, true, true, true, nameof(PhaseGolfReady.ReEntryMatchingRoundRoutine))]
    [InlineData(false, true, true, true, nameof(PhaseGolfReady.FriendMatchingRoundRoutine))]
    [InlineData(false, false, true, true, nameof(PhaseGolfReady.ReMatchingRoundRoutine))]
    [InlineData(false, false, false, true, nameof(PhaseGolfReady.TutorialMatchingRoutine))]
    [InlineData(false, false, false, false, nameof(PhaseGolfReady.MatchingRoundRoutine))]
    public void MatchingEntry_ChoosesItsRoutine_ByPrecedence(bool reEntry, bool friend, bool rematch, bool tutorialsOn, string routine)
    {
        // The first row switches all four conditions on and the following rows drop the strongest
        // one left, so each row shows which routine wins among those that remain.
        if (reEntry)
            RoundManager.Instance.ReEntryMatchingStep = CommonDefine.ReEntryMatchingSteps.ReEntryMatchingReady;
        RoundManager.Instance.m_isRematch = rematch;
        CommonDefine.TutorialOnOff = tutorialsOn;

        PhaseManager.Instance.MovePhaseGolfReady(friend ? CommonDefine.MatchTypes.Friend : CommonDefine.MatchTypes.OneVsOne);
        FramesPastTheScreen();

        Assert.Equal(routine, Ready.ChosenRoutine);
        // Re-entry and rematch already stand at Success when the screen is in, while the other
        // three routines are still waiting for an opponent.
        var expected = routine is nameof(PhaseGolfReady.ReEntryMatchingRoundRoutine) or nameof(PhaseGolfReady.ReMatchingRoundRoutine)
            ? CommonDefine.MatchingState.Success
            : CommonDefine.MatchingState.Waiting;
        Assert.Equal(expected, Ready.m_MatchingState);
    }

    [Theory]
    [InlineData(false, CommonDefine.MainStateTypes.SelectStage)]
    [InlineData(true, CommonDefine.MainStateTypes.Home)]
    public void ConfirmedCancel_PlaysTheOutro_AndReturnsToTheLobby(bool tutorialsOn, CommonDefine.MainStateTypes tab)
    {
        CommonDefine.TutorialOnOff = tutorialsOn;
        // The tab starts at Home, so the move to SelectStage in the first row is the cancel's
        // doing. With the tutorials on the tab stays at Home.
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Home;
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
        FramesPastTheScreen();

        var matching = TemplateManager.panelMatching!;
        var clips = matching.SceneObject.GetComponent<GolfGame.Engine.Animation.ClipPlayer>()!;
        // Invoking the callback stands for the player confirming the cancel.
        matching.m_CallbackCancel!();
        // The screen plays its outro before the lobby comes back.
        bool outro = false;
        // The outro is over by the time the lobby is back, so it has to be looked for after each
        // frame and remembered. The loop gives up after 120 frames, two seconds, if the phase does
        // not change.
        for (int i = 0; i < 120 && PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.GolfMain; i++)
        {
            Frames(1);
            outro |= clips.IsStatePlaying(matching.m_clipOuttro!.Name);
        }
        FramesPastTheScreen();
        Assert.True(outro);

        Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(tab, PanelMainLeft.MainStateType);
    }

    // A friend match's cancel can be confirmed while its screen still plays in: the matching ends all the same.
    [Fact]
    public void FriendMatchCancel_ConfirmedWhileTheScreenPlaysIn_ReturnsToTheLobby()
    {
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Home;
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.Friend);
        Frames(1);
        // Makes sure the intro is really still running; without that the test would repeat the
        // ordinary cancel.
        Assert.True(TemplateManager.panelMatching!.IsAnimationPlaying);

        TemplateManager.panelMatching.m_CallbackCancel!();
        // Waits twice because a clip that starts only after the first wait, such as an outro
        // following the intro, needs a wait of its own.
        FramesPastTheScreen();
        FramesPastTheScreen();

        Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(CommonDefine.MainStateTypes.Home, PanelMainLeft.MainStateType);
    }

    // The server gave the pairing up (its ready wait ran out) while the set-up was still at work: about to reveal the
    // opponent, playing the entry fee, or loading the course. The notice's OK ends the matching; ten seconds on is past
    // the reveal, the course, the golfers and the second after them: a set-up left running reports ready from the lobby
    // or waits there for the next matching screen.
    [Theory]
    [InlineData("course set")]
    [InlineData("entry fee")]
    [InlineData("round created")]
    public void JoinError_WhileTheSetUpLoads_OkReturnsToTheStageSelection_TheSetUpGoesWithoutReportingReady(string reached)
    {
        SampleRefData.Load();
        // The "round created" case has to be caught while the course is still loading, so its
        // loader gets -1 in place of the two polls that let the other cases go on.
        RoundManager.Instance.CourseLoader = new ScriptedCourseLoader(Host) { PollsToComplete = reached == "round created" ? -1 : 2 };
        CommonDefine.TutorialOnOff = false;
        PanelMainLeft.MainStateType = CommonDefine.MainStateTypes.Home;
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
        FramesPastTheScreen();
        var hub = GolfNetworkManager.Instance;
        hub.OnReadyToStartMatchReq(new GS2CProtocolData.CReadyToStartMatchReq
        {
            MatchInfo = new CNormalMatchInfo { StageID = 1001, MapID = 1101, FieldID = 31, FieldPlayerInfos = [] },
        });
        // The entry fee has no step to compare here, so it is read from the fee display being
        // active. The other two compare with >=, because the set-up may pass through more than one
        // step within a frame and an exact match could be missed.
        bool Reached() => reached switch
        {
            "entry fee" => TemplateManager.panelMatching!.objPrizeInfoBasic!.ActiveSelf,
            "course set" => hub.SetUpStep >= MatchSetUpStep.CourseSet,
            _ => hub.SetUpStep >= MatchSetUpStep.RoundCreated,
        };
        for (var i = 0; i < 600 && !Reached(); i++)
            Frames(1);
        // Confirms that the set-up got to the intended point before the error arrives, and prints
        // the step it had reached if not.
        Assert.True(Reached(), hub.SetUpStep.ToString());

        // The error only raises a notice; it is the notice's OK action that ends the matching, so
        // both are needed.
        hub.OnJoinMatchAck(new GS2CProtocolData.CJoinMatchAck { ErrorCode = EErrorCode.MATCH_EXPIRED_MATCH_READY_TIME });
        UIPopupPanelManager.Instance.LastNotice!.OkAction!();
        FramesPastTheScreen();
        Frames(600);

        Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(CommonDefine.MainStateTypes.SelectStage, PanelMainLeft.MainStateType);
        // Nothing of the set-up may outlive the matching: no routine, no ready message sent, no
        // round and no finished load. The empty stop reason tells this deliberate end from a
        // set-up that stopped on a problem, and the resource flag must be back at true.
        Assert.Null(hub.m_ReadytoStartRoutine);
        Assert.Equal((MatchSetUpStep.Stopped, string.Empty), (hub.SetUpStep, hub.SetUpStopReason));
        Assert.DoesNotContain(C2GSProtocol.ReadyToStartMatchAck, SentMessages.OfCurrentHost.Ids);
        Assert.True(hub.m_isResourceFileLoad);
        Assert.False(RoundManager.Instance.m_LoadComplete);
        Assert.Null(RoundManager.Instance.GetCurrRound());
    }

    // The matching screen shows the opponent only once this matching's set-up has revealed one: a second matching in
    // the same run starts without the first one's opponent, until its own pairing reveals it.
    [Fact]
    public void SecondMatching_ShowsNoOpponentUntilItsOwnSetUpRevealsOne()
    {
        SampleRefData.Load();
        RoundManager.Instance.CourseLoader = new ScriptedCourseLoader(Host) { PollsToComplete = 2 };
        CommonDefine.TutorialOnOff = false;
        var hub = GolfNetworkManager.Instance;
        // The same pairing message serves both matchings, so a difference in what is shown can
        // only come from the state kept between them.
        var pairing = new GS2CProtocolData.CReadyToStartMatchReq
        {
            MatchInfo = new CNormalMatchInfo { StageID = 1001, MapID = 1101, FieldID = 31, FieldPlayerInfos = [] },
        };
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
        FramesPastTheScreen();
        Assert.False(hub.IsOpponentShown);
        hub.OnReadyToStartMatchReq(pairing);
        // Runs the first set-up right through to its ready message, so that the opponent has
        // certainly been revealed before the matching is left.
        for (var i = 0; i < 600 && hub.SetUpStep != MatchSetUpStep.ReadySent; i++)
            Frames(1);
        Assert.True(hub.IsOpponentShown, hub.SetUpStep.ToString());

        PhaseManager.Instance.MovePhaseMain();
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
        FramesPastTheScreen();
        // Checked after the second screen has played in but before its pairing arrives, which is
        // when a flag left over from the first matching would show.
        Assert.False(hub.IsOpponentShown, hub.SetUpStep.ToString());

        hub.OnReadyToStartMatchReq(pairing);
        for (var i = 0; i < 600 && !hub.IsOpponentShown; i++)
            Frames(1);
        Assert.True(hub.IsOpponentShown);
    }

    [Fact]
    public void LeavingWhileWaiting_StopsTheRoutine_AndClearsTheCancelCallback()
    {
        CommonDefine.TutorialOnOff = false;
        PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
        Frames(3);

        // Leaves by changing the phase directly, not through the cancel callback, so the clean-up
        // has to come from the phase's own exit. A callback left on the panel could later cancel a
        // matching it does not belong to.
        PhaseManager.Instance.MovePhaseMain();

        Assert.Null(Ready.m_MatchingRoutine);
        Assert.Null(TemplateManager.panelMatching!.m_CallbackCancel);
    }

    /// <summary>
    /// Without golfers the roster stays empty, which lets the result phase be entered with a winner
    /// id that matches nobody.
    /// </summary>
    private void Roster(bool withGolfers)
    {
        GolfPlayerManager.Instance.SetStageType(CommonDefine.StageTypes.Multi);
        if (!withGolfers)
            return;
        Golfers.Register(Me, 0);
        Golfers.Register(Rival, 1);
    }

    /// <summary>
    /// 400 frames are a little under seven seconds, enough for the result phase to pose its golfer
    /// and open the screen.
    /// </summary>
    private void EnterResult()
    {
        PhaseManager.Instance.MovePhaseGolfResult();
        Frames(400);
    }

    /// <summary>
    /// The columns are a label, the winner's id, whether golfers are registered, the id of the
    /// golfer expected to pose, and whether it is a draw. A winner of 0 means a draw, and a posed
    /// id of 0 means that nobody poses.
    /// </summary>
    public static TheoryData<string, long, bool, long, bool> Winners => new()
    {
        { "I win", Me, true, Me, false },
        { "rival wins", Rival, true, Rival, false },
        { "draw shows my golfer", 0, true, Me, true },
        { "winner without golfers", Rival, false, 0, false },
        { "draw without golfers", 0, false, 0, true },
    };

    [Theory]
    [MemberData(nameof(Winners))]
    public void ResultPhase_PosesTheWinnerOrMyGolferOnADraw_AndAlwaysOpensTheResultScreen(string name, long winner, bool golfers, long posed, bool draw)
    {
        Roster(golfers);
        RoundManager.Instance.m_WinnerPID = winner;
        // Starts the streak at 3 so that both outcomes show: my win makes it 4, while a loss or a
        // draw sets it to 0.
        GolfAccountManager.Instance.PopupRateStreakWinCnt = 3;

        EnterResult();

        Assert.Equal(posed, Result.PosedGolfer?.m_PID ?? 0);
        Assert.Equal(draw, Result.IsDraw);
        Assert.Equal(winner == Me ? 4 : 0, GolfAccountManager.Instance.PopupRateStreakWinCnt);
        var screen = TemplateManager.panelGolfResult!;
        Assert.Equal(draw, screen.m_isDraw);
        Assert.Equal(winner == Me, screen.m_isMyWin);
        Assert.NotNull(screen.m_callback);
        // The cards show the winner, or my golfer in a draw; without golfers they stay empty.
        if (posed != 0)
            Assert.Contains(screen.playerData, c => c?.PID == posed);
        else
            Assert.All(screen.playerData, c => Assert.Equal(0, c?.PID ?? 0));
        // The label is there for the test output; this line merely uses the parameter.
        Assert.NotNull(name);
    }

    /// <summary>
    /// The first two rows add one play. The third starts at 2147483646, one below the largest int,
    /// and must stay there, as one more step would leave no room before overflow. Golden Challenge
    /// leaves the counts as they were.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, 0, 0, 1, 0)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, 1, 5, 2, 6)]
    [InlineData(CommonDefine.MatchTypes.OneVsOne, 2147483646, 0, 2147483646, 0)]
    [InlineData(CommonDefine.MatchTypes.GoldenChallenge, 0, 0, 0, 0)]
    public void ResultPhase_CountsThePlay_ExceptGoldenChallenge_CappedBelowTheMaximum(CommonDefine.MatchTypes type, int played, int rePlayed,
        int playedAfter, int rePlayedAfter)
    {
        Roster(true);
        GolfPlayerManager.Instance.m_MatchType = type;
        Host.Settings.SetInt(PhaseGolfResult.KeyPlayCount, played);
        Host.Settings.SetInt(PhaseGolfResult.KeyRePlayCount, rePlayed);
        // The replay count rises only when the day count is set: with 1 it goes from 5 to 6, with
        // 0 it stays at 0.
        Host.Settings.SetInt(PhaseGolfResult.KeyDayCount, rePlayed > 0 ? 1 : 0);

        EnterResult();

        Assert.Equal((playedAfter, rePlayedAfter), (Host.Settings.GetInt(PhaseGolfResult.KeyPlayCount), Host.Settings.GetInt(PhaseGolfResult.KeyRePlayCount)));
    }
}
