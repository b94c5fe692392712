using System.Numerics;
using System.Runtime.CompilerServices;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// Looks at the UI tree of a settled screen as a player would and reports what a player should never meet: controls
/// under other controls, text that does not fit its box or breaks inside a word, keys and format holes shown as
/// text, glyphs the font lacks, missing and stand-in pictures, and widgets cut by the screen's or a list's edge.
/// </summary>
/// <remarks>
/// Rectangles are on the 640 × 960 design screen, whatever the window's size. The walk follows the drawing's: the
/// widgets of active objects on the layers the camera draws, with their panels' alpha and clips. The findings come
/// in the tree's order, so two runs over one screen print the same lines. Main thread only.
/// </remarks>
public static partial class UIScreenCheck
{
    // Below this, a widget is faded out: nothing a player sees.
    private const float ShownAlpha = 0.01f;

    /// <summary>The findings on the screen under <paramref name="root"/>, named <paramref name="screen"/>.</summary>
    public static List<UIScreenFinding> Run(UIRoot root, string screen, UIScreenCheckOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(screen);
        var findings = new List<UIScreenFinding>();
        if (root.Camera is not { } camera || !root.SceneObject.ActiveInHierarchy)
            return findings;
        var walk = new Walk(camera, screen, options ?? new UIScreenCheckOptions(), findings);
        // The camera's object is where the screens are placed: paths start below it.
        walk.Visit(camera.Transform, null, camera.Transform.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity, 1f, null, null, false, false);
        CheckControls(walk);
        CheckCoveredText(walk);
        CheckPrices(walk);
        CheckBars(walk);
        return findings;
    }

    /// <summary>The findings as the lines a window run prints, one per finding.</summary>
    public static IEnumerable<string> Lines(IEnumerable<UIScreenFinding> findings) => findings.Select(f => f.ToString());

    // One walk's state: the screen mapping, the clip carried down, and the controls met for the overlap rule.
    private sealed class Walk
    {
        public readonly UI2DCamera Camera;
        public readonly string Screen;
        public readonly UIScreenCheckOptions Options;
        public readonly List<UIScreenFinding> Findings;
        public readonly List<Control> Controls = [];
        public readonly Dictionary<UIPanel, (bool Horizontal, bool Vertical)> Scrolls = [];
        public readonly List<DrawnWidget> Drawn = [];
        // The shown sprites whose picture is not in their atlas: found under missing-sprite, and drawing nothing.
        public readonly List<UISprite> Missing = [];
        private readonly Dictionary<UIPanel, int> _groups = [];
        private HashSet<string>? _termTails;
        private readonly UIScreenMap _map;
        private readonly Vector2 _origin;
        private readonly float _scale;
        private readonly int _mask;
        private int _order;

        public Walk(UI2DCamera camera, string screen, UIScreenCheckOptions options, List<UIScreenFinding> findings)
        {
            Camera = camera;
            Screen = screen;
            Options = options;
            Findings = findings;
            var size = camera.ScreenSize;
            // The design area is the screen's full height, centred across its width.
            _scale = size.Y > 0f ? size.Y / UIRoot.DesignHeight : 1f;
            _origin = new Vector2((size.X - UIRoot.DesignWidth * _scale) / 2f, 0f);
            _mask = camera.Camera.CullingMask;
            _map = camera.GetScreenMap();
        }

        public static Rect ScreenRect => new(0f, 0f, UIRoot.DesignWidth, UIRoot.DesignHeight);

        // The last underscore-joined part of every term, gathered once a walk and only when a label asks.
        public HashSet<string> TermTails(Localization.LocalizationManager localization)
        {
            if (_termTails is { } tails)
                return tails;
            tails = new HashSet<string>(StringComparer.Ordinal);
            foreach (var source in localization.Sources)
            {
                foreach (string term in source.Terms)
                {
                    int cut = term.LastIndexOf('_');
                    if (cut > 0 && cut < term.Length - 1)
                        tails.Add(term[(cut + 1)..]);
                }
            }
            return _termTails = tails;
        }

