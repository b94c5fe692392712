using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Tests.Golfer;
using GolfGame.Game.Tests.Match;
using GolfGame.TestSupport;
using static GolfGame.Game.RefData.CommonDefine;

namespace GolfGame.Game.Tests.Sim;

/// <summary>Shots over the sample course, loaded as a match loads it.</summary>
public sealed class SampleCourseShotTests : HostedTest
{
    private const float Frame = 1f / 30f;

    [Theory]
    [MemberData(nameof(FlatPlaneShotTests.Shots), MemberType = typeof(FlatPlaneShotTests))]
    public async Task Drive_FromTheTee_LandsOnTheClosedFormCurve(float distance, float pitch, float yaw, float dt)
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        Host.Time.FixedDeltaTime = dt;
        course.Controller.m_oriFixedTime = dt;
        var start = course.BallOnGround(0f, 0f);
        var target = course.BallOnGround(0f, distance);

        ClosedFormShot.AssertLandsOnTheCurve(course.Controller, start, target, pitch, yaw, dt);
    }

    // Each surface of the course, chipped onto from a few units before it: the ball comes to rest on it.
    [Theory]
    [InlineData(0f, 100f, EBallState.Fairway)]
    [InlineData(19f, 186f, EBallState.Bunker)]
    [InlineData(6f, 205f, EBallState.Green)]
    [InlineData(10f, 226f, EBallState.Fringe)]
    [InlineData(-22f, 60f, EBallState.Rough)]
    [InlineData(-40f, 60f, EBallState.Rough2)]
    [InlineData(0f, 0f, EBallState.Tee)]
    [InlineData(68f, 60f, EBallState.OB)]
    public async Task Chip_OntoASurface_RestsOnItWithItsLie(float x, float z, EBallState lie)
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);

        course.Controller.GetSimulatedPosByDestPos(course.BallOnGround(x, z - 6f), course.BallOnGround(x, z), 60f, 0f, 0f, false, true, 0f);

        var rest = course.Controller.m_listSimulateResult[^1].Pos;
        Assert.Equal(lie, course.Controller.GetBallStopState());
        Assert.Equal(lie, SimulateBall.TagToLie(course.GroundUnder(rest).Tag));
        Assert.Equal(LoadedSampleCourse.Radius, rest.Y, 2);
    }

    // A ball driven down into a surface at up to the speed of the longest drive, from where it lies on the course (its
    // first step passes through the ground it starts on) and from half a unit above it: it meets that surface and never
    // goes under the course's ground.
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 40f, "TeeZone")]
    [InlineData(0f, 0f, 0f, 10f, 90f, "TeeZone")]
    [InlineData(0f, 0f, 0.5f, 30f, 90f, "TeeZone")]
    [InlineData(0f, 100f, 0f, 10f, 90f, "Fairway")]
    [InlineData(0f, 100f, 0f, 60f, 90f, "Fairway")]
    [InlineData(0f, 100f, 0.5f, 80f, 60f, "Fairway")]
    [InlineData(6f, 205f, 0f, 10f, 90f, "Green")]
    [InlineData(6f, 205f, 0.5f, 45f, 90f, "Green")]
    [InlineData(-22f, 120f, 0f, 10f, 90f, "Water")]
    [InlineData(-22f, 120f, 0.5f, 60f, 90f, "Water")]
    public async Task Ball_FiredDownIntoASurface_MeetsItAndNeverPassesUnderIt(float x, float z, float above, float dive, float speed,
        string surface)
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        Assert.True(course.World.Raycast(new Vector3(x, 5f, z), -Vector3.UnitY, out var ground, 20f,
            ~Layers.GetMask(Layer_Ball, Layer_Player), TriggerInteraction.Ignore));
        Assert.Equal(surface, ground.Collider.Tag);
        var top = ground.Point.Y;
        var start = new Vector3(x, top + LoadedSampleCourse.Radius + above, z);
        var angle = dive * MathF.PI / 180f;
        var velocity = speed * new Vector3(0f, -MathF.Sin(angle), MathF.Cos(angle));

        course.Controller.GetSimulatedPosByPower(start, velocity, true, 0f, null);

        var path = course.Controller.m_listSimulateResult;
        Assert.All(path, s => Assert.True(s.Pos.Y > top + LoadedSampleCourse.Radius - 0.01f, $"the ball went under the ground at {s.Pos}"));
        var landing = path.First(s => s.Pos.Y < top + LoadedSampleCourse.Radius + 0.01f);
        Assert.Equal(surface, course.GroundUnder(landing.Pos).Tag);
        Assert.InRange(landing.Pos.Z - z, 0f, above / MathF.Tan(angle) + speed * Host.Time.FixedDeltaTime);
        var stop = course.Controller.GetBallStopState();
        Assert.NotEqual(EBallState.OBBottom, stop);
        if (surface == "Water")
            Assert.Equal(EBallState.Water, stop);
    }

    [Fact]
    public async Task Chip_OntoTheFairway_FilesItsLandingUnderTheSampleOfTheContactStep()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);

        course.Controller.GetSimulatedPosByDestPos(course.BallOnGround(0f, 70f), course.BallOnGround(0f, 100f), 30f, 0f, 0f, false, true, 0f);

        var (index, events) = course.Controller.m_dicSimulateEvent.First();
        Assert.Equal(EBallSimulateEventType.FairwayEnter, events[0].EventType);
        Assert.Equal(course.Controller.m_listSimulateResult[index].Pos, events[0].Pos);
        Assert.Equal(course.Controller.m_listSimulateResultUntilFirstBounce.Count + 1, index);
    }

    [Fact]
    public async Task Shot_PastTheEndOfTheCourse_FallsIntoTheBottomAndStopsThere()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);

        course.Controller.GetSimulatedPosByDestPos(course.BallOnGround(0f, 240f), new Vector3(0f, 0f, 300f), 30f, 0f, 0f, false, true, 0f);

        Assert.Equal(EBallState.OBBottom, course.Controller.GetBallStopState());
        Assert.InRange(course.Controller.m_listSimulateResult[^1].Pos.Y, -20f, -18f);
    }

    [Fact]
    public async Task Drive_IntoThePond_SplashesStopsOnTheWaterSinksAndTheNextTurnIsPlayedFromTheTee()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        Host.Time.FixedDeltaTime = Frame;
        var golfer = course.DriverAt(0f, 0f, EBallState.None);
        var tee = course.BallOnGround(0f, 0f);
        var ball = golfer.m_targetBall!;
        var pond = new Vector3(-22f, 0f, 120f);

        using var bus = new BusListener();

        // The shot tutorial's release flies to the aim point itself.
        golfer.Shoot(pond, 0f, 0f, 1f, 1f, 0f, EFTUEStep.ShotTutorial);
        for (var i = 0; i < 600 && (bus.Shots.Count == 0 || ball.IsInFlight); i++)
            Host.Tick(Frame);

        Assert.Contains(course.Controller.m_dicSimulateEvent.Values.SelectMany(l => l), e => e.EventType == EBallSimulateEventType.WaterEnter);
        Assert.Equal(EBallState.Water, course.Controller.GetBallStopState());
        var landing = course.Controller.m_listSimulateResult[^1].Pos;
        Assert.InRange(Vector2.Distance(new Vector2(landing.X, landing.Z), new Vector2(pond.X, pond.Z)), 0f, 1f);
        Assert.Equal(LoadedSampleCourse.Radius, landing.Y, 2);
        Assert.Equal(EBallState.Water, golfer.ShotResultState);
        Assert.Equal(EBallState.Water, ball.InStageType);
        Assert.True(GolfEffectManager.Instance.IsShowEffect(EffectTypes.WaterFallIn));

        // The ball sinks a unit under the surface, and the next turn starts where the shot was played.
        for (var i = 0; i < 120; i++)
            Host.Tick(Frame);
        Assert.Null(ball.m_WaterOutRoutine);
        Assert.Equal(landing.Y - 1f, ball._position.Y, 3);
        course.Controller.ResetBallState(golfer.m_PID, false);
        Assert.Equal(tee, ball._position);
        Assert.Equal(EBallState.Tee, ball.InStageType);
    }

    // A stroke from the fairway at the pond's middle: its landing target stands on the pond's bed, the ground under
    // the water, so the launch comes down on the water (a target found on the course's bottom far below would bring
    // it down short, on the rough before the pond).
    [Fact]
    public async Task Stroke_FromTheFairwayAtThePond_TargetsItsBedAndComesDownInTheWater()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        Host.Time.FixedDeltaTime = Frame;
        Golfers.UsableClubs(EClubType.Wedge);
        var golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Wedge, 1, 40, 110, loft: 30f), Golfers.Ball(201, 5, true)));
        GolfPlayerManager.Instance.SetNextTurn();
        var fairway = course.BallOnGround(4f, 76f);
        golfer.SetBallPosition(fairway, 0f, EBallState.None);
        golfer.Activates();
        golfer.m_activatedClub = golfer.GetClubItemSlot(EClubType.Wedge, 1);
        var ball = golfer.m_targetBall!;
        var pond = new Vector3(-22f, 0f, 120f);

        using var bus = new BusListener();
        var target = golfer.Shoot(pond, 0f, 0f, 1f, 1f, 0f, EFTUEStep.None);
        for (var i = 0; i < 600 && (bus.Shots.Count == 0 || ball.IsInFlight); i++)
            Host.Tick(Frame);

        Assert.InRange(target.Y, -1.5f, 0f);
        Assert.Equal(EBallState.Water, course.Controller.GetBallStopState());
        Assert.Equal(EBallState.Water, ball.InStageType);
    }

    // A lob into the sample tree's crown, from in front of it and from its side: the ball goes into the leaves,
    // slowed there, and drops through them to the ground under the tree, where it rests with the lie of that ground
    // (the leaves hold no ball, and a ball under them is not out of bounds). The last three drop steeply onto the
    // trunk's top inside the crown, and roll off it to the ground.
    [Theory]
    [InlineData(-10f, 30f, -10f, 66f, 50f)]
    [InlineData(-12f, 40f, -12f, 62f, 60f)]
    [InlineData(4f, 60f, -15f, 60f, 45f)]
    [InlineData(-12f, 80f, -13f, 58f, 55f)]
    [InlineData(-12f, 30f, -12f, 63f, 70f)]
    [InlineData(-12f, 30f, -12f, 63f, 80f)]
    [InlineData(-12f, 30f, -12f, 63f, 85f)]
    public async Task Lob_IntoTheTreesCrown_DropsThroughTheLeavesAndRestsOnTheGroundUnderIt(float x, float z, float tx, float tz, float pitch)
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        Host.Time.FixedDeltaTime = Frame;
        course.Controller.m_oriFixedTime = Frame;
        var crown = Host.FindObject("Crown")!.Transform;
        var foot = new Vector2(crown.Position.X, crown.Position.Z);
        var half = crown.LossyScale / 2f;
        // The shot's start: the course's obstacles are solid while the ball flies.
        RoundManager.Instance.ChangeObstacle(false);

        course.Controller.GetSimulatedPosByDestPos(course.BallOnGround(x, z), course.BallOnGround(tx, tz), pitch, 0f, 0f, false, true, 0f);

        var path = course.Controller.m_listSimulateResult;
        var rest = path[^1].Pos;
        var under = course.GroundUnder(rest);
        var lie = SimulateBall.TagToLie(under.Tag);
        Assert.True(lie != EBallState.OB, $"the ball rests at {rest} on {under.SceneObject.Name}");
        Assert.True(lie == course.Controller.GetBallStopState(), $"the ball rests at {rest} as {course.Controller.GetBallStopState()}, over {lie}");
        Assert.Equal(course.BallOnGround(rest.X, rest.Z).Y, rest.Y, 2);
        Assert.InRange(Vector2.Distance(foot, new Vector2(rest.X, rest.Z)), 0f, half.X + 6f);
        Assert.Contains(path, s => Vector3.Divide(s.Pos - crown.Position, half).LengthSquared() < 1f);
    }
}
