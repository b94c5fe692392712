using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Effects;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as squares tinted by the material's colour
/// and textured with its main texture. Under a UI root it draws in the UI's order, between the widget batches its
/// material's render queue falls between, and not in the world.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ParticleSystemRenderer : Renderer, IScreenProjectedRenderer
{
    /// <inheritdoc />
    protected internal override void CollectItems(List<WorldItem> items)
    {
        if (SceneObject.GetComponentInParent<UIRoot>(includeInactive: true) is not null || GetComponent<ParticleSystem>() is not { } system)
            return;
        var world = Transform.LocalToWorldMatrix;
        var tint = SharedMaterial?.Color ?? Color.White;
        foreach (var p in system.Particles)
        {
            var color = Fade(p, tint);
            var matrix = Matrix4x4.CreateScale(p.Size) * Matrix4x4.CreateTranslation(p.Position) * world;
            items.Add(new PrimitiveItem(PrimitiveShape.Cube, matrix, color));
        }
    }

    /// <inheritdoc />
    public void CollectScreenItems(Func<Vector3, Vector2> worldToScreen, Rect? clip, List<ScreenItem> items)
    {
        ArgumentNullException.ThrowIfNull(worldToScreen);
        ArgumentNullException.ThrowIfNull(items);
        if (!Enabled || GetComponent<ParticleSystem>() is not { ParticleCount: > 0 } system)
            return;
        var world = Transform.LocalToWorldMatrix;
        var material = SharedMaterial;
        var tint = material?.Color ?? Color.White;
        var vertices = new ScreenVertex[system.ParticleCount * 6];
        int n = 0;
        foreach (var p in system.Particles)
        {
            var color = Fade(p, tint);
            float h = p.Size / 2f;
            var a = worldToScreen(Vector3.Transform(p.Position + new Vector3(-h, -h, 0f), world));
            var b = worldToScreen(Vector3.Transform(p.Position + new Vector3(-h, h, 0f), world));
            var c = worldToScreen(Vector3.Transform(p.Position + new Vector3(h, h, 0f), world));
            var d = worldToScreen(Vector3.Transform(p.Position + new Vector3(h, -h, 0f), world));
            vertices[n++] = new ScreenVertex(a, new Vector2(0f, 1f), color);
            vertices[n++] = new ScreenVertex(b, new Vector2(0f, 0f), color);
            vertices[n++] = new ScreenVertex(c, new Vector2(1f, 0f), color);
            vertices[n++] = new ScreenVertex(a, new Vector2(0f, 1f), color);
            vertices[n++] = new ScreenVertex(c, new Vector2(1f, 0f), color);
            vertices[n++] = new ScreenVertex(d, new Vector2(1f, 1f), color);
        }
        items.Add(new ScreenMeshItem(material?.MainTexture, vertices, clip));
    }

    private static Color Fade(ParticleSystem.Particle p, Color tint)
    {
        float life = 1f - p.Age / p.Lifetime;
        return new Color(p.Color.R * tint.R, p.Color.G * tint.G, p.Color.B * tint.B, p.Color.A * tint.A * life);
    }
}
