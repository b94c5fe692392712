using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Widgets;

public partial class CustomUIWrapContent
{
    /// <summary>The message that tells the scroll view the list's item count.</summary>
    public const string ItemCountMessage = "OnUpdateItemCount";

    private Routine? m_centreRoutine;

    /// <summary>
    /// Rebuilds the list for <paramref name="max_count"/> items from the start; with <paramref name="center_index"/>
    /// of at least 1 it then scrolls that item (its row, with columns) into the middle after a frame and
    /// <paramref name="scroll_delay"/> seconds, and runs <paramref name="callback"/>.
    /// </summary>
    public void ResetContents(int max_count, int center_index = 0, float scroll_delay = 0f, Action? callback = null)
    {
        // A centring still waiting from an earlier reset scrolls by whole distances from wherever the list is, so two
        // resets in a row would carry the list twice as far; only the latest list's centre counts.
        StopRoutine(m_centreRoutine);
        m_centreRoutine = null;
        BeginCount(max_count);
        RebuildPool();
        ResetChildPositions(mChildren, 0);
        WrapContent();
        ResetPosition();
        mFirstTime = false;
        if (SceneObject.ActiveInHierarchy)
        {
            StopRoutine(nameof(ScrollModifier));
            StartRoutine(nameof(ScrollModifier));
        }
        if (center_index < 1)
            return;
        if (columnLimit >= 1)
            center_index /= columnLimit;
        m_centreRoutine = StartRoutine(ScrollToCenter(center_index, scroll_delay, callback));
    }

    /// <summary>Changes the item count and keeps the scroll position.</summary>
    public void RefreshContents(int max_count)
    {
        BeginCount(max_count);
        if (!IsLoop)
            RelayoutForCount();
        WrapContent();
        mFirstTime = false;
        mScroll?.RestrictWithinBounds(false);
    }

    /// <summary>Sets the item count, tells the scroll view, then centres on <paramref name="data_index"/>.</summary>
    public SceneObject? SetCenter(int max_count, int data_index, bool reset)
    {
        maxIndex = max_count;
        mScroll?.SceneObject.SendMessage(ItemCountMessage, max_count);
        return SetCenter(data_index, reset);
    }

    /// <summary>Lays the pool out around <paramref name="data_index"/> and returns the item in the middle of the pool; null for an empty pool.</summary>
    public SceneObject? SetCenter(int data_index, bool reset)
    {
        if (mPanel is null)
            Awaken(false);
        RebuildPool();
        int n = mChildren.Count;
        if (n == 0)
            return null;
        int half = (int)MathF.Ceiling(n * 0.5f);
        if (reset || data_index != mCenterIndex)
        {
            mCenterIndex = data_index;
            mFirstTime = true;
            ResetChildPositions(mChildren, data_index % n - half);
            WrapContent();
            mFirstTime = false;
            if (mScroll is not null)
            {
                mScroll.CurrentMomentum = Vector3.Zero;
                mScroll.DisableSpring();
                mScroll.Transform.LocalPosition = mDefaultPos;
            }
            if (mPanel is not null)
                mPanel.ClipOffset = mDefaultOffset;
        }
        else
        {
            WrapContent();
        }
        // A pool of one has no place past the middle: its only item is the middle one.
        return mChildren[Math.Min(half, n - 1)].SceneObject;
    }

