/*
 * Checks which proxy ball the controller simulates with. One test shoots on the proxy the
 * controller already has and reads the lie at the end; the other swaps and destroys proxies and
 * calls EnsureSimulateBall after each change.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

/// <summary>The proxy ball of a controller the game makes at run time, with no scene to set one.</summary>
public sealed class ProxyBallTests : HostedTest
{
    [Theory]
    [InlineData(0f, 100f, EBallState.Fairway)]
    [InlineData(-40f, 100f, EBallState.Rough)]
    [InlineData(40f, 100f, EBallState.Bunker)]
    public void GetBallStopState_ShotOnTheControllersOwnProxy_ReadsTheLieWhereTheBallRests(float x, float z, EBallState lie)
    {
        // With ownProxy false the course takes over the controller's proxy instead of setting one.
        var course = new SampleCourse(Host, ownProxy: false);
        var controller = course.Controller;
        var start = new Vector3(x, SampleCourse.Radius, 0f);

        controller.GetSimulatedPosByDestPos(start, new Vector3(x, SampleCourse.Radius, z), 30f, 0f, 0f, false, true, 0f);

        Assert.False(controller.IsInSimulation());
        Assert.True(controller.ListSimulateResult.Count > 2, "the shot was precomputed");
        // For z 100 the ball must stop between 70 and 160, well inside the strips, which run from
        // 0 to 200; x picks the strip.
        Assert.InRange(controller.GetSimulateLastPos!.Value.Z, z - 30f, z + 60f);
        Assert.Equal(lie, controller.GetBallStopState());
        // The proxy's scene object is inactive again once the path is computed.
        Assert.False(course.Ball.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EnsureSimulateBall_ProxySetOrAlreadyMade_KeptAndNoOtherMade()
    {
        var controller = GolfBallController.Instance;
        var own = controller.m_SimulateBall;
        Assert.NotNull(own);
        controller.EnsureSimulateBall();
        Assert.Same(own, controller.m_SimulateBall);

        var set = TwistedSimulateBall.Create(Host);
        // Only identity matters here, so the ball is set without being initialized.
        controller.m_SimulateBall = set;
        controller.EnsureSimulateBall();
        Assert.Same(set, controller.m_SimulateBall);

        // A proxy destroyed with its scene is replaced by a new one of the controller's.
        set.SceneObject.DestroyImmediate();
        controller.EnsureSimulateBall();
        Assert.True(controller.m_SimulateBall.IsAlive());
        Assert.NotSame(set, controller.m_SimulateBall);
    }
}
