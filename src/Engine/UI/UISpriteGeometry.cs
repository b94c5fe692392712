using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>The quads and fans of sliced, tiled and filled sprites, in the widget's local space (y up; v runs down the image).</summary>
/// <remarks>Open to the game's own widgets that draw more than one sprite of an atlas over their rectangle.</remarks>
public static class UISpriteGeometry
{
    /// <summary>
    /// Adds <paramref name="s"/> nine-sliced over <paramref name="min"/>–<paramref name="max"/>: its borders at their
    /// size, its middle stretched; <paramref name="uvMin"/>–<paramref name="uvMax"/> is the sprite's part of the image.
    /// </summary>
    public static void Sliced(UIGeometry g, UISpriteData s, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (!s.HasBorder)
        {
            g.AddQuad(min, max, uvMin, uvMax, color);
            return;
        }
        float width = max.X - min.X, height = max.Y - min.Y;
        // Borders wider than the rectangle shrink together, so the corners meet instead of overlapping.
        float fx = Math.Min(1f, width / Math.Max(1f, s.BorderLeft + s.BorderRight));
        float fy = Math.Min(1f, height / Math.Max(1f, s.BorderBottom + s.BorderTop));
        float[] xs = [min.X, min.X + s.BorderLeft * fx, max.X - s.BorderRight * fx, max.X];
        float[] ys = [min.Y, min.Y + s.BorderBottom * fy, max.Y - s.BorderTop * fy, max.Y];
        float du = (uvMax.X - uvMin.X) / s.Width, dv = (uvMax.Y - uvMin.Y) / s.Height;
        float[] us = [uvMin.X, uvMin.X + s.BorderLeft * du, uvMax.X - s.BorderRight * du, uvMax.X];
        // Rows from the bottom up; v of the bottom row is the image's lower edge.
        float[] vs = [uvMax.Y, uvMax.Y - s.BorderBottom * dv, uvMin.Y + s.BorderTop * dv, uvMin.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                g.AddQuad(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row]), color);
            }
        }
    }

    internal static void Tiled(UIGeometry g, UISpriteData s, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        float tileW = Math.Max(1, s.Width), tileH = Math.Max(1, s.Height);
        // Tiles start at the top left, the way the image reads; the last row and column are cut.
        for (float top = max.Y; top > min.Y; top -= tileH)
        {
            float bottom = MathF.Max(min.Y, top - tileH);
            float v = (top - bottom) / tileH;
            for (float left = min.X; left < max.X; left += tileW)
            {
                float right = MathF.Min(max.X, left + tileW);
                float u = (right - left) / tileW;
                g.AddQuad(new Vector2(left, bottom), new Vector2(right, top), uvMin,
                    new Vector2(uvMin.X + (uvMax.X - uvMin.X) * u, uvMin.Y + (uvMax.Y - uvMin.Y) * v), color);
            }
        }
    }

    internal static void Filled(UIGeometry g, UIFillDirection direction, float amount, bool invert, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (amount <= 0f)
            return;
        var size = max - min;
        switch (direction)
        {
            case UIFillDirection.Horizontal:
            {
                float cut = size.X * amount;
                var (a, b) = invert ? (max.X - cut, max.X) : (min.X, min.X + cut);
                AddMapped(g, new Vector2(a, min.Y), new Vector2(b, max.Y), min, max, uvMin, uvMax, color);
                return;
            }
            case UIFillDirection.Vertical:
            {
                float cut = size.Y * amount;
                var (a, b) = invert ? (max.Y - cut, max.Y) : (min.Y, min.Y + cut);
                AddMapped(g, new Vector2(min.X, a), new Vector2(max.X, b), min, max, uvMin, uvMax, color);
                return;
            }
        }
        if (amount >= 1f && direction == UIFillDirection.Radial360)
        {
            g.AddQuad(min, max, uvMin, uvMax, color);
            return;
        }
        // Angles in degrees, counter-clockwise from the +x axis; the fills turn clockwise unless inverted.
        var (center, start, sweep) = direction switch
        {
            UIFillDirection.Radial90 => (min, 90f, 90f),
            UIFillDirection.Radial180 => (new Vector2((min.X + max.X) / 2f, min.Y), 180f, 180f),
            _ => ((min + max) / 2f, 90f, 360f),
        };
        // An inverted part turn starts from the far end of its sweep; a full turn starts at twelve o'clock either way.
        if (invert && sweep < 360f)
            start -= sweep;
        float turn = sweep * amount * (invert ? 1f : -1f);
        var angles = new List<float> { start, start + turn };
        foreach (var corner in new[] { min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y) })
        {
            var d = corner - center;
            if (d.LengthSquared() < 1e-6f)
                continue;
            float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // The corner's angle in the sweep's own turn, between its start and end.
            float along = invert ? Wrap(a - start) : Wrap(start - a);
            if (along > 0f && along < MathF.Abs(turn))
                angles.Add(invert ? start + along : start - along);
        }
        angles.Sort();
        if (!invert)
            angles.Reverse();
        Vector2? previous = null;
        foreach (float angle in angles)
        {
            var point = Boundary(center, angle, min, max);
            if (previous is { } p)
                AddMappedTriangle(g, center, p, point, min, max, uvMin, uvMax, color);
            previous = point;
        }
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    // Where the ray from the centre at the angle leaves the rectangle.
    private static Vector2 Boundary(Vector2 center, float degrees, Vector2 min, Vector2 max)
    {
        float r = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float t = float.MaxValue;
        if (dir.X > 1e-6f) t = MathF.Min(t, (max.X - center.X) / dir.X);
        if (dir.X < -1e-6f) t = MathF.Min(t, (min.X - center.X) / dir.X);
        if (dir.Y > 1e-6f) t = MathF.Min(t, (max.Y - center.Y) / dir.Y);
        if (dir.Y < -1e-6f) t = MathF.Min(t, (min.Y - center.Y) / dir.Y);
        return center + dir * t;
    }

    private static Vector2 Uv(Vector2 p, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var f = (p - min) / Vector2.Max(max - min, new Vector2(1e-6f));
        return new Vector2(uvMin.X + (uvMax.X - uvMin.X) * f.X, uvMax.Y - (uvMax.Y - uvMin.Y) * f.Y);
    }

    private static void AddMapped(UIGeometry g, Vector2 a, Vector2 b, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var uvA = Uv(a, min, max, uvMin, uvMax);
        var uvB = Uv(b, min, max, uvMin, uvMax);
        g.AddQuad(a, b, new Vector2(uvA.X, uvB.Y), new Vector2(uvB.X, uvA.Y), color);
    }

    private static void AddMappedTriangle(UIGeometry g, Vector2 a, Vector2 b, Vector2 c, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color) =>
        g.AddTriangle(a, Uv(a, min, max, uvMin, uvMax), b, Uv(b, min, max, uvMin, uvMax), c, Uv(c, min, max, uvMin, uvMax), color);
}
