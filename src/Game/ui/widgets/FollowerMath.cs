using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Rotation helpers of the followers: turning in a space, facing a direction, and Euler angles (z, then x, then y).</summary>
internal static class FollowerMath
{
    private const float ToRadians = MathF.PI / 180f;

    public static void Rotate(Transform t, Vector3 axis, float degrees, RotationSpace space)
    {
        if (axis.LengthSquared() < 1e-12f)
            return;
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * ToRadians);
        t.LocalRotation = space == RotationSpace.Self
            ? Quaternion.Concatenate(q, t.LocalRotation)
            : Quaternion.Concatenate(t.LocalRotation, WorldToLocal(t, q));
    }

    // The turn that points +Z along the direction, keeping world up as up where it can.
    public static Quaternion LookRotation(Vector3 forward)
    {
        forward = Vector3.Normalize(forward);
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        float pitch = MathF.Asin(Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f));
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(pitch, yaw, roll) / ToRadians;
    }

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    // A world turn expressed as a turn of the parent's space, so it can follow the local rotation.
    private static Quaternion WorldToLocal(Transform t, Quaternion world)
    {
        var parent = t.Parent?.Rotation ?? Quaternion.Identity;
        return Quaternion.Concatenate(Quaternion.Concatenate(parent, world), Quaternion.Inverse(parent));
    }
}
