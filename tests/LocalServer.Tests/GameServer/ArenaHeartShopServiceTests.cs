/*
 * Drives heart purchases through a signed-in peer and checks both the replies and what is left in
 * the account store. The inherited fixture supplies the service, store, peer and clock, and
 * Configure turns on the sample data that the starting balances and hearts come from. CheckAsync
 * and BuyAsync hand back just the reply's error code, so a test takes State before and after a
 * request to see what moved. Tests set m_Clock forward to reach a later sign-in or the next day's
 * limit.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Arena hearts sold on the sample's arena-heart popup tab (one heart for 200 coins, three a day; three hearts for 10
/// gold bars, one a day) over the sample arena (three of five hearts): a purchase takes the row's price, adds its
/// hearts on top of the arena's and counts the day's purchases in the account database, telling money, hearts and the
/// day's count before the reply; a refusal changes nothing.
/// </summary>
public sealed class ArenaHeartShopServiceTests() : SignedInServerTest("golf-arena-hearts")
{
    private const int HeartTab = 22;
    private const int OneHeart = 6301;
    private const int ThreeHearts = 6302;

    protected override void Configure(AccountService service)
    {
        // Both samples are needed: the account gives the coins and gold bars that prices are taken
        // from, and the arena gives the three hearts that the counts below start at.
        service.SampleAccount = true;
        service.SampleArena = true;
    }

    protected override async Task AwaitSignInPushAsync() => await m_Peer.NextAsync<GS2CProtocolData.CNotifyArenaProfileInfo>(GS2CProtocol.NotifyArenaProfileInfo);

    /// <summary>
    /// Hearts is the arena service's count for the present moment and Stored the number in the
    /// arena row, so a purchase that changed just one of them would show. Bought adds up purchases
    /// of the two heart products, not hearts: one of each gives 2, though four hearts came in.
    /// </summary>
    private (long Coin, long Cash, int Hearts, int Stored, int Bought) State()
    {
        var inventory = m_Service.Wallet.InventoryOf(m_PID);
        int bought = m_Service.Shop.OffersOf(m_PID).Where(o => o.ProductID is OneHeart or ThreeHearts).Sum(o => o.PurchaseCnt);
        return (inventory.Coin, inventory.Cash, m_Service.Arena!.HeartsNowOf(m_PID), m_Store.Arena.ArenaOf(m_PID)!.HeartCount, bought);
    }

    /// <summary>
    /// Asks whether the purchase would be allowed; the tests expect the same code here as from
    /// BuyAsync for the same refused request.
    /// </summary>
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
    public void SignIn_TellsTheHeartProducts_WithNothingBoughtToday()
    {
        // A notice without a list counts as an empty one, and other limited products are left out,
        // so the checks below look at the heart rows alone.
        var told = m_Peer.All<GS2CProtocolData.CNotifyLimitedProductOfferInfos>(GS2CProtocol.NotifyLimitedProductOfferInfos)
            .SelectMany(n => n.LimitedProductOfferInfos ?? []).Where(i => i.ProductID is OneHeart or ThreeHearts).ToList();
        // Sorting makes the order of arrival irrelevant, while a product told twice or left out
        // still fails.
        Assert.Equal([OneHeart, ThreeHearts], told.Select(i => i.ProductID).Order());
        // The day's count is renewed at the next midnight, not 24 hours after sign-in.
        Assert.All(told, i => Assert.Equal((0, Noon.Date.AddDays(1)), (i.PurchaseCnt, i.NextRenewalTime)));
    }

    [Fact]
    public async Task Bought_TakesThePrice_AddsTheHearts_TellsThemBeforeTheReply_AndKeepsThemOverARestart()
    {
        var (coin, cash, _, _, _) = State();
        Assert.Equal(EErrorCode.SUCCESS, await CheckAsync(HeartTab, OneHeart, ECostType.Coin));
        // Marks where the purchase's own messages begin, so that notices of the same kinds from
        // sign-in cannot satisfy the order check.
        int before = m_Peer.Received.Count;
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(HeartTab, OneHeart, ECostType.Coin));
        var after = m_Peer.Received.Skip(before).ToList();
        int ack = after.IndexOf(GS2CProtocol.PurchaseProductAck);
        // IndexOf gives -1 for an id that never came, which is below the range's 0, so a missing
        // notice fails just as one after the reply does.
        Assert.All(new[] { GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyArenaHeartInfo, GS2CProtocol.NotifyLimitedProductOfferInfos },
            id => Assert.InRange(after.IndexOf(id), 0, ack - 1));
        // Four of five: the next heart still comes at the half hour already running.
        Assert.Equal((coin - 200, cash, 4, 4, 1), State());
        var hearts = m_Peer.All<GS2CProtocolData.CNotifyArenaHeartInfo>(GS2CProtocol.NotifyArenaHeartInfo).Last().ArenaHeartInfo!;
        Assert.Equal((4, Noon.AddMinutes(30)), (hearts.Count, hearts.RefillTime));
        // Single holds the last notice to one row: it tells the bought product, not the whole list
        // of offers.
        var count = m_Peer.All<GS2CProtocolData.CNotifyLimitedProductOfferInfos>(GS2CProtocol.NotifyLimitedProductOfferInfos).Last().LimitedProductOfferInfos!.Single();
        Assert.Equal((OneHeart, 1), (count.ProductID, count.PurchaseCnt));

        // Three more in gold bars: five of five is full, and hearts bought beyond it stay.
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(HeartTab, ThreeHearts, ECostType.Cash));
        // 4 + 3 = 7 hearts, past the refill limit of five, and the second product's purchase makes
        // the count 2.
        Assert.Equal((coin - 200, cash - 10, 7, 7, 2), State());

        await StopAsync();
        // Two hours is time for several half-hour refills, yet the count must stay at 7 because it
        // is already over five; the day is the same, so the purchase count stays 2 as well.
        m_Clock.Now = Noon.AddHours(2);
        await StartAsync(m_PID);
        Assert.Equal(7, m_Peer.All<GS2CProtocolData.CNotifyArenaHeartInfo>(GS2CProtocol.NotifyArenaHeartInfo).Single().ArenaHeartInfo!.Count);
        Assert.Equal((coin - 200, cash - 10, 7, 7, 2), State());
    }

    // tab | product | cost | coins and gold bars left before (-1: the sample's) | code
    [Theory]
    [InlineData(HeartTab, 9999, ECostType.Coin, -1, EErrorCode.INVALID)]
    [InlineData(HeartTab, 6201, ECostType.Coin, -1, EErrorCode.INVALID)]
    [InlineData(19, OneHeart, ECostType.Coin, -1, EErrorCode.INVALID)]
    [InlineData(2, OneHeart, ECostType.Coin, -1, EErrorCode.INVALID)]
    [InlineData(77, OneHeart, ECostType.Coin, -1, EErrorCode.SHOP_NOT_EXIST_SHOP_TAB)]
    [InlineData(HeartTab, OneHeart, ECostType.Cash, -1, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD)]
    [InlineData(HeartTab, ThreeHearts, ECostType.Credit, -1, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD)]
    [InlineData(HeartTab, ThreeHearts, ECostType.IAP, -1, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD)]
    [InlineData(HeartTab, OneHeart, ECostType.Coin, 199, EErrorCode.NOT_ENOUGH_COIN)]
    [InlineData(HeartTab, ThreeHearts, ECostType.Cash, 9, EErrorCode.NOT_ENOUGH_CASH)]
    public async Task Refused_ChangesNothing(int tab, int product, ECostType cost, long left, EErrorCode expected)
    {
        // Leaves the sample's balance for -1; 199 and 9 are each one short of the price, 200 coins
        // or 10 gold bars.
        if (left >= 0)
        {
            var inventory = m_Service.Wallet.InventoryOf(m_PID);
            (inventory.Coin, inventory.Cash) = (left, left);
            m_Store.Wallets.StoreInventory(m_PID, inventory);
        }
        // Taken after the balance is lowered, so the comparison at the end sees just what the two
        // requests did.
        var before = State();
        Assert.Equal(expected, await CheckAsync(tab, product, cost));
        Assert.Equal(expected, await BuyAsync(tab, product, cost));
        Assert.Equal(before, State());
    }

    [Fact]
    public async Task TheDaysLimit_RefusesMore_UntilMidnightRenewsIt()
    {
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(HeartTab, ThreeHearts, ECostType.Cash));
        var before = State();
        Assert.Equal(EErrorCode.SHOP_EXCEED_PURCHASE_CNT, await CheckAsync(HeartTab, ThreeHearts, ECostType.Cash));
        Assert.Equal(EErrorCode.SHOP_EXCEED_PURCHASE_CNT, await BuyAsync(HeartTab, ThreeHearts, ECostType.Cash));
        Assert.Equal(before, State());

        // One minute past midnight, the product that was refused above can be bought again.
        m_Clock.Now = Noon.Date.AddDays(1).AddMinutes(1);
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(HeartTab, ThreeHearts, ECostType.Cash));
        // The new day counts from zero, so this is 1 and not 2.
        Assert.Equal(1, m_Service.Shop.OffersOf(m_PID).Single(o => o.ProductID == ThreeHearts).PurchaseCnt);
        // 3 + 3 + 3 = 9: after the first purchase there were six hearts, over the limit of five,
        // so the hours until midnight added none.
        Assert.Equal(9, m_Service.Arena!.HeartsNowOf(m_PID));
    }
}
