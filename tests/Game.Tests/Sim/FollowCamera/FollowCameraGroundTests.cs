/*
 * Calls the camera's two placement checks over flat ground with its top at 0, with walls added by
 * Box. CheckCameraInStageHeight compares one point with the ground below it. CheckCameraPosition
 * looks for a place that sees the ball, falls back to one that sees the look point, and last to
 * the ground plus the radius.
 */
using System.Numerics;

namespace GolfGame.Game.Tests.Sim.FollowCamera;

// The ground and line-of-sight checks that keep the camera above the course and in view of the ball.
public sealed class FollowCameraGroundTests : FollowCameraTest
{
    private static readonly Vector3 Wanted = new(0f, 1f, -3f);

    /// <summary>
    /// The height handed back is ground plus radius, 0 + 0.5, whether or not the camera is clear;
    /// standing exactly at 0.5 counts as clear.
    /// </summary>
    [Theory]
    [InlineData(2f, true, 0.5f)]
    [InlineData(0.3f, false, 0.5f)]
    [InlineData(0.5f, true, 0.5f)]
    public void StageHeight_OverTheGround_AnswersWhetherTheCameraIsRadiusAboveIt(float y, bool clear, float height)
    {
        Assert.Equal(clear, Camera.CheckCameraInStageHeight(new Vector3(5f, y, 5f), -Vector3.UnitY, 0.5f, out var h));
        Assert.Equal(height, h, 3);
    }

    [Fact]
    public void StageHeight_BeyondTheCourse_IsNotClear()
    {
        // The ground ends at x = 500, so there is nothing to measure from and the point's own
        // height of 3 comes back.
        Assert.False(Camera.CheckCameraInStageHeight(new Vector3(2000f, 3f, 0f), -Vector3.UnitY, 0.5f, out var h));
        Assert.Equal(3f, h);
    }

    [Fact]
    public void Position_ClearViewOfTheBall_IsTheWantedPosition()
    {
        Assert.True(Camera.CheckCameraPosition(Wanted, new Vector3(0f, 0.8f, 0f), Ball._position, 1f, out var at));
        Assert.Equal(Wanted, at);
    }

    [Fact]
    public void Position_NoGroundBelow_IsRaisedByTheRadius()
    {
        var far = new Vector3(2000f, 1f, 0f);
        Assert.False(Camera.CheckCameraPosition(far, Vector3.Zero, Ball._position, 1f, out var at));
        Assert.Equal(far + Vector3.UnitY, at);
    }

    [Fact]
    public void Position_BallHiddenByAWall_RisesUntilItIsSeen()
    {
        Box("Wall", new Vector3(0f, 1.5f, -1.5f), new Vector3(4f, 3f, 0.2f));

        Assert.True(Camera.CheckCameraPosition(Wanted, new Vector3(0f, 0.8f, 0f), Ball._position, 1f, out var at));

        Assert.Equal(0f, at.X);
        Assert.Equal(-3f, at.Z);
        // The wall is 3 high and its far face is at z = −1.4, so from z = −3 the ball is seen only
        // above about 6.4: a camera at 6 is still blocked, one at 7 is not.
        Assert.Equal(7f, at.Y, 3);
    }

    [Fact]
    public void Position_BallNeverSeen_FallsBackToTheFirstPlaceThatSeesTheLookPoint()
    {
        Box("Wall", new Vector3(0f, 30f, -1.5f), new Vector3(4f, 60f, 0.2f));

        // From height 1 the line to a look point at 200 crosses the wall above 90, well over its
        // top of 60, so the wanted place already serves.
        Assert.True(Camera.CheckCameraPosition(Wanted, new Vector3(0f, 200f, 0f), Ball._position, 1f, out var at));

        Assert.Equal(Wanted, at);
    }

    [Fact]
    public void Position_LookPointNeverSeen_FallsBackToTheGroundPlusTheRadius()
    {
        Box("Wall", new Vector3(0f, 500f, -1.5f), new Vector3(4f, 1000f, 0.2f));

        // Wanted is lifted to 4 so that falling back to it could not be taken for the ground's 0 +
        // 1.
        Assert.True(Camera.CheckCameraPosition(Wanted with { Y = 4f }, new Vector3(0f, 0.8f, 0f), Ball._position, 1f, out var at));

        Assert.Equal(1f, at.Y, 3);
    }
}
