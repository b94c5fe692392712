/*
 * Drives a real local server over a client connection to check how timed events are listed,
 * detailed, claimed and stored. xUnit builds one instance of the class per test case, so each case
 * gets its own data folder, account and signed-in peer from InitializeAsync, and DisposeAsync
 * takes them down again. Tests send requests through m_Peer and compare the replies with what
 * m_Store holds. Some skip the wire, lowering the wallet, moving m_Clock or calling the match
 * hooks directly, to reach states that a request alone would not produce.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The timed events of the sample rows: told after sign-in with their times and states, the detail answered by the
/// kind's notice first, gold bars spent counted by the wallet, and a claim that pays a reached tier once into the
/// gift inbox, refusing forged and repeated claims and keeping what it stored over a restart.
/// </summary>
public sealed class EventServiceTests : IAsyncLifetime
{
    /// <summary>
    /// 1092 days after 2024-01-01 comes 2026-12-28, which is 39 whole runs of 28 days, so this
    /// moment lies two and a half days into the 40th. Moving it by a few weeks changes the run that
    /// the sign-in test expects.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Held in a field so that a restart within one test opens the same folder, while the random
    /// part keeps test cases apart.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-events-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private GolfGame.LocalServer.GameServer.Match.MatchService m_Match = null!;
    private long m_PID;

    public async Task InitializeAsync() => m_PID = await StartAsync(0, sampleEvents: true);

    /// <summary>
    /// A pid of 0 creates an account; any other value signs in to one already stored in the data
    /// folder, as the restart test does. The pid in use is returned either way.
    /// </summary>
    private async Task<long> StartAsync(long pid, bool sampleEvents)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The callbacks hand out the service and the match service, and m_Service is needed as
        // soon as the peer connects below. The clock is shared, so a test that moves m_Clock moves
        // the service's time as well.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Events.SampleEvents = sampleEvents;
            service.Clock = m_Clock;
            m_Service = service;
        }, match => m_Match = match);
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        // The key is issued afresh from the store at each start, so a restart needs nothing
        // remembered from the first sign-in except the pid.
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        // Sign-in has to be over before a test begins: tests remember m_Peer.Received.Count and
        // check the order of what follows, so a late sign-in message would turn up in their lists.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyEventInfo>(GS2CProtocol.NotifyEventInfo);
        await m_Peer.SyncAsync();
        return pid;
    }

    /// <summary>
    /// The client goes first and the store last, since the host's services work on the store until
    /// they stop. The data folder stays, which is what lets a test start again on it.
    /// </summary>
    private async Task StopAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        // Only possible after StopAsync, when the store has been disposed and no longer works in
        // the folder.
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Sends no purchase: it writes a lower balance straight to the store, and the wallet counts
    /// the drop as spending. This shows that the count does not depend on the shop.
    /// </summary>
    private void SpendCash(int amount)
    {
        var inventory = m_Store.Wallets.InventoryOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH)!;
        inventory.Cash -= amount;
        m_Store.Wallets.StoreInventory(m_PID, inventory);
    }

    /// <summary>
    /// Returns the answer's code with the ids received since just before the request, the answer's
    /// own included, so a test can check which notices came ahead of it.
    /// </summary>
    private async Task<(EErrorCode Code, List<EProtocolID> Order)> ClaimGoldAsync(int threshold, int eventID = 2)
    {
        int seen = m_Peer.Received.Count;
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardGoldConsumptionEventReq { EventID = eventID, GoldStandization = threshold });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CRewardGoldConsumptionEventAck>(GS2CProtocol.RewardGoldConsumptionEventAck);
        return (ack.ErrorCode, [.. m_Peer.Received.Skip(seen)]);
    }

    private async Task<GS2CProtocolData.CNotifyGoldConsumptionEventInfo> GoldDetailAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CEventDetailInfoReq { EventID = 2 });
        var notice = await m_Peer.NextAsync<GS2CProtocolData.CNotifyGoldConsumptionEventInfo>(GS2CProtocol.NotifyGoldConsumptionEventInfo);
        // The acknowledgement is taken here too; left waiting, it would be handed to the next
        // caller that awaits one.
        await m_Peer.NextAsync<GS2CProtocolData.CEventDetailInfoAck>(GS2CProtocol.EventDetailInfoAck);
        return notice;
    }

    private int GiftCount => m_Store.Gifts.GiftsOf(m_PID).Count;

    [Fact]
    public async Task SignIn_TellsEveryEventRow_RunningInTheFourWeekRunTheClockLiesIn()
    {
        var events = m_Peer.All<GS2CProtocolData.CNotifyEventInfo>(GS2CProtocol.NotifyEventInfo).Single().EventInfos!;

        // The order is checked as well as the ids: 999 stands between 2 and 3, so the list is not
        // sorted by id. The types below are matched to the same positions.
        Assert.Equal([1, 2, 999, 3, 4, 5], events.Select(e => e.EventID));
        Assert.All(events, e => Assert.Equal(EEventState.Running, e.State));
        // The rows run from 2024-01-01 to 2099: the 40th run of 28 days holds the clock, so the countdown reads 25 days,
        // not the 26,000 days to the rows' end.
        Assert.All(events, e => Assert.Equal((new DateTime(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc), new DateTime(2027, 1, 25, 0, 0, 0, DateTimeKind.Utc)), (e.StartTime, e.EndTime)));
        Assert.Equal([EEventType.FirstPurchase, EEventType.GoldConsumption, EEventType.Normal, EEventType.Normal, EEventType.Play, EEventType.BallConsumption], events.Select(e => e.EventType));
    }

    [Fact]
    public async Task Detail_SendsTheKindsNoticeBeforeItsAnswer_WithTheSampleSpendingAndTiers()
    {
        int seen = m_Peer.Received.Count;
        var notice = await GoldDetailAsync();

        Assert.Equal([GS2CProtocol.NotifyGoldConsumptionEventInfo, GS2CProtocol.EventDetailInfoAck], m_Peer.Received.Skip(seen));
        Assert.Equal(GolfGame.LocalServer.GameServer.Event.CareerEventService.SAMPLE_EVENT_CASH_SPENT, notice.ConsumeAmount);
        Assert.Equal([100, 500], notice.RewardInfos!.Select(t => t.GoldStandization));
        Assert.All(notice.RewardInfos!, t => Assert.Null(t.RewardedTime));
    }

    /// <summary>
    /// 77 is not among the listed events. The row for event 2 is the counterpart, showing that the
    /// same request succeeds for a known id.
    /// </summary>
    [Theory]
    [InlineData(77, EErrorCode.EVENT_INVALID_EVENT_ID)]
    [InlineData(2, EErrorCode.SUCCESS)]
    public async Task Detail_OfAnUnknownEvent_IsRefused(int eventID, EErrorCode code)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CEventDetailInfoReq { EventID = eventID });

        Assert.Equal(code, (await m_Peer.NextAsync<GS2CProtocolData.CEventDetailInfoAck>(GS2CProtocol.EventDetailInfoAck)).ErrorCode);
    }

    [Fact]
    public async Task AReachedTier_IsPaidOnceIntoTheInbox_TheInboxAndTheNoticeBeforeTheAnswer()
    {
        int before = GiftCount;

        // The sample spending alone reaches the 100 tier, so nothing has to be spent first. The
        // second, identical claim must leave the inbox with just one gift more than before.
        var first = await ClaimGoldAsync(100);
        var again = await ClaimGoldAsync(100);

        Assert.Equal(EErrorCode.SUCCESS, first.Code);
        Assert.Equal([GS2CProtocol.NotifyGiftInfos, GS2CProtocol.NotifyGoldConsumptionEventInfo, GS2CProtocol.RewardGoldConsumptionEventAck], first.Order);
        Assert.Equal(EErrorCode.EVENT_ALREADY_GET_REWARD, again.Code);
        Assert.Equal(before + 1, GiftCount);
        var gift = m_Store.Gifts.GiftsOf(m_PID).Last();
        Assert.Equal(((int)EGiftType.GoldConsumptionEvent, (int)EItemType.Coin, 1000L), (gift.GiftType, gift.ItemType, gift.ItemValue));
        Assert.NotNull((await GoldDetailAsync()).RewardInfos![0].RewardedTime);
    }

    /// <summary>
    /// 500 is a real tier not yet reached and 250 is no tier at all, yet both get the same code.
    /// Event 3 exists but is of the Normal type, and 404 does not exist; these two also share a
    /// code.
    /// </summary>
    [Theory]
    [InlineData(500, 2, EErrorCode.EVENT_NOT_EXSIT_REGISTERED_REWARDINFO)]
    [InlineData(250, 2, EErrorCode.EVENT_NOT_EXSIT_REGISTERED_REWARDINFO)]
    [InlineData(100, 3, EErrorCode.EVENT_INVALID_EVENT_ID)]
    [InlineData(100, 404, EErrorCode.EVENT_INVALID_EVENT_ID)]
    public async Task AForgedClaim_IsRefused_AndCreditsNothing(int threshold, int eventID, EErrorCode code)
    {
        int before = GiftCount;

        Assert.Equal(code, (await ClaimGoldAsync(threshold, eventID)).Code);
        Assert.Equal(before, GiftCount);
    }

    [Fact]
    public async Task GoldBarsSpent_AnyWay_CountTowardTheEvent_AndOpenTheNextTier()
    {
        // Refused now and granted after 200 more, so the sample amount must lie below 500 but no
        // more than 200 short of it.
        Assert.Equal(EErrorCode.EVENT_NOT_EXSIT_REGISTERED_REWARDINFO, (await ClaimGoldAsync(500)).Code);

        long spent = m_Store.Wallets.CashSpentOf(m_PID);
        // Two separate counts: the event's progress starts at the sample amount, while the
        // wallet's own count starts at 0. Only real spending moves the wallet's count, here by 150
        // and then 50.
        Assert.Equal((GolfGame.LocalServer.GameServer.Event.CareerEventService.SAMPLE_EVENT_CASH_SPENT, 0L), (m_Store.Events.EventProgressOf(m_PID, 2).Spent, spent));
        SpendCash(150);
        Assert.Equal(spent + 150, m_Store.Wallets.CashSpentOf(m_PID));
        SpendCash(50);
        Assert.Equal(spent + 200, m_Store.Wallets.CashSpentOf(m_PID));

        Assert.Equal(GolfGame.LocalServer.GameServer.Event.CareerEventService.SAMPLE_EVENT_CASH_SPENT + 200, (await GoldDetailAsync()).ConsumeAmount);
        Assert.Equal(EErrorCode.SUCCESS, (await ClaimGoldAsync(500)).Code);
    }

    [Fact]
    public async Task FirstPurchase_IsClaimableOnlyAfterAStoreOrder()
    {
        // A new account has no store order, so the claim gets the same code as an unreached tier.
        // The detail is still sent, with its rewards listed and IsAchieve false.
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardFirstPurchaseEventReq { EventID = 1 });

        Assert.Equal(EErrorCode.EVENT_NOT_EXSIT_REGISTERED_REWARDINFO, (await m_Peer.NextAsync<GS2CProtocolData.CRewardFirstPurchaseEventAck>(GS2CProtocol.RewardFirstPurchaseEventAck)).ErrorCode);
        await m_Peer.SendAsync(new C2GSProtocolData.CEventDetailInfoReq { EventID = 1 });
        var notice = await m_Peer.NextAsync<GS2CProtocolData.CNotifyFirstPurchaseEventInfo>(GS2CProtocol.NotifyFirstPurchaseEventInfo);
        Assert.False(notice.IsAchieve);
        Assert.Equal([EItemType.Cash, EItemType.Chest], notice.RewardInfo!.RewardInfos!.Select(r => r.RewardInfo!.ItemType));
    }

    /// <summary>
    /// Runs from 2024-01-01 begin on 01-01, 01-29 and 02-26. The rows cover an event shorter than
    /// one run, the last run cut at 03-01, a clock exactly on a boundary (which belongs to the new
    /// run), a clock before the start (first run) and one after the end (last run).
    /// </summary>
    [Theory]
    // from, to, clock | the run told
    [InlineData("2024-01-01", "2024-01-10", "2024-01-05", "2024-01-01", "2024-01-10")]
    [InlineData("2024-01-01", "2024-03-01", "2024-02-27", "2024-02-26", "2024-03-01")]
    [InlineData("2024-01-01", "2024-03-01", "2024-01-29", "2024-01-29", "2024-02-26")]
    [InlineData("2024-01-01", "2024-03-01", "2023-12-01", "2024-01-01", "2024-01-29")]
    [InlineData("2024-01-01", "2024-03-01", "2025-01-01", "2024-02-26", "2024-03-01")]
    public void RunAt_ALongEventRunsInFourWeekRuns_TheLastCutAtItsEnd(string from, string to, string now, string start, string end)
    {
        static DateTime At(string text) => DateTime.SpecifyKind(DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var row = new GolfGame.LocalServer.GameServer.Event.EventTables.EventRow(1, EEventType.Play, At(from), At(to), 0);

        Assert.Equal((At(start), At(end)), row.RunAt(At(now)));
    }

    // A match end's event claims are read before its unit, outside every lock: a tier claimed between that and the
    // end is told claimed by the end's notice, and the end's points count on from the points as stored.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task MatchEnd_ClaimsReadBeforeItsUnit_ATierClaimedSinceIsToldClaimed(bool isClaimedSince)
    {
        var play = m_Service.Events.EventTables.Events.Single(e => e.Type == EEventType.Play);
        m_Store.Events.AddEventPoints(m_PID, play.ID, 30);
        // Both match hooks are called by hand instead of playing a match, which leaves a gap
        // between the reading of the claims and the end where the claim below can be placed.
        m_Match.BeforeEndStore!(m_PID);
        if (isClaimedSince)
        {
            await m_Peer.SendAsync(new C2GSProtocolData.CRewardPlayEventReq { EventID = play.ID, PlayPointStandization = 30 });
            Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CRewardPlayEventAck>(GS2CProtocol.RewardPlayEventAck)).ErrorCode);
        }

        var told = m_Match.SeatResult!(new object(), m_PID, 1, true).OfType<GS2CProtocolData.CNotifyPlayEventInfo>().Single();

        // The end adds 20 points to the 30 stored. The total is 50 in both cases, so claiming a
        // tier uses up no points.
        Assert.Equal(50, told.PlayPointAmount);
        Assert.Equal(50, m_Store.Events.EventProgressOf(m_PID, play.ID).Points);
        Assert.Equal(isClaimedSince, told.RewardInfos!.Single(t => t.PlayPointStandization == 30).RewardedTime is not null);
        Assert.All(told.RewardInfos!.Where(t => t.PlayPointStandization != 30), t => Assert.Null(t.RewardedTime));
    }

    [Fact]
    public async Task AnEventPastItsEnd_IsNotRunning_AndRefusesItsDetail()
    {
        // The clock moves after sign-in with no restart, so the state must be worked out from the
        // time of each request. The ended event stays in the list, marked End.
        m_Clock.Now = new DateTime(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        await m_Peer.SendAsync(new C2GSProtocolData.CEventDetailInfoReq { EventID = 2 });

        Assert.Equal(EErrorCode.EVENT_IS_NOT_RUNNIG, (await m_Peer.NextAsync<GS2CProtocolData.CEventDetailInfoAck>(GS2CProtocol.EventDetailInfoAck)).ErrorCode);
        Assert.Equal(EEventState.End, m_Service.Events.EventListOf(m_PID).EventInfos!.Single(e => e.EventID == 2).State);
    }

    [Fact]
    public async Task ARestart_KeepsTheClaimsAndTheSpending()
    {
        Assert.Equal(EErrorCode.SUCCESS, (await ClaimGoldAsync(100)).Code);
        SpendCash(40);
        // The first store must be closed before the second opens the same folder. The sample
        // amount must not be added again at the restart: the total expected is the sample plus 40.
        await StopAsync();

        await StartAsync(m_PID, sampleEvents: true);

        var notice = await GoldDetailAsync();
        Assert.Equal(GolfGame.LocalServer.GameServer.Event.CareerEventService.SAMPLE_EVENT_CASH_SPENT + 40, notice.ConsumeAmount);
        Assert.NotNull(notice.RewardInfos![0].RewardedTime);
        Assert.Equal(EErrorCode.EVENT_ALREADY_GET_REWARD, (await ClaimGoldAsync(100)).Code);
    }
}
