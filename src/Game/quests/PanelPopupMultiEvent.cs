using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Quests;

/// <summary>
/// The events popup: a left menu of the running events with their countdowns and badges, and the page of the selected
/// one. The kinds with progress ask the server for their details before their page shows, reusing an answer for
/// "EventPacketDelay" seconds; a claimed reward leads, after a guide notice, to the gift inbox.
/// </summary>
/// <remarks>
/// Main thread only. One instance for the application: its left items, the four request times and the preset
/// selection persist across openings. Items are matched to the running events by list position.
/// </remarks>
public class PanelPopupMultiEvent : UIPopupPanel
{
    /// <summary>The retargeting campaign's event, selected when the lobby opens the popup for a player it brought back.</summary>
    public const int RetargetEventID = 999;

    /// <summary>The first-purchase page.</summary>
    public UIFirstTimePaymentEvent? uiFirstTimePaymentEvent;

    /// <summary>The gold-consumption page.</summary>
    public UICumulativeGoldEvent? uiCumulativeGoldEvent;

    /// <summary>The notice page.</summary>
    public UINotiEvent? uiNotiEvent;

    /// <summary>The ball-use page.</summary>
    public UICumulativeBallEvent? uiCumulativeBallEvent;

    /// <summary>The play-points page.</summary>
    public UIPlayEvent? uiPlayEvent;

    /// <summary>The info overlay.</summary>
    public UIMultiEventPopupInfo? uiMultiEventPopupInfo;

    /// <summary>The close button.</summary>
    public SceneObject? btnClose;

    /// <summary>The hidden left item every item is made from.</summary>
    public SceneObject? baseLeftMenuItem;

    /// <summary>The left items' grid.</summary>
    public UIGrid? uiLeftGrid;

    /// <summary>The left menu's scroll view.</summary>
    public UIScrollView? uiLeftScrollView;

    /// <summary>The EventID to select at the next opening; -1 for none.</summary>
    public int m_firstSelectID = -1;

    /// <summary>The left items made so far.</summary>
    public readonly List<UIMultiEventLeftMenuBase> m_listLeftMenuSlot = [];

    /// <summary>Server time of the last first-purchase detail request; the minimum value for none.</summary>
    public DateTime m_firstPurchaseDelayTimeCheck = DateTime.MinValue;

    /// <summary>Server time of the last gold detail request.</summary>
    public DateTime m_GlodDelayTimeCheck = DateTime.MinValue;

    /// <summary>Server time of the last ball detail request.</summary>
    public DateTime m_BallDelayTimeCheck = DateTime.MinValue;

    /// <summary>Server time of the last play detail request.</summary>
    public DateTime m_PlayDelayTimeCheck = DateTime.MinValue;

    /// <summary>The selected event; null before the first selection.</summary>
    public CEventInfo? SelectedInfo { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        UITools.SetActive(baseLeftMenuItem, false);
        ButtonEventUtility.SetSafeClickEvent(btnClose, _ => OnBackButton());
    }

