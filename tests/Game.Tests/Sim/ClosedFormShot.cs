using System.Numerics;
using GolfGame.Engine.Physics;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// The check of a precomputed shot against the closed-form launch solution: every flight sample lies on the curve,
/// and the first contact lies within what the step size allows of the target.
/// </summary>
internal static class ClosedFormShot
{
    /// <summary>Precomputes the shot from <paramref name="start"/> to <paramref name="target"/> and checks it.</summary>
    public static void AssertLandsOnTheCurve(GolfBallController controller, Vector3 start, Vector3 target, float pitch, float yaw, float dt)
    {
        var t = Trajectory.GetFlightTime(start, target, pitch, yaw);
        var v = Trajectory.GetInitVelocity(t, start, target, yaw);
        var a = Trajectory.GetAdditionalAcc(Vector3.Normalize(target - start), yaw);
        var g = PhysicsWorld.DefaultGravity;

        controller.GetSimulatedPosByDestPos(start, target, pitch, yaw, 0f, false, true, 0f);

        var flight = controller.m_listSimulateResultUntilFirstBounce;
        // The path starts with the start sample, which the list up to the first bounce leaves out.
        var contact = controller.m_listSimulateResult[flight.Count + 1];
        foreach (var sample in flight)
        {
            var expected = start + v * sample.Time + (a + g) * (sample.Time * sample.Time / 2f);
            Assert.InRange(Vector3.Distance(expected, sample.Pos), 0f, 0.005f);
        }

        var landing = v + (a + g) * t;
        var slope = MathF.Abs(landing.Y) / new Vector2(landing.X, landing.Z).Length();
        Assert.InRange(Vector3.Distance(target, contact.Pos), 0f, g.Length() * dt * dt / (8f * slope) + 0.005f);
    }
}
