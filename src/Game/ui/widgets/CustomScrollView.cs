using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// A scroll view whose vertical bar is sized from the item count of its recycling list rather than from the few
/// pooled rows: the list is taken to run from y 0 downward over <c>m_maxSize</c> units in the panel's space.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class CustomScrollView : UIScrollView
{
    /// <summary>The recycling list whose count sizes the bar.</summary>
    public CustomUIWrapContent? targetWrapContent;

    /// <summary>The list's row distance, read at wake-up.</summary>
    public int m_itemSize;

    /// <summary>The length of the whole list in UI units; 0 until a count arrives.</summary>
    public float m_maxSize;

    /// <inheritdoc />
    protected override void OnWake()
    {
        base.OnWake();
        if (targetWrapContent is not null)
            m_itemSize = targetWrapContent.itemSize;
    }

    /// <summary>Receives the recycling list's count message.</summary>
    public void OnUpdateItemCount(int count)
    {
        if (targetWrapContent is { columnLimit: > 1 } list)
            m_maxSize = (int)MathF.Ceiling(count / (float)list.columnLimit) * m_itemSize;
        else
            m_maxSize = m_itemSize * count;
    }

    /// <inheritdoc />
    public override void UpdateScrollbars(bool recalculateBounds)
    {
        if (Panel is not { } panel)
            return;
        if (HorizontalScrollBar is null && VerticalScrollBar is null)
        {
            if (recalculateBounds)
                InvalidateBounds();
            return;
        }
        if (recalculateBounds)
            RecomputeShouldMove();
        var b = Bounds;
        if (b.Max.Y <= b.Min.Y || VerticalScrollBar is null)
            return;
        var clip = panel.FinalClipRegion;
        int viewSize = (int)MathF.Round(clip.W) & ~1;
        float half = viewSize / 2f;
        if (panel.Clipping == UIClipping.SoftClip)
            half -= panel.ClipSoftness.Y;
        UpdateScrollBarPos(clip.Y - half, clip.Y + half, viewSize);
    }

    /// <summary>Sets the vertical bar's value and thumb from where the view lies over the whole list.</summary>
    public void UpdateScrollBarPos(float view_min, float view_max, float view_size)
    {
        if (m_maxSize == 0f || VerticalScrollBar is not { } bar)
            return;
        float value;
        if (view_size >= m_maxSize)
            value = ContentPivot is UIPivot.BottomLeft or UIPivot.Bottom or UIPivot.BottomRight ? 1f : 0f;
        else if (MathF.Abs(m_maxSize - view_size) < 0.001f)
            value = 0f;
        else
            value = -view_max / (m_maxSize - view_size);
        float? thumb = null;
        if (bar is UIScrollBar)
            thumb = 1f / MathF.Max(1f, (MathF.Max(view_max, 0f) - MathF.Min(view_min, -m_maxSize)) / view_size);
        SetBarQuietly(bar, Math.Clamp(value, 0f, 1f), thumb);
    }
}
