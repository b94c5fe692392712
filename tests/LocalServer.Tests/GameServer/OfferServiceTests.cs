/*
 * Runs the shop's offers end to end: a local server host, an account database in a temporary
 * folder and a client connection signed in as a sample player. StartAsync builds all of that and
 * waits for the login's notices; a test then sends requests through CheckAsync or BuyAsync and
 * compares the reply's code with the notices the peer received and the state read back through
 * Stored and Offer. Time comes from m_Clock, which a test moves by hand to pass an offer's end. A
 * restart is StopAsync followed by StartAsync(m_PID): the host, store, service and peer are
 * replaced, while the data folder, the clock and the player's ID stay. xUnit makes a new instance
 * for each test case, so cases share no account.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The offers the server makes the sample account over the sample tables: the notices of the login, the Offer and
/// LimitedProduct tabs' checks and purchases by the server's own rules, their deltas before the reply, the offers a
/// stage unlock and a purchase activate, and all of it as the account database holds it after a restart. A refusal
/// changes nothing.
/// </summary>
public sealed class OfferServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Sent as the ShopTabID of a request. The tab must be the product's own: the soon-ending offer
    /// asked for on LimitedTab is answered INVALID.
    /// </summary>
    private const int OfferTab = 2;
    private const int LimitedTab = 10;
    /// <summary>
    /// Product rows of the sample tables that the login does not give the player. Each needs
    /// something first: a stage unlock, a proposal after a match, another purchase, or a seeded row
    /// and a running season.
    /// </summary>
    private const int UnlockOffer = 3002;
    private const int NotHeldOffer = 3003;
    private const int ThreeTimesOffer = 3012;
    private const int ConditionOffer = 3021;
    private const int KingdomOffer = 3041;
    /// <summary>
    /// A Wednesday, so the weekly stock first renews four and a half days later, on Monday 4
    /// January 2027 at midnight UTC. Moving this date changes the renewal dates the tests spell
    /// out.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The Guid keeps test cases out of each other's folder. StopAsync leaves the folder in place,
    /// which is what lets a restarted server find the account again.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-offer-server-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Looked up from the test's output folder; when nothing is found the constructor throws,
    /// before a host is started.
    /// </summary>
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// Belongs to the test and not to the server, so a restarted server continues at the time the
    /// test last set.
    /// </summary>
    private readonly MovableClock m_Clock = new(Noon);
    /// <summary>
    /// This and the next fields are null only until InitializeAsync has run, which xUnit awaits
    /// before the test body. A restart assigns new objects, so a reference kept from before it
    /// points at a disposed server.
    /// </summary>
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    /// <summary>
    /// Kept so that tests can call the match service's hooks directly, without playing a match.
    /// </summary>
    private GolfGame.LocalServer.GameServer.Match.MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;
    /// <summary>
    /// Assigned only once the first StartAsync has returned, so code inside StartAsync must use its
    /// own pid instead.
    /// </summary>
    private long m_PID;

    public async Task InitializeAsync() => m_PID = await StartAsync();

    /// <summary>
    /// Starts a server on m_Data and signs a player in. A pid of 0 creates a new account; any other
    /// value signs in that existing account, which is how a test restarts. Returns the pid that was
    /// signed in.
    /// </summary>
    private async Task<long> StartAsync(long pid = 0)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // Attach returns the store alone, so the two services are caught in its callbacks. The
        // clock is set here, before the sign-in, so that the sample offers' ends count from Noon
        // and not from the machine's time.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Shop.SampleOffers = true;
            service.Clock = m_Clock;
            service.CountryCode = "US";
            m_Service = service;
        }, match => m_Match = match);
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        // Needs the hooks of the service caught above, so it cannot come before Attach.
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        // Waiting here means a test body starts after these login notices have arrived. Reading
        // them does not remove them from the peer's record: All still finds them later.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyLimitedProductOfferInfos>(GS2CProtocol.NotifyLimitedProductOfferInfos);
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyTournamentOfferInfos>(GS2CProtocol.NotifyTournamentOfferInfos);
        // The sample's stage records are stored by the time they are pushed.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyStageRecordInfos>(GS2CProtocol.NotifyStageRecordInfos);
        return pid;
    }

    /// <summary>
    /// Takes things down in the reverse order of StartAsync: the client first, then the host, and
    /// the store last, as the host works on it until it has stopped.
    /// </summary>
    private async Task StopAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    public async Task DisposeAsync()
    {
        // Stops before deleting, since a database file still open could make the delete fail.
        // After a restart this stops the second server; the test has already stopped the first.
        await StopAsync();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Read anew at each use, so an assertion after a purchase sees the balance as it is then.
    /// </summary>
    private StoredInventory Stored => m_Service.Wallet.InventoryOf(m_PID);

    /// <summary>
    /// Single throws when the player holds no such offer, or holds it twice, so this suits only
    /// products known to be held.
    /// </summary>
    private StoredOffer Offer(int product) => m_Service.Shop.OffersOf(m_PID).Single(o => o.ProductID == product);

    /// <summary>
    /// Asks whether a purchase would be allowed and returns the reply's code without asserting it,
    /// so that refusals can be tested the same way as successes.
    /// </summary>
    private async Task<EErrorCode> CheckAsync(int tab, int product, ECostType cost)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = tab, ProductID = product, CostType = cost });
        return (await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck)).ErrorCode;
    }

    /// <summary>
    /// Buys and returns the reply's code. The server sends an offer's delta before the reply, so
    /// once this returns the delta is already the last notice of its kind, and tests read it with
    /// [^1].
    /// </summary>
    private async Task<EErrorCode> BuyAsync(int tab, int product, ECostType cost)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = tab, ProductID = product, CostType = cost });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
    }

    // The sample's stage 2 win record made 15 trophies richer: the sample holds 1,250, the table opens stage 3 at 1,260.
    private IEnumerable<CProtocolData> WinTowardsStageThree()
    {
        // 1,250 + 15 = 1,265, which passes the 1,260 set here. The match must be recorded before
        // the hook is called, because the hook judges by the stored trophies.
        m_Service.StageUnlocks.StageUnlockTrophies = new Dictionary<int, int> { [ShopService.SAMPLE_UNLOCK_STAGE] = 1260 };
        m_Store.Stages.RecordMatch(m_PID, 2, 15, true);
        return m_Match.StageUnlock!(m_PID);
    }

    /// <summary>
    /// Checks what a fresh sign-in sends. Single on a notice also proves it came exactly once, and
    /// SyncAsync comes first so that a late duplicate would be counted too.
    /// </summary>
    [Fact]
    public async Task Login_SendsTheOfferNotices_WithTheSampleOffers()
    {
        // Every notice of the login and of its hooks, however slowly they came.
        await m_Peer.SyncAsync();
        var normal = m_Peer.All<GS2CProtocolData.CNotifyNormalOfferInfos>(GS2CProtocol.NotifyNormalOfferInfos).Single();
        // Compared as a sequence, so the order of the two offers matters as well as their counts.
        Assert.Equal([(ShopService.SAMPLE_STARTER_PACK, 0), (ShopService.SAMPLE_SOON_OFFER, 0)], normal.NormalOfferInfos!.Select(o => (o.ProductID, o.PurchaseCnt)));
        Assert.Equal(Noon.AddMinutes(10), normal.NormalOfferInfos!.Single(o => o.ProductID == ShopService.SAMPLE_SOON_OFFER).ExpirationTime);
        // The third stage's unlock offer waits for that stage's unlock.
        Assert.Empty(m_Peer.All<GS2CProtocolData.CNotifyUnlockOfferInfos_V2>(GS2CProtocol.NotifyUnlockOfferInfos_V2).Single().UnlockOfferInfos!);
        // The notice is still sent when there is nothing to list: one message with an empty list.
        Assert.Empty(m_Peer.All<GS2CProtocolData.CNotifyPurchaseConditionOfferInfos>(GS2CProtocol.NotifyPurchaseConditionOfferInfos).Single().PurchaseConditionOfferInfos!);
        // Besides the kingdom's life products and the arena's heart products, every player's from the sign-in on; the
        // week's stock renews on the next Monday's midnight.
        var limited = m_Peer.All<GS2CProtocolData.CNotifyLimitedProductOfferInfos>(GS2CProtocol.NotifyLimitedProductOfferInfos).Single().LimitedProductOfferInfos!
            .Single(o => o.ProductID is not (6201 or 6202 or 6301 or 6302));
        Assert.Equal((ShopService.SAMPLE_LIMITED_PRODUCT, new DateTime(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc)), (limited.ProductID, limited.NextRenewalTime));
        var tournament = m_Peer.All<GS2CProtocolData.CNotifyTournamentOfferInfos>(GS2CProtocol.NotifyTournamentOfferInfos).Single().TournamentOfferInfos!.Single();
        Assert.Equal((ShopService.SAMPLE_TOURNAMENT_OFFER, 0, Noon.AddDays(7)), (tournament.ProductID, tournament.PurchaseCnt, tournament.ExpirationTime));
        // The kingdom's offers come in the kingdom's own sign-in notice alone: the shop adds none while the player holds none.
        Assert.Single(m_Peer.All<GS2CProtocolData.CNotifyKingdomOfferInfos>(GS2CProtocol.NotifyKingdomOfferInfos));
    }

    /// <summary>
    /// Columns: the reason shown on failure, the tab, the product, the cost type and the expected
    /// code. Each row runs against its own fresh account, so no row depends on another.
    /// </summary>
    public static TheoryData<string, int, int, ECostType, EErrorCode> Checks => new()
    {
        { "the soon-ending offer for gold bars", OfferTab, ShopService.SAMPLE_SOON_OFFER, ECostType.Cash, EErrorCode.SUCCESS },
        { "the starter pack for real money", OfferTab, ShopService.SAMPLE_STARTER_PACK, ECostType.IAP, EErrorCode.SUCCESS },
        { "the offer on another tab", LimitedTab, ShopService.SAMPLE_SOON_OFFER, ECostType.Cash, EErrorCode.INVALID },
        { "a normal offer not made to the player", OfferTab, NotHeldOffer, ECostType.Cash, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "the third stage's unlock offer before that stage is unlocked", OfferTab, UnlockOffer, ECostType.Cash, EErrorCode.SHOP_NOT_EXIST_UNLOCK_OFFER },
        { "the purchase-condition offer before its condition was bought", OfferTab, ConditionOffer, ECostType.Cash, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "the tournament offer while it runs", OfferTab, ShopService.SAMPLE_TOURNAMENT_OFFER, ECostType.Cash, EErrorCode.SUCCESS },
        { "a kingdom offer while no kingdom season runs", OfferTab, KingdomOffer, ECostType.Cash, EErrorCode.SHOP_NOT_EXIST_KINGDOM_SEASON },
        { "a three-times offer not proposed", OfferTab, ThreeTimesOffer, ECostType.Cash, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "the weekly stock for coins", LimitedTab, ShopService.SAMPLE_LIMITED_PRODUCT, ECostType.Coin, EErrorCode.SUCCESS },
        { "a cost type the row lacks", OfferTab, ShopService.SAMPLE_SOON_OFFER, ECostType.Coin, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public async Task Check_AnswersByTheServersOwnRules_AndChangesNothing(string because, int tab, int product, ECostType cost, EErrorCode expected)
    {
        // The check is the only request of the test, so a changed balance below could only come
        // from it.
        var code = await CheckAsync(tab, product, cost);

        // Assert.True in place of Assert.Equal, to put the row's reason into the failure message.
        Assert.True(expected == code, $"{because}: {code}");
        // Holds for the SUCCESS rows too: a check that passes still charges and grants nothing.
        Assert.Equal((AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH), (Stored.Coin, Stored.Cash));
    }

    /// <summary>
    /// The offer sells 3,000 coins for 30 gold bars, once.
    /// </summary>
    [Fact]
    public async Task GoldOffer_Bought_GrantsCoins_NotifiesItsCountBeforeTheReply_ThenIsUsedUp_AsTheServerHoldsItAfterARestart()
    {
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(OfferTab, ShopService.SAMPLE_SOON_OFFER, ECostType.Cash));

        Assert.Equal((AccountService.SAMPLE_COIN + 3000, AccountService.SAMPLE_CASH - 30), (Stored.Coin, Stored.Cash));
        EProtocolID[] watched = [GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyNormalOfferInfos, GS2CProtocol.PurchaseProductAck];
        // The login sent notices of these kinds as well, so only the last three are compared:
        // money, then the offer's count, then the reply.
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains).TakeLast(3));
        var delta = m_Peer.All<GS2CProtocolData.CNotifyNormalOfferInfos>(GS2CProtocol.NotifyNormalOfferInfos)[^1];
        // The delta carries the bought offer alone, whereas the login's notice listed both normal
        // offers.
        Assert.Equal([(ShopService.SAMPLE_SOON_OFFER, 1)], delta.NormalOfferInfos!.Select(o => (o.ProductID, o.PurchaseCnt)));

        // Used up: the check and the purchase both refuse it, and nothing changes.
        Assert.Equal(EErrorCode.SHOP_EXCEED_PURCHASE_CNT, await CheckAsync(OfferTab, ShopService.SAMPLE_SOON_OFFER, ECostType.Cash));
        Assert.Equal(EErrorCode.SHOP_EXCEED_PURCHASE_CNT, await BuyAsync(OfferTab, ShopService.SAMPLE_SOON_OFFER, ECostType.Cash));
        // Still 30 less and not 60: the refused second purchase charged nothing.
        Assert.Equal(AccountService.SAMPLE_CASH - 30, Stored.Cash);

        await StopAsync();
        await StartAsync(m_PID);

        // m_Peer is now the new connection, so Single counts the second sign-in's notice only.
        var normal = m_Peer.All<GS2CProtocolData.CNotifyNormalOfferInfos>(GS2CProtocol.NotifyNormalOfferInfos).Single();
        Assert.Equal(1, normal.NormalOfferInfos!.Single(o => o.ProductID == ShopService.SAMPLE_SOON_OFFER).PurchaseCnt);
        // The end is still counted from the first sign-in, and the count above is still 1: signing
        // in again does not hand the sample offer out afresh.
        Assert.Equal(Noon.AddMinutes(10), normal.NormalOfferInfos!.Single(o => o.ProductID == ShopService.SAMPLE_SOON_OFFER).ExpirationTime);
        Assert.Equal(AccountService.SAMPLE_CASH - 30, Stored.Cash);
    }

    [Fact]
    public async Task NormalOffer_PastItsEnd_IsRefused()
    {
        // One minute past the offer's ten. The player stays signed in, so the refusal comes from
        // the clock at the time of the check.
        m_Clock.Now = Noon.AddMinutes(11);

        Assert.Equal(EErrorCode.SHOP_DEACTIVATED_PRODUCT, await CheckAsync(OfferTab, ShopService.SAMPLE_SOON_OFFER, ECostType.Cash));
    }

    /// <summary>
    /// One purchase costs 2,000 coins and gives 5 gold bars. Three make 6,000 and 15, and the
    /// refused fourth adds nothing to either.
    /// </summary>
    [Fact]
    public async Task LimitedProduct_ThreeAWeek_TheFourthRefused_TheNextWeekRenews()
    {
        for (int i = 0; i < 2; i++)
            Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(LimitedTab, ShopService.SAMPLE_LIMITED_PRODUCT, ECostType.Coin));
        // Read after the second purchase: the delta gives the running count of the period, not 1
        // for each purchase.
        var delta = m_Peer.All<GS2CProtocolData.CNotifyLimitedProductOfferInfos>(GS2CProtocol.NotifyLimitedProductOfferInfos)[^1];
        Assert.Equal(2, delta.LimitedProductOfferInfos!.Single().PurchaseCnt);
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(LimitedTab, ShopService.SAMPLE_LIMITED_PRODUCT, ECostType.Coin));

        Assert.Equal(EErrorCode.SHOP_EXCEED_PURCHASE_CNT, await BuyAsync(LimitedTab, ShopService.SAMPLE_LIMITED_PRODUCT, ECostType.Coin));
        Assert.Equal((AccountService.SAMPLE_COIN - 6000, AccountService.SAMPLE_CASH + 15), (Stored.Coin, Stored.Cash));

        // One second into the new week. The count is back at 0 and the end has moved on by seven
        // days, to 11 January.
        m_Clock.Now = new DateTime(2027, 1, 4, 0, 0, 1, DateTimeKind.Utc);
        Assert.Equal(EErrorCode.SUCCESS, await CheckAsync(LimitedTab, ShopService.SAMPLE_LIMITED_PRODUCT, ECostType.Coin));
        Assert.Equal((0, (DateTime?)new DateTime(2027, 1, 11, 0, 0, 0, DateTimeKind.Utc)), (Offer(ShopService.SAMPLE_LIMITED_PRODUCT).PurchaseCnt, Offer(ShopService.SAMPLE_LIMITED_PRODUCT).EndTime));
    }

    [Fact]
    public async Task UnlockOffer_BoughtOnce_ThenAlreadyPurchased()
    {
        // Without this unlock the purchase would be refused with SHOP_NOT_EXIST_UNLOCK_OFFER, as
        // the Checks row shows.
        Assert.NotEmpty(WinTowardsStageThree());
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(OfferTab, UnlockOffer, ECostType.Cash));
        var delta = m_Peer.All<GS2CProtocolData.CNotifyUnlockOfferInfos_V2>(GS2CProtocol.NotifyUnlockOfferInfos_V2)[^1].UnlockOfferInfos!.Single();
        Assert.Equal((EUnlockOfferState.Purchased, 1), (delta.State, delta.PurchaseCnt));

        // A used-up unlock offer has a code of its own; a used-up normal offer answers
        // SHOP_EXCEED_PURCHASE_CNT.
        Assert.Equal(EErrorCode.SHOP_ALREADY_PURCHASED_UNLOCK_OFFER, await CheckAsync(OfferTab, UnlockOffer, ECostType.Cash));
    }

    [Fact]
    public async Task ThreeTimesOffer_OnlyTheOneAMatchResultProposed_BoughtOnce()
    {
        m_Service.Shop.NextThreeTimesOfferProductID = ThreeTimesOffer;
        // Calling the hook is what proposes the offer to the player, besides returning its ID. The
        // purchase below relies on it, and buying uses the proposal up, so the next check finds
        // the offer deactivated.
        Assert.Equal(ThreeTimesOffer, m_Match.ThreeTimesOfferOf!(m_PID));

        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(OfferTab, ThreeTimesOffer, ECostType.Cash));
        Assert.Equal(AccountService.SAMPLE_COIN + 6000, Stored.Coin);
        Assert.Equal(EErrorCode.SHOP_DEACTIVATED_PRODUCT, await CheckAsync(OfferTab, ThreeTimesOffer, ECostType.Cash));
    }

    /// <summary>
    /// The check for the same product and cost type succeeds, as the Checks row shows. The purchase
    /// request carries no receipt, and it is there that the refusal comes.
    /// </summary>
    [Fact]
    public async Task RealMoneyOffer_WithoutAReceipt_IsRefused_AndCountsNothing()
    {
        Assert.Equal(EErrorCode.INVALID, await BuyAsync(OfferTab, ShopService.SAMPLE_STARTER_PACK, ECostType.IAP));

        Assert.Equal(0, Offer(ShopService.SAMPLE_STARTER_PACK).PurchaseCnt);
    }

    [Fact]
    public async Task StageUnlock_ByTheTrophiesAfterAMatch_ActivatesTheStagesUnlockOffer_Once_AsTheServerHoldsItAfterARestart()
    {
        // Short of the stage's trophies nothing unlocks.
        m_Service.StageUnlocks.StageUnlockTrophies = new Dictionary<int, int> { [ShopService.SAMPLE_UNLOCK_STAGE] = 1266 };
        // Brings the trophies to 1,265, one short of 1,266. This is the only match recorded here:
        // the second half lowers the threshold to exactly 1,265, which shows that reaching it is
        // enough.
        m_Store.Stages.RecordMatch(m_PID, 2, 15, true);
        Assert.Empty(m_Match.StageUnlock!(m_PID));
        Assert.DoesNotContain(m_Store.Stages.StageRecordsOf(m_PID), r => r.StageID == ShopService.SAMPLE_UNLOCK_STAGE);

        m_Service.StageUnlocks.StageUnlockTrophies = new Dictionary<int, int> { [ShopService.SAMPLE_UNLOCK_STAGE] = 1265 };
        var notice = Assert.IsType<GS2CProtocolData.CNotifyUnlockOfferInfos_V2>(Assert.Single(m_Match.StageUnlock!(m_PID)));
        var unlock = Assert.Single(notice.UnlockOfferInfos!);
        // Active for the row's day from the unlock.
        Assert.Equal((UnlockOffer, EUnlockOfferState.Activation, 0, (DateTime?)Noon.AddDays(1)), (unlock.ProductID, unlock.State, unlock.PurchaseCnt, unlock.ExpirationTime));
        Assert.Contains(m_Store.Stages.StageRecordsOf(m_PID), r => r.StageID == ShopService.SAMPLE_UNLOCK_STAGE);
        Assert.Equal(EErrorCode.SUCCESS, await CheckAsync(OfferTab, UnlockOffer, ECostType.Cash));
        // The stage stays unlocked: the next match activates nothing again.
        m_Clock.Now = Noon.AddHours(1);
        // The clock has moved by an hour, so a second activation would show as a later end. After
        // the restart the end is still a day from Noon.
        Assert.Empty(m_Match.StageUnlock!(m_PID));

        await StopAsync();
        await StartAsync(m_PID);

        var records = m_Peer.All<GS2CProtocolData.CNotifyStageRecordInfos>(GS2CProtocol.NotifyStageRecordInfos).Single();
        Assert.Equal(ShopService.SAMPLE_UNLOCK_STAGE, records.MaxUnlockStageID);
        var held = m_Peer.All<GS2CProtocolData.CNotifyUnlockOfferInfos_V2>(GS2CProtocol.NotifyUnlockOfferInfos_V2).Single().UnlockOfferInfos!.Single();
        Assert.Equal((UnlockOffer, EUnlockOfferState.Activation, (DateTime?)Noon.AddDays(1)), (held.ProductID, held.State, held.ExpirationTime));
    }

    /// <summary>
    /// Buying the soon-ending offer is the condition. Both purchases together cost 30 + 20 gold
    /// bars and give 3,000 + 2,000 coins.
    /// </summary>
    [Fact]
    public async Task PurchaseConditionOffer_ActivatedByItsConditionsPurchase_BeforeTheReply_BoughtOnce_ThenAlreadyPurchased_AfterARestartToo()
    {
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(OfferTab, ShopService.SAMPLE_SOON_OFFER, ECostType.Cash));

        EProtocolID[] watched = [GS2CProtocol.NotifyPurchaseConditionOfferInfos, GS2CProtocol.PurchaseProductAck];
        // The login sent an empty notice of this kind, so only the last two entries are compared:
        // the activation must come just before the reply.
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains).TakeLast(2));
        var activated = m_Peer.All<GS2CProtocolData.CNotifyPurchaseConditionOfferInfos>(GS2CProtocol.NotifyPurchaseConditionOfferInfos)[^1].PurchaseConditionOfferInfos!.Single();
        // For the row's hour from the purchase.
        Assert.Equal((ConditionOffer, EPurchaseConditionOfferState.Activation, 0, (DateTime?)Noon.AddMinutes(60)), (activated.ProductID, activated.State, activated.PurchaseCnt, activated.ExpirationTime));

        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(OfferTab, ConditionOffer, ECostType.Cash));
        Assert.Equal((AccountService.SAMPLE_COIN + 3000 + 2000, AccountService.SAMPLE_CASH - 30 - 20), (Stored.Coin, Stored.Cash));
        var bought = m_Peer.All<GS2CProtocolData.CNotifyPurchaseConditionOfferInfos>(GS2CProtocol.NotifyPurchaseConditionOfferInfos)[^1].PurchaseConditionOfferInfos!.Single();
        Assert.Equal((EPurchaseConditionOfferState.Purchased, 1), (bought.State, bought.PurchaseCnt));
        Assert.Equal(EErrorCode.SHOP_ALREADY_PURCHASED_PURCHASE_CONDITION_OFFER, await BuyAsync(OfferTab, ConditionOffer, ECostType.Cash));
        Assert.Equal(AccountService.SAMPLE_CASH - 50, Stored.Cash);

        await StopAsync();
        await StartAsync(m_PID);

        var held = m_Peer.All<GS2CProtocolData.CNotifyPurchaseConditionOfferInfos>(GS2CProtocol.NotifyPurchaseConditionOfferInfos).Single().PurchaseConditionOfferInfos!.Single();
        Assert.Equal((ConditionOffer, EPurchaseConditionOfferState.Purchased), (held.ProductID, held.State));
        // A bought offer stays listed as Purchased after the restart, and so keeps its own refusal
        // instead of looking as if it had never been activated.
        Assert.Equal(EErrorCode.SHOP_ALREADY_PURCHASED_PURCHASE_CONDITION_OFFER, await CheckAsync(OfferTab, ConditionOffer, ECostType.Cash));
    }

    [Fact]
    public async Task PurchaseConditionOffer_PastItsHour_IsRefused()
    {
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(OfferTab, ShopService.SAMPLE_SOON_OFFER, ECostType.Cash));
        // Exactly the end, not past it: the end itself no longer belongs to the offer's time.
        m_Clock.Now = Noon.AddMinutes(60);

        Assert.Equal(EErrorCode.SHOP_DEACTIVATED_PRODUCT, await CheckAsync(OfferTab, ConditionOffer, ECostType.Cash));
    }

    /// <summary>
    /// The stock is one, at 40 gold bars for 5,000 coins. The final balance shows that neither
    /// refusal charged anything.
    /// </summary>
    [Fact]
    public async Task TournamentOffer_BoughtToItsStock_ThenAlreadyPurchased_AndPastItsEndExpired_ChangingNothing()
    {
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(OfferTab, ShopService.SAMPLE_TOURNAMENT_OFFER, ECostType.Cash));
        var delta = m_Peer.All<GS2CProtocolData.CNotifyTournamentOfferInfos>(GS2CProtocol.NotifyTournamentOfferInfos)[^1].TournamentOfferInfos!.Single();
        Assert.Equal((ShopService.SAMPLE_TOURNAMENT_OFFER, 1), (delta.ProductID, delta.PurchaseCnt));

        Assert.Equal(EErrorCode.SHOP_ALREADY_PURCHASED_TOURNAMENT_OFFER, await BuyAsync(OfferTab, ShopService.SAMPLE_TOURNAMENT_OFFER, ECostType.Cash));
        m_Clock.Now = Noon.AddDays(7);
        // The offer is both bought out and at its end here, and the end decides the code: expired,
        // not already purchased.
        Assert.Equal(EErrorCode.SHOP_EXPIRED_TOURNAMENT_OFFER, await CheckAsync(OfferTab, ShopService.SAMPLE_TOURNAMENT_OFFER, ECostType.Cash));
        Assert.Equal((AccountService.SAMPLE_COIN + 5000, AccountService.SAMPLE_CASH - 40), (Stored.Coin, Stored.Cash));
        Assert.Equal(1, Offer(ShopService.SAMPLE_TOURNAMENT_OFFER).PurchaseCnt);
    }

    /// <summary>
    /// Columns: the reason, the season the offer belongs to, the hours the running season 4 has
    /// left, and the expected code. With 0 hours the season ends at Noon, which is the clock's
    /// present, and that already counts as over.
    /// </summary>
    public static TheoryData<string, int, int, EErrorCode> KingdomChecks => new()
    {
        { "an offer of the season that runs", 4, 4, EErrorCode.SUCCESS },
        { "an offer of an earlier season", 3, 4, EErrorCode.SHOP_EXPIRED_KINGDOM_OFFER },
        { "the season past its end", 4, 0, EErrorCode.SHOP_EXPIRED_KINGDOM_SEASON_OVER },
    };

    [Theory]
    [MemberData(nameof(KingdomChecks))]
    public async Task KingdomOffer_SoldOnlyInItsSeasonWhileItRuns(string because, int offerSeason, int seasonHoursLeft, EErrorCode expected)
    {
        // The sample account holds no kingdom offer, so one is stored directly. The season is then
        // set on the service, which makes the offer's season and the running one independent of
        // each other.
        m_Store.Shop.SeedOffers(m_PID, [new StoredOffer(KingdomOffer, OfferKind.Kingdom, offerSeason, 0, 0, null)]);
        m_Service.Kingdom!.Season = new GolfGame.LocalServer.GameServer.Kingdom.KingdomSeason(4, Noon.AddDays(-1), Noon.AddHours(seasonHoursLeft));

        var code = await CheckAsync(OfferTab, KingdomOffer, ECostType.Cash);

        Assert.True(expected == code, $"{because}: {code}");
        Assert.Equal(AccountService.SAMPLE_CASH, Stored.Cash);
    }

    /// <summary>
    /// With a limit of 2 the third purchase is refused although the stock is 3. A limit of 0 means
    /// no limit: four purchases pass that same stock and a fifth would still be allowed.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 4)]
    public async Task LimitedProduct_IsLimitedPerPeriodByItsPeriodLimit_NotItsStock(int periodLimit, int bought)
    {
        // The sample's weekly row with its stock of 3 left as it is and another period limit.
        using var tables = new TempTables(m_RefData, "RefShopOffer.txt", line => line.StartsWith("6101;", StringComparison.Ordinal)
            ? string.Join(';', line.Split(';')[..^2]) + $";{periodLimit};0"
            : line);
        // The changed row loses its last two fields and gets the period limit and 0 in their
        // place, ending in ";2;0" for the first case. The running service takes the new table at
        // once, without a restart.
        m_Service.Shop.OfferTable = GolfGame.LocalServer.GameServer.Shop.OfferTable.Load(tables.Folder);

        for (int i = 0; i < bought; i++)
            Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(LimitedTab, ShopService.SAMPLE_LIMITED_PRODUCT, ECostType.Coin));

        var next = await CheckAsync(LimitedTab, ShopService.SAMPLE_LIMITED_PRODUCT, ECostType.Coin);
        Assert.Equal(periodLimit > 0 ? EErrorCode.SHOP_EXCEED_PURCHASE_CNT : EErrorCode.SUCCESS, next);
        // Purchases are counted even when no limit applies, so the second case ends at 4.
        Assert.Equal(bought, Offer(ShopService.SAMPLE_LIMITED_PRODUCT).PurchaseCnt);
    }

    // A copy of one sample table with its lines changed, in a folder of its own.
    private sealed class TempTables : IDisposable
    {
        /// <summary>
        /// Folder already has its value here, because property initializers run before the
        /// constructor's body. The change is applied to every line, so it must return the lines it
        /// does not mean to alter as they are. The source table is only read.
        /// </summary>
        public TempTables(string refData, string file, Func<string, string> change)
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllLines(Path.Combine(Folder, file), File.ReadAllLines(Path.Combine(refData, file)).Select(change));
        }

        public string Folder { get; } = Path.Combine(Path.GetTempPath(), "golf-offer-tables-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// Deletes the folder with the copy in it, so a table must be loaded from it before this
        /// runs.
        /// </summary>
        public void Dispose() => Directory.Delete(Folder, true);
    }
}
