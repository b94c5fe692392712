/*
 * Runs level matches, shoot-outs and a recorded opponent against a real local server, with
 * connected peers standing in for the game clients. Before each test InitializeAsync starts the
 * host, opens an account store in a folder of its own and connects two peers. PairAsync and
 * PlayToTheDrawAsync bring a match to a known state, and TurnStartsAsync and ShootAsync take it on
 * one turn at a time. The messages must be awaited in the server's order, since a turn goes on
 * once the watcher has confirmed the shot. Tests set the options on m_Match before the step that
 * depends on them, and move m_Clock by hand to reach a deadline.
 */
using System.Numerics;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.LocalServer.Tests.GameServer;

/// <summary>
/// A level match's shoot-out when one is asked for, and a recorded opponent whose turns the one client reports. The
/// game clock is the test's: a deadline passes only when the test moves the clock past it.
/// </summary>
public sealed class MatchShootOutAndRecordedTests : IAsyncLifetime
{
    private const int Stage = 1;
    private const int Map = 1001;
    /// <summary>
    /// PID of the recorded player in the one test that builds its opponent by hand. It has to
    /// differ from the PIDs the store gives the peers, or the checks on who shoots and who wins
    /// would prove nothing.
    /// </summary>
    private const long Recorded = 700000007;
    /// <summary>
    /// Real time, not game time: how long a test listens before it takes a message as not sent. A
    /// message arriving later than this would go unnoticed, so a shorter value weakens those checks
    /// and a longer one slows each passing run.
    /// </summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// A new GUID per test instance keeps the stores of tests running side by side apart, and lets
    /// DisposeAsync delete the whole folder.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "golf-shootout-" + Guid.NewGuid().ToString("N"));
    private readonly string m_RefData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
    private readonly ManualGameClock m_Clock = new();
    private LocalServerHost m_Host = null!;
    private AccountStore m_Store = null!;
    /// <summary>
    /// Filled by the callback given to AccountService.Attach, which must have run by the time
    /// Attach returns, because InitializeAsync sets options on it straight away.
    /// </summary>
    private MatchService m_Match = null!;
    private MatchPeer m_A = null!;
    private MatchPeer m_B = null!;

    /// <summary>
    /// The order matters: the host must be running before the account service is attached, and the
    /// match service must exist before its hooks are given to the peers. The turn time is 30
    /// seconds of the test's clock, so a slow run cannot use it up.
    /// </summary>
    public async Task InitializeAsync()
    {
        m_Host = await LocalServerHost.StartAsync(new LocalServerOptions { GameServer = new GameServerOptions { GameClock = m_Clock } });
        m_Store = AccountService.Attach(m_Host.GameServer, m_Data, null, m_RefData, configureMatch: match => m_Match = match);
        m_Match.TurnTime = TimeSpan.FromSeconds(30);
        // With a single round, one stroke each that leaves both balls equally placed is enough to
        // make the match level.
        m_Match.MaxRound = 1;
        // Puts the hole at z 200 whatever the map, so the tests can work out distances by hand: a
        // ball at z 150 rests 50 from it.
        m_Match.HoleOfMap = _ => new Vector3(0f, 0f, 200f);
        m_A = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
        m_B = await MatchPeer.ConnectAsync(m_Host, m_Match.Hooks, m_Store.Create().Account.PID);
    }

    /// <summary>
    /// Peers go before the host they are connected to, and the store is closed after the host that
    /// uses it. The folder comes last because the store's data and the written records lie in it,
    /// and an open file could stop the delete.
    /// </summary>
    public async Task DisposeAsync()
    {
        await m_A.DisposeAsync();
        await m_B.DisposeAsync();
        await m_Host.DisposeAsync();
        m_Store.Dispose();
        Directory.Delete(m_Data, true);
    }

