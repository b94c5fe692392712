/*
 * Checks the closed-form ballistics of Trajectory against hand-derived values and against a
 * step-by-step integration. Flight time, launch velocity and the sideways curve acceleration are
 * tested apart first, then combined in one simulated flight that must end on the target. The
 * polynomial root finders are checked on equations whose roots are known.
 */
using System.Numerics;
using GolfGame.Engine.Physics;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class TrajectoryTests : HostedTest
{
    private static readonly Vector3 Start = new(1f, 2f, 3f);
    private static readonly float G = -PhysicsWorld.DefaultGravity.Y;

    public TrajectoryTests() => PhysicsWorld.Of(Host);

    /// <summary>
    /// Pitch must lie strictly between 0 and 90 degrees, so both borders are refused as well as
    /// values beyond them. A yaw of 90 is refused even with a good pitch.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(120f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(30f, 90f)]
    public void GetInitVelocityByAngle_PitchOrYawOutOfRange_GivesNoFlightAndZeroVelocity(float pitch, float yaw)
    {
        var target = Start + new Vector3(0f, 0f, 100f);

        Assert.Equal(0f, Trajectory.GetFlightTime(Start, target, pitch, yaw));
        Assert.Equal(Vector3.Zero, Trajectory.GetInitVelocityByAngle(Start, target, pitch, yaw));
    }

    [Fact]
    public void GetFlightTime_TargetStraightAbove_IsTwiceSinPitchTimesRootOfTwoRiseOverG()
    {
        var t = Trajectory.GetFlightTime(Start, Start + new Vector3(0f, 10f, 0f), 30f, 0f);

        // The factor 0.5 is the sine of the 30 degree pitch. The next two checks cover a target
        // equal to the start, which must give zeros and not NaN from a zero-length direction.
        Assert.Equal(2f * 0.5f * MathF.Sqrt(2f * 10f / G), t, 4);
        Assert.Equal(0f, Trajectory.GetFlightTime(Start, Start, 30f, 0f));
        Assert.Equal(Vector3.Zero, Trajectory.GetInitVelocityByAngle(Start, Start, 30f, 0f));
    }

    [Fact]
    public void GetFlightTime_UphillAndDownhill_SameTimeButDifferentLaunch()
    {
        var up = Start + new Vector3(0f, 5f, 80f);
        var down = Start + new Vector3(0f, -5f, 80f);

        // Both targets lie equally far from the start, and the sign of the rise does not change
        // the time. The launch has to differ, since the same time must end 10 units higher or
        // lower.
        Assert.Equal(Trajectory.GetFlightTime(Start, up, 20f, 0f), Trajectory.GetFlightTime(Start, down, 20f, 0f));
        Assert.NotEqual(Trajectory.GetInitVelocityByAngle(Start, up, 20f, 0f), Trajectory.GetInitVelocityByAngle(Start, down, 20f, 0f));
    }

    [Theory]
    [InlineData(8f, -1f)]
    [InlineData(-8f, 1f)]
    public void GetAdditionalAcc_PositiveYaw_BendsLeftOfTravel(float yaw, float sideSign)
    {
        // For travel along +Z, positive yaw pulls towards -X. The size is the tangent of the yaw
        // times gravity, about 0.14 g for 8 degrees.
        var a = Trajectory.GetAdditionalAcc(Vector3.UnitZ, yaw);

        Assert.Equal(sideSign, MathF.Sign(a.X));
        Assert.Equal(MathF.Tan(8f * MathF.PI / 180f) * G, MathF.Abs(a.X), 4);
        Assert.Equal(Vector3.Zero, Trajectory.GetAdditionalAcc(Vector3.UnitZ, 0f));
    }

    [Theory]
    [InlineData(0.03f, 5f)]
    [InlineData(0.05f, 20f)]
    [InlineData(0.1f, 12f)]
    public void GetPhysicsAdjustableVelocity_StepsOfTheFixedTime_ReachTheTargetAtWholeStepCount(float dt, float yaw)
    {
        var target = Start + new Vector3(4f, 1f, 60f);
        var t = Trajectory.GetFlightTime(Start, target, 30f, yaw);
        // The simulated ball has positions only at whole steps, so the flight time is rounded to a
        // multiple of dt before the launch velocity is computed from it.
        var steps = MathF.Round(t / dt);
        t = steps * dt;
        var a = Trajectory.GetAdditionalAcc(Vector3.Normalize(target - Start), yaw);
        var v = Trajectory.GetInitVelocity(t, Start, target, yaw) + Trajectory.GetPhysicsAdjustableVelocity(a, dt);
        var x = Start;
        var acc = a + PhysicsWorld.DefaultGravity;

        // Updating velocity before position carries the ball past the exact path by acc * dt * t /
        // 2. With dt 0.1, two seconds and an acceleration of 10 that is one whole unit, so without
        // the velocity adjustment above the 2e-3 tolerance could not hold.
        for (var i = 0; i < steps; i++)
        {
            v += acc * dt;
            x += v * dt;
        }

        Assert.InRange(Vector3.Distance(target, x), 0f, 2e-3f);
    }

    [Fact]
    public void RootFinders_KnownPolynomials_GiveTheStatedRootsOrNaN()
    {
        Assert.Null(Trajectory.CalcQuadricEquation(1, 0, 1));
        Assert.True(double.IsNaN(Trajectory.GetMaxQuadricEquationRoot(1, 0, 1)));
        Assert.Equal([1d, 2d], Trajectory.CalcQuadricEquation(1, -3, 2)!);
        Assert.Equal(2d, Trajectory.GetMaxQuadricEquationRoot(1, -3, 2));
        // This cubic has the real roots 1, 2 and 3, and every slot is still NaN. The one below has
        // a single real root, which comes first with NaN behind it. Callers must test for NaN
        // before using a slot.
        Assert.All(Trajectory.CalcCubicEquation(1, -6, 11, -6), r => Assert.True(double.IsNaN(r)));
        var cube = Trajectory.CalcCubicEquation(1, 0, 0, -8);
        Assert.Equal(2d, cube[0], 4);
        Assert.True(double.IsNaN(cube[1]) && double.IsNaN(cube[2]));
    }
}
