/*
 * Checks the wiring between the network manager's events and the hub's handlers by reflection,
 * from one table of event and handler names that all three theories share. The first theory proves
 * that a row's event holds exactly one delegate, pointing at the current hub, and that running
 * Init again keeps it so. The other two take that same delegate and call it directly, once with
 * null and once with a freshly constructed record, so no network traffic is involved. The base
 * fixture creates the hub before a test body runs and supplies the recording slots, the popup
 * manager and the call logs that the checks compare.
 */
using GolfGame.Game.Account;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Hub;

/// <summary>
/// The bindings of the social, shop, ranking, competitive-mode, clan-notice and arena messages, and what their
/// handlers do with an empty body or a reply nobody asked for.
/// </summary>
public sealed class HubReplyBindingTests : HubReplyFixture
{
    // event of the network manager | handler of the hub
    public static TheoryData<string, string> Bindings => new()
    {
        { "NotifyRankingSeasonInfosEvent", "OnNotifyRankingSeasonInfos" },
        { "NotifyRankingSeasonRankingRiseInfo_V4Event", "OnNotifyRankingSeasonRankingRiseInfo_V4Event" },
        { "SearchRankingSeasonRankingRecordAck_V4Event", "OnSearchRankingSeasonRankingRecordAck_V4Event" },
        { "NotifyPrevRankingSeasonResultInfo_V2Event", "OnNotifyPrevRankingSeasonResultInfo" },
        { "NotifyFriendInfos_V4Event", "OnNotifyFriendInfos_V4Event" },
        { "NotifySuggestedFriendInfosEvent", "OnNotifySuggestedFriendInfos" },
        { "NotifyFriendInvitationMessageInfosEvent", "OnNotifyFriendInvitationMessageInfos" },
        { "NotifyFriendGiftInfosEvent", "OnNotifyFriendGiftInfos" },
        { "RemoveGameFriendAckEvent", "OnRemoveGameFriendAck" },
        { "InviteSuggestedFriendAckEvent", "OnInviteSuggestedFriendAck" },
        { "RejectFriendInvitationMessageAckEvent", "OnRejectFriendInvitationMessageAck" },
        { "AcceptFriendInvitationMessageAckEvent", "OnAcceptFriendInvitationMessageAck" },
        { "InviteOpponentPlayerInMatchEvent", "OnInviteOpponentPlayerInMatch" },
        { "SendFriendGiftAckEvent", "OnSendFriendGiftAck" },
        { "RecvFriendGiftAckEvent", "OnRecvFriendGiftAckEvent" },
        { "RequestFriendMatchAckEvent", "OnRequestFriendMatchAck" },
        { "CancelFriendMatchAckEvent", "OnCancelFriendMatchAck" },
        { "NotifyCanceledFriendMatchInfoEvent", "OnNotifyCanceledFriendMatchInfo" },
        { "DeclineFriendMatchAckEvent", "OnDeclineFriendMatchAck" },
        { "NotifyDeclineFriendMatchInfoEvent", "OnNotifyDeclineFriendMatchInfo" },
        { "AcceptFriendMatchAckEvent", "OnAcceptFriendMatchAck" },
        { "NotifyWaitingFriendMatchInfosEvent", "OnNotifyWaitingFriendMatchInfos" },
        { "NotifyDailyDealInfosEvent", "OnNotifyDailyDealInfos" },
        { "NotifyUnlockOfferInfosEvent", "OnNotifyUnlockOfferInfos" },
        { "NotifyUnlockOfferInfos_V2Event", "OnNotifyUnlockOfferInfos_V2Event" },
        { "NotifyPurchaseConditionOfferInfosEvent", "OnNotifyPurchaseConditionOfferInfos" },
        { "NotifyNormalOfferInfosEvent", "OnNotifyNormalOfferInfos" },
        { "RefreshDailyDealAckEvent", "OnRefreshDailyDealAck" },
        { "CheckPurchaseProductAckEvent", "OnCheckPurchaseProductAck" },
        { "PurchaseProductAckEvent", "OnPurchaseProductAck" },
        { "NotifyAcceptShareInvitationResultInfoEvent", "OnNotifyAcceptShareInvitationResultInfo" },
        { "IssueShareInvitationTokenAckEvent", "OnIssueShareInvitationTokenAck" },
        { "NotifyAdsRewardInfoEvent", "OnNotifyAdsRewardInfo" },
        { "RewardAdsAckEvent", "OnRewardAdsAckEvent" },
        { "NotifyShootOutChallengeInfoEvent", "OnNotifyShootOutChallengeInfo" },
        { "JoinShootOutChallengeAckEvent", "OnJoinShootOutChallengeAck" },
        { "PlayShootOutChallengeAckEvent", "OnPlayShootOutChallengeAck" },
        { "CancelShootOutChallengeAckEvent", "OnCancelShootOutChallengeAck" },
        { "EndShootOutChallengeAckEvent", "OnEndShootOutChallengeAck" },
        { "RewardShootOutChallengeAckEvent", "OnRewardShootOutChallengeAck" },
        { "LeaveShootOutChallengeAckEvent", "OnLeaveShootOutChallengeAck" },
        { "NotifyTournamentOfferInfosEvent", "OnNotifyTournamentOfferInfosEvent" },
        { "NotifyTournamentSeasonInfosEvent", "OnNotifyTournamentSeasonInfosEvent" },
        { "NotifyTournamentParticipationEvent", "OnNotifyTournamentParticipationEvent" },
        { "NotifyPrevTournamentSeasonResultInfo_V2Event", "OnNotifyPrevTournamentSeasonResultInfoEvent" },
        { "NotifyTournamentSeasonRankingRiseInfo_V4Event", "OnNotifyTournamentSeasonRankingRiseInfo_V4Event" },
        { "SelectTournamentLevelAckEvent", "OnSelectTournamentLevelAck" },
        { "TournamentRoundHoleScoreAckEvent", "OnTournamentRoundHoleScoreAck" },
        { "SearchTournamentSeasonRankingRecordAck_V4Event", "OnSearchTournamentSeasonRankingRecordAck_V4Event" },
        { "TournamentRoundInfoAckEvent", "OnTournamentRoundInfoAck" },
        { "SearchTournamentPrevRoundRankingRecordAck_V4Event", "OnSearchTournamentPrevRoundRankingRecordAck" },
        { "ReportHackingPlayerAckEvent", "OnReportHackingPlayerAckEvent" },
        { "SearchHackingPlayersAckEvent", "OnSearchHackingPlayersAck" },
        { "SearchReplayRecordAckEvent", "OnSearchReplayRecordAck" },
        { "NotifyNewsInfoEvent", "OnNotifyNewsInfo" },
        { "NotifyClanInfoEvent", "OnNotifyClanInfoAck" },
        { "NotifyClanMemberInfos_V2Event", "OnNotifyClanMemberInfos" },
        { "NotifyClanRequestToJoinInfosEvent", "OnNotifyClanRequestToJoinInfos" },
        { "NotifyClanPlayerRequestToJoinInfosEvent", "OnNotifyClanPlayerRequestToJoinInfos" },
        { "NotifyClanChatInfosEvent", "OnNotifyClanChatInfos" },
        { "NotifyClanMailInfosEvent", "OnNotifyClanMailInfos" },
        { "NotifyClanPlayerActionInfosEvent", "OnNotifyClanPlayerActionInfos" },
        { "NotifyClanPlayerGiftInfoEvent", "OnNotifyClanPlayerGiftInfo" },
        { "NotifyClanPlayerGiftCountInfosEvent", "OnNotifyClanPlayerGiftCountInfos" },
        { "NotifyClanKickEvent", "OnNotifyClanKick" },
        { "NotifyClanOnlineMemberCountInfoEvent", "OnNotifyClanOnlineMemberCountInfo" },
        { "NotifyClanBonusRoadTierInfosEvent", "OnNotifyClanBonusRoadTierInfos" },
        { "CheckInterlockedPlatformPlayerAck_V2Event", "OnCheckInterlockedPlatformPlayerAck_V2" },
        { "SearchArenaSeasonRankingRecordAckEvent", "OnSearchArenaSeasonRankingRecordAckEvent" },
        { "ParticipateArenaSeasonAckEvent", "OnParticipateArenaSeasonAckEvent" },
        { "SearchArenaSeasonRankingTapInfoAckEvent", "OnSearchArenaSeasonRankingTapInfoAckEvent" },
        { "NotifyPrevArenaSeasonResultInfoEvent", "OnNotifyPrevArenaSeasonResultInfoEvent" },
        { "PlayArenaAckEvent", "OnPlayArenaAckEvent" },
        { "EndArenaAckEvent", "OnEndArenaAckEvent" },
        { "CancelArenaAckEvent", "OnCancelArenaAckEvent" },
        { "NotifyArenaPlayTurnResultInfoEvent", "OnNotifyArenaPlayTurnResultInfoEvent" },
        { "ChangeEquipInArenaAckEvent", "OnChangeEquipInArenaAckEvent" },
        { "SearchArenaOccupyInfoAckEvent", "OnSearchArenaOccupyInfoAckEvent" },
        { "SearchArenaBestReplayInfoAckEvent", "OnSearchArenaBestReplayInfoAckEvent" },
        { "NotifyArenaParticipationInfoEvent", "OnNotifyArenaParticipationInfoEvent" },
        { "NotifyArenaHeartInfoEvent", "OnNotifyArenaHeartInfoEvent" },
        { "NotifyFlagInfoEvent", "OnNotifyFlagInfoEvent" },
        { "NotifyArenaOfferInfosEvent", "OnNotifyArenaOfferInfosEvent" },
        { "ConsumeArenaHeartAckEvent", "OnConsumeArenaHeartAckEvent" },
        { "NotifyArenaProfileInfoEvent", "OnNotifyArenaProfileInfoEvent" },
        { "BuyArenaHeartAckEvent", "OnBuyArenaHeartAckEvent" },
        { "NotifyInterlockedPlatformInfosEvent", "OnNotifyInterlockedPlatformInfos" },
        { "NotifyPlatformRewardInfoEvent", "OnNotifyPlatformRewards" },
        { "CheckInterlockedPlatformPlayerAckEvent", "OnCheckInterlockedPlatformPlayerAck" },
        { "InterlockPlatformAckEvent", "OnInterlockPlatformAck" },
        { "InterlockedPlatformLogoutAckEvent", "OnInterlockedPlatformLogoutAck" },
    };

