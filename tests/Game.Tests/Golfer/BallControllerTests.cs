/*
 * Drives the ball controller through throwing, stopping, resetting, precomputing and event wiring,
 * and checks the state each step leaves behind. The controller is reached through a static
 * instance, so its balls, thresholds, spin and simulated path live outside the test object. Tests
 * that need the physics world or the simulation's proxy ball build a SampleCourse first; the
 * others show how the controller behaves without one. Several checks depend on call order, such as
 * polling before and after a stop, or ending a game before initialising the next.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Golfer;

public sealed class BallControllerTests : HostedTest
{
    /// <summary>
    /// Looked up on each access rather than stored, so a test works on whichever instance is
    /// current at that moment.
    /// </summary>
    private GolfBallController Controller => GolfBallController.Instance;

    [Fact]
    public void IsRollAndFall_AfterAThrownBallStops_IsTrueExactlyOnce()
    {
        // Polling has a side effect: the first poll after the stop returns true and uses the
        // result up, so the next returns false. The expected list therefore depends on exactly
        // these four calls.
        var polls = new List<bool> { Controller.IsRollAndFall() };
        Controller.ThrowBall();
        polls.Add(Controller.IsRollAndFall());
        Controller.IsBallStop = true;
        polls.Add(Controller.IsRollAndFall());
        polls.Add(Controller.IsRollAndFall());

        Assert.Equal([false, false, true, false], polls);
    }

    /// <summary>
    /// The three out-of-play lies go back without a time-out. Fairway goes back only when the turn
    /// timed out, which separates the two causes.
    /// </summary>
    [Theory]
    [InlineData(EBallState.Water, false, true)]
    [InlineData(EBallState.OB, false, true)]
    [InlineData(EBallState.OBBottom, false, true)]
    [InlineData(EBallState.Fairway, true, true)]
    [InlineData(EBallState.Fairway, false, false)]
    public void ResetBallState_OutOfPlayOrTimedOut_PutsTheBallBackWhereItWasHit(EBallState lie, bool timedOut, bool back)
    {
        _ = new SampleCourse(Host);
        var ball = Controller.CreateBall(5, null, 0)!;
        ball.SetStartPosition(new Vector3(0f, 0.025f, -2f), 0f, true);
        // Moved by hand away from the start at z = -2, so a ball put back and a ball left lying
        // end at different positions.
        ball._position = new Vector3(3f, 0.025f, 120f);
        ball.InStageType = lie;
        // The throw gives the last assertion its meaning: without one the roll-and-fall poll is
        // false anyway, so it could not show that the reset ended the roll.
        Controller.ThrowBall();

        Controller.ResetBallState(5, timedOut);

        Assert.Equal(back ? new Vector3(0f, 0.025f, -2f) : new Vector3(3f, 0.025f, 120f), ball._position);
        Assert.Equal(back ? EBallState.Tee : lie, ball.InStageType);
        // The lie before the reset is kept in both outcomes: a ball from Water ends on Tee with
        // Water as its previous lie.
        Assert.Equal(lie, ball.PrevInStageType);
        Assert.False(ball._activeSelf);
        Assert.False(Controller.IsRollAndFall());
    }

    /// <summary>
    /// Balls are created in the order 2, 0, 1 to show that the list follows the order argument and
    /// not the time of creation.
    /// </summary>
    [Fact]
    public void CreateBall_OrderTwoZeroOne_SortsByOrderAndReusesAPlayersBall()
    {
        var two = Controller.CreateBall(12, null, 2);
        var zero = Controller.CreateBall(10, null, 0);
        var one = Controller.CreateBall(11, null, 1);
        var ball = Golfers.Ball(201, 1, true);

        // Player 10 already has a ball, so the same object comes back, now carrying the ball info
        // that was null at first.
        var again = Controller.CreateBall(10, ball, 0);

        Assert.Equal([zero, one, two], Controller.m_listGamePlayGolfBall);
        Assert.Same(zero, again);
        Assert.Same(ball, zero!.m_BallInfo);
        Assert.Same(one, Controller.GetOrderGolfBall(1));
        Assert.Null(Controller.GetOrderGolfBall(3));
        Assert.Equal(GolfBallTemplate.Radius, zero.GetRadius(true));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InitGameInfoOrGameEnd_DuringAPrecomputation_RestoreSteppingGravityAndTheProxy(bool init)
    {
        var course = new SampleCourse(Host);
        var world = course.World;
        // Taken before the precomputation starts, since that may move the proxy; the later
        // comparison needs the untouched pose.
        var proxyPose = course.Ball._localPosition;
        Controller.GetSimulatedPosByDestPos(new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0f, 150f), 25f, 10f, 0f, false, true, 1f);
        Assert.True(Controller.IsInSimulation());
        // Stepping is switched off while the precomputation runs. Leaving early must switch it on
        // again, or the world would stay frozen.
        Assert.False(world.AutoStep);

        if (init)
            Controller.InitGameInfo();
        else
            Controller.GameEnd();

        Assert.False(Controller.IsInSimulation());
        Assert.True(world.AutoStep);
        Assert.Equal(Controller.m_OriGravity, world.Gravity);
        Assert.Equal(proxyPose, course.Ball._localPosition);
        Assert.Empty(Controller.m_listSimulateResult);
    }

    [Fact]
    public void InitGameInfo_DestroysTheBallsAndGameEndKeepsThem()
    {
        var ball = Controller.CreateBall(10, null, 0)!;
        // GameEnd has to come first: after InitGameInfo there would be no ball left to show that
        // GameEnd keeps it.
        Controller.GameEnd();
        Assert.Same(ball, Controller.GetGolfBall(10));

        Controller.InitGameInfo();

        Assert.Empty(Controller.m_listGamePlayGolfBall);
        Assert.Null(Controller.GetGolfBall(10));
    }

    [Fact]
    public void InitGameInfo_ThresholdMissingOrNotPositive_TakesTheDefault()
    {
        // One positive value, one negative and two missing. Only 0.05 is taken as given; the
        // putting power falls back to 0.01 and both angles to 0.1.
        Golfers.Config(Host, "aosTouchSensitivePower;0.05##aosTouchSensitivePowerPutter;-1");

        Controller.InitGameInfo();

        Assert.Equal((0.05f, 0.1f, 0.01f, 0.1f), (Controller.MinDiffPower, Controller.MinDiffAngle, Controller.MinPuttingDiffPower,
            Controller.MinPuttingDiffAngle));
    }

    [Fact]
    public void WithoutPathOrProxy_LastPositionIsNoneAndRadiusIsTheDefault()
    {
        Assert.Null(Controller.GetSimulateLastPos);
        Assert.Equal(0.025f, Controller.SimulateBallRadius);
        Assert.Null(Controller.FirePreCalcedBall(1, Vector3.Zero, false, false, 1f));
    }

    [Fact]
    public void SetBallSimulateResult_ReceivedTurn_LoadsItsSamplesEventsAndStopLie()
    {
        // The course supplies the proxy ball, which also receives the stop lie, as the last
        // assertion checks.
        var course = new SampleCourse(Host);
        var turn = new PlayTurnInfo
        {
            BallState = EBallState.Green,
            BallSimulateInfos = [new CBallSimulateInfo(0f, new CVector()), new CBallSimulateInfo(2f, new CVector { Z = 9f })],
            DicBallSimulateEvent = new() { [1] = [new CBallSimulateEvent { Index = 1, EventType = EBallSimulateEventType.GreenEnter, Pos = new CVector() }] },
        };

        Controller.SetBallSimulateResult(turn);

        Assert.Equal([0f, 2f], Controller.m_listSimulateResult.Select(s => s.Time));
        Assert.Equal(new Vector3(0f, 0f, 9f), Controller.GetSimulateLastPos);
        Assert.Equal(EBallSimulateEventType.GreenEnter, Controller.m_dicSimulateEvent[1].Single().EventType);
        Assert.Equal(EBallState.Green, Controller.GetBallStopState());
        Assert.Equal(EBallState.Green, course.Ball.InStageType);
    }

    [Fact]
    public void EventHandlers_SpinAndAvailableClub_SetAndResetTheSpin()
    {
        // Subscribes the handlers; the spin event below reaches the controller only after this
        // call.
        Controller.InitEvent();

        EventManager.ExecuteEvent_ChangeSpin(new Vector3(0f, 0f, -1f), 0.5f);
        Assert.Equal(0.5f, Controller.GetSpinRate(true));
        EventManager.ExecuteEvent_ChangeAvailableClub(1, 1);
        Assert.Equal(0f, Controller.SpinPower);

        Controller.ClearEvent();
        // With the handlers removed, this spin of 1 goes unheard and the power stays at the 0 left
        // by the club change.
        EventManager.ExecuteEvent_ChangeSpin(Vector3.UnitX, 1f);
        Assert.Equal(0f, Controller.SpinPower);
    }

    [Fact]
    public void SetTragetBall_WithChaseObject_PointsItAtTheTarget()
    {
        Assert.Null(Controller.SetTragetBall(null));
        Controller.m_ChaseBall = new SceneObject(Host, "chase").AddComponent<ChaseBall>();
        var target = new SceneObject(Host, "t").Transform;

        // The result is the chasing object's own transform, not the target's; the target is only
        // stored on it.
        Assert.Same(Controller.m_ChaseBall._transform, Controller.SetTragetBall(target));
        Assert.Same(target, Controller.m_ChaseBall.m_Target);
    }
}
