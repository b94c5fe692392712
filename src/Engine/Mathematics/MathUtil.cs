using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Mathematics;

/// <summary>
/// The engine's math for moves and cameras. Conventions: degrees; +Z forward, +Y up, +X right; Euler angles turn
/// about Z first, then X, then Y, and read back in 0 to 360.
/// </summary>
public static class MathUtil
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    /// <summary>
    /// Moves <paramref name="current"/> towards <paramref name="target"/> with critically damped smoothing that
    /// arrives in about <paramref name="smoothTime"/> seconds, never overshooting; <paramref name="velocity"/> carries
    /// the motion between calls.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        if (!(deltaTime > 0f))
        {
            return current;
        }

        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var wanted = target;
        var maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange)
        {
            change = Vector3.Normalize(change) * maxChange;
        }

        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (Vector3.Dot(wanted - current, output - wanted) > 0f)
        {
            output = wanted;
            velocity = (output - wanted) / deltaTime;
        }

        return output;
    }

    /// <summary>
    /// Turns position vector <paramref name="a"/> towards <paramref name="b"/> about the origin by share
    /// <paramref name="t"/> (clamped to 0..1) of the angle between them, the length moving linearly.
    /// </summary>
    public static Vector3 SlerpPositions(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var la = a.Length();
        var lb = b.Length();
        if (la < VectorMath.NormalizeEpsilon || lb < VectorMath.NormalizeEpsilon)
        {
            return Vector3.Lerp(a, b, t);
        }

        var da = a / la;
        var db = b / lb;
        var dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        var angle = MathF.Acos(dot);
        var length = la + (lb - la) * t;
        if (angle < 1e-5f)
        {
            return VectorMath.SafeNormalize(Vector3.Lerp(da, db, t)) * length;
        }

        var axis = Vector3.Cross(da, db);
        if (axis.LengthSquared() < 1e-12f)
        {
            // Opposite directions: any axis across them will do.
            axis = Vector3.Cross(da, MathF.Abs(da.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
        }

        var turned = Vector3.Transform(da, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        return turned * length;
    }

    /// <summary>Turns a transform about a world axis through a point by <paramref name="degrees"/>, position and rotation.</summary>
    public static void RotateAround(Transform transform, Vector3 point, Vector3 axis, float degrees)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var unit = VectorMath.SafeNormalize(axis);
        if (unit == Vector3.Zero)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(unit, degrees * Deg2Rad);
        transform.Position = point + Vector3.Transform(transform.Position - point, turn);
        transform.Rotation = turn * transform.Rotation;
    }

    /// <summary>The rotation whose +Z looks along <paramref name="forward"/> with +Y as near <paramref name="up"/> as it can; identity for a zero forward.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = VectorMath.SafeNormalize(forward);
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var r = Vector3.Cross(VectorMath.SafeNormalize(up), f);
        if (r.LengthSquared() < 1e-10f)
        {
            // Looking along up: any right across the forward.
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ, f);
        }

        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0f, u.X, u.Y, u.Z, 0f, f.X, f.Y, f.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// Turns a transform to look at <paramref name="point"/> with +Y up; a point on the transform's position leaves its
    /// rotation as it was, so a zero look direction never turns anything to an undefined rotation.
    /// </summary>
    public static void LookAt(Transform transform, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var forward = VectorMath.SafeNormalize(point - transform.Position);
        if (forward != Vector3.Zero)
        {
            transform.Rotation = LookRotation(forward, Vector3.UnitY);
        }
    }

    /// <summary>The normalised linear blend of two rotations by <paramref name="t"/> limited to 0..1, along the shorter way.</summary>
    public static Quaternion Nlerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Lerp(from, to, Math.Clamp(t, 0f, 1f)));

    /// <summary>Sets the pitch (Euler x) of a rotation, keeping its yaw and roll.</summary>
    public static Quaternion WithPitch(Quaternion rotation, float pitchDegrees)
    {
        var e = GetEulerAngles(rotation);
        return FromEulerAngles(new Vector3(pitchDegrees, e.Y, e.Z));
    }

    /// <summary>The rotation with +Y up looking along <paramref name="forward"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The Euler angles of a rotation, each in 0 to 360 degrees.</summary>
    public static Vector3 GetEulerAngles(Quaternion rotation)
    {
        var e = EulerAngles.FromRotation(rotation);
        return new Vector3(Wrap360(e.X), Wrap360(e.Y), Wrap360(e.Z));
    }

    /// <summary>The rotation of Euler angles in degrees: about Z, then X, then Y.</summary>
    public static Quaternion FromEulerAngles(Vector3 degrees) => EulerAngles.ToRotation(degrees);

    /// <summary>An angle in degrees brought into 0 to 360.</summary>
    public static float Wrap360(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>Degrees to radians.</summary>
    public static float ToRadians(float degrees) => degrees * Deg2Rad;

    /// <summary>Radians to degrees.</summary>
    public static float ToDegrees(float radians) => radians * Rad2Deg;
}
