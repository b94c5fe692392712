using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// A UI tree's drawing for one frame: its panels in depth order, inside each the widgets whose nearest panel it is in
/// their depth order (ties keep tree order), each with its alpha and clip. Headless tests read the order from
/// <see cref="Entries"/>; the same list becomes the frame's screen items.
/// </summary>
/// <remarks>
/// Asked for by the UI root each frame on the main thread, and rebuilt only when the tree changed since the last
/// build (<see cref="Transform.TreeVersion"/>), the camera's screen or layers did, or a widget's picture or material
/// would put it in another batch; otherwise the last frame's list is drawn again.
/// </remarks>
public sealed partial class UIDrawList
{
    private readonly List<UIDrawEntry> _entries = new();
    private readonly List<Group> _groups = new();
    private readonly Dictionary<UIPanel, Group> _groupOf = new();
    private readonly Stack<Group> _spare = new();
    private readonly List<Group> _groupBuffer = new();
    private long[] _orderKeys = [];
    private UIScreenMap _map;
    private bool _built;
    private Transform? _builtTop;
    private int _builtVersion;
    private int _builtMask;

    private static readonly Comparison<Group> s_byPanelDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    // Below this many screen pixels per UI unit on either axis a widget's text is too small to draw.
    private const float MinTextScale = 1e-4f;

    /// <summary>The widgets drawn, in draw order.</summary>
    public IReadOnlyList<UIDrawEntry> Entries => _entries;

    /// <summary>Empties the list.</summary>
    public void Clear()
    {
        _built = false;
        _builtTop = null;
        _entries.Clear();
        ClearBatches();
        foreach (var group in _groups)
        {
            group.Widgets.Clear();
            _spare.Push(group);
        }
        _groups.Clear();
        _groupOf.Clear();
    }

    /// <summary>Lists the active widgets under <paramref name="root"/> on the layers <paramref name="camera"/> draws.</summary>
    public void Build(UIRoot root, UI2DCamera camera)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(camera);
        var map = camera.GetScreenMap();
        var top = root.Transform.Root;
        int version = top.TreeVersion;
        int mask = camera.Camera.CullingMask;
        if (_built && top == _builtTop && version == _builtVersion && mask == _builtMask && map == _map && BatchesHold())
            return;
        Clear();
        _map = map;
        if (root.SceneObject.ActiveInHierarchy)
            Walk(root.Transform, root.Transform.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity, null, 1f, null, mask);

