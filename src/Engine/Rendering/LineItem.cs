using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// A polyline through world points, drawn as a ribbon facing the camera, <see cref="Width"/> wide at the first point
/// and <see cref="EndWidth"/> at the last.
/// </summary>
public sealed record LineItem(Vector3[] Points, Color Color, float Width) : WorldItem
{
    /// <summary>The width at the last point; the start width unless set.</summary>
    public float EndWidth { get; init; } = Width;

    /// <summary>A colour per point (already tinted), or null for <see cref="Color"/> throughout.</summary>
    public Color[]? PointColors { get; init; }

    /// <summary>The texture along the ribbon, or null.</summary>
    public TextureRef? Texture { get; init; }

    /// <summary>The texture's offset, which scrolls it along the ribbon.</summary>
    public Vector2 TextureOffset { get; init; }

    /// <summary>How often the texture repeats: along the whole ribbon in X, across it in Y.</summary>
    public Vector2 TextureScale { get; init; } = Vector2.One;
}
