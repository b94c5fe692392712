using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Match;

// Two whole clients, each on a host of its own, matched by the local server and playing a live match turn by turn
// through a referee on the server's wire; the shots are made through the match screen's operations.
public sealed class LiveMatchTests
{
    private const int Stage = 1;
    private const int Map = 1101;
    private const int ScriptedMap = 1001;
    private const float Frame = 1f / 60f;

    [Fact]
    public async Task TwoLiveClients_PlayTurnByTurnToTheEnd_BothAgreeAndTheResultScreenShowsTheWinner()
    {
        await using var run = await LiveRun.StartAsync(new TurnReferee.Options());
        await run.PumpUntilAsync(() => run.Referee.IsEnded && run.All(InResultWithWinner), "the result screens");

        // Every turn both clients set up the same course state, to the millimetre.
        var logA = run.Sides[0].Read(TurnLog);
        Assert.Equal(4, logA.Count);
        Assert.Equal(logA, run.Sides[1].Read(TurnLog));
        // The shooter reports its turn once, the other confirms it once, before the next turn starts.
        for (var turn = 1; turn <= 4; turn++)
        {
            var lines = run.Referee.Log.Where(l => l.StartsWith($"{turn}:", StringComparison.Ordinal)).ToList();
            Assert.Single(lines, l => l.EndsWith($":{C2GSProtocol.NotifyMatchTurnResultInfo}", StringComparison.Ordinal));
            Assert.Single(lines, l => l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal));
            Assert.Single(lines, l => l.EndsWith($":{C2GSProtocol.NotifyMatchSwingInfo}", StringComparison.Ordinal));
            // The turn opens with its start and the aim marker's placement, and the shot is its last event.
            var events = run.Referee.Events.Where(e => e.Turn == turn).Select(e => e.Type).ToList();
            Assert.Equal([EActionEventType.TurnStart, EActionEventType.IndicatorCatch, EActionEventType.Shot], events);
        }

        // Each watcher applied exactly the events sent on the other's turns, in order, none before sender time / 1.2.
        for (var i = 0; i < 2; i++)
        {
            var watched = run.Referee.Events.Where(e => (e.Turn - 1) % 2 != i).Select(e => (e.Type, e.Time)).ToList();
            var applied = run.Sides[i].Read(() => AIManager.Instance.AppliedEvents.ToList());
            Assert.Equal(watched.Select(w => w.Type), applied.Select(a => a.Type));
            Assert.All(watched.Zip(applied), p => Assert.Equal(p.First.Time, p.Second.SenderTime, 1e-4f));
            Assert.All(applied, a => Assert.True(a.LocalTime >= a.SenderTime / AIManager.CatchUpFactor - Frame, $"{a}"));
        }

        // At most one indicator sample per sampling interval.
        var pulls = run.Referee.Relayed.Where(r => r.ID == C2GSProtocol.NotifyIndicatorActionInfo && r.Time >= 0f).Select(r => r.Time).ToList();
        Assert.All(pulls.Zip(pulls.Skip(1)), p => Assert.True(p.Second < p.First || p.Second - p.First >= CommonDefine.PathUpdtaeHalfTime - 1e-4f, $"{p}"));

