using System.Numerics;
using Galloran.Shared;
using GolfGame.ContentBuilder.Courses;
using GolfGame.Game.Equipment;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Sim;

/// <summary>
/// The two strokes every hole of the map table must allow, precomputed as a match precomputes them on the course it
/// loads: a full drive from the tee comes down where its marker stands, and a putt from the green's front edge drops
/// into the cup at a pull the putter has.
/// </summary>
public sealed class GeneratedHoleShotTests : HostedTest
{
    // A full drive of the test driver, along the routing line, short of the cup on a par 3.
    private const float Drive = 250f;

    [Theory]
    [MemberData(nameof(GeneratedHoleTests.Holes), MemberType = typeof(GeneratedHoleTests))]
    public async Task FullDrive_LandsAtItsMarker_AndAPuttFromTheGreensEdge_HolesOutAtASensiblePull(int mapId, string scene)
    {
        var hole = GeneratedHoleTests.ReadHole(scene);
        var course = await LoadedSampleCourse.LoadAsync(Host, mapId);

        // The drive: the marker on the ground along the routing line, the pitch of the driver at full power, no wind.
        var golfer = course.DriverAt(hole.Tee.X, hole.Tee.Y, EBallState.Tee);
        var ball = golfer.GetBallPosition();
        var along = Along(hole, MathF.Min(Drive, Length(hole) - 15f));
        var marker = course.BallOnGround(along.X, along.Y);
        course.Controller.GetSimulatedPosByDestPos(ball, marker, golfer.GetLoftAngle(0f), 0f, 0f, false, true, 0f);
        var flight = course.Controller.m_listSimulateResultUntilFirstBounce;
        Assert.True(course.Controller.m_listSimulateResult.Count > flight.Count + 1, $"{scene}: the drive never came down");
        var landing = course.Controller.m_listSimulateResult[flight.Count + 1].Pos;
        float length = Flat(marker - ball);
        Assert.True(Flat(landing - marker) <= 0.03f * length, $"{scene}: the drive of {length:0.0} m came down {Flat(landing - marker):0.00} m from its marker, at {landing}");

        // The putt: from the green's edge facing the tee, at the cup.
        var cup = hole.Cup;
        var front = Vector2.Normalize(hole.Tee - cup);
        var edge = hole.Green.Points.MaxBy(p => Vector2.Dot(p - cup, front));
        var from = edge + Vector2.Normalize(cup - edge) * 0.4f;
        var start = course.BallOnGround(from.X, from.Y);
        float distance = Vector2.Distance(from, cup);
        var putter = new ClubEquipment();
        putter.Init(801, true, 1, 1, 1);
        golfer.m_activatedClub = putter;
        golfer.SetPosition(start, true);
        golfer.UpdateDirection(new Vector3(cup.X, start.Y, cup.Y));
        golfer.m_distHole = distance;
        // As a player reads the green: the pull that rolls the ball past the cup's side no further than the cup, then
        // the aim turned by what the slope took it aside, until it drops.
        var line = Vector2.Normalize(cup - from);
        float? holed = null;
        var tries = new List<string>();
        (float Angle, float Miss)? previous = null;
        float angle = 0f;
        for (int round = 0; round < 6 && holed is null; round++)
        {
            float low = 0f, high = putter.GetMaxPowerRate(), miss = 0f;
            for (int i = 0; i < 14 && holed is null; i++)
            {
                float pull = (low + high) / 2f;
                course.Controller.GetSimulatedPosByPower(start, golfer.GetPuttingPower(angle, pull, putter), true, 0f, null);
                if (course.Controller.GetBallStopState() == EBallState.HoleIn)
                {
                    holed = pull;
                    break;
                }
                var path = course.Controller.m_listSimulateResult.Select(r => new Vector2(r.Pos.X, r.Pos.Z)).ToList();
                var nearest = path.MinBy(p => Vector2.Distance(p, cup));
                var offset = nearest - cup;
                miss = line.X * offset.Y - line.Y * offset.X;
                if (Vector2.Dot(path[^1] - from, line) < distance)
                    low = pull;
                else
                    high = pull;
            }
            tries.Add($"{angle:0.00}° misses by {miss:0.000}");
            // The next aim from the last two (the secant), or a first turn of the miss's angle seen from the ball.
            float next = previous is { } p0 && MathF.Abs(miss - p0.Miss) > 1e-4f
                ? angle - miss * (angle - p0.Angle) / (miss - p0.Miss)
                : angle + MathF.Atan2(miss, distance) * 180f / MathF.PI;
            previous = (angle, miss);
            angle = next;
        }
        Assert.True(holed is not null, $"{scene}: no pull holes the putt of {distance:0.0} m from {from}: {string.Join("; ", tries)}");
        // Neither a tap nor the putter's full pull: the pull a player gives a putt of that length.
        Assert.InRange(holed!.Value, 0.1f * putter.GetMaxPowerRate(), 0.98f * putter.GetMaxPowerRate());
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static float Length(HoleDescription hole) =>
        Enumerable.Range(1, hole.Route.Count - 1).Sum(i => Vector2.Distance(hole.Route[i - 1].At, hole.Route[i].At));

    // The point of the routing line the given distance along it from the tee.
    private static Vector2 Along(HoleDescription hole, float distance)
    {
        for (int i = 1; i < hole.Route.Count; i++)
        {
            var (a, b) = (hole.Route[i - 1].At, hole.Route[i].At);
            float segment = Vector2.Distance(a, b);
            if (distance <= segment)
                return a + (b - a) * (distance / segment);
            distance -= segment;
        }
        return hole.Route[^1].At;
    }
}
