using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>An axis-aligned rectangle: its top-left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The rectangle covering all of a unit viewport.</summary>
    public static readonly Rect Unit = new(0f, 0f, 1f, 1f);

    /// <summary>The right edge.</summary>
    public float Right => X + Width;

    /// <summary>The bottom edge.</summary>
    public float Bottom => Y + Height;

    /// <summary>True when the point lies inside; the right and bottom edges are outside.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>True when the rectangle covers no area.</summary>
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>The part of this rectangle inside <paramref name="other"/>: an empty one at the overlap's corner when
    /// they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        float left = MathF.Max(X, other.X), top = MathF.Max(Y, other.Y);
        return new Rect(left, top, MathF.Max(0f, MathF.Min(Right, other.Right) - left), MathF.Max(0f, MathF.Min(Bottom, other.Bottom) - top));
    }
}
