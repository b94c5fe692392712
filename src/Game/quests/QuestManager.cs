using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Quests;

/// <summary>
/// The client's copy of the quest system as the game server pushes it: normal and timed quests with the free changes
/// left, the daily gifts with their timers, the quest chest and the quest pass; it merges the pushes, keeps four
/// countdowns against the server clock, and answers the screens' queries.
/// </summary>
/// <remarks>
/// Main thread only. One per host, on an object of its own kept across scene loads; its countdowns are routines of
/// that object. Claims and changes are sent by the screens; their effect comes back as pushes.
/// </remarks>
public partial class QuestManager : SceneSingleton<QuestManager>
{
    private readonly List<QuestData> m_listNormalQuest = [];
    private readonly List<QuestData> m_listTimeQuest = [];
    private readonly List<DailyGiftData> m_listDailyGift = [];
    private readonly List<QuestData> m_queueProgressQuest = [];

    /// <summary>Normal quests a player can hold.</summary>
    public int m_NormalQuestMaxCount = 4;

    /// <summary>Timed quests a player can hold; 0 outside the timed campaign.</summary>
    public int m_TimeQuestMaxCount = 2;

    /// <summary>Normal quests the premium pass adds.</summary>
    public int m_PremiumPassQuestAddCount = 5;

    /// <summary>Daily gifts a day.</summary>
    public int m_DailyGiftMaxCount = 3;

    /// <summary>Minutes between daily gifts.</summary>
    public int m_DailyGiftWaitMinute = 240;

    /// <summary>Free quest changes left today.</summary>
    public int m_ChangeQuestFreeChance = 1;

    /// <summary>Free quest changes a day.</summary>
    public int m_ChangeQuestFreeChanceMax = 1;

    /// <summary>The currency of a paid quest change, an <see cref="ECostType"/> value.</summary>
    public int m_ChangeQuestCostType;

    /// <summary>The price of a paid quest change.</summary>
    public int m_ChangeQuestPrice;

    /// <summary>The last quest chest push; none since the last reset.</summary>
    public GS2CProtocolData.CNotifyQuestChestInfo? m_QuestChestInfo;

    private bool m_isQuestChestInfo;
    private bool m_isQuestInfo;
    private bool m_isDailyGiftInfo;

    /// <summary>Keeps the manager for the whole run: its state outlives every scene.</summary>
    public override void OnAwake() => SceneObject.KeepAcrossLoads();

    /// <summary>Merges a quest push; the first since the last reset loads the configuration and refreshes no screen.</summary>
    public void SetQuestInfos(GS2CProtocolData.CNotifyQuestInfos_V2? packet)
    {
        if (packet is null)
            return;
        bool refresh = true;
        if (!m_isQuestInfo)
        {
            m_isQuestInfo = true;
            LoadData();
            refresh = false;
        }
        foreach (var entry in packet.QuestInfos ?? [])
        {
            if (entry is null)
                continue;
            switch (entry.QuestCampaignType)
            {
                case EQuestCampaignType.Timed:
                    SetTimeQuestInfo(entry, refresh);
                    break;
                case EQuestCampaignType.Normal:
                    SetNormalQuestInfo(entry, refresh);
                    break;
                default:
                    RemoveQuestInfos(entry);
                    break;
            }
        }
        m_ChangeQuestFreeChance = packet.DailyFreeChangeCnt;
        StartNormalQuestRefillTimeRoutine(packet.NextNormalRefillTime);
        StartTimeQuestRoutine(packet.NextTimedRefillTime);
        if (refresh)
            UIPopupPanelManager.Instance.RefreshQuestInfo();
    }

    /// <summary>Keeps the quest chest push; every push after the first since the last reset refreshes the pass summary.</summary>
    public void SetQuestChestInfo(GS2CProtocolData.CNotifyQuestChestInfo? packet)
    {
        m_QuestChestInfo = packet;
        if (!m_isQuestChestInfo)
        {
            m_isQuestChestInfo = true;
            return;
        }
        UIPopupPanelManager.Instance.RefreshQuestChest();
    }

