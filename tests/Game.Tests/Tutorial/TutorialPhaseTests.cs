/*
 * Drives the tutorial phase through whole strokes without a finger or a flying ball. Each test
 * enters the phase, ticks until the turn opens or a step appears, and reports the ball at rest by
 * hand. The phase writes its progress to the log under one tag, and that log serves both as the
 * signal to wait for and as the record to compare. The account, the golfer with a driver and a
 * putter, and the camera must exist before the phase is entered, so the constructor sets them up.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using Step = GolfGame.Game.InGame.Tutorial.PanelInGameUITutorial.TutorialSingleSteps;

namespace GolfGame.Game.Tests.Tutorial;

/// <summary>The tutorial round's moments over a tee shot, a missed putt and a holed one, with a fixed clock.</summary>
public sealed class TutorialPhaseTests : HostedTest
{
    private const long Pid = 7;
    /// <summary>
    /// A field initialiser runs before the base constructor, so the sink is already listening when
    /// the host is set up.
    /// </summary>
    private readonly TestLogSink m_Log = TestLogSink.Start();
    private readonly PhaseTutorial m_Phase;

    public TutorialPhaseTests()
    {
        GameLayers.Register();
        GolfAccountManager.Instance.m_PID = Pid;
        _ = UIPopupPanelManager.Instance;
        MatchCameraFactory.Create(Host);
        var driver = Golfers.Club(EClubType.Driver, 1, 150f, 250f);
        var putter = Golfers.Club(EClubType.Putter, 2, 1f, 20f);
        var golfer = Golfers.Register(Pid, 0, Golfers.Set(driver, putter));
        golfer.m_activatedClub = driver;
        m_Phase = new SceneObject(Host, "phase").AddComponent<PhaseTutorial>();
    }

    private PanelInGameUITutorial Screen => TemplateManager.panelInGameTutorial!;

    /// <summary>The round's moments as the phase logged them, oldest first.</summary>
    private List<string> Moments => [.. m_Log.Entries.Where(static e => e is { Tag: "Tutorial", Level: LogLevel.Info }).Select(static e => e.Message)];

    /// <summary>
    /// The base goes first so that whatever is logged during its teardown still reaches the sink.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
            m_Log.Dispose();
    }

    private void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Tick(1f / 60f);
    }

    /// <summary>The stroke was played and the ball came to rest: the loop reports it, here twice in a row.</summary>
    private void BallAtRest(Step fired)
    {
        // Stands in for playing the stroke: the step is set as it would be after firing, since the
        // phase reads it to tell a tee shot from a putt.
        Screen.SetTutorialIndicator(fired);
        m_Phase.StartProcessTurnRoutine();
        m_Phase.StartProcessTurnRoutine();
    }

    /// <summary>
    /// Checks the condition before each tick, so a condition already met costs no frame. The
    /// default limit of 1200 frames is 20 seconds of game time; past it the assertion fails and
    /// prints the moments so far with the current step.
    /// </summary>
    private void TickUntil(Func<bool> done, int limit = 1200)
    {
        for (var i = 0; i < limit && !done(); i++)
            Tick();
        Assert.True(done(), string.Join(" | ", Moments) + $" step {Screen.TutorialSingleStep} starts {m_Phase.ProcessingStarts} end {GolfPlayerManager.Instance.IsGameEndCheck()}");
    }

    [Fact]
    public void TeeShotMissedPuttHoledPutt_MomentsInOrder_ProcessingNeverStartedTwice()
    {
        m_Phase.OnEnter();
        // The log only grows, so each later wait asks for a total of 2, then 3, rather than for a
        // new entry.
        TickUntil(() => Moments.Count(l => l.EndsWith("turn open", StringComparison.Ordinal)) == 1);

        BallAtRest(Step.TeeShotComplete);
        TickUntil(() => Moments.Count(l => l.EndsWith("turn open", StringComparison.Ordinal)) == 2);
        BallAtRest(Step.PuttingComplete);
        TickUntil(() => Screen.TutorialSingleStep == Step.PuttingFail);
        // Half a second with no change shows that the missed putt waits for a tap and does not
        // time out.
        Tick(30);
        Assert.Equal(Step.PuttingFail, Screen.TutorialSingleStep);
        Screen.OnClickFunction(Screen.m_objPuttingFail!);
        TickUntil(() => Moments.Count(l => l.EndsWith("turn open", StringComparison.Ordinal)) == 3);
        // Marking the player as holed before the ball is reported is what makes this putt count as
        // holed; the one before had no such mark and was missed.
        GolfPlayerManager.Instance.SetHoleIn(Pid);
        BallAtRest(Step.PuttingComplete);
        TickUntil(() => Screen.TutorialSingleStep == Step.NextAIMAtching);
        // Must be set before the tap, because the tap's destination depends on it.
        GolfAccountManager.Instance.m_TrainTutorialStep = EFTUEStep.ShotTutorial;
        Screen.OnClickFunction(Screen.m_objNextAIMatching!);
        Tick();

        // A training run's tap goes to the lobby, which leaves the phase.
        Assert.Equal(CommonDefine.Phase.GolfMain, PhaseManager.Instance.CurrentPhase);
        Assert.Equal(
        [
            "Tutorial TeeShotDrag 0 stroke start",
            "Tutorial TeeShotDrag 0 turn open",
            "Tutorial TeeShotComplete 1 result intro",
            "Tutorial PuttingDrag 1 stroke start",
            "Tutorial PuttingDrag 1 turn open",
            "Tutorial PuttingFail 1 putt missed, waiting for the tap",
            "Tutorial PuttingDrag 1 stroke start",
            "Tutorial PuttingDrag 1 turn open",
            "Tutorial PuttingComplete 1 holed",
            "Tutorial NextAIMAtching 0 closing panel",
        ], Moments);
        // Three balls came to rest and each was reported twice, so six calls may start only three
        // runs.
        Assert.Equal(3, m_Phase.ProcessingStarts);
    }

    /// <summary>
    /// The player is holed while the step is still the tee shot's, so no putt ever leads to the
    /// closing panel. It must appear all the same, stay for 2 seconds without ending the game, and
    /// end it once the continue flag is set.
    /// </summary>
    [Fact]
    public void HoleEndsBeforeThePuttIsHoled_ClosingPanelStillOffered()
    {
        m_Phase.OnEnter();
        TickUntil(() => Moments.Count(l => l.EndsWith("turn open", StringComparison.Ordinal)) == 1);
        GolfPlayerManager.Instance.SetHoleIn(Pid);

        BallAtRest(Step.TeeShotComplete);
        TickUntil(() => Screen.TutorialSingleStep == Step.NextAIMAtching);
        Tick(120);
        Assert.Equal(Step.NextAIMAtching, Screen.TutorialSingleStep);
        Assert.False(m_Phase.m_isGameEnd);
        Screen.m_isContinueTab = true;
        TickUntil(() => m_Phase.m_isGameEnd);
    }

    /// <summary>
    /// Only the ball's own state says it is in the cup; the test never calls SetHoleIn, so the
    /// phase has to mark the player itself. The proxy ball must exist straight after entering,
    /// before any frame has run.
    /// </summary>
    [Fact]
    public void BallAtRestInTheCup_HolesThePlayerWithoutAServer_AndTheRoundHasItsProxyBall()
    {
        m_Phase.OnEnter();
        Assert.NotNull(GolfBallController.Instance.m_SimulateBall);
        TickUntil(() => Moments.Count(l => l.EndsWith("turn open", StringComparison.Ordinal)) == 1);
        var ball = GolfBallController.Instance.GetGolfBall(Pid)!;
        ball.InStageType = EBallState.HoleIn;

        BallAtRest(Step.TeeShotComplete);
        TickUntil(() => Screen.TutorialSingleStep == Step.NextAIMAtching);

        Assert.True(GolfPlayerManager.Instance.GetPlayer(Pid)!.m_isHoleIn);
        Assert.Contains("Tutorial TeeShotComplete 1 holed", Moments);
    }

    [Fact]
    public void TutorialReady_TermsOverTheActiveRound_LeavingDeactivatesIt_TutorialActivatesAgain()
    {
        var ready = new SceneObject(Host, "ready").AddComponent<PhaseTutorialReady>();
        var events = EventManager.Instance;

        ready.OnEnter();
        Tick(3);
        // The listener count stands for the round being active. It is taken at each stage because
        // the next call changes it: above zero, then none, then the same number again, which also
        // rules out listeners registered twice.
        var active = events.ListenerCount("Inputting");
        Assert.True(TemplateManager.panelTerms!.SceneObject.ActiveInHierarchy);
        ready.OnLeave();
        var left = events.ListenerCount("Inputting");
        m_Phase.OnEnter();

        Assert.True(active > 0);
        Assert.Equal(0, left);
        Assert.Equal(active, events.ListenerCount("Inputting"));
    }
}