    /// <summary>
    /// Joins both peers to the same stage and map, and waits until both have been asked to get
    /// ready before either answers. The server chooses the turn order, so the pair is returned by
    /// the first entry of FieldPlayerInfos: if that is B's PID, the result is (m_B, m_A). Callers
    /// must use First and Second rather than m_A and m_B.
    /// </summary>
    private async Task<(MatchPeer First, MatchPeer Second)> PairAsync()
    {
        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await m_B.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        var ready = await m_A.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await m_B.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        await m_A.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        await m_B.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
        return ready.MatchInfo!.FieldPlayerInfos![0].PID == m_A.PID ? (m_A, m_B) : (m_B, m_A);
    }

    // Paired, then one stroke each on the fairway: the match is level.
    private async Task<(MatchPeer First, MatchPeer Second)> PlayToTheDrawAsync()
    {
        // Both strokes end on the fairway at z 100, 100 from the hole, so neither player is ahead.
        // Turns 1 and 2 are now used up, which is why a shoot-out starts at turn 3.
        var (first, second) = await PairAsync();
        await TurnStartsAsync(1, first.PID, first, second);
        await ShootAsync(first, second, 1, 100f, EBallState.Fairway);
        await TurnStartsAsync(2, second.PID, first, second);
        await ShootAsync(second, first, 2, 100f, EBallState.Fairway);
        return (first, second);
    }

    /// <summary>
    /// Waits for the turn's start at each given peer in order, checks its number and shooter there,
    /// and returns what the last peer got. At least one peer must be given, as the result would
    /// otherwise be null. It does not suit the simultaneous shoot-out, where each peer is told a
    /// different shooter.
    /// </summary>
    private static async Task<GS2CProtocolData.CNotifyStartMatchTurnInfo> TurnStartsAsync(int turn, long shooter, params MatchPeer[] peers)
    {
        GS2CProtocolData.CNotifyStartMatchTurnInfo? last = null;
        foreach (var peer in peers)
        {
            last = await peer.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
            Assert.Equal((turn, shooter), (last.TotalTurn, last.CurPlayerPID));
        }

        return last!;
    }

    /// <summary>
    /// Builds a shot report in which x and y are fixed, so the z value alone sets how far the ball
    /// rests from the hole. The turn must be the one the server is waiting on.
    /// </summary>
    private static C2GSProtocolData.CNotifyMatchTurnResultInfo Result(int turn, float z, EBallState lie) => new()
    {
        TurnResultInfo = new CTurnResultInfo { BallState = lie, Pos = new CVector { X = 0f, Y = 0.02f, Z = z }, TotalTurn = turn },
    };

