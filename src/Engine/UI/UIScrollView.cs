using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// Makes the content of a clipping panel scroll: it sits on the panel's object and moves that object while moving
/// the clip offset the other way, so the clip region stays still on the screen and the content slides under it.
/// Drags carry momentum, the wheel scrolls, content dragged past its bounds is put or sprung back, and optional
/// scroll bars follow and drive the position.
/// </summary>
/// <remarks>
/// <para>Presses and drags arrive as the pointer's messages on the scroll view's own object, or through
/// <see cref="Press"/>, <see cref="Drag"/> and <see cref="Scroll"/> from a forwarder on the content. While
/// <see cref="isScroll"/> is false presses and drags are ignored; carousels clear it while they move by code.</para>
/// <para>Open for the game's scroll views: every hook they replace is virtual. Main thread only.</para>
/// </remarks>
public partial class UIScrollView : ScriptComponent
{
    /// <summary>The drag id of no drag.</summary>
    public const int NoDrag = -10;

    private UIPanel? _panel;
    private UIProgressBar? _horizontalBar;
    private UIProgressBar? _verticalBar;
    private UIBounds _bounds;
    private bool _boundsValid;
    private bool _pressed;
    private bool _dragStarted;
    private Vector2 _dragStartOffset;
    private Vector2 _pressPosition;
    private Vector3 _lastPosition;
    private Vector3 _momentum;
    private float _scroll;
    private bool _ignoreCallbacks;
    private bool _shouldMove;
    private bool _moving;
    private Plane _plane;
    private int _dragId = NoDrag;

    /// <summary>The axes the content moves along.</summary>
    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Horizontal;

    /// <summary>What a release does.</summary>
    public UIScrollDragEffect DragEffect { get; set; } = UIScrollDragEffect.MomentumAndSpring;

    /// <summary>True to keep the content inside the panel's bounds.</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>True to ignore drags while the content fits inside the panel.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>True to start a drag from where it passed the threshold, so the content does not jump.</summary>
    public bool SmoothDragStart { get; set; } = true;

    /// <summary>How much of a drag's speed is kept as momentum.</summary>
    public float MomentumAmount { get; set; } = 35f;

    /// <summary>How quickly momentum dies away.</summary>
    public float DampenStrength { get; set; } = 9f;

    /// <summary>How far one notch of the wheel scrolls; 0 ignores the wheel.</summary>
    public float ScrollWheelFactor { get; set; } = 0.25f;

    /// <summary>The strength of the spring back inside the bounds.</summary>
    public float SpringStrength { get; set; } = 8f;

    /// <summary>Per-axis scale of a drag with <see cref="UIScrollMovement.Custom"/>.</summary>
    public Vector2 CustomMovement { get; set; } = new(1f, 0f);

    /// <summary>Which point of the content a reset puts at the same point of the view.</summary>
    public UIPivot ContentPivot { get; set; } = UIPivot.TopLeft;

    /// <summary>
    /// False while the owner moves the content by code: presses and drags are then ignored. True from construction;
    /// a centre-on-child sets it back once its centring has finished.
    /// </summary>
    public bool isScroll { get; set; } = true;

    /// <summary>The centring component that a release re-centres, or null.</summary>
    public UICenterOnChild? CenterOnChild { get; set; }

    /// <summary>Runs when a drag starts.</summary>
    public Action? OnDragStarted { get; set; }

    /// <summary>Runs when a drag ends with the release.</summary>
    public Action? OnDragFinished { get; set; }

    /// <summary>Runs each frame the content glides on its momentum.</summary>
    public Action? OnMomentumMove { get; set; }

    /// <summary>Runs once when the content comes to rest after moving.</summary>
    public Action? OnStoppedMoving { get; set; }

    /// <summary>The clipping panel on the same object.</summary>
    public UIPanel? Panel => _panel ??= GetComponent<UIPanel>();

    /// <summary>True while a press holds the content.</summary>
    public bool IsDragging => _pressed && _dragStarted;

    /// <summary>The momentum the content glides with, in world units per step.</summary>
    public Vector3 CurrentMomentum
    {
        get => _momentum;
        set
        {
            _momentum = value;
            _shouldMove = true;
        }
    }

