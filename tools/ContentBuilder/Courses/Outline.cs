using System.Numerics;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>A closed outline on the ground (x across, z along the hole), with the distance of a point to its edge.</summary>
public sealed class Outline
{
    private readonly Vector2[] _points;

    /// <summary>An outline through <paramref name="points"/>, closed back to the first.</summary>
    public Outline(IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        _points = [.. points];
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
        foreach (var p in _points)
        {
            Min = Vector2.Min(Min, p);
            Max = Vector2.Max(Max, p);
        }
    }

    /// <summary>The corners.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>The lower corner of the outline's box.</summary>
    public Vector2 Min { get; }

    /// <summary>The upper corner of the outline's box.</summary>
    public Vector2 Max { get; }

    /// <summary>The mean of the corners.</summary>
    public Vector2 Centre
    {
        get
        {
            var sum = Vector2.Zero;
            foreach (var p in _points)
                sum += p;
            return sum / _points.Length;
        }
    }

    /// <summary>Whether <paramref name="p"/> lies inside (even-odd rule).</summary>
    public bool Contains(Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            var a = _points[i];
            var b = _points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The distance from <paramref name="p"/> to the edge: negative inside, positive outside.</summary>
    public float SignedDistance(Vector2 p)
    {
        // Far from the box the edge is at least as far as the box, which spares the edges.
        var outside = Vector2.Max(Vector2.Max(Min - p, p - Max), Vector2.Zero);
        if (outside.LengthSquared() > 400f)
            return outside.Length();
        float best = float.MaxValue;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
            best = MathF.Min(best, SegmentDistance(p, _points[j], _points[i]));
        return Contains(p) ? -best : best;
    }

    /// <summary>The distance from <paramref name="p"/> to the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b) => Vector2.Distance(p, a + (b - a) * SegmentShare(p, a, b));

    /// <summary>How far along the segment from <paramref name="a"/> to <paramref name="b"/> the point nearest <paramref name="p"/> lies, 0 to 1.</summary>
    public static float SegmentShare(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        return length <= 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
    }
}