    /// <summary>
    /// Reads the event as a property holding a delegate, so a null result means that nothing is
    /// bound. A misspelled event name fails differently: GetProperty finds no property and the call
    /// throws before any assertion runs.
    /// </summary>
    private static Delegate? BoundTo(string eventName) =>
        (Delegate?)typeof(CNetworkManager).GetProperty(eventName)!.GetValue(CNetworkManager.Instance);

    /// <summary>
    /// Rebinding must replace the handler, not add to it: a handler attached twice would process
    /// one reply twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bindings))]
    public void Init_EachEvent_BoundOnceToItsHandler_AlsoAfterASecondInit(string eventName, string handler)
    {
        // The first pass checks the binding the fixture's hub already has, then calls Init; the
        // second pass checks what that call left. The Init that ends the second pass is not
        // checked.
        for (int run = 0; run < 2; run++)
        {
            // Delegates are immutable, so the property must be read anew in each pass; a value
            // kept from the first pass could not show what Init changed.
            var bound = BoundTo(eventName);
            Assert.NotNull(bound);
            // If Init added its handler with += and removed nothing, the list would have two
            // entries in the second pass and fail here.
            var only = Assert.Single(bound.GetInvocationList());
            // Compares by reference, so a handler bound to another hub instance fails even when
            // its method name matches.
            Assert.Same(Hub, only.Target);
            // The name is compared as text, so renaming a handler means changing its row in the
            // table too.
            Assert.Equal(handler, only.Method.Name);
            Hub.Init();
        }
    }

