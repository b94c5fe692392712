using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Quests;

/// <summary>
/// The timed events the game server pushes (first purchase, gold consumption, notices, play points, ball use) and the
/// progress of the four kinds with reward tiers; answers whether an event runs, which ends first, which carry a badge,
/// and whether the events popup opens by itself today. It sends nothing; the events popup and its pages do.
/// </summary>
/// <remarks>
/// Main thread only. The lists and records of the pushes are kept by reference. A known event keeps the values it
/// first came with: a later list only adds events. The day marks are stored settings that outlive a logout; they
/// hold the whole UTC date of the device clock, and a mark of the older day-of-month form is read once and rewritten.
/// </remarks>
public class MultiEventManager : Singleton<MultiEventManager>
{
    /// <summary>The day the popup last opened by itself.</summary>
    public const string playerpref_AutoPopup_MultiEvent = "playerpref_autopopup_multi_event";

    /// <summary>The day the first-purchase event was last seen.</summary>
    public const string playerpref_Noti_FirstPurchase_MultiEvent = "playerpref_noti_first_purchase_multi_event";

    /// <summary>The day the gold-consumption event was last seen.</summary>
    public const string playerpref_GoldConsumption_MultiEvent = "playerpref_gold_consumption_multi_event";

    /// <summary>The prefix of a notice event's day mark; its EventID follows.</summary>
    public const string playerpref_Normal_MultiEvent = "playerpref_normal_multi_event";

    /// <summary>The day the play event was last seen.</summary>
    public const string playerpref_Play_MultiEvent = "playerpref_play_multi_event";

    /// <summary>The day the ball-consumption event was last seen.</summary>
    public const string playerpref_BallConsumption_MultiEvent = "playerpref_ballconsumption_multi_event";

    /// <summary>Every event known since the last clear.</summary>
    public List<CEventInfo> m_listEventInfos = [];

    /// <summary>The event notice has arrived since the last clear.</summary>
    public bool m_isEventInfo;

    private CEventInfo? m_firstPurchaseEventInfo;
    private CEventFirstPurchaseRewardInfo? m_firstPurchaseRewardInfo;
    private bool m_isFirstPurchaseAchieve;
    private CEventInfo? m_goldConsumptionEventInfo;
    private int m_goldConsumptionConsumeAmount;
    private List<CEventGoldConsumptionRewardInfo> m_goldConsumptionRewardInfos = [];
    private CEventInfo? m_playEventInfo;
    private int m_playPointAmount;
    private List<CEventPlayRewardInfo> m_playRewardInfos = [];
    private CEventInfo? m_ballConsumptionEventInfo;
    private int m_ballConsumptionConsumeAmount;
    private List<CEventBallConsumptionRewardInfo> m_ballConsumptionRewardInfos = [];

    /// <summary>The event notice has arrived since the last clear.</summary>
    public bool IsEventInfo => m_isEventInfo;

    /// <summary>The player has made the qualifying purchase.</summary>
    public bool IsFirstPurchaseAchieve => m_isFirstPurchaseAchieve;

    /// <summary>Every event known since the last clear.</summary>
    public List<CEventInfo> GetListEventInfos => m_listEventInfos;

    public CEventInfo? FirstPurchaseEventInfo => m_firstPurchaseEventInfo;

    public CEventFirstPurchaseRewardInfo? FirstPurchaseRewardInfo => m_firstPurchaseRewardInfo;

    public CEventInfo? GoldConsumptionEventInfo => m_goldConsumptionEventInfo;

    public int GoldConsumptionConsumeAmount => m_goldConsumptionConsumeAmount;

    public List<CEventGoldConsumptionRewardInfo> GoldConsumptionRewardInfos => m_goldConsumptionRewardInfos;

    public CEventInfo? PlayEventInfo => m_playEventInfo;

    public int PlayPointAmount => m_playPointAmount;

    public List<CEventPlayRewardInfo> PlayRewardInfos => m_playRewardInfos;

    public CEventInfo? BallConsumptionEventInfo => m_ballConsumptionEventInfo;

    public int BallConsumptionConsumeAmount => m_ballConsumptionConsumeAmount;

    public List<CEventBallConsumptionRewardInfo> BallConsumptionRewardInfos => m_ballConsumptionRewardInfos;

