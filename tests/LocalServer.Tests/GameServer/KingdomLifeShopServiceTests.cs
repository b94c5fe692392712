using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Kingdom lives sold on the sample's kingdom-life tab (one life for 300 coins, three a day; three lives for 15 gold
/// bars, one a day) over the sample kingdom (two of five lives): a purchase takes the row's price, adds its lives and
/// counts the day's purchases in the account database, telling money, lives and the day's count before the reply; a
/// refusal changes nothing.
/// </summary>
public sealed class KingdomLifeShopServiceTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private const int LifeTab = 18;
    private const int OneLife = 6201;
    private const int ThreeLives = 6202;
    private const int KingdomPack = 3041;

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-kingdom-lives-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public Task InitializeAsync() => _StartAsync(sampleKingdom: true);

    // Without the sample kingdom the server starts with the kingdom and no season, as a test or tool sets one later.
    private async Task _StartAsync(bool sampleKingdom)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.SampleKingdom = sampleKingdom;
            service.Clock = m_Clock;
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = m_PID, AccessKey = m_Store.IssueDeviceKey(m_PID) } });
        if (sampleKingdom)
            await m_Peer.NextAsync<GS2CProtocolData.CNotifyKingdomLifeInfo>(GS2CProtocol.NotifyKingdomLifeInfo);
        await m_Peer.SyncAsync();
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    private KingdomService Kingdom => m_Service.Kingdom!;

    private (long Coin, long Cash, int Lives, int Bought) State()
    {
        var inventory = m_Service.Wallet.InventoryOf(m_PID);
        int bought = m_Service.Shop.OffersOf(m_PID).Where(o => o.ProductID is OneLife or ThreeLives).Sum(o => o.PurchaseCnt);
        return (inventory.Coin, inventory.Cash, Kingdom.LivesNowOf(m_PID), bought);
    }

    private async Task<EErrorCode> CheckAsync(int tab, int product, ECostType cost)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = tab, ProductID = product, CostType = cost });
        return (await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck)).ErrorCode;
    }

    private async Task<EErrorCode> BuyAsync(int tab, int product, ECostType cost)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = tab, ProductID = product, CostType = cost });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
    }

    [Fact]
    public void SignIn_TellsTheLifeProducts_WithNothingBoughtToday()
    {
        var told = m_Peer.All<GS2CProtocolData.CNotifyLimitedProductOfferInfos>(GS2CProtocol.NotifyLimitedProductOfferInfos)
            .SelectMany(n => n.LimitedProductOfferInfos ?? []).Where(i => i.ProductID is OneLife or ThreeLives).ToList();
        Assert.Equal([OneLife, ThreeLives], told.Select(i => i.ProductID).Order());
        Assert.All(told, i => Assert.Equal((0, Noon.Date.AddDays(1)), (i.PurchaseCnt, i.NextRenewalTime)));
    }

    [Fact]
    public async Task Bought_TakesThePrice_AddsTheLives_AndTellsThemBeforeTheReply()
    {
        var (coin, cash, _, _) = State();
        Assert.Equal(EErrorCode.SUCCESS, await CheckAsync(LifeTab, OneLife, ECostType.Coin));
        int before = m_Peer.Received.Count;
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(LifeTab, OneLife, ECostType.Coin));
        var after = m_Peer.Received.Skip(before).ToList();
        int ack = after.IndexOf(GS2CProtocol.PurchaseProductAck);
        Assert.All(new[] { GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyKingdomLifeInfo, GS2CProtocol.NotifyLimitedProductOfferInfos },
            id => Assert.InRange(after.IndexOf(id), 0, ack - 1));
        Assert.Equal((coin - 300, cash, 3, 1), State());
        Assert.Equal(3, m_Peer.All<GS2CProtocolData.CNotifyKingdomLifeInfo>(GS2CProtocol.NotifyKingdomLifeInfo).Last().KingdomLifeInfo!.Count);
        var count = m_Peer.All<GS2CProtocolData.CNotifyLimitedProductOfferInfos>(GS2CProtocol.NotifyLimitedProductOfferInfos).Last().LimitedProductOfferInfos!.Single();
        Assert.Equal((OneLife, 1), (count.ProductID, count.PurchaseCnt));

        // Three more in gold bars: five of five is full, and lives bought beyond it stay.
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(LifeTab, ThreeLives, ECostType.Cash));
        Assert.Equal((coin - 300, cash - 15, 6, 2), State());
        Assert.Equal(6, m_Store.Kingdom.KingdomOf(m_PID)!.LifeCount);
    }

    // tab | product | cost | coins left before (-1: the sample's) | code
    [Theory]
    [InlineData(LifeTab, 9999, ECostType.Coin, -1, EErrorCode.INVALID)]
    [InlineData(LifeTab, 6101, ECostType.Coin, -1, EErrorCode.INVALID)]
    [InlineData(2, OneLife, ECostType.Coin, -1, EErrorCode.INVALID)]
    [InlineData(77, OneLife, ECostType.Coin, -1, EErrorCode.SHOP_NOT_EXIST_SHOP_TAB)]
    [InlineData(LifeTab, OneLife, ECostType.Cash, -1, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD)]
    [InlineData(LifeTab, OneLife, ECostType.Credit, -1, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD)]
    [InlineData(LifeTab, OneLife, ECostType.Coin, 299, EErrorCode.NOT_ENOUGH_COIN)]
    public async Task Refused_ChangesNothing(int tab, int product, ECostType cost, long coins, EErrorCode expected)
    {
        if (coins >= 0)
            m_Store.Kingdom.StoreKingdom(m_PID, m_Store.Kingdom.KingdomOf(m_PID)!, coins - m_Service.Wallet.InventoryOf(m_PID).Coin, 0, (AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH));
        var before = State();
        Assert.Equal(expected, await CheckAsync(tab, product, cost));
        Assert.Equal(expected, await BuyAsync(tab, product, cost));
        Assert.Equal(before, State());
    }

    [Fact]
    public async Task TheDaysLimit_RefusesMore_UntilMidnightRenewsIt()
    {
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(LifeTab, ThreeLives, ECostType.Cash));
        var before = State();
        Assert.Equal(EErrorCode.SHOP_EXCEED_PURCHASE_CNT, await CheckAsync(LifeTab, ThreeLives, ECostType.Cash));
        Assert.Equal(EErrorCode.SHOP_EXCEED_PURCHASE_CNT, await BuyAsync(LifeTab, ThreeLives, ECostType.Cash));
        Assert.Equal(before, State());

        m_Clock.Now = Noon.Date.AddDays(1).AddMinutes(1);
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(LifeTab, ThreeLives, ECostType.Cash));
        Assert.Equal(1, m_Service.Shop.OffersOf(m_PID).Single(o => o.ProductID == ThreeLives).PurchaseCnt);
    }

    // The kingdom offer the buy-lives popup names, kept for the running season from the sign-in on: bought once in gold
    // bars for its coins, then refused as sold out.
    [Fact]
    public async Task TheKingdomOffer_IsSoldForTheSeason_Once()
    {
        var (coin, cash, lives, _) = State();
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(2, KingdomPack, ECostType.Cash));
        Assert.Equal((coin + 2500, cash - 25, lives, 0), State());
        Assert.Equal(EErrorCode.SHOP_EXCEED_PURCHASE_CNT, await BuyAsync(2, KingdomPack, ECostType.Cash));
        Assert.Equal((coin + 2500, cash - 25), (State().Coin, State().Cash));
    }

    // The season set on the kingdom after the server started, as a new season starts: its offer is sold to the player
    // who signs in while it runs, and the account holds what it paid for.
    [Fact]
    public async Task TheKingdomOffer_OfASeasonStartedLater_IsSold()
    {
        await DisposeAsync();
        await _StartAsync(sampleKingdom: false);
        Kingdom.Season = KingdomSeason.SampleAt(Noon);
        await m_Peer.DisposeAsync();
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = m_PID, AccessKey = m_Store.IssueDeviceKey(m_PID) } });
        await m_Peer.SyncAsync();
        var (coin, cash, _, _) = State();

        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(2, KingdomPack, ECostType.Cash));

        Assert.Equal((coin + 2500, cash - 25), (State().Coin, State().Cash));
    }

    // The season ended or withdrawn after the sign-in: its offer is no longer sold, and nothing is taken.
    [Theory]
    [InlineData(true, EErrorCode.SHOP_EXPIRED_KINGDOM_SEASON_OVER)]
    [InlineData(false, EErrorCode.SHOP_NOT_EXIST_KINGDOM_SEASON)]
    public async Task TheKingdomOffer_AfterItsSeasonEndsOrGoes_IsRefused_ChangingNothing(bool ended, EErrorCode expected)
    {
        if (ended)
            Kingdom.EndSeasonNow();
        else
            Kingdom.Season = null;
        var before = State();

        Assert.Equal(expected, await CheckAsync(2, KingdomPack, ECostType.Cash));
        Assert.Equal(expected, await BuyAsync(2, KingdomPack, ECostType.Cash));

        Assert.Equal(before, State());
    }
}
