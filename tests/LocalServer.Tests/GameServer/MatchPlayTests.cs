/*
 * Plays whole matches over real client connections against a local server whose game clock moves
 * only when a test moves it. InitializeAsync starts the host on a fresh data folder, attaches the
 * account store and match service, and connects two peers. A test then pairs them with PairAsync,
 * or one of them with the scripted opponent through ScriptedPairAsync, and takes turns with
 * TurnStartsAsync and ShootAsync. Those helpers use up the frames a peer receives in order, so no
 * turn may be skipped. Settings on m_Match that shape a pairing must be made before the join, and
 * a clock step counts only once its timer is pending.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// Matches played through the local server by raw clients: turns, relays from the current player only, checked
/// results, server time-outs, the end rules, the stored rewards, and the scripted opponent. The game clock is the
/// test's: a server timer falls due only when the test moves the clock past it.
/// </summary>
public sealed class MatchPlayTests : IAsyncLifetime
{
    /// <summary>
    /// The coin figures in the tests rest on this stage: its fee is 100 and its prize 200, so a
    /// wallet that starts at 5000 ends at 5100 for the winner and 4900 for the loser.
    /// </summary>
    private const int Stage = 1;
    private const int Map = 1001;
    /// <summary>
    /// Real time, not the game clock's: how long a test looks for a frame that must not come. Each
    /// such check costs this long when it passes, so it is kept short, while frames that should
    /// come get far longer limits.
    /// </summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// A new name for each instance, and xUnit makes an instance per test, so no two tests share a
    /// database. The restart test opens the same folder a second time; DisposeAsync deletes it.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-match-play-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Looked up from the test's output folder. A missing folder throws while the instance is being
    /// made, so a test fails with the folder's name rather than later on a wrong fee or prize.
    /// </summary>
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    /// <summary>
    /// The one clock of the test. Options hands this same instance to each host started, so a
    /// restarted server still follows the clock the test holds.
    /// </summary>
    private readonly ManualGameClock m_Clock = new();
    /// <summary>
    /// Null only until InitializeAsync has run. The restart test replaces the host, the store and
    /// both services, and DisposeAsync then closes whichever are held here last.
    /// </summary>
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    private MatchService m_Match = null!;
    private AccountService m_Service = null!;
    /// <summary>
    /// Which of the two plays first is settled by the pairing, so tests use the order PairAsync
    /// returns and not these names. Against the scripted opponent it is m_A that plays turn 1.
    /// </summary>
    private MatchPeer m_A = null!;
    private MatchPeer m_B = null!;

    /// <summary>
    /// Run by xUnit before each test. The order matters: the services attach to a running host, and
    /// the peers need both the match service's hooks and accounts created in the store.
    /// </summary>
    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(Options());
        // The two callbacks hand out the account and match services while attaching, so both
        // fields are set by the time the next line uses m_Match.
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service => m_Service = service, match => m_Match = match);
        // Set here so that the tests can read TurnTime!.Value; a turn's deadline falls at this
        // plus TurnGrace.
        m_Match.TurnTime = TimeSpan.FromSeconds(30);
        // With both delays at zero the scripted opponent opens and reports without the clock being
        // moved. Tests of those waits set their own delay, and a null result delay makes the wait
        // follow the stroke's own flight.
        m_Match.ScriptedResultDelay = TimeSpan.Zero;
        m_Match.ScriptedOpeningDelay = TimeSpan.Zero;
        m_A = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        m_B = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
    }

    /// <summary>
    /// A new options object for each host, always with the test's clock; without it the server's
    /// timers would not follow m_Clock.
    /// </summary>
    private LocalServerOptions Options() => new() { GameServer = new GameServerOptions { GameClock = m_Clock } };

    /// <summary>
    /// Undoes InitializeAsync from the outside in: clients, host, store, then the folder, which can
    /// be deleted only once nothing holds the database open. The host must bear a second call,
    /// since the test of stopping has already disposed it.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_A.DisposeAsync();
        await m_B.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    // Both join and report ready; the first returned plays turn 1.
    private async Task<(MatchPeer First, MatchPeer Second)> PairAsync()
    {
        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await m_B.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        // Both ready questions are awaited before either answer goes out, so no answer is sent
        // before there is a match to be ready for.
        var ready = await m_A.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await m_B.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await m_A.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        await m_B.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        // The first field record belongs to the player of turn 1. If it carries m_B's PID the pair
        // is swapped, so callers can rely on First being the shooter of the odd turns and Second
        // of the even ones.
        return ready.MatchInfo!.FieldPlayerInfos![0].PID == m_A.PID ? (m_A, m_B) : (m_B, m_A);
    }

    private async Task ScriptedPairAsync()
    {
        // Must be set before the join: it lets a single join be paired, with no second client. The
        // scripted side needs no ready answer from the test, so m_A's alone starts the match.
        m_Match.UseScriptedOpponent = true;
        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await m_A.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await m_A.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
    }

    /// <summary>
    /// Takes the next turn start from each peer named and checks its number and shooter. Each call
    /// uses up one frame per peer, so a peer left out of one turn would meet that old frame at its
    /// next call and fail there. Play in a shoot-out fails the check too.
    /// </summary>
    private static async Task TurnStartsAsync(int turn, long shooter, params MatchPeer[] peers)
    {
        foreach (var peer in peers)
        {
            var start = await peer.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
            Assert.Equal((turn, shooter, false), (start.TotalTurn, start.CurPlayerPID, start.IsShootOut));
        }
    }

    /// <summary>
    /// Only z and the lie vary between strokes; x and y stay at 1 and 0.02, which is where the log
    /// test's (1.000,0.020,120.250) comes from. The tests place the hole at z 210.
    /// </summary>
    private static C2GSProtocolData.CNotifyMatchTurnResultInfo Result(int turn, float z, EBallState lie) => new()
    {
        TurnResultInfo = new CTurnResultInfo { BallState = lie, Pos = new CVector { X = 1f, Y = 0.02f, Z = z }, RandomValueIndex = 7, TotalTurn = turn },
    };

    // The shooter reports, the watcher gets it as the server's question and confirms.
    private static async Task ShootAsync(MatchPeer shooter, MatchPeer watcher, int turn, float z, EBallState lie)
    {
        // The result goes to the server and comes back to the watcher as a question. The z is
        // compared exactly, so the server must pass the float on unchanged, and IsByServer must be
        // false, which tells a player's own result from a time-out.
        await shooter.SendAsync(Result(turn, z, lie));
        var sync = await watcher.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        Assert.Equal((shooter.PID, turn, lie, z, false), (sync.PID, sync.TotalTurn, sync.TurnResultInfo!.BallState, sync.TurnResultInfo.Pos!.Z, sync.TurnResultInfo.IsByServer));
        // The confirmation carries the low eight bits of the turn: turns 1 to 4 go as they are,
        // 257 would go as 1.
        await watcher.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = turn & 0xff });
    }

    /// <summary>
    /// One whole turn, from its start on both sides to the watcher's confirmation. It returns once
    /// the confirmation is sent, not once the server has acted on it; the next turn's start or the
    /// match's end is what shows that.
    /// </summary>
    private static async Task PlayTurnAsync(int turn, MatchPeer shooter, MatchPeer watcher, float z, EBallState lie)
    {
        await TurnStartsAsync(turn, shooter.PID, shooter, watcher);
        await ShootAsync(shooter, watcher, turn, z, lie);
    }

    /// <summary>
    /// A field record's trophies are summed over the stages: 20 on stage 1 and 15 on stage 2 give
    /// 35, and a player without records shows 0. The records are written before the joins, since
    /// the field is put together at the pairing, and read on m_B's side to show that the opponent
    /// is told them.
    /// </summary>
    [Fact]
    public async Task Pairing_FieldRecords_CarryTheTrophiesEachPlayerHolds()
    {
        m_Store.Stages.RecordMatch(m_A.PID, Stage, 20, true);
        m_Store.Stages.RecordMatch(m_A.PID, 2, 15, true);

        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await m_B.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        var fields = (await m_B.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq)).MatchInfo!.FieldPlayerInfos!;

        Assert.Equal(35, fields.Single(f => f.PID == m_A.PID).Trophy);
        Assert.Equal(0, fields.Single(f => f.PID == m_B.PID).Trophy);
    }

    // The matching card shows each player's flag: the server's players are in its country, the scripted opponent in
    // a sample country other than theirs (FR is the one its id picks first).
    [Theory]
    [InlineData("US")]
    [InlineData("FR")]
    public async Task Pairing_ThePlayersCarryTheServersCountry_TheScriptedOpponentAnotherOfItsOwn(string country)
    {
        // Set before the joins, since the field records sent at the pairing carry the country.
        m_Service.CountryCode = country;
        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await m_B.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        var paired = (await m_A.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq)).MatchInfo!.FieldPlayerInfos!;
        Assert.Equal([country, country], paired.Select(f => f.CountryCode));

        // Switched on only after the two players are paired, or m_A's join could have gone to the
        // scripted opponent. Both of them are now in a match, so a third account is needed to meet
        // it.
        m_Match.UseScriptedOpponent = true;
        await using var peer = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        await peer.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        var fields = (await peer.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq)).MatchInfo!.FieldPlayerInfos!;
        Assert.Equal(country, fields.Single(f => f.PID == peer.PID).CountryCode);
        string rival = fields.Single(f => f.PID == MatchService.SCRIPTED_OPPONENT_PID).CountryCode!;
        // Different from the players' country is not enough, as an empty code would pass that too;
        // the next check requires one of the sample codes.
        Assert.NotEqual(country, rival);
        Assert.Contains(rival, SampleCountries.Codes);
    }

    [Fact]
    public async Task Result_Accepted_IsLoggedWithTheRestPointAndLieStored()
    {
        // Lines are logged on the server's threads while the test reads them, hence a concurrent
        // queue. It is hooked in before the pairing so that no line of the match is missed.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        m_Match.Hooks.Log = lines.Enqueue;
        var (first, second) = await PairAsync();

        await PlayTurnAsync(1, first, second, 120.25f, EBallState.Water);

        // Checked without waiting, so the line has to be logged by the time the watcher is asked
        // about the result. Coordinates are written with three decimals: 120.25 becomes 120.250.
        Assert.Contains($"[Match] turn 1: {first.PID} rests at (1.000,0.020,120.250) Water", lines);
    }

    [Fact]
    public async Task TwoPlayers_LoneHoleOut_WinsAndTheRewardsAreStoredThenPushed()
    {
        var (first, second) = await PairAsync();
        // Gives the loser trophies to lose: the defeat's -5 then shows in its record as 20 - 5 =
        // 15.
        m_Store.Stages.RecordMatch(second.PID, Stage, 20, true);

        // The hole-out on turn 3 does not end the match at once: the second player still has turn
        // 4 to complete round two. Only its miss there makes the first player the lone one in the
        // hole, which is why both results carry round 2.
        await PlayTurnAsync(1, first, second, 120f, EBallState.Fairway);
        await PlayTurnAsync(2, second, first, 110f, EBallState.Rough);
        await PlayTurnAsync(3, first, second, 210f, EBallState.HoleIn);
        await PlayTurnAsync(4, second, first, 200f, EBallState.Green);
        var end = await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        var endSecond = await second.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        var moneyFirst = await first.NextAsync<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo);
        var moneySecond = await second.NextAsync<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo);
        var recordsFirst = await first.NextAsync<GS2CProtocolData.CNotifyStageRecordInfos>(GS2CProtocol.NotifyStageRecordInfos);
        var recordsSecond = await second.NextAsync<GS2CProtocolData.CNotifyStageRecordInfos>(GS2CProtocol.NotifyStageRecordInfos);

        // Stage 1: fee 100, prize 200, +10 / -5 trophies, 3 rematches at min(100 + 50, 200).
        var win = end.MatchResultInfos!.Single(r => r.PID == first.PID);
        var loss = end.MatchResultInfos!.Single(r => r.PID == second.PID);
        // The winner's reward is the whole prize of 200. The fee was taken at the start, so its
        // gain over the match is 100.
        Assert.Equal((EMatchResultType.Win, 10, 200L, 2, true, false), (win.ResultType, win.RewardTrophy, win.RewardCoin, win.Round, win.IsHoleIn, win.IsLeft));
        Assert.Equal((EMatchResultType.Lose, -5, 0L, 2, false, false), (loss.ResultType, loss.RewardTrophy, loss.RewardCoin, loss.Round, loss.IsHoleIn, loss.IsLeft));
        // No chest slot is filled, so the chest won goes to slot 1; a loser gets none.
        Assert.Equal((1, (byte)1), (win.VictoryChestInfo!.ChestID, win.VictoryChestInfo.Slot));
        Assert.Null(loss.VictoryChestInfo);
        Assert.Equal((3, 150, 200), (end.RemainRematchCnt, end.NextRematchCost, end.Prize));
        Assert.Equal(end.MatchResultInfos!.Count, endSecond.MatchResultInfos!.Count);
        // Start 5000, less the fee of 100, plus the prize of 200 makes 5100; the loser is left
        // with 5000 - 100 = 4900. Cash is untouched.
        Assert.Equal((5100L, StarterAccount.START_CASH), (moneyFirst.Coin, moneyFirst.Cash));
        Assert.Equal(4900L, moneySecond.Coin);
        Assert.Equal(10, recordsFirst.StageRecordInfos!.Single(r => r.StageID == Stage).Trophy);
        Assert.Equal((15, 1), (recordsSecond.StageRecordInfos!.Single(r => r.StageID == Stage).Trophy, recordsSecond.StageRecordInfos!.Single(r => r.StageID == Stage).LoseCnt));
        // Zeros are passed as the starting amounts, so 5100 can come only from the wallet stored,
        // not from a starting sum the test supplied.
        Assert.Equal(5100L, m_Store.Wallets.WalletOf(first.PID, 0, 0).Coin);
        // Each turn: one question to the watcher only, one confirmation from it, then the next turn.
        Assert.Equal(2, first.All<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq).Count);
        // The first player watches turns 2 and 4, so its two questions are both about the second
        // player's strokes; a player is not asked about its own result.
        Assert.All(first.All<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq), s => Assert.Equal(second.PID, s.PID));
        Assert.Equal(4, m_Match.Hooks.Received.Count(id => id == C2GSProtocol.NotifyMatchTurnResultInfo));
        // Four results were received, one per turn, and after the end no fifth turn may start.
        Assert.False(await first.GetsWithinAsync(GS2CProtocol.NotifyStartMatchTurnInfo, Quiet));
    }

    // Stage 1 costs 100: a wallet short of it is refused and never queued, so the next join does not pair with it.
    [Fact]
    public async Task AfterTheTutorialsStage_TheMatchsStageRecords_UnlockOnlyTheStagesPlayedOfTheCarousel()
    {
        var (first, second) = await PairAsync();
        // The tutorial's match is played on a hidden stage of its own: its record unlocks no stage of the carousel.
        m_Store.Stages.RecordMatch(first.PID, 999, 0, true);

        // The same four turns as a normal win: the records wanted here are pushed only once the
        // match has ended.
        await PlayTurnAsync(1, first, second, 120f, EBallState.Fairway);
        await PlayTurnAsync(2, second, first, 110f, EBallState.Rough);
        await PlayTurnAsync(3, first, second, 210f, EBallState.HoleIn);
        await PlayTurnAsync(4, second, first, 200f, EBallState.Green);
        var records = await first.NextAsync<GS2CProtocolData.CNotifyStageRecordInfos>(GS2CProtocol.NotifyStageRecordInfos);

        // The winner now has records on stages 1 and 999. A plain maximum over them would give
        // 999; the expected 1 shows that the hidden stage is left out.
        Assert.Equal(Stage, records.MaxUnlockStageID);
    }

    /// <summary>
    /// The cases sit on both sides of the fee of 100: 99 is refused and exactly 100 is enough.
    /// </summary>
    [Theory]
    [InlineData(0, EErrorCode.NOT_ENOUGH_COIN)]
    [InlineData(99, EErrorCode.NOT_ENOUGH_COIN)]
    [InlineData(100, EErrorCode.SUCCESS)]
    public async Task Join_FeeStage_AWalletShortOfTheFeeIsRefused_AndNotQueued(long coins, EErrorCode expected)
    {
        // AddCoin adds a difference, so the wallet is brought to the wanted sum by a negative one:
        // 99 - 5000 = -4901 leaves 99.
        m_Store.Wallets.AddCoin(m_A.PID, coins - StarterAccount.START_COIN, StarterAccount.START_COIN, StarterAccount.START_CASH);

        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        // Only a refusal is awaited here. A join that is queued gets no answer at once; its
        // JoinMatchAck comes when the matching period runs out with nobody to play.
        if (expected != EErrorCode.SUCCESS)
            Assert.Equal(expected, (await m_A.NextAsync<GS2CProtocolData.CJoinMatchAck>(GS2CProtocol.JoinMatchAck)).ErrorCode);
        await m_B.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });

        // The second join is the probe: m_B is asked to be ready only if m_A is waiting in the
        // queue.
        await ComesOrNotAsync(m_B, GS2CProtocol.ReadyToStartMatchReq, expected == EErrorCode.SUCCESS);
        // The wallet is unchanged in the accepted case too: m_A never reports ready, so the match
        // does not start and the fee is not taken.
        Assert.Equal(coins, m_Store.Wallets.WalletOf(m_A.PID, 0, 0).Coin);
    }

    /// <summary>
    /// Coins and trophies are written straight to the store, the server is stopped and started on
    /// the same folder, and the login has to push both. The new match service has none of the
    /// settings made in InitializeAsync, which is harmless as no match is played here.
    /// </summary>
    [Fact]
    public async Task Rewards_SurviveARestartOnTheSameDatabase_AndTheLoginPushesThem()
    {
        var (account, key) = m_Store.Create();
        m_Store.Wallets.AddCoin(account.PID, 321, StarterAccount.START_COIN, StarterAccount.START_CASH);
        m_Store.Stages.RecordMatch(account.PID, 2, 15, true);
        // The host goes first, as it may still use the store, and both must be closed before the
        // folder is opened again.
        await m_Host.DisposeAsync();
        m_Store.Dispose();

        // Put in the same fields, so that DisposeAsync closes the new host and store. m_A and m_B
        // stay connected to the stopped host and are only disposed.
        m_Host = await LocalServerHost.StartAsync(Options());
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, service => m_Service = service, match => m_Match = match);
        // Connected with 0 in place of a PID: the account is named by the login request alone,
        // with the access key from before the restart.
        await using var peer = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, 0);
        await peer.SendAsync(new C2GSProtocolData.CLoginReq_v4 { LoginInfo = new CLoginInfo_v4 { PID = account.PID, AccessKey = key } });
        var money = await peer.NextAsync<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo);
        var records = await peer.NextAsync<GS2CProtocolData.CNotifyStageRecordInfos>(GS2CProtocol.NotifyStageRecordInfos);

        Assert.Equal(StarterAccount.START_COIN + 321, money.Coin);
        Assert.Equal(15, records.StageRecordInfos!.Single(r => r.StageID == 2).Trophy);
        // This account has a record stored for stage 2 only, yet the login also lists stage 1.
        Assert.Contains(records.StageRecordInfos!, r => r.StageID == Stage);
    }

    /// <summary>
    /// Each name picks an arm of RelayOf. A name added here needs an arm there, because one it does
    /// not know is played as the swing. Plain strings also let the test runner list each kind as a
    /// case of its own.
    /// </summary>
    public static TheoryData<string> Relays => new() { "event", "camera", "target", "spin", "indicator", "equip", "swing" };

    /// <summary>
    /// Pairs what the client sends with the notice the other player should receive. Each request
    /// type must have exactly one field, its payload, as the relay test fetches it with Single.
    /// </summary>
    private static (CProtocolData Request, EProtocolID Notice) RelayOf(string kind) => kind switch
    {
        "event" => (new C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.TopView, Time = 1.5f } }, GS2CProtocol.NotifyActionEventInfo),
        "camera" => (new C2GSProtocolData.CNotifyCameraActionInfo { CameraActionInfo = new CCameraActionInfo { Pos = new CVector { X = 1f }, Rotation = new CVector { Y = 2f }, Time = 0.5f } }, GS2CProtocol.NotifyCameraActionInfo),
        "target" => (new C2GSProtocolData.CNotifyTargetPointActionInfo { TargetPointActionInfo = new CTargetPointActionInfo { TargetPos = new CVector { Z = 90f }, Time = 0f } }, GS2CProtocol.NotifyTargetPointActionInfo),
        "spin" => (new C2GSProtocolData.CNotifyBallSpinActionInfo { BallSpinActionInfo = new CBallSpinActionInfo { Slot = 1, BallID = 3, PointPos = new CVector(), Time = 2f } }, GS2CProtocol.NotifyBallSpinActionInfo),
        "indicator" => (new C2GSProtocolData.CNotifyIndicatorActionInfo { IndicatorActionInfo = new CIndicatorActionInfo { Power = 0.4f, Angle = 3f, Time = -1f } }, GS2CProtocol.NotifyIndicatorActionInfo),
        "equip" => (new C2GSProtocolData.CNotifyChangeEquipInMatchActionInfo { ChangeEquipActionInfo = new CChangeEquipActionInfo { ClobSlot = EClubSlot.Wood1, BallID = 3 } }, GS2CProtocol.NotifyChangeEquipInMatchActionInfo),
        _ => (new C2GSProtocolData.CNotifyMatchSwingInfo { SwingInfo = new CSwingInfo { SwingPower = 77, BallSimulateInfos = [new CBallSimulateInfo(0f, new CVector())], DicBallSimulateEvent = new() { [0] = [new CBallSimulateEvent { Index = 0 }] } } }, GS2CProtocol.NotifyMatchSwingInfo),
    };

    [Theory]
    [MemberData(nameof(Relays))]
    public async Task Relay_FromTheCurrentPlayerOnly_ReachesTheOtherWithTheShooter(string kind)
    {
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);
        var (request, notice) = RelayOf(kind);

        // The watcher sends first, while it is not its turn, and nothing may come through. The
        // very same request from the shooter then does, so the sender alone makes the difference.
        await second.SendAsync(request);
        Assert.False(await first.GetsWithinAsync(notice, Quiet));
        await first.SendAsync(request);
        var relayed = await second.NextRecordAsync(notice);

        // The notice's type differs from case to case, so its fields are read by reflection. It
        // must hold PID and exactly one payload field, or Single throws. The PID is put in by the
        // server, as the request has none.
        Assert.Equal(first.PID, (long)relayed.GetType().GetField("PID")!.GetValue(relayed)!);
        var payload = relayed.GetType().GetFields().Single(f => f.Name != "PID").GetValue(relayed);
        var sent = request.GetType().GetFields().Single().GetValue(request);
        // The payloads are separate objects, so they are compared by their serialized contents and
        // not by reference.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(sent, s_Fields), System.Text.Json.JsonSerializer.Serialize(payload, s_Fields));
        Assert.False(await second.GetsWithinAsync(notice, Quiet));
    }

    /// <summary>
    /// The protocol types keep their data in public fields, which System.Text.Json skips by
    /// default. Without this option both sides would be written as {} and any two payloads would
    /// compare equal.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions s_Fields = new() { IncludeFields = true };

    /// <summary>
    /// Each case breaks one rule for a result in turn 1 and keeps the others, so a case that gets
    /// through points to the check that is missing. The string only names the case in the test
    /// list.
    /// </summary>
    public static TheoryData<string, CTurnResultInfo?> BadResults => new()
    {
        { "no result", null },
        { "another turn", new CTurnResultInfo { BallState = EBallState.Fairway, Pos = new CVector { Z = 50f }, TotalTurn = 2 } },
        { "no position", new CTurnResultInfo { BallState = EBallState.Fairway, TotalTurn = 1 } },
        { "NaN", new CTurnResultInfo { BallState = EBallState.Fairway, Pos = new CVector { X = float.NaN }, TotalTurn = 1 } },
        { "infinite", new CTurnResultInfo { BallState = EBallState.Fairway, Pos = new CVector { Z = float.PositiveInfinity }, TotalTurn = 1 } },
        { "lie None", new CTurnResultInfo { BallState = EBallState.None, Pos = new CVector(), TotalTurn = 1 } },
        { "lie Max", new CTurnResultInfo { BallState = EBallState.Max, Pos = new CVector(), TotalTurn = 1 } },
        { "unknown lie", new CTurnResultInfo { BallState = (EBallState)99, Pos = new CVector(), TotalTurn = 1 } },
    };

    [Theory]
    [MemberData(nameof(BadResults))]
    public async Task TurnResult_Unchecked_IsDroppedAndPlayGoesOn(string _, CTurnResultInfo? result)
    {
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);

        await first.SendAsync(new C2GSProtocolData.CNotifyMatchTurnResultInfo { TurnResultInfo = result });
        // The watcher must not be asked about a dropped result. The good result sent next, for the
        // same turn, shows that the bad one neither used up the turn nor shut the shooter out.
        Assert.False(await second.GetsWithinAsync(GS2CProtocol.SyncMatchTurnResultReq, Quiet));
        await ShootAsync(first, second, 1, 100f, EBallState.Fairway);

        await TurnStartsAsync(2, second.PID, first, second);
    }

    [Fact]
    public async Task TurnResult_FromTheWatcher_IsDropped_AndItsConfirmationAloneStartsNothing()
    {
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);

        // Neither frame counts from the watcher: a result must come from the shooter, and a
        // confirmation with no result before it has nothing to confirm. The proper stroke
        // afterwards shows that the turn was left as it was.
        await second.SendAsync(Result(1, 80f, EBallState.Fairway));
        await second.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 1 });

        Assert.False(await first.GetsWithinAsync(GS2CProtocol.SyncMatchTurnResultReq, Quiet));
        Assert.False(await first.GetsWithinAsync(GS2CProtocol.NotifyStartMatchTurnInfo, Quiet));
        await ShootAsync(first, second, 1, 100f, EBallState.Fairway);
        await TurnStartsAsync(2, second.PID, first, second);
    }

    [Fact]
    public async Task NoResultByDeadlineAndGrace_ServerMarksTimeOutToBoth_ThenBothConfirmationsStartTheNextTurn()
    {
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);
        // With TurnTime at 30 seconds the server acts only after the grace on top of it. Nobody
        // has reported by then, so the server makes the result itself and asks both players, not
        // just the watcher.
        await m_Clock.PassAsync(m_Match.TurnTime!.Value + m_Match.TurnGrace);

        var toShooter = await first.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        var toWatcher = await second.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        await second.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 1 });
        // The first exchange lets the server take in the watcher's confirmation, the second lets
        // whatever it sent to the shooter arrive. The check after them can then look without
        // waiting. One confirmation of the two must not start turn 2.
        await second.SyncAsync();
        await first.SyncAsync();
        Assert.False(await first.GetsWithinAsync(GS2CProtocol.NotifyStartMatchTurnInfo, TimeSpan.Zero));
        // The shooter's late report counts only as being through the turn.
        await first.SendAsync(Result(1, 60f, EBallState.Fairway));

        foreach (var sync in new[] { toShooter, toWatcher })
        {
            Assert.Equal((first.PID, 1, true, true), (sync.PID, sync.TotalTurn, sync.TurnResultInfo!.IsTimeOut, sync.TurnResultInfo.IsByServer));
            // A time-out on turn 1 leaves the ball on the tee and names no position, since nothing
            // was played.
            Assert.Equal((EBallState.Tee, (CVector?)null), (sync.TurnResultInfo.BallState, sync.TurnResultInfo.Pos));
        }
        await TurnStartsAsync(2, second.PID, first, second);
        // The late report has released the turn but is not passed on: the watcher sees no second
        // question about turn 1.
        Assert.False(await second.GetsWithinAsync(GS2CProtocol.SyncMatchTurnResultReq, Quiet));
    }

    // The shooter's result is being handled as the deadline falls due: the deadline's step, already under way, waits
    // for the lock, and must then find the confirmation wait in its place rather than end the turn unconfirmed.
    [Fact]
    public async Task Deadline_FallingDueWhileTheResultIsHandled_LeavesTheTurnToTheConfirmation()
    {
        var deadline = m_Match.TurnTime!.Value + m_Match.TurnGrace;
        // Holds a task inside a task: the outer one completes when the clock's step is under way,
        // the inner one when that step is done. Continuations run elsewhere, so the test does not
        // go on in the thread that holds the service's lock.
        var falling = new TaskCompletionSource<Task>(TaskCreationOptions.RunContinuationsAsynchronously);
        m_Match.Passing = (entry, from, _) =>
        {
            // Under the service's lock, on the shooter's receive thread.
            if (entry.ID != GS2CProtocol.SyncMatchTurnResultReq || from is null || falling.Task.IsCompleted)
                return;
            // Run on another thread, so that the deadline's step has to wait for the lock this
            // thread is holding. The hook acts only once: the test for a completed task above
            // keeps SetResult from being called twice.
            var advance = Task.Run(() => m_Clock.Advance(deadline));
            // Waits until the clock has taken the deadline off its pending timers, meaning that
            // the step has begun. If that does not happen within ten seconds the spin gives up,
            // and the test's own IsPending check fails.
            SpinWait.SpinUntil(() => !m_Clock.IsPending(deadline), TimeSpan.FromSeconds(10));
            falling.SetResult(advance);
        };
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);
        // The deadline must be pending before the result is sent, or the hook would find nothing
        // to let fall due.
        await m_Clock.PendingAsync(deadline);

        await first.SendAsync(Result(1, 100f, EBallState.Fairway));
        await second.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        Assert.False(m_Clock.IsPending(deadline));
        // The first await gives the clock's step, the second waits for it to finish. Only then has
        // the deadline's step had its chance to end the turn wrongly, and only then does the
        // absence of a turn start mean something.
        await await falling.Task;
        await first.SyncAsync();
        Assert.False(await first.GetsWithinAsync(GS2CProtocol.NotifyStartMatchTurnInfo, TimeSpan.Zero));
        await second.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 1 });

        await TurnStartsAsync(2, second.PID, first, second);
        // A deadline that had won would have sent the watcher a result made by the server; only
        // the shooter's own may be there.
        Assert.DoesNotContain(second.All<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq), s => s.TurnResultInfo!.IsByServer);
    }

    // A timer due at once runs inside its own start on the test's clock, where the service holds its lock with the
    // turn half changed: it must still run after that change, and leave the next turn its own deadline.
    [Fact]
    public async Task ConfirmationWaitOfZero_GoesOnAtOnce_AndTheNextTurnKeepsItsDeadline()
    {
        m_Match.ConfirmPeriod = TimeSpan.Zero;
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);

        await first.SendAsync(Result(1, 100f, EBallState.Fairway));
        // No confirmation is sent: the wait of zero is over as soon as it starts, and turn 2
        // follows from it.
        await TurnStartsAsync(2, second.PID, first, second);
        // Turn 2 must time out at its own deadline. The first player was the shooter of turn 1 and
        // so got no question then, which makes the next one it receives the time-out of turn 2.
        await m_Clock.PassAsync(m_Match.TurnTime!.Value + m_Match.TurnGrace);

        var timedOut = await first.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        Assert.Equal((second.PID, 2, true), (timedOut.PID, timedOut.TotalTurn, timedOut.TurnResultInfo!.IsByServer));
    }

    /// <summary>
    /// Each name is a case of WaitOnAsync, except "scripted result", which is its default. A new
    /// timer needs a case there, or it would be tested as that one.
    /// </summary>
    public static TheoryData<string> Timers => new() { "matching", "ready", "turn deadline", "confirmation", "scripted opening", "scripted result", "scripted result, three times its stroke's" };

    // Brings the server to where it waits on one timer: how far ahead it falls due, who hears of it then, and by what.
    private async Task<(TimeSpan Due, MatchPeer Peer, EProtocolID Notice)> WaitOnAsync(string timer)
    {
        // Each case stops just after the server has started the timer, without moving the clock,
        // so the time returned counts from the clock's present time. The notice returned must not
        // have reached the peer yet, as the caller takes it as the sign that the timer fell due.
        switch (timer)
        {
            case "matching":
                await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
                // m_A is alone in the queue, so the answer to its join comes only when the
                // matching period is over.
                return (m_Match.MatchingPeriod, m_A, GS2CProtocol.JoinMatchAck);
            case "ready":
                await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
                await m_B.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
                await m_B.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
                // Neither player reports ready, so the match is taken down instead of started.
                return (m_Match.ReadyPeriod, m_B, GS2CProtocol.NotifyDestroyMatchInfo);
            case "turn deadline":
            {
                var (first, second) = await PairAsync();
                await TurnStartsAsync(1, first.PID, first, second);
                return (m_Match.TurnTime!.Value + m_Match.TurnGrace, second, GS2CProtocol.SyncMatchTurnResultReq);
            }
            case "confirmation":
            {
                // The watcher never confirms the shooter's result.
                var (first, second) = await PairAsync();
                await TurnStartsAsync(1, first.PID, first, second);
                await first.SendAsync(Result(1, 100f, EBallState.Fairway));
                await second.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
                return (m_Match.ConfirmPeriod, first, GS2CProtocol.NotifyStartMatchTurnInfo);
            }
            case "scripted opening":
                m_Match.ScriptedOpeningDelay = TimeSpan.FromSeconds(6);
                await ScriptedPairAsync();
                await TurnStartsAsync(1, m_A.PID, m_A);
                await m_A.SendAsync(Result(1, 100f, EBallState.Fairway));
                await TurnStartsAsync(2, MatchService.SCRIPTED_OPPONENT_PID, m_A);
                // The opponent's first action event is held back by the opening delay, so it marks
                // the moment the delay is over.
                return (m_Match.ScriptedOpeningDelay, m_A, GS2CProtocol.NotifyActionEventInfo);
            case "scripted result, three times its stroke's":
            {
                // A busy client's: each stroke's own relays and flight, three times over.
                m_Match.ScriptedResultDelay = null;
                // The factor multiplies the whole wait, so a flight of 4 seconds adds 12. It
                // applies here because the fixed delay was set to null above.
                m_Match.ScriptedResultFactor = 3;
                await ScriptedPairAsync();
                await TurnStartsAsync(1, m_A.PID, m_A);
                await m_A.SendAsync(Result(1, 100f, EBallState.Fairway));
                await TurnStartsAsync(2, MatchService.SCRIPTED_OPPONENT_PID, m_A);
                var swing = await m_A.NextAsync<GS2CProtocolData.CNotifyMatchSwingInfo>(GS2CProtocol.NotifyMatchSwingInfo);
                // The last sample's time is the length of the flight. The swing has to be received
                // first, as the wait for the result depends on it.
                float flight = swing.SwingInfo!.BallSimulateInfos![^1].Time;
                Assert.InRange(flight, 0.5f, 20f);
                // Has to equal the server's own sum to the tick, since the test checks one tick
                // before it and again at it. A change to how the server adds up a stroke's time
                // must be made here as well.
                return (TimeSpan.FromSeconds((MatchService.SCRIPTED_SHOT_TIME + MatchService.SCRIPTED_VIEW_MOVE + 3.0 + flight + 2.0) * 3), m_A, GS2CProtocol.SyncMatchTurnResultReq);
            }
            default:
                m_Match.ScriptedResultDelay = TimeSpan.FromSeconds(7);
                await ScriptedPairAsync();
                await TurnStartsAsync(1, m_A.PID, m_A);
                await m_A.SendAsync(Result(1, 100f, EBallState.Fairway));
                await TurnStartsAsync(2, MatchService.SCRIPTED_OPPONENT_PID, m_A);
                return (m_Match.ScriptedResultDelay.Value, m_A, GS2CProtocol.SyncMatchTurnResultReq);
        }
    }

    [Theory]
    [MemberData(nameof(Timers))]
    public async Task GameTimer_FallsDueOnceTheGameClockPassesIt_NotATickBefore(string timer)
    {
        var (due, peer, notice) = await WaitOnAsync(timer);
        // Waits until the server has put this timer on the clock; moving the clock earlier would
        // let the timer start from a later time and miss its mark.
        await m_Clock.PendingAsync(due);
        // A timer the server does not hold may be collected before it falls due.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Stops one tick, 100 nanoseconds, short of the due time. The exchange with the server
        // after it brings in anything sent too early, so the check needs no waiting; the last tick
        // then reaches the due time exactly.
        m_Clock.Advance(due - TimeSpan.FromTicks(1));
        await peer.SyncAsync();
        Assert.False(await peer.GetsWithinAsync(notice, TimeSpan.Zero), $"{timer}: before its time");
        m_Clock.Advance(TimeSpan.FromTicks(1));

        // Ten seconds of real time only for the frame to travel. The game clock does not move any
        // further.
        Assert.True(await peer.GetsWithinAsync(notice, TimeSpan.FromSeconds(10)), $"{timer}: at its time");
    }

    [Fact]
    public async Task Leave_DuringPlay_EndsWithIsLeft_ThenTheRoomAnswers0And1023()
    {
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);

        // The watcher leaves, which shows that a match can be left out of turn. Its second request
        // finds it in no match and is refused, while the player who stayed still has the ended
        // match to leave and gets SUCCESS.
        await second.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        var leave = await second.NextAsync<GS2CProtocolData.CLeaveMatchAck>(GS2CProtocol.LeaveMatchAck);
        var end = await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        await second.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        var again = await second.NextAsync<GS2CProtocolData.CLeaveMatchAck>(GS2CProtocol.LeaveMatchAck);
        await first.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        var stayer = await first.NextAsync<GS2CProtocolData.CLeaveMatchAck>(GS2CProtocol.LeaveMatchAck);

        Assert.Equal((EErrorCode.SUCCESS, EErrorCode.MATCH_NOT_EXIST_FIELD, EErrorCode.SUCCESS), (leave.ErrorCode, again.ErrorCode, stayer.ErrorCode));
        var left = end.MatchResultInfos!.Single(r => r.PID == second.PID);
        Assert.Equal((true, EMatchResultType.Lose), (left.IsLeft, left.ResultType));
        Assert.Equal(EMatchResultType.Win, end.MatchResultInfos!.Single(r => r.PID == first.PID).ResultType);
        // The leaver's turn is not played on or timed out for it: no result is sent to the player
        // who stayed.
        Assert.False(await first.GetsWithinAsync(GS2CProtocol.SyncMatchTurnResultReq, Quiet));
    }

    [Theory]
    [InlineData(EErrorCode.INVALID)]
    [InlineData(EErrorCode.MATCH_NOT_EXIST_FIELD)]
    public async Task Leave_FailedOnDemand_AnswersTheCodeAndChangesNothing(EErrorCode code)
    {
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);
        // FailNext makes the next request of this kind answer the code given.
        // MATCH_NOT_EXIST_FIELD is also the honest answer of a player outside a match, but here
        // the player is in one and must stay in it.
        m_Match.Hooks.FailNext(C2GSProtocol.LeaveMatchReq, code);

        await second.SendIdAsync(C2GSProtocol.LeaveMatchReq);

        Assert.Equal(code, (await second.NextAsync<GS2CProtocolData.CLeaveMatchAck>(GS2CProtocol.LeaveMatchAck)).ErrorCode);
        Assert.False(await first.GetsWithinAsync(GS2CProtocol.NotifyEndMatchInfo, Quiet));
        // The stroke and its question still go through, so the second player is still the watcher
        // of a running match.
        await ShootAsync(first, second, 1, 100f, EBallState.Fairway);
    }

    /// <summary>
    /// Two ways to be level after one round: both balls in the hole, or neither when the strokes
    /// run out. In the second the lies differ but the distance is the same, so the lie alone must
    /// not decide.
    /// </summary>
    public static TheoryData<string, EBallState, EBallState> LevelEnds => new()
    {
        { "both holed out", EBallState.HoleIn, EBallState.HoleIn },
        { "none by the stroke limit", EBallState.Green, EBallState.Fairway },
    };

    [Theory]
    [MemberData(nameof(LevelEnds))]
    public async Task LevelMatch_AsksForTheShootOut_AndStopsAfterBothPresentations(string _, EBallState firstLie, EBallState secondLie)
    {
        string tables = Path.Combine(m_Data, "tables");
        Directory.CreateDirectory(tables);
        // A table with a single round for the map, so that one stroke each reaches the limit. It
        // is loaded before the pairing, and so is the switch below that stops the match instead of
        // playing the shoot-out.
        File.WriteAllText(Path.Combine(tables, "RefMap.txt"), "mapID;maxRound\n1001;1\n");
        m_Match.Tables = MatchTables.Load(tables);
        m_Match.PlaysShootOut = false;
        var (first, second) = await PairAsync();

        await PlayTurnAsync(1, first, second, 150f, firstLie);
        await PlayTurnAsync(2, second, first, 150f, secondLie);
        var level = await first.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
        await second.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
        await first.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        // One answer of two is in, so the match still waits and can be left with SUCCESS. The
        // second answer then completes the pair, and the match is closed without an end being
        // told.
        await first.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        var whileWaiting = await first.NextAsync<GS2CProtocolData.CLeaveMatchAck>(GS2CProtocol.LeaveMatchAck);
        await second.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        // Gives the server a moment of real time to close the match after the last answer, as no
        // frame announces it. The leave that follows must find no match.
        await Task.Delay(100);
        await second.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        var stopped = await second.NextAsync<GS2CProtocolData.CLeaveMatchAck>(GS2CProtocol.LeaveMatchAck);

        Assert.Equal(EShootOutType.Normal, level.ShootOutType);
        // The shoot-out keeps the order of play of the match: the player of turn 1 goes first.
        Assert.Equal([first.PID, second.PID], level.MyTurnOrders);
        Assert.Equal(EErrorCode.SUCCESS, whileWaiting.ErrorCode);
        Assert.Equal(EErrorCode.MATCH_NOT_EXIST_FIELD, stopped.ErrorCode);
        Assert.False(await second.GetsWithinAsync(GS2CProtocol.NotifyStartMatchTurnInfo, Quiet));
        Assert.Empty(first.All<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo));
    }

    // A match's start goes on after turn 1 is out (the players' suggestions of each other are stored then): a server
    // that stops lets it finish before the database and its folder are closed.
    [Fact]
    public async Task Stop_WaitsForAStartsWorkQueuedAfterTurnOne()
    {
        using var release = new ManualResetEventSlim();
        int done = 0;
        var met = m_Match.PlayersMet;
        // Wraps the handler already set and still calls it, so the real work is done, only later.
        // The wait comes first and holds that work back until the test lets it go; done is written
        // last, so a 1 means that it ran to its end.
        m_Match.PlayersMet = players =>
        {
            release.Wait();
            met?.Invoke(players);
            Volatile.Write(ref done, 1);
        };
        await ScriptedPairAsync();
        await TurnStartsAsync(1, m_A.PID, m_A);

        var stop = m_Host.DisposeAsync().AsTask();
        // WhenAny must return the delay: a stop that finished first would not have waited for the
        // blocked work. After the release the stop has to complete, and done must be set by then.
        Assert.NotSame(stop, await Task.WhenAny(stop, Task.Delay(Quiet)));
        release.Set();
        await stop;
        Assert.Equal(1, Volatile.Read(ref done));
    }

    [Fact]
    public async Task ScriptedOpponent_RelaysItsStrokeInOrder_ThenItsResult_AndWaitsForTheConfirmation()
    {
        await ScriptedPairAsync();
        await TurnStartsAsync(1, m_A.PID, m_A);
        await m_A.SendAsync(Result(1, 100f, EBallState.Fairway));
        await TurnStartsAsync(2, MatchService.SCRIPTED_OPPONENT_PID, m_A);
        var sync = await m_A.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);

        // Cuts away everything up to and including the second turn start, leaving what the
        // opponent sent during turn 2. The list ends with the result, as the server then waits for
        // the confirmation.
        var stream = m_A.Received.SkipWhile(id => id != GS2CProtocol.NotifyStartMatchTurnInfo).Skip(1)
            .SkipWhile(id => id != GS2CProtocol.NotifyStartMatchTurnInfo).Skip(1).ToList();
        EProtocolID[] expected =
        [
            GS2CProtocol.NotifyActionEventInfo, GS2CProtocol.NotifyEmoticonInfo, GS2CProtocol.NotifyTargetPointActionInfo, GS2CProtocol.NotifyActionEventInfo,
            GS2CProtocol.NotifyActionEventInfo,
            .. Enumerable.Repeat(GS2CProtocol.NotifyIndicatorActionInfo, MatchService.SCRIPTED_PULL_SAMPLES + 1),
            GS2CProtocol.NotifyActionEventInfo, GS2CProtocol.NotifyMatchSwingInfo, GS2CProtocol.SyncMatchTurnResultReq,
        ];
        // The whole list is compared, so a frame too many or out of place fails as well as a
        // missing one. The one extra indicator beyond the pull samples is the closing one, whose
        // time is -1.
        Assert.Equal(expected, stream);
        var events = m_A.All<GS2CProtocolData.CNotifyActionEventInfo>(GS2CProtocol.NotifyActionEventInfo);
        Assert.Equal([EActionEventType.TurnStart, EActionEventType.NomalView, EActionEventType.IndicatorCatch, EActionEventType.Shot],
            events.Select(e => e.ActionEventInfo!.ActionEventType));
        Assert.All(events, e => Assert.Equal(MatchService.SCRIPTED_OPPONENT_PID, e.PID));
        var emoticon = m_A.All<GS2CProtocolData.CNotifyEmoticonInfo>(GS2CProtocol.NotifyEmoticonInfo).Single();
        Assert.Equal((MatchService.SCRIPTED_OPPONENT_PID, MatchService.SCRIPTED_EMOTICON_ID), (emoticon.PID, emoticon.EmoticonInfo!.EmoticonID));
        var aim = m_A.All<GS2CProtocolData.CNotifyTargetPointActionInfo>(GS2CProtocol.NotifyTargetPointActionInfo).Single().TargetPointActionInfo!;
        // The aim is already at z 130, the spot where the swing's path and the result put the
        // ball, so what the player is shown beforehand agrees with the stroke.
        Assert.Equal((0f, 130f), (aim.Time, aim.TargetPos!.Z));
        var pulls = m_A.All<GS2CProtocolData.CNotifyIndicatorActionInfo>(GS2CProtocol.NotifyIndicatorActionInfo);
        Assert.Equal(-1f, pulls[^1].IndicatorActionInfo!.Time);
        // Leaves out the closing sample with its time of -1, which would fall outside the range
        // between the catch and the shot.
        Assert.All(pulls.SkipLast(1), p => Assert.InRange(p.IndicatorActionInfo!.Time, MatchService.SCRIPTED_CATCH_TIME, MatchService.SCRIPTED_SHOT_TIME));
        var swing = m_A.All<GS2CProtocolData.CNotifyMatchSwingInfo>(GS2CProtocol.NotifyMatchSwingInfo).Single().SwingInfo!;
        var path = swing.BallSimulateInfos!;
        Assert.Equal((0f, 0f), (path[0].Time, path[0].Pos!.Z));
        Assert.Equal((2f, 0.025f, 130f), (path[^1].Pos!.X, path[^1].Pos!.Y, path[^1].Pos!.Z));
        // Start and end alone would also fit a ball rolled along the ground; a height above 10 on
        // the way shows that the path is a flight.
        Assert.True(path.Max(p => p.Pos!.Y) > 10f);
        // The swing names where the ball comes to rest, as the result does, not the tee it was played from.
        Assert.Equal(EBallState.Fairway, swing.BallState);
        Assert.NotEmpty(swing.DicBallSimulateEvent!);
        Assert.Equal((MatchService.SCRIPTED_OPPONENT_PID, 2, EBallState.Fairway, 130f), (sync.PID, sync.TotalTurn, sync.TurnResultInfo!.BallState, sync.TurnResultInfo.Pos!.Z));
        Assert.Equal(7, sync.TurnResultInfo.RandomValueIndex);

        // The opponent's turn needs the player's confirmation just as a real player's would; turn
        // 3 starts only once it is sent.
        Assert.False(await m_A.GetsWithinAsync(GS2CProtocol.NotifyStartMatchTurnInfo, Quiet));
        await m_A.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 2 });
        await TurnStartsAsync(3, m_A.PID, m_A);
    }

    [Fact]
    public async Task ScriptedOpponent_HolesOutLast_WinsTheMatch_AndThePlayerKeepsOnlyTheFeeTaken()
    {
        await ScriptedPairAsync();
        // The player has the odd turns and the opponent the even ones: round 2 is turns 3 and 4.
        // Only the opponent's results are confirmed here, since nobody at the other end has to
        // confirm the player's.
        for (int round = 1; round <= 3; round++)
        {
            await TurnStartsAsync(round * 2 - 1, m_A.PID, m_A);
            await m_A.SendAsync(Result(round * 2 - 1, 40f * round, EBallState.Rough));
            await TurnStartsAsync(round * 2, MatchService.SCRIPTED_OPPONENT_PID, m_A);
            await m_A.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
            await m_A.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = round * 2 });
        }
        var end = await m_A.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        var money = await m_A.NextAsync<GS2CProtocolData.CNotifyMoneyInfo>(GS2CProtocol.NotifyMoneyInfo);

        var rival = end.MatchResultInfos!.Single(r => r.PID == MatchService.SCRIPTED_OPPONENT_PID);
        Assert.Equal((EMatchResultType.Win, true, 3), (rival.ResultType, rival.IsHoleIn, rival.Round));
        Assert.Equal(EMatchResultType.Lose, end.MatchResultInfos!.Single(r => r.PID == m_A.PID).ResultType);
        // 5000 less the fee of 100 leaves 4900, and the loser gets nothing back.
        Assert.Equal(StarterAccount.START_COIN - 100, money.Coin);
        var results = m_A.All<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        Assert.Equal(EBallState.HoleIn, results[^1].TurnResultInfo!.BallState);
        // Each relayed swing stops its ball in the lie its result then names: the client that plays the swing back
        // counts the opponent holed out only from a ball stopped in the hole.
        var swings = m_A.All<GS2CProtocolData.CNotifyMatchSwingInfo>(GS2CProtocol.NotifyMatchSwingInfo);
        Assert.Equal(results.Select(r => r.TurnResultInfo!.BallState), swings.Select(s => s.SwingInfo!.BallState));
    }

    // The scripted opponent holds no trophies: beaten, it loses none, so its card never counts down below zero.
    [Fact]
    public async Task ScriptedOpponent_Beaten_LosesNoMoreTrophiesThanItsFieldRecordHolds()
    {
        await ScriptedPairAsync();
        // Kept from the pairing, so that the trophies lost at the end can be set against those its
        // card showed at the start.
        var field = m_A.All<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq).Single()
            .MatchInfo!.FieldPlayerInfos!.Single(f => f.PID == MatchService.SCRIPTED_OPPONENT_PID);
        await TurnStartsAsync(1, m_A.PID, m_A);
        await m_A.SendAsync(Result(1, 120f, EBallState.Fairway));
        await TurnStartsAsync(2, MatchService.SCRIPTED_OPPONENT_PID, m_A);
        await m_A.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        await m_A.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 2 });
        await TurnStartsAsync(3, m_A.PID, m_A);
        await m_A.SendAsync(Result(3, 210f, EBallState.HoleIn));
        // The player is in the hole after turn 3, but the opponent still gets turn 4 to complete
        // the round. That stroke does not hole out, so the player wins.
        await TurnStartsAsync(4, MatchService.SCRIPTED_OPPONENT_PID, m_A);
        await m_A.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        await m_A.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 4 });
        var end = await m_A.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);

        var rival = end.MatchResultInfos!.Single(r => r.PID == MatchService.SCRIPTED_OPPONENT_PID);
        var player = end.MatchResultInfos!.Single(r => r.PID == m_A.PID);
        Assert.Equal((EMatchResultType.Win, 10), (player.ResultType, player.RewardTrophy));
        // A loss on this stage costs a real player 5 trophies. The opponent's record holds 0, so
        // the most it can lose is 0.
        Assert.Equal((EMatchResultType.Lose, 0, 0), (rival.ResultType, field.Trophy, rival.RewardTrophy));
    }

    // The scripted opponent is a sample player of this server: its match card and the marker over its ball show the
    // face its id chooses, as in every list, where it showed the same default picture as the player's own.
    [Fact]
    public async Task ScriptedOpponent_ShowsTheServedFaceItsIdChooses_ThePlayerKeepsItsOwn()
    {
        string files = Path.Combine(m_Data, "files");
        Directory.CreateDirectory(Path.Combine(files, "photos"));
        // Three sample pictures of one byte each: they only have to exist under the numbered
        // names. They are written before the folder is served, and it is served before the pairing
        // puts a face on the field record.
        foreach (int number in new[] { 1, 2, 3 })
            File.WriteAllBytes(Path.Combine(files, string.Format(System.Globalization.CultureInfo.InvariantCulture, SamplePortraits.PathFormat, number)), [1]);
        m_Match.Hooks.Portraits.Serve(new Uri("https://files.example/files/"), files);

        await ScriptedPairAsync();
        var fields = m_A.All<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq).Single().MatchInfo!.FieldPlayerInfos!;

        // The address must be the one the portrait service gives for this id anywhere else; the
        // next check makes sure that it is a served sample picture, since two empty values would
        // also be equal.
        Assert.Equal(m_Match.Hooks.Portraits.Of(MatchService.SCRIPTED_OPPONENT_PID), fields.Single(f => f.PID == MatchService.SCRIPTED_OPPONENT_PID).FacebookID);
        Assert.StartsWith("https://files.example/files/photos/sample_0", fields.Single(f => f.PID == MatchService.SCRIPTED_OPPONENT_PID).FacebookID, StringComparison.Ordinal);
        Assert.True(string.IsNullOrEmpty(fields.Single(f => f.PID == m_A.PID).FacebookID));
    }

    [Fact]
    public async Task AfterTheEnd_RematchIsDeclinedByPush_ReportAnswers0OrTheCodeSet()
    {
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);
        // The second player leaves to end the match, so nobody is there to accept a rematch. The
        // request itself is still answered with SUCCESS, and the refusal comes as a separate push
        // in the absent player's name.
        await second.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);

        await first.SendIdAsync(C2GSProtocol.RematchReq);
        var rematch = await first.NextAsync<GS2CProtocolData.CRematchAck>(GS2CProtocol.RematchAck);
        var declined = await first.NextAsync<GS2CProtocolData.CNotifyOpponentRematchStateInfo>(GS2CProtocol.NotifyOpponentRematchStateInfo);
        // The ended match is still held by the service at this point, and Single also requires it
        // to be the only one.
        long field = m_Match.Matches.Single().FieldID;
        await first.SendAsync(new C2GSProtocolData.CReportHackingPlayerReq { HackingPlayerPID = second.PID, FieldID = field });
        var report = await first.NextAsync<GS2CProtocolData.CReportHackingPlayerAck>(GS2CProtocol.ReportHackingPlayerAck);
        m_Match.Hooks.FailNext(C2GSProtocol.ReportHackingPlayerReq, EErrorCode.INVALID);
        await first.SendAsync(new C2GSProtocolData.CReportHackingPlayerReq { HackingPlayerPID = second.PID, FieldID = field });
        var refused = await first.NextAsync<GS2CProtocolData.CReportHackingPlayerAck>(GS2CProtocol.ReportHackingPlayerAck);

        Assert.Equal(EErrorCode.SUCCESS, rematch.ErrorCode);
        Assert.Equal((second.PID, false), (declined.PID, declined.IsRematchOK));
        Assert.Equal((EErrorCode.SUCCESS, second.PID, field), (report.ErrorCode, report.HackingPlayerPID, report.FieldID));
        Assert.Equal(EErrorCode.INVALID, refused.ErrorCode);
    }

    [Fact]
    public async Task Rematch_WithoutAnEndedMatch_Answers1023_OrTheCodeSet()
    {
        // The player has not been in a match yet, so there is nothing to play again. The second
        // request, failed on demand, must give the code set instead of that natural refusal.
        await m_A.SendIdAsync(C2GSProtocol.RematchReq);
        var none = await m_A.NextAsync<GS2CProtocolData.CRematchAck>(GS2CProtocol.RematchAck);
        m_Match.Hooks.FailNext(C2GSProtocol.RematchReq, EErrorCode.INVALID);
        await m_A.SendIdAsync(C2GSProtocol.RematchReq);
        var refused = await m_A.NextAsync<GS2CProtocolData.CRematchAck>(GS2CProtocol.RematchAck);

        Assert.Equal((EErrorCode.MATCH_NOT_EXIST_FIELD, EErrorCode.INVALID), (none.ErrorCode, refused.ErrorCode));
        Assert.False(await m_A.GetsWithinAsync(GS2CProtocol.NotifyOpponentRematchStateInfo, Quiet));
    }

    [Fact]
    public async Task InMatch_ClubChangeAnsweredAndShown_EmoticonPassedOn_FromEitherPlayer()
    {
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);

        await first.SendAsync(new C2GSProtocolData.CChangeEquipInMatchReq { ClubSlot = EClubSlot.Wood1, BallID = 4 });
        var ack = await first.NextAsync<GS2CProtocolData.CChangeEquipInMatchAck>(GS2CProtocol.ChangeEquipInMatchAck);
        var shown = await second.NextAsync<GS2CProtocolData.CNotifyChangeEquipInMatchInfo>(GS2CProtocol.NotifyChangeEquipInMatchInfo);
        // Sent by the player whose turn it is not: an emoticon passes from either side, unlike the
        // relays of a stroke, which pass only from the shooter. The sender gets no copy back.
        await second.SendAsync(new C2GSProtocolData.CNotifyEmoticonInfo { EmoticonInfo = new CEmoticonInfo { EmoticonID = 12, Time = 3f }, PlayerPID = second.PID });
        var emoticon = await first.NextAsync<GS2CProtocolData.CNotifyEmoticonInfo>(GS2CProtocol.NotifyEmoticonInfo);

        Assert.Equal((EErrorCode.SUCCESS, EClubSlot.Wood1, 4), (ack.ErrorCode, ack.ClubSlot, ack.BallID));
        Assert.Equal((first.PID, EClubSlot.Wood1, 4), (shown.PID, shown.ClubSlot, shown.BallID));
        Assert.Equal((second.PID, 12), (emoticon.PID, emoticon.EmoticonInfo!.EmoticonID));
        Assert.False(await second.GetsWithinAsync(GS2CProtocol.NotifyEmoticonInfo, Quiet));
    }

    /// <summary>
    /// A slot of None or a ball of 0 leaves that half of the request unchecked, so the other half
    /// decides. Ball 9 is not in the list, ball 5 is listed with an amount of 0, and LongIron2
    /// holds no club; each is refused with its own code. The last case is valid and fails only on
    /// demand.
    /// </summary>
    [Theory]
    [InlineData(EClubSlot.Wood2, 4, false, EErrorCode.SUCCESS)]
    [InlineData(EClubSlot.None, 4, false, EErrorCode.SUCCESS)]
    [InlineData(EClubSlot.Wood2, 0, false, EErrorCode.SUCCESS)]
    [InlineData(EClubSlot.None, 9, false, EErrorCode.EQUIP_NOT_EXIST_BALL)]
    [InlineData(EClubSlot.None, 5, false, EErrorCode.EQUIP_NOT_EXIST_BALL)]
    [InlineData(EClubSlot.LongIron2, 0, false, EErrorCode.EQUIP_NOT_EXIST_CLUB)]
    [InlineData(EClubSlot.Wood2, 4, true, EErrorCode.EQUIP_LOCKED_CLUB_SLOT)]
    public async Task ChangeEquip_NewBallMustBeHeldAndSlotHoldAClub_OrAnOrderedRefusal(EClubSlot slot, int ball, bool refuse, EErrorCode expected)
    {
        // Replaces the field record before the pairing, so that the balls and clubs the request is
        // checked against are known: balls 3 and 4 are in stock, and clubs sit in Wood1 and Wood2
        // only.
        m_Match.FieldPlayerOf = pid => new CFieldPlayerInfo
        {
            PID = pid,
            BallInfos = [new CBallInfo { ID = 3, IsAttached = true, Amount = 1 }, new CBallInfo { ID = 4, Amount = 2 }, new CBallInfo { ID = 5, Amount = 0 }],
            AttachedClubInfos = [new CClubInfo { ID = 10, Slot = EClubSlot.Wood1 }, new CClubInfo { ID = 11, Slot = EClubSlot.Wood2 }],
        };
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);
        if (refuse)
            m_Match.Hooks.FailNext(C2GSProtocol.ChangeEquipInMatchReq, EErrorCode.EQUIP_LOCKED_CLUB_SLOT);

        await first.SendAsync(new C2GSProtocolData.CChangeEquipInMatchReq { ClubSlot = slot, BallID = ball });
        var ack = await first.NextAsync<GS2CProtocolData.CChangeEquipInMatchAck>(GS2CProtocol.ChangeEquipInMatchAck);

        Assert.Equal(expected, ack.ErrorCode);
        // The opponent is shown the change only if it was accepted; a refusal stays between the
        // server and the player who asked.
        await ComesOrNotAsync(second, GS2CProtocol.NotifyChangeEquipInMatchInfo, expected == EErrorCode.SUCCESS);
    }

    // A frame that should come is waited for as long as it takes, however loaded the machine; one that should not is
    // looked for over a quiet spell.
    private static async Task ComesOrNotAsync(MatchPeer peer, EProtocolID id, bool comes) =>
        Assert.Equal(comes, await peer.GetsWithinAsync(id, comes ? TimeSpan.FromSeconds(30) : Quiet));

    /// <summary>
    /// Slots run from 1 to 4: none filled gives 1, slots 1 and 3 filled give the gap at 2, and all
    /// four filled give 255, which stands for no slot.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], (byte)1)]
    [InlineData(new byte[] { 1, 3 }, (byte)2)]
    [InlineData(new byte[] { 1, 2, 3, 4 }, byte.MaxValue)]
    public async Task Win_VictoryChestTakesTheFirstFreeSlot_Or255WhenFull_AndEveryChestWonIsKept(byte[] filled, byte slot)
    {
        m_Match.FilledChestSlotsOf = _ => filled;
        var kept = new System.Collections.Concurrent.ConcurrentQueue<(long, byte)>();
        // The keeper tells the slots of a chest in one; the one won with full slots is in none.
        m_Match.VictoryChestWon = (pid, chest) =>
        {
            kept.Enqueue((pid, chest.Slot));
            // Returning null means there is nothing to push, so a chest won with full slots is
            // kept without a notice of the slots.
            return chest.Slot == byte.MaxValue ? null : new GS2CProtocolData.CNotifyVictoryChestInfos { VictoryChestInfos = [chest], UnlockReservedVictoryChestSlots = [] };
        };
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);

        await second.SendIdAsync(C2GSProtocol.LeaveMatchReq);
        var end = await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);

        Assert.Equal(slot, end.MatchResultInfos!.Single(r => r.PID == first.PID).VictoryChestInfo!.Slot);
        bool told = slot != byte.MaxValue;
        Assert.Equal(told, await first.GetsWithinAsync(GS2CProtocol.NotifyVictoryChestInfos, told ? TimeSpan.FromSeconds(10) : Quiet));
        // Exactly one call, for the winner, in each case: a chest with no slot is handed over too,
        // and the loser gets none.
        Assert.Equal([(first.PID, slot)], kept);
    }

    // With a level that plays the par 4 one over, the opponent takes five strokes, closing on the hole, the last holing out.
    [Fact]
    public async Task ScriptedOpponent_WithLevels_PlaysTheStrokesItsLevelDraws_AndHolesOutLast()
    {
        // Only the last entry is above zero, so the draw has a single outcome and the test can
        // count on five strokes. It is set before the pairing.
        m_Match.OpponentLevels = new OpponentLevels(new() { [OpponentLevels.ANY_STAGE] = [0, 0, 0, 1] });
        await ScriptedPairAsync();
        for (int round = 1; round <= 5; round++)
        {
            await TurnStartsAsync(round * 2 - 1, m_A.PID, m_A);
            await m_A.SendAsync(Result(round * 2 - 1, 20f * round, EBallState.Rough));
            await TurnStartsAsync(round * 2, MatchService.SCRIPTED_OPPONENT_PID, m_A);
            await m_A.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
            await m_A.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = round * 2 });
        }
        var end = await m_A.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);

        var rival = end.MatchResultInfos!.Single(r => r.PID == MatchService.SCRIPTED_OPPONENT_PID);
        Assert.Equal((EMatchResultType.Win, true, 5), (rival.ResultType, rival.IsHoleIn, rival.Round));
        var results = m_A.All<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq).Select(r => r.TurnResultInfo!).ToList();
        Assert.Equal([EBallState.Fairway, EBallState.Green, EBallState.Green, EBallState.Green, EBallState.HoleIn], results.Select(r => r.BallState));
        // The distance left to the hole at z 210 after each stroke. Absolute, so a ball past the
        // hole counts as distance too.
        var toHole = results.Select(r => MathF.Abs(210f - r.Pos!.Z)).ToList();
        // Pairs each distance with the next, four pairs from five strokes, and requires each to be
        // strictly smaller. The distances are the failure message, so a bad step can be seen at
        // once.
        Assert.True(toHole.Zip(toHole.Skip(1)).All(p => p.Second < p.First), string.Join(",", toHole));
    }

    [Fact]
    public async Task ScriptedOpponent_WithoutAScriptForTheMap_PlaysNothingAndItsTurnTimesOut()
    {
        // With no scripts the opponent sends neither a stroke nor a result. The turn's own
        // deadline then has to carry the match on, so that the player is not left waiting.
        m_Match.Scripts = [];
        await ScriptedPairAsync();
        await TurnStartsAsync(1, m_A.PID, m_A);
        await m_A.SendAsync(Result(1, 100f, EBallState.Fairway));
        await TurnStartsAsync(2, MatchService.SCRIPTED_OPPONENT_PID, m_A);
        await m_Clock.PassAsync(m_Match.TurnTime!.Value + m_Match.TurnGrace);

        var sync = await m_A.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);

        Assert.Equal((MatchService.SCRIPTED_OPPONENT_PID, true, true), (sync.PID, sync.TurnResultInfo!.IsTimeOut, sync.TurnResultInfo.IsByServer));
        Assert.Empty(m_A.All<GS2CProtocolData.CNotifyActionEventInfo>(GS2CProtocol.NotifyActionEventInfo));
    }

    [Theory]
    [InlineData(EErrorCode.INVALID)]
    [InlineData(EErrorCode.MATCH_EXPIRED_MATCHING_TIME)]
    public async Task CancelAndJoin_FailedOnDemand_AnswerTheCodeSet(EErrorCode code)
    {
        // Each failure is tied to its kind of request, so both can be set in advance. The join
        // fails, so the player is not queued when it cancels, and the cancel must still answer the
        // code set.
        m_Match.Hooks.FailNext(C2GSProtocol.CancelMatchingReq, code);
        m_Match.Hooks.FailNext(C2GSProtocol.JoinMatchReq, code);

        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        var join = await m_A.NextAsync<GS2CProtocolData.CJoinMatchAck>(GS2CProtocol.JoinMatchAck);
        await m_A.SendAsync(new C2GSProtocolData.CCancelMatchingReq { StageID = Stage });
        var cancel = await m_A.NextAsync<GS2CProtocolData.CCancelMatchingAck>(GS2CProtocol.CancelMatchingAck);

        Assert.Equal((code, code), (join.ErrorCode, cancel.ErrorCode));
    }
}
