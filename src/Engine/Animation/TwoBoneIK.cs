using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Animation;

/// <summary>The analytic solve of a two-bone chain (upper bone, lower bone, end) towards a target point.</summary>
public static class TwoBoneIK
{
    /// <summary>How far inside the chain's full length a target out of reach is solved.</summary>
    public const float ReachMargin = 0.01f;

    /// <summary>
    /// Bends <paramref name="mid"/> so that the chain spans the distance to <paramref name="target"/>, then turns
    /// <paramref name="start"/> so that <paramref name="end"/> lies towards it; false (nothing turned) for a chain
    /// without length.
    /// </summary>
    /// <remarks>
    /// The joint bends in the plane the chain already bends in; a straight chain bends about
    /// <paramref name="bendAxis"/> (world space) instead. A target beyond reach is solved
    /// <see cref="ReachMargin"/> inside the full length, so the chain never locks straight.
    /// </remarks>
    public static bool Solve(Transform start, Transform mid, Transform end, Vector3 target, Vector3 bendAxis)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(mid);
        ArgumentNullException.ThrowIfNull(end);
        var s = start.Position;
        var k = mid.Position;
        var f = end.Position;
        float a = Vector3.Distance(s, k);
        float b = Vector3.Distance(k, f);
        if (a <= 1e-6f || b <= 1e-6f || !float.IsFinite(target.X + target.Y + target.Z))
            return false;
        float t = Vector3.Distance(s, target);
        if (t > a + b)
            t = a + b - ReachMargin;
        t = Math.Max(t, Math.Abs(a - b) + ReachMargin);

        var toStart = Vector3.Normalize(s - k);
        var toEnd = Vector3.Normalize(f - k);
        var axis = Vector3.Cross(toStart, toEnd);
        if (axis.LengthSquared() < 1e-10f)
            axis = bendAxis;
        if (axis.LengthSquared() < 1e-10f)
            return false;
        axis = Vector3.Normalize(axis);
        float current = MathF.Acos(Math.Clamp(Vector3.Dot(toStart, toEnd), -1f, 1f));
        float wanted = MathF.Acos(Math.Clamp((a * a + b * b - t * t) / (2f * a * b), -1f, 1f));
        // Turning the lower bone about the bend normal opens the knee's inner angle by the difference.
        mid.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, wanted - current) * mid.Rotation);

        var reached = end.Position - s;
        var wantedDir = target - s;
        if (reached.LengthSquared() > 1e-10f && wantedDir.LengthSquared() > 1e-10f)
            start.Rotation = Quaternion.Normalize(FromTo(Vector3.Normalize(reached), Vector3.Normalize(wantedDir)) * start.Rotation);
        return true;
    }

    /// <summary>The shortest rotation that turns unit vector <paramref name="from"/> onto unit vector <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        // Two unit vectors a rounding apart (a direction and itself, each normalised) can give a dot short of 1 by
        // more than the margin while their cross is nothing: its direction would be no number, and the turn too.
        var cross = Vector3.Cross(from, to);
        bool parallel = cross.LengthSquared() < 1e-12f;
        if (dot > 1f - 1e-7f || (parallel && dot > 0f))
            return Quaternion.Identity;
        if (dot < -1f + 1e-7f || parallel)
        {
            // Opposite directions: half a turn about any axis across them.
            var across = Vector3.Cross(from, Vector3.UnitX);
            if (across.LengthSquared() < 1e-6f)
                across = Vector3.Cross(from, Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(across), MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(cross), MathF.Acos(dot));
    }
}
