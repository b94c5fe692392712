using Galloran.Protocol;
using VORN.Engine.NetworkCommon;

namespace VORN.Engine.NetClient;

// The events and relays of the server's messages about clans.
public sealed partial class CNetworkManager
{
    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanInfo?>? NotifyClanInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanInfo)]
    private void _OnNotifyClanInfo(GS2CProtocolData.CNotifyClanInfo? data) => NotifyClanInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanMemberInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanMemberInfos?>? NotifyClanMemberInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanMemberInfos)]
    private void _OnNotifyClanMemberInfos(GS2CProtocolData.CNotifyClanMemberInfos? data) => NotifyClanMemberInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos?>? NotifyClanPlayerRequestToJoinInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanPlayerRequestToJoinInfos)]
    private void _OnNotifyClanPlayerRequestToJoinInfos(GS2CProtocolData.CNotifyClanPlayerRequestToJoinInfos? data) => NotifyClanPlayerRequestToJoinInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanRequestToJoinInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanRequestToJoinInfos?>? NotifyClanRequestToJoinInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanRequestToJoinInfos)]
    private void _OnNotifyClanRequestToJoinInfos(GS2CProtocolData.CNotifyClanRequestToJoinInfos? data) => NotifyClanRequestToJoinInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanChatInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanChatInfos?>? NotifyClanChatInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanChatInfos)]
    private void _OnNotifyClanChatInfos(GS2CProtocolData.CNotifyClanChatInfos? data) => NotifyClanChatInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCreateClanAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCreateClanAck?>? CreateClanAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CreateClanAck)]
    private void _OnCreateClanAck(GS2CProtocolData.CCreateClanAck? data) => CreateClanAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeClanSettingAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeClanSettingAck?>? ChangeClanSettingAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeClanSettingAck)]
    private void _OnChangeClanSettingAck(GS2CProtocolData.CChangeClanSettingAck? data) => ChangeClanSettingAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChangeClanMemberAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChangeClanMemberAck?>? ChangeClanMemberAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChangeClanMemberAck)]
    private void _OnChangeClanMemberAck(GS2CProtocolData.CChangeClanMemberAck? data) => ChangeClanMemberAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CJoinClanAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CJoinClanAck?>? JoinClanAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.JoinClanAck)]
    private void _OnJoinClanAck(GS2CProtocolData.CJoinClanAck? data) => JoinClanAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCancelJoinClanAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCancelJoinClanAck?>? CancelJoinClanAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CancelJoinClanAck)]
    private void _OnCancelJoinClanAck(GS2CProtocolData.CCancelJoinClanAck? data) => CancelJoinClanAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CAcceptJoinClanAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CAcceptJoinClanAck?>? AcceptJoinClanAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AcceptJoinClanAck)]
    private void _OnAcceptJoinClanAck(GS2CProtocolData.CAcceptJoinClanAck? data) => AcceptJoinClanAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRejectJoinClanAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRejectJoinClanAck?>? RejectJoinClanAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RejectJoinClanAck)]
    private void _OnRejectJoinClanAck(GS2CProtocolData.CRejectJoinClanAck? data) => RejectJoinClanAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CInviteClanTokenAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CInviteClanTokenAck?>? InviteClanTokenAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.InviteClanTokenAck)]
    private void _OnInviteClanAck(GS2CProtocolData.CInviteClanTokenAck? data) => InviteClanTokenAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchClanAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchClanAck?>? SearchClanAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchClanAck)]
    private void _OnSearchClanAck(GS2CProtocolData.CSearchClanAck? data) => SearchClanAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRecommendClanAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRecommendClanAck?>? RecommendClanAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RecommendClanAck)]
    private void _OnRecommendClanAck(GS2CProtocolData.CRecommendClanAck? data) => RecommendClanAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CChatClanAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CChatClanAck?>? ChatClanAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ChatClanAck)]
    private void _OnChatClanAck(GS2CProtocolData.CChatClanAck? data) => ChatClanAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSendClanLeaderMailAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSendClanLeaderMailAck?>? SendClanLeaderMailAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SendClanLeaderMailAck)]
    private void _OnSendClanMailAck(GS2CProtocolData.CSendClanLeaderMailAck? data) => SendClanLeaderMailAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanMailInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanMailInfos?>? NotifyClanMailInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanMailInfos)]
    private void _OnNotifyClanChatInfos(GS2CProtocolData.CNotifyClanMailInfos? data) => NotifyClanMailInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanPlayerActionInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanPlayerActionInfos?>? NotifyClanPlayerActionInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanPlayerActionInfos)]
    private void _OnNotifyClanPlayerActionInfos(GS2CProtocolData.CNotifyClanPlayerActionInfos? data) => NotifyClanPlayerActionInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CAcceptClanInvitationAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CAcceptClanInvitationAck?>? AcceptClanInvitationAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.AcceptClanInvitationAck)]
    private void _OnAcceptClanInvitationAck(GS2CProtocolData.CAcceptClanInvitationAck? data) => AcceptClanInvitationAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRequestClanGiftAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRequestClanGiftAck?>? RequestClanGiftAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RequestClanGiftAck)]
    private void _OnRequestClanGiftAck(GS2CProtocolData.CRequestClanGiftAck? data) => RequestClanGiftAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSendClanGiftAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSendClanGiftAck?>? SendClanGiftAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SendClanGiftAck)]
    private void _OnSendClanGiftAck(GS2CProtocolData.CSendClanGiftAck? data) => SendClanGiftAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CReceiptClanGiftAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CReceiptClanGiftAck?>? ReceiptClanGiftAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReceiptClanGiftAck)]
    private void _OnReceiptClanGiftAck(GS2CProtocolData.CReceiptClanGiftAck? data) => ReceiptClanGiftAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanPlayerGiftInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanPlayerGiftInfo?>? NotifyClanPlayerGiftInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanPlayerGiftInfo)]
    private void _OnNotifyClanPlayerGiftInfo(GS2CProtocolData.CNotifyClanPlayerGiftInfo? data) => NotifyClanPlayerGiftInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanPlayerGiftCountInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanPlayerGiftCountInfos?>? NotifyClanPlayerGiftCountInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanPlayerGiftCountInfos)]
    private void _OnCNotifyClanPlayerGiftCountInfos(GS2CProtocolData.CNotifyClanPlayerGiftCountInfos? data) => NotifyClanPlayerGiftCountInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CReportClanChatAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CReportClanChatAck?>? ReportClanChatAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ReportClanChatAck)]
    private void _OnReportClanChatAck(GS2CProtocolData.CReportClanChatAck? data) => ReportClanChatAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRequestClanMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRequestClanMatchAck?>? RequestClanMatchAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RequestClanMatchAck)]
    private void _OnRequestClanMatchAck(GS2CProtocolData.CRequestClanMatchAck? data) => RequestClanMatchAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CAcceptClanMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CAcceptClanMatchAck?>? AcceptClanMatchAckEvent { get; set; }

    /// <summary>Handles each received <see cref="GS2CProtocolData.CCancelClanMatchAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CCancelClanMatchAck?>? CancelClanMatchAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.CancelClanMatchAck)]
    private void _OnCancelClanMatchAck(GS2CProtocolData.CCancelClanMatchAck? data) => CancelClanMatchAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanKick"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanKick?>? NotifyClanKickEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanKick)]
    private void _OnNotifyClanKick(GS2CProtocolData.CNotifyClanKick? data) => NotifyClanKickEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CDetailClanInfoAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CDetailClanInfoAck?>? DetailClanInfoAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.DetailClanInfoAck)]
    private void _OnDetailClanInfoAck(GS2CProtocolData.CDetailClanInfoAck? data) => DetailClanInfoAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CShareReplayRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CShareReplayRecordAck?>? ShareReplayRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ShareReplayRecordAck)]
    private void _OnShareReplayRecordAck(GS2CProtocolData.CShareReplayRecordAck? data) => ShareReplayRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanOnlineMemberCountInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanOnlineMemberCountInfo?>? NotifyClanOnlineMemberCountInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanOnlineMemberCountInfo)]
    private void _OnNotifyClanOnlineMemberCountInfo(GS2CProtocolData.CNotifyClanOnlineMemberCountInfo? data) => NotifyClanOnlineMemberCountInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CRewardClanBonusRoadTierAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CRewardClanBonusRoadTierAck?>? RewardClanBonusRoadTierAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.RewardClanBonusRoadTierAck)]
    private void _OnRewardClanBonusRoadTierAck(GS2CProtocolData.CRewardClanBonusRoadTierAck? data) => RewardClanBonusRoadTierAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanBonusRoadTierInfos"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanBonusRoadTierInfos?>? NotifyClanBonusRoadTierInfosEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanBonusRoadTierInfos)]
    private void _OnNotifyClanBonusRoadTierInfos(GS2CProtocolData.CNotifyClanBonusRoadTierInfos? data) => NotifyClanBonusRoadTierInfosEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CClanBonusRoadInfoAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CClanBonusRoadInfoAck?>? ClanBonusRoadInfoAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ClanBonusRoadInfoAck)]
    private void _OnClanBonusRoadInfoAck(GS2CProtocolData.CClanBonusRoadInfoAck? data) => ClanBonusRoadInfoAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchClanLeagueSeasonRankingRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchClanLeagueSeasonRankingRecordAck?>? SearchClanLeagueSeasonRankingRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchClanLeagueSeasonRankingRecordAck)]
    private void _OnSearchClanLeagueSeasonRankingRecordAck(GS2CProtocolData.CSearchClanLeagueSeasonRankingRecordAck? data) => SearchClanLeagueSeasonRankingRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanRankingSeasonRiseInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanRankingSeasonRiseInfo?>? NotifyClanRankingSeasonRiseInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanRankingSeasonRiseInfo)]
    private void _OnNotifyClanRankingSeasonRiseInfo(GS2CProtocolData.CNotifyClanRankingSeasonRiseInfo? data) => NotifyClanRankingSeasonRiseInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CClanBonusRoadResultPopupAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CClanBonusRoadResultPopupAck?>? ClanBonusRoadResultPopupAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ClanBonusRoadResultPopupAck)]
    private void _OnClanBonusRoadResultPopupAck(GS2CProtocolData.CClanBonusRoadResultPopupAck? data) => ClanBonusRoadResultPopupAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo?>? NotifyPrevClanLeagueRankingSeasonResultInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPrevClanLeagueRankingSeasonResultInfo)]
    private void _OnNotifyPrevClanLeagueRankingSeasonResultInfo(GS2CProtocolData.CNotifyPrevClanLeagueRankingSeasonResultInfo? data) => NotifyPrevClanLeagueRankingSeasonResultInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanLeagueInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanLeagueInfo?>? NotifyClanLeagueInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanLeagueInfo)]
    private void _OnNotifyClanLeagueInfo(GS2CProtocolData.CNotifyClanLeagueInfo? data) => NotifyClanLeagueInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchClanLeagueChampionsSeasonRecordAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchClanLeagueChampionsSeasonRecordAck?>? SearchClanLeagueChampionsSeasonRecordAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchClanLeagueChampionsSeasonRecordAck)]
    private void _OnSearchClanLeagueChampionsSeasonRecordAck(GS2CProtocolData.CSearchClanLeagueChampionsSeasonRecordAck? data) => SearchClanLeagueChampionsSeasonRecordAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CShareReplayUpdateCntAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CShareReplayUpdateCntAck?>? ShareReplayUpdateCntAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ShareReplayUpdateCntAck)]
    private void _OnShareReplayUpdateCntAck(GS2CProtocolData.CShareReplayUpdateCntAck? data) => ShareReplayUpdateCntAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CSearchHallOfFameAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CSearchHallOfFameAck?>? SearchHallOfFameAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.SearchHallOfFameAck)]
    private void _OnSearchHallOfFameAck(GS2CProtocolData.CSearchHallOfFameAck? data) => SearchHallOfFameAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CDetailHallOfFameAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CDetailHallOfFameAck?>? DetailHallOfFameAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.DetailHallOfFameAck)]
    private void _OnDetailHallOfFameAck(GS2CProtocolData.CDetailHallOfFameAck? data) => DetailHallOfFameAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo?>? NotifyClanLeagueChampionsSeasonResultInfoEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanLeagueChampionsSeasonResultInfo)]
    private void _OnNotifyClanLeagueChampionsSeasonResultInfo(GS2CProtocolData.CNotifyClanLeagueChampionsSeasonResultInfo? data) => NotifyClanLeagueChampionsSeasonResultInfoEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CClanLeagueChampionsHistoryAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CClanLeagueChampionsHistoryAck?>? ClanLeagueChampionsHistoryAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.ClanLeagueChampionsHistoryAck)]
    private void _OnClanLeagueChampionsHistoryAck(GS2CProtocolData.CClanLeagueChampionsHistoryAck? data) => ClanLeagueChampionsHistoryAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CDetailClanMemberInfoAck"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CDetailClanMemberInfoAck?>? DetailClanMemberInfoAckEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.DetailClanMemberInfoAck)]
    private void _OnDetailClanMemberInfoAck(GS2CProtocolData.CDetailClanMemberInfoAck? data) => DetailClanMemberInfoAckEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyPrevClanLeagueRank"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyPrevClanLeagueRank?>? NotifyPrevClanLeagueRankEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyPrevClanLeagueRank)]
    private void _OnNotifyPrevClanLeagueRank(GS2CProtocolData.CNotifyPrevClanLeagueRank? data) => NotifyPrevClanLeagueRankEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanMedalID"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanMedalID?>? NotifyClanMedalIDEvent { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanMedalID)]
    private void _OnNotifyClanMedalID(GS2CProtocolData.CNotifyClanMedalID? data) => NotifyClanMedalIDEvent?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CNotifyClanMemberInfos_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CNotifyClanMemberInfos_V2?>? NotifyClanMemberInfos_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.NotifyClanMemberInfos_V2)]
    private void _OnNotifyClanMemberInfos_V2(GS2CProtocolData.CNotifyClanMemberInfos_V2? data) => NotifyClanMemberInfos_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CDetailClanInfoAck_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CDetailClanInfoAck_V2?>? DetailClanInfoAck_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.DetailClanInfoAck_V2)]
    private void _OnDetailClanInfoAck_V2(GS2CProtocolData.CDetailClanInfoAck_V2? data) => DetailClanInfoAck_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CDetailClanMemberInfoAck_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CDetailClanMemberInfoAck_V2?>? DetailClanMemberInfoAck_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.DetailClanMemberInfoAck_V2)]
    private void _OnDetailClanMemberInfoAck_V2(GS2CProtocolData.CDetailClanMemberInfoAck_V2? data) => DetailClanMemberInfoAck_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CClanBonusRoadResultPopupAck_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CClanBonusRoadResultPopupAck_V2?>? ClanBonusRoadResultPopupAck_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.ClanBonusRoadResultPopupAck_V2)]
    private void _OnClanBonusRoadResultPopupAck_V2(GS2CProtocolData.CClanBonusRoadResultPopupAck_V2? data) => ClanBonusRoadResultPopupAck_V2Event?.Invoke(data);

    /// <summary>Handles each received <see cref="GS2CProtocolData.CDetailHallOfFameAck_V2"/> on the main thread; the record is absent for an empty body.</summary>
    public Action<GS2CProtocolData.CDetailHallOfFameAck_V2?>? DetailHallOfFameAck_V2Event { get; set; }

    [ProtocolMethod(GS2CProtocol.DetailHallOfFameAck_V2)]
    private void _OnDetailHallOfFameAck_V2(GS2CProtocolData.CDetailHallOfFameAck_V2? data) => DetailHallOfFameAck_V2Event?.Invoke(data);
}