    /// <summary>Sets the event to select at the next opening.</summary>
    public void SetFirstSelectID(int firstID) => m_firstSelectID = firstID;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        MultiEventManager.Instance.SortEventInfos();
        SetUI();
    }

    /// <summary>Fills the left menu from the running events and selects one; closes at once without events.</summary>
    public void SetUI()
    {
        uiMultiEventPopupInfo?.SceneObject.SetActive(false);
        foreach (var item in m_listLeftMenuSlot)
            item.SceneObject.SetActive(false);
        var events = MultiEventManager.Instance.GetListEventInfos;
        if (events.Count == 0)
        {
            OutNow();
            return;
        }
        var now = CNetworkManager.Instance.ServerTime;
        CEventInfo? preset = null;
        for (int k = 0; k < events.Count; k++)
        {
            var entry = events[k];
            if (!MultiEventManager.IsRunning(entry, now))
                continue;
            if (entry.EventID == m_firstSelectID)
            {
                preset = entry;
                m_firstSelectID = -1;
            }
            if (k < m_listLeftMenuSlot.Count)
            {
                m_listLeftMenuSlot[k].SceneObject.SetActive(true);
                m_listLeftMenuSlot[k].RefreshData(entry);
            }
            else if (MakeLeftItem(k) is { } item)
            {
                item.SetInfo(entry, OnClickLeftBtn);
            }
        }
        Relayout();
        if (preset is not null)
            OnClickLeftBtn(preset);
        else if (m_listLeftMenuSlot.FirstOrDefault(i => i.SceneObject.ActiveSelf)?.GetInfo is { } first)
            OnClickLeftBtn(first);
    }

    // Items are kept by list position, so positions skipped for events not running hold hidden placeholders.
    private UIMultiEventLeftMenuBase? MakeLeftItem(int k)
    {
        if (baseLeftMenuItem is null || uiLeftGrid is null)
            return null;
        UIMultiEventLeftMenuBase? made = null;
        while (m_listLeftMenuSlot.Count <= k)
        {
            var copy = baseLeftMenuItem.Clone(uiLeftGrid.Transform);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            copy.Name = UIUtility.GetSortName(m_listLeftMenuSlot.Count);
            if (copy.GetComponent<UIMultiEventLeftMenuBase>() is not { } item)
            {
                copy.Destroy();
                return null;
            }
            copy.SetActive(m_listLeftMenuSlot.Count == k);
            m_listLeftMenuSlot.Add(item);
            made = item;
        }
        return made;
    }

    private void Relayout()
    {
        uiLeftGrid?.Reposition();
        uiLeftScrollView?.ResetPosition();
    }

    /// <summary>Selects <paramref name="info"/>: marks it, then shows its page at once, from a recent answer, or after asking the server.</summary>
    public void OnClickLeftBtn(CEventInfo? info)
    {
        if (info is null)
            return;
        SelectedInfo = info;
        foreach (var item in m_listLeftMenuSlot)
        {
            if (item.SceneObject.ActiveSelf)
                item.SetSelect(info.EventID);
        }
        if (info.EventType is EEventType.FirstPurchase or EEventType.GoldConsumption or EEventType.Play or EEventType.BallConsumption)
        {
            HidePages(null);
            var now = CNetworkManager.Instance.ServerTime;
            int delay = DataManager.Instance.GetEventConfig<int>("EventPacketDelay");
            ref DateTime asked = ref RequestTimeOf(info.EventType);
            if (asked != DateTime.MinValue && asked.AddSeconds(delay) > now)
            {
                OnEventDetailInfoAck(info.EventID);
                return;
            }
            asked = now;
            Account.GolfNetworkManager.Instance.SendEventDetailInfoReq(info.EventID);
            return;
        }
        HidePages(uiNotiEvent);
        if (uiNotiEvent is not null)
        {
            uiNotiEvent.SceneObject.SetActive(true);
            uiNotiEvent.Activate(info);
        }
    }

    private ref DateTime RequestTimeOf(EEventType type)
    {
        switch (type)
        {
            case EEventType.FirstPurchase:
                return ref m_firstPurchaseDelayTimeCheck;
            case EEventType.GoldConsumption:
                return ref m_GlodDelayTimeCheck;
            case EEventType.Play:
                return ref m_PlayDelayTimeCheck;
            default:
                return ref m_BallDelayTimeCheck;
        }
    }

    /// <summary>Shows the page of event <paramref name="eventID"/>'s kind from the manager's state; nothing for an unknown event.</summary>
    public void OnEventDetailInfoAck(int eventID)
    {
        if (MultiEventManager.Instance.GetEventInfos(eventID) is not { } info)
            return;
        SceneBehaviourObject? page = info.EventType switch
        {
            EEventType.BallConsumption => uiCumulativeBallEvent,
            EEventType.GoldConsumption => uiCumulativeGoldEvent,
            EEventType.FirstPurchase => uiFirstTimePaymentEvent,
            EEventType.Play => uiPlayEvent,
            _ => null,
        };
        HidePages(page);
        if (page is null)
            return;
        page.SceneObject.SetActive(true);
        switch (page)
        {
            case UIFirstTimePaymentEvent first:
                first.Activate(info);
                break;
            case UICumulativeEventPage cumulative:
                cumulative.Activate(info);
                break;
        }
    }

    private void HidePages(SceneBehaviourObject? keep)
    {
        foreach (SceneBehaviourObject? page in new SceneBehaviourObject?[] { uiFirstTimePaymentEvent, uiCumulativeGoldEvent, uiNotiEvent, uiCumulativeBallEvent, uiPlayEvent })
        {
            if (page is not null && page != keep)
                page.SceneObject.SetActive(false);
        }
    }

    /// <summary>After a claim: the guide notice, whose OK opens the gift inbox and closes this popup.</summary>
    public void GoRewardBox() =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.MultiEventRewardBoxGuide, NoticeButtonType.Ok, () =>
        {
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupRewardBox, false, UIPopupLevel.Bottom);
            OnBackButton();
        }, null, UIPopupLevel.Top);

    /// <summary>Shows the info overlay of <paramref name="type"/>.</summary>
    public void ShowInfo(EEventType type)
    {
        if (uiMultiEventPopupInfo is null)
            return;
        uiMultiEventPopupInfo.SceneObject.SetActive(true);
        uiMultiEventPopupInfo.Activate(type);
    }

    /// <summary>Hides the items of <paramref name="info"/>'s event and closes the gap.</summary>
    public void SetSlotOff(CEventInfo? info)
    {
        if (info is null)
            return;
        foreach (var item in m_listLeftMenuSlot)
        {
            if (item.SceneObject.ActiveSelf && item.GetInfo?.EventID == info.EventID)
                item.SceneObject.SetActive(false);
        }
        Relayout();
    }

    /// <summary>The back key, the close button and the pages' go buttons: the overlay first, else the popup closes.</summary>
    public override void OnBackButton()
    {
        if (uiMultiEventPopupInfo is { } overlay && overlay.SceneObject.ActiveSelf)
        {
            overlay.SceneObject.SetActive(false);
            return;
        }
        if (TemplateManager.Instance_noneCreate?.FindCached(LobbyTemplates.PanelMainTopPath) is PanelMainTop { IsActive: true } top)
            top.SetRefreshBadge();
        OutNow();
    }
}
