/*
 * Declares the clan messages the game server sends to the client, covering membership, join
 * requests, chat, mail, gifts, matches, the bonus road, leagues and the hall of fame. Acks open
 * with an ErrorCode, and pushes have none. Several pushes describe a change, pairing a list of
 * deleted keys with a list of entries, and the key is a PID, a clan id or a time depending on the
 * collection. IsCompress is set class by class, mainly on replies that hold lists. Each _V2 type
 * repeats an earlier body in the same order with one list's element type changed, under its own
 * id.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class GS2CProtocolData
{
    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanInfo)]
    public sealed class CNotifyClanInfo : CProtocolData
    {
        /// <summary>
        /// This push carries one whole object, not a change list, so null is the only way for the
        /// body to hold no clan data.
        /// </summary>
        public CClanInfo? ClanInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanMemberInfos)]
    public sealed class CNotifyClanMemberInfos : CProtocolData
    {
        /// <summary>
        /// Removed members are named by PID alone, while ClanMemberInfos carries full entries, so
        /// one push can both remove and supply members. Either list can be null and needs its own
        /// check.
        /// </summary>
        public List<long>? DeletedClanMemberPIDs;
        public List<CClanMemberInfo>? ClanMemberInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanPlayerRequestToJoinInfos)]
    public sealed class CNotifyClanPlayerRequestToJoinInfos : CProtocolData
    {
        /// <summary>
        /// The keys here are int clan ids, because this collection is one player's requests to
        /// various clans. CNotifyClanRequestToJoinInfos is the reverse view and uses long PIDs.
        /// </summary>
        public List<int>? DeletedRequestToJoinClanIDs;
        public List<CClanPlayerRequestToJoinInfo>? ClanPlayerRequestToJoinInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanRequestToJoinInfos)]
    public sealed class CNotifyClanRequestToJoinInfos : CProtocolData
    {
        /// <summary>
        /// Keyed by the PID of the requesting player, so the key is a long, not the int clan id
        /// used in CNotifyClanPlayerRequestToJoinInfos.
        /// </summary>
        public List<long>? DeletedRequestToJoinPIDs;
        public List<CClanRequestToJoinInfo>? ClanRequestToJoinInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanChatInfos)]
    public sealed class CNotifyClanChatInfos : CProtocolData
    {
        /// <summary>
        /// Chat entries are removed by creation time, not by an id, so a client has to keep the
        /// received value at full precision. DateTime equality compares ticks: a time rounded to
        /// whole seconds would no longer match.
        /// </summary>
        public List<DateTime>? DeletedClanChatCreatedTime;
        public List<CClanChatInfo>? ClanChatInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCreateClanReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CreateClanAck)]
    public sealed class CCreateClanAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeClanSettingReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeClanSettingAck)]
    public sealed class CChangeClanSettingAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChangeClanMemberReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChangeClanMemberAck)]
    public sealed class CChangeClanMemberAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The kind of change and the target come with the outcome, so a handler can update the
        /// right member without remembering its request.
        /// </summary>
        public EClanChangeMemberType ClanChangeMemberType;
        public long TargetPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CJoinClanReq"/>.</summary>
    [ProtocolData(GS2CProtocol.JoinClanAck)]
    public sealed class CJoinClanAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The clan type is part of the ack, so a handler can tell the joining cases apart here.
        /// Check ErrorCode first, because an unset enum holds its zero value and looks like a real
        /// type.
        /// </summary>
        public EClanType Type;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCancelJoinClanReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CancelJoinClanAck)]
    public sealed class CCancelJoinClanAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CAcceptJoinClanReq"/>.</summary>
    [ProtocolData(GS2CProtocol.AcceptJoinClanAck)]
    public sealed class CAcceptJoinClanAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRejectJoinClanReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RejectJoinClanAck)]
    public sealed class CRejectJoinClanAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Names the rejected player, so the matching entry can be found without keeping the
        /// request. The PIDs in CNotifyClanRequestToJoinInfos are longs too.
        /// </summary>
        public long RejectPlayerPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CInviteClanTokenReq"/>.</summary>
    [ProtocolData(GS2CProtocol.InviteClanTokenAck)]
    public sealed class CInviteClanTokenAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Two nullable strings in the same order as in CIssueShareInvitationTokenAck. Both types
        /// match, so a swapped pair would go unnoticed by the compiler.
        /// </summary>
        public string? Tag;
        public string? Token;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchClanReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchClanAck, IsCompress: true)]
    public sealed class CSearchClanAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The element type is the one CRecommendClanAck lists and CDetailClanInfoAck carries
        /// singly, so a change to CClanProfileInfo alters the body of each of them.
        /// </summary>
        public List<CClanProfileInfo>? ClanProfileInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRecommendClanReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RecommendClanAck, IsCompress: true)]
    public sealed class CRecommendClanAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Same body as CSearchClanAck, and the same IsCompress setting, but a separate id, so
        /// results of a search and recommendations never need telling apart by content.
        /// </summary>
        public List<CClanProfileInfo>? ClanProfileInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CChatClanReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ChatClanAck)]
    public sealed class CChatClanAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSendClanLeaderMailReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SendClanLeaderMailAck)]
    public sealed class CSendClanLeaderMailAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanMailInfos)]
    public sealed class CNotifyClanMailInfos : CProtocolData
    {
        /// <summary>
        /// Mail is removed by expiration time, where chat uses creation time. The two lists share a
        /// type, so take care to compare against the right property.
        /// </summary>
        public List<DateTime>? DeletedClanMailExpirationTime;
        public List<CClanMailInfo>? ClanMailInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanPlayerActionInfos)]
    public sealed class CNotifyClanPlayerActionInfos : CProtocolData
    {
        /// <summary>
        /// Keyed by expiration time, as clan mail is. Entries that expire at the same tick share a
        /// key, so one deleted time can match more than one of them.
        /// </summary>
        public List<DateTime>? DeletedClanPlayerActionExpirationTime;
        public List<CClanPlayerActionInfo>? ClanPlayerActionInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CAcceptClanInvitationReq"/>.</summary>
    [ProtocolData(GS2CProtocol.AcceptClanInvitationAck)]
    public sealed class CAcceptClanInvitationAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRequestClanGiftReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RequestClanGiftAck)]
    public sealed class CRequestClanGiftAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSendClanGiftReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SendClanGiftAck)]
    public sealed class CSendClanGiftAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Identifies who the gift was for, so a client with several sends in progress can match
        /// each ack to its receiver.
        /// </summary>
        public long ReceiverPID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CReceiptClanGiftReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ReceiptClanGiftAck)]
    public sealed class CReceiptClanGiftAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanPlayerGiftInfo)]
    public sealed class CNotifyClanPlayerGiftInfo : CProtocolData
    {
        /// <summary>
        /// A single object, unlike the gift counts in CNotifyClanPlayerGiftCountInfos, which come
        /// as a list with deleted PIDs.
        /// </summary>
        public CClanPlayerGiftInfo? ClanPlayerGiftInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanPlayerGiftCountInfos)]
    public sealed class CNotifyClanPlayerGiftCountInfos : CProtocolData
    {
        /// <summary>
        /// Follows the same pattern as CNotifyClanMemberInfos, with PIDs as keys, but for a
        /// separate collection: a PID deleted here says nothing about membership.
        /// </summary>
        public List<long>? DeletedClanPlayerGiftCountPIDs;
        public List<CClanPlayerGiftCountInfo>? ClanPlayerGiftCountInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CReportClanChatReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ReportClanChatAck)]
    public sealed class CReportClanChatAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRequestClanMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RequestClanMatchAck)]
    public sealed class CRequestClanMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// StageID is a plain int and reads 0 when left unset, so check ErrorCode before using it
        /// to look up a stage.
        /// </summary>
        public int StageID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CAcceptClanMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.AcceptClanMatchAck)]
    public sealed class CAcceptClanMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The ack that accepts a match can name a server address, as CLoginAck can. Null has to be
        /// handled as its own case before any attempt to connect.
        /// </summary>
        public string? ChangeServerURL;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CCancelClanMatchReq"/>.</summary>
    [ProtocolData(GS2CProtocol.CancelClanMatchAck)]
    public sealed class CCancelClanMatchAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanKick)]
    public sealed class CNotifyClanKick : CProtocolData
    {
        /// <summary>
        /// Carries the clan's id and no player's PID, so the message concerns whoever receives it.
        /// The id lets a client compare it with the clan it currently holds.
        /// </summary>
        public int ClanID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CDetailClanInfoReq"/>.</summary>
    [ProtocolData(GS2CProtocol.DetailClanInfoAck)]
    public sealed class CDetailClanInfoAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The profile and the member list are independent and either can be null, so a handler
        /// checks both after ErrorCode.
        /// </summary>
        public CClanProfileInfo? ClanProfileInfo;
        public List<CClanMemberInfo>? ClanMemberInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CShareReplayRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ShareReplayRecordAck)]
    public sealed class CShareReplayRecordAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanOnlineMemberCountInfo)]
    public sealed class CNotifyClanOnlineMemberCountInfo : CProtocolData
    {
        /// <summary>
        /// Sends the total itself, not a difference, so a handler overwrites its stored count
        /// instead of adding to it.
        /// </summary>
        public int OnlineMemberCount;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CRewardClanBonusRoadTierReq"/>.</summary>
    [ProtocolData(GS2CProtocol.RewardClanBonusRoadTierAck)]
    public sealed class CRewardClanBonusRoadTierAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Names the tier the outcome belongs to, so claims for several tiers can be told apart
        /// when their acks arrive.
        /// </summary>
        public int TierID;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanBonusRoadTierInfos)]
    public sealed class CNotifyClanBonusRoadTierInfos : CProtocolData
    {
        /// <summary>
        /// SeasonNum, ClanPoint and PlayerPoint appear in this order in
        /// CClanBonusRoadResultPopupAck too. Compare SeasonNum before merging the two, since points
        /// from different seasons do not belong together.
        /// </summary>
        public int SeasonNum;
        public int ClanPoint;
        public int PlayerPoint;
        public int MaxUnlockTierID;
        public bool IsResultPopup;
        /// <summary>
        /// The tiers form a list and the season is one object. Each is nullable, so the points can
        /// be shown even when one of them is missing.
        /// </summary>
        public List<CClanBonusRoadTierInfo>? ClanBonusRoadTierInfos;
        public CClanBonusRoadSeasonInfo? ClanBonusRoadSeasonInfo;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CClanBonusRoadInfoReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ClanBonusRoadInfoAck)]
    public sealed class CClanBonusRoadInfoAck : CProtocolData
    {
        /// <summary>
        /// Carries the outcome only. Tier and season data are declared in the push
        /// CNotifyClanBonusRoadTierInfos, so a caller waiting for them has to handle that message
        /// as well.
        /// </summary>
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchClanLeagueSeasonRankingRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchClanLeagueSeasonRankingRecordAck)]
    public sealed class CSearchClanLeagueSeasonRankingRecordAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// One message id serves every ranking type, so route on this field before storing the
        /// record.
        /// </summary>
        public ERankingType RankingType;
        public CClanLeagueSeasonRankingRecordInfo? ClanSeasonRankingRecordInfo;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanRankingSeasonRiseInfo)]
    public sealed class CNotifyClanRankingSeasonRiseInfo : CProtocolData
    {
        /// <summary>
        /// Same record type as in CSearchClanLeagueSeasonRankingRecordAck, but without a
        /// RankingType beside it, so code shared with that ack cannot expect one.
        /// </summary>
        public CClanLeagueSeasonRankingRecordInfo? ClanSeasonRankingRecordInfo;
        /// <summary>
        /// Both thresholds are ranks of the same type and sit side by side, so a swapped pair would
        /// compile and turn promotion into demotion.
        /// </summary>
        public int PromotionRank;
        public int DemotionRank;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CClanBonusRoadResultPopupReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ClanBonusRoadResultPopupAck)]
    public sealed class CClanBonusRoadResultPopupAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int SeasonNum;
        public int ClanPoint;
        public int PlayerPoint;
        /// <summary>
        /// Both counts are bytes and hold 0 to 255. A larger int cast in an unchecked context wraps
        /// round: 256 becomes 0 and 260 becomes 4, so the range has to be checked before the cast.
        /// </summary>
        public byte UnlockCount;
        public byte MaxUnlockCount;
        public List<CClanMemberInfo>? ClanMemberInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPrevClanLeagueRankingSeasonResultInfo)]
    public sealed class CNotifyPrevClanLeagueRankingSeasonResultInfo : CProtocolData
    {
        public ERankingType RankingType;
        /// <summary>
        /// Two division ids travel together, and CurDivisionID is the one marked as current. Keep
        /// both, since a difference between them cannot be worked out from either alone.
        /// </summary>
        public int DivisionID;
        public int CurDivisionID;
        /// <summary>
        /// The records are of the Prev type, not the CClanLeagueSeasonRankingRecordInfo used in the
        /// search ack, so they need a mapping of their own.
        /// </summary>
        public List<CPrevClanLeagueSeasonRankingRecordInfo>? PrevSeasonRankingRecordInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanLeagueInfo)]
    public sealed class CNotifyClanLeagueInfo : CProtocolData
    {
        public int ClanLeaguePoint;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchClanLeagueChampionsSeasonRecordReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchClanLeagueChampionsSeasonRecordAck, IsCompress: true)]
    public sealed class CSearchClanLeagueChampionsSeasonRecordAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// CNotifyClanLeagueChampionsSeasonResultInfo sends the same element type, so a single
        /// routine can display the records from both messages.
        /// </summary>
        public List<CClanLeagueChampionsRankingRecordInfo>? RankingRecordInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CShareReplayUpdateCntReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ShareReplayUpdateCntAck)]
    public sealed class CShareReplayUpdateCntAck : CProtocolData
    {
        public EErrorCode ErrorCode;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CSearchHallOfFameReq"/>.</summary>
    [ProtocolData(GS2CProtocol.SearchHallOfFameAck, IsCompress: true)]
    public sealed class CSearchHallOfFameAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// Lists the same CHallOfFameInfo that CDetailHallOfFameAck returns singly with its
        /// members, so the overview list holds no member data as fields of this message.
        /// </summary>
        public List<CHallOfFameInfo>? HallOfFameInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CDetailHallOfFameReq"/>.</summary>
    [ProtocolData(GS2CProtocol.DetailHallOfFameAck, IsCompress: true)]
    public sealed class CDetailHallOfFameAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public CHallOfFameInfo? HallOfFameInfo;
        /// <summary>
        /// The member list sits beside HallOfFameInfo, not inside it, so the two have to be stored
        /// together to keep the link between them.
        /// </summary>
        public List<CHallOfFameMemberInfo>? HallOfFameMemberInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanLeagueChampionsSeasonResultInfo, IsCompress: true)]
    public sealed class CNotifyClanLeagueChampionsSeasonResultInfo : CProtocolData
    {
        /// <summary>
        /// This is the one clan push that sets IsCompress. The flag is part of how the body is
        /// sent, so both ends have to use the same setting for this id.
        /// </summary>
        public List<CClanLeagueChampionsRankingRecordInfo>? ClanLeagueChampionsRankingRecordInfos;
        public DateTime SeasonTime;
        public int SeasonNum;
        /// <summary>
        /// CNotifyClanMedalID carries an int of the same name together with a rank, so a client can
        /// receive medal ids from two different pushes.
        /// </summary>
        public int MedalID;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CClanLeagueChampionsHistoryReq"/>.</summary>
    [ProtocolData(GS2CProtocol.ClanLeagueChampionsHistoryAck, IsCompress: true)]
    public sealed class CClanLeagueChampionsHistoryAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        public List<CClanLeagueChampionsHistoryInfo>? ClanLeagueChampionsHistoryInfos;
    }

    /// <summary>Answers <see cref="C2GSProtocolData.CDetailClanMemberInfoReq"/>.</summary>
    [ProtocolData(GS2CProtocol.DetailClanMemberInfoAck)]
    public sealed class CDetailClanMemberInfoAck : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// The reply is a list and names no clan or player outside its entries, so a handler takes
        /// identity from the entries and copes with null or empty.
        /// </summary>
        public List<CClanMemberInfo>? ClanMemberInfos;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyPrevClanLeagueRank)]
    public sealed class CNotifyPrevClanLeagueRank : CProtocolData
    {
        /// <summary>
        /// A plain int with no empty state: an unset rank reads 0, which a display has to tell
        /// apart from a real position.
        /// </summary>
        public int ClanLeaguePrevRank;
    }

    /// <summary>A push from the game server.</summary>
    [ProtocolData(GS2CProtocol.NotifyClanMedalID)]
    public sealed class CNotifyClanMedalID : CProtocolData
    {
        /// <summary>
        /// MedalID and Rank are both ints, so their order is the only thing that keeps them apart
        /// in the body.
        /// </summary>
        public int MedalID;
        public int Rank;
    }

    /// <summary>
    /// A push from the game server. A later layout of <see cref="GS2CProtocolData.CNotifyClanMemberInfos"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.NotifyClanMemberInfos_V2)]
    public sealed class CNotifyClanMemberInfos_V2 : CProtocolData
    {
        /// <summary>
        /// The deleted keys are the same as in CNotifyClanMemberInfos, so removal code can be
        /// shared. Only the entries differ, being CClanMemberInfo_V2.
        /// </summary>
        public List<long>? DeletedClanMemberPIDs;
        public List<CClanMemberInfo_V2>? ClanMemberInfos;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CDetailClanInfoReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CDetailClanInfoAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.DetailClanInfoAck_V2)]
    public sealed class CDetailClanInfoAck_V2 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public CClanProfileInfo? ClanProfileInfo;
        /// <summary>
        /// ErrorCode and the profile keep their types and places, so only the code that reads
        /// members differs from CDetailClanInfoAck.
        /// </summary>
        public List<CClanMemberInfo_V2>? ClanMemberInfos;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CDetailClanMemberInfoReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CDetailClanMemberInfoAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.DetailClanMemberInfoAck_V2)]
    public sealed class CDetailClanMemberInfoAck_V2 : CProtocolData
    {
        public EErrorCode ErrorCode;
        /// <summary>
        /// CClanMemberInfo_V2 is used by four messages here, so adding a field to it changes the
        /// layout of all four at once.
        /// </summary>
        public List<CClanMemberInfo_V2>? ClanMemberInfos;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CClanBonusRoadResultPopupReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CClanBonusRoadResultPopupAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.ClanBonusRoadResultPopupAck_V2)]
    public sealed class CClanBonusRoadResultPopupAck_V2 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public int SeasonNum;
        public int ClanPoint;
        public int PlayerPoint;
        /// <summary>
        /// The counts stay bytes in this layout, so the limit of 255 applies here as well.
        /// </summary>
        public byte UnlockCount;
        public byte MaxUnlockCount;
        public List<CClanMemberInfo_V2>? ClanMemberInfos;
    }

    /// <summary>
    /// Answers <see cref="C2GSProtocolData.CDetailHallOfFameReq"/>. A later layout of
    /// <see cref="GS2CProtocolData.CDetailHallOfFameAck"/>.
    /// </summary>
    [ProtocolData(GS2CProtocol.DetailHallOfFameAck_V2)]
    public sealed class CDetailHallOfFameAck_V2 : CProtocolData
    {
        public EErrorCode ErrorCode;
        public CHallOfFameInfo? HallOfFameInfo;
        /// <summary>
        /// Only the member entries change type. IsCompress is not set on this class, though it is
        /// on CDetailHallOfFameAck, so the setting has to be read per id and not assumed from the
        /// earlier layout.
        /// </summary>
        public List<CHallOfFameMemberInfo_V2>? HallOfFameMemberInfos;
    }
}
