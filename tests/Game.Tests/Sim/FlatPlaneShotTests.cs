/*
 * Flies shots over a flat fairway at several physics steps and has ClosedFormShot check that they
 * come down on the curve worked out for their pitch and yaw.
 */
using System.Numerics;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class FlatPlaneShotTests : HostedTest
{
    public static TheoryData<float, float, float, float> Shots()
    {
        var data = new TheoryData<float, float, float, float>();
        // Four shots by three steps give twelve cases; the same shot at 0.03 and at 0.1 tells
        // whether the landing depends on the step.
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

        ClosedFormShot.AssertLandsOnTheCurve(course.Controller, start, target, pitch, yaw, dt);
    }
}
