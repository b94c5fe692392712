using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The friend group's replies and notices: friends, invitations, gifts, friend matches and share invitations.
public partial class GolfNetworkManager
{
    /// <summary>The toast term of each invitation failure shown on the profile popup.</summary>
    private static readonly Dictionary<EErrorCode, string> s_InviteToastTerms = new()
    {
        [(EErrorCode)9006] = "PanelClan_PopDesc7",
        [(EErrorCode)9007] = "PanelClan_PopDesc2",
        [(EErrorCode)9008] = "PanelClan_PopDesc3",
        [(EErrorCode)9009] = "PanelClan_PopDesc4",
        [(EErrorCode)9010] = "PanelClan_PopDesc5",
    };

    /// <summary>The friend list.</summary>
    public void OnNotifyFriendInfos_V4Event(GS2CProtocolData.CNotifyFriendInfos_V4? record)
    {
        if (record is not null)
            FriendManager.Instance.SetFriendInfos(record);
    }

    /// <summary>The suggested players.</summary>
    public void OnNotifySuggestedFriendInfos(GS2CProtocolData.CNotifySuggestedFriendInfos? record)
    {
        if (record is not null)
            FriendManager.Instance.SetSuggestedFriendInfos(record);
    }

    /// <summary>The friend invitations received.</summary>
    public void OnNotifyFriendInvitationMessageInfos(GS2CProtocolData.CNotifyFriendInvitationMessageInfos? record)
    {
        if (record is not null)
            FriendManager.Instance.SetFriendInvitationMessageInfos(record);
    }

    /// <summary>The friend gifts.</summary>
    public void OnNotifyFriendGiftInfos(GS2CProtocolData.CNotifyFriendGiftInfos? record)
    {
        if (record is not null)
            FriendManager.Instance.SetFriendGiftInfos(record);
    }

    /// <summary>A friend was removed.</summary>
    public void OnRemoveGameFriendAck(GS2CProtocolData.CRemoveGameFriendAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            FriendManager.Instance.RemoveFriend(record.FriendPID);
    }

    /// <summary>
    /// An invitation to a suggested player, as a friend or to the clan. On the profile popup the clan-invitation
    /// failures and the success show as a toast; elsewhere a failure shows the common notice.
    /// </summary>
    public void OnInviteSuggestedFriendAck(GS2CProtocolData.CInviteSuggestedFriendAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        bool isSuccess = record.ErrorCode == EErrorCode.SUCCESS;
        FriendManager.Instance.SendInviteSuggested(record.FriendPID, isSuccess, true);
        bool isProfileOpen = TemplateManager.panelPopupProfile is { IsActive: true };
        if (isSuccess)
        {
            if (isProfileOpen)
                _ShowToast("PanelClan_PopDesc8", 1f, UIPopupLevel.Top);
            return;
        }
        if (isProfileOpen && s_InviteToastTerms.TryGetValue(record.ErrorCode, out var term))
            _ShowToast(term, 1f, UIPopupLevel.Top);
        else
            _IsSuccess(record.ErrorCode);
    }

    /// <summary>A friend invitation was declined.</summary>
    public void OnRejectFriendInvitationMessageAck(GS2CProtocolData.CRejectFriendInvitationMessageAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            FriendManager.Instance.RejectFriendInvitaiton(record.FriendPID);
    }

    /// <summary>A friend invitation was accepted.</summary>
    public void OnAcceptFriendInvitationMessageAck(GS2CProtocolData.CAcceptFriendInvitationMessageAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            FriendManager.Instance.AceeptFriendInvitation(record.FriendPID);
    }

    /// <summary>Gifts were sent; a failure shows nothing, the friend list tells.</summary>
    public void OnSendFriendGiftAck(GS2CProtocolData.CSendFriendGiftAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        if (record.ErrorCode == EErrorCode.SUCCESS && record.SendedFriendPIDs is { } sent)
            FriendManager.Instance.SendFriendGift(sent.Count);
    }

    /// <summary>Friend gifts were taken: the credit gain plays; the pending gain is cleared whatever the outcome.</summary>
    public void OnRecvFriendGiftAckEvent(GS2CProtocolData.CRecvFriendGiftAck? record)
    {
        if (record is null)
            return;
        var account = GolfAccountManager.Instance;
        if (_CloseAndCheck(record.ErrorCode))
        {
            FriendManager.Instance.RecvGiftBox(record.RecvedFriendPIDs);
            if (account.ValidCreditDirction())
                UIPopupPanelManager.Instance.PlayEffectCurrency(ECostType.Credit);
        }
        account.IsCurrecyDirection = false;
    }

