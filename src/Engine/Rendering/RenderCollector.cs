using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Turns the loaded scenes into a frame: one view per enabled camera in depth order (those with a render texture apart), each with the world items of the
/// enabled renderers on the layers it sees, then the screen items ordered by depth.
/// </summary>
/// <remarks>Main thread, once per tick after the late updates.</remarks>
public static class RenderCollector
{
    /// <summary>Fills <paramref name="frame"/> (already cleared) from <paramref name="host"/>'s loaded scenes.</summary>
    public static void Collect(EngineHost host, RenderFrame frame)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(frame);
        // One set of lists per thread, kept between frames: each host's frame is collected on its own main thread, and
        // nothing inside a collection starts another.
        var found = t_found ??= new Found();
        found.Clear();
        foreach (var scene in host.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
                Walk(root, found);
        }

        var screenSize = host.Screen.Size;
        // Stable sorts: equal depths keep scene order, so ties never flicker between frames.
        StableSort.Sort(found.Cameras, s_byCameraDepth, found.CameraBuffer);
        StableSort.Sort(found.ScreenRenderers, s_byScreenDepth, found.ScreenBuffer);
        foreach (var camera in found.Cameras)
        {
            // A camera with a render texture sees the texture as its screen.
            var target = camera.TargetTexture;
            var view = camera.CreateView(target is null ? screenSize : new System.Numerics.Vector2(target.Width, target.Height));
            var root = camera.RenderRoot;
            foreach (var renderer in found.Renderers)
            {
                if (camera.Sees(renderer.SceneObject.Layer) && (root is null || IsUnder(renderer.Transform, root)))
                    renderer.CollectItems(view.Items);
            }
            if (camera.ReplacementColor is { } flat)
                Flatten(view.Items, flat);
            if (target is null)
                frame.Views.Add(view);
            else
                frame.OffscreenViews.Add((target, view));
        }
        foreach (var screenRenderer in found.ScreenRenderers)
            screenRenderer.CollectItems(frame.ScreenItems);
        // What was found is not held on to until the next frame.
        found.Clear();
    }

    [ThreadStatic] private static Found? t_found;

    private static readonly Comparison<Camera> s_byCameraDepth = (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly Comparison<ScreenRenderer> s_byScreenDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    private static void Walk(Transform transform, Found found)
    {
        var sceneObject = transform.SceneObject;
        // An inactive object hides its whole subtree. One destroyed this frame is already gone from the picture, although
        // its removal waits for the end of the frame.
        if (!sceneObject.ActiveSelf || IsGone(sceneObject))
            return;
        foreach (var component in sceneObject.Components)
        {
            if (IsGone(component))
                continue;
            switch (component)
            {
                case Camera { Enabled: true } camera:
                    found.Cameras.Add(camera);
                    break;
                case Renderer { Enabled: true } renderer:
                    found.Renderers.Add(renderer);
                    break;
                case ScreenRenderer { Enabled: true } screenRenderer:
                    found.ScreenRenderers.Add(screenRenderer);
                    break;
            }
        }
        foreach (var child in transform.Children)
            Walk(child, found);
    }

    private static bool IsUnder(Transform node, Transform root)
    {
        for (var t = node; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, root))
                return true;
        }
        return false;
    }

    // A silhouette keeps each mesh's shape and drops its colours, textures and blending.
    private static void Flatten(List<WorldItem> items, Color color)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i] = items[i] switch
            {
                MeshItem mesh => mesh with { Color = color, VertexColors = null, Texture = null, Uvs = null, Blended = false, Lit = false },
                PrimitiveItem shape => shape with { Color = color, Blended = false, Lit = false },
                var other => other,
            };
        }
    }

    private static bool IsGone(EngineObject obj) => obj.IsDestroyed || obj.IsDestroyPending;

    private sealed class Found
    {
        public readonly List<Camera> Cameras = new();
        public readonly List<Renderer> Renderers = new();
        public readonly List<ScreenRenderer> ScreenRenderers = new();
        public readonly List<Camera> CameraBuffer = new();
        public readonly List<ScreenRenderer> ScreenBuffer = new();

        public void Clear()
        {
            Cameras.Clear();
            Renderers.Clear();
            ScreenRenderers.Clear();
        }
    }
}
