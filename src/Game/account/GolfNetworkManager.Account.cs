using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Clan;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.Game.Account;

// The account group: nickname, profile, experience, currencies, stage records, tutorial, consent and push settings,
// sharing and the linked sign-in platforms; requests and their replies.
public partial class GolfNetworkManager
{
    /// <summary>Asks for a new nickname; the nickname notice brings it.</summary>
    public void SendChangeNicknameReq(string name) =>
        _SendBlocked(nameof(SendChangeNicknameReq), ICON_LATER, new C2GSProtocolData.CChangeNicknameReq { Nickname = name });

    /// <summary>Records a main tutorial step locally and reports it, unless it is already recorded or tutorials are off.</summary>
    public void SendCompleteTutorialReq(EFTUEStep step, bool inputDefence)
    {
        var account = GolfAccountManager.Instance;
        if (account.ValidCompleteMainTutorial(step, false) >= 1)
            return;
        // Recorded before the request leaves, so the device's copy leads the server's.
        account.TutorialStep = step;
        if (step == EFTUEStep.TutorialOneStepComplete)
            AdjustManager.Instance.TutorialCompleted();
        AdjustManager.Instance.CompleteTutorialStep(step);
        m_isTutorialDefence = inputDefence;
        // Kept per step as well: a second request can leave before the first one's reply, and each reply must be
        // handled with the blocker choice of its own request.
        m_tutorialDefences[(int)step] = inputDefence;
        if (inputDefence)
            _RaiseInputDefence(nameof(SendCompleteTutorialReq), ICON_LATER);
        _Send(new C2GSProtocolData.CCompleteTutorialReq { StepID = (int)step });
    }

    /// <summary>Records completed sub-tutorial steps locally and reports them.</summary>
    public void SendNotifyCompleteSubTutorial(List<int>? list)
    {
        if (list is null || list.Count == 0 || !CommonDefine.TutorialOnOff)
            return;
        GolfAccountManager.Instance.SaveSubTutorialData(list);
        _Send(new C2GSProtocolData.CNotifyCompleteSubTutorial { SubStepIDs = list });
    }

    /// <summary>Reports the player's age answer to the consent rules.</summary>
    public void SendNotifyAllowGDPRPolicy(bool isUnderAge) =>
        _Send(new C2GSProtocolData.CNotifyAllowGDPRPolicy { IsUnderAge = isUnderAge });

    /// <summary>Reports the targeted-ads consent.</summary>
    public void SendNofityChangeGDPRTargetAd(bool isAllow) =>
        _Send(new C2GSProtocolData.CNotifyChangeGDPRTargetedAd { AllowTargetedAd = isAllow });

    /// <summary>Changes the push settings; the push-policy notice closes the blocker.</summary>
    public void SendChangePushPolicy(bool agreePush, bool agreeNightPush)
    {
        m_isSendPushPacket = true;
        _SendBlocked(nameof(SendChangePushPolicy), ICON_LATER,
            new C2GSProtocolData.CNotifyChangePushPolicy { AllowPush = agreePush, AllowNightPush = agreeNightPush });
    }

    /// <summary>Reports the device's advertising id.</summary>
    public void SendADID(string? adId) =>
        _Send(new C2GSProtocolData.CNotifyRegistCrossPromotionUserInfo { ADID = adId });

    /// <summary>Asks for a player's profile.</summary>
    public void SendProfileInfoReq(long pid, EProfileSceneType type)
    {
        if (pid == 0)
            return;
        _SendBlocked(nameof(SendProfileInfoReq), ICON_LATER,
            new C2GSProtocolData.CProfileInfoReq { OpponentPID = pid, ProfileSceneType = type });
    }

    /// <summary>Reports an accepted share invitation.</summary>
    public void SendNotifyAcceptShareInvitationInfo(string? tag, string? token) =>
        _Send(new C2GSProtocolData.CNotifyAcceptShareInvitationInfo { ShareInvitationTag = tag, ShareInvitationToken = token });

