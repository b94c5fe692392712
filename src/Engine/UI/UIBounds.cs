using System.Numerics;

namespace GolfGame.Engine.UI;

/// <summary>An axis-aligned box from <see cref="Min"/> to <see cref="Max"/>; empty when nothing was measured.</summary>
public readonly record struct UIBounds(Vector3 Min, Vector3 Max, bool IsEmpty = false)
{
    /// <summary>The box of nothing, at the origin.</summary>
    public static readonly UIBounds Empty = new(Vector3.Zero, Vector3.Zero, true);

    /// <summary>The middle of the box.</summary>
    public Vector3 Center => (Min + Max) / 2f;

    /// <summary>The box's extent along each axis.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>The box grown to hold <paramref name="point"/>.</summary>
    public UIBounds Encapsulate(Vector3 point) =>
        IsEmpty ? new UIBounds(point, point) : new UIBounds(Vector3.Min(Min, point), Vector3.Max(Max, point));
}
