using System.Numerics;

namespace GolfGame.Game.Match;

// Where the aim marker starts when a turn begins: towards the hole, or a way point when the hole is out of reach,
// at a distance one of the golfer's clubs can play.
public partial class RoundManager
{
    /// <summary>
    /// The initial aim point on the ground plane. <paramref name="list_distance"/> holds the golfer's club ranges
    /// (minimum, maximum) in the golfer's order; <paramref name="calc_guideline"/> is false for a putt, which never
    /// uses way points nor stops short of the hole.
    /// </summary>
    public Vector3 GetStartTargetPosition(IReadOnlyList<(float Min, float Max)> list_distance, float clubMinRange, float clubMaxRange,
        Vector3 ball_pos, bool calc_guideline, ref float target_distance, ref Vector3 dir)
    {
        var ball = Flat(ball_pos);
        var hole = Flat(m_HoleCheckPos);
        var holeDistance = Vector3.Distance(ball, hole);
        target_distance = 0f;
        var aim = hole;
        var wayPointChosen = false;
        if (holeDistance > clubMaxRange && calc_guideline && !m_isShootOut)
        {
            wayPointChosen = GetAbleWayPoint(clubMaxRange, holeDistance, hole, ball_pos, out var selected, ref target_distance);
            if (wayPointChosen)
                aim = selected;
        }

        GetTargetDirectionAndDistance(aim, ball_pos, holeDistance, clubMaxRange, out dir, ref target_distance);
        var d = target_distance;
        if (calc_guideline && !wayPointChosen)
            d = MathF.Max(0f, d - HOLEDEFAULTRANGE);
        d = FitClubRange(list_distance, d);
        return new Vector3(ball_pos.X + d * dir.X, d * dir.Y, ball_pos.Z + d * dir.Z);
    }

    /// <summary>The horizontal direction from the ball to the aim point and the aim distance held within the hole distance and reach.</summary>
    public void GetTargetDirectionAndDistance(Vector3 target_pos, Vector3 ball_pos, float hole_distance, float clubMaxRange,
        out Vector3 dir, ref float target_distance)
    {
        var delta = Flat(target_pos) - Flat(ball_pos);
        dir = delta.LengthSquared() > 0f ? Vector3.Normalize(delta) : Vector3.Zero;
        if (target_distance <= 0f)
            target_distance = MathF.Min(hole_distance, clubMaxRange);
        else if (target_distance > hole_distance)
            target_distance = hole_distance;
        else if (target_distance > clubMaxRange)
            target_distance = clubMaxRange;
    }

    /// <summary>
    /// The way point to aim at when the hole is out of reach: the next way point of a volume holding the ball, else
    /// the lowest-ranked way point beyond reach that is nearer the hole than the ball (the nearer one on a tie).
    /// </summary>
    public bool GetAbleWayPoint(float clubMaxRange, float hole_distance, Vector3 hole_pos, Vector3 ball_pos, out Vector3 select_pos,
        ref float target_distance)
    {
        select_pos = hole_pos;
        if (m_RoundBase is not { } hole)
            return false;
        if (hole.NextCheckWayPoints is { } nextChecks)
        {
            foreach (var wayPoint in nextChecks)
            {
                if (wayPoint is null || wayPoint.m_NextWayPoint is not { } next || !wayPoint.IsContain(ball_pos))
                    continue;
                select_pos = Flat(next._position);
                target_distance = Vector3.Distance(Flat(ball_pos), select_pos);
                return true;
            }
        }

        if (hole.WayPoints is not { } wayPoints)
            return false;
        var reached = new List<int>();
        var bestRank = 9999;
        var bestDistance = 9999f;
        var found = false;
        foreach (var wayPoint in wayPoints)
        {
            if (wayPoint is null || wayPoint.WayPointIndex < 0 || reached.Contains(wayPoint.WayPointIndex))
                continue;
            var at = Flat(wayPoint._position);
            var e = Vector3.Distance(at, Flat(ball_pos));
            if (e <= clubMaxRange)
            {
                reached.Add(wayPoint.WayPointIndex);
                continue;
            }

            if (Vector3.Distance(at, hole_pos) >= hole_distance)
                continue;
            if (wayPoint.WayPointIndex < bestRank || (wayPoint.WayPointIndex == bestRank && e < bestDistance))
            {
                select_pos = at;
                bestRank = wayPoint.WayPointIndex;
                bestDistance = e;
                found = true;
            }
        }

        return found;
    }

    // Fits a distance into the club ranges: kept inside one, else down to the nearest lower maximum, else up to the
    // nearest higher minimum; 0.1 when nothing fits.
    private static float FitClubRange(IReadOnlyList<(float Min, float Max)> ranges, float d)
    {
        if (ranges.Count == 0)
            return 0.1f;
        var below = float.MaxValue;
        var above = float.MaxValue;
        foreach (var (min, max) in ranges)
        {
            if (min <= d && d <= max)
            {
                if (d != 0f)
                    return d;
                break;
            }

            if (max < d)
                below = MathF.Min(below, d - max);
            else
                above = MathF.Min(above, min - d);
        }

        if (below != float.MaxValue)
            return d - below;
        if (above != float.MaxValue)
            return d + above;
        return 0.1f;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
