using System.Numerics;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;

namespace GolfGame.Engine.Effects;

/// <summary>
/// Draws the particles of the <see cref="ParticleSystem"/> on its object as squares tinted by the material's colour
/// and textured with its main texture. In the world each square faces the camera that sees it and is see-through,
/// so that a soft round picture shows as a puff from every side; under a UI root it draws in the UI's order, between
/// the widget batches its material's render queue falls between, and not in the world.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ParticleSystemRenderer : Renderer, IScreenProjectedRenderer
{
    /// <inheritdoc />
    /// <remarks>With no camera to face, the squares stand square to the world's depth axis, as a camera looking along it sees them.</remarks>
    protected internal override void CollectItems(List<WorldItem> items) => CollectFacing(items, Vector3.UnitX, Vector3.UnitY);

    /// <inheritdoc />
    protected internal override void CollectItems(CameraView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        // The camera's own axes across and up the picture: the rows of its world matrix, the view's inverse.
        if (!Matrix4x4.Invert(view.View, out var camera))
        {
            CollectItems(view.Items);
            return;
        }
        var across = new Vector3(camera.M11, camera.M12, camera.M13);
        var up = new Vector3(camera.M21, camera.M22, camera.M23);
        if (across.LengthSquared() < 1e-12f || up.LengthSquared() < 1e-12f)
        {
            CollectItems(view.Items);
            return;
        }
        CollectFacing(view.Items, Vector3.Normalize(across), Vector3.Normalize(up));
    }

    // One see-through mesh of a square per particle, spanned by `across` and `up` around the particle's place, with
    // the whole texture over each square; its matrix stands at the object's place, by which see-through items are
    // ordered farthest first.
    private void CollectFacing(List<WorldItem> items, Vector3 across, Vector3 up)
    {
        if (SceneObject.GetComponentInParent<UIRoot>(includeInactive: true) is not null || GetComponent<ParticleSystem>() is not { ParticleCount: > 0 } system)
            return;
        var world = Transform.LocalToWorldMatrix;
        var origin = world.Translation;
        float scale = new Vector3(world.M11, world.M12, world.M13).Length();
        var material = SharedMaterial;
        var tint = material?.Color ?? Color.White;
        int count = system.ParticleCount;
        var vertices = new Vector3[count * 4];
        var uvs = new Vector2[count * 4];
        var colors = new Color[count * 4];
        var indices = new int[count * 6];
        int v = 0, i = 0;
        foreach (var p in system.Particles)
        {
            var centre = Vector3.Transform(p.Position, world) - origin;
            float h = p.Size * scale / 2f;
            var a = across * h;
            var b = up * h;
            var color = Fade(p, tint);
            vertices[v] = centre - a - b;
            vertices[v + 1] = centre - a + b;
            vertices[v + 2] = centre + a + b;
            vertices[v + 3] = centre + a - b;
            uvs[v] = new Vector2(0f, 1f);
            uvs[v + 1] = new Vector2(0f, 0f);
            uvs[v + 2] = new Vector2(1f, 0f);
            uvs[v + 3] = new Vector2(1f, 1f);
            for (int k = 0; k < 4; k++)
                colors[v + k] = color;
            indices[i++] = v;
            indices[i++] = v + 1;
            indices[i++] = v + 2;
            indices[i++] = v;
            indices[i++] = v + 2;
            indices[i++] = v + 3;
            v += 4;
        }
        items.Add(new MeshItem(vertices, indices, colors, Matrix4x4.CreateTranslation(origin), Color.White)
        {
            Uvs = uvs,
            Texture = material?.MainTexture,
            Blended = true,
        });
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