    /// <summary>Asks for a share-invitation token.</summary>
    public void SendIssueShareInvitationTokenReq() =>
        _SendBlocked(nameof(SendIssueShareInvitationTokenReq), ICON_LATER, C2GSProtocol.IssueShareInvitationTokenReq);

    /// <summary>Claims a platform reward.</summary>
    public void SendPlatformRewardReq(ERewardConditionType type) =>
        _Send(new C2GSProtocolData.CPlatformRewardReq { RewardConditionType = type });

    /// <summary>Asks which account a sign-in platform user is linked to.</summary>
    public void SendCheckInterlockedPlatformPlayerReq(EPlatform platformType, string? platformID)
    {
        if (string.IsNullOrEmpty(platformID))
            return;
        if (platformType == EPlatform.Facebook && !FacebookManager.Instance.IsLoggedIn)
            return;
        _SendBlocked(nameof(SendCheckInterlockedPlatformPlayerReq), ICON_LATER,
            new C2GSProtocolData.CCheckInterlockedPlatformPlayerReq { PlatformID = platformID, PlatformType = platformType });
    }

    /// <summary>Links a sign-in platform user to the account.</summary>
    public void SendInterlockPlatformReq(EPlatform platformType, string? platformID, string? firstName, string? lastName, bool isOverWrite) =>
        _SendBlocked(nameof(SendInterlockPlatformReq), ICON_LATER, new C2GSProtocolData.CInterlockPlatformReq
        {
            PlatformType = platformType,
            PlatformID = platformID,
            PlatformFirstName = firstName,
            PlatformLastName = lastName,
            IsOverWrite = isOverWrite,
        });

    /// <summary>Unlinks a sign-in platform.</summary>
    public void SendInterlockedPlatformLogOutReq(EPlatform type, string? platformID) =>
        _SendBlocked(nameof(SendInterlockedPlatformLogOutReq), ICON_LATER,
            new C2GSProtocolData.CInterlockedPlatformLogOutReq { PlatformID = platformID, PlatformType = type });

    /// <summary>The player's level and experience.</summary>
    public void OnNotifyExpInfo(GS2CProtocolData.CNotifyExpInfo? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.SetLevel(record.Level, record.Exp);
    }

    /// <summary>The player's stage records.</summary>
    public void OnNotifyStageRecordInfos(GS2CProtocolData.CNotifyStageRecordInfos? record) => GolfAccountManager.Instance.SetStageInfos(record);

    /// <summary>The player's currencies.</summary>
    public void OnNotifyMoneyInfo(GS2CProtocolData.CNotifyMoneyInfo? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.SetMoneyInfo(record.Coin, record.Cash, record.Credit);
    }

    /// <summary>The player's nickname; a waiting screen hears 0.</summary>
    public void OnNotifyNicknameInfo(GS2CProtocolData.CNotifyNicknameInfo? record)
    {
        if (record is null)
            return;
        GolfAccountManager.Instance.SetNick(record.Nickname ?? string.Empty, record.ChangeCount, record.ChangeableTime);
        // The top bar names the player too: a changed name shows there at once, not at the next visit of the lobby.
        TemplateManager.panelMainTop?.RefreshPlyerInfo(false);
        OnChangeNicknameAckCallback?.Invoke(EErrorCode.SUCCESS);
    }

    /// <summary>The nickname change's outcome; the new name itself comes with the nickname notice.</summary>
    public void OnChangeNicknameAck(GS2CProtocolData.CChangeNicknameAck? record)
    {
        _CloseTouchDefence();
        var code = record?.ErrorCode ?? EErrorCode.SUCCESS;
        // The waiting screen resets itself before the notice covers it.
        OnChangeNicknameAckCallback?.Invoke(code);
        _IsSuccess(code);
    }

    /// <summary>A player's profile: shown in the profile popup.</summary>
    public void OnProfileInfoWithMedalAckEvent(GS2CProtocolData.CProfileInfoWithMedalAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        TemplateManager.panelPopupProfile?.Show(record.ProfileInfo, false);
        if (record.ProfileInfo is { } profile && ClanManager.Instance.UpdateLeaguePrevRank(profile.TeamID, profile.TeamPrevRank))
            OnNotifyClanLeagueInfoCallback?.Invoke();
    }

