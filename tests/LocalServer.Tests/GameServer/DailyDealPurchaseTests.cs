/*
 * Tests buying club cards from the daily deals, where the product ID of a request is a slot
 * number. Setup logs a sample account in and then overwrites its deals with two known ones, so
 * that prices, counts and refusals can be predicted. The request tests ask for a check and then
 * for the purchase, and compare coins, cards, deal counts and pushed notices with the state
 * before. The last test skips the connection and writes through the store directly, to show that a
 * failing deals write also undoes the wallet and the clubs saved along with it.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// A daily deal bought on the deal tab, the slot number as the product: the refusals (no deal, a slot not opened,
/// the day's count reached, the deals run out, another cost type), each changing nothing, and the grant at the
/// server's price for the slot's count with the clubs and deals notices before the reply.
/// </summary>
public sealed class DailyDealPurchaseTests : IAsyncLifetime
{
    private const int DealTab = 1;
    private const int NormalClub = 101;
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-deal-buy-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync() => m_PID = await StartAsync();

    /// <summary>
    /// Starts the server, attaches the services and logs a player in, creating a new account when
    /// pid is 0. The result is the PID that was used.
    /// </summary>
    private async Task<long> StartAsync(long pid = 0)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Clock = m_Clock;
            m_Service = service;
        });
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        // The login pushes the player's deals. Waiting for that notice makes sure the known deals
        // are stored after the login's own and replace them.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyDailyDealInfos>(GS2CProtocol.NotifyDailyDealInfos);
        // Known deals: slot 1 a normal club, slot 3 one the sample's trophies have not opened.
        m_Store.Shop.StoreDailyDeals(pid, new StoredDailyDeals(Noon.Date.AddDays(1), 0, [(1, NormalClub, 0), (3, 103, 0)]));
        return pid;
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    private StoredInventory Inventory => m_Service.Wallet.InventoryOf(m_PID);

    /// <summary>
    /// A club the player does not hold counts as zero cards, so the tests can compare counts
    /// without caring whether it is there yet.
    /// </summary>
    private int Cards(int club) => Inventory.Clubs.Find(c => c.ID == club)?.CardAmount ?? 0;

    /// <summary>
    /// Asks whether a purchase would be allowed, without making it; the refusal tests expect the
    /// same code here as from BuyAsync.
    /// </summary>
    private async Task<EErrorCode> CheckAsync(int slot, ECostType costType = ECostType.Coin)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = DealTab, ProductID = slot, CostType = costType });
        return (await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck)).ErrorCode;
    }

    private async Task<EErrorCode> BuyAsync(int slot, ECostType costType = ECostType.Coin)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = DealTab, ProductID = slot, CostType = costType });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode;
    }

    [Fact]
    public async Task Buy_ThreeTimes_AtTheServersRisingPrice_NoticesBeforeEachReply_ThenTheDaysCount7011()
    {
        long coins = Inventory.Coin;
        int cards = Cards(NormalClub);
        // The price rises with each purchase of the slot, 600 coins in all, and the length of the
        // list is also the number of purchases the day allows.
        int[] prices = [100, 200, 300];
        for (int i = 0; i < prices.Length; i++)
        {
            Assert.Equal(EErrorCode.SUCCESS, await CheckAsync(1));
            Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(1));
            coins -= prices[i];
            Assert.Equal(coins, Inventory.Coin);
            Assert.Equal(cards + i + 1, Cards(NormalClub));
            var notice = m_Peer.All<GS2CProtocolData.CNotifyDailyDealInfos>(GS2CProtocol.NotifyDailyDealInfos)[^1];
            // Only slot 1 is in the notice although two deals are stored: slot 3 is not opened, so
            // it is left out.
            var deal = Assert.Single(notice.DailyDealInfos!);
            Assert.Equal((1, (short)(i + 1)), (deal.Slot, deal.PurchaseCnt));
            // The next price, absent once the day's count is reached.
            Assert.Equal(i + 1 < prices.Length ? prices[i + 1] : null, deal.NextPurchaseCost);
        }
        // Each purchase adds three messages, so three purchases make the last nine. Anything the
        // login pushed earlier lies before them and is cut off.
        EProtocolID[] watched = [GS2CProtocol.NotifyClubInfos, GS2CProtocol.NotifyDailyDealInfos, GS2CProtocol.PurchaseProductAck];
        var order = m_Peer.Received.Where(watched.Contains).ToList();
        Assert.Equal([.. Enumerable.Repeat(watched, 3).SelectMany(static w => w)], order[^9..]);

        // The fourth attempt meets the day's limit at the check and at the purchase, and neither
        // coins nor cards move.
        Assert.Equal(EErrorCode.SHOP_EXCEED_DAILY_DEAL_PURCHASE_CNT, await CheckAsync(1));
        Assert.Equal(EErrorCode.SHOP_EXCEED_DAILY_DEAL_PURCHASE_CNT, await BuyAsync(1));
        Assert.Equal(coins, Inventory.Coin);
        Assert.Equal(cards + 3, Cards(NormalClub));
    }

    /// <summary>
    /// Each row breaks a different rule: slot 5 is not among the stored deals, slot 3 is stored but
    /// not opened, slot 1 is asked for after its expiry, and slot 1 is offered gold bars instead of
    /// coins.
    /// </summary>
    [Theory]
    [InlineData(5, ECostType.Coin, false, EErrorCode.SHOP_NOT_EXIST_DAILY_DEAL_IN_SLOT)]
    [InlineData(3, ECostType.Coin, false, EErrorCode.SHOP_DEACTIVATED_PRODUCT)]
    [InlineData(1, ECostType.Coin, true, EErrorCode.SHOP_EXPIRED_DAILY_DEAL)]
    [InlineData(1, ECostType.Cash, false, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD)]
    public async Task Buy_Refused_ChangesNothing(int slot, ECostType costType, bool expired, EErrorCode expected)
    {
        // The deals end at midnight, so noon of the next day is twelve hours past their expiry.
        if (expired)
            m_Clock.Now = Noon.AddDays(1);
        var before = Inventory;
        // Counted after the login's own notice, so an equal count at the end means that the
        // refusals pushed none.
        int notices = m_Peer.All<GS2CProtocolData.CNotifyDailyDealInfos>(GS2CProtocol.NotifyDailyDealInfos).Count;

        Assert.Equal(expected, await CheckAsync(slot, costType));
        Assert.Equal(expected, await BuyAsync(slot, costType));

        var after = Inventory;
        // The card count is compared crosswise: the present one stands on the expected side and
        // the earlier one on the actual side, with a missing club read as zero.
        Assert.Equal((before.Coin, before.Cash, Cards(NormalClub)), (after.Coin, after.Cash, before.Clubs.Find(c => c.ID == NormalClub)?.CardAmount ?? 0));
        Assert.Equal(notices, m_Peer.All<GS2CProtocolData.CNotifyDailyDealInfos>(GS2CProtocol.NotifyDailyDealInfos).Count);
        // The stored deal for slot 1 still shows no purchase, in the expired case too, so a
        // refused request does not count towards the limit.
        Assert.Equal((short)0, m_Store.Shop.DailyDealsOf(m_PID)!.Deals.Single(d => d.Slot == 1).PurchaseCount);
    }

    [Fact]
    public void StorePurchase_DealsWriteFails_KeepsTheWalletAndCardsAsTheyWere()
    {
        var before = Inventory;
        var paid = Inventory;
        paid.Coin -= 100;
        // Club 1101 is added so that a partly stored grant would show as a higher club count, just
        // as the 100 coins would show in the balance.
        paid.Clubs.Add(new StoredClub(NormalClub + 1000, 0, 1, 1));
        // Two deals in one slot break the deals' key half-way through the write.
        var broken = new StoredDailyDeals(Noon.Date.AddDays(1), 0, [(1, NormalClub, 1), (1, NormalClub, 1)]);

        // The deals write runs as part of storing the grant, and its failure surfaces as a
        // database exception. ThrowsAny also accepts types derived from it.
        Assert.ThrowsAny<Microsoft.Data.Sqlite.SqliteException>(() => m_Store.StoreGrant(new StoredGrant(m_PID, paid), ShopStore.DailyDealTaken(m_PID, m_Store.Shop.DailyDealsOf(m_PID)!, broken)));

        var after = Inventory;
        Assert.Equal((before.Coin, before.Clubs.Count), (after.Coin, after.Clubs.Count));
        // The deals are back to both slots with a count of 0, so neither the removal of the old
        // rows nor the first new row outlived the failure.
        Assert.Equal([(1, NormalClub, 0), (3, 103, 0)], m_Store.Shop.DailyDealsOf(m_PID)!.Deals.Select(static d => ((int)d.Slot, d.ClubID, (int)d.PurchaseCount)));
    }
}
