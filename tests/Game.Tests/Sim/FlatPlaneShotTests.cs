using System.Numerics;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim.Ball;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class FlatPlaneShotTests : HostedTest
{
    public static TheoryData<float, float, float, float> Shots()
    {
        var data = new TheoryData<float, float, float, float>();
        foreach (var (distance, pitch, yaw) in new[] { (230f, 12f, 0f), (230f, 12f, 8f), (150f, 25f, 0f), (30f, 45f, 0f) })
        {
            foreach (var dt in new[] { 0.03f, 0.05f, 0.1f })
                data.Add(distance, pitch, yaw, dt);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void GetSimulatedPosByDestPos_FlatPlane_LandsOnTheClosedFormCurve(float distance, float pitch, float yaw, float dt)
    {
        Host.Time.FixedDeltaTime = dt;
        var course = new SampleCourse(Host, surfaces: false);
        course.Plane(CommonDefine.tag_Fairway);
        var start = new Vector3(0f, SampleCourse.Radius, 0f);
        var target = new Vector3(0f, SampleCourse.Radius, distance);
        var t = Trajectory.GetFlightTime(start, target, pitch, yaw);
        var v = Trajectory.GetInitVelocity(t, start, target, yaw);
        var a = Trajectory.GetAdditionalAcc(Vector3.Normalize(target - start), yaw);
        var g = PhysicsWorld.DefaultGravity;

        course.Controller.GetSimulatedPosByDestPos(start, target, pitch, yaw, 0f, false, true, 0f);

        var flight = course.Controller.m_listSimulateResultUntilFirstBounce;
        // The path starts with the start sample, which the list up to the first bounce leaves out.
        var contact = course.Controller.m_listSimulateResult[flight.Count + 1];
        foreach (var sample in flight)
        {
            var expected = start + v * sample.Time + (a + g) * (sample.Time * sample.Time / 2f);
            Assert.InRange(Vector3.Distance(expected, sample.Pos), 0f, 0.005f);
        }

        var landing = v + (a + g) * t;
        var slope = MathF.Abs(landing.Y) / new Vector2(landing.X, landing.Z).Length();
        var bound = g.Length() * dt * dt / (8f * slope) + 0.005f;
        Assert.InRange(Vector3.Distance(target, contact.Pos), 0f, bound);
    }
}
