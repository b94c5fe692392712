/*
 * Runs check and purchase requests against a local server through a connected peer, and reads the
 * outcome both from the messages received and from the stored account. The test framework makes a
 * new instance for each test case, so InitializeAsync gives the case its own data folder, server,
 * account and connection, and DisposeAsync takes them down. The offers under test are described in
 * s_Packs and s_CardPacks, which _WriteTables turns into table files before the server loads them.
 * Several expected codes rest on the fixed clock and the country chosen in that setup.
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
/// The shop's purchase exchange over the sample account: dispatch by the tab row's kind, the currency packs' own
/// rules on the server's clock, the row's price whatever the client names, stock counted by the server, and the
/// credits and flags kept in the account database. A refusal changes nothing and sends no notice.
/// </summary>
public sealed class ShopServiceTests : IAsyncLifetime
{
    /// <summary>
    /// _WriteTables gives this tab kind 6 and puts the products of s_Packs on it.
    /// </summary>
    private const int MoneyTab = 60;
    /// <summary>
    /// _WriteTables gives this tab kind 4 and puts the products of s_CardPacks on it.
    /// </summary>
    private const int ChestTab = 40;

    // One currency pack per rule: product, what it grants, its price pairs, then the column the rule reads.
    private static readonly (int Product, int ItemType, int Amount, string Types, string Prices, string Column, string Value)[] s_Packs =
    [
        (1, 1, 1000, "2", "10", "", ""),
        (2, 1, 1000, "2", "10", "activeStart", "2030-01-01 00:00:00"),
        (3, 1, 1000, "2", "10", "stageChck", "9"),
        (4, 1, 1000, "2", "10", "storeType", "2"),
        (5, 1, 1000, "2", "10", "CountryDisplayOn", "JP,KR"),
        (6, 1, 1000, "2", "10", "stock", "1"),
        (7, 2, 5, "1,2", "500000,5", "", ""),
        (8, 1, 1000, "3", "50", "", ""),
        (9, 1, 1000, "5", "500", "", ""),
        (10, 3, 30, "2", "5", "", ""),
        (11, 22, 7, "1", "100", "", ""),
    ];

    // Card packs of the chest tab: product, item type and chest, then the column the rule reads.
    private static readonly (int Product, int ItemType, int Chest, string Column, string Value)[] s_CardPacks =
    [
        (20, 10, 2, "", ""),
        (21, 10, 2, "activeStart", "2030-01-01 00:00:00"),
        (22, 10, 99, "", ""),
        (23, 11, 2, "", ""),
        (24, 10, 3, "", ""),
    ];

    /// <summary>
    /// The Guid keeps cases that run side by side apart; with a shared folder, the recursive delete
    /// in DisposeAsync would take another case's data.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-shop-server-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Throws while the instance is built if the reference tables can't be found, so a missing
    /// folder is reported as such and not as a failed assertion.
    /// </summary>
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// This field and those below are set in InitializeAsync; null! only quiets the compiler until
    /// then.
    /// </summary>
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    /// <summary>
    /// The order matters: the table files must exist before the callback loads them, Attach must
    /// fill m_Service before its Hooks are read, and the account must exist before a peer connects
    /// under its PID.
    /// </summary>
    public async Task InitializeAsync()
    {
        string tables = Path.Combine(m_Data, "tables");
        _WriteTables(tables);
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The callback has to run before Attach returns, because m_Service is assigned only there
        // and is used a few lines further on.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            // Earlier than the 2030 activeStart of products 2 and 21, which is what keeps their
            // window closed.
            service.Clock = new FixedClock(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero));
            // Outside the JP,KR list of product 5, so that row is refused for its country while
            // rows without a changed list go through.
            service.CountryCode = "US";
            // Makes the shop answer from the files written above, so product and tab ids in the
            // tests refer to those rows.
            service.Shop.ShopTables = ShopTables.Load(tables);
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_PID);
    }

    /// <summary>
    /// Closes the peer, then the host it talks to, then the store, and deletes the folder last,
    /// since files still open there could make the delete fail.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Read anew at each access, so an assertion made after a reply sees what the purchase left
    /// behind.
    /// </summary>
    private StoredInventory Stored => m_Service.Wallet.InventoryOf(m_PID);

    /// <summary>
    /// Columns are the case's description, tab, product, cost type and expected code. Product 1
    /// sits on tab 60: asked for on tab 61, of the same kind 6, it is INVALID, but tab 70 of kind 7
    /// answers SHOP_DEACTIVATED_PRODUCT, so the kind is judged before the row's tab. Product 7 has
    /// types 1,2 and prices 500000,5, paired by position: coins fall short of 500000 while 5 gold
    /// bars suffice. Product 23 names the same chest 2 as product 20 and is refused for its item
    /// type 11. Ball package 6001 has no row in the offer file written here.
    /// </summary>
    public static TheoryData<string, int, int, ECostType, EErrorCode> Checks => new()
    {
        { "a coin pack for gold bars", MoneyTab, 1, ECostType.Cash, EErrorCode.SUCCESS },
        { "no such tab", 99, 1, ECostType.Cash, EErrorCode.SHOP_NOT_EXIST_SHOP_TAB },
        { "a tab kind not sold yet", 70, 1, ECostType.Cash, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "the product on another tab", 61, 1, ECostType.Cash, EErrorCode.INVALID },
        { "its window not open", MoneyTab, 2, ECostType.Cash, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "another stage only", MoneyTab, 3, ECostType.Cash, EErrorCode.SHOP_NOT_MATCH_UNLOCK_STAGE_ID },
        { "another store only", MoneyTab, 4, ECostType.Cash, EErrorCode.SHOP_NOT_ALLOWED_STORE_TYPE },
        { "other countries only", MoneyTab, 5, ECostType.Cash, EErrorCode.SHOP_NOT_ALLOWED_COUNTRY_CODE },
        { "a cost type the row lacks", MoneyTab, 1, ECostType.Coin, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
        { "the dearer pair of two", MoneyTab, 7, ECostType.Coin, EErrorCode.NOT_ENOUGH_COIN },
        { "the cheaper pair of two", MoneyTab, 7, ECostType.Cash, EErrorCode.SUCCESS },
        { "credits short", MoneyTab, 8, ECostType.Credit, EErrorCode.NOT_ENOUGH_CREDIT },
        { "flags short", MoneyTab, 9, ECostType.Flag, EErrorCode.NOT_ENOUGH_FLAG },
        { "a ball package still sold", 3, 6001, ECostType.Coin, EErrorCode.SUCCESS },
        { "a card pack for gold bars", ChestTab, 20, ECostType.Cash, EErrorCode.SUCCESS },
        { "a card pack whose window closed", ChestTab, 21, ECostType.Cash, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "a card pack of a chest the server lacks", ChestTab, 22, ECostType.Cash, EErrorCode.INVALID },
        { "a card pack of a variation chest", ChestTab, 23, ECostType.Cash, EErrorCode.INVALID },
        { "a card pack asked for on the money tab", MoneyTab, 20, ECostType.Cash, EErrorCode.INVALID },
        { "a currency pack asked for on the chest tab", ChestTab, 1, ECostType.Cash, EErrorCode.INVALID },
        { "a card pack for a cost type it lacks", ChestTab, 20, ECostType.Coin, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
    };

    /// <summary>
    /// Sends the check request, which answers whether a purchase would pass without making it; even
    /// the SUCCESS cases must leave the balances at their sample amounts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Checks))]
    public async Task Check_AnswersByTheTabAndTheRowsRules_AndChangesNothing(string because, int tabID, int productID, ECostType cost, EErrorCode expected)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = tabID, ProductID = productID, CostType = cost });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck);

        // Assert.True is used for its message: a failure then names the case and the code that
        // came back.
        Assert.True(expected == ack.ErrorCode, $"{because}: {ack.ErrorCode}");
        // The reply repeats the requested tab and product on refusals too, even for tab 99, which
        // doesn't exist.
        Assert.Equal((tabID, productID), (ack.ShopTabID, ack.ProductID));
        Assert.Equal((AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH, AccountService.SAMPLE_CREDIT), (Stored.Coin, Stored.Cash, Stored.Credit));
    }

    /// <summary>
    /// The constants spell out price and grant. Product 1 costs 10 gold bars and gives 1000 coins.
    /// Product 7 is paid through its second pair, so 5 gold bars go out and 5 come in, and the
    /// balance ends where it began. Product 10 turns 5 gold bars into 30 credits, and product 11
    /// turns 100 coins into 7 flags.
    /// </summary>
    [Theory]
    // product | cost named | coins, gold bars, credits, flags after
    [InlineData(1, ECostType.Cash, AccountService.SAMPLE_COIN + 1000, AccountService.SAMPLE_CASH - 10, AccountService.SAMPLE_CREDIT, ShopService.SAMPLE_FLAG)]
    [InlineData(7, ECostType.Cash, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH - 5 + 5, AccountService.SAMPLE_CREDIT, ShopService.SAMPLE_FLAG)]
    [InlineData(10, ECostType.Cash, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH - 5, AccountService.SAMPLE_CREDIT + 30, ShopService.SAMPLE_FLAG)]
    [InlineData(11, ECostType.Coin, AccountService.SAMPLE_COIN - 100, AccountService.SAMPLE_CASH, AccountService.SAMPLE_CREDIT, ShopService.SAMPLE_FLAG + 7)]
    public async Task Purchase_PaysTheRowsPrice_GrantsThePack_StoresIt_AndNotifiesBeforeTheReply(int productID, ECostType cost, long coin, long cash, long credit, long flag)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = MoneyTab, ProductID = productID, CostType = cost });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.Equal((coin, cash, credit, flag), (Stored.Coin, Stored.Cash, Stored.Credit, Stored.Flag));
        // Received holds ids in order of arrival, including those passed over while waiting for
        // the reply. Comparing the filtered list with this one proves both the order and that each
        // message came once. The flag notice is expected even when the pack leaves the flags
        // alone, as product 1 does.
        EProtocolID[] watched = [GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyFlagInfo, GS2CProtocol.PurchaseProductAck];
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains));
        var money = m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Single();
        // The notice carries the balances after both payment and grant, not the amounts that
        // changed.
        Assert.Equal((coin, cash, credit), (money.Coin, money.Cash, money.Credit));
        Assert.Equal(credit, m_Service.Wallet.CreditOf(m_PID));
    }

    /// <summary>
    /// Product 6 is an ordinary 10 gold bar pack whose stock column is 1, so the first purchase
    /// uses it up and the same request then fails on the count, not on the price.
    /// </summary>
    [Fact]
    public async Task Purchase_StockedProduct_TheSecondIsRefused_AndChangesNothing()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = MoneyTab, ProductID = 6, CostType = ECostType.Cash });
        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck)).ErrorCode);
        // The baseline is taken after the first purchase, because that one rightly changed the
        // balances.
        var after = Stored;

        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = MoneyTab, ProductID = 6, CostType = ECostType.Cash });
        var refused = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        Assert.Equal(EErrorCode.SHOP_EXCEED_PURCHASE_CNT, refused.ErrorCode);
        Assert.Equal((after.Coin, after.Cash), (Stored.Coin, Stored.Cash));
        // The single notice belongs to the first purchase; a second would mean that the refusal
        // had sent one.
        Assert.Single(m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo));
    }

    /// <summary>
    /// Product 2001 is the sample row copied unchanged by _WriteTables, and tab 5 is written with
    /// kind 6. The order id and purchase data are filler text, so the request must end in INVALID
    /// with no gold bars added.
    /// </summary>
    [Fact]
    public async Task Purchase_RealMoney_WithoutAVerifiedReceipt_IsRefused_AndChangesNothing()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq
        {
            ShopTabID = 5, ProductID = 2001, CostType = ECostType.IAP, InAppPurchaseInfo = new CInAppPurchaseInfo { OrderID = "o", PurchaseData = "d" },
        });
        var refused = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        Assert.Equal(EErrorCode.INVALID, refused.ErrorCode);
        Assert.Equal(AccountService.SAMPLE_CASH, Stored.Cash);
    }

    /// <summary>
    /// Follows one card pack through payment, draw, storage and notices. Product 20 opens chest 2,
    /// the number _WriteTables puts in its itemKey column.
    /// </summary>
    [Fact]
    public async Task CardPack_PaysTheRowsPrice_OpensTheChest_AndSendsTheOpeningAfterTheReply()
    {
        // Set before the purchase, since the chest is drawn while that request is handled. The
        // seed makes a failure repeatable; the assertions below accept other draws as well.
        m_Service.VictoryChests.ChestRandom = new Random(7);

        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = ChestTab, ProductID = 20, CostType = ECostType.Cash });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);
        var opened = await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck);

        Assert.Equal((EErrorCode.SUCCESS, EErrorCode.SUCCESS), (ack.ErrorCode, opened.ErrorCode));
        // The opening is a message of its own that follows the purchase reply, so a client knows
        // the purchase went through before it sees the contents.
        EProtocolID[] watched = [GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.PurchaseProductAck, GS2CProtocol.OpenChestAck];
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains));
        var draw = opened.ChestRewardInfo!;
        // The chest opened is the one from the row's itemKey, and no redraw is left.
        Assert.Equal((2, 0), (draw.ChestID, draw.RemainRetryCnt));
        // The silver chest: one coin amount of its group, and its eight cards over the club group.
        long coins = draw.RewardInfos!.Where(r => r.ItemType == EItemType.Coin).Sum(r => r.ItemValue);
        // The coin amount depends on the draw, so any of the three is accepted and the sum is
        // reused for the balance below.
        Assert.Contains(coins, new long[] { 100, 150, 250 });
        // Card counts are summed because the eight may be spread over several clubs or pile up on
        // a few.
        Assert.Equal(8, draw.RewardInfos!.Where(r => r.ItemType == EItemType.Club).Sum(r => r.ItemValue));
        // The row's 60 gold bars are paid and the draw is granted, in the store, at once.
        var stored = Stored;
        // The price of 60 comes from sample row 1001, which the card packs are copied from without
        // touching the price columns.
        Assert.Equal((AccountService.SAMPLE_COIN + coins, AccountService.SAMPLE_CASH - 60), (stored.Coin, stored.Cash));
        // Single also proves that the payment and the drawn coins are told in one notice.
        var money = m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Single();
        Assert.Equal((stored.Coin, stored.Cash), (money.Coin, money.Cash));
        // Each club drawn must appear in the one club notice, matched by id; the notice may hold
        // further clubs.
        foreach (var club in draw.RewardInfos!.Where(r => r.ItemType == EItemType.Club))
            Assert.Contains(m_Peer.All<GS2CProtocolData.CNotifyClubInfos>(GS2CProtocol.NotifyClubInfos).Single().ClubInfos!, c => c.ID == club.ItemID);
    }

    /// <summary>
    /// Product 24 opens chest 3, whose club points are not added directly but stored as a gift to
    /// be collected.
    /// </summary>
    [Fact]
    public async Task CardPack_ClubPointsOfItsChest_GoToTheInboxAsGifts_ToldBeforeTheReply()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = ChestTab, ProductID = 24, CostType = ECostType.Cash });
        // The result is dropped on purpose: the reply is awaited only to step past it to the
        // opening.
        await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);
        var opened = await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck);

        // The gold chest holds two rare club points.
        Assert.Contains(opened.ChestRewardInfo!.RewardInfos!, r => (r.ItemType, r.ItemValue) == (EItemType.RareClubPoint, 2));
        // Single proves that the two points make one gift of value 2, not two gifts.
        var gift = m_Store.Gifts.GiftsOf(m_PID).Single();
        Assert.Equal(((int)EGiftType.ClubPointReward, (int)EItemType.RareClubPoint, 2L), (gift.GiftType, gift.ItemType, gift.ItemValue));
        EProtocolID[] watched = [GS2CProtocol.NotifyGiftInfos, GS2CProtocol.PurchaseProductAck];
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains));
        // The id told to the client must be that of the stored gift.
        Assert.Equal(gift.GiftID, m_Peer.All<GS2CProtocolData.CNotifyGiftInfos>(GS2CProtocol.NotifyGiftInfos).Single().GiftInfos!.Single().GiftID);
    }

    /// <summary>
    /// One case for each way to fail: a window that opens in 2030, a cost type missing from the
    /// row, and chest 99, which the server doesn't have.
    /// </summary>
    [Theory]
    [InlineData(21, ECostType.Cash, EErrorCode.SHOP_DEACTIVATED_PRODUCT)]
    [InlineData(20, ECostType.IAP, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD)]
    [InlineData(22, ECostType.Cash, EErrorCode.INVALID)]
    public async Task CardPack_Refused_SpendsNothing_OpensNothing(int productID, ECostType cost, EErrorCode expected)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = ChestTab, ProductID = productID, CostType = cost });
        var refused = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        Assert.Equal(expected, refused.ErrorCode);
        Assert.Equal((AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH), (Stored.Coin, Stored.Cash));
        // The opening normally follows the reply, so a look at Received right now could miss a
        // late one; waiting 300 ms gives it time to show up.
        Assert.False(await m_Peer.GetsWithinAsync(GS2CProtocol.OpenChestAck, TimeSpan.FromMilliseconds(300)));
        Assert.Empty(m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo));
    }

    // The sample tables' headers with a Money tab of test packs, a second Money tab, a chest tab and the ball tab.
    private void _WriteTables(string folder)
    {
        // Creates m_Data as well, since the tables folder lies inside it.
        Directory.CreateDirectory(folder);
        var tabLines = File.ReadAllLines(Path.Combine(m_RefData, "RefShopTab.txt"));
        var tabHeader = tabLines[0].Split(';');
        // Copies the pattern row and replaces its id and kind. Cells are found by column name, so
        // the sample's columns may move; a missing name gives index -1 and throws.
        string Tab(int id, int type)
        {
            var cells = tabLines[1].Split(';');
            cells[Array.IndexOf(tabHeader, "tabID")] = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cells[Array.IndexOf(tabHeader, "tabType")] = type.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return string.Join(';', cells);
        }
        // Kind 6 goes to tabs 60, 61 and 5, kind 4 to tab 40, kind 7 to tab 70 and kind 3 to tab
        // 3. Id 99 must stay out, as a check relies on its absence.
        File.WriteAllLines(Path.Combine(folder, "RefShopTab.txt"), [tabLines[0], Tab(MoneyTab, 6), Tab(61, 6), Tab(ChestTab, 4), Tab(70, 7), Tab(3, 3), Tab(5, 6)]);

        var offerLines = File.ReadAllLines(Path.Combine(m_RefData, "RefShopOffer.txt"));
        var offerHeader = offerLines[0].Split(';');
        // First throws if the sample has no row 2101, so a change in the sample data stops the
        // setup at once.
        var template = offerLines.Skip(1).First(l => l.StartsWith("2101;", StringComparison.Ordinal)).Split(';');
        var lines = new List<string> { offerLines[0], offerLines.Skip(1).First(l => l.StartsWith("2001;", StringComparison.Ordinal)) };
        foreach (var pack in s_Packs)
        {
            // The clone matters because Set writes in place: without it the 2030 activeStart of
            // product 2 would still be there in product 3 and the rows after it.
            var cells = (string[])template.Clone();
            void Set(string column, string value) => cells[Array.IndexOf(offerHeader, column)] = value;
            Set("indexID", pack.Product.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Set("productID", pack.Product.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Set("tabID", MoneyTab.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Set("itemType", pack.ItemType.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Set("itemAmount", pack.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Types and prices are comma lists matched by position; the purchases show 1 as coins
            // and 2 as gold bars.
            Set("priceType", pack.Types);
            Set("priceAmount", pack.Prices);
            // An empty column name marks a pack with no special rule, which keeps the template's
            // values.
            if (pack.Column.Length > 0)
                Set(pack.Column, pack.Value);
            lines.Add(string.Join(';', cells));
        }
        // Card packs start from row 1001 and keep its price, which is where the 60 gold bars in
        // the purchase test come from.
        var sampleCardPack = offerLines.Skip(1).First(l => l.StartsWith("1001;", StringComparison.Ordinal)).Split(';');
        foreach (var pack in s_CardPacks)
        {
            var cells = (string[])sampleCardPack.Clone();
            void Set(string column, string value) => cells[Array.IndexOf(offerHeader, column)] = value;
            Set("indexID", pack.Product.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Set("productID", pack.Product.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Set("tabID", ChestTab.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Set("itemType", pack.ItemType.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The chest to open is named by itemKey; itemAmount, used by the currency packs, stays
            // as in the sample.
            Set("itemKey", pack.Chest.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (pack.Column.Length > 0)
                Set(pack.Column, pack.Value);
            lines.Add(string.Join(';', cells));
        }
        File.WriteAllLines(Path.Combine(folder, "RefShopOffer.txt"), lines);
    }

    /// <summary>
    /// Hands out one unchanging moment, so sale windows don't depend on the day the tests run.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
