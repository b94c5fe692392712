using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Match;

/// <summary>
/// A long run, started by hand: whole matches of two live clients through the local server, one after the other, each
/// on the next of the nine generated holes of the map table, loaded from the served bundles as a player's game loads
/// them, with frames and acknowledgements lost at random both ways and a socket cut every tenth turn; a match left
/// level after its strokes goes to the shoot-out, by turns or all at once in turn. After each match it checks that both clients
/// set up every turn alike and where the server's own record of the match put the balls, that each turn was reported
/// and confirmed once (each player's shot of a shared shoot-out turn once), that the winner is the server's on both
/// clients, and that coins and trophies moved once; it reports the managed memory as it goes.
/// </summary>
public static class MatchSoak
{
    // The generated holes of the map table, played in turn: a meadow's, a links' and a canyon's par 4, 3 and 5.
    private static readonly int[] s_Holes = [1101, 1102, 1103, 1201, 1202, 1203, 1301, 1302, 1303];

    /// <summary>The match after which the heap is taken as the base of the growth.</summary>
    public const int HeapBaseMatch = 10;

    /// <summary>
    /// How long the soak's server waits for a turn's confirmations. The link resends a lost frame on the device's
    /// clock, half a second, then one, two, three… seconds later, and reconnects after five; the match's waits run on the
    /// clients' frames, here several times faster than the device. The server's own twenty seconds would be a few
    /// real seconds of resends: a live player's result or confirmation still on its way would be gone without. The
    /// soak's players never leave, so the server waits as long as the link's resends and a reconnection take at four
    /// frames' seconds a real one, and still goes on, with the turn reported unconfirmed, before a match's time is up.
    /// </summary>
    public static readonly TimeSpan ConfirmPeriod = TimeSpan.FromMinutes(3);

    /// <summary>
    /// What a run counted: won matches, of them the level ones the shoot-out decided (and of those the ones shot all at
    /// once), turns, problems found, socket cuts, frames lost, coin or trophy mismatches; the managed heap the run's
    /// clients and server kept after the first match, and the growth judged on it (see <see cref="HeapGrowth"/>).
    /// </summary>
    public sealed record Figures(int Matches, int Won, int Level, int SameTurnShootOuts, int Turns, int Disagreements, int Cuts, int DroppedFrames, long CoinMismatches,
        long HeapStart, HeapGrowth Growth);

    /// <summary>
    /// The heap's growth over a run, round of holes against round of holes: the median of the heaps after the round
    /// that starts at <see cref="HeapBaseMatch"/> (one match on each hole) against the median of the run's last round
    /// (<see cref="EndRound"/> its first match; 0 when the run is too short to have one after the base round). Each hole
    /// leaves its own caches behind, and one hole's heap moves by megabytes from round to round; a round's median does
    /// not, while a heap that grows with the matches moves it as much.
    /// </summary>
    public sealed record HeapGrowth(long Base, long End, int EndRound)
    {
        /// <summary>The most the heap may grow over a run.</summary>
        public const long Bound = 2L * 1024 * 1024;

        /// <summary>The heap held within <see cref="Bound"/> (a run too short to judge holds).</summary>
        public bool IsFlat => Bytes <= Bound;

        /// <summary>The growth from the base round to the last, in bytes.</summary>
        public long Bytes => EndRound > 0 ? End - Base : 0;

        /// <summary>The growth per match from the base round to the last, in bytes.</summary>
        public double PerMatch => EndRound > 0 ? Bytes / (double)(EndRound - HeapBaseMatch) : 0d;

        /// <summary>Judges the heaps after each match of a run, the first match's first.</summary>
        public static HeapGrowth Of(IReadOnlyList<long> heaps)
        {
            ArgumentNullException.ThrowIfNull(heaps);
            var round = s_Holes.Length;
            var endRound = heaps.Count - round + 1;
            if (endRound < HeapBaseMatch + round)
                return new HeapGrowth(0, 0, 0);
            return new HeapGrowth(Median(heaps, HeapBaseMatch), Median(heaps, endRound), endRound);
        }

        private static long Median(IReadOnlyList<long> heaps, int first) =>
            heaps.Skip(first - 1).Take(s_Holes.Length).Order().ElementAt(s_Holes.Length / 2);
    }

