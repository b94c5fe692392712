using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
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
    internal const int Stage = 1;
    internal const int Map = 1101;
    internal const int ScriptedMap = 1001;
    internal const float Frame = 1f / 60f;

    [Fact]
    public async Task TwoLiveClients_PlayTurnByTurnToTheEnd_BothAgreeAndTheResultScreenShowsTheWinner()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions());
        var pids = run.Sides.Select(s => s.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.PID)).ToList();
        var coinsBefore = pids.Select(p => run.Match.Accounts!.Wallets.WalletOf(p, run.Match.StartCoin, run.Match.StartCash).Coin).ToList();
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        // Every turn both clients set up the same course state, to the millimetre.
        var logA = run.Sides[0].TurnsSetUp();
        Assert.Equal(4, logA.Count);
        Assert.Equal(logA, run.Sides[1].TurnsSetUp());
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
            var applied = run.Sides[i].Playback.Played;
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

        // The server's own record of the match holds the results it sent, each turn's set-up on both clients put
        // every ball where the results before it did, and after the last turn both clients hold every ball and
        // stroke count as the server does.
        var record = run.Match.LastMatchOf(pids[0]);
        Assert.Equal(results.Select(r => (r.Turn, r.PID, r.Result)), record.SelectMany(s => s.Results.Select(r => (r.TotalTurn, s.PID, r))).OrderBy(r => r.TotalTurn));
        Assert.Equal([2, 2], record.Select(s => s.Strokes));
        Assert.Empty(ServerMatchRecord.SetUpMismatches(record, logA));
        var ends = ServerMatchRecord.Ends(record);
        Assert.All(run.Sides, s => Assert.Equal(ends, s.Read(ServerMatchRecord.ClientEnds)));

        var winner = run.Match.Matches[^1].FieldPlayerInfos!.Single(p => p.MyTurn == 1).PID;
        Assert.Equal(record.Select(s => (s.PID, s.Strokes, s.IsHoleIn)), run.Match.EndNotices.Single().MatchResultInfos!.Select(r => (r.PID, r.Round, r.IsHoleIn)));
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
                Assert.Same(side.NoticeAtEntry, UIPopupPanelManager.Instance.LastNotice);
                return 0;
            });

            // The fee, and the winner's prize, moved the coins on the server; the account follows its money push.
            var pid = pids[i];
            var serverCoin = run.Match.Accounts!.Wallets.WalletOf(pid, run.Match.StartCoin, run.Match.StartCash).Coin;
            var stage = run.Match.Tables.StageOf(Stage);
            Assert.Equal(coinsBefore[i] - stage.EntryFee + (pid == winner ? stage.Prize : 0), serverCoin);
            await Pump.UntilAsync(side.Frame, () => side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.Coin) == serverCoin,
                () => $"the account's coins {side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.Coin)}, server {serverCoin}",
                TimeSpan.FromSeconds(10), TimeSpan.FromMilliseconds(1));
            var trophy = run.Match.Accounts.Stages.StageRecordsOf(pid).Single(r => r.StageID == Stage).Trophy;
            Assert.Equal(pid == winner ? stage.WinTrophy : 0, trophy);
            Assert.Equal(trophy, side.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.GetStageInfo(Stage)?.Trophy ?? -1));
        }

        run.AssertNoFailures();
    }

    // The same match with the players' mouse on the club handle: every pull is pressed on the handle's rectangle,
    // dragged and let go through the engine's input; the screens' own input handling makes and relays the shots.
    [Fact]
    public async Task TwoLiveClients_ShootWithTheMouseOnTheClubHandle_PlayToTheEnd_AgreeWithEachOtherAndTheServer()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions { ByPointer = true });
        var pids = run.Sides.Select(s => s.Read(() => GolfGame.Game.Account.GolfAccountManager.Instance.PID)).ToList();
        await run.PumpUntilAsync(() => run.IsEnded && run.All(InResultWithWinner), "the result screens");

        // Each player released its own two pulls; the screen took each as a shot, and the server relayed each.
        var first = run.Match.Matches[^1].FieldPlayerInfos!.Single(p => p.MyTurn == 1).PID;
        for (var i = 0; i < 2; i++)
            Assert.Equal(pids[i] == first ? [1, 3] : [2, 4], run.Sides[i].PointerShots);
        // The shots flew as pulled: the long hitter holes out on its second stroke, the short one is still short.
        Assert.Equal([EBallState.Fairway, EBallState.Fairway, EBallState.HoleIn, EBallState.Fairway], run.Results.Select(r => r.Result.BallState));
        for (var turn = 1; turn <= 4; turn++)
            Assert.Equal([EActionEventType.TurnStart, EActionEventType.IndicatorCatch, EActionEventType.Shot], run.Events.Where(e => e.Turn == turn).Select(e => e.Type));

        var logA = run.Sides[0].TurnsSetUp();
        Assert.Equal(logA, run.Sides[1].TurnsSetUp());
        var record = run.Match.LastMatchOf(pids[0]);
        Assert.Equal(run.Results.Select(r => (r.Turn, r.PID, r.Result)), record.SelectMany(s => s.Results.Select(r => (r.TotalTurn, s.PID, r))).OrderBy(r => r.TotalTurn));
        Assert.Empty(ServerMatchRecord.SetUpMismatches(record, logA));
        var ends = ServerMatchRecord.Ends(record);
        Assert.All(run.Sides, s => Assert.Equal(ends, s.Read(ServerMatchRecord.ClientEnds)));
        var winner = run.Match.EndNotices.Single().MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID;
        Assert.All(run.Sides, s => Assert.Equal(winner, s.Read(() => RoundManager.Instance.m_WinnerPID)));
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
        Assert.Equal(run.Sides[0].TurnsSetUp(), run.Sides[1].TurnsSetUp());
        var record = run.Match.LastMatchOf(run.Results[0].PID);
        Assert.Equal([(1, false), (2, true), (3, false), (4, false)], record.SelectMany(s => s.Results).Select(r => (r.TotalTurn, r.IsTimeOut)).Order());
        Assert.Empty(ServerMatchRecord.SetUpMismatches(record, run.Sides[0].TurnsSetUp()));
        run.AssertNoFailures();
    }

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
        Assert.All(run.Sides, s => Assert.Equal(3, s.TurnsSetUp().Count));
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

        Assert.Equal(run.Sides[0].TurnsSetUp(), run.Sides[1].TurnsSetUp());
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
        Assert.Equal(run.Sides[0].TurnsSetUp(), run.Sides[1].TurnsSetUp());
    }

    [Fact]
    public async Task ShooterLooksFromTheTopAndBack_EventsRelayedWithoutClosingSamples_NoSamplerLeft_WatcherClicksTheSame()
    {
        await using var run = await LiveRun.StartAsync(new LiveOptions(), viewsOnTurn: 2);
        // A listener on each side's match bus hears the views that side switches to.
        var heard = run.Sides.ToDictionary(s => s, s => s.Read(() =>
        {
            var views = new List<CommonDefine.FollowCameraState>();
            EventManager.SetEvent_ViewChange(views.Add, true);
            return views;
        }));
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
        var views = watcher.Read(() => heard[watcher].ToList());
        var top = views.IndexOf(CommonDefine.FollowCameraState.TopView);
        Assert.True(top >= 0 && views.IndexOf(CommonDefine.FollowCameraState.NomalView, top) > top, string.Join(",", views));
        run.AssertNoFailures();
    }

    internal static bool InResultWithWinner() =>
        PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult && TemplateManager.panelGolfResult!.m_callback is not null
        && TemplateManager.panelGolfResult.playerData.Any(c => c is not null && c.PID != 0 && c.PID == RoundManager.Instance.m_WinnerPID);

    internal static float RelayTime(CProtocolData? record) => record switch
    {
        C2GSProtocolData.CNotifyActionEventInfo r => r.ActionEventInfo?.Time ?? -2f,
        C2GSProtocolData.CNotifyCameraActionInfo r => r.CameraActionInfo?.Time ?? -2f,
        C2GSProtocolData.CNotifyTargetPointActionInfo r => r.TargetPointActionInfo?.Time ?? -2f,
        C2GSProtocolData.CNotifyBallSpinActionInfo r => r.BallSpinActionInfo?.Time ?? -2f,
        C2GSProtocolData.CNotifyIndicatorActionInfo r => r.IndicatorActionInfo?.Time ?? -2f,
        _ => -2f,
    };

    internal static bool IsRelay(EProtocolID id) => id is C2GSProtocol.NotifyActionEventInfo or C2GSProtocol.NotifyCameraActionInfo
        or C2GSProtocol.NotifyTargetPointActionInfo or C2GSProtocol.NotifyBallSpinActionInfo or C2GSProtocol.NotifyIndicatorActionInfo
        or C2GSProtocol.NotifyChangeEquipInMatchActionInfo or C2GSProtocol.NotifyMatchSwingInfo;

    // How a run's match is played: the hole zone on the course, each turn's length, the look at each message passed on.
    internal sealed class LiveOptions
    {
        public bool HoleZone { get; init; } = true;

        public bool PlaysShootOut { get; init; } = true;

        public EShootOutType? ShootOut { get; init; }

        public Func<int, TimeSpan>? TurnTime { get; init; }

        public Action<MatchTraffic, GameSession?, IReadOnlyList<GameSession>>? Passing { get; init; }

        /// <summary>The players shoot with a mouse on the club handle instead of the screen's replay operations.</summary>
        public bool ByPointer { get; init; }
    }

    // A local server playing the match on its own turn logic, and two clients in the lobby that entered matching;
    // what the server took is read from its match traffic.
    internal sealed class LiveRun : IAsyncDisposable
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

        public static async Task<LiveRun> StartAsync(LiveOptions options, int idleTurn = 0, int viewsOnTurn = 0, int leaveOnTurn = 0, bool entersMatching = true,
            Action<StartupServer>? beforeSignIn = null)
        {
            var server = await StartupServer.StartAsync();
            beforeSignIn?.Invoke(server);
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
                var pointer = options.ByPointer ? new ScriptedInputSource() : null;
                var client = new StartupClient(server, folder.Path, pointer);
                run.m_Owned.Add(client);
                await client.ReachLobbyAsync();
                run.Sides.Add(new LiveSide(client, idleTurn, viewsOnTurn, leaveOnTurn, options.HoleZone ? FlatCourseLoader.HoleZoneStart : null, pointer: pointer));
            }

            if (entersMatching)
            {
                foreach (var side in run.Sides)
                    side.EnterMatching();
            }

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
                // A cut socket is reported by the connection and the hub, as often as the client meets the closed link
                // (more than once on a slow machine); nothing else may be.
                var unexpected = side.Client.Failures.Where(f => !socketCut || !(f.StartsWith("[Net] ", StringComparison.Ordinal) || f.StartsWith("[Hub] ", StringComparison.Ordinal)));
                Assert.Empty(unexpected);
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
