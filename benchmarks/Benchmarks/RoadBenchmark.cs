using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using GolfGame.EndToEnd.Tests.Road;

namespace GolfGame.Benchmarks;

/// <summary>
/// The headless main road on a fresh client and server, once per iteration: sign-in, stage, a whole match against
/// the scripted opponent by the hit path, the result and the lobby. Each run prints its wall time against the game
/// time its frames stepped, the ratio the figure is about.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class RoadBenchmark
{
    private int m_Run;

    [Benchmark]
    public double WholeRoad()
    {
        var watch = Stopwatch.StartNew();
        var run = RoadRun.StartAsync("golf-bench-road-" + ++m_Run).GetAwaiter().GetResult();
        try
        {
            run.Client.Host.Activate();
            run.PlayAsync().GetAwaiter().GetResult();
            Console.WriteLine($"road: wall {watch.Elapsed.TotalSeconds:F1} s, game {run.GameSeconds:F1} s, wall/game {watch.Elapsed.TotalSeconds / run.GameSeconds:F3}");
            return run.GameSeconds;
        }
        finally
        {
            run.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
