/*
 * Compares the first fill of the arena's ranking tab with a refill from a later reply. Setup
 * registers the division's holes, puts a season under way with the player in it, and builds two
 * ranking tables in which the holes have moved. Each iteration gets a new panel with the ranking
 * tab already selected, and the refill's setup also fills it once. A reply is stored in the shared
 * ArenaManager first and MakeSlot, which takes no argument, then builds the rows.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.Social;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// The arena screen's ranking tab over a league of 30 players on a headless host: the rows refilled from a second
/// ranking reply, the rows kept, against their first fill (30 rows copied from the template and filled).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
public class ArenaRankingTabBenchmark
{
    /// <summary>The players of the league.</summary>
    public const int Players = 30;

    /// <summary>The holes of the division.</summary>
    public const int Holes = 6;

    private const float Frame = 1f / 60f;
    private const long Me = 13;

    private EngineHost _host = null!;
    private CArenaSeasonRankingTapRecordInfo _first = null!;
    private CArenaSeasonRankingTapRecordInfo _second = null!;
    private PanelArena _panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.CreateWithFont("golf-bench-arena-ranking-", new ScriptedInputSource());
        HeadlessScreenHost.LoadSampleTables();
        // Registers map IDs 1101 to 1106. The ranking table wraps its IDs with % Holes to stay in
        // this range: player 29 of the first reply holds index 5 and then index 0, so 1106 and
        // 1101.
        CReferenceManager.Instance.RegistRefArenaMap([.. Enumerable.Range(0, Holes).Select(i => (object)new CRefArenaMap
        {
            DivisionID = 1, MapID = 1101 + i, ShotCountLimit = 3, FlagGainDistanceYard = "300,200,100,50,0", FlagGain = "1,2,3,4,5",
        })]);
        GolfAccountManager.Instance.m_PID = Me;
        var now = CNetworkManager.Instance.ServerTime;
        RankingManager.Instance.UpdateRankingSeasonInfo([new CRankingSeasonInfo { RankingType = ERankingType.Arena, SeasonNum = 1, StartTime = now.AddDays(-1), EndTime = now.AddDays(6), State = ERankingSeasonState.Running }]);
        var arena = ArenaManager.Instance;
        arena.OnRankSeasonUpdated(null);
        arena.SetArenaParticipationInfo(new CArenaParticipationInfo { SeasonNum = 1, DivisionID = 1, LeagueID = 1 });
        arena.SetArenaHeartInfo(new CArenaHeartInfo { Count = 5, RefillTime = now });
        // A player holds (i + round) % 3 holes, so between none and two. Me is i = 4, rank 5: one
        // hole (1105) in the first reply, two (1105 and 1106) in the second. Player 3 goes from no
        // hole to one. The entries are listed from rank 30 down to rank 1, so the tab is not
        // handed them in rising order.
        _first = Table(0);
        _second = Table(1);
        _host.Tick(Frame);
    }

    // Every player with a few holes, the holders moving with the round of replies.
    private static CArenaSeasonRankingTapRecordInfo Table(int round) => new()
    {
        DivisionID = 1,
        LeagueID = 1,
        RankingTabRecordInfos = [.. Enumerable.Range(0, Players).Reverse().Select(i => new CArenaRankingTapRecordInfo
        {
            PID = i == 4 ? Me : 9000 + i, Nickname = "P" + i, Level = 10 + i, Rank = i + 1, HolesTaken = (i + round) % 3,
            MapIDs = string.Join(",", Enumerable.Range(0, (i + round) % 3).Select(h => 1101 + ((i + h) % Holes))),
        })],
    };

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    private PanelArena NewPanel()
    {
        _host.Activate();
        var clone = _host.Templates.Instantiate(ArenaTemplates.PanelPath) ?? throw new InvalidOperationException("no arena screen template");
        clone.SetActive(true);
        return clone.GetComponent<PanelArena>()!;
    }

    /// <summary>
    /// Selects the tab before the timing starts, so that the first fill covers just storing the
    /// reply and making the slots.
    /// </summary>
    [IterationSetup(Target = nameof(FirstFill))]
    public void BeforeFirstFill()
    {
        _panel = NewPanel();
        _panel.SetTabType(PanelArena.TabType.Ranking);
    }

    /// <summary>The ranking tab's first answer: 30 rows copied from the template, then filled.</summary>
    [Benchmark(Baseline = true, Description = "Arena ranking tab first fill, 30 rows copied and filled")]
    public int FirstFill()
    {
        _host.Activate();
        ArenaManager.Instance.UpdateArenaRankingTabList(_first);
        _panel.rankingScript!.MakeSlot();
        return _panel.rankingScript.rankingSlotList.Count;
    }

    [IterationSetup(Target = nameof(SecondReply))]
    public void BeforeSecondReply()
    {
        // Called directly because the attribute's Target runs that setup for FirstFill only.
        BeforeFirstFill();
        // Returns the shared manager to the first reply, as the previous iteration left the second
        // one there; the measured call then has a real change to show.
        ArenaManager.Instance.UpdateArenaRankingTabList(_first);
        _panel.rankingScript!.MakeSlot();
    }

    /// <summary>A second answer: the 30 rows kept and refilled.</summary>
    [Benchmark(Description = "Arena ranking tab refill from a second reply, rows kept")]
    public int SecondReply()
    {
        _host.Activate();
        ArenaManager.Instance.UpdateArenaRankingTabList(_second);
        _panel.rankingScript!.MakeSlot();
        return _panel.rankingScript.rankingSlotList.Count;
    }

    /// <summary>
    /// No frame is ticked between iterations, so the panel is destroyed immediately and does not
    /// wait for one.
    /// </summary>
    [IterationCleanup]
    public void DropPanel() => _panel.SceneObject.DestroyImmediate();
}
