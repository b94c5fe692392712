/*
 * Checks the client's hub send operations by comparing what the server receives with a record
 * written out by hand. A table pairs a send call with its message id, the icon delay of the
 * blocker it should raise and a factory for the expected record; one theory runs the rows against
 * a real login on a test server, with RequestCheck doing the sending and the comparison. A
 * separate fact covers the one call that is given no request to send. The list of downloaded maps
 * lives on the shared AssetManager instance, so a row that marks maps does it inside its send
 * action and the theory resets the marks afterwards.
 */
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Tests.Hub;
using VORN.Engine.NetworkCommon;
using static Galloran.Protocol.C2GSProtocolData;
using Ids = Galloran.Protocol.C2GSProtocol;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>
/// Every clan, kingdom, golden challenge, costume shop, event, sponsor and account-policy request, as the server
/// receives it, and the blocker it raises; a raised blocker is closed by the server's default answer.
/// </summary>
public class HubRequestReplyFieldTests
{
    // The wire carries a date-time's value, not its kind.
    private static readonly DateTime s_Moment = new(2026, 5, 6, 7, 8, 9, DateTimeKind.Unspecified);

    // Maps of the sample stage 1 (1101-1103) that the rows below report as downloaded.
    // Maps 1101 and 1103 of sample stage 1 are on the device; 1102 is not.
    private static readonly string[] s_CachedMaps = ["Map_Meadow_01", "Map_Meadow_03"];

