/*
 * Checks how GolfBallController turns ball contacts and simulated flights into events, path
 * points, volumes and landing points. Each course is built without its own surfaces, so a test
 * lays just the plane it needs, or works on the controller alone. The landing test steps the
 * physics world by hand and reads the controller's event dictionary after contact; the flight
 * tests call the controller's simulation methods and read the recorded path or the returned
 * points.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Physics;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class SimulationEventTests : HostedTest
{
    /// <summary>
    /// The two fairway cases -10/10 and -3/3 meet the ground at the same 45 degrees, so speed alone
    /// separates the reported contact from the silent one. Case -1/20 is fast but shallow and is
    /// silent too. Water reports even at 2.5 down, and still does for a putt, where the green stays
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.tag_Fairway, -10f, 10f, false, EBallSimulateEventType.FairwayEnter)]
    [InlineData(CommonDefine.tag_Fairway, -3f, 3f, false, EBallSimulateEventType.None)]
    [InlineData(CommonDefine.tag_Fairway, -1f, 20f, false, EBallSimulateEventType.None)]
    [InlineData(CommonDefine.tag_Sand, -3f, 2f, false, EBallSimulateEventType.BunkerEnter)]
    [InlineData(CommonDefine.tag_Water, -2.5f, 0.5f, false, EBallSimulateEventType.WaterEnter)]
    [InlineData(CommonDefine.tag_OB, -10f, 10f, false, EBallSimulateEventType.RoughEnter)]
    [InlineData(CommonDefine.tag_Green, -10f, 10f, true, EBallSimulateEventType.None)]
    [InlineData(CommonDefine.tag_Water, -10f, 10f, true, EBallSimulateEventType.WaterEnter)]
    [InlineData(CommonDefine.tag_hole, -10f, 10f, true, EBallSimulateEventType.HoleCupBounce)]
    [InlineData("Untagged", -10f, 10f, true, EBallSimulateEventType.OtherBounce)]
    public void Landing_OnASurface_ReportsOnlySteepFastContactsAndAlwaysWaterAndOtherBounces(string tag, float down, float forward,
        bool putt, EBallSimulateEventType expected)
    {
        var course = new SampleCourse(Host, surfaces: false);
        course.Plane(tag);
        var ball = course.Ball;
        var body = (PhysicsBody)ball._rigidbody!;
        // With automatic stepping off, the world moves only in the loop below, so no contact can
        // slip by between two checks of the dictionary.
        course.World.AutoStep = false;
        ball.SetStartPosition(new Vector3(0f, 0.3f, 0f), 0f, Vector3.Zero, 0f, 0f, putt, false, false, float.MinValue, 0f);
        // The velocity is written after SetStartPosition, which was given zero speeds. Gravity is
        // zeroed next, so the ball meets the plane at exactly the speed and angle of the case.
        body.Velocity = new Vector3(0f, down, forward);
        course.World.Gravity = Vector3.Zero;

        // Twenty steps of 0.03 cover 0.6 seconds, enough for the slowest case, 1 unit per second
        // down, to cross the 0.3 units to the plane. The loop stops at the first event, so later
        // bounces cannot add to the list.
        for (var i = 0; i < 20 && course.Controller.m_dicSimulateEvent.Count == 0 && !body.IsKinematic; i++)
        {
            course.World.Step(0.03f);
            ball.Simulate();
        }

        var types = course.Controller.m_dicSimulateEvent.Values.SelectMany(l => l).Select(e => e.EventType).ToList();
        if (expected == EBallSimulateEventType.None)
            Assert.Empty(types);
        else
            Assert.Equal([expected], types);
    }

    [Fact]
    public void FirstContact_OfTheEventProxy_EndsTheCurveAcceleration()
    {
        var course = new SampleCourse(Host, surfaces: false);
        course.Plane(CommonDefine.tag_Fairway);

        course.Controller.GetSimulatedPosByDestPos(new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0.025f, 150f), 25f, 15f, 0f, false, true, 0f);

        // After the landing the ball rolls straight: the sideways pull of the curve is gone.
        var path = course.Controller.m_listSimulateResult;
        // The samples compared start beyond the first bounce. The one-step direction just after
        // landing must match the direction over the rest of the path; a dot product above 0.99
        // allows about 8 degrees between them, which a lasting sideways pull would use up.
        var landing = course.Controller.m_listSimulateResultUntilFirstBounce.Count + 1;
        var dirAfter = Vector3.Normalize(path[^2].Pos - path[landing + 2].Pos);
        var dirJustAfter = Vector3.Normalize(path[landing + 2].Pos - path[landing + 1].Pos);
        Assert.True(Vector3.Dot(dirAfter, dirJustAfter) > 0.99f);
    }

    [Fact]
    public void Events_FirstBounceAndCount_FollowFilingOrderAndLeaveOutNonGroundKinds()
    {
        var controller = new SampleCourse(Host, surfaces: false).Controller;
        controller.AddSimulateEvent(EBallSimulateEventType.HoleApproach, Vector3.Zero, false);
        // Path points are added between the calls because an event is filed by the length of the
        // path so far. The five calls leave just three keys, with -1 for the time before any point
        // exists.
        controller.m_listSimulateResult.Add(new InGame.SimulateInfo());
        controller.AddSimulateEvent(EBallSimulateEventType.TriggerObstacle, Vector3.Zero, false);
        controller.AddSimulateEvent(EBallSimulateEventType.OtherBounce, Vector3.UnitX, false);
        controller.m_listSimulateResult.Add(new InGame.SimulateInfo());
        controller.AddSimulateEvent(EBallSimulateEventType.FairwayEnter, Vector3.UnitY, false);
        controller.AddSimulateEvent(EBallSimulateEventType.GreenEnter, Vector3.UnitZ, true);

        Assert.Equal([-1, 1, 2], controller.m_dicSimulateEvent.Keys);
        // HoleApproach and TriggerObstacle were filed earlier but are no bounces, so the first
        // bounce is the OtherBounce that follows them.
        Assert.Equal(EBallSimulateEventType.OtherBounce, controller.GetFirstBounceEvent()!.EventType);
        Assert.Equal(1, controller.ReadyToExeEvent());
        Assert.True(controller.IsSpecialEvent(EBallSimulateEventType.HoleApproach));
        Assert.True(controller.m_isEventAdd);
    }

    /// <summary>
    /// The rate falls evenly from 1 to 0.3 over the contacts: with three in all, the middle one
    /// gives 1 - 0.7 * 1/2 = 0.65. With a single contact there is no span to divide by, and the
    /// rate stays full whatever the count.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1f)]
    [InlineData(1, 3, 0.65f)]
    [InlineData(2, 3, 0.3f)]
    [InlineData(0, 1, 1f)]
    [InlineData(5, 1, 1f)]
    public void GetBounceVolumeRate_OverThePathsContacts_FallsFromFullToThreeTenths(int count, int total, float volume)
    {
        Assert.Equal(volume, GolfBallController.GetBounceVolumeRate(count, total), 4);
    }

    [Fact]
    public void ListOfSimulatedDestPosByDifferentWind_FiveWinds_GivesAtMostFiveLandingPoints()
    {
        var course = new SampleCourse(Host, surfaces: false);
        course.Plane(CommonDefine.tag_Fairway);
        WindManager.Instance.m_WindDir = Vector3.UnitX;

        var points = course.Controller.ListOfSimulatedDestPosByDifferentWind(new Vector3(0f, 0.025f, 0f), new Vector3(0f, 0.025f, 100f),
            30f, 0f, 0f, true, true, 0f);

        Assert.Equal(5, points.Count);
        // The strict comparison is needed beside the order check below: OrderBy keeps ties in
        // place, so five points with equal X would pass that one even if the wind had no effect.
        Assert.True(points[4].X > points[0].X);
        Assert.Equal(points.OrderBy(p => p.X), points);
    }
}
