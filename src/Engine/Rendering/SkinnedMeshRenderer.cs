using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Draws a shared mesh whose corners follow bones: each corner is given in the space of its bone
/// (<see cref="Mesh.BoneIndices"/> into <see cref="Bones"/>) and drawn wherever that bone is this frame, so the mesh
/// bends with an animated skeleton; or, for a mesh with <see cref="Mesh.BoneWeights"/>, each corner is given in the
/// mesh's rest space and drawn at the weighted blend of up to four bones, each taking it through its rest matrix
/// (<see cref="Mesh.BindPoses"/>), so that skin bends smoothly at the joints. A corner whose bone is missing follows <see cref="RootBone"/>, or the renderer's
/// own object without one. Sub-mesh i draws with the material of slot i, as a mesh renderer does.
/// </summary>
/// <remarks>
/// <para>Main thread only. The mesh and its materials are shared with every renderer that took them; the bones belong
/// to the hierarchy the renderer draws with and are mapped to their copies when it is cloned.</para>
/// <para>A stored template carries the mesh in the <c>m_</c> fields below; they are read into <see cref="SharedMesh"/>
/// and slot 0 on first use, and setting either directly takes their place.</para>
/// </remarks>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>Stored form: the corners, each in the space of its bone.</summary>
    public Vector3[] m_Vertices = [];

    /// <summary>Stored form: three corner indices per triangle.</summary>
    public int[] m_Triangles = [];

    /// <summary>Stored form: the bone index of each corner; empty when every corner follows the root bone.</summary>
    public int[] m_BoneIndices = [];

    /// <summary>Stored form: texture coordinates, one per corner, or empty.</summary>
    public Vector2[] m_Uv = [];

    /// <summary>Stored form: unit normals, one per corner, or empty for faces shaded flat.</summary>
    public Vector3[] m_Normals = [];

    /// <summary>Stored form: corner colours, one per corner, or empty.</summary>
    public Color[] m_Colors = [];

    /// <summary>
    /// Stored form of blended weights: eight numbers per corner (four bone indices, then their four shares); with them
    /// the corners are in the mesh's rest space and <see cref="m_BindPoses"/> holds each bone's rest matrix. Empty
    /// when each corner follows one bone.
    /// </summary>
    public float[] m_BoneWeights = [];

    /// <summary>Stored form: sixteen numbers per bone (row by row), the matrix from rest space into the bone's space.</summary>
    public float[] m_BindPoses = [];

    /// <summary>Stored form: true when the mesh's triangles are the faces of closed solids (<see cref="Mesh.Closed"/>).</summary>
    public bool m_Closed;

    /// <summary>Stored form: the material of slot 0, or none.</summary>
    public Material? m_Material;

    /// <summary>The node that unbound corners follow; none for the renderer's own object.</summary>
    public Transform? m_RootBone;

    /// <summary>The bones the mesh's bone indices name; an entry may be empty.</summary>
    public Transform?[] m_Bones = [];

    /// <summary>
    /// The name of a colour property of the drawing material that tints this renderer on top of the material's own
    /// colour (for a material whose shader tints by a second colour); empty for none.
    /// </summary>
    public string m_TintProperty = string.Empty;

    private Mesh? _sharedMesh;
    private bool _storedRead;

    // The mesh as posed when last drawn, in world space: the window keeps it uploaded and takes the corners anew only
    // in frames the pose changed. Each renderer poses its own, so a clone makes its own.
    [NotCloned]
    private Mesh? _posed;

    [NotCloned]
    private Mesh? _posedFrom;

    /// <summary>The mesh drawn, shared with every renderer that took it; null for none.</summary>
    public Mesh? SharedMesh
    {
        get
        {
            ReadStoredForm();
            return _sharedMesh;
        }
        set
        {
            _storedRead = true;
            _sharedMesh = value;
        }
    }

    /// <summary>The node that corners without a bone follow; null for the renderer's own object.</summary>
    public Transform? RootBone
    {
        get => m_RootBone;
        set => m_RootBone = value;
    }

    /// <summary>The bone array the mesh's bone indices point into (the array itself; entries may be null).</summary>
    public Transform?[] Bones
    {
        get => m_Bones;
        set => m_Bones = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where each corner of the mesh is drawn now, in world space; empty without a mesh.</summary>
    public Vector3[] GetPosedVertices() => Pose(withNormals: false).Corners;

    /// <summary>Where each corner is drawn now and its normal there, both in world space; the normals are null for a mesh without them.</summary>
    public (Vector3[] Corners, Vector3[]? Normals) Pose(bool withNormals = true)
    {
        if (SharedMesh is not { } mesh)
            return ([], null);
        var own = Transform.LocalToWorldMatrix;
        var unbound = m_RootBone.IsAlive() ? m_RootBone.LocalToWorldMatrix : own;
        var binds = mesh.BoneWeights is null ? null : mesh.BindPoses;
        var poses = new Matrix4x4[m_Bones.Length];
        for (int b = 0; b < poses.Length; b++)
        {
            var world = m_Bones[b].IsAlive() ? m_Bones[b]!.LocalToWorldMatrix : unbound;
            // A weighted corner is first taken from rest space into its bone's space, then to where the bone is now.
            poses[b] = binds is not null && b < binds.Length ? binds[b] * world : world;
        }

        var corners = new Vector3[mesh.Vertices.Length];
        var normals = withNormals && mesh.Normals is not null ? new Vector3[corners.Length] : null;
        if (mesh.BoneWeights is { } weights)
        {
            for (int i = 0; i < corners.Length; i++)
            {
                var w = weights[i];
                var blended = Share(w.Bone0, w.Weight0) + Share(w.Bone1, w.Weight1) + Share(w.Bone2, w.Weight2) + Share(w.Bone3, w.Weight3);
                corners[i] = Vector3.Transform(mesh.Vertices[i], blended);
                if (normals is not null)
                    normals[i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals![i], blended));
            }
        }
        else
        {
            var bones = mesh.BoneIndices;
            for (int i = 0; i < corners.Length; i++)
            {
                int bone = bones is null ? -1 : bones[i];
                var pose = (uint)bone < (uint)poses.Length ? poses[bone] : unbound;
                corners[i] = Vector3.Transform(mesh.Vertices[i], pose);
                if (normals is not null)
                    normals[i] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals![i], pose));
            }
        }

        return (corners, normals);

        Matrix4x4 Share(int bone, float weight) =>
            weight == 0f ? default : ((uint)bone < (uint)poses.Length ? poses[bone] : unbound) * weight;
    }

    /// <inheritdoc />
    protected internal override void CollectItems(List<WorldItem> items)
    {
        if (SharedMesh is not { } mesh)
            return;
        var materials = Slots;
        if (materials.Length == 0)
            return;
        // Without bones or weights every corner follows one node: the mesh is drawn as it is, placed by that node, as
        // a plain mesh is (a room stored as a skin has no bones), so its corners are neither moved on the processor nor
        // sent again when it moves.
        bool rigid = m_Bones.Length == 0 && mesh.BoneWeights is null;
        Vector3[] corners;
        Vector3[]? normals;
        Mesh posed;
        Matrix4x4 world;
        if (rigid)
        {
            (corners, normals, posed) = (mesh.Vertices, mesh.Normals, mesh);
            world = m_RootBone.IsAlive() ? m_RootBone.LocalToWorldMatrix : Transform.LocalToWorldMatrix;
        }
        else
        {
            (corners, normals) = Pose();
            posed = Posed(mesh, corners, normals);
            world = Matrix4x4.Identity;
        }
        for (int i = 0; i < mesh.SubMeshes.Count; i++)
        {
            if (materials[Math.Min(i, materials.Length - 1)] is not { } material)
                continue;
            var (color, blended) = DrawColor(material);
            if (m_TintProperty.Length > 0 && material.HasProperty(m_TintProperty))
            {
                var tint = material.GetColor(m_TintProperty);
                color = new Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A);
            }

            items.Add(new MeshItem(corners, mesh.SubMeshes[i], mesh.Colors, world, color)
            {
                Uvs = mesh.Uv,
                Normals = normals,
                Texture = material.MainTexture,
                Blended = blended,
                Lit = material.Shader is { IsLit: true },
                Source = posed,
                SubMesh = i,
            });
        }
    }

    // The posed mesh with these corners (and normals, for a mesh that has them), marked changed only when they moved
    // (a figure standing still, or a second camera in the same frame, sends nothing new).
    private Mesh Posed(Mesh mesh, Vector3[] corners, Vector3[]? normals)
    {
        if (_posed is null || !ReferenceEquals(_posedFrom, mesh))
        {
            _posedFrom = mesh;
            _posed = new Mesh(mesh.Name, (Vector3[])corners.Clone(), [.. mesh.SubMeshes])
            {
                Uv = mesh.Uv,
                Colors = mesh.Colors,
                Normals = (Vector3[]?)normals?.Clone(),
                Closed = mesh.Closed,
            };
            return _posed;
        }
        if (!ReferenceEquals(_posed.Uv, mesh.Uv))
            _posed.Uv = mesh.Uv;
        if (!ReferenceEquals(_posed.Colors, mesh.Colors))
            _posed.Colors = mesh.Colors;
        if ((_posed.Normals is null) != (normals is null))
        {
            _posed.Normals = (Vector3[]?)normals?.Clone();
            _posed.MarkChanged();
        }
        if (!corners.AsSpan().SequenceEqual(_posed.Vertices))
        {
            corners.CopyTo(_posed.Vertices, 0);
            if (normals is not null)
                normals.CopyTo(_posed.Normals!, 0);
            _posed.MarkChanged();
        }
        return _posed;
    }

    // The stored mesh is read once; a clone of a renderer that has read it shares that mesh. Stored corners that do not
    // make whole triangles leave the renderer without a mesh rather than failing the frame that draws it.
    private static Matrix4x4[] ReadMatrices(float[] stored)
    {
        var matrices = new Matrix4x4[stored.Length / 16];
        for (int m = 0; m < matrices.Length; m++)
        {
            var f = stored.AsSpan(m * 16, 16);
            matrices[m] = new Matrix4x4(f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9], f[10], f[11], f[12], f[13], f[14], f[15]);
        }
        return matrices;
    }

    // Content may ask for the material before the mesh (to put a costume's texture on it).
    private protected override void ReadStoredMaterials() => ReadStoredForm();

    private void ReadStoredForm()
    {
        if (_storedRead)
            return;
        _storedRead = true;
        if (m_Material is not null && Slots.Length == 0)
            SharedMaterial = m_Material;
        if (m_Vertices.Length == 0)
            return;
        try
        {
            _sharedMesh = new Mesh(SceneObject.Name, m_Vertices, m_Triangles)
            {
                Uv = m_Uv.Length == m_Vertices.Length ? m_Uv : null,
                BoneIndices = m_BoneIndices.Length == m_Vertices.Length ? m_BoneIndices : null,
                Normals = m_Normals.Length == m_Vertices.Length ? m_Normals : null,
                Colors = m_Colors.Length == m_Vertices.Length ? m_Colors : null,
                Closed = m_Closed,
            };
            if (BoneWeight4.FromStored(m_BoneWeights, m_Vertices.Length) is { } weights && m_BindPoses.Length % 16 == 0)
            {
                _sharedMesh.BoneWeights = weights;
                _sharedMesh.BindPoses = ReadMatrices(m_BindPoses);
            }
        }
        catch (ArgumentException)
        {
            _sharedMesh = null;
        }
    }
}
