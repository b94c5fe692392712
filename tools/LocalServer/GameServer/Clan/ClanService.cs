using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.LocalServer.GameServer.Clan;

/// <summary>
/// The clan requests: each is answered by its acknowledgement with the request's own values, and the replies that
/// carry lists hold a small sample (two clans for a search, a league page, a hall of fame, a member list).
/// </summary>
public sealed partial class ClanService : GameService
{
    /// <summary>The id of the first sample clan; the second follows it.</summary>
    public const int SAMPLE_CLAN_ID = 7001;

    /// <summary>Creates the service over the shared hooks.</summary>
    /// <remarks>
    /// A request takes the locks of what it reads and changes: its sender's clan (both clans for a move), the sender,
    /// and the other members whose rows it changes (a kick's or a role change's target, a leaving leader's heir, a
    /// leader mail's receivers), read under the clan's lock and taken in id order; a request of the sender's own rows
    /// takes the sender's lock alone. A member's won match counts under the clan's and the member's locks. What spans
    /// every clan (a season's end, the findable clans' seeding) takes the all-accounts lock. What the service keeps of
    /// the sessions is under its own lock, under which nothing else is taken.
    /// </remarks>
    public ClanService(ServiceHooks hooks)
        : base(hooks, EAccountLocking.PerAccount)
    {
    }

