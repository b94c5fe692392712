/*
 * Turns slots into item positions and positions back into data indexes, for one line or for
 * columns on either axis. WrapContent and UpdateItem store no index per item but ask GetRealIndex
 * what a position stands for, so a change to the layout arithmetic in ResetChildPositions needs
 * its counterpart there. Awaken schedules CalcAnchorPos by name, 0.05 seconds ahead, when the
 * panel is anchored; that call resolves the anchors, lays the items out again and measures them to
 * shift mDefaultPos.
 */
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

public partial class CustomUIWrapContent
{
    /// <summary>
    /// Without a scroll view TopLeft applies, so a vertical list grows downwards and a horizontal
    /// one to the right.
    /// </summary>
    private UIPivot Pivot => mScroll?.ContentPivot ?? UIPivot.TopLeft;

    /// <summary>Places the items of <paramref name="list"/> in order from slot <paramref name="startSlot"/> (one line) or in rows of columns.</summary>
    public void ResetChildPositions(List<Transform> list, int startSlot)
    {
        ArgumentNullException.ThrowIfNull(list);
        var pivot = Pivot;
        // True when slots run towards negative coordinates: leftwards from a right pivot,
        // downwards from a top one.
        bool sign = mHorizontal
            ? pivot is UIPivot.TopRight or UIPivot.Right or UIPivot.BottomRight
            : pivot is UIPivot.TopLeft or UIPivot.Top or UIPivot.TopRight;
        bool half = mHorizontal
            ? pivot is UIPivot.Left or UIPivot.Right
            : pivot is UIPivot.Top or UIPivot.Center or UIPivot.Bottom;
        float s = sign ? -1f : 1f;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (columnLimit < 2)
            {
                float along = s * itemSize * (startSlot + i);
                t.LocalPosition = mHorizontal ? new Vector3(along, 0f, 0f) : new Vector3(0f, along, 0f);
                continue;
            }
            int row = i / columnLimit;
            int column = i % columnLimit;
            // With 3 columns 80 apart the half width is 80, so a centred pivot gives -80, 0 and
            // 80, the others 0, 80 and 160. startSlot has no effect with columns.
            float c = column * otherItemSize - (half ? mColumnLimitedHalfSize : 0f);
            t.LocalPosition = mHorizontal
                ? new Vector3(s * row * itemSize, sign ? c : -c, 0f)
                : new Vector3(c, s * row * itemSize, 0f);
        }
    }

    /// <summary>The data index an item at <paramref name="position"/> (list-local) stands for.</summary>
    public int GetRealIndex(Vector3 position)
    {
        var pivot = Pivot;
        if (columnLimit < 2)
        {
            float k = mCenterIndex == -1 ? 0f : mCenterIndex * (float)itemSize;
            if (mHorizontal)
            {
                int b = (int)MathF.Round((position.X + k) / itemSize);
                return pivot is UIPivot.TopRight or UIPivot.Right or UIPivot.BottomRight ? -b : b;
            }
            // Rounding absorbs small position errors: with itemSize 100, a top pivot and no centre
            // index, Y = -299.8 gives 3. Y = 100 gives -1, which UpdateItem hides unless the list
            // loops.
            int v = (int)MathF.Round((position.Y + k) / itemSize);
            return pivot is UIPivot.TopLeft or UIPivot.Top or UIPivot.TopRight ? -v : v;
        }
        if (!mHorizontal)
        {
            int a = (int)MathF.Round(position.Y / itemSize);
            float u = pivot is UIPivot.Top or UIPivot.Center or UIPivot.Bottom ? position.X + mColumnLimitedHalfSize : position.X;
            int across = Math.Abs((int)MathF.Round(u / otherItemSize));
            // With TopLeft, 3 columns 80 apart and rows 100 apart, item 7 sits at (80, -200): a =
            // -2, across = 1, index 1 + 2 * 3 = 7.
            return pivot switch
            {
                UIPivot.TopLeft or UIPivot.Top or UIPivot.TopRight or UIPivot.Center => across - a * columnLimit,
                UIPivot.BottomLeft or UIPivot.Bottom or UIPivot.BottomRight => across + a * columnLimit,
                _ => 0,
            };
        }
        int ah = (int)MathF.Round(position.X / itemSize);
        float uh = pivot is UIPivot.Left or UIPivot.Right ? position.Y + mColumnLimitedHalfSize : position.Y;
        int acrossH = Math.Abs((int)MathF.Round(uh / otherItemSize));
        return pivot switch
        {
            UIPivot.TopLeft or UIPivot.Left or UIPivot.BottomLeft => acrossH + ah * columnLimit,
            UIPivot.TopRight or UIPivot.Right or UIPivot.BottomRight => acrossH - ah * columnLimit,
            _ => 0,
        };
    }

    /// <summary>Corrects the start position once the panel's anchors have placed it.</summary>
    public void CalcAnchorPos()
    {
        if (mPanel is null || mScroll is null)
            return;
        ExecuteAnchors(mPanel);
        var items = new List<Transform>();
        foreach (var child in Transform.Children)
        {
            if (IsItem(child))
                items.Add(child);
        }
        ResetChildPositions(items, 0);
        // Inactive items count too, because UpdateItem deactivates those outside the data range.
        var b = UITools.CalculateRelativeWidgetBounds(mPanel.Transform, mPanel.Transform, considerInactive: true);
        var o = mPanel.CalculateConstrainOffset(new Vector2(b.Min.X, b.Min.Y), new Vector2(b.Max.X, b.Max.Y));
        // The correction applies along the scroll axis only: a vertical-only view takes o.Y and
        // keeps its X. It adds to mDefaultPos, so each run shifts it further.
        mDefaultPos += new Vector3(mScroll.CanMoveVertically ? 0f : o.X, mScroll.CanMoveHorizontally ? 0f : o.Y, 0f);
    }

    // The anchors of the target and of everything it depends on, deepest dependency first, the target last.
    private static void ExecuteAnchors(UIRect target)
    {
        var list = new List<(UIRect Rect, int Depth)> { (target, 0) };
        FindAnchorHistory(list, target, 1);
        foreach (var (rect, _) in list.Skip(1).OrderByDescending(e => e.Depth))
            rect.UpdateAnchors();
        target.UpdateAnchors();
    }

    private static void FindAnchorHistory(List<(UIRect Rect, int Depth)> list, UIRect rect, int depth)
    {
        var added = new List<UIRect>();
        foreach (var anchor in new[] { rect.TopAnchor, rect.LeftAnchor, rect.RightAnchor, rect.BottomAnchor })
        {
            if (!anchor.IsSet || anchor.Target!.SceneObject.GetComponent<UIWidget>() is not { } widget)
                continue;
            // Skipping listed widgets ends the recursion when anchors form a cycle; a widget keeps
            // the depth at which it was first reached.
            if (list.Any(e => e.Rect == widget))
                continue;
            list.Add((widget, depth));
            added.Add(widget);
        }
        foreach (var widget in added)
            FindAnchorHistory(list, widget, depth + 1);
    }
}
