/*
 * Sends buy and change requests through a connected peer to a server running in the test's
 * process, then checks the answers, the order of the pushes and what the store holds. Each test
 * gets its own host, store, account and peer from the setup, so none sees another's purchases. The
 * balance is set by writing to the store directly, and the time by moving the clock handed to the
 * service. The small request helpers each send one request and return the error code of its
 * answer.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>Changing the clubhouse and caddie in use and buying a caddie, checked against what the player owns and the caddie rows.</summary>
public sealed class ManageChangeTests : IAsyncLifetime
{
    // Sample rows: caddie 1 is the starting one; 2 always on sale for 300 gold bars at 30 % off; 3 (in the copied tables) on sale until 2030 for 600.
    // Clubhouse 1 is the starting one, 2 always on sale for 500 coins at 30 % off.
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-manage-" + Guid.NewGuid().ToString("N"));
    // The sample tables with the sale windows these tests buy in and after.
    private readonly TimedSaleRefData m_Tables = new();
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    /// <summary>
    /// The order matters: attaching to the host hands over the service in its callback, and the
    /// peer needs both that service's hooks and the PID of an account already created.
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

    /// <summary>
    /// Taken down in reverse: the peer and the host stop before the store they use is disposed, and
    /// the folder goes last, once the store has let go of it.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        m_Tables.Dispose();
        Directory.Delete(m_Data, true);
    }

    private (long Coin, long Cash) Wallet => m_Store.Wallets.WalletOf(m_PID, StarterAccount.START_COIN, StarterAccount.START_CASH);

    /// <summary>
    /// The constraint to CProtocolData gives no error code to read, so the caller passes how to get
    /// it from its own answer type.
    /// </summary>
    private async Task<EErrorCode> AskAsync<TAck>(CProtocolData request, EProtocolID ack, Func<TAck, EErrorCode> code) where TAck : CProtocolData
    {
        await m_Peer.SendAsync(request);
        return code(await m_Peer.NextAsync<TAck>(ack));
    }

    private Task<EErrorCode> BuyCaddieAsync(int id) =>
        AskAsync<GS2CProtocolData.CBuyCaddieAck>(new C2GSProtocolData.CBuyCaddieReq { CaddieID = id }, GS2CProtocol.BuyCaddieAck, static a => a.ErrorCode);

    private Task<EErrorCode> ChangeCaddieAsync(int id) =>
        AskAsync<GS2CProtocolData.CChangeCaddieAck>(new C2GSProtocolData.CChangeCaddieReq { CaddieID = id }, GS2CProtocol.ChangeCaddieAck, static a => a.ErrorCode);

    private Task<EErrorCode> ChangeClubhouseAsync(int id) =>
        AskAsync<GS2CProtocolData.CChangeClubHouseAck>(new C2GSProtocolData.CChangeClubHouseReq { ClubHouseID = id }, GS2CProtocol.ChangeClubHouseAck, static a => a.ErrorCode);

    [Fact]
    public async Task BuyCaddie_PaysTheDiscount_PushesCaddieAndWalletFirst_ThenChangesToIt_AndKeepsItStored()
    {
        // Writes back the sponsor the account already has; the call is used for the wallet it
        // stores along with it, here 500 gold bars.
        m_Store.Sponsors.StoreSponsor(m_PID, m_Store.Sponsors.SponsorOf(m_PID), (StarterAccount.START_COIN, 500));

        Assert.Equal(EErrorCode.SUCCESS, await BuyCaddieAsync(2));
        // 300 at 30 % off is 210, which leaves 290.
        Assert.Equal(500 - 210, Wallet.Cash);
        // Lists bought caddies only: the starting caddie 1 is in use but not here, while the push
        // further down names both.
        Assert.Equal([2], m_Store.Locker.CaddiesOf(m_PID));
        // Taken before the second purchase is asked for, whose answer would add another
        // BuyCaddieAck to the list.
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyCaddieInfos or GS2CProtocol.NotifyMoneyInfo or GS2CProtocol.BuyCaddieAck).ToList();
        Assert.Equal([GS2CProtocol.NotifyCaddieInfos, GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.BuyCaddieAck], order);
        Assert.Equal(EErrorCode.EQUIP_ALREADY_HAVE_CADDIE, await BuyCaddieAsync(2));

        Assert.Equal(EErrorCode.SUCCESS, await ChangeCaddieAsync(2));
        // The last push, as the purchase has already sent one of the same kind.
        var changed = m_Peer.All<GS2CProtocolData.CNotifyCaddieInfos>(GS2CProtocol.NotifyCaddieInfos)[^1].CaddieInfos!;
        Assert.Equal([(1, false), (2, true)], changed.Select(c => (c.CaddieID, c.IsAttached)));
        Assert.Equal(EErrorCode.EQUIP_ALREADY_ATTACHED_CADDIE, await ChangeCaddieAsync(2));
        Assert.Equal(EErrorCode.SUCCESS, await ChangeCaddieAsync(1));
        // The zeros are what comes back when nothing is stored, so a 1 proves that going back to
        // the starting caddie was written.
        Assert.Equal(1, m_Store.Locker.InUseOf(m_PID, 0, 0).CaddieID);
    }

    /// <summary>
    /// Each row is reason, caddie, year, gold bars held and expected answer. Caddie 3 costs 600, so
    /// 599 falls one short, and in 2031 its sale is over though the money would do.
    /// </summary>
    public static TheoryData<string, int, int, long, EErrorCode> CaddieRefusals => new()
    {
        { "the sale ended", 3, 2031, 600, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "one gold bar short", 3, 2026, 599, EErrorCode.NOT_ENOUGH_CASH },
        { "the starting caddie is never on sale", 1, 2026, 600, EErrorCode.SHOP_DEACTIVATED_PRODUCT },
        { "no such caddie", 99, 2026, 600, EErrorCode.INVALID },
    };

    [Theory]
    [MemberData(nameof(CaddieRefusals))]
    public async Task BuyCaddie_Refused_ChangesNothing(string because, int id, int year, long cash, EErrorCode expected)
    {
        // Moves the clock by whole years: 2031 adds 5 to noon in 2026, and 2026 adds none.
        m_Clock.Now = Noon.AddYears(year - Noon.Year);
        m_Store.Sponsors.StoreSponsor(m_PID, m_Store.Sponsors.SponsorOf(m_PID), (StarterAccount.START_COIN, cash));

        // Compared through Assert.True so that a failure names the row's reason.
        Assert.True(expected == await BuyCaddieAsync(id), because);
        Assert.Equal((StarterAccount.START_COIN, cash), Wallet);
        Assert.Empty(m_Store.Locker.CaddiesOf(m_PID));
        Assert.DoesNotContain(GS2CProtocol.NotifyCaddieInfos, m_Peer.Received);
    }

    [Theory]
    [InlineData(3, EErrorCode.EQUIP_NOT_EXIST_CADDIE)]
    [InlineData(1, EErrorCode.EQUIP_ALREADY_ATTACHED_CADDIE)]
    [InlineData(0, EErrorCode.EQUIP_NOT_EXIST_CADDIE)]
    public async Task ChangeCaddie_NotOwnedOrInUse_IsRefused(int id, EErrorCode expected)
    {
        Assert.Equal(expected, await ChangeCaddieAsync(id));
        // The made-up pair 7, 7 comes back unchanged only if the refusal stored nothing in use for
        // the account.
        Assert.Equal((7, 7), m_Store.Locker.InUseOf(m_PID, 7, 7));
    }

    [Fact]
    public async Task ChangeClubhouse_OnlyToAnOwnedOneNotInUse_PushesBothBeforeTheReply_AndStoresIt()
    {
        // Clubhouse 2 is on sale but not owned yet, and 1 is already in use; neither refusal may
        // push anything.
        Assert.Equal(EErrorCode.EQUIP_NOT_EXIST_CLUBHOUSE, await ChangeClubhouseAsync(2));
        Assert.Equal(EErrorCode.EQUIP_ALREADY_ATTACHED_CLUBHOUSE, await ChangeClubhouseAsync(1));
        Assert.DoesNotContain(GS2CProtocol.NotifyClubHouseInfos, m_Peer.Received);

        // Paid from the starting coins, as this test sets no balance of its own.
        await m_Peer.SendAsync(new C2GSProtocolData.CBuyClubHouseReq { ClubHouseID = 2 });
        Assert.Equal(EErrorCode.SUCCESS, (await m_Peer.NextAsync<GS2CProtocolData.CBuyClubHouseAck>(GS2CProtocol.BuyClubHouseAck)).ErrorCode);
        Assert.Equal(EErrorCode.SUCCESS, await ChangeClubhouseAsync(2));
        var pushes = m_Peer.All<GS2CProtocolData.CNotifyClubHouseInfos>(GS2CProtocol.NotifyClubHouseInfos);
        Assert.Equal([(1, false), (2, true)], pushes[^1].ClubHouseInfos!.Select(c => (c.ClubHouseID, c.IsAttached)));
        // Drops everything up to and including the purchase's answer, so the purchase's own
        // messages don't count and just the change's push and reply are left, in order.
        var order = m_Peer.Received.SkipWhile(id => id != GS2CProtocol.BuyClubHouseAck).Skip(1).ToList();
        Assert.Equal([GS2CProtocol.NotifyClubHouseInfos, GS2CProtocol.ChangeClubHouseAck], order);
        Assert.Equal(2, m_Store.Locker.InUseOf(m_PID, 0, 0).ClubhouseID);
    }

    private sealed class MovableClock(DateTime now) : TimeProvider
    {
        /// <summary>
        /// Must stay a UTC time: the conversion below gives such a value a zero offset, but would
        /// read any other kind as local time. AddYears keeps the kind.
        /// </summary>
        public DateTime Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => new(Now);
    }
}