    /// <summary>Plays <paramref name="matches"/> matches with <paramref name="lossRate"/> of the frames lost; writes a line per match to <paramref name="log"/>.</summary>
    public static async Task<Figures> RunAsync(int matches, double lossRate, TextWriter log)
    {
        ArgumentNullException.ThrowIfNull(log);
        await using var server = await StartupServer.StartAsync();
        server.Game.Game.Options.TimeOutReConnectSec = 10;
        server.Game.Match.ConfirmPeriod = ConfirmPeriod;
        var starter = StarterAccount.Load(HubServer.RefDataFolder);
        var match = server.Game.Match;
        Road.RoadContent.Serve(server);
        var hole = s_Holes[0];
        match.MapsOfStage = _ => [hole];
        match.ReadyPeriod = TimeSpan.FromMinutes(10);
        // Strokes enough for the long hitter to hole out in most winds; the short one may follow it: a level match.
        match.MaxRound = 3;
        match.IsTracing = true;
        match.FieldPlayerOf = pid => new CFieldPlayerInfo
        {
            PID = pid,
            Nickname = "Player" + pid,
            AttachedClubInfos = [.. starter.Clubs],
            BallInfos = [new CBallInfo { ID = starter.Ball.ID, IsAttached = true, Amount = 99 }],
            AttachedCharacterInfo = new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true },
        };
        // The server's latest log lines, for a match that does not end.
        var serverLog = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // The server's lines of the match under way, told with its problems.
        var matchLog = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Keep(string line)
        {
            serverLog.Enqueue(line);
            matchLog.Enqueue(line);
            while (matchLog.Count > 2000)
                matchLog.TryDequeue(out _);
            while (serverLog.Count > 60)
                serverLog.TryDequeue(out _);
        }
        server.Game.Hooks.Log = Keep;
        server.Game.Game.Log = Keep;
        var catches = 0;
        var cuts = 0;
        match.Passing = (entry, from, to) =>
        {
            if (entry.Record is not C2GSProtocolData.CNotifyActionEventInfo { ActionEventInfo.ActionEventType: EActionEventType.IndicatorCatch })
                return;
            catches++;
            if (catches % 10 != 0)
                return;
            cuts++;
            var session = catches % 20 == 0 ? to[0] : from!;
            ThreadPool.QueueUserWorkItem(_ =>
            {
                Thread.Sleep(50);
                session.DropConnection();
            });
        };

        using var folderA = new TempFolder("golf-soak-a");
        using var folderB = new TempFolder("golf-soak-b");
        using var clientA = new StartupClient(server, folderA.Path);
        using var clientB = new StartupClient(server, folderB.Path);
        await clientA.ReachLobbyAsync();
        await clientB.ReachLobbyAsync();
        var sides = new[] { new LiveSide(clientA, 0, 0, 0, null, 3) { OnTheCourse = true }, new LiveSide(clientB, 0, 0, 0, null, 3) { OnTheCourse = true } };
        var pids = sides.Select(s => s.Read(() => GolfAccountManager.Instance.PID)).ToArray();
        server.Game.Game.Faults.SetRandomDrops(lossRate, lossRate, 7);