    /// <summary>The pooled item nearest the centre of the view; null for an empty pool.</summary>
    public SceneObject? GetCenterItem()
    {
        if (mChildren.Count == 0 || mPanel is null)
            return null;
        var own = Transform.LocalPosition;
        var clip = mPanel.ClipOffset;
        Transform? best = null;
        float bestDistance = 999999f;
        foreach (var item in mChildren)
        {
            var p = item.LocalPosition;
            float d = mHorizontal ? MathF.Abs(p.X + own.X - clip.X) : MathF.Abs(p.Y - own.Y - clip.Y);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = item;
            }
        }
        return best?.SceneObject;
    }

    /// <summary>Scrolls by whole steps until item <paramref name="realIndex"/> is in the middle, then puts the content back inside the bounds.</summary>
    public virtual void MoveToCenter(int realIndex, int maxCount)
    {
        if (realIndex == 0 || mPanel is null || mScroll is null)
            return;
        var clip = mPanel.BaseClipRegion;
        float view = mHorizontal ? clip.Z : clip.W;
        if (MathF.Ceiling(view / itemSize) >= maxCount)
            return;
        float target = (realIndex + 0.5f) * itemSize - view * 0.5f;
        var screen = Host.Screen.Size;
        float step = mHorizontal ? screen.X * 0.5f : screen.Y * 0.5f;
        // A step longer than the pool's reach would carry items past the far side before a wrap pass could bind them.
        int rows = columnLimit < 2 ? mChildren.Count : (mChildren.Count + columnLimit - 1) / columnLimit;
        float extent = itemSize * rows * 0.5f;
        if (extent > 0f)
            step = MathF.Min(step, extent);
        step = MathF.Max(step, 1f);
        var axis = mHorizontal ? Vector3.UnitX : Vector3.UnitY;
        for (float moved = 0f; moved < target;)
        {
            float d = MathF.Min(step, target - moved);
            mScroll.MoveRelative(axis * d);
            moved += d;
        }
        mScroll.RestrictWithinBounds(true);
    }

    /// <summary>Returns the content to where it was at wake-up, then lets the scroll view reset to its start.</summary>
    protected void ResetPosition()
    {
        if (mScroll is null || mPanel is null)
            return;
        var p = mScroll.Transform.LocalPosition;
        mScroll.CurrentMomentum = Vector3.Zero;
        mScroll.DisableSpring();
        mScroll.Transform.LocalPosition = mDefaultPos;
        mPanel.ClipOffset += new Vector2(mScroll.CanMoveHorizontally ? p.X - mDefaultPos.X : 0f, mScroll.CanMoveVertically ? p.Y - mDefaultPos.Y : 0f);
        mScroll.ResetPosition();
    }

    private IEnumerator ScrollToCenter(int center_index, float scroll_delay, Action? callback)
    {
        yield return Wait.NextFrame;
        if (scroll_delay > 0f)
            yield return Wait.Seconds(scroll_delay);
        MoveToCenter(center_index, maxIndex);
        callback?.Invoke();
    }

    private IEnumerator ScrollModifier()
    {
        yield return Wait.EndOfFrame;
        if (mScroll?.VerticalScrollBar is { } vertical)
            vertical.Value = 0f;
        if (mScroll?.HorizontalScrollBar is { } horizontal)
            horizontal.Value = 0f;
    }

    private void BeginCount(int max_count)
    {
        if (mPanel is null)
            Awaken(false);
        maxIndex = max_count;
        mFirstTime = true;
        mScroll?.SceneObject.SendMessage(ItemCountMessage, max_count);
    }

    private void RebuildPool()
    {
        mChildren.Clear();
        var children = Transform.Children.ToArray();
        for (int p = 0; p < children.Length; p++)
        {
            var child = children[p];
            if (!IsItem(child))
                continue;
            if (IsLoop || p < maxIndex)
            {
                child.SceneObject.SetActive(true);
                mChildren.Add(child);
            }
            else
            {
                child.SceneObject.SetActive(false);
            }
        }
    }

    private void RelayoutForCount()
    {
        int first = int.MaxValue, beyond = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveSelf || !IsItem(child))
                continue;
            int real = GetRealIndex(child.LocalPosition);
            first = Math.Min(first, real);
            if (real >= maxIndex)
                beyond++;
        }
        if (first == int.MaxValue)
            first = 0;
        if (beyond >= 1)
        {
            // The rows past the new end take the places before the first row, the list drawing back by as many; past
            // its top there is no place, and those rows go. A row still in the list keeps its widget where it stands,
            // so that a press on it outlives a row leaving below it.
            int start = first - beyond;
            var ordered = mChildren.OrderBy(c => GetRealIndex(c.LocalPosition) >= maxIndex ? 0 : 1).ThenBy(c => GetRealIndex(c.LocalPosition)).ToList();
            while (start < 0 && ordered.Count > 0 && GetRealIndex(ordered[0].LocalPosition) >= maxIndex)
            {
                ordered[0].SceneObject.SetActive(false);
                ordered.RemoveAt(0);
                start++;
            }
            mChildren.Clear();
            mChildren.AddRange(ordered);
            ResetChildPositions(mChildren, Math.Max(start, 0));
            return;
        }
        if (mChildren.Count >= Transform.ChildCount)
            return;
        var children = Transform.Children.ToArray();
        for (int p = 0; p < children.Length && p < maxIndex; p++)
        {
            var child = children[p];
            if (mChildren.Contains(child) || !IsItem(child))
                continue;
            child.SceneObject.SetActive(true);
            mChildren.Add(child);
        }
        ResetChildPositions(mChildren, first);
    }
}