    /// <summary>The tutorial progress the server holds.</summary>
    public void OnNotifyTutorial(GS2CProtocolData.CNotifyTutorialInfo? record) => GolfAccountManager.Instance.SetTutorialInfo(record);

    /// <summary>A main tutorial step was confirmed; the blocker is closed only when the request raised it.</summary>
    public void OnCompleteTutorial(GS2CProtocolData.CCompleteTutorialAck? record)
    {
        bool defence = record is not null && m_tutorialDefences.Remove(record.StepID, out var sent) ? sent : m_isTutorialDefence;
        if (defence)
            _CloseTouchDefence();
        // A refused shot tutorial is told; the road still goes on, and the first match's entry reports the next step.
        if (record is { ErrorCode: not EErrorCode.SUCCESS, StepID: (int)EFTUEStep.ShotTutorial } && CommonDefine.TutorialOnOff)
            UIPopupPanelManager.Instance.SetNoticeError((int)record.ErrorCode);
        GolfAccountManager.Instance.NextMainTutorial(record, defence);
        m_isTutorialDefence = true;
    }

    /// <summary>The player's consent answers.</summary>
    public void OnNotifyGDPRInfo(GS2CProtocolData.CNotifyGDPRInfo? record) => GolfAccountManager.Instance.SetGDPRInfo(record);

    /// <summary>The push settings; closes the blocker of a push-setting change that waited for it.</summary>
    public void OnNotifyPushPolicy(GS2CProtocolData.CNotifyPushPolicyInfo? record)
    {
        if (m_isSendPushPacket)
        {
            m_isSendPushPacket = false;
            _CloseTouchDefence();
        }
        GolfAccountManager.Instance.UpdatePushPolicy(record);
        OnUpdatePushPolicyCallback?.Invoke();
    }

    /// <summary>The platforms linked to the account.</summary>
    public void OnNotifyInterlockedPlatformInfos(GS2CProtocolData.CNotifyInterlockedPlatformInfos? record) =>
        GolfAccountManager.Instance.SetPlatformInfos(record?.InterlockedPlatformInfos);

    /// <summary>The platform rewards already granted; an empty or missing list changes nothing.</summary>
    public void OnNotifyPlatformRewards(GS2CProtocolData.CNotifyPlatformRewardInfo? record)
    {
        if (record?.PlatformRewardID is { Count: > 0 } rewards)
            GolfAccountManager.Instance.ListPlatformRewardInfo = rewards;
    }

    /// <summary>The platform-link reply, handed whole to the waiting handler, which shows its own notices.</summary>
    public void OnInterlockPlatformAck(GS2CProtocolData.CInterlockPlatformAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        OnInterlockPlatformCallBack?.Invoke(record.ErrorCode, record.PID, record.AccessKey, record.CanReward, record.PlatformType, record.PlatformID);
    }

    /// <summary>The reply to the platform user check, handed whole to the waiting handler.</summary>
    public void OnCheckInterlockedPlatformPlayerAck(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        LastCheckWithdrawTime = null;
        OnCheckInterlockPlayerCallback?.Invoke(record);
    }

    /// <summary>A platform sign-out: on success the link is dropped; the waiting screen hears the outcome in every case.</summary>
    public void OnInterlockedPlatformLogoutAck(GS2CProtocolData.CInterlockedPlatformLogoutAck? record)
    {
        if (record is null)
            return;
        _CloseTouchDefence();
        if (_IsSuccess(record.ErrorCode))
        {
            GolfAccountManager.Instance.RemovePlatform(record.PlatformType);
            if (record.PlatformType == EPlatform.Facebook)
                FacebookManager.Instance.CancelLogin(false);
        }
        OnInterlockedPlatformLogoutCallback?.Invoke(record.ErrorCode, record.PlatformType);
    }
}
