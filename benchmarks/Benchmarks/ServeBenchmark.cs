using System.Diagnostics;
using System.Globalization;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.Tests.Support;

namespace GolfGame.Benchmarks;

/// <summary>
/// N pairs of raw clients playing whole four-turn matches at once against the local server over real sockets: the
/// turn answers (a shot's question to the watcher, and the next turn after its confirmation) and the end notices at
/// p50, p99 and at worst, the process's CPU per match, its memory and its pool's threads at most. A player that never
/// gets its end notice fails the run.
/// </summary>
public static class ServeBenchmark
{
    private const int Stage = 1;
    private const int Map = 1001;

    // A guard against a notice that never comes: far past any answer a loaded machine gives.
    private static readonly TimeSpan LOST = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Plays <paramref name="pairs"/> matches at once over a database of at least <paramref name="accounts"/> accounts,
    /// its players having played <paramref name="played"/> matches each before (a returning player's end stores
    /// other rows than a first one's); false when a notice was lost.
    /// </summary>
    public static async Task<bool> RunAsync(int pairs, int accounts, int played, TextWriter output)
    {
        string data = Path.Combine(Path.GetTempPath(), "golf-serve-" + Guid.NewGuid().ToString("N"));
        string refData = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        await using var host = await LocalServerHost.StartAsync(new LocalServerOptions());
        MatchService match = null!;
        using var store = AccountService.Attach(host.GameServer, data, null, refData, configureMatch: service => match = service);
        match.TurnTime = TimeSpan.FromMinutes(5);
        // The server's log, kept to tell what became of a match whose notice was lost.
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var earlier = match.Hooks.Log;
        match.Hooks.Log = line =>
        {
            earlier?.Invoke(line);
            log.Enqueue(line);
        };
        try
        {
            var players = new List<long>();
            for (int i = 0; i < Math.Max(accounts, 2 * pairs); i++)
            {
                long pid = store.Create().Account.PID;
                if (players.Count < 2 * pairs)
                    players.Add(pid);
            }
            var peers = new List<MatchPeer>();
            foreach (var pid in players)
                peers.Add(await MatchPeer.ConnectAsync(host, match.Hooks, pid));

            // A first match warms the server's paths and tables up: what is measured is a server that has served one.
            await _PlayAsync(await _PairAsync(peers[0], peers[1]), new Figures());

            for (int round = 0; round < played; round++)
            {
                var earlierGames = new List<(MatchPeer First, MatchPeer Second, long Field)>();
                for (int i = 0; i < pairs; i++)
                    earlierGames.Add(await _PairAsync(peers[2 * i], peers[2 * i + 1]));
                var before = new Figures();
                await Task.WhenAll(earlierGames.Select(game => Task.Run(() => _PlayAsync(game, before))));
                if (before.Lost > 0)
                {
                    output.WriteLine($"serve {pairs}: {before.Lost} notices lost in match {round + 1} before the measured one");
                    return false;
                }
            }

            // Paired one pair at a time (the queue holds one player a stage), started all at once.
            var games = new List<(MatchPeer First, MatchPeer Second, long Field)>();
            for (int i = 0; i < pairs; i++)
                games.Add(await _PairAsync(peers[2 * i], peers[2 * i + 1]));
            GC.Collect();
            var process = Process.GetCurrentProcess();
            var cpuBefore = process.TotalProcessorTime;
            var figures = new Figures();
            using var sampling = new CancellationTokenSource();
            var pool = _WatchPoolAsync(sampling.Token);
            var watch = Stopwatch.StartNew();
            await Task.WhenAll(games.Select(game => Task.Run(() => _PlayAsync(game, figures))));
            var wall = watch.Elapsed;
            await sampling.CancelAsync();
            var (poolThreads, poolQueued) = await pool;
            process.Refresh();
            var cpu = process.TotalProcessorTime - cpuBefore;
            long managed = GC.GetTotalMemory(forceFullCollection: true);

            output.WriteLine(FormattableString.Invariant($"serve {pairs} ({Math.Max(accounts, 2 * pairs)} accounts, {played} matches played before): {wall.TotalSeconds:0.00} s"));
            output.WriteLine("  question to the watcher " + _Percentiles(figures.Questions));
            output.WriteLine("  next turn               " + _Percentiles(figures.NextTurns));
            output.WriteLine("  end notice              " + _Percentiles(figures.Ends));
            output.WriteLine(FormattableString.Invariant(
                $"  cpu {cpu.TotalMilliseconds / pairs:0.0} ms a match (server and clients in one process); managed {managed / 1024 / 1024.0:0.0} MiB, resident {process.WorkingSet64 / 1024 / 1024.0:0} MiB"));
            output.WriteLine($"  pool threads at most {poolThreads}, work queued for them at most {poolQueued}");
            output.WriteLine($"  lost notices {figures.Lost}");
            foreach (var (game, waited) in figures.LostGames)
            {
                output.WriteLine($"  lost: field {game.Field}, players {game.First.PID} and {game.Second.PID}, waiting for {waited}");
                string[] marks = [$"field {game.Field} ", $" {game.First.PID} ", $" {game.Second.PID} "];
                foreach (var line in log.Where(line => marks.Any(mark => (line + " ").Contains(mark, StringComparison.Ordinal))))
                    output.WriteLine("    " + line);
            }
            foreach (var peer in peers)
                await peer.DisposeAsync();
            return figures.Lost == 0;
        }
        finally
        {
            store.Dispose();
            try
            {
                Directory.Delete(data, true);
            }
            catch (IOException)
            {
                // A file still held by the closing server: it is in the temporary folder.
            }
        }
    }