    /// <summary>The plane drags are cast onto; set by each press through the pressed point.</summary>
    public Plane DragPlane => _plane;

    /// <summary>The world point of the last press or drag step.</summary>
    public Vector3 LastWorldTouch
    {
        get => _lastPosition;
        protected set => _lastPosition = value;
    }

    /// <summary>True while a press holds the content (a drag may not have started yet).</summary>
    protected bool IsPressed => _pressed;

    /// <summary>How far the touch had moved when the drag started, taken off its position so the content does not jump.</summary>
    protected Vector2 DragStartOffset => _dragStartOffset;

    /// <summary>The finger holding the content, or <see cref="NoDrag"/>.</summary>
    public int CurrentTouchId => _dragId;

    /// <summary>True when the content can move left and right.</summary>
    public bool CanMoveHorizontally => Movement is UIScrollMovement.Horizontal or UIScrollMovement.Unrestricted
        || (Movement == UIScrollMovement.Custom && CustomMovement.X != 0f);

    /// <summary>True when the content can move up and down.</summary>
    public bool CanMoveVertically => Movement is UIScrollMovement.Vertical or UIScrollMovement.Unrestricted
        || (Movement == UIScrollMovement.Custom && CustomMovement.Y != 0f);

    /// <summary>The bar that shows and sets the horizontal position, or null.</summary>
    public UIProgressBar? HorizontalScrollBar
    {
        get => _horizontalBar;
        set => SetBar(ref _horizontalBar, value);
    }

    /// <summary>The bar that shows and sets the vertical position, or null.</summary>
    public UIProgressBar? VerticalScrollBar
    {
        get => _verticalBar;
        set => SetBar(ref _verticalBar, value);
    }

    /// <summary>The box of the content in the panel's local space, measured again after <see cref="InvalidateBounds"/>.</summary>
    public UIBounds Bounds
    {
        get
        {
            if (!_boundsValid)
            {
                _boundsValid = true;
                _bounds = UITools.CalculateRelativeWidgetBounds(Transform, Transform);
            }
            return _bounds;
        }
    }

    /// <summary>True when the content needs to move to be seen whole; always true without <see cref="DisableDragIfFits"/>.</summary>
    public virtual bool ShouldMove
    {
        get
        {
            if (!DisableDragIfFits)
                return true;
            if (Panel is not { } panel)
                return true;
            var clip = panel.FinalClipRegion;
            var b = Bounds;
            float hx = clip.Z * 0.5f, hy = clip.W * 0.5f;
            if (panel.Clipping == UIClipping.SoftClip)
            {
                hx -= panel.ClipSoftness.X;
                hy -= panel.ClipSoftness.Y;
            }
            if (CanMoveHorizontally && (b.Min.X < clip.X - hx - 0.001f || b.Max.X > clip.X + hx + 0.001f))
                return true;
            return CanMoveVertically && (b.Min.Y < clip.Y - hy - 0.001f || b.Max.Y > clip.Y + hy + 0.001f);
        }
    }

    /// <summary>Marks the content's bounds for measuring again.</summary>
    public void InvalidateBounds() => _boundsValid = false;

    /// <summary>Stops the spring that puts the content back, where it is.</summary>
    public void DisableSpring() => SpringPanel.Stop(SceneObject);

    /// <summary>Moves the content by <paramref name="relative"/> in the panel's local units.</summary>
    public virtual void MoveRelative(Vector3 relative)
    {
        Transform.LocalPosition += relative;
        if (Panel is { } panel)
            panel.ClipOffset = new Vector2(panel.ClipOffset.X - relative.X, panel.ClipOffset.Y - relative.Y);
        UpdateScrollbars(false);
    }

    /// <summary>Moves the content by a world-space vector.</summary>
    public void MoveAbsolute(Vector3 absolute)
    {
        var a = Transform.InverseTransformPoint(absolute);
        var b = Transform.InverseTransformPoint(Vector3.Zero);
        MoveRelative(a - b);
    }

