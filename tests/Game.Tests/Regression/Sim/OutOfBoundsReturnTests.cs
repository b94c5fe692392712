using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim;
using GolfGame.Game.Tests.Match;
using GolfGame.Game.Tests.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Regression.Sim;

/// <summary>A drive out of bounds on the sample course, and the next address from the tee it is played again from.</summary>
public sealed class OutOfBoundsReturnTests : HostedTest
{
    private const float Frame = 1f / 30f;

    // The tee shot's spray of grass left the tee with the ball and went on looping where it was shown: the ball brought
    // back to the tee after going out of bounds was addressed again inside a cloud of green squares.
    [Fact]
    public async Task Drive_OutOfBounds_TheNextAddressAtTheTee_ShowsNoEffectOfTheTeeShotAroundTheBall()
    {
        var course = await LoadedSampleCourse.LoadAsync(Host);
        Host.Time.FixedDeltaTime = Frame;
        var golfer = course.DriverAt(0f, 0f, EBallState.Tee);
        var tee = course.BallOnGround(0f, 0f);
        var ball = golfer.m_targetBall!;

        using var bus = new BusListener();
        // The shot tutorial's release flies to the aim point itself: out of bounds beside the fairway.
        golfer.Shoot(new Vector3(68f, 0f, 60f), 0f, 0f, 1f, 1f, 0f, EFTUEStep.ShotTutorial);
        for (var i = 0; i < 600 && (bus.Shots.Count == 0 || ball.IsInFlight); i++)
            Host.Tick(Frame);
        Assert.Equal(EBallState.OB, course.Controller.GetBallStopState());

        course.Controller.ResetBallState(golfer.m_PID, false);
        Assert.Equal(tee, ball._position);
        // The next address, some seconds later.
        for (var i = 0; i < 150; i++)
            Host.Tick(Frame);

        var around = GolfEffectManager.Instance.m_EffectUse.Values.SelectMany(pool => pool)
            .Where(e => e.IsAlive() && e._activeInHierarchy && Vector3.Distance(e._transform.Position, ball._position) < 5f)
            .Select(e => e.SceneObject.Name);
        Assert.Empty(around);
    }
}
