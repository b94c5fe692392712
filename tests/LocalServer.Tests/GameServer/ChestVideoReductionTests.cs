/*
 * Runs a local server over a temporary account folder, signs one raw client in and checks how a
 * video offer shortens a chest's unlock. InitializeAsync builds the host, the store with its
 * service, the account and the client in that order, since each needs the ones before it. The
 * tests then steer only the clock and the offer percent, send requests through the client and
 * compare the answers with the chests in the store. xUnit makes a new instance for each case, so
 * no case sees another's account or clock.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The video offer on an unlocking chest of the sample account (slot 2 unlocks until 13:00, chest 1 in slot 1 takes
/// 900 s): offered when an unlock starts, taken by the cooldown request once, and refused without an offer or without
/// a chest unlocking.
/// </summary>
public sealed class ChestVideoReductionTests : IAsyncLifetime
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The random part of the name keeps cases and test classes that run side by side out of each
    /// other's account data.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-chest-video-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            // Attach returns the store, so this callback is where the service is caught; the flag
            // and the clock are in place before the account below is created.
            service.SampleAccount = true;
            service.Clock = m_Clock;
            m_Service = service;
        });
        m_PID = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = m_PID, AccessKey = m_Store.IssueDeviceKey(m_PID) } });
        // The chest notice shows that the sign-in was handled up to that push, so a test does not
        // change the clock or the percent in the middle of it.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos);
    }

    public async Task DisposeAsync()
    {
        // The client goes before its host, the store after the host that uses it, and the folder
        // last, when nothing should hold its files open.
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    private List<StoredVictoryChest> Slots => m_Store.Chests.VictoryChestsOf(m_PID);

    private async Task<GS2CProtocolData.CCooldownVictoryChestAck> CooldownAsync()
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CCooldownVictoryChestReq());
        return await m_Peer.NextAsync<GS2CProtocolData.CCooldownVictoryChestAck>(GS2CProtocol.CooldownVictoryChestAck);
    }

    // After 13:00 nothing unlocks; at once, slot 2 does.
    [Theory]
    [InlineData("slot 2 unlocking, offers off", 0, 0, EErrorCode.CHEST_NOT_EXIST_VICTORY_CHEST_ADS_COOLDOWN)]
    [InlineData("slot 2 unlocking, offers on but none made", 50, 0, EErrorCode.CHEST_NOT_EXIST_VICTORY_CHEST_ADS_COOLDOWN)]
    [InlineData("nothing unlocking", 50, 2, EErrorCode.CHEST_NOT_EXIST_UNLOCKING_VICTORY_CHEST)]
    public async Task Cooldown_WithoutAnOfferOrAChestUnlocking_IsRefused_AndChangesNothing(string because, int percent, int hoursLater, EErrorCode expected)
    {
        // The chest in slot 2 was already unlocking when the percent is set, so 50 at noon makes
        // no offer for it and the request is still refused.
        m_Service.VictoryChests.ChestVideoPercent = percent;
        m_Clock.Now = Noon.AddHours(hoursLater);
        var before = Slots;

        var ack = await CooldownAsync();

        Assert.True(expected == ack.ErrorCode, because);
        Assert.Equal(before, Slots);
    }

    [Fact]
    public async Task UnlockWithOffersOn_OffersTheVideoBeforeTheAnswer_AndTheCooldownTakesItOnce()
    {
        // At 14:00 the unlock of slot 2 is over, which leaves slot 1 as the one chest the offer
        // can be about.
        m_Service.VictoryChests.ChestVideoPercent = 50;
        m_Clock.Now = Noon.AddHours(2);
        await m_Peer.SendAsync(new C2GSProtocolData.CUnlockVictoryChestReq { Slot = 1 });
        await m_Peer.NextAsync<GS2CProtocolData.CUnlockVictoryChestAck>(GS2CProtocol.UnlockVictoryChestAck);

        // No further wait is needed, as the offer is expected ahead of the answer just read;
        // Single also fails on a second offer.
        var offer = m_Peer.All<GS2CProtocolData.CNotifyVictoryChestAdsInfo>(GS2CProtocol.NotifyVictoryChestAdsInfo).Single();
        Assert.Equal((1, 50), (offer.Slot, offer.Percent));
        var order = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyVictoryChestAdsInfo or GS2CProtocol.UnlockVictoryChestAck).ToList();
        Assert.Equal([GS2CProtocol.NotifyVictoryChestAdsInfo, GS2CProtocol.UnlockVictoryChestAck], order);

        // 100 s into the 900: the video halves the 800 s left.
        m_Clock.Now = Noon.AddHours(2).AddSeconds(100);
        int notices = m_Peer.All<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos).Count;
        var ack = await CooldownAsync();

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        // The unlock started at 14:00:00 and would end at 14:15:00. At 14:01:40 half of the 800 s
        // left is 400 s, so the chest opens at 14:08:20, which is 500 s after the start.
        var cooled = Noon.AddHours(2).AddSeconds(500);
        Assert.Equal(new StoredVictoryChest(1, 1, cooled, true), Slots.Single(c => c.Slot == 1));
        var record = ack.VictoryChestInfos!.Single();
        Assert.Equal((1, 1, cooled, true), (record.Slot, record.ChestID, record.OpenTime!.Value, record.IsReduction));
        // The answer alone brings the cut, so that the client animates it before applying it.
        Assert.Equal(notices, m_Peer.All<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos).Count);

        // The chest still unlocks for 400 s here, so the refusal comes from the offer being used
        // up. A new offer is turned down as well, and the opening time is not cut a second time.
        Assert.Equal(EErrorCode.CHEST_NOT_EXIST_VICTORY_CHEST_ADS_COOLDOWN, (await CooldownAsync()).ErrorCode);
        Assert.False(m_Service.VictoryChests.OfferChestVideo(m_PID));
        Assert.Equal(cooled, Slots.Single(c => c.Slot == 1).OpenTime);
    }
}