    /// <inheritdoc/>
    public override void Register(ServerMessageHandlers handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers);
        _Answer<C2GSProtocolData.CClanBonusRoadResultPopupReq, GS2CProtocolData.CClanBonusRoadResultPopupAck_V2>(handlers, C2GSProtocol.ClanBonusRoadResultPopupReq,
            fill: (_, _, ack) => ack.ClanMemberInfos = _Members());
        _Answer<C2GSProtocolData.CRecommendClanReq, GS2CProtocolData.CRecommendClanAck>(handlers, C2GSProtocol.RecommendClanReq,
            fill: (_, _, ack) => ack.ClanProfileInfos = _Clans());
        _Answer<C2GSProtocolData.CCreateClanReq, GS2CProtocolData.CCreateClanAck>(handlers, C2GSProtocol.CreateClanReq);
        _Answer<C2GSProtocolData.CSearchClanReq, GS2CProtocolData.CSearchClanAck>(handlers, C2GSProtocol.SearchClanReq,
            fill: (_, _, ack) => ack.ClanProfileInfos = _Clans());
        _Answer<C2GSProtocolData.CDetailClanInfoReq, GS2CProtocolData.CDetailClanInfoAck_V2>(handlers, C2GSProtocol.DetailClanInfoReq,
            fill: (_, request, ack) =>
            {
                ack.ClanProfileInfo = _Clans()[0];
                ack.ClanProfileInfo.ClanID = request is { ClanID: not 0 } ? request.ClanID : SAMPLE_CLAN_ID;
                ack.ClanProfileInfo.Tag = request?.Tag ?? ack.ClanProfileInfo.Tag;
                ack.ClanMemberInfos = _Members();
            });
        _Answer<C2GSProtocolData.CJoinClanReq, GS2CProtocolData.CJoinClanAck>(handlers, C2GSProtocol.JoinClanReq,
            fill: (_, request, ack) => ack.Type = request?.ClanType ?? EClanType.None);
        _Answer<C2GSProtocolData.CSendClanLeaderMailReq, GS2CProtocolData.CSendClanLeaderMailAck>(handlers, C2GSProtocol.SendClanLeaderMailReq);
        _Answer<C2GSProtocolData.CChangeClanSettingReq, GS2CProtocolData.CChangeClanSettingAck>(handlers, C2GSProtocol.ChangeClanSettingReq);
        _Answer<C2GSProtocolData.CChangeClanMemberReq, GS2CProtocolData.CChangeClanMemberAck>(handlers, C2GSProtocol.ChangeClanMemberReq);
        _Answer<C2GSProtocolData.CChatClanReq, GS2CProtocolData.CChatClanAck>(handlers, C2GSProtocol.ChatClanReq);
        _Answer<C2GSProtocolData.CReportClanChatReq, GS2CProtocolData.CReportClanChatAck>(handlers, C2GSProtocol.ReportClanChatReq);
        _Answer<C2GSProtocolData.CRequestClanGiftReq, GS2CProtocolData.CRequestClanGiftAck>(handlers, C2GSProtocol.RequestClanGiftReq);
        _Answer<C2GSProtocolData.CReceiptClanGiftReq, GS2CProtocolData.CReceiptClanGiftAck>(handlers, C2GSProtocol.ReceiptClanGiftReq);
        _Answer<C2GSProtocolData.CAcceptJoinClanReq, GS2CProtocolData.CAcceptJoinClanAck>(handlers, C2GSProtocol.AcceptJoinClanReq);
        _Answer<C2GSProtocolData.CRejectJoinClanReq, GS2CProtocolData.CRejectJoinClanAck>(handlers, C2GSProtocol.RejectJoinClanReq,
            fill: (_, request, ack) => ack.RejectPlayerPID = request?.playerPID ?? 0);
        _Answer<C2GSProtocolData.CSendClanGiftReq, GS2CProtocolData.CSendClanGiftAck>(handlers, C2GSProtocol.SendClanGiftReq);
        _Answer<C2GSProtocolData.CShareReplayRecordReq, GS2CProtocolData.CShareReplayRecordAck>(handlers, C2GSProtocol.ShareReplayRecordReq);
        _Answer<C2GSProtocolData.CClanBonusRoadInfoReq, GS2CProtocolData.CClanBonusRoadInfoAck>(handlers, C2GSProtocol.ClanBonusRoadInfoReq);
        _Answer<C2GSProtocolData.CRewardClanBonusRoadTierReq, GS2CProtocolData.CRewardClanBonusRoadTierAck>(handlers, C2GSProtocol.RewardClanBonusRoadTierReq);
        _Answer<C2GSProtocolData.CShareReplayUpdateCntReq, GS2CProtocolData.CShareReplayUpdateCntAck>(handlers, C2GSProtocol.ShareReplayUpdateCntReq);
        _Answer<C2GSProtocolData.CInviteClanTokenReq, GS2CProtocolData.CInviteClanTokenAck>(handlers, C2GSProtocol.InviteClanTokenReq,
            fill: (session, _, ack) => (ack.Tag, ack.Token) = ("#C" + SAMPLE_CLAN_ID, "clan-token-" + Hooks.PlayerOf(session)));
        _Answer<C2GSProtocolData.CAcceptClanInvitationReq, GS2CProtocolData.CAcceptClanInvitationAck>(handlers, C2GSProtocol.AcceptClanInvitationReq);
        _Answer<C2GSProtocolData.CSearchClanLeagueSeasonRankingRecordReq, GS2CProtocolData.CSearchClanLeagueSeasonRankingRecordAck>(handlers, C2GSProtocol.SearchClanLeagueSeasonRankingRecordReq,
            fill: (_, _, ack) =>
            {
                ack.RankingType = ERankingType.ClanLeague;
                ack.ClanSeasonRankingRecordInfo = new CClanLeagueSeasonRankingRecordInfo
                {
                    RankingType = ERankingType.ClanLeague,
                    DivisionID = 1,
                    RankingRecordInfos = _Clans().Select((c, i) => new CClanLeagueRankingRecordInfo { ClanID = c.ClanID, Name = c.Name, Rank = i + 1, Score = 900 - 100 * i, ClanLeaguePrevRank = i + 1 }).ToList(),
                };
            });
        _Answer<C2GSProtocolData.CSearchClanLeagueChampionsSeasonRecordReq, GS2CProtocolData.CSearchClanLeagueChampionsSeasonRecordAck>(handlers, C2GSProtocol.SearchClanLeagueChampionsSeasonRecordReq,
            fill: (_, _, ack) => ack.RankingRecordInfos = _Clans().Select((c, i) => new CClanLeagueChampionsRankingRecordInfo { ClanID = c.ClanID, Name = c.Name, Rank = i + 1, Score = 500 - 100 * i, ClanLeaguePrevRank = i + 1 }).ToList());
        _Answer<C2GSProtocolData.CSearchHallOfFameReq, GS2CProtocolData.CSearchHallOfFameAck>(handlers, C2GSProtocol.SearchHallOfFameReq,
            fill: (_, _, ack) => ack.HallOfFameInfos = _Clans().Select((c, i) => new CHallOfFameInfo { ClanID = c.ClanID, Name = c.Name, SeasonNum = 2 - i, Score = 1000 - 100 * i, ClanLeaguePrevRank = 1 }).ToList());
        _Answer<C2GSProtocolData.CDetailHallOfFameReq, GS2CProtocolData.CDetailHallOfFameAck_V2>(handlers, C2GSProtocol.DetailHallOfFameReq,
            fill: (_, request, ack) =>
            {
                ack.HallOfFameInfo = new CHallOfFameInfo { ClanID = SAMPLE_CLAN_ID, Name = "Eagles", SeasonNum = request?.SeasonNum ?? 0, Score = 1000, ClanLeaguePrevRank = 1 };
                ack.HallOfFameMemberInfos = _Members().Select(m => new CHallOfFameMemberInfo_V2 { PID = m.PID, Nickname = m.Nickname, Level = m.Level, Role = m.Role, Score = 100 }).ToList();
            });
        _Answer<C2GSProtocolData.CClanLeagueChampionsHistoryReq, GS2CProtocolData.CClanLeagueChampionsHistoryAck>(handlers, C2GSProtocol.ClanLeagueChampionsHistoryReq,
            fill: (_, _, ack) => ack.ClanLeagueChampionsHistoryInfos = [new CClanLeagueChampionsHistoryInfo { SeasonNum = 1, Rank = 2, Score = 400 }, new CClanLeagueChampionsHistoryInfo { SeasonNum = 2, Rank = 1, Score = 600 }]);
        _Answer<C2GSProtocolData.CDetailClanMemberInfoReq, GS2CProtocolData.CDetailClanMemberInfoAck_V2>(handlers, C2GSProtocol.DetailClanMemberInfoReq,
            fill: (_, _, ack) => ack.ClanMemberInfos = _Members());
    }

    // Fresh records each time: a reply's lists are the client's to keep.
    private static List<CClanProfileInfo> _Clans() =>
    [
        new() { ClanID = SAMPLE_CLAN_ID, Name = "Eagles", Tag = "#EAGLE", Description = "Fairway first", Type = EClanType.Open, MemberCount = 2, ClanLeagueDivision = 1 },
        new() { ClanID = SAMPLE_CLAN_ID + 1, Name = "Albatross", Tag = "#ALBA", Description = "Invitation only", Type = EClanType.InvateOnly, MemberCount = 1, ClanLeagueDivision = 2 },
    ];

    private static List<CClanMemberInfo_V2> _Members() =>
    [
        new() { ClanID = SAMPLE_CLAN_ID, PID = 9001, Nickname = "Leader", Level = 12, Role = EClanRoleType.Leader },
        new() { ClanID = SAMPLE_CLAN_ID, PID = 9002, Nickname = "Member", Level = 5, Role = EClanRoleType.Member },
    ];
}
