/*
 * Checks the equipment and ball package requests against a running server and the sample account's
 * stored inventory. InitializeAsync starts the host, attaches the account service, creates the
 * account and connects a peer. A test sends a request, awaits its reply and reads the inventory
 * back through Stored, which asks the wallet again each time. Tests that need other holdings write
 * a changed inventory to the store before they send the request. The expected numbers rest on the
 * sample account and the reference tables, so a change to either has to be followed here.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The checked equipment replies over the stored inventory of the sample account: level-up, club and ball attach,
/// and the ball packages; each refusal changes nothing, and every success sends its notices before the reply.
/// </summary>
public sealed class EquipmentServiceTests : IAsyncLifetime
{
    // Sample ids: per type t the clubs t01 (highest level, slot 2), t02 (ready, slot 1), t03 (one card short), t04 (level 0).
    private const int Ready = 102;
    /// <summary>
    /// Worn in slot 2 at the start, so it serves both as the club that cannot rise further and as
    /// the one pushed out of its slot by an attach.
    /// </summary>
    private const int AtMax = 101;
    /// <summary>
    /// Lacks a card for its next level but is complete, so it can still be attached.
    /// </summary>
    private const int Short = 103;
    private const int Incomplete = 104;

    /// <summary>
    /// Unique per test and kept until DisposeAsync, so the restart test can open the same data a
    /// second time.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-equip-server-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// Time stands still because the shop's answers depend on it: at this moment product 6003 must
    /// be outside its weekly window while 6001 and 6002 can be bought.
    /// </summary>
    private readonly FixedClock m_Clock = new(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero));
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    /// <summary>
    /// The sample account is switched on inside the callback, before the account is created, so
    /// that the new account receives the sample clubs, balls and money.
    /// </summary>
    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Clock = m_Clock;
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_PID);
    }

    /// <summary>
    /// The folder is deleted last, once the peer, the host and the store have let go of it.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Asks the wallet at each use, so two reads around a request show the state before and after
    /// it.
    /// </summary>
    private StoredInventory Stored => m_Service.Wallet.InventoryOf(m_PID);

    /// <summary>
    /// Single makes a missing or doubled club an error instead of a silent mismatch.
    /// </summary>
    private StoredClub Club(int id) => Stored.Clubs.Single(c => c.ID == id);

    /// <summary>
    /// Checks all that one level-up touches: the club's level and cards, the coins, the experience,
    /// and the three notices that must come ahead of the reply.
    /// </summary>
    [Fact]
    public async Task LevelUp_SpendsCardsAndCoins_RaisesTheLevel_AndNotifiesBeforeTheReply()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CLevelUpClubReq { ClubID = Ready });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CLevelUpClubAck>(GS2CProtocol.LevelUpClubAck);

        Assert.Equal((EErrorCode.SUCCESS, Ready), (ack.ErrorCode, ack.ClubID));
        // Level 3 of the group needs 20 cards and 900 coins, and grants 60 experience.
        Assert.Equal(new StoredClub(Ready, (int)EClubSlot.Driver1, 3, GolfGame.LocalServer.GameServer.Wallet.WalletService.SAMPLE_READY_CARDS - 20), Club(Ready));
        Assert.Equal(AccountService.SAMPLE_COIN - 900, Stored.Coin);
        Assert.Equal(60, Stored.Exp);
        EProtocolID[] watched = [GS2CProtocol.NotifyClubInfos, GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyExpInfo, GS2CProtocol.LevelUpClubAck];
        var order = m_Peer.Received.Where(watched.Contains).ToList();
        Assert.Equal([GS2CProtocol.NotifyClubInfos, GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyExpInfo, GS2CProtocol.LevelUpClubAck], order);
        // One notice with one club in it: the level-up pushes the changed club, not the whole
        // inventory.
        var clubs = m_Peer.All<GS2CProtocolData.CNotifyClubInfos>(GS2CProtocol.NotifyClubInfos).Single();
        Assert.Equal(3, clubs.ClubInfos!.Single().Level);
    }

    /// <summary>
    /// Traced for level 7, which ends at 700: 640 + 60 reaches 700 exactly, so the player is at
    /// level 8 with 0 left, and 680 + 60 = 740 carries 40 over. At level 1 the row ends at 100, so
    /// 90 + 60 leaves 50. Level 10 has no row after it, so 990 + 60 stays as 1050.
    /// </summary>
    [Theory]
    // level and experience before | after the 60 the level-up grants (the sample's level n ends at 100 n)
    [InlineData(7, 0, 7, 60)]
    [InlineData(7, 640, 8, 0)]
    [InlineData(7, 680, 8, 40)]
    [InlineData(1, 90, 2, 50)]
    // The table's last level keeps what it gains.
    [InlineData(10, 990, 10, 1050)]
    public async Task LevelUp_ExperiencePastTheLevelsRow_RaisesThePlayersLevel_StoredAndPushed(int level, int exp, int newLevel, int newExp)
    {
        var seeded = Stored;
        (seeded.Level, seeded.Exp) = (level, exp);
        // Stored before the request, so that the level-up adds its 60 to the seeded experience.
        m_Store.Wallets.StoreInventory(m_PID, seeded);

        await m_Peer.SendAsync(new C2GSProtocolData.CLevelUpClubReq { ClubID = Ready });
        await m_Peer.NextAsync<GS2CProtocolData.CLevelUpClubAck>(GS2CProtocol.LevelUpClubAck);

        Assert.Equal((newLevel, newExp), (Stored.Level, Stored.Exp));
        var pushed = m_Peer.All<GS2CProtocolData.CNotifyExpInfo>(GS2CProtocol.NotifyExpInfo).Last();
        Assert.Equal((newLevel, newExp), (pushed.Level, pushed.Exp));
    }

    /// <summary>
    /// Each row fails one condition. The last uses the club that is ready, so its level and cards
    /// pass and only the coins can refuse it.
    /// </summary>
    public static TheoryData<string, int, EErrorCode> LevelUpRefusals => new()
    {
        { "not owned", 999, EErrorCode.EQUIP_NOT_EXIST_CLUB },
        { "at its highest level", AtMax, EErrorCode.EQUIP_ALREADY_MAX_LEVEL_CLUB },
        { "one card short", Short, EErrorCode.EQUIP_NOT_EOUGH_CLUB_CARD_AMOUNT },
        { "coins spent elsewhere", Ready, EErrorCode.NOT_ENOUGH_COIN },
    };

    [Theory]
    [MemberData(nameof(LevelUpRefusals))]
    public async Task LevelUp_Refused_ChangesNothing_AndSendsNoNotice(string because, int clubID, EErrorCode expected)
    {
        var before = Stored;
        // The rows hold no setup of their own, so the expected code tells when the wallet has to
        // be emptied first. 100 coins are too few for the 900 the level costs.
        if (expected == EErrorCode.NOT_ENOUGH_COIN)
        {
            before.Coin = 100;
            m_Store.Wallets.StoreInventory(m_PID, before);
        }
        await m_Peer.SendAsync(new C2GSProtocolData.CLevelUpClubReq { ClubID = clubID });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CLevelUpClubAck>(GS2CProtocol.LevelUpClubAck);

        Assert.True(expected == ack.ErrorCode, because);
        var after = Stored;
        // Compared club by club, so a card taken or a slot moved by a refused request would show.
        Assert.Equal(before.Clubs, after.Clubs);
        Assert.Equal((before.Coin, before.Cash, before.Exp), (after.Coin, after.Cash, after.Exp));
        Assert.DoesNotContain(GS2CProtocol.NotifyClubInfos, m_Peer.Received);
    }

    /// <summary>
    /// Follows two attaches. First 102 goes from slot 1 to slot 2 and 101 takes its old place in
    /// slot 1. Then 103, which had no slot, goes into slot 1, and 101 has no place to swap into, so
    /// it ends at 0, unequipped.
    /// </summary>
    [Fact]
    public async Task Attach_ToSlot2_ThenBackToSlot1_SwapsTheTwoClubs_InTheOrderChanged()
    {
        // Driver 102 sits in slot 1, 101 in slot 2: 102 to slot 2 moves 101 to slot 1.
        await m_Peer.SendAsync(new C2GSProtocolData.CAttachClubReq { ClubID = Ready, ClubSlot = EClubSlot.Driver2 });
        var first = await m_Peer.NextAsync<GS2CProtocolData.CAttachClubAck>(GS2CProtocol.AttachClubAck);
        Assert.Equal(EErrorCode.SUCCESS, first.ErrorCode);
        // The club asked for comes first, then the one it displaced.
        Assert.Equal([Ready, AtMax], first.ChangeClubIDs!);
        Assert.Equal(((int)EClubSlot.Driver2, (int)EClubSlot.Driver1), (Club(Ready).Slot, Club(AtMax).Slot));

        await m_Peer.SendAsync(new C2GSProtocolData.CAttachClubReq { ClubID = Short, ClubSlot = EClubSlot.Driver1 });
        var second = await m_Peer.NextAsync<GS2CProtocolData.CAttachClubAck>(GS2CProtocol.AttachClubAck);
        // An unequipped club into a filled slot: the one it replaces leaves the slots.
        Assert.Equal([Short, AtMax], second.ChangeClubIDs!);
        Assert.Equal(((int)EClubSlot.Driver1, 0), (Club(Short).Slot, Club(AtMax).Slot));
        var notice = m_Peer.All<GS2CProtocolData.CNotifyClubInfos>(GS2CProtocol.NotifyClubInfos).Last();
        // The notice lists the changed clubs in the same order as the reply.
        Assert.Equal([Short, AtMax], notice.ClubInfos!.Select(c => c.ID));
    }

    /// <summary>
    /// The two slot rows use a club that is owned and complete, so the slot is the sole reason left
    /// to refuse it.
    /// </summary>
    public static TheoryData<string, int, EClubSlot, EErrorCode> AttachRefusals => new()
    {
        { "not owned", 999, EClubSlot.Driver1, EErrorCode.EQUIP_NOT_EXIST_CLUB },
        { "not complete", Incomplete, EClubSlot.Driver1, EErrorCode.EQUIP_LOCKED_CLUB },
        { "another type's slot", Short, EClubSlot.Wood1, EErrorCode.EQUIP_UNATTACHABLE_CLUB_SLOT },
        { "no slot", Short, EClubSlot.None, EErrorCode.EQUIP_UNATTACHABLE_CLUB_SLOT },
    };

    /// <summary>
    /// The clubs are read before and after the request and must match in full, so a refusal may not
    /// move a club out of its slot either.
    /// </summary>
    [Theory]
    [MemberData(nameof(AttachRefusals))]
    public async Task Attach_Refused_ChangesNothing(string because, int clubID, EClubSlot slot, EErrorCode expected)
    {
        var before = Stored.Clubs;
        await m_Peer.SendAsync(new C2GSProtocolData.CAttachClubReq { ClubID = clubID, ClubSlot = slot });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CAttachClubAck>(GS2CProtocol.AttachClubAck);

        Assert.True(expected == ack.ErrorCode, because);
        Assert.Equal(before, Stored.Clubs);
    }

    /// <summary>
    /// Needs an account without the sample's progress, so it creates a second one and connects a
    /// second peer to the same host.
    /// </summary>
    [Fact]
    public async Task Attach_ToSlot2_OfAnAccountWithoutTrophies_IsRefusedAsALockedSlot()
    {
        // Must come before Create, since the switch decides what a new account starts with. The
        // account made by InitializeAsync keeps its sample holdings.
        m_Service.SampleAccount = false;
        var (account, _) = m_Store.Create();
        await using var fresh = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, account.PID);
        // The first club of a new account is expected to be its driver in slot 1, which the last
        // check confirms.
        int starter = m_Service.Wallet.InventoryOf(account.PID).Clubs[0].ID;

        await fresh.SendAsync(new C2GSProtocolData.CAttachClubReq { ClubID = starter, ClubSlot = EClubSlot.Driver2 });
        var ack = await fresh.NextAsync<GS2CProtocolData.CAttachClubAck>(GS2CProtocol.AttachClubAck);

        Assert.Equal(EErrorCode.EQUIP_LOCKED_CLUB_SLOT, ack.ErrorCode);
        Assert.Equal((int)EClubSlot.Driver1, m_Service.Wallet.InventoryOf(account.PID).Clubs.Single(c => c.ID == starter).Slot);
    }

    /// <summary>
    /// In the sample, ball 101 is the attached one, 102 is held but not attached, and 103 is not
    /// held.
    /// </summary>
    public static TheoryData<int, EErrorCode> BallAttaches => new()
    {
        { 102, EErrorCode.SUCCESS },
        { 101, EErrorCode.EQUIP_ALREADY_ATTACHED_BALL },
        { 103, EErrorCode.EQUIP_NOT_EXIST_BALL },
    };

    [Theory]
    [MemberData(nameof(BallAttaches))]
    public async Task AttachBall_MovesTheMark_OrRefuses(int ballID, EErrorCode expected)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CAttachBallReq { BallID = ballID });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CAttachBallAck>(GS2CProtocol.AttachBallAck);

        Assert.Equal(expected, ack.ErrorCode);
        // Single also checks that exactly one ball carries the mark. After a refusal that must
        // still be 101.
        int attached = Stored.Balls.Single(b => b.IsAttached).ID;
        Assert.Equal(expected == EErrorCode.SUCCESS ? ballID : 101, attached);
    }

    /// <summary>
    /// Holding a ball is not enough to attach it: one that is counted needs at least one left, and
    /// the code differs from that of a ball not held.
    /// </summary>
    [Fact]
    public async Task AttachBall_ACountedBallAtZero_IsUnusable()
    {
        var inventory = Stored;
        // Index 1 is where the sample keeps ball 102, the one requested below.
        inventory.Balls[1] = inventory.Balls[1] with { Amount = 0 };
        m_Store.Wallets.StoreInventory(m_PID, inventory);

        await m_Peer.SendAsync(new C2GSProtocolData.CAttachBallReq { BallID = 102 });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CAttachBallAck>(GS2CProtocol.AttachBallAck);

        Assert.Equal(EErrorCode.EQUIP_UNUSABLE_BALL, ack.ErrorCode);
    }

    /// <summary>
    /// The third row asks for a product that exists with the wrong currency, and the last for an id
    /// without a row. They get different codes, so the two cases must stay apart.
    /// </summary>
    public static TheoryData<string, int, ECostType, EErrorCode> PackageChecks => new()
    {
        { "coins, as the row", 6001, ECostType.Coin, EErrorCode.SUCCESS },
        { "gold bars, as the row", 6002, ECostType.Cash, EErrorCode.SUCCESS },
        { "another cost type", 6001, ECostType.Cash, EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD },
        { "out of its weekly window", 6003, ECostType.Coin, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "no such product", 6999, ECostType.Coin, EErrorCode.INVALID },
    };

    /// <summary>
    /// A check is not a purchase, so the coins must stay at the sample's amount even where the
    /// answer is SUCCESS.
    /// </summary>
    [Theory]
    [MemberData(nameof(PackageChecks))]
    public async Task CheckPackage_AnswersByTheRow(string because, int productID, ECostType cost, EErrorCode expected)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCheckPurchaseProductReq { ShopTabID = 3, ProductID = productID, CostType = cost });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CCheckPurchaseProductAck>(GS2CProtocol.CheckPurchaseProductAck);

        Assert.True(expected == ack.ErrorCode, because);
        Assert.Equal((3, productID), (ack.ShopTabID, ack.ProductID));
        Assert.Equal(AccountService.SAMPLE_COIN, Stored.Coin);
    }

    /// <summary>
    /// Buys the same package twice. The first takes 40 gold bars and raises ball 102 from 5 to 55.
    /// The second finds 10 bars, too few for the price, and leaves the balls at 55.
    /// </summary>
    [Fact]
    public async Task BuyPackage_TakesTheRowsPrice_AddsTheOffer_AndAPoorWalletIsRefused()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = 3, ProductID = 6002, CostType = ECostType.Cash });
        var ack = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);
        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.Equal(AccountService.SAMPLE_CASH - 40, Stored.Cash);
        Assert.Equal(5 + 50, Stored.Balls.Single(b => b.ID == 102).Amount);

        var poor = Stored;
        poor.Cash = 10;
        // The wallet is made poor in the store and not by spending, so the refusal does not depend
        // on how much the sample starts with.
        m_Store.Wallets.StoreInventory(m_PID, poor);
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseProductReq { ShopTabID = 3, ProductID = 6002, CostType = ECostType.Cash });
        var refused = await m_Peer.NextAsync<GS2CProtocolData.CPurchaseProductAck>(GS2CProtocol.PurchaseProductAck);
        Assert.Equal(EErrorCode.NOT_ENOUGH_CASH, refused.ErrorCode);
        Assert.Equal(55, Stored.Balls.Single(b => b.ID == 102).Amount);
    }

    /// <summary>
    /// Shows that a level-up reaches the disk: the whole server is taken down and built again over
    /// the same folder, and the values are read from the login's own notices and not from the
    /// wallet.
    /// </summary>
    [Fact]
    public async Task Changes_SurviveARestart_AndTheLoginPushesThem()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CLevelUpClubReq { ClubID = Ready });
        await m_Peer.NextAsync<GS2CProtocolData.CLevelUpClubAck>(GS2CProtocol.LevelUpClubAck);
        // Closed in the same order as in DisposeAsync but without deleting the folder. The fields
        // are then filled anew, so DisposeAsync later closes the second server.
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();

        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service => { service.SampleAccount = true; m_Service = service; });
        // The key comes from the newly opened store, which must already know the account from the
        // folder for the login to work.
        var (account, key) = (m_PID, m_Store.IssueDeviceKey(m_PID));
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = account, AccessKey = key } });
        var money = await m_Peer.NextAsync<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo);
        var clubs = await m_Peer.NextAsync<GS2CProtocolData.CNotifyClubInfos>(GS2CProtocol.NotifyClubInfos);

        // The 900 coins spent before the restart are still gone, and the club below is still at
        // level 3.
        Assert.Equal(AccountService.SAMPLE_COIN - 900, money.Coin);
        Assert.Equal(3, clubs.ClubInfos!.Single(c => c.ID == Ready).Level);
    }

    /// <summary>
    /// Overrides the UTC time alone and returns the same instant on each call. Timers and
    /// timestamps still come from the base TimeProvider and keep running.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
