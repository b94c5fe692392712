/*
 * Drives the rankings through logged-in peers, direct calls on RankingService and whole matches,
 * and compares the messages with the stored rows. Each test starts with sample rankings off; those
 * that need them stop the server and start it again with the switch on, before any account exists.
 * A match end passes through PrepareMatchEnd, which reads ahead, and OnMatchEnded, which scores
 * and ranks; two tests put other writes between those steps. LoginAsync and SearchAsync are the
 * usual way in, and m_PIDs tells which account a peer plays.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Ranking;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The rankings on the local server: seasons told at login and again when one ends on the server clock, the search's
/// refusals, the first match of a season entering a group and telling it before the result, tie criteria, the sample
/// rankings and their rivals' profiles, and the groups kept over a restart.
/// </summary>
public sealed class RankingServiceTests : IAsyncLifetime
{
    /// <summary>
    /// The stage and map that both PlayAsync and the two-match test ask for, so that the peers of a
    /// pair are matched with each other.
    /// </summary>
    private const int Stage = 1;
    private const int Map = 1001;

    /// <summary>
    /// Unique per test instance and kept over a restart, so stored groups can be read again by the
    /// next host.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-ranking-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// One clock for each host of the test: a restart does not set game time back.
    /// </summary>
    private readonly ManualGameClock m_Clock = new();
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchService m_Match = null!;
    private readonly List<MatchPeer> m_Peers = [];
    /// <summary>
    /// Filled by LoginAsync, to find the account behind a peer that a helper such as PlayAsync
    /// returns. Keyed by the peer object, so a second login of the same account has its own entry.
    /// </summary>
    private readonly Dictionary<MatchPeer, long> m_PIDs = [];

    public Task InitializeAsync() => StartAsync(sample: false);

    /// <summary>
    /// Starts the host, then attaches the store to its game server. The callbacks hand over the
    /// account and match services, and the sample switch is set in the first of them, before any
    /// login can ask for rankings.
    /// </summary>
    private async Task StartAsync(bool sample)
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions { GameServer = new GameServerOptions { GameClock = m_Clock } });
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            m_Service = service;
            service.Rankings.SampleRankings = sample;
        }, match => m_Match = match);
        // Comes after Attach, since m_Match is only assigned by its callback.
        m_Match.TurnTime = TimeSpan.FromSeconds(30);
    }

    /// <summary>
    /// Peers, host and store are closed in that order, so the store outlives the server that uses
    /// it. Clearing the list keeps a second stop from disposing the same peers again.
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
        await StopAsync();
        Directory.Delete(m_Data, true);
    }

    private RankingService Rankings => m_Service.Rankings;

    /// <summary>
    /// With pid 0 a new account is made; a given pid logs in an existing one, as after a restart.
    /// The first season infos are awaited and returned, so the next wait for that id gets only a
    /// later message.
    /// </summary>
    private async Task<(MatchPeer Peer, GS2CProtocolData.CNotifyRankingSeasonInfos Seasons)> LoginAsync(long pid = 0)
    {
        if (pid == 0)
            pid = m_Store.Create().Account.PID;
        var peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        m_Peers.Add(peer);
        m_PIDs[peer] = pid;
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = pid, AccessKey = m_Store.IssueDeviceKey(pid) } });
        var seasons = await peer.NextAsync<GS2CProtocolData.CNotifyRankingSeasonInfos>(GS2CProtocol.NotifyRankingSeasonInfos);
        return (peer, seasons);
    }

    /// <summary>
    /// Sends one search and waits for its answer. Refusals arrive in the same message with an error
    /// code, so callers check the code or read the record themselves.
    /// </summary>
    private static async Task<GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4> SearchAsync(MatchPeer peer, ERankingType kind, bool isLocal = false)
    {
        await peer.SendAsync(new C2GSProtocolData.CSearchRankingSeasonRankingRecordReq { RankingType = kind, IsLocalRanking = isLocal });
        return await peer.NextAsync<GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4>(GS2CProtocol.SearchRankingSeasonRankingRecordAck_V4);
    }

    /// <summary>
    /// Follows one connected peer over the end of the coin rush, the shorter of the two seasons,
    /// and shows that only this one moves on.
    /// </summary>
    [Fact]
    public async Task Login_TellsTheRunningSeasons_AndTheEndOfOneOnTheServerClockTellsTheNext()
    {
        var (peer, seasons) = await LoginAsync();
        var weekly = seasons.RankingSeasonInfos!.Single(s => s.RankingType == ERankingType.WeeklyLeague);
        Assert.Equal([ERankingType.WeeklyLeague, ERankingType.CoinRush, ERankingType.Global], seasons.RankingSeasonInfos!.Select(s => s.RankingType));
        Assert.All(seasons.RankingSeasonInfos!, s => Assert.Equal(ERankingSeasonState.Running, s.State));
        Assert.Equal(TimeSpan.FromDays(7), weekly.EndTime - weekly.StartTime);

        // The coin rush runs three days. Waiting for that span on the clock before advancing lets
        // the server arm its season timer first; an advance made too early would find nothing to
        // fire.
        await m_Clock.PendingAsync(TimeSpan.FromDays(3));
        m_Clock.Advance(TimeSpan.FromDays(3));

        var next = await peer.NextAsync<GS2CProtocolData.CNotifyRankingSeasonInfos>(GS2CProtocol.NotifyRankingSeasonInfos);
        var rush = next.RankingSeasonInfos!.Single(s => s.RankingType == ERankingType.CoinRush);
        // The next season begins at the very moment the last one ended, so there is no gap between
        // them.
        Assert.Equal((2, m_Clock.GetUtcNow().UtcDateTime), (rush.SeasonNum, rush.StartTime!.Value));
        // Three of the weekly league's seven days have passed, so its number must not have
        // changed.
        Assert.Equal(weekly.SeasonNum, next.RankingSeasonInfos!.Single(s => s.RankingType == ERankingType.WeeklyLeague).SeasonNum);
    }

    /// <summary>
    /// The hours are counted from the season's start. For the weekly league 7 * 24 - 1 is 167,
    /// exactly 60 minutes before the end, and entry is still open; 167.5 leaves 30 minutes and is
    /// closed. The coin rush closes likewise, at 71.5 of its 72 hours.
    /// </summary>
    public static TheoryData<string, ERankingType, double, EErrorCode> Refusals => new()
    {
        { "no group yet", ERankingType.WeeklyLeague, 0, EErrorCode.RANKING_NOT_EXIST_PLAYER_LEAGUE },
        { "no group, an hour and more before the end", ERankingType.WeeklyLeague, 7 * 24 - 60 / 60.0, EErrorCode.RANKING_NOT_EXIST_PLAYER_LEAGUE },
        { "no group, entries closed 60 minutes before the end", ERankingType.WeeklyLeague, 7 * 24 - 0.5, EErrorCode.RANKING_ENTRY_CLOSED_DIVISION },
        { "coin rush closed likewise", ERankingType.CoinRush, 3 * 24 - 0.5, EErrorCode.RANKING_ENTRY_CLOSED_DIVISION },
        { "a kind without season", ERankingType.Tournament, 0, EErrorCode.RANKING_NOT_EXIST_RANKING_SEASON },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Search_WithoutGroupOrSeason_IsRefusedWithItsCode_AndCarriesNoRecord(string _, ERankingType kind, double hours, EErrorCode expected)
    {
        var (peer, _) = await LoginAsync();
        // The player has played no match, so there is no group to find at any of these times; the
        // clock alone decides between the two league refusals.
        m_Clock.Advance(TimeSpan.FromHours(hours));

        var ack = await SearchAsync(peer, kind);

        // A refusal still names the kind that was asked for, so the client can tell which list it
        // answers.
        Assert.Equal((expected, kind), (ack.ErrorCode, ack.RankingType));
        Assert.Null(ack.RankingSeasonRankingRecordInfo);
    }

    [Fact]
    public async Task Search_OfAClosedKind_IsRefused_AndItsSeasonIsNotTold()
    {
        // Closed before the login, because the login is what tells the seasons. A search for a
        // closed kind then gets the same code as a kind that has no season.
        Rankings.ClosedKinds.Add(ERankingType.CoinRush);
        var (peer, seasons) = await LoginAsync();

        Assert.DoesNotContain(seasons.RankingSeasonInfos!, s => s.RankingType == ERankingType.CoinRush);
        Assert.Equal(EErrorCode.RANKING_NOT_EXIST_RANKING_SEASON, (await SearchAsync(peer, ERankingType.CoinRush)).ErrorCode);
    }

    /// <summary>
    /// Plays a real match between two new accounts, then scores a second win by a direct call, to
    /// set the first entry into a group apart from a later rise.
    /// </summary>
    [Fact]
    public async Task FirstMatchOfASeason_EntersAGroupOfTheDivision_ToldBeforeTheResult_AndTheNextMatchAddsToTheScore()
    {
        var (a, _) = await LoginAsync();
        var (b, _) = await LoginAsync();
        var winner = await PlayAsync(a, b);

        // Checked for both players: the loser enters a group as well, and its ranking message also
        // has to come before the end of the match.
        foreach (var peer in new[] { a, b })
        {
            var ids = peer.Received.ToList();
            Assert.True(ids.IndexOf(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V4) < ids.IndexOf(GS2CProtocol.NotifyEndMatchInfo));
        }
        long pid = m_PIDs[winner];
        var first = winner.All<GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4>(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V4);
        var weekly = first.Single(n => n.RankingSeasonRankingRecordInfo!.RankingType == ERankingType.WeeklyLeague);
        var rows = weekly.RankingSeasonRankingRecordInfo!.RankingRecordInfos!;
        var own = rows.Single(r => r.PID == pid);
        // Division 1 is where a new account starts. Its group has 30 rows, the score is the 10
        // trophies of the win, and with no earlier rank PrevRank is null.
        Assert.Equal((1, 30, 10L, (int?)null), (weekly.RankingSeasonRankingRecordInfo.DivisionID, rows.Count, own.Score, own.PrevRank));
        // The lowest division has a promotion line at 20 but none for demotion, hence the 0.
        Assert.Equal((20, 0), (weekly.PromotionRank, weekly.DemotionRank));
        // The coin rush counts coins where the weekly league counts trophies: the same win gives
        // 200 there.
        Assert.Equal(200L, first.Single(n => n.RankingSeasonRankingRecordInfo!.RankingType == ERankingType.CoinRush).RankingSeasonRankingRecordInfo!.RankingRecordInfos!.Single(r => r.PID == pid).Score);

        // A later match tells no first placement again; only a rise, with the rank before it.
        Assert.All(Rankings.OnMatchEnded(pid, new CMatchResultInfo { PID = pid, ResultType = EMatchResultType.Win, RewardTrophy = 10, RewardCoin = 200 }),
            n => Assert.NotNull(((GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4)n).RankingSeasonRankingRecordInfo!.RankingRecordInfos![0].PrevRank));
        // The second win brings the stored score to 10 + 10 = 20, and the previous rank is now the
        // one held after the first match.
        var search = await SearchAsync(winner, ERankingType.WeeklyLeague);
        var stored = search.RankingSeasonRankingRecordInfo!.RankingRecordInfos!.Single(r => r.PID == pid);
        Assert.Equal((EErrorCode.SUCCESS, 20L, (int?)own.Rank), (search.ErrorCode, stored.Score, stored.PrevRank));
    }

    // A returning player's season, own row and group are read before the end's unit; a rival's row or the player's own
    // written between that read and the end must not be ranked or added to from the rows read before it.
    [Theory]
    [InlineData("nothing")]
    [InlineData("a rival's row")]
    [InlineData("its own row")]
    public async Task ReturningPlayersEnd_RanksInTheGroupAsStoredWhenItScores_ARowWrittenAfterItWasMadeReadyCounted(string since)
    {
        var (peer, _) = await LoginAsync();
        long pid = m_PIDs[peer];
        // The same result is used for both ends, so each adds 10 to the weekly score.
        var win = new CMatchResultInfo { PID = pid, ResultType = EMatchResultType.Win, RewardTrophy = 10, RewardCoin = 200 };
        // This first end puts the player into a group, which makes it a returning player for the
        // end under test.
        Rankings.OnMatchEnded(pid, win);
        int kind = (int)ERankingType.WeeklyLeague;
        int season = Rankings.Seasons().Single(s => s.RankingType == ERankingType.WeeklyLeague).SeasonNum;
        var own = m_Store.Rankings.RankingEntryOf(kind, season, pid)!;
        // Picks the lowest rival that a ten trophy win cannot reach. The win alone never passes
        // it, so a rank gained from its row being set to 0 shows that the later write was counted.
        var above = m_Store.Rankings.RankingGroupOf(kind, season, own.GroupID).Where(e => e.Score > own.Score + 10).OrderBy(e => e.Score).First();

        // Reads the season, row and group ahead of the end. The writes that follow make that
        // reading out of date on purpose.
        Rankings.PrepareMatchEnd(pid);
        if (since == "a rival's row")
            m_Store.Rankings.StoreRankingEntries([above with { Score = 0 }]);
        // For its own row, 100 is added after the reading. From a first score of 10 the end must
        // store 10 + 100 + 10 = 120; adding to the row as read would give 20 and lose the write.
        long added = since == "its own row" ? 100 : 0;
        if (added > 0)
            m_Store.Rankings.StoreRankingEntries([own with { Score = own.Score + added }]);
        // The expected previous rank is worked out from the group as it is stored now, after the
        // write in between, and not from what PrepareMatchEnd saw.
        var before = RankingService.Rank(ERankingType.WeeklyLeague, m_Store.Rankings.RankingGroupOf(kind, season, own.GroupID)).Single(r => r.PID == pid).Rank;
        var rise = Rankings.OnMatchEnded(pid, win).Cast<GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4>()
            .SingleOrDefault(n => n.RankingSeasonRankingRecordInfo!.RankingType == ERankingType.WeeklyLeague);

        var stored = m_Store.Rankings.RankingGroupOf(kind, season, own.GroupID);
        Assert.Equal((own.Score + added + 10, (int?)before), (stored.Single(e => e.PID == pid).Score, stored.Single(e => e.PID == pid).PrevRank));
        var after = RankingService.Rank(ERankingType.WeeklyLeague, stored);
        // A rise is told with the group as stored, from the new place down to the old one.
        int now = after.Single(r => r.PID == pid).Rank;
        // Smaller is better, so a rise means now is below before. The told rows must then run over
        // both places and those between; with an unchanged rank no message is due.
        if (now < before)
            Assert.Equal(after.Where(r => r.Rank >= now && r.Rank <= before).Select(r => (r.PID, r.Rank, r.Score)),
                rise!.RankingSeasonRankingRecordInfo!.RankingRecordInfos!.Select(r => (r.PID, r.Rank, r.Score)));
        else
            Assert.Null(rise);
    }

    // Two ends whose new players' groups are made ready before either end's unit stores them: the second's are made
    // ready while the first's unit is open (held there until they are), so both see the same last group stored.
    [Fact]
    public async Task TwoEndsMadeReadyAtOnce_PlaceEachNewPlayerInAGroupOfItsOwn_AsTold()
    {
        // Four accounts make two separate matches, a with b and c with d. Later a and c leave, and
        // the checks follow b and d, who stay to the end.
        var (a, _) = await LoginAsync();
        var (b, _) = await LoginAsync();
        var (c, _) = await LoginAsync();
        var (d, _) = await LoginAsync();
        await MatchPeer.StartStageMatchAsync(a, b, Stage, Map);
        await MatchPeer.StartStageMatchAsync(c, d, Stage, Map);
        // No replays: an end writes its replay through the database's writer before it makes its groups ready, and the
        // second would wait for the first's unit there.
        m_Match.Replays = null;
        // The hook that is already set does the real preparing, so it is kept and called inside
        // the new one. Replacing it outright would leave the groups unprepared and the test
        // without its subject.
        var prepare = m_Match.BeforeEndStore!;
        using var secondReady = new ManualResetEventSlim();
        m_Match.BeforeEndStore = pid =>
        {
            prepare(pid);
            // The signal comes after d's group has been prepared, the moment at which both matches
            // have read the store and neither has stored its groups.
            if (pid == m_PIDs[d])
                secondReady.Set();
        };
        // Lets only the first end hold. The flag is set before c leaves, because the second end
        // comes through the same hook and must neither wait nor send the leave again.
        bool isHeld = false;
        m_Match.MatchEndStored = _ =>
        {
            if (isHeld)
                return;
            isHeld = true;
            // On the first end's thread, inside its unit: the second match ends and makes its groups ready meanwhile.
            c.SendIdAsync(C2GSProtocol.LeaveMatchReq).GetAwaiter().GetResult();
            // Blocks the first end with its unit still open. The limit turns a preparing that is
            // itself blocked by this unit into a failure instead of a hang.
            Assert.True(secondReady.Wait(TimeSpan.FromSeconds(15)));
        };

        // Starts the chain: a's leaving ends the first match, whose hook makes c leave the second.
        await a.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        foreach (var peer in new[] { b, d })
            await peer.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);

        var season = Rankings.Seasons().Single(s => s.RankingType == ERankingType.WeeklyLeague).SeasonNum;
        var groups = new List<int>();
        foreach (var peer in new[] { b, d })
        {
            long pid = m_PIDs[peer];
            var told = peer.All<GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4>(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V4)
                .Single(n => n.RankingSeasonRankingRecordInfo!.RankingType == ERankingType.WeeklyLeague).RankingSeasonRankingRecordInfo!;
            // LeagueID in the message is the id of the stored group, so the told group can be
            // looked up directly.
            var stored = m_Store.Rankings.RankingGroupOf((int)ERankingType.WeeklyLeague, season, told.LeagueID);
            // The group holds the player alone among its rivals, and reads back as it was told.
            Assert.Equal([pid], stored.Where(e => !e.IsRival).Select(e => e.PID));
            // A full group of 30: the player and 29 rivals. Two players placed into one group
            // would break this or the check before it.
            Assert.Equal(30, stored.Count);
            var search = (await SearchAsync(peer, ERankingType.WeeklyLeague)).RankingSeasonRankingRecordInfo!;
            Assert.Equal(told.LeagueID, search.LeagueID);
            // The search reads the stored group anew, so equal ids, ranks and scores show that
            // what was told is what was kept.
            Assert.Equal(told.RankingRecordInfos!.Select(r => (r.PID, r.Rank, r.Score)), search.RankingRecordInfos!.Select(r => (r.PID, r.Rank, r.Score)));
            groups.Add(told.LeagueID);
        }
        // Shows that the hold took place; without it the two ends might simply have followed one
        // another and proved nothing.
        Assert.True(isHeld);
        Assert.Equal(2, groups.Distinct().Count());
    }

    /// <summary>
    /// Works on rows made by hand, without a login, so that scores, wins and times can be set to
    /// tie exactly as needed.
    /// </summary>
    [Fact]
    public void Rank_EqualScores_AreOrderedByTheCriterion_AndTheLastOfTheRunCarriesEveryTiedRank()
    {
        var t = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        // Only the id, score, wins and time differ between the rows; the rest is equal, so nothing
        // else can decide the order.
        StoredRankingEntry Row(long pid, long score, int wins, int minutes) => new(2, 1, pid, 1, 1, score, wins, t.AddMinutes(minutes), null, "P" + pid, null, 1, true);
        // Row 2 leads with 50 and row 1 ends with 30. Rows 3, 4 and 5 tie at 40: row 4 goes first
        // with 5 wins, and of the two with 1 win row 5 comes ahead of row 3, being a minute
        // earlier.
        var rows = RankingService.Rank(ERankingType.CoinRush, [Row(1, 30, 0, 0), Row(2, 50, 0, 0), Row(3, 40, 1, 0), Row(4, 40, 5, 0), Row(5, 40, 1, -1)]);

        Assert.Equal([2L, 4, 5, 3, 1], rows.Select(r => r.PID));
        Assert.Equal([1, 2, 3, 4, 5], rows.Select(r => r.Rank));
        // The tied run covers ranks 2 to 4, and only its last row, at rank 4, carries the
        // criterion.
        Assert.Equal([false, false, false, true, false], rows.Select(r => r.RankingCriterionInfo is not null));
        var tie = rows[3].RankingCriterionInfo!;
        Assert.Equal(ERankingCriterionType.WinCnt, tie.RankingCriterionType);
        // The keys are ranks, not player ids, and the values are the wins that decided: 5 at rank
        // 2, then 1 at ranks 3 and 4.
        Assert.Equal([(2, 5L), (3, 1L), (4, 1L)], tie.DicCriterionValue!.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public async Task SampleRankings_PlaceThePlayerAt12InATie_TellTheCoinRushEntry_AndAnswerRivalProfiles_AlsoAfterARestart()
    {
        // InitializeAsync started the server without samples. It is restarted before the account
        // is made, so the account is created with the samples on.
        await StopAsync();
        await StartAsync(sample: true);
        long pid = m_Store.Create().Account.PID;
        var (peer, seasons) = await LoginAsync(pid);

        // Sample seasons have two days left, in place of the full seven or three.
        Assert.All(seasons.RankingSeasonInfos!, s => Assert.Equal(m_Clock.GetUtcNow().UtcDateTime.AddDays(2), s.EndTime));
        // The sample tells the coin rush entry at login, without a match. Its null PrevRank marks
        // a first placement, not a rise.
        var rush = await peer.NextAsync<GS2CProtocolData.CNotifyRankingSeasonRankingRiseInfo_V4>(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V4);
        Assert.Equal(ERankingType.CoinRush, rush.RankingSeasonRankingRecordInfo!.RankingType);
        Assert.Null(rush.RankingSeasonRankingRecordInfo.RankingRecordInfos!.Single(r => r.PID == pid).PrevRank);

        var weekly = (await SearchAsync(peer, ERankingType.WeeklyLeague)).RankingSeasonRankingRecordInfo!;
        var rows = weekly.RankingRecordInfos!;
        Assert.Equal((RankingService.SAMPLE_DIVISION, 30), (weekly.DivisionID, rows.Count));
        var own = rows.Single(r => r.PID == pid);
        Assert.Equal((12, (int?)null), (own.Rank, own.PrevRank));
        // The player at 12 shares its score with ranks 11 and 13. Index 12 is rank 13, the last of
        // the tied run, and so the one row with the criterion.
        Assert.Equal([11, 12, 13], rows[12].RankingCriterionInfo!.DicCriterionValue!.Keys);
        Assert.Single(rows, r => r.RankingCriterionInfo is not null);
        var global = (await SearchAsync(peer, ERankingType.Global)).RankingSeasonRankingRecordInfo!;
        Assert.Equal(RankingService.GLOBAL_TOP, global.RankingRecordInfos!.Count);
        var local = (await SearchAsync(peer, ERankingType.Global, isLocal: true));
        Assert.True(local.IsLocal);
        // The local list holds the player and at least one rival, yet stays shorter than the
        // global one, which shows that it was filtered by country.
        Assert.InRange(local.RankingSeasonRankingRecordInfo!.RankingRecordInfos!.Count, 2, RankingService.GLOBAL_TOP - 1);
        Assert.All(local.RankingSeasonRankingRecordInfo.RankingRecordInfos!, r => Assert.Equal(m_Service.CountryCode, r.CountryCode));

        // A rival from the list can be asked for like any player, and the profile has to show the
        // same nickname as its row.
        long rival = rows[0].PID;
        await peer.SendAsync(new C2GSProtocolData.CProfileInfoReq { OpponentPID = rival, ProfileSceneType = EProfileSceneType.OutGame });
        var profile = await peer.NextAsync<GS2CProtocolData.CProfileInfoWithMedalAck>(GS2CProtocol.ProfileInfoWithMedalAck);
        Assert.Equal((EErrorCode.SUCCESS, rows[0].Nickname), (profile.ErrorCode, profile.ProfileInfo!.Nickname));

        // After the restart the sample must find its stored group and not build a new one: the
        // rows are the same, and the coin rush entry is not told a second time.
        await StopAsync();
        await StartAsync(sample: true);
        var (again, _) = await LoginAsync(pid);
        var kept = (await SearchAsync(again, ERankingType.WeeklyLeague)).RankingSeasonRankingRecordInfo!;
        Assert.Equal(rows.Select(r => (r.PID, r.Rank, r.Score)), kept.RankingRecordInfos!.Select(r => (r.PID, r.Rank, r.Score)));
        Assert.False(await again.GetsWithinAsync(GS2CProtocol.NotifyRankingSeasonRankingRiseInfo_V4, TimeSpan.FromMilliseconds(200)));
    }

    // The rows carry the countries stored with them: the player's own is the server's, the rivals' come from several
    // countries, fewer than half of them the server's own (enough for the local list).
    [Theory]
    [InlineData(ERankingType.WeeklyLeague, "US")]
    [InlineData(ERankingType.Global, "US")]
    [InlineData(ERankingType.Global, "TR")]
    public async Task SampleRankings_RowsCarryTheStoredCountries_ThePlayersTheServers_TheRivalsFromSeveral(ERankingType kind, string country)
    {
        await StopAsync();
        await StartAsync(sample: true);
        // Set before the account is created, so that the rows made for it are stored with this
        // country.
        m_Service.CountryCode = country;
        long pid = m_Store.Create().Account.PID;
        var (peer, seasons) = await LoginAsync(pid);

        var rows = (await SearchAsync(peer, kind)).RankingSeasonRankingRecordInfo!.RankingRecordInfos!;
        // Global rows are stored under season number 0, whatever the told seasons say; the other
        // kinds use the number told at login.
        int seasonNum = kind == ERankingType.Global ? 0 : seasons.RankingSeasonInfos!.Single(s => s.RankingType == kind).SeasonNum;
        // Maps each player to its stored country, to compare the answer with the store and not
        // with a country worked out again.
        var stored = m_Store.Rankings.RankingEntriesOf((int)kind, seasonNum).ToDictionary(e => e.PID, e => e.CountryCode);
        Assert.Equal(country, rows.Single(r => r.PID == pid).CountryCode);
        var rivals = rows.Where(r => r.PID != pid).ToList();
        Assert.All(rivals, r => Assert.Equal(stored[r.PID], r.CountryCode));
        Assert.All(rivals, r => Assert.Contains(r.CountryCode, SampleCountries.Codes.Append(country)));
        string shown = string.Join(",", rivals.Select(r => r.CountryCode));
        // At least one rival shares the server's country, but fewer than half do. With 29 rivals
        // the upper bound is (29 - 1) / 2 = 14, and with an even 30 the integer division also
        // gives 14, still below half.
        Assert.InRange(rivals.Count(r => r.CountryCode == country), 1, (rivals.Count - 1) / 2);
        // The joined codes serve as the failure message, so a list with too little variety can be
        // seen at once.
        Assert.True(rivals.Select(r => r.CountryCode).Distinct().Count() >= 5, shown);
    }

    [Fact]
    public async Task SampleRankings_RivalsShowTheServedFacesByTheirIds_ThePlayerNone()
    {
        await StopAsync();
        await StartAsync(sample: true);
        // Three faces served, numbered from 1; a fifth with no fourth is not taken.
        string files = Path.Combine(m_Data, "files");
        // The gap at 4 ends the numbering: face 5 exists as a file but must not turn up among the
        // rivals.
        foreach (int number in new[] { 1, 2, 3, 5 })
        {
            Directory.CreateDirectory(Path.Combine(files, "photos"));
            // One byte is enough, as the test compares addresses and never opens a picture. The
            // folder lies inside the data folder and is deleted with it.
            File.WriteAllBytes(Path.Combine(files, string.Format(System.Globalization.CultureInfo.InvariantCulture, SamplePortraits.PathFormat, number)), [1]);
        }
        // Called once the files are in place and before the account is made, so the faces are
        // known when the rankings are first asked for.
        m_Service.Hooks.Portraits.Serve(new Uri("https://files.example/files/"), files);
        long pid = m_Store.Create().Account.PID;
        var (peer, _) = await LoginAsync(pid);

        var rows = (await SearchAsync(peer, ERankingType.WeeklyLeague)).RankingSeasonRankingRecordInfo!.RankingRecordInfos!;

        Assert.True(string.IsNullOrEmpty(rows.Single(r => r.PID == pid).FacebookID));
        var rivals = rows.Where(r => r.PID != pid).ToList();
        string[] served = ["https://files.example/files/photos/sample_01.png", "https://files.example/files/photos/sample_02.png", "https://files.example/files/photos/sample_03.png"];
        Assert.All(rivals, r => Assert.Contains(r.FacebookID, served));
        // Each of the three faces is used at least once. The distinct values come in row order, so
        // they are sorted before they are compared with the numbered list.
        Assert.Equal(served, rivals.Select(r => r.FacebookID).Distinct().Order(StringComparer.Ordinal));
        // The global list's rivals show faces too, and a rival's face is the one its id chooses in every list.
        var global = (await SearchAsync(peer, ERankingType.Global)).RankingSeasonRankingRecordInfo!.RankingRecordInfos!;
        // The face follows from the id modulo the three served: an id with remainder 1 shows
        // sample_02. The weekly rows below obey the same rule, so a rival looks the same in both
        // lists.
        Assert.All(global.Where(g => g.PID != pid), g => Assert.Equal(served[g.PID % 3], g.FacebookID));
        Assert.All(rivals, r => Assert.Equal(served[r.PID % 3], r.FacebookID));
    }

    // Both join stage 1; the first to play holes out at its second shot. Answers the winner.
    private async Task<MatchPeer> PlayAsync(MatchPeer a, MatchPeer b)
    {
        // Both ask for the same stage and its one map, so the server can pair them.
        await a.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await b.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        // Taken from a's message because it carries the match info; b's is awaited too, so that
        // neither player acknowledges before being asked.
        var ready = await a.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await b.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await a.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        await b.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        // The first of the field players opens the match, and it may be either peer, so the roles
        // are taken from the message.
        var (first, second) = ready.MatchInfo!.FieldPlayerInfos![0].PID == m_PIDs[a] ? (a, b) : (b, a);
        // One lie for each turn. Turns 1 and 3 belong to the first player: fairway, then holed.
        // Turns 2 and 4 belong to the second: rough, then green. The second still gets turn 4, so
        // both have had two shots when the match ends.
        EBallState[] lies = [EBallState.Fairway, EBallState.Rough, EBallState.HoleIn, EBallState.Green];
        for (int turn = 1; turn <= 4; turn++)
        {
            var (shooter, watcher) = turn % 2 == 1 ? (first, second) : (second, first);
            // Both players must have been told of the turn before the shot is sent, which keeps
            // the two connections in step.
            await shooter.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
            await watcher.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
            await shooter.SendAsync(new C2GSProtocolData.CNotifyMatchTurnResultInfo
            {
                TurnResultInfo = new CTurnResultInfo { BallState = lies[turn - 1], Pos = new CVector { X = 1f, Y = 0.02f, Z = 100f + turn }, RandomValueIndex = 7, TotalTurn = turn },
            });
            // The watcher is sent the shot and has to acknowledge it before the match goes on. The
            // acknowledgement carries only the low byte of the turn number, which for turns 1 to 4
            // is the number itself.
            await watcher.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
            await watcher.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = turn & 0xff });
        }
        // Waiting for the end on both sides means that the messages sent before it, the ranking
        // ones among them, have arrived when the caller looks at them.
        await a.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        await b.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        return first;
    }
}
