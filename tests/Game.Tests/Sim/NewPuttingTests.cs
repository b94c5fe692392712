/*
 * Checks putts computed while the round manager's new-putting switch is on. The test class is
 * constructed anew for each test, so every putt has its own course. A test launches one putt along
 * +z, then reads the samples, events and stop state from the controller without ticking the host.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class NewPuttingTests : HostedTest
{
    private readonly SampleCourse _course;

    public NewPuttingTests()
    {
        _course = new SampleCourse(Host);
        RoundManager.Instance.m_isUseNewPutting = true;
    }

    [Fact]
    public void Putt_IntoTheHole_EndsAtTheCupWithHoleInAndClosingCopyAndStepsNoPhysics()
    {
        var steps = _course.World.StepCount;
        var start = SampleCourse.Hole + new Vector3(0f, 0f, -1f);

        _course.Controller.GetSimulatedPosByPower(start, new Vector3(0f, 0f, 2f), true, 0f, null);

        var path = _course.Controller.m_listSimulateResult;
        Assert.Equal(steps, _course.World.StepCount);
        Assert.Equal(EBallState.HoleIn, _course.Controller.GetBallStopState());
        // The path starts a ball radius above the given point, so these putts start from a ground
        // point, not a ball centre.
        Assert.Equal(start + new Vector3(0f, SampleCourse.Radius, 0f), path[0].Pos);
        Assert.Equal(path[^2].Pos, path[^1].Pos);
        Assert.Equal(0f, path[^1].Distance);
        Assert.Equal(-0.1f + SampleCourse.Radius, path[^1].Pos.Y, 3);
    }

    [Fact]
    public void Putt_AcrossWater_FilesWaterEnterUnderItsOwnStepsSampleAndRollsOn()
    {
        // The water spans z 200 to 220, its top level with the ground, so the putt meets it after
        // 4 units.
        var start = new Vector3(0f, 0f, 196f);

        _course.Controller.GetSimulatedPosByPower(start, new Vector3(0f, 0f, 12f), true, 0f, null);

        var path = _course.Controller.m_listSimulateResult;
        var (index, events) = Assert.Single(_course.Controller.m_dicSimulateEvent, kv => kv.Value.Any(e => e.EventType == EBallSimulateEventType.WaterEnter));
        Assert.True(index > 1, $"filed under {index}");
        Assert.InRange(path[index].Pos.Z, 199.5f, 201f);
        Assert.True(path[^1].Pos.Z > 201f);
        Assert.Equal(EBallSimulateEventType.WaterEnter, events[0].EventType);
    }

    [Fact]
    public void Putt_PastTheHoleCheckOnly_ReportsTheHoleCheckAndEndsOnTheGreen()
    {
        // At x 0.3 the ball crosses the hole-check box, which reaches 0.5 to each side, but misses
        // the cup, which reaches 0.06.
        var start = SampleCourse.Hole + new Vector3(0.3f, 0f, -2f);

        _course.Controller.GetSimulatedPosByPower(start, new Vector3(0f, 0f, 3f), true, 0f, null);

        Assert.True(_course.Ball.IsHoleCheck);
        Assert.Equal(EBallState.Green, _course.Controller.GetBallStopState());
    }
}
