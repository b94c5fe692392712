/*
 * Checks the steps of PhaseGolf by calling them directly and ticking the host only where a step
 * needs time. Most tests use the small derived Phase that the constructor adds to the scene; the
 * two set-up tests go through PhaseManager and read back the phase it runs. A turn result starts a
 * routine that waits while the ball is in flight, and an end notice waits for the round's
 * processing, so the order of calls and ticks is what these tests are about. The player, ball and
 * round managers are shared singletons that each test sets up first.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Match;

// Steps of the match phase taken one at a time: the turn-result request, the end of the match and the resumption
// of an interrupted turn.
public sealed class PhaseGolfTests : HostedTest
{
    private readonly Phase m_Phase;

    public PhaseGolfTests()
    {
        // Made anew for each test, as the test framework creates a new instance of the class per
        // case, so flags and routines don't carry over.
        m_Phase = new SceneObject(Host, "phase").AddComponent<Phase>();
        GolfPlayerManager.Instance.SetStageType(CommonDefine.StageTypes.Multi);
    }

    /// <summary>
    /// The current turn is 3. A result for turn 3 gives the first tag and one for turn 4 the
    /// second, so the tag tells whether the result belonged to the running turn or a later one.
    /// </summary>
    [Theory]
    [InlineData(3, "BallThrowTimeout!!!!!!")]
    [InlineData(4, "BallThrowTimeout2222222!!!!!!")]
    public void TurnResult_ForMyTurnWhileMyBallFlies_SendsTheDiagnosticOfItsTurn(int packetTurn, string tag)
    {
        var players = GolfPlayerManager.Instance;
        players.m_CurrTurn = 3;
        players.m_isMyTurn = true;
        GolfBallController.Instance.ThrowBall();

        m_Phase.OnSyncMatchTurnResult(new GS2CProtocolData.CSyncMatchTurnResultReq { PID = 1, TotalTurn = packetTurn });

        var sent = Assert.Single(ExceptionHandler.SentMessages);
        Assert.Equal(tag, sent.Condition);
        Assert.StartsWith("CurPlayerPID_", sent.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TurnResult_SecondWhileTheFirstWaits_IsDropped()
    {
        // The flying ball keeps the first result waiting; without it there would be no pending
        // routine for the second one to meet.
        GolfBallController.Instance.ThrowBall();
        m_Phase.OnSyncMatchTurnResult(new GS2CProtocolData.CSyncMatchTurnResultReq { PID = 1, TotalTurn = 1 });
        var waiting = m_Phase.m_SyncMatchTurnResultRoutine;

        m_Phase.OnSyncMatchTurnResult(new GS2CProtocolData.CSyncMatchTurnResultReq { PID = 1, TotalTurn = 1 });

        // Checked before the comparison, because two null routines would also count as the same.
        // The same object afterwards shows that the second result neither replaced nor restarted
        // the first.
        Assert.NotNull(waiting);
        Assert.Same(waiting, m_Phase.m_SyncMatchTurnResultRoutine);
        Assert.True(m_Phase.m_isTurnResultreq);
    }

    /// <summary>
    /// A winner of 0 means nobody has won yet. Only the row with neither a winner nor a match end
    /// goes on to the shoot-out; winner 5 alone, or the match end alone, is enough for the result.
    /// </summary>
    [Theory]
    [InlineData(false, 0, CommonDefine.Phase.GolfShootout)]
    [InlineData(false, 5, CommonDefine.Phase.GolfResult)]
    [InlineData(true, 0, CommonDefine.Phase.GolfResult)]
    public void GameEnd_WinnerOrMatchEnd_ToTheResult_ElseToTheShootOut(bool isMatchEnd, long winner, CommonDefine.Phase next)
    {
        RoundManager.Instance.m_WinnerPID = winner;

        m_Phase.GameEnd(isMatchEnd);

        Assert.True(m_Phase.m_isGameEnd);
        Assert.Equal(next, PhaseManager.Instance.CurrentPhase);
    }

    [Fact]
    public void EndNotice_WithAPlayerWhoLeft_EndsAtOnce_OtherwiseWaitsForTheProcessing()
    {
        m_Phase.OnNotifyEndMatch(new GS2CProtocolData.CNotifyEndMatchInfo { MatchResultInfos = [new CMatchResultInfo { PID = 1, ResultType = EMatchResultType.Win }] });
        Host.Tick(1f / 60f);
        Assert.False(m_Phase.m_isGameEnd);
        // The first notice names nobody who left, so one tick passes without an end. Marking the
        // round as processed is what lets the waiting notice finish on the next tick.
        m_Phase.NextRoundProcess();
        Host.Tick(1f / 60f);
        Assert.True(m_Phase.m_isGameEnd);

        m_Phase.m_isGameEnd = false;
        // Both flags are put back so the same phase can take a second notice. If the round still
        // counted as processed, the end could come from that instead of from IsLeft.
        m_Phase.m_isNextRoundProcess = false;
        m_Phase.OnNotifyEndMatch(new GS2CProtocolData.CNotifyEndMatchInfo { MatchResultInfos = [new CMatchResultInfo { PID = 2, IsLeft = true }] });
        // No tick in between: with a player who left, the end happens inside the call itself.
        Assert.True(m_Phase.m_isGameEnd);
    }

    [Fact]
    public void EndNotice_ProcessingNeverEnds_GoesAfterFiveSeconds()
    {
        m_Phase.OnNotifyEndMatch(new GS2CProtocolData.CNotifyEndMatchInfo { MatchResultInfos = [] });
        // Stops about a tenth of a second short of the limit, at 4.9 of 5 seconds, where the match
        // must still be open. The four ticks that follow add 0.2 seconds and carry it past the
        // limit to 5.1.
        for (var t = 0f; t < PhaseGolf.EndWaitSeconds - 0.1f; t += 0.05f)
            Host.Tick(0.05f);
        Assert.False(m_Phase.m_isGameEnd);
        for (var i = 0; i < 4; i++)
            Host.Tick(0.05f);
        Assert.True(m_Phase.m_isGameEnd);
    }

    // The interrupted live turn's last action was at 12 s of a 40 s turn.
    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(5f, 12f)]
    [InlineData(0f, 40f)]
    public void ReEntry_ResumesAtTheLargerOfTheTimeUsedAndTheLastAction(float used, float resume)
    {
        var players = GolfPlayerManager.Instance;
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // The clock stands still, so the time left is exact. With 20 seconds used, 20 of 40 remain
        // and 20 beats the last action at 12; with 5 used, the action at 12 wins. The row with
        // nothing used expects the full turn of 40.
        players.ServerTime = () => now;
        players.m_PlayerTurnTime = 40f;
        players.SetRemainTime(now.AddSeconds(40f - used));
        // Must equal the key of the entry below, since the last action is looked up for the player
        // whose turn it is.
        m_Phase.m_CurrPID = 9;
        AIManager.Instance.m_dicReEntryPlayInfo = new()
        {
            [9] = new CMatchPlayRecordInfo.CTurnPlayInfo { ActionEventInfos = [new CActionEventInfo { ActionEventType = EActionEventType.TopView, Time = 12f }] },
        };

        Assert.Equal(resume, m_Phase.Resume(players), 3);
    }

    [Fact]
    public void TurnWithoutGolferOrBall_StillSetsUpAndEndsOnTheServersResult()
    {
        new SceneObject(Host, nameof(PhaseGolf)).AddComponent<PhaseGolf>();
        var players = GolfPlayerManager.Instance;
        players.StartPlayerTurn(DateTime.UtcNow.AddSeconds(40), 1, false, false);
        PhaseManager.Instance.MovePhaseGolfGame();
        var phase = (PhaseGolf)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.Golf)!;
        for (var i = 0; i < 5; i++)
            Host.Tick(1f / 60f);
        // Confirms that the turn is running before the result is sent, so the flag checked at the
        // end can only have been set by that result.
        AssertFirstTurnSetUp(phase);
        Assert.False(phase.m_isNextRoundProcess);

        // Player 0 and turn 1 are the values AssertFirstTurnSetUp has just checked, so the result
        // is for the running turn. The ticks after it let the waiting routine finish and clear
        // itself.
        phase.OnSyncMatchTurnResult(new GS2CProtocolData.CSyncMatchTurnResultReq { PID = 0, TotalTurn = 1, TurnResultInfo = new CTurnResultInfo() });
        for (var i = 0; i < 5; i++)
            Host.Tick(1f / 60f);

        Assert.True(phase.m_isNextRoundProcess);
        Assert.Null(phase.m_SyncMatchTurnResultRoutine);
    }

    [Fact]
    public void TurnSetUp_KeepsTheScreenTheEmoticonOverlayAndThePauseButtonOpen()
    {
        new SceneObject(Host, nameof(PhaseGolf)).AddComponent<PhaseGolf>();
        GolfPlayerManager.Instance.StartPlayerTurn(DateTime.UtcNow.AddSeconds(40), 1, false, false);
        PhaseManager.Instance.MovePhaseGolfGame();
        var phase = (PhaseGolf)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.Golf)!;
        for (var i = 0; i < 5; i++)
            Host.Tick(1f / 60f);

        // The turn's set-up has closed the popups by now.
        AssertFirstTurnSetUp(phase);
        Assert.True(TemplateManager.panelInGameUI!.IsActive);
        Assert.True(TemplateManager.panelEmoticon!.IsActive);
        Assert.True(TemplateManager.panelPause!.IsActive);
        // ActiveInHierarchy also needs every parent to be active, so this catches a button hidden
        // by a closed container.
        Assert.True(TemplateManager.panelPause.btnSetting!.ActiveInHierarchy);
    }

    // The phase runs the first turn, nobody's golfer's: its turn routine has started.
    private static void AssertFirstTurnSetUp(PhaseGolf phase)
    {
        // Player 0 stands for no golfer, yet the turn number has still gone to 1.
        Assert.Equal((1, 0L), (GolfPlayerManager.Instance.m_CurrTurn, phase.m_CurrPID));
        Assert.NotNull(phase.m_PlayRoundRoutine);
    }

    /// <summary>
    /// Being derived from PhaseGolf, it can call ReEntryResumeTime and pass the result on to the
    /// tests. It overrides nothing, so the steps run as in the phase itself.
    /// </summary>
    private sealed class Phase : PhaseGolf
    {
        public float Resume(GolfPlayerManager players) => ReEntryResumeTime(players);
    }
}
