/*
 * Runs victory chests against an in-process server: most tests send unlock and open requests
 * through one logged-in peer and compare the answers, the pushed notices and the stored slots.
 * InitializeAsync starts the host, the store and the login before each test, and DisposeAsync
 * takes them down. The host, store, service, match and peer fields belong to the current run: a
 * test that stops and starts again replaces them over the same data folder. Time comes from a
 * clock the test sets by hand, so end times and prices are exact. The price and draw tests call
 * the chest code directly and leave the peer alone.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Chests;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Victory chests kept per player: the sample account's slots, the unlock timer on the server clock, opening free or
/// now for gold bars, and refusals that change nothing.
/// </summary>
public sealed partial class VictoryChestServiceTests : IAsyncLifetime
{
    // Sample rows: chest 1 opens in 900 s or for 15 gold bars, chest 2 in 3600 s or for 60, chest 4 has no open time.
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A new folder for each test instance keeps the stores of different tests apart. It outlives
    /// StopAsync, which is what lets a restart find the same account.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-victory-chests-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Without the folder the field initializer throws, so the test fails at construction, before a
    /// server is started.
    /// </summary>
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// One clock instance is handed to each service that StartAsync attaches, so a restart keeps
    /// the time the test has set.
    /// </summary>
    private readonly MovableClock m_Clock = new(Noon);
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private GolfGame.LocalServer.GameServer.Match.MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;
    /// <summary>
    /// Set once StartAsync has returned. Cash and Slots read it, so they have no account to look at
    /// before that.
    /// </summary>
    private long m_PID;

    public async Task InitializeAsync()
    {
        m_PID = await StartAsync();
    }

    /// <summary>
    /// A pid of 0 creates an account; another value logs that account in again from the data
    /// folder. The result is the player ID that was logged in.
    /// </summary>
    private async Task<long> StartAsync(long pid = 0)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The two callbacks are the way to the service and the match: m_Service has to be set by
        // the time the peer connects below, which uses its hooks.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Clock = m_Clock;
            // The fixed seed repeats the draws from run to run; a restart begins the sequence
            // again.
            service.VictoryChests.ChestRandom = new Random(7);
            m_Service = service;
        }, match => m_Match = match);
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        // The store issues a key for each login, so a restart need not remember the one from the
        // first run.
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        // Returning only after this notice means it has already been received when a test begins.
        // The tests that count notices, or skip the first, rely on that.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos);
        return pid;
    }

    /// <summary>
    /// The peer closes first, then the host, then the store the service works on, so the store is
    /// not closed under a running server. The data folder stays for a restart.
    /// </summary>
    private async Task StopAsync()
    {
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        // Deleted after the store is disposed, since a file still held open in the folder can make
        // the delete fail on Windows.
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Read from the store on each use, so it shows the saved balance and not what a notice said.
    /// </summary>
    private long Cash => m_Store.Wallets.WalletOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH).Cash;

    private List<StoredVictoryChest> Slots => m_Store.Chests.VictoryChestsOf(m_PID);

    private async Task<EErrorCode> UnlockAsync(byte slot)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.CUnlockVictoryChestReq { Slot = slot });
        return (await m_Peer.NextAsync<GS2CProtocolData.CUnlockVictoryChestAck>(GS2CProtocol.UnlockVictoryChestAck)).ErrorCode;
    }

    /// <summary>
    /// Option None asks for a free opening, which needs a finished timer; RemoveOpenTime pays for
    /// the time left. The whole answer is returned because it carries the draw.
    /// </summary>
    private async Task<GS2CProtocolData.COpenChestAck> OpenAsync(byte slot, EChestOpenOption option)
    {
        await m_Peer.SendAsync(new C2GSProtocolData.COpenChestReq { ChestType = EChestType.Victory, Option = option, Slot = slot });
        return await m_Peer.NextAsync<GS2CProtocolData.COpenChestAck>(GS2CProtocol.OpenChestAck);
    }

    [Fact]
    public async Task SampleSlots_AreStoredOnce_AndARestartShowsWhatThePlayerLeft()
    {
        var notice = m_Peer.All<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos).Single();
        // The sample slots cover the states the other tests need: 1 and 4 are locked, 2 is
        // unlocking until 13:00, and 3 finished a minute before the clock's noon.
        Assert.Equal([(1, 1, (DateTime?)null), (2, 2, Noon.AddHours(1)), (3, 1, Noon.AddMinutes(-1)), (4, 3, null)],
            notice.VictoryChestInfos!.Select(c => ((int)c.Slot, c.ChestID, c.OpenTime)));

        // Slot 3 can be opened free because its timer ended at 11:59. Had the restart stored the
        // sample slots again, chest 3 would be back in the second notice.
        Assert.Equal(EErrorCode.SUCCESS, (await OpenAsync(3, EChestOpenOption.None)).ErrorCode);
        await StopAsync();
        await StartAsync(m_PID);

        // The restart connects a new peer, which has received only its own login's notice, so
        // Single holds here too.
        var again = m_Peer.All<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos).Single();
        Assert.Equal([1, 2, 4], again.VictoryChestInfos!.Select(c => (int)c.Slot));
    }

    [Fact]
    public async Task OpenNow_ChargesTheTimeLeft_HoldsTheDraw_AndEmptiesTheSlot_NoticesBeforeTheAnswer()
    {
        var cards = CardsByClub;
        // Slot 2 ends 3600 s after noon, so this leaves 1000 s to pay for.
        m_Clock.Now = Noon.AddSeconds(2600);
        var ack = await OpenAsync(2, EChestOpenOption.RemoveOpenTime);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        var drawn = ack.ChestRewardInfo!;
        Assert.Equal((2, 1, 10), (drawn.ChestID, drawn.RemainRetryCnt, drawn.NextRetryCost));
        // The cards may be split over several club rewards; their sum is what the chest fixes.
        Assert.Equal(8, drawn.RewardInfos!.Where(r => r.ItemType == EItemType.Club).Sum(r => r.ItemValue));
        // 60 gold bars over 3600 s with 1000 s left: 16.67, rounded up. The draw waits for its take: nothing of it is granted.
        Assert.Equal(AccountService.SAMPLE_CASH - 17, Cash);
        Assert.Equal(cards, CardsByClub);
        // The stored opening must hold the same rewards as the answer, in the same order.
        Assert.Equal(Rewards(drawn), m_Store.Chests.ChestOpeningOf(m_PID)!.Rewards.Select(r => ((EItemType)r.ItemType, r.ItemID, r.Amount)));
        Assert.DoesNotContain(Slots, c => c.Slot == 2);
        // Skips up to and including the login's chest notice, then keeps the three messages of
        // interest, so the order compared is the one the opening caused.
        var order = m_Peer.Received.SkipWhile(id => id != GS2CProtocol.NotifyVictoryChestInfos).Skip(1)
            .Where(id => id is GS2CProtocol.NotifyMoneyInfo or GS2CProtocol.NotifyVictoryChestInfos or GS2CProtocol.OpenChestAck).ToList();
        Assert.Equal([GS2CProtocol.NotifyMoneyInfo, GS2CProtocol.NotifyVictoryChestInfos, GS2CProtocol.OpenChestAck], order);
        // An emptied slot is told as its slot number with chest ID 0, while the store drops the
        // row altogether.
        var emptied = m_Peer.All<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos).Last();
        Assert.Equal((2, 0), (emptied.VictoryChestInfos!.Single().Slot, emptied.VictoryChestInfos!.Single().ChestID));
    }

    [Fact]
    public async Task Unlock_StartsTheRowsTimer_OnceNoOtherChestUnlocks()
    {
        // Slot 2 is still unlocking until 13:00, which blocks slot 1.
        Assert.Equal(EErrorCode.CHEST_ALREADY_EXIST_UNLOCKING_VICTORY_CHEST, await UnlockAsync(1));
        // At 14:00 the timer of slot 2 has run out. Its chest is still there unopened, but no
        // longer counts as unlocking.
        m_Clock.Now = Noon.AddHours(2);

        Assert.Equal(EErrorCode.SUCCESS, await UnlockAsync(1));
        // The 900 s run from the moment of the request, so the chest is ready at 14:15.
        Assert.Equal(Noon.AddHours(2).AddSeconds(900), Slots.Single(c => c.Slot == 1).OpenTime);
        var notice = m_Peer.All<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos).Last();
        Assert.Equal((1, Noon.AddHours(2).AddSeconds(900)), (notice.VictoryChestInfos!.Single().Slot, notice.VictoryChestInfos!.Single().OpenTime!.Value));
    }

    [Fact]
    public async Task WonChest_TakesTheFirstFreeUsableSlot_IsStoredLocked_AndToldInANotice()
    {
        // Slots 1, 2 and 4 hold chests and 4 lies past the three usable: after slot 3 is opened, only 3 is free.
        Assert.Equal([1, 2, 3, 4], m_Match.FilledChestSlotsOf!(m_PID).Select(s => (int)s).Distinct().Order());
        Assert.Equal(EErrorCode.SUCCESS, (await OpenAsync(3, EChestOpenOption.None)).ErrorCode);
        Assert.DoesNotContain((byte)3, m_Match.FilledChestSlotsOf!(m_PID));

        // Calls the match's hook directly instead of playing a match to its end. The test names
        // slot 3 itself; the hook stores the chest and returns the notice.
        var notice = (GS2CProtocolData.CNotifyVictoryChestInfos)m_Match.VictoryChestWon!(m_PID, new CVictoryChestInfo { ChestID = 2, Slot = 3 })!;

        Assert.Equal(new StoredVictoryChest(3, 2, null, false), Slots.Single(c => c.Slot == 3));
        Assert.Equal((3, 2, (DateTime?)null), (notice.VictoryChestInfos!.Single().Slot, notice.VictoryChestInfos!.Single().ChestID, notice.VictoryChestInfos!.Single().OpenTime));
    }

    /// <summary>
    /// Each row gives the reason, the slot, the open option (null sends an unlock request instead),
    /// the gold bars held and the expected error. At noon slot 2 has its full 3600 s left and costs
    /// all 60, so 59 is one short.
    /// </summary>
    public static TheoryData<string, byte, EChestOpenOption?, long, EErrorCode> Refusals => new()
    {
        { "unlock while slot 2 unlocks", 1, null, 250, EErrorCode.CHEST_ALREADY_EXIST_UNLOCKING_VICTORY_CHEST },
        { "unlock an unlocked chest", 3, null, 250, EErrorCode.CHEST_ALREADY_UNLOCKED_VICTORY_CHEST },
        { "unlock an empty slot", 5, null, 250, EErrorCode.CHEST_EMPTY_VICTORY_CHEST_SLOT },
        { "open a locked chest free", 1, EChestOpenOption.None, 250, EErrorCode.CHEST_LOCKED_VICTORY_CHEST },
        { "open an unlocking chest free", 2, EChestOpenOption.None, 250, EErrorCode.CHEST_REMAIN_VICTORY_OPEN_TIME },
        { "open now one gold bar short", 2, EChestOpenOption.RemoveOpenTime, 59, EErrorCode.NOT_ENOUGH_CASH },
        { "open an empty slot", 5, EChestOpenOption.RemoveOpenTime, 250, EErrorCode.CHEST_EMPTY_VICTORY_CHEST_SLOT },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Refused_ChangesNothing(string because, byte slot, EChestOpenOption? open, long cash, EErrorCode expected)
    {
        // Stores the sponsor back as it was; the pair beside it is what sets the wallet to the
        // row's gold bars.
        m_Store.Sponsors.StoreSponsor(m_PID, m_Store.Sponsors.SponsorOf(m_PID), (AccountService.SAMPLE_COIN, cash));
        var before = Slots;

        var code = open is { } option ? (await OpenAsync(slot, option)).ErrorCode : await UnlockAsync(slot);

        // Assert.True takes a message where Assert.Equal does not, so a failure names the row's
        // reason.
        Assert.True(expected == code, because);
        Assert.Equal(before, Slots);
        Assert.Equal(cash, Cash);
        // The one notice is the login's: a refusal pushes none.
        Assert.Single(m_Peer.All<GS2CProtocolData.CNotifyVictoryChestInfos>(GS2CProtocol.NotifyVictoryChestInfos));
    }

    /// <summary>
    /// With 1000 of 3600 s left, 60 * 1000 / 3600 is 16.67 and rounds up to 17. A locked chest
    /// costs the full 60 and a finished one nothing. A row with open time 0 is free even with a
    /// cost of 30 and an end still 100 s ahead.
    /// </summary>
    [Theory]
    // row open time, row cost, unlock end in seconds from now (none: locked), price
    [InlineData(3600, 60, 1000, 17)]
    [InlineData(3600, 60, null, 60)]
    [InlineData(3600, 60, -5, 0)]
    [InlineData(0, 0, null, 0)]
    [InlineData(0, 30, 100, 0)]
    public void OpenNowPrice_FollowsTheTimeLeft_AndIsFreeWithoutOpenTime(int openTime, int cost, int? endsIn, int price)
    {
        var row = new ChestTable.Row(9, openTime, cost, 0, 0, 0, 0, 0, 0, 0);
        var chest = new StoredVictoryChest(1, 9, endsIn is { } s ? Noon.AddSeconds(s) : null, false);
        Assert.Equal(price, ChestService.OpenNowPrice(row, chest, Noon));
    }

    [Fact]
    public void Draw_FollowsTheRowsGroups_AndRepeatsWithTheSameSeed()
    {
        var table = ChestTable.Load(m_RefData);
        var row = table.Find(3)!;
        // Each draw gets its own Random with the same seed; a shared one would have moved on after
        // the first draw.
        var first = new ChestDraw(table, new Random(3)).Draw(row);
        var second = new ChestDraw(table, new Random(3)).Draw(row);

        Assert.Equal(first.Select(r => (r.ItemType, r.ItemID, r.ItemValue)), second.Select(r => (r.ItemType, r.ItemID, r.ItemValue)));
        // Single also requires exactly one coin reward, and the next line one of gold bars; each
        // amount must be a value of the row's group.
        Assert.Contains(first.Single(r => r.ItemType == EItemType.Coin).ItemValue, table.CoinGroup(row.CoinGroupID).Select(g => (long)g.Value));
        Assert.Contains(first.Single(r => r.ItemType == EItemType.Cash).ItemValue, table.CashGroup(row.CashGroupID).Select(g => (long)g.Value));
        // The club cards add up to the row's total, and each club ID must come from the row's club
        // group.
        Assert.Equal(row.TotalCardAmount, first.Where(r => r.ItemType == EItemType.Club).Sum(r => r.ItemValue));
        Assert.All(first.Where(r => r.ItemType == EItemType.Club), r => Assert.Contains(r.ItemID, table.ClubGroup(row.ClubGroupID).Select(g => g.Value)));
    }
}
