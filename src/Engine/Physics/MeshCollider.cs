using System.Numerics;

namespace GolfGame.Engine.Physics;

/// <summary>
/// A triangle mesh in the object's local space: as its convex hull when <see cref="Convex"/> is set, else each
/// triangle on its own (a surface, hit from either side).
/// </summary>
public sealed class MeshCollider : Collider
{
    private bool _convex;

    private Vector3[] _vertices = [];
    private int[] _indices = [];

    /// <summary>Treats the mesh as its convex hull; may be switched at run time.</summary>
    public bool Convex
    {
        get => _convex;
        set => SetShape(ref _convex, value);
    }

    /// <summary>The vertices in local space.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>Replaces the mesh.</summary>
    /// <exception cref="ArgumentException">The index count is not a multiple of three, or an index is out of range.</exception>
    public void SetMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Count % 3 != 0)
        {
            throw new ArgumentException("A mesh has three indices per triangle.", nameof(indices));
        }

        foreach (var index in indices)
        {
            if (index < 0 || index >= vertices.Count)
            {
                throw new ArgumentException($"Index {index} is outside the {vertices.Count} vertices.", nameof(indices));
            }
        }

        _vertices = [.. vertices];
        _indices = [.. indices];
        ShapeChanged();
    }

    internal override int PartCount => Convex ? 1 : _indices.Length / 3;

    internal override void GetShape(out ShapeSupport shape, out Vector3 position, out Quaternion rotation)
    {
        var scale = Transform.LossyScale;
        var points = new Vector3[_vertices.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = (_vertices[i] + Center) * scale;
        }

        shape = ShapeSupport.Hull(points);
        position = Transform.Position;
        rotation = Transform.Rotation;
    }

    internal override void GetPart(int part, out ShapeSupport shape, out Vector3 position, out Quaternion rotation)
    {
        if (Convex)
        {
            GetShape(out shape, out position, out rotation);
            return;
        }

        var scale = Transform.LossyScale;
        shape = ShapeSupport.Triangle(
            (_vertices[_indices[part * 3]] + Center) * scale,
            (_vertices[_indices[part * 3 + 1]] + Center) * scale,
            (_vertices[_indices[part * 3 + 2]] + Center) * scale);
        position = Transform.Position;
        rotation = Transform.Rotation;
    }

    internal override void GetBounds(out Vector3 min, out Vector3 max)
    {
        if (_vertices.Length == 0)
        {
            min = max = Transform.Position;
            return;
        }

        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var matrix = Transform.LocalToWorldMatrix;
        foreach (var v in _vertices)
        {
            var w = Vector3.Transform(v + Center, matrix);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
    }

    internal override void CopyEngineStateFrom(Core.Component source)
    {
        base.CopyEngineStateFrom(source);
        var other = (MeshCollider)source;
        Convex = other.Convex;
        _vertices = other._vertices;
        _indices = other._indices;
    }
}
