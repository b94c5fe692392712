/*
 * Fires balls through the controller's precomputation over small built courses and reads the
 * outcome from its sample list, event table and stop state. The cases cover the resting lie per
 * surface tag, the order of roll lengths, water, the bottom, the cup and the lookup of the lie
 * under a point. One test bypasses the controller and steps the physics world by hand to look at a
 * single contact. Another checks that a run gives back the world settings it changes, whether it
 * finishes or is stopped.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class SimulateBallTerrainTests : HostedTest
{
    /// <summary>
    /// An untagged surface is expected to count as fairway, so a missing tag gives a playable lie
    /// and not out of bounds.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.tag_Fairway, EBallState.Fairway)]
    [InlineData(CommonDefine.tag_Sand, EBallState.Bunker)]
    [InlineData(CommonDefine.tag_Green, EBallState.Green)]
    [InlineData(CommonDefine.tag_Rough, EBallState.Rough)]
    [InlineData(CommonDefine.tag_Rough2, EBallState.Rough2)]
    [InlineData(CommonDefine.tag_TeeZone, EBallState.Tee)]
    [InlineData(CommonDefine.tag_Fringe, EBallState.Fringe)]
    [InlineData(CommonDefine.tag_OB, EBallState.OB)]
    [InlineData("Untagged", EBallState.Fairway)]
    public void Chip_OnASurface_ComesToRestWithItsLie(string tag, EBallState lie)
    {
        // The course's own surfaces are left out, so that the plane with the tested tag is the
        // ground the ball lands on.
        var course = new SampleCourse(Host, surfaces: false);
        course.Plane(tag);

        course.Controller.GetSimulatedPosByDestPos(new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0.025f, 10f), 45f, 0f, 0f, false, true, 0f);

        Assert.Equal(lie, course.Controller.GetBallStopState());
        // Ending before the time limit shows that the ball really came to rest and that the lie
        // isn't just the one it had when time ran out.
        Assert.True(course.Controller.m_listSimulateResult[^1].Time < GolfGame.Game.Sim.GolfBallController.MAX_SIMULATION_TIME);
    }

    [Fact]
    public void Putt_AtEqualMapValues_RoughRollsShorterThanFairwayAndSandShorterThanRough()
    {
        var rolled = new Dictionary<string, float>();
        foreach (var tag in new[] { CommonDefine.tag_Fairway, CommonDefine.tag_Rough, CommonDefine.tag_Sand })
        {
            // Disposed at the end of each pass, so the plane of one tag is gone before the next is
            // laid.
            using var run = new HostRun();
            var course = new SampleCourse(run.Host, surfaces: false);
            course.Plane(tag);
            RoundManager.Instance.CurrMapData = SampleCourse.EvenMap();
            // All three lies get the same pair of values, so a difference in roll has to come from
            // how the ball treats the surface and not from the map's configuration.
            foreach (var lie in new[] { EBallState.Fairway, EBallState.Rough, EBallState.Bunker })
                DataManager.Instance.m_dicMapConfig[lie] = (0.5f, 0.98f);
            var start = new Vector3(0f, 0.025f, 0f);

            course.Controller.GetSimulatedPosByPower(start, new Vector3(0f, 0f, 5f), true, 0f, null);

            // The putt starts at Z 0 and runs along Z, so the last Z is the length of the roll.
            rolled[tag] = course.Controller.m_listSimulateResult[^1].Pos.Z;
        }

        Assert.True(rolled[CommonDefine.tag_Rough] < rolled[CommonDefine.tag_Fairway], $"rough {rolled[CommonDefine.tag_Rough]}, fairway {rolled[CommonDefine.tag_Fairway]}");
        Assert.True(rolled[CommonDefine.tag_Sand] < rolled[CommonDefine.tag_Rough], $"sand {rolled[CommonDefine.tag_Sand]}, rough {rolled[CommonDefine.tag_Rough]}");
    }

    [Fact]
    public void Shot_IntoWater_StopsAtOnceWithLieWaterAndFilesWaterEnter()
    {
        var course = new SampleCourse(Host);

        course.Controller.GetSimulatedPosByDestPos(new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0.025f, 210f), 20f, 0f, 0f, false, true, 0f);

        Assert.Equal(EBallState.Water, course.Controller.GetBallStopState());
        // The run ends on the water, so the last sample is also the landing point; it may miss the
        // target at 210 by up to 10.
        var landing = course.Controller.m_listSimulateResult[^1];
        Assert.InRange(landing.Pos.Z, 200f, 220f);
        Assert.Contains(course.Controller.m_dicSimulateEvent.Values.SelectMany(l => l), e => e.EventType == EBallSimulateEventType.WaterEnter);
    }

    [Fact]
    public void Shot_OverNothing_FallsIntoTheBottomAndStopsThere()
    {
        // With no surfaces there is nothing to land on, and the fall has to end through the
        // bottom's own stop state.
        var course = new SampleCourse(Host, surfaces: false);

        course.Controller.GetSimulatedPosByDestPos(new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0.025f, 50f), 30f, 0f, 0f, false, true, 0f);

        Assert.Equal(EBallState.OBBottom, course.Controller.GetBallStopState());
        Assert.InRange(course.Controller.m_listSimulateResult[^1].Pos.Y, -30f, -25f);
    }

    [Fact]
    public void BallDroppedIntoTheCup_TheHoleTriggerStopsItAtCupHeightPlusRadius()
    {
        var course = new SampleCourse(Host);

        course.Controller.GetSimulatedPosByPower(SampleCourse.Hole + new Vector3(0f, 0.5f, 0f), new Vector3(0f, -1f, 0f), true, 0f, null);

        Assert.Equal(EBallState.HoleIn, course.Controller.GetBallStopState());
        // The flag alone doesn't mean a holed ball, as the putt past the hole sets it too; the
        // stop state tells the two apart.
        Assert.True(course.Ball.IsHoleCheck);
        Assert.Equal(-0.1f + SampleCourse.Radius, course.Controller.m_listSimulateResult[^1].Pos.Y, 3);
    }

    [Fact]
    public void PuttPastTheHole_TheHoleCheckOnlyFlags()
    {
        var course = new SampleCourse(Host);

        // The line runs 0.2 beside the hole's centre at speed 6: near enough to set the flag, yet
        // the ball goes on and stops on the green.
        course.Controller.GetSimulatedPosByPower(SampleCourse.Hole + new Vector3(0.2f, 0.025f, -3f), new Vector3(0f, 0f, 6f), true, 0f, null);

        Assert.True(course.Ball.IsHoleCheck);
        Assert.Equal(EBallState.Green, course.Controller.GetBallStopState());
    }

    [Theory]
    [InlineData(0f, 16f, EBallState.OB)]
    [InlineData(0f, 1f, EBallState.Fairway)]
    [InlineData(0f, 290f, EBallState.Green)]
    [InlineData(-40f, 50f, EBallState.Rough)]
    public void GetInStageType_UnderAPoint_GivesTheLieOrOBWhenNothingIsWithin15(float x, float z, EBallState lie)
    {
        // Built for its effect on the host's world: the static lookup below takes just a point and
        // finds the ground through the colliders put there.
        var course = new SampleCourse(Host);
        _ = course;
        // The Z of 16 marks the case that needs a point high in the air: at height 100 the ground
        // is out of the lookup's reach of 15 and the answer is OB. The other points stand 0.1 up.
        var height = z == 16f ? 100f : 0.1f;

        Assert.Equal(lie, SimulateBall.GetInStageType(new Vector3(x, height, z)));
    }

    [Fact]
    public void FirstContact_OnAnUntaggedCollider_SwitchesToPlayDragHalvesBouncinessAndCurvesWithoutGroundTouch()
    {
        var course = new SampleCourse(Host, surfaces: false);
        course.Plane("Untagged", bounciness: 1f);
        course.Controller.m_SpinPower = 1f;
        course.Controller.m_SpinDir = Vector3.UnitX;
        var ball = course.Ball;
        var body = (PhysicsBody)ball._rigidbody!;
        // Automatic stepping is turned off so that the one step below is the only movement.
        course.World.AutoStep = false;
        ball.SetStartPosition(new Vector3(0f, 0.2f, 0f), 0f, Vector3.Zero, 0f, 8f, false, false, false, float.MinValue, 0f);
        // Set after the ball is placed, so this is the velocity the step starts from. Its X is
        // zero, so any sideways speed afterwards comes from the spin along X.
        body.Velocity = new Vector3(0f, -10f, 5f);

        // At 10 units a second the ball covers 0.3 in this step, more than the 0.2 it starts above
        // the plane, so the first contact falls inside it.
        course.World.Step(0.03f);

        Assert.True(ball.m_isOneBounce);
        Assert.Equal(SimulateBall.PLAYDRAG, body.Drag);
        // Half of the 8 handed to SetStartPosition.
        Assert.Equal(4f, ball.m_factorBounciness);
        Assert.False(ball.IsGroundBounced);
        Assert.NotEqual(0f, body.Velocity.X);
    }

    [Fact]
    public void Run_EveryEnd_RestoresGravityAutomaticSteppingAndTheProxyPose()
    {
        var course = new SampleCourse(Host);
        var world = course.World;
        var gravity = world.Gravity;
        // A pose unlike the default, so that a run which merely reset the ball to zero would be
        // noticed.
        course.Ball._localPosition = new Vector3(1f, 2f, 3f);

        course.Controller.GetSimulatedPosByDestPos(new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0.025f, 150f), 25f, 8f, 0f, false, true, 0f);
        Assert.Equal(gravity, world.Gravity);
        Assert.True(world.AutoStep);
        Assert.Equal(new Vector3(1f, 2f, 3f), course.Ball._localPosition);

        // The last argument of 0.5 leaves the run open when the call returns, where 0 finished it
        // within the call. Until it ends, the world keeps the run's own gravity and doesn't step
        // by itself.
        course.Controller.GetSimulatedPosByDestPos(new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0.025f, 150f), 25f, 8f, 0f, false, true, 0.5f);
        Assert.NotEqual(gravity, world.Gravity);
        Assert.False(world.AutoStep);
        // Breaking off a run must restore the same three things as a finished one, or later
        // physics would go on with the run's settings.
        course.Controller.StopSimulation();

        Assert.Equal(gravity, world.Gravity);
        Assert.True(world.AutoStep);
        Assert.Equal(new Vector3(1f, 2f, 3f), course.Ball._localPosition);
    }

    /// <summary>A second host in the same test, for runs that must not share a world.</summary>
    private sealed class HostRun : IDisposable
    {
        private readonly TempFolder _folder = new("golf-run");

        public HostRun() => Host = new Engine.Core.EngineHost(new Engine.Core.EngineHostOptions { SettingsFolder = _folder.Path });

        public Engine.Core.EngineHost Host { get; }

        public void Dispose()
        {
            // The host goes first, since its settings folder is the one deleted next.
            Host.Shutdown();
            _folder.Dispose();
        }
    }
}
