using System.Numerics;

namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>The angle in degrees, 0 to 360, that turns <paramref name="from"/> onto <paramref name="to"/> about <paramref name="axis"/>, both seen in the plane across the axis.</summary>
    public static float CalculateAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var n = axis.LengthSquared() > 0f ? Vector3.Normalize(axis) : Vector3.UnitY;
        var a = from - Vector3.Dot(from, n) * n;
        var b = to - Vector3.Dot(to, n) * n;
        if (a.LengthSquared() < 1e-12f || b.LengthSquared() < 1e-12f)
            return 0f;
        var angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(a, b), n), Vector3.Dot(a, b)) * (180f / MathF.PI);
        return angle < 0f ? angle + 360f : angle;
    }
}