    /// <summary>
    /// Puts the content back inside the panel's bounds on the axes given: at once when <paramref name="instant"/>
    /// or without the spring effect, else sprung. True when it had to move.
    /// </summary>
    public bool RestrictWithinBounds(bool instant, bool horizontal = true, bool vertical = true)
    {
        if (Panel is not { } panel)
            return false;
        var b = Bounds;
        var c = panel.CalculateConstrainOffset(new Vector2(b.Min.X, b.Min.Y), new Vector2(b.Max.X, b.Max.Y));
        var constraint = new Vector3(horizontal ? c.X : 0f, vertical ? c.Y : 0f, 0f);
        if (constraint.LengthSquared() <= 0.1f)
            return false;
        if (!instant && DragEffect == UIScrollDragEffect.MomentumAndSpring)
        {
            var target = Transform.LocalPosition + constraint;
            target = new Vector3(MathF.Round(target.X), MathF.Round(target.Y), target.Z);
            SpringPanel.Begin(SceneObject, target, SpringStrength);
        }
        else
        {
            MoveRelative(constraint);
            if (MathF.Abs(constraint.X) > 0.01f)
                _momentum.X = 0f;
            if (MathF.Abs(constraint.Y) > 0.01f)
                _momentum.Y = 0f;
            if (MathF.Abs(constraint.Z) > 0.01f)
                _momentum.Z = 0f;
            _scroll = 0f;
        }
        return true;
    }

    /// <summary>Puts the content at the start: its <see cref="ContentPivot"/> at the same point of the view.</summary>
    public void ResetPosition() => ResetPosition(ContentPivot);

    /// <summary>Puts the content's <paramref name="pivot"/> point at the same point of the view.</summary>
    public void ResetPosition(UIPivot pivot)
    {
        InvalidateBounds();
        var p = UIRectGeometry.PivotOffset(pivot);
        SetDragAmount(p.X, 1f - p.Y, false);
        SetDragAmount(p.X, 1f - p.Y, true);
    }

