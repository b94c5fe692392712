using System.Numerics;

namespace GolfGame.Game.Sim.Ball;

/// <summary>The uniform Catmull-Rom curve through four points.</summary>
public static class CatmullRomSpline
{
    /// <summary>The point at t between p1 (t = 0) and p2 (t = 1).</summary>
    public static Vector3 PointOnCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (p0 * (-t3 + 2f * t2 - t) + p1 * (3f * t3 - 5f * t2 + 2f) + p2 * (-3f * t3 + 4f * t2 + t) + p3 * (t3 - t2));
    }
}
