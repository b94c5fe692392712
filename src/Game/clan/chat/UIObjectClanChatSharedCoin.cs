using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Clan;

/// <summary>
/// A member's coin request: who asks, the gauge of gifts given against the most the request takes, and the send
/// button, disabled (with the reason a tap names) while the player's send cool-down runs, the day's sends or the sends
/// to this member are used up, or the request is complete. The player's own request shows no send button.
/// </summary>
public class UIObjectClanChatSharedCoin : UIObjectClanChatSlotBase
{
    /// <summary>One look of the entry, as the template holds it.</summary>
    [ClonedByValue]
    public sealed class ChatSharedCoin
    {
        /// <summary>The look's root.</summary>
        public SceneObject? objRoot;

        /// <summary>The gifted currency's icon.</summary>
        public UISprite? spReceivedIcon;

        /// <summary>The filled gauge of gifts given.</summary>
        public UISprite? spReceivedMoneyGauge;

        /// <summary>The title, the subtitle, the given count and the send cool-down.</summary>
        public UILabel? labelTitle, labelSubTitle, labelReceivedMoneyCount, labelSendCooltime;

        /// <summary>The information button, the send button and its disabled look.</summary>
        public SceneObject? btnInfo, btnSend, btnSendOff;

        /// <summary>The disabled button's caption and its cool-down look.</summary>
        public SceneObject? objlableSendOff, objCoolDownSendOff;

        /// <summary>The information bubble; a tap on it closes it.</summary>
        public SceneObject? objRootInfoPopup;

        /// <summary>The bubble's text and its reset countdown.</summary>
        public UILabel? labelInfoPopupDesc, labelInfoPopupResetTime;
    }

    /// <summary>The looks of another member's request and of the player's own.</summary>
    public ChatSharedCoin ChatSharedCoinOther = new(), ChatSharedCoinMine = new();

    /// <summary>The look in use.</summary>
    public ChatSharedCoin? m_curChatShared;

    /// <summary>What a tap on the disabled send button explains; an earlier tap's stays when none applies.</summary>
    public string m_sendOffNotiText = string.Empty;

    private readonly HashSet<SceneObject> m_wired = [];

    /// <summary>The request's body, or null when it does not read.</summary>
    public CClanChatRequestGiftInfo? Body => UIObjectClanChatNotify.Read<CClanChatRequestGiftInfo>(m_ClanChatInfo?.Message);

    /// <summary>Gifts given so far: received and waiting.</summary>
    public static int Given(CClanChatRequestGiftInfo body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return body.RewardCount + body.NowCount;
    }

    /// <summary>The gauge's fill: given over the most; an empty gauge for a request that takes none.</summary>
    public static float Fill(CClanChatRequestGiftInfo body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return body.MaxCount <= 0 ? 0f : Math.Clamp((float)Given(body) / body.MaxCount, 0f, 1f);
    }

    /// <summary>True when the request took all it asks for; never for one that takes none.</summary>
    public static bool IsComplete(CClanChatRequestGiftInfo? body) => body is { MaxCount: > 0 } b && Given(b) >= b.MaxCount;

    private bool IsMine => m_ClanChatInfo is { } info && GolfAccountManager.Instance.IsMyPidCheck(info.PID);

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        CancelCall(nameof(SendCoolTimeUpdate));
        if (_info is null)
            return;
        m_curChatShared = IsMine ? ChatSharedCoinMine : ChatSharedCoinOther;
        foreach (var button in new[] { m_curChatShared.btnInfo, m_curChatShared.objRootInfoPopup, m_curChatShared.btnSend, m_curChatShared.btnSendOff })
        {
            if (button is not null && m_wired.Add(button))
                ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
        }

