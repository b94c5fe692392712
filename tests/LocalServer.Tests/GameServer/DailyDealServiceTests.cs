/*
 * Runs the daily deal shop, the free coin refill and the ad-reward ladder end to end: a real
 * server host, an account store in a temporary folder and a peer that talks to it by protocol
 * messages. StartAsync builds all of these and logs the peer in, so a test body begins with the
 * login's notices already read. A test then sends a request, awaits its reply, and compares the
 * reply, the order of the messages received and what the wallet or the store now holds. Restart
 * tests call StopAsync and then StartAsync with the same account, over the same folder and clock.
 * Limits and switches are set on the live service, so they have to be set again after a restart.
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
/// The daily deals and the out-of-coins help over the sample account: the login's draw per opened slot and rarity,
/// the refresh after the expiry or after an ad, the free coin refill's refusals and grant, and the ad-reward ladder;
/// every change stored, its notices before the reply, and kept across a restart of the server.
/// </summary>
public sealed class DailyDealServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Midday leaves twelve hours to the next midnight, when the login's deals expire. Its date,
    /// counted in days since the Unix epoch, is also the day under which the store is asked for
    /// refills and taken rungs.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A new name for each instance of the class, which xUnit creates per test, so no test meets
    /// another's accounts. StopAsync leaves the folder in place for a restart to read.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-daily-deals-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Fails the test at construction when no reference data is found, before a server is started.
    /// </summary>
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// Handed to each service that StartAsync builds, so a time moved by a test still holds after a
    /// restart.
    /// </summary>
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    /// <summary>
    /// Overwritten by each StartAsync. A test that compares across a restart must keep the values
    /// from before in a local of its own.
    /// </summary>
    private GS2CProtocolData.CNotifyDailyDealInfos m_LoginDeals = null!;
    private long m_PID;

    /// <summary>
    /// The account's id is known here only once the login is done, which is why StartAsync works
    /// with its own pid until then.
    /// </summary>
    public async Task InitializeAsync() => m_PID = await StartAsync();

    /// <summary>
    /// Starts a server over the test's folder and logs in. A pid of 0 creates a new account, any
    /// other logs into the stored one, which is how a restart is played. The configure action runs
    /// after the defaults, so it can override them, and before the login, so the login already sees
    /// its settings.
    /// </summary>
    private async Task<long> StartAsync(long pid = 0, Action<AccountService>? configure = null)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Clock = m_Clock;
            // A fixed seed makes the draw repeat from run to run.
            service.Shop.DailyDealRandom = new Random(3);
            var tables = DailyDealTables.Load(m_RefData);
            // Small limits let a test reach them in a few requests: the third refill of a day and
            // the second refresh after an ad are refused.
            tables.FreeCoinOn = true;
            tables.FreeCoinDayCount = 2;
            tables.VideoResetCount = 1;
            service.Shop.DailyDealTables = tables;
            configure?.Invoke(service);
            m_Service = service;
        });
        // Created only after the callback has switched the sample account on, so the new account
        // gets the sample's holdings.
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        // The login goes out by hand with a device key issued by the same store, so the notices it
        // pushes can be read below.
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        // Both login notices are awaited before returning, so a test's first request does not race
        // with them.
        m_LoginDeals = await m_Peer.NextAsync<GS2CProtocolData.CNotifyDailyDealInfos>(GS2CProtocol.NotifyDailyDealInfos);
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyAdsRewardInfo>(GS2CProtocol.NotifyAdsRewardInfo);
        return pid;
    }

    /// <summary>
    /// Takes down the peer, then the host, then the store, so the store closes after those who use
    /// it. The data folder stays, which a restart depends on.
    /// </summary>
    private async Task StopAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    /// <summary>
    /// Stops the server that runs at the end of the test, a restarted one included, and only then
    /// deletes the folder, when the store no longer holds it open.
    /// </summary>
    public async Task DisposeAsync()
    {
        await StopAsync();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Reads the wallet anew at each use, so a test must copy the value before the request to have
    /// something to compare with.
    /// </summary>
    private long Coin => m_Service.Wallet.InventoryOf(m_PID).Coin;

    /// <summary>
    /// Sends one refresh and waits for its reply, returning the error code alone. Any notice is
    /// looked up afterwards among the messages the peer has kept.
    /// </summary>
    private async Task<EErrorCode> RefreshAsync(bool isVideo)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRefreshDailyDealReq { IsVideo = isVideo });
        return (await m_Peer.NextAsync<GS2CProtocolData.CRefreshDailyDealAck>(GS2CProtocol.RefreshDailyDealAck)).ErrorCode;
    }

    /// <summary>
    /// Asks for one refill and waits for its reply. As with the refresh, the notices are left for
    /// the test to look up.
    /// </summary>
    private async Task<EErrorCode> FreeCoinAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardFreeCoinReq());
        return (await m_Peer.NextAsync<GS2CProtocolData.CRewardFreeCoinAck>(GS2CProtocol.RewardFreeCoinAck)).ErrorCode;
    }

    /// <summary>
    /// Sends nothing itself, since InitializeAsync has already logged in and kept the deals. It
    /// holds them against the loaded tables rather than fixed club ids, so another seed or other
    /// table rows need not break it.
    /// </summary>
    [Fact]
    public void Login_DrawsOneClubPerOpenedSlotOfItsRarities_RunningOutAtMidnight()
    {
        // The sample account has reached stage 2, which shows all three slots (the third stays locked by trophies).
        Assert.Equal([1, 2, 3], m_LoginDeals.DailyDealInfos!.Select(static d => (int)d.Slot));
        var tables = m_Service.Shop.DailyDealTables;
        foreach (var deal in m_LoginDeals.DailyDealInfos!)
        {
            // The slot decides which rarities may appear in it, and the rarity of the club drawn
            // decides the first price.
            var club = m_Service.Wallet.Tables.Club(deal.ClubID)!;
            Assert.Contains(club.Rarity, tables.Slots.Single(s => s.SlotID == deal.Slot).Rarities);
            Assert.Equal(tables.FirstPrice(club.Rarity)!.Value.Price, deal.NextPurchaseCost);
        }
        // The midnight that ends Noon's day, not a full day after the login.
        Assert.Equal(Noon.Date.AddDays(1), m_LoginDeals.ExpirationTime);
        Assert.Equal(0, m_LoginDeals.VideoCnt);
    }

    /// <summary>
    /// Plays an early refresh, a late one and a restart in turn. The order matters: the list of
    /// messages checked in the middle holds all that was sent since the login.
    /// </summary>
    [Fact]
    public async Task Refresh_BeforeTheExpiry_7008_AfterIt_NewDealsNotifiedBeforeTheReply_AndKeptAcrossARestart()
    {
        Assert.Equal(EErrorCode.SHOP_DAILY_DEAL_HAS_NOT_EXPIRED, await RefreshAsync(false));
        // The login's own notice is skipped, so an empty rest means the refused refresh pushed no
        // deals.
        Assert.Empty(m_Peer.All<GS2CProtocolData.CNotifyDailyDealInfos>(GS2CProtocol.NotifyDailyDealInfos).Skip(1));

        // 12:01 on the next day, some twelve hours past the expiry at midnight. The new deals then
        // have to run to the midnight after that, two days from the start of Noon's day.
        m_Clock.Now = Noon.AddDays(1).AddMinutes(1);
        Assert.Equal(EErrorCode.SUCCESS, await RefreshAsync(false));

        // The login's notice, the refusal alone, then the fresh notice before its reply.
        EProtocolID[] watched = [GS2CProtocol.NotifyDailyDealInfos, GS2CProtocol.RefreshDailyDealAck];
        Assert.Equal([GS2CProtocol.NotifyDailyDealInfos, GS2CProtocol.RefreshDailyDealAck, GS2CProtocol.NotifyDailyDealInfos, GS2CProtocol.RefreshDailyDealAck],
            m_Peer.Received.Where(watched.Contains));
        // The last notice is the one of the successful refresh. It is kept in a local because the
        // restart replaces m_LoginDeals.
        var fresh = m_Peer.All<GS2CProtocolData.CNotifyDailyDealInfos>(GS2CProtocol.NotifyDailyDealInfos)[^1];
        Assert.Equal(Noon.Date.AddDays(2), fresh.ExpirationTime);

        // The clock stays at the later time, where the fresh deals are still valid, so the new
        // login has to send those same clubs and the same expiry instead of drawing again.
        await StopAsync();
        await StartAsync(m_PID);
        Assert.Equal(fresh.ExpirationTime, m_LoginDeals.ExpirationTime);
        Assert.Equal(fresh.DailyDealInfos!.Select(static d => (d.Slot, d.ClubID)), m_LoginDeals.DailyDealInfos!.Select(static d => (d.Slot, d.ClubID)));
    }

    /// <summary>
    /// Narrows the choice until one outcome is left, so the draw can be checked without relying on
    /// the seed.
    /// </summary>
    [Fact]
    public async Task Draw_LeavesOutTheClubsTheAccountHoldsAtTheirTopLevel()
    {
        // Every normal and rare club at its top level but one rare driver: the first slot (normal and rare) can only
        // offer that driver, and no slot offers a maxed club.
        var tables = m_Service.Wallet.Tables;
        var inventory = m_Service.Wallet.InventoryOf(m_PID);
        var maxed = tables.Clubs.Where(static c => c.Rarity is 1 or 2 && c.ID != 102).ToList();
        foreach (var club in maxed)
        {
            // The top level belongs to the club's level-up group, so it is looked up for each
            // club.
            int top = tables.MaxLevel(club.LevelUpGroupID);
            // A club already held keeps its slot and cards and only has its level raised. One not
            // held is added at the top level, in no slot and without cards.
            int at = inventory.Clubs.FindIndex(c => c.ID == club.ID);
            if (at >= 0)
                inventory.Clubs[at] = inventory.Clubs[at] with { Level = top };
            else
                inventory.Clubs.Add(new StoredClub(club.ID, 0, top, 0));
        }
        // Stored before the request goes out, so the refresh draws against the maxed clubs.
        m_Store.StoreGrant(new StoredGrant(m_PID, inventory), null);

        // A refresh after an ad works before the expiry, so the clock need not move. It uses up
        // the one such refresh the tables allow.
        Assert.Equal(EErrorCode.SUCCESS, await RefreshAsync(true));

        var drawn = m_Peer.All<GS2CProtocolData.CNotifyDailyDealInfos>(GS2CProtocol.NotifyDailyDealInfos)[^1].DailyDealInfos!;
        Assert.Equal(102, drawn.Single(static d => d.Slot == 1).ClubID);
        Assert.DoesNotContain(drawn, d => maxed.Exists(c => c.ID == d.ClubID));
        // The deals pushed to the player and the deals stored must name the same clubs in the same
        // order.
        Assert.Equal(drawn.Select(static d => d.ClubID), m_Store.Shop.DailyDealsOf(m_PID)!.Deals.Select(static d => d.ClubID));
    }

    /// <summary>
    /// With a limit of 1, the first refresh after an ad succeeds and raises the count from 0 to 1,
    /// and the second is refused.
    /// </summary>
    [Fact]
    public async Task Refresh_AfterAnAd_CountsIt_PastTheLimit7009()
    {
        Assert.Equal(EErrorCode.SUCCESS, await RefreshAsync(true));
        var notice = m_Peer.All<GS2CProtocolData.CNotifyDailyDealInfos>(GS2CProtocol.NotifyDailyDealInfos)[^1];
        // New deals after an ad keep the login's expiry. Only the count moves.
        Assert.Equal((1, m_LoginDeals.ExpirationTime), (notice.VideoCnt, notice.ExpirationTime));

        Assert.Equal(EErrorCode.SHOP_EXCEED_DAILY_DEAL_VIDEO_CNT, await RefreshAsync(true));
        // The refused refresh is not counted, so the stored value stays at 1 and does not become
        // 2.
        Assert.Equal(1, m_Store.Shop.DailyDealsOf(m_PID)!.VideoCount);
    }

    /// <summary>
    /// Follows the balance over two days: two refills granted, a third refused, then one more on
    /// the next day, which makes three times the standard in all.
    /// </summary>
    [Fact]
    public async Task FreeCoin_GrantsTheStagesStandard_TwiceADay_Then20002_AndANewDayStartsAgain()
    {
        long before = Coin;
        // The refill's size is read from the row of stage 2, the stage the sample account has
        // reached, so the test follows the table's value.
        int standard = m_Service.Shop.DailyDealTables.CoinStandard(2)!.Value;

        Assert.Equal(EErrorCode.SUCCESS, await FreeCoinAsync());
        EProtocolID[] watched = [GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyObtainFreeCoinInfo, GS2CProtocol.RewardFreeCoinAck];
        // Only the last three watched messages are compared, so notices of these kinds pushed
        // earlier do not matter: the money, then the refill count, then the reply.
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains).TakeLast(3));
        Assert.Equal(1, m_Peer.All<GS2CProtocolData.CNotifyObtainFreeCoinInfo>(GS2CProtocol.NotifyObtainFreeCoinInfo)[^1].ObtainCnt);
        Assert.Equal(EErrorCode.SUCCESS, await FreeCoinAsync());
        Assert.Equal(EErrorCode.FREECOIN_ALREADY_REWARED_MAX_COUNT, await FreeCoinAsync());
        Assert.Equal(before + 2 * standard, Coin);

        // Exactly a day later is already another date, so the count of refills starts from 0
        // again.
        m_Clock.Now = Noon.AddDays(1);
        Assert.Equal(EErrorCode.SUCCESS, await FreeCoinAsync());
        Assert.Equal(before + 3 * standard, Coin);
    }

    public static TheoryData<string, Action<AccountService>, EErrorCode> FreeCoinRefusals => new()
    {
        { "switched off", s => s.Shop.DailyDealTables.FreeCoinOn = false, EErrorCode.FREECOIN_SWITCH_IS_OFF },
        { "no refills a day", s => s.Shop.DailyDealTables.FreeCoinDayCount = 0, EErrorCode.FREECOIN_ALREADY_REWARED_MAX_COUNT },
        { "ad rewards left", s => s.Shop.OffersAdRewards = true, EErrorCode.FREECOIN_REMAIN_ADS_REWARD },
        { "no row for the stage", s => s.Shop.DailyDealTables = Open(DailyDealTables.Load(Path.Combine(Path.GetTempPath(), "no-tables-" + Guid.NewGuid().ToString("N")))), EErrorCode.FREECOIN_NO_EXIST_REFERENCEDATA },
    };

    /// <summary>
    /// Turns the refill on with two a day, so that tables without rows pass the switch and the
    /// daily limit, and the missing stage row is what refuses.
    /// </summary>
    private static DailyDealTables Open(DailyDealTables tables)
    {
        tables.FreeCoinOn = true;
        tables.FreeCoinDayCount = 2;
        return tables;
    }

    /// <summary>
    /// Each row breaks one condition and names the code expected for it. A limit of 0 refills gives
    /// the same code as a used-up day. The last row loads its tables from a folder that does not
    /// exist.
    /// </summary>
    [Theory]
    [MemberData(nameof(FreeCoinRefusals))]
    public async Task FreeCoin_Refused_ByItsRule_AndChangesNothing(string because, Action<AccountService> arrange, EErrorCode expected)
    {
        // Applied to the running service after the login, so the change has to take effect on the
        // next request.
        arrange(m_Service);
        long before = Coin;

        // Compared by hand so that a failure prints which rule was being tested.
        Assert.True(expected == await FreeCoinAsync(), because);

        Assert.Equal(before, Coin);
        // The store counts refills per account and day, the day being whole days since the Unix
        // epoch. A refusal must leave that count at 0.
        Assert.Equal(0, m_Store.Shop.FreeCoinRefillsOf(m_PID, (int)(Noon.Date - DateTime.UnixEpoch).TotalDays));
    }

    /// <summary>
    /// Takes the first rung, then asks for two it must not get, and checks that the balance has
    /// risen by the first grant alone.
    /// </summary>
    [Fact]
    public async Task AdReward_GrantsItsStepOnce_BeyondTheLadder12001()
    {
        m_Service.Shop.OffersAdRewards = true;
        // Stage 2's ladder: order 1 grants 100 coins.
        long before = Coin;
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardAdsReq { OrderID = 1 });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CRewardAdsAck>(GS2CProtocol.RewardAdsAck);
        Assert.Equal((EErrorCode.SUCCESS, 1), (ack.ErrorCode, (int)ack.OrderID));
        Assert.Equal(before + 100, Coin);
        Assert.Contains(m_Peer.All<GS2CProtocolData.CNotifyAdsRewardInfo>(GS2CProtocol.NotifyAdsRewardInfo)[^1].AdsRewardInfos!, r => r.OrderID == 1 && r.IsRewarded);

        // Rung 1 is already taken, and 5 would skip rungs 2 to 4, which are still open. Both get
        // the same refusal.
        foreach (byte order in new byte[] { 1, 5 })
        {
            await m_Peer.SendAsync(new C2GSProtocolData.CRewardAdsReq { OrderID = order });
            Assert.Equal(EErrorCode.REWARD_EXCEED_ADS_ORDER_ID, (await m_Peer.NextAsync<GS2CProtocolData.CRewardAdsAck>(GS2CProtocol.RewardAdsAck)).ErrorCode);
        }
        Assert.Equal(before + 100, Coin);
    }

    /// <summary>
    /// Climbs to the chest rung and compares the wallet with what the opening message lists, since
    /// the contents are drawn and cannot be written down as fixed numbers.
    /// </summary>
    [Fact]
    public async Task AdReward_ChestRung_DrawnAndCreditedOnce_ItsOpeningSent_ATakenRungOpensNothing()
    {
        m_Service.Shop.OffersAdRewards = true;
        // Stage 2's ladder up to its chest: coins, gold bars and experience on rungs 1 to 6.
        for (byte order = 1; order <= 6; order++)
        {
            await m_Peer.SendAsync(new C2GSProtocolData.CRewardAdsReq { OrderID = order });
            Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CRewardAdsAck>(GS2CProtocol.RewardAdsAck)).ErrorCode);
        }
        // Read after the first six rungs, so their coins and gold bars are not counted as the
        // chest's.
        var before = m_Service.Wallet.InventoryOf(m_PID);

        // Rung 7: chest 2, drawn into the wallet and the clubs, its opening sent after the reply.
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardAdsReq { OrderID = 7 });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CRewardAdsAck>(GS2CProtocol.RewardAdsAck);
        Assert.Equal((EErrorCode.SUCCESS, 7), (ack.ErrorCode, (int)ack.OrderID));
        var opening = (await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck)).ChestRewardInfo!;
        Assert.Equal(2, opening.ChestID);
        Assert.NotEmpty(opening.RewardInfos!);
        var after = m_Service.Wallet.InventoryOf(m_PID);
        // Summed over the listed rewards, as a kind may be listed more than once or not at all.
        // With none listed the sum is 0 and the balance must not move.
        long coins = opening.RewardInfos!.Where(static r => r.ItemType == EItemType.Coin).Sum(static r => r.ItemValue);
        long cash = opening.RewardInfos!.Where(static r => r.ItemType == EItemType.Cash).Sum(static r => r.ItemValue);
        Assert.Equal((before.Coin + coins, before.Cash + cash), (after.Coin, after.Cash));
        Assert.Contains(m_Peer.All<GS2CProtocolData.CNotifyAdsRewardInfo>(GS2CProtocol.NotifyAdsRewardInfo)[^1].AdsRewardInfos!, r => r.OrderID == 7 && r.IsRewarded);

        // The rung again: 12001, nothing credited and no second opening.
        int openings = m_Peer.All<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck).Count;
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardAdsReq { OrderID = 7 });
        Assert.Equal(EErrorCode.REWARD_EXCEED_ADS_ORDER_ID, (await m_Peer.NextAsync<GS2CProtocolData.CRewardAdsAck>(GS2CProtocol.RewardAdsAck)).ErrorCode);
        // An opening follows its reply, so counting right after the refusal could be too early to
        // see one. The sync comes first for that reason.
        await m_Peer.SyncAsync();
        Assert.Equal((after.Coin, after.Cash), (m_Service.Wallet.InventoryOf(m_PID).Coin, m_Service.Wallet.InventoryOf(m_PID).Cash));
        Assert.Equal(openings, m_Peer.All<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck).Count);
    }

    // What a rung of each kind the ladder shows leaves in the store, read before and after its grant.
    private object Holding(EItemType type, int key) => type switch
    {
        EItemType.Coin => Coin,
        EItemType.Cash => m_Service.Wallet.InventoryOf(m_PID).Cash,
        EItemType.Credit => m_Service.Wallet.InventoryOf(m_PID).Credit,
        EItemType.Club or EItemType.ClubPoint => m_Service.Wallet.InventoryOf(m_PID).Clubs.Find(c => c.ID == key)?.CardAmount ?? 0,
        EItemType.Ball => m_Service.Wallet.InventoryOf(m_PID).Balls.Find(b => b.ID == key)?.Amount ?? 0,
        EItemType.Character => m_Service.Shop.CharactersOf(m_PID).Find(c => c.ID == key)?.PieceAmount ?? 0,
        EItemType.Costume => m_Service.Shop.CostumesOf(m_PID).Find(c => c.ID == key)?.PieceAmount ?? 0,
        EItemType.ClubHouse => m_Store.Locker.ClubhousesOf(m_PID).Any(c => c.ID == key && c.Expiration is null),
        EItemType.Caddie => m_Store.Locker.CaddiesOf(m_PID).Contains(key),
        EItemType.PlayerExp => (m_Service.Wallet.InventoryOf(m_PID).Level, m_Service.Wallet.InventoryOf(m_PID).Exp),
        _ => 0,
    };

    /// <summary>
    /// One row for each kind of reward. Club and ClubPoint both end up as cards of the club, so
    /// they share a notice, as the three currencies do.
    /// </summary>
    public static TheoryData<EItemType, int, int, EProtocolID> RungKinds => new()
    {
        // kind, item, amount, the notice of what changed
        { EItemType.Coin, 0, 120, GS2CProtocol.NotifyMoneyInfo },
        { EItemType.Cash, 0, 6, GS2CProtocol.NotifyMoneyInfo },
        { EItemType.Credit, 0, 30, GS2CProtocol.NotifyMoneyInfo },
        { EItemType.Club, 102, 5, GS2CProtocol.NotifyClubInfos },
        { EItemType.Ball, 102, 3, GS2CProtocol.NotifyBallInfos },
        { EItemType.Character, 4, 2, GS2CProtocol.NotifyCharacterInfos },
        { EItemType.Costume, 1104, 2, GS2CProtocol.NotifyCostumeInfos },
        { EItemType.ClubHouse, 3, 1, GS2CProtocol.NotifyClubHouseInfos },
        { EItemType.Caddie, 2, 1, GS2CProtocol.NotifyCaddieInfos },
        { EItemType.ClubPoint, 101, 40, GS2CProtocol.NotifyClubInfos },
        { EItemType.PlayerExp, 0, 300, GS2CProtocol.NotifyExpInfo },
    };

    /// <summary>
    /// Runs one reward kind through its whole life: granted, asked for again, and read back after a
    /// restart. Holding returns each kind boxed in its own type: long for currencies, int for
    /// cards, balls and pieces, bool for clubhouses and caddies, a pair for experience. The casts
    /// below must name exactly that type or they throw.
    /// </summary>
    [Theory]
    [MemberData(nameof(RungKinds))]
    public async Task AdReward_EveryKindTheLadderShows_CreditedOnce_ItsNoticeBeforeTheReply_AndKeptAcrossARestart(EItemType kind, int key, int amount, EProtocolID notice)
    {
        m_Service.Shop.OffersAdRewards = true;
        // The ladder becomes two rungs: order 1 gives the kind under test, and order 2 gives ten
        // coins and is not asked for here.
        m_Service.Shop.DailyDealTables.ReplaceAdRewards([new DailyDealTables.AdRewardRow(1, 91, 1, (int)kind, amount, key), new DailyDealTables.AdRewardRow(1, 92, 2, (int)EItemType.Coin, 10)]);
        var before = Holding(kind, key);

        await m_Peer.SendAsync(new C2GSProtocolData.CRewardAdsReq { OrderID = 1 });
        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CRewardAdsAck>(GS2CProtocol.RewardAdsAck)).ErrorCode);
        var received = m_Peer.Received.ToList();
        // LastIndexOf gives -1 for a message that never came, so the notice must be present as
        // well as stand before the last reply.
        Assert.True(received.LastIndexOf(notice) is >= 0 and var at && at < received.LastIndexOf(GS2CProtocol.RewardAdsAck), $"no {notice} before the reply");
        var after = Holding(kind, key);
        // Player experience has no case in the switch below, so for it this change, and its
        // survival later, is what is checked.
        Assert.NotEqual(before, after);
        switch (kind)
        {
            case EItemType.Coin or EItemType.Cash or EItemType.Credit:
                Assert.Equal((long)before + amount, (long)after);
                break;
            case EItemType.Club or EItemType.ClubPoint or EItemType.Ball:
                Assert.Equal((int)before + amount, (int)after);
                break;
            case EItemType.Character:
                // Pieces stop at the number the character requires. With 3 held, 2 granted and 4
                // required, for example, 4 is expected and not 5.
                Assert.Equal(Math.Min((int)before + amount, m_Service.Shop.RandomBoxTables.Character(key)!.PiecesRequired), (int)after);
                break;
            case EItemType.Costume:
                Assert.Equal(Math.Min((int)before + amount, m_Service.Shop.RandomBoxTables.Costume(key)!.PiecesRequired), (int)after);
                break;
            case EItemType.ClubHouse or EItemType.Caddie:
                // As the value must also differ from the one before, this shows that the item was
                // not held until the grant.
                Assert.True((bool)after);
                break;
        }

        // The rung again: 12001 and nothing more.
        await m_Peer.SendAsync(new C2GSProtocolData.CRewardAdsReq { OrderID = 1 });
        Assert.Equal(EErrorCode.REWARD_EXCEED_ADS_ORDER_ID, (await m_Peer.NextAsync<GS2CProtocolData.CRewardAdsAck>(GS2CProtocol.RewardAdsAck)).ErrorCode);
        Assert.Equal(after, Holding(kind, key));

        // A restart of the server: the grant and the rung taken as stored.
        await StopAsync();
        // The restarted service is a new object, so ad rewards are switched on again. The replaced
        // ladder is not, as the checks that follow only read what was stored.
        await StartAsync(m_PID, s => s.Shop.OffersAdRewards = true);
        Assert.Equal(after, Holding(kind, key));
        Assert.Contains(m_Store.Shop.AdRewardsTakenOf(m_PID, (int)(Noon.Date - DateTime.UnixEpoch).TotalDays), static o => o == 1);
    }

    /// <summary>
    /// Two ways a rung can fail: a kind that the ladder does not grant, and a known kind whose item
    /// id has no row in the tables.
    /// </summary>
    public static TheoryData<string, int, int> UngrantedRungs => new()
    {
        // because, kind, item
        { "a kind no rung gives", (int)EItemType.RandomBox, 1 },
        { "a ball without its row", (int)EItemType.Ball, 9999 },
        { "a caddie without its row", (int)EItemType.Caddie, 9999 },
        { "a character without its row", (int)EItemType.Character, 9999 },
    };

    /// <summary>
    /// Puts one such rung on the ladder and asks for it. The reply is INVALID, not the code for a
    /// taken rung, and neither the wallet nor the list of taken rungs may change.
    /// </summary>
    [Theory]
    [MemberData(nameof(UngrantedRungs))]
    public async Task AdReward_ARungThatCannotBeGranted_IsRefused_AndStaysUntaken(string because, int kind, int key)
    {
        m_Service.Shop.OffersAdRewards = true;
        m_Service.Shop.DailyDealTables.ReplaceAdRewards([new DailyDealTables.AdRewardRow(1, 91, 1, kind, 1, key)]);
        var before = m_Service.Wallet.InventoryOf(m_PID);

        await m_Peer.SendAsync(new C2GSProtocolData.CRewardAdsReq { OrderID = 1 });
        Assert.True(EErrorCode.INVALID == (await m_Peer.NextAsync<GS2CProtocolData.CRewardAdsAck>(GS2CProtocol.RewardAdsAck)).ErrorCode, because);

        var after = m_Service.Wallet.InventoryOf(m_PID);
        Assert.Equal((before.Coin, before.Cash, before.Exp, before.Balls.Count), (after.Coin, after.Cash, after.Exp, after.Balls.Count));
        // An empty list for the day means the failed rung was not recorded as taken.
        Assert.Empty(m_Store.Shop.AdRewardsTakenOf(m_PID, (int)(Noon.Date - DateTime.UnixEpoch).TotalDays));
    }
}