        // Stable orders: equal depths keep tree order, so ties never flicker between frames. A list already in order
        // (most are, frame after frame) costs one look along it.
        StableSort.Sort(_groups, s_byPanelDepth, _groupBuffer);
        foreach (var group in _groups)
            AddInDepthOrder(group.Widgets);
        BuildBatches();
        _built = true;
        _builtTop = top;
        _builtVersion = version;
        _builtMask = mask;
    }

    // An entry is large (its world matrix among it), so the order is found on keys of depth and tree position, and
    // each entry is copied once into its place; the position in the key keeps equal depths in tree order.
    private void AddInDepthOrder(List<UIDrawEntry> widgets)
    {
        int count = widgets.Count;
        int i = 1;
        while (i < count && widgets[i - 1].WidgetDepth <= widgets[i].WidgetDepth)
            i++;
        if (i >= count)
        {
            _entries.AddRange(widgets);
            return;
        }
        if (_orderKeys.Length < count)
            _orderKeys = new long[Math.Max(count, _orderKeys.Length * 2)];
        var keys = _orderKeys.AsSpan(0, count);
        for (int k = 0; k < count; k++)
            keys[k] = ((long)widgets[k].WidgetDepth << 32) | (uint)k;
        keys.Sort();
        foreach (long key in keys)
            _entries.Add(widgets[(int)(uint)key]);
    }

    /// <summary>Turns the entries into screen items, in order.</summary>
    public void Emit(List<ScreenItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        RenderBatches();
        int next = 0;
        foreach (var entry in _entries)
        {
            // Hosted renderers whose queue comes before this entry's batch draw first.
            next = EmitHostedBefore(entry.Widget.DrawCall, next, items);
            if (entry.Alpha <= 0f)
                continue;
            var widget = entry.Widget;
            var geometry = widget.GetGeometry();
            if (geometry.VertexCount == 0 && geometry.TextRunCount == 0)
                continue;
            var world = entry.World;
            var key = new UIDrawCache.Key(world, _map, entry.ParentAlpha, entry.Clip, widget.GeometryVersion);
            // Most widgets neither move nor change between frames; their items are reused as they were.
            if (widget.DrawCache is not { } cache || cache.For != key)
            {
                cache = new UIDrawCache(key, MakeItems(geometry, world, entry));
                widget.DrawCache = cache;
            }
            items.AddRange(cache.Items);
        }
        EmitHostedBefore(null, next, items);
    }

    private ScreenItem[] MakeItems(UIGeometry geometry, Matrix4x4 world, UIDrawEntry entry)
    {
        var made = new List<ScreenItem>(1 + geometry.TextRunCount);
        if (geometry.VertexCount > 0)
        {
            var vertices = new ScreenVertex[geometry.VertexCount];
            var source = geometry.Vertices;
            for (int i = 0; i < vertices.Length; i++)
            {
                var v = source[i];
                var position = _map.ToScreen(Vector3.Transform(new Vector3(v.Position, 0f), world));
                vertices[i] = new ScreenVertex(position, v.Uv, v.Color with { A = v.Color.A * entry.ParentAlpha });
            }
            made.Add(new ScreenMeshItem(geometry.Texture, vertices, entry.Clip));
        }
        if (geometry.TextRunCount > 0 && TextScale(world, out float height, out float width))
        {
            foreach (var run in geometry.Texts)
            {
                var position = _map.ToScreen(Vector3.Transform(new Vector3(run.TopLeft, 0f), world));
                made.Add(new ScreenTextRunItem(run.Text, position, run.Size * height,
                    run.Color with { A = run.Color.A * entry.ParentAlpha }, run.FontPath, entry.Clip) { WidthScale = width });
            }
        }
        return made.ToArray();
    }

    // Text follows both axes of its widget's scale, as the widget's own triangles do: the line height from the vertical
    // one, the stretch along the line from the horizontal one over it (negative when mirrored). A widget squashed to
    // nothing on either axis draws no text, as its triangles cover nothing.
    private bool TextScale(Matrix4x4 world, out float height, out float width)
    {
        var zero = _map.ToScreen(Vector3.Transform(Vector3.Zero, world));
        var across = _map.ToScreen(Vector3.Transform(Vector3.UnitX, world)) - zero;
        var up = _map.ToScreen(Vector3.Transform(Vector3.UnitY, world)) - zero;
        height = up.Length();
        float length = across.Length();
        if (height < MinTextScale || length < MinTextScale)
        {
            width = 0f;
            return false;
        }
        // Screen y grows downward, so an unmirrored widget's x and y axes make a negative cross product there.
        float turn = across.X * up.Y - across.Y * up.X;
        width = (turn > 0f ? -length : length) / height;
        return true;
    }

    // The world matrix is carried down the walk, so each object costs one multiplication instead of a walk up its parents.
    private void Walk(Transform transform, Matrix4x4 parentWorld, Group? group, float alpha, Rect? clip, int mask)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed || obj.IsDestroyPending)
            return;
        var world = transform.LocalMatrix * parentWorld;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIPanel { IsActiveAndEnabled: true, IsDestroyPending: false } panel)
            {
                alpha *= panel.Alpha;
                if (panel.HasClipping)
                    clip = Intersect(clip, ScreenBounds(panel.WorldCorners));
                group = GroupOf(panel);
                break;
            }
        }
        float childAlpha = alpha;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIWidget { IsActiveAndEnabled: true, IsDestroyPending: false } widget)
            {
                float final = alpha * widget.Alpha;
                if (Layers.Contains(mask, obj.Layer))
                {
                    group ??= GroupOf(null);
                    group.Widgets.Add(new UIDrawEntry(group.Panel, group.Depth, widget, widget.Depth, final, clip) { ParentAlpha = alpha, World = world });
                }
                childAlpha = final;
                break;
            }
        }
        if (Layers.Contains(mask, obj.Layer))
            CollectHosted(components, clip);
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], world, group, childAlpha, clip, mask);
    }

    private Group GroupOf(UIPanel? panel)
    {
        if (panel is not null && _groupOf.TryGetValue(panel, out var known))
            return known;
        if (panel is null)
        {
            foreach (var g in _groups)
            {
                if (g.Panel is null)
                    return g;
            }
        }
        var group = _spare.Count > 0 ? _spare.Pop() : new Group();
        group.Panel = panel;
        group.Depth = panel?.Depth ?? 0;
        _groups.Add(group);
        if (panel is not null)
            _groupOf[panel] = group;
        return group;
    }

    private Rect ScreenBounds(Vector3[] corners)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in corners)
        {
            var p = _map.ToScreen(corner);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    private static Rect Intersect(Rect? a, Rect b) => a is { } r ? r.Intersect(b) : b;

    private sealed class Group
    {
        public UIPanel? Panel;
        public int Depth;
        public readonly List<UIDrawEntry> Widgets = new();
    }
}
