/*
 * Runs ranking rises and season ends against a started local server with sample rankings on, and
 * checks both what clients are sent and what the account store holds. xUnit calls InitializeAsync
 * before a test; StartAsync attaches the store and receives the AccountService, whose Rankings the
 * tests call directly or reach through peers from LoginAsync. A season ends here by EndSeasonNow,
 * by the clock passing its end, or by a stored end time already due. The sample's finished
 * previous season is told after a first login, so tests of a later end read that message first.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Ranking;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The rankings' rises and season ends on the local server: a rise told with the rows from the new place down to the
/// old; a season settled once with its final rows, rewards and division moves, the reward paid once into the gift
/// inbox, told to a connected player at once and to an absent one at the next login, once; and the sample's finished
/// previous season.
/// </summary>
public sealed class RankingSeasonEndTests : IAsyncLifetime
{
    /// <summary>
    /// The folder name is unique per test instance, so tests do not share stored accounts. It stays
    /// the same over StopAsync and StartAsync, which is what lets a restart find the earlier
    /// seasons, gifts and divisions.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-ranking-end-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// Handed to each host that StartAsync starts, so game time carries on over a restart and moves
    /// only when a test moves it.
    /// </summary>
    private readonly ManualGameClock m_Clock = new();
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private readonly List<MatchPeer> m_Peers = [];

    public Task InitializeAsync() => StartAsync();

    /// <summary>
    /// Called for the first start and again for a restart. The host must come first, because Attach
    /// takes its GameServer. The sample switch is set inside the callback, as soon as the service
    /// is handed over, and so before any test can create an account.
    /// </summary>
    private async Task StartAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions { GameServer = new GameServerOptions { GameClock = m_Clock } });
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            m_Service = service;
            service.Rankings.SampleRankings = true;
        }, _ => { });
    }

    /// <summary>
    /// Closes the peers first, then the host, and the store last, after the server that uses it.
    /// The list is cleared because a restart test comes through here twice, and the second pass
    /// must not dispose the old peers again.
    /// </summary>
    private async Task StopAsync()
    {
        foreach (var peer in m_Peers)
            await peer.DisposeAsync();
        m_Peers.Clear();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
    }

    public async Task DisposeAsync()
    {
        // The store has to be closed before its folder is deleted.
        await StopAsync();
        Directory.Delete(m_Data, true);
    }

    private RankingService Rankings => m_Service.Rankings;

    /// <summary>
    /// Connects and logs in with a freshly issued device key, then waits for the season infos.
    /// Since that message is taken here, a later NextAsync for the same id waits for a new one, as
    /// the EndSeasonNow test needs.
    /// </summary>
    private async Task<MatchPeer> LoginAsync(long pid)
    {
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        await peer.NextAsync<GS2CProtocolData.CNotifyRankingSeasonInfos>(GS2CProtocol.NotifyRankingSeasonInfos);
        return peer;
    }

    /// <summary>
    /// Ten trophies raise the weekly league score by 10. With no coins won, the coin rush score
    /// gains nothing.
    /// </summary>
    private static CMatchResultInfo Win(long pid) => new() { PID = pid, ResultType = EMatchResultType.Win, RewardTrophy = 10, RewardCoin = 0 };

    /// <summary>
    /// The columns after the name are: percent or rank, promotion, demotion, players, then the
    /// expected last promoted and first demoted rank. An expected 0 means that there is no such
    /// line. With 15 % of 10 the product is 1.5, which becomes rank 2, while 20 % of 5 would give 1
    /// but the small group gets 0.
    /// </summary>
    public static TheoryData<string, bool, int, int, int, int, int> Bounds => new()
    {
        { "ranks as the table names them", false, 20, 80, 30, 20, 80 },
        { "percent: 80 % of 30 is 24 exactly, 20 % of 30 is 6", true, 20, 80, 30, 6, 24 },
        { "percent: 20 % of 10 is 2 exactly, 15 % of 10 rounds up to 2", true, 15, 20, 10, 2, 2 },
        { "percent: no line in groups under six", true, 20, 80, 5, 0, 0 },
        { "no range, no line", true, 0, 0, 30, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void BoundsOf_RankOrPercentStandard_GivesTheLastPromotedAndFirstDemotedRank(string _, bool isPercent, int promotion, int demotion, int players, int last, int first)
    {
        var league = new RankingTables.LeagueDivision(3, players, promotion, demotion, 60);
        Assert.Equal((last, first), RankingService.BoundsOf(league, players, isPercent));
    }

    /// <summary>
    /// The sample places the player at rank 12, with the next rival within reach of a ten trophy
    /// win.
    /// </summary>
    [Fact]
    public async Task WonMatch_OvertakingTheRivalJustAhead_TellsTheRowsFromTheNewPlaceDownToTheOld_WithTheLines()
    {
        long pid = m_Store.Create().Account.PID;
        await LoginAsync(pid);

        var rise = Rankings.OnMatchEnded(pid, Win(pid)).OfType<GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4>()
            .Single(n => n.RankingSeasonRankingRecordInfo!.RankingType == ERankingType.WeeklyLeague);

        var rows = rise.RankingSeasonRankingRecordInfo!.RankingRecordInfos!;
        // The player moves from 12 to 11 and the overtaken rival drops to 12. The rival's id and
        // previous rank are compared with themselves, so only its rank is checked here; the next
        // assertion shows that it is another player.
        Assert.Equal([(pid, 11, (int?)12), (rows[1].PID, 12, rows[1].PrevRank)], rows.Select(r => (r.PID, r.Rank, r.PrevRank)));
        Assert.NotEqual(pid, rows[1].PID);
        Assert.Equal((20, 80), (rise.PromotionRank, rise.DemotionRank));
        // A loss without trophies leaves the rank where it is, so no rise may be told.
        Assert.DoesNotContain(Rankings.OnMatchEnded(pid, new CMatchResultInfo { PID = pid, ResultType = EMatchResultType.Lose }), n => n is GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4);
    }

    [Fact]
    public async Task SamplePreviousSeason_IsToldAtTheFirstLogin_WithItsRewardInTheInbox_AndNeverAgain()
    {
        long pid = m_Store.Create().Account.PID;
        var peer = await LoginAsync(pid);

        var result = await peer.NextAsync<GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2);
        // The finished season was played in division 2 and its rank led up to division 3, the one
        // stored as current below.
        Assert.Equal((ERankingType.WeeklyLeague, 2, 3), (result.RankingType, result.DivisionID, result.CurDivisionID));
        var rows = result.PrevSeasonRankingRecordInfos!;
        Assert.Equal(Enumerable.Range(1, 30), rows.Select(r => r.Rank));
        var own = rows.Single(r => r.PID == pid);
        // The three checks cover the reward steps: 1000 coins at the player's own rank, 20 cash at
        // rank 1 and nothing at rank 30.
        Assert.Equal((RankingService.SAMPLE_PREV_RANK, (EItemType?)EItemType.Coin, (int?)1000), (own.Rank, own.ItemType, own.ItemAmount));
        Assert.Equal(((EItemType?)EItemType.Cash, (int?)20), (rows[0].ItemType, rows[0].ItemAmount));
        Assert.Null(rows[29].ItemType);
        // The gift id in the result is the link to the inbox, so the told reward and the paid one
        // can be matched.
        var gift = Assert.Single(m_Store.Gifts.GiftsOf(pid), g => g.GiftID == result.GiftID);
        Assert.Equal(((int)EGiftType.WeeklyLeagueRanking, (int)EItemType.Coin, 1000L), (gift.GiftType, gift.ItemType, gift.ItemValue));
        Assert.Equal(3, m_Store.Rankings.RankingDivisionOf(pid));

        // The restart reads the same folder. Only what was stored about the result being told and
        // paid can keep it from coming a second time.
        await StopAsync();
        await StartAsync();
        var again = await LoginAsync(pid);
        Assert.False(await again.GetsWithinAsync(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2, TimeSpan.FromMilliseconds(200)));
        Assert.Single(m_Store.Gifts.GiftsOf(pid), g => g.GiftID == result.GiftID);
    }

    [Fact]
    public async Task EndSeasonNow_TellsAConnectedPlayerTheGiftThenTheResultThenTheNextSeason_Once()
    {
        long pid = m_Store.Create().Account.PID;
        var peer = await LoginAsync(pid);
        // Takes the sample's previous weekly result off first, otherwise the wait after
        // EndSeasonNow could be met by it instead of the coin rush result.
        await peer.NextAsync<GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2);
        int season = Rankings.Seasons().Single(s => s.RankingType == ERankingType.CoinRush).SeasonNum;

        Rankings.EndSeasonNow(ERankingType.CoinRush);

        var result = await peer.NextAsync<GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2);
        var next = await peer.NextAsync<GS2CProtocolData.CNotifyRankingSeasonInfos>(GS2CProtocol.NotifyRankingSeasonInfos);
        Assert.Equal(ERankingType.CoinRush, result.RankingType);
        Assert.Equal(season + 1, next.RankingSeasonInfos!.Single(s => s.RankingType == ERankingType.CoinRush).SeasonNum);
        var own = result.PrevSeasonRankingRecordInfos!.Single(r => r.PID == pid);
        // The login already brought some of these ids, so the order is judged by the last
        // occurrence of each, which belongs to the season end.
        var ids = peer.Received.ToList();
        // Whether there is a gift depends on the player's final rank. Without a reward no gift
        // message is due, and only the order of result and next season is checked.
        if (own.ItemType is not null)
        {
            Assert.True(result.GiftID > 0);
            Assert.True(ids.LastIndexOf(GS2CProtocol.NotifyGiftInfos) < ids.LastIndexOf(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2));
        }
        Assert.True(ids.LastIndexOf(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2) < ids.LastIndexOf(GS2CProtocol.NotifyRankingSeasonInfos));

        // A result told to the connected player counts as told, so a new login must not bring it
        // again.
        var later = await LoginAsync(pid);
        Assert.False(await later.GetsWithinAsync(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2, TimeSpan.FromMilliseconds(200)));
    }

    /// <summary>
    /// Sets a read that finds an ended season against a match end that finds the same one, on two
    /// threads. If both rolled the season on, its number would rise by 2, or the division, result
    /// and new group would disagree. The three cases are three reading paths that can come first.
    /// </summary>
    [Theory]
    [InlineData("entry")]
    [InlineData("record")]
    [InlineData("division")]
    public async Task EndedSeason_ReadBesideTheFirstMatchEndAfterIt_IsRolledOnce_AndThePlayerPlaysOnInTheDivisionItsRankEarned(string reading)
    {
        long pid = m_Store.Create().Account.PID;
        var peer = await LoginAsync(pid);
        await peer.NextAsync<GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2);
        // Kept as the measure for the checks below: its number is the one that must be settled,
        // and the season after it must be that number plus 1.
        var ended = m_Store.Rankings.RankingSeasonOf((int)ERankingType.WeeklyLeague)!;
        // As a server started after the season's end finds it: no timer has rolled it on, the first path to read it does.
        m_Store.Rankings.StoreRankingSeason(ended with { EndTime = m_Clock.GetUtcNow().UtcDateTime });
        Func<object?> read = reading switch
        {
            "entry" => () => Rankings.EntryOf(ERankingType.WeeklyLeague, pid),
            "record" => () => Rankings.RecordOf(pid, ERankingType.WeeklyLeague, false),
            _ => () => Rankings.WeeklyDivisionOf(pid),
        };
        // Limits each wait, so that a deadlock between the two threads fails the test instead of
        // hanging it.
        var guard = TimeSpan.FromSeconds(15);
        using var paused = new ManualResetEventSlim();
        using var readDone = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        Thread? reader = null;
        // The reading stops at its first write, if it makes one, until the match end is stored.
        m_Store.Written = () =>
        {
            // Only the reader's first write is held. The match end also writes while this hook is
            // set, on the test's thread, and would block itself if it were held too.
            if (Thread.CurrentThread == reader && !paused.IsSet)
            {
                paused.Set();
                letGo.Wait(guard);
            }
        };
        try
        {
            // A thread of its own gives the hook a fixed identity to compare with; the variable is
            // assigned before Start, so the hook can recognise it from the first write.
            reader = new Thread(() =>
            {
                read();
                readDone.Set();
            });
            reader.Start();
            // Either outcome lets the test go on: the reader is held at a write, or it finished
            // without writing anything. Only a timeout is a failure.
            Assert.NotEqual(WaitHandle.WaitTimeout, WaitHandle.WaitAny([paused.WaitHandle, readDone.WaitHandle], guard));

            // Takes the account's lock and then opens the unit, so the match end is stored as one
            // piece before the reader is let go.
            using (m_Service.Hooks.AccountLocks.Of(pid))
            using (var unit = m_Store.BeginUnit())
            {
                Rankings.OnMatchEnded(pid, Win(pid));
                unit.Complete();
            }
            letGo.Set();
            Assert.True(reader.Join(guard), "the reading never ended");
        }
        finally
        {
            // Frees the reader also when an assertion above failed, since it could otherwise stay
            // held until the guard runs out. Setting the event twice does no harm.
            letGo.Set();
            m_Store.Written = null;
        }

        // Plus 1 exactly: a second roll would have given plus 2.
        Assert.Equal(ended.SeasonNum + 1, m_Store.Rankings.RankingSeasonOf((int)ERankingType.WeeklyLeague)!.SeasonNum);
        // Rank 12 of division 3 goes up to division 4: the stored division, the told result and the new season's group agree.
        var result = Assert.Single(m_Store.Rankings.PendingRankingResults(pid), r => r.Kind == (int)ERankingType.WeeklyLeague);
        Assert.Equal((ended.SeasonNum, 3, 4), (result.SeasonNum, result.DivisionID, result.CurDivisionID));
        Assert.Equal(4, m_Store.Rankings.RankingDivisionOf(pid));
        var entry = m_Store.Rankings.RankingEntryOf((int)ERankingType.WeeklyLeague, ended.SeasonNum + 1, pid)!;
        // Looks at the rows of the whole new group, rivals included: they must share the one
        // division 4.
        Assert.Equal([4], m_Store.Rankings.RankingGroupOf((int)ERankingType.WeeklyLeague, ended.SeasonNum + 1, entry.GroupID).Select(r => r.DivisionID).Distinct());
    }

    [Fact]
    public async Task SeasonEndOnTheClock_WhileAway_IsToldAtTheNextLogin_Once_WithTheDivisionOfTheFinalRank()
    {
        long pid = m_Store.Create().Account.PID;
        var first = await LoginAsync(pid);
        await first.NextAsync<GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2);
        // Disposed here to be away, and removed from the list so that StopAsync does not dispose
        // it again.
        await first.DisposeAsync();
        m_Peers.Remove(first);
        // Away means the server has seen the socket close: a season ending while it still counts the session as
        // connected tells that session, and the next login is told nothing.
        var away = System.Diagnostics.Stopwatch.StartNew();
        // Polls in real time, because the socket's close does not depend on the game clock. The 30
        // seconds only bound the wait; the assertion after it decides.
        while (m_Host.GameServer.Sessions.Any(s => s.IsConnected) && away.Elapsed < TimeSpan.FromSeconds(30))
            await Task.Delay(10);
        Assert.DoesNotContain(m_Host.GameServer.Sessions, s => s.IsConnected);

        // Sample seasons end two days after they begin, so this passes the end of the weekly
        // league and the coin rush alike. The new division is stored at once, before the player
        // logs in.
        await m_Clock.PassAsync(TimeSpan.FromDays(2));
        Assert.Equal(4, m_Store.Rankings.RankingDivisionOf(pid));

        var peer = await LoginAsync(pid);
        var result = await peer.NextAsync<GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2);
        // More than one season ended while the player was away, so the first result may be of
        // another kind; then the next one is taken as the weekly result.
        var weekly = result.RankingType == ERankingType.WeeklyLeague ? result
            : await peer.NextAsync<GS2CProtocolData.CNotifyPrevRankingSeasonResultInfo_V2>(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2);
        // Rank 12 of division 3 is inside its top 20: up to division 4, no reward past rank 10.
        Assert.Equal((ERankingType.WeeklyLeague, 3, 4, 0L), (weekly.RankingType, weekly.DivisionID, weekly.CurDivisionID, weekly.GiftID));
        // The player scored nothing in between, so the final rank is still the one the sample
        // gave.
        Assert.Equal(RankingService.SAMPLE_RANK, weekly.PrevSeasonRankingRecordInfos!.Single(r => r.PID == pid).Rank);

        var again = await LoginAsync(pid);
        Assert.False(await again.GetsWithinAsync(GS2CProtocol.NotifyPrevRankingSeasonResultInfo_V2, TimeSpan.FromMilliseconds(200)));
    }
}
