using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

// The tier row, the gauge strip, the bonus bank slot, the scroll to a tier and the pinned preview. Slots are kept and
// reused for other tiers; a row rebuild records the scroll view's origin that every scroll to a tier starts from.
public partial class UIPopupQuestPass
{
    /// <summary>The spring strength of a scroll to a tier.</summary>
    public const float MOVE_STRENGTH = 15f;

    /// <summary>Rebuilds the row: the slots reused in order, one per tier, then the strip, the bank and the layout.</summary>
    public void MakeSlot()
    {
        if (!m_baseItem.IsAlive())
            return;
        for (int i = m_listRewardSlots.Count - 1; i >= 0; i--)
        {
            if (!m_listRewardSlots[i].IsAlive())
                m_listRewardSlots.RemoveAt(i);
            else
                m_listRewardSlots[i]._sceneObject.SetActive(false);
        }
        if (QuestManager.Instance.ListQuestPassTierInfos is not { Count: > 0 } tiers)
            return;
        int position = 0;
        foreach (var tier in tiers)
        {
            if (tier is null)
                continue;
            UIQuestPassRewardSlot? slot;
            if (position < m_listRewardSlots.Count)
                slot = m_listRewardSlots[position];
            else
            {
                slot = CreateSlot(position);
                if (slot is null)
                    continue;
                m_listRewardSlots.Add(slot);
            }
            position++;
            slot._sceneObject.SetActive(true);
            slot.SetSlotData(tier);
        }
        CreateTierGauge();
        RefreshQuestPassBonusBank();
        m_Table?.Reposition();
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView.ResetPosition();
            m_OriItemViewPos = m_ScrollView.Transform.LocalPosition;
        }
    }

    /// <summary>A new slot from the row template, named for its place; none without a slot component.</summary>
    public UIQuestPassRewardSlot? CreateSlot(int index)
    {
        if (!m_baseItem.IsAlive() || !m_Table.IsAlive())
            return null;
        return UIUtility.CloneInactive<UIQuestPassRewardSlot>(m_baseItem, m_Table.Transform, UIUtility.GetSortName(index));
    }

    /// <summary>Every live slot looks its tier up again and redraws in place; then the bank.</summary>
    public void RefreshSlot()
    {
        foreach (var slot in m_listRewardSlots)
        {
            if (slot.IsAlive())
                slot.RefreshUI(false, null);
        }
        RefreshQuestPassBonusBank();
    }

    /// <summary>Rebuilds the gauge strip: one piece and one marker per tier entry.</summary>
    public void CreateTierGauge()
    {
        if (!decoGaugeGO.IsAlive() || !levelGaugeGO.IsAlive() || !decoGrid.IsAlive() || !levelGrid.IsAlive())
            return;
        foreach (var piece in decoGaugeList)
        {
            if (piece.IsAlive())
                piece.SceneObject.DestroyImmediate();
        }
        foreach (var marker in tierLevelList)
        {
            if (marker.IsAlive())
                marker.SceneObject.DestroyImmediate();
        }
        decoGaugeList.Clear();
        tierLevelList.Clear();
        decoGrid.SceneObject.SetActive(true);
        levelGrid.SceneObject.SetActive(true);
        int count = QuestManager.Instance.ListQuestPassTierInfos?.Count ?? 0;
        for (int index = 0; index < count; index++)
        {
            var deco = _Place(decoGaugeGO, decoGrid, index);
            var level = _Place(levelGaugeGO, levelGrid, index);
            if (deco.GetComponent<UIQuestPassDecoGauge>() is { } piece)
            {
                piece.SetData(index);
                decoGaugeList.Add(piece);
            }
            if (level.GetComponent<UIQuestPassTierLevel>() is { } marker)
            {
                marker.SetData(index);
                tierLevelList.Add(marker);
            }
            deco.SetActive(true);
            level.SetActive(true);
        }
        decoGrid.Reposition();
        levelGrid.Reposition();
    }

    private static SceneObject _Place(SceneObject template, UIGrid grid, int index)
    {
        var copy = template.Clone(grid.Transform);
        copy.Name = UIUtility.GetSortName(index);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }

    /// <summary>The bonus bank slot redrawn; its popup shows once per season and device, at the first refresh with every tier reached.</summary>
    public void RefreshQuestPassBonusBank()
    {
        if (!m_QuestPassBonusBank.IsAlive())
            return;
        var quests = QuestManager.Instance;
        bool show = false;
        if (quests.IsCompleteQuestPassTier() && m_UIPopupQuestPassBankBonus.IsAlive() && quests.QuestPassBonusBank is not null
            && quests.IsQuestPassSeasonOn && m_BonusBankSeason != quests.QuestPassSeasonNum)
        {
            SetBounsBankSeason(quests.QuestPassSeasonNum);
            show = true;
        }
        m_QuestPassBonusBank.RefreshSlot();
        m_UIPopupQuestPassBankBonus?.SetActive(show);
    }

    /// <summary>Scrolls the row to the tier to look at first, when there is one.</summary>
    public void StartMoveSlot()
    {
        byte tier = QuestManager.Instance.GetStartMoveSlot();
        if (tier != 0)
            MoveShotcutTier(tier);
    }

    /// <summary>Springs the row so that the tier's left edge meets the view's, never past the start nor past the end of the row; tier 1 returns to the origin.</summary>
    public void MoveShotcutTier(byte tierID)
    {
        if (tierID == 0 || !m_ScrollView.IsAlive() || !m_Panel.IsAlive())
            return;
        if (!GetSlotPos(tierID, out float startX, out float width))
            return;
        m_ScrollView.isScroll = false;
        var origin = m_OriItemViewPos;
        var target = origin;
        if (tierID != 1)
        {
            float bank = m_QuestPassBonusBank.IsAlive() && m_QuestPassBonusBank._sceneObject.ActiveSelf ? m_QuestPassBonusBank.Width : 0f;
            float content = bank + width * m_listRewardSlots.Count;
            float left = startX - width * 0.5f;
            float view = m_Panel.FinalClipRegion.Z;
            target.X = view > content - left ? view - content + origin.X : MathF.Min(origin.X - left, origin.X);
        }
        var spring = SpringPanel.Begin(m_ScrollView.SceneObject, target, MOVE_STRENGTH);
        spring.OnFinished = OnFinishMoveScroll;
    }

    /// <summary>The slot of <paramref name="tierID"/>, or the first slot: its local x and width; false without slots or table.</summary>
    public bool GetSlotPos(byte tierID, out float startX, out float width)
    {
        startX = 0f;
        width = 0f;
        var live = m_listRewardSlots.Where(static s => s.IsAlive()).ToList();
        if (live.Count == 0 || !m_Table.IsAlive())
            return false;
        var slot = live.Find(s => s.TierID == tierID) ?? live[0];
        width = slot.Width;
        startX = slot._transform.LocalPosition.X;
        return true;
    }

    /// <summary>A scroll to a tier ends: dragging allowed again, the spring off, the preview updated.</summary>
    public void OnFinishMoveScroll()
    {
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView.isScroll = true;
            m_ScrollView.DisableSpring();
        }
        SetShotcutTier(m_Panel);
    }

    /// <summary>The pinned preview shows the next shortcut tier after the last one in view; hidden when there is none.</summary>
    public void SetShotcutTier(UIPanel? panel)
    {
        if (!m_ShortcutTier.IsAlive())
            return;
        if (!m_Panel.IsAlive() || m_listRewardSlots.Count == 0)
        {
            m_ShortcutTier._sceneObject.SetActive(false);
            return;
        }
        byte lastView = 0;
        foreach (var slot in m_listRewardSlots)
        {
            if (slot.IsAlive() && slot._sceneObject.ActiveInHierarchy && slot.Widget.IsAlive() && _IsVisible(m_Panel, slot.Widget) && slot.TierID > lastView)
                lastView = slot.TierID;
        }
        var info = lastView == 0 ? null : QuestManager.Instance.GetQuestPassShortcut(lastView);
        m_ShortcutTier._sceneObject.SetActive(info is not null);
        if (info is not null)
            m_ShortcutTier.SetSlotData(info);
    }

    // The widget lies across the panel's clip region, left to right.
    private static bool _IsVisible(UIPanel panel, UIWidget widget)
    {
        var p = panel.WorldCorners;
        var w = widget.WorldCorners;
        float pLeft = MathF.Min(p[0].X, p[2].X), pRight = MathF.Max(p[0].X, p[2].X);
        float wLeft = MathF.Min(w[0].X, w[2].X), wRight = MathF.Max(w[0].X, w[2].X);
        return wRight > pLeft && wLeft < pRight;
    }
}
