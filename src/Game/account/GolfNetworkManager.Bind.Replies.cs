/*
 * Points the delegate members of a CNetworkManager at handler methods of this class, which is how
 * these server messages reach the game. Two methods share the work; they take the same kind of
 * network object and set different events, so either can run first. Both have to run before the
 * messages they cover arrive, since a handler is reached only through its assigned event. Screens
 * listen through separate callback slots, and InitDelegate empties those at logout without
 * touching the bindings made here.
 */
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// The bindings of the social, shop, ranking, competitive-mode and arena messages; each assignment replaces what the
// event held.
public partial class GolfNetworkManager
{
    /// <summary>
    /// Plain assignment instead of += means that binding the same network object twice still leaves
    /// one handler per event, so a message is not handled twice. The compiler checks a handler
    /// against its event's delegate type, so the two signatures have to change together. A null
    /// network throws at the first assignment, before anything is bound.
    /// </summary>
    private void BindSocialShopRankingReplies(CNetworkManager network)
    {
        network.NotifyRankingSeasonInfosEvent = OnNotifyRankingSeasonInfos;
        network.NotifyRankingSeasonRankingRiseInfo_V4Event = OnNotifyRankingSeasonRankingRiseInfo_V4Event;
        network.SearchRankingSeasonRankingRecordAck_V4Event = OnSearchRankingSeasonRankingRecordAck_V4Event;
        // The handler's name drops the _V2 of its event; the event's delegate type, not the name,
        // decides which packet arrives.
        network.NotifyPrevRankingSeasonResultInfo_V2Event = OnNotifyPrevRankingSeasonResultInfo;
        network.NotifyFriendInfos_V4Event = OnNotifyFriendInfos_V4Event;
        network.NotifySuggestedFriendInfosEvent = OnNotifySuggestedFriendInfos;
        network.NotifyFriendInvitationMessageInfosEvent = OnNotifyFriendInvitationMessageInfos;
        network.NotifyFriendGiftInfosEvent = OnNotifyFriendGiftInfos;
        network.RemoveGameFriendAckEvent = OnRemoveGameFriendAck;
        network.InviteSuggestedFriendAckEvent = OnInviteSuggestedFriendAck;
        network.RejectFriendInvitationMessageAckEvent = OnRejectFriendInvitationMessageAck;
        network.AcceptFriendInvitationMessageAckEvent = OnAcceptFriendInvitationMessageAck;
        network.InviteOpponentPlayerInMatchEvent = OnInviteOpponentPlayerInMatch;
        network.SendFriendGiftAckEvent = OnSendFriendGiftAck;
        network.RecvFriendGiftAckEvent = OnRecvFriendGiftAckEvent;
        network.RequestFriendMatchAckEvent = OnRequestFriendMatchAck;
        network.CancelFriendMatchAckEvent = OnCancelFriendMatchAck;
        network.NotifyCanceledFriendMatchInfoEvent = OnNotifyCanceledFriendMatchInfo;
        network.DeclineFriendMatchAckEvent = OnDeclineFriendMatchAck;
        network.NotifyDeclineFriendMatchInfoEvent = OnNotifyDeclineFriendMatchInfo;
        network.AcceptFriendMatchAckEvent = OnAcceptFriendMatchAck;
        network.NotifyWaitingFriendMatchInfosEvent = OnNotifyWaitingFriendMatchInfos;
        network.NotifyDailyDealInfosEvent = OnNotifyDailyDealInfos;
        // Both versions of the unlock-offer notice are bound, since they are separate events: the
        // next line adds the V2 handler and does not replace this one.
        network.NotifyUnlockOfferInfosEvent = OnNotifyUnlockOfferInfos;
        network.NotifyUnlockOfferInfos_V2Event = OnNotifyUnlockOfferInfos_V2Event;
        network.NotifyPurchaseConditionOfferInfosEvent = OnNotifyPurchaseConditionOfferInfos;
        network.NotifyNormalOfferInfosEvent = OnNotifyNormalOfferInfos;
        network.RefreshDailyDealAckEvent = OnRefreshDailyDealAck;
        network.CheckPurchaseProductAckEvent = OnCheckPurchaseProductAck;
        network.PurchaseProductAckEvent = OnPurchaseProductAck;
        network.NotifyAcceptShareInvitationResultInfoEvent = OnNotifyAcceptShareInvitationResultInfo;
        network.IssueShareInvitationTokenAckEvent = OnIssueShareInvitationTokenAck;
        network.NotifyAdsRewardInfoEvent = OnNotifyAdsRewardInfo;
        // InitDelegate empties OnRewardAdsAckCallback at logout but leaves this binding, so the
        // handler can run while no screen is listening.
        network.RewardAdsAckEvent = OnRewardAdsAckEvent;
        network.NotifyShootOutChallengeInfoEvent = OnNotifyShootOutChallengeInfo;
        network.JoinShootOutChallengeAckEvent = OnJoinShootOutChallengeAck;
        network.PlayShootOutChallengeAckEvent = OnPlayShootOutChallengeAck;
        network.CancelShootOutChallengeAckEvent = OnCancelShootOutChallengeAck;
        network.EndShootOutChallengeAckEvent = OnEndShootOutChallengeAck;
        network.RewardShootOutChallengeAckEvent = OnRewardShootOutChallengeAck;
        network.LeaveShootOutChallengeAckEvent = OnLeaveShootOutChallengeAck;
        network.NotifyTournamentOfferInfosEvent = OnNotifyTournamentOfferInfosEvent;
        network.NotifyTournamentSeasonInfosEvent = OnNotifyTournamentSeasonInfosEvent;
        network.NotifyTournamentParticipationEvent = OnNotifyTournamentParticipationEvent;
        network.NotifyPrevTournamentSeasonResultInfo_V2Event = OnNotifyPrevTournamentSeasonResultInfoEvent;
        network.NotifyTournamentSeasonRankingRiseInfo_V4Event = OnNotifyTournamentSeasonRankingRiseInfo_V4Event;
        network.SelectTournamentLevelAckEvent = OnSelectTournamentLevelAck;
        network.TournamentRoundHoleScoreAckEvent = OnTournamentRoundHoleScoreAck;
        network.SearchTournamentSeasonRankingRecordAck_V4Event = OnSearchTournamentSeasonRankingRecordAck_V4Event;
        network.TournamentRoundInfoAckEvent = OnTournamentRoundInfoAck;
        network.NotifyEndTournamentMatchInfoEvent = OnCNotifyEndTournamentMatchInfo;
        network.SearchTournamentPrevRoundRankingRecordAck_V4Event = OnSearchTournamentPrevRoundRankingRecordAck;
        network.ReportHackingPlayerAckEvent = OnReportHackingPlayerAckEvent;
        network.NotifyNewsInfoEvent = OnNotifyNewsInfo;
        // Despite the Ack in the handler's name this is a notice, not the answer to a request.
        network.NotifyClanInfoEvent = OnNotifyClanInfoAck;
        network.NotifyClanMemberInfos_V2Event = OnNotifyClanMemberInfos;
        network.NotifyClanRequestToJoinInfosEvent = OnNotifyClanRequestToJoinInfos;
        network.NotifyClanPlayerRequestToJoinInfosEvent = OnNotifyClanPlayerRequestToJoinInfos;
        network.NotifyClanChatInfosEvent = OnNotifyClanChatInfos;
        network.NotifyClanMailInfosEvent = OnNotifyClanMailInfos;
        network.NotifyClanPlayerActionInfosEvent = OnNotifyClanPlayerActionInfos;
        network.NotifyClanPlayerGiftInfoEvent = OnNotifyClanPlayerGiftInfo;
        network.NotifyClanPlayerGiftCountInfosEvent = OnNotifyClanPlayerGiftCountInfos;
        network.NotifyClanKickEvent = OnNotifyClanKick;
        network.NotifyClanOnlineMemberCountInfoEvent = OnNotifyClanOnlineMemberCountInfo;
        network.NotifyClanBonusRoadTierInfosEvent = OnNotifyClanBonusRoadTierInfos;
        // The unversioned form of this reply is bound in BindMessageHandlers.
        // OnCheckInterlockPlayerCallback is typed for that unversioned packet, which matters when
        // passing a V2 result on to a screen.
        network.CheckInterlockedPlatformPlayerAck_V2Event = OnCheckInterlockedPlatformPlayerAck_V2;
    }

