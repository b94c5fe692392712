/*
 * Checks the path the controller computes ahead of a shot or putt: its samples, the events filed
 * by sample index, and the lie at the end. Each test builds its own course, launches through the
 * controller and then reads the result lists the controller holds. With a wanted time of 0 the
 * result is there when the call returns; with a positive one the host must be ticked until
 * IsInSimulation turns false. Snapshot and Bits turn a result into text so that whole runs can be
 * compared exactly.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.InGame;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

public sealed class PathPrecomputationTests : HostedTest
{
    private static readonly Vector3 Tee = new(0f, 0.025f, 0f);
    private static readonly Vector3 Aim = new(3f, 0.025f, 150f);

    [Fact]
    public void Shot_ComputedTwiceAndSpreadOverFrames_GivesEqualSamplesAndEventsBitForBit()
    {
        var course = new SampleCourse(Host);
        var controller = course.Controller;

        controller.GetSimulatedPosByDestPos(Tee, Aim, 25f, 6f, 0f, false, true, 0f);
        // Taken before the next launch, as text, so that later runs on the same controller cannot
        // change it.
        var first = Snapshot(controller);
        controller.GetSimulatedPosByDestPos(Tee, Aim, 25f, 6f, 0f, false, true, 0f);
        var second = Snapshot(controller);
        controller.GetSimulatedPosByDestPos(Tee, Aim, 25f, 6f, 0f, false, true, 0.5f);
        Assert.True(controller.IsInSimulation());
        var frames = 0;
        // The bound keeps a computation that never finishes from hanging the test; the comparisons
        // below then judge whatever was reached.
        while (controller.IsInSimulation() && frames++ < 1000)
            Host.Tick(1f / 30f);
        var spread = Snapshot(controller);

        // More than one tick shows that the work really was spread; otherwise the third run would
        // repeat the first two.
        Assert.True(frames > 1);
        Assert.True(first.Samples.Count > 10);
        Assert.Equal(first.Samples, second.Samples);
        Assert.Equal(first.Events, second.Events);
        Assert.Equal(first.Samples, spread.Samples);
        Assert.Equal(first.Events, spread.Events);
    }

    [Fact]
    public void Shot_WithoutWantedTime_CompletesInsideTheCall()
    {
        var course = new SampleCourse(Host);

        var path = course.Controller.GetSimulatedPosByDestPos(Tee, Aim, 25f, 0f, 0f, false, true, 0f);

        Assert.False(course.Controller.IsInSimulation());
        Assert.NotNull(path);
        Assert.Equal(new SimulateInfo(0f, Tee, 0f).ToString(), path[0].ToString());
    }

    /// <summary>
    /// The aim is level with the ball, so a flat or downward launch cannot come back to its height,
    /// one straight up gains no ground, and one turned 90 degrees does not head for the aim.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(30f, 90f)]
    public void Shot_WithoutFlightTime_LeavesOnlyTheStartSampleAndTheLieUnderTheBall(float pitch, float yaw)
    {
        var course = new SampleCourse(Host);
        // A normal shot fills the lists first, so the checks below also show that the shot without
        // a flight clears the old samples and events.
        course.Controller.GetSimulatedPosByDestPos(Tee, Aim, 25f, 0f, 0f, false, true, 0f);

        var path = course.Controller.GetSimulatedPosByDestPos(Tee, Aim, pitch, yaw, 0f, false, true, 0f);

        Assert.Null(path);
        var only = Assert.Single(course.Controller.m_listSimulateResult);
        Assert.Equal(Tee, only.Pos);
        Assert.Empty(course.Controller.m_dicSimulateEvent);
        Assert.Equal(EBallState.Tee, course.Controller.GetBallStopState());
    }

    [Fact]
    public void Shot_AtTheTarget_HasNoFlightTime()
    {
        var course = new SampleCourse(Host);

        Assert.Null(course.Controller.GetSimulatedPosByDestPos(Tee, Tee, 30f, 0f, 0f, false, true, 0f));
        Assert.Single(course.Controller.m_listSimulateResult);
    }

    [Theory]
    [InlineData(-6f, 7f, 1)]
    [InlineData(-1.5f, 4f, 0)]
    public void Putt_TowardsTheHole_FilesOneHoleApproachUnlessItStartsWithinTwo(float from, float speed, int expected)
    {
        var course = new SampleCourse(Host);
        // The first putt starts 6 short of the hole and gets one approach event; the second starts
        // 1.5 short, already within 2, and gets none.
        var start = SampleCourse.Hole + new Vector3(0.03f, 0.025f, from);

        course.Controller.GetSimulatedPosByPower(start, new Vector3(0f, 0f, speed), true, 0f, null);

        var approaches = course.Controller.m_dicSimulateEvent.Values.SelectMany(l => l)
            .Count(e => e.EventType == EBallSimulateEventType.HoleApproach);
        Assert.Equal(expected, approaches);
        // The approach is filed under the key -1, which is no sample index, so code that looks up
        // a sample by event key must allow for it. The key is read only when an event is expected,
        // as a missing key throws.
        if (expected > 0)
            Assert.Single(course.Controller.m_dicSimulateEvent[-1]);
    }

    [Fact]
    public void Putt_ThatNeverMovesFarEnough_LeavesTheStartSampleAloneWithoutClosingSample()
    {
        // Only the bottom trigger and one green plane exist here, so no other surface affects the
        // slow putt.
        var course = new SampleCourse(Host, surfaces: false);
        course.Plane(CommonDefine.tag_Green);

        course.Controller.GetSimulatedPosByPower(Tee, new Vector3(0f, 0f, 0.1f), true, 0f, null);

        Assert.Single(course.Controller.m_listSimulateResult);
    }

    [Fact]
    public void Shot_Landing_FilesItsEventUnderTheSampleOfTheContactStep()
    {
        var course = new SampleCourse(Host, surfaces: false);
        course.Plane(CommonDefine.tag_Fairway);

        course.Controller.GetSimulatedPosByDestPos(Tee, new Vector3(0f, 0.025f, 100f), 30f, 0f, 0f, false, true, 0f);

        var (index, events) = course.Controller.m_dicSimulateEvent.First();
        Assert.Equal(EBallSimulateEventType.FairwayEnter, events[0].EventType);
        var sample = course.Controller.m_listSimulateResult[index];
        Assert.Equal(sample.Pos, events[0].Pos);
        // The contact sample comes one place after the count of samples before the bounce: with 40
        // of those, the event's key is 41.
        Assert.Equal(course.Controller.m_listSimulateResultUntilFirstBounce.Count + 1, index);
    }

    private static (List<string> Samples, List<string> Events) Snapshot(GolfGame.Game.Sim.GolfBallController controller) =>
        ([.. controller.m_listSimulateResult.Select(Bits)],
         [.. controller.m_dicSimulateEvent.SelectMany(kv => kv.Value.Select(e => $"{kv.Key}:{e.Index}:{e.EventType}:{Bits(e.Pos)}"))]);

    /// <summary>
    /// Raw float bits make the comparison exact: a difference in the last bit, which rounded text
    /// or a tolerance could hide, fails the test.
    /// </summary>
    private static string Bits(SimulateInfo s) =>
        $"{BitConverter.SingleToInt32Bits(s.Time)}:{Bits(s.Pos)}:{BitConverter.SingleToInt32Bits(s.Distance)}";

    private static string Bits(Vector3 v) =>
        $"{BitConverter.SingleToInt32Bits(v.X)},{BitConverter.SingleToInt32Bits(v.Y)},{BitConverter.SingleToInt32Bits(v.Z)}";
}