    // operation | send | message id | loading-icon delay of the blocker it raises (null: none) | the record the server must receive
    public static TheoryData<string, Action<GolfNetworkManager>, EProtocolID, float?, Func<CProtocolData>> Requests => new()
    {
        // Clans
        { "SendClanBonusRoadResultPopup", h => h.SendClanBonusRoadResultPopup(), Ids.ClanBonusRoadResultPopupReq, null, () => new CClanBonusRoadResultPopupReq() },
        { "SendRecommendClanReq", h => h.SendRecommendClanReq(), Ids.RecommendClanReq, null, () => new CRecommendClanReq() },
        { "SendCreateClanReq", h => h.SendCreateClanReq("Eagles", "Fairway first", 3, EClanType.Open, 82, 2, 1500), Ids.CreateClanReq, 1f,
            () => new CCreateClanReq { Name = "Eagles", Description = "Fairway first", Icon = 3, Type = EClanType.Open, Location = 82, RequireTrophies = 1500, RequireDivision = 2 } },
        { "SendCSearchClanReq plain", h => h.SendCSearchClanReq("eag"), Ids.SearchClanReq, null, () => new CSearchClanReq { SearchValue = "eag" } },
        { "SendCSearchClanReq advanced", h => h.SendCSearchClanReq("eag", 82, 20, 3, 900, true), Ids.SearchClanReq, null,
            () => new CSearchClanReq { SearchValue = "eag", ClanSearchAdvancedInfo = new CClanSearchAdvancedInfo { Location = 82, RequireTrophies = 900, RequireDivision = 3, Members = 20, JoinFlag = true } } },
        { "SendDetailClanInfoReq by id", h => h.SendDetailClanInfoReq(7001), Ids.DetailClanInfoReq, 1f, () => new CDetailClanInfoReq { ClanID = 7001 } },
        { "SendDetailClanInfoReq by tag", h => h.SendDetailClanInfoReq("#EAGLE"), Ids.DetailClanInfoReq, 1f, () => new CDetailClanInfoReq { Tag = "#EAGLE", ClanID = 0 } },
        { "SendJoinClan", h => h.SendJoinClan(7001, "Let me in", EClanType.Open), Ids.JoinClanReq, 1f, () => new CJoinClanReq { ClanID = 7001, Message = "Let me in", ClanType = EClanType.Open } },
        { "SendLeaderMailReq", h => h.SendLeaderMailReq("Practice", "Sunday 9am"), Ids.SendClanLeaderMailReq, 1f, () => new CSendClanLeaderMailReq { Title = "Practice", Message = "Sunday 9am" } },
        { "SendChangeClanSetting", h => h.SendChangeClanSetting(new() { [EClanSettingType.Name] = "Hawks", [EClanSettingType.Icon] = "4" }), Ids.ChangeClanSettingReq, 1f,
            () => new CChangeClanSettingReq { DicSetting = new() { [EClanSettingType.Name] = "Hawks", [EClanSettingType.Icon] = "4" } } },
        { "SendChangeClanMemberReq", h => h.SendChangeClanMemberReq(EClanChangeMemberType.Kick, 77), Ids.ChangeClanMemberReq, 1f, () => new CChangeClanMemberReq { ClanChangeMemberType = EClanChangeMemberType.Kick, TargetPID = 77 } },
        { "SendChatClanReq", h => h.SendChatClanReq(EClanChatType.Message, "Nice shot"), Ids.ChatClanReq, 1f, () => new CChatClanReq { ChatType = EClanChatType.Message, Message = "Nice shot" } },
        { "SendReportClanChatReq", h => h.SendReportClanChatReq(78, s_Moment), Ids.ReportClanChatReq, 1f, () => new CReportClanChatReq { TargetPID = 78, CreatedTime = s_Moment } },
        { "SendRequestClanGiftReq", h => h.SendRequestClanGiftReq(), Ids.RequestClanGiftReq, 1f, () => new CRequestClanGiftReq() },
        { "SendReceiptClanGift", h => h.SendReceiptClanGift(), Ids.ReceiptClanGiftReq, 1f, () => new CReceiptClanGiftReq() },
        { "SendAcceptJoinClanReq", h => h.SendAcceptJoinClanReq(79), Ids.AcceptJoinClanReq, 1f, () => new CAcceptJoinClanReq { playerPID = 79 } },
        { "SendRejectJoinClanReq", h => h.SendRejectJoinClanReq(80), Ids.RejectJoinClanReq, 1f, () => new CRejectJoinClanReq { playerPID = 80 } },
        { "SendClanGiftReq", h => h.SendClanGiftReq(81), Ids.SendClanGiftReq, 1f, () => new CSendClanGiftReq { ReceiverPID = 81 } },
        { "SendClanShareReplayRecord", h => h.SendClanShareReplayRecord(EClanChatType.Message, 2, "Eagle on 7", 3), Ids.ShareReplayRecordReq, 1f,
            () => new CShareReplayRecordReq { ClanChatType = EClanChatType.Message, Index = 2, Description = "Eagle on 7", Turn = 3 } },
        { "SendClanBonusRoadInfoReq", h => h.SendClanBonusRoadInfoReq(), Ids.ClanBonusRoadInfoReq, null, () => new CClanBonusRoadInfoReq() },
        { "SendRewardClanBonusRoadTier", h => h.SendRewardClanBonusRoadTier(4), Ids.RewardClanBonusRoadTierReq, 1f, () => new CRewardClanBonusRoadTierReq { TierID = 4 } },
        { "SendShareReplayUpdateCntReq", h => h.SendShareReplayUpdateCntReq(s_Moment), Ids.ShareReplayUpdateCntReq, null, () => new CShareReplayUpdateCntReq { CreatedTime = s_Moment } },
        { "SendShareInviteClanTokenReq", h => h.SendShareInviteClanTokenReq(), Ids.InviteClanTokenReq, 1f, () => new CInviteClanTokenReq() },
        { "SendAcceptClanInvitationReq", h => h.SendAcceptClanInvitationReq("#EAGLE", "tok-1"), Ids.AcceptClanInvitationReq, 1f, () => new CAcceptClanInvitationReq { Tag = "#EAGLE", Token = "tok-1" } },
        { "SendSearchHallOfFameReq", h => h.SendSearchHallOfFameReq(), Ids.SearchHallOfFameReq, null, () => new CSearchHallOfFameReq() },
        { "SendDetailHallOfFameReq", h => h.SendDetailHallOfFameReq(2), Ids.DetailHallOfFameReq, 1f, () => new CDetailHallOfFameReq { SeasonNum = 2 } },
        { "SendClanLeagueChampionsHistoryReq", h => h.SendClanLeagueChampionsHistoryReq(), Ids.ClanLeagueChampionsHistoryReq, 1f, () => new CClanLeagueChampionsHistoryReq() },
        { "SendDetailClanMemberInfoReq", h => h.SendDetailClanMemberInfoReq(), Ids.DetailClanMemberInfoReq, null, () => new CDetailClanMemberInfoReq() },

        // Kingdom
        { "SendJoinKingdomMatchReq", h => _WithCachedMaps(() => h.SendJoinKingdomMatchReq(1)), Ids.JoinKingdomMatchReq, null, () => new CJoinKingdomMatchReq { StageID = 1, AvailableMapIDs = [1101, 1103] } },
        { "SendParticipateKingdomSeasonReq", h => h.SendParticipateKingdomSeasonReq(), Ids.ParticipateKingdomSeasonReq, 0f, () => new CParticipateKingdomSeasonReq() },
        { "SendSearchKingdomSeasonTopRankingRecordReq", h => h.SendSearchKingdomSeasonTopRankingRecordReq(), Ids.SearchKingdomSeasonTopRankingRecordReq, 0f, () => new CSearchKingdomSeasonTopRankingRecordReq() },
        { "SendRewardKingdomPassTierReq", h => h.SendRewardKingdomPassTierReq(5, EKingdomPassRewardType.Premium), Ids.RewardKingdomPassTierReq, 0f, () => new CRewardKingdomPassTierReq { TierID = 5, RewardType = EKingdomPassRewardType.Premium } },
        { "SendRefreshKingdomPassTiersReq", h => h.SendRefreshKingdomPassTiersReq(), Ids.RefreshKingdomPassTiersReq, null, () => new CRefreshKingdomPassTiersReq() },

        // Golden challenge, costume shop, free coins
        { "SendJoinGoldenChallengeReq", h => h.SendJoinGoldenChallengeReq(), Ids.JoinGoldenChallengeReq, 0f, () => new CJoinGoldenChallengeReq() },
        { "SendJoinGoldenChallengeMatchReq", h => h.SendJoinGoldenChallengeMatchReq(2), Ids.JoinGoldenChallengeMatchReq, null, () => new CJoinGoldenChallengeMatchReq { StageID = 2, AvailableMapIDs = [] } },
        { "SendChooseGoldenChallengeEquipReq", h => h.SendChooseGoldenChallengeEquipReq(new CChooseGoldenChallengeEquipReq { Index = 1, EquipType = EGoldenChallengeEquipType.Wood, EquipID = 202, EquipLevel = 3 }), Ids.ChooseGoldenChallengeEquipReq, 0f,
            () => new CChooseGoldenChallengeEquipReq { Index = 1, EquipType = EGoldenChallengeEquipType.Wood, EquipID = 202, EquipLevel = 3 } },
        { "SendRewardGoldenChallengeReq", h => h.SendRewardGoldenChallengeReq(6), Ids.RewardGoldenChallengeReq, 0f, () => new CRewardGoldenChallengeReq { RewardID = 6 } },
        { "SendFinishGoldenChallengeReq", h => h.SendFinishGoldenChallengeReq(), Ids.FinishGoldenChallengeReq, 0f, () => new CFinishGoldenChallengeReq() },
        { "SendCollectedCostumeRewardReq", h => h.SendCollectedCostumeRewardReq(), Ids.CollectedCostumeRewardReq, 0f, () => new CCollectedCostumeRewardReq() },
        { "SendRefreshCostumeDailyDealReq", h => h.SendRefreshCostumeDailyDealReq(true), Ids.RefreshCostumeDailyDealReq, 0f, () => new CRefreshCostumeDailyDealReq { IsPaidChange = true } },
        { "SendRewardFreeCoin", h => h.SendRewardFreeCoin(), Ids.RewardFreeCoinReq, 0f, () => new CRewardFreeCoinReq() },

        // Events, video ads, lucky box, sponsor, sponsorship
        { "SendEventDetailInfoReq", h => h.SendEventDetailInfoReq(11), Ids.EventDetailInfoReq, 0f, () => new CEventDetailInfoReq { EventID = 11 } },
        { "SendRewardFirstPurchaseEventReq", h => h.SendRewardFirstPurchaseEventReq(12), Ids.RewardFirstPurchaseEventReq, 0f, () => new CRewardFirstPurchaseEventReq { EventID = 12 } },
        { "SendRewardGoldConsumptionEventReq", h => h.SendRewardGoldConsumptionEventReq(13, 500), Ids.RewardGoldConsumptionEventReq, 0f, () => new CRewardGoldConsumptionEventReq { EventID = 13, GoldStandization = 500 } },
        { "SendRewardPlayEventReq", h => h.SendRewardPlayEventReq(14, 30), Ids.RewardPlayEventReq, 0f, () => new CRewardPlayEventReq { EventID = 14, PlayPointStandization = 30 } },
        { "SendRewardBallConsumptionEventReq", h => h.SendRewardBallConsumptionEventReq(15, 40), Ids.RewardBallConsumptionEventReq, 0f, () => new CRewardBallConsumptionEventReq { EventID = 15, BallUsePointStandization = 40 } },
        { "SendCompleteVideoAdsAckEventReq", h => h.SendCompleteVideoAdsAckEventReq(7), Ids.CompleteVideoAdsReq, null, () => new CCompleteVideoAdsReq { ID = 7 } },
        { "SendPurchaseLuckyBoxReq", h => h.SendPurchaseLuckyBoxReq(16), Ids.PurchaseLuckyBoxReq, 0f, () => new CPurchaseLuckyBoxReq { RewardID = 16 } },
        { "SendActiveSponsorAckEventReq", h => h.SendActiveSponsorAckEventReq(true), Ids.ActiveSponsorReq, 0f, () => new CActiveSponsorReq { IsFreeChance = true } },
        { "SendUpgradeSponsorAckEventReq", h => h.SendUpgradeSponsorAckEventReq(), Ids.UpgradeSponsorReq, 0f, () => new CUpgradeSponsorReq() },
        { "SendRewardSponsorAckEventReq", h => h.SendRewardSponsorAckEventReq(), Ids.RewardSponsorReq, 0f, () => new CRewardSponsorReq() },
        { "SendNotifyEnterSponsor", h => h.SendNotifyEnterSponsor(ESponsorEnterType.FromMainTap), Ids.NotifyEnterSponsor, null, () => new CNotifyEnterSponsor { EnterType = ESponsorEnterType.FromMainTap } },
        { "SendAttachSponsorshipReq", h => h.SendAttachSponsorshipReq(ESponsorshipSlot.Fame, 9_000_000_001), Ids.AttachSponsorshipReq, 0f, () => new CAttachSponsorshipReq { SponsorshipSlot = ESponsorshipSlot.Fame, SponsorshipID = 9_000_000_001 } },
        { "SendCombineSponsorshipReq", h => h.SendCombineSponsorshipReq([1, 2, 3]), Ids.CombineSponsorshipReq, 0f, () => new CCombineSponsorshipReq { SponsorshipIDs = [1, 2, 3] } },

        // Account policies, logs and the pay-back pack
        { "NotifyCrosspromotionPopUpActionReq", h => h.NotifyCrosspromotionPopUpActionReq(ECrossPromotionPopUpActionType.Click, 21), Ids.NotifyCrosspromotionPopUpAction, null,
            () => new CNotifyCrosspromotionPopUpAction { PopUpActionType = ECrossPromotionPopUpActionType.Click, PopUpIDs = [21] } },
        { "SendClientMinuteLogReq", h => { HubHarness.Account.ClientMinuteLogCount = 17; h.SendClientMinuteLogReq(); }, Ids.NotifyClientMinuteLog, null, () => new CNotifyClientMinuteLog { Minute = 17 } },
        { "SendWithdrawReq", h => h.SendWithdrawReq(), Ids.WithdrawReq, 0f, () => new CWithdrawReq() },
        { "SendCancelWithdrawAck", h => h.SendCancelWithdrawAck(91), Ids.CancelWithdrawReq, 0f, () => new CCancelWithdrawReq { PID = 91 } },
        { "SendBuyPayBackPack", h => h.SendBuyPayBackPack(2), Ids.BuyPayBackPackReq, 1f, () => new CBuyPayBackPackReq { Level = 2 } },
        { "SendReleaseDormancyPlayerReq", h => h.SendReleaseDormancyPlayerReq(92), Ids.ReleaseDormancyPlayerReq, 1f, () => new CReleaseDormancyPlayerReq { PID = 92 } },
        { "SendReagreePolicyReq", h => h.SendReagreePolicyReq(), Ids.ReagreePolicyReq, null, () => new CReagreePolicyReq() },
        { "SendAgreeCustomerCenterPolicyReq", h => h.SendAgreeCustomerCenterPolicyReq(true), Ids.AgreeCustomerCenterPolicyReq, 1f, () => new CAgreeCustomerCenterPolicyReq { AgreeCustomerCenterPolicy = true } },
    };