    /// <summary>
    /// The eleven arena requests, from the ranking search to the heart purchase, have their Ack
    /// events bound here; the remaining bindings are notices.
    /// </summary>
    private void BindArenaReplies(CNetworkManager network)
    {
        network.SearchArenaSeasonRankingRecordAckEvent = OnSearchArenaSeasonRankingRecordAckEvent;
        network.ParticipateArenaSeasonAckEvent = OnParticipateArenaSeasonAckEvent;
        network.SearchArenaSeasonRankingTapInfoAckEvent = OnSearchArenaSeasonRankingTapInfoAckEvent;
        network.NotifyPrevArenaSeasonResultInfoEvent = OnNotifyPrevArenaSeasonResultInfoEvent;
        // ReadyToStartArenaRoutine takes this reply's packet and stops before resetting the score
        // and winds when the map has no row.
        network.PlayArenaAckEvent = OnPlayArenaAckEvent;
        // SendEndArenaReq stores the ball state and score in ArenaManager before it sends, so both
        // are in place when this reply comes. A rest distance of 12.349 yards is kept as 12.34,
        // and a holed ball as 0.
        network.EndArenaAckEvent = OnEndArenaAckEvent;
        // A cancelled hole and a holed ball both store a score of 0; IsArenaMatchForfeited and the
        // hole state, set before the request goes out, tell them apart.
        network.CancelArenaAckEvent = OnCancelArenaAckEvent;
        // Of the arena turn's relayed messages, the turn result is the one that also has an
        // incoming event bound here.
        network.NotifyArenaPlayTurnResultInfoEvent = OnNotifyArenaPlayTurnResultInfoEvent;
        network.ChangeEquipInArenaAckEvent = OnChangeEquipInArenaAckEvent;
        network.SearchArenaOccupyInfoAckEvent = OnSearchArenaOccupyInfoAckEvent;
        network.SearchArenaBestReplayInfoAckEvent = OnSearchArenaBestReplayInfoAckEvent;
        network.NotifyArenaParticipationInfoEvent = OnNotifyArenaParticipationInfoEvent;
        // Buying and spending hearts both wait for this notice. SendBuyArenaHeartReq raises
        // IsArenaHeartBuyReq and SendConsumeArenaHeartReq does not, so the flag separates the two
        // cases.
        network.NotifyArenaHeartInfoEvent = OnNotifyArenaHeartInfoEvent;
        network.NotifyFlagInfoEvent = OnNotifyFlagInfoEvent;
        network.NotifyArenaOfferInfosEvent = OnNotifyArenaOfferInfosEvent;
        network.ConsumeArenaHeartAckEvent = OnConsumeArenaHeartAckEvent;
        network.NotifyArenaProfileInfoEvent = OnNotifyArenaProfileInfoEvent;
        // Bound beyond the list: a refused purchase has no heart notice after it to end it.
        network.BuyArenaHeartAckEvent = OnBuyArenaHeartAckEvent;
    }
}
