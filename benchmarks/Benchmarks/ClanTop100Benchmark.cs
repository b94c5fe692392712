/*
 * Times the clan ranking tab being shown from hidden and being refilled while visible. Setup
 * delivers the clan and a running league season through the network hub, opens the clan screen,
 * switches to the tab and only then delivers the ranking of 100 clans. Both benchmarks work on
 * that one ranking and call the tab directly, so no message handling is timed.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The top-100 tab of the open clan screen on a headless host over the sample tables, with the champions ranking of
/// 100 clans: the view refilled when the ranking arrives again, against the view's first fill as the tab is shown
/// (from its hidden state, as after its creation).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
public class ClanTop100Benchmark
{
    /// <summary>The clans listed.</summary>
    public const int Clans = 100;

    private const long Me = 4242;

    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), "clan-top100");
        GolfAccountManager.Instance.Save(Me, "key");
        GolfAccountManager.Instance.SaveClanEntered();
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyClanInfoAck(new() { ClanInfo = new CClanInfo { ClanID = 7, Name = "Bench", Tag = "#B", Icon = 3 } });
        var now = VORN.Engine.NetClient.CNetworkManager.Instance.ServerTime;
        hub.OnNotifyRankingSeasonInfos(new() { RankingSeasonInfos = [new CRankingSeasonInfo { RankingType = ERankingType.ClanLeague, SeasonNum = 1, StartTime = now.AddDays(-1), EndTime = now.AddDays(6), State = ERankingSeasonState.Running }] });
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupClan!, UIPopupLevel.Bottom);
        for (int i = 0; i < 5; i++)
            _host.Tick(1f / 60f);
        Joined.ChangeTabState(UIObjectSubPanelJoined.SubState.Top100);
        // Rank 40 goes to the player's own clan, 7; the others get 1000 plus their rank. Scores
        // fall from 9999 to 9900, in line with the ranks, and icons wrap at 60, so rank 100 has
        // icon 40.
        hub.OnSearchClanLeagueChampionsSeasonRecordAck(new()
        {
            RankingRecordInfos = [.. Enumerable.Range(1, Clans).Select(i => new CClanLeagueChampionsRankingRecordInfo { ClanID = i == 40 ? 7 : 1000 + i, Rank = i, PrevRank = i, Name = "Clan" + i, Score = 10000 - i, Icon = (short)(i % 60) })],
        });
        _host.Tick(1f / 60f);
        if (Tab.RowCount != Clans)
            throw new InvalidOperationException("the top-100 tab did not fill");
    }

    private static UIObjectSubPanelJoined Joined => TemplateManager.panelPopupClan!.scriptJoined!;

    /// <summary>
    /// The cast holds only while the top-100 tab is the active one, which Setup sees to.
    /// </summary>
    private static UIObjectClanTabTop100 Tab => (UIObjectClanTabTop100)Joined.m_activatedTab!.scriptTab!;

    [IterationSetup]
    public void Activate() => _host.Activate();

    [Benchmark(Baseline = true, Description = "top 100, first fill as the tab shows")]
    public int FirstFill()
    {
        // Hiding the view first makes the next call a real change of state in every iteration, not
        // just the first. The time of both calls is measured.
        Tab.ChangeState(UIObjectClanTabTop100.DisplayState.None);
        Tab.ChangeState(UIObjectClanTabTop100.DisplayState.Top100);
        return Tab.RowCount;
    }

    [Benchmark(Description = "top 100 refilled when the ranking arrives again")]
    public int Refill()
    {
        // Calls the tab's own handler with the ranking from Setup still in place, so the rows are
        // refilled from unchanged data.
        Tab.OnRankDataUpdated(ERankingType.Max, false);
        return Tab.RowCount;
    }
}