        var winner = run.Match.Matches[^1].FieldPlayerInfos!.Single(p => p.MyTurn == 1).PID;
        foreach (var side in run.Sides)
        {
            side.Read(() =>
            {
                var screen = TemplateManager.panelGolfResult!;
                Assert.Contains(screen.playerData, c => c?.PID == winner);
                Assert.Equal(winner == GolfGame.Game.Account.GolfAccountManager.Instance.PID, screen.m_isMyWin);
                Assert.Equal(winner, RoundManager.Instance.m_WinnerPID);
                Assert.False(((PhaseGolfResult)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfResult)!).IsDraw);
                Assert.Equal(side.NoticesAtEntry, UIPopupPanelManager.Instance.Notices.Count);
                return 0;
            });
        }

        run.AssertNoFailures();
    }

    [Fact]
    public async Task ShooterLetsTheClockRunOut_TurnEndsAsTimeOut_AndTheMatchGoesOnToItsEnd()
    {
        await using var run = await LiveRun.StartAsync(new TurnReferee.Options { TurnSeconds = t => t == 1 ? 1.5d : 40d }, idleTurn: 1);
        await run.PumpUntilAsync(() => run.Referee.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.Equal([(1, true), (2, false), (3, false), (4, false)], run.Referee.TurnResults);
        var first = run.Referee.Log.Where(l => l.StartsWith("1:", StringComparison.Ordinal)).ToList();
        Assert.Single(first, l => l.EndsWith($":{C2GSProtocol.NotifyMatchTurnResultInfo}", StringComparison.Ordinal));
        Assert.Single(first, l => l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal));
        Assert.DoesNotContain(first, l => l.EndsWith($":{C2GSProtocol.NotifyMatchSwingInfo}", StringComparison.Ordinal));
        Assert.Equal([EActionEventType.TurnStart, EActionEventType.TimeOut], run.Referee.Events.Where(e => e.Turn == 1).Select(e => e.Type));
        Assert.Equal(run.Sides[0].Read(TurnLog), run.Sides[1].Read(TurnLog));
        run.AssertNoFailures();
    }

    [Fact]
    public async Task LevelMatch_DrawIsAnsweredByBoth_ThenTheShootOutTurnMovesBothToTheShootOut()
    {
        await using var run = await LiveRun.StartAsync(new TurnReferee.Options { End = MatchEnd.Level });
        await run.PumpUntilAsync(() => run.Referee.ShootOutReady.Count == 2, "both shoot-out answers");
        Assert.Equal(run.Match.Matches[^1].FieldPlayerInfos!.Select(p => p.PID).Order(), run.Referee.ShootOutReady.Order());
        // Each side answered after its draw presentation ran to its end, showing itself first and its rival second.
        foreach (var side in run.Sides)
        {
            side.Read(() =>
            {
                var draw = TemplateManager.panelGolfResultDraw!;
                var mine = GolfGame.Game.Account.GolfAccountManager.Instance.PID;
                Assert.True(draw.m_isPlayEnd);
                Assert.Equal(mine, draw.player1!.PID);
                Assert.Equal(GolfPlayerManager.Instance.GetRivalPlayer(mine)!.m_PID, draw.player2!.PID);
                return 0;
            });
        }

        run.Referee.StartShootOut();
        await run.PumpUntilAsync(() => run.All(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfShootout), "the shoot-out phase");

        foreach (var side in run.Sides)
        {
            side.Read(() =>
            {
                Assert.Equal(0, RoundManager.Instance.m_WinnerPID);
                Assert.Equal(EShootOutType.Normal, RoundManager.Instance.m_ShootOutType);
                return 0;
            });
        }

        run.AssertNoFailures();
    }

    [Fact]
    public async Task RivalLeaves_EndNoticeMarkedLeft_BothGoToTheResultAtOnce()
    {
        var options = new TurnReferee.Options
        {
            LastTurn = 2,
            Results = order => [new CMatchResultInfo { PID = order[0], ResultType = EMatchResultType.Win }, new CMatchResultInfo { PID = order[1], ResultType = EMatchResultType.Lose, IsLeft = true }],
        };
        await using var run = await LiveRun.StartAsync(options);
        await run.PumpUntilAsync(() => run.Referee.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.All(run.Sides, s => Assert.Equal(2, s.Read(TurnLog).Count));
        run.AssertNoFailures();
    }

    [Fact]
    public async Task EndNotice_WhileTheWatcherStillProcesses_ResultFollowsTheProcessing()
    {
        await using var run = await LiveRun.StartAsync(new TurnReferee.Options { EndWithLastResult = true });
        await run.PumpUntilAsync(() => run.Referee.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.Equal(run.Sides[0].Read(TurnLog), run.Sides[1].Read(TurnLog));
        // The watcher of the last turn still answered it before leaving the match.
        Assert.Single(run.Referee.Log, l => l.StartsWith("4:", StringComparison.Ordinal) && l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal));
        run.AssertNoFailures();
    }

    [Fact]
    public async Task WatcherActsOutOfTurn_OnlyItsLeaveAndReportGoOut_TheRefereeDropsThem_PlayGoesOn()
    {
        await using var run = await LiveRun.StartAsync(new TurnReferee.Options());
        static bool Watching() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf && !GolfPlayerManager.Instance.m_isMyTurn
            && GolfFollowCamera.Instance.m_ActiveCamera;
        await run.PumpUntilAsync(() => run.Referee.Turn == 1 && run.Sides.Any(s => s.Read(Watching)), "the watcher's first turn");
        var watcher = run.Sides.First(s => s.Read(Watching));
        var watcherPid = watcher.Read(() =>
        {
            var ai = AIManager.Instance;
            ai.SendPlayEventType(EActionEventType.TopView);
            ai.SendTargetProjectorPos(System.Numerics.Vector3.One, false);
            ai.SendLastIndicatorAction();
            ai.SendPlayLeaveEvent();
            ai.SendTurnEndResult(false, false);
            return GolfGame.Game.Account.GolfAccountManager.Instance.PID;
        });

        await run.PumpUntilAsync(() => run.Referee.IsEnded && run.All(InResultWithWinner), "the result screens");

        // Sending is off on the other's turn: only the leave (at time 0) and the turn report leave the client.
        Assert.Equal([(watcherPid, C2GSProtocol.NotifyActionEventInfo, 0f)], run.Referee.Dropped);
        Assert.Contains($"1:{watcherPid}:{C2GSProtocol.NotifyMatchTurnResultInfo}", run.Referee.Log);
        Assert.Equal([(1, false), (2, false), (3, false), (4, false)], run.Referee.TurnResults);
        Assert.Equal(run.Sides[0].Read(TurnLog), run.Sides[1].Read(TurnLog));
    }

    [Fact]
    public async Task ShooterLooksFromTheTopAndBack_EventsRelayedWithoutClosingSamples_NoSamplerLeft_WatcherClicksTheSame()
    {
        await using var run = await LiveRun.StartAsync(new TurnReferee.Options(), viewsOnTurn: 1);
        await run.PumpUntilAsync(() => run.Referee.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.Equal([EActionEventType.TurnStart, EActionEventType.TopView, EActionEventType.NomalView, EActionEventType.IndicatorCatch, EActionEventType.Shot],
            run.Referee.Events.Where(e => e.Turn == 1).Select(e => e.Type));
        // Nothing moved between the two views: no closing camera or aim-marker sample between them.
        var first = run.Referee.Log.Where(l => l.StartsWith("1:", StringComparison.Ordinal)).Select(l => l[(l.LastIndexOf(':') + 1)..]).ToList();
        Assert.Equal(["10003", "10005", "10003", "10003", "10003"], first.Take(5));
        var shooter = run.Sides.Single(s => s.ViewsLooked);
        Assert.Null(shooter.SamplersAfterViews);
        var watcher = run.Sides.Single(s => !s.ViewsLooked);
        // The watcher's screen switched to the top view and back, as the shooter's did.
        var views = watcher.Read(() => EventManager.Instance.ViewChanges.ToList());
        var top = views.IndexOf(CommonDefine.FollowCameraState.TopView);
        Assert.True(top >= 0 && views.IndexOf(CommonDefine.FollowCameraState.NomalView, top) > top, string.Join(",", views));
        run.AssertNoFailures();
    }

    public static TheoryData<string> Drops => ["a turn result lost", "a relayed pull lost", "shooter cut after the catch", "watcher cut during the relay"];

    [Theory]
    [MemberData(nameof(Drops))]
    public async Task LinkTrouble_EachSideRecovers_NothingLostNoNoticeSameResult(string trouble)
    {
        var options = trouble switch
        {
            "shooter cut after the catch" => new TurnReferee.Options { DropAfter = (1, EActionEventType.IndicatorCatch, false) },
            "watcher cut during the relay" => new TurnReferee.Options { DropAfter = (2, EActionEventType.IndicatorCatch, true) },
            "a relayed pull lost" => new TurnReferee.Options { LosePullOf = 2 },
            _ => new TurnReferee.Options { LoseTurnResultOf = 3 },
        };
        await using var run = await LiveRun.StartAsync(options);
        await run.PumpUntilAsync(() => run.Referee.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.Equal(run.Sides[0].Read(TurnLog), run.Sides[1].Read(TurnLog));
        for (var i = 0; i < 2; i++)
        {
            var pid = run.Sides[i].Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.PID);
            var sent = run.Referee.Relayed.Where(r => r.To == pid && r.ID != C2GSProtocol.NotifyMatchSwingInfo).Select(r => r.Time).ToList();
            var received = run.Sides[i].Read(() => AIManager.Instance.ReceivedRelays.Where(r => r.Kind != "shot").Select(r => r.Time).ToList());
            Assert.Equal(sent.Count, received.Count);
            Assert.All(sent.Zip(received), p => Assert.Equal(p.First, p.Second, 1e-4f));
            Assert.Equal(run.Referee.Events.Count(e => (e.Turn - 1) % 2 != i), run.Sides[i].Read(() => AIManager.Instance.AppliedEvents.Count));
            run.Sides[i].Read(() =>
            {
                Assert.Equal(run.Sides[i].NoticesAtEntry, UIPopupPanelManager.Instance.Notices.Count);
                return 0;
            });
        }

        for (var turn = 1; turn <= 4; turn++)
            Assert.Single(run.Referee.Log, l => l.StartsWith($"{turn}:", StringComparison.Ordinal) && l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal));
        // The cut socket itself is reported by the connection and the hub (the log may mask parts of the line); nothing else is.
        run.AssertNoFailures(trouble.Contains("cut", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ScriptedOpponent_ServerPlaysItsStrokes_ItsEventsAppliedInOrder_ResultScreenFilled_CoinsMoved()
    {
        await using var server = await StartupServer.StartAsync();
        var match = server.Game.Match;
        match.UseScriptedOpponent = true;
        match.MapsOfStage = _ => [ScriptedMap];
        match.ReadyPeriod = TimeSpan.FromMinutes(10);
        match.TurnTime = TimeSpan.FromSeconds(60);
        using var folder = new TempFolder("golf-scripted");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        var side = new Side(client, idleTurn: 0, viewsOnTurn: 0, rounds: 0);
        var (pid, coinBefore) = side.Read(() => (GolfGame.Game.Account.GolfAccountManager.Instance.PID, GolfGame.Game.Account.GolfAccountManager.Instance.Coin));
        var serverCoinBefore = match.Accounts!.WalletOf(pid, match.StartCoin, match.StartCash).Coin;
        side.EnterMatching();

        // What the server received from this client while the client watched the opponent's turns: from the first
        // event it applied of such a turn (its own last report has long arrived by then) until the turn changes.
        var onItsTurns = new List<VORN.Engine.NetworkCommon.EProtocolID>();
        var seen = 0;
        var appliedSeen = 0;
        var watchedTurn = -1;
        await Pump.UntilAsync(() =>
        {
            side.Frame();
            var received = server.Game.Hooks.Received.ToList();
            var (turn, mine, appliedCount) = side.Read(() => (GolfPlayerManager.Instance.m_CurrTurn, GolfPlayerManager.Instance.m_isMyTurn, AIManager.Instance.AppliedEvents.Count));
            if (!mine && appliedCount > appliedSeen)
                watchedTurn = turn;
            appliedSeen = appliedCount;
            if (!mine && turn == watchedTurn && side.Read(() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf))
                onItsTurns.AddRange(received.Skip(seen));
            seen = received.Count;
        }, () => side.Read(InResultWithWinner), () => $"the result screen; {side.Describe()}", TimeSpan.FromSeconds(240), TimeSpan.FromMilliseconds(1));

        var game = match.Matches.Single();
        Assert.Equal(ScriptedMap, game.MapID);
        Assert.Equal(MatchService.SCRIPTED_OPPONENT_PID, game.FieldPlayerInfos!.MaxBy(p => p.MyTurn)!.PID);
        // The opponent's turns: each its start, the catch and the shot, in order, none before sender time / 1.2.
        var applied = side.Read(() => AIManager.Instance.AppliedEvents.ToList());
        Assert.True(applied.Count > 0, side.Read(() => $"relays kept [{string.Join(",", AIManager.Instance.ReceivedRelays)}]"));
        Assert.Equal(0, applied.Count % 3);
        for (var i = 0; i < applied.Count; i += 3)
        {
            Assert.Equal([EActionEventType.TurnStart, EActionEventType.IndicatorCatch, EActionEventType.Shot], applied.Skip(i).Take(3).Select(a => a.Type));
            Assert.Equal(MatchService.SCRIPTED_SHOT_TIME, applied[i + 2].SenderTime, 1e-4f);
        }

        Assert.All(applied, a => Assert.True(a.LocalTime >= a.SenderTime / AIManager.CatchUpFactor - Frame, $"{a}"));
        // On the opponent's turns this client only confirms the turn results (its minute log is no part of the match).
        var matchMessages = onItsTurns.Where(id => id != C2GSProtocol.NotifyClientMinuteLog).ToList();
        Assert.NotEmpty(matchMessages);
        Assert.All(matchMessages, id => Assert.Equal(C2GSProtocol.SyncMatchTurnResultAck, id));

        var winner = side.Read(() => RoundManager.Instance.m_WinnerPID);
        Assert.Contains(winner, new[] { pid, MatchService.SCRIPTED_OPPONENT_PID });
        side.Read(() =>
        {
            var screen = TemplateManager.panelGolfResult!;
            Assert.Contains(screen.playerData, c => c?.PID == winner);
            Assert.Contains(screen.playerData, c => c?.PID == (winner == pid ? MatchService.SCRIPTED_OPPONENT_PID : pid));
            Assert.Equal(winner == pid, screen.m_isMyWin);
            return 0;
        });

        // The entry fee, and the prize on a win, moved the coins on the server and in the account alike.
        var serverCoin = match.Accounts.WalletOf(pid, match.StartCoin, match.StartCash).Coin;
        Assert.NotEqual(serverCoinBefore, serverCoin);
        await Pump.UntilAsync(side.Frame, () => side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.Coin) == serverCoin,
            () => $"the account's coins {side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.Coin)}, server {serverCoin}, before {coinBefore}",
            TimeSpan.FromSeconds(10), TimeSpan.FromMilliseconds(1));
        Assert.Empty(client.Failures);
    }

    private static bool InResultWithWinner() =>
        PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult && TemplateManager.panelGolfResult!.m_callback is not null
        && TemplateManager.panelGolfResult.playerData.Any(c => c is not null && c.PID != 0 && c.PID == RoundManager.Instance.m_WinnerPID);

    private static List<string> TurnLog() => ((PhaseGolf)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.Golf)!).TurnLog.ToList();

    // A local server with the matching and the referee, and two clients in the lobby that entered matching.
    private sealed class LiveRun : IAsyncDisposable
    {
        private readonly List<IDisposable> m_Owned = [];

        private LiveRun(StartupServer server, MatchService match, TurnReferee referee)
        {
            Server = server;
            Match = match;
            Referee = referee;
        }

        public StartupServer Server { get; }

        public MatchService Match { get; }

        public TurnReferee Referee { get; }

        public List<Side> Sides { get; } = [];

        public static async Task<LiveRun> StartAsync(TurnReferee.Options options, int idleTurn = 0, int viewsOnTurn = 0)
        {
            var server = await StartupServer.StartAsync();
            // A lost socket is resumed after the client's retry interval: the session must outlive it.
            server.Game.Game.Options.TimeOutReConnectSec = 10;
            var starter = StarterAccount.Load(HubServer.RefDataFolder);
            var match = new MatchService(server.Game.Hooks)
            {
                MapsOfStage = _ => [Map],
                ReadyPeriod = TimeSpan.FromMinutes(10),
                FieldPlayerOf = pid => new CFieldPlayerInfo
                {
                    PID = pid,
                    Nickname = "Player" + pid,
                    AttachedClubInfos = [.. starter.Clubs],
                    BallInfos = [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = 99 }],
                    AttachedCharacterInfo = new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true },
                },
            };
            match.Register(server.Game.Game.Handlers);
            var referee = new TurnReferee(server.Game.Hooks, match, server.Game.Game.Faults, options);
            referee.Register(server.Game.Game.Handlers);
            var run = new LiveRun(server, match, referee);
            foreach (var name in new[] { "golf-live-a", "golf-live-b" })
            {
                var folder = new TempFolder(name);
                run.m_Owned.Add(folder);
                var client = new StartupClient(server, folder.Path);
                run.m_Owned.Add(client);
                await client.ReachLobbyAsync();
                run.Sides.Add(new Side(client, idleTurn, viewsOnTurn));
            }

            foreach (var side in run.Sides)
                side.EnterMatching();
            return run;
        }

        public bool All(Func<bool> check) => Sides.All(s => s.Read(check));

        public Task PumpUntilAsync(Func<bool> condition, string what) => Pump.UntilAsync(() =>
        {
            foreach (var side in Sides)
                side.Frame();
        }, condition, () => $"{what}; turn {Referee.Turn}, log [{string.Join(",", Referee.Log)}], sides [{string.Join(" / ", Sides.Select(p => p.Describe()))}]",
            TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

        public void AssertNoFailures(bool socketCut = false)
        {
            foreach (var side in Sides)
            {
                var unexpected = side.Client.Failures.Where(f => !socketCut || !(f.StartsWith("[Net] ", StringComparison.Ordinal) || f.StartsWith("[Hub] ", StringComparison.Ordinal)));
                Assert.Empty(unexpected);
                Assert.True(side.Client.Failures.Count <= (socketCut ? 2 : 0), string.Join(" | ", side.Client.Failures));
            }
        }

        public async ValueTask DisposeAsync()
        {
            for (var i = m_Owned.Count - 1; i >= 0; i--)
                m_Owned[i].Dispose();
            await Server.DisposeAsync();
        }
    }

    // One client and the shots its player makes: pressed, pulled over a few frames, released at the needle's centre.
    // On its idle turn the player does nothing, so its clock runs out.
    // Rounds: the match's length on this client; 0 keeps the server's.
    private sealed class Side(StartupClient client, int idleTurn, int viewsOnTurn, int rounds = 2)
    {
        /// <summary>This side switched to the top view and back before its shot.</summary>
        public bool ViewsLooked { get; private set; }

        /// <summary>The samplers still running right after the views, by name; null when none.</summary>
        public string? SamplersAfterViews { get; private set; } = "not looked";

        private int m_ShotTurn;
        private int m_Step;

        public StartupClient Client => client;

        /// <summary>The notices shown before the matching started.</summary>
        public int NoticesAtEntry { get; private set; }

        public void EnterMatching() => Read(() =>
        {
            NoticesAtEntry = UIPopupPanelManager.Instance.Notices.Count;
            RoundManager.Instance.CourseLoader = new FlatCourseLoader(client.Host);
            Assert.True(RoundManager.Instance.SetGolfStage(Stage, false));
            PhaseManager.Instance.MovePhaseGolfReady(CommonDefine.MatchTypes.OneVsOne);
            return 0;
        });

        public void Frame()
        {
            client.Frame();
            client.Host.Activate();
            var players = GolfPlayerManager.Instance;
            // Two rounds are enough for a whole match.
            if (rounds > 0 && PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfReady && players.MaxRound != rounds && RoundManager.Instance.IsLoadComplete)
                players.MaxRound = rounds;
            Shoot(players);
        }

        private void Shoot(GolfPlayerManager players)
        {
            if (PhaseManager.Instance.CurrentPhase != CommonDefine.Phase.Golf || !players.m_isMyTurn || !AIManager.Instance.m_isStartSendPacket
                || m_ShotTurn == players.m_CurrTurn || players.m_CurrTurn == idleTurn || GolfBallController.Instance.m_isBallThrow)
                return;
            var screen = TemplateManager.panelInGameUI!;
            // As for a finger, the handle takes a press only once the screen has opened the turn and allows input.
            if (m_Step == 0 && !(screen.m_isTurnStart && screen.m_bInputActivated))
                return;
            m_Step++;
            if (m_Step == 1 && players.m_CurrTurn == viewsOnTurn && !ViewsLooked)
            {
                ViewsLooked = true;
                screen.OnClickTopView();
                screen.OnClickNomalView();
                var ai = AIManager.Instance;
                var running = new[] { ("camera", ai.m_SendCameraActionRoutine), ("aim", ai.m_SendTargetProjectorRoutine), ("pull", ai.m_SendIndicatorRoutine),
                    ("ball", ai.m_SendBallSpinActionRoutine), ("list", ai.m_SendSelectBallActionRoutine) }.Where(r => r.Item2 is not null).Select(r => r.Item1).ToList();
                SamplersAfterViews = running.Count == 0 ? null : string.Join(",", running);
                m_Step = 0;
            }
            else if (m_Step == 1)
            {
                // The handle follows the pulled values instead of a pointer.
                screen.SetAIStart(true);
                screen.StartAIPressClub();
            }
            else if (m_Step <= 6)
            {
                var set = screen.m_activatedUIData!;
                screen.UpdateAI(set.cancelLength + 0.12f * m_Step * set.powerLength, 2f);
            }
            else
            {
                screen.SetIndicatorAngle(0f);
                screen.ShotAI(false);
                m_ShotTurn = players.m_CurrTurn;
                m_Step = 0;
            }
        }

        public T Read<T>(Func<T> read)
        {
            client.Host.Activate();
            return read();
        }

        public string Describe() => Read(() =>
            $"{PhaseManager.Instance.CurrentPhase} net {VORN.Engine.NetClient.CNetworkManager.Instance.NetClientState} turn {GolfPlayerManager.Instance.m_CurrTurn} mine {GolfPlayerManager.Instance.m_isMyTurn} "
            + $"throw {GolfBallController.Instance.m_isBallThrow} stop {GolfBallController.Instance.m_isBallStop} ai-end {AIManager.Instance.IsOpponentPlayEnd()} "
            + $"screen {ScreenState()} "
            + $"steps [{string.Join(",", GolfGame.Game.Account.GolfNetworkManager.Instance.SetUpSteps)}] failures [{string.Join(" | ", client.Failures)}]");

        private static string ScreenState()
        {
            var screen = TemplateManager.panelInGameUI!;
            return $"view {GolfFollowCamera.Instance.CameraState} turn-start {screen.m_isTurnStart} input {screen.m_bInputActivated} pulled {screen.m_PullLength} "
                + $"rate {screen.m_PullPowerRate} min {GolfPlayerManager.Instance.GetActivatedClubPowerRate(true)}";
        }
    }
}
