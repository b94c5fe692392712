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
    private const string TexturedShader = "Unlit/Texture";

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
        if (m_MaterialName.Length > 0)
        {
            var filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
            filter.Mesh = UnitBox();
            var renderer = SceneObject.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = new Material(m_MaterialName, Shader.Find(TexturedShader) ?? Shader.Foreign(TexturedShader)) { Color = m_Color };
            return renderer;
        }
        var shape = SceneObject.AddComponent<PrimitiveRenderer>();
        shape.Shape = m_Shape;
        shape.Color = m_Color;
        shape.SharedMaterial = new Material(SceneObject.Name, Shader.Find(TexturedShader)) { Color = m_Color };
        return shape;
    }

    // A unit box around the origin; the texture covers its top face, the one seen from above.
    private static Mesh UnitBox()
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
        int[] faces =
        [
            2, 6, 7, 2, 7, 3, // top
            0, 1, 5, 0, 5, 4, // bottom
            0, 2, 3, 0, 3, 1, // back
            4, 5, 7, 4, 7, 6, // front
            0, 4, 6, 0, 6, 2, // left
            1, 3, 7, 1, 7, 5, // right
        ];
        return new Mesh("Course Box", corners, faces)
        {
            Uv = [.. corners.Select(c => new Vector2(c.X + 0.5f, c.Z + 0.5f))],
        };
    }
}