    /// <summary>
    /// Runs once per row of Requests. The row values differ from field to field so that swapped
    /// arguments show up: SendCreateClanReq("Eagles", "Fairway first", 3, Open, 82, 2, 1500) must
    /// arrive with RequireDivision 2 and RequireTrophies 1500, although the record names the
    /// trophies first. A null iconDelay and a delay of 0 are different expectations: null means no
    /// blocker may be raised, while 0 means a blocker is raised with no delay before its icon. A
    /// new row must therefore pick between the two deliberately.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public async Task Request_Sent_RaisesItsBlockerTheServerReceivesEveryFieldAndItsAnswerClosesTheBlocker(string operation, Action<GolfNetworkManager> send, EProtocolID id, float? iconDelay, Func<CProtocolData> expected)
    {
        // Declared with await using, so the harness is disposed when the method ends, also when a
        // check below throws. A row therefore starts from its own harness and does not depend on
        // what an earlier row sent.
        await using var hub = await HubHarness.StartAsync();
        // The login comes before the send because the row's action needs a connected hub, and some
        // actions also touch the signed-in state: the minute-log row writes 17 to the account's
        // counter first and then expects Minute 17 on the wire.
        await hub.LoginAsync();
        // Declared outside the try so that the comparison after the finally block can still read
        // it.
        CProtocolData? received;
        // The try starts only after the login because maps are marked nowhere earlier: the marking
        // happens inside the row's send action. A failed start or login thus leaves no marks to
        // take back.
        try
        {
            // The table's send action is handed over uncalled, so that its side effects, such as
            // marking maps or setting the minute counter, happen at the moment of sending and not
            // while the table is built. With awaitAnswer the call also covers the server's reply,
            // which is what closes a raised blocker.
            received = await RequestCheck.SendAsync(hub, operation, send, id, iconDelay, awaitAnswer: true);
        }
        finally
        {
            // Marks again with no map names, in place of the two the kingdom row leaves behind. It
            // sits in the finally block because the asset manager is shared between tests, and a
            // leftover mark could end up in the AvailableMapIDs of a later request. The golden
            // challenge match row, for one, expects that list to be empty. It runs for the other
            // rows too, where it has nothing to undo.
            MapCache.Mark(AssetManager.Instance);
        }

        // The expected record is built only here, by the row's factory, so rows share no instance.
        // The comparison goes over the fields because the received record is a different object,
        // decoded from the wire; that is also why s_Moment has an unspecified kind.
        RequestCheck.FieldsEqual(expected(), received);
    }

