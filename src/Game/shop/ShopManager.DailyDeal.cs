using System.Collections;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Shop;

// The daily deals: the server's notice, the time left against the server clock, the due flag when the deals run out,
// and the refresh request, sent at once from the lobby's shop button or, while the shop is open, at most once a minute.
public partial class ShopManager
{
    /// <summary>Seconds between two refresh requests of the open shop.</summary>
    public const float Refresh_SendServerTIme = 60f;

    /// <summary>How often the time left is recomputed, in seconds.</summary>
    private const float DAILY_DEAL_TICK = 0.5f;

    /// <summary>How often a pending purchase is tested again before a refresh request, in seconds.</summary>
    private const float PURCHASE_POLL = 0.3f;

    private List<CDailyDealInfo>? m_listDailyDealInfos;
    private byte m_DailyDealVideoCount;
    private DateTime m_DailyDealExpirationTime = DateTime.MinValue;
    private TimeSpan m_DailyDealTimeSpan = TimeSpan.MinValue;
    private IEnumerator? m_DailyDealTimeCheckRoutine;
    private bool m_isRefreshDailyDeal;
    private float m_RefreshSendServerTime;
    private IEnumerator? m_RefreshSendServerRoutine;
    private bool m_isInitDailyDeal;

    /// <summary>The deals, one per slot; null before the first notice.</summary>
    public List<CDailyDealInfo>? ListDailyDeal => m_listDailyDealInfos;

    /// <summary>Refreshes after an ad already used today.</summary>
    public byte DailDealVideoCount => m_DailyDealVideoCount;

    /// <summary>Time left until the deals expire; the minimum time span before the first notice.</summary>
    public TimeSpan DailyDealTimeSpan => m_DailyDealTimeSpan;

    /// <summary>The expiry of the current deals, on the server clock; the minimum date-time before the first notice.</summary>
    public DateTime DailyDealExpirationTime => m_DailyDealExpirationTime;

    /// <summary>The deals are due for refresh; the lobby's shop button shows its marker meanwhile.</summary>
    public bool IsRefreshDailyDeal => m_isRefreshDailyDeal;

    /// <summary>The first daily-deal notice since login has arrived.</summary>
    public bool IsInitDailyDeal => m_isInitDailyDeal;

    // The routines live on the request hub: it lasts as long as the client, as these deals do, and ShopManager is no
    // component of its own.
    private static ScriptComponent RoutineOwner => GolfNetworkManager.Instance;

    /// <summary>Applies a daily-deal notice: a later notice replaces only the slots it carries.</summary>
    public void SetDailyDealInfos(GS2CProtocolData.CNotifyDailyDealInfos record)
    {
        ArgumentNullException.ThrowIfNull(record);
        m_isRefreshDailyDeal = false;
        m_DailyDealVideoCount = record.VideoCnt;
        m_DailyDealExpirationTime = record.ExpirationTime;
        if (!m_isInitDailyDeal)
        {
            m_isInitDailyDeal = true;
            m_listDailyDealInfos = record.DailyDealInfos;
        }
        else if (record.DailyDealInfos is { } infos)
        {
            if (m_listDailyDealInfos is null)
                m_listDailyDealInfos = infos;
            else
            {
                foreach (var info in infos)
                {
                    int at = m_listDailyDealInfos.FindIndex(d => d.Slot == info.Slot);
                    if (at >= 0)
                        m_listDailyDealInfos.RemoveAt(at);
                    m_listDailyDealInfos.Add(info);
                }
            }
        }
        UtilRoutine.PlayRoutine(ref m_DailyDealTimeCheckRoutine, DailyDealTimeCheckRoutine(), RoutineOwner);
    }

    /// <summary>The first deal of <paramref name="slot"/>; null without deals or without one of that slot.</summary>
    public CDailyDealInfo? GetDailyDealSlot(int slot) => m_listDailyDealInfos?.Find(d => d.Slot == slot);

