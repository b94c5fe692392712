using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

/// <summary>The Like tab: the favourite turns, select-all, delete after a confirmation, and the rename popup.</summary>
/// <remarks>Main thread only; rows are pooled for the popup's lifetime.</remarks>
public class UIReplayLike : SceneBehaviourObject
{
    /// <summary>The rename popup.</summary>
    public UIReplayPopupChangeName? m_UIReplayPopupChangeName;

    /// <summary>Shown when there is no favourite.</summary>
    public SceneObject? m_objNoLikeData;

    /// <summary>The rows' scroll view.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The grid of the rows.</summary>
    public UIGrid? m_Grid;

    /// <summary>The row template, hidden.</summary>
    public SceneObject? m_baseLikeSlot;

    /// <summary>The select-all check box.</summary>
    public SceneObject? m_btnCheckBox;

    /// <summary>The select-all box's ticked look.</summary>
    public SceneObject? m_objCheckOn;

    /// <summary>The delete button while not every row is ticked.</summary>
    public SceneObject? m_btnDeleteSelect;

    /// <summary>The delete button while every row is ticked.</summary>
    public SceneObject? m_btnDeleteAll;

    /// <summary>The pool of rows.</summary>
    [NotCloned]
    public List<UIReplayLikeSlot> m_listSlots = new();

    private bool m_isAll;

    /// <summary>The select-all state.</summary>
    public bool IsAll => m_isAll;

    /// <summary>The rows shown.</summary>
    public IEnumerable<UIReplayLikeSlot> ShownSlots => m_listSlots.Where(s => s.IsAlive() && s._activeSelf);

    /// <inheritdoc />
    protected override void Wake()
    {
        m_baseLikeSlot?.SetActive(false);
        ButtonEventUtility.SetSafeClickEvent(m_btnCheckBox, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnDeleteSelect, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnDeleteAll, OnClickFunction);
    }

    /// <inheritdoc />
    public override void SetActive(bool state)
    {
        _sceneObject.SetActive(state);
        m_UIReplayPopupChangeName?.SetActive(false);
        if (!state)
            return;
        PanelPopupReplay.Shown?.SetVisibleLodingIcon(false, false);
        MakeSlot();
        SetSelectButton(false);
    }

    /// <summary>Rebuilds the rows from the favourite list, in the manager's order.</summary>
    public void MakeSlot()
    {
        if (!ReplaySlotPool.Rebuild(m_listSlots, m_baseLikeSlot, ReplayManager.Instance.ListFavoriteMatchReplayTurnInfos, CreateSlot,
            (row, record, p) => row.SetSlotData(record, p), SetNoData))
            return;
        m_Grid?.Reposition();
        m_ScrollView?.ResetPosition();
    }

    /// <summary>After a new favourite list: rows re-read their favourite, those whose favourite is gone hide.</summary>
    public void RefreshUI()
    {
        bool isHidden = false;
        foreach (var row in m_listSlots.Where(r => r.IsAlive() && r._activeSelf))
        {
            if (row.RefreshUI(null))
                continue;
            row.SetActive(false);
            isHidden = true;
        }
        if (isHidden)
        {
            m_Grid?.Reposition();
            if (m_ScrollView.IsAlive())
            {
                m_ScrollView.InvalidateBounds();
                m_ScrollView.RestrictWithinBounds(true);
            }
        }
        SetSelectLikeSlot();
    }

    /// <summary>Hides every row, dropping those whose object is gone.</summary>
    public void HideSlots() => ReplaySlotPool.Hide(m_listSlots);

    /// <summary>A copy of the row template under the grid; null without one.</summary>
    public UIReplayLikeSlot? CreateSlot() => ReplaySlotPool.Copy<UIReplayLikeSlot>(m_baseLikeSlot, m_Grid);

    /// <summary>Shows or hides the no-favourites mark.</summary>
    public void SetNoData(bool isVisible) => m_objNoLikeData?.SetActive(isVisible);

    /// <summary>The select-all look and the delete button that goes with it.</summary>
    public void SetSelectButton(bool isAll)
    {
        m_isAll = isAll;
        m_btnDeleteAll?.SetActive(isAll);
        m_btnDeleteSelect?.SetActive(!isAll);
        m_objCheckOn?.SetActive(isAll);
    }

    /// <summary>Ticks or unticks every row.</summary>
    public void SetCheckBox(bool isAll)
    {
        foreach (var row in m_listSlots.Where(r => r.IsAlive()))
            row.SetCheckBox(isAll);
        SetSelectButton(isAll);
    }

    /// <summary>Select-all lights when every shown row is ticked.</summary>
    /// <remarks>Hidden pool rows are left out: after a shorter list they are unticked and would keep it dark for good.</remarks>
    public void SetSelectLikeSlot() => SetSelectButton(ShownSlots.All(r => r.IsCheckBox));

    /// <summary>Opens the rename popup for a favourite with its current title.</summary>
    public void SetFavroiteNamechange(string? defaultName, int index)
    {
        if (index == 0 || string.IsNullOrEmpty(defaultName) || !m_UIReplayPopupChangeName.IsAlive())
            return;
        m_UIReplayPopupChangeName.SetDefaultName(defaultName, index);
        m_UIReplayPopupChangeName.SetActive(true);
    }

    /// <summary>Select-all flips; either delete button asks for confirmation when a shown row is ticked.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnCheckBox)
        {
            SetCheckBox(!m_isAll);
            return;
        }
        if (go != m_btnDeleteSelect && go != m_btnDeleteAll)
            return;
        if (!ShownSlots.Any(r => r.IsCheckBox && r.SlotIndex != 0))
            return;
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReplayDelete, NoticeButtonType.CancelOk, SendDeleteSelectSlot, null, UIPopupLevel.Top);
    }

    /// <summary>Asks the manager to delete the shown, ticked favourites.</summary>
    public void SendDeleteSelectSlot()
    {
        var indexes = ShownSlots.Where(r => r.IsCheckBox && r.SlotIndex != 0).Select(r => r.SlotIndex).ToList();
        ReplayManager.Instance.SendDeleteFavoriteMatchReplayTurnsReq(indexes);
    }
}