    /// <summary>Reads the configuration: the caps, the change price, the daily gifts and the premium perks; closes the timed campaign outside its window.</summary>
    public void LoadData()
    {
        var data = DataManager.Instance;
        m_ChangeQuestCostType = data.GetQuestConfig<int>("ChangeQuest_Price_Unit");
        m_ChangeQuestPrice = data.GetQuestConfig<int>("ChangeQuest_Price");
        m_ChangeQuestFreeChanceMax = data.GetQuestConfig<int>("ChangeQuest_FreeChance_Max_Cnt");
        m_TimeQuestMaxCount = data.GetQuestConfig<int>("TimedQuest_Max_Cnt");
        int cycles = data.GetQuestConfig<int>("TimedQuest_Cycle_Limit");
        int cycleMinutes = data.GetQuestConfig<int>("TimedQuest_CycleInterval_Minute");
        string? start = data.GetQuestConfig<string>("TimedQuest_StartTime");
        m_DailyGiftMaxCount = data.GetQuestConfig<int>("DailyGift_Cnt");
        m_DailyGiftWaitMinute = data.GetQuestConfig<int>("DailyGift_Wait_Minute");
        m_NormalQuestMaxCount = data.GetQuestConfig<int>("NormalQuest_Max_Cnt");
        m_PremiumPassQuestAddCount = data.GetQuestPassConfig<int>("QuestPass_Premium_Perk_NormalQuestAdded_Cnt");
        m_UnlockVictroyChestReduce = data.GetQuestPassConfig<int>("QuestPass_Premium_Perk_ReduceVictoryChestUnlockTime_Percent") / 100f;
        if (!DateTime.TryParse(start, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var startTime)
            || startTime.AddMinutes((double)cycles * cycleMinutes) <= CNetworkManager.Instance.ServerTime)
            m_TimeQuestMaxCount = 0;
    }

    /// <summary>Resets the state at logout; the counts read from the configuration stay.</summary>
    public void Clear()
    {
        ClearNextGiftCollectableTimeRoutine();
        ClearGiftRefillTimeRoutine();
        ClearNormaQuestRefillTimeRoutine();
        ClearTimeQuestRoutine();
        StopAllRoutines();
        m_queueProgressQuest.Clear();
        ClearQuestPass();
        m_listNormalQuest.Clear();
        m_listTimeQuest.Clear();
        m_listDailyGift.Clear();
        m_QuestChestInfo = null;
        m_ChangeQuestFreeChance = 0;
        m_isQuestChestInfo = false;
        m_isQuestInfo = false;
    }

    /// <summary>Looks every quest's reference row up again after the tables were reloaded.</summary>
    public void RefreshRefData()
    {
        foreach (var quest in m_listNormalQuest.Concat(m_listTimeQuest))
            quest.RefreshRef();
    }

    /// <summary>The quest popup closed: the lobby's quest button recomputes its state.</summary>
    public void CloseQuestPopup() => UIPopupPanelManager.Instance.UpdateMainMenuQuestNoti();

    /// <summary>The normal quests shown: with a record, not waiting for the refill, premium-pass quests only for a holder of the pass.</summary>
    public List<QuestData> ListNormalQuest =>
        [.. m_listNormalQuest.Where(q => q.QuestInfo is not null && q.QuestState != EQuestState.RefillWaiting && (IsPremium || !q.IsPremiumQuest))];

    /// <summary>The timed quests shown: with a record, not waiting for the refill.</summary>
    public List<QuestData> ListTimeQuest => [.. m_listTimeQuest.Where(q => q.QuestInfo is not null && q.QuestState != EQuestState.RefillWaiting)];

    /// <summary>The premium-pass quests, in any state.</summary>
    public List<QuestData> ListPremiumQuest => [.. m_listNormalQuest.Where(q => q.IsPremiumQuest)];

    /// <summary>Normal quests under way or complete; a premium-pass quest counts only while the pass is held.</summary>
    public int GetNormalQuestCount() =>
        m_listNormalQuest.Count(q => q.QuestState is EQuestState.Progress or EQuestState.Complete && (!q.IsPremiumQuest || IsPremium));

    /// <summary>Timed quests under way or complete.</summary>
    public int GetTimeQuestCount() => m_listTimeQuest.Count(q => q.QuestState is EQuestState.Progress or EQuestState.Complete);

    /// <summary>The quests a player can hold: the normal cap, the premium addition while the perk applies, and the timed cap unless <paramref name="isNormaOnly"/>.</summary>
    public int GetQuestMaxCount(bool isNormaOnly) =>
        m_NormalQuestMaxCount + (IsPremiumActivation ? m_PremiumPassQuestAddCount : 0) + (isNormaOnly ? 0 : m_TimeQuestMaxCount);

    /// <summary>Whether the quest list shows its refill-wait row.</summary>
    public bool IsNextQuestRefillTimeShow()
    {
        int max = m_NormalQuestMaxCount + (IsPremiumActivation ? m_PremiumPassQuestAddCount : 0);
        int count = GetNormalQuestCount();
        if (IsPremiumActivation)
            return count < max;
        return count < max && m_listNormalQuest.Any(q => q.QuestState == EQuestState.RefillWaiting);
    }

    /// <summary>What waits to be taken: collectable daily gifts and completed quests of both kinds.</summary>
    public void GetQuestNotiCount(out int count) =>
        count = m_listDailyGift.Count(g => g.IsCollectable())
            + m_listNormalQuest.Count(q => q.QuestState == EQuestState.Complete)
            + m_listTimeQuest.Count(q => q.QuestState == EQuestState.Complete);

    /// <summary>What waits to be taken (<see cref="GetQuestNotiCount(out int)"/>).</summary>
    public int GetQuestNotiCount()
    {
        GetQuestNotiCount(out int count);
        return count;
    }