        int won = 0, level = 0, sameTurn = 0, turns = 0, disagreements = 0;
        long coinMismatches = 0;
        var heaps = new List<long>();
        var stage = match.Tables.StageOf(LiveSide.Stage);
        for (var n = 1; n <= matches; n++)
        {
            // The first to join hits long and wins most matches: the other pays the fee nearly every time and would run
            // out of coins after some sixty, when the server rightly refuses its join. Like a player, it gets coins first.
            foreach (var pid in pids)
            {
                if (match.Accounts!.Wallets.WalletOf(pid, match.StartCoin, match.StartCash).Coin < 10 * stage.EntryFee)
                    match.Accounts.Wallets.AddCoin(pid, match.StartCoin, match.StartCoin, match.StartCash);
            }

            var coins = pids.Select(p => match.Accounts!.Wallets.WalletOf(p, match.StartCoin, match.StartCash).Coin).ToArray();
            var trophies = pids.Select(p => match.Accounts!.Stages.StageRecordsOf(p).FirstOrDefault(r => r.StageID == LiveSide.Stage)?.Trophy ?? 0).ToArray();
            var ends = match.EndNotices.Count;
            match.ClearTraffic();
            matchLog.Clear();
            // A match left level after its strokes goes to the shoot-out: every other match's by both players at once.
            hole = s_Holes[(n - 1) % s_Holes.Length];
            var shootOut = n % 2 == 0 ? EShootOutType.Simultaneous : EShootOutType.Normal;
            match.ShootOut = shootOut;
            foreach (var side in sides)
                side.EnterMatching();
            var started = DateTime.UtcNow;
            await Pump.UntilAsync(() =>
            {
                foreach (var side in sides)
                    side.Frame();
            }, () => match.EndNotices.Count > ends && sides.All(s => s.Read(InResult)),
                () => $"match {n}: [{string.Join(" / ", sides.Select(s => s.Describe() + " notices " + s.Read(LastNotices)))}]; server [{string.Join(" | ", serverLog)}]",
                TimeSpan.FromSeconds(300), TimeSpan.FromMilliseconds(1));

            var traffic = match.Traffic;
            var field = traffic.First(t => t.FieldID != 0).FieldID;
            traffic = [.. traffic.Where(t => t.FieldID == field || t.FieldID == 0)];
            var results = traffic.Where(t => t.ID == GS2CProtocol.SyncMatchTurnResultReq).ToList();
            var lines = sides.Select(s => s.TurnsSetUp()).ToArray();
            // A level match goes on to the server's shoot-out, which decides it.
            var isLevel = IsLevel(match);
            var record = match.LastMatchOf(pids[0]);
            var played = results.Select(r => r.Turn).Distinct().Order().ToList();
            turns += played.Count;
            var problems = new List<string>();
            if (!lines[0].SequenceEqual(lines[1]))
                problems.Add("turn lines differ: " + FirstDifference(lines[0], lines[1]));
            foreach (var turn in played)
            {
                // A shared shoot-out turn has each player's shot and each one's confirmation of the other's.
                var shots = results.Count(r => r.Turn == turn);
                if (traffic.Count(t => t.Turn == turn && t.IsPassed && t.ID == C2GSProtocol.NotifyMatchTurnResultInfo) != shots)
                    problems.Add($"turn {turn}: not one report a shot");
                var confirmations = traffic.Where(t => t.Turn == turn && t.IsPassed && t.ID == C2GSProtocol.SyncMatchTurnResultAck).ToList();
                if (confirmations.Count != shots)
                {
                    var shooters = string.Join(",", results.Where(r => r.Turn == turn).Select(r => r.PID));
                    problems.Add($"turn {turn}: not one confirmation a shot ({confirmations.Count} of {shots} shots by {shooters}: from {string.Join(",", confirmations.Select(c => c.PID))})");
                }
            }

            // The server's record holds every result it sent, and every set-up on the clients put the balls where it has them.
            if (!record.SelectMany(r => r.Results).Select(r => r.TotalTurn).Order().SequenceEqual(results.Select(r => r.Turn).Order()))
                problems.Add("the server's record lacks a result it sent");
            problems.AddRange(ServerMatchRecord.SetUpMismatches(record, lines[0]).Select(m => "set-up differs from the server's record: " + m));
            if (isLevel && shootOut == EShootOutType.Simultaneous)
            {
                sameTurn++;
                if (played[^1] != played.Count || results.Count(r => r.Turn == played[^1]) != 2)
                    problems.Add("the shoot-out was not one shared turn");
            }

            if (isLevel)
                level++;
            won++;
            var winner = match.EndNotices[^1].MatchResultInfos!.Single(r => r.ResultType == EMatchResultType.Win).PID;
            if (match.EndNotices.Count != ends + 1)
                problems.Add("more than one end notice");
            if (sides.Any(s => s.Read(() => RoundManager.Instance.m_WinnerPID) != winner))
                problems.Add("a client shows another winner");

            for (var i = 0; i < 2; i++)
            {
                // The fee went at turn 1, never below 0; the winner, by strokes or by the shoot-out, has the prize.
                var coin = match.Accounts!.Wallets.WalletOf(pids[i], match.StartCoin, match.StartCash).Coin;
                var expected = Math.Max(0, coins[i] - stage.EntryFee) + (pids[i] == winner ? stage.Prize : 0);
                var trophy = match.Accounts.Stages.StageRecordsOf(pids[i]).FirstOrDefault(r => r.StageID == LiveSide.Stage)?.Trophy ?? 0;
                var expectedTrophy = pids[i] == winner ? trophies[i] + stage.WinTrophy : trophies[i] - Math.Min(stage.LoseTrophy, trophies[i]);
                if (coin != expected || trophy != expectedTrophy)
                {
                    coinMismatches++;
                    problems.Add($"side {i}: coins {coin} (expected {expected}), trophies {trophy} (expected {expectedTrophy})");
                }
            }

            await Pump.UntilAsync(() =>
            {
                foreach (var s in sides)
                    s.Frame();
            }, () => sides.Select((s, i) => s.Read(() => GolfAccountManager.Instance.Coin) == match.Accounts!.Wallets.WalletOf(pids[i], match.StartCoin, match.StartCash).Coin).All(ok => ok),
                () => $"match {n}: the accounts' coins", TimeSpan.FromSeconds(20), TimeSpan.FromMilliseconds(1));

            disagreements += problems.Count;
            // Back to the lobby through the result screen's exit once the screen takes it.
            await Pump.UntilAsync(() =>
            {
                foreach (var side in sides)
                {
                    side.Frame();
                    side.Read(() =>
                    {
                        if (PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult && TemplateManager.panelGolfResult is { m_isSendLeaveMatch: false } screen
                            && GolfNetworkManager.Instance.OnSendLeaveMatchReqCallback is not null)
                            screen.ExitPanelResult();
                        return 0;
                    });
                }
            }, () => sides.All(s => s.Read(() => s.Client.InLobby)), () => $"match {n}: back in the lobby; [{string.Join(" / ", sides.Select(s => s.Describe()))}]",
                TimeSpan.FromSeconds(60), TimeSpan.FromMilliseconds(1));

            // Back in the lobby a client may still be letting the course go (its scene unloads a frame or two later):
            // the heap is taken once both have, or one course more or less would be in the figure.
            await Pump.UntilAsync(() =>
            {
                foreach (var side in sides)
                    side.Frame();
            }, () => sides.All(s => s.Read(CourseGone)), () => $"match {n}: the course unloaded; [{string.Join(" / ", sides.Select(s => s.Describe()))}]",
                TimeSpan.FromSeconds(20), TimeSpan.FromMilliseconds(1));

            var objects = string.Join("/", sides.Select(s => s.Read(() => SceneObjectCount(s.Client.Host))));
            log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"match {n} on {hole}: {(isLevel ? $"level, {shootOut} shoot-out" : "won")} in {played.Count} turns, {(DateTime.UtcNow - started).TotalSeconds:0.0} s, scene objects {objects}, dropped {server.Game.Game.Faults.DroppedCount}, cuts {cuts}{(problems.Count > 0 ? " PROBLEMS " + string.Join("; ", problems) : string.Empty)}"));
            if (problems.Count > 0)
            {
                for (var i = 0; i < lines.Length; i++)
                {
                    foreach (var line in lines[i])
                        log.WriteLine($"  side {i}: {line}");
                }
                foreach (var line in matchLog)
                    log.WriteLine("  server: " + line);
            }

            // What this run kept of the match for its checks goes before the heap is taken.
            ForgetRecords(server, sides);
            match.ClearTraffic();
            matchLog.Clear();
            lines = [];
            var heap = HeapSample.Settled();
            heaps.Add(heap);
            log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  heap after match {n} on {hole}: {heap / 1024} KiB"));
        }

        return new Figures(matches, won, level, sameTurn, turns, disagreements, cuts, server.Game.Game.Faults.DroppedCount, coinMismatches, heaps.Count > 0 ? heaps[0] : 0, HeapGrowth.Of(heaps));
    }

    /// <summary>
    /// Forgets what the server and the clients keep for tests (sent matches, ends, written replays; each side's phase
    /// changes, turns set up, log lines, sent messages, playback and relays): a long run would otherwise hold every
    /// match it played.
    /// </summary>
    internal static void ForgetRecords(StartupServer server, IEnumerable<LiveSide> sides)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentNullException.ThrowIfNull(sides);
        var match = server.Game.Match;
        server.Game.Hooks.ClearRequests();
        match.Matches.Clear();
        match.EndNotices.Clear();
        match.Replays?.WrittenRecords.Clear();
        foreach (var side in sides)
            side.ForgetRecords();
    }

    // Every scene object of the client's loaded scenes and of the kept scene.
    private static int SceneObjectCount(Engine.Core.EngineHost host)
    {
        static int Count(Engine.Core.Transform t) => 1 + t.Children.Sum(Count);
        return host.Scenes.Loaded.Append(host.Scenes.KeptScene).Distinct().Sum(scene => scene.GetRootObjects().Sum(o => Count(o.Transform)));
    }

    // Where two clients' turn lines part: the index and each side's line there.
    private static string FirstDifference(List<string> a, List<string> b)
    {
        var i = 0;
        while (i < a.Count && i < b.Count && a[i] == b[i])
            i++;
        return $"line {i}: \"{(i < a.Count ? a[i] : "(none)")}\" / \"{(i < b.Count ? b[i] : "(none)")}\"";
    }

    // The notice the player was shown last, by term and error code: a refused join or a given-up match shows here.
    private static string LastNotices() =>
        UIPopupPanelManager.Instance.LastNotice is { } n ? $"{n.Term}:{n.ErrorCode}" : string.Empty;

    // The client has no course scene left, nor one waiting to go.
    private static bool CourseGone() => RoundManager.Instance.IsUnloadScene && !RoundManager.Instance.m_isAddScene;

    private static bool InResult() =>
        PhaseManager.Instance.CurrentPhase == CommonDefine.Phase.GolfResult && TemplateManager.panelGolfResult!.m_callback is not null;

    // Both players played the level presentation: the match went to the shoot-out.
    private static bool IsLevel(MatchService match) => match.Traffic.Count(t => t.ID == C2GSProtocol.ReadyToShootOutAck && t.IsPassed) == 2;
}
