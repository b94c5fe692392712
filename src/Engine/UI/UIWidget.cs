using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.UI;

/// <summary>
/// A rectangle of the UI: a size in UI units around a pivot at its object's position, a depth among the widgets of
/// its panel, and a colour. The plain widget draws nothing (a container, or a hit area with a collider); labels,
/// sprites and textures fill geometry into it.
/// </summary>
/// <remarks>
/// Open for the game's own widgets: override <see cref="OnFill"/> to draw, and call <see cref="MarkAsChanged"/>
/// when something the drawing depends on changes. Main thread only.
/// </remarks>
public partial class UIWidget : UIRect
{
    private int _width = 100;
    private int _height = 100;
    private UIPivot _pivot = UIPivot.Center;
    private int _depth;
    private Color _color = Color.White;
    // A clone fills its own geometry afresh.
    [NotCloned] private UIGeometry? _geometry;
    [NotCloned] private bool _changed = true;
    [NotCloned] private int _geometryVersion;
    [NotCloned] private UIDrawCache? _drawCache;

    /// <summary>The width in UI units, at least 1.</summary>
    public int Width
    {
        get => _width;
        set => SetDimensions(value, _height);
    }

    /// <summary>The height in UI units, at least 1.</summary>
    public int Height
    {
        get => _height;
        set => SetDimensions(_width, value);
    }

    /// <summary>Which point of the rectangle sits on the object's position.</summary>
    public UIPivot Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
                return;
            _pivot = value;
            MarkAsChanged();
        }
    }

    /// <summary>The pivot as fractions from the bottom left: (0, 1) top left, (0.5, 0.5) centre, (1, 0) bottom right.</summary>
    public Vector2 PivotOffset => UIRectGeometry.PivotOffset(_pivot);

    /// <summary>Draw order among the widgets of its panel: higher depths draw over lower ones and win hits among them.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            Host.UI.MarkHitsStale();
            Transform.MarkTreeChanged();
        }
    }

    /// <summary>The tint, alpha included.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            // The alpha is drawn from the list of what the tree draws.
            if (_color.A != value.A)
                Transform.MarkTreeChanged();
            _color = value;
            MarkAsChanged();
        }
    }

    /// <inheritdoc />
    public override float Alpha
    {
        get => _color.A;
        set => Color = _color with { A = Math.Clamp(value, 0f, 1f) };
    }

    /// <summary>The panel this widget draws in: the nearest one on its object or above it; null when none.</summary>
    public UIPanel? Panel => SceneObject.GetComponentInParent<UIPanel>(includeInactive: true);

    /// <summary>The rectangle's sides in its object's local space: left, bottom, right, top.</summary>
    public Vector4 DrawingDimensions
    {
        get
        {
            var p = PivotOffset;
            float left = -p.X * _width;
            float bottom = -p.Y * _height;
            return new Vector4(left, bottom, left + _width, bottom + _height);
        }
    }

    /// <summary>The corners in the object's local space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] LocalCorners
    {
        get
        {
            var d = DrawingDimensions;
            return [new(d.X, d.Y, 0f), new(d.X, d.W, 0f), new(d.Z, d.W, 0f), new(d.Z, d.Y, 0f)];
        }
    }

    /// <inheritdoc />
    public override Vector3[] WorldCorners
    {
        get
        {
            var d = DrawingDimensions;
            return UIRectGeometry.ToWorld(Transform, d.X, d.Y, d.Z, d.W);
        }
    }

    /// <summary>Sets both sizes at once; each is held to at least 1.</summary>
    public void SetDimensions(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == _width && height == _height)
            return;
        _width = width;
        _height = height;
        MarkAsChanged();
        OnResized();
    }

    /// <summary>Asks for the geometry to be filled again before the next drawing.</summary>
    public void MarkAsChanged()
    {
        _changed = true;
        // The widget's rectangle may have changed, and with it the box of a collider that fits it.
        Host.UI.MarkHitsStale();
    }

    /// <summary>Adds this widget's drawing, in its local space, to <paramref name="geometry"/>; the plain widget adds nothing.</summary>
    /// <param name="geometry">The builder; its <see cref="UIGeometry.Color"/> is the widget's colour.</param>
    protected virtual void OnFill(UIGeometry geometry)
    {
    }

    /// <summary>Runs after the size changed.</summary>
    protected virtual void OnResized()
    {
    }

    /// <inheritdoc />
    protected override void ApplySides(Vector4 sides)
    {
        var scale = Transform.LocalScale;
        float sx = MathF.Abs(scale.X) > 1e-6f ? scale.X : 1f;
        float sy = MathF.Abs(scale.Y) > 1e-6f ? scale.Y : 1f;
        int width = Math.Max(1, (int)MathF.Round((sides.Z - sides.X) / sx));
        int height = Math.Max(1, (int)MathF.Round((sides.W - sides.Y) / sy));
        SetDimensions(width, height);
        var p = PivotOffset;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(sides.X + p.X * _width * sx, sides.Y + p.Y * _height * sy, position.Z);
    }

    /// <inheritdoc />
    protected override UIRect? FindParentRect() => SceneObject.GetComponent<UIPanel>() ?? base.FindParentRect();

    /// <summary>The geometry to draw, filled again only after a change.</summary>
    internal UIGeometry GetGeometry()
    {
        _geometry ??= new UIGeometry();
        if (_changed)
        {
            _changed = false;
            _geometry.Clear();
            _geometry.Color = _color;
            OnFill(_geometry);
            _geometryVersion++;
        }
        return _geometry;
    }

    /// <summary>Grows each time the geometry is filled again.</summary>
    internal int GeometryVersion => _geometryVersion;

    /// <summary>The screen items last made from the geometry, kept while nothing they were made from changes.</summary>
    internal UIDrawCache? DrawCache
    {
        get => _drawCache;
        set => _drawCache = value;
    }
}
