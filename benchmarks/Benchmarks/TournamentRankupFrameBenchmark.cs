using BenchmarkDotNet.Attributes;
using GolfGame.Engine.Core;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The tournament rank-up popup on headless hosts over the sample tables, in a group of 100 of whom 30 qualify: a
/// frame while the own row flies from the bottom to fifth place against an idle frame of the popup once it rests.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 16, iterationCount: 20, warmupCount: 3)]
public class TournamentRankupFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private EngineHost _idle = null!;
    private EngineHost _flight = null!;

    [GlobalSetup]
    public void Setup()
    {
        _idle = TournamentRankingsBenchmark.Host("rankup-idle");
        _Show();
        TournamentRankingsBenchmark.Ticks(_idle, 240);
        if (!_Popup.IsActive || _Popup.IsAnimating)
            throw new InvalidOperationException("the rank-up popup is not resting");
        _flight = TournamentRankingsBenchmark.Host("rankup-flight");
    }

    private static PanelPopupTournamentRankup _Popup => TemplateManager.panelTournamentRankup!;

    private static void _Show() =>
        _Popup.Show(TournamentRankingsBenchmark.Info(TournamentRankingsBenchmark.Group(5)), TournamentRankingsBenchmark.CutLine);

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle.Shutdown();
        _flight.Shutdown();
    }

    [IterationSetup(Target = nameof(FlightFrame))]
    public void StartFlight()
    {
        _flight.Activate();
        if (_Popup.IsActive)
            _Popup.OutNow();
        TournamentRankingsBenchmark.Ticks(_flight, 2);
        _Show();
        // Past the delay: the own row is in the air for the iteration's frames.
        TournamentRankingsBenchmark.Ticks(_flight, (int)((PanelPopupTournamentRankup.RiseDelay + 0.3f) / Frame));
        if (!_Popup.IsAnimating)
            throw new InvalidOperationException("the own row is not flying");
    }

    /// <summary>An idle frame of the popup over the group of 100, the flight over.</summary>
    [Benchmark(Baseline = true, Description = "Tournament rank-up popup, idle frame")]
    public void IdleFrame() => TournamentRankingsBenchmark.Ticks(_idle, 1);

    /// <summary>A frame of the own row's flight over the group of 100.</summary>
    [Benchmark(Description = "Tournament rank-up popup, flight frame")]
    public void FlightFrame() => TournamentRankingsBenchmark.Ticks(_flight, 1);
}