        var other = ReferenceEquals(m_curChatShared, ChatSharedCoinMine) ? ChatSharedCoinOther : ChatSharedCoinMine;
        UITools.SetActive(other.objRoot, false);
        UITools.SetActive(m_curChatShared.objRoot, true);
        LocalizeUtility.ObserveLocalizeEvent(this, true, SetTitles);
        SetTitles();
        CheckSendCoolTime();
        SetGauge();
    }

    /// <inheritdoc />
    public override void Clear()
    {
        CancelCall(nameof(SendCoolTimeUpdate));
        CancelCall(nameof(InfoPopupResetTimeUpdate));
        base.Clear();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (m_curChatShared is { } look)
            UITools.SetActive(look.objRootInfoPopup, false);
        CancelCall(nameof(InfoPopupResetTimeUpdate));
    }

    private void SetTitles()
    {
        if (m_curChatShared is not { labelTitle: { } title, labelSubTitle: { } subTitle } || m_ClanChatInfo is not { } info)
            return;
        if (ClanManager.Instance.GetMember(info.PID) is not { } member)
            return;
        var giftType = (ECostType)DataManager.Instance.GetClanConfig<int>("ClanGift_Type");
        var word = LocalizeUtility.Localize(giftType switch
        {
            ECostType.Credit => "Credits",
            ECostType.Cash => "Goldbars",
            _ => "Coins",
        });
        title.Text = IsMine
            ? LocalizeUtility.LocalizeFormat("ClanChatting_ChatRequestShare_mine_Title", word)
            : LocalizeUtility.LocalizeFormat("ClanChatting_ChatRequestShare_other_Title", member.Nickname, word);
        subTitle.Text = LocalizeUtility.LocalizeFormat("PanelClan_CoinReceived", UIUtility.GetCostLocalName(giftType));
    }

    private void SetGauge()
    {
        if (m_curChatShared is not { } look || Body is not { } body)
            return;
        var data = DataManager.Instance;
        var giftType = (ECostType)data.GetClanConfig<int>("ClanGift_Type");
        var amount = data.GetClanConfig<int>("ClanGift_Amount");
        if (look.spReceivedIcon is not null)
            look.spReceivedIcon.SpriteName = UIUtility.GetCostIconName(giftType);
        if (look.spReceivedMoneyGauge is not null)
            look.spReceivedMoneyGauge.FillAmount = Fill(body);
        SafeUtility.SafeSetData(look.labelReceivedMoneyCount, LocalizeUtility.LocalizeFormat("Common_Gague", Given(body) * amount, body.MaxCount * amount));
    }

    /// <summary>Sets the send button for the player's gift state: the cool-down look with its countdown, enabled or disabled.</summary>
    public void CheckSendCoolTime()
    {
        if (m_ClanChatInfo is not { } info)
            return;
        var clans = ClanManager.Instance;
        var mine = IsMine;
        if (!mine && clans.IsPlayerGiftSendCoolTime())
        {
            SetSendBtn(false, true, mine);
            SendCoolTimeUpdate();
            ScheduleCall(nameof(SendCoolTimeUpdate), 1f, 1f);
            return;
        }

        CancelCall(nameof(SendCoolTimeUpdate));
        // Without the player's gift state nothing is known to allow a send.
        var gift = clans.GetPlayerGiftInfo;
        var count = clans.GetPlayerGiftGiftCountInfo(info.PID);
        var enabled = gift is not null && gift.NowSendCount < gift.MaxSendCount
            && (count is null || count.SendCount < gift.OnePlayerSendCount) && !IsComplete(Body);
        SetSendBtn(enabled, false, mine);
    }

    /// <summary>Shows the send button when enabled, its disabled look (with or without the cool-down) when not; neither on the player's own request.</summary>
    public void SetSendBtn(bool isActive, bool isSendCoolTime, bool isMine)
    {
        if (m_curChatShared is not { } look)
            return;
        UITools.SetActive(look.btnSend, !isMine && isActive);
        UITools.SetActive(look.btnSendOff, !isMine && !isActive);
        UITools.SetActive(look.objCoolDownSendOff, isSendCoolTime);
        UITools.SetActive(look.objlableSendOff, !isSendCoolTime);
    }

    /// <summary>Counts the send cool-down down; at its end the button is set again.</summary>
    public void SendCoolTimeUpdate()
    {
        if (m_curChatShared is not { } look || ClanManager.Instance.GetPlayerGiftInfo is not { } gift)
        {
            CancelCall(nameof(SendCoolTimeUpdate));
            return;
        }

        var remaining = gift.SendCoolTime - CNetworkManager.Instance.ServerTime;
        if (remaining.TotalSeconds <= 0)
        {
            CheckSendCoolTime();
            return;
        }

        SafeUtility.SafeSetData(look.labelSendCooltime, UIUtility.GetTimeString(remaining));
    }

    /// <summary>Counts the day's reset down in the information bubble.</summary>
    public void InfoPopupResetTimeUpdate()
    {
        if (m_curChatShared is not { } look || ClanManager.Instance.GetPlayerGiftInfo is not { } gift)
        {
            CancelCall(nameof(InfoPopupResetTimeUpdate));
            return;
        }

        var remaining = gift.ResetTime - CNetworkManager.Instance.ServerTime;
        if (remaining.TotalSeconds <= 0)
        {
            SafeUtility.SafeSetData(look.labelInfoPopupResetTime, "00:00:00");
            CancelCall(nameof(InfoPopupResetTimeUpdate));
            return;
        }

        SafeUtility.SafeSetData(look.labelInfoPopupResetTime, UIUtility.GetTimeString(remaining));
    }

    /// <summary>The explanation of a disabled send button for the player's state; null when none applies.</summary>
    public string? SendOffText()
    {
        if (m_ClanChatInfo is not { } info)
            return null;
        var clans = ClanManager.Instance;
        var gift = clans.GetPlayerGiftInfo;
        var count = clans.GetPlayerGiftGiftCountInfo(info.PID);
        if (!IsMine && clans.IsPlayerGiftSendCoolTime())
            return LocalizeUtility.Localize("ClanChatting_ChatRequestShare_Cooldown");
        if (gift is not null && gift.NowSendCount >= gift.MaxSendCount)
            return LocalizeUtility.LocalizeFormat("ClanChatting_ChatRequestShare_SendOff_Day", gift.MaxSendCount);
        if (gift is not null && count is not null && count.SendCount >= gift.OnePlayerSendCount)
            return LocalizeUtility.LocalizeFormat("ClanChatting_ChatRequestShare_SendOff_OlnySend", gift.OnePlayerSendCount);
        return IsComplete(Body) ? LocalizeUtility.Localize("ClanChatting_ChatRequestShare_SendOff_Finished") : null;
    }

    /// <summary>The buttons: send a gift, explain the disabled button, open or close the information bubble.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_curChatShared is not { } look || m_ClanChatInfo is not { } info)
            return;
        if (go == look.btnSend)
        {
            ClanManager.Instance.IsClanGiftSend = true;
            GolfNetworkManager.Instance.SendClanGiftReq(info.PID);
        }
        else if (go == look.btnSendOff)
        {
            if (SendOffText() is { } text)
                m_sendOffNotiText = text;
            if (m_sendOffNotiText.Length > 0)
                TemplateManager.panelPopupClanMsgNoti?.Show(m_sendOffNotiText, 1f, UIPopupLevel.Bottom);
        }
        else if (go == look.btnInfo)
        {
            UITools.SetActive(look.objRootInfoPopup, true);
            if (ClanManager.Instance.GetPlayerGiftInfo is not { } gift)
                return;
            SafeUtility.SafeSetData(look.labelInfoPopupDesc, LocalizeUtility.LocalizeFormat("PanelClan_GiftDesc", gift.NowSendCount, gift.MaxSendCount));
            InfoPopupResetTimeUpdate();
            ScheduleCall(nameof(InfoPopupResetTimeUpdate), 1f, 1f);
        }
        else if (go == look.objRootInfoPopup)
        {
            UITools.SetActive(look.objRootInfoPopup, false);
            CancelCall(nameof(InfoPopupResetTimeUpdate));
        }
    }
}
