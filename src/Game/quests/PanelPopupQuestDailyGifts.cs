using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>
/// A strip of the daily gifts placed inside a screen's template: one slot per gift in a grid whose cell width follows
/// the number of gifts, or, once every gift is taken, the next-gifts display counting down to the refill. It fills
/// itself when its owner asks.
/// </summary>
/// <remarks>Main thread only. Slots are made on demand and kept; surplus ones are hidden.</remarks>
public class PanelPopupQuestDailyGifts : SceneBehaviourObject
{
    /// <summary>The slots' grid.</summary>
    public UIGrid? m_Grid;

    /// <summary>The gift count the first cell width is for.</summary>
    public int m_DefaultQuestCount = 3;

    /// <summary>The grid's cell width for <see cref="m_DefaultQuestCount"/> gifts, one more, and so on.</summary>
    public List<float> m_listCellWidth = [];

    /// <summary>The slot template, hidden.</summary>
    public QuestDailyGiftSlot? m_baseGiftItem;

    /// <summary>The next-gifts display.</summary>
    public SceneObject? m_objNextGifts;

    /// <summary>The refill countdown.</summary>
    public UILabel? m_labelTime;

    /// <summary>The slots made so far.</summary>
    public List<QuestDailyGiftSlot?> m_listDailyGiftSlots = [];

    private IEnumerator? m_RefillRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        UITools.SetActive(m_baseGiftItem?._sceneObject, false);
    }

    /// <summary>Shows the gifts, or the refill countdown once every gift is taken.</summary>
    public void RefreshSlot()
    {
        if (!m_Grid.IsAlive())
            return;
        var gifts = QuestManager.Instance.ListDailyGift;
        UtilRoutine.ClearRoutine(ref m_RefillRoutine, this);
        if (gifts.Exists(g => g.StateType != CommonDefine.DailyGiftStateType.Collected))
            _FillSlots(gifts);
        else
            _ShowRefill();
    }

    private void _FillSlots(List<DailyGiftData> gifts)
    {
        UITools.SetActive(m_objNextGifts, false);
        int made = m_listDailyGiftSlots.Count;
        int count = gifts.Count;
        for (int i = 0; i < Math.Max(made, count); i++)
        {
            if (i >= made)
            {
                if (_CreateSlot() is { } added)
                {
                    added.SetSlotInfo(gifts[i]);
                    m_listDailyGiftSlots.Add(added);
                }
                continue;
            }
            var slot = m_listDailyGiftSlots[i];
            if (!slot.IsAlive())
            {
                slot = _CreateSlot();
                m_listDailyGiftSlots[i] = slot;
                if (slot is null)
                    continue;
            }
            if (i < count)
            {
                slot.SetActive(true);
                slot.SetSlotInfo(gifts[i]);
            }
            else
                slot.SetActive(false);
        }
        // Fewer gifts than the first width is for keep the width the grid has.
        int k = count - m_DefaultQuestCount;
        if (k >= 0 && k < m_listCellWidth.Count)
            m_Grid!.CellWidth = m_listCellWidth[k];
        m_Grid!.Reposition();
    }

    private QuestDailyGiftSlot? _CreateSlot()
    {
        if (!m_baseGiftItem.IsAlive())
            return null;
        var copy = m_baseGiftItem._sceneObject.Clone(m_Grid!.Transform);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(true);
        if (copy.GetComponent<QuestDailyGiftSlot>() is { } slot)
            return slot;
        copy.DestroyImmediate();
        return null;
    }

    private void _ShowRefill()
    {
        foreach (var slot in m_listDailyGiftSlots)
            UITools.SetActive(slot?._sceneObject, false);
        UITools.SetActive(m_objNextGifts, true);
        UtilRoutine.PlayRoutine(ref m_RefillRoutine, RefillRoutine(), this);
    }

    // At zero the label keeps its last text; the strip waits for its next refresh.
    private IEnumerator RefillRoutine()
    {
        if (!m_labelTime.IsAlive())
            yield break;
        while (QuestManager.Instance.NextGiftRefillTimeSpan > TimeSpan.Zero)
        {
            m_labelTime.Text = UIUtility.GetTimeString(QuestManager.Instance.NextGiftRefillTimeSpan);
            yield return null;
        }
        m_RefillRoutine = null;
    }
}
