using System.Globalization;

namespace Galloran.Shared;

/// <summary>A point or direction in the course's space.</summary>
public class CVector
{
    public float X;
    public float Y;
    public float Z;

    /// <summary>A new vector (0, 0, 0).</summary>
    public static CVector ZERO => new();

    /// <summary>
    /// The Euclidean distance of two vectors, or <see cref="double.MinValue"/> when either is missing.
    /// </summary>
    public static double GetDistance(CVector? a, CVector? b)
    {
        if (a is null || b is null)
            return double.MinValue;

        // Each difference is taken in single precision before it is widened, so every client computes the same distance.
        double dx = a.X - b.X;
        double dy = a.Y - b.Y;
        double dz = a.Z - b.Z;
        return Math.Sqrt(dx * dx + dy * dy + dz * dz);
    }

    /// <inheritdoc/>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "X:{0} Y:{1} Z:{2}", X, Y, Z);
}
