using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Quests;

/// <summary>
/// The quest list of the quest page: the timed quests under the campaign header and its countdown, the normal quests,
/// locked rows for the premium-pass quests without the pass, and the row counting down to the next refill. Rows are
/// kept by quest id, so a quest keeps its row across refreshes, and a row whose quest left is reused.
/// </summary>
/// <remarks>Main thread only. Row order comes from the row names, which the grid sorts.</remarks>
public class PanelPopupQuestList : SceneBehaviourObject
{
    /// <summary>The colour of normal rows' name and colour mark.</summary>
    public Color m_colorNormalQuest = Color.White;

    /// <summary>The colour of timed rows' name and colour mark.</summary>
    public Color m_colorSpecialQuest = Color.White;

    /// <summary>The row template, hidden.</summary>
    public QuestListSlot? m_baseQuestListSlot;

    /// <summary>The refill-wait row.</summary>
    public QuestListSlotCollected? m_QuestListSlotCollected;

    /// <summary>The list's scrolling area.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>Holds the rows, sorted by name.</summary>
    public UIGrid? m_Grid;

    /// <summary>The plain header.</summary>
    public UILabel? m_labelHeader;

    /// <summary>The campaign header.</summary>
    public SceneObject? m_objTimeQuestHeader;

    /// <summary>The campaign's name, or the time-left title after its cycle.</summary>
    public UILabel? m_labelTimeQuestHeader;

    /// <summary>The campaign countdown.</summary>
    public UILabel? m_labelTime;

    /// <summary>Quests held against the cap.</summary>
    public UILabel? m_labelQuestInProgress;

    /// <summary>Rows made for normal quests.</summary>
    public List<QuestListSlot?> m_listNormalQuestSlots = [];

    /// <summary>Rows made for timed quests.</summary>
    public List<QuestListSlot?> m_listTimeQuestSlots = [];

    /// <summary>Locked premium rows.</summary>
    public List<QuestListSlot?> m_listPremiumQuestSlots = [];

