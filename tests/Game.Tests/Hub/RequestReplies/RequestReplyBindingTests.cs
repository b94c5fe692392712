/*
 * Checks by reflection how the hub, GolfNetworkManager, is wired to the reply events of
 * CNetworkManager and what a logout does to its callback fields. The two theories run over
 * s_Events: one looks at the handler bound to an event before and after a second Init, the other
 * calls that handler with a null message. The two logout facts plant do-nothing delegates from
 * _Nothing in the hub's fields, call Logout(false) and compare what the fields then hold. Hub and
 * network manager are shared instances, so reading Hub comes first in a test, because making the
 * hub binds the handlers.
 */
using System.Linq.Expressions;
using System.Reflection;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Hub.RequestReplies;

/// <summary>
/// The bindings of the clan, kingdom, golden challenge, costume shop, event, sponsor and account-policy messages, and
/// the reply slots at logout.
/// </summary>
public sealed class RequestReplyBindingTests : HostedTest
{
    // Handlers whose names follow neither "On" + message nor "On" + event.
    private static readonly Dictionary<string, string> s_Exceptions = new()
    {
        ["NotifyClanRankingSeasonRiseInfoEvent"] = "NotifyClanRankingSeasonRiseInfo",
        ["DetailClanInfoAck_V2Event"] = "OnDetailClanInfoAck",
        ["ShareReplayRecordAckEvent"] = "OnClanShareReplayRecordAck",
        ["ClanBonusRoadResultPopupAck_V2Event"] = "OnClanBonusRoadResultPopupAck",
        ["DetailHallOfFameAck_V2Event"] = "OnDetailHallOfFameAck",
        ["DetailClanMemberInfoAck_V2Event"] = "OnDetailClanMemberInfoAck",
        ["NotifyLDUSubDivisionInfoEvent"] = "NotifyLDUSubDivisionInfoAck",
    };

