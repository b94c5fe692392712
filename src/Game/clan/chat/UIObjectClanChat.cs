using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>
/// The clan screen's chat tab: the clan's entries as rows in a scroll view (a member's run of texts merged), a text
/// typed on the on-screen keyboard, an emoticon from the picker, the coin request with its cool-down and the replay
/// share. The list is rebuilt whenever a chat push arrives while the tab is shown; otherwise the tab's badge lights.
/// </summary>
public class UIObjectClanChat : UIObjectClanTabBase, IClanChatListView
{
    /// <summary>How long the gift receipts asked for stay fresh (device clock).</summary>
    public static readonly TimeSpan ReceiptClanGiftInterval = TimeSpan.FromMinutes(1);

    /// <summary>The entries' scroll view; its panel clips the list.</summary>
    public UIScrollView? uiScrollView;

    /// <summary>The slots' table, in name order.</summary>
    public CustomClanChatUITable? uiTable;

    /// <summary>The entry templates, one per look.</summary>
    public SceneObject? objNotify, objMsg, objShareCoin, objMatchMaking, objReplay, objEmoji;

    /// <summary>Opens the keyboard.</summary>
    public SceneObject? btnChat;

    /// <summary>The strip that shows the text being typed while the keyboard is open, and its label.</summary>
    public SceneObject? objTyping;

    /// <inheritdoc cref="objTyping"/>
    public UILabel? labelTyping;

    /// <summary>The coin request, available or cooling down.</summary>
    public SceneObject? btnRequestShareOn, btnRequestShareOff;

    /// <summary>The currency icon on the two request buttons.</summary>
    public UISprite? iconRequestShareOn, iconRequestShareOff;

    /// <summary>The request's remaining cool-down.</summary>
    public UILabel? labelRequestShareOffTime;

    /// <summary>The captions of the two request buttons.</summary>
    public UILabel? labelReqestShareOn, labelReqestShareOff;

    /// <summary>Shares a replay; opens the emoticon picker.</summary>
    public SceneObject? btnShareReplay, btnEmoticon;

    /// <summary>The emoticon picker.</summary>
    public UIObjectEmoticonList? m_listEmoticon;

    /// <summary>The tab's badge of unseen entries.</summary>
    public SceneObject? objBage;

    /// <summary>Played when the player's own chat action was taken.</summary>
    public string? audioChatSound;

    /// <summary>The chat's background; its height enters the keyboard's shift.</summary>
    public UIWidget? contentsBG;

    /// <summary>The slots of the rows in and near the view, in the list's order.</summary>
    public readonly List<UIObjectClanChatSlotBase> m_listSlot = [];

    /// <summary>The tab's copies of the clan's entries, merged.</summary>
    public readonly List<CClanChatInfo> m_listChatInfos = [];

    /// <summary>When the gift receipts were last asked for (device clock).</summary>
    public DateTime m_RefreshReceiptClanGiftTime = DateTime.UtcNow;

    /// <summary>No gift receipts asked for yet.</summary>
    public bool m_isFrist = true;

    /// <summary>The list panel's clip region while no keyboard is open (centre x, centre y, width, height).</summary>
    public Vector4 chatOriginalPos;

    /// <summary>The open keyboard, or null.</summary>
    public ScreenKeyboardHandle? m_InputTouchScreenKeyboard;

    /// <summary>The end of the request cool-down counted down.</summary>
    public DateTime m_RequestShareCoolTime;

    /// <summary>The longest message, in UTF-16 units; the configuration's value from the first activation on.</summary>
    public int m_limitText = 128;

    private ClanChatSlotList? m_list;
    private IEnumerator? onInputKeyBoard;
    private bool m_isWired;

    /// <summary>The merged copies shown.</summary>
    public List<CClanChatInfo> ListChatInfos => m_listChatInfos;

    /// <summary>The entries the list shows as rows, scrolled into view or not.</summary>
    public int ShownEntries => List.ShownCount;

