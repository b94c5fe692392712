/*
 * Runs the tournament service inside a real local server and drives it as a client would.
 * InitializeAsync starts the host, fixes the clock and the season, and signs a new account in
 * through m_Peer. Tests then send requests with SelectAsync and JoinAsync, end games through the
 * match service's SeatResult, and move m_Clock to reach a round's end. Results are checked on two
 * sides, in the messages m_Peer received and in what m_Store keeps. Store and the With helpers set
 * up states that would take long to reach by play, and must run before the request they are meant
 * to affect.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Tournament;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// The tournament kept per player over the sample tables: a season of two-hour rounds on a clock the test moves, the
/// level choice with its limits and fee, games against the scripted opponent with their fee, count and score, the
/// verdict at the round's end; every change pushed before its acknowledgement, every refusal changing nothing.
/// </summary>
public sealed partial class TournamentServiceTests : IAsyncLifetime
{
    /// <summary>
    /// The clock's start in the tests. The round in progress runs from 11:50 to 13:50 and the next
    /// one begins at 14:00, so the minute counts in the tests are measured from here.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the Guid gives each case a
    /// data folder of its own.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-tournament-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Without the reference tables the tests cannot run, so a missing folder stops them at
    /// construction.
    /// </summary>
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly ManualGameClock m_Clock = new();
    /// <summary>
    /// The fields set to null! are filled by InitializeAsync, which xUnit awaits before the test
    /// body.
    /// </summary>
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private AccountService m_Service = null!;
    private MatchService m_Match = null!;
    private MatchPeer m_Peer = null!;
    private long m_PID;

    public async Task InitializeAsync()
    {
        // The clock is set before the service takes it, so that nothing in the service sees
        // another time.
        m_Clock.SetUtcNow(Noon);
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions());
        // The two callbacks are the way to reach the services that Attach builds. The first also
        // sets the options and the clock.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service =>
        {
            service.SampleAccount = true;
            service.Clock = m_Clock;
            m_Service = service;
        }, match => m_Match = match);
        // Round 1 began ten minutes ago; rounds of two hours, ten minutes apart; entry closes an hour before a round's end.
        Tournament.Season = new TournamentSeason(7, Noon.AddMinutes(-10), TimeSpan.FromHours(2), TimeSpan.FromMinutes(10));
        // The season is in place before this account signs in, because the sign-in pushes the
        // season's state.
        m_PID = m_Store.Create().Account.PID;
        // Connected with 0 instead of a PID, because the login request below names the account.
        m_Peer = await MatchPeer.ConnectAsync(m_Host, m_Service.Hooks, 0);
        await m_Peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = m_PID, AccessKey = m_Store.IssueDeviceKey(m_PID) } });
        // Waiting for the season notice makes sure that LastSeason has something to read when a
        // test starts.
        await m_Peer.NextAsync<GS2CProtocolData.CNotifyTournamentSeasonInfos>(GS2CProtocol.NotifyTournamentSeasonInfos);
        await m_Peer.SyncAsync();
    }

    public async Task DisposeAsync()
    {
        // The client goes first, then the host and the store. The folder is deleted last, once the
        // store that works in it is disposed.
        await m_Peer.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    private TournamentService Tournament => m_Service.Tournament!;

    /// <summary>
    /// Read from the store at each use, so a test must copy the value before a request to compare
    /// it afterwards.
    /// </summary>
    private long Coins => m_Store.Wallets.WalletOf(m_PID, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH).Coin;

    /// <summary>
    /// Takes the latest season notice already received and does not wait for one. After moving the
    /// clock, call SyncAsync first. Single holds the rule of one season per notice.
    /// </summary>
    private CRankingSeasonInfoEx LastSeason => m_Peer.All<GS2CProtocolData.CNotifyTournamentSeasonInfos>(GS2CProtocol.NotifyTournamentSeasonInfos).Last().RankingSeasonInfos!.Single();

    private async Task<GS2CProtocolData.CSelectTournamentLevelAck> SelectAsync(int level)
    {
        // Waits for the acknowledgement whether the choice is accepted or refused; the caller
        // checks ErrorCode.
        await m_Peer.SendAsync(new C2GSProtocolData.CSelectTournamentLevelReq { LevelID = level });
        return await m_Peer.NextAsync<GS2CProtocolData.CSelectTournamentLevelAck>(GS2CProtocol.SelectTournamentLevelAck);
    }

    private async Task<EErrorCode> JoinAsync(int stageID = 10101)
    {
        // The default stage 10101 belongs to the first round. 10102 is refused during that round,
        // and 10104 is accepted in the fourth.
        await m_Peer.SendAsync(new C2GSProtocolData.CJoinTournamentMatchReq { StageID = stageID, AvailableMapIDs = [1101] });
        return (await m_Peer.NextAsync<GS2CProtocolData.CJoinMatchAck>(GS2CProtocol.JoinMatchAck)).ErrorCode;
    }

    // One game: paired, then ended with the result given; the participation the end pushes.
    private async Task<CTournamentParticipationInfo> PlayAsync(bool isWin)
    {
        // The join must be accepted and the ready request received before the game's end can be
        // reported.
        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync());
        await m_Peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        // SeatResult returns the messages for the player, and Single demands that exactly one of
        // them is a participation.
        return m_Match.SeatResult!(new object(), m_PID, 10101, isWin).OfType<GS2CProtocolData.CNotifyTournamentParticipation>().Single().ParticipationInfo!;
    }

    private void Store(Action<StoredTournament> change)
    {
        // Edits the player's record directly, past the service's checks. A player without a record
        // gets one for season 7, level 1, round 1, so the change is always applied to an object.
        var stored = m_Store.Tournament.TournamentOf(m_PID) ?? new StoredTournament { SeasonNum = 7, LevelID = 1, RoundType = 1, State = 1 };
        change(stored);
        m_Store.Tournament.StoreTournament(m_PID, stored, 0, (AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH));
    }

    [Fact]
    public void SignIn_PushesTheRunningFirstQualifyingRound_AndNoParticipation()
    {
        Assert.Equal((7, ERankingSeasonState.Running, ETournamentRoundType.Qualifying_1), (LastSeason.SeasonNum, LastSeason.State, LastSeason.RoundType));
        // Noon less 10 minutes plus the two hours of a round gives 13:50, which is Noon plus 110
        // minutes.
        Assert.Equal((Noon.AddMinutes(-10), Noon.AddMinutes(110)), (LastSeason.RoundStartTime, LastSeason.RoundEndTime));
        Assert.Empty(m_Peer.All<GS2CProtocolData.CNotifyTournamentParticipation>(GS2CProtocol.NotifyTournamentParticipation));
    }

    [Fact]
    public async Task Select_Rookie_PushesTheParticipationBeforeTheAcknowledgement_AndASecondChoiceIsRefused()
    {
        var ack = await SelectAsync(1);

        Assert.Equal(EErrorCode.SUCCESS, ack.ErrorCode);
        Assert.Equal((7, 1, ETournamentRoundType.Qualifying_1, ETournamentPlayerState.Participation, 0), (ack.ParticipationInfo!.SeasonNum, ack.ParticipationInfo.LevelID, ack.ParticipationInfo.RoundType, ack.ParticipationInfo.State, ack.ParticipationInfo.PlayCnt));
        // Collected before the second choice below, so the exact list also shows that one accepted
        // choice pushes one participation.
        var traffic = m_Peer.Received.Where(id => id is GS2CProtocol.NotifyTournamentParticipation or GS2CProtocol.SelectTournamentLevelAck).ToList();
        Assert.Equal([GS2CProtocol.NotifyTournamentParticipation, GS2CProtocol.SelectTournamentLevelAck], traffic);
        Assert.Equal(EErrorCode.RANKING_ALREADY_SELECT_TOURNAMENT_LEVEL, (await SelectAsync(1)).ErrorCode);
    }

    /// <summary>
    /// The text selects the set-up in the test below. The two invalid levels and the division case
    /// need none, since a new account is refused as it stands.
    /// </summary>
    public static TheoryData<string, int, EErrorCode> Refusals => new()
    {
        { "not offered", 4, EErrorCode.RANKING_INVALID_TOURNAMENT_LEVEL },
        { "unknown", 99, EErrorCode.RANKING_INVALID_TOURNAMENT_LEVEL },
        { "above the trophy limit", 1, EErrorCode.RANKING_NOT_ENOUGH_TROPHY_CONDITION },
        { "no weekly-league division", 2, EErrorCode.RANKING_NOT_ENOUGH_DIVISION_CONDITION },
        { "entry closed", 1, EErrorCode.RANKING_EXPIRED_ENTRY_TIME },
        { "admission fee", 5, EErrorCode.NOT_ENOUGH_COIN },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Select_Refused_ChangesNothing(string why, int level, EErrorCode code)
    {
        // Taken before the request, because the admission-fee case also derives its fee from this
        // amount.
        long coins = Coins;
        if (why == "above the trophy limit")
            m_Store.Stages.RecordMatch(m_PID, 1, 2500, true);
        // With entry closing 111 minutes before the round's end at 13:50, it closed at 11:59, one
        // minute before the clock's Noon.
        if (why == "entry closed")
            Tournament.Tables = WithConfig("QualifyingEntryOffsetMinute", 111);
        // Adds a level 5 whose fee is one coin more than the player owns, the smallest shortage
        // there can be.
        if (why == "admission fee")
            Tournament.Tables = WithLevel(new TournamentTables.Level(5, 1, 0, 0, 0, 0, 0, (int)coins + 1, 50, 100));

        var ack = await SelectAsync(level);

        // A refusal must leave no trace: no participation in the answer, no stored record, no coin
        // taken and no push.
        Assert.Equal(code, ack.ErrorCode);
        Assert.Null(ack.ParticipationInfo);
        Assert.Null(m_Store.Tournament.TournamentOf(m_PID));
        Assert.Equal(coins, Coins);
        Assert.Empty(m_Peer.All<GS2CProtocolData.CNotifyTournamentParticipation>(GS2CProtocol.NotifyTournamentParticipation));
    }

    [Fact]
    public async Task Play_ChargesTheFee_CountsTheGameAndScore_AndEndsWithTheTournamentNotice()
    {
        await SelectAsync(1);
        // Read after the level choice, so that the difference below is the game's fee alone.
        long coins = Coins;

        var after = await PlayAsync(true);

        Assert.Equal(coins - 50, Coins);
        Assert.Equal((1, (long)TournamentService.WIN_SCORE), (after.PlayCnt, after.Score));
        // Stands for the ordinary end notice. EndNoticeOf turns it into the tournament's own,
        // keeping the prize of 100 and adding the score's step from 0 to 3.
        var common = new GS2CProtocolData.CNotifyEndMatchInfo { MatchResultInfos = [], Prize = 100 };
        var notice = Assert.IsType<GS2CProtocolData.CNotifyEndTournamentMatchInfo>(m_Match.EndNoticeOf!(m_PID, common));
        Assert.Equal((0L, 3L, 100), (notice.MatchScoreInfo!.Single().PrevScore, notice.MatchScoreInfo![0].CurScore, notice.Prize));
        // The score step is handed out once. A second call for the same game finds nothing and
        // gives null.
        Assert.Null(m_Match.EndNoticeOf!(m_PID, common));
    }

    public static TheoryData<string, EErrorCode> JoinRefusals => new()
    {
        { "no participation", EErrorCode.RANKING_PLAYER_IS_NOT_PARTICIPANT },
        { "previous season", EErrorCode.RANKING_PLAYER_IS_NOT_PARTICIPANT_CUR_SEASON },
        { "games used up", EErrorCode.RANKING_ALREADY_PLAYED_MAX_COUNT },
        { "too few coins", EErrorCode.NOT_ENOUGH_COIN },
        { "another round's stage", EErrorCode.RANKING_NOT_EXIST_REFERENCE_DATA },
    };

    [Theory]
    [MemberData(nameof(JoinRefusals))]
    public async Task Join_Refused_PairsNothing_AndChangesNothing(string why, EErrorCode code)
    {
        // The season is 6 only for the previous-season case, and the games played are 3, the most
        // a round allows, only for the used-up case. The other cases get a valid record of season
        // 7 with no games.
        if (why != "no participation")
            Store(p => (p.SeasonNum, p.PlayCnt) = (why == "previous season" ? 6 : 7, why == "games used up" ? 3 : 0));
        // Leaves the player with 49 coins, one short of the game's fee of 50.
        if (why == "too few coins")
            m_Store.Wallets.AddCoin(m_PID, -Coins + 49, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH);
        // Read after the set-up, so the comparison covers the join alone. Without a participation
        // the count is null on both sides.
        long coins = Coins;
        var before = m_Store.Tournament.TournamentOf(m_PID)?.PlayCnt;

        Assert.Equal(code, await JoinAsync(why == "another round's stage" ? 10102 : 10101));

        Assert.Equal(coins, Coins);
        Assert.Equal(before, m_Store.Tournament.TournamentOf(m_PID)?.PlayCnt);
        Assert.Empty(m_Match.Matches);
    }

    /// <summary>
    /// Three wins pass, two losses fail, and a player who chose a level but played no game gets
    /// NoPlay rather than Fail.
    /// </summary>
    [Theory]
    [InlineData(3, true, ETournamentPlayerState.Pass)]
    [InlineData(2, false, ETournamentPlayerState.Fail)]
    [InlineData(0, false, ETournamentPlayerState.NoPlay)]
    public async Task RoundEnd_PushesTheIntervalAndTheVerdict(int games, bool isWin, ETournamentPlayerState verdict)
    {
        await SelectAsync(1);
        for (int i = 0; i < games; i++)
            await PlayAsync(isWin);

        // Moves the clock from Noon to 13:50, exactly the round's end. The sync lets the peer take
        // in the pushes before they are read.
        await m_Clock.PassAsync(TimeSpan.FromMinutes(110));
        await m_Peer.SyncAsync();

        // During the interval the season still names the round that ended; only its state changes.
        Assert.Equal((ERankingSeasonState.RoundEnd, ETournamentRoundType.Qualifying_1), (LastSeason.State, LastSeason.RoundType));
        var pushed = m_Peer.All<GS2CProtocolData.CNotifyTournamentParticipation>(GS2CProtocol.NotifyTournamentParticipation).Last().ParticipationInfo!;
        Assert.Equal((verdict, games), (pushed.State, pushed.PlayCnt));
        // The verdict has to be stored as well as pushed, because a join in a later round is
        // decided by it.
        Assert.Equal(verdict, (ETournamentPlayerState)m_Store.Tournament.TournamentOf(m_PID)!.State);
    }

    [Fact]
    public async Task OpeningRound_TakesAQualifiedPlayer_AndRefusesAFailedOne()
    {
        // The record says that round 3 was passed, as if the first three rounds had been played.
        Store(p => (p.RoundType, p.State) = (3, (int)ETournamentPlayerState.Pass));
        // Round 4 starts three rounds and three gaps after 11:50, at 18:20, so the clock stands at
        // 18:21.
        m_Clock.SetUtcNow(Tournament.Season!.RoundStart(4).AddMinutes(1));

        Assert.Equal(EErrorCode.SUCCESS, await JoinAsync(10104));
        // The join itself moves the record from round 3 with Pass to round 4 with Participation;
        // no level is chosen again.
        Assert.Equal((4, (int)ETournamentPlayerState.Participation), (m_Store.Tournament.TournamentOf(m_PID)!.RoundType, m_Store.Tournament.TournamentOf(m_PID)!.State));

        // Puts the record back to round 3, this time failed, so that only the verdict differs from
        // the accepted join.
        Store(p => (p.RoundType, p.State) = (3, (int)ETournamentPlayerState.Fail));
        Assert.Equal(EErrorCode.RANKING_FAIL_PLAYER, await JoinAsync(10104));
    }

    private TournamentTables WithConfig(string key, int value)
    {
        // The tables get a configuration with this one key and no other, while levels and rounds
        // stay as loaded.
        var loaded = TournamentTables.Load(m_RefData);
        return new TournamentTables(new Dictionary<string, int> { [key] = value }, loaded.Levels, loaded.Rounds);
    }

    private TournamentTables WithLevel(TournamentTables.Level level)
    {
        // The added level comes after the loaded ones, and the configuration is empty. The new
        // level needs an ID that the loaded ones do not use.
        var loaded = TournamentTables.Load(m_RefData);
        return new TournamentTables([], [.. loaded.Levels, level], loaded.Rounds);
    }

    /// <summary>
    /// Names the request to send, so that the theory can pair it with the answer it must bring.
    /// </summary>
    public enum ETournamentRequest
    {
        Entry,
        Match,
        Ranking,
        Rounds,
        HoleScore,
    }

    // Another player's lock is held on a thread of its own: this player's tournament request is answered all the same.
    [Theory]
    [InlineData(ETournamentRequest.Entry, GS2CProtocol.SelectTournamentLevelAck)]
    [InlineData(ETournamentRequest.Match, GS2CProtocol.JoinMatchAck)]
    [InlineData(ETournamentRequest.Ranking, GS2CProtocol.SearchTournamentSeasonRankingRecordAck_V4)]
    [InlineData(ETournamentRequest.Rounds, GS2CProtocol.TournamentRoundInfoAck)]
    [InlineData(ETournamentRequest.HoleScore, GS2CProtocol.TournamentRoundHoleScoreAck)]
    public async Task Request_WhileAnotherPlayersLockIsHeld_IsAnswered(ETournamentRequest kind, EProtocolID answer)
    {
        // One limit both for taking the lock and for waiting on the answer, so a blocked request
        // fails the test instead of hanging it.
        var guard = TimeSpan.FromSeconds(15);
        long other = m_Store.Create().Account.PID;
        var held = HeldLock.Take(() => m_Service.Hooks.AccountLocks.Of(other), guard);

        // Rounds goes through the default arm. The player has chosen no level, so some answers may
        // be refusals; the test asks only that an answer comes.
        await m_Peer.SendAsync(kind switch
        {
            ETournamentRequest.Entry => new C2GSProtocolData.CSelectTournamentLevelReq { LevelID = 1 },
            ETournamentRequest.Match => new C2GSProtocolData.CJoinTournamentMatchReq { StageID = 10101, AvailableMapIDs = [1101] },
            ETournamentRequest.Ranking => new C2GSProtocolData.CSearchTournamentSeasonRankingRecordReq(),
            ETournamentRequest.HoleScore => new C2GSProtocolData.CTournamentRoundHoleScoreReq { TargetPID = m_PID },
            _ => new C2GSProtocolData.CTournamentRoundsHistoryReq(),
        });
        // Gives false on a timeout, which lets the lock be released below before the assertion can
        // stop the test.
        bool isAnswered = await m_Peer.GetsWithinAsync(answer, guard);
        held.Dispose();

        Assert.True(isAnswered);
        // Once the other lock is released, no key may remain, so the lock table does not grow with
        // the players it has served.
        Assert.Equal(0, m_Service.Hooks.AccountLocks.KeyCount);
    }
}