    /// <summary>
    /// Names of CNetworkManager properties, spelled exactly as declared, since both theories look
    /// them up with GetProperty. A name that matches no property fails its case with a null
    /// reference instead of a readable assertion. A new event gets both the binding check and the
    /// empty-message check by being added here.
    /// </summary>
    private static readonly string[] s_Events =
    [
        "NotifyClanRankingSeasonRiseInfoEvent",
        "NotifyPrevClanLeagueRankingSeasonResultInfoEvent",
        "NotifyClanLeagueInfoEvent",
        "NotifyClanLeagueChampionsSeasonResultInfoEvent",
        "NotifyPrevClanLeagueRankEvent",
        "NotifyClanMedalIDEvent",
        "RecommendClanAckEvent",
        "CreateClanAckEvent",
        "SearchClanAckEvent",
        "DetailClanInfoAck_V2Event",
        "JoinClanAckEvent",
        "SendClanLeaderMailAckEvent",
        "ChangeClanSettingAckEvent",
        "ChangeClanMemberAckEvent",
        "ChatClanAckEvent",
        "ReportClanChatAckEvent",
        "RequestClanGiftAckEvent",
        "ReceiptClanGiftAckEvent",
        "AcceptJoinClanAckEvent",
        "RejectJoinClanAckEvent",
        "SendClanGiftAckEvent",
        "ShareReplayRecordAckEvent",
        "ClanBonusRoadInfoAckEvent",
        "RewardClanBonusRoadTierAckEvent",
        "ClanBonusRoadResultPopupAck_V2Event",
        "SearchClanLeagueSeasonRankingRecordAckEvent",
        "InviteClanTokenAckEvent",
        "AcceptClanInvitationAckEvent",
        "SearchClanLeagueChampionsSeasonRecordAckEvent",
        "SearchHallOfFameAckEvent",
        "DetailHallOfFameAck_V2Event",
        "ClanLeagueChampionsHistoryAckEvent",
        "DetailClanMemberInfoAck_V2Event",
        "NotifyEventInfoEvent",
        "EventDetailInfoAckEvent",
        "NotifyFirstPurchaseEventInfoEvent",
        "NotifyGoldConsumptionEventInfoEvent",
        "RewardFirstPurchaseEventAckEvent",
        "RewardGoldConsumptionEventAckEvent",
        "NotifyPlayEventInfoEvent",
        "NotifyBallConsumptionEventInfoEvent",
        "RewardPlayEventAckEvent",
        "RewardBallConsumptionEventAckEvent",
        "CompleteVideoAdsAckEvent",
        "NotifyVideoAdsInfosEvent",
        "NotifyLuckyBoxInfoEvent",
        "PurchaseLuckyBoxAckEvent",
        "NotifyPrevLoginInfoEvent",
        "NotifySponsorInfoEvent",
        "ActiveSponsorAckEvent",
        "UpgradeSponsorAckEvent",
        "RewardSponsorAckEvent",
        "NotifySponsorshipInfosEvent",
        "AttachSponsorshipAckEvent",
        "CombineSponsorshipAckEvent",
        "NotifyGoldenChallengInfoEvent",
        "JoinGoldenChallengeAckEvent",
        "ChooseGoldenChallengeEquipAckEvent",
        "RewardGoldenChallengeAckEvent",
        "FinishGoldenChallengeAckEvent",
        "NotifyCostumeSubscribeInfosEvent",
        "NotifyCostumeDailyDealManagingInfoEvent",
        "NotifyCostumeDailyDealInfosEvent",
        "CollectedCostumeRewardAckEvent",
        "RefreshCostumeDailyDealAckEvent",
        "NotifyObtainFreeCoinInfoEvent",
        "RewardFreeCoinAckEvent",
        "ParticipateKingdomSeasonAckEvent",
        "SearchKingdomSeasonTopRankingRecordAckEvent",
        "NotifyPrevKingdomSeasonResultInfoEvent",
        "NotifyKingdomParticipationEvent",
        "NotifyKingdomOfferInfosEvent",
        "NotifyKingdomPrevSeasonHistoryInfoEvent",
        "NotifyKingdomPassTierInfosEvent",
        "RewardKingdomPassTierAckEvent",
        "RefreshKingdomPassTiersAckEvent",
        "NotifyLimitedProductOfferInfosEvent",
        "NotifyKingdomLifeInfoEvent",
        "NotifyReagreePolicyEvent",
        "WithdrawAckEvent",
        "CancelWithdrawAckEvent",
        "NotifyWithdrawPlayerInfoEvent",
        "NotifyPayBackPackInfoEvent",
        "BuyPayBackPackAckEvent",
        "NotifyAgreeCustomerCenterPolicyEvent",
        "NotifyIsDormancyPlayerEvent",
        "ReleaseDormancyPlayerAckEvent",
        "ReagreePolicyAckEvent",
        "AgreeCustomerCenterPolicyAckEvent",
        "NotifyLDUSubDivisionInfoEvent",
        "CheckCountryCodeAckEvent",
    ];

