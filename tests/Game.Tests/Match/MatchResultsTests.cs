/*
 * Exercises what happens to a round once results come in, mostly by calling RoundManager directly
 * and reading its fields back. One group covers the match result: SetGameResult takes the server's
 * list, and CalcWinnerPID works the winner out locally for single stages. Another passes turn
 * results to SetMatchTurnResult and watches the opponent's ball and which of the two callbacks
 * runs. The last tests turn to AIManager, whose turn time can start part of the way in and be
 * corrected later.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.InGame;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.UI.Common;
using GolfGame.TestSupport;
using Steps = GolfGame.Game.RefData.CommonDefine.ReEntryMatchingSteps;

namespace GolfGame.Game.Tests.Match;

// The round's results side: the server's turn results on the ball, the match result and winner, the results kept
// during a re-entry, and the opponent driver's turn clock.
public sealed class MatchResultsTests : HostedTest
{
    private static RoundManager Round => RoundManager.Instance;

    private static CMatchResultInfo R(long pid, EMatchResultType type) => new() { PID = pid, ResultType = type };

    /// <summary>
    /// The last column is the winner expected when the round starts with winner 7. A draw gives 0,
    /// two wins give the later entry's player, and a missing list leaves the 7 in place.
    /// </summary>
    public static TheoryData<string, List<CMatchResultInfo>?, long> Results => new()
    {
        { "win and lose", [R(1, EMatchResultType.Lose), R(2, EMatchResultType.Win)], 2 },
        { "draw for both", [R(1, EMatchResultType.Draw), R(2, EMatchResultType.Draw)], 0 },
        { "two wins: the last", [R(1, EMatchResultType.Win), R(2, EMatchResultType.Win)], 2 },
        { "no results: kept", null, 7 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void SetGameResult_WinnerIsTheLastWinEntry_NoListKeepsIt(string name, List<CMatchResultInfo>? results, long winner)
    {
        // Both starting values differ from anything the call passes in, so a value that was kept
        // can be told from one that was written.
        Round.m_WinnerPID = 7;
        Round.m_Prize = 9;

        Round.SetGameResult(results, 2, 30, 40, null, null, null);

        Assert.Equal(winner, Round.WinnerPID);
        Assert.Equal(results?.Count ?? 0, Round.m_MatchResultInfos.Count);
        // Without a list the numbers passed along are ignored and the three values read 0, so the
        // old prize of 9 is dropped although the old winner is kept.
        Assert.Equal(results is null ? (0, 0, 0) : (2, 30, 40), (Round.RemainRematchCnt, Round.NextRematchCost, Round.m_Prize));
        Assert.NotNull(name);
    }

    [Fact]
    public void CalcWinnerPID_MultiRoundDoesNothing_SingleWithoutGolferRecordsNobody()
    {
        Round.m_WinnerPID = 5;
        GolfPlayerManager.Instance.SetStageType(CommonDefine.StageTypes.Multi);
        // On a multi stage the local calculation must leave the winner alone, so the 5 survives.
        // On a single stage with no golfer the same call writes 0 and adds no result entry.
        Round.CalcWinnerPID(false);
        Assert.Equal(5, Round.m_WinnerPID);

        GolfPlayerManager.Instance.SetStageType(CommonDefine.StageTypes.Single);
        Round.CalcWinnerPID(true);
        Assert.Equal(0, Round.m_WinnerPID);
        Assert.Empty(Round.m_MatchResultInfos);
    }

    [Fact]
    public void CalcWinnerPID_CurrentGolferHoledIn_WinsWithItsDistance()
    {
        GolfPlayerManager.Instance.SetStageType(CommonDefine.StageTypes.Single);
        var golfer = Golfers.Register(4, 0);
        // Makes the registered golfer the current one, which the calculation needs in order to
        // find somebody to judge.
        GolfPlayerManager.Instance.SetNextTurn();
        golfer.m_isHoleIn = true;
        Round.m_HoleCheckPos = new Vector3(3f, 0f, 4f);

        Round.CalcWinnerPID(true);

        Assert.Equal(4, Round.m_WinnerPID);
        var entry = Assert.Single(Round.m_MatchResultInfos);
        Assert.True(entry.IsHoleIn);
        // The recorded distance runs from the ball to the hole check position, compared to four
        // decimals because it is a computed float.
        Assert.Equal(Vector3.Distance(golfer.GetBallPosition(), Round.m_HoleCheckPos), entry.DistanceFromHole, 4);
    }

    [Fact]
    public void KeptTurnResults_LatestPerPlayer_AnotherTurnAnswersFalseAndStaysKept()
    {
        // Results are kept by player id, so the second one for player 1 replaces the first and
        // turn 5 is what remains. Asking for turn 3 then answers false and must not use up the
        // stored entry.
        Round.SetMatchTurnResultInfo(new GS2CProtocolData.CSyncMatchTurnResultReq { PID = 1, TotalTurn = 3 });
        Round.SetMatchTurnResultInfo(new GS2CProtocolData.CSyncMatchTurnResultReq { PID = 1, TotalTurn = 5 });

        Assert.False(Round.CheckMatchTurnResult(3, 1));
        Assert.Equal(5, Round.m_dicMatchTurnResultInfo![1].TotalTurn);
        Round.ClearReEntryMatchingInfo(false);
        Assert.Null(Round.m_dicMatchTurnResultInfo);
    }

    /// <summary>
    /// Play counts both outside a re-entry and once a re-entry has reached its play step; the steps
    /// on the way there and the result step do not count.
    /// </summary>
    [Theory]
    [InlineData(Steps.None, true)]
    [InlineData(Steps.ReEntryMatchingWaiting, false)]
    [InlineData(Steps.ReEntryMatchinCreateRoundWaiting, false)]
    [InlineData(Steps.ReEntryMatchingReady, false)]
    [InlineData(Steps.ReEntryMatchingPlay, true)]
    [InlineData(Steps.ReEntryMatchingResult, false)]
    public void IsMatchingPlay_NoReEntryOrPlaying(Steps step, bool playing)
    {
        Round.ReEntryMatchingStep = step;

        Assert.Equal(playing, Round.IsMatchingPlay);
        Assert.Equal(step == Steps.ReEntryMatchingResult, Round.IsMatchingResult);
    }

    [Fact]
    public void ChallengeReward_NoneAfterClear_ZeroFromTheServerCounts()
    {
        // The amount reads 0 in both halves, so only the returned bool tells "no reward known"
        // from "a reward of zero".
        Round.ClearChallengeValues();
        Assert.False(Round.GetChallengeResult(out var none));
        Assert.Equal(0, none);
        Round.UpdateChallengeReward(0);
        Assert.True(Round.GetChallengeResult(out var zero));
        Assert.Equal(0, zero);
    }

    /// <summary>
    /// Gives a two-player match with player 2's ball at (1, 0, 1), away from the positions the
    /// tests send, so that a placement is visible. The empty list collects the names of the
    /// callbacks that run.
    /// </summary>
    private (GolfBall Ball, List<string> Calls) OpponentBall()
    {
        GolfPlayerManager.Instance.SetStageType(CommonDefine.StageTypes.Multi);
        Golfers.Register(1, 0);
        Golfers.Register(2, 1);
        GolfPlayerManager.Instance.SetNextTurn();
        var ball = GolfBallController.Instance.GetGolfBall(2)!;
        ball._position = new Vector3(1f, 0f, 1f);
        return (ball, []);
    }

    private static GS2CProtocolData.CSyncMatchTurnResultReq Result(bool timedOut, EBallState lie, Vector3 pos) => new()
    {
        PID = 2,
        TotalTurn = 1,
        TurnResultInfo = new CTurnResultInfo { IsTimeOut = timedOut, BallState = lie, Pos = Utility.ToCVector(pos), RandomValueIndex = 3 },
    };

    [Fact]
    public void SetMatchTurnResult_TimedOut_RunsTheTimeOutOnlyAndPlacesTheBall()
    {
        var (ball, calls) = OpponentBall();
        // Ten random values are loaded first so that index 3 from the turn result falls inside the
        // table.
        Utility.SetRandValueInfo([.. Enumerable.Range(0, 10).Select(i => (short)i)]);

        Round.SetMatchTurnResult(Result(true, EBallState.Rough, new Vector3(5f, 0f, 50f)), () => calls.Add("timeout"), () => calls.Add("process"), false);

        // The two callbacks exclude each other: a timed-out turn runs only the first, yet the
        // ball's position, its lie and the random index are still taken from the result.
        Assert.Equal(["timeout"], calls);
        Assert.Equal((new Vector3(5f, 0f, 50f), EBallState.Rough), (ball._position, ball.m_InStageType));
        Assert.Equal(3, Utility.m_RandomIndex);
    }

    [Theory]
    [InlineData(EBallState.Fairway, false)]
    [InlineData(EBallState.OB, true)]
    [InlineData(EBallState.Water, true)]
    public void SetMatchTurnResult_OutOfBounds_PlacesAtTheLastPrecomputedPoint(EBallState lie, bool isOut)
    {
        var (ball, calls) = OpponentBall();
        // The stored point differs from the one in the packet, so the final position shows which
        // was used. Out of bounds and water take (7, 0, 70) from the simulation, the fairway takes
        // the packet's (5, 0, 50), and the lie comes from the packet in all three cases.
        GolfBallController.Instance.m_listSimulateResult.Add(new SimulateInfo(1f, new Vector3(7f, 0f, 70f), 0f));

        Round.SetMatchTurnResult(Result(false, lie, new Vector3(5f, 0f, 50f)), () => calls.Add("timeout"), () => calls.Add("process"), false);

        Assert.Equal(["process"], calls);
        Assert.Equal(isOut ? new Vector3(7f, 0f, 70f) : new Vector3(5f, 0f, 50f), ball._position);
        Assert.Equal(lie, ball.m_InStageType);
    }

    [Fact]
    public void SetMatchTurnResult_ForcedForAnotherTurn_MovesTheNextTurnAndPlaces()
    {
        var (ball, _) = OpponentBall();
        var packet = Result(false, EBallState.Green, new Vector3(2f, 0f, 20f));
        packet.TotalTurn = 4;

        // Forcing accepts a result for turn 4 by moving the next turn to 4 before the ball is
        // placed. The callbacks may be null here.
        Round.SetMatchTurnResult(packet, null, null, true);

        Assert.Equal(4, GolfPlayerManager.Instance.m_NextTurn);
        Assert.Equal(new Vector3(2f, 0f, 20f), ball._position);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(12.5f, 12.5f)]
    public void StartTurn_ClockStartsNowOrAlreadyThatFarIn(float time, float reads)
    {
        GolfPlayerManager.Instance.SetStageType(CommonDefine.StageTypes.Single);
        // Moves the host clock on first, so that a turn time counted from the host's start would
        // not read 0 by chance.
        Host.Tick(0.5f);

        AIManager.Instance.StartTurn(Golfers.Register(1, 0), time);

        Assert.Equal(reads, AIManager.Instance.TurnTime, 4);
        // A negative time is no reading at all: at the start it means "from now", and assigning it
        // later leaves the running time unchanged.
        AIManager.Instance.TurnTime = -1f;
        Assert.Equal(reads, AIManager.Instance.TurnTime, 4);
    }

    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.0f, true)]
    public void ValidTurnTimeCheck_CorrectsOnceFromThreeSeconds(float difference, bool corrects)
    {
        var ai = AIManager.Instance;
        ai.TurnTime = 1f;
        // The flag allows one correction. A difference of 2.9 leaves the time at 1 and the flag
        // set; a difference of 3.0 moves the time to 4 and clears the flag, so no second
        // correction follows.
        ai.m_isStartTimeInitReEntry = true;

        ai.ValidTurnTimeCheck(1f + difference);

        Assert.Equal(corrects ? 1f + difference : 1f, ai.TurnTime, 3);
        Assert.Equal(!corrects, ai.m_isStartTimeInitReEntry);
    }

    [Theory]
    [InlineData(CommonDefine.AITypes.None)]
    [InlineData(CommonDefine.AITypes.UserOpponent)]
    [InlineData(CommonDefine.AITypes.UserData)]
    public void SetPlayRound_WithoutAValidRecordedTurn_TouchesNeitherRecordNorBalls(CommonDefine.AITypes type)
    {
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Ball(101, 5, true), Golfers.Ball(102, 5, false)), type);
        // The kept record names ball 102 while the golfer has 101 equipped. If the call applied or
        // replaced the record, either the reference or the equipped ball would change.
        var kept = new PlayTurnInfo { StartBallID = 102 };
        AIManager.Instance.CurrTurnInfo = kept;

        AIManager.Instance.SetPlayRound(golfer);

        Assert.Same(kept, AIManager.Instance.CurrTurnInfo);
        Assert.Equal(101, golfer.GetEquippedBallID());
    }
}
