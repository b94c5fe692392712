using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Brings an entry of a scroll view (usually the player's own row) into the middle of the view, at once or sprung.</summary>
public static class ScrollExtension
{
    /// <summary>Moves the content at once so <paramref name="trans"/> sits at the view's centre, then keeps it within bounds.</summary>
    public static void SetCenter(UIScrollView scroll, Transform trans, bool instant)
    {
        ArgumentNullException.ThrowIfNull(trans);
        SetCenter(scroll, trans.Position, instant);
    }

    /// <summary>Moves the content at once so <paramref name="world_position"/> sits at the view's centre, then keeps it within bounds.</summary>
    public static void SetCenter(UIScrollView scroll, Vector3 world_position, bool instant)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        if (scroll.Panel is not { } panel)
            return;
        var p = panel.Transform;
        var corners = panel.WorldCorners;
        var cp = p.InverseTransformPoint(world_position);
        var cc = p.InverseTransformPoint((corners[0] + corners[2]) / 2f);
        var o = cp - cc;
        p.LocalPosition -= o;
        panel.ClipOffset += new Vector2(o.X, o.Y);
        scroll.RestrictWithinBounds(instant);
    }

    /// <summary>The panel position that brings <paramref name="world_position"/> to the panel's origin, clamped.</summary>
    public static Vector3 GetScrollMoveTargetLocalPos(UIScrollView scroll, Vector3 world_position)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        if (scroll.Panel is not { } panel)
            return scroll.Transform.LocalPosition;
        var v = panel.Transform.InverseTransformPoint(world_position);
        var p = panel.Transform.LocalPosition;
        var clip = panel.ClipOffset;
        float x = MathF.Max(scroll.CanMoveHorizontally ? -v.X : p.X, p.X + clip.X);
        float y = MathF.Max(scroll.CanMoveVertically ? -v.Y : p.Y, p.Y + clip.Y);
        return new Vector3(x, y, -v.Z);
    }

    /// <summary>Springs the content towards <see cref="GetScrollMoveTargetLocalPos"/>; when it arrives, keeps it within bounds at once and runs <paramref name="callback"/>.</summary>
    public static void Move(UIScrollView scroll, Vector3 world_position, float strength, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        if (scroll.Panel is not { } panel)
            return;
        var spring = SpringPanel.Begin(panel.SceneObject, GetScrollMoveTargetLocalPos(scroll, world_position), strength);
        spring.OnFinished = () =>
        {
            scroll.RestrictWithinBounds(true);
            callback?.Invoke();
        };
    }

    /// <summary>The larger of <paramref name="target_pos"/> and the farthest position a list of <paramref name="item_count"/> rows allows.</summary>
    public static float GetTempMaxScrollPosY(UIScrollView scroll, float target_pos, int item_count, int item_size)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        float clipY = scroll.Panel?.BaseClipRegion.Y ?? 0f;
        return MathF.Max(target_pos, item_size * 0.5f - clipY + (1 - item_count) * item_size);
    }
}
