/*
 * Checks and buys random boxes through a connected peer on a local server whose tables are the
 * sample tables with the boxes and groups written here. InitializeAsync writes the tables,
 * attaches the services, creates the account, then adds the boxes that depend on the account's id
 * and loads the box tables again before the peer connects. Each test sends a check or purchase
 * request, waits for its acknowledgement and compares the stored balances and the order of the
 * packets received. The row writers at the end build the table files from the short texts in
 * s_Boxes and s_Groups.
 */
using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.LocalServer.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Random boxes bought on the RandomBox tab over the sample account: sale and discount periods on the server's clock,
/// the box's own cost type and price, the funds, the draw granted and stored with the payment, the notices and the draw
/// before the acknowledgement, pieces of a complete character turned into their substitute, and the tutorial's free box.
/// </summary>
public sealed class RandomBoxPurchaseTests : IAsyncLifetime
{
    /// <summary>
    /// The tab ids are written into the shop tab table by _WriteTables, with type 5 for BoxTab and
    /// type 6 for MoneyTab. TutorialBox goes into the tutorial settings table the same way.
    /// </summary>
    private const int BoxTab = 500;
    private const int MoneyTab = 9;
    private const int TutorialBox = 7;

    // id | reward count, group | sale policy and period | cost type, normal price | discount policy, price, period
    private static readonly string[] s_Boxes =
    [
        "1;2;10;2;-;-;1;3000;1;0;-;-",
        "2;2;10;2;-;-;2;240;3;200;2026-12-01 00:00:00;2026-12-31 23:59:59",
        "3;1;10;3;2026-01-01 00:00:00;2026-06-30 23:59:59;1;100;1;0;-;-",
        "4;1;10;3;2027-01-01 00:00:00;2027-12-31 23:59:59;1;100;1;0;-;-",
        "5;1;10;2;-;-;5;50;1;0;-;-",
        "6;1;10;2;-;-;3;500;1;0;-;-",
        "7;1;10;2;-;-;1;3000;1;0;-;-",
        "8;1;10;2;-;-;2;999;1;0;-;-",
        "9;1;10;2;-;-;1;99999;1;0;-;-",
        "10;3;12;2;-;-;1;100;1;0;-;-",
        "11;4;13;2;-;-;1;100;1;0;-;-",
        "12;1;99;2;-;-;1;100;1;0;-;-",
        "13;1;10;2;-;-;5;100;1;0;-;-",
    ];

    // group | type, key, rarity, amount, probability, club type
    private static readonly string[] s_Groups =
    [
        "10;1;0;0;500;1;0",
        "12;6;3;0;5;1;0",
        "13;4;0;3;10;1;1",
        "13;5;0;3;5;1;0",
        "13;7;1101;1;1;1;0",
        "13;7;1201;1;1;0;0",
    ];

    /// <summary>
    /// Chosen to fall after box 3's sale, before box 4's and within box 2's discount, which ends
    /// the next day.
    /// </summary>
    private static readonly DateTimeOffset s_Now = new(2026, 12, 30, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Holds the account data and, in a folder below it, the tables of this test case, so one
    /// recursive delete removes both.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-randombox-server-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly FakeTimeProvider m_Clock = new(s_Now);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    /// <summary>
    /// The order matters: the tables must be on disk before Attach's callback loads them, and the
    /// account must exist before the arena boxes can name its digit.
    /// </summary>
    public async Task InitializeAsync()
    {
        string tables = Path.Combine(m_Data, "tables");
        _WriteTables(tables);
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Clock = m_Clock;
            // Replaces the service's shop tables with those just written, so the tests do not
            // depend on the prices or sale periods of the sample data.
            service.Shop.ShopTables = ShopTables.Load(tables);
            service.Shop.RandomBoxTables = RandomBoxTables.Load(tables);
            // The fixed seed makes a purchase draw the same rewards on every run, which matters
            // for box 11 with its several possible entries.
            service.Shop.RandomBoxRandom = new Random(3);
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        // The arena shop's boxes name the player's last digit, known only now.
        _WriteArenaBoxes(tables, m_PID % 10);
        // The box tables loaded in the callback do not hold the arena rows, so they are loaded a
        // second time. Only then does the peer connect.
        m_Service.Shop.RandomBoxTables = RandomBoxTables.Load(tables);
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_PID);
    }