    private sealed class Figures
    {
        public List<double> Questions { get; } = [];

        public List<double> NextTurns { get; } = [];

        public List<double> Ends { get; } = [];

        public int Lost;

        public List<((MatchPeer First, MatchPeer Second, long Field) Game, string Waited)> LostGames { get; } = [];

        public void Add(List<double> into, TimeSpan time)
        {
            lock (this)
                into.Add(time.TotalMilliseconds);
        }
    }

    private static async Task<(MatchPeer First, MatchPeer Second, long Field)> _PairAsync(MatchPeer a, MatchPeer b)
    {
        await a.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        await b.SendAsync(new C2GSProtocolData.CJoinMatchReq { StageID = Stage, AvailableMapIDs = [Map] });
        var ready = await a.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq, LOST);
        await b.NextAsync<GS2CProtocolData.CReadyToStartMatchReq>(GS2CProtocol.ReadyToStartMatchReq, LOST);
        long field = ready.MatchInfo!.FieldID;
        return ready.MatchInfo.FieldPlayerInfos![0].PID == a.PID ? (a, b, field) : (b, a, field);
    }

    // Four turns: the first player holes out on its second shot, the other does not; the end follows the fourth.
    private static async Task _PlayAsync((MatchPeer First, MatchPeer Second, long Field) game, Figures figures)
    {
        var (first, second, _) = game;
        string waited = "the match's start";
        try
        {
            await first.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
            await second.SendIdAsync(C2GSProtocol.ReadyToStartMatchAck);
            await _TurnStartsAsync(first, second);
            (MatchPeer Shooter, MatchPeer Watcher, EBallState Lie)[] turns =
            [
                (first, second, EBallState.Fairway), (second, first, EBallState.Rough),
                (first, second, EBallState.HoleIn), (second, first, EBallState.Green),
            ];
            for (int turn = 1; turn <= turns.Length; turn++)
            {
                var (shooter, watcher, lie) = turns[turn - 1];
                var watch = Stopwatch.StartNew();
                waited = $"turn {turn}'s question to {watcher.PID}";
                await shooter.SendAsync(new C2GSProtocolData.CNotifyMatchTurnResultInfo
                {
                    TurnResultInfo = new CTurnResultInfo { BallState = lie, Pos = new CVector { X = 1f, Y = 0.02f, Z = 100f + turn }, RandomValueIndex = 7, TotalTurn = turn },
                });
                await watcher.NextAsync<GS2CProtocolData.CSyncMatchTurnResultReq>(GS2CProtocol.SyncMatchTurnResultReq, LOST);
                figures.Add(figures.Questions, watch.Elapsed);
                watch.Restart();
                await watcher.SendAsync(new C2GSProtocolData.CSyncMatchTurnResultAck { TotalTurn = turn & 0xff });
                if (turn < turns.Length)
                {
                    waited = $"turn {turn + 1}'s start";
                    await _TurnStartsAsync(first, second);
                    figures.Add(figures.NextTurns, watch.Elapsed);
                    continue;
                }
                foreach (var peer in new[] { first, second })
                {
                    waited = $"the end notice of {peer.PID}";
                    await peer.NextAsync<GS2CProtocolData.CNotifyEndMatchInfo>(GS2CProtocol.NotifyEndMatchInfo, LOST);
                    figures.Add(figures.Ends, watch.Elapsed);
                }
            }
        }
        catch (TimeoutException)
        {
            Interlocked.Increment(ref figures.Lost);
            lock (figures)
                figures.LostGames.Add((game, waited));
        }
    }

    // The pool's threads and the work queued for them at their highest until stopped: a server that blocks the threads
    // its sockets' handling runs on grows the pool past the cores, with work queued behind them.
    private static async Task<(int Threads, long Queued)> _WatchPoolAsync(CancellationToken stop)
    {
        int threads = 0;
        long queued = 0;
        while (!stop.IsCancellationRequested)
        {
            threads = Math.Max(threads, ThreadPool.ThreadCount);
            queued = Math.Max(queued, ThreadPool.PendingWorkItemCount);
            try
            {
                await Task.Delay(20, stop);
            }
            catch (OperationCanceledException)
            {
                // Stopped: the figures so far are the run's.
            }
        }
        return (threads, queued);
    }

    private static async Task _TurnStartsAsync(MatchPeer first, MatchPeer second)
    {
        await first.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo, LOST);
        await second.NextAsync<GS2CProtocolData.CNotifyStartMatchTurnInfo>(GS2CProtocol.NotifyStartMatchTurnInfo, LOST);
    }

    private static string _Percentiles(List<double> times)
    {
        if (times.Count == 0)
            return "none";
        times.Sort();
        double At(double share) => times[Math.Min(times.Count - 1, (int)Math.Ceiling(share * times.Count) - 1)];
        return string.Create(CultureInfo.InvariantCulture, $"p50 {At(0.5):0.0} ms, p99 {At(0.99):0.0} ms, max {times[^1]:0.0} ms ({times.Count})");
    }
}
