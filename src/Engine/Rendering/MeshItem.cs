using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>A triangle mesh placed by its world matrix; three indices per triangle, optionally textured.</summary>
public sealed record MeshItem(Vector3[] Vertices, int[] Indices, Color[]? VertexColors, Matrix4x4 World, Color Color) : WorldItem
{
    /// <summary>Texture coordinates, one per corner, or null.</summary>
    public Vector2[]? Uvs { get; init; }

    /// <summary>Unit normals, one per corner and in the same space as the corners, for smooth shading; null for flat faces.</summary>
    public Vector3[]? Normals { get; init; }

    /// <summary>The texture drawn over the mesh, or null for plain colour.</summary>
    public TextureRef? Texture { get; init; }

    /// <summary>
    /// The engine mesh these corners and triangles are of (its sub-mesh <see cref="SubMesh"/>), by which a window keeps
    /// the mesh uploaded between frames; null for corners made for this frame alone, which are sent anew each frame.
    /// </summary>
    public Mesh? Source { get; init; }

    /// <summary>Which of <see cref="Source"/>'s sub-meshes <see cref="Indices"/> is.</summary>
    public int SubMesh { get; init; }

    /// <summary>Where a water surface's two wave trains stand (X and Y, each a share of a wave), or null for no waves.</summary>
    public Vector4? Waves { get; init; }
}
