/*
 * Declares the account messages the game server sends to the client, such as login, platform
 * linking, nickname, profile, tutorial, policy, withdrawal and balance data. Each type is a plain
 * body without methods, and its ProtocolData attribute gives the id and, for two of them, sets
 * IsEncrypt. Acks open with an ErrorCode, except CCheckCountryCodeAck, while pushes arrive without
 * a request to match. Field order is the body layout, so reordering, inserting or retyping a field
 * changes it for both ends. A changed layout therefore has its own type and id, as the _V2 types
 * show.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>Answers <see cref="C2GSProtocolData.CLoginReq"/>.</summary>
    [ProtocolData(GS2CProtocol.LoginAck, IsEncrypt: true)]
    public sealed class CLoginAck : CProtocolData
    {
        /// <summary>
        /// An enum field starts at its zero value, so the code that fills this message has to set
        /// ErrorCode on success and on failure alike.
        /// </summary>
        public EErrorCode ErrorCode;
        public long PID;
        /// <summary>
        /// AccessKey occurs here and in CInterlockPlatformAck, and both set IsEncrypt. The flag
        /// belongs to each class's own attribute, so another message that carried the key would
        /// have to set it again.
        /// </summary>
        public string? AccessKey;
        public string? CountryCode;
        /// <summary>
        /// Nullable, so a handler tests it before using it as an address. CAcceptClanMatchAck has a
        /// field of the same name and type.
        /// </summary>
        public string? ChangeServerURL;
        public EMatchMode ProgressingMatchMode;
        public bool IsPU;
        public DateTime CreatedTime;
        public EBlockReason BlockReason;
        /// <summary>
        /// Nullable, unlike CreatedTime, so a BlockReason can be sent without an end time. Test
        /// HasValue before comparing it with a clock.
        /// </summary>
        public DateTime? BlockExpirationTime;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyMoneyInfo)]
    public sealed class CNotifyMoneyInfo : CProtocolData
    {
        /// <summary>
        /// With three longs in a row, swapping two still compiles, but each amount then lands under
        /// the wrong name. CNotifyMoneyInfo_V2 starts with the same order.
        /// </summary>
        public long Coin;
        public long Cash;
        public long Credit;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyRejectInfo)]
    public sealed class CNotifyRejectInfo : CProtocolData
    {
        /// <summary>
        /// The cause is split over two enums instead of an ErrorCode. BlockReason has the type
        /// CLoginAck uses, so code that presents a block can serve both messages.
        /// </summary>
        public ERejectReason RejectReason;
        public EBlockReason BlockReason;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyStageRecordInfos)]
    public sealed class CNotifyStageRecordInfos : CProtocolData
    {
        public int MaxUnlockStageID;
        public int BestStreakWinCnt;
        public int BestStreakLoseCnt;
        public int StreakCnt;
        /// <summary>
        /// The four counters before this are plain ints and cannot be absent, but the list can be
        /// null, so only the loop over the records needs a guard.
        /// </summary>
        public List<CStageRecordInfo>? StageRecordInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyExpInfo)]
    public sealed class CNotifyExpInfo : CProtocolData
    {
        public int Level;
        public int Exp;
    }

    /// <summary>Answers the id-only <see cref="C2GSProtocol.IssueShareInvitationTokenReq"/>.</summary>
    [ProtocolData(GS2CProtocol.IssueShareInvitationTokenAck)]
    public sealed class CIssueShareInvitationTokenAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Tag and Token are separate nullable strings, the same pair CInviteClanTokenAck returns,
        /// so a handler checks ErrorCode and then both of them.
        /// </summary>
        public string? Tag;
        public string? Token;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCheckInterlockedPlatformPlayerReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CheckInterlockedPlatformPlayerAck)]
    public sealed class CCheckInterlockedPlatformPlayerAck : CProtocolData
    {
        /// <summary>
        /// These nine fields, in this order, are also the first nine of
        /// CCheckInterlockedPlatformPlayerAck_V2, so shared handling can treat them alike.
        /// </summary>
        public EErrorCode ErrorCode;
        public long PID;
        public string? Nickname;
        public int Level;
        public long Coin;
        public long Cash;
        public long Credit;
        public int Trophy;
        public int MaxUnlockStageID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CInterlockPlatformReq"/>.</summary>
    [ProtocolData(GS2CProtocol.InterlockPlatformAck, IsEncrypt: true)]
    public sealed class CInterlockPlatformAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// PlatformType travels with the result, so a handler can tell which platform it concerns
        /// without keeping the request.
        /// </summary>
        public EPlatform PlatformType;
        public string? PlatformID;
        public long PID;
        public string? AccessKey;
        public bool CanReward;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyAcceptShareInvitationResultInfo)]
    public sealed class CNotifyAcceptShareInvitationResultInfo : CProtocolData
    {
        /// <summary>
        /// This is the one account push with an ErrorCode: no ack carries this outcome, so the push
        /// itself has to report failure. Check it before using FriendPID, which is 0 when left
        /// unset.
        /// </summary>
        public EErrorCode ErrorCode;
        public long FriendPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CPlatformRewardReq"/>.</summary>
    [ProtocolData(GS2CProtocol.PlatformRewardAck)]
    public sealed class CPlatformRewardAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CInterlockedPlatformLogOutReq"/>.</summary>
    [ProtocolData(GS2CProtocol.InterlockedPlatformLogOutAck)]
    public sealed class CInterlockedPlatformLogoutAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public EPlatform PlatformType;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyInterlockedPlatformInfos)]
    public sealed class CNotifyInterlockedPlatformInfos : CProtocolData
    {
        /// <summary>
        /// A foreach over a null list throws, so a handler checks for null even if it treats null
        /// and empty alike.
        /// </summary>
        public List<CInterlockedPlaformInfo>? InterlockedPlatformInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyNicknameInfo)]
    public sealed class CNotifyNicknameInfo : CProtocolData
    {
        public string? Nickname;
        public int ChangeCount;
        /// <summary>
        /// Null means no time is given. A set value has to be compared with a clock in the sender's
        /// time base, because DateTime comparison ignores Kind.
        /// </summary>
        public DateTime? ChangeableTime;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeNicknameReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeNicknameAck)]
    public sealed class CChangeNicknameAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CProfileInfoReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ProfileInfoAck)]
    public sealed class CProfileInfoAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Null is allowed, so check ErrorCode and then the object. The same request can be
        /// answered by CProfileInfoWithMedalAck instead, so a client has to be ready for either id.
        /// </summary>
        public CProfileInfo? ProfileInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCompleteTutorialReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CompleteTutorialAck)]
    public sealed class CCompleteTutorialAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// CNotifyTutorialInfo carries a StepID too and adds the sub-steps, which this ack does not
        /// report.
        /// </summary>
        public int StepID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyTutorialInfo)]
    public sealed class CNotifyTutorialInfo : CProtocolData
    {
        public int StepID;
        public List<int>? SubStepIDs;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPlatformRewardInfo)]
    public sealed class CNotifyPlatformRewardInfo : CProtocolData
    {
        /// <summary>
        /// Despite the singular name this is a list, and its elements are condition types, so one
        /// push can cover several conditions.
        /// </summary>
        public List<ERewardConditionType>? PlatformRewardID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyGDPRInfo)]
    public sealed class CNotifyGDPRInfo : CProtocolData
    {
        /// <summary>
        /// Four adjacent bools give no type check against a mix-up: with the first two swapped,
        /// AllowTargetedAd would show the value meant for IsUnderAge.
        /// </summary>
        public bool IsUnderAge;
        public bool AllowTargetedAd;
        public bool IsPopupSugget;
        public bool IsPopupUnderAge;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPushPolicyInfo)]
    public sealed class CNotifyPushPolicyInfo : CProtocolData
    {
        /// <summary>
        /// IsPopupSugget comes first here but third in CNotifyGDPRInfo, so code that fills or reads
        /// one message by position cannot be copied to the other.
        /// </summary>
        public bool IsPopupSugget;
        public bool AllowPush;
        public bool AllowNightPush;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CProfileInfoReq"/>, in place of
    /// <see cref="GS2CProtocolData.CProfileInfoAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.ProfileInfoWithMedalAck)]
    public sealed class CProfileInfoWithMedalAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The shape matches CProfileInfoAck, but the object is a CProfileWithMedalInfo. The
        /// message id, not the field name, decides which type the body is read as.
        /// </summary>
        public CProfileWithMedalInfo? ProfileInfo;
    }

    /// <summary>
    /// A push from the game server. An earlier layout, replaced by <see cref="GS2CProtocolData.CNotifyNewsInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyNewsInfo_Old)]
    public sealed class CNotifyNewsInfoOld : CProtocolData
    {
        /// <summary>
        /// The shape matches CNotifyNewsInfo, an int and a list, but the elements are
        /// CNewsInfo_Old. Only the id tells the two layouts apart, so each needs its own handler.
        /// </summary>
        public int LastNewsID;
        public List<CNewsInfo_Old>? NewsInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyNewsInfo)]
    public sealed class CNotifyNewsInfo : CProtocolData
    {
        public int LastNewsID;
        public List<CNewsInfo>? NewsInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyReagreePolicy)]
    public sealed class CNotifyReagreePolicy : CProtocolData
    {
        public bool IsPopUpReagree;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CReagreePolicyReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ReagreePolicyAck)]
    public sealed class CReagreePolicyAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CWithdrawReq"/>.</summary>
    [ProtocolData(GS2CProtocol.WithdrawAck)]
    public sealed class CWithdrawAck : CProtocolData
    {
        /// <summary>
        /// Only the outcome is sent. The withdrawal time is a field of CNotifyWithdrawPlayerInfo,
        /// so it cannot be read from this ack.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCancelWithdrawReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CancelWithdrawAck)]
    public sealed class CCancelWithdrawAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyWithdrawPlayerInfo)]
    public sealed class CNotifyWithdrawPlayerInfo : CProtocolData
    {
        /// <summary>
        /// These fields match CCheckInterlockedPlatformPlayerAck_V2 after its ErrorCode, name by
        /// name, but WithdrawTime is not nullable here. A shared mapping has to allow for that
        /// difference.
        /// </summary>
        public long PID;
        public string? Nickname;
        public int Level;
        public long Coin;
        public long Cash;
        public long Credit;
        public int Trophy;
        public int MaxUnlockStageID;
        public DateTime WithdrawTime;
        public List<EPlatform>? PlatformTypes;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CCheckInterlockedPlatformPlayerReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CCheckInterlockedPlatformPlayerAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.CheckInterlockedPlatformPlayerAck_V2)]
    public sealed class CCheckInterlockedPlatformPlayerAck_V2 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public long PID;
        public string? Nickname;
        public int Level;
        public long Coin;
        public long Cash;
        public long Credit;
        public int Trophy;
        public int MaxUnlockStageID;
        /// <summary>
        /// This field and the next are what the layout adds, making eleven fields instead of nine.
        /// They come last, so the earlier nine keep their positions.
        /// </summary>
        public DateTime? WithdrawTime;
        public List<EPlatform>? PlatformTypes;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPrevLoginInfo)]
    public sealed class CNotifyPrevLoginInfo : CProtocolData
    {
        /// <summary>
        /// Not nullable, so an unset value is DateTime.MinValue, not null, and a null check cannot
        /// detect it.
        /// </summary>
        public DateTime PrevLoginTime;
    }

    /// <summary>
    /// A push from the game server. A later layout of <see cref="GS2CProtocolData.CNotifyMoneyInfo"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyMoneyInfo_V2)]
    public sealed class CNotifyMoneyInfo_V2 : CProtocolData
    {
        public long Coin;
        public long Cash;
        public long Credit;
        /// <summary>
        /// Flag is appended after the three amounts, which keep their places. CNotifyFlagInfo
        /// carries a long of the same name alone, so code that stores Flag has two messages to
        /// listen for.
        /// </summary>
        public long Flag;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyFlagInfo)]
    public sealed class CNotifyFlagInfo : CProtocolData
    {
        public long Flag;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyAgreeCustomerCenterPolicy)]
    public sealed class CNotifyAgreeCustomerCenterPolicy : CProtocolData
    {
        public bool AgreeCustomerCenterPolicy;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CAgreeCustomerCenterPolicyReq"/>.</summary>
    [ProtocolData(GS2CProtocol.AgreeCustomerCenterPolicyAck)]
    public sealed class CAgreeCustomerCenterPolicyAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyIsDormancyPlayer)]
    public sealed class CNotifyIsDormancyPlayer : CProtocolData
    {
        public bool IsDormancy;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CReleaseDormancyPlayerReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ReleaseDormancyPlayerAck)]
    public sealed class CReleaseDormancyPlayerAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCheckCountryCodeReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CheckCountryCodeAck)]
    public sealed class CCheckCountryCodeAck : CProtocolData
    {
        /// <summary>
        /// With no ErrorCode beside it, the string is all a handler can test, so null and empty
        /// both need an answer there.
        /// </summary>
        public string? CountryCode;
    }
}
