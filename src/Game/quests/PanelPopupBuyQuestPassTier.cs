using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>
/// The tier purchase popup: one row per tier product of the table, in table order, each with its tier count and
/// price. Rows lock when the tier sale ends while it is open; it closes itself when a purchase leaves nothing to buy.
/// </summary>
/// <remarks>Main thread only. Rows are rebuilt at every opening.</remarks>
public class PanelPopupBuyQuestPassTier : UIPopupPanel
{
    /// <summary>Seconds between two checks of the tier sale's end.</summary>
    public const float CHECK_SECONDS = 0.5f;

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The list.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The list's grid.</summary>
    public UIGrid? m_Grid;

    /// <summary>The row template.</summary>
    public SceneObject? m_baseItem;

    /// <summary>The rows made so far.</summary>
    public readonly List<UIBuyQuestPassTierSlot> m_listSlots = [];

    private IEnumerator? m_TimeCheckRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        UITools.SetActive(m_baseItem, false);
    }

    /// <summary>Builds the rows and watches the tier sale's end.</summary>
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        MakeSlot();
        UtilRoutine.PlayRoutine(ref m_TimeCheckRoutine, TimeCheckRoutine(), this);
    }

    /// <summary>Closes at once.</summary>
    public override void OnBackButton() => OutNow();

    /// <summary>One row per table row, reusing the rows made before.</summary>
    public void MakeSlot()
    {
        if (!m_baseItem.IsAlive())
            return;
        for (int i = m_listSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listSlots[i].IsAlive())
                m_listSlots.RemoveAt(i);
            else
                m_listSlots[i]._sceneObject.SetActive(false);
        }
        var rows = CReferenceManager.Instance.GetRefQuestBuyTierss();
        if (rows is not { Count: > 0 })
            return;
        int position = 0;
        foreach (var row in rows.Values)
        {
            if (UIUtility.SlotAt(m_listSlots, position, CreateSlot) is not { } slot)
                continue;
            position++;
            slot._sceneObject.SetActive(true);
            slot.SetSlotData(row);
        }
        m_Grid?.Reposition();
        m_ScrollView?.ResetPosition();
    }

    /// <summary>A new row from the template; none without its row component.</summary>
    public UIBuyQuestPassTierSlot? CreateSlot(int index)
    {
        if (!m_baseItem.IsAlive() || !m_Grid.IsAlive())
            return null;
        return UIUtility.CloneInactive<UIBuyQuestPassTierSlot>(m_baseItem, m_Grid.Transform, UIUtility.GetSortName(index));
    }

    /// <summary>Every half second while the tier sale runs; once it ends every row locks.</summary>
    public IEnumerator TimeCheckRoutine()
    {
        while (QuestManager.Instance.QuestPassTiersSaleEndTime > TimeSpan.Zero)
            yield return new WaitSeconds(CHECK_SECONDS);
        foreach (var slot in m_listSlots)
        {
            if (slot.IsAlive())
                slot.SetLock(true);
        }
        m_TimeCheckRoutine = null;
    }

    /// <summary>After a purchase: closes when no tier can be bought any more, else the rows redraw.</summary>
    public void RefreshUI()
    {
        if (!QuestManager.Instance.ValidBuyTier())
        {
            OnBackButton();
            return;
        }
        foreach (var slot in m_listSlots)
        {
            if (slot.IsAlive())
                slot.RefreshUI(null);
        }
    }

    /// <summary>The close button closes.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose)
            OnBackButton();
    }
}