    /// <summary>Puts the content at fractions of its travel: 0 left or top, 1 right or bottom.</summary>
    public virtual void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        if (Panel is not { } panel)
            return;
        DisableSpring();
        var b = Bounds;
        if (b.Min.X == b.Max.X || b.Min.Y == b.Max.Y)
            return;
        var clip = panel.FinalClipRegion;
        float hx = clip.Z * 0.5f, hy = clip.W * 0.5f;
        float left = b.Min.X + hx, right = b.Max.X - hx, bottom = b.Min.Y + hy, top = b.Max.Y - hy;
        if (panel.Clipping == UIClipping.SoftClip)
        {
            left -= panel.ClipSoftness.X;
            right += panel.ClipSoftness.X;
            bottom -= panel.ClipSoftness.Y;
            top += panel.ClipSoftness.Y;
        }
        float ox = left + (right - left) * Math.Clamp(x, 0f, 1f);
        float oy = top + (bottom - top) * Math.Clamp(y, 0f, 1f);
        if (!updateScrollbars)
        {
            var pos = Transform.LocalPosition;
            if (CanMoveHorizontally)
                pos.X += clip.X - ox;
            if (CanMoveVertically)
                pos.Y += clip.Y - oy;
            Transform.LocalPosition = pos;
        }
        float cx = CanMoveHorizontally ? ox : clip.X;
        float cy = CanMoveVertically ? oy : clip.Y;
        var baseRegion = panel.BaseClipRegion;
        panel.ClipOffset = new Vector2(cx - baseRegion.X, cy - baseRegion.Y);
        if (updateScrollbars)
            UpdateScrollbars(_dragId == NoDrag);
    }

    /// <summary>Moves the content to where the scroll bars say.</summary>
    public void UpdatePosition()
    {
        if (_ignoreCallbacks || (_horizontalBar is null && _verticalBar is null))
            return;
        _ignoreCallbacks = true;
        try
        {
            var p = UIRectGeometry.PivotOffset(ContentPivot);
            float x = _horizontalBar?.Value ?? p.X;
            float y = _verticalBar?.Value ?? 1f - p.Y;
            SetDragAmount(x, y, false);
        }
        finally
        {
            _ignoreCallbacks = false;
        }
    }

    /// <summary>Brings the scroll bars up to date with the content's position; with <paramref name="recalculateBounds"/>, measures the content again first.</summary>
    public virtual void UpdateScrollbars(bool recalculateBounds)
    {
        if (Panel is not { } panel)
            return;
        if (_horizontalBar is null && _verticalBar is null)
        {
            if (recalculateBounds)
                InvalidateBounds();
            return;
        }
        if (recalculateBounds)
        {
            InvalidateBounds();
            _shouldMove = ShouldMove;
        }
        var b = Bounds;
        if (_horizontalBar is not null && b.Max.X > b.Min.X)
        {
            var clip = panel.FinalClipRegion;
            float half = ViewHalf(clip.Z, panel.Clipping == UIClipping.SoftClip ? panel.ClipSoftness.X : 0f, out float size);
            UpdateScrollbar(_horizontalBar, b.Min.X, b.Max.X, clip.X - half, clip.X + half, size, inverted: false);
        }
        if (_verticalBar is not null && b.Max.Y > b.Min.Y)
        {
            var clip = panel.FinalClipRegion;
            float half = ViewHalf(clip.W, panel.Clipping == UIClipping.SoftClip ? panel.ClipSoftness.Y : 0f, out float size);
            UpdateScrollbar(_verticalBar, b.Min.Y, b.Max.Y, clip.Y - half, clip.Y + half, size, inverted: true);
        }
    }

    /// <summary>
    /// Sets a bar's value (and a scroll bar's thumb size) from where the view lies over the content, without its
    /// change moving the content back.
    /// </summary>
    protected void UpdateScrollbar(UIProgressBar bar, float contentMin, float contentMax, float viewMin, float viewMax, float viewSize, bool inverted)
    {
        ArgumentNullException.ThrowIfNull(bar);
        float contentSize = contentMax - contentMin;
        float before = viewMin - contentMin;
        float after = contentMax - viewMax;
        float padding;
        float value;
        if (viewSize < contentSize)
        {
            before = Math.Clamp(before / contentSize, 0f, 1f);
            after = Math.Clamp(after / contentSize, 0f, 1f);
            padding = before + after;
            value = inverted ? (padding > 0.001f ? 1f - before / padding : 0f) : (padding > 0.001f ? before / padding : 1f);
        }
        else
        {
            before = Math.Clamp(-before / contentSize, 0f, 1f);
            after = Math.Clamp(-after / contentSize, 0f, 1f);
            padding = before + after;
            value = inverted ? (padding > 0.001f ? 1f - before / padding : 0f) : (padding > 0.001f ? before / padding : 1f);
            if (contentSize > 0f)
            {
                before = Math.Clamp(before / contentSize, 0f, 1f);
                after = Math.Clamp(after / contentSize, 0f, 1f);
                padding = before + after;
            }
        }
        SetBarQuietly(bar, value, bar is UIScrollBar ? 1f - padding : null);
    }

    /// <summary>Sets a bar without its change notice moving the content.</summary>
    protected void SetBarQuietly(UIProgressBar bar, float value, float? barSize)
    {
        ArgumentNullException.ThrowIfNull(bar);
        bool ignored = _ignoreCallbacks;
        _ignoreCallbacks = true;
        try
        {
            bar.Value = value;
            if (barSize is { } size && bar is UIScrollBar scrollBar)
                scrollBar.BarSize = size;
        }
        finally
        {
            _ignoreCallbacks = ignored;
        }
    }

    /// <summary>Recomputes whether the content should move; the game's scroll views call it before a press.</summary>
    protected void RecomputeShouldMove()
    {
        InvalidateBounds();
        _shouldMove = ShouldMove;
    }

    private static float ViewHalf(float clipSize, float softness, out float viewSize)
    {
        int size = (int)MathF.Round(clipSize);
        if ((size & 1) != 0)
            size -= 1;
        viewSize = size;
        return size * 0.5f - softness;
    }

    private void SetBar(ref UIProgressBar? field, UIProgressBar? bar)
    {
        if (field == bar)
            return;
        if (field is not null)
            field.OnChange -= OnScrollBarChanged;
        field = bar;
        if (bar is not null)
            bar.OnChange += OnScrollBarChanged;
        if (HasStarted)
            UpdateScrollbars(true);
    }

    private void OnScrollBarChanged() => UpdatePosition();
}
