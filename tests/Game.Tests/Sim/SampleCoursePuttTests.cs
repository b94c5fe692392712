using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

/// <summary>Putts of a golfer with the sample putter on the sample course, loaded as a match loads it.</summary>
public sealed class SampleCoursePuttTests : HostedTest
{
    // What the drive checks allow besides the sag of a stepped descent, which a rolling ball does not have.
    private const float Tolerance = 0.005f;

    private async Task<(LoadedSampleCourse Course, GolfPlayer Golfer, ClubEquipment Putter)> PutterOnTheCourseAsync()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        var putter = new ClubEquipment();
        putter.Init(801, true, 1, 1, 1);
        var golfer = Golfers.Register(1, 0, Golfers.Set(putter));
        golfer.m_activatedClub = putter;
        GolfPlayerManager.Instance.SetNextTurn();
        return (course, golfer, putter);
    }

    // The golfer stands at the ball facing along the putt, the hole as far away as given.
    private static Vector3 Aim(GolfPlayer golfer, ClubEquipment putter, Vector3 ball, Vector3 direction, float holeDistance, float power)
    {
        golfer.SetPosition(ball, true);
        golfer.UpdateDirection(ball + direction);
        golfer.m_distHole = holeDistance;
        return golfer.GetPuttingPower(0f, power, putter);
    }

    // Each ball lies its distance from the hole, on the green from 1 to 10 units (on a line beside the hole, so
    // that the putt rolls past it) and on the fringe from 20.
    [Theory]
    [InlineData(1f, -1f, 210f, 0f, 1f, EBallState.Green)]
    [InlineData(2f, -1f, 208.26795f, 0f, 1f, EBallState.Green)]
    [InlineData(5f, -1f, 205.10102f, 0f, 1f, EBallState.Green)]
    [InlineData(10f, -1f, 200.05012f, 0f, 1f, EBallState.Green)]
    [InlineData(20f, -12f, 194f, 1f, 0f, EBallState.Fringe)]
    public async Task Putt_AtFullPower_RollsTheDistanceTheRulesGiveAndRestsWithTheLieUnderIt(float hole, float x, float z, float dx,
        float dz, EBallState lie)
    {
        var (course, golfer, putter) = await PutterOnTheCourseAsync();
        var ball = course.BallOnGround(x, z);
        Assert.Equal(hole, Vector2.Distance(new Vector2(ball.X, ball.Z), new Vector2(LoadedSampleCourse.Hole.X, LoadedSampleCourse.Hole.Z)), 3);
        var velocity = Aim(golfer, putter, ball, new Vector3(dx, 0f, dz), hole, 1f);

        course.Controller.GetSimulatedPosByPower(ball, velocity, true, 0f, null);

        var rest = course.Controller.m_listSimulateResult[^1].Pos;
        var rolled = Vector2.Distance(new Vector2(rest.X, rest.Z), new Vector2(ball.X, ball.Z));
        Assert.InRange(rolled - PuttRule.Distance(ball, velocity, Host.Time.FixedDeltaTime), -Tolerance, Tolerance);
        // The launch covers the reach, so a full-power putt rolls about as far as the hole is (at least the putter's
        // shortest reach of 5), a little less on the fringe, which holds the ball more than the green.
        Assert.InRange(rolled, 0.85f * MathF.Max(5f, hole), 1.05f * MathF.Max(5f, hole));
        Assert.Equal(lie, course.Controller.GetBallStopState());
        Assert.Equal(lie, SimulateBall.TagToLie(course.GroundUnder(rest).Tag));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(5f)]
    [InlineData(10f)]
    public async Task Putt_OfThePowerThatRollsToTheHole_HolesOutWithinThePuttersPower(float hole)
    {
        var (course, golfer, putter) = await PutterOnTheCourseAsync();
        var ball = course.BallOnGround(0f, LoadedSampleCourse.Hole.Z - hole);
        var dt = Host.Time.FixedDeltaTime;
        float low = 0f, high = putter.GetMaxPowerRate();
        for (var i = 0; i < 30; i++)
        {
            var mid = (low + high) / 2f;
            if (PuttRule.Distance(ball, Aim(golfer, putter, ball, Vector3.UnitZ, hole, mid), dt) < hole)
                low = mid;
            else
                high = mid;
        }

        Assert.True(high < putter.GetMaxPowerRate(), $"the hole needs a power of {high}");
        course.Controller.GetSimulatedPosByPower(ball, Aim(golfer, putter, ball, Vector3.UnitZ, hole, high), true, 0f, null);

        Assert.Equal(EBallState.HoleIn, course.Controller.GetBallStopState());
        var rest = course.Controller.m_listSimulateResult[^1].Pos;
        // On the cup's bottom.
        Assert.Equal(-0.1f + LoadedSampleCourse.Radius, rest.Y, 3);
        Assert.InRange(Vector2.Distance(new Vector2(rest.X, rest.Z), new Vector2(0f, LoadedSampleCourse.Hole.Z)), 0f, 0.06f);
    }

    // The sample stages' friction modifiers change how much of its speed a rolling ball keeps: by no stage may a
    // surface let it gain speed, or a putt runs on and off the course.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SampleStage_OnTheSampleMap_NoSurfaceSpeedsARollingBallUp(int stage)
    {
        Host.Services.Set(RefData2.GameDataArchives.Loaded(RefData2.GameDataArchives.Sample));
        var round = RoundManager.Instance;
        Assert.True(round.SetGolfMap(stage, LoadedSampleCourse.MapId));
        var dt = Host.Time.FixedDeltaTime;

        foreach (var lie in new[] { EBallState.Tee, EBallState.Fairway, EBallState.Fringe, EBallState.Green, EBallState.Rough, EBallState.Rough2,
                     EBallState.Bunker, EBallState.OB })
        {
            var kept = round.GetMapPhysicsValue(lie, 0f, SimulateBallUtil.StayLimit(lie)) * (1f - SimulateBall.PLAYDRAG * dt);
            Assert.True(kept < 1f, $"stage {stage}: {lie} keeps {kept} of the speed each step");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Putt_PastTheHoleOnItsCheckZone_FlagsTheHoleCheckAndRestsOnTheGreen(bool newPutting)
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        RoundManager.Instance.m_isUseNewPutting = newPutting;

        course.Controller.GetSimulatedPosByPower(course.BallOnGround(0.3f, 207f), new Vector3(0f, 0f, 5f), true, 0f, null);

        Assert.True(course.Ball.IsHoleCheck);
        Assert.Equal(EBallState.Green, course.Controller.GetBallStopState());
    }

    [Fact]
    public async Task Putt_AgainAfterOtherRuns_GivesTheSameSamplesBitForBit()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        var ball = course.BallOnGround(-1f, 200f);
        var velocity = new Vector3(0f, -0.4f, 8f);

        course.Controller.GetSimulatedPosByPower(ball, velocity, true, 0f, null);
        var first = course.Controller.m_listSimulateResult.Select(Bits).ToList();
        // A run that ends with the proxy at rest on the ground, then one that ends in the air over nothing.
        course.Controller.GetSimulatedPosByPower(course.BallOnGround(5f, 205f), new Vector3(0f, 0f, 3f), true, 0f, null);
        course.Controller.GetSimulatedPosByDestPos(course.BallOnGround(0f, 0f), course.BallOnGround(0f, 150f), 25f, 0f, 0f, false, true, 0f);
        course.Controller.GetSimulatedPosByPower(ball, velocity, true, 0f, null);

        Assert.Equal(first, course.Controller.m_listSimulateResult.Select(Bits));
    }

    private static string Bits(InGame.SimulateInfo s) =>
        $"{BitConverter.SingleToInt32Bits(s.Time)}:{BitConverter.SingleToInt32Bits(s.Pos.X)},{BitConverter.SingleToInt32Bits(s.Pos.Y)},"
        + $"{BitConverter.SingleToInt32Bits(s.Pos.Z)}:{BitConverter.SingleToInt32Bits(s.Distance)}";

    [Fact]
    public async Task Ball_DroppedIntoTheCup_TheHoleStopsItOnTheCupsBottom()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);

        course.Controller.GetSimulatedPosByPower(LoadedSampleCourse.Hole + new Vector3(0f, 0.5f, 0f), new Vector3(0f, -1f, 0f), true, 0f, null);

        Assert.Equal(EBallState.HoleIn, course.Controller.GetBallStopState());
        Assert.Equal(-0.1f + LoadedSampleCourse.Radius, course.Controller.m_listSimulateResult[^1].Pos.Y, 3);
    }

    [Theory]
    [InlineData(-6f, 1)]
    [InlineData(-1.5f, 0)]
    public async Task Putt_TowardsTheHole_FilesOneHoleApproachUnlessItStartsWithinTwo(float from, int expected)
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);

        course.Controller.GetSimulatedPosByPower(course.BallOnGround(0.03f, LoadedSampleCourse.Hole.Z + from), new Vector3(0f, 0f, 8f), true, 0f, null);

        Assert.Equal(expected, course.Controller.m_dicSimulateEvent.Values.SelectMany(l => l).Count(e => e.EventType == EBallSimulateEventType.HoleApproach));
    }

    [Fact]
    public async Task NewPutting_IntoTheHole_EndsOnTheCupsBottomWithHoleInAndAClosingCopyAndStepsNoPhysics()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        RoundManager.Instance.m_isUseNewPutting = true;
        var steps = course.World.StepCount;
        var start = LoadedSampleCourse.Hole + new Vector3(0f, 0f, -1f);

        course.Controller.GetSimulatedPosByPower(start, new Vector3(0f, 0f, 2f), true, 0f, null);

        var path = course.Controller.m_listSimulateResult;
        Assert.Equal(steps, course.World.StepCount);
        Assert.Equal(EBallState.HoleIn, course.Controller.GetBallStopState());
        Assert.Equal(path[^2].Pos, path[^1].Pos);
        Assert.Equal(-0.1f + LoadedSampleCourse.Radius, path[^1].Pos.Y, 3);
    }

    [Fact]
    public async Task NewPutting_AcrossThePond_FilesWaterEnterAndRollsOn()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        RoundManager.Instance.m_isUseNewPutting = true;

        // From the fairway beside the pond across it, towards the rough beyond.
        course.Controller.GetSimulatedPosByPower(new Vector3(-13f, 0f, 120f), new Vector3(-40f, 0f, 0f), true, 0f, null);

        var path = course.Controller.m_listSimulateResult;
        var (index, _) = Assert.Single(course.Controller.m_dicSimulateEvent, kv => kv.Value.Any(e => e.EventType == EBallSimulateEventType.WaterEnter));
        Assert.InRange(path[index].Pos.X, -16.5f, -14.5f);
        Assert.True(path[^1].Pos.X < -29f, $"stopped at {path[^1].Pos}");
    }
}