    private IEnumerator? m_TimeUpdateRoutine;
    private int m_TimeQuestIndex;
    private int m_NormalQuestIndex;
    private bool m_isMade;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        _Make();
    }

    private void _Make()
    {
        if (m_isMade)
            return;
        m_isMade = true;
        UITools.SetActive(m_baseQuestListSlot?._sceneObject, false);
        if (m_QuestListSlotCollected.IsAlive())
        {
            m_QuestListSlotCollected._sceneObject.Name = UIUtility.GetSortName((int)CommonDefine.QuestTypes.CompleteQuest);
            m_QuestListSlotCollected.SetParent(_transform);
            m_QuestListSlotCollected.SetActive(false);
        }
    }

    /// <summary>Rebuilds the list; with <paramref name="isRefresh"/> false the list also scrolls back to its start.</summary>
    public void RefreshSlot(bool isRefresh)
    {
        _Make();
        RefreshSlotCollected();
        RefreshSlotTimeQuest();
        RefreshSlotNormalQuest();
        RefreshSlotPremiumQuest();
        m_Grid?.Reposition();
        if (!isRefresh)
            m_ScrollView?.ResetPosition();
        var quests = QuestManager.Instance;
        if (m_labelQuestInProgress.IsAlive())
            m_labelQuestInProgress.Text = LocalizeUtility.LocalizeFormat("QuestInProgress", quests.GetTimeQuestCount() + quests.GetNormalQuestCount(), quests.GetQuestMaxCount(quests.GetTimeQuestCount() < 1));
    }

    /// <summary>The refill-wait row: in the grid while the refill is waited for, else put aside.</summary>
    public void RefreshSlotCollected()
    {
        if (!m_QuestListSlotCollected.IsAlive())
            return;
        bool show = QuestManager.Instance.IsNextQuestRefillTimeShow();
        m_QuestListSlotCollected.SetParent(show && m_Grid.IsAlive() ? m_Grid.Transform : _transform);
        m_QuestListSlotCollected.SetActive(show);
    }

    /// <summary>The timed rows; the number filled.</summary>
    public int RefreshSlotTimeQuest()
    {
        int count = _Fill(m_listTimeQuestSlots, QuestManager.Instance.ListTimeQuest, false, m_colorSpecialQuest);
        if (count == 0)
        {
            foreach (var slot in m_listTimeQuestSlots)
                UITools.SetActive(slot?._sceneObject, false);
            SetTimeQuestHeader(false);
            return 0;
        }
        SetTimeQuestHeader(true);
        return count;
    }

    /// <summary>The normal rows, premium-pass quests after the others; the number filled.</summary>
    public int RefreshSlotNormalQuest()
    {
        var quests = QuestManager.Instance.ListNormalQuest.OrderBy(q => q.IsPremiumQuest ? 1 : 0).ToList();
        return _Fill(m_listNormalQuestSlots, quests, true, m_colorNormalQuest);
    }

    // Rows keep their quest by id; rows whose quest left are the spares the remaining quests take, then new rows.
    // Takes the quests it places out of quests, so a caller counts what it filled by the answer.
    private int _Fill(List<QuestListSlot?> slots, List<QuestData> quests, bool isNormal, Color color)
    {
        int count = 0;
        var spare = new List<QuestListSlot>();
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.IsAlive())
            {
                slot = CreateSlot(isNormal, false);
                slots[i] = slot;
                if (slot is null)
                    continue;
            }
            int at = quests.FindIndex(q => q.QuestID == slot.QuestID && slot.QuestID != 0);
            if (at >= 0)
            {
                slot.SetActive(true);
                slot.SetSlotInfo(i, quests[at], color);
                quests.RemoveAt(at);
                count++;
            }
            else
            {
                slot.SetActive(false);
                spare.Add(slot);
            }
        }
        for (int j = 0; j < quests.Count; j++)
        {
            var slot = j < spare.Count ? spare[j] : CreateSlot(isNormal, false);
            if (slot is null)
                continue;
            if (j >= spare.Count)
                slots.Add(slot);
            slot.SetActive(true);
            slot.SetSlotInfo(j, quests[j], color);
            count++;
        }
        return count;
    }

    /// <summary>
    /// The locked premium rows: gone with the pass; without it one row per premium-pass quest, rebuilt whenever that
    /// number changes so that no row keeps an old quest's rewards.
    /// </summary>
    public int RefreshSlotPremiumQuest()
    {
        var quests = QuestManager.Instance;
        var premium = quests.ListPremiumQuest;
        if (premium.Count > 0 && !quests.IsPremium && m_listPremiumQuestSlots.Count == premium.Count && m_listPremiumQuestSlots.TrueForAll(s => s.IsAlive()))
        {
            for (int i = 0; i < premium.Count; i++)
                m_listPremiumQuestSlots[i]!.SetPremiumSlotInfo(premium[i]);
            return m_listPremiumQuestSlots.Count;
        }
        foreach (var slot in m_listPremiumQuestSlots)
        {
            if (slot.IsAlive())
                slot._sceneObject.DestroyImmediate();
        }
        m_listPremiumQuestSlots.Clear();
        if (premium.Count == 0 || quests.IsPremium)
            return 0;
        foreach (var quest in premium)
        {
            if (CreateSlot(false, true) is not { } slot)
                continue;
            slot.SetPremiumSlotInfo(quest);
            m_listPremiumQuestSlots.Add(slot);
        }
        return m_listPremiumQuestSlots.Count;
    }

    /// <summary>The header: the plain one, or the campaign's with its countdown.</summary>
    public void SetTimeQuestHeader(bool isTimeQuest)
    {
        UtilRoutine.ClearRoutine(ref m_TimeUpdateRoutine, this);
        UITools.SetActive(m_labelHeader?.SceneObject, !isTimeQuest);
        UITools.SetActive(m_objTimeQuestHeader, isTimeQuest);
        if (isTimeQuest)
        {
            UITools.SetActive(m_labelQuestInProgress?.SceneObject, false);
            if (m_labelTimeQuestHeader.IsAlive())
                m_labelTimeQuestHeader.Text = _CampaignName();
            if (_activeInHierarchy)
                UtilRoutine.PlayRoutine(ref m_TimeUpdateRoutine, TimeUpdateRoutine(), this);
        }
        else
            UITools.SetActive(m_labelQuestInProgress?.SceneObject, true);
    }

    private static string _CampaignName() => LocalizeUtility.Localize(DataManager.Instance.GetQuestConfig<string>("TimedQuestCampaign_Name"));

    private IEnumerator TimeUpdateRoutine()
    {
        if (!m_labelTime.IsAlive())
            yield break;
        var quests = QuestManager.Instance;
        while (quests.TimeQuestCycleTimeSpan > TimeSpan.Zero)
        {
            m_labelTime.Text = UIUtility.GetTimeString(quests.TimeQuestCycleTimeSpan);
            yield return null;
        }
        var waitEnd = quests.TimeQuestCycleEndTime.AddMinutes(DataManager.Instance.GetQuestConfig<int>("TimedQuest_RewardRetrievalExtension_Minute"));
        if (m_labelTimeQuestHeader.IsAlive())
            m_labelTimeQuestHeader.Text = LocalizeUtility.Localize("Quest_LeftTime");
        while (waitEnd > CNetworkManager.Instance.ServerTime)
        {
            m_labelTime.Text = UIUtility.GetTimeString(waitEnd - CNetworkManager.Instance.ServerTime);
            yield return new WaitSeconds(1f);
        }
        if (m_labelTimeQuestHeader.IsAlive())
            m_labelTimeQuestHeader.Text = _CampaignName();
        m_TimeUpdateRoutine = null;
    }

    /// <summary>A new row from the template, named for its place in the order; none without the template or its row component.</summary>
    public QuestListSlot? CreateSlot(bool isNormal, bool isPremiumSlot)
    {
        if (!m_baseQuestListSlot.IsAlive() || !m_Grid.IsAlive())
            return null;
        var copy = m_baseQuestListSlot._sceneObject.Clone(m_Grid.Transform);
        int n = isPremiumSlot ? (int)CommonDefine.QuestTypes.PremiumQuest
            : isNormal ? (int)CommonDefine.QuestTypes.NormalQuest + m_NormalQuestIndex++ : (int)CommonDefine.QuestTypes.TimeQuest + m_TimeQuestIndex++;
        copy.Name = UIUtility.GetSortName(n);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.SetActive(true);
        if (copy.GetComponent<QuestListSlot>() is { } slot)
            return slot;
        copy.DestroyImmediate();
        return null;
    }
}
