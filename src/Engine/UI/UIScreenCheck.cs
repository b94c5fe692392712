using System.Numerics;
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
        walk.Visit(camera.Transform, string.Empty, 1f, null, null);
        CheckControls(walk);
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
        }

        public static Rect ScreenRect => new(0f, 0f, UIRoot.DesignWidth, UIRoot.DesignHeight);

        public void Visit(Transform transform, string path, float alpha, Clip? clip, UIPanel? panel)
        {
            var obj = transform.SceneObject;
            if (!obj.ActiveSelf || obj.IsDestroyed || obj.IsDestroyPending || (Options.Skip?.Invoke(obj) ?? false))
                return;
            int order = _order++;
            if (obj.GetComponent<UIPanel>() is { IsActiveAndEnabled: true } own)
            {
                alpha *= own.Alpha;
                panel = own;
                if (own.HasClipping)
                {
                    var region = DesignRect(ClipCorners(own));
                    clip = new Clip(own, clip is { } outer ? Intersect(outer.Visible, region) : region);
                }
            }
            float childAlpha = alpha;
            bool drawn = Layers.Contains(_mask, obj.Layer);
            if (obj.GetComponent<UIWidget>() is { IsActiveAndEnabled: true } widget)
            {
                childAlpha = alpha * widget.Alpha;
                if (drawn && childAlpha > ShownAlpha)
                    CheckWidget(this, widget, path, clip);
            }
            if (obj.GetComponent<BoxColliderUI>() is { Enabled: true } collider && Layers.Contains(Camera.EventMask, obj.Layer))
                AddControl(collider, path, clip, panel, order);
            var children = transform.Children;
            for (int i = 0; i < children.Count; i++)
                Visit(children[i], ChildPath(path, children, i), childAlpha, clip, panel);
        }

        // Siblings of one name are told apart by their place among those of the name: "Row", "Row#2"…
        private static string ChildPath(string path, IReadOnlyList<Transform> children, int index)
        {
            string name = children[index].SceneObject.Name;
            int before = 0;
            for (int i = 0; i < index; i++)
            {
                if (children[i].SceneObject.Name == name)
                    before++;
            }
            if (before > 0)
                name += "#" + (before + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return path.Length == 0 ? name : path + "/" + name;
        }

        private void AddControl(BoxColliderUI collider, string path, Clip? clip, UIPanel? panel, int order)
        {
            var center = collider.Center;
            var half = collider.Size / 2f;
            var corners = UIRectGeometry.ToWorld(collider.Transform, center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
            var rect = DesignRect(corners);
            var visible = clip is { } c ? Intersect(c.Visible, rect) : rect;
            if (visible.Width < 1f || visible.Height < 1f)
                return;
            Controls.Add(new Control(collider, path, visible, panel?.Depth ?? 0, WidgetDepth(collider.SceneObject), order));
        }

        public Rect DesignRect(Vector3[] corners)
        {
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var corner in corners)
            {
                var p = (Camera.WorldToScreenPoint(corner) - _origin) / _scale;
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }

        public void Add(string rule, string path, Rect rect, string detail) =>
            Findings.Add(new UIScreenFinding(Screen, rule, path, (int)MathF.Round(rect.X), (int)MathF.Round(rect.Y),
                (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height), detail));

        private static Vector3[] ClipCorners(UIPanel panel)
        {
            var r = panel.FinalClipRegion;
            return UIRectGeometry.ToWorld(panel.Transform, r.X - r.Z / 2f, r.Y - r.W / 2f, r.X + r.Z / 2f, r.Y + r.W / 2f);
        }

        // As the hit test ranks it: the widget on the collider's object, else the highest below it.
        private static int WidgetDepth(SceneObject obj)
        {
            if (obj.GetComponent<UIWidget>() is { } own)
                return own.Depth;
            int? best = null;
            foreach (var widget in obj.GetComponentsInChildren<UIWidget>())
                best = Math.Max(best ?? int.MinValue, widget.Depth);
            return best ?? 0;
        }
    }

    // The innermost clipping panel above a widget and the part of the screen all the clips above it leave visible.
    private readonly record struct Clip(UIPanel Panel, Rect Visible);

    private readonly record struct Control(BoxColliderUI Collider, string Path, Rect Rect, int PanelDepth, int WidgetDepth, int Order);

    private static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.Right, b.Right), bottom = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }

    private static bool Contains(Rect outer, Rect inner, float tolerance) =>
        inner.X >= outer.X - tolerance && inner.Y >= outer.Y - tolerance
        && inner.Right <= outer.Right + tolerance && inner.Bottom <= outer.Bottom + tolerance;

    private static string Quote(string text) => "\"" + text.Replace("\n", "\\n", StringComparison.Ordinal) + "\"";
}