    /// <summary>Whether quest <paramref name="id"/> can be changed: -1 not a normal quest under way, 1 for free, 2 for the price, 0 when the price cannot be paid.</summary>
    public int ValidChangeQuest(int id)
    {
        if (m_listNormalQuest.Find(q => q.QuestID == id) is not { QuestState: EQuestState.Progress })
            return -1;
        if (m_ChangeQuestFreeChance > 0)
            return 1;
        return GolfAccountManager.Instance.CostCheck(m_ChangeQuestCostType, m_ChangeQuestPrice) ? 2 : 0;
    }

    /// <summary>Free quest changes left today.</summary>
    public int ChangeQuestFreeChance => m_ChangeQuestFreeChance;

    /// <summary>The currency of a paid change.</summary>
    public ECostType ChangeQuestCostType => (ECostType)m_ChangeQuestCostType;

    /// <summary>The price of a paid change.</summary>
    public int ChangeQuestPrice => m_ChangeQuestPrice;

    /// <summary>A quest push arrived since the last reset.</summary>
    public bool IsQuestInfo => m_isQuestInfo;

    /// <summary>Takes the oldest entry of the progress toast's queue; none when it is empty.</summary>
    public QuestData? DeQueueProgressQuest
    {
        get
        {
            if (m_queueProgressQuest.Count == 0)
                return null;
            var first = m_queueProgressQuest[0];
            m_queueProgressQuest.RemoveAt(0);
            return first;
        }
    }

    /// <summary>Entries waiting for the progress toast.</summary>
    public int GetQueueProgressQuestCount => m_queueProgressQuest.Count;

    /// <summary>Queues <paramref name="data"/> for the progress toast: with a record, with progress (or no target), once.</summary>
    public void AddProgressInfo(QuestData? data)
    {
        if (data?.QuestInfo is not { } info || (info.ProgressCnt == 0 && info.TargetProgressCnt >= 1) || m_queueProgressQuest.Contains(data))
            return;
        m_queueProgressQuest.Add(data);
    }

    /// <summary>Empties the progress toast's queue.</summary>
    public void ClearProgressInfo() => m_queueProgressQuest.Clear();

    /// <summary>One normal quest of a push: added when new, removed for the state None, else updated (and queued for the toast with <paramref name="isUIRefresh"/> unless it waits for the refill).</summary>
    public void SetNormalQuestInfo(CQuestInfo_V2? info, bool isUIRefresh)
    {
        if (info is null)
            return;
        var held = m_listNormalQuest.Find(q => q.QuestID == info.QuestID);
        if (held is null)
        {
            var added = new QuestData();
            added.SetQuestData(info, false);
            m_listNormalQuest.Add(added);
            return;
        }
        if (info.State == EQuestState.None)
        {
            RemoveNormalQuest(info);
            return;
        }
        held.SetQuestData(info, false);
        if (isUIRefresh && info.State != EQuestState.RefillWaiting)
            AddProgressInfo(held);
    }

    /// <summary>One timed quest of a push: as a normal one, but every update with <paramref name="isUIRefresh"/> is queued for the toast.</summary>
    public void SetTimeQuestInfo(CQuestInfo_V2? info, bool isUIRefresh)
    {
        if (info is null)
            return;
        var held = m_listTimeQuest.Find(q => q.QuestID == info.QuestID);
        if (held is null)
        {
            var added = new QuestData();
            added.SetQuestData(info, false);
            m_listTimeQuest.Add(added);
            return;
        }
        if (info.State == EQuestState.None)
        {
            RemoveTimeQuest(info);
            return;
        }
        held.SetQuestData(info, false);
        if (isUIRefresh)
            AddProgressInfo(held);
    }

    /// <summary>Removes the normal quest with <paramref name="info"/>'s id; true when one was removed.</summary>
    public bool RemoveNormalQuest(CQuestInfo_V2? info) => info is not null && _Remove(m_listNormalQuest, info.QuestID);

    /// <summary>Removes the timed quest with <paramref name="info"/>'s id; true when one was removed.</summary>
    public bool RemoveTimeQuest(CQuestInfo_V2? info) => info is not null && _Remove(m_listTimeQuest, info.QuestID);

    /// <summary>Removes the normal quest with <paramref name="info"/>'s id, or else the timed one.</summary>
    public void RemoveQuestInfos(CQuestInfo_V2? info)
    {
        if (!RemoveNormalQuest(info))
            RemoveTimeQuest(info);
    }

    /// <summary>The timed cycle ended: every timed quest not complete leaves.</summary>
    public void TimeoutTimeQuest()
    {
        foreach (var quest in m_listTimeQuest.Where(q => q.QuestState != EQuestState.Complete).ToList())
            _Remove(m_listTimeQuest, quest.QuestID);
    }

    private bool _Remove(List<QuestData> list, int questID)
    {
        int index = list.FindIndex(q => q.QuestID == questID);
        if (index < 0)
            return false;
        list.RemoveAt(index);
        return true;
    }
}
