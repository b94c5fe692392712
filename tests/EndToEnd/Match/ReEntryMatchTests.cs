using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Match;

// Two live clients on the local server's own turns; one host is dropped at a point of its match and a new host is
// started on its data folder. The new client logs in, is offered the match, re-enters it and plays it out with the
// other (level after the strokes, then the shoot-out); both clients and the server agree on what was played and who won.
public sealed class ReEntryMatchTests
{
    private const int Stage = 1;
    private const int Map = 1101;
    private const int RecordedMap = 1001;
    private const long RecordedPID = 700000007;

    public static TheoryData<string> Points => ["my pull", "my ball in flight", "the opponent's top view", "EndTurn after a TimeOut"];

    [Theory]
    [MemberData(nameof(Points))]
    public async Task HostDropped_NewHostOnItsData_ReEntersAndFinishes_BothAgreeWithTheServer(string point)
    {
        await using var run = await Run.StartAsync(turnSeconds: point == "EndTurn after a TimeOut" ? 8 : 40, rounds: ShootOutRounds);
        var (a, b) = (run.Players[0], run.Players[1]);
        // The first turn is the first paired player's; that is the one dropped, so its turn comes first.
        await run.PumpUntilAsync(() => run.Match.Matches.Count == 1 && run.Both(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf), "the match");
        var first = run.Match.Matches[0].FieldPlayerInfos!.Single(p => p.MyTurn == 1).PID;
        var dropped = a.Pid == first ? a : b;
        var other = dropped == a ? b : a;
        var dropTurn = 1;
        Func<bool> dropAt;
        switch (point)
        {
            case "my pull":
                dropped.HoldPullOnTurn = 1;
                dropAt = () => dropped.IsHoldingPull && run.ServerGot(EActionEventType.IndicatorCatch) && run.Server.Game.Hooks.Received.Contains(C2GSProtocol.NotifyIndicatorActionInfo);
                break;
            case "my ball in flight":
                dropAt = () => run.Server.Game.Hooks.Received.Contains(C2GSProtocol.NotifyMatchSwingInfo);
                break;
            case "the opponent's top view":
                dropTurn = 2;
                other.TopViewHoldOnTurn = 2;
                dropAt = () => other.IsHoldingTopView && run.ServerGot(EActionEventType.TopView)
                    && dropped.Playback.Played.Any(e => e.Type == EActionEventType.TopView);
                break;
            default:
                // Its clock runs out and the TimeOut goes; its own report of the turn is lost with the drop.
                dropped.IdleTurn = 1;
                run.Server.Game.Hooks.Ignore(C2GSProtocol.NotifyMatchTurnResultInfo);
                dropAt = () => run.ServerGot(EActionEventType.TimeOut);
                break;
        }

        await run.PumpUntilAsync(dropAt, $"the drop point '{point}'");
        var folder = dropped.Drop();
        if (point == "EndTurn after a TimeOut")
        {
            // The server decides the turn while the player is away; the other confirms its result.
            await run.PumpUntilAsync(() => run.Server.Game.Hooks.RequestsOf<C2GSProtocolData.CSyncMatchTurnResultAck>().Any(r => r.TotalTurn == 1), "the server's time-out");
            run.Server.Game.Hooks.Heed(C2GSProtocol.NotifyMatchTurnResultInfo);
            // The short clock was for the turn that had to run out; the match's other turns are played.
            run.Match.TurnTime = TimeSpan.FromSeconds(40);
        }

        var keptBeforeReturn = run.Match.Traffic.Count;
        var back = run.Restart(dropped, folder);
        // The play events the returned client sent, as the server took them.
        List<EActionEventType> SentByBack() =>
        [
            .. run.Match.Traffic.Skip(keptBeforeReturn).Where(t => t.PID == back.Pid)
                .Select(static t => (t.Record as C2GSProtocolData.CNotifyActionEventInfo)?.ActionEventInfo?.ActionEventType)
                .OfType<EActionEventType>(),
        ];
        back.IdleTurn = 0;
        await run.PumpUntilAsync(() => run.Match.ReEntryStates.Count == 1, "the re-entry confirmation");
        var state = run.Match.ReEntryStates[0];
        Assert.Equal(dropTurn, state.TotalTurn);
        Assert.Equal(point == "EndTurn after a TimeOut" ? EFieldPlayerState.EndTurn : EFieldPlayerState.PlayTurn, state.CurFieldPlayerState);

        if (point == "the opponent's top view")
        {
            // The watcher is back on the restored view before the shooter goes on.
            await run.PumpUntilAsync(() => back.Playback.Played.Count > 0 && back.Read(() => !AIManager.Instance.m_isForceReEntry), "the restored top view");
            other.ReleaseTopView();
        }

        // Play goes on to the match's end: the strokes, the level presentation and the shoot-out that decides it.
        await run.PumpUntilAsync(() => run.Both(InResultWithWinner), "the result screens");

        var end = run.Match.EndNotices.Single();
        var winner = end.MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID;
        Assert.DoesNotContain(end.MatchResultInfos!, r => r.IsLeft);
        Assert.Equal(2 * ShootOutRounds + 2, run.Match.Traffic.Where(t => t.ID == GS2CProtocol.SyncMatchTurnResultReq).Max(t => t.Turn));
        foreach (var p in run.Players)
            Assert.Equal(winner, p.Read(() => RoundManager.Instance.m_WinnerPID));
        // The turns the returned client set up are the other's, to the millimetre, and every ball of each of them lies
        // where the server's stored results put it. The shoot-out's turns start both balls afresh, alike on both
        // clients; its last shot rests on both where the server has it.
        var backLog = back.Client.Turns.Of(CommonDefine.Phase.Golf);
        var otherLog = other.Client.Turns.Of(CommonDefine.Phase.Golf);
        Assert.NotEmpty(backLog);
        Assert.Equal(otherLog.TakeLast(backLog.Count), backLog);
        var record = run.Match.LastMatchOf(back.Pid);
        Assert.Equal(Enumerable.Range(1, 2 * ShootOutRounds + 2), record.SelectMany(r => r.Results).Select(r => r.TotalTurn).Order());
        Assert.Empty(ServerMatchRecord.SetUpMismatches(record, backLog));
        Assert.Empty(ServerMatchRecord.SetUpMismatches(record, otherLog));
        Assert.Equal(other.Client.Turns.Of(CommonDefine.Phase.GolfShootout), back.Client.Turns.Of(CommonDefine.Phase.GolfShootout));
        var last = ServerMatchRecord.LastBall(record);
        Assert.NotNull(last);
        Assert.All(run.Players, p => Assert.Contains(last, string.Join(" ", p.Read(ServerMatchRecord.ClientEnds)), StringComparison.Ordinal));

        switch (point)
        {
            case "my pull":
                // The pull under way was given up and pulled again: the same turn ended with a shot.
                Assert.Equal(EActionEventType.IndicatorCancel, SentByBack().First());
                Assert.Contains(EActionEventType.Shot, SentByBack());
                break;
            case "my ball in flight":
                // The shot that had flown was reported from its path; no second shot of that turn.
                Assert.NotEmpty(state.DicCurTurnPlayInfo![back.Pid].BallSimulateInfos!);
                Assert.Single(run.Server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyMatchTurnResultInfo>(), r => r.TurnResultInfo!.TotalTurn == 1);
                break;
            case "the opponent's top view":
                // The top view was restored without a click and live playback went on from it.
                var applied = back.Playback.Played;
                Assert.Equal(EActionEventType.TopView, applied[0].Type);
                Assert.Contains(applied, e => e.Type == EActionEventType.Shot);
                break;
            default:
                Assert.True(2 == run.Server.Game.Hooks.RequestsOf<C2GSProtocolData.CSyncMatchTurnResultAck>().Count(r => r.TotalTurn == 1),
                    string.Join(",", run.Server.Game.Hooks.RequestsOf<C2GSProtocolData.CSyncMatchTurnResultAck>().Select(r => r.TotalTurn)) + " / " + string.Join(",", SentByBack()) + " / " + string.Join(",", run.Match.ReEntryStates[0].DicCurTurnPlayInfo!.Select(p => p.Key + ":" + string.Join("+", p.Value.ActionEventInfos!.Select(e => e.ActionEventType)))));
                break;
        }

        run.AssertNoFailures(dropped);
    }

