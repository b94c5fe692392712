using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

/// <summary>The Recently tab: one slot per recent match, newest first, and the one turn list that opens under a slot.</summary>
/// <remarks>Main thread only; slots are made on demand and reused.</remarks>
public class UIReplayRecently : SceneBehaviourObject
{
    /// <summary>Shown when there is no recent match.</summary>
    public SceneObject? m_objNoRecentlyData;

    /// <summary>The slot template, hidden.</summary>
    public SceneObject? m_baseRecentlySlot;

    /// <summary>The scroll view of the slots.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The table that stacks the slots.</summary>
    public UITable? m_Table;

    /// <summary>The turn list.</summary>
    public UIReplayRecentlyTurnInfoList? m_TurnInfoList;

    /// <summary>The slots made, reused across rebuilds.</summary>
    [NotCloned]
    public List<UIReplayRecentlySlot> m_listSlots = new();

    private Vector3 m_OriItemViewPos;

    /// <summary>The slots shown.</summary>
    public IEnumerable<UIReplayRecentlySlot> ShownSlots => m_listSlots.Where(s => s.IsAlive() && s._activeSelf);

    /// <inheritdoc />
    protected override void Wake() => m_baseRecentlySlot?.SetActive(false);

    /// <inheritdoc />
    public override void SetActive(bool state)
    {
        _sceneObject.SetActive(state);
        if (!state)
        {
            HideTurnInfoList(null);
            return;
        }
        PanelPopupReplay.Shown?.SetVisibleLodingIcon(false, false);
        HideTurnInfoList(null);
        MakeSlot();
    }

    /// <summary>Rebuilds the slots from the recent list.</summary>
    public void MakeSlot()
    {
        if (!ReplaySlotPool.Rebuild(m_listSlots, m_baseRecentlySlot, ReplayManager.Instance.ListMatchReplayInfos, CreateSlot,
            (slot, entry, i) => slot.SetSlotData(entry, i), SetNoData))
            return;
        m_Table?.Reposition();
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView.ResetPosition();
            m_OriItemViewPos = m_ScrollView.Transform.LocalPosition;
        }
    }

    /// <summary>Refreshes every slot's like mark, then the open turn list's.</summary>
    public void RefreshUI()
    {
        foreach (var slot in m_listSlots.Where(s => s.IsAlive()))
            slot.RefreshUI(null);
        if (m_TurnInfoList.IsAlive() && m_TurnInfoList._activeSelf)
            m_TurnInfoList.RefreshUI();
    }

    /// <summary>Fills the turn list from the current record and hangs it under <paramref name="slot"/>.</summary>
    public void SetTurnInfoList(UIReplayRecentlySlot? slot)
    {
        OnFinishMoveScroll();
        if (!m_TurnInfoList.IsAlive() || !slot.IsAlive() || (m_TurnInfoList._activeSelf && m_TurnInfoList.Transform.Parent == slot.Transform))
            return;
        foreach (var s in m_listSlots.Where(s => s.IsAlive()))
            s.SetSelect(false, 0);
        if (!m_TurnInfoList.SetTurnList(slot))
            return;
        slot.SetSelect(true, m_TurnInfoList.GetListHeight());
        var t = m_TurnInfoList.Transform;
        t.SetParent(slot.Transform, false);
        t.LocalPosition = new Vector3(0f, -slot.OriBackHeight, 0f);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        m_Table?.Reposition();
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView.SceneObject.SetActive(false);
            m_ScrollView.SceneObject.SetActive(true);
        }
        MoveSlot(slot);
    }

    /// <summary>Closes the turn list and, with a slot given, scrolls back to it.</summary>
    public void HideTurnInfoList(UIReplayRecentlySlot? slot)
    {
        OnFinishMoveScroll();
        if (!m_TurnInfoList.IsAlive())
            return;
        foreach (var s in m_listSlots.Where(s => s.IsAlive()))
            s.SetSelect(false, 0);
        var t = m_TurnInfoList.Transform;
        t.SetParent(Transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        m_TurnInfoList.SetActive(false);
        m_Table?.Reposition();
        if (slot.IsAlive())
            MoveSlot(slot);
    }

    /// <summary>Springs the scroll view so that <paramref name="slot"/> comes to the top.</summary>
    public void MoveSlot(UIReplayRecentlySlot? slot)
    {
        if (!slot.IsAlive() || !m_ScrollView.IsAlive())
            return;
        m_ScrollView.isScroll = false;
        var target = m_OriItemViewPos - new Vector3(0f, slot.Transform.LocalPosition.Y + slot.OriBackHeight * 0.5f, 0f);
        var spring = SpringPanel.Begin(m_ScrollView.SceneObject, target, 8f);
        spring.OnFinished = OnFinishMoveScroll;
    }

    /// <summary>Ends a scroll to a slot: the spring stops and the content is pulled back inside its bounds.</summary>
    public void OnFinishMoveScroll()
    {
        if (!m_ScrollView.IsAlive())
            return;
        if (m_ScrollView.SceneObject.GetComponent<SpringPanel>() is { } spring)
            spring.Enabled = false;
        if (m_ScrollView.isScroll)
            return;
        m_ScrollView.isScroll = true;
        m_ScrollView.InvalidateBounds();
        m_ScrollView.RestrictWithinBounds(true);
    }

    /// <summary>Hides every slot, dropping those whose object is gone.</summary>
    public void HideSlots() => ReplaySlotPool.Hide(m_listSlots);

    /// <summary>Shows or hides the empty-list object.</summary>
    public void SetNoData(bool isVisible) => m_objNoRecentlyData?.SetActive(isVisible);

    /// <summary>A copy of the slot template under the table; null without one.</summary>
    public UIReplayRecentlySlot? CreateSlot() => ReplaySlotPool.Copy<UIReplayRecentlySlot>(m_baseRecentlySlot, m_Table);
}