    // The reply slots emptied at logout, in their order; the ones another group declares are not in this build yet.
    private static readonly string[] s_ClearedSlots =
    [
        "OnSyncMatchTurnResultCallback", "OnNotifyEndMatchCallback", "OnChangeEquipInMatchCallback", "OnReadyToShootOutCallback",
        "OnRankDataUpdatedCallback", "OnRankResultUpdatedCallback", "OnRecvGiftCallback", "OnCheckInterlockPlayerCallback",
        "OnInterlockPlatformCallBack", "OnSendLeaveMatchReqCallback", "OnRefreshDailyDealAckOpenShopCallback",
        "OnRewardAdsAckCallback", "OnNotifyAdsRewardInfoCallback", "OnChangeNicknameAckCallback", "OnInterlockedPlatformLogoutCallback",
        "OnUpdatePushPolicyCallback", "OnJoinShootoutChallengeCallback", "OnPlayShootOutChallengeCallback", "OnCancelShootOutChallengeCallback",
        "OnLeaveShootOutChallengeCallback", "OnRewardShootOutChallengeCallback", "OnSelectTournamentLevelCallback",
        "OnTournamentRoundHoleScoreCallback", "OnRankTournamentSeasonUpdateCallback", "OnNotifyTournamentOfferInfosCallback",
        "OnTournamentRoundInfoCallback", "OnOnNotifyEndTournamentMatchCallback", "OnSearchTournamentPrevRoundRankingRecordCallback",
        "OnReportHackingPlayerCallback", "OnNotifyNewsInfoCallback", "OnNotifyClanInfoCallback", "OnNotifyClanMemberInfosCallback",
        "OnNotifyClanBonusRoadTierInfosCallback", "OnRecommendClanAckCallback", "OnCreateClanAckCallback", "OnSearchClanAckCallback",
        "OnDetailClanInfoAckCallback", "OnJoinClanAckCallback", "OnSendClanLeaderMailAckCallback", "OnNotifyClanChatInfosCallback",
        "OnChangeClanSettingAckCallback", "OnChangeClanMemberAckCallback", "OnNotifyClanKickCallback", "OnRequestClanGiftCallback",
        "OnReceiptClanGiftAckCallback", "OnAcceptJoinClanAckCallback", "OnRejectJoinClanAckCallback", "OnSendClanGiftCallback",
        "OnRewardClanBonusRoadTierAckCallback", "OnClanBonusRoadResultPopupAckCallback", "OnNotifyClanLeagueInfoCallback",
        "OnSearchHallOfFameAckCallback", "OnOnChatClanSoundCallback", "OnAcceptClanInvitCallback", "OnLineFriendInvitationCallback",
    ];

    private static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    /// <summary>
    /// Public and static because xUnit reads MemberData that way; every name becomes a case of its
    /// own, so a failure tells which event is wrong.
    /// </summary>
    public static TheoryData<string> Events => new(s_Events);

