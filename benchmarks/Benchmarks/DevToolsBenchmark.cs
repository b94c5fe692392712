using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Platform.DevTools;

namespace GolfGame.Benchmarks;

/// <summary>
/// The debug tool's text of 100 queued lines against joining the same lines plainly (the baseline).
/// </summary>
[MemoryDiagnoser]
public class DebugToolTextBenchmark
{
    private readonly List<PanelDebugTool.LogMessage> _lines = [];
    private readonly List<string> _plain = [];

    [GlobalSetup]
    public void Setup()
    {
        var kinds = new[] { LogType.Log, LogType.Warning, LogType.Error, LogType.Log };
        for (int i = 0; i < 100; i++)
        {
            var line = new PanelDebugTool.LogMessage($"[Net] answer {i} of the request queue", kinds[i % kinds.Length]);
            _lines.Add(line);
            _plain.Add(line.Message);
        }
    }

    [Benchmark(Baseline = true)]
    public string JoinPlainly() => string.Join('\n', _plain);

    [Benchmark]
    public string BuildColouredText() => PanelDebugTool.BuildText(_lines, errors: true, warnings: true, logs: true);
}

/// <summary>The frame-rate window's burn of 100,000 passes (the baseline) against 200,000: about 1 : 2.</summary>
public class FrameRateBurnBenchmark
{
    [Benchmark(Baseline = true)]
    public int Burn100000() => FPSViewer.Burn(100_000);

    [Benchmark]
    public int Burn200000() => FPSViewer.Burn(200_000);
}