    /// <summary>The in-match friend invitation was delivered; nothing to do.</summary>
    public void OnInviteOpponentPlayerInMatch(GS2CProtocolData.CInviteOpponentPlayerInMatchAck? record)
    {
    }

    /// <summary>A friend match was asked for: the matching starts, or the request is withdrawn when the stage is unknown here.</summary>
    public void OnRequestFriendMatchAck(GS2CProtocolData.CRequestFriendMatchAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        if (RoundManager.Instance.SetGolfStage(record.StageID, true))
            PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.Friend);
        else
            SendCancelFriendMatchReq(record.FriendPID);
    }

    /// <summary>A friend-match request was withdrawn; only the matching screen cares.</summary>
    public void OnCancelFriendMatchAck(GS2CProtocolData.CCancelFriendMatchAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        if (!PhaseManager.Instance.IsInGameReady())
            return;
        var matching = TemplateManager.panelMatching;
        if (record.ErrorCode != EErrorCode.SUCCESS)
        {
            matching?.SetCancelAble(false, false);
            return;
        }
        matching?.CancelMatching();
        FriendManager.Instance.ClearFriendMatch();
    }

    /// <summary>A friend withdrew a friend match.</summary>
    public void OnNotifyCanceledFriendMatchInfo(GS2CProtocolData.CNotifyCanceledFriendMatchInfo? record)
    {
        if (record is { ErrorCode: EErrorCode.SUCCESS })
            FriendManager.Instance.RemoveMathInfo(record.FriendPID);
    }

    /// <summary>This player's decline was delivered; nothing to do.</summary>
    public void OnDeclineFriendMatchAck(GS2CProtocolData.CDeclineFriendMatchAck? record)
    {
    }

    /// <summary>A friend declined the match: when it is the friend being waited for, the matching ends on OK.</summary>
    public void OnNotifyDeclineFriendMatchInfo(GS2CProtocolData.CNotifyDeclinedFriendMatchInfo? record)
    {
        if (record is null || !PhaseManager.Instance.IsInGameReady())
            return;
        var matching = TemplateManager.panelMatching;
        if (record.ErrorCode != EErrorCode.SUCCESS)
        {
            matching?.SetCancelAble(false, false);
            return;
        }
        var friends = FriendManager.Instance;
        if (friends.CurrFriendMatchPID != record.FriendPID)
            return;
        friends.ClearFriendMatch();
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.DeclineFriendMatch, NoticeButtonType.Ok,
            () => TemplateManager.panelMatching?.CancelMatching(), null, UIPopupLevel.Top);
    }

    /// <summary>A friend's match was accepted: the matching starts unless it already runs; a failure forgets the match first.</summary>
    public void OnAcceptFriendMatchAck(GS2CProtocolData.CAcceptFriendMatchAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        if (record.ErrorCode != EErrorCode.SUCCESS)
        {
            FriendManager.Instance.ClearFriendMatch();
            _IsSuccess(record.ErrorCode);
            return;
        }
        if (!PhaseManager.Instance.IsInGameReady())
            PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.Friend);
    }

    /// <summary>The friend matches waiting for this player.</summary>
    public void OnNotifyWaitingFriendMatchInfos(GS2CProtocolData.CNotifyWaitingFriendMatchInfos? record)
    {
        if (record is not null)
            FriendManager.Instance.NotifyWaitingFriendMatchInfos(record.WaitingFriendMatchInfos);
    }

    /// <summary>The player who invited this one, once the invitation was accepted.</summary>
    public void OnNotifyAcceptShareInvitationResultInfo(GS2CProtocolData.CNotifyAcceptShareInvitationResultInfo? record)
    {
        if (record is { ErrorCode: EErrorCode.SUCCESS })
            FriendManager.Instance.ShareInviteFriendPID = record.FriendPID;
    }

    /// <summary>A share invitation was issued: the share sheet opens with its link.</summary>
    public void OnIssueShareInvitationTokenAck(GS2CProtocolData.CIssueShareInvitationTokenAck? record)
    {
        if (record is not null && _CloseAndCheck(record.ErrorCode))
            UIUtility.SendShare(record.Tag, record.Token, (int)CommonDefine.DeepLinkModeType.GameFriend);
    }

    /// <summary>Queues the general toast with the translation of <paramref name="term"/>.</summary>
    private static void _ShowToast(string term, float delay, UIPopupLevel level) =>
        TemplateManager.panelPopupClanMsgNoti?.Show(LocalizeUtility.Localize(term), delay, level);
}