    /// <summary>The open keyboard, or null.</summary>
    public ScreenKeyboardHandle? InputTouchScreenKeyboard => m_InputTouchScreenKeyboard;

    /// <summary>The clock gift receipts are timed on; the device's own unless a test sets it.</summary>
    public Func<DateTime> Now { get; set; } = static () => DateTime.UtcNow;

    private ClanChatSlotList List => m_list ??= new ClanChatSlotList(m_listSlot, m_listChatInfos);

    EngineHost IClanChatListView.ListHost => Host;

    UIScrollView? IClanChatListView.ListScrollView => uiScrollView;

    CustomClanChatUITable? IClanChatListView.ListTable => uiTable;

    UIWidget? IClanChatListView.ListBackground => contentsBG;

    Vector4 IClanChatListView.ListOriginalClip => chatOriginalPos;

    int IClanChatListView.ListLimitText => m_limitText;

    void IClanChatListView.OnKeyboardClosed()
    {
        m_InputTouchScreenKeyboard = null;
        onInputKeyBoard = null;
        ((IClanChatListView)this).ShowTyping(null);
    }

    void IClanChatListView.ShowTyping(string? text)
    {
        UITools.SetActive(objTyping, text is not null);
        if (text is not null && labelTyping.IsAlive())
            labelTyping.Text = text + "|";
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        Wire();
        if (uiScrollView?.Panel is { } panel)
            chatOriginalPos = panel.FinalClipRegion;
    }

