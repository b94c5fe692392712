/*
 * Tests that grants made through two connections of one player at the same moment add up in the
 * stored wallet. Setup starts a server on a temporary data folder, creates one account and signs
 * it in twice, and the tests then let one connection send reward claims while the other sends shop
 * purchases. Both streams are sent in full before the first reply is read, so the server has work
 * queued on both sides at once. The expected balances are worked out from the reward tables and
 * the starting wallet, then compared with what the store holds. The second test repeats this for
 * six players in parallel, each with a clan of their own.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Two sessions of one player change the inventory at once: one claims the golden challenge's rungs (or the clan bonus
/// road's tiers), the other buys coins for gold bars in the shop, every request sent before any answer is awaited. The
/// account database holds every reward and every purchase: no write of the one service overwrites the other's.
/// </summary>
public sealed class ConcurrentGrantTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    private const int CoinTab = 6;
    private const int CoinPack = 2101;
    private const int Purchases = 10;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the GUID gives each test its own
    /// folder and database.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-concurrent-grants-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Claims = null!;
    private MatchPeer m_Shop = null!;
    private long m_PID;

    /// <summary>
    /// The order matters: the service attaches to a running host, its callback sets m_Service, and
    /// signing in needs both that service's hooks and an existing account.
    /// </summary>
    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.SampleGoldenChallengeRun = true;
            service.Clock = m_Clock;
            m_Service = service;
        }, _ => { });
        m_PID = m_Store.Create().Account.PID;
        m_Claims = await _SignInAsync();
        m_Shop = await _SignInAsync();
    }

    private Task<MatchPeer> _SignInAsync() => _SignInAsync(m_PID);

    /// <summary>
    /// Connects with PID 0 and lets the login request name the player, so the session gets its
    /// identity through a real login with a device key issued just for it. The sync after the ack
    /// comes before the peer is handed to the test.
    /// </summary>
    private async Task<MatchPeer> _SignInAsync(long pid)
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        await peer.NextAsync<GS2CProtocolData.CLoginAck>(GS2CProtocol.LoginAck);
        await peer.SyncAsync();
        return peer;
    }

    /// <summary>
    /// Connections close before the host, and the store before the folder is deleted, because an
    /// open database file can block the deletion on some platforms.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_Claims.DisposeAsync();
        await m_Shop.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    [Fact]
    public async Task GoldenChallengeClaims_AndShopPurchases_OfTwoSessionsAtOnce_AreAllHeld()
    {
        var inventory = m_Service.Wallet.InventoryOf(m_PID);
        // The balances are copied out before any request is sent, as the sums at the end are built
        // on them.
        var (coin, cash) = (inventory.Coin, inventory.Cash);
        // The sample run's eleven wins reach every rung up to the twelfth; those paying coins or gold bars are claimed.
        var rungs = m_Service.GoldenChallenge!.Tables.Rewards.Where(r => r.WinCount <= 11 && (EItemType)r.Type is EItemType.Coin or EItemType.Cash).ToList();
        var pack = m_Service.Shop.ShopTables.Offer(CoinPack)!;
        // Without a gold bar price for the pack the test fails here rather than comparing against
        // a made-up cost.
        long price = pack.PriceOf((int)ECostType.Cash)!.Value;

        // Each connection sends from its own pool task, so claims and purchases can interleave at
        // the server while the requests of one connection keep their order.
        var claims = Task.Run(async () =>
        {
            foreach (var rung in rungs)
                await m_Claims.SendAsync(new C2GSProtocolData.CRewardGoldenChallengeReq { RewardID = rung.ID });
        });
        var purchases = Task.Run(async () =>
        {
            for (int i = 0; i < Purchases; i++)
                await m_Shop.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = CoinTab, ProductID = CoinPack, CostType = ECostType.Cash });
        });
        await Task.WhenAll(claims, purchases);
        // One reply is read per request, so the store is examined only after each grant has been
        // answered as a success.
        foreach (var _ in rungs)
            Assert.Equal(EErrorCode.SUCCESS, (await m_Claims.NextAsync<GS2CProtocolData.CRewardGoldenChallengeAck>(GS2CProtocol.RewardGoldenChallengeAck)).ErrorCode);
        for (int i = 0; i < Purchases; i++)
            Assert.Equal(EErrorCode.SUCCESS, (await m_Shop.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode);

        long rungCoins = rungs.Where(r => (EItemType)r.Type == EItemType.Coin).Sum(r => (long)r.Amount);
        long rungCash = rungs.Where(r => (EItemType)r.Type == EItemType.Cash).Sum(r => (long)r.Amount);
        var held = m_Store.Wallets.WalletOf(m_PID, 0, 0);
        // A lost update would show here: if a purchase wrote back a balance read before a claim
        // was stored, that rung's coins would be missing from the sum. With ten purchases, ten
        // packs' coins must be present as well as each coin rung.
        Assert.Equal(coin + rungCoins + (Purchases * pack.ItemAmount), held.Coin);
        Assert.Equal(cash + rungCash - (Purchases * price), held.Cash);
        // Both sides are sorted, since the order in which the claims are held is not part of the
        // test.
        Assert.Equal(rungs.Select(r => r.ID).Order(), m_Store.GoldenChallenge.GoldenChallengeOf(m_PID)!.Claims.Keys.Order());
        Assert.Equal(Purchases, m_Store.Shop.PurchaseCountOf(m_PID, CoinPack));
    }

    [Fact]
    public async Task ClanBonusRoadClaims_AndShopPurchases_OfTwoSessionsAtOnce_AreAllHeld()
    {
        const int Players = 6, Division = 2;
        // The division's tiers that pay coins or gold bars, all within reach of a member who holds every point of the clan.
        var tiers = m_Service.Clans!.LeagueTables.TiersOf(Division).Where(t => (EItemType)t.RewardType is EItemType.Coin or EItemType.Cash).ToList();
        // With no matching tier the claim loops would send nothing and the test would pass without
        // any contention.
        Assert.NotEmpty(tiers);
        // Takes the highest threshold of either kind over all chosen tiers. For example, tiers
        // needing (clan 300, own 100) and (clan 200, own 400) would give 400, which meets both
        // demands of both tiers.
        int points = tiers.Max(t => Math.Max(t.RequiredClan, t.RequiredYou));
        var pack = m_Service.Shop.ShopTables.Offer(CoinPack)!;
        long price = pack.PriceOf((int)ECostType.Cash)!.Value;
        var players = new List<(long PID, MatchPeer Claims, MatchPeer Shop, long Coin, long Cash)>();
        for (int i = 0; i < Players; i++)
        {
            long pid = m_Store.Create().Account.PID;
            var clan = m_Store.Clans.CreateClan(new StoredClan(0, "Road " + i, "#ROAD" + i, string.Empty, 1, (int)EClanType.Open, 0, 0, 1, Noon, Noon), 9000);
            m_Store.Clans.StoreClanMember(new StoredClanMember(clan.ClanID, pid, (int)EClanRoleType.Leader, Noon.AddDays(-1), 0, 0, points, null, 1, null));
            // The clan is placed in the same division the tiers were picked from, otherwise the
            // claimed tier IDs would not belong to its road.
            m_Store.Clans.StoreClanLeague(clan.ClanID, Division, 0);
            var claims = await _SignInAsync(pid);
            var shop = await _SignInAsync(pid);
            // Read after both sign-ins, so whatever a login stores is already part of the starting
            // balance.
            var wallet = m_Store.Wallets.WalletOf(pid, 0, 0);
            players.Add((pid, claims, shop, wallet.Coin, wallet.Cash));
        }

        // Two tasks per player make twelve senders, so the writes of different players compete for
        // the database as well as the two sessions of each one.
        await Task.WhenAll(players.SelectMany(p => new[]
        {
            Task.Run(async () =>
            {
                foreach (var tier in tiers)
                    await p.Claims.SendAsync(new C2GSProtocolData.CRewardClanBonusRoadTierReq { TierID = tier.ID });
            }),
            Task.Run(async () =>
            {
                for (int i = 0; i < Purchases; i++)
                    await p.Shop.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = CoinTab, ProductID = CoinPack, CostType = ECostType.Cash });
            }),
        }));
        foreach (var (_, claims, shop, _, _) in players)
        {
            foreach (var _ in tiers)
                Assert.Equal(EErrorCode.SUCCESS, (await claims.NextAsync<GS2CProtocolData.CRewardClanBonusRoadTierAck>(GS2CProtocol.RewardClanBonusRoadTierAck)).ErrorCode);
            for (int i = 0; i < Purchases; i++)
                Assert.Equal(EErrorCode.SUCCESS, (await shop.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode);
        }

        long tierCoins = tiers.Where(t => (EItemType)t.RewardType == EItemType.Coin).Sum(t => (long)t.RewardAmount);
        long tierCash = tiers.Where(t => (EItemType)t.RewardType == EItemType.Cash).Sum(t => (long)t.RewardAmount);
        // Claims are stored per season, so the current season number is needed to look them up.
        int season = m_Service.Clans.BonusRoadSeason().SeasonNum;
        foreach (var (pid, _, _, coin, cash) in players)
        {
            var held = m_Store.Wallets.WalletOf(pid, 0, 0);
            Assert.Equal((coin + tierCoins + (Purchases * pack.ItemAmount), cash + tierCash - (Purchases * price)), (held.Coin, held.Cash));
            Assert.Equal(tiers.Select(t => t.ID).Order(), m_Store.Clans.ClanBonusRoadClaimsOf(pid, season).Order());
            Assert.Equal(Purchases, m_Store.Shop.PurchaseCountOf(pid, CoinPack));
        }
        // These connections are locals which DisposeAsync does not know of, so they are closed
        // here, before the host goes down.
        foreach (var (_, claims, shop, _, _) in players)
        {
            await claims.DisposeAsync();
            await shop.DisposeAsync();
        }
    }
}
