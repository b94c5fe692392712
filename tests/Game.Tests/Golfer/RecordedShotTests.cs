/*
 * Covers shots that play a recorded or received ball path in place of a computed one. Recorded
 * registers a golfer and then a match record built from Turn, and the tests choose the current
 * turn through the shared RoundManager and GolfPlayerManager before asking the golfer what it will
 * play. The AIShoot tests go further: they load a SampleCourse, activate the golfer and step Host
 * frame by frame, so the shot really fires and the ball's resting place can be compared with the
 * path.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.InGame;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.Match;
using GolfGame.Game.Tests.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

public sealed class RecordedShotTests : HostedTest
{
    /// <summary>
    /// Seconds per Host.Tick, so the 120 ticks of the recorded-shot test span four seconds.
    /// </summary>
    private const float Frame = 1f / 30f;

    /// <summary>
    /// Samples are stamped half a second apart, so three points get times 0, 0.5 and 1. Called
    /// without points it gives a turn with an empty path, which the tests use as a turn that has
    /// nothing to play back.
    /// </summary>
    private static CMatchPlayRecordInfo.CTurnPlayInfo Turn(EBallState state, params Vector3[] path) => new()
    {
        BallState = state,
        ActionEventInfos = [new CActionEventInfo { ActionEventType = EActionEventType.None }],
        BallSimulateInfos = [.. path.Select((p, i) => new CBallSimulateInfo(i * 0.5f, new CVector { X = p.X, Y = p.Y, Z = p.Z }))],
    };

    /// <summary>
    /// The golfer is registered before its record and under the same pid. The assert stops the test
    /// at once if the record is refused, instead of letting it go on with an ordinary golfer.
    /// </summary>
    private static GolfPlayer Recorded(long pid, CShootOutPlayRecordInfo? shootout, params CMatchPlayRecordInfo.CTurnPlayInfo[] turns)
    {
        // Ball 201 is equipped and 202 is a spare, matching BallInfos in the record below, so a
        // recorded turn can switch to 202.
        var golfer = Golfers.Register(pid, 1, Golfers.Set(Golfers.Ball(201, 5, true), Golfers.Ball(202, 5, false)));
        Assert.True(GolfPlayerManager.Instance.RegisterReplayData(new CMatchPlayRecordInfo
        {
            PID = pid, Level = 7, TurnPlayInfos = [.. turns],
            BallInfos = [new CBallInfo { ID = 201, Amount = 5, IsAttached = true }, new CBallInfo { ID = 202, Amount = 5 }],
            AttachedClubInfos = [], AttachedCharacterInfo = new CCharacterInfo(), AttachedCostumeInfos = [],
        }, shootout));
        return golfer;
    }

    /// <summary>
    /// ValidShot is true when the path has to be computed. A received turn changes the answer for
    /// UserOpponent but not for Tutorial, which still computes with one present.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.AITypes.None, false, true)]
    [InlineData(CommonDefine.AITypes.Tutorial, true, true)]
    [InlineData(CommonDefine.AITypes.UserOpponent, true, false)]
    [InlineData(CommonDefine.AITypes.UserOpponent, false, true)]
    public void ValidShot_ByDriver_ComputesUnlessAReceivedPathIsThere(CommonDefine.AITypes ai, bool received, bool expected)
    {
        var golfer = Golfers.Register(9, 0, ai: ai);
        AIManager.Instance.CurrTurnInfo = received ? PlayTurnInfo.From(Turn(EBallState.Fairway, Vector3.Zero, Vector3.One)) : null;

        Assert.Equal(expected, golfer.ValidShot());
    }

    /// <summary>
    /// The last three rows each lose the path in another way: the turn has no samples, round 5 lies
    /// past the single recorded turn, or a shoot-out is on while the shoot-out record is null. In
    /// that last row the two samples of the ordinary turn must not be used.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1, false)]
    [InlineData(false, 0, 1, true)]
    [InlineData(false, 2, 5, true)]
    [InlineData(true, 2, 1, true)]
    public void ValidShot_RecordedPlayer_FallsBackToComputingWithoutARecordedPath(bool shootOut, int samples, int round, bool expected)
    {
        var path = Enumerable.Range(0, samples).Select(i => new Vector3(0f, 0f, i)).ToArray();
        var golfer = Recorded(9, null, Turn(EBallState.Fairway, path));
        RoundManager.Instance.m_isShootOut = shootOut;
        // With one golfer on the roster every turn is a round of its own, so turn 5 is round 5.
        GolfPlayerManager.Instance.SetTurn(round, false);
        GolfPlayerManager.Instance.SetNextTurn();

        Assert.Equal(CommonDefine.AITypes.UserData, golfer.AIType);
        Assert.Equal(7, golfer.Level);
        Assert.Equal(expected, golfer.ValidShot());
    }

    /// <summary>
    /// A shoot-out has a single recorded turn, so the index is ignored: 0, 40 and even -1 give the
    /// same object. The ordinary turn is Fairway and the shoot-out turn Green, which shows which
    /// record answered.
    /// </summary>
    [Fact]
    public void ShootOut_EveryIndex_GivesTheShootOutTurn()
    {
        var shootout = new CShootOutPlayRecordInfo { PID = 9, TurnPlayInfo = Turn(EBallState.Green, Vector3.Zero, Vector3.UnitZ) };
        var golfer = Recorded(9, shootout, Turn(EBallState.Fairway));
        RoundManager.Instance.m_isShootOut = true;

        Assert.Same(golfer.GetPlayTurnInfo(0), golfer.GetPlayTurnInfo(40));
        Assert.Equal(EBallState.Green, golfer.GetPlayTurnInfo(-1)!.BallState);
        Assert.True(golfer.IsPlayAndShootOutAgreement);
        // False because the shoot-out turn carries two samples; the empty path of the ordinary
        // turn would have asked for computing.
        Assert.False(golfer.ValidShot());
    }

    /// <summary>
    /// Turns 0 and 1 both lack a path and differ in their action event: TimeOut explains the
    /// missing path and makes the turn valid, None does not. Index 2 is past the end and must
    /// answer false rather than throw.
    /// </summary>
    [Fact]
    public void ValidPlayTurnInfo_TimedOutWithoutPath_IsValid()
    {
        var timedOut = Turn(EBallState.None);
        timedOut.ActionEventInfos = [new CActionEventInfo { ActionEventType = EActionEventType.TimeOut }];
        var golfer = Recorded(9, null, timedOut, Turn(EBallState.Fairway));

        Assert.True(golfer.ValidPlayTurnInfo(0));
        Assert.False(golfer.ValidPlayTurnInfo(1));
        Assert.False(golfer.ValidPlayTurnInfo(2));
    }

    [Fact]
    public void GetWindInfo_RecordedTenths_GivePowerAndDirection()
    {
        var turn = Turn(EBallState.Fairway);
        // The record holds whole tenths: power 35 reads as 3.5. PosX -7 becomes x -0.7, while PosY
        // 12 becomes z 1.2, because the wind lies in the ground plane and its height stays 0.
        turn.WindInfo = new CWindInfo { Power = 35, PosX = -7, PosY = 12 };
        var golfer = Recorded(9, null, turn, Turn(EBallState.Fairway));

        Assert.True(golfer.GetWindInfo(0, out var power, out var dir));
        Assert.Equal(3.5f, power, 5);
        Assert.Equal(new Vector3(-0.7f, 0f, 1.2f), dir);
        // The second turn has no WindInfo, which must be reported as false.
        Assert.False(golfer.GetWindInfo(1, out _, out _));
    }

    [Fact]
    public void AIShoot_RecordedTurn_FiresTheRecordWithoutComputing()
    {
        _ = new SampleCourse(Host);
        // The samples span one second, well inside the four seconds ticked below, so the ball has
        // time to come to rest on the last point.
        var path = new[] { new Vector3(0f, 0.025f, 0f), new Vector3(0f, 3f, 20f), new Vector3(0f, 0.025f, 40f) };
        var golfer = Recorded(9, null, Turn(EBallState.Fairway, path));
        GolfPlayerManager.Instance.SetNextTurn();
        golfer.Activates();
        var controller = GolfBallController.Instance;
        using var bus = new BusListener();

        golfer.AIShoot(1f, new Vector3(0f, 0f, 40f));
        // Sampled after every tick, since a look at the end would miss a simulation that had
        // started and finished in between.
        var computed = false;
        for (var i = 0; i < 120; i++)
        {
            Host.Tick(Frame);
            computed |= controller.IsInSimulation();
        }

        Assert.False(computed);
        var shot = Assert.Single(bus.Shots);
        Assert.Same(golfer.m_targetBall, shot.Ball);
        // The points must come through unchanged and in order; a recomputed flight would differ
        // from these hand-picked ones.
        Assert.Equal(path, controller.m_listSimulateResult.Select(s => s.Pos));
        Assert.Equal(EBallState.Fairway, golfer.ShotResultState);
        Assert.Equal(new Vector3(0f, 0.025f, 40f), golfer.GetBallPosition());
    }

    [Fact]
    public void AIShoot_LiveOpponentWithoutTurnRecord_FiresNoHeldPathAndTheBallStaysWithItsLie()
    {
        _ = new SampleCourse(Host);
        var golfer = Golfers.Register(9, 0, ai: CommonDefine.AITypes.UserOpponent);
        GolfPlayerManager.Instance.SetTurn(2, false);
        GolfPlayerManager.Instance.SetNextTurn();
        // The ball is placed with the lie None, yet Fairway is expected at the end, so the lie has
        // to be worked out after this call.
        golfer.SetBallPosition(new Vector3(0f, 0.025f, 100f), 0f, EBallState.None);
        golfer.Activates();
        var controller = GolfBallController.Instance;
        // Leaves a path from an earlier shot in the controller. If it were fired, the ball would
        // end at z 300 instead of staying at 100.
        controller.m_listSimulateResult.AddRange([new SimulateInfo(0f, Vector3.Zero, 0f), new SimulateInfo(1f, new Vector3(0f, 0f, 300f), 300f)]);

        golfer.AIShoot(1f, new Vector3(0f, 0f, 200f));
        // The golfer, who never pulled, winds up first.
        for (var i = 0; i < 30 + GolfPlayer.WindUpFrames; i++)
            Host.Tick(Frame);

        // The held path must be replaced by one sample at the ball's own position, which makes the
        // shot a stroke that goes nowhere.
        var only = Assert.Single(controller.m_listSimulateResult);
        Assert.Equal(new Vector3(0f, 0.025f, 100f), only.Pos);
        Assert.Equal(new Vector3(0f, 0.025f, 100f), golfer.GetBallPosition());
        Assert.Equal(EBallState.Fairway, golfer.ShotResultState);
        Assert.Equal((EBallState.Fairway, true), (golfer.m_targetBall!.InStageType, controller.IsBallStop));
    }

    [Fact]
    public void ReplayOneShotData_EarlierTurns_SkipOutOfPlayPositionsButReplayTheirEquipmentChanges()
    {
        _ = new SampleCourse(Host);
        PhaseManager.Instance.m_currentPhase = CommonDefine.Phase.Golf;
        // The three turns pull apart what is replayed: the first ends in play at z 100, the second
        // ends in water at z 210 but also changes the ball, and the third is the current turn,
        // whose Green state must not be taken over.
        var first = Turn(EBallState.Fairway, new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0.025f, 100f));
        var wet = Turn(EBallState.Water, new Vector3(0f, 0.025f, 100f), new Vector3(5f, 0f, 210f));
        wet.ActionEventInfos = [new CActionEventInfo { ActionEventType = EActionEventType.None }, new CActionEventInfo { ActionEventType = EActionEventType.ChangeEquip }];
        // Key 1 equals the index of the ChangeEquip event in the list above.
        wet.DicChangeEquipActionInfo = new() { [1] = new CChangeEquipActionInfo { BallID = 202 } };
        var golfer = Recorded(9, null, first, wet, Turn(EBallState.Green));
        var players = GolfPlayerManager.Instance;
        players.SetTurn(3, false);
        players.SetNextTurn();

        golfer.ReplayOneShotData();

        // Going back over the earlier turns must leave the current round at 3.
        Assert.Equal(3, players.CurrRound);
        Assert.Equal(new Vector3(0f, 0.025f, 100f), golfer.GetBallPosition());
        Assert.Equal(EBallState.Fairway, golfer.CurrBallState);
        Assert.Equal(202, golfer.GetEquippedBallID());
    }
}