    /// <summary>Merges a pushed event list: the first after a clear is kept whole, later ones only add unknown events.</summary>
    public void SetEventInfos(List<CEventInfo>? infos)
    {
        m_isEventInfo = true;
        if (infos is null)
            return;
        if (m_listEventInfos.Count == 0)
            m_listEventInfos = infos;
        else
        {
            foreach (var info in infos)
            {
                if (info is not null && !m_listEventInfos.Exists(e => e is not null && e.EventID == info.EventID))
                    m_listEventInfos.Add(info);
            }
        }
        // A list that arrives after home's popups were queued still opens the day's popup once home is free.
        if (m_listEventInfos.Count > 0)
            DisplayPopupManager.Instance_noneCreate?.OfferLatePopups();
    }

    /// <summary>Keeps the first-purchase event.</summary>
    public void SetFirstPurchaseEventInfo(CEventInfo? info, CEventFirstPurchaseRewardInfo? reward, bool isAchieve) =>
        (m_firstPurchaseEventInfo, m_firstPurchaseRewardInfo, m_isFirstPurchaseAchieve) = (info, reward, isAchieve);

    /// <summary>Keeps the gold-consumption event.</summary>
    public void SetGoldConsumptionEventInfo(CEventInfo? info, int consumeAmount, List<CEventGoldConsumptionRewardInfo>? rewards) =>
        (m_goldConsumptionEventInfo, m_goldConsumptionConsumeAmount, m_goldConsumptionRewardInfos) = (info, consumeAmount, rewards ?? []);

    /// <summary>Keeps the play-points event.</summary>
    public void SetPlayEventInfo(CEventInfo? info, int playPointAmount, List<CEventPlayRewardInfo>? rewards) =>
        (m_playEventInfo, m_playPointAmount, m_playRewardInfos) = (info, playPointAmount, rewards ?? []);

    /// <summary>Keeps the ball-consumption event.</summary>
    public void SetBallConsumptionEvent(CEventInfo? info, int consumeAmount, List<CEventBallConsumptionRewardInfo>? rewards) =>
        (m_ballConsumptionEventInfo, m_ballConsumptionConsumeAmount, m_ballConsumptionRewardInfos) = (info, consumeAmount, rewards ?? []);

    /// <summary>Forgets every event and every kind's progress; the day marks stay.</summary>
    public void Clear()
    {
        m_listEventInfos = [];
        m_isEventInfo = false;
        m_isFirstPurchaseAchieve = false;
        m_firstPurchaseEventInfo = null;
        m_firstPurchaseRewardInfo = null;
        m_goldConsumptionEventInfo = null;
        m_playEventInfo = null;
        m_ballConsumptionEventInfo = null;
        m_goldConsumptionConsumeAmount = 0;
        m_playPointAmount = 0;
        m_ballConsumptionConsumeAmount = 0;
        m_goldConsumptionRewardInfos = [];
        m_playRewardInfos = [];
        m_ballConsumptionRewardInfos = [];
    }

    /// <summary>Badged events first, then the later start first within each group; in place.</summary>
    public void SortEventInfos()
    {
        var sorted = m_listEventInfos.OrderByDescending(e => e is not null && IsNoti(e)).ThenByDescending(e => e?.StartTime ?? DateTime.MinValue).ToList();
        m_listEventInfos.Clear();
        m_listEventInfos.AddRange(sorted);
    }

    /// <summary>The first stored event with <paramref name="eventID"/>; null when none.</summary>
    public CEventInfo? GetEventInfos(int eventID) => m_listEventInfos.Find(e => e is not null && e.EventID == eventID);

    /// <summary>Whether <paramref name="info"/> carries a badge: a reward waits, or it was not seen today.</summary>
    public bool IsNoti(CEventInfo? info)
    {
        if (info is null)
            return false;
        bool isReward = info.EventType switch
        {
            EEventType.FirstPurchase => m_firstPurchaseRewardInfo is { RewardedTime: null } && m_isFirstPurchaseAchieve,
            EEventType.GoldConsumption => m_goldConsumptionRewardInfos.Exists(r => r is not null && r.GoldStandization <= m_goldConsumptionConsumeAmount && r.RewardedTime is null),
            EEventType.Play => m_playRewardInfos.Exists(r => r is not null && r.PlayPointStandization <= m_playPointAmount && r.RewardedTime is null),
            EEventType.BallConsumption => m_ballConsumptionRewardInfos.Exists(r => r is not null && r.BallPointStandization <= m_ballConsumptionConsumeAmount && r.RewardedTime is null),
            _ => false,
        };
        if (isReward)
            return true;
        return DayMarkKey(info) is { } key && ReadDayMark(key) != Today;
    }

