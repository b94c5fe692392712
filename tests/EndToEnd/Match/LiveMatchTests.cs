using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Match;

// Two whole clients, each on a host of its own, matched by the local server and playing a live match turn by turn
// on the server's own turn logic; the shots are made through the match screen's operations. The course has a hole
// zone two long shots away: the first player pulls long and holes out on its second stroke, the second pulls short.
public sealed class LiveMatchTests
{
    private const int Stage = 1;
    private const int Map = 1101;
    private const int ScriptedMap = 1001;
    private const float Frame = 1f / 60f;

    [Fact]
    public async Task TwoLiveClients_PlayTurnByTurnToTheEnd_BothAgreeAndTheResultScreenShowsTheWinner()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions());
        var pids = run.Sides.Select(s => s.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.PID)).ToList();
        var coinsBefore = pids.Select(p => run.Match.Accounts!.WalletOf(p, run.Match.StartCoin, run.Match.StartCash).Coin).ToList();
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        // Every turn both clients set up the same course state, to the millimetre.
        var logA = run.Sides[0].Read(TurnLog);
        Assert.Equal(4, logA.Count);
        Assert.Equal(logA, run.Sides[1].Read(TurnLog));
        // The shooter reports its turn once, the other confirms it once, before the next turn starts.
        for (var turn = 1; turn <= 4; turn++)
        {
            var lines = run.Log.Where(l => l.StartsWith($"{turn}:", StringComparison.Ordinal)).ToList();
            Assert.Single(lines, l => l.EndsWith($":{C2GSProtocol.NotifyMatchTurnResultInfo}", StringComparison.Ordinal));
            Assert.Single(lines, l => l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal));
            Assert.Single(lines, l => l.EndsWith($":{C2GSProtocol.NotifyMatchSwingInfo}", StringComparison.Ordinal));
            // The turn opens with its start and the aim marker's placement, and the shot is its last event.
            var events = run.Events.Where(e => e.Turn == turn).Select(e => e.Type).ToList();
            Assert.Equal([EActionEventType.TurnStart, EActionEventType.IndicatorCatch, EActionEventType.Shot], events);
        }

        // Each watcher applied exactly the events sent on the other's turns, in order, none before sender time / 1.2.
        for (var i = 0; i < 2; i++)
        {
            var watched = run.Events.Where(e => e.PID != pids[i]).Select(e => (e.Type, e.Time)).ToList();
            var applied = run.Sides[i].Read(() => AIManager.Instance.AppliedEvents.ToList());
            Assert.Equal(watched.Select(w => w.Type), applied.Select(a => a.Type));
            Assert.All(watched.Zip(applied), p => Assert.Equal(p.First.Time, p.Second.SenderTime, 1e-4f));
            Assert.All(applied, a => Assert.True(a.LocalTime >= a.SenderTime / AIManager.CatchUpFactor - Frame, $"{a}"));
        }

        // At most one indicator sample per sampling interval.
        var pulls = run.Relayed.Where(r => r.ID == C2GSProtocol.NotifyIndicatorActionInfo && r.Time >= 0f).Select(r => r.Time).ToList();
        Assert.All(pulls.Zip(pulls.Skip(1)), p => Assert.True(p.Second < p.First || p.Second - p.First >= CommonDefine.PathUpdtaeHalfTime - 1e-4f, $"{p}"));

        // The server took the same results the clients set up from, and ended the match on the first player's hole-out.
        var results = run.Results;
        Assert.Equal([1, 2, 3, 4], results.Select(r => r.Turn));
        Assert.Equal(EBallState.HoleIn, results[2].Result.BallState);
        Assert.DoesNotContain(results, r => r.Result.IsTimeOut || r.Result.IsByServer);
        for (var turn = 2; turn <= 4; turn++)
        {
            var shot = results[turn - 2];
            var pos = shot.Result.Pos!;
            Assert.Contains($"| {shot.PID} {shot.Result.BallState} ({MathF.Round(pos.X * 1000f):0},{MathF.Round(pos.Y * 1000f):0},{MathF.Round(pos.Z * 1000f):0}) mm", logA[turn - 1], StringComparison.Ordinal);
        }

        var winner = run.Match.Matches[^1].FieldPlayerInfos!.Single(p => p.MyTurn == 1).PID;
        Assert.Equal(winner, run.Match.EndNotices.Single().MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID);
        for (var i = 0; i < 2; i++)
        {
            var side = run.Sides[i];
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

            // The fee, and the winner's prize, moved the coins on the server; the account follows its money push.
            var pid = pids[i];
            var serverCoin = run.Match.Accounts!.WalletOf(pid, run.Match.StartCoin, run.Match.StartCash).Coin;
            var stage = run.Match.Tables.StageOf(Stage);
            Assert.Equal(coinsBefore[i] - stage.EntryFee + (pid == winner ? stage.Prize : 0), serverCoin);
            await Pump.UntilAsync(side.Frame, () => side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.Coin) == serverCoin,
                () => $"the account's coins {side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.Coin)}, server {serverCoin}",
                TimeSpan.FromSeconds(10), TimeSpan.FromMilliseconds(1));
            var trophy = run.Match.Accounts.StageRecordsOf(pid).Single(r => r.StageID == Stage).Trophy;
            Assert.Equal(pid == winner ? stage.WinTrophy : 0, trophy);
            Assert.Equal(trophy, side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.GetStageInfo(Stage)?.Trophy ?? -1));
        }

        run.AssertNoFailures();
    }

    [Fact]
    public async Task ShooterLetsTheClockRunOut_TurnEndsAsTimeOut_AndTheMatchGoesOnToItsEnd()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions { TurnTime = t => TimeSpan.FromSeconds(t == 2 ? 1.5d : 40d) }, idleTurn: 2);
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        // The shooter's own clock ran out first: its report says so, and the server passed it on.
        Assert.Equal([(1, false), (2, true), (3, false), (4, false)], run.Results.Select(r => (r.Turn, r.Result.IsTimeOut)));
        Assert.DoesNotContain(run.Results, r => r.Result.IsByServer);
        var idle = run.Log.Where(l => l.StartsWith("2:", StringComparison.Ordinal)).ToList();
        Assert.Single(idle, l => l.EndsWith($":{C2GSProtocol.NotifyMatchTurnResultInfo}", StringComparison.Ordinal));
        Assert.Single(idle, l => l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal));
        Assert.DoesNotContain(idle, l => l.EndsWith($":{C2GSProtocol.NotifyMatchSwingInfo}", StringComparison.Ordinal));
        Assert.Equal([EActionEventType.TurnStart, EActionEventType.TimeOut], run.Events.Where(e => e.Turn == 2).Select(e => e.Type));
        Assert.Equal(run.Sides[0].Read(TurnLog), run.Sides[1].Read(TurnLog));
        run.AssertNoFailures();
    }

    // Normal: one shoot-out turn each, in turn order. Simultaneous: one shared turn, each client shooting first and
    // then watching the rival's shot.
    [Theory]
    [InlineData(EShootOutType.Normal)]
    [InlineData(EShootOutType.Simultaneous)]
    public async Task LevelMatch_DrawIsAnsweredByBoth_ThenTheServersShootOut_EachShootsOnce_BothShowTheServersWinner(EShootOutType kind)
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions { HoleZone = false, ShootOut = kind });
        // The shoot-out follows the answers at once: each side's draw presentation is read as it ends.
        var draws = new (long Mine, long First, long Second)?[2];
        await run.PumpUntilAsync(() =>
        {
            for (var i = 0; i < 2; i++)
            {
                draws[i] ??= run.Sides[i].Read(() => TemplateManager.panelGolfResultDraw is { m_isPlayEnd: true, player1: { } first, player2: { } second }
                    ? (GolfGame.Game.Account.GolfAccountManager.Instance.PID, first.PID, second.PID) : ((long, long, long)?)null);
            }

            return run.ShootOutReady.Count == 2;
        }, "both shoot-out answers");
        Assert.Equal(run.Match.Matches[^1].FieldPlayerInfos!.Select(p => p.PID).Order(), run.ShootOutReady.Order());
        Assert.Empty(run.Match.EndNotices);
        // Each side answered after its draw presentation ran to its end, showing itself first and its rival second.
        Assert.All(draws, d => Assert.Equal(d!.Value.Mine, d.Value.First));
        Assert.Equal((draws[0]!.Value.Mine, draws[1]!.Value.Mine), (draws[1]!.Value.Second, draws[0]!.Value.Second));

        // The server plays the shoot-out it announced: one more turn each, in turn order, then its winner to both.
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens after the shoot-out");
        var order = run.Match.Matches[^1].FieldPlayerInfos!.OrderBy(p => p.MyTurn).Select(p => p.PID).ToList();
        var level = 2 * LiveSide.Rounds;
        var shootOut = run.Results.Where(r => r.Turn > level).Select(r => (r.Turn, r.PID)).ToList();
        Assert.DoesNotContain(run.Results, r => r.Result.IsTimeOut);
        if (kind == EShootOutType.Normal)
        {
            Assert.Equal([(level + 1, order[0]), (level + 2, order[1])], shootOut);
            Assert.Equal(ShootOutLog(run.Sides[0]), ShootOutLog(run.Sides[1]));
        }
        else
        {
            // Both shot in the one turn; each client set up its own shot first.
            Assert.Equal([(level + 1, order[0]), (level + 1, order[1])], shootOut.OrderBy(r => order.IndexOf(r.PID)));
            foreach (var side in run.Sides)
                Assert.StartsWith($"turn {level + 1} player {side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.PID)} ", ShootOutLog(side)[0], StringComparison.Ordinal);
        }

        foreach (var turn in shootOut.Select(r => r.Turn).Distinct())
        {
            // Every shot reported once by its shooter and confirmed once by the other.
            var lines = run.Log.Where(l => l.StartsWith($"{turn}:", StringComparison.Ordinal)).ToList();
            var shots = shootOut.Count(r => r.Turn == turn);
            Assert.Equal(shots, lines.Count(l => l.EndsWith($":{C2GSProtocol.NotifyMatchTurnResultInfo}", StringComparison.Ordinal)));
            Assert.Equal(shots, lines.Count(l => l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal)));
            Assert.Equal(shots, run.Events.Count(e => e.Turn == turn && e.Type == EActionEventType.Shot));
        }

        var results = run.Match.EndNotices.Single().MatchResultInfos!;
        var winner = results.Single(r => r.ResultType == EMatchResultType.Win).PID;
        Assert.All(results, r => Assert.Equal(LiveSide.Rounds + 1, r.Round));
        Assert.All(run.Sides, s => Assert.Equal(2, ShootOutLog(s).Count));
        foreach (var side in run.Sides)
        {
            side.Read(() =>
            {
                Assert.Equal(winner, RoundManager.Instance.m_WinnerPID);
                Assert.Equal(kind, RoundManager.Instance.m_ShootOutType);
                Assert.Equal(CommonDefine.Phase.GolfShootout, StartupClient.PhaseManager.m_lastPhase);
                return 0;
            });
        }

        run.AssertNoFailures();
    }

    // The shoot-out phase's own turn set-up lines.
    private static List<string> ShootOutLog(LiveSide side) =>
        side.Read(() => ((PhaseGolf)PhaseManager.Instance.GetPhaseBase(CommonDefine.Phase.GolfShootout)!).TurnLog.ToList());

    [Fact]
    public async Task PlayerLeaves_EndNoticeMarksItLeft_TheOtherWinsAndGoesToTheResultAtOnce()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions(), leaveOnTurn: 3);
        await run.PumpUntilAsync(() => run.IsEnded, "the end");

        // The first player leaves on its second turn.
        var stayerPid = run.Match.Matches[^1].FieldPlayerInfos!.Single(p => p.MyTurn == 2).PID;
        var stayer = run.Sides.Single(s => s.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.PID) == stayerPid);
        await run.PumpUntilAsync(() => stayer.Read(InResultWithWinner), "the stayer's result screen");
        var leaver = run.Sides.Single(s => s != stayer);
        var (leaverPid, left) = leaver.Read(() => (GolfGame.Game.Account.GolfAccountManager.Instance.PID, leaver.LeaveAnswered));
        Assert.True(left, $"leave answered; {string.Join(",", run.Log)}");
        var results = run.Match.EndNotices.Single().MatchResultInfos!;
        Assert.True(results.Single(r => r.PID == leaverPid).IsLeft);
        Assert.Equal(EMatchResultType.Lose, results.Single(r => r.PID == leaverPid).ResultType);
        Assert.Equal(stayerPid, stayer.Read(() => RoundManager.Instance.m_WinnerPID));
        Assert.All(run.Sides, s => Assert.Equal(3, s.Read(TurnLog).Count));
        run.AssertNoFailures();
    }

    [Fact]
    public async Task EndNotice_WhileTheWatcherStillProcesses_ResultFollowsTheProcessing()
    {
        LiveRun? running = null;
        var options = new LiveOptions
        {
            // The server goes on without the last turn's confirmation: its end reaches the watcher while it still plays the shot back.
            Passing = (entry, _, _) =>
            {
                if (entry.ID == GS2CProtocol.SyncMatchTurnResultReq && entry.Turn == 4)
                    running!.Match.ConfirmPeriod = TimeSpan.FromMilliseconds(50);
            },
        };
        await using var run = running = await LiveRun.StartAsync(options);
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.Equal(run.Sides[0].Read(TurnLog), run.Sides[1].Read(TurnLog));
        // The watcher of the last turn still answered it before leaving the match, after the server had ended it.
        Assert.Single(run.Traffic, t => t.Turn == 4 && t.ID == C2GSProtocol.SyncMatchTurnResultAck && !t.IsPassed);
        run.AssertNoFailures();
    }

    [Fact]
    public async Task WatcherActsOutOfTurn_OnlyItsLeaveAndReportGoOut_TheServerDropsThem_PlayGoesOn()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions());
        static bool Watching() => PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.Golf && !GolfPlayerManager.Instance.m_isMyTurn
            && GolfFollowCamera.Instance.m_ActiveCamera && GolfPlayerManager.Instance.m_CurrTurn == 1;
        await run.PumpUntilAsync(() => run.Sides.Any(s => s.Read(Watching)), "the watcher's first turn");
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

        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        // Sending is off on the other's turn: only the leave (at time 0) and the turn report leave the client.
        Assert.Equal([(watcherPid, C2GSProtocol.NotifyActionEventInfo, 0f)], run.Dropped);
        Assert.Contains(run.Traffic, t => t.Turn == 1 && t.PID == watcherPid && t.ID == C2GSProtocol.NotifyMatchTurnResultInfo && !t.IsPassed);
        Assert.Equal([(1, false), (2, false), (3, false), (4, false)], run.Results.Select(r => (r.Turn, r.Result.IsTimeOut)));
        Assert.Equal(run.Sides[0].Read(TurnLog), run.Sides[1].Read(TurnLog));
    }

    [Fact]
    public async Task ShooterLooksFromTheTopAndBack_EventsRelayedWithoutClosingSamples_NoSamplerLeft_WatcherClicksTheSame()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions(), viewsOnTurn: 2);
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.Equal([EActionEventType.TurnStart, EActionEventType.TopView, EActionEventType.NomalView, EActionEventType.IndicatorCatch, EActionEventType.Shot],
            run.Events.Where(e => e.Turn == 2).Select(e => e.Type));
        // Nothing moved between the two views: no closing camera or aim-marker sample between them.
        var first = run.Log.Where(l => l.StartsWith("2:", StringComparison.Ordinal)).Select(l => l[(l.LastIndexOf(':') + 1)..]).ToList();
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
        LiveRun? running = null;
        var done = false;
        void Once(Action act)
        {
            if (done)
                return;
            done = true;
            act();
        }

        Action<MatchTraffic, GameSession?, IReadOnlyList<GameSession>> passing = trouble switch
        {
            // Cut once, off the receive thread so the frame in hand is acknowledged first: the client reconnects and
            // both sides resend what was not acknowledged.
            "shooter cut after the catch" => (entry, from, _) =>
            {
                if (entry.Turn == 1 && entry.Record is C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo.ActionEventType: EActionEventType.IndicatorCatch })
                    Once(() => Cut(from!));
            },
            "watcher cut during the relay" => (entry, _, to) =>
            {
                if (entry.Turn == 2 && entry.Record is C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo.ActionEventType: EActionEventType.IndicatorCatch })
                    Once(() => Cut(to[0]));
            },
            // Lost on the way once: the server resends it.
            "a relayed pull lost" => (entry, _, _) =>
            {
                if (entry.Turn == 2 && entry.ID == C2GSProtocol.NotifyIndicatorActionInfo)
                    Once(() => running!.Server.Game.Game.Faults.DropNextOutgoing(1));
            },
            _ => (entry, _, _) =>
            {
                if (entry.Turn == 3 && entry.ID == GS2CProtocol.SyncMatchTurnResultReq)
                {
                    Once(() =>
                    {
                        // The resend follows the link's real-time schedule, which on a fast machine spans more of the
                        // server's game time than its confirmation wait: the server waits as long as the link needs.
                        running!.Match.ConfirmPeriod = TimeSpan.FromMinutes(10);
                        running!.Server.Game.Game.Faults.DropNextOutgoing(1);
                    });
                }
            },
        };
        await using var run = running = await LiveRun.StartAsync(new LiveOptions { Passing = passing });
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        Assert.True(done);
        Assert.Equal(run.Sides[0].Read(TurnLog), run.Sides[1].Read(TurnLog));
        for (var i = 0; i < 2; i++)
        {
            var pid = run.Sides[i].Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.PID);
            var sent = run.Relayed.Where(r => r.To == pid && r.ID != C2GSProtocol.NotifyMatchSwingInfo).Select(r => r.Time).ToList();
            var received = run.Sides[i].Read(() => AIManager.Instance.ReceivedRelays.Where(r => r.Kind != "shot").Select(r => r.Time).ToList());
            Assert.Equal(sent.Count, received.Count);
            Assert.All(sent.Zip(received), p => Assert.Equal(p.First, p.Second, 1e-4f));
            Assert.Equal(run.Events.Count(e => e.PID != pid), run.Sides[i].Read(() => AIManager.Instance.AppliedEvents.Count));
            run.Sides[i].Read(() =>
            {
                Assert.Equal(run.Sides[i].NoticesAtEntry, UIPopupPanelManager.Instance.Notices.Count);
                return 0;
            });
        }

        for (var turn = 1; turn <= 4; turn++)
            Assert.Single(run.Log, l => l.StartsWith($"{turn}:", StringComparison.Ordinal) && l.EndsWith($":{C2GSProtocol.SyncMatchTurnResultAck}", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Results, r => r.Result.IsByServer);
        // The cut socket itself is reported by the connection and the hub (the log may mask parts of the line); nothing else is.
        run.AssertNoFailures(trouble.Contains("cut", StringComparison.Ordinal));
    }

    private static void Cut(GameSession session) => ThreadPool.QueueUserWorkItem(_ =>
    {
        Thread.Sleep(50);
        session.DropConnection();
    });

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
        var side = new LiveSide(client, idleTurn: 0, viewsOnTurn: 0, rounds: 0);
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

    private static float RelayTime(CProtocolData? record) => record switch
    {
        C2GSProtocolData.CNotifyActionEventInfo r => r.ActionEventInfo?.Time ?? -2f,
        C2GSProtocolData.CNotifyCameraActionInfo r => r.CameraActionInfo?.Time ?? -2f,
        C2GSProtocolData.CNotifyTargetPointActionInfo r => r.TargetPointActionInfo?.Time ?? -2f,
        C2GSProtocolData.CNotifyBallSpinActionInfo r => r.BallSpinActionInfo?.Time ?? -2f,
        C2GSProtocolData.CNotifyIndicatorActionInfo r => r.IndicatorActionInfo?.Time ?? -2f,
        _ => -2f,
    };

    private static bool IsRelay(EProtocolID id) => id is C2GSProtocol.NotifyActionEventInfo or C2GSProtocol.NotifyCameraActionInfo
        or C2GSProtocol.NotifyTargetPointActionInfo or C2GSProtocol.NotifyBallSpinActionInfo or C2GSProtocol.NotifyIndicatorActionInfo
        or C2GSProtocol.NotifyChangeEquipInMatchActionInfo or C2GSProtocol.NotifyMatchSwingInfo;

    // How a run's match is played: the hole zone on the course, each turn's length, the look at each message passed on.
    private sealed class LiveOptions
    {
        public bool HoleZone { get; init; } = true;

        public bool PlaysShootOut { get; init; } = true;

        public EShootOutType? ShootOut { get; init; }

        public Func<int, TimeSpan>? TurnTime { get; init; }

        public Action<MatchTraffic, GameSession?, IReadOnlyList<GameSession>>? Passing { get; init; }
    }

    // A local server playing the match on its own turn logic, and two clients in the lobby that entered matching;
    // what the server took is read from its match traffic.
    private sealed class LiveRun : IAsyncDisposable
    {
        private readonly List<IDisposable> m_Owned = [];

        private LiveRun(StartupServer server, MatchService match)
        {
            Server = server;
            Match = match;
        }

        public StartupServer Server { get; }

        public MatchService Match { get; }

        public List<LiveSide> Sides { get; } = [];

        public IReadOnlyList<MatchTraffic> Traffic => Match.Traffic;

        /// <summary>What the players sent per turn, as "turn:pid:message id": every turn report and answer, the relays passed on.</summary>
        public List<string> Log => [.. Traffic.Where(t => t.ID != GS2CProtocol.SyncMatchTurnResultReq && (t.IsPassed || !IsRelay(t.ID))).Select(t => $"{t.Turn}:{t.PID}:{t.ID}")];

        /// <summary>The action events passed on, as (turn, sender, type, sender's time), in order.</summary>
        public List<(int Turn, long PID, EActionEventType Type, float Time)> Events =>
            [.. Traffic.Where(t => t.IsPassed).Select(t => (t, r: t.Record as C2GSProtocolData.CNotifyActionEventInfo)).Where(x => x.r?.ActionEventInfo is not null)
                .Select(x => (x.t.Turn, x.t.PID, x.r!.ActionEventInfo!.ActionEventType, x.r.ActionEventInfo.Time))];

        /// <summary>The relays passed on, as (to pid, message id, sender's time or -2), in order.</summary>
        public List<(long To, EProtocolID ID, float Time)> Relayed =>
            [.. Traffic.Where(t => t.IsPassed && IsRelay(t.ID)).Select(t => (_Other(t.PID), t.ID, RelayTime(t.Record)))];

        /// <summary>The relays dropped, as (sender, message id, time or -2).</summary>
        public List<(long From, EProtocolID ID, float Time)> Dropped => [.. Traffic.Where(t => !t.IsPassed && IsRelay(t.ID)).Select(t => (t.PID, t.ID, RelayTime(t.Record)))];

        /// <summary>The turn results the server sent, in order.</summary>
        public List<(int Turn, long PID, CTurnResultInfo Result)> Results =>
            [.. Traffic.Where(t => t.ID == GS2CProtocol.SyncMatchTurnResultReq).Select(t => (t.Turn, t.PID, ((GS2CProtocolData.CSyncMatchTurnResultReq)t.Record!).TurnResultInfo!))];

        /// <summary>The players whose shoot-out readiness the server took.</summary>
        public List<long> ShootOutReady => [.. Traffic.Where(t => t.ID == C2GSProtocol.ReadyToShootOutAck && t.IsPassed).Select(t => t.PID)];

        /// <summary>The server ended the match with its result.</summary>
        public bool IsEnded => Match.EndNotices.Count > 0;

        public static async Task<LiveRun> StartAsync(LiveOptions options, int idleTurn = 0, int viewsOnTurn = 0, int leaveOnTurn = 0)
        {
            var server = await StartupServer.StartAsync();
            // A lost socket is resumed after the client's retry interval: the session must outlive it.
            server.Game.Game.Options.TimeOutReConnectSec = 10;
            var starter = StarterAccount.Load(HubServer.RefDataFolder);
            var match = server.Game.Match;
            match.MapsOfStage = _ => [Map];
            match.ReadyPeriod = TimeSpan.FromMinutes(10);
            match.MaxRound = LiveSide.Rounds;
            match.PlaysShootOut = options.PlaysShootOut;
            match.ShootOut = options.ShootOut;
            match.TurnTimeOf = options.TurnTime;
            match.Passing = options.Passing;
            match.IsTracing = true;
            match.FieldPlayerOf = pid => new CFieldPlayerInfo
            {
                PID = pid,
                Nickname = "Player" + pid,
                AttachedClubInfos = [.. starter.Clubs],
                BallInfos = [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = 99 }],
                AttachedCharacterInfo = new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true },
            };
            var run = new LiveRun(server, match);
            foreach (var name in new[] { "golf-live-a", "golf-live-b" })
            {
                var folder = new TempFolder(name);
                run.m_Owned.Add(folder);
                var client = new StartupClient(server, folder.Path);
                run.m_Owned.Add(client);
                await client.ReachLobbyAsync();
                run.Sides.Add(new LiveSide(client, idleTurn, viewsOnTurn, leaveOnTurn, options.HoleZone ? FlatCourseLoader.HoleZoneStart : null));
            }

            foreach (var side in run.Sides)
                side.EnterMatching();
            return run;
        }

        private long _Other(long pid) => Match.Matches[^1].FieldPlayerInfos!.First(p => p.PID != pid).PID;

        public bool All(Func<bool> check) => Sides.All(s => s.Read(check));

        public Task PumpUntilAsync(Func<bool> condition, string what) => Pump.UntilAsync(() =>
        {
            foreach (var side in Sides)
                side.Frame();
        }, condition, () => $"{what}; log [{string.Join(",", Log)}], results [{string.Join(",", Results.Select(r => $"{r.Turn} {r.Result.BallState} {r.Result.Pos?.Z:0.0}"))}], sides [{string.Join(" / ", Sides.Select(p => p.Describe()))}]",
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
}
