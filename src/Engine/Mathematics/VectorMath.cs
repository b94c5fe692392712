using System.Numerics;

namespace GolfGame.Engine.Mathematics;

/// <summary>Vector helpers with the engine's conventions.</summary>
public static class VectorMath
{
    /// <summary>A vector shorter than this normalises to zero.</summary>
    public const float NormalizeEpsilon = 1e-5f;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is shorter than <see cref="NormalizeEpsilon"/>.</summary>
    public static Vector3 SafeNormalize(Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    /// <summary><paramref name="v"/> without its component along the unit <paramref name="normal"/>.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        var lengthSquared = normal.LengthSquared();
        return lengthSquared < NormalizeEpsilon * NormalizeEpsilon ? v : v - normal * (Vector3.Dot(v, normal) / lengthSquared);
    }

    /// <summary>The angle between two directions in degrees, 0 when either is too short to have one.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        var dot = Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * (180f / MathF.PI);
    }

    /// <summary>The reflection of <paramref name="direction"/> about the unit <paramref name="normal"/>.</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Vector3.Dot(direction, normal) * normal;

    /// <summary>The smallest box holding every one of <paramref name="points"/>; an inverted box (min above max) when there are none.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(ReadOnlySpan<Vector3> points)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
