using System.Numerics;
using GolfGame.Engine.Mathematics;

namespace GolfGame.Game.Match;

// Stand-in for the round's suggested aim point until the match core lands: toward the hole, within the clubs' reach.
public partial class RoundManager
{
    /// <summary>
    /// The turn's start aim point: toward the hole check position at the hole's distance limited to the clubs' reach
    /// (a putt aims at the cup); writes the distance and the horizontal aim direction.
    /// </summary>
    public Vector3 GetStartTargetPosition(List<(float Min, float Max)> list, float min_range, float max_range, Vector3 ball_pos,
        bool calc_guideline, ref float distance, ref Vector3 dir)
    {
        var toHole = (m_HoleCheckPos - ball_pos) with { Y = 0f };
        dir = VectorMath.SafeNormalize(toHole);
        var reach = toHole.Length();
        distance = calc_guideline && max_range > 0f ? Math.Clamp(reach, MathF.Min(min_range, reach), max_range) : reach;
        return ball_pos + dir * distance;
    }
}