    /// <summary>
    /// With true, opens the shop, asking the server first for fresh deals when they are due (the shop then opens on
    /// its answer); with false, marks the deals due and, while the shop is open, starts the paced refresh request.
    /// </summary>
    public void OpenShopOrSendRefreshDailyDeal(bool isOpenShop)
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnRefreshDailyDealAckOpenShopCallback = null;
        if (isOpenShop)
        {
            if (!m_isRefreshDailyDeal)
            {
                OnRefreshDailyDealAckOpenShop();
                return;
            }
            hub.OnRefreshDailyDealAckOpenShopCallback = OnRefreshDailyDealAckOpenShop;
            hub.SendRefreshDailyDealReq(false);
            return;
        }
        m_isRefreshDailyDeal = true;
        if (IsShopOpen)
            UtilRoutine.PlayRoutine(ref m_RefreshSendServerRoutine, RefreshSendServerRoutine(), RoutineOwner);
    }

    /// <summary>Opens the shop once the deals are fresh: the lobby switches to it and the shop screen opens.</summary>
    public void OnRefreshDailyDealAckOpenShop() => OpenShop();

    /// <summary>Asks for fresh deals after the player watched the ad.</summary>
    public void ShowVideoDailyRefresh() => GolfNetworkManager.Instance.SendRefreshDailyDealReq(true);

    /// <summary>Recomputes the time left every half second; at the expiry marks the deals due and ends.</summary>
    public IEnumerator DailyDealTimeCheckRoutine()
    {
        m_DailyDealTimeSpan = m_DailyDealExpirationTime - CNetworkManager.Instance.ServerTime;
        yield return Wait.Seconds(DAILY_DEAL_TICK);
        while (m_DailyDealTimeSpan > TimeSpan.Zero)
        {
            m_DailyDealTimeSpan = m_DailyDealExpirationTime - CNetworkManager.Instance.ServerTime;
            yield return Wait.Seconds(DAILY_DEAL_TICK);
        }
        m_DailyDealTimeCheckRoutine = null;
        OpenShopOrSendRefreshDailyDeal(false);
    }

    /// <summary>
    /// Sends the refresh request of the open shop once the minute since the last one has passed and no purchase is
    /// pending, unless fresh deals came meanwhile.
    /// </summary>
    public IEnumerator RefreshSendServerRoutine()
    {
        float ahead = m_RefreshSendServerTime - TimeHelper.time;
        if (ahead > 0f)
            yield return Wait.Seconds(ahead);
        while (IsPurchase)
            yield return Wait.Seconds(PURCHASE_POLL);
        m_RefreshSendServerRoutine = null;
        m_RefreshSendServerTime = TimeHelper.time + Refresh_SendServerTIme;
        // The lobby's shop button asks at once and may have been answered during the wait: the server refuses a
        // refresh of deals that have not run out, and that refusal sends the player home.
        if (IsShopOpen && m_isRefreshDailyDeal)
            GolfNetworkManager.Instance.SendRefreshDailyDealReq(false);
    }

    private static bool IsShopOpen => TemplateManager.IfMade(() => TemplateManager.panelShop) is { IsActive: true };

    // The logout's share: both routines stop and every field goes back to its start, but not the pacing time, so a
    // quick sign-in again cannot send a refresh sooner than a minute after the last.
    private void ClearDailyDeal()
    {
        if (GolfNetworkManager.Instance_noneCreate is { } hub)
        {
            UtilRoutine.ClearRoutine(ref m_DailyDealTimeCheckRoutine, hub);
            UtilRoutine.ClearRoutine(ref m_RefreshSendServerRoutine, hub);
        }
        m_DailyDealTimeCheckRoutine = null;
        m_RefreshSendServerRoutine = null;
        m_listDailyDealInfos = null;
        m_DailyDealVideoCount = 0;
        m_DailyDealExpirationTime = DateTime.MinValue;
        m_DailyDealTimeSpan = TimeSpan.MinValue;
        m_isRefreshDailyDeal = false;
        m_isInitDailyDeal = false;
    }
}
