using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using GolfGame.EndToEnd.Tests.Replay;
using GolfGame.EndToEnd.Tests.Road;

namespace GolfGame.Benchmarks;

/// <summary>
/// The headless replay of the road's recorded match, from the matching screen's play tap to the screen again, on a
/// client that has played the match (set up once). Each run prints its wall time against the game time its frames
/// stepped, the ratio the figure is about, beside the live road match's own ratio measured in the set-up.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class ReplayPlaybackBenchmark
{
    private RoadRun? m_Run;
    private Galloran.Shared.CMatchReplayRecordInfo? m_Record;

    [GlobalSetup]
    public void SetUp()
    {
        m_Run = RoadRun.StartAsync("golf-bench-replay").GetAwaiter().GetResult();
        m_Run.Client.Host.Activate();
        var watch = Stopwatch.StartNew();
        m_Run.PlayAsync().GetAwaiter().GetResult();
        Console.WriteLine($"live road: wall {watch.Elapsed.TotalSeconds:F1} s, game {m_Run.GameSeconds:F1} s, wall/game {watch.Elapsed.TotalSeconds / m_Run.GameSeconds:F3}");
        m_Record = ReplayDrive.LoadRoadRecordAsync(m_Run).GetAwaiter().GetResult();
    }

    [GlobalCleanup]
    public void CleanUp() => m_Run?.DisposeAsync().AsTask().GetAwaiter().GetResult();

    [Benchmark]
    public double WholeReplay()
    {
        var run = m_Run!;
        run.Client.Host.Activate();
        double gameBefore = run.GameSeconds;
        var watch = Stopwatch.StartNew();
        ReplayDrive.PlayRecordAsync(run, m_Record!, 0).GetAwaiter().GetResult();
        double game = run.GameSeconds - gameBefore;
        Console.WriteLine($"replay: wall {watch.Elapsed.TotalSeconds:F1} s, game {game:F1} s, wall/game {watch.Elapsed.TotalSeconds / game:F3}");
        return game;
    }
}
