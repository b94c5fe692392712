using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.Tests.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Regression.Sim;

/// <summary>Where a full stroke is aimed to come down on the par 4 of the generated holes, and where it does.</summary>
public sealed class DriveTargetGroundTests : HostedTest
{
    private const float Frame = 1f / 30f;

    // The landing point of a stroke is put on the ground with a ray dropped from far above it. Along the hole's line a
    // few centimetres in every couple of metres let that ray through the ground onto the course's bottom, 30 units
    // down: a half-power drive meant for the fairway 107 out was aimed into the earth and came down 0.14 from the tee.
    [Fact]
    public async Task Drive_AimedWhereTheDropRaySlippedThroughTheGround_ComesDownOnTheFairwayThere()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host, 1103);
        Host.Time.FixedDeltaTime = Frame;
        course.Controller.m_oriFixedTime = Frame;
        var golfer = course.DriverAt(0f, 0f, EBallState.Tee);
        var ball = golfer.GetBallPosition();

        foreach (var z in new[] { 12.8f, 62.78f, 106.79f, 184.78f, 310.78f })
        {
            var target = golfer.GetBallTargetPos(ball, new Vector3(0f, 0f, z), 0f, 1f);
            Assert.Equal(course.BallOnGround(0f, z).Y - LoadedSampleCourse.Radius, target.Y, 2);
        }

        golfer.Shoot(new Vector3(0f, 0f, 106.79f), 0f, 0f, 1f, 1f, 0f, EFTUEStep.None);
        for (var i = 0; i < 900 && (course.Controller.IsInSimulation() || course.Controller.m_listSimulateResult.Count < 2); i++)
            Host.Tick(Frame);

        var controller = course.Controller;
        Assert.False(controller.IsInSimulation());
        var landing = controller.m_listSimulateResult[controller.m_listSimulateResultUntilFirstBounce.Count + 1].Pos;
        Assert.InRange(landing.Z, 100f, 115f);
        Assert.Equal(EBallState.Fairway, controller.GetBallStopState());
    }
}