    /// <summary>
    /// A null body must leave the screens, the logs and the waiting callbacks as they were, apart
    /// from the exceptions spelled out below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bindings))]
    public void Handler_EmptyBody_ChangesNothing(string eventName, string handler)
    {
        // Arming comes first, so that a slot call is recorded and the closing check can tell a
        // cleared slot from one that was never set.
        ArmSlots();
        // The blocker goes up before the counts are taken, so whatever raising it logs belongs to
        // the baseline and is not blamed on the handler.
        Popups.SetInputDefenceLoadingIcon(PENDING, 0f, 1f, null);
        // Stores numbers, not the lists, because some logs are live lists that keep growing and
        // would later be compared with themselves. Reading them here also starts the watchers that
        // are created on first use, so this must come before the handler runs.
        var before = SeamLogs().ToDictionary(l => l.Owner, l => l.Calls.Count);

        // The brackets pass one argument that is null. A bare null would mean no arguments at all,
        // and the call would fail on the parameter count without reaching the handler.
        BoundTo(eventName)!.DynamicInvoke([null]);

        // SeamLogs filters common popups out of its Popups log, so an error notice would not move
        // the counts compared next and needs this check.
        Assert.Null(Popups.LastNotice);
        Assert.All(SeamLogs(), l => Assert.Equal(before[l.Owner], l.Calls.Count));
        // The heart notice closes the blocker before it looks at the body: a purchase or a spend waits on it.
        Assert.Equal(handler != "OnNotifyArenaHeartInfoEvent", Popups.IsInputDefence);
        // Two notices tell their listeners of every notice, even an empty one.
        string[] always = handler switch
        {
            "OnNotifyFlagInfoEvent" => ["OnNotifyFlagInfoCallback(null) blocked notices=0"],
            "OnNotifyArenaOfferInfosEvent" => ["OnNotifyArenaOfferInfosCallback(null) blocked notices=0"],
            _ => [],
        };
        // Both the order and the text must match. In the two listed cases "blocked" shows that the
        // blocker was still up when the slot ran, and "notices=0" that no notice had been shown by
        // then. Other rows expect an empty list, so a single slot call fails them.
        Assert.Equal(always, Heard);
        // Some replies empty their slot once handled. An empty body must not do that, or the
        // caller still waiting would miss the real reply.
        Assert.All(ArmedSlots, slot => Assert.NotNull(typeof(GolfNetworkManager).GetField(slot)!.GetValue(Hub)));
    }

    /// <summary>
    /// Neither slots nor blocker are set up here, so the handler meets a reply with no request
    /// pending.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bindings))]
    public void Handler_ReplyNeverAskedFor_ThrowsNothingAndShowsNothing(string eventName, string handler)
    {
        var bound = BoundTo(eventName)!;
        // The record type comes from the handler's own first parameter, so a new row needs no
        // type, only a record class with a public parameterless constructor. Fields keep their
        // defaults unless that constructor sets them.
        var record = Activator.CreateInstance(bound.Method.GetParameters()[0].ParameterType);

        // An exception from the handler arrives wrapped in a TargetInvocationException; the actual
        // cause is its inner exception.
        var thrown = Record.Exception(() => bound.DynamicInvoke(record));

        Assert.Null(thrown);
        Assert.Null(Popups.LastNotice);
        // Confirms that the delegate just called is the one the row names, so the result counts
        // for that handler.
        Assert.Equal(handler, bound.Method.Name);
    }
}
