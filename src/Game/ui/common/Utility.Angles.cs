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

    /// <summary>
    /// Which side of <paramref name="fwd"/> <paramref name="targetDir"/> lies on, seen along <paramref name="up"/>: 1 or
    /// -1 by the sign of up · (fwd × targetDir), 0 when the two are parallel or lie along up.
    /// </summary>
    public static int AngleDir(Vector3 fwd, Vector3 targetDir, Vector3 up)
    {
        var side = Vector3.Dot(up, Vector3.Cross(fwd, targetDir));
        return side > 0f ? 1 : side < 0f ? -1 : 0;
    }

    /// <summary>
    /// Each Euler angle of <paramref name="to"/>, or it a whole turn up or down, whichever lies nearest the same angle of
    /// <paramref name="from"/>, so that an interpolation between the two takes the short way round.
    /// </summary>
    public static Vector3 ClosestRot(Vector3 from, Vector3 to) => new(ClosestAngle(from.X, to.X), ClosestAngle(from.Y, to.Y), ClosestAngle(from.Z, to.Z));

    // The unshifted angle keeps its place only when strictly nearest; a tie between the shifted ones goes up a turn.
    private static float ClosestAngle(float from, float to)
    {
        var same = MathF.Abs(to - from);
        var up = MathF.Abs(to + 360f - from);
        var down = MathF.Abs(to - 360f - from);
        if (same < up && same < down)
            return to;
        return up > down ? to - 360f : to + 360f;
    }
}
