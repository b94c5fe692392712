/*
 * Tests the QuestManager singleton directly, without a popup, by handing it server packets and
 * reading its lists, queue and derived values. Quest, gift and pass packets are merged into what
 * is already held, so most tests send a first push and then a second that changes part of it.
 * Whether a push is the first also matters, as toasts are queued from the second on. Time comes
 * from a clock the test owns: setting it changes the server time, and the ticks that follow let
 * the countdowns notice. Wallet, stage and reference data are set up before the call that reads
 * them.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Quests;
using GolfGame.Game.Tests.UI.Panels;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;
using GiftState = GolfGame.Game.RefData.CommonDefine.DailyGiftStateType;

namespace GolfGame.Game.Tests.Quests;

// The quest manager as the pushes leave it: the first push against later ones, removals by campaign type and state,
// the timed cycle, the daily gifts by slot and their countdown, the quest change check, the stage list and the
// premium pass's price walk.
public sealed class QuestManagerTests : PanelScene
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private readonly MovableClock m_Clock = new() { UtcNow = Noon };

    /// <summary>
    /// Puts the test's clock behind the server time, so countdowns and gift states depend on the
    /// value set in the test and not on the machine's clock.
    /// </summary>
    public QuestManagerTests() => CNetworkManager.Instance.UseServerTimeClock(m_Clock);

    private static QuestManager Quests => QuestManager.Instance;

    /// <summary>
    /// Builds a quest record that is, by default, a normal, running quest with a target of 10;
    /// tests name only what differs.
    /// </summary>
    internal static CQuestInfo_V2 Quest(int id, int progress, EQuestState state = EQuestState.Progress, EQuestCampaignType type = EQuestCampaignType.Normal, int target = 10, bool premium = false) =>
        new() { QuestID = id, ProgressCnt = progress, TargetProgressCnt = target, State = state, QuestCampaignType = type, IsPremiumPassQuest = premium };

    /// <summary>
    /// Sends a quest packet with one free change and a refill an hour away. A null timedEnd is
    /// meaningful: it tells the manager that no timed cycle is running.
    /// </summary>
    private static void Push(DateTime? timedEnd, params CQuestInfo_V2[] quests) =>
        Quests.SetQuestInfos(new GS2CProtocolData.CNotifyQuestInfos_V2 { DailyFreeChangeCnt = 1, NextNormalRefillTime = Noon.AddHours(1), NextTimedRefillTime = timedEnd, QuestInfos = [.. quests] });

    private static void Push(params CQuestInfo_V2[] quests) => Push(Noon.AddDays(1), quests);

    /// <summary>
    /// Reading DeQueueProgressQuest removes the entry it returns, so the loop takes each one
    /// exactly once and stops at the null of an empty queue.
    /// </summary>
    private static List<int> Drain()
    {
        var ids = new List<int>();
        while (Quests.DeQueueProgressQuest is { } data)
            ids.Add(data.QuestID);
        return ids;
    }

    [Fact]
    public void FirstPush_QueuesNoToast_ARepeatQueuesEachMovedQuest_OldestFirst_ButNotANormalOneWaitingForTheRefill()
    {
        CQuestInfo_V2[] quests = [Quest(1, 3), Quest(2, 5, EQuestState.RefillWaiting), Quest(3, 1, type: EQuestCampaignType.Timed), Quest(4, 0), Quest(5, 2, type: EQuestCampaignType.Timed, state: EQuestState.RefillWaiting)];

        Push(quests);
        Assert.Equal(0, Quests.GetQueueProgressQuestCount);

        // The same counts again still queue quests 1, 3 and 5, so what matters is progress above
        // zero and not a difference from the last push. Quest 4 stands at 0 and quest 2 is a
        // normal one waiting for its refill. Waiting quests are also missing from both lists,
        // although the timed quest 5 does get its toast.
        Push(quests);
        Assert.Equal([1, 3, 5], Drain());
        Assert.Equal(3, Quests.ListNormalQuest.Single(q => q.QuestID == 1).QuestPrevValue);
        Assert.Equal([1, 4], Quests.ListNormalQuest.Select(q => q.QuestID));
        Assert.Equal([3], Quests.ListTimeQuest.Select(q => q.QuestID));
    }

    /// <summary>
    /// The second push queues quest 1 with 3 before and 5 after. The third finds it still in the
    /// queue and updates that entry to 5 before and 6 after, so one toast remains and the step from
    /// 3 is dropped.
    /// </summary>
    [Fact]
    public void ALaterPush_KeepsTheCountBeforeIt_AndQueuesTheQuestOnce()
    {
        Push(Quest(1, 3));
        Push(Quest(1, 5));
        Push(Quest(1, 6));

        var data = Quests.DeQueueProgressQuest!;
        Assert.Equal((5, 6), (data.QuestPrevValue, data.QuestValue));
        Assert.Null(Quests.DeQueueProgressQuest);
    }

    [Fact]
    public void CampaignTypeNone_RemovesTheNormalQuest_ElseTheTimedOne_AndANewQuestInStateNoneIsStillAdded()
    {
        Push(Quest(1, 1), Quest(2, 1, type: EQuestCampaignType.Timed), Quest(3, 1, type: EQuestCampaignType.Timed));

        // Type None does not say which list is meant: quest 1 is found among the normal quests,
        // and quest 2, which is not there, among the timed ones. Quest 3 goes by state None. Quest
        // 9 was not held, so there is nothing to remove and it is added in spite of the same
        // state.
        Push(Quest(1, 1, type: EQuestCampaignType.None), Quest(2, 1, type: EQuestCampaignType.None), Quest(3, 1, EQuestState.None, EQuestCampaignType.Timed), Quest(9, 0, EQuestState.None));

        Assert.Equal([9], Quests.ListNormalQuest.Select(q => q.QuestID));
        Assert.Empty(Quests.ListTimeQuest);
    }

    [Fact]
    public void APushWithoutATimedRefillTime_RemovesEveryTimedQuestNotComplete_AtOnce()
    {
        Push(Quest(1, 10, EQuestState.Complete, EQuestCampaignType.Timed), Quest(2, 1, type: EQuestCampaignType.Timed));

        // The cast selects the overload with the timed end; a bare null could also be taken for
        // the quest array. No tick follows, so the removal has to happen inside the push itself.
        Push((DateTime?)null);

        Assert.Equal([1], Quests.ListTimeQuest.Select(q => q.QuestID));
    }

    [Fact]
    public void TheTimedCycleEnding_RemovesTheTimedQuestsNotComplete_AndKeepsItsEndTime()
    {
        Push(Noon.AddSeconds(1), Quest(1, 10, EQuestState.Complete, EQuestCampaignType.Timed), Quest(2, 1, type: EQuestCampaignType.Timed));
        Assert.True(Quests.TimeQuestCycleTimeSpan > TimeSpan.Zero);

        // The cycle ended one second ago, and this time it is the ticking that removes the
        // unfinished quest. The remaining span stops at zero instead of turning negative, and the
        // end time stays readable.
        m_Clock.UtcNow = Noon.AddSeconds(2);
        Tick(20);

        Assert.Equal([1], Quests.ListTimeQuest.Select(q => q.QuestID));
        Assert.Equal((TimeSpan.Zero, Noon.AddSeconds(1)), (Quests.TimeQuestCycleTimeSpan, Quests.TimeQuestCycleEndTime));
    }

    /// <summary>
    /// A null time describes a gift whose countdown has not begun, which the manager reports as
    /// Lock.
    /// </summary>
    private static CDailyGiftInfo Gift(byte slot, DateTime? time, bool taken = false, EItemType type = EItemType.Coin) =>
        new() { Slot = slot, ItemType = type, ItemValue = 100, QuestPoint = 5, RewardTime = time, IsRewarded = taken };

    private static void Gifts(params CDailyGiftInfo[] gifts) =>
        Quests.SetDailyGiftInfos(new GS2CProtocolData.CNotifyDailyGiftInfos { NextRefillTime = Noon.AddDays(1), DailyGiftInfos = [.. gifts] });

    private static (byte, GiftState)[] GiftStates => [.. Quests.ListDailyGift.Select(g => (g.DailyGiftSlot, g.StateType))];

    [Fact]
    public void GiftStates_AreDerivedFromTheRecord_AndItemTypeNoneRemovesAHeldSlot_ButAddsAnUnheldOne()
    {
        // Being taken decides before the time does. For the others the time is compared with the
        // clock: exactly Noon is already collectable, an hour later is still TimeCheck, and no
        // time at all is Lock.
        Gifts(Gift(1, Noon.AddHours(-1), taken: true), Gift(2, Noon), Gift(3, Noon.AddHours(1)), Gift(4, null));
        Assert.Equal([(1, GiftState.Collected), (2, GiftState.Collectable), (3, GiftState.TimeCheck), (4, GiftState.Lock)], GiftStates);

        // Slot 2 is held and is removed; slot 5 is not held and is added, locked because it has no
        // time. The next gift is then slot 3, as slot 1 is collected and 4 and 5 have no time
        // running.
        Gifts(Gift(2, Noon, type: EItemType.None), Gift(5, null, type: EItemType.None));

        Assert.Equal([(1, GiftState.Collected), (3, GiftState.TimeCheck), (4, GiftState.Lock), (5, GiftState.Lock)], GiftStates);
        Assert.Equal(3, Quests.GetNextDailyGift()!.DailyGiftSlot);
    }

    [Fact]
    public void CollectableCountdown_FreesOnlyTheFirstWaitingGift_TheNextWaitsForTheNextPush()
    {
        Gifts(Gift(1, Noon.AddSeconds(1)), Gift(2, Noon.AddSeconds(2)));
        Assert.True(Quests.NextGiftCollectableTimeSpan > TimeSpan.Zero);

        // Both gifts are due by now, at 1 and 2 seconds against a clock at 5. Still, only slot 1
        // changes state; slot 2 stays in TimeCheck and is not collectable, and the countdown rests
        // at zero.
        m_Clock.UtcNow = Noon.AddSeconds(5);
        Tick(30);

        Assert.Equal([(1, GiftState.Collectable), (2, GiftState.TimeCheck)], GiftStates);
        Assert.Equal(TimeSpan.Zero, Quests.NextGiftCollectableTimeSpan);
        Assert.True(Quests.IsDailyGiftCollectable(1));
        Assert.False(Quests.IsDailyGiftCollectable(2));
    }

    /// <summary>
    /// The list starts at max - stages + 1: for 5 and 3 that is 3, giving 3, 4, 5. For 2 and 4 it
    /// is -1, so -1 and 0 are skipped and 1, 2 remain. Zero stages means no limit. The trailing
    /// space belongs to the result.
    /// </summary>
    [Theory]
    // highest unlocked stage, stages of the quest, text
    [InlineData(5, 3, "3, 4, 5 ")]
    [InlineData(2, 4, "1, 2 ")]
    [InlineData(5, 0, "All")]
    public void StageList_NamesTheLastStagesUpToTheHighestUnlocked_SkippingStagesBelowOne(int max, short stages, string text)
    {
        Assert.True(CReferenceManager.Instance.RegistRefQuest([new CRefQuest { ID = 1, subconditionStage = stages, targetNumber = 10 }]));
        GolfAccountManager.Instance.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos { MaxUnlockStageID = max, StageRecordInfos = [] });
        Push(Quest(1, 1));

        Assert.Equal(text, Quests.ListNormalQuest.Single().GetAbleQuestStage());
    }

    /// <summary>
    /// The answers are codes: 1 for a free change, 2 for a paid one the wallet covers, 0 when it
    /// falls short of the price of 10, and -1 when no change is possible.
    /// </summary>
    [Theory]
    // free changes, cash held, quest state, answer: a completed quest never changes, even with free changes left
    [InlineData(1, 0, EQuestState.Complete, -1)]
    [InlineData(1, 0, EQuestState.Progress, 1)]
    [InlineData(0, 10, EQuestState.Progress, 2)]
    [InlineData(0, 9, EQuestState.Progress, 0)]
    public void ValidChangeQuest_AnswersByStateFreeChangesAndWallet(byte free, long cash, EQuestState state, int answer)
    {
        Assert.True(CReferenceManager.Instance.RegistRefQuestConfig([
            new CRefQuestConfig { name = "ChangeQuest_Price_Unit", value = "2" }, new CRefQuestConfig { name = "ChangeQuest_Price", value = "10" }]));
        GolfAccountManager.Instance.SetMoneyInfo(0, cash, 0);
        Quests.SetQuestInfos(new GS2CProtocolData.CNotifyQuestInfos_V2 { DailyFreeChangeCnt = free, NextNormalRefillTime = Noon, QuestInfos = [Quest(1, 3, state)] });

        Assert.Equal(answer, Quests.ValidChangeQuest(1));
        // Quest 2 was never pushed; an unknown id gets the same -1 as a completed quest.
        Assert.Equal(-1, Quests.ValidChangeQuest(2));
    }

    [Theory]
    // coins held, currency and price taken: real money is always taken, another currency only when it can be paid
    [InlineData(500, ECostType.Coin, 500)]
    [InlineData(499, ECostType.IAP, 299)]
    public void PriceWalk_TakesTheFirstPriceThePlayerCanPay(long coins, ECostType type, int price)
    {
        GolfAccountManager.Instance.SetMoneyInfo(coins, 0, 0);

        // The two texts pair up by position: currency 1 (coins) at 500, then 4 (real money) at
        // 299. With 499 coins the first pair cannot be paid, so the walk goes on to the second.
        Quests.UpdatePrice("1,4", "500,299");

        Assert.Equal((type, price), (Quests.QuestPassCostType, Quests.QuestPassPrice));
    }

    [Theory]
    // texts that do not pair or parse leave no price; an unparsable one also makes the pass unsaleable
    [InlineData("1,4", "500", false)]
    [InlineData("1,x", "500,299", true)]
    public void PriceWalk_WithBadTexts_LeavesNoPrice(string types, string prices, bool unsaleable)
    {
        // The pass must be on sale before the bad texts arrive, otherwise an offer ID of 0
        // afterwards would prove nothing. Two types with one price clear the price and keep offer
        // 8001; the unreadable "x" clears the offer as well.
        QuestPassFixture.Sell(80, 8001, withRows: true);
        QuestPassFixture.Push();
        Assert.Equal(8001, Quests.QuestPassOfferID);

        Quests.UpdatePrice(types, prices);

        Assert.Equal((ECostType.None, 0), (Quests.QuestPassCostType, Quests.QuestPassPrice));
        Assert.Equal(unsaleable ? 0 : 8001, Quests.QuestPassOfferID);
    }

    /// <summary>
    /// Before a pass push, the tier check answers true while the premium flag and the chest time
    /// reduction stay off, so callers cannot take a complete tier as a sign that a pass exists.
    /// </summary>
    [Fact]
    public void WithoutPassState_EveryTierCountsAsReached_AndThePerksDoNotApply()
    {
        Assert.True(Quests.IsCompleteQuestPassTier());
        Assert.False(Quests.IsPremiumActivation);
        Assert.Equal(0f, Quests.UnlockVictroyChestReduce);

        QuestPassFixture.Push(isPremium: true);
        Assert.True(Quests.IsPremiumActivation);
        Assert.True(Quests.IsQuestPassSeasonOn);
    }

    [Fact]
    public void ALaterPassPush_UpdatesTheTiersItCarries_KeepsTheOthers_AndStaysSortedByTier()
    {
        static CQuestPassTierInfo Tier(byte id, long coins) => new() { TierID = id, FreeRewardInfo = new CQuestPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = coins } } };
        QuestPassFixture.Push(tiers: [Tier(3, 30), Tier(1, 10)]);

        // Tier 1 is absent and keeps its 10 coins, tier 2 is new, and tier 3 goes from 30 to 33.
        // The first push came in the order 3, 1, so the ascending result also shows the sorting.
        Quests.SetQuestPassInfo(QuestPassFixture.Packet(false, EQuestPassSeasonState.Running, true, null, [Tier(2, 20), Tier(3, 33)], 3, 40, 1));

        Assert.Equal([(1, 10L), (2, 20L), (3, 33L)], Quests.ListQuestPassTierInfos!.Select(t => ((int)t.TierID, t.FreeRewardInfo!.RewardInfo!.ItemValue)));
        Quests.GetAvailableAcquireQuestPassReward(out int free, out int premium);
        // All three tiers have a free reward waiting and none carries a premium one, hence 3 and
        // 0.
        Assert.Equal((3, 0), (free, premium));
    }

    [Fact]
    public void Clear_EmptiesTheListsTheQueueAndThePass_AndTheNextPushIsAFirstOneAgain()
    {
        // The second push is needed to have a toast in the queue, as the first queues none. After
        // Clear, quest 1 arrives with progress 5 and still queues nothing, which shows that the
        // memory of earlier pushes is gone too.
        Push(Quest(1, 3));
        Push(Quest(1, 4));
        QuestPassFixture.Push(isPremium: true);

        Quests.Clear();

        Assert.Equal((0, 0, false, false), (Quests.ListNormalQuest.Count, Quests.GetQueueProgressQuestCount, Quests.IsPremium, Quests.IsQuestInfo));
        Push(Quest(1, 5));
        Assert.Equal(0, Quests.GetQueueProgressQuestCount);
    }

    /// <summary>
    /// Time stands still until a test assigns UtcNow, so a countdown moves by exactly the step the
    /// test chose.
    /// </summary>
    private sealed class MovableClock : INetClock
    {
        public DateTime UtcNow { get; set; }
    }
}