    // The offer declined, a match ended while away, a recorded opponent's turn and the simultaneous shoot-out: a class of
    // their own, so that they run beside the drops above (one class's tests run one after another).
    public sealed class OtherReturns
    {
        [Fact]
        public async Task ReEntryOffer_Declined_ClientGoesToTheLobby_TheOtherWinsByTheLeave()
        {
            await using var run = await Run.StartAsync(turnSeconds: 40, askFirst: true);
            await run.PumpUntilAsync(() => run.Match.Matches.Count == 1 && run.Both(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf), "the match");
            var (dropped, other) = (run.Players[0], run.Players[1]);
            var folder = dropped.Drop();
            var back = run.Restart(dropped, folder);
            await run.PumpUntilAsync(() => back.Read(() => (HubHarness.Popups.LastNotice is { } n && (n.Type == NoticeType.ReEntryMaching))), "the re-entry notice");
            var notice = back.Read(() => HubHarness.Popups.LastNotice!);
            Assert.Equal(NoticeButtonType.CancelOk, notice.ButtonType);
            back.Read(() =>
            {
                notice.CancelAction!.Invoke();
                return 0;
            });

            await run.PumpUntilAsync(() => back.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain) && other.Read(InResultWithWinner), "the lobby and the other's result");
            Assert.False(back.Read(() => RoundManager.Instance.IsReEntryMatching));
            Assert.Equal(other.Pid, other.Read(() => RoundManager.Instance.m_WinnerPID));
            Assert.True(run.Match.EndNotices.Single().MatchResultInfos!.Single(r => r.PID == back.Pid).IsLeft);
        }

