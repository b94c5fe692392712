/*
 * Runs a local server on a throwaway data folder and drives it as one signed-in sample player. A
 * test sets the kind of offer a win brings, then calls the match service's result hook directly;
 * the hook makes the offer and returns the notices the test reads. Only after that can the offer
 * be claimed over the connection, and wallet snapshots around the claim show what it paid. The
 * lifetime methods build and tear down host, store and peer around each test case, so no offer or
 * balance carries over.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The match result's video offers over the sample account (its chest slots all taken): the kind the service offers
/// after a win or a loss, and a chest kind's reward drawn and credited once, its opening sent with the reply; a second
/// claim is refused and changes nothing.
/// </summary>
public sealed class ResultVideoOfferTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-result-offers-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private GolfGame.LocalServer.GameServer.Match.MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The two callbacks hand over the services Attach works with, so m_Service and m_Match are
        // usable only once it has returned. The fixed clock and the seeded chest random keep the
        // draws repeatable.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Clock = new MovableClock(Noon);
            service.VictoryChests.ChestRandom = new Random(5);
            service.Events.ResultVideoOffers = true;
            m_Service = service;
        }, match => m_Match = match);
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = m_PID, AccessKey = m_Store.IssueDeviceKey(m_PID) } });
        // Sign-in counts as finished at this notice; a test's own requests start only after it.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos);
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    // The offers the match's end sends with a result of the player (a stage without a prize: no game record).
    private List<CVideoAdsInfo> Offers(bool isWin) =>
        [.. m_Match.SeatResult!(new object(), m_PID, 1, isWin).OfType<GS2CProtocolData.CNotifyVideoAdsInfos>().SelectMany(static n => n.VideoAdsInfos!)];

    private async Task<EErrorCode> CompleteAsync(byte id)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCompleteVideoAdsReq { ID = id });
        return (await m_Peer.NextAsync<GS2CProtocolData.CCompleteVideoAdsAck>(GS2CProtocol.CompleteVideoAdsAck)).ErrorCode;
    }

    /// <summary>
    /// Without a prize only kinds 1 and 2 yield an offer, and only after a win, with the kind as
    /// the offer's id. Kind 3 pays from a prize, so it gives none here, and neither does kind 9 or
    /// a loss.
    /// </summary>
    [Theory]
    // kind set for a win | won | offer id (0: none)
    [InlineData(2, true, 2)]
    [InlineData(1, true, 1)]
    [InlineData(3, true, 0)]
    [InlineData(2, false, 0)]
    [InlineData(9, true, 0)]
    public void Offer_ByKindAndResult_ChestKindsWithoutAPrize_CoinKindsOnlyWithOne(byte kind, bool isWin, byte expected)
    {
        m_Service.Events.WinVideoOfferKind = kind;

        var offers = Offers(isWin);

        // An empty list gives the byte default 0, which the rows use for no offer; two offers
        // would make SingleOrDefault throw.
        Assert.Equal(expected, offers.Select(static o => o.ID).SingleOrDefault());
        if (expected != 0)
            Assert.Equal(m_Match.Tables.VictoryChestID, offers[0].ChestID);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public async Task ChestOffer_DrawnAndCreditedOnce_ItsOpeningSent_ASecondClaimRefused(byte kind)
    {
        m_Service.Events.WinVideoOfferKind = kind;
        // The offer has to exist before the claim, which carries nothing but the offer's id.
        Assert.Single(Offers(true));
        // The match's end then keeps the won chest; with every slot taken, apart for the result's quick open.
        m_Match.VictoryChestWon!(m_PID, new CVictoryChestInfo { ChestID = m_Match.Tables.VictoryChestID, Slot = byte.MaxValue });
        var before = m_Service.Wallet.InventoryOf(m_PID);

        Assert.Equal(EErrorCode.SUCCESS, await CompleteAsync(kind));
        var opening = (await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck)).ChestRewardInfo!;
        Assert.Equal(m_Match.Tables.VictoryChestID, opening.ChestID);
        // An opening without coins or gold bars sums to 0, so the wallet check below holds for
        // whatever the draw gives.
        long coins = opening.RewardInfos!.Where(static r => r.ItemType == EItemType.Coin).Sum(static r => r.ItemValue);
        long cash = opening.RewardInfos!.Where(static r => r.ItemType == EItemType.Cash).Sum(static r => r.ItemValue);
        var after = m_Service.Wallet.InventoryOf(m_PID);
        Assert.Equal((before.Coin + coins, before.Cash + cash), (after.Coin, after.Cash));
        // The quick open opened the chest the result held: it cannot be opened again for gold bars.
        Assert.Equal(kind == 1, m_Store.Chests.ResultChestOf(m_PID) is null);

        Assert.Equal(EErrorCode.REWARD_NOT_EXIST_VIDEO_ADS_ID, await CompleteAsync(kind));
        // That no second opening came can be checked only after a sync; the count of openings
        // received so far must still be one.
        await m_Peer.SyncAsync();
        Assert.Single(m_Peer.All<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck));
        Assert.Equal((after.Coin, after.Cash), (m_Service.Wallet.InventoryOf(m_PID).Coin, m_Service.Wallet.InventoryOf(m_PID).Cash));
    }

    [Fact]
    public async Task QuickOpen_OfTheHeldChestOpenedForGoldBarsAlready_IsRefused_AndGrantsNothing()
    {
        m_Service.Events.WinVideoOfferKind = 1;
        Assert.Single(Offers(true));
        m_Match.VictoryChestWon!(m_PID, new CVictoryChestInfo { ChestID = m_Match.Tables.VictoryChestID, Slot = byte.MaxValue });
        // The first request does away with the waiting time, the second takes the draw. The slot
        // byte.MaxValue addresses the chest held for the result, not one of the numbered slots.
        foreach (var option in new[] { EChestOpenOption.RemoveOpenTime, EChestOpenOption.Open })
        {
            await m_Peer.SendAsync(new C2GSProtocolData.COpenChestReq { ChestType = EChestType.Victory, Option = option, Slot = byte.MaxValue });
            Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck)).ErrorCode);
        }
        var opened = m_Service.Wallet.InventoryOf(m_PID);

        // The offer itself is still unclaimed, but the chest it would open is gone, hence a
        // different code from the one a used-up offer gives.
        Assert.Equal(EErrorCode.CHEST_NOT_EXIST_CHEST, await CompleteAsync(1));

        var after = m_Service.Wallet.InventoryOf(m_PID);
        Assert.Equal((opened.Coin, opened.Cash), (after.Coin, after.Cash));
        Assert.Equal(opened.Clubs, after.Clubs);
    }
}
