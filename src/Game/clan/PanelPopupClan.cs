using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>
/// The lobby's clan screen: one of its two halves, the member's or the one without a clan, as the clan state says;
/// the mail button with the unread badge; and while open, the clan replies of the request hub, which switch the
/// halves when the player joins, creates, leaves or is kicked.
/// </summary>
/// <remarks>Main thread only. The reply slots belong to the panel only while it is open.</remarks>
public partial class PanelPopupClan : UIPopupPanel
{
    /// <summary>Closes the clan screen.</summary>
    public SceneObject? btnClose;

    /// <summary>The half for a player without a clan.</summary>
    public UIObjectSubPanelNotJoined? scriptNotJoined;

    /// <summary>The half of a clan member.</summary>
    public UIObjectSubPanelJoined? scriptJoined;

    /// <summary>Opens the mail inbox.</summary>
    public SceneObject? btnToMail;

    /// <summary>The unread-mail badge.</summary>
    public UILabel? labelNewMail;

    private bool m_isWired;

    /// <summary>The member's half.</summary>
    public UIObjectSubPanelJoined? ScriptedJoin => scriptJoined;

    private bool IsJoinedActive => scriptJoined is { } joined && joined.SceneObject.ActiveSelf;

    private bool IsNotJoinedActive => scriptNotJoined is { IsActivated: true };

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired)
        {
            m_isWired = true;
            ButtonEventUtility.SetSafeClickEvent(btnClose, OnClickBtn);
            ButtonEventUtility.SetSafeClickEvent(btnToMail, OnClickBtn);
        }
        var clans = ClanManager.Instance;
        if (clans.ActivatedClan is not null)
        {
            scriptNotJoined?.Clear();
            scriptJoined?.Activate();
        }
        else
        {
            scriptJoined?.Clear();
            scriptNotJoined?.Activate();
        }
        OnUpdateMailCount(clans.GetNewMailCount());
        clans.callbackUpdateNewMailCount += OnUpdateMailCount;
        var hub = GolfNetworkManager.Instance;
        hub.OnRecommendClanAckCallback = OnCallbackRecommendClan;
        hub.OnCreateClanAckCallback = OnCallbackCreateClan;
        hub.OnSearchClanAckCallback = OnCallbackSearchClan;
        hub.OnJoinClanAckCallback = OnCallbackJoinClan;
        hub.OnNotifyClanInfoCallback = OnCallbackClanInfo;
        hub.OnNotifyClanMemberInfosCallback = OnCallbackClanMemberInfos;
        hub.OnChangeClanSettingAckCallback = OnCallbackChangeClanSetting;
        hub.OnNotifyClanKickCallback = OnCallbackNotifyClanKick;
        hub.OnClanBonusRoadResultPopupAckCallback = OnCallbackClanBonusRoadResultPopup;
        hub.OnDetailClanInfoAckCallback += OnCallbackDetailClanInfo;
        hub.OnChangeClanMemberAckCallback += OnCallbackChangeClanMember;
        hub.OnRankResultUpdatedCallback += OnCallbackRankResultUpdated;
        hub.OnNotifyClanLeagueInfoCallback += OnCallbackNotifyClanLeagueInfo;
        DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.Clan, true);
        var account = GolfAccountManager.Instance;
        if (!account.GetClanEntered())
            UIPopupPanelManager.Instance.ShowPopupInfo((int)PopupInfoType.Clan, 0, UIPopupLevel.Top);
        if (account.SaveClanEntered())
            TemplateManager.panelMainLeft?.RefreshToogleButton(CommonDefine.MainStateTypes.Clan);
        TemplateManager.panelMainLeft?.ClearClanNewNoti();
        if (scriptJoined?.ScriptClanInfo is { } header)
        {
            clans.IsClanGiftSend = false;
            header.UpdateLeaugePoint(clans.ClanLeaguePoint);
        }
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        Clear();
        ClanManager.Instance.callbackUpdateNewMailCount -= OnUpdateMailCount;
        var hub = GolfNetworkManager.Instance;
        hub.OnRecommendClanAckCallback = null;
        hub.OnCreateClanAckCallback = null;
        hub.OnSearchClanAckCallback = null;
        hub.OnJoinClanAckCallback = null;
        hub.OnNotifyClanInfoCallback = null;
        hub.OnNotifyClanMemberInfosCallback = null;
        hub.OnChangeClanSettingAckCallback = null;
        hub.OnNotifyClanKickCallback = null;
        hub.OnRewardClanBonusRoadTierAckCallback = null;
        hub.OnClanBonusRoadResultPopupAckCallback = null;
        hub.OnDetailClanInfoAckCallback -= OnCallbackDetailClanInfo;
        hub.OnChangeClanMemberAckCallback -= OnCallbackChangeClanMember;
        hub.OnRankResultUpdatedCallback -= OnCallbackRankResultUpdated;
        hub.OnNotifyClanLeagueInfoCallback -= OnCallbackNotifyClanLeagueInfo;
    }

    /// <inheritdoc />
    public override void OnBackButton() => UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);

    /// <summary>While open with the member's half shown, shows the tab of <paramref name="state"/>.</summary>
    public void ChangeTab(UIObjectSubPanelJoined.SubState state)
    {
        if (IsActive && IsJoinedActive)
            scriptJoined!.ChangeTabState(state);
    }

    /// <summary>Clears both halves.</summary>
    public void Clear()
    {
        scriptNotJoined?.Clear();
        scriptJoined?.Clear();
    }

    /// <summary>The unread-mail badge: hidden below 1, "99+" from 99.</summary>
    public void OnUpdateMailCount(int count)
    {
        if (!labelNewMail.IsAlive())
            return;
        labelNewMail.SceneObject.SetActive(count >= 1);
        if (count >= 1)
            labelNewMail.Text = count >= 99 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The close and mail buttons.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnClose)
        {
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Home);
        }
        else if (obj == btnToMail)
        {
            TemplateManager.panelPopupRewardBox?.Show(true);
            if (IsJoinedActive)
                UIObjectSubPanelJoined.ExecuteClicked();
        }
    }

    /// <summary>The clan record was pushed.</summary>
    public void OnCallbackClanInfo()
    {
        if (IsJoinedActive)
            scriptJoined!.UpdateMemberInfos(false);
    }

    /// <summary>Members were pushed or detailed.</summary>
    public void OnCallbackClanMemberInfos()
    {
        if (IsJoinedActive)
            scriptJoined!.UpdateMemberInfos(true);
    }

    /// <summary>The clan's settings changed: the member's half loads again.</summary>
    public void OnCallbackChangeClanSetting(EErrorCode code)
    {
        if (code != EErrorCode.SUCCESS || !IsJoinedActive)
            return;
        scriptJoined!.Clear();
        scriptJoined.Activate();
    }

    /// <summary>A member change was answered: the player's own leave switches to the half without a clan.</summary>
    public void OnCallbackChangeClanMember(EErrorCode code, EClanChangeMemberType type, long pid)
    {
        if (code == EErrorCode.SUCCESS && type == EClanChangeMemberType.Leave && pid == GolfAccountManager.Instance.PID)
            StartDelayedChange(LocalizeUtility.Localize("PanelClan_LeavedClan"));
    }

    /// <summary>The player was kicked.</summary>
    public void OnCallbackNotifyClanKick()
    {
        if (IsJoinedActive)
            StartDelayedChange(LocalizeUtility.Localize("PanelClan_KickedClan"));
    }

    /// <summary>A ranking's result came: the clan league's queues its popups.</summary>
    public void OnCallbackRankResultUpdated(ERankingType type)
    {
        if (type == ERankingType.ClanLeague)
            DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.Clan, false);
    }

    /// <summary>The clan league changed.</summary>
    public void OnCallbackNotifyClanLeagueInfo()
    {
        if (IsJoinedActive)
            scriptJoined!.UpdateMemberInfos(false);
    }

    /// <summary>The bonus road's result was stored: its popup queues.</summary>
    public void OnCallbackClanBonusRoadResultPopup() => DisplayPopupManager.Instance.ExecuteDisplayingPopups(CheckPosition.Clan, false);

    private void StartDelayedChange(string msg)
    {
        StopRoutine(nameof(DelayedChange));
        StartRoutine(nameof(DelayedChange), msg);
    }

    /// <summary>One frame later, when the request hub has forgotten the clan: the half without a clan, and <paramref name="msg"/> as a toast.</summary>
    public IEnumerator DelayedChange(string msg)
    {
        yield return null;
        scriptJoined?.Clear();
        scriptNotJoined?.Activate();
        TemplateManager.panelPopupClanMsgNoti?.Show(msg, 1f, UIPopupLevel.Bottom);
    }
}