    [Theory]
    [MemberData(nameof(Events))]
    public void Init_RunTwice_EachEventHasOneHandlerNamedByTheRule(string eventName)
    {
        // Reading the property makes the hub if need be, and the binding done then is what the
        // first check sees.
        var hub = Hub;
        _AssertBound(hub, eventName);

        // A second Init has to leave one handler in place: if it added to the delegate instead,
        // the invocation list would hold two and Assert.Single in _AssertBound would fail.
        hub.Init();

        _AssertBound(hub, eventName);
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void Handler_EmptyBody_ChangesNothingAndThrowsNothing(string eventName)
    {
        var hub = Hub;
        var log = new ReplyLog();
        // The log's slots go in before the handler runs, so that whatever the handler passes on
        // shows up in Entries.
        log.InstallSlots(hub);

        var handler = (Delegate)typeof(CNetworkManager).GetProperty(eventName)!.GetValue(CNetworkManager.Instance)!;
        // The brackets make an argument array holding one null, the missing message; a bare null
        // would mean no arguments and fail on the parameter count. An exception inside the handler
        // comes out as a TargetInvocationException and fails the case, which is the "throws
        // nothing" half of the test. An empty log passes the check below as well.
        handler.DynamicInvoke([null]);

        // Closing the blocker is the only trace a reply without a body may leave.
        Assert.All(log.Entries, entry => Assert.Equal("close", entry));
    }

    [Fact]
    public void Logout_SlotsOfScreens_AreEmptiedAndTheLongLivedOnesStillHearTheirReplies()
    {
        var hub = Hub;
        // GetField gives null for a name the hub does not declare and OfType drops it, so this
        // test covers the slots it finds and leaves the exact count to the next test.
        var fields = s_ClearedSlots.Select(name => typeof(GolfNetworkManager).GetField(name)).OfType<FieldInfo>().ToList();
        // A name listed twice is caught here as a count mismatch, before ToDictionary would throw
        // on the repeated key.
        Assert.Equal(fields.Count, fields.Select(f => f.Name).Distinct().Count());
        // One separate delegate per field, kept so that the checks after logout can recognise the
        // screen's own handler by comparison.
        var screens = fields.ToDictionary(f => f, f => _Nothing(f.FieldType));
        foreach (var (field, handler) in screens)
            field.SetValue(hub, handler);
        var heard = new List<string>();
        // The manager has to be listening before the logout, because the season number checked at
        // the end reaches it through a notice sent afterwards.
        GoldenChallengeManager.Instance.SetCallback();
        // These are slots that logout must leave alone. Joining with += keeps handlers already
        // there, while the daily gift and quest slots are simply assigned; both kinds have to
        // survive.
        hub.OnRewardGoldenChallengeAckCallback += reply => heard.Add($"golden reward {reply?.RewardID}");
        hub.OnFinishGoldenChallengeAckCallback += () => heard.Add("golden finish");
        hub.OnNotifyPayBackPackInfoCallback += _ => heard.Add("pay-back info");
        hub.OnBuyPayBackPackAckCallback += _ => heard.Add("pay-back buy");
        hub.OnRecievDailyGiftAckCallback = () => heard.Add("daily gift");
        hub.OnRewardQuestAckCallback = () => heard.Add("quest reward");

        GolfAccountManager.Instance.Logout(false);

        // The account puts its own platform-link handler back after every logout; no screen's handler survives.
        Assert.All(fields, field => Assert.False(field.GetValue(hub) is Delegate held && held.GetInvocationList().Contains(screens[field]), field.Name + " kept the screen's handler"));
        // The platform-link slot is left out because it holds the account's handler again by now;
        // the check above has already shown that the planted delegate is gone from it. The other
        // slots must be truly null.
        Assert.All(fields.Where(f => f.Name != nameof(GolfNetworkManager.OnInterlockPlatformCallBack)), field => Assert.Null(field.GetValue(hub)));
        var network = CNetworkManager.Instance;
        // The replies are raised straight on the network events, as if they had arrived after the
        // logout, so they pass through the hub's handlers to the slots. RewardID 4 should come out
        // as "golden reward 4".
        network.RewardGoldenChallengeAckEvent!(new() { RewardID = 4 });
        network.FinishGoldenChallengeAckEvent!(new());
        network.NotifyGoldenChallengInfoEvent!(new() { SeasonNum = 6 });
        // An empty join reply adds nothing to the heard list; it merely has to get through without
        // an exception.
        network.JoinGoldenChallengeAckEvent!(new());
        network.NotifyPayBackPackInfoEvent!(new() { PayBackPackInfo = new() });
        network.BuyPayBackPackAckEvent!(new());
        network.RecvDailyGiftAckEvent!(new());
        network.RewardQuestAckEvent!(new());
        // Compares order and number too: eight replies were raised, and the season notice and the
        // join reply leave no entry, so six remain, with none heard twice.
        Assert.Equal(["golden reward 4", "golden finish", "pay-back info", "pay-back buy", "daily gift", "quest reward"], heard);
        // The 6 sent as SeasonNum shows that the manager's own callback outlived the logout.
        Assert.Equal(6, GoldenChallengeManager.Instance.seasonNumber);
    }

    [Fact]
    public void Logout_EverySlot_OnlyTheListedOnesAreEmptiedAndTheRestKeepTheirOwnHandler()
    {
        var hub = Hub;
        // Collects the public instance fields of a delegate type whose names start with "On", so a
        // newly declared slot enters this test without being listed.
        var slots = typeof(GolfNetworkManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && f.Name.StartsWith("On", StringComparison.Ordinal))
            .ToList();
        var cleared = slots.Where(f => s_ClearedSlots.Contains(f.Name)).ToList();
        var kept = slots.Except(cleared).ToList();
        // The totals pin the whole set: 55 cleared and 19 kept make 74. As s_ClearedSlots holds 55
        // names, this also proves that every listed name exists as a slot. Adding or removing a
        // slot means changing these numbers and one of the two name lists.
        Assert.Equal((74, 55, 19), (slots.Count, cleared.Count, kept.Count));
        // Plain assignment below replaces whatever a slot held, so afterwards the planted delegate
        // is its entire content.
        var handlers = slots.ToDictionary(f => f, f => _Nothing(f.FieldType));
        foreach (var (field, handler) in handlers)
            field.SetValue(hub, handler);

        GolfAccountManager.Instance.Logout(false);

        Assert.All(cleared.Where(f => f.Name != nameof(GolfNetworkManager.OnInterlockPlatformCallBack)), f => Assert.Null(f.GetValue(hub)));
        // Compares by reference, which is stricter than finding the handler in the list: adding a
        // second handler makes a new combined delegate and would fail here.
        Assert.All(kept, f => Assert.Same(handlers[f], f.GetValue(hub)));
        // The kept names are spelled out so that a new slot missing from s_ClearedSlots has to be
        // entered here on purpose. Reflection promises no field order, hence the ordinal sort, and
        // a new name must be put in at its ordinal place.
        Assert.Equal(
            ["OnBuyPayBackPackAckCallback", "OnCancelArenaAckCallback", "OnEndArenaAckCallback", "OnEndArenaCallback", "OnFinishGoldenChallengeAckCallback",
             "OnJoinGoldenChallengeAckCallback", "OnNotifyArenaOfferInfosCallback", "OnNotifyArenaPlayTurnResultInfoCallback", "OnNotifyFlagInfoCallback",
             "OnNotifyGoldenChallengeInfoCallback", "OnNotifyPayBackPackInfoCallback", "OnPlayArenaAckCallback", "OnRankSeasonUpdateCallback",
             "OnRecievDailyGiftAckCallback", "OnRewardGoldenChallengeAckCallback", "OnRewardQuestAckCallback", "OnSearchArenaBestReplayInfoCallback",
             "OnSearchArenaSeasonRankingRecordAckCallback", "OnSearchArenaSeasonRankingTapInfoAckCallback"],
            kept.Select(f => f.Name).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Shared check for one event: exactly one handler, bound to this very hub, with a method name
    /// the rule allows. It looks at the delegate without calling it, so it can run before and after
    /// Init.
    /// </summary>
    private static void _AssertBound(GolfNetworkManager hub, string eventName)
    {
        var handler = (Delegate?)typeof(CNetworkManager).GetProperty(eventName)!.GetValue(CNetworkManager.Instance);
        Assert.NotNull(handler);
        var bound = Assert.Single(handler!.GetInvocationList());
        // The target must be the hub object itself, so a static method or a lambda that captures
        // variables would not pass.
        Assert.Same(hub, bound.Target);
        string message = eventName[..^"Event".Length];
        // For "JoinClanAckEvent" the message is "JoinClanAck", and "OnJoinClanAck" or
        // "OnJoinClanAckEvent" will do. An entry in s_Exceptions replaces both choices:
        // "ShareReplayRecordAckEvent" accepts nothing but "OnClanShareReplayRecordAck".
        string[] names = s_Exceptions.TryGetValue(eventName, out var exception) ? [exception] : ["On" + message, "On" + eventName];
        Assert.Contains(bound.Method.Name, names);
    }

    // A delegate of the slot's type that does nothing, whatever its arguments.
    private static Delegate _Nothing(Type delegateType)
    {
        // Slot types differ in their parameters, so these are read from the type's Invoke method
        // and a matching lambda is compiled at run time.
        var parameters = delegateType.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        // The empty body has type void, so this works for slots that return nothing; a delegate
        // type with a return value would make Expression.Lambda throw. Each call compiles a new
        // delegate, which lets the tests tell the slots' handlers apart.
        return Expression.Lambda(delegateType, Expression.Empty(), parameters).Compile();
    }
}