    /// <summary>
    /// Closes the peer, then the host, then the store, so nothing has the files open when the
    /// folder is deleted.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Asks the wallet service on each use, so a value kept from before a purchase must be copied
    /// out first, as the tutorial test does with afterFirst.
    /// </summary>
    private StoredInventory Stored => m_Service.Wallet.InventoryOf(m_PID);

    /// <summary>
    /// The first text only explains the case in a failure message. The flag rows sit on both sides
    /// of the sample amount: box 5 at 50 can be paid and box 13 at 100 cannot. The last row asks
    /// for a valid box under the Money tab and is answered INVALID, as an unknown box is.
    /// </summary>
    public static TheoryData<string, int, int, ECostType, EErrorCode> Checks => new()
    {
        { "a coin box on sale", BoxTab, 1, ECostType.Coin, EErrorCode.SUCCESS },
        { "a flag box the flags pay for", BoxTab, 5, ECostType.Flag, EErrorCode.SUCCESS },
        { "no such box", BoxTab, 99, ECostType.Coin, EErrorCode.INVALID },
        { "its sale ended", BoxTab, 3, ECostType.Coin, EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX },
        { "its sale not begun", BoxTab, 4, ECostType.Coin, EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX },
        { "another cost type than the box's", BoxTab, 1, ECostType.Cash, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
        { "coins short", BoxTab, 9, ECostType.Coin, EErrorCode.NOT_ENOUGH_COIN },
        { "gold bars short", BoxTab, 8, ECostType.Cash, EErrorCode.NOT_ENOUGH_CASH },
        { "credits short", BoxTab, 6, ECostType.Credit, EErrorCode.NOT_ENOUGH_CREDIT },
        { "flags short", BoxTab, 13, ECostType.Flag, EErrorCode.NOT_ENOUGH_FLAG },
        { "a box asked for on a tab of another kind", MoneyTab, 1, ECostType.Coin, EErrorCode.INVALID },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public async Task Check_AnswersByTheBoxsSaleCostAndFunds_AndChangesNothing(string because, int tabID, int boxID, ECostType cost, EErrorCode expected)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = tabID, ProductID = boxID, CostType = cost });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck);

        // Assert.True with a message is used so that a failing row names its case as well as the
        // code received.
        Assert.True(expected == ack.ErrorCode, $"{because}: {ack.ErrorCode}");
        // Holds for the successful rows too: a check only answers whether the purchase would go
        // through and takes nothing.
        Assert.Equal((AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH, ShopService.SAMPLE_FLAG), (Stored.Coin, Stored.Cash, Stored.Flag));
    }

    /// <summary>
    /// Boxes 1 and 2 give two rewards of 500 coins, box 5 gives one. Box 1 therefore ends at minus
    /// 3000 plus 1000. Box 2 costs 200 today, and two days later, on 1 January, its discount has
    /// ended and it costs 240.
    /// </summary>
    [Theory]
    // box | cost type | days on from now | coins, gold bars, flags after (each box of group 10 draws 500 coins a reward)
    [InlineData(1, ECostType.Coin, 0, AccountService.SAMPLE_COIN - 3000 + 1000, AccountService.SAMPLE_CASH, ShopService.SAMPLE_FLAG)]
    [InlineData(2, ECostType.Cash, 0, AccountService.SAMPLE_COIN + 1000, AccountService.SAMPLE_CASH - 200, ShopService.SAMPLE_FLAG)]
    [InlineData(2, ECostType.Cash, 2, AccountService.SAMPLE_COIN + 1000, AccountService.SAMPLE_CASH - 240, ShopService.SAMPLE_FLAG)]
    [InlineData(5, ECostType.Flag, 0, AccountService.SAMPLE_COIN + 500, AccountService.SAMPLE_CASH, ShopService.SAMPLE_FLAG - 50)]
    public async Task Purchase_PaysTheServersPrice_GrantsTheDraw_AndSendsNoticesThenTheDrawBeforeTheReply(int boxID, ECostType cost, int days, long coin, long cash, long flag)
    {
        // Moves the server's clock before the request. The request carries no price, so the price
        // can only come from the tables and this clock.
        m_Clock.Advance(TimeSpan.FromDays(days));

        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = BoxTab, ProductID = boxID, CostType = cost });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.Equal((coin, cash, flag), (Stored.Coin, Stored.Cash, Stored.Flag));
        EProtocolID[] watched = [GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyFlagInfo, GS2CProtocol.NotifyRandomBoxRewardInfos, GS2CProtocol.PurchaseProductAck];
        // Comparing the whole filtered list checks the order and also that each kind came once.
        // The flag notice is among them even when the box is paid for in coins or gold bars.
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains));
        var money = m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Single();
        // The notice carries the balances after both the payment and the reward, so the client
        // needs no second notice for the coins drawn.
        Assert.Equal((coin, cash), (money.Coin, money.Cash));
        Assert.Equal(flag, m_Peer.All<GS2CProtocolData.CNotifyFlagInfo>(GS2CProtocol.NotifyFlagInfo).Single().Flag);
        var draw = m_Peer.All<GS2CProtocolData.CNotifyRandomBoxRewardInfos>(GS2CProtocol.NotifyRandomBoxRewardInfos).Single().RandomBoxRewardInfos!;
        // Coins can always be added, so no reward here comes with a substitute.
        Assert.All(draw, d => Assert.Equal((EItemType.Coin, 500L, (CRewardInfo?)null), (d.RewardInfo!.ItemType, d.RewardInfo.ItemValue, d.SubstituteRewardInfo)));
    }

    /// <summary>
    /// Box 3's sale has ended, box 12's reward group has no rows and box 13 costs more flags than
    /// the account has. The second case matters because a box with nothing to draw has to be
    /// refused before it is paid for.
    /// </summary>
    [Theory]
    [InlineData(3, ECostType.Coin, EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX)]
    [InlineData(12, ECostType.Coin, EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX)]
    [InlineData(13, ECostType.Flag, EErrorCode.NOT_ENOUGH_FLAG)]
    public async Task Purchase_Refused_SpendsNothing_DrawsNothing(int boxID, ECostType cost, EErrorCode expected)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = BoxTab, ProductID = boxID, CostType = cost });
        var refused = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        Assert.Equal(expected, refused.ErrorCode);
        Assert.Equal((AccountService.SAMPLE_COIN, ShopService.SAMPLE_FLAG), (Stored.Coin, Stored.Flag));
        // A refusal is answered by the acknowledgement alone, with no draw and no wallet notice
        // ahead of it.
        Assert.DoesNotContain(GS2CProtocol.NotifyRandomBoxRewardInfos, m_Peer.Received);
        Assert.DoesNotContain(GS2CProtocol.NotifyMoneyInfo, m_Peer.Received);
    }

    [Fact]
    public async Task Purchase_PiecesOfACharacterCompletedByTheDraw_LaterDrawsComeAsZeroWithTheirSubstitute()
    {
        // The sample's character two pieces short of its ten; the box draws it three times, five pieces each.
        m_Store.Wardrobe.SeedCharacters(m_PID, [new StoredCharacter(3, 8, false, false)], []);

        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = BoxTab, ProductID = 10, CostType = ECostType.Coin });
        await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        var draw = m_Peer.All<GS2CProtocolData.CNotifyRandomBoxRewardInfos>(GS2CProtocol.NotifyRandomBoxRewardInfos).Single().RandomBoxRewardInfos!;
        // The first draw takes the character from 8 pieces to its full ten and is shown as the 5
        // drawn. The two later draws find it complete, so they show 0 pieces and carry their value
        // in the substitute.
        Assert.Equal([5L, 0L, 0L], draw.Select(d => d.RewardInfo!.ItemValue));
        Assert.All(draw, d => Assert.Equal((EItemType.Character, 3), (d.RewardInfo!.ItemType, d.RewardInfo.ItemID)));
        // A piece of that character is worth 20 gold bars.
        Assert.Equal([null, (EItemType.Cash, 100L), (EItemType.Cash, 100L)], draw.Select(d => d.SubstituteRewardInfo is { } s ? (s.ItemType, s.ItemValue) : ((EItemType, long)?)null));
        // The count stops at ten and the character becomes unlocked through the draw itself.
        Assert.Equal(new StoredCharacter(3, 10, true, false), m_Store.Wardrobe.CharactersOf(m_PID).Single());
        // The box cost 100 coins, and the two substitutes add 200 gold bars, so nothing was paid
        // for the first draw's surplus.
        Assert.Equal((AccountService.SAMPLE_COIN - 100, AccountService.SAMPLE_CASH + 200), (Stored.Coin, Stored.Cash));
        var told = m_Peer.All<GS2CProtocolData.CNotifyCharacterInfos>(GS2CProtocol.NotifyCharacterInfos).Single().CharacterInfos!.Single();
        // Three draws of one character give one entry in one notice, with the final state and not
        // the steps between.
        Assert.Equal((3, 10, true), (told.CharID, told.PieceAmount, told.IsUnlocked));
        EProtocolID[] watched = [GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyCharacterInfos, GS2CProtocol.NotifyRandomBoxRewardInfos, GS2CProtocol.PurchaseProductAck];
        // The character notice comes before the draw notice, so the client already knows the
        // character's new state when it shows the draw.
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains));
    }

    [Fact]
    public async Task Purchase_ClubsBallsAndCostumes_AreGrantedStoredAndToldBeforeTheDraw()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = BoxTab, ProductID = 11, CostType = ECostType.Coin });
        await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        var draw = m_Peer.All<GS2CProtocolData.CNotifyRandomBoxRewardInfos>(GS2CProtocol.NotifyRandomBoxRewardInfos).Single().RandomBoxRewardInfos!.Select(d => d.RewardInfo!).ToList();
        // Box 11 has a reward count of 4, and each reward is an entry of its own, even when the
        // same item comes up twice.
        Assert.Equal(4, draw.Count);
        var stored = Stored;
        // Which kinds come up depends on the seed. The loops look at those that were drawn, and
        // each such item has to be named in the notice of its kind.
        foreach (var club in draw.Where(r => r.ItemType == EItemType.Club))
            Assert.Contains(m_Peer.All<GS2CProtocolData.CNotifyClubInfos>(GS2CProtocol.NotifyClubInfos).Single().ClubInfos!, c => c.ID == club.ItemID);
        foreach (var ball in draw.Where(r => r.ItemType == EItemType.Ball))
            Assert.Contains(m_Peer.All<GS2CProtocolData.CNotifyBallInfos>(GS2CProtocol.NotifyBallInfos).Single().BallInfos!, b => b.ID == ball.ItemID);
        int costumePieces = (int)draw.Where(r => r.ItemType == EItemType.Costume).Sum(r => r.ItemValue);
        // Adds up all costume draws and compares them with the stored pieces of 1101, the only
        // costume of the group that has a probability. With no costume drawn, both sides are 0.
        Assert.Equal(costumePieces, m_Store.Wardrobe.CostumesOf(m_PID).Where(c => c.ID == 1101).Sum(c => c.PieceAmount));
        Assert.Equal(AccountService.SAMPLE_COIN - 100, stored.Coin);
        var order = m_Peer.Received.Where(id => id == GS2CProtocol.NotifyRandomBoxRewardInfos || id == GS2CProtocol.PurchaseProductAck
            || id == GS2CProtocol.NotifyClubInfos || id == GS2CProtocol.NotifyBallInfos || id == GS2CProtocol.NotifyCostumeInfos).ToList();
        // Fixes only the end of the sequence: the item notices may come in any order among
        // themselves, but not after the draw.
        Assert.Equal([GS2CProtocol.NotifyRandomBoxRewardInfos, GS2CProtocol.PurchaseProductAck], order.TakeLast(2));
    }

    /// <summary>
    /// In the first row the tutorial's step is the last one completed, so the first box is free and
    /// the second costs 3000. In the second row that step is still ahead and both boxes are paid
    /// for.
    /// </summary>
    [Theory]
    // the step the player last completed | coins paid by the first box, by the second
    [InlineData(EFTUEStep.ShopCostumeBox, 0, 3000)]
    [InlineData(EFTUEStep.ShopCostumeBox - 1, 3000, 3000)]
    public async Task TutorialBox_IsFreeOnce_OnlyAfterItsStep(EFTUEStep step, int firstPrice, int secondPrice)
    {
        // Sets the stored step directly, so the tutorial need not be played through.
        m_Service.Tutorials.SetTutorialStep(m_PID, step);

        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = BoxTab, ProductID = TutorialBox, CostType = ECostType.Coin });
        await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);
        long afterFirst = Stored.Coin;
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = BoxTab, ProductID = TutorialBox, CostType = ECostType.Coin });
        var second = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        Assert.Equal(EErrorCode.SUCCESS, second.ErrorCode);
        // Each box of group 10 gives 500 coins, free or not. The first row thus goes to plus 500,
        // and then down by 2500 with the second box.
        Assert.Equal(AccountService.SAMPLE_COIN - firstPrice + 500, afterFirst);
        Assert.Equal(afterFirst - secondPrice + 500, Stored.Coin);
    }

    /// <summary>
    /// Works on RandomBoxDraw itself, without a purchase. It still needs InitializeAsync, which
    /// wrote the tables it loads.
    /// </summary>
    [Fact]
    public void Draw_SameSeed_SameDraw_NeverAnEntryWithoutProbability_RandomEntriesByTypeAndRarity()
    {
        var tables = RandomBoxTables.Load(Path.Combine(m_Data, "tables"));
        var box = tables.Box(11)!;
        // Builds a new draw with a new Random for each call, so the result depends only on the
        // seed. The tuple holds the item's type, id and amount, read below as Item1, Item2 and
        // Item3.
        List<(EItemType, int, long)> DrawOnce(int seed) =>
            new RandomBoxDraw(tables, new Random(seed)).Draw(box, [], []).Select(d => (d.RewardInfo!.ItemType, d.RewardInfo.ItemID, d.RewardInfo.ItemValue)).ToList();

        // Forty seeds with four rewards each give 160 rewards, enough for each entry with a
        // probability to turn up and for one without to show itself if it could be drawn.
        var draws = Enumerable.Range(0, 40).Select(DrawOnce).ToList();

        Assert.Equal(DrawOnce(17), DrawOnce(17));
        var all = draws.SelectMany(d => d).ToList();
        Assert.All(draws, d => Assert.Equal(4, d.Count));
        Assert.DoesNotContain(all, r => r.Item2 == 1201);
        // The group's club row names no id, only rarity 3 and club type 1, so any club drawn must
        // be one that the table lists with both.
        Assert.All(all.Where(r => r.Item1 == EItemType.Club), r => Assert.Contains(tables.Clubs, c => c.ID == r.Item2 && c.Rarity == 3 && c.ClubType == 1));
        Assert.All(all.Where(r => r.Item1 == EItemType.Ball), r => Assert.Contains(tables.Balls, b => b.ID == r.Item2 && b.Rarity == 3));
        // Order sorts the kinds by their enum value, so the comparison does not depend on which
        // was drawn first.
        Assert.Equal([EItemType.Club, EItemType.Ball, EItemType.Costume], all.Select(r => r.Item1).Distinct().Order());
    }

    // The arena shop buys its boxes under no tab (0); the RandomBox tab's popup sells them too.
    private const int ArenaShop = 0;

    /// <summary>
    /// Boxes 20 to 25 come from _WriteArenaBoxes. The rows with BoxTab show that the digit rule
    /// belongs to the box and not to the tab it is asked for under. Box 5 is in the tables but not
    /// marked for the arena shop, so under tab 0 it is answered as if it did not exist.
    /// </summary>
    public static TheoryData<string, int, int, ECostType, EErrorCode> ArenaChecks => new()
    {
        { "a flag-shop box for everyone", ArenaShop, 20, ECostType.Flag, EErrorCode.SUCCESS },
        { "the same box from the box's popup", BoxTab, 20, ECostType.Flag, EErrorCode.SUCCESS },
        { "a flag-shop box naming the player's digit", ArenaShop, 21, ECostType.Flag, EErrorCode.SUCCESS },
        { "a check of commas only names everyone", ArenaShop, 25, ECostType.Flag, EErrorCode.SUCCESS },
        { "a flag-shop box naming other digits", ArenaShop, 22, ECostType.Flag, EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX },
        { "that box from the popup", BoxTab, 22, ECostType.Flag, EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX },
        { "a normal shop's box asked for by the arena shop", ArenaShop, 5, ECostType.Flag, EErrorCode.INVALID },
        { "no such box", ArenaShop, 99, ECostType.Flag, EErrorCode.INVALID },
        { "its sale ended", ArenaShop, 23, ECostType.Flag, EErrorCode.SHOP_CAN_NOT_BUY_RANDOM_BOX },
        { "asked for in gold bars", ArenaShop, 20, ECostType.Cash, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
        { "asked for as a store purchase", ArenaShop, 20, ECostType.IAP, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
        { "flags short", ArenaShop, 24, ECostType.Flag, EErrorCode.NOT_ENOUGH_FLAG },
    };

    [Theory]
    [MemberData(nameof(ArenaChecks))]
    public async Task ArenaShopBox_CheckAndPurchase_AnswerAlike_ARefusalChangesNothing(string because, int tabID, int boxID, ECostType cost, EErrorCode expected)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = tabID, ProductID = boxID, CostType = cost });
        var check = await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck);
        Assert.True(expected == check.ErrorCode, $"{because}, checked: {check.ErrorCode}");
        // A successful check has changed nothing so far, and buying the box would. The purchase of
        // box 20 has its own test, so only refusals go on to the purchase request.
        if (expected == EErrorCode.SUCCESS)
            return;

        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = tabID, ProductID = boxID, CostType = cost });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        // The purchase must refuse with the same code as the check, since a client can send it
        // without having checked first.
        Assert.True(expected == ack.ErrorCode, $"{because}, bought: {ack.ErrorCode}");
        Assert.Equal((AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH, ShopService.SAMPLE_FLAG), (Stored.Coin, Stored.Cash, Stored.Flag));
        Assert.DoesNotContain(GS2CProtocol.NotifyRandomBoxRewardInfos, m_Peer.Received);
        Assert.DoesNotContain(GS2CProtocol.NotifyMoneyInfo, m_Peer.Received);
    }

    /// <summary>
    /// Runs the same purchase under tab 0 and under the RandomBox tab, which must have the same
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(ArenaShop)]
    [InlineData(BoxTab)]
    public async Task ArenaShopBox_Purchase_TakesTheFlags_CreditsOneDraw_NoticesBeforeTheReply(int tabID)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = tabID, ProductID = 20, CostType = ECostType.Flag });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        // One reward of group 10: 500 coins, once.
        var draw = m_Peer.All<GS2CProtocolData.CNotifyRandomBoxRewardInfos>(GS2CProtocol.NotifyRandomBoxRewardInfos).Single().RandomBoxRewardInfos!;
        Assert.Equal((EItemType.Coin, 500L), (draw.Single().RewardInfo!.ItemType, draw.Single().RewardInfo!.ItemValue));
        // Price 40 in flags, and the 500 coins of the draw go to the coins. Neither depends on the
        // tab.
        Assert.Equal((AccountService.SAMPLE_COIN + 500, ShopService.SAMPLE_FLAG - 40), (Stored.Coin, Stored.Flag));
        EProtocolID[] watched = [GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyFlagInfo, GS2CProtocol.NotifyRandomBoxRewardInfos, GS2CProtocol.PurchaseProductAck];
        Assert.Equal(watched, m_Peer.Received.Where(watched.Contains));
        Assert.Equal(AccountService.SAMPLE_COIN + 500, m_Peer.All<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo).Single().Coin);
        Assert.Equal(ShopService.SAMPLE_FLAG - 40, m_Peer.All<GS2CProtocolData.CNotifyFlagInfo>(GS2CProtocol.NotifyFlagInfo).Single().Flag);

        // The flags left do not pay for a second box: refused, nothing more taken or drawn.
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = tabID, ProductID = 20, CostType = ECostType.Flag });
        var second = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);
        Assert.Equal(EErrorCode.NOT_ENOUGH_FLAG, second.ErrorCode);
        // The same balances as after the first purchase. The sample flags cover box 5's 50 but not
        // two boxes at 40, so they lie from 50 to 79.
        Assert.Equal((AccountService.SAMPLE_COIN + 500, ShopService.SAMPLE_FLAG - 40), (Stored.Coin, Stored.Flag));
        // One draw notice in all, the first purchase's.
        Assert.Single(m_Peer.All<GS2CProtocolData.CNotifyRandomBoxRewardInfos>(GS2CProtocol.NotifyRandomBoxRewardInfos));
    }

    // The arena shop's boxes after the test's own: for everyone, for the player's digit, for two other digits, a sale
    // ended, a price above the flags, and a check of commas only.
    private void _WriteArenaBoxes(string folder, long digit)
    {
        // Adding 1 and 2 modulo 10 gives two digits that differ from the player's and from each
        // other. For a player ending in 9 they are 0 and 1.
        string other = ((digit + 1) % 10).ToString(CultureInfo.InvariantCulture), another = ((digit + 2) % 10).ToString(CultureInfo.InvariantCulture);
        string mine = digit.ToString(CultureInfo.InvariantCulture);
        // Each row fills fourteen cells. A row that ends in a semicolon has an empty last cell,
        // which names everyone. Box 21 puts the player's digit second and after a space, so it is
        // found only if the whole list is read and the space is ignored.
        string[] arena =
        [
            "20;1;10;2;-;-;5;40;1;0;-;-;4;",
            $"21;1;10;2;-;-;5;40;1;0;-;-;4;{other}, {mine}",
            $"22;1;10;2;-;-;5;40;1;0;-;-;4;{other},{another}",
            "23;1;10;3;2026-01-01 00:00:00;2026-06-30 23:59:59;5;40;1;0;-;-;4;",
            "24;1;10;2;-;-;5;100;1;0;-;-;4;",
            "25;1;10;2;-;-;5;40;1;0;-;-;4;,,",
        ];
        // The columns of the other boxes plus shopDisplay and userIDCheck, which those boxes take
        // over from the sample table's first row.
        string[] columns = ["ID", "rewardCnt", "rewardGroupID", "salePolicy", "saleStartTime", "saleEndTime", "priceType", "priceNormal", "discountPolicy", "priceDiscounted", "discountStartTime", "discountEndTime", "shopDisplay", "userIDCheck"];
        string file = Path.Combine(folder, "RefRandomBox2.txt");
        // Read before _WriteRows, which replaces the file. Without this the boxes of s_Boxes would
        // be lost.
        var written = File.ReadAllLines(file).ToList();
        _WriteRows(folder, "RefRandomBox2.txt", columns, arena);
        // _WriteRows has written a header of its own, so the first line is skipped and the joined
        // file keeps a single one.
        written.AddRange(File.ReadAllLines(file).Skip(1));
        File.WriteAllLines(file, written);
    }

    // The sample tables, with a RandomBox tab and a Money tab, the test boxes and groups, and a tutorial box.
    private void _WriteTables(string folder)
    {
        // Creates m_Data as well when it is missing. The folder must not hold tables yet, because
        // File.Copy throws when the target exists.
        Directory.CreateDirectory(folder);
        // All sample tables are copied first, and those the tests control are then written over
        // the copies. In the other order the copy would fail.
        foreach (var file in Directory.GetFiles(m_RefData, "*.txt"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        var tabLines = File.ReadAllLines(Path.Combine(m_RefData, "RefShopTab.txt"));
        var tabHeader = tabLines[0].Split(';');
        // Copies the sample's first tab row and changes just its id and type, so the remaining
        // cells keep values the loader accepts. The cells are found by column name and not by
        // position.
        string Tab(int id, int type)
        {
            var cells = tabLines[1].Split(';');
            cells[Array.IndexOf(tabHeader, "tabID")] = id.ToString(CultureInfo.InvariantCulture);
            cells[Array.IndexOf(tabHeader, "tabType")] = type.ToString(CultureInfo.InvariantCulture);
            return string.Join(';', cells);
        }
        // The table then holds these two tabs and none of the sample's own.
        File.WriteAllLines(Path.Combine(folder, "RefShopTab.txt"), [tabLines[0], Tab(BoxTab, 5), Tab(MoneyTab, 6)]);

        string[] boxColumns = ["ID", "rewardCnt", "rewardGroupID", "salePolicy", "saleStartTime", "saleEndTime", "priceType", "priceNormal", "discountPolicy", "priceDiscounted", "discountStartTime", "discountEndTime"];
        _WriteRows(folder, "RefRandomBox2.txt", boxColumns, s_Boxes);
        string[] groupColumns = ["ID", "rewardType", "rewardKey", "rewardRarity", "rewardAmount", "probability", "rewardClubType"];
        // As with the boxes, only the groups of s_Groups remain, so group 99 is sure to be
        // missing.
        _WriteRows(folder, "RefRandomBoxRewardGroup.txt", groupColumns, s_Groups);
        // Written whole and not from the sample, so the box id is the only tutorial setting in the
        // table.
        File.WriteAllLines(Path.Combine(folder, "RefFTUEConfig.txt"), ["name;value", $"CostumeTutorial_RandomBoxID;{TutorialBox}"]);
    }

    // Rows of the sample table's header: the named columns from the test's cells, every other from its first row.
    private void _WriteRows(string folder, string file, string[] columns, string[] rows)
    {
        // Reads the sample table and not the copy in the folder, so the header and the first row
        // are the same on each call, also for the arena boxes written after the others.
        var lines = File.ReadAllLines(Path.Combine(m_RefData, file));
        var header = lines[0].Split(';');
        var written = new List<string> { lines[0] };
        foreach (var row in rows)
        {
            // Split again for each row, so that no cell of one row carries over into the next.
            var cells = lines[1].Split(';');
            var values = row.Split(';');
            // Pairs the cells with the column names by position, so each row needs at least as
            // many cells as there are names. A column missing from the header gives index -1, and
            // the assignment throws instead of writing a wrong table.
            for (int i = 0; i < columns.Length; i++)
                cells[Array.IndexOf(header, columns[i])] = values[i];
            written.Add(string.Join(';', cells));
        }
        File.WriteAllLines(Path.Combine(folder, file), written);
    }
}
