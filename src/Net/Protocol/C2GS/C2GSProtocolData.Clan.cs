/*
 * Declares the bodies of the clan requests a client sends to the game server, from founding and
 * joining a clan to chat, gifts, friendly matches and rankings. The records hold data only: a
 * caller fills the public fields, and the attribute on the class supplies the message id and the
 * two transport flags. No record here sets a flag, so all of them keep the default of no
 * encryption and no compression. Each request names the acknowledgement that answers it. A record
 * without fields makes its whole request through its message id.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace Galloran.Protocol;

public static partial class C2GSProtocolData
{
    /// <summary>Answered by <see cref="GS2CProtocolData.CCreateClanAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CreateClanReq)]
    public sealed class CCreateClanReq : CProtocolData
    {
        public string? Name;
        public string? Description;
        /// <summary>
        /// Sixteen bits, unlike the int fields below, so a wider id must fit in 32767 before it is
        /// cast: an unchecked cast turns 40000 into -25536.
        /// </summary>
        public short Icon;
        public EClanType Type;
        public short Location;
        /// <summary>
        /// Neither requirement is nullable, so one left unset is 0 and can't be told from a 0
        /// chosen on purpose.
        /// </summary>
        public int RequireTrophies;
        public int RequireDivision;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeClanSettingAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeClanSettingReq)]
    public sealed class CChangeClanSettingReq : CProtocolData
    {
        /// <summary>
        /// Keyed by setting, so one request can change several settings but holds at most one value
        /// for each. Values are text whatever the setting, so a number or enum has to be written as
        /// a string, and a null value is a different thing from a missing key.
        /// </summary>
        public Dictionary<EClanSettingType, string?>? DicSetting;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChangeClanMemberAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChangeClanMemberReq)]
    public sealed class CChangeClanMemberReq : CProtocolData
    {
        /// <summary>
        /// Selects the change to make, so one message id serves every kind of member change; the
        /// record names the member but not the clan.
        /// </summary>
        public EClanChangeMemberType ClanChangeMemberType;
        public long TargetPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CJoinClanAck"/>.</summary>
    [ProtocolData(C2GSProtocol.JoinClanReq)]
    public sealed class CJoinClanReq : CProtocolData
    {
        public int ClanID;
        public string? Message;
        /// <summary>
        /// Supplied by the caller beside the clan id; nothing in the record ties the two together.
        /// </summary>
        public EClanType ClanType;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCancelJoinClanAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CancelJoinClanReq)]
    public sealed class CCancelJoinClanReq : CProtocolData
    {
        public int ClanID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CAcceptJoinClanAck"/>.</summary>
    [ProtocolData(C2GSProtocol.AcceptJoinClanReq)]
    public sealed class CAcceptJoinClanReq : CProtocolData
    {
        /// <summary>
        /// The same shape as the reject request: only the message id on the class separates
        /// accepting this player from rejecting them.
        /// </summary>
        public long playerPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRejectJoinClanAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RejectJoinClanReq)]
    public sealed class CRejectJoinClanReq : CProtocolData
    {
        public long playerPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CInviteClanTokenAck"/>.</summary>
    [ProtocolData(C2GSProtocol.InviteClanTokenReq)]
    public sealed class CInviteClanTokenReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchClanAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchClanReq)]
    public sealed class CSearchClanReq : CProtocolData
    {
        /// <summary>
        /// Both this text and the advanced filter are nullable and independent, so the record
        /// allows either one, both or neither.
        /// </summary>
        public string? SearchValue;
        public CClanSearchAdvancedInfo? ClanSearchAdvancedInfo;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRecommendClanAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RecommendClanReq)]
    public sealed class CRecommendClanReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CChatClanAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ChatClanReq)]
    public sealed class CChatClanReq : CProtocolData
    {
        /// <summary>
        /// The replay share request further down uses the same enum under the field name
        /// ClanChatType.
        /// </summary>
        public EClanChatType ChatType;
        public string? Message;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSendClanLeaderMailAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SendClanLeaderMailReq)]
    public sealed class CSendClanLeaderMailReq : CProtocolData
    {
        /// <summary>
        /// The mail has a title and a text but no recipient field.
        /// </summary>
        public string? Title;
        public string? Message;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CAcceptClanInvitationAck"/>.</summary>
    [ProtocolData(C2GSProtocol.AcceptClanInvitationReq)]
    public sealed class CAcceptClanInvitationReq : CProtocolData
    {
        public string? Tag;
        public string? Token;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRequestClanGiftAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RequestClanGiftReq)]
    public sealed class CRequestClanGiftReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSendClanGiftAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SendClanGiftReq)]
    public sealed class CSendClanGiftReq : CProtocolData
    {
        /// <summary>
        /// Only the receiver is named; the request has no field for what is given or how much.
        /// </summary>
        public long ReceiverPID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CReceiptClanGiftAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ReceiptClanGiftReq)]
    public sealed class CReceiptClanGiftReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CReportClanChatAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ReportClanChatReq)]
    public sealed class CReportClanChatReq : CProtocolData
    {
        public long TargetPID;
        /// <summary>
        /// Together with the player id this is all that points at the reported line, as neither its
        /// text nor a message id is sent. DateTime equality compares ticks and ignores Kind, so the
        /// same moment in local time and in UTC counts as two different values.
        /// </summary>
        public DateTime CreatedTime;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRequestClanMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RequestClanMatchReq)]
    public sealed class CRequestClanMatchReq : CProtocolData
    {
        public int StageID;
        /// <summary>
        /// A null list and an empty one are distinct values here, so a caller should choose
        /// deliberately between them.
        /// </summary>
        public List<int>? AvailableMapIDs;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CAcceptClanMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.AcceptClanMatchReq)]
    public sealed class CAcceptClanMatchReq : CProtocolData
    {
        /// <summary>
        /// Identifies the match by the member's player id, as there is no match id; the stage and
        /// map list repeat the fields of the match request.
        /// </summary>
        public long ClanMemberPID;
        public int StageID;
        public List<int>? AvailableMapIDs;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CCancelClanMatchAck"/>.</summary>
    [ProtocolData(C2GSProtocol.CancelClanMatchReq)]
    public sealed class CCancelClanMatchReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CDetailClanInfoAck"/>.</summary>
    [ProtocolData(C2GSProtocol.DetailClanInfoReq)]
    public sealed class CDetailClanInfoReq : CProtocolData
    {
        /// <summary>
        /// Not nullable, unlike the tag: a lookup by tag alone still carries 0 here. The record
        /// itself doesn't stop both from being set.
        /// </summary>
        public int ClanID;
        public string? Tag;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CShareReplayRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ShareReplayRecordReq)]
    public sealed class CShareReplayRecordReq : CProtocolData
    {
        public EClanChatType ClanChatType;
        /// <summary>
        /// An unset index or turn is 0, the same as a deliberate 0, so fill in both.
        /// </summary>
        public int Index;
        public string? Description;
        public int Turn;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CRewardClanBonusRoadTierAck"/>.</summary>
    [ProtocolData(C2GSProtocol.RewardClanBonusRoadTierReq)]
    public sealed class CRewardClanBonusRoadTierReq : CProtocolData
    {
        public int TierID;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CClanBonusRoadInfoAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ClanBonusRoadInfoReq)]
    public sealed class CClanBonusRoadInfoReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchClanLeagueSeasonRankingRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchClanLeagueSeasonRankingRecordReq)]
    public sealed class CSearchClanLeagueSeasonRankingRecordReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CClanBonusRoadResultPopupAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ClanBonusRoadResultPopupReq)]
    public sealed class CClanBonusRoadResultPopupReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchClanLeagueChampionsSeasonRecordAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchClanLeagueChampionsSeasonRecordReq)]
    public sealed class CSearchClanLeagueChampionsSeasonRecordReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CShareReplayUpdateCntAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ShareReplayUpdateCntReq)]
    public sealed class CShareReplayUpdateCntReq : CProtocolData
    {
        /// <summary>
        /// The only key in the request: no player id or replay index goes with it. Left unset, it
        /// is the first instant of year 1 and not null.
        /// </summary>
        public DateTime CreatedTime;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CSearchHallOfFameAck"/>.</summary>
    [ProtocolData(C2GSProtocol.SearchHallOfFameReq)]
    public sealed class CSearchHallOfFameReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CDetailHallOfFameAck"/>.</summary>
    [ProtocolData(C2GSProtocol.DetailHallOfFameReq)]
    public sealed class CDetailHallOfFameReq : CProtocolData
    {
        /// <summary>
        /// Picks the one season to detail; the list request above takes no argument.
        /// </summary>
        public int SeasonNum;
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CClanLeagueChampionsHistoryAck"/>.</summary>
    [ProtocolData(C2GSProtocol.ClanLeagueChampionsHistoryReq)]
    public sealed class CClanLeagueChampionsHistoryReq : CProtocolData
    {
    }

    /// <summary>Answered by <see cref="GS2CProtocolData.CDetailClanMemberInfoAck"/>.</summary>
    [ProtocolData(C2GSProtocol.DetailClanMemberInfoReq)]
    public sealed class CDetailClanMemberInfoReq : CProtocolData
    {
    }
}