    private void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        foreach (var button in new[] { btnChat, btnRequestShareOn, btnRequestShareOff, btnShareReplay, btnEmoticon })
        {
            if (button is not null)
                ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        }
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            InputClear();
    }

    /// <summary>Shows the tab: the replies come here, the badge goes, the list is rebuilt or the gift receipts asked for first.</summary>
    public override void Activate()
    {
        base.Activate();
        Wire();
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyClanChatInfosCallback = OnNotifyClanChatInfosCallback;
        hub.OnRequestClanGiftCallback = OnRequestClanGiftCallback;
        hub.OnReceiptClanGiftAckCallback = OnReceiptClanGiftAckCallback;
        hub.OnSendClanGiftCallback = OnSendClanGiftCallback;
        hub.OnOnChatClanSoundCallback = OnOnChatClanSoundCallback;
        ClanManager.Instance.IsChatBadge = false;
        UITools.SetActive(objBage, false);
        m_listEmoticon?.Clear();
        m_limitText = DataManager.Instance.GetClanConfig<int>("ClanChat_MessageWordLimitMax");

        if (!m_isFrist && uiScrollView?.Panel is { } panel && chatOriginalPos.LengthSquared() >= 1e-10f)
        {
            panel.BaseClipRegion = new Vector4(0f, 0f, chatOriginalPos.Z, chatOriginalPos.W);
            StartRepositionSlotList(false);
        }

        var now = Now();
        if (m_isFrist || now - m_RefreshReceiptClanGiftTime >= ReceiptClanGiftInterval)
        {
            m_isFrist = false;
            m_RefreshReceiptClanGiftTime = now;
            hub.SendReceiptClanGift();
        }
        else
        {
            Init(false);
        }

        SetRequestShare();
    }

    /// <summary>Hides the tab: the cool-down stops and an open keyboard closes.</summary>
    public override void Clear()
    {
        base.Clear();
        CancelCall(nameof(RequestShareTimeUpdateTime));
        InputClear();
    }

    private void InputClear()
    {
        if (onInputKeyBoard is not null)
            UtilRoutine.ClearRoutine(ref onInputKeyBoard, this);
        m_InputTouchScreenKeyboard?.Hide();
        m_InputTouchScreenKeyboard = null;
        UITools.SetActive(objTyping, false);
    }

    /// <summary>Rebuilds the copies and the slots from the clan's entries; <paramref name="isRefresh"/> keeps the scroll position.</summary>
    public void Init(bool isRefresh)
    {
        List.Rebuild(uiTable, uiScrollView, GetChatObject, SlotCallback);
        if (uiScrollView?.Panel is { } panel && m_InputTouchScreenKeyboard is null)
            chatOriginalPos = panel.FinalClipRegion;
        StartRepositionSlotList(isRefresh);
    }

    /// <summary>Lays the list out after a frame; <paramref name="isRefresh"/> false also shows the newest entries.</summary>
    public void StartRepositionSlotList(bool isRefresh)
    {
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(ClanChatSlotList.RepositionSlotList(uiTable, uiScrollView, isRefresh));
    }

    /// <summary>The template of an entry kind; null for kinds not shown and templates not set.</summary>
    public SceneObject? GetChatObject(EClanChatType type) => type switch
    {
        EClanChatType.Message => objMsg,
        EClanChatType.Emoticon => objEmoji,
        EClanChatType.RequestGift => objShareCoin,
        EClanChatType.RequestMatch => objMatchMaking,
        EClanChatType.ShareMatchReplay or EClanChatType.ShareFavoriteMatchReplay => objReplay,
        EClanChatType.Join or EClanChatType.Leave or EClanChatType.Kick or EClanChatType.Promote or EClanChatType.Demote => objNotify,
        _ => null,
    };

    /// <summary>Refreshes the coin-request buttons.</summary>
    public void SetBtn() => SetRequestShare();

    /// <summary>Shows the request button that fits the player's cool-down, its currency and caption; counts the cool-down down.</summary>
    public void SetRequestShare()
    {
        CancelCall(nameof(RequestShareTimeUpdateTime));
        if (ClanManager.Instance.GetPlayerGiftInfo is not { } gift)
            return;
        var giftType = (ECostType)DataManager.Instance.GetClanConfig<int>("ClanGift_Type");
        var available = UIUtility.CheckTimeNow(gift.RequestCoolTime) < 0;
        UITools.SetActive(btnRequestShareOn, available);
        UITools.SetActive(btnRequestShareOff, !available);
        var caption = LocalizeUtility.LocalizeFormat("PanelClan_RequestCoin", UIUtility.GetCostLocalName(giftType));
        var icon = UIUtility.GetCostIconName(giftType);
        if (available)
        {
            if (iconRequestShareOn is not null)
                iconRequestShareOn.SpriteName = icon;
            SafeUtility.SafeSetData(labelReqestShareOn, caption);
            return;
        }

        SafeUtility.SafeSetData(labelReqestShareOff, caption);
        if (iconRequestShareOff is not null)
            iconRequestShareOff.SpriteName = icon;
        if (labelRequestShareOffTime is null)
            return;
        m_RequestShareCoolTime = gift.RequestCoolTime;
        RequestShareTimeUpdateTime();
        if (ClanManager.Instance.GetPlayerGiftInfo is not null && UIUtility.CheckTimeNow(m_RequestShareCoolTime) == 0)
            ScheduleCall(nameof(RequestShareTimeUpdateTime), 1f, 1f);
    }

    /// <summary>Shows the remaining cool-down; at its end the buttons switch back.</summary>
    public void RequestShareTimeUpdateTime()
    {
        if (labelRequestShareOffTime is null)
        {
            CancelCall(nameof(RequestShareTimeUpdateTime));
            return;
        }

        var remaining = m_RequestShareCoolTime - VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime;
        if (remaining.TotalSeconds <= 0)
        {
            SetRequestShare();
            return;
        }

        labelRequestShareOffTime.Text = UIUtility.GetTimeString(remaining);
    }

    /// <summary>Hides the member menu of every text and emoticon entry.</summary>
    public void DisableAllRequestPopups()
    {
        foreach (var slot in m_listSlot)
            (slot as UIObjectClanChatMemberSlot)?.SetSetRequestPopUpDisable();
    }

    /// <summary>A tap on a text or emoticon entry closes every other entry's member menu (the entry toggles its own).</summary>
    public void SlotCallback(CClanChatInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.ChatType is not (EClanChatType.Message or EClanChatType.Emoticon))
            return;
        foreach (var slot in m_listSlot)
        {
            if (slot.GetClanChatInfo() is not { } other || other.CreatedTime == info.CreatedTime)
                continue;
            (slot as UIObjectClanChatMemberSlot)?.SetSetRequestPopUpDisable();
        }
    }

    /// <summary>The tab's buttons: keyboard, coin request (or its cool-down toast), replay share, emoticon picker.</summary>
    public void OnClickBtn(SceneObject btn)
    {
        UIObjectSubPanelJoined.ExecuteClicked();
        if (btn == btnChat)
        {
            DisableAllRequestPopups();
            m_listEmoticon?.Clear();
            m_InputTouchScreenKeyboard = ScreenKeyboard.Of(Host).Open(Host, string.Empty);
            UtilRoutine.PlayRoutine(ref onInputKeyBoard, ClanChatSlotList.FollowKeyboard(this, m_InputTouchScreenKeyboard), this);
        }
        else if (btn == btnRequestShareOn)
        {
            GolfNetworkManager.Instance.SendRequestClanGiftReq();
        }
        else if (btn == btnRequestShareOff)
        {
            var giftType = (ECostType)DataManager.Instance.GetClanConfig<int>("ClanGift_Type");
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.LocalizeFormat("PanelClan_CooldownDesc", UIUtility.GetCostLocalName(giftType)), 1f, UIPopupLevel.Bottom);
        }
        else if (btn == btnShareReplay)
        {
            DisableAllRequestPopups();
            ReplayManager.Instance.IsClanReplayShareBtn = true;
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupReplay, true, UIPopupLevel.Bottom);
        }
        else if (btn == btnEmoticon && m_listEmoticon is not null)
        {
            DisableAllRequestPopups();
            m_listEmoticon.Activate();
        }
    }

    private void OnNotifyClanChatInfosCallback(List<CClanChatInfo>? infos, bool isRefresh)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            ClanManager.Instance.IsChatBadge = false;
            Init(isRefresh);
        }
        else if (objBage is not null && ClanManager.Instance.IsChatBadge)
        {
            objBage.SetActive(true);
        }
    }

    private void OnRequestClanGiftCallback()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        PlayChatSound();
        SetRequestShare();
    }

    private void OnReceiptClanGiftAckCallback(EErrorCode error)
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        if (error == EErrorCode.SUCCESS)
            UIPopupPanelManager.Instance.PlayEffectCurrency((ECostType)DataManager.Instance.GetClanConfig<int>("ClanGift_Type"));
        Init(false);
    }

    private void OnSendClanGiftCallback()
    {
        // The gift state that came with the gift (its cool-down, the counts) decides every request's send button.
        foreach (var coin in m_listSlot.OfType<UIObjectClanChatSharedCoin>())
            coin.CheckSendCoolTime();
        if (SceneObject.ActiveInHierarchy)
            UIPopupPanelManager.Instance.PlayEffectCurrency((ECostType)DataManager.Instance.GetClanConfig<int>("ClanGift_RewardType"));
        var joined = TemplateManager.panelPopupClan?.scriptJoined;
        var header = joined?.ScriptClanInfo;
        if (joined is null || header is null)
            return;
        var points = ClanManager.Instance.ClanLeaguePoint;
        if (header.CurrentTxtClanLeaguePoint != points)
            joined.ActivateClanPointFBX();
        else
            header.UpdateLeaugePoint(points);
    }

    private void OnOnChatClanSoundCallback() => PlayChatSound();

    private void PlayChatSound()
    {
        if (!string.IsNullOrEmpty(audioChatSound))
            AudioManager.Instance.PlayEffectClip(audioChatSound);
    }
}
