/*
 * Buys the arena's offers and flag packages over a signed-in connection and compares three things:
 * the acknowledgement's code, the notices sent before it and the wallet the server holds.
 * CheckAsync asks whether a purchase would be allowed and BuyAsync makes it; the two are expected
 * to refuse with the same code. Purchases are counted per product and season, and LastTold reads
 * the newest count the client was given. The clock stays at Noon, inside the first season, unless
 * a test moves it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Arena;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The arena's offers and flag packages over the sample tables: told with the season's purchases after sign-in, sold
/// at the row's price while the season runs and up to the season's stock, the money or flags and the new count told
/// before the acknowledgement, refusals changing nothing, the counts kept over a restart and started again by a new
/// season.
/// </summary>
public sealed class ArenaShopServiceTests() : SignedInServerTest("golf-arena-shop")
{
    /// <summary>
    /// The tab and product IDs belong to the sample tables' rows, and every request here names this
    /// tab. The sign-in test also expects the four products in this order.
    /// </summary>
    private const int Tab = 2;
    private const int ArenaChest = 7501;
    private const int FlagCoins = 7601;
    private const int FlagChest = 7602;
    private const int FlagGoldChest = 7603;

    protected override void Configure(AccountService service)
    {
        service.SampleAccount = true;
        service.SampleArena = true;
    }

    protected override async Task AwaitSignInPushAsync() => await m_Peer.NextAsync<GS2CProtocolData.CNotifyArenaProfileInfo>(GS2CProtocol.NotifyArenaProfileInfo);

    private ArenaService Arena => m_Service.Arena!;

    private long Flags => m_Service.Wallet.InventoryOf(m_PID).Flag;

    /// <summary>
    /// Adds to the flags already held, so tests read the balance after this call and compare
    /// differences rather than fixed totals.
    /// </summary>
    private void GiveFlags(long flags)
    {
        var inventory = m_Service.Wallet.InventoryOf(m_PID);
        m_Store.Wallets.AddFlags(m_PID, flags, (inventory.Credit, inventory.Flag));
    }

    /// <summary>
    /// Only asks: the flag package test reads its balance before this call and finds a single price
    /// gone after the purchase, so the check itself takes nothing.
    /// </summary>
    private async Task<EErrorCode> CheckAsync(int productID, ECostType cost)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = Tab, ProductID = productID, CostType = cost });
        return (await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck)).ErrorCode;
    }

    private async Task<EErrorCode> BuyAsync(int productID, ECostType cost)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = Tab, ProductID = productID, CostType = cost });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
    }

    /// <summary>
    /// Looks through the rows of all notices so far and takes the newest for the product, so it
    /// works whether a notice lists one row or several. It throws if the product was never told.
    /// </summary>
    private CArenaOfferInfo LastTold(int productID) =>
        m_Peer.All<GS2CProtocolData.CNotifyArenaOfferInfos>(GS2CProtocol.NotifyArenaOfferInfos).SelectMany(n => n.ArenaOfferInfos!).Last(o => o.ProductID == productID);

    [Fact]
    public void SignIn_ToldEveryArenaRow_WithNoPurchases_OfTheSeason()
    {
        var told = m_Peer.All<GS2CProtocolData.CNotifyArenaOfferInfos>(GS2CProtocol.NotifyArenaOfferInfos).Single().ArenaOfferInfos!;

        Assert.Equal([(ArenaChest, 0, 1), (FlagCoins, 0, 1), (FlagChest, 0, 1), (FlagGoldChest, 0, 1)], told.Select(o => (o.ProductID, o.PurchaseCnt, o.SeasonNum)));
    }

    /// <summary>
    /// The package costs 30 flags and gives 2000 coins. The flags are told first, then the new
    /// count, then the acknowledgement, so the client has both values when the reply arrives.
    /// </summary>
    [Fact]
    public async Task FlagPackage_PaidInFlags_FlagsThenTheNewCountToldBeforeTheReply_KeptOverARestart()
    {
        GiveFlags(100);
        long before = Flags;

        Assert.Equal(EErrorCode.SUCCESS, await CheckAsync(FlagCoins, ECostType.Flag));
        // Read just before the purchase, so that the 2000 coins are measured from here.
        long coins = m_Service.Wallet.InventoryOf(m_PID).Coin;
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(FlagCoins, ECostType.Flag));

        var ids = m_Peer.Received.ToList();
        int ack = ids.LastIndexOf(GS2CProtocol.PurchaseProductAck);
        int flags = ids.LastIndexOf(GS2CProtocol.NotifyFlagInfo), offers = ids.LastIndexOf(GS2CProtocol.NotifyArenaOfferInfos);
        Assert.True(flags < offers && offers < ack);
        Assert.Equal(before - 30, m_Peer.All<GS2CProtocolData.CNotifyFlagInfo>(GS2CProtocol.NotifyFlagInfo).Last().Flag);
        Assert.Equal((before - 30, coins + 2000), (Flags, m_Service.Wallet.InventoryOf(m_PID).Coin));
        Assert.Equal(1, LastTold(FlagCoins).PurchaseCnt);

        await StopAsync();
        await StartAsync(m_PID);
        // After the restart the count comes from the new sign-in's notice, which is built from
        // what was stored.
        Assert.Equal(1, LastTold(FlagCoins).PurchaseCnt);
        Assert.Equal(before - 30, Flags);
    }

    /// <summary>
    /// The first text in each row picks the setup in the test below. The first two need none beyond
    /// the flags given: the chest costs more than the player then holds, and the coins are not sold
    /// for gold bars. Renaming one of the other three here alone would run it without its setup.
    /// </summary>
    public static TheoryData<string, int, ECostType, EErrorCode> Refusals => new()
    {
        { "too few flags", FlagChest, ECostType.Flag, EErrorCode.NOT_ENOUGH_FLAG },
        { "a cost type the row has not", FlagCoins, ECostType.Cash, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
        { "after the season's end", FlagCoins, ECostType.Flag, EErrorCode.SHOP_EXPIRED_ARENA_SEASON_OVER },
        { "the season ended by its state", FlagCoins, ECostType.Flag, EErrorCode.SHOP_EXPIRED_ARENA_SEASON_OVER },
        { "at the season's stock", FlagCoins, ECostType.Flag, EErrorCode.SHOP_EXCEED_PURCHASE_CNT },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Purchase_Refused_NothingChanges(string why, int productID, ECostType cost, EErrorCode code)
    {
        GiveFlags(200);
        if (why == "at the season's stock")
        {
            // Five purchases are the season's stock. They take 150 of the 200 flags given, which
            // leaves at least 50 against a price of 30, so the sixth is refused for the stock and
            // not for want of flags.
            for (int i = 0; i < 5; i++)
                Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(FlagCoins, ECostType.Flag));
        }
        else if (why == "after the season's end")
        {
            // One minute past the season's end by the clock alone; the next case ends the season
            // by its state while the clock is still inside it.
            m_Clock.Now = Noon.AddDays(6).AddMinutes(1);
        }
        else if (why == "the season ended by its state")
        {
            Arena.SetSeasonState(ERankingSeasonState.End);
        }
        // Both values are read after the setup, so the five purchases of the stock case do not
        // count as changes.
        long flags = Flags;
        int told = m_Peer.All<GS2CProtocolData.CNotifyArenaOfferInfos>(GS2CProtocol.NotifyArenaOfferInfos).Count();

        Assert.Equal(code, await CheckAsync(productID, cost));
        Assert.Equal(code, await BuyAsync(productID, cost));
        Assert.Equal(flags, Flags);
        // A refusal sends no offers notice either, so the number received stays the same through
        // the check and the purchase.
        Assert.Equal(told, m_Peer.All<GS2CProtocolData.CNotifyArenaOfferInfos>(GS2CProtocol.NotifyArenaOfferInfos).Count());
    }

    [Fact]
    public async Task ArenaOffer_PaidInGoldBars_MoneyToldAndCounted_ANewSeasonStartsTheCountAgain()
    {
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(ArenaChest, ECostType.Cash));
        var ids = m_Peer.Received.ToList();
        Assert.True(ids.LastIndexOf(GS2CProtocol.NotifyMoneyInfo) < ids.LastIndexOf(GS2CProtocol.PurchaseProductAck));
        // The chest's draw may hold gold bars of its own: the wallet told is the one stored.
        Assert.Equal(m_Service.Wallet.InventoryOf(m_PID).Cash, m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Last().Cash);
        Assert.Equal((1, 1), (LastTold(ArenaChest).PurchaseCnt, LastTold(ArenaChest).SeasonNum));

        // The next season's first purchase is its first: the stock counts again from none.
        Arena.Season = new ArenaSeason(2, Noon, Noon.AddDays(7));
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(ArenaChest, ECostType.Cash));
        // Season 2 with a count of 1: had the first season's purchase been carried over, the
        // notice would say 2.
        Assert.Equal((1, 2), (LastTold(ArenaChest).PurchaseCnt, LastTold(ArenaChest).SeasonNum));
    }
}