    /// <summary>
    /// Plays one whole turn: the shooter reports, the server passes the result to the watcher, and
    /// the watcher confirms it. Without that confirmation the match would wait for its confirmation
    /// period on the test's clock, which stands still here. The mask keeps the low byte of the
    /// turn, so 4 stays 4 and 256 would become 0.
    /// </summary>
    private static async Task ShootAsync(MatchPeer shooter, MatchPeer watcher, int turn, float z, EBallState lie)
    {
        await shooter.SendAsync(Result(turn, z, lie));
        await watcher.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        await watcher.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = turn & 0xff });
    }

    // Rest distances from the hole at z 200: the lone hole-out wins, else the nearer ball, a ball out of bounds
    // loses to one in play, a tie goes to the earlier in turn order.
    public static TheoryData<EShootOutType, float, EBallState, float, EBallState, int> ShootOuts => new()
    {
        { EShootOutType.Normal, 150f, EBallState.Fairway, 190f, EBallState.Green, 2 },
        { EShootOutType.Normal, 199f, EBallState.Green, 150f, EBallState.Fairway, 1 },
        { EShootOutType.Normal, 20f, EBallState.HoleIn, 199.9f, EBallState.Green, 1 },
        { EShootOutType.Simultaneous, 199.5f, EBallState.OB, 100f, EBallState.Rough, 2 },
        { EShootOutType.Simultaneous, 180f, EBallState.Green, 220f, EBallState.Green, 1 },
    };

    /// <summary>
    /// The rows by distance: 50 against 10, so the second wins; 1 against 50, the first; holed
    /// against 0.1, the first, although its z of 20 would be far off, so the lie must count before
    /// the distance; out of bounds at 0.5 against rough at 100, the second; 20 on either side of
    /// the hole, a tie that goes to the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShootOuts))]
    public async Task LevelMatch_WithAShootOut_PlaysOneShotEach_HoledOrNearestWins(EShootOutType kind, float firstZ, EBallState firstLie, float secondZ, EBallState secondLie, int winnerOrder)
    {
        m_Match.ShootOut = kind;
        var (first, second) = await PlayToTheDrawAsync();
        var level = await first.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
        await second.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
        Assert.Equal(kind, level.ShootOutType);

        await first.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        // One player's readiness must not start the shoot-out. This has to be checked before the
        // second answers, as the turn start is due from then on.
        Assert.False(await first.GetsWithinAsync(GS2CProtocol.NotifyStartMatchTurnInfo, Quiet));
        await second.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        if (kind == EShootOutType.Simultaneous)
        {
            // One shared turn: each is told the turn is its own, both shoot at once, each confirms the other's shot.
            foreach (var peer in new[] { first, second })
            {
                var start = await peer.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
                Assert.Equal((3, peer.PID, true), (start.TotalTurn, start.CurPlayerPID, start.IsShootOut));
            }

            // Both shots go out before either relay is read, so neither player has confirmed the
            // other's shot when it shoots. Both then confirm the same turn 3, whereas the other
            // kind uses turns 3 and 4.
            await first.SendAsync(Result(3, firstZ, firstLie));
            await second.SendAsync(Result(3, secondZ, secondLie));
            foreach (var (peer, other) in new[] { (first, second), (second, first) })
            {
                var sync = await peer.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
                Assert.Equal((other.PID, 3), (sync.PID, sync.TotalTurn));
                await peer.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 3 });
            }
        }
        else
        {
            Assert.True((await TurnStartsAsync(3, first.PID, first, second)).IsShootOut);
            await ShootAsync(first, second, 3, firstZ, firstLie);
            Assert.True((await TurnStartsAsync(4, second.PID, first, second)).IsShootOut);
            await ShootAsync(second, first, 4, secondZ, secondLie);
        }

        var end = await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        var winner = winnerOrder == 1 ? first.PID : second.PID;
        // Single also fails if the result holds no winner or two of them, so a draw cannot pass.
        // The second player's copy is checked as well, since each client gets its own message.
        Assert.Equal(winner, end.MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID);
        Assert.Equal(winner, (await second.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo))
            .MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID);
    }

    /// <summary>
    /// Leaves m_Match.ShootOut alone and expects the default to play turn by turn, as turns 3 and 4
    /// show. The record folder lies under m_Data, so it is removed with the rest.
    /// </summary>
    [Fact]
    public async Task LevelMatch_ShootOutKindUnset_RecordsAreWrittenOnce_AfterTheShootOut()
    {
        m_Match.RecordFolder = Path.Combine(m_Data, "records");
        var (first, second) = await PlayToTheDrawAsync();
        await first.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
        // The level score alone must not write records: doing so here and again at the end would
        // store the play twice.
        Assert.Empty(m_Match.WrittenRecords);

        await first.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        await second.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        await TurnStartsAsync(3, first.PID, first, second);
        await ShootAsync(first, second, 3, 150f, EBallState.Fairway);
        await TurnStartsAsync(4, second.PID, first, second);
        await ShootAsync(second, first, 4, 190f, EBallState.Green);
        // The end notice is the signal to count the records. There is no further wait, so the
        // check relies on the server having written them before it sends the notice.
        await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);

        // Each player's play record and shoot-out record, each once.
        Assert.Equal(4, m_Match.WrittenRecords.Count);
        Assert.Equal(4, m_Match.WrittenRecords.Distinct().Count());
    }

    /// <summary>
    /// The first player's ball stops at z 10, 190 from the hole, a poor shot on purpose: it can win
    /// because the other has no shot in play, not because it is near.
    /// </summary>
    [Fact]
    public async Task ShootOutTimedOut_TheOtherInPlayWins()
    {
        m_Match.ShootOut = EShootOutType.Normal;
        // No grace, so the turn's limit is the turn time itself.
        m_Match.TurnGrace = TimeSpan.Zero;
        var (first, second) = await PlayToTheDrawAsync();
        await first.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
        await first.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        await second.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        await TurnStartsAsync(3, first.PID, first, second);
        await ShootAsync(first, second, 3, 10f, EBallState.Fairway);
        await TurnStartsAsync(4, second.PID, first, second);

        // The second lets the turn run out, and nobody confirms the server's time-out: the confirmation wait ends it.
        await m_Clock.PassAsync(m_Match.TurnTime!.Value + m_Match.TurnGrace);
        // A second, separate step: the wait for confirmations begins once the turn has timed out,
        // so one move of the clock could not be counted on to cover both.
        await m_Clock.PassAsync(m_Match.ConfirmPeriod);
        var end = await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);

        Assert.Equal(first.PID, end.MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID);
    }

    [Fact]
    public async Task SimultaneousShootOut_AShotMissingAtTheDeadline_TimesOut_TheOtherWins()
    {
        m_Match.ShootOut = EShootOutType.Simultaneous;
        m_Match.TurnGrace = TimeSpan.Zero;
        var (first, second) = await PlayToTheDrawAsync();
        await first.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
        // Shortened after the draw, so turns 1 and 2 still had 30 seconds, and before the two
        // ready answers, because the shared turn takes its limit when it starts.
        m_Match.TurnTime = TimeSpan.FromSeconds(1);
        await first.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        await second.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        await first.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
        await second.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);

        // Only the first shoots; at the deadline the second's shot is the server's time-out, sent to both.
        await first.SendAsync(Result(3, 150f, EBallState.Fairway));
        // Seeing the relay at the second player proves that the server has taken in the first
        // shot. Moving the clock earlier could time out both players.
        await second.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        await m_Clock.PassAsync(m_Match.TurnTime!.Value + m_Match.TurnGrace);
        var timedOut = await first.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        Assert.Equal((second.PID, true, true), (timedOut.PID, timedOut.TurnResultInfo!.IsTimeOut, timedOut.TurnResultInfo.IsByServer));
        // Each player confirms the other's result, the server's time-out included, so the end
        // follows without moving the clock through the confirmation period.
        await first.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 3 });
        await second.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 3 });

        var end = await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        Assert.Equal(first.PID, end.MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID);
    }

    /// <summary>
    /// Worked times: the turn has 10 seconds, the first player shoots at 9, and the clock then goes
    /// to 11. The turn time is over but the confirmation of the second's shot is still open, so the
    /// match must neither end nor drop that confirmation.
    /// </summary>
    [Fact]
    public async Task SimultaneousShootOut_LastShotJustBeforeTheDeadline_ItsConfirmationHasTheConfirmationPeriod()
    {
        m_Match.ShootOut = EShootOutType.Simultaneous;
        m_Match.TurnGrace = TimeSpan.Zero;
        var (first, second) = await PlayToTheDrawAsync();
        await first.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
        m_Match.TurnTime = TimeSpan.FromSeconds(10);
        await first.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        await second.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
        await first.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);
        await second.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo);

        // The second shoots just before the deadline; the first is still watching that shot when the turn time is up.
        await second.SendAsync(Result(3, 100f, EBallState.Rough));
        await first.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        // Awaited before the clock moves, so that the turn's wait is already running and the 9
        // seconds count towards it.
        await m_Clock.PendingAsync(m_Match.TurnTime!.Value);
        m_Clock.Advance(TimeSpan.FromSeconds(9));
        await first.SendAsync(Result(3, 180f, EBallState.Green));
        await second.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq);
        await second.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 3 });
        m_Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.False(await first.GetsWithinAsync(GS2CProtocol.NotifyEndMatchInfo, Quiet));

        // Its late confirmation decides the shoot-out, well before the confirmation period is over.
        await first.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = 3 });

        var end = await first.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        // The first rests 20 from the hole and the second 100, so the nearer ball wins and the
        // late confirmation has cost nobody the match.
        Assert.Equal(first.PID, end.MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID);
    }

    [Fact]
    public async Task EndedMatches_LeaveNoReEntryState_AndOnlyEachPlayersLatestTurns()
    {
        // Two level matches that stop without a shoot-out, then one won: a long-running server holds none of
        // their re-entry state and the played turns of one match per player.
        m_Match.PlaysShootOut = false;
        // Both rounds use the same two connections and accounts, so state left behind by the first
        // match would show up in the second. Each round also takes in both ready requests, so that
        // none is left over for the next one.
        for (var n = 0; n < 2; n++)
        {
            var (first, second) = await PlayToTheDrawAsync();
            await first.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
            await second.NextAsync<GS2CProtocolData.CReadyToShootOutReq>(GS2CProtocol.ReadyToShootOutReq);
            await first.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
            await second.SendIdAsync(C2GSProtocol.ReadyToShootOutAck);
            // The limit is in real time, since the server's clean-up runs on its own and the
            // test's clock does not move here. The loop polls because the test awaits no message
            // that marks the end of such a match.
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
            while (m_Match.ReEntryKeepCount != 0)
            {
                Assert.True(DateTime.UtcNow < deadline, $"level match {n + 1} still holds its re-entry state");
                await Task.Delay(10);
            }
        }

        var (a, b) = await PairAsync();
        await TurnStartsAsync(1, a.PID, a, b);
        // Holing out at turn 1 does not end the match at once: the other player still has the
        // round's second stroke. After it the score is not level, so the match ends without a
        // shoot-out.
        await ShootAsync(a, b, 1, 200f, EBallState.HoleIn);
        await TurnStartsAsync(2, b.PID, a, b);
        await ShootAsync(b, a, 2, 100f, EBallState.Fairway);
        await a.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);

        Assert.Equal(0, m_Match.ReEntryKeepCount);
        // Three matches were played by the same two players. Both have the last one as their
        // latest, so one match is kept, not three and not one per player.
        Assert.Equal(1, m_Match.PlayedMatchCount);
    }

    /// <summary>
    /// The second peer stays connected but never joins, so the pairing can come from the recorded
    /// opponent alone.
    /// </summary>
    [Fact]
    public async Task RecordedOpponent_LoneJoinIsPaired_ItsTurnsComeFromThePlayersClient_AndNothingComesBack()
    {
        var play = new Uri("https://127.0.0.1:9/files/records/full-match.bytes");
        m_Match.RecordedOpponent = new RecordedOpponent(Recorded, EMatchingAIType.BasedOnPlayer, Map, play);
        // The map asked for differs from the opponent's. The match must be on the opponent's map,
        // as its recorded shots belong to that one.
        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [1101] });
        var ready = await m_A.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq);
        var info = ready.MatchInfo!;
        Assert.Equal((EMatchingAIType.BasedOnPlayer, Map, play.AbsoluteUri), (info.AIType, info.MapID, info.AIMatchRecordS3FileURL));
        Assert.Equal([m_A.PID, Recorded], info.FieldPlayerInfos!.Select(p => p.PID));
        await m_A.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);

        await TurnStartsAsync(1, m_A.PID, m_A);
        await m_A.SendAsync(Result(1, 100f, EBallState.Fairway));
        // The turn is the recorded player's, yet the lone client sends its events and result over
        // its own connection. The server has to credit them to the player whose turn it is, which
        // the win and the kept events below confirm.
        await TurnStartsAsync(2, Recorded, m_A);
        await m_A.SendAsync(new C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.TurnStart } });
        await m_A.SendAsync(new C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo = new CActionEventInfo { ActionEventType = EActionEventType.Shot, Time = 1f } });
        await m_A.SendAsync(Result(2, 200f, EBallState.HoleIn));

        // Waiting for the end first gives the checks on Received their meaning: relays sent during
        // the turns would have arrived by then.
        var end = await m_A.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo);
        Assert.Equal(Recorded, end.MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID);
        Assert.Equal(["1:TurnStart", "1:Shot"], m_Match.KeptEventsOf(Recorded));
        // Neither the recorded player's relays nor its result came back to the client that sent them.
        Assert.DoesNotContain(GS2CProtocol.NotifyActionEventInfo, m_A.Received);
        Assert.DoesNotContain(GS2CProtocol.SyncMatchTurnResultReq, m_A.Received);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task RecordedOpponents_LoneJoinOnAStage_IsPairedOnOneOfItsMaps_WithARecordOfThatMap(int stage)
    {
        // The sample records as the content builder packs them, loaded as the server's switch loads them.
        var packed = Path.Combine(m_Data, "packed-records");
        Directory.CreateDirectory(packed);
        // The sample records lie in a folder beside the reference data. Each is compressed under
        // its own name, so the file name in a match's address leads back to the packed file.
        foreach (var json in Directory.GetFiles(Path.Combine(Path.GetDirectoryName(m_RefData)!, "records"), "*.json"))
            File.WriteAllBytes(Path.Combine(packed, Path.GetFileNameWithoutExtension(json) + ".bytes"), VORN.Engine.NetworkCommon.CCompressor.Compress(File.ReadAllBytes(json)));
        var files = new Uri("https://127.0.0.1:9/files/records/");
        m_Match.RecordedOpponents = RecordedOpponent.LoadFolder(packed, files);
        // Follows the stage to its map group, and the group to its maps. Single fails if the stage
        // is missing or listed twice.
        var group = RefSourceTable.Read<CRefStage>(m_RefData).Single(r => r.stageID == stage).mapGroupID;
        var maps = RefSourceTable.Read<CRefMapGroup>(m_RefData).Where(r => r.mapGroupID == group).Select(r => r.mapID).ToList();
        // Every hole of the stage has a recorded player.
        Assert.Subset(m_Match.RecordedOpponents.Select(r => r.MapID).ToHashSet(), maps.ToHashSet());

        await m_A.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = stage, AvailableMapIDs = maps });
        var info = (await m_A.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq)).MatchInfo!;

        // With several maps offered the server may pick any of them, so the test checks membership
        // and then compares the rest with the map that was picked.
        Assert.Contains(info.MapID, maps);
        Assert.Equal(EMatchingAIType.BasedOnPlayer, info.AIType);
        // Takes the file name from the address and reads that packed file itself, without a
        // download. The record's map and PID must match the announced match, where the recorded
        // player is second in the order.
        var name = Path.GetFileName(new Uri(info.AIMatchRecordS3FileURL!).LocalPath);
        var record = VORN.Engine.Utility.CCompressedJsonReader.Read<CMatchPlayRecordInfo>(File.ReadAllBytes(Path.Combine(packed, name)))!;
        Assert.Equal(info.MapID, record.MapID);
        Assert.Equal(record.PID, info.FieldPlayerInfos![1].PID);
    }

    /// <summary>
    /// Each row breaks one rule and keeps the other two: no kind, an address without https, and map
    /// 0. Assert.Throws wants exactly ArgumentException, so a derived exception type would fail the
    /// test.
    /// </summary>
    [Theory]
    [InlineData(EMatchingAIType.None, "https://a/b", 1001)]
    [InlineData(EMatchingAIType.BasedOnPlayer, "http://a/b", 1001)]
    [InlineData(EMatchingAIType.Tutorial, "https://a/b", 0)]
    public void RecordedOpponent_OnlyARecordedKind_AMap_AndHttpsAddresses(EMatchingAIType kind, string address, int map) =>
        Assert.Throws<ArgumentException>(() => new RecordedOpponent(Recorded, kind, map, new Uri(address)));
}
