using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.Benchmarks;

/// <summary>
/// The ranking screen on a headless host over the sample tables: the 200-row global list refilled against its first
/// fill (from an empty list); the weekly page's load (30 rows with the promotion line and a tie marker) against an idle
/// frame of the screen.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class RankingScreenBenchmark
{
    private const float Frame = 1f / 60f;
    private const long Me = 4242;

    private EngineHost _host = null!;
    private PanelRank _rank = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.Create("golf-bench-ranking-", new ScriptedInputSource());
        _host.UI.DefaultFont = UIFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
        string folder = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        DataManager.Instance.ArchiveSource = new FixedArchive(ContentBuilder.RefData.RefDataBuilder.BuildBytes(ContentBuilder.RefData.RefSourceFile.ReadFolder(folder)));
        DataManager.Instance.Load();
        CommonDefine.IsTutorialSkip = true;
        GolfAccountManager.Instance.Save(Me, "bench");
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyRankingSeasonInfos(new GS2CProtocolData.CNotifyRankingSeasonInfos
        {
            RankingSeasonInfos = [Season(ERankingType.WeeklyLeague), Season(ERankingType.Global)],
        });
        _host.Tick(Frame);
        _rank = TemplateManager.panelRank!;
        UIPopupPanelManager.Instance.Play(_rank);
        for (int i = 0; i < 10; i++)
            _host.Tick(Frame);
        Reply(ERankingType.WeeklyLeague, Rows(30, 12, tie: true));
        for (int i = 0; i < 30; i++)
            _host.Tick(Frame);
        if (_rank.uIObjectWeeklyLeague!.m_listSlots.Count < 30 || _rank.uIObjectWeeklyLeague.m_listSameScores.Count != 1)
            throw new InvalidOperationException("the weekly page did not fill");
    }

    private static CRankingSeasonInfo Season(ERankingType type) =>
        new() { RankingType = type, SeasonNum = 1, State = ERankingSeasonState.Running, StartTime = DateTime.UtcNow.AddDays(-5), EndTime = DateTime.UtcNow.AddDays(2) };

    // Scores fall by ten a rank; with a tie, ranks 11 to 13 share theirs.
    private static CRankingSeasonRankingRecordInfo_V4 Rows(int n, int mine, bool tie, int shift = 0)
    {
        var rows = Enumerable.Range(1, n).Select(rank => new CRankingRecordInfo_V4
        {
            PID = rank == mine ? Me : 9000 + ((rank + shift) % n),
            Rank = rank,
            PrevRank = rank % 5 == 0 ? null : rank + 1,
            Score = 5000 - 10 * rank,
            Nickname = "Player" + rank,
            Level = 5,
            CountryCode = "KR",
        }).ToList();
        if (tie)
        {
            foreach (var row in rows.Where(r => r.Rank is >= 11 and <= 13))
                row.Score = rows[10].Score;
            rows[12].RankingCriterionInfo = new CRankingCriterionInfo { RankingCriterionType = ERankingCriterionType.UpdateTime, DicCriterionValue = new() { [11] = 1, [12] = 2, [13] = 3 } };
        }
        return new CRankingSeasonRankingRecordInfo_V4 { RankingType = ERankingType.WeeklyLeague, DivisionID = 3, RankingRecordInfos = rows };
    }

    private static void Reply(ERankingType type, CRankingSeasonRankingRecordInfo_V4 record) =>
        GolfNetworkManager.Instance.OnSearchRankingSeasonRankingRecordAck_V4Event(new GS2CProtocolData.CSearchRankingSeasonRankingRecordAck_V4
        {
            ErrorCode = EErrorCode.SUCCESS, RankingType = type, RankingSeasonRankingRecordInfo = record,
        });

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    /// <summary>The global tab on an empty list before each first fill.</summary>
    [IterationSetup(Target = nameof(GlobalFirstFill))]
    public void EmptyGlobal()
    {
        _host.Activate();
        _rank.ChangeType(PanelRank.ShowType.Global);
        Store(new CRankingSeasonRankingRecordInfo_V4 { RankingType = ERankingType.Global, RankingRecordInfos = [] });
        _rank.LoadScrollData();
        _host.Tick(Frame);
        Store(Rows(200, 150, tie: true));
    }

    // A reply's rows copied into the ranking's status (a forced refresh), as the next screen load reads them.
    private static void Store(CRankingSeasonRankingRecordInfo_V4 record)
    {
        var ranking = RankingManager.Instance;
        ranking.UpdateRankingData(EErrorCode.SUCCESS, ERankingType.Global, false, record);
        ranking.UpdateRankingStates(RankingFlag.GlobalTotal, true);
    }

    /// <summary>The global tab on its 200 rows before each refill, with the next reply's rows stored.</summary>
    [IterationSetup(Target = nameof(GlobalRefill))]
    public void FullGlobal()
    {
        _host.Activate();
        _rank.ChangeType(PanelRank.ShowType.Global);
        Store(Rows(200, 150, tie: true));
        _rank.LoadScrollData();
        _host.Tick(Frame);
        Store(Rows(200, 150, tie: true, shift: ++_round));
    }

    [BenchmarkCategory("Global")]
    [Benchmark(Baseline = true, Description = "global list of 200 rows, first fill")]
    public void GlobalFirstFill()
    {
        _host.Activate();
        _rank.LoadScrollData();
        if (_rank.m_listData.Count != 200)
            throw new InvalidOperationException("the global list did not fill");
    }

    [BenchmarkCategory("Global")]
    [Benchmark(Description = "global list of 200 rows, refill")]
    public void GlobalRefill()
    {
        _host.Activate();
        _rank.LoadScrollData();
    }

    /// <summary>The weekly tab shown before each of its runs.</summary>
    [IterationSetup(Targets = [nameof(WeeklyIdleFrame), nameof(WeeklyLoad)])]
    public void ShowWeekly()
    {
        _host.Activate();
        _rank.ChangeType(PanelRank.ShowType.WeeklyLeague);
        _host.Tick(Frame);
    }

    [BenchmarkCategory("Weekly")]
    [Benchmark(Baseline = true, Description = "weekly page, idle frame")]
    public void WeeklyIdleFrame()
    {
        _host.Activate();
        _host.Tick(Frame);
    }

    [BenchmarkCategory("Weekly")]
    [Benchmark(Description = "weekly page, load of 30 rows with lines and markers")]
    public void WeeklyLoad()
    {
        _host.Activate();
        _rank.uIObjectWeeklyLeague!.LoadScrollData();
    }
}
