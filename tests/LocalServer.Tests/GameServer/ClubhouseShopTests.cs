/*
 * Sends clubhouse purchases from one connected player to a local server whose sale tables and
 * clock belong to the test. InitializeAsync attaches the service to those tables, creates the
 * account and connects it, and BuyAsync then makes one purchase and returns the ack's code. Tests
 * set the clock and the stored wallet before buying, then compare the wallet, the stored
 * clubhouses with their end times and the notices received. The price test works on a table row
 * alone and sends nothing.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>Buying clubhouses on the server clock: the row's currency and price of the moment, rentals, and renting again after a rental ended.</summary>
public sealed class ClubhouseShopTests : IAsyncLifetime
{
    // Sample rows: 2 always on sale for 500 coins at 30 % off, kept; 3 (in the copied tables) on sale until 2030 for 50 gold bars, 42 discounted, rented 7 days.
    private const int Kept = 2;
    private const int Rented = 3;
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-clubhouse-shop-" + Guid.NewGuid().ToString("N"));
    // The sample tables with the sale windows these tests buy in and after.
    private readonly TimedSaleRefData m_Tables = new();
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    /// <summary>
    /// The order matters: attaching fills m_Service and m_Store, the store creates the account, and
    /// only then is there a PID to connect with.
    /// </summary>
    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_Tables.Folder, service =>
        {
            service.Clock = m_Clock;
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, m_PID);
    }

    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        m_Tables.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Read from the store on each use, so it shows what was really charged and not what a notice
    /// said.
    /// </summary>
    private (long Coin, long Cash) Wallet => m_Store.Wallets.WalletOf(m_PID, StarterAccount.START_COIN, StarterAccount.START_CASH);

    private async Task<EErrorCode> BuyAsync(int id)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CBuyClubHouseReq { ClubHouseID = id });
        return (await m_Peer.NextAsync<GS2CProtocolData.CBuyClubHouseAck>(GS2CProtocol.BuyClubHouseAck)).ErrorCode;
    }

    [Fact]
    public async Task Rental_PaysTheDiscountedGoldBars_IsRefusedWhileItRuns_EndsWithANotice_AndRentsAgainAfterItsEnd()
    {
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(Rented));
        Assert.Equal(StarterAccount.START_CASH - 42, Wallet.Cash);
        Assert.Equal([(Rented, (DateTime?)Noon.AddDays(7))], m_Store.Locker.ClubhousesOf(m_PID));
        // The list must match exactly, so it also requires that no notice of these kinds came
        // before the purchase. Clubhouse and money are told first, the ack last.
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyClubHouseInfos or GS2CProtocol.NotifyMoneyInfo or GS2CProtocol.BuyClubHouseAck).ToList();
        Assert.Equal([GS2CProtocol.NotifyClubHouseInfos, GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.BuyClubHouseAck], order);

        Assert.Equal(EErrorCode.INVALID, await BuyAsync(Rented));
        // The rental is ended by a direct call, so the clock need not run through seven days.
        Assert.True(m_Service.Locker.EndClubhouseRental(m_PID, Rented));
        // The player learns at once that it left the inventory, after the login's and the rental's own notices.
        GS2CProtocolData.CNotifyClubHouseInfos ended;
        // Notices without deletions, such as the one for the rental itself, are passed over until
        // one names a removed clubhouse.
        do
            ended = await m_Peer.NextAsync<GS2CProtocolData.CNotifyClubHouseInfos>(GS2CProtocol.NotifyClubHouseInfos);
        while (ended.DeletedClubHouseIDs is not { Count: > 0 });
        Assert.Equal([Rented], ended.DeletedClubHouseIDs);
        // Rewrites the wallet with the sponsor left as it is. Exactly 42 gold bars is the smallest
        // sum that covers the price, so the next rental leaves 0.
        m_Store.Sponsors.StoreSponsor(m_PID, m_Store.Sponsors.SponsorOf(m_PID), (Wallet.Coin, 42));
        // With the clock an hour on, the new end must be seven days from 13:00, which shows that
        // it counts from the new purchase and not from the first.
        m_Clock.Now = Noon.AddHours(1);

        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(Rented));
        Assert.Equal(0, Wallet.Cash);
        Assert.Equal([(Rented, (DateTime?)Noon.AddHours(1).AddDays(7))], m_Store.Locker.ClubhousesOf(m_PID));
    }

    [Fact]
    public async Task Kept_PaysTheRateOffTheNormalCoins_AndHasNoEnd()
    {
        Assert.Equal(EErrorCode.SUCCESS, await BuyAsync(Kept));
        // 30 % off 500 leaves 350.
        Assert.Equal(StarterAccount.START_COIN - 350, Wallet.Coin);
        Assert.Equal([(Kept, (DateTime?)null)], m_Store.Locker.ClubhousesOf(m_PID));
    }

    /// <summary>
    /// Label, clubhouse, year of purchase, gold bars held and expected code. 41 is one below the
    /// discounted 42. A clubhouse that exists but is not on sale gets another code than an unknown
    /// ID.
    /// </summary>
    public static TheoryData<string, int, int, long, EErrorCode> Refusals => new()
    {
        { "the sale ended", Rented, 2031, 50, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "one gold bar short", Rented, 2026, 41, EErrorCode.NOT_ENOUGH_CASH },
        { "never on sale", 1, 2026, 50, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "no such clubhouse", 99, 2026, 50, EErrorCode.INVALID },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Buy_Refused_ChangesNothing(string because, int id, int year, long cash, EErrorCode expected)
    {
        // 2031 moves the clock five years on, past the end of the sale; 2026 adds zero years and
        // leaves it at noon.
        m_Clock.Now = Noon.AddYears(year - Noon.Year);
        m_Store.Sponsors.StoreSponsor(m_PID, m_Store.Sponsors.SponsorOf(m_PID), (StarterAccount.START_COIN, cash));

        Assert.True(expected == await BuyAsync(id), because);
        Assert.Equal((StarterAccount.START_COIN, cash), Wallet);
        Assert.Empty(m_Store.Locker.ClubhousesOf(m_PID));
        // A successful purchase sends this notice ahead of the ack, and the ack has been read by
        // now, so no further sync is needed.
        Assert.DoesNotContain(GS2CProtocol.NotifyClubHouseInfos, m_Peer.Received);
    }

    /// <summary>
    /// 25 % off 250 is 187.5, which rounds to 188. In the third case the rate alone would give 40,
    /// but a discounted price of 42 is set and takes precedence. The last case has a rate but no
    /// running discount and asks the full 250.
    /// </summary>
    [Theory]
    // normal price, rate, discounted price, discount running, price asked
    [InlineData(250, 25, 0, true, 188)]
    [InlineData(500, 30, 0, true, 350)]
    [InlineData(50, 20, 42, true, 42)]
    [InlineData(250, 25, 0, false, 250)]
    public void Price_IsTheDiscountedOne_OrTheRateOffRoundedHalfToEven_WhileTheDiscountRuns(int normal, int rate, int discounted, bool running, int asked)
    {
        var row = new ClubhouseTable.Row(9, 2, null, null, 1, normal, running ? 2 : 1, discounted, null, null, rate, 0);
        Assert.Equal(asked, row.PriceAt(Noon));
    }

    private sealed class MovableClock(DateTime now) : TimeProvider
    {
        public DateTime Now { get; set; } = now;

        /// <summary>
        /// Now has to be of UTC kind, as Noon and the values derived from it are; DateTimeOffset
        /// would read another kind as local time and shift the clock.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(Now);
    }
}
