using System.Numerics;
using GolfGame.Engine.Rendering;

namespace GolfGame.ContentBuilder.Courses;

/// <summary>One mesh of a generated hole: a drawn chunk, a surface's collider or both, with its corners in world space.</summary>
/// <param name="Name">The scene object's name.</param>
/// <param name="Surface">What the ball meets on it (for a collider).</param>
/// <param name="Vertices">The corners.</param>
/// <param name="Triangles">Three corner indices per triangle.</param>
/// <param name="Colors">A colour per corner, or null for a collider only.</param>
/// <param name="Collide">Whether the ball meets it.</param>
public sealed record HolePiece(string Name, HoleSurface Surface, List<Vector3> Vertices, List<int> Triangles, List<Color>? Colors, bool Collide)
{
    /// <summary>Whether it is drawn.</summary>
    public bool Drawn => Colors is not null;
}
