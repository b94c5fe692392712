/*
 * Compares building the rows of the arena's hole tab with refilling them from a later reply. Setup
 * registers the holes of one division, puts an arena season under way with the player in it, and
 * prepares two replies that differ in scores and holders. An iteration setup makes a new panel
 * before each measured call; the first build then selects the tab and fills it, while the refill
 * finds that done and applies only the second reply. Replies reach the tab through the shared
 * ArenaManager, so each one is stored there before UpdateRecordData is called.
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
/// The arena screen's hole tab over a division of 30 holes on a headless host: the rows refilled from a second record
/// reply, the rows kept, against their first build (30 rows copied from the template and filled from the first reply).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
public class ArenaMapTabBenchmark
{
    /// <summary>The holes of the division.</summary>
    public const int Holes = 30;

    private const float Frame = 1f / 60f;
    /// <summary>
    /// Set as the account's PID and used for one record of each hole, so that each hole has a
    /// record of the local player.
    /// </summary>
    private const long Me = 13;

    private EngineHost _host = null!;
    private CArenaSeasonRankingRecordInfo _first = null!;
    private CArenaSeasonRankingRecordInfo _second = null!;
    private PanelArena _panel = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.CreateWithFont("golf-bench-arena-tab-", new ScriptedInputSource());
        HeadlessScreenHost.LoadSampleTables();
        // Map IDs run from 1101 to 1130, the same IDs that Records uses as dictionary keys. The
        // two ranges must stay in step, or rows would be left without their records.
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
        // The holder follows (i + round) % 3. Hole index 0 is held by Me in the first reply and by
        // PID 9001 in the second, and index 2 passes from PID 9002 to Me, so the holder of each
        // row changes. Me's score also drops by 100.
        _first = Records(0);
        _second = Records(1);
        _host.Tick(Frame);
    }

    // Every hole with three players' bests, the holder varying with the round of replies.
    private static CArenaSeasonRankingRecordInfo Records(int round) => new()
    {
        DivisionID = 1,
        LeagueID = 1,
        RankingRecordInfos = Enumerable.Range(0, Holes).ToDictionary(i => 1101 + i, i => new List<CArenaRecordInfo>
        {
            new() { PID = Me, Nickname = "Me", MapID = 1101 + i, Score = 5000 + (i * 10) - (round * 100), Round = 2, OccupyState = (i + round) % 3 == 0 ? EArenaOccupyState.TempOccupy : EArenaOccupyState.None },
            new() { PID = 9001, Nickname = "Albatross", MapID = 1101 + i, Score = 4000 + (i * 7), Round = 2, OccupyState = (i + round) % 3 == 1 ? EArenaOccupyState.TempOccupy : EArenaOccupyState.None },
            new() { PID = 9002, Nickname = "Eagle", MapID = 1101 + i, Score = 0, Round = 1, IsHoleIn = (i + round) % 3 == 2, OccupyState = (i + round) % 3 == 2 ? EArenaOccupyState.FianlOccupy : EArenaOccupyState.None },
        }),
    };

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    private PanelArena NewPanel()
    {
        _host.Activate();
        // A missing template throws here, in the iteration setup, and not as a null reference
        // inside a measured call.
        var clone = _host.Templates.Instantiate(ArenaTemplates.PanelPath) ?? throw new InvalidOperationException("no arena screen template");
        clone.SetActive(true);
        return clone.GetComponent<PanelArena>()!;
    }

    /// <summary>
    /// Leaves the tab unselected, because selecting it belongs to the measured build. The job's
    /// single invocation per iteration matters: a second call on the same panel would find its rows
    /// already made.
    /// </summary>
    [IterationSetup(Target = nameof(FirstBuild))]
    public void BeforeFirstBuild() => _panel = NewPanel();

    /// <summary>The hole tab shown for the first time: 30 rows copied from the template, then filled from the first reply.</summary>
    [Benchmark(Baseline = true, Description = "Arena hole tab first build, 30 rows copied and filled")]
    public int FirstBuild()
    {
        _host.Activate();
        _panel.SetTabType(PanelArena.TabType.Arena);
        ArenaManager.Instance.UpdateArenaReplayRecordList(_first);
        _panel.arenaScript!.UpdateRecordData();
        return _panel.arenaScript.mapSlotList.Count;
    }

    [IterationSetup(Target = nameof(SecondReply))]
    public void BeforeSecondReply()
    {
        _panel = NewPanel();
        _panel.SetTabType(PanelArena.TabType.Arena);
        // Puts the first reply back, since the previous iteration ended with the second one in the
        // shared manager.
        ArenaManager.Instance.UpdateArenaReplayRecordList(_first);
        _panel.arenaScript!.UpdateRecordData();
    }

    /// <summary>A second record reply: the 30 rows kept and refilled.</summary>
    [Benchmark(Description = "Arena hole tab refill from a second reply, rows kept")]
    public int SecondReply()
    {
        _host.Activate();
        ArenaManager.Instance.UpdateArenaReplayRecordList(_second);
        _panel.arenaScript!.UpdateRecordData();
        return _panel.arenaScript.mapSlotList.Count;
    }

    /// <summary>
    /// Destroys the panel at once, because no frame is ticked after setup in which a deferred
    /// destroy could be carried out.
    /// </summary>
    [IterationCleanup]
    public void DropPanel() => _panel.SceneObject.DestroyImmediate();
}