        // The world matrix is carried down the walk, as the drawing does, so each object costs one multiplication.
        // A window run checks each settled screen once: too few runs for the runtime to move the walk past its quick
        // first compilation, which costs several times the optimised code on a long list. The walk's methods that run
        // per object are compiled optimised from their first call.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Visit(Transform transform, Node? node, Matrix4x4 parentWorld, float alpha, Clip? clip, UIPanel? panel, bool overlay, bool bar)
        {
            var obj = transform.SceneObject;
            if (!obj.ActiveSelf || obj.IsDestroyed || obj.IsDestroyPending || (Options.Skip?.Invoke(obj) ?? false))
                return;
            overlay = overlay || (Options.IsOverlay?.Invoke(obj) ?? false);
            bar = bar || (Options.IsBar?.Invoke(obj) ?? false);
            var world = transform.LocalMatrix * parentWorld;
            int order = _order++;
            if (obj.GetComponent<UIPanel>() is { IsActiveAndEnabled: true } own)
            {
                alpha *= own.Alpha;
                panel = own;
                if (own.HasClipping)
                {
                    var r = own.FinalClipRegion;
                    var region = DesignRect(world, r.X - r.Z / 2f, r.Y - r.W / 2f, r.X + r.Z / 2f, r.Y + r.W / 2f);
                    clip = new Clip(own, clip is { } outer ? outer.Visible.Intersect(region) : region);
                }
            }
            float childAlpha = alpha;
            bool drawn = Layers.Contains(_mask, obj.Layer);
            if (obj.GetComponent<UIWidget>() is { IsActiveAndEnabled: true } widget)
            {
                childAlpha = alpha * widget.Alpha;
                if (drawn && childAlpha > ShownAlpha && node is not null && CheckWidget(this, widget, node, world, clip, overlay) is { } shown)
                    Drawn.Add(new DrawnWidget(widget, node, shown, GroupOf(panel), widget.Depth, order, childAlpha, bar));
            }
            if (node is not null && obj.GetComponent<BoxColliderUI>() is { Enabled: true } collider && Layers.Contains(Camera.EventMask, obj.Layer))
                AddControl(collider, node, world, clip, panel, order, overlay, bar);
            var children = transform.Children;
            for (int i = 0; i < children.Count; i++)
                Visit(children[i], new Node(node, children[i]), world, childAlpha, clip, panel, overlay, bar);
        }

        // Widgets draw panel by panel, in the order of the panels' depths and, at equal depths, of the tree.
        private int GroupOf(UIPanel? panel)
        {
            if (panel is null)
                return -1;
            if (!_groups.TryGetValue(panel, out int group))
                _groups[panel] = group = _groups.Count;
            return group;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void AddControl(BoxColliderUI collider, Node node, Matrix4x4 world, Clip? clip, UIPanel? panel, int order, bool overlay, bool bar)
        {
            var center = collider.Center;
            var half = collider.Size / 2f;
            var rect = DesignRect(world, center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
            var visible = clip is { } c ? c.Visible.Intersect(rect) : rect;
            if (visible.Width < 1f || visible.Height < 1f)
                return;
            Controls.Add(new Control(collider, node, visible, panel?.Depth ?? 0, UIHitTest.WidgetDepth(collider.SceneObject), order, overlay, bar));
        }

        // A local rectangle (left, bottom, right, top) of an object with world matrix WORLD, on the design screen.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Rect DesignRect(Matrix4x4 world, float left, float bottom, float right, float top)
        {
            var a = Design(Vector3.Transform(new Vector3(left, bottom, 0f), world));
            var b = Design(Vector3.Transform(new Vector3(left, top, 0f), world));
            var c = Design(Vector3.Transform(new Vector3(right, top, 0f), world));
            var d = Design(Vector3.Transform(new Vector3(right, bottom, 0f), world));
            float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }

        private Vector2 Design(Vector3 world) => (_map.ToScreen(world) - _origin) / _scale;

        // The screen pixel a tap at a point of the design screen lands on.
        public Vector2 ToScreen(Vector2 design) => design * _scale + _origin;

        public void Add(string rule, Node node, Rect rect, string detail) =>
            Findings.Add(new UIScreenFinding(Screen, rule, node.Path, (int)MathF.Round(rect.X), (int)MathF.Round(rect.Y),
                (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height), detail));
    }

    // An object's place below the camera; its path is spelled out only for the objects a finding names.
    private sealed class Node(Node? parent, Transform transform)
    {
        private string? _path;

        public string Path => _path ??= parent is null ? Name() : parent.Path + "/" + Name();

        // Siblings of one name are told apart by their place among those of the name: "Row", "Row#2"…
        private string Name()
        {
            string name = transform.SceneObject.Name;
            if (transform.Parent is not { } up)
                return name;
            int before = 0;
            foreach (var sibling in up.Children)
            {
                if (sibling == transform)
                    break;
                if (sibling.SceneObject.Name == name)
                    before++;
            }
            return before == 0 ? name : name + "#" + (before + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    // The innermost clipping panel above a widget and the part of the screen all the clips above it leave visible.
    private readonly record struct Clip(UIPanel Panel, Rect Visible);

    private readonly record struct DrawnWidget(UIWidget Widget, Node Node, Rect Rect, int Group, int Depth, int Order, float Alpha, bool Bar);

    private readonly record struct Control(BoxColliderUI Collider, Node Node, Rect Rect, int PanelDepth, int WidgetDepth, int Order, bool Overlay, bool Bar);

    private static bool Contains(Rect outer, Rect inner, float tolerance) =>
        inner.X >= outer.X - tolerance && inner.Y >= outer.Y - tolerance
        && inner.Right <= outer.Right + tolerance && inner.Bottom <= outer.Bottom + tolerance;

    private static string Quote(string text) => "\"" + text.Replace("\n", "\\n", StringComparison.Ordinal) + "\"";
}
