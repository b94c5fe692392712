using System.Numerics;
using GolfGame.Engine.Physics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Course;

/// <summary>
/// How a piece of a course looks and what its surface does, as stored course content sets it: a shape drawn in a
/// colour, or a box drawn with a named material (so a description's texture reaches it), and the trigger flag, bounce and
/// friction of every collider on the object.
/// </summary>
/// <remarks>Applied once, when the object wakes; a clone wakes again and keeps the colliders it already carries.</remarks>
public class ScenePiece : SceneBehaviourObject
{
    // Course and clubhouse pieces take the world's light, so their sides read apart from their tops.
    private const string TexturedShader = Shader.LitTextureName;

    /// <summary>The shape drawn when no material is given.</summary>
    public PrimitiveShape m_Shape = PrimitiveShape.Cube;

    /// <summary>The shape's colour, or the material's tint.</summary>
    public Color m_Color = Color.White;

    /// <summary>False draws nothing (zones and the bed under the water).</summary>
    public bool m_Visible = true;

    /// <summary>
    /// A material name: the piece is then drawn as a box with a material of that name, tinted by the colour, which a
    /// map description's base texture can fill (a scene bundle holds no assets, so the material is made here).
    /// </summary>
    public string m_MaterialName = string.Empty;

    /// <summary>
    /// A material of the piece's own bundle (a clubhouse's walls, a pond's water): the piece is then drawn as a box with
    /// a copy of it whose colour is tinted by <see cref="m_Color"/>. Takes the place of <see cref="m_MaterialName"/>.
    /// </summary>
    public Material? m_Material;

    /// <summary>
    /// Metres of the piece's faces one repeat of the material's texture covers, so that grass or brick keeps its size
    /// on pieces of any size; 0 stretches the texture once over each face.
    /// </summary>
    public float m_TileSize;

    /// <summary>
    /// The box is seen from inside, its faces turned in: a sky posed round the whole course, which then fills every
    /// view taken from within it, however wide or steep.
    /// </summary>
    public bool m_Inside;

    /// <summary>Makes every collider on the object a trigger zone.</summary>
    public bool m_IsTrigger;

    /// <summary>Share of the normal speed a ball keeps off this surface.</summary>
    public float m_Bounciness;

    /// <summary>Friction coefficient of this surface.</summary>
    public float m_Friction = 0.6f;

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var collider in SceneObject.GetComponents<Collider>())
        {
            collider.IsTrigger = m_IsTrigger;
            collider.Bounciness = m_Bounciness;
            collider.Friction = m_Friction;
        }
        BuildRenderer();
    }

    /// <summary>
    /// The renderer that draws this piece, made on first call (a piece that is not drawn has none); content that must
    /// hold the renderer before this piece wakes asks for it here. Shapes get a material of their own too, so that
    /// the course can tint or swap it.
    /// </summary>
    public Renderer? BuildRenderer()
    {
        if (GetComponent<Renderer>() is { } existing)
            return existing;
        if (!m_Visible)
            return null;
        if (m_Material is not null || m_MaterialName.Length > 0)
        {
            var filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
            filter.Mesh = UnitBox(Transform.LossyScale, m_TileSize, m_Inside);
            var renderer = SceneObject.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = m_Material is { } bundled
                ? new Material(bundled) { Color = Tint(bundled.Color, m_Color) }
                : new Material(m_MaterialName, Shader.Find(TexturedShader) ?? Shader.Foreign(TexturedShader)) { Color = m_Color };
            return renderer;
        }
        var shape = SceneObject.AddComponent<PrimitiveRenderer>();
        shape.Shape = m_Shape;
        shape.Color = m_Color;
        shape.SharedMaterial = new Material(SceneObject.Name, Shader.Find(TexturedShader)) { Color = m_Color };
        return shape;
    }

    // A unit box around the origin, four corners per face so that each face has its own texture coordinates: across
    // the face's two axes, in repeats of the tile over the piece's size along them (once over the face without a tile);
    // wound to be seen from inside when asked.
    private static Mesh UnitBox(Vector3 size, float tile, bool inside)
    {
        var corners = new Vector3[4 * s_faces.Length];
        var uv = new Vector2[corners.Length];
        var faces = new int[6 * s_faces.Length];
        for (int face = 0; face < s_faces.Length; face++)
        {
            var (normal, u, v) = s_faces[face];
            float acrossU = Repeats(size, u, tile), acrossV = Repeats(size, v, tile);
            int first = 4 * face;
            for (int i = 0; i < 4; i++)
            {
                float a = (i & 1) == 0 ? -0.5f : 0.5f;
                float b = (i & 2) == 0 ? -0.5f : 0.5f;
                corners[first + i] = normal * 0.5f + u * a + v * b;
                uv[first + i] = new Vector2((a + 0.5f) * acrossU, (b + 0.5f) * acrossV);
            }
            ReadOnlySpan<int> triangles = inside
                ? [first, first + 3, first + 1, first, first + 2, first + 3]
                : [first, first + 1, first + 3, first, first + 3, first + 2];
            triangles.CopyTo(faces.AsSpan(6 * face));
        }
        return new Mesh("Course Box", corners, faces) { Uv = uv };
    }

    // Each face's outward normal and the two axes across it; the top's run along X and Z, as the course is laid out.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] s_faces =
    [
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
    ];

    private static Color Tint(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static float Repeats(Vector3 size, Vector3 axis, float tile) =>
        tile > 0f ? MathF.Max(MathF.Abs(Vector3.Dot(size, axis)), 1e-3f) / tile : 1f;
}
