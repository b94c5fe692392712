using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Triangles over shared corners, in one or more sub-meshes; a renderer draws sub-mesh i with its material of slot i.
/// Texture coordinates and corner colours are optional, one per corner.
/// </summary>
/// <remarks>
/// <para>Main thread only. Shared by every filter that holds it.</para>
/// <para>The window uploads a mesh to the drawing processor once, the first time it is drawn, and keeps it there
/// while the mesh lives. A producer that changes a mesh in place (moves its <see cref="Vertices"/>, or writes into its
/// <see cref="Colors"/> or <see cref="Uv"/> arrays) calls <see cref="MarkChanged"/> once it is done, and the window
/// sends the new corners before the next frame that draws it; setting <see cref="Colors"/> or <see cref="Uv"/> marks
/// it changed by itself. The triangles and the number of corners are fixed for a mesh's life: a different shape is
/// a new mesh.</para>
/// </remarks>
public sealed class Mesh
{
    private Vector2[]? _uv;
    private Color[]? _colors;
    private int[]? _boneIndices;
    private int _version;
    private Vector3[]? _normals;
    private BoneWeight4[]? _boneWeights;

    /// <summary>A mesh named <paramref name="name"/> of <paramref name="vertices"/> and one index list per sub-mesh, three per triangle.</summary>
    /// <exception cref="ArgumentException">A list is not whole triangles, or an index is outside the corners.</exception>
    public Mesh(string name, Vector3[] vertices, params int[][] subMeshes)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(subMeshes);
        foreach (var indices in subMeshes)
        {
            ArgumentNullException.ThrowIfNull(indices, nameof(subMeshes));
            if (indices.Length % 3 != 0 || !WithinCorners(indices, vertices.Length))
                throw new ArgumentException("Each sub-mesh needs whole triangles over the mesh's corners.", nameof(subMeshes));
        }

        Name = name;
        Vertices = vertices;
        SubMeshes = subMeshes;
    }

    // Without a closure over the corners, which every mesh made would allocate.
    private static bool WithinCorners(int[] indices, int corners)
    {
        foreach (int i in indices)
        {
            if ((uint)i >= (uint)corners)
                return false;
        }
        return true;
    }

    /// <summary>The mesh's name.</summary>
    public string Name { get; }

    /// <summary>The corners, in the object's space.</summary>
    public Vector3[] Vertices { get; }

    /// <summary>The index lists, one per sub-mesh.</summary>
    public IReadOnlyList<int[]> SubMeshes { get; }

    /// <summary>Texture coordinates, one per corner, or null.</summary>
    /// <exception cref="ArgumentException">The count is not one per corner.</exception>
    public Vector2[]? Uv
    {
        get => _uv;
        set
        {
            _uv = PerCorner(value);
            MarkChanged();
        }
    }

    /// <summary>Corner colours, one per corner, or null.</summary>
    /// <exception cref="ArgumentException">The count is not one per corner.</exception>
    public Color[]? Colors
    {
        get => _colors;
        set
        {
            _colors = PerCorner(value);
            MarkChanged();
        }
    }

    /// <summary>
    /// For a skinned mesh, the bone each corner follows, as an index into its renderer's bone array, one per corner;
    /// null for a mesh that is not skinned.
    /// </summary>
    /// <exception cref="ArgumentException">The count is not one per corner.</exception>
    public int[]? BoneIndices
    {
        get => _boneIndices;
        set => _boneIndices = PerCorner(value);
    }

    /// <summary>
    /// A count that goes up each time the mesh's corners, colours or texture coordinates change; whoever keeps a copy
    /// of them (the window's uploaded copy) takes them anew when it differs from the one it copied at.
    /// </summary>
    public int Version => _version;

    /// <summary>Tells those who keep a copy of the mesh that its corners, colours or texture coordinates were changed in place.</summary>
    public void MarkChanged() => _version++;

    /// <summary>Unit normals, one per corner, or null for faces shaded flat.</summary>
    /// <exception cref="ArgumentException">The count is not one per corner.</exception>
    public Vector3[]? Normals
    {
        get => _normals;
        set => _normals = PerCorner(value);
    }

    /// <summary>
    /// For a mesh skinned with blended weights, up to four bones and their shares for each corner, one per corner;
    /// with these the corners are given in the mesh's rest space and <see cref="BindPoses"/> takes them into each
    /// bone's space. Null for a mesh whose corners each follow one bone (<see cref="BoneIndices"/>).
    /// </summary>
    /// <exception cref="ArgumentException">The count is not one per corner.</exception>
    public BoneWeight4[]? BoneWeights
    {
        get => _boneWeights;
        set => _boneWeights = PerCorner(value);
    }

    /// <summary>For each bone of a weighted mesh, the matrix from the mesh's rest space into that bone's space at rest; null otherwise.</summary>
    public Matrix4x4[]? BindPoses { get; set; }

    /// <summary>
    /// True when every triangle is a face of a closed solid, wound counter-clockwise as seen from outside it, and no
    /// eye looks from inside one: the faces turned away from the eye lie behind the solid's own front and are left out
    /// of the drawing. False (the default) draws both sides of every triangle.
    /// </summary>
    public bool Closed { get; set; }

    private T[]? PerCorner<T>(T[]? values) =>
        values is null || values.Length == Vertices.Length
            ? values
            : throw new ArgumentException($"{values.Length} values for {Vertices.Length} corners.", nameof(values));

    /// <inheritdoc />
    public override string ToString() => Name;
}
