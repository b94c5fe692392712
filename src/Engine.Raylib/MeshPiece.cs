using System.Numerics;
using static Raylib_cs.Raylib;
using EngineMesh = GolfGame.Engine.Rendering.Mesh;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// Part of one sub-mesh of an engine mesh, uploaded to the drawing processor: at most 65,535 of its corners (the
/// library's indices are 16 bits), those its triangles use, with the box that holds them in the mesh's own space.
/// </summary>
/// <remarks>Main thread, with the window open.</remarks>
internal sealed class MeshPiece
{
    /// <summary>The most corners one piece holds.</summary>
    public const int MaxCorners = ushort.MaxValue;

    private Raylib_cs.Mesh _mesh;

    // For each of the piece's corners, the engine mesh's corner it copies.
    private readonly int[] _corners;

    private MeshPiece(Raylib_cs.Mesh mesh, int[] corners, bool hasColors, bool hasUvs, bool hasNormals)
    {
        _mesh = mesh;
        _corners = corners;
        HasColors = hasColors;
        HasUvs = hasUvs;
        HasNormals = hasNormals;
    }

    /// <summary>The uploaded mesh.</summary>
    public Raylib_cs.Mesh Mesh => _mesh;

    /// <summary>True when corner colours were uploaded.</summary>
    public bool HasColors { get; }

    /// <summary>True when texture coordinates were uploaded.</summary>
    public bool HasUvs { get; }

    /// <summary>True when the corners' normals were uploaded, for light that is smooth across the triangles.</summary>
    public bool HasNormals { get; }

    /// <summary>The least corner of the box around the piece, in the mesh's space.</summary>
    public Vector3 Min { get; private set; }

    /// <summary>The greatest corner of the box around the piece, in the mesh's space.</summary>
    public Vector3 Max { get; private set; }

    /// <summary>Uploads sub-mesh <paramref name="subMesh"/> of <paramref name="source"/>, in as many pieces as its corners need.</summary>
    public static MeshPiece[] Upload(EngineMesh source, int subMesh)
    {
        var split = Split(source.SubMeshes[subMesh], source.Vertices.Length, MaxCorners);
        var pieces = new MeshPiece[split.Count];
        for (int i = 0; i < pieces.Length; i++)
            pieces[i] = Make(source, split[i].Corners, split[i].Triangles);
        return pieces;
    }

    /// <summary>
    /// Splits a triangle list over <paramref name="cornerCount"/> corners into pieces of at most
    /// <paramref name="maxCorners"/> corners each, whole triangles in their order: for each piece, the corners it copies
    /// and its triangles over them.
    /// </summary>
    public static List<(int[] Corners, ushort[] Triangles)> Split(int[] indices, int cornerCount, int maxCorners)
    {
        var pieces = new List<(int[] Corners, ushort[] Triangles)>();
        // Where each corner sits in the piece being filled (-1 for not yet); reset for each piece by its own corners.
        var local = new int[cornerCount];
        Array.Fill(local, -1);
        var corners = new List<int>();
        var triangles = new List<ushort>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            // The corners this triangle would add, each once though a flat triangle names one twice.
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            int fresh = (local[a] < 0 ? 1 : 0) + (local[b] < 0 && b != a ? 1 : 0) + (local[c] < 0 && c != a && c != b ? 1 : 0);
            if (corners.Count + fresh > maxCorners)
            {
                pieces.Add(([.. corners], [.. triangles]));
                foreach (int used in corners)
                    local[used] = -1;
                corners.Clear();
                triangles.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int corner = indices[t + k];
                if (local[corner] < 0)
                {
                    local[corner] = corners.Count;
                    corners.Add(corner);
                }
                triangles.Add((ushort)local[corner]);
            }
        }
        if (triangles.Count > 0)
            pieces.Add(([.. corners], [.. triangles]));
        return pieces;
    }

    /// <summary>Sends the engine mesh's corners, normals, colours and texture coordinates again, after it changed in place.</summary>
    public unsafe void Update(EngineMesh source)
    {
        Fill(source);
        int count = _corners.Length;
        UpdateMeshBuffer(_mesh, 0, _mesh.Vertices, count * 3 * sizeof(float), 0);
        if (HasUvs)
            UpdateMeshBuffer(_mesh, 1, _mesh.TexCoords, count * 2 * sizeof(float), 0);
        if (HasNormals)
            UpdateMeshBuffer(_mesh, 2, _mesh.Normals, count * 3 * sizeof(float), 0);
        if (HasColors)
            UpdateMeshBuffer(_mesh, 3, _mesh.Colors, count * 4, 0);
    }

    /// <summary>Frees the piece on the drawing processor and its copy here.</summary>
    public void Unload() => UnloadMesh(_mesh);

    private static unsafe MeshPiece Make(EngineMesh source, int[] corners, ushort[] triangles)
    {
        bool hasColors = source.Colors is not null;
        bool hasUvs = source.Uv is not null;
        bool hasNormals = source.Normals is not null;
        var mesh = new Raylib_cs.Mesh(corners.Length, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocIndices();
        if (hasColors)
            mesh.AllocColors();
        if (hasUvs)
            mesh.AllocTexCoords();
        if (hasNormals)
            mesh.AllocNormals();
        for (int i = 0; i < triangles.Length; i++)
            mesh.Indices[i] = triangles[i];
        var piece = new MeshPiece(mesh, corners, hasColors, hasUvs, hasNormals);
        piece.Fill(source);
        UploadMesh(ref piece._mesh, false);
        return piece;
    }

    // Copies the engine corners into the library's arrays and takes the box around them.
    private unsafe void Fill(EngineMesh source)
    {
        var vertices = source.Vertices;
        var colors = HasColors ? source.Colors : null;
        var uvs = HasUvs ? source.Uv : null;
        var normals = HasNormals ? source.Normals : null;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < _corners.Length; i++)
        {
            int c = _corners[i];
            var v = vertices[c];
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
            _mesh.Vertices[i * 3] = v.X;
            _mesh.Vertices[i * 3 + 1] = v.Y;
            _mesh.Vertices[i * 3 + 2] = v.Z;
            if (colors is not null)
            {
                var color = colors[c];
                _mesh.Colors[i * 4] = color.R8;
                _mesh.Colors[i * 4 + 1] = color.G8;
                _mesh.Colors[i * 4 + 2] = color.B8;
                _mesh.Colors[i * 4 + 3] = color.A8;
            }
            if (normals is not null)
            {
                var n = normals[c];
                _mesh.Normals[i * 3] = n.X;
                _mesh.Normals[i * 3 + 1] = n.Y;
                _mesh.Normals[i * 3 + 2] = n.Z;
            }
            if (uvs is not null)
            {
                _mesh.TexCoords[i * 2] = uvs[c].X;
                _mesh.TexCoords[i * 2 + 1] = uvs[c].Y;
            }
        }
        Min = min;
        Max = max;
    }
}