    /// <summary>Marks <paramref name="info"/> as seen today.</summary>
    public void SetDayNoti(CEventInfo? info)
    {
        if (DayMarkKey(info) is { } key)
            StoreDayMark(key, Today);
    }

    /// <summary>Some event runs and the player has reached the stage events are shown from.</summary>
    public bool IsEventActive()
    {
        if (!IsStageReached || m_listEventInfos.Count == 0)
            return false;
        var now = ServerTime;
        return m_listEventInfos.Exists(e => IsRunning(e, now));
    }

    /// <summary>Some stored event carries a badge, running or not.</summary>
    public bool IsMainHomeNoti()
    {
        bool any = false;
        foreach (var info in m_listEventInfos)
            any |= IsNoti(info);
        return any;
    }

    /// <summary>The running event that ends first, the earlier in the list on a tie; null when none runs.</summary>
    public CEventInfo? GetMainHomeLeftTimeEvent()
    {
        var now = ServerTime;
        CEventInfo? first = null;
        foreach (var info in m_listEventInfos)
        {
            if (IsRunning(info, now) && (first is null || info.EndTime < first.EndTime))
                first = info;
        }
        return first;
    }

    /// <summary>
    /// Whether the lobby opens the events popup by itself: switched on, the stage reached, the first home visit
    /// since start-up or logout, some event known and not yet opened so today. A true answer records today.
    /// </summary>
    public bool IsAutoPoup()
    {
        if (!IsAutoPopupDue())
            return false;
        StoreDayMark(playerpref_AutoPopup_MultiEvent, Today);
        return true;
    }

    /// <summary>The conditions of <see cref="IsAutoPoup"/> without recording today.</summary>
    public bool IsAutoPopupDue()
    {
        var data = DataManager.Instance;
        var account = GolfAccountManager.Instance;
        if (data.GetEventConfig<int>("AutoPopupOnoff") == 0 || !IsStageReached || account.InMainHomeCount > 1 || m_listEventInfos.Count == 0)
            return false;
        return ReadDayMark(playerpref_AutoPopup_MultiEvent) != Today;
    }

    /// <summary>Running: the Running state and an end after <paramref name="now"/>.</summary>
    public static bool IsRunning(CEventInfo? info, DateTime now) => info is { State: EEventState.Running } && (info.EndTime - now).TotalSeconds > 0;

    /// <summary>The day-mark key of <paramref name="info"/>'s kind; null for a kind without one.</summary>
    public static string? DayMarkKey(CEventInfo? info) => info?.EventType switch
    {
        EEventType.FirstPurchase => playerpref_Noti_FirstPurchase_MultiEvent,
        EEventType.GoldConsumption => playerpref_GoldConsumption_MultiEvent,
        EEventType.Normal => playerpref_Normal_MultiEvent + info.EventID.ToString(System.Globalization.CultureInfo.InvariantCulture),
        EEventType.Play => playerpref_Play_MultiEvent,
        EEventType.BallConsumption => playerpref_BallConsumption_MultiEvent,
        _ => null,
    };

    private static bool IsStageReached => GolfAccountManager.Instance.MaxUnlockStageID >= DataManager.Instance.GetEventConfig<int>("EventDisplayUnlockStageMin");

    private static DateTime ServerTime => CNetworkManager.Instance.ServerTime;

    private static int Today => PopupDayCheck.Of(GolfAccountManager.Instance.DetailServices.UtcNow);

    // A mark of the older day-of-month form is rewritten whole the first time it is read.
    private static int ReadDayMark(string key)
    {
        var settings = GameServices.Host.Settings;
        int stored = settings.GetInt(key);
        if (!PopupDayCheck.IsDayOfMonthOnly(stored))
            return stored;
        int upgraded = PopupDayCheck.Upgrade(stored, GolfAccountManager.Instance.DetailServices.UtcNow);
        StoreDayMark(key, upgraded);
        return upgraded;
    }

    private static void StoreDayMark(string key, int value)
    {
        var settings = GameServices.Host.Settings;
        settings.SetInt(key, value);
        settings.Save();
    }
}
