/*
 * Delivers kingdom, golden challenge, costume shop and free-coin messages through the network
 * manager's events and checks what the hub makes of them. The table test compares the ReplyLog
 * with an exact list, where "close" is the blocker going away and "slot:" a call to one of the
 * hub's reply slots. The other tests look at manager fields that the log does not read, and at how
 * the golden challenge manager hooks itself into the slots. The constructor must install the slot
 * recorders before a message is delivered, or the "slot:" entries would be missing.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Tests.Hub.RequestReplies;

/// <summary>The kingdom, golden challenge, costume shop and free-coin replies and notices, through their bound events.</summary>
public sealed class ModeReplyTests : HostedTest
{
    private const EErrorCode FAIL = EErrorCode.INVALID;
    /// <summary>
    /// Built from the number of the code, so the expected term follows the enum if that number
    /// changes.
    /// </summary>
    private static readonly string s_Fail = "notice:Error_" + (int)FAIL;

    private readonly ReplyLog m_Log;

    public ModeReplyTests()
    {
        UIPopupPanelManager.Instance.ResetRecords();
        // Making the log raises the blocker, so a reply that leaves it alone is told apart by the
        // lack of a "close" entry.
        m_Log = new ReplyLog();
        // Reading Instance here also makes the hub if nothing has yet, and the hub binds its
        // handlers when it is made. Without them the events would be null and raising one would
        // throw.
        m_Log.InstallSlots(GolfNetworkManager.Instance);
    }

    /// <summary>
    /// A property rather than a field, so the actions in the table look the manager up only when
    /// they run.
    /// </summary>
    private static CNetworkManager N => CNetworkManager.Instance;

    // Shown as the player would have it on screen, without a recorded opening.
    private static void Show(UIPopupPanel? panel) => panel!.SceneObject.SetActive(true);

    /// <summary>
    /// Both reward sides are filled because the log prints an empty place for a side that is null.
    /// For tier 4 with its premium side claimed it prints 4:False:True, that is tier, free side
    /// taken, premium side taken.
    /// </summary>
    private static void _PassWithTier(byte tier) =>
        KingdomManager.Instance.SetKingdomPassInfo(new() { KingdomPassTierInfos = [new() { TierID = tier, FreeRewardInfo = new(), PremiumRewardInfo = new() }] });

    /// <summary>
    /// A reply made with new() carries SUCCESS, as the golden entry row shows. Kingdom errors show
    /// the notice and then close the blocker, while golden and costume errors close it first; the
    /// lists hold both orders fast. Entries found in one drain follow the order of the log's
    /// sources, not of the calls: in the season entry row the three popups stand before the
    /// participation only because opened screens are read before the kingdom's state. Two finish
    /// errors, season not running and not joined, count as finished and show no notice.
    /// </summary>
    public static TheoryData<string, Action, string[]> Replies => new()
    {
        // Kingdom
        { "season entry: stored, popup, season-start notice, then the blocker", () => N.ParticipateKingdomSeasonAckEvent!(new() { ParticipationInfo = new(), PrevSeasonWinCount = 4 }),
            ["PlayPopup(PanelPopupKingdom,Bottom)", "PlayPopup(PanelPopupKingdomNotice,Top)", "PlayPopup(PanelPopupInfo,Sky)", "Kingdom.participation(0)", "close"] },
        { "season entry, error: only the notice", () => N.ParticipateKingdomSeasonAckEvent!(new() { ErrorCode = FAIL }), [s_Fail, "close"] },
        { "top ranking, popup hidden", () => N.SearchKingdomSeasonTopRankingRecordAckEvent!(new() { SeasonRankingRecordInfos = new() { RankingRecordInfos = [new()] } }), ["Kingdom.ranking(1)", "close"] },
        { "top ranking, popup shown: its ranking page redraws", () => { Show(TemplateManager.panelPopupKingdom); N.SearchKingdomSeasonTopRankingRecordAckEvent!(new() { SeasonRankingRecordInfos = new() { RankingRecordInfos = [new() { PID = 9001, Rank = 1 }] } }); },
            ["Kingdom.ranking(1)", "PanelPopupKingdom.rank page(1,)", "close"] },
        { "top ranking without records, popup shown: nothing stored", () => { Show(TemplateManager.panelPopupKingdom); N.SearchKingdomSeasonTopRankingRecordAckEvent!(new()); }, ["close"] },
        { "top ranking, error", () => N.SearchKingdomSeasonTopRankingRecordAckEvent!(new() { ErrorCode = FAIL }), [s_Fail, "close"] },
        { "previous season result: ignored", () => N.NotifyPrevKingdomSeasonResultInfoEvent!(new() { DivisionID = 3, Rank = 1 }), [] },
        { "participation", () => N.NotifyKingdomParticipationEvent!(new() { ParticipationInfo = new() }), ["Kingdom.participation(0)"] },
        { "offers: the shop's offer tab redraws", () => { Show(TemplateManager.panelShop); N.NotifyKingdomOfferInfosEvent!(new() { KingdomOfferInfos = [new(), new()] }); }, ["Kingdom.offers(2)", "PanelShop.Refresh(False,Offer)"] },
        { "pass tiers: the blocker closes though no request raised it", () => N.NotifyKingdomPassTierInfosEvent!(new() { SeasonNum = 3 }), ["Kingdom.pass(3)", "close"] },
        { "pass tiers, popup shown", () => { Show(TemplateManager.panelPopupKingdom); N.NotifyKingdomPassTierInfosEvent!(new() { SeasonNum = 3 }); }, ["Kingdom.pass(3)", "close"] },
        { "pass tier claimed: its premium side taken", () => { _PassWithTier(4); Show(TemplateManager.panelPopupKingdom); N.RewardKingdomPassTierAckEvent!(new() { TierID = 4, RewardType = EKingdomPassRewardType.Premium }); },
            ["Kingdom.pass(0)", "Kingdom.taken(4:False:True)", "close"] },
        { "pass tier claimed, error", () => N.RewardKingdomPassTierAckEvent!(new() { ErrorCode = FAIL, TierID = 4 }), [s_Fail, "close"] },
        { "pass refresh, error: the blocker is left alone", () => N.RefreshKingdomPassTiersAckEvent!(new() { ErrorCode = FAIL }), [s_Fail] },
        { "pass refresh, popup shown: nothing stored", () => { Show(TemplateManager.panelPopupKingdom); N.RefreshKingdomPassTiersAckEvent!(new()); }, [] },
        { "limited products: three tabs in order", () => { Show(TemplateManager.panelShop); N.NotifyLimitedProductOfferInfosEvent!(new()); },
            ["PanelShop.Refresh(False,LimitedProduct)", "PanelShop.Refresh(False,KingdomLife)", "PanelShop.Refresh(False,ArenaHeart)"] },
        { "limited products, no tab shown", () => N.NotifyLimitedProductOfferInfosEvent!(new()), [] },
        { "lives", () => N.NotifyKingdomLifeInfoEvent!(new() { KingdomLifeInfo = new() { Count = 3 } }), ["Kingdom.lives(3)"] },

        // Golden challenge
        { "golden info", () => N.NotifyGoldenChallengInfoEvent!(new() { SeasonNum = 7 }), ["slot:GoldenInfo(7)"] },
        { "golden entry", () => N.JoinGoldenChallengeAckEvent!(new()), ["close", "slot:GoldenJoin(SUCCESS)"] },
        { "golden entry, error", () => N.JoinGoldenChallengeAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "equipment chosen", () => N.ChooseGoldenChallengeEquipAckEvent!(new()), ["close"] },
        { "equipment chosen, error", () => N.ChooseGoldenChallengeEquipAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "golden reward", () => N.RewardGoldenChallengeAckEvent!(new() { RewardID = 9 }), ["close", "slot:GoldenReward(9)"] },
        { "golden reward, error", () => N.RewardGoldenChallengeAckEvent!(new() { ErrorCode = FAIL, RewardID = 9 }), ["close", s_Fail] },
        { "finish", () => N.FinishGoldenChallengeAckEvent!(new()), ["close", "slot:GoldenFinish"] },
        { "finish, season over: finished all the same", () => N.FinishGoldenChallengeAckEvent!(new() { ErrorCode = EErrorCode.GOLDENCHALLENGE_SEASON_IS_NOT_RUNNIG }), ["close", "slot:GoldenFinish"] },
        { "finish, not joined: finished all the same", () => N.FinishGoldenChallengeAckEvent!(new() { ErrorCode = EErrorCode.GOLDENCHALLENGE_STATE_IS_NOT_JOIN }), ["close", "slot:GoldenFinish"] },
        { "finish, other error", () => N.FinishGoldenChallengeAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },

        // Costume shop and free coins
        { "subscriptions, locker room hidden", () => N.NotifyCostumeSubscribeInfosEvent!(new() { CostumeSubscribeInfos = [new()] }), [] },
        { "subscriptions, locker room shown", () => { Show(TemplateManager.panelCostume); N.NotifyCostumeSubscribeInfosEvent!(new()); }, [] },
        { "collection reward, locker room shown", () => { Show(TemplateManager.panelCostume); N.CollectedCostumeRewardAckEvent!(new()); }, ["close"] },
        { "collection reward, locker room hidden", () => N.CollectedCostumeRewardAckEvent!(new()), ["close"] },
        { "collection reward, error", () => { Show(TemplateManager.panelCostume); N.CollectedCostumeRewardAckEvent!(new() { ErrorCode = FAIL }); }, ["close", s_Fail] },
        { "daily deal refresh, locker room shown", () => { Show(TemplateManager.panelCostume); N.RefreshCostumeDailyDealAckEvent!(new()); }, ["close"] },
        { "daily deal refresh, error", () => N.RefreshCostumeDailyDealAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
        { "free coins", () => { Show(TemplateManager.panelPopupNoneCoin); N.RewardFreeCoinAckEvent!(new()); }, ["close", "PanelPopupNoneCoin.Out()"] },
        { "free coins, error", () => N.RewardFreeCoinAckEvent!(new() { ErrorCode = FAIL }), ["close", s_Fail] },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Reply_Delivered_DoesItsStepsInOrder(string reply, Action deliver, string[] expected)
    {
        deliver();

        // SequenceEqual checks order and length, so one extra entry fails the row as surely as a
        // missing one. The message carries the whole log, since a bare false would not show where
        // it went wrong.
        Assert.True(expected.SequenceEqual(m_Log.Entries), $"{reply}: [{string.Join(" | ", m_Log.Entries)}]");
    }

    /// <summary>
    /// Covers two values that the kingdom part of the log does not print, so a table row could not
    /// notice their loss.
    /// </summary>
    [Fact]
    public void KingdomNotices_KeepWhatTheyCarry()
    {
        var history = new GS2CProtocolData.CNotifyKingdomPrevSeasonHistoryInfo { KingdomTotalGames = 9 };

        // No participation info is sent, which shows that the win count is kept even when the rest
        // of the reply is empty.
        N.ParticipateKingdomSeasonAckEvent!(new() { PrevSeasonWinCount = 4 });
        N.NotifyKingdomPrevSeasonHistoryInfoEvent!(history);

        Assert.Equal(4, KingdomManager.Instance.prevSeasonWinCount);
        // Same, not Equal: the manager has to hold the very object that the notice carried.
        Assert.Same(history, KingdomManager.Instance.prevSeasonHistoryInfo);
    }

    /// <summary>
    /// Each notice is the whole new state, not an addition to the old one, and the shop must take
    /// it as such.
    /// </summary>
    [Fact]
    public void CostumeShopNotices_ReplaceTheListsWhole()
    {
        var shop = CostumeShopManager.Instance;
        List<CCostumeDailyDealInfo> deals = [new()];
        var managing = new CCostumeDailyDealManagingInfo();
        // Seeded with two entries so that the null sent next has something to replace; on an empty
        // shop the null check could pass without the notice doing anything.
        shop.m_listCostumeSubscribeInfos = [new(), new()];

        // A null list is stored as null. It is neither ignored nor turned into an empty list, so
        // readers of this field have to allow for null.
        N.NotifyCostumeSubscribeInfosEvent!(new() { CostumeSubscribeInfos = null });
        N.NotifyCostumeDailyDealInfosEvent!(new() { CostumeDailyDealInfos = deals });
        N.NotifyCostumeDailyDealManagingInfoEvent!(new() { CostumeDailyDealManagingInfo = managing });
        N.NotifyObtainFreeCoinInfoEvent!(new() { ObtainCnt = 3 });

        Assert.Null(shop.m_listCostumeSubscribeInfos);
        // The shop keeps the list instance from the notice, so a later change to that list would
        // show in the shop as well.
        Assert.Same(deals, shop.m_listCostumeDailyDealInfos);
        Assert.Same(managing, shop.m_costumeDailyDealManagingInfo);
        // The count arrives with the free-coin notice but lives on the account manager, not in the
        // shop.
        Assert.Equal(3, GolfAccountManager.Instance.FreeCoinRewardCount);
    }

    /// <summary>
    /// Calling SetCallback again must not add a second handler, or one reply would be handled
    /// twice.
    /// </summary>
    [Fact]
    public void GoldenChallengeManager_SetCallbackTwice_HearsEachReplyOnce()
    {
        var golden = GoldenChallengeManager.Instance;
        golden.SetCallback();
        golden.SetCallback();

        N.NotifyGoldenChallengInfoEvent!(new() { SeasonNum = 2, Life = 3 });
        // Checked between the two messages on purpose: the finish reply sets this flag, so a check
        // after it could not show that the info notice leaves it false.
        Assert.Equal((2, false), (golden.seasonNumber, golden.packetReceivedFirstTime));
        N.FinishGoldenChallengeAckEvent!(new());

        Assert.True(golden.packetReceivedFirstTime);
        // The slot also holds the recorder that InstallSlots added, so only handlers whose target
        // is the manager are counted. Exactly one must remain after the two SetCallback calls.
        Assert.Single(GolfNetworkManager.Instance.OnFinishGoldenChallengeAckCallback!.GetInvocationList(), d => d.Target == golden);
        // Target of a combined delegate is that of its last handler, so this shows that the
        // manager's handler stands at the end of the join slot. It does not count handlers as the
        // check above does.
        Assert.Same(golden, GolfNetworkManager.Instance.OnJoinGoldenChallengeAckCallback!.Target);
    }
}
