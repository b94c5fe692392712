using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Social;

/// <summary>
/// One tab of the social screen: a recycling list of player rows over a scroll view, with an empty-list message.
/// The tabs add their data source and buttons; the screen opens, refreshes and closes them.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class UISocialBaseContents : SceneBehaviourObject
{
    /// <summary>The list area, shown when the list has entries.</summary>
    public SceneObject? m_objRoot;

    /// <summary>The empty-list message.</summary>
    public SceneObject? m_objNone;

    /// <summary>The list's scroll view.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The recycling list; its children are the row slots.</summary>
    public CustomUIWrapContent? m_WrapContent;

    /// <summary>The list's scroll bar.</summary>
    public UIScrollBar? m_ScrollBar;

    /// <summary>The entry count last given to the list; -1 before the first.</summary>
    public int m_MaxCount = -1;

    /// <summary>The slot of each child of the recycling list, in child order.</summary>
    public readonly List<UISocialBaseSlot> m_listSlots = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (m_WrapContent is not null)
        {
            m_WrapContent.onInitializeItem = UpdateItem;
            m_WrapContent.onMoveItem = MoveItem;
            m_listSlots.Clear();
            foreach (var child in m_WrapContent.Transform.Children)
            {
                if (child.SceneObject.GetComponent<UISocialBaseSlot>() is { } slot)
                    m_listSlots.Add(slot);
            }
        }
        OnAwake();
    }

    /// <summary>Runs once at creation, after the slots are collected.</summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>The tab opens.</summary>
    public virtual void OnIn()
    {
    }

    /// <summary>The tab closes: every row hands its pictures back.</summary>
    public virtual void OnOut()
    {
        foreach (var slot in m_listSlots)
            slot.Clear();
    }

    /// <summary>The list scrolled.</summary>
    public virtual void MoveItem()
    {
    }

    /// <summary>The recycling list fills <paramref name="go"/> with the entry at <paramref name="realIndex"/>.</summary>
    public virtual void UpdateItem(SceneObject go, int index, int realIndex)
    {
    }

    /// <summary>Shows the list area for entries, the empty message without.</summary>
    public void SetVisibleRoot(bool isVisible)
    {
        UITools.SetActive(m_objRoot, isVisible);
        UITools.SetActive(m_objNone, !isVisible);
    }

    /// <summary>
    /// Gives the list <paramref name="maxCount"/> entries: kept at its scroll position when not reset or when rows
    /// went, rebuilt from the first entry otherwise; the scroll view goes back to the top on a reset or for one entry.
    /// </summary>
    public virtual void ActiveSlot(int maxCount, bool isResetPosition, bool isRemoveSlot)
    {
        SetVisibleRoot(maxCount > 0);
        _FillList(maxCount, isResetPosition, isRemoveSlot);
    }

    /// <summary>The list part of <see cref="ActiveSlot"/>, without the visibility of the list area.</summary>
    protected void _FillList(int maxCount, bool isResetPosition, bool isRemoveSlot)
    {
        if (m_WrapContent is null)
            return;
        m_MaxCount = maxCount;
        if (!isResetPosition || isRemoveSlot)
            m_WrapContent.RefreshContents(maxCount);
        else
            m_WrapContent.ResetContents(maxCount, 0, 0.05f, null);
        if (m_ScrollView.IsAlive() && (isResetPosition || m_MaxCount == 1))
            m_ScrollView.ResetPosition();
    }

    /// <summary>Refreshes the rows; <paramref name="isResetPos"/> goes back to the first entry.</summary>
    public virtual void RefreshUI(bool isResetPos)
    {
    }

    /// <summary>The tabs' refresh rule: a reset rebuilds, else the position stays and fewer rows refresh in place.</summary>
    protected void _RefreshCount(int count, bool isResetPos)
    {
        if (isResetPos)
            ActiveSlot(count, true, false);
        else
            ActiveSlot(count, false, count < m_MaxCount);
    }
}
