using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CLoginAck"/>.</summary>
    [ProtocolData(C2GSProtocol.LoginReq, IsEncrypt: true)]
    public sealed class CLoginReq : CProtocolData
    {
        public CLoginInfo? LoginInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyAcceptShareInvitationInfo)]
    public sealed class CNotifyAcceptShareInvitationInfo : CProtocolData
    {
        public string? ShareInvitationTag;
        public string? ShareInvitationToken;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCheckInterlockedPlatformPlayerAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CheckInterlockedPlatformPlayerReq, IsEncrypt: true)]
    public sealed class CCheckInterlockedPlatformPlayerReq : CProtocolData
    {
        public EPlatform PlatformType;
        public string? PlatformID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CInterlockPlatformAck"/>.</summary>
    [ProtocolData(C2GSProtocol.InterlockPlatformReq, IsEncrypt: true)]
    public sealed class CInterlockPlatformReq : CProtocolData
    {
        public EPlatform PlatformType;
        public string? PlatformID;
        public string? PlatformFirstName;
        public string? PlatformLastName;
        public bool IsOverWrite;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CPlatformRewardAck"/>.</summary>
    [ProtocolData(C2GSProtocol.PlatformRewardReq)]
    public sealed class CPlatformRewardReq : CProtocolData
    {
        public ERewardConditionType RewardConditionType;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CInterlockedPlatformLogoutAck"/>.</summary>
    [ProtocolData(C2GSProtocol.InterlockedPlatformLogOutReq)]
    public sealed class CInterlockedPlatformLogOutReq : CProtocolData
    {
        public EPlatform PlatformType;
        public string? PlatformID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeNicknameAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeNicknameReq)]
    public sealed class CChangeNicknameReq : CProtocolData
    {
        public string? Nickname;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CProfileInfoAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ProfileInfoReq)]
    public sealed class CProfileInfoReq : CProtocolData
    {
        public EProfileSceneType ProfileSceneType;
        public long OpponentPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCompleteTutorialAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CompleteTutorialReq)]
    public sealed class CCompleteTutorialReq : CProtocolData
    {
        public int StepID;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyCompleteSubTutorial)]
    public sealed class CNotifyCompleteSubTutorial : CProtocolData
    {
        public List<int>? SubStepIDs;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyRegistCrossPromotionUserInfo)]
    public sealed class CNotifyRegistCrossPromotionUserInfo : CProtocolData
    {
        public string? ADID;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyAllowGDPRPolicy)]
    public sealed class CNotifyAllowGDPRPolicy : CProtocolData
    {
        public bool IsUnderAge;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyChangeGDPRTargetedAd)]
    public sealed class CNotifyChangeGDPRTargetedAd : CProtocolData
    {
        public bool AllowTargetedAd;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyChangePushPolicy)]
    public sealed class CNotifyChangePushPolicy : CProtocolData
    {
        public bool AllowPush;
        public bool AllowNightPush;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyCrosspromotionPopUpAction)]
    public sealed class CNotifyCrosspromotionPopUpAction : CProtocolData
    {
        public ECrossPromotionPopUpActionType PopUpActionType;
        public List<int>? PopUpIDs;
    }

    /// <summary>
    /// Answered by <see cref="GS2CProtocolData.CLoginAck"/>. A later layout of
    /// <see cref="C2GSProtocolData.CLoginReq"/>.
    /// </summary>
    [ProtocolData(C2GSProtocol.LoginReq_v2, IsEncrypt: true)]
    public sealed class CLoginReq_v2 : CProtocolData
    {
        public CLoginInfo_v2? LoginInfo;
    }

    /// <summary>A one-way report to the game server.</summary>
    [ProtocolData(C2GSProtocol.NotifyClientMinuteLog)]
    public sealed class CNotifyClientMinuteLog : CProtocolData
    {
        public int Minute;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CReagreePolicyAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ReagreePolicyReq)]
    public sealed class CReagreePolicyReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CWithdrawAck"/>.</summary>
    [ProtocolData(C2GSProtocol.WithdrawReq)]
    public sealed class CWithdrawReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCancelWithdrawAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CancelWithdrawReq)]
    public sealed class CCancelWithdrawReq : CProtocolData
    {
        public long PID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CAgreeCustomerCenterPolicyAck"/>.</summary>
    [ProtocolData(C2GSProtocol.AgreeCustomerCenterPolicyReq)]
    public sealed class CAgreeCustomerCenterPolicyReq : CProtocolData
    {
        public bool AgreeCustomerCenterPolicy;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CReleaseDormancyPlayerAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ReleaseDormancyPlayerReq)]
    public sealed class CReleaseDormancyPlayerReq : CProtocolData
    {
        public long PID;
    }

    /// <summary>
    /// Answered by <see cref="GS2CProtocolData.CLoginAck"/>. A later layout of
    /// <see cref="C2GSProtocolData.CLoginReq"/>.
    /// </summary>
    [ProtocolData(C2GSProtocol.LoginReq_v3, IsEncrypt: true)]
    public sealed class CLoginReq_v3 : CProtocolData
    {
        public CLoginInfo_v3? LoginInfo;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCheckCountryCodeAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CheckCountryCodeReq)]
    public sealed class CCheckCountryCodeReq : CProtocolData
    {
    }

    /// <summary>
    /// Answered by <see cref="GS2CProtocolData.CLoginAck"/>. A later layout of
    /// <see cref="C2GSProtocolData.CLoginReq"/>.
    /// </summary>
    [ProtocolData(C2GSProtocol.LoginReq_v4, IsEncrypt: true)]
    public sealed class CLoginReq_v4 : CProtocolData
    {
        public CLoginInfo_v4? LoginInfo;
    }
}
