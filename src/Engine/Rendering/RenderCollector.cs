using GolfGame.Engine.Core;

namespace GolfGame.Engine.Rendering;

/// <summary>
/// Turns the loaded scenes into a frame: one view per enabled camera in depth order (those with a render texture apart,
/// and only while something drawn shows their texture), each with the world items of the enabled renderers on the
/// layers it sees, then the screen items ordered by depth.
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
                    renderer.CollectItems(view);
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
        DropUnshownOffscreenViews(frame, found.Shown);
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

    // A render texture that nothing drawn this frame shows (no screen item, no item of a screen view, no item of a view
    // drawn into a texture that is itself shown) is not drawn into: a preview stand's camera left on behind another
    // screen would otherwise cost a whole offscreen draw every frame. Dropped here, its texture is forgotten by the
    // window's redraw plan and drawn afresh once something shows it again.
    private static void DropUnshownOffscreenViews(RenderFrame frame, HashSet<string> shown)
    {
        var offscreen = frame.OffscreenViews;
        if (offscreen.Count == 0)
            return;
        foreach (var item in frame.ScreenItems)
        {
            if (item is ScreenMeshItem mesh)
                AddShown(mesh.Texture, shown);
        }
        foreach (var view in frame.Views)
            AddShown(view.Items, shown);
        // Textures shown inside shown textures, to any depth: each pass adds at least one target or ends.
        var added = true;
        while (added)
        {
            added = false;
            foreach (var (target, view) in offscreen)
            {
                if (shown.Contains(target.Texture.Path) && AddShown(view.Items, shown))
                    added = true;
            }
        }
        offscreen.RemoveAll(v => !shown.Contains(v.Target.Texture.Path));
    }

    private static bool AddShown(List<WorldItem> items, HashSet<string> shown)
    {
        var added = false;
        foreach (var item in items)
        {
            var texture = item switch
            {
                MeshItem mesh => mesh.Texture,
                LineItem line => line.Texture,
                _ => null,
            };
            added |= AddShown(texture, shown);
        }
        return added;
    }

    private static bool AddShown(TextureRef? texture, HashSet<string> shown) =>
        RenderTexture.IsRenderTexture(texture) && shown.Add(texture!.Path);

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
        public readonly HashSet<string> Shown = new(StringComparer.Ordinal);

        public void Clear()
        {
            Shown.Clear();
            Cameras.Clear();
            Renderers.Clear();
            ScreenRenderers.Clear();
        }
    }
}
