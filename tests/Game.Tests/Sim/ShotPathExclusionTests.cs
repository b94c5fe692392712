/*
 * Runs the shot precomputation past a wall one unit ahead of the ball and checks whether the path
 * goes through it or stops at it. The constructor prepares the course, the list of lies that may
 * ignore obstacles and the golfer whose turn it is; Lie then places ball and wall and sets the
 * switch before a test calls the controller. The same exclusion is checked for a run that ends
 * within the call and for one spread over host frames. A last test compares the point reported to
 * the putting preview's callback with the full roll.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Physics;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.Tests.Golfer;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

// What a shot's precomputation takes from the golfer of the turn: the obstacles its lie lets it play through, and
// the share of the putting preview's roll that the guide line shows.
public sealed class ShotPathExclusionTests : HostedTest
{
    private readonly SampleCourse m_Course;
    private readonly GolfPlayer m_Golfer;

    public ShotPathExclusionTests()
    {
        // Built first, because the next statement writes into the current map's data, which has to
        // be there by then.
        m_Course = new SampleCourse(Host);
        // Obstacles within 1.5 of a ball in the rough or on the green are played through while the switch is on.
        RoundManager.Instance.CurrMapData!.IgnrDistance = 150;
        var data = DataManager.Instance;
        // Emptied before filling, so that these two lies alone count, whatever the list held.
        data.m_listIgnoreCollision.Clear();
        data.m_listIgnoreCollision.AddRange([EBallState.Rough, EBallState.Green]);
        m_Golfer = Golfers.Register(1, 0, Golfers.Set(Golfers.Club(EClubType.Driver, 1, 20, 200), Golfers.Club(EClubType.Putter, 1, 1, 30)));
        GolfPlayerManager.Instance.SetNextTurn();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shot_FromTheRough_PassesTheNearObstacleOnlyWhileTheSwitchIsOn(bool switchOn)
    {
        var (start, wall) = Lie(EBallState.Rough, switchOn);

        var path = m_Course.Controller.GetSimulatedPosByDestPos(start, start + new Vector3(0f, 0f, 100f), 30f, 0f, 0f, false, true, 0f)!;

        // The farthest sample is taken, not the last, since a ball thrown back by the wall may end
        // nearer the start. The wall's near face stands 0.8 ahead (centre 1, depth 0.4), so a
        // stopped ball stays under 1.
        var reach = path.Max(s => s.Pos.Z) - start.Z;
        Assert.True(switchOn ? reach > 50f : reach < 1f, $"the ball went {reach} along the line");
        Assert.True(wall.Enabled);
        Assert.Empty(RoundManager.Instance.IgnoreColObjects);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Precomputation_SpreadOverFrames_KeepsTheLiesExclusionsUntilItEnds(bool putt, bool switchOn)
    {
        var (start, wall) = Lie(putt ? EBallState.Green : EBallState.Rough, switchOn);
        var controller = m_Course.Controller;

        if (putt)
            controller.GetSimulatedPosByPower(start, new Vector3(0f, 0f, 3f), true, 0.5f, null);
        else
            controller.GetSimulatedPosByDestPos(start, start + new Vector3(0f, 0f, 100f), 30f, 0f, 0f, false, true, 0.5f);
        // Read straight after the call, while the run is still open: with the switch on, the
        // wall's collider is disabled at this point.
        var during = wall.Enabled;
        // The cap of 600 frames, 20 seconds of host time, keeps a run that doesn't end from
        // hanging the test.
        for (var frames = 0; controller.IsInSimulation() && frames < 600; frames++)
            Host.Tick(1f / 30f);

        Assert.Equal(!switchOn, during);
        Assert.True(wall.Enabled);
    }

    // The golfer's ball in a lie with a wall across its line one unit ahead, the switch set as asked.
    private (Vector3 Start, BoxCollider Wall) Lie(EBallState lie, bool switchOn)
    {
        DataManager.Instance.RefManager.FindRefCommonConfig("Ignore_collision_Switch")!.value = switchOn ? "1" : "0";
        var start = lie == EBallState.Green ? new Vector3(0f, SampleCourse.Radius, 262f) : new Vector3(-40f, SampleCourse.Radius, 20f);
        m_Golfer.SetBallPosition(start, 0f, lie);
        var wall = m_Course.Box("wall", start + new Vector3(0f, 1.5f, 1f), new Vector3(6f, 3f, 0.4f), CommonDefine.tag_Obstacle,
            CommonDefine.Layer_Obstacle);
        return (start, wall);
    }

    [Fact]
    public void PuttingPreview_OfAGolfer_ShowsItsGuideShareOfTheRoll()
    {
        var putter = m_Golfer.GetClubItemSlot(EClubType.Putter, 1)!;
        putter.RefStatData!.guideLine = 90f;
        m_Golfer.m_activatedClub = putter;
        var share = m_Golfer.GetGuideValue();
        var start = new Vector3(0f, SampleCourse.Radius, 250f);
        m_Golfer.SetBallPosition(start, 0f, EBallState.Green);
        // Starting at the ball's own position makes the ratio below 0, and the test fail, if the
        // callback is not called.
        var shown = start;

        var path = m_Course.Controller.GetSimulatedPosByPower(start, new Vector3(0f, 0f, 6f), false, 0f, p => shown = p);

        var roll = path[^1].Pos.Z - start.Z;
        Assert.InRange(share, 0.8f, 1f);
        Assert.True(roll > 3f, $"the preview rolled {roll}");
        // With a share of 0.9 and a roll of 10, the shown point must lie 8.5 to 9.5 from the
        // start.
        Assert.InRange((shown.Z - start.Z) / roll, share - 0.05f, share + 0.05f);
    }
}
