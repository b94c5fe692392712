using System.Numerics;
using GolfGame.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// Draws the world items that have a mesh kept on the drawing processor (an engine mesh's sub-mesh, a built-in shape)
/// with the world shader, leaving out the parts outside the view.
/// </summary>
/// <remarks>Main thread, with the window open, inside a view whose matrices are loaded.</remarks>
internal sealed class RaylibWorldMeshes : IDisposable
{
    private readonly WorldShader _shader = new();
    private readonly UploadedMeshes _meshes = new();
    private readonly Dictionary<PrimitiveShape, (Raylib_cs.Mesh Mesh, Vector3 Min, Vector3 Max)> _shapes = new();

    /// <summary>True when items can be drawn here; without the shader every item is drawn corner by corner.</summary>
    public bool Ready => _shader.Ready;

    /// <summary>True when <paramref name="item"/> is drawn here rather than corner by corner.</summary>
    public bool Draws(WorldItem item) => Ready && item is PrimitiveItem or MeshItem { Source: not null };

    /// <summary>Starts a view seen from <paramref name="eye"/>.</summary>
    public void BeginView(Vector3 eye) => _shader.BeginView(eye);

    /// <summary>
    /// Draws <paramref name="item"/> (one <see cref="Draws"/> accepts) where any of it lies inside
    /// <paramref name="frustum"/>; answers the draw calls made, 0 when it was all out of view.
    /// </summary>
    public int Draw(WorldItem item, in Frustum frustum, Func<string, Texture2D?> textures)
    {
        switch (item)
        {
            case PrimitiveItem primitive:
                var shape = Shape(primitive.Shape);
                var (min, max) = WorldBox(shape.Min, shape.Max, primitive.World);
                if (!frustum.Intersects(min, max))
                    return 0;
                _shader.Draw(shape.Mesh, primitive.World, primitive.Color, 0, primitive.Lit ? WorldShader.Shading.Corners : WorldShader.Shading.Unlit, false);
                return 1;
            case MeshItem { Source: { } source } mesh:
                if ((uint)mesh.SubMesh >= (uint)source.SubMeshes.Count)
                    return 0;
                uint texture = mesh.Texture is { } textureRef && mesh.Uvs is not null && textures(textureRef.Path) is { } t ? t.Id : 0u;
                int draws = 0;
                foreach (var piece in _meshes.Pieces(source, mesh.SubMesh))
                {
                    // A mesh that gives its corners' normals (a modelled figure) is lit smooth across its triangles.
                    var shading = !mesh.Lit ? WorldShader.Shading.Unlit : piece.HasNormals ? WorldShader.Shading.Corners : WorldShader.Shading.Faces;
                    var (pieceMin, pieceMax) = WorldBox(piece.Min, piece.Max, mesh.World);
                    if (!frustum.Intersects(pieceMin, pieceMax))
                        continue;
                    _shader.Draw(piece.Mesh, mesh.World, mesh.Color, piece.HasUvs ? texture : 0u, shading, piece.HasColors && mesh.VertexColors is not null, mesh.Waves, source.Closed);
                    draws++;
                }
                return draws;
        }
        return 0;
    }

    /// <summary>
    /// Gives the drawing processor <paramref name="item"/>'s mesh (one <see cref="Draws"/> accepts) and its picture now,
    /// ahead of the frame that first draws it; nothing is drawn.
    /// </summary>
    public void Upload(MeshItem item, Func<string, Texture2D?> textures)
    {
        if (!Ready || item.Source is not { } source || (uint)item.SubMesh >= (uint)source.SubMeshes.Count)
            return;
        _meshes.Pieces(source, item.SubMesh);
        if (item.Texture is { } picture && item.Uvs is not null)
            textures(picture.Path);
    }

    /// <summary>Ends a frame: meshes no longer held are freed now and then.</summary>
    public void EndFrame() => _meshes.EndFrame();

    public void Dispose()
    {
        _meshes.Dispose();
        foreach (var (mesh, _, _) in _shapes.Values)
            UnloadMesh(mesh);
        _shapes.Clear();
        _shader.Dispose();
    }

    /// <summary>The box in the world around the box from <paramref name="min"/> to <paramref name="max"/> placed by <paramref name="world"/>.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBox(Vector3 min, Vector3 max, Matrix4x4 world)
    {
        var centre = Vector3.Transform((min + max) * 0.5f, world);
        var half = (max - min) * 0.5f;
        // Each world axis reaches as far as the box's half sizes along the matrix's rows, whatever their signs.
        var reach = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        return (centre - reach, centre + reach);
    }

    // A built-in shape uploaded the first time it is drawn, with its normals for the light at each corner.
    private unsafe (Raylib_cs.Mesh Mesh, Vector3 Min, Vector3 Max) Shape(PrimitiveShape kind)
    {
        if (_shapes.TryGetValue(kind, out var uploaded))
            return uploaded;
        var shape = UnitShapes.Of(kind);
        var mesh = new Raylib_cs.Mesh(shape.Positions.Length, shape.Positions.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < shape.Positions.Length; i++)
        {
            var p = shape.Positions[i];
            var n = shape.Normals[i];
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
        }
        UploadMesh(ref mesh, false);
        uploaded = (mesh, min, max);
        _shapes[kind] = uploaded;
        return uploaded;
    }
}
