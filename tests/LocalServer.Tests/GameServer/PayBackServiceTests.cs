/*
 * Runs the pay-back pack and the lucky box through a started server host, with a connected peer
 * sending requests as a client would. InitializeAsync attaches the account service with its sample
 * account and a movable clock, logs a new account in and keeps the two notices that the login
 * brings. The tests then check those notices, or send buy requests and compare each answer with
 * the wallet and pack that the service holds. Time moves only when a test sets the clock, so sale
 * ends are exact.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The pay-back pack and the lucky box over the sample account: both told at login, spent coins filling the pack and
/// opening its sale, the pack bought for gold bars with its chest opened after the answer, the refusals on the
/// server's own rule and clock, and the lucky box bought once.
/// </summary>
public sealed class PayBackServiceTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit builds a new instance for each test, so the random name gives every test its own
    /// database folder, which DisposeAsync deletes.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-payback-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    /// <summary>
    /// Taken during setup, so the pack test's next wait for this id gets the notice of the filled
    /// pack and not the login's.
    /// </summary>
    private GS2CProtocolData.CNotifyPayBackPackInfo m_LoginPack = null!;
    private GS2CProtocolData.CNotifyLuckyBoxInfo m_LoginLuckyBox = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The callback is the only place the service is handed over; m_Service must be set before
        // the peer connects, since the connection uses its hooks.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Clock = m_Clock;
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        // The notices under test come with a login, so the peer sends a real login request, with a
        // key issued by the same store for this account.
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = m_PID, AccessKey = m_Store.IssueDeviceKey(m_PID) } });
        m_LoginPack = await m_Peer.NextAsync<GS2CProtocolData.CNotifyPayBackPackInfo>(GS2CProtocol.NotifyPayBackPackInfo);
        m_LoginLuckyBox = await m_Peer.NextAsync<GS2CProtocolData.CNotifyLuckyBoxInfo>(GS2CProtocol.NotifyLuckyBoxInfo);
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        // The store goes after the host that uses it, and the folder last, because the store keeps
        // its data in it.
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    private async Task<EErrorCode> BuyPackAsync(short level)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CBuyPayBackPackReq { Level = level });
        return (await m_Peer.NextAsync<GS2CProtocolData.CBuyPayBackPackAck>(GS2CProtocol.BuyPayBackPackAck)).ErrorCode;
    }

    private async Task<EErrorCode> BuyLuckyBoxAsync(int rewardID)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CPurchaseLuckyBoxReq { RewardID = rewardID });
        return (await m_Peer.NextAsync<GS2CProtocolData.CPurchaseLuckyBoxAck>(GS2CProtocol.PurchaseLuckyBoxAck)).ErrorCode;
    }

    [Fact]
    public async Task Login_TellsThePackAt800Of1000AndTheLuckyBoxOfReward2ForSixHours()
    {
        // The sample pack starts at level 1, 200 coins short of its 1000, and has no sale end
        // until it is full.
        Assert.Equal((1, 800L, true), (m_LoginPack.PayBackPackInfo!.Level, m_LoginPack.PayBackPackInfo.CoinAccumulated, m_LoginPack.PayBackPackInfo.IsActive));
        Assert.Null(m_LoginPack.PayBackPackInfo.SaleEndTime);
        Assert.Equal(2, m_LoginLuckyBox.RewardID);
        Assert.Equal(Noon.AddHours(6), m_LoginLuckyBox.ExpirationTime);
        await Task.CompletedTask;
    }

    [Fact]
    public async Task Pack_FilledOpensItsSale_BoughtForGoldBars_ThenItsChestIsOpened()
    {
        // Refused because the pack holds 800 of 1000 coins and its sale has not opened.
        Assert.Equal(EErrorCode.INVALID, await BuyPackAsync(1));
        m_Service.Shop.AddPayBackCoins(m_PID, 200);
        var full = await m_Peer.NextAsync<GS2CProtocolData.CNotifyPayBackPackInfo>(GS2CProtocol.NotifyPayBackPackInfo);
        Assert.Equal(1000, full.PayBackPackInfo!.CoinAccumulated);
        // 800 + 200 = 1000 fills the pack, and the sale runs 1440 minutes, one day, from the
        // clock's noon.
        Assert.Equal(Noon.AddMinutes(1440), full.PayBackPackInfo.SaleEndTime);
        // The request must name the pack's own level, which is 1; the refusal leaves the pack on
        // sale for the purchase below.
        Assert.Equal(EErrorCode.REWARD_INVALID_PAYBACKPACK_LEVEL, await BuyPackAsync(2));
        long cash = m_Service.Wallet.InventoryOf(m_PID).Cash;

        Assert.Equal(EErrorCode.SUCCESS, await BuyPackAsync(1));

        var opened = await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck);
        Assert.Equal(2, opened.ChestRewardInfo!.ChestID);
        // The pack costs 50 gold bars; cash was read just before the purchase, so the opened chest
        // must leave that balance alone.
        Assert.Equal(cash - 50, m_Service.Wallet.InventoryOf(m_PID).Cash);
        var stored = m_Service.Shop.PayBackPackOf(m_PID);
        Assert.False(stored.IsActive);
        Assert.Equal(Noon, stored.RewardedTime);
        // The bought pack is no longer active, so a second purchase is refused although its sale
        // time has not run out.
        Assert.Equal(EErrorCode.INVALID, await BuyPackAsync(1));
    }

    [Fact]
    public async Task Pack_AfterItsSaleEnded_IsRefusedOnTheServerClock()
    {
        // 800 + 300 passes the 1000 needed, so the sale opens at noon; 1441 minutes later is one
        // minute after its end.
        m_Service.Shop.AddPayBackCoins(m_PID, 300);
        m_Clock.Now = Noon.AddMinutes(1441);
        Assert.Equal(EErrorCode.INVALID, await BuyPackAsync(1));
        // The refusal does not close the pack: it stays active and unbought.
        Assert.True(m_Service.Shop.PayBackPackOf(m_PID).IsActive);
    }

    [Fact]
    public async Task LuckyBox_BoughtOnce_PaysItsReducedPrice_TellsNoOfferBeforeTheAnswer_AndCountsTheCoins()
    {
        var before = m_Service.Wallet.InventoryOf(m_PID);
        // The login offered reward 2, so asking for 3 is refused and must leave the offer open for
        // the purchase that follows.
        Assert.Equal(EErrorCode.LUCKYBOX_INVALID_REWARDID, await BuyLuckyBoxAsync(3));

        Assert.Equal(EErrorCode.SUCCESS, await BuyLuckyBoxAsync(2));

        var after = m_Service.Wallet.InventoryOf(m_PID);
        Assert.Equal((before.Coin - 150, before.Cash + 20), (after.Coin, after.Cash));
        // The 150 coins spent on the box count towards the pay-back pack: 800 + 150 = 950.
        Assert.Equal(950, m_Service.Shop.PayBackPackOf(m_PID).CoinAccumulated);
        Assert.Equal(EErrorCode.LUCKYBOX_ALREADY_PURCHASE, await BuyLuckyBoxAsync(2));
        // RewardID 0 tells the client that no offer is left.
        Assert.Contains(m_Peer.All<GS2CProtocolData.CNotifyLuckyBoxInfo>(GS2CProtocol.NotifyLuckyBoxInfo), n => n.RewardID == 0);
    }
}
