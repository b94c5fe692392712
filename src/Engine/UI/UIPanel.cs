using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// A layer of the UI: panels draw in order of <see cref="Depth"/>, each with the widgets it holds in their own depth
/// order, and the pointer hits the highest panel first. A panel's alpha multiplies into everything in it, and with
/// clipping on it cuts what it holds (drawing and hits) to its clip region.
/// </summary>
/// <remarks>
/// The clip region is (centre x, centre y, width, height) in the panel's local space; <see cref="ClipOffset"/> moves
/// it, as a scroll view does while its content moves the other way. Main thread only.
/// </remarks>
public class UIPanel : UIRect
{
    private float _alpha = 1f;
    private Vector2 _clipOffset;
    private int _depth;
    private UIClipping _clipping;
    private Vector4 _baseClipRegion = new(0f, 0f, 300f, 200f);
    private Vector2 _clipSoftness = new(4f, 4f);

    /// <summary>The draw and hit order among panels: higher depths draw over lower ones.</summary>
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

    /// <inheritdoc />
    public override float Alpha
    {
        get => _alpha;
        set
        {
            var alpha = Math.Clamp(value, 0f, 1f);
            if (_alpha == alpha)
                return;
            _alpha = alpha;
            Transform.MarkTreeChanged();
        }
    }

    /// <summary>Whether and how the panel cuts what it holds.</summary>
    public UIClipping Clipping
    {
        get => _clipping;
        set
        {
            _clipping = value;
            Host.UI.MarkHitsStale();
            Transform.MarkTreeChanged();
        }
    }

    /// <summary>True when the panel cuts what it holds.</summary>
    public bool HasClipping => Clipping != UIClipping.None;

    /// <summary>The clip region before the offset: centre x, centre y, width, height, in local units.</summary>
    public Vector4 BaseClipRegion
    {
        get => _baseClipRegion;
        set
        {
            _baseClipRegion = value;
            Host.UI.MarkHitsStale();
            Transform.MarkTreeChanged();
        }
    }

    /// <summary>How far the clip region is moved from its base. Setting a new value raises <see cref="OnClipMove"/>.</summary>
    public Vector2 ClipOffset
    {
        get => _clipOffset;
        set
        {
            if (_clipOffset == value)
                return;
            _clipOffset = value;
            Host.UI.MarkHitsStale();
            Transform.MarkTreeChanged();
            OnClipMove?.Invoke(this);
        }
    }

    /// <summary>The width of the fade at the region's edges, for soft clipping.</summary>
    public Vector2 ClipSoftness
    {
        get => _clipSoftness;
        set
        {
            _clipSoftness = value;
            Host.UI.MarkHitsStale();
            Transform.MarkTreeChanged();
        }
    }

    /// <summary>Called with the panel whenever <see cref="ClipOffset"/> changes; one handler, replaced by setting it.</summary>
    public Action<UIPanel>? OnClipMove { get; set; }

    /// <summary>
    /// The region in use, in local units (centre x, centre y, width, height): the base region moved by the offset, or,
    /// without clipping, the whole screen seen from the panel.
    /// </summary>
    public Vector4 FinalClipRegion
    {
        get
        {
            if (HasClipping)
            {
                var b = BaseClipRegion;
                return new Vector4(b.X + _clipOffset.X, b.Y + _clipOffset.Y, MathF.Max(0f, b.Z), MathF.Max(0f, b.W));
            }
            var camera = FindCamera();
            if (camera is null)
                return Vector4.Zero;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var corner in camera.ScreenWorldCorners())
            {
                var p = Transform.InverseTransformPoint(corner);
                minX = MathF.Min(minX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxX = MathF.Max(maxX, p.X);
                maxY = MathF.Max(maxY, p.Y);
            }
            return new Vector4((minX + maxX) / 2f, (minY + maxY) / 2f, maxX - minX, maxY - minY);
        }
    }

    /// <inheritdoc />
    public override Vector3[] WorldCorners
    {
        get
        {
            var r = FinalClipRegion;
            return UIRectGeometry.ToWorld(Transform, r.X - r.Z / 2f, r.Y - r.W / 2f, r.X + r.Z / 2f, r.Y + r.W / 2f);
        }
    }

    /// <summary>
    /// How far content spanning <paramref name="min"/> to <paramref name="max"/> (local units) must move to sit inside
    /// the clip region less its softness: content smaller than the region is brought fully inside, larger content
    /// is made to cover it.
    /// </summary>
    public Vector2 CalculateConstrainOffset(Vector2 min, Vector2 max)
    {
        var r = FinalClipRegion;
        var soft = HasClipping && Clipping == UIClipping.SoftClip ? ClipSoftness : Vector2.Zero;
        float areaMinX = r.X - r.Z / 2f + soft.X, areaMaxX = r.X + r.Z / 2f - soft.X;
        float areaMinY = r.Y - r.W / 2f + soft.Y, areaMaxY = r.Y + r.W / 2f - soft.Y;
        return new Vector2(ConstrainAxis(min.X, max.X, areaMinX, areaMaxX), ConstrainAxis(min.Y, max.Y, areaMinY, areaMaxY));
    }

    /// <summary>True when a world point falls inside the clip region; always true without clipping.</summary>
    public bool IsInsideClip(Vector3 worldPoint)
    {
        if (!HasClipping)
            return true;
        var p = Transform.InverseTransformPoint(worldPoint);
        var r = FinalClipRegion;
        return MathF.Abs(p.X - r.X) <= r.Z / 2f && MathF.Abs(p.Y - r.Y) <= r.W / 2f;
    }

    /// <inheritdoc />
    protected override Transform? ParentSpace() => Transform;

    /// <inheritdoc />
    protected override void ApplySides(Vector4 sides) =>
        BaseClipRegion = new Vector4((sides.X + sides.Z) / 2f - _clipOffset.X, (sides.Y + sides.W) / 2f - _clipOffset.Y,
            MathF.Max(0f, sides.Z - sides.X), MathF.Max(0f, sides.W - sides.Y));

    /// <summary>The UI camera that shows this panel: the nearest above it, else the host's first.</summary>
    internal UI2DCamera? FindCamera() =>
        SceneObject.GetComponentInParent<UI2DCamera>(includeInactive: true) ?? Host.UI.FirstCamera;

    private static float ConstrainAxis(float contentMin, float contentMax, float areaMin, float areaMax)
    {
        float content = contentMax - contentMin;
        float area = areaMax - areaMin;
        if (content <= area)
        {
            if (contentMin < areaMin)
                return areaMin - contentMin;
            if (contentMax > areaMax)
                return areaMax - contentMax;
            return 0f;
        }
        if (contentMin > areaMin)
            return areaMin - contentMin;
        if (contentMax < areaMax)
            return areaMax - contentMax;
        return 0f;
    }
}