    /// <summary>
    /// A null argument must be a no-op on the client. Since the absence of a message cannot be
    /// awaited, the test sends a second, harmless request as a marker and looks at what reached the
    /// server up to that point.
    /// </summary>
    [Fact]
    public async Task SendChooseGoldenChallengeEquipReq_WithoutARequest_SendsNothingAndRaisesNoBlocker()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        var popups = HubHarness.Popups;
        // Comes after the login, so that popup activity from signing in is not mistaken for the
        // effect of the null call.
        popups.ResetRecords();
        // Signing in may already have put requests on the server's list. Remembering the count
        // lets the checks below skip those: with 4 entries here, only the fifth and later ones are
        // examined.
        int before = hub.Server.Hooks.Requests.Count;

        // Must go out before the marker. In the opposite order the marker's arrival would say
        // nothing about whether this call sent a message.
        hub.Hub.SendChooseGoldenChallengeEquipReq(null);
        // A later request on the same connection arrives after anything the first one would have sent.
        hub.Hub.SendRecommendClanReq();
        // The marker has to be a request that raises no blocker, which its row in the table states
        // with a null delay. One with a blocker of its own would blur the last check of this test.
        // The wait looks only past the remembered count, so a matching request from the login
        // cannot end it early.
        await hub.PumpUntilAsync(() => hub.Server.Hooks.Requests.Skip(before).Any(r => r.ID == Ids.RecommendClanReq), "marker request");

        // Meaningful only after the wait above, since before the marker arrives a missing message
        // could simply be still under way.
        Assert.DoesNotContain(hub.Server.Hooks.Requests.Skip(before), r => r.ID == Ids.ChooseGoldenChallengeEquipReq);
        // A blocker raised for a request that was never sent would get no answer to close it and
        // would keep the player's input locked, so it would still be visible here.
        Assert.False(popups.IsInputDefence);
    }

    /// <summary>
    /// Marks the maps and then sends, in that order, because the request lists the maps that are on
    /// the device when it is made. With Map_Meadow_01 and Map_Meadow_03 marked, stage 1 has to
    /// yield the ids 1101 and 1103 and leave out 1102. The marks stay in place on return; the
    /// theory's finally block resets them.
    /// </summary>
    private static void _WithCachedMaps(Action send)
    {
        // The names must match maps of the stage that the wrapped send asks for, or the expected
        // id list no longer holds.
        MapCache.Mark(AssetManager.Instance, s_CachedMaps);
        send();
    }
}
