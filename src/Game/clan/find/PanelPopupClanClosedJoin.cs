using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>
/// The popup of an opened clan invitation link: it offers to join (or to change to) the inviting clan, can show the
/// clan first, and accepts the invitation with the link's token. The link is used up when the popup closes.
/// </summary>
/// <remarks>Main thread only. The reply handlers are held only while the popup is open.</remarks>
public class PanelPopupClanClosedJoin : PanelPopupDisplay
{
    /// <summary>The views of the popup.</summary>
    public enum DisplayState
    {
        /// <summary>Closed.</summary>
        None = 0,

        /// <summary>The invitation.</summary>
        JoinClan = 1,

        /// <summary>The inviting clan.</summary>
        DetailInfo = 2,
    }

    /// <summary>The invitation view.</summary>
    public SceneObject? objRoot;

    /// <summary>Closes the popup.</summary>
    public SceneObject? btnClose;

    /// <summary>The invitation's title and text.</summary>
    public UILabel? labelTitle, labelMsg;

    /// <summary>Shows the inviting clan.</summary>
    public SceneObject? btnShowClan;

    /// <summary>Declines or accepts the invitation.</summary>
    public SceneObject? btnDecline, btnAccept;

    /// <summary>The clan view.</summary>
    public SceneObject? objRootClanInfo;

    /// <summary>Back from the clan view.</summary>
    public SceneObject? btnCloseClanInfo;

    /// <summary>The inviting clan's header.</summary>
    public UIObjectDetailClanInfo? scriptClanInfo;

    private string m_tag = string.Empty;
    private DisplayState m_state;
    private bool m_isWired;

    /// <summary>The view shown.</summary>
    public DisplayState State => m_state;

    /// <summary>The invitation's clan tag.</summary>
    public string InvitationTag => m_tag;

    /// <summary>Opens for the invitation of clan <paramref name="tag"/>.</summary>
    public void Show(string tag)
    {
        m_tag = tag ?? string.Empty;
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (!m_isWired)
        {
            m_isWired = true;
            foreach (var button in new[] { btnClose, btnShowClan, btnDecline, btnAccept, btnCloseClanInfo })
                ButtonEventUtility.SetSafeClickEvent(button, OnClickBtn);
        }
        bool hasClan = ClanManager.Instance.ActivatedClan is not null;
        SafeUtility.SafeSetData(labelTitle, LocalizeUtility.Localize(hasClan ? "ClanChangePopup_Title" : "ClanJoinPopup_Title"));
        SafeUtility.SafeSetData(labelMsg, LocalizeUtility.Localize(hasClan ? "ClanChangePopup_Desc" : "ClanJoinPopup_Desc"));
        SetState(DisplayState.JoinClan);
        var hub = GolfNetworkManager.Instance;
        hub.OnDetailClanInfoAckCallback += OnCallbackDetailClanInfo;
        hub.OnAcceptClanInvitCallback += OnAcceptClanInvitCallback;
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        if (m_tag.Length > 0)
        {
            DeepLinkManager.Instance.RemoveDeepLinkModeType(CommonDefine.DeepLinkModeType.ClanInvite);
            m_tag = string.Empty;
        }
        m_state = DisplayState.None;
        var hub = GolfNetworkManager.Instance;
        hub.OnDetailClanInfoAckCallback -= OnCallbackDetailClanInfo;
        hub.OnAcceptClanInvitCallback -= OnAcceptClanInvitCallback;
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>The popup's buttons.</summary>
    public void OnClickBtn(SceneObject obj)
    {
        if (obj == btnClose || obj == btnDecline)
            OutNow();
        else if (obj == btnShowClan && m_tag.Length > 0)
            GolfNetworkManager.Instance.SendDetailClanInfoReq(m_tag);
        else if (obj == btnAccept)
            GolfNetworkManager.Instance.SendAcceptClanInvitationReq(m_tag, DeepLinkManager.Instance.GetToken(CommonDefine.DeepLinkModeType.ClanInvite));
        else if (obj == btnCloseClanInfo)
            SetState(DisplayState.JoinClan);
    }

    /// <summary>The inviting clan's details: a removed clan says so.</summary>
    public void OnCallbackDetailClanInfo(EErrorCode error, CClanProfileInfo? profile_data, List<CClanMemberInfo_V2>? list)
    {
        if (error == EErrorCode.CLAN_EMPTY_SEARCH_CLAN)
        {
            TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize("PanelClan_League_RemovedClan"), 1f, UIPopupLevel.Bottom);
            return;
        }
        if (error != EErrorCode.SUCCESS)
            return;
        scriptClanInfo?.SetData(profile_data, list?.Count ?? 0);
        SetState(DisplayState.DetailInfo);
    }

    /// <summary>The invitation was answered: a notice says how, and its OK closes the popup.</summary>
    public void OnAcceptClanInvitCallback(EErrorCode error)
    {
        var popups = UIPopupPanelManager.Instance;
        if (error != EErrorCode.SUCCESS)
            popups.SetNoticeError((int)error, NoticeButtonType.Ok, OutNow, null, UIPopupLevel.Top);
        else
            popups.SetNoticePopup(NoticeType.ClanInviteMessage_Completed, NoticeButtonType.Ok, OutNow, null, UIPopupLevel.Top);
    }

    private void SetState(DisplayState state)
    {
        m_state = state;
        UITools.SetActive(objRoot, state == DisplayState.JoinClan);
        UITools.SetActive(objRootClanInfo, state == DisplayState.DetailInfo);
    }
}
