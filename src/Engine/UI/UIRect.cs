using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>
/// What widgets and panels share: an alpha that multiplies down the tree and four anchors that tie the rectangle's
/// sides to targets. The UI root applies the anchors before each drawing, and before the pointer is hit-tested when
/// something they follow changed since.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class UIRect : ScriptComponent
{
    // Targets are kept as plain fields so a clone's anchors follow the clones of targets inside its template.
    private Transform? _leftTarget;
    private Transform? _rightTarget;
    private Transform? _bottomTarget;
    private Transform? _topTarget;
    private Vector2 _left;
    private Vector2 _right;
    private Vector2 _bottom;
    private Vector2 _top;

    /// <summary>The left side's anchor.</summary>
    public UIAnchor LeftAnchor
    {
        get => new(_leftTarget, _left.X, (int)_left.Y);
        set
        {
            (_leftTarget, _left) = (value.Target, new Vector2(value.Relative, value.Absolute));
            AnchorsChanged();
        }
    }

    /// <summary>The right side's anchor.</summary>
    public UIAnchor RightAnchor
    {
        get => new(_rightTarget, _right.X, (int)_right.Y);
        set
        {
            (_rightTarget, _right) = (value.Target, new Vector2(value.Relative, value.Absolute));
            AnchorsChanged();
        }
    }

    /// <summary>The bottom side's anchor.</summary>
    public UIAnchor BottomAnchor
    {
        get => new(_bottomTarget, _bottom.X, (int)_bottom.Y);
        set
        {
            (_bottomTarget, _bottom) = (value.Target, new Vector2(value.Relative, value.Absolute));
            AnchorsChanged();
        }
    }

    /// <summary>The top side's anchor.</summary>
    public UIAnchor TopAnchor
    {
        get => new(_topTarget, _top.X, (int)_top.Y);
        set
        {
            (_topTarget, _top) = (value.Target, new Vector2(value.Relative, value.Absolute));
            AnchorsChanged();
        }
    }

    // Where the rectangle goes next depends on its anchors: the UI root applies them again before the next hit test.
    private void AnchorsChanged() => Host.UI.MarkHitsStale();

    /// <summary>True when any side follows a target.</summary>
    public bool IsAnchored => LeftAnchor.IsSet || RightAnchor.IsSet || BottomAnchor.IsSet || TopAnchor.IsSet;

    /// <summary>This rectangle's own alpha, 0 to 1.</summary>
    public abstract float Alpha { get; set; }

    /// <summary>
    /// The alpha it is drawn with: its own times that of the nearest rectangle above it (for a widget, a panel on its
    /// own object counts as above it).
    /// </summary>
    public float FinalAlpha => Alpha * (FindParentRect()?.FinalAlpha ?? 1f);

    /// <summary>
    /// The corners of the rectangle in world space: bottom left, top left, top right, bottom right. A panel without
    /// clipping gives the screen's.
    /// </summary>
    public abstract Vector3[] WorldCorners { get; }

    /// <summary>Ties all four sides to <paramref name="target"/> at its edges, keeping the rectangle where it is now.</summary>
    public void SetAnchor(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var mine = SidesIn(WorldCorners, ParentSpace());
        var theirs = SidesIn(UIRectGeometry.TargetCorners(target), ParentSpace());
        LeftAnchor = new UIAnchor(target, 0f, (int)MathF.Round(mine.X - theirs.X));
        BottomAnchor = new UIAnchor(target, 0f, (int)MathF.Round(mine.Y - theirs.Y));
        RightAnchor = new UIAnchor(target, 1f, (int)MathF.Round(mine.Z - theirs.Z));
        TopAnchor = new UIAnchor(target, 1f, (int)MathF.Round(mine.W - theirs.W));
    }

    /// <summary>Ties each side to a point of <paramref name="target"/>'s rectangle: a fraction across it plus an offset.</summary>
    public void SetAnchor(Transform target, float left, int leftOffset, float bottom, int bottomOffset, float right, int rightOffset, float top, int topOffset)
    {
        ArgumentNullException.ThrowIfNull(target);
        LeftAnchor = new UIAnchor(target, left, leftOffset);
        BottomAnchor = new UIAnchor(target, bottom, bottomOffset);
        RightAnchor = new UIAnchor(target, right, rightOffset);
        TopAnchor = new UIAnchor(target, top, topOffset);
    }

    /// <summary>Frees every side.</summary>
    public void ResetAnchors()
    {
        LeftAnchor = default;
        RightAnchor = default;
        BottomAnchor = default;
        TopAnchor = default;
    }

    /// <summary>Moves the anchored sides to their targets. Called by the UI root each frame for anchored rectangles.</summary>
    public void UpdateAnchors()
    {
        if (!IsAnchored)
            return;
        var space = ParentSpace();
        var current = SidesIn(WorldCorners, space);
        var sides = new Vector4(
            Resolve(LeftAnchor, space, horizontal: true, current.X),
            Resolve(BottomAnchor, space, horizontal: false, current.Y),
            Resolve(RightAnchor, space, horizontal: true, current.Z),
            Resolve(TopAnchor, space, horizontal: false, current.W));
        ApplySides(sides);
    }

    /// <summary>Places the rectangle at the given sides (left, bottom, right, top), in its parent's space.</summary>
    protected abstract void ApplySides(Vector4 sides);

    /// <summary>The space anchors are worked in: the parent's for a widget, the own object's for a panel's clip region.</summary>
    protected virtual Transform? ParentSpace() => Transform.Parent;

    /// <summary>The nearest widget or panel above this one.</summary>
    protected virtual UIRect? FindParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIWidget>() is { } widget)
                return widget;
            if (t.SceneObject.GetComponent<UIPanel>() is { } panel)
                return panel;
        }
        return null;
    }

    private static float Resolve(UIAnchor anchor, Transform? space, bool horizontal, float current)
    {
        if (!anchor.IsSet)
            return current;
        var target = SidesIn(UIRectGeometry.TargetCorners(anchor.Target!), space);
        float from = horizontal ? target.X : target.Y;
        float to = horizontal ? target.Z : target.W;
        return from + (to - from) * anchor.Relative + anchor.Absolute;
    }

    // Left, bottom, right and top of world corners seen from a transform's local space (the world when null).
    private static Vector4 SidesIn(Vector3[] corners, Transform? space)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var corner in corners)
        {
            var p = space is null ? corner : space.InverseTransformPoint(corner);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new Vector4(minX, minY, maxX, maxY);
    }
}
