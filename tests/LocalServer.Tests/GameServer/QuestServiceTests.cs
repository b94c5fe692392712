/*
 * Starts a local server and a connected peer for each test, with a clock that the test moves by
 * hand, and checks quests and daily gifts in the store and in the packets received. StartAsync
 * attaches the services, signs the peer in and waits for the sign-in notices. StopAsync takes that
 * down but leaves the data folder, so StartAsync with the same PID acts as a restart. The request
 * helpers return the acknowledgement's error code, after which Book, Wallet and LastQuestNotice
 * show the effect. Match ends are raised through the match service's SeatResult hook, with no
 * match played.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Quest;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The quests and daily gifts kept per player: the sample quest book pushed at sign-in, progress counted at a match's
/// end, claims and changes that pay or charge once with their notices before the acknowledgement, the refill of claimed
/// quests, the daily gifts taken once from their time on, and the refusals that change nothing.
/// </summary>
public sealed class QuestServiceTests : IAsyncLifetime
{
    // Day 1094 of the sample campaign: its first campaign (quests 1 and 2) runs.
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the Guid gives every case its
    /// own folder and no stored book leaks from one to the next.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-quests-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// The clock belongs to the test and not to the server, so it keeps its time over a StopAsync
    /// and StartAsync pair. That is how a restart on a later day is played.
    /// </summary>
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync() => m_PID = await StartAsync();

    /// <summary>
    /// A pid of 0 asks for a new account. Any other value signs in an account already stored in
    /// m_Data by an earlier start, and the id used is returned in both cases.
    /// </summary>
    private async Task<long> StartAsync(long pid = 0)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The callbacks hand out the services built inside Attach. The sample quests, the clock
        // and the random source are set there, before any peer signs in, because the sign-in reads
        // the clock and pushes the book.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Quests.SampleQuests = true;
            service.Clock = m_Clock;
            // A fixed seed makes the quests dealt by a change or a refill the same on every run.
            service.Quests.QuestRandom = new Random(3);
            m_Service = service;
        }, match => m_Match = match);
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        // The peer connects with 0 for the player and then sends its own login with a device key
        // issued by this store, so the same path serves a new account and one signing in again
        // after a restart.
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        // The gifts notice is the last of the three sign-in notices, after the chest and the
        // quests, so waiting for it means the other two have arrived. Waiting does not remove it
        // from what All and Received return.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyDailyGiftInfos>(GS2CProtocol.NotifyDailyGiftInfos);
        await m_Peer.SyncAsync();
        return pid;
    }

    /// <summary>
    /// The peer goes first, then the host, and the store last, since the running server still works
    /// on the store. The data folder stays for a later StartAsync.
    /// </summary>
    private async Task StopAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    public async Task DisposeAsync()
    {
        // The store has to be closed before its folder is deleted, because files still open can
        // make the delete fail.
        await StopAsync();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Asks the store on each use, so an assertion sees what was stored and not only what a notice
    /// claimed. It needs a signed-in player, as the sample book is there only after the sign-in.
    /// </summary>
    private StoredQuestBook Book => m_Store.Quests.QuestBookOf(m_PID)!;

    /// <summary>
    /// Single throws when the quest is missing or held twice, so a quest that should have left the
    /// book is looked for in Book.Quests instead.
    /// </summary>
    private StoredQuest Quest(int id) => Book.Quests.Single(q => q.QuestID == id);

    private (long Coin, long Cash) Wallet => m_Store.Wallets.WalletOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH);

    /// <summary>
    /// The newest quest notice of the current peer. A restart makes a new peer with an empty
    /// record, so after one this is the notice of the second sign-in.
    /// </summary>
    private GS2CProtocolData.CNotifyQuestInfos_V2 LastQuestNotice => m_Peer.All<GS2CProtocolData.CNotifyQuestInfos_V2>(GS2CProtocol.NotifyQuestInfos_V2).Last();

    /// <summary>
    /// Waits for the acknowledgement before returning. The notices of a request come ahead of it,
    /// so a test can read them straight after this call without waiting again.
    /// </summary>
    private async Task<EErrorCode> RewardAsync(int questID)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardQuestReq { QuestID = questID });
        return (await m_Peer.NextAsync<GS2CProtocolData.CRewardQuestAck>(GS2CProtocol.RewardQuestAck)).ErrorCode;
    }

    private async Task<EErrorCode> ChangeAsync(int questID, bool isFree)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CChangeQuestReq { QuestID = questID, IsFreeChange = isFree });
        return (await m_Peer.NextAsync<GS2CProtocolData.CChangeQuestAck>(GS2CProtocol.ChangeQuestAck)).ErrorCode;
    }

    private async Task<EErrorCode> GiftAsync(byte slot)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRecvDailyGiftReq { Slot = slot });
        return (await m_Peer.NextAsync<GS2CProtocolData.CRecvDailyGiftAck>(GS2CProtocol.RecvDailyGiftAck)).ErrorCode;
    }

    [Fact]
    public async Task SampleBook_IsPushedAtSignIn_InEveryState_AndStoredOnce()
    {
        // Single also proves that one sign-in pushes one quest notice.
        var notice = m_Peer.All<GS2CProtocolData.CNotifyQuestInfos_V2>(GS2CProtocol.NotifyQuestInfos_V2).Single();
        var quests = notice.QuestInfos!;
        Assert.Equal(
            [(4, EQuestCampaignType.Normal, EQuestState.Complete, false), (5, EQuestCampaignType.Normal, EQuestState.RefillWaiting, false),
             (6, EQuestCampaignType.Normal, EQuestState.Progress, false), (7, EQuestCampaignType.Normal, EQuestState.Progress, true),
             (8, EQuestCampaignType.Normal, EQuestState.Progress, true), (1, EQuestCampaignType.Timed, EQuestState.Progress, false),
             (2, EQuestCampaignType.Timed, EQuestState.Progress, false)],
            quests.Select(q => (q.QuestID, q.QuestCampaignType, q.State, q.IsPremiumPassQuest)));
        // Quest 6 starts at 2 of 5, the count from which the match-end tests go on.
        Assert.Equal((2, 5), (quests[2].ProgressCnt, quests[2].TargetProgressCnt));
        Assert.Equal(1, notice.DailyFreeChangeCnt);
        Assert.Equal(Noon.Date.AddDays(1), notice.NextNormalRefillTime);
        Assert.Equal(Noon.Date.AddDays(1), notice.NextTimedRefillTime);
        var gifts = m_Peer.All<GS2CProtocolData.CNotifyDailyGiftInfos>(GS2CProtocol.NotifyDailyGiftInfos).Single().DailyGiftInfos!;
        // The three slots cover each state a gift can be in at noon: slot 1 already taken, slot 2
        // due and not taken, slot 3 not due yet.
        Assert.Equal([(1, true, true), (2, false, true), (3, false, false)], gifts.Select(g => ((int)g.Slot, g.IsRewarded, g.RewardTime <= Noon)));
        // The sign-in order: the chest, the quests, the gifts.
        Assert.Equal([GS2CProtocol.NotifyQuestChestInfo, GS2CProtocol.NotifyQuestInfos_V2, GS2CProtocol.NotifyDailyGiftInfos],
            m_Peer.Received.Where(id => id is GS2CProtocol.NotifyQuestChestInfo or GS2CProtocol.NotifyQuestInfos_V2 or GS2CProtocol.NotifyDailyGiftInfos));

        // The restart keeps the clock at noon, so no refill is due and the second sign-in has to
        // show the stored book unchanged. A sample book dealt afresh over a stored one would undo
        // the player's progress.
        await StopAsync();
        await StartAsync(m_PID);
        Assert.Equal(quests.Select(q => (q.QuestID, q.State, q.ProgressCnt)),
            LastQuestNotice.QuestInfos!.Select(q => (q.QuestID, q.State, q.ProgressCnt)));
    }

    [Fact]
    public async Task MatchEnd_CountsByTheConditionTable_NamesOnlyTheQuestsThatMoved_AndCompletesAtTheTarget()
    {
        // Each call stands for one finished match of this player, with the last argument telling a
        // win from a loss. The result holds the packets meant for the player, of which just one is
        // a quest notice.
        var won = m_Match.SeatResult!(new object(), m_PID, 1, true).OfType<GS2CProtocolData.CNotifyQuestInfos_V2>().Single();
        var lost = m_Match.SeatResult!(new object(), m_PID, 1, false).OfType<GS2CProtocolData.CNotifyQuestInfos_V2>().Single();

        // 6 and 1 count matches played, 2 counts wins; 4 is complete, 7 and 8 are the premium pass's.
        Assert.Equal([(6, 3, EQuestState.Progress), (1, 2, EQuestState.Progress), (2, 2, EQuestState.Complete)],
            won.QuestInfos!.Select(q => (q.QuestID, q.ProgressCnt, q.State)));
        // The loss moves quest 6 from 3 to 4 and quest 1 from 2 to 3, its target. Quest 2 is
        // absent, as it counts wins and was completed by the match before.
        Assert.Equal([(6, 4, EQuestState.Progress), (1, 3, EQuestState.Complete)], lost.QuestInfos!.Select(q => (q.QuestID, q.ProgressCnt, q.State)));
        Assert.Equal((4, (int)EQuestState.Progress), (Quest(6).Progress, Quest(6).State));
        Assert.Equal(0, Quest(7).Progress);
    }

    // A match end's quest book is made ready before its unit, outside every lock. What changed between that and the
    // end (a claim, a new day) must be in the book the end counts and stores: a claim written over with the book read
    // before it could be claimed again.
    [Theory]
    [InlineData("nothing")]
    [InlineData("a claim")]
    [InlineData("a new day")]
    public async Task MatchEnd_MadeReadyBeforeAChange_CountsTheBookAsItStandsAtTheEnd(string since)
    {
        // Taken before anything is claimed, so the last assertion can measure the points of the
        // whole test, whichever side of the match end the claim falls on.
        int points = Book.QuestPoint;
        m_Match.BeforeEndStore!(m_PID);
        if (since == "a claim")
            Assert.Equal(EErrorCode.SUCCESS, await RewardAsync(4));
        // One in the morning of the following day, an hour past the stored refill time. The match
        // end itself has to carry out the refill, as there is no new sign-in here.
        if (since == "a new day")
            m_Clock.Now = Noon.Date.AddDays(1).AddHours(1);

        // Ends the match that was made ready above, after the change has been stored.
        var told = m_Match.SeatResult!(new object(), m_PID, 1, true).OfType<GS2CProtocolData.CNotifyQuestInfos_V2>().Single();

        // Quest 6 counts every match played, from 2 of 5.
        Assert.Equal(3, Quest(6).Progress);
        // Contains and not Equal, because the same notice can name other quests, for instance
        // those that a new day's refill brings or takes.
        Assert.Contains((6, 3), told.QuestInfos!.Select(q => (q.QuestID, q.ProgressCnt)));
        // The new day's refill took the claimed quest 5 away.
        bool isNewDay = since == "a new day";
        Assert.Equal(!isNewDay, Book.Quests.Any(q => q.QuestID == 5));
        // The refill time moves on by one day when the refill runs: from 31 December 00:00 to 1
        // January 00:00. Without a new day it stays where it was.
        Assert.Equal(isNewDay ? Noon.Date.AddDays(2) : Noon.Date.AddDays(1), Book.NextNormalRefill);
        // A quest claimed before the end stays claimed: it pays once.
        bool isClaimed = since == "a claim";
        // Quest 4 is complete but unclaimed in the other two cases, and stays so through the new
        // day's refill, which takes only claimed quests. The player does not lose a reward by
        // claiming late.
        Assert.Equal((int)(isClaimed ? EQuestState.RefillWaiting : EQuestState.Complete), Quest(4).State);
        Assert.Equal(isClaimed ? EErrorCode.QUEST_QUEST_STATE_IS_NOT_COMPLETE : EErrorCode.SUCCESS, await RewardAsync(4));
        // In all three cases the 15 points arrive once: before the match end in the claim case,
        // through the claim just made in the others.
        Assert.Equal(points + 15, Book.QuestPoint);
    }

    [Fact]
    public async Task Reward_PaysOnce_NoticesBeforeTheAcknowledgement_ThenWaitsForTheRefill()
    {
        // Quest 4 is the sample book's completed quest, so it can be claimed without playing
        // first.
        int points = Book.QuestPoint;
        Assert.Equal(EErrorCode.SUCCESS, await RewardAsync(4));

        Assert.Equal(points + 15, Book.QuestPoint);
        Assert.Equal((int)EQuestState.RefillWaiting, Quest(4).State);
        // Quest 4 pays quest points only, so no wallet notice comes with it.
        Assert.Equal([GS2CProtocol.NotifyQuestChestInfo, GS2CProtocol.NotifyQuestInfos_V2, GS2CProtocol.RewardQuestAck],
            m_Peer.Received.Where(id => id is GS2CProtocol.NotifyMoneyInfo or GS2CProtocol.NotifyQuestChestInfo or GS2CProtocol.NotifyQuestInfos_V2 or GS2CProtocol.RewardQuestAck).TakeLast(3));
        Assert.Equal((4, EQuestState.RefillWaiting), (LastQuestNotice.QuestInfos!.Single().QuestID, LastQuestNotice.QuestInfos!.Single().State));
        // A second claim finds the quest waiting for its refill and is refused, and the points
        // stay at the first claim's 15.
        Assert.Equal(EErrorCode.QUEST_QUEST_STATE_IS_NOT_COMPLETE, await RewardAsync(4));
        Assert.Equal(points + 15, Book.QuestPoint);

        // After the refill the claimed quests leave (state None) and new ones take their places; the new day's cycle
        // replaces the timed quests with the other campaign's.
        m_Clock.Now = Noon.Date.AddDays(1);
        await StopAsync();
        await StartAsync(m_PID);
        var refill = LastQuestNotice.QuestInfos!;
        // Quest 5 was already claimed in the sample book and quest 4 was claimed above, so both
        // leave at midnight. The clock stands exactly on the refill time, which therefore counts
        // as due.
        Assert.Equal([4, 5], refill.Where(q => q.State == EQuestState.None && q.QuestCampaignType == EQuestCampaignType.Normal).Select(q => q.QuestID).Order());
        Assert.Equal([3], Book.Quests.Where(q => q.Kind == GolfGame.LocalServer.GameServer.Quest.QuestService.QUEST_KIND_TIMED).Select(q => q.QuestID));
        // Quest 6 stays, being under way, and two new quests fill the places of 4 and 5, which
        // gives three again.
        Assert.Equal(3, Book.Quests.Count(q => q.Kind == GolfGame.LocalServer.GameServer.Quest.QuestService.QUEST_KIND_NORMAL && !q.IsPremium && q.State == (int)EQuestState.Progress));
        Assert.Equal(Noon.Date.AddDays(2), LastQuestNotice.NextNormalRefillTime);
    }

    [Fact]
    public async Task TimedReward_LeavesTheBook()
    {
        // One win takes quest 2 from 1 to its target of 2, so it can be claimed. ToList walks the
        // whole result, so the match end is carried out even if the packets are produced one by
        // one.
        m_Match.SeatResult!(new object(), m_PID, 1, true).ToList();

        Assert.Equal(EErrorCode.SUCCESS, await RewardAsync(2));

        // A claimed timed quest is removed at once, unlike a normal one, which stays in the book
        // as RefillWaiting until the next refill.
        Assert.DoesNotContain(Book.Quests, q => q.QuestID == 2);
        Assert.Equal((EQuestCampaignType.Timed, EQuestState.None), (LastQuestNotice.QuestInfos!.Single().QuestCampaignType, LastQuestNotice.QuestInfos!.Single().State));
    }

    [Fact]
    public async Task Change_FreeThenPaid_TheServerSpendsThePrice_AndANewQuestTakesThePlace()
    {
        long cash = Wallet.Cash;
        Assert.Equal(EErrorCode.SUCCESS, await ChangeAsync(6, true));
        var free = LastQuestNotice;
        Assert.Equal(0, free.DailyFreeChangeCnt);
        // The notice lists the quest that left first, with state None, and its replacement second.
        // The next line relies on that order to learn the id that was dealt.
        Assert.Equal((6, EQuestState.None), (free.QuestInfos![0].QuestID, free.QuestInfos[0].State));
        int dealt = free.QuestInfos[1].QuestID;
        Assert.DoesNotContain(dealt, new[] { 4, 5, 6, 7, 8 });
        Assert.Equal(cash, Wallet.Cash);

        // The day's single free change is used up, so asking for another is refused and not turned
        // into a paid one. The player has to ask for the paid change, which costs 10.
        Assert.Equal(EErrorCode.QUEST_NOT_ENOUGH_FREE_CHANGE_CNT, await ChangeAsync(dealt, true));
        Assert.Equal(EErrorCode.SUCCESS, await ChangeAsync(dealt, false));

        Assert.Equal(cash - 10, Wallet.Cash);
        Assert.Equal(cash - 10, m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Last().Cash);
        // The second deal must bring back neither the quest just given up nor quest 6, which was
        // given up before it.
        Assert.DoesNotContain(Book.Quests, q => q.QuestID == dealt || q.QuestID == 6);
        // Quests 4 and 5 never moved and the third place was dealt twice, so the number of normal
        // quests is the same as at the start.
        Assert.Equal(3, Book.Quests.Count(q => q.Kind == GolfGame.LocalServer.GameServer.Quest.QuestService.QUEST_KIND_NORMAL && !q.IsPremium));
    }

    [Theory]
    // quest | free | answer: a complete or claimed quest, a timed quest and a quest not held are never changed
    [InlineData(4, true, EErrorCode.QUEST_NOT_NORMAL_QUEST)]
    [InlineData(5, false, EErrorCode.QUEST_NOT_NORMAL_QUEST)]
    [InlineData(1, true, EErrorCode.QUEST_NOT_NORMAL_QUEST)]
    [InlineData(99, true, EErrorCode.QUEST_NOT_EXIST_QUEST)]
    public async Task Change_Refusals_ChangeNothing(int questID, bool isFree, EErrorCode code)
    {
        var before = Book.Quests;

        Assert.Equal(code, await ChangeAsync(questID, isFree));

        Assert.Equal(before, Book.Quests);
        // A refused free change must not use up the day's free change.
        Assert.Equal(0, Book.FreeChangesUsed);
    }

    [Fact]
    public async Task PaidChange_WithoutTheCash_IsRefused_AndChangesNothing()
    {
        var inventory = m_Store.Wallets.InventoryOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH)!;
        // One below the price of 10, the largest amount that must still be refused.
        inventory.Cash = 9;
        m_Store.Wallets.StoreInventory(m_PID, inventory);

        Assert.Equal(EErrorCode.NOT_ENOUGH_CASH, await ChangeAsync(6, false));

        Assert.Equal(9, Wallet.Cash);
        Assert.Equal((int)EQuestState.Progress, Quest(6).State);
    }

    [Theory]
    // quest | answer: a quest still under way and a quest not held are not paid
    [InlineData(6, EErrorCode.QUEST_QUEST_STATE_IS_NOT_COMPLETE)]
    [InlineData(5, EErrorCode.QUEST_QUEST_STATE_IS_NOT_COMPLETE)]
    [InlineData(99, EErrorCode.QUEST_NOT_EXIST_QUEST)]
    public async Task Reward_Refusals_PayNothing(int questID, EErrorCode code)
    {
        var wallet = Wallet;
        int points = Book.QuestPoint;

        Assert.Equal(code, await RewardAsync(questID));

        // Compares coins, cash and quest points together, so a reward of any of these kinds would
        // show.
        Assert.Equal((wallet, points), (Wallet, Book.QuestPoint));
    }

    [Fact]
    public async Task DailyGift_PaysOnce_GiftsNoticeBeforeTheAcknowledgement_TheNextFromItsTimeOn()
    {
        long cash = Wallet.Cash;
        int points = Book.QuestPoint;

        Assert.Equal(EErrorCode.SUCCESS, await GiftAsync(2));

        Assert.Equal((cash + 5, points + 5), (Wallet.Cash, Book.QuestPoint));
        // The sign-in has already sent a gifts notice, so only the last two entries belong to this
        // request.
        Assert.Equal([GS2CProtocol.NotifyDailyGiftInfos, GS2CProtocol.RecvDailyGiftAck],
            m_Peer.Received.Where(id => id is GS2CProtocol.NotifyDailyGiftInfos or GS2CProtocol.RecvDailyGiftAck).TakeLast(2));
        Assert.True(m_Peer.All<GS2CProtocolData.CNotifyDailyGiftInfos>(GS2CProtocol.NotifyDailyGiftInfos).Last().DailyGiftInfos!.Single(g => g.Slot == 2).IsRewarded);
        // Three different refusals: slot 2 was just taken, slot 3 is not due, and slot 9 does not
        // exist. None of them may pay, which the cash checked afterwards shows.
        Assert.Equal(EErrorCode.DAILY_GIFT_REWARDED_DAILY_GIFT, await GiftAsync(2));
        Assert.Equal(EErrorCode.DAILY_GIFT_DAILY_GIFT_THAT_CAN_NOT_BE_REWARDED, await GiftAsync(3));
        Assert.Equal(EErrorCode.DAILY_GIFT_NOT_EXIST_DAILY_GIFT, await GiftAsync(9));
        Assert.Equal(cash + 5, Wallet.Cash);

        // Sets the clock to the very moment the gift falls due, which shows that the limit is
        // inclusive.
        m_Clock.Now = Book.Gifts.Single(g => g.Slot == 3).RewardTime;
        Assert.Equal(EErrorCode.SUCCESS, await GiftAsync(3));
        // Slot 2 gave 5 points and slot 3 gives 10, together 15.
        Assert.Equal(points + 15, Book.QuestPoint);
    }

    // A player slower than the sample's first wait still sees the next gift count down after taking the ready one.
    [Fact]
    public async Task SampleGift_TakenAfterTheNextWasDue_TheNextCountsDownFromTheTake()
    {
        m_Clock.Now = Noon.AddSeconds(QuestService.SAMPLE_GIFT_WAIT_SECONDS * 3);

        Assert.Equal(EErrorCode.SUCCESS, await GiftAsync(2));

        // Taking slot 2 sets slot 3's time to one wait after the take, here Noon plus four waits.
        // Without that, both gifts could be taken at once and the countdown would never be seen.
        Assert.Equal(m_Clock.Now.AddSeconds(QuestService.SAMPLE_GIFT_WAIT_SECONDS), Book.Gifts.Single(g => g.Slot == 3).RewardTime);
        Assert.Equal(EErrorCode.DAILY_GIFT_DAILY_GIFT_THAT_CAN_NOT_BE_REWARDED, await GiftAsync(3));
        m_Clock.Now = m_Clock.Now.AddSeconds(QuestService.SAMPLE_GIFT_WAIT_SECONDS);
        Assert.Equal(EErrorCode.SUCCESS, await GiftAsync(3));
    }
}
