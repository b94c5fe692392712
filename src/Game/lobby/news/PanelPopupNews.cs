/*
 * Shows the filtered news of NewsManager while the popup is open. Wake hides the sample slots and
 * hooks up the events, OnIn makes the slots through SetData and stores the last shown id, and
 * OnOut destroys them again. The three lists hold what was made and also supply the index of the
 * next copy, so they must be empty before SetData runs. Layout follows in RepositionRoutine, after
 * the slots are filled, and the carousel's movement events keep the page marks in step.
 */
using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Lobby.News;

/// <summary>The news popup: a snapping carousel of highlight items with page marks, and a list of normal items.</summary>
public class PanelPopupNews : UIPopupPanel
{
    /// <summary>The highlight slot template.</summary>
    public SceneObject? m_highlistSlotTemplate;

    /// <summary>The normal slot template.</summary>
    public SceneObject? m_normalSlotTemplate;

    /// <summary>The page mark template.</summary>
    public SceneObject? m_numIndicatorTemplate;

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The highlight carousel.</summary>
    public UICenterOnChildScrollView? m_highlightPanel;

    /// <summary>The highlight carousel's grid.</summary>
    public UIGrid? m_highlightSlotGrid;

    /// <summary>The normal list.</summary>
    public UIScrollView? m_normalPanel;

    /// <summary>The normal list's table.</summary>
    public UITable? m_normalSlotTable;

    /// <summary>The page marks' base.</summary>
    public SceneObject? m_highlightPageNumIndicatorBase;

    /// <summary>The page marks' grid.</summary>
    public UIGrid? m_highlightNumIndicatorGrid;

    /// <summary>The highlight slots made.</summary>
    [NotCloned]
    public List<UINewsHighlightSlot> m_listHighlightSlots = new();

    /// <summary>The normal slots made.</summary>
    [NotCloned]
    public List<UINewsNormalSlot> m_listNormalSlots = new();

    /// <summary>The page marks made.</summary>
    [NotCloned]
    public List<UINewsHighlightNumIndicator> m_listIndicators = new();

    /// <summary>
    /// The layout pass started by SetData; the routine sets it back to null as its last step.
    /// </summary>
    private IEnumerator? m_repositionRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        // The samples sit inside the visible carousel, mark row and list, and would show there as
        // blank entries if left active.
        m_highlistSlotTemplate?.SetActive(false);
        m_normalSlotTemplate?.SetActive(false);
        m_numIndicatorTemplate?.SetActive(false);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OutNow());
        if (m_highlightPanel is not null)
        {
            // Both events are needed: the first moves the lit mark while the carousel glides, the
            // second sets it for the slot where it comes to rest.
            m_highlightPanel.OnMomentumMove += OnSetNumIndicator;
            m_highlightPanel.OnStoppedMoving += OnSetNumIndicator;
        }
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        SetData();
        // Opening counts as having seen the news. If the shown ids are 7, 9 and 12, the notice has
        // set LastNewsID to 12; once that is stored, a later notice that adds id 13 counts one new
        // item.
        NewsManager.Instance.StoreLastNewsID();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        foreach (var slot in m_listHighlightSlots)
            slot._sceneObject.Destroy();
        foreach (var slot in m_listNormalSlots)
            slot._sceneObject.Destroy();
        foreach (var mark in m_listIndicators)
            mark._sceneObject.Destroy();
        // Emptying the lists restarts the indexes at 0 for the next opening and drops the
        // references to destroyed slots.
        m_listHighlightSlots.Clear();
        m_listNormalSlots.Clear();
        m_listIndicators.Clear();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Makes a slot for every shown item.</summary>
    public void SetData()
    {
        // Stops before anything is made when a needed part is missing. The normal scroll view is
        // not checked because only the layout pass uses it, and that allows for null.
        if (m_highlistSlotTemplate is null || m_normalSlotTemplate is null || m_numIndicatorTemplate is null || m_highlightPanel is null
            || m_highlightSlotGrid is null || m_normalSlotTable is null || m_highlightPageNumIndicatorBase is null || m_highlightNumIndicatorGrid is null)
            return;
        foreach (var item in NewsManager.Instance.ShowNewsInfosList)
        {
            // Each section counts its own items: highlight, normal, highlight gives highlight
            // indexes 0 and 1 and normal index 0. Items of another display type get no slot.
            if (item.DisplayType == ENewsDisplayType.Normal)
            {
                var copy = Copy(m_normalSlotTemplate, m_normalSlotTable.Transform, m_listNormalSlots.Count);
                if (copy.GetComponent<UINewsNormalSlot>() is { } slot)
                {
                    slot.SetSlotParts(item);
                    m_listNormalSlots.Add(slot);
                }
            }
            else if (item.DisplayType == ENewsDisplayType.Highlight)
            {
                // Read before the slot is added, so that the slot and its page mark get the same
                // index and sort into the same place.
                int index = m_listHighlightSlots.Count;
                var copy = Copy(m_highlistSlotTemplate, m_highlightSlotGrid.Transform, index);
                if (copy.GetComponent<UINewsHighlightSlot>() is { } slot)
                {
                    slot.SetSlotData(item);
                    m_listHighlightSlots.Add(slot);
                }
                var mark = Copy(m_numIndicatorTemplate, m_highlightNumIndicatorGrid.Transform, index).GetComponent<UINewsHighlightNumIndicator>();
                if (mark is not null)
                {
                    mark.SetIndicator(index == 0);
                    m_listIndicators.Add(mark);
                }
            }
        }
        // With no highlight or just one there is nothing to page through, so the marks are hidden,
        // even though a single highlight has its mark made, and dragging is disabled if the
        // content fits.
        bool carousel = m_listHighlightSlots.Count >= 2;
        m_highlightPanel.DisableDragIfFits = !carousel;
        m_highlightPageNumIndicatorBase.SetActive(carousel);
        UtilRoutine.PlayRoutine(ref m_repositionRoutine, RepositionRoutine(), this);
    }

    /// <summary>Marks the page of the centred highlight slot.</summary>
    public void OnSetNumIndicator()
    {
        var centred = m_highlightPanel?.CenteredObject;
        // Finds the slot by the name Copy gave it, which follows its index. With three slots and
        // the last one centred the result is 2 and only the third mark lights. No centred object,
        // or a name not in the list (-1 raised to 0), gives the first page.
        int page = centred is null ? 0 : Math.Max(0, m_listHighlightSlots.FindIndex(s => s._sceneObject.Name == centred.Name));
        for (int i = 0; i < m_listIndicators.Count; i++)
            m_listIndicators[i].SetIndicator(i == page);
    }

    /// <summary>
    /// Clones a hidden sample under the grid or table. The name must be set before the layout pass,
    /// which sorts by it, and the clone must be activated because its sample is inactive.
    /// </summary>
    private static SceneObject Copy(SceneObject template, Transform parent, int index)
    {
        var copy = template.Clone(parent);
        copy.Name = UIUtility.GetSortName(index);
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
        return copy;
    }

    private IEnumerator RepositionRoutine()
    {
        // Waits one step so that the layout does not run inside SetData's own call.
        yield return null;
        // Children are placed before their scroll view is reset, because the reset works from the
        // bounds of the content; the other way round it would use the old positions.
        m_highlightSlotGrid?.Reposition();
        m_highlightPanel?.ResetPosition();
        m_highlightNumIndicatorGrid?.Reposition();
        m_normalSlotTable?.Reposition();
        m_normalPanel?.ResetPosition();
        m_repositionRoutine = null;
    }
}
