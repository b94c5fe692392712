using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.Results;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// The result screen's arena step on a headless host: the frames of the sequence of a hole-in (every star lit one
/// after another, the flags counted up, the hole's decision, the exit buttons) against as many frames of the same
/// screen standing idle.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 20, warmupCount: 3)]
public class ArenaResultSequenceBenchmark
{
    /// <summary>The frames measured per operation: four seconds of game time, enough for the whole sequence.</summary>
    public const int Frames = 240;

    private const float Frame = 1f / 60f;
    private const int Map = 1101;

    private EngineHost _host = null!;
    private PanelGolfResult _panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.CreateWithFont("golf-bench-arena-result-", new ScriptedInputSource());
        ResultTemplates.Register(_host);
        HeadlessScreenHost.LoadSampleTables();
        CReferenceManager.Instance.RegistRefArenaMap([new CRefArenaMap { DivisionID = 1, MapID = Map, ShotCountLimit = 3, FlagGainDistanceYard = "30,20,10,5,0", FlagGain = "1,2,3,4,5" }]);
        GolfAccountManager.Instance.m_PID = 13;
        var arena = ArenaManager.Instance;
        arena.selectedMapID = Map;
        arena.selectedHoleNumber = 1;
        arena.InGameHoleState = EBallState.HoleIn;
        arena.InGameMyScore = 0;
        arena.IsArenaMatchForfeited = false;
        arena.UpdateArenaReplayRecordList(new CArenaSeasonRankingRecordInfo { DivisionID = 1, LeagueID = 1, RankingRecordInfos = new() { [Map] = [] } });
        _host.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    [IterationSetup]
    public void NewScreen()
    {
        _host.Activate();
        var clone = _host.Templates.Instantiate(ResultTemplates.PanelResultPath) ?? throw new InvalidOperationException("no result screen template");
        clone.SetActive(true);
        _panel = clone.GetComponent<PanelGolfResult>()!;
        _panel.arenaResult!.SceneObject.SetActive(true);
        _host.Tick(Frame);
    }

    /// <summary>The result screen standing idle.</summary>
    [Benchmark(Baseline = true, Description = "Result screen idle, 240 frames")]
    public bool Idle()
    {
        _host.Activate();
        for (int i = 0; i < Frames; i++)
            _host.Tick(Frame);
        return _panel.arenaResult!.IsRunning;
    }

    /// <summary>The arena step's sequence from its start.</summary>
    [Benchmark(Description = "Arena result sequence of a hole-in, 240 frames")]
    public bool Sequence()
    {
        _host.Activate();
        _panel.arenaResult!.Activate();
        for (int i = 0; i < Frames; i++)
            _host.Tick(Frame);
        return _panel.arenaResult.IsRunning;
    }

    [IterationCleanup]
    public void DropScreen() => _panel.SceneObject.DestroyImmediate();

}
