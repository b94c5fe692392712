/*
 * Times how long the kingdom popup takes to fill its pass columns and division rows, both on a new
 * popup and on one already filled. One global setup builds the headless host and gives its
 * managers the divisions, a running season, the player's place in it and the pass tiers. Before
 * each timed call, an iteration setup puts a new popup in the shared field, and the refill cases
 * also do their first fill there, outside the timing. The job runs one invocation per iteration,
 * so no timed call reuses a popup that an earlier one filled.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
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
/// The kingdom popup's pages over 28 divisions and 28 pass tiers on a headless host: the pass page's refresh
/// (<c>SetData(true)</c>, the columns kept) against its first fill (28 columns and gauges copied and filled), and the
/// division overview's 28 rows refilled against their first fill.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
public class KingdomPassPageBenchmark
{
    /// <summary>The divisions and pass tiers.</summary>
    public const int Tiers = 28;

    private const float Frame = 1f / 60f;

    private EngineHost _host = null!;
    private PanelPopupKingdom _popup = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessScreenHost.CreateWithFont("golf-bench-kingdom-pass-", new ScriptedInputSource());
        HeadlessScreenHost.LoadSampleTables();
        CReferenceManager.Instance.RegistRefKingdomDivision([.. Enumerable.Range(1, Tiers).Select(i => (object)new CRefKingdomDivision
        {
            // The remainder cycles four names and icons: grade 1 takes suffix 2, grade 4 takes
            // suffix 1. Point caps climb from 100 to 2,700 at grade 27, and grade 28 has 0.
            Grade = (byte)i, StageID = 2, Name = "Kingdom_Division_" + ((i % 4) + 1), DivisionIconID = "Icon_Kingdom_" + ((i % 4) + 1), PointCap = i == Tiers ? 0 : 100 * i,
            EntryFee = 100 * i, Prize = 200 * i, PointWin = 30, PointLose = 10,
        })]);
        GolfAccountManager.Instance.m_PID = 13;
        var now = CNetworkManager.Instance.ServerTime;
        // Dates are offset from the server time, so the season is under way whenever the benchmark
        // runs.
        RankingManager.Instance.UpdateRankingSeasonInfo([new CRankingSeasonInfo { RankingType = ERankingType.Kingdom, SeasonNum = 2, StartTime = now.AddDays(-1), EndTime = now.AddDays(6), State = ERankingSeasonState.Running }]);
        var kingdom = KingdomManager.Instance;
        kingdom.OnRankSeasonUpdated(null);
        // Season 2 and player 13 repeat the values set above, so season, account and participation
        // agree.
        kingdom.SetParticipationInfo(new CKingdomParticipationInfo { PID = 13, SeasonNum = 2, DivisionID = 9, Point = 450 });
        // Mixes tier states: free rewards 1 to 4 are marked rewarded, 5 to 9 are not but lie
        // within the highest unlocked tier, and 10 to 28 lie beyond it. Every third premium reward
        // is a chest, the others cash.
        kingdom.SetKingdomPassInfo(new GS2CProtocolData.CNotifyKingdomPassTierInfos
        {
            SeasonNum = 2,
            MaxUnlockTierID = 9,
            IsPremium = false,
            KingdomPassTierInfos = [.. Enumerable.Range(1, Tiers).Select(i => new CKingdomPassTierInfo
            {
                TierID = (byte)i,
                FreeRewardInfo = new CKingdomPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 100 * i }, IsRewarded = i < 5 },
                PremiumRewardInfo = new CKingdomPassRewardInfo { RewardInfo = new CRewardInfo { ItemType = i % 3 == 0 ? EItemType.Chest : EItemType.Cash, ItemID = 1, ItemValue = 10 * i } },
            })],
        });
        _host.Tick(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Shutdown();

    /// <summary>
    /// Calls neither SetData nor Fill, so each iteration setup decides which work stays outside the
    /// timing. Throws if the template cannot be instantiated.
    /// </summary>
    private void NewPopup()
    {
        _host.Activate();
        var clone = _host.Templates.Instantiate(KingdomTemplates.PanelPath) ?? throw new InvalidOperationException("no kingdom popup template");
        clone.SetActive(true);
        _popup = clone.GetComponent<PanelPopupKingdom>()!;
        _popup.kingdomPassPage!.SceneObject.SetActive(true);
    }

    [IterationSetup(Target = nameof(PassFirstFill))]
    public void BeforePassFirstFill() => NewPopup();

    /// <summary>The pass tab's first fill: 28 columns and gauges copied from their templates, then filled.</summary>
    [Benchmark(Baseline = true, Description = "Kingdom pass page first fill, 28 tiers copied and filled")]
    public int PassFirstFill()
    {
        // Activation sits inside all four timed bodies, so it is part of each compared figure.
        _host.Activate();
        _popup.kingdomPassPage!.SetData(false);
        return _popup.kingdomPassPage.passSlotList.Count;
    }

    [IterationSetup(Target = nameof(PassRefresh))]
    public void BeforePassRefresh()
    {
        NewPopup();
        _popup.kingdomPassPage!.SetData(false);
    }

    /// <summary>A pass push's refresh: the 28 columns kept and refilled in place.</summary>
    [Benchmark(Description = "Kingdom pass page refresh, 28 tiers refilled")]
    public int PassRefresh()
    {
        _host.Activate();
        _popup.kingdomPassPage!.SetData(true);
        return _popup.kingdomPassPage.passSlotList.Count;
    }

    [IterationSetup(Target = nameof(OverviewFirstFill))]
    public void BeforeOverviewFirstFill() => NewPopup();

    /// <summary>The division overview's first fill: 28 rows copied and filled.</summary>
    [Benchmark(Description = "Kingdom division overview first fill, 28 rows copied and filled")]
    public int OverviewFirstFill()
    {
        _host.Activate();
        _popup.kingdomPopupRank!.Fill();
        return _popup.kingdomPopupRank.rankSlotList.Count;
    }

    /// <summary>
    /// Fill takes no flag for a refill, unlike SetData; only this earlier call makes the timed one
    /// a second fill.
    /// </summary>
    [IterationSetup(Target = nameof(OverviewRefill))]
    public void BeforeOverviewRefill()
    {
        NewPopup();
        _popup.kingdomPopupRank!.Fill();
    }

    /// <summary>The division overview opened again: its 28 rows kept and refilled.</summary>
    [Benchmark(Description = "Kingdom division overview refill, 28 rows refilled")]
    public int OverviewRefill()
    {
        _host.Activate();
        _popup.kingdomPopupRank!.Fill();
        return _popup.kingdomPopupRank.rankSlotList.Count;
    }

}
