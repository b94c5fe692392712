using System.Buffers.Binary;
using System.Numerics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Course;

/// <summary>
/// A piece of a generated course as its scene stores it: triangles over shared corners, with a colour per corner, drawn
/// lit and/or standing as a triangle collider of the same corners, so that the ball meets exactly the ground that is
/// drawn. The arrays are packed as Base64 text (little-endian 32-bit floats for the corners, 32-bit indices, four bytes
/// of colour per corner) to keep the scene small and quick to read.
/// </summary>
/// <remarks>Applied once, when the object wakes; a clone wakes again and keeps the mesh and collider it already carries.</remarks>
public class CourseMesh : SceneBehaviourObject
{
    private const string UnlitName = "Unlit/Texture";

    /// <summary>The corners: x, y, z per corner.</summary>
    public string m_Vertices = string.Empty;

    /// <summary>Three corner indices per triangle.</summary>
    public string m_Triangles = string.Empty;

    /// <summary>Red, green, blue and alpha bytes per corner; empty draws the tint alone.</summary>
    public string m_Colors = string.Empty;

    /// <summary>Draws the mesh.</summary>
    public bool m_Draw = true;

    /// <summary>Lights the mesh with the sun (the sky and the water's sheen are drawn unlit).</summary>
    public bool m_Lit = true;

    /// <summary>Makes the mesh a triangle collider.</summary>
    public bool m_Collide;

    /// <summary>Makes the collider a trigger zone.</summary>
    public bool m_IsTrigger;

    /// <summary>Share of the normal speed a ball keeps off this surface.</summary>
    public float m_Bounciness;

    /// <summary>Friction coefficient of this surface.</summary>
    public float m_Friction = 0.6f;

    /// <summary>
    /// For a water surface: how fast its waves run, in waves per twenty seconds (the second train at 0.6 of it); a
    /// water component on the object scrolls them. 0 draws no waves.
    /// </summary>
    public float m_WaveSpeed;

    /// <inheritdoc />
    protected override void Wake()
    {
        bool drawn = m_Draw && GetComponent<MeshFilter>() is null;
        bool solid = m_Collide && GetComponent<MeshCollider>() is null;
        if (!drawn && !solid)
            return;
        var vertices = ReadVertices(m_Vertices);
        var triangles = ReadTriangles(m_Triangles, vertices.Length);
        if (drawn)
        {
            var mesh = new Mesh(SceneObject.Name, vertices, triangles);
            if (ReadColors(m_Colors, vertices.Length) is { } colors)
                mesh.Colors = colors;
            SceneObject.AddComponent<MeshFilter>().Mesh = mesh;
            string shader = m_Lit ? Shader.LitTextureName : UnlitName;
            var material = new Material(SceneObject.Name, Shader.Find(shader) ?? Shader.Foreign(shader));
            if (m_WaveSpeed > 0f)
            {
                material.SetVector(WaterWaves.SpeedProperty, new Vector4(m_WaveSpeed, m_WaveSpeed * 0.6f, 0f, 0f));
                material.SetFloat(WaterWaves.ScaleProperty, 1f);
                material.SetVector(Material.WaveOffsetProperty, Vector4.Zero);
            }
            SceneObject.AddComponent<MeshRenderer>().SharedMaterial = material;
        }
        if (solid)
        {
            var collider = SceneObject.AddComponent<MeshCollider>();
            collider.SetMesh(vertices, triangles);
            collider.IsTrigger = m_IsTrigger;
            collider.Bounciness = m_Bounciness;
            collider.Friction = m_Friction;
        }
    }

    /// <summary>The packed text of <paramref name="vertices"/>.</summary>
    public static string PackVertices(IReadOnlyList<Vector3> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var bytes = new byte[vertices.Count * 12];
        for (int i = 0; i < vertices.Count; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 12), vertices[i].X);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 12 + 4), vertices[i].Y);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 12 + 8), vertices[i].Z);
        }
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The packed text of <paramref name="triangles"/>.</summary>
    public static string PackTriangles(IReadOnlyList<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        var bytes = new byte[triangles.Count * 4];
        for (int i = 0; i < triangles.Count; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 4), triangles[i]);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The packed text of <paramref name="colors"/>.</summary>
    public static string PackColors(IReadOnlyList<Color> colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        var bytes = new byte[colors.Count * 4];
        for (int i = 0; i < colors.Count; i++)
        {
            bytes[i * 4] = colors[i].R8;
            bytes[i * 4 + 1] = colors[i].G8;
            bytes[i * 4 + 2] = colors[i].B8;
            bytes[i * 4 + 3] = colors[i].A8;
        }
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The corners of packed text.</summary>
    /// <exception cref="FormatException">The text is not Base64 of whole corners.</exception>
    public static Vector3[] ReadVertices(string packed)
    {
        byte[] bytes = Convert.FromBase64String(packed ?? string.Empty);
        if (bytes.Length % 12 != 0)
            throw new FormatException($"{bytes.Length} bytes are not whole corners.");
        var vertices = new Vector3[bytes.Length / 12];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(
                BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 12)),
                BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 12 + 4)),
                BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 12 + 8)));
        }
        return vertices;
    }

    /// <summary>The triangle indices of packed text, each checked against <paramref name="corners"/>.</summary>
    /// <exception cref="FormatException">The text is not Base64 of whole triangles over the corners.</exception>
    public static int[] ReadTriangles(string packed, int corners)
    {
        byte[] bytes = Convert.FromBase64String(packed ?? string.Empty);
        if (bytes.Length % 12 != 0)
            throw new FormatException($"{bytes.Length} bytes are not whole triangles.");
        var indices = new int[bytes.Length / 4];
        for (int i = 0; i < indices.Length; i++)
        {
            int index = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(i * 4));
            if ((uint)index >= (uint)corners)
                throw new FormatException($"The index {index} is outside the {corners} corners.");
            indices[i] = index;
        }
        return indices;
    }

    /// <summary>The corner colours of packed text; null for empty text.</summary>
    /// <exception cref="FormatException">The text is not Base64 of one colour per corner.</exception>
    public static Color[]? ReadColors(string packed, int corners)
    {
        if (string.IsNullOrEmpty(packed))
            return null;
        byte[] bytes = Convert.FromBase64String(packed);
        if (bytes.Length != corners * 4)
            throw new FormatException($"{bytes.Length / 4} colours for {corners} corners.");
        var colors = new Color[corners];
        for (int i = 0; i < corners; i++)
            colors[i] = Color.FromBytes(bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2], bytes[i * 4 + 3]);
        return colors;
    }
}