        [Fact]
        public async Task MatchEndedWhileAway_TheReEntryHears1008_TheNoticeLeadsToTheLobby()
        {
            await using var run = await Run.StartAsync(turnSeconds: 40);
            await run.PumpUntilAsync(() => run.Match.Matches.Count == 1 && run.Both(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf), "the match");
            var (dropped, other) = (run.Players[0], run.Players[1]);
            var folder = dropped.Drop();
            other.LeaveAtTurn = other.Read(() => GolfPlayerManager.Instance.m_CurrTurn);
            await run.PumpUntilAsync(() => run.Match.EndNotices.Count == 1, "the end while away");

            var back = run.Restart(dropped, folder);
            await run.PumpUntilAsync(() => back.Read(() => (HubHarness.Popups.LastNotice is { } n && (n.ErrorCode == (int)EErrorCode.MATCH_ENDED_MATCH))), "the ended-match notice");
            back.Read(() =>
            {
                HubHarness.Popups.LastNotice!.OkAction!.Invoke();
                return 0;
            });
            await run.PumpUntilAsync(() => back.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfMain), "the lobby");
            Assert.False(back.Read(() => RoundManager.Instance.IsReEntryMatching));
            Assert.Single(run.Match.ReEntryOffers);
        }

        // A match against a recorded opponent, whose turns this client plays and reports: dropped during the recorded
        // turn, the returned client restores that turn, plays it on and reports it as the recorded player's; nothing it
        // sends for that player comes back to it as a live opponent's.
        [Fact]
        public async Task RecordedOpponent_HostDroppedDuringTheRecordedTurn_ReturnedClientPlaysItOnAndReportsIt()
        {
            var record = CCompressor.Compress(File.ReadAllBytes(Path.Combine(RecordedOpponentTests.SampleRecordsFolder, "full-match.json")));
            // The server's clock runs the recorded turn through the drop, the restart and the replayed turn: a loaded
            // machine needs the longer limit for the client's report to come before the server's time-out.
            await using var run = await Run.StartAsync(turnSeconds: 120, recorded: record);
            var player = run.Players[0];
            // Turn 1 is mine, turn 2 the recorded player's: dropped once its turn has started on the server.
            await run.PumpUntilAsync(() => run.Server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyActionEventInfo>()
                .Count(r => r.ActionEventInfo?.ActionEventType is EActionEventType.TurnStart or EActionEventType.TurnStartPutterView) >= 2, "the recorded turn");
            var folder = player.Drop();
            var back = run.Restart(player, folder);
            await run.PumpUntilAsync(() => run.Match.ReEntryStates.Count == 1, "the re-entry confirmation");
            Assert.Equal((2, EFieldPlayerState.PlayTurn), (run.Match.ReEntryStates[0].TotalTurn, run.Match.ReEntryStates[0].CurFieldPlayerState));

            await run.PumpUntilAsync(() => back.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf && GolfPlayerManager.Instance.m_CurrTurn == 3), "my next turn");

            // The recorded turn's result is the one the returned client reported, not the server's time-out.
            var result = run.Match.Traffic.Last(t => t.ID == GS2CProtocol.SyncMatchTurnResultReq && t.Turn == 2);
            Assert.False(((GS2CProtocolData.CSyncMatchTurnResultReq)result.Record!).TurnResultInfo!.IsByServer);
            Assert.Empty(back.Relays.Accepted);
            run.AssertNoFailures(player);
        }

        // A simultaneous shoot-out is one shared turn: a client dropped in it comes back after the rival has shot and been
        // decided. Dropped before its shot, it plays its shot anew; dropped with its ball in flight (its result lost with
        // the drop), it reports that shot from its path. Either way it takes the rival's shot from the server's record of
        // it, confirms that one, and both clients show the server's winner; no shot is the server's time-out.
        [Theory]
        [InlineData("before its shot")]
        [InlineData("its ball in flight")]
        public async Task SameTurnShootOut_HostDropped_ReturnsFinishesItsShotAndConfirmsTheRivals_BothShowTheServersWinner(string point)
        {
            await using var run = await Run.StartAsync(turnSeconds: 40, shootOut: EShootOutType.Simultaneous);
            var (dropped, other) = (run.Players[0], run.Players[1]);
            const int shootOutTurn = 2 * ShootOutRounds + 1;
            bool Got(long pid, Func<MatchTraffic, bool> what) => run.Match.Traffic.Any(t => t.Turn == shootOutTurn && t.PID == pid && t.IsPassed && what(t));
            if (point == "before its shot")
            {
                dropped.IdleTurn = shootOutTurn;
                await run.PumpUntilAsync(() => dropped.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfShootout && GolfPlayerManager.Instance.m_isMyTurn)
                    && Got(dropped.Pid, t => t.Record is C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo.ActionEventType: EActionEventType.TurnStart or EActionEventType.TurnStartPutterView }), "the shared shoot-out turn");
            }
            else
            {
                // The rival waits until the player's shot has flown; the player's report of it never reaches the server.
                other.IdleTurn = dropped.IdleTurn = shootOutTurn;
                await run.PumpUntilAsync(() => run.Both(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfShootout && GolfPlayerManager.Instance.m_CurrTurn == shootOutTurn), "the shared shoot-out turn");
                run.Server.Game.Hooks.Ignore(C2GSProtocol.NotifyMatchTurnResultInfo);
                dropped.IdleTurn = 0;
                await run.PumpUntilAsync(() => Got(dropped.Pid, t => t.ID == C2GSProtocol.NotifyMatchSwingInfo), "the player's shot in flight");
            }

            var folder = dropped.Drop();
            run.Server.Game.Hooks.Heed(C2GSProtocol.NotifyMatchTurnResultInfo);
            other.IdleTurn = 0;
            // The rival shoots while the player is away; its result goes out to the broken session.
            await run.PumpUntilAsync(() => run.Match.Traffic.Any(t => t.Turn == shootOutTurn && t.PID == other.Pid && t.ID == GS2CProtocol.SyncMatchTurnResultReq), "the rival's result");

            var back = run.Restart(dropped, folder);
            await run.PumpUntilAsync(() => run.Match.ReEntryStates.Count == 1, "the re-entry confirmation");
            var state = run.Match.ReEntryStates[0];
            Assert.Equal((shootOutTurn, EShootOutType.Simultaneous, EFieldPlayerState.PlayTurn), (state.TotalTurn, state.ShootOutType, state.CurFieldPlayerState));
            // The server kept each player's own relays of the shared turn: the rival's whole shot, the player's so far.
            var rivalKept = state.DicCurTurnPlayInfo![other.Pid];
            Assert.Contains(rivalKept.ActionEventInfos!, e => e.ActionEventType == EActionEventType.Shot);
            Assert.NotEmpty(rivalKept.BallSimulateInfos!);
            var mineKept = state.DicCurTurnPlayInfo[back.Pid];
            Assert.Equal(point == "its ball in flight", mineKept.ActionEventInfos!.Exists(e => e.ActionEventType == EActionEventType.Shot));
            Assert.Equal(point == "its ball in flight", mineKept.BallSimulateInfos is { Count: > 0 });

            await run.PumpUntilAsync(() => run.Both(InResultWithWinner), "the result screens");
            var winner = run.Match.EndNotices.Single().MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID;
            foreach (var p in run.Players)
                Assert.Equal(winner, p.Read(() => RoundManager.Instance.m_WinnerPID));
            var results = run.Match.Traffic.Where(t => t.Turn == shootOutTurn && t.ID == GS2CProtocol.SyncMatchTurnResultReq)
                .Select(t => (t.PID, ((GS2CProtocolData.CSyncMatchTurnResultReq)t.Record!).TurnResultInfo!)).ToList();
            Assert.Equal([back.Pid, other.Pid], results.Select(r => r.PID).Order());
            Assert.All(results, r => Assert.False(r.Item2.IsByServer));
            // The returned client's shot counted once and it confirmed the rival's shot once; the rival confirmed its.
            Assert.Single(run.Match.Traffic, t => t.Turn == shootOutTurn && t.PID == back.Pid && t.ID == C2GSProtocol.NotifyMatchTurnResultInfo && t.IsPassed);
            Assert.Single(run.Match.Traffic, t => t.Turn == shootOutTurn && t.PID == back.Pid && t.ID == C2GSProtocol.SyncMatchTurnResultAck && t.IsPassed);
            Assert.Single(run.Match.Traffic, t => t.Turn == shootOutTurn && t.PID == other.Pid && t.ID == C2GSProtocol.SyncMatchTurnResultAck && t.IsPassed);
            if (point == "before its shot")
                Assert.True(back.Read(() => ((PhaseGolfShootout)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfShootout)!).m_isReEntryShootOutSameTurn));
            run.AssertNoFailures(dropped);
        }
    }

    // Strokes each player has before the shoot-out in the shoot-out run.
    private const int ShootOutRounds = 2;

    private static bool InResultWithWinner() =>
        PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult && TemplateManager.panelGolfResult!.m_callback is not null
        && RoundManager.Instance.m_WinnerPID != 0;

    private sealed class Run : IAsyncDisposable
    {
        private readonly List<IDisposable> m_Owned = [];

        private Run(StartupServer server, MatchService match)
        {
            Server = server;
            Match = match;
        }

        public StartupServer Server { get; }

        public MatchService Match { get; }

        public List<Player> Players { get; } = [];

        public static async Task<Run> StartAsync(int turnSeconds, bool askFirst = false, byte[]? recorded = null, EShootOutType? shootOut = null, int rounds = 0)
        {
            var server = await StartupServer.StartAsync();
            server.Game.Game.Options.TimeOutReConnectSec = 10;
            if (askFirst)
            {
                // Both clients ask before they re-enter; the first login has nothing to ask about.
                var sources = RefSourceFile.ReadFolder(HubServer.RefDataFolder)
                    .Select(f => f.FileName == "RefCommonConfig.txt" ? f with { Text = f.Text.Replace("continueGameWhenDisconnected;2", "continueGameWhenDisconnected;3", StringComparison.Ordinal) } : f)
                    .ToList();
                server.Put(StartupServer.ArchiveName, RefDataBuilder.BuildBytes(sources));
            }

            var starter = StarterAccount.Load(HubServer.RefDataFolder);
            var match = new MatchService(server.Game.Hooks)
            {
                MapsOfStage = _ => [Map],
                ReadyPeriod = TimeSpan.FromMinutes(10),
                TurnTime = TimeSpan.FromSeconds(turnSeconds),
                TurnGrace = TimeSpan.FromSeconds(1),
                ConfirmPeriod = TimeSpan.FromSeconds(60),
                FieldPlayerOf = pid => new CFieldPlayerInfo
                {
                    PID = pid,
                    Nickname = "Player" + pid,
                    AttachedClubInfos = [.. starter.Clubs],
                    BallInfos = [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = 99 }],
                    AttachedCharacterInfo = new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true },
                },
            };
            if (recorded is not null)
            {
                // One client against a recorded player it plays itself.
                server.Put("recorded-play.bytes", recorded);
                match.RecordedOpponent = new RecordedOpponent(RecordedPID, EMatchingAIType.BasedOnPlayer, RecordedMap, new Uri(server.Resources.FilesAddress, "recorded-play.bytes"), null);
                match.IsTracing = true;
            }

            if (shootOut is not null)
                rounds = ShootOutRounds;
            if (rounds > 0)
            {
                // A short match that ends level, then the shoot-out.
                match.MaxRound = rounds;
                match.ShootOut = shootOut;
                match.IsTracing = true;
            }

            match.Register(server.Game.Game.Handlers);
            var run = new Run(server, match);
            foreach (var name in recorded is null ? new[] { "golf-reentry-a", "golf-reentry-b" } : ["golf-reentry-recorded"])
            {
                var folder = new TempFolder(name);
                run.m_Owned.Add(folder);
                var client = new StartupClient(server, folder.Path);
                await client.ReachLobbyAsync();
                run.Players.Add(new Player(client, folder.Path) { Rounds = rounds });
            }

            foreach (var p in run.Players)
                p.EnterMatching();
            return run;
        }

        public bool ServerGot(EActionEventType type) =>
            Server.Game.Hooks.RequestsOf<C2GSProtocolData.CNotifyActionEventInfo>().Any(r => r.ActionEventInfo?.ActionEventType == type);

        public Player Restart(Player dropped, string folder)
        {
            var client = new StartupClient(Server, folder);
            var back = new Player(client, folder) { Pid = dropped.Pid, Rounds = dropped.Rounds };
            Players[Players.IndexOf(dropped)] = back;
            back.Read(() =>
            {
                RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host);
                return 0;
            });
            return back;
        }

        public bool Both(Func<bool> check) => Players.All(p => p.Read(check));

        public Task PumpUntilAsync(Func<bool> condition, string what) => Pump.UntilAsync(() =>
        {
            foreach (var p in Players)
                p.Frame();
        }, condition, () => $"{what}; server got [{string.Join(",", Server.Game.Hooks.Received.TakeLast(30))}], players [{string.Join(" / ", Players.Select(p => p.Describe()))}]",
            TimeSpan.FromSeconds(150), TimeSpan.FromMilliseconds(1));

        public void AssertNoFailures(Player dropped)
        {
            foreach (var p in Players)
            {
                // The other side's connection hears nothing of the drop; the returned client logs its own lost link at most.
                var unexpected = p.Client.Failures.Where(f => !(f.StartsWith("[Net] ", StringComparison.Ordinal) || f.StartsWith("[Hub] ", StringComparison.Ordinal))).ToList();
                Assert.True(unexpected.Count == 0, string.Join(" | ", unexpected));
            }
        }

        public async ValueTask DisposeAsync()
        {
            foreach (var p in Players)
                p.Dispose();
            for (var i = m_Owned.Count - 1; i >= 0; i--)
                m_Owned[i].Dispose();
            await Server.DisposeAsync();
        }
    }

    // One client and its player: pressed, pulled over a few frames, released at the needle's centre; held at a
    // point when asked; idle on one turn; leaving the match at a turn.
    private sealed class Player(StartupClient client, string folder) : IDisposable
    {
        private int m_ShotTurn;
        private int m_Step;
        private bool m_Dropped;
        private bool m_Left;

        public StartupClient Client => client;

        /// <summary>The live opponent's events this player played, seen after each of its frames.</summary>
        public PlaybackWatch Playback { get; } = PlaybackWatch.Live();

        /// <summary>The relays this player took into its turn records.</summary>
        public RelayWatch Relays { get; } = new();

        public long Pid { get; set; } = client.Host is { } host ? ReadPid(host) : 0;

        public int IdleTurn { get; set; }

        public int HoldPullOnTurn { get; set; }

        public bool IsHoldingPull { get; private set; }

        public int TopViewHoldOnTurn { get; set; }

        public bool IsHoldingTopView { get; private set; }

        public int LeaveAtTurn { get; set; }

        /// <summary>The match's length on this client; 0 keeps the course's.</summary>
        public int Rounds { get; set; }


        private static long ReadPid(GolfGame.Engine.Core.EngineHost host)
        {
            host.Activate();
            return GolfAccountManager.Instance.PID;
        }

        public void EnterMatching() => Read(() =>
        {
            RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host);
            Assert.True(RoundManager.Instance.SetGolfStage(Stage, false));
            // The flat test course aims by the bare follow camera's default, without the match camera rig.
            ((PhaseGolfReady)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfReady)!).BuildsCameraRig = false;
            PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
            return 0;
        });

        /// <summary>Closes this client's host as a crash would; its data folder stays.</summary>
        public string Drop()
        {
            m_Dropped = true;
            client.Dispose();
            return folder;
        }

        public void Frame()
        {
            if (m_Dropped)
                return;
            client.Frame();
            client.Host.Activate();
            Playback.Look();
            Relays.Look();
            if (StartupClient.Popups.OpenAgreePopup is not null)
                StartupClient.Popups.ConfirmAgreePopup();
            var players = GolfPlayerManager.Instance;
            if (Rounds > 0 && PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfReady && players.MaxRound != Rounds && RoundManager.Instance.IsLoadComplete)
                players.MaxRound = Rounds;
            if (LeaveAtTurn > 0 && !m_Left && players.m_CurrTurn >= LeaveAtTurn && PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf)
            {
                m_Left = true;
                GolfNetworkManager.Instance.SendLeaveMatchReq();
                return;
            }

            Shoot(players);
        }

        private void Shoot(GolfPlayerManager players)
        {
            if (PhaseManager.Instance.CurrentPhase is not (CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout) || !players.m_isMyTurn || !AIManager.Instance.m_isStartSendPacket
                || m_ShotTurn == players.m_CurrTurn || players.m_CurrTurn == IdleTurn || GolfBallController.Instance.m_isBallThrow || m_Left)
                return;
            var screen = TemplateManager.panelInGameUI!;
            if (m_Step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated))
                return;
            if (m_Step == 0 && players.m_CurrTurn == TopViewHoldOnTurn)
            {
                if (!IsHoldingTopView)
                {
                    IsHoldingTopView = true;
                    screen.OnClickTopView();
                    return;
                }

                // Held until the test lets go; then back to the normal view and the shot.
                if (TopViewHoldOnTurn > 0)
                    return;
            }

            m_Step++;
            if (m_Step == 1)
            {
                screen.SetAIStart(true);
                screen.StartAIPressClub();
            }
            else if (m_Step <= 6)
            {
                var set = screen.m_activatedUIData!;
                screen.UpdateAI(set.cancelLength + 0.12f * m_Step * set.powerLength, 2f);
            }
            else if (players.m_CurrTurn == HoldPullOnTurn)
            {
                IsHoldingPull = true;
                m_Step = 6;
            }
            else
            {
                screen.SetIndicatorAngle(0f);
                screen.ShotAI(false);
                m_ShotTurn = players.m_CurrTurn;
                m_Step = 0;
            }
        }

        /// <summary>Lets a held top view go on to the shot.</summary>
        public void ReleaseTopView()
        {
            TopViewHoldOnTurn = 0;
            Read(() =>
            {
                TemplateManager.panelInGameUI!.OnClickNomalView();
                return 0;
            });
        }

        public T Read<T>(Func<T> read)
        {
            client.Host.Activate();
            return read();
        }

        public string Describe() => m_Dropped ? "dropped" : Read(() =>
            $"{PhaseManager.Instance.CurrentPhase} net {VORN.Engine.NetClient.CNetworkManager.Instance.NetClientState} turn {GolfPlayerManager.Instance.m_CurrTurn} mine {GolfPlayerManager.Instance.m_isMyTurn} "
            + $"reentry {RoundManager.Instance.m_ReEntryMatchingStep} send {AIManager.Instance.m_isStartSendPacket} force {AIManager.Instance.m_isForceReEntry} "
            + $"set-up {GolfNetworkManager.Instance.SetUpStep} notice [{StartupClient.Popups.LastNotice?.Term}] failures [{string.Join(" | ", client.Failures)}]");

        public void Dispose()
        {
            if (!m_Dropped)
                client.Dispose();
        }
    }
}
