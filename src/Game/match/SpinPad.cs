using System.Numerics;

namespace GolfGame.Game.Match;

/// <summary>
/// The spin pad of the ball close-up: where the spin point may stand (a quarter-ellipse per quadrant, its semi-axes
/// the club and ball's capacities), the four gauges it draws and the spin it stands for. Both popup designs use it.
/// Pad space has x to the right and y up, in UI units; up is top spin, down back spin.
/// </summary>
public sealed class SpinPad
{
    /// <summary>The radius of full spin, in UI units.</summary>
    public float Radius { get; private set; } = 75f;

    /// <summary>How far the point may go up.</summary>
    public float TopRange { get; private set; } = 75f;

    /// <summary>How far the point may go down.</summary>
    public float BottomRange { get; private set; } = 75f;

    /// <summary>How far the point may go left.</summary>
    public float LeftRange { get; private set; } = 75f;

    /// <summary>How far the point may go right.</summary>
    public float RightRange { get; private set; } = 75f;

    /// <summary>The capacities as fill fractions of the four Max gauges (top, back, left, right).</summary>
    public (float Top, float Back, float Left, float Right) Capacity { get; private set; } = (1f, 1f, 1f, 1f);

    /// <summary>The rest position; the template puts it at the pad origin.</summary>
    public Vector3 Origin { get; set; }

    /// <summary>Where the point stands now.</summary>
    public Vector3 Point { get; set; }

    /// <summary>Sets the full-spin radius; every range becomes it.</summary>
    public void SetRadius(float radius)
    {
        Radius = radius;
        TopRange = BottomRange = LeftRange = RightRange = radius;
    }

    /// <summary>The capacities in percent (at most 100 each): each range is that share of the radius.</summary>
    public void SetLimit(float top, float back, float left, float right)
    {
        TopRange = top * 0.01f * Radius;
        BottomRange = back * 0.01f * Radius;
        LeftRange = left * 0.01f * Radius;
        RightRange = right * 0.01f * Radius;
        Capacity = (top * 0.01f, back * 0.01f, left * 0.01f, right * 0.01f);
    }

    /// <summary>All four ranges 0: the point cannot leave the rest position.</summary>
    public void ClearRanges() => TopRange = BottomRange = LeftRange = RightRange = 0f;

    /// <summary>True when the point may move at all.</summary>
    public bool ValidSpin => TopRange > 0f || BottomRange > 0f || LeftRange > 0f || RightRange > 0f;

    /// <summary>The spin direction: the point's offset normalised, as (x, 0, y); zero at rest.</summary>
    public Vector3 SpinDir
    {
        get
        {
            var d = Point - Origin;
            var length = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
            return length > 0f ? new Vector3(d.X / length, 0f, d.Y / length) : Vector3.Zero;
        }
    }

    /// <summary>The spin power: the point's distance from rest over the radius.</summary>
    public float SpinPower
    {
        get
        {
            var d = Point - Origin;
            return Radius > 0f ? MathF.Sqrt(d.X * d.X + d.Y * d.Y) / Radius : 0f;
        }
    }

    /// <summary>Where a spin (direction and power) puts the point, unclamped.</summary>
    public Vector3 PointOf(Vector3 dir, float power) => Origin + new Vector3(dir.X, dir.Z, dir.Y) * power * Radius;

    /// <summary>The nearest allowed position to <paramref name="candidate"/> along the line from rest.</summary>
    public Vector3 Clamp(Vector3 candidate)
    {
        double x = candidate.X, y = candidate.Y;
        double h = x > Origin.X ? RightRange : LeftRange;
        double v = y > Origin.Y ? TopRange : BottomRange;
        if (h == 0d)
            return new Vector3(0f, Math.Clamp((float)y, -BottomRange, TopRange), Origin.Z);
        if (v == 0d)
            return new Vector3(Math.Clamp((float)x, -LeftRange, RightRange), 0f, Origin.Z);

        double dx = x - Origin.X, dy = y - Origin.Y;
        if (dx * dx / (h * h) + dy * dy / (v * v) <= 1d)
            return new Vector3((float)x, (float)y, Origin.Z);
        if (Math.Abs(dx) <= float.Epsilon)
            return new Vector3(Math.Clamp((float)x, -LeftRange, RightRange), Math.Clamp((float)y, -BottomRange, TopRange), Origin.Z);

        // In double precision: a near-vertical line's slope squared overflows a float, and the square roots'
        // arguments may round just below zero, either of which would make the point (and the shot) NaN.
        double m = dy / dx;
        double c = y - m * dx;
        double a = v * v + h * h * m * m;
        double b = 2d * h * h * m * c;
        double cc = h * h * (c * c - v * v);
        double root = Math.Sqrt(Math.Max(0d, b * b - 4d * a * cc));
        double u = (-b + root) / (2d * a);
        if (Math.Sign(u) * Math.Sign(dx) <= 0)
            u = (-b - root) / (2d * a);
        double w = Math.Sign(dy) * Math.Sqrt(Math.Max(0d, v * v * (1d - u * u / (h * h))));
        return new Vector3((float)(Origin.X + u), (float)(Origin.Y + w), Origin.Z);
    }

    /// <summary>Clamps <paramref name="candidate"/> and moves the point there; false when it stays where it was.</summary>
    public bool TryMove(Vector3 candidate)
    {
        var accepted = Clamp(candidate);
        if ((accepted - Point).LengthSquared() < 0.0001f)
            return false;
        Point = accepted;
        return true;
    }

    /// <summary>The current-spin gauges' fills (top, back, left, right) for the point; all 0 while spin is hidden.</summary>
    public (float Top, float Back, float Left, float Right) Gauges(bool hidden)
    {
        if (hidden || Radius <= 0f)
            return (0f, 0f, 0f, 0f);
        var d = Point - Origin;
        return (d.Y > 0f ? d.Y / Radius : 0f, d.Y < 0f ? -d.Y / Radius : 0f, d.X < 0f ? -d.X / Radius : 0f, d.X > 0f ? d.X / Radius : 0f);
    }
}
