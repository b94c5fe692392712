using System.Numerics;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Paints its material's "_ShadowTex" (tinted by "_Color", opacity "_Alpha") straight along its forward axis onto the
/// ground as an orthographic decal: a rectangle 2 × <see cref="OrthographicSize"/> high and that times
/// <see cref="AspectRatio"/> wide, laid <see cref="GroundDepth"/> ahead of the projector.
/// </summary>
public sealed class Projector : Renderer
{
    /// <summary>The texture slot painted.</summary>
    public const string TextureProperty = "_ShadowTex";

    /// <summary>The opacity property.</summary>
    public const string AlphaProperty = "_Alpha";

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];
    private static readonly Vector2[] QuadUvs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    /// <summary>Half the decal's height, in world units.</summary>
    public float OrthographicSize { get; set; } = 1f;

    /// <summary>Width over height of the decal.</summary>
    public float AspectRatio { get; set; } = 1f;

    /// <summary>The farthest distance the projector paints at.</summary>
    public float FarClipPlane { get; set; } = 100f;

    /// <summary>The nearest distance the projector paints at.</summary>
    public float NearClipPlane { get; set; } = 0.1f;

    /// <summary>How far ahead the ground is for drawing (the owner keeps the projector this high above it).</summary>
    public float GroundDepth { get; set; } = 1.5f;

    /// <inheritdoc />
    protected internal override void CollectItems(List<WorldItem> items)
    {
        var material = SharedMaterial;
        var alpha = material is not null && material.HasProperty(AlphaProperty) ? material.GetFloat(AlphaProperty) : 1f;
        var tint = material?.Color ?? Color.White;
        if (alpha <= 0f || OrthographicSize <= 0f)
            return;
        var h = OrthographicSize;
        var w = h * AspectRatio;
        var z = GroundDepth;
        // Drawn in the projector's own frame (x right, y up, z forward) without its scale: the size is the decal's.
        var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        Vector3[] corners = [new(-w, -h, z), new(w, -h, z), new(w, h, z), new(-w, h, z)];
        items.Add(new MeshItem(corners, QuadIndices, null, world, new Color(tint.R, tint.G, tint.B, tint.A * alpha))
        {
            Uvs = QuadUvs,
            Texture = material?.GetTexture(TextureProperty),
            // A decal lies over the ground and never hides what stands behind it.
            Blended = true,
        });
    }
}
