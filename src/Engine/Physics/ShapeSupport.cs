/*
 * Finds the farthest point of a convex shape along a given direction, and a centre point, which is
 * what Jitter2 needs to test shapes against each other. A factory method packs the shape's numbers
 * into shared fields under a kind, and that kind decides how they are read later. Jitter2 calls
 * come in through the interface methods, which convert vector types around the System.Numerics
 * maths. Spheres, boxes and capsules are centred on the origin, while triangle and hull vertices
 * may lie anywhere in local space.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace GolfGame.Engine.Physics;

/// <summary>One convex shape in its local space, as the support map Jitter2's narrow phase asks for.</summary>
internal readonly struct ShapeSupport : ISupportMappable
{
    private readonly Kind _kind;
    /// <summary>
    /// Holds the half extents of a box, the upper cap centre of a capsule or the first corner of a
    /// triangle.
    /// </summary>
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly Vector3 _c;
    private readonly float _radius;
    /// <summary>
    /// Set only for a hull. The caller's array is kept without a copy, so later changes to it
    /// change the shape.
    /// </summary>
    private readonly Vector3[]? _points;

    private ShapeSupport(Kind kind, Vector3 a, Vector3 b, Vector3 c, float radius, Vector3[]? points)
    {
        _kind = kind;
        _a = a;
        _b = b;
        _c = c;
        _radius = radius;
        _points = points;
    }

    public static ShapeSupport Sphere(float radius) => new(Kind.Sphere, default, default, default, radius, null);

    public static ShapeSupport Box(Vector3 halfExtents) => new(Kind.Box, halfExtents, default, default, 0f, null);

    public static ShapeSupport Capsule(float radius, float halfLength) =>
        new(Kind.Capsule, new Vector3(0f, halfLength, 0f), default, default, radius, null);

    public static ShapeSupport Triangle(Vector3 a, Vector3 b, Vector3 c) => new(Kind.Triangle, a, b, c, 0f, null);

    public static ShapeSupport Hull(Vector3[] points) => new(Kind.Hull, default, default, default, 0f, points);

    public Vector3 Support(Vector3 direction)
    {
        switch (_kind)
        {
            case Kind.Sphere:
                var length = direction.Length();
                // Scales the direction to the radius: radius 2 and direction (0, 3, 0) give (0, 2,
                // 0). A near-zero direction would divide by zero, so it gets a fixed surface
                // point.
                return length < 1e-12f ? new Vector3(_radius, 0f, 0f) : direction * (_radius / length);
            case Kind.Box:
                return new Vector3(
                    direction.X >= 0f ? _a.X : -_a.X,
                    direction.Y >= 0f ? _a.Y : -_a.Y,
                    direction.Z >= 0f ? _a.Z : -_a.Z);
            case Kind.Capsule:
                var l = direction.Length();
                var cap = direction.Y >= 0f ? _a : -_a;
                return l < 1e-12f ? cap : cap + direction * (_radius / l);
            case Kind.Triangle:
                var da = Vector3.Dot(direction, _a);
                var db = Vector3.Dot(direction, _b);
                var dc = Vector3.Dot(direction, _c);
                // Ties go to the earlier corner; dots of 2, 5 and 3 pick the second.
                return da >= db ? (da >= dc ? _a : _c) : (db >= dc ? _b : _c);
            default:
                var points = _points!;
                if (points.Length == 0)
                {
                    return Vector3.Zero;
                }

                var best = points[0];
                var bestDot = Vector3.Dot(best, direction);
                for (var i = 1; i < points.Length; i++)
                {
                    var dot = Vector3.Dot(points[i], direction);
                    if (dot > bestDot)
                    {
                        bestDot = dot;
                        best = points[i];
                    }
                }

                return best;
        }
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = Convert.ToJ(Support(Convert.ToV(direction)));

    /// <summary>
    /// An empty hull falls through to the origin, which keeps the average from dividing by zero.
    /// </summary>
    public void GetCenter(out JVector point)
    {
        point = _kind switch
        {
            Kind.Triangle => Convert.ToJ((_a + _b + _c) / 3f),
            Kind.Hull when _points!.Length > 0 => Convert.ToJ(Average(_points)),
            _ => JVector.Zero,
        };
    }

    private static Vector3 Average(Vector3[] points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points)
        {
            sum += p;
        }

        return sum / points.Length;
    }

    private enum Kind
    {
        /// <summary>
        /// As the zero value, this makes a default struct a sphere of radius 0.
        /// </summary>
        Sphere,
        Box,
        Capsule,
        Triangle,
        Hull,
    }
}
