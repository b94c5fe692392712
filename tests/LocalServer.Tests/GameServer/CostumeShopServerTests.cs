/*
 * Drives the costume shop through a real connection: drawing the daily list, paying for a new one,
 * buying a slot, claiming the completion reward and subscribing to emotes. Each test sends
 * requests as a client would, reads the reply's error code, then looks into the store to see what
 * was really written. Time is a clock the tests move by hand, so expiry is reached by setting a
 * date instead of waiting. The order of pushed notices is checked from the peer's log of received
 * message IDs. Refused requests are followed by checks that money and offers stayed as they were.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The costume daily deal and emote subscriptions on the server clock. Sample rows: slots 1 and 3 offer men's
/// costumes, 2 and 4 women's; pieces of rarity 1 cost 100 coins each, rarity 2 200; a paid new list 20 gold bars; tab 40 sells
/// daily-deal slots and tab 41 subscriptions; subscription 1 is the men's unlimited one (300 gold bars, 30 days),
/// 3 the men's single one (100 gold bars, 7 days); 1107 is a men's subscribable emote, 1207 a women's.
/// </summary>
public sealed class CostumeShopServerTests : IAsyncLifetime
{
    private const int DealTab = 40;
    private const int SubscribeTab = 41;
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-costume-shop-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.Clock = m_Clock;
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        // Character 1 is seeded with an empty costume list, so piece counts found after a purchase
        // come from that purchase alone.
        m_Store.Wardrobe.SeedCharacters(m_PID, [new StoredCharacter(1, 0, true, true)], []);
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_PID);
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Reads the store on each access, so a value taken after a request reflects what that request
    /// wrote.
    /// </summary>
    private (long Coin, long Cash) Wallet => m_Store.Wallets.WalletOf(m_PID, StarterAccount.START_COIN, StarterAccount.START_CASH);

    private async Task<EErrorCode> RefreshAsync(bool paid)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRefreshCostumeDailyDealReq { IsPaidChange = paid });
        return (await m_Peer.NextAsync<GS2CProtocolData.CRefreshCostumeDailyDealAck>(GS2CProtocol.RefreshCostumeDailyDealAck)).ErrorCode;
    }

    /// <summary>
    /// Sends the check and then the purchase, even when the check was refused, and requires the
    /// same answer to both. The value travels in the UnlockStageID field, which for a single
    /// subscription carries the chosen emote, such as 1107; other purchases leave it 0.
    /// </summary>
    private async Task<EErrorCode> BuyAsync(int tab, int product, ECostType cost, int value = 0)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = tab, ProductID = product, CostType = cost, UnlockStageID = value });
        var check = (await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck)).ErrorCode;
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = tab, ProductID = product, CostType = cost, UnlockStageID = value });
        var bought = (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
        // The purchase is checked by the same rules as its check, so a crafted purchase without one fares no better.
        Assert.Equal(check, bought);
        return bought;
    }

    /// <summary>
    /// Lists the received IDs that are among those asked for, from the first occurrence of the
    /// start ID onward, keeping order and repeats. Because it starts at the first occurrence, an
    /// earlier refused purchase is still in the result, so callers compare only the tail.
    /// </summary>
    private List<EProtocolID> After(EProtocolID start, params EProtocolID[] ids) =>
        [.. m_Peer.Received.SkipWhile(id => id != start).Where(ids.Contains)];

    [Fact]
    public async Task FreeList_DealsASlotPerRowOfItsGender_IsRefusedBeforeTheReset_AndComesAgainAfterIt()
    {
        Assert.Equal(EErrorCode.SUCCESS, await RefreshAsync(false));
        var deal = m_Store.CostumeShop.CostumeDailyDealOf(m_PID)!;
        // The list runs until the next UTC midnight, not for 24 hours: drawn at noon on the 30th,
        // it ends at 00:00 on the 31st.
        Assert.Equal(Noon.Date.AddDays(1), deal.Expiration);
        Assert.Equal([1, 2, 3, 4], deal.Offers.Select(o => o.Slot));
        int[] men = [1101, 1102, 1103, 1104, 1105], women = [1201, 1202, 1203, 1206];
        // Slot parity picks the pool: slots 1 and 3 must hold a men's costume, 2 and 4 a women's.
        // The draw itself is not fixed, so membership is checked rather than exact IDs.
        Assert.All(deal.Offers, o => Assert.Contains(o.CostumeID, o.Slot % 2 == 1 ? men : women));
        // Four distinct IDs in four slots means no costume is offered twice in one list.
        Assert.Equal(4, deal.Offers.Select(o => o.CostumeID).Distinct().Count());
        Assert.All(deal.Offers, o => Assert.Equal(3, o.Piece));
        // Taken before the next refresh adds further messages. Both notices must come ahead of the
        // ack, so a client has the new list when the reply arrives.
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyCostumeDailyDealManagingInfo or GS2CProtocol.NotifyCostumeDailyDealInfos or GS2CProtocol.RefreshCostumeDailyDealAck).ToList();
        Assert.Equal([GS2CProtocol.NotifyCostumeDailyDealManagingInfo, GS2CProtocol.NotifyCostumeDailyDealInfos, GS2CProtocol.RefreshCostumeDailyDealAck], order);

        Assert.Equal(EErrorCode.SHOP_COSTUME_DAILY_DEAL_HAS_NOT_EXPIRED, await RefreshAsync(false));
        // The clock is set to the very instant of expiry, which already counts as expired. The new
        // list then ends one midnight later.
        m_Clock.Now = Noon.Date.AddDays(1);
        Assert.Equal(EErrorCode.SUCCESS, await RefreshAsync(false));
        Assert.Equal(Noon.Date.AddDays(2), m_Store.CostumeShop.CostumeDailyDealOf(m_PID)!.Expiration);
    }

    [Fact]
    public async Task PaidList_PaysTheListPriceOnceAPeriod_AndWithTooLittleCashChangesNothing()
    {
        await RefreshAsync(false);
        // StoreSponsor serves here as a way to set the wallet: the current sponsor is written back
        // as it is, together with the new balances. 19 gold bars is one short of the price.
        m_Store.Sponsors.StoreSponsor(m_PID, m_Store.Sponsors.SponsorOf(m_PID), (StarterAccount.START_COIN, 19));
        var before = m_Store.CostumeShop.CostumeDailyDealOf(m_PID)!;
        Assert.Equal(EErrorCode.NOT_ENOUGH_CASH, await RefreshAsync(true));
        Assert.Equal(before.Offers, m_Store.CostumeShop.CostumeDailyDealOf(m_PID)!.Offers);

        // 50 gold bars less the price of 20 leaves the 30 asserted below.
        m_Store.Sponsors.StoreSponsor(m_PID, m_Store.Sponsors.SponsorOf(m_PID), (StarterAccount.START_COIN, 50));
        Assert.Equal(EErrorCode.SUCCESS, await RefreshAsync(true));
        Assert.Equal(30, Wallet.Cash);
        Assert.Equal(1, m_Store.CostumeShop.CostumeDailyDealOf(m_PID)!.PaidChangeCnt);
        // The remaining 30 would cover another 20, so this refusal comes from the period's limit
        // and not from the wallet.
        Assert.Equal(EErrorCode.SHOP_EXCEED_PAID_CHANGE_COSTUME_DAILY_DEAL, await RefreshAsync(true));
        Assert.Equal(30, Wallet.Cash);
    }

    [Fact]
    public async Task SlotPurchase_PaysTheRaritysPricePerPiece_AddsThePieces_AndASecondPurchaseIsRefused()
    {
        await RefreshAsync(false);
        var offer = m_Store.CostumeShop.CostumeDailyDealOf(m_PID)!.Offers[0];
        // Derived from the costume actually drawn: 1104 and 1105 are the rarity 2 ones, so three
        // pieces cost 600, and three of any other cost 300.
        int price = (offer.CostumeID is 1104 or 1105 ? 200 : 100) * offer.Piece;

        // Costume slots are not sold for gold bars, and the unchanged coins show that the attempt
        // cost nothing.
        Assert.Equal(EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD, await BuyAsync(DealTab, 1, ECostType.Cash));
        Assert.Equal(StarterAccount.START_COIN, Wallet.Coin);
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(DealTab, 1, ECostType.Coin));
        Assert.Equal(StarterAccount.START_COIN - price, Wallet.Coin);
        Assert.Equal(3, m_Store.Wardrobe.CostumesOf(m_PID).Single(c => c.ID == offer.CostumeID).PieceAmount);
        Assert.True(m_Store.CostumeShop.CostumeDailyDealOf(m_PID)!.Offers[0].Purchased);
        // The refused gold bar attempt left a purchase ack of its own in the log, ahead of these
        // messages. Taking the last four skips it and leaves the successful purchase: costume,
        // deal and money notices, then the reply.
        Assert.Equal([GS2CProtocol.NotifyCostumeInfos, GS2CProtocol.NotifyCostumeDailyDealInfos, GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.PurchaseProductAck],
            After(GS2CProtocol.CheckPurchaseProductAck, GS2CProtocol.NotifyCostumeInfos, GS2CProtocol.NotifyCostumeDailyDealInfos, GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.PurchaseProductAck)[^4..]);

        Assert.Equal(EErrorCode.SHOP_ALREADY_PURCHASED_COSTUME_DAILY_DEAL, await BuyAsync(DealTab, 1, ECostType.Coin));
        Assert.Equal(EErrorCode.SHOP_NOT_EXIST_COSTUME_DAILY_DEAL_IN_SLOT, await BuyAsync(DealTab, 9, ECostType.Coin));
        m_Clock.Now = Noon.Date.AddDays(1);
        // Slot 2 was not bought, so the refusal can only come from the list's expiry, and the
        // final balance shows that a single price was paid in all.
        Assert.Equal(EErrorCode.SHOP_EXPIRED_COSTUME_DAILY_DEAL, await BuyAsync(DealTab, 2, ECostType.Coin));
        Assert.Equal(StarterAccount.START_COIN - price, Wallet.Coin);
    }

    [Fact]
    public async Task CompletionReward_OnlyWithEveryOfferableCostumeOwned_AndOnce()
    {
        await RefreshAsync(false);
        await m_Peer.SendAsync(new C2GSProtocolData.CCollectedCostumeRewardReq());
        Assert.Equal(EErrorCode.SHOP_NOT_COLLECTED_COSTUME_REWARD, (await m_Peer.NextAsync<GS2CProtocolData.CCollectedCostumeRewardAck>(GS2CProtocol.CollectedCostumeRewardAck)).ErrorCode);

        // These nine are the men's and women's pools the daily list draws from; the subscribable
        // emotes 1107 and 1207 are not among them, so they are not needed for the reward.
        m_Store.Wardrobe.StoreWardrobe(m_PID, [], [.. new[] { 1101, 1102, 1103, 1104, 1105, 1201, 1202, 1203, 1206 }.Select(id => new StoredCostume(id, 1, 5, true))]);
        await m_Peer.SendAsync(new C2GSProtocolData.CCollectedCostumeRewardReq());
        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CCollectedCostumeRewardAck>(GS2CProtocol.CollectedCostumeRewardAck)).ErrorCode);
        // The last notice is taken because the refresh at the start sent an earlier one, from
        // before the reward was collected.
        var managing = m_Peer.All<GS2CProtocolData.CNotifyCostumeDailyDealManagingInfo>(GS2CProtocol.NotifyCostumeDailyDealManagingInfo)[^1];
        Assert.Equal(1, managing.CostumeDailyDealManagingInfo!.CollectedReward);
        await m_Peer.SendAsync(new C2GSProtocolData.CCollectedCostumeRewardReq());
        Assert.Equal(EErrorCode.SHOP_EXCEED_COLLECTED_COSTUME_REWARD, (await m_Peer.NextAsync<GS2CProtocolData.CCollectedCostumeRewardAck>(GS2CProtocol.CollectedCostumeRewardAck)).ErrorCode);
    }

    [Fact]
    public async Task SingleSubscription_MakesItsEmoteWearable_IsPushedFirst_CannotBeBoughtTwice_AndGoesWhenItEnds()
    {
        m_Store.Sponsors.StoreSponsor(m_PID, m_Store.Sponsors.SponsorOf(m_PID), (StarterAccount.START_COIN, 500));
        // Tried before any subscription, to show that the emote cannot be worn without one.
        await m_Peer.SendAsync(new C2GSProtocolData.CChangeCostumeReq { CostumeID = 1107 });
        Assert.Equal(EErrorCode.EQUIP_NOT_EXIST_COSTUME, (await m_Peer.NextAsync<GS2CProtocolData.CChangeCostumeAck>(GS2CProtocol.ChangeCostumeAck)).ErrorCode);

        // The subscription is a men's one, so the women's emote is refused. The 400 asserted after
        // the next purchase shows that only that purchase was charged.
        Assert.Equal(EErrorCode.SHOP_CAN_NOT_BUY_COSTUME, await BuyAsync(SubscribeTab, 3, ECostType.Cash, 1207));
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(SubscribeTab, 3, ECostType.Cash, 1107));
        Assert.Equal(400, Wallet.Cash);
        Assert.Equal([GS2CProtocol.NotifyCostumeSubscribeInfos, GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.PurchaseProductAck],
            After(GS2CProtocol.CheckPurchaseProductAck, GS2CProtocol.NotifyCostumeSubscribeInfos, GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.PurchaseProductAck)[^3..]);
        Assert.Equal([new StoredCostumeSubscription(3, 1107, Noon.AddDays(7))], m_Store.CostumeShop.CostumeSubscriptionsOf(m_PID));
        Assert.Equal(EErrorCode.SHOP_CAN_NOT_BUY_COSTUME, await BuyAsync(SubscribeTab, 3, ECostType.Cash, 1107));

        await m_Peer.SendAsync(new C2GSProtocolData.CChangeCostumeReq { CostumeID = 1107 });
        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CChangeCostumeAck>(GS2CProtocol.ChangeCostumeAck)).ErrorCode);
        // The worn emote has a wardrobe entry but stays locked: the subscription makes it usable
        // without turning it into an owned costume.
        Assert.False(m_Store.Wardrobe.CostumesOf(m_PID).Single(c => c.ID == 1107).IsUnlocked);

        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(SubscribeTab, 1, ECostType.Cash));
        // After paying 300 only 100 gold bars are left, yet the answer is not a lack of cash, so
        // the running subscription is looked at before the wallet.
        Assert.Equal(EErrorCode.SHOP_CAN_NOT_BUY_COSTUME, await BuyAsync(SubscribeTab, 1, ECostType.Cash));
        // Eight days on, the 7-day subscription is over while the 30-day one still runs.
        m_Clock.Now = Noon.AddDays(8);
        Assert.True(m_Service.CostumeShop.EndCostumeSubscriptions(m_PID));
        var left = m_Peer.All<GS2CProtocolData.CNotifyCostumeSubscribeInfos>(GS2CProtocol.NotifyCostumeSubscribeInfos);
        // The push may not have arrived yet, so the peer syncs until the latest notice lists one
        // subscription. Before the end the latest one listed two, so a count of one there must
        // come from the push made by the expiry.
        while (left.Count == 0 || left[^1].CostumeSubscribeInfos!.Count != 1)
        {
            await m_Peer.SyncAsync();
            left = m_Peer.All<GS2CProtocolData.CNotifyCostumeSubscribeInfos>(GS2CProtocol.NotifyCostumeSubscribeInfos);
        }
        Assert.Equal(1, left[^1].CostumeSubscribeInfos!.Single().SubscribeID);
    }

    private sealed class MovableClock(DateTime now) : TimeProvider
    {
        public DateTime Now { get; set; } = now;

        /// <summary>
        /// The kind of Now decides the offset: a UTC value gives offset zero, whereas an
        /// unspecified one would be read as local time. Dates derived from Noon keep its UTC kind.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(Now);
    }
}
