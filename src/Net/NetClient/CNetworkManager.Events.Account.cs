using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about sign-in, account, settings and profile.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CLoginAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CLoginAck?>? LoginAckEvent { get; set; }

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyMoneyInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyMoneyInfo?>? NotifyMoneyInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyMoneyInfo)]
    private void _OnNotifyMoneyInfo(GS2CProtocolData.CNotifyMoneyInfo? data) => NotifyMoneyInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyRejectInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyRejectInfo?>? NotifyRejectInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyRejectInfo)]
    private void _OnNotifyRejectInfo(GS2CProtocolData.CNotifyRejectInfo? data) => NotifyRejectInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyStageRecordInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyStageRecordInfos?>? NotifyStageRecordInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyStageRecordInfos)]
    private void _OnNotifyStageRecordInfos(GS2CProtocolData.CNotifyStageRecordInfos? data) => NotifyStageRecordInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyExpInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyExpInfo?>? NotifyExpInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyExpInfo)]
    private void _OnNotifyExpInfo(GS2CProtocolData.CNotifyExpInfo? data) => NotifyExpInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CIssueShareInvitationTokenAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CIssueShareInvitationTokenAck?>? IssueShareInvitationTokenAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.IssueShareInvitationTokenAck)]
    private void _OnIssueShareInvitationTokenAck(GS2CProtocolData.CIssueShareInvitationTokenAck? data) => IssueShareInvitationTokenAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCheckInterlockedPlatformPlayerAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCheckInterlockedPlatformPlayerAck?>? CheckInterlockedPlatformPlayerAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CheckInterlockedPlatformPlayerAck)]
    private void _OnCheckInterlockedPlatformPlayerAck(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck? data) => CheckInterlockedPlatformPlayerAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CInterlockPlatformAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CInterlockPlatformAck?>? InterlockPlatformAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.InterlockPlatformAck)]
    private void _OnInterlockPlatformAck(GS2CProtocolData.CInterlockPlatformAck? data) => InterlockPlatformAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyAcceptShareInvitationResultInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyAcceptShareInvitationResultInfo?>? NotifyAcceptShareInvitationResultInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyAcceptShareInvitationResultInfo)]
    private void _OnNotifyAcceptShareInvitationResultInfo(GS2CProtocolData.CNotifyAcceptShareInvitationResultInfo? data) => NotifyAcceptShareInvitationResultInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CPlatformRewardAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CPlatformRewardAck?>? PlatformRewardAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.PlatformRewardAck)]
    private void _OnPlatformRewardAck(GS2CProtocolData.CPlatformRewardAck? data) => PlatformRewardAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CInterlockedPlatformLogoutAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CInterlockedPlatformLogoutAck?>? InterlockedPlatformLogoutAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.InterlockedPlatformLogOutAck)]
    private void _OnInterlockedPlatformLogOutAck(GS2CProtocolData.CInterlockedPlatformLogoutAck? data) => InterlockedPlatformLogoutAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyInterlockedPlatformInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyInterlockedPlatformInfos?>? NotifyInterlockedPlatformInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyInterlockedPlatformInfos)]
    private void _OnNotifyInterlockedPlatformInfos(GS2CProtocolData.CNotifyInterlockedPlatformInfos? data) => NotifyInterlockedPlatformInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyNicknameInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyNicknameInfo?>? NotifyNicknameInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyNicknameInfo)]
    private void _OnNotifyNicknameInfo(GS2CProtocolData.CNotifyNicknameInfo? data) => NotifyNicknameInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeNicknameAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeNicknameAck?>? ChangeNicknameAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeNicknameAck)]
    private void _OnChangeNicknameAck(GS2CProtocolData.CChangeNicknameAck? data) => ChangeNicknameAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CProfileInfoAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CProfileInfoAck?>? ProfileInfoAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ProfileInfoAck)]
    private void _OnProfileInfoAck(GS2CProtocolData.CProfileInfoAck? data) => ProfileInfoAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCompleteTutorialAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCompleteTutorialAck?>? CompleteTutorialEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CompleteTutorialAck)]
    private void _OnCompleteTutorialAck(GS2CProtocolData.CCompleteTutorialAck? data) => CompleteTutorialEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyTutorialInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyTutorialInfo?>? NotifyTutorialEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyTutorialInfo)]
    private void _OnNotifyTutorialInfo(GS2CProtocolData.CNotifyTutorialInfo? data) => NotifyTutorialEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPlatformRewardInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPlatformRewardInfo?>? NotifyPlatformRewardInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPlatformRewardInfo)]
    private void _OnNotifyPlatformRewardInfo(GS2CProtocolData.CNotifyPlatformRewardInfo? data) => NotifyPlatformRewardInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyGDPRInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyGDPRInfo?>? NotifyGDPRInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyGDPRInfo)]
    private void _OnNotifyGDPRInfo(GS2CProtocolData.CNotifyGDPRInfo? data) => NotifyGDPRInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPushPolicyInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPushPolicyInfo?>? NotifyPushPolicyInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPushPolicyInfo)]
    private void _OnNotifyPushPolicyInfo(GS2CProtocolData.CNotifyPushPolicyInfo? data) => NotifyPushPolicyInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CProfileInfoWithMedalAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CProfileInfoWithMedalAck?>? ProfileInfoWithMedalAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ProfileInfoWithMedalAck)]
    private void _OnProfileInfoWithMedalAck(GS2CProtocolData.CProfileInfoWithMedalAck? data) => ProfileInfoWithMedalAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyNewsInfoOld"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyNewsInfoOld?>? NotifyNewsInfo_OldEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyNewsInfo_Old)]
    private void _OnNotifyNewsInfo_Old(GS2CProtocolData.CNotifyNewsInfoOld? data) => NotifyNewsInfo_OldEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyNewsInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyNewsInfo?>? NotifyNewsInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyNewsInfo)]
    private void _OnNotifyNewsInfo(GS2CProtocolData.CNotifyNewsInfo? data) => NotifyNewsInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyReagreePolicy"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyReagreePolicy?>? NotifyReagreePolicyEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyReagreePolicy)]
    private void _OnNotifyReagreePolicy(GS2CProtocolData.CNotifyReagreePolicy? data) => NotifyReagreePolicyEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CReagreePolicyAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CReagreePolicyAck?>? ReagreePolicyAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReagreePolicyAck)]
    private void _OnReagreePolicyAck(GS2CProtocolData.CReagreePolicyAck? data) => ReagreePolicyAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CWithdrawAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CWithdrawAck?>? WithdrawAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.WithdrawAck)]
    private void _OnWithdrawAck(GS2CProtocolData.CWithdrawAck? data) => WithdrawAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCancelWithdrawAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCancelWithdrawAck?>? CancelWithdrawAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CancelWithdrawAck)]
    private void _OnCancelWithdrawAck(GS2CProtocolData.CCancelWithdrawAck? data) => CancelWithdrawAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyWithdrawPlayerInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyWithdrawPlayerInfo?>? NotifyWithdrawPlayerInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyWithdrawPlayerInfo)]
    private void _OnNotifyWithdrawPlayerInfo(GS2CProtocolData.CNotifyWithdrawPlayerInfo? data) => NotifyWithdrawPlayerInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCheckInterlockedPlatformPlayerAck_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCheckInterlockedPlatformPlayerAck_V2?>? CheckInterlockedPlatformPlayerAck_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.CheckInterlockedPlatformPlayerAck_V2)]
    private void _OnCheckInterlockedPlatformPlayerAck_V2(GS2CProtocolData.CCheckInterlockedPlatformPlayerAck_V2? data) => CheckInterlockedPlatformPlayerAck_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPrevLoginInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPrevLoginInfo?>? NotifyPrevLoginInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPrevLoginInfo)]
    private void _OnNotifyPrevLoginInfo(GS2CProtocolData.CNotifyPrevLoginInfo? data) => NotifyPrevLoginInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyFlagInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyFlagInfo?>? NotifyFlagInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyFlagInfo)]
    private void _OnNotifyFlagInfo(GS2CProtocolData.CNotifyFlagInfo? data) => NotifyFlagInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyAgreeCustomerCenterPolicy"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyAgreeCustomerCenterPolicy?>? NotifyAgreeCustomerCenterPolicyEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyAgreeCustomerCenterPolicy)]
    private void _OnNotifyAgreeCustomerCenterPolicy(GS2CProtocolData.CNotifyAgreeCustomerCenterPolicy? data) => NotifyAgreeCustomerCenterPolicyEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CAgreeCustomerCenterPolicyAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CAgreeCustomerCenterPolicyAck?>? AgreeCustomerCenterPolicyAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AgreeCustomerCenterPolicyAck)]
    private void _OnAgreeCustomerCenterPolicyAck(GS2CProtocolData.CAgreeCustomerCenterPolicyAck? data) => AgreeCustomerCenterPolicyAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyIsDormancyPlayer"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyIsDormancyPlayer?>? NotifyIsDormancyPlayerEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyIsDormancyPlayer)]
    private void _OnNotifyIsDormancyPlayer(GS2CProtocolData.CNotifyIsDormancyPlayer? data) => NotifyIsDormancyPlayerEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CReleaseDormancyPlayerAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CReleaseDormancyPlayerAck?>? ReleaseDormancyPlayerAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReleaseDormancyPlayerAck)]
    private void _OnReleaseDormancyPlayerAck(GS2CProtocolData.CReleaseDormancyPlayerAck? data) => ReleaseDormancyPlayerAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCheckCountryCodeAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCheckCountryCodeAck?>? CheckCountryCodeAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CheckCountryCodeAck)]
    private void _OnCheckCountryCodeAck(GS2CProtocolData.CCheckCountryCodeAck? data) => CheckCountryCodeAckEvent?.Invoke(data);
}
