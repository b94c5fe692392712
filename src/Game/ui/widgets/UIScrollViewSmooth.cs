using GolfGame.Engine.Core;
using GolfGame.Engine.UI;

namespace GolfGame.Game.UI.Widgets;

/// <summary>
/// A page carousel: a drag flips exactly one page left or right however far the finger travels, and the centring
/// component springs that page into the middle. A second flip needs a new press.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UIScrollViewSmooth : UIScrollView
{
    /// <summary>The centring component that shows the pages.</summary>
    public UICenterOnChild? m_centerOnChild;

    /// <summary>Drag events since the press.</summary>
    public int m_dragCount;

    /// <summary>The pages, collected anew by each move (reused).</summary>
    public readonly List<Transform> m_childList = new();

    /// <summary>The toolkit's wrap content of the template; not used.</summary>
    public UIWrapContent? m_wrapContent;

    /// <summary>The centred page, or null without a centring component.</summary>
    public SceneObject? CenteredObject => m_centerOnChild?.CenteredObject;

    /// <inheritdoc />
    public override void Press(bool pressed)
    {
        if (!isScroll)
            return;
        if (!pressed)
            m_dragCount = 0;
        // A release springs back within bounds but never re-centres: the flip already chose the page.
        HandlePress(pressed, recenterOnRelease: false);
    }

    /// <inheritdoc />
    public override void Drag()
    {
        if (!IsPressed || !isScroll)
            return;
        m_dragCount++;
        if (m_dragCount != 1 || !IsActiveAndEnabled)
            return;
        var touch = Host.UI.CurrentTouchPosition;
        if (SmoothDragStart)
            touch -= DragStartOffset;
        if (!CastOnDragPlane(touch, out var hit))
            return;
        float dx = hit.X - LastWorldTouch.X;
        LastWorldTouch = hit;
        if (dx < 0f)
            CenterOn(true);
        else if (dx > 0f)
            CenterOn(false);
    }

    /// <inheritdoc />
    public override void OnMoveScroll(bool isNext)
    {
        isScroll = false;
        CenterOn(isNext);
    }

    /// <inheritdoc />
    public override void OnMoveScroll(int index, bool isForce)
    {
        if (m_centerOnChild is not { } center)
            return;
        isScroll = false;
        ScrollCarousel.Collect(center, m_childList);
        if (m_childList.Count == 0)
            return;
        ScrollCarousel.SortByX(m_childList);
        int cur = center.CenteredObject is null ? 0 : ScrollCarousel.IndexOfCentred(center, m_childList);
        center.CenterOn(m_childList[GetValidIndex(index + cur)], isForce);
    }

    /// <summary>Centres the page at <paramref name="index"/> in hierarchy order.</summary>
    public void OnIndexMoveScroll(int index, bool isForce)
    {
        if (m_centerOnChild is not { } center)
            return;
        isScroll = false;
        ScrollCarousel.Collect(center, m_childList);
        if (m_childList.Count == 0)
            return;
        center.CenterOn(m_childList[GetValidIndex(index)], isForce);
    }

    /// <summary>Centres the next (true) or previous page.</summary>
    public void CenterOn(bool isNext) => ScrollCarousel.CenterOnNeighbour(m_centerOnChild, m_childList, isNext);

    /// <summary><paramref name="index"/> held to the pages collected last.</summary>
    public int GetValidIndex(int index) => Math.Clamp(index, 0, Math.Max(0, m_childList.Count - 1));
}
