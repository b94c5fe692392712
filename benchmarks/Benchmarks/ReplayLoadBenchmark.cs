using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Match;
using GolfGame.Game.Results;
using VORN.Engine.NetworkCommon;
using VORN.Engine.Utility;

namespace GolfGame.Benchmarks;

/// <summary>
/// The replay service's two repeated costs: a load of a 60-turn record already in the memory cache (check included)
/// against inflating and reading the same record's bytes; pruning a download cache of 1,000 files (30 records the
/// lists name, 970 other files, so nothing goes) against only listing that folder.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ReplayLoadBenchmark
{
    private const string Url = "https://files.example/replays/r0.record";

    private EngineHost m_Host = null!;
    private string m_Root = null!;
    private byte[] m_Bytes = null!;
    private string m_CacheFolder = null!;
    private int m_Answers;

    [GlobalSetup]
    public void Setup()
    {
        m_Root = Directory.CreateTempSubdirectory("golf-replay-bench").FullName;
        m_Host = new EngineHost(new EngineHostOptions { SettingsFolder = Path.Combine(m_Root, "settings"), TemporaryCacheFolder = Path.Combine(m_Root, "temp") });
        m_Host.Activate();
        var record = Record(30);
        m_Bytes = CCompressor.Compress(Encoding.UTF8.GetBytes(JsonConvert.Serialize(record)!));
        var replays = ReplayManager.Instance;
        replays.LoadReplayData(Url, (_, _) => { });
        replays.OnCompleteDownload(Url, record, 0);

        m_CacheFolder = WWWManager.Instance.GetCahchPath();
        Directory.CreateDirectory(m_CacheFolder);
        for (int i = 0; i < 1000; i++)
            File.WriteAllBytes(Path.Combine(m_CacheFolder, i < 30 ? $"r{i}.record" : $"b{i}.bundle"), [1]);
        replays.SetReplayInfos(new() { MatchReplayInfos = [.. Enumerable.Range(0, 10).Select(i => new CMatchReplayInfo_V2 { Index = (byte)(i + 1), S3FileURL = $"https://files.example/replays/r{i}.record" })] });
        replays.SetFavoriteReplayInfo(new() { FavoriteMatchReplayTurnInfos = [.. Enumerable.Range(10, 20).Select(i => new CFavoriteMatchReplayTurnInfo_V2 { Index = i, S3FileURL = $"https://files.example/replays/r{i}.record" })] });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Host.Shutdown();
        Directory.Delete(m_Root, true);
    }

    private static CMatchReplayRecordInfo Record(int turnsEach) => new()
    {
        MatchPlayRecordInfos = [Player(7, 0, turnsEach), Player(8, 1, turnsEach)],
    };

    private static CMatchPlayRecordInfo Player(long pid, byte order, int turns) => new()
    {
        PID = pid,
        TurnIndex = order,
        StageID = 1,
        MapID = 1101,
        TurnPlayInfos = [.. Enumerable.Range(0, turns).Select(_ => new CMatchPlayRecordInfo.CTurnPlayInfo
        {
            ActionEventInfos = [.. Enumerable.Range(0, 20).Select(t => new CActionEventInfo { ActionEventType = t == 19 ? EActionEventType.Shot : EActionEventType.IndicatorCatch, Time = t * 0.1f })],
            BallSimulateInfos = [.. Enumerable.Range(0, 120).Select(t => new CBallSimulateInfo { Time = t * 0.03f, Pos = new CVector { X = t, Y = 1f, Z = t * 2f } })],
        })],
    };

    [Benchmark(Baseline = true), BenchmarkCategory("load")]
    public int InflateAndRead() => AIManager.ReplayDataLoad(m_Bytes)?.MatchPlayRecordInfos?.Count ?? -1;

    [Benchmark, BenchmarkCategory("load")]
    public int CachedLoad()
    {
        m_Host.Activate();
        ReplayManager.Instance.LoadReplayData(Url, (_, ok) => m_Answers += ok ? 1 : 0);
        return m_Answers;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("prune")]
    public int ListCacheFolder() => Directory.EnumerateFiles(m_CacheFolder).Count();

    [Benchmark, BenchmarkCategory("prune")]
    public int PruneCacheFolder()
    {
        m_Host.Activate();
        ReplayManager.Instance.ClearCacheFile();
        return 0;
    }
}
