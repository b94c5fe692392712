/*
 * Times two ways of refreshing the clan's bonus road tab. Setup saves an account, registers the
 * tier table, feeds clan, member and tier notices to the network hub as if a server had sent them,
 * then opens the clan screen and switches to the tab. LadderLoad calls the tab directly, while
 * PushAndRedraw goes in through the hub. Joined and Tab look up the live panel at each use, so
 * they work only once Setup has brought up the tab.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Benchmarks;

/// <summary>
/// The bonus road tab of the open clan screen on a headless host over the sample tables, with a road of 30 tiers: a
/// tier push (one tier claimed, the points moved) taken by the request hub and the tab redrawn in place, against the
/// ladder's load (both gauges, their ticks and the 30 reward rows).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 40, warmupCount: 3)]
public class ClanBonusRoadBenchmark
{
    /// <summary>The tiers of the road.</summary>
    public const int Tiers = 30;

    private const long Me = 4242;

    private EngineHost _host = null!;
    private int _round;

    private static CClanBonusRoadTierInfo Tier(int id, bool claimed) => new()
    {
        TierID = id,
        RewardInfo = new CClanBonusRoadRewardInfo { RewardInfo = new CRewardInfo { ItemType = EItemType.Coin, ItemValue = 100 * id }, IsRewarded = claimed },
    };

    /// <summary>
    /// Keeps the totals in step with the table registered in Setup, where tier i needs 100 * i clan
    /// points and 10 * i of the player's own. With 106 points the clan has 1060, and both reach
    /// tier 10, the same as 106 / 10 in whole numbers.
    /// </summary>
    private static GS2CProtocolData.CNotifyClanBonusRoadTierInfos Push(int points, List<CClanBonusRoadTierInfo> tiers)
    {
        // The season is dated from the server's clock, so it is under way whenever the benchmark
        // runs.
        var now = CNetworkManager.Instance.ServerTime;
        return new()
        {
            SeasonNum = 1, PlayerPoint = points, ClanPoint = points * 10, MaxUnlockTierID = points / 10, ClanBonusRoadTierInfos = tiers,
            ClanBonusRoadSeasonInfo = new CClanBonusRoadSeasonInfo { SeasonNum = 1, State = EClanBonusRoadSeasonState.Running, StartTime = now.AddDays(-1), EndTime = now.AddDays(6), RewardEndTime = now.AddDays(7), DormancyEndTime = now.AddDays(8) },
        };
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), "clan-bonus-road");
        GolfAccountManager.Instance.Save(Me, "key");
        GolfAccountManager.Instance.SaveClanEntered();
        CReferenceManager.Instance.RegistRefClanBonusRoad([.. Enumerable.Range(1, Tiers).Select(i => (object)new CRefClanBonusRoad { ID = i, requiredClanPointClan = 100 * i, requiredClanPointYou = 10 * i, ClanLeagueDivision = 1 })]);
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyClanInfoAck(new() { ClanInfo = new CClanInfo { ClanID = 7, Name = "Bench", Tag = "#B", Icon = 3 } });
        hub.OnNotifyClanMemberInfos(new() { DeletedClanMemberPIDs = [], ClanMemberInfos = [new CClanMemberInfo_V2 { ClanID = 7, PID = Me, Role = EClanRoleType.Leader, CreatedTime = new DateTime(2026, 1, 1) }] });
        hub.OnNotifyClanBonusRoadTierInfos(Push(100, [.. Enumerable.Range(1, Tiers).Select(i => Tier(i, false))]));
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupClan!, UIPopupLevel.Bottom);
        for (int i = 0; i < 5; i++)
            _host.Tick(1f / 60f);
        Joined.ChangeTabState(UIObjectSubPanelJoined.SubState.Bonus);
        _host.Tick(1f / 60f);
        if (Tab.m_listSlotItems.Count(s => s.SceneObject.ActiveSelf) != Tiers)
            throw new InvalidOperationException("the bonus road tab did not fill");
    }

    private static UIObjectSubPanelJoined Joined => TemplateManager.panelPopupClan!.scriptJoined!;

    private static UIObjectClanTabBonus Tab => (UIObjectClanTabBonus)Joined.m_activatedTab!.scriptTab!;

    [IterationSetup]
    public void Activate() => _host.Activate();

    [Benchmark(Baseline = true, Description = "bonus road, ladder load")]
    public int LadderLoad()
    {
        Tab.LoadData();
        return Tab.m_listSlotItems.Count;
    }

    [Benchmark(Description = "tier push, tab redrawn in place")]
    public int PushAndRedraw()
    {
        // Tiers 1 to 5 take turns while the claimed flag alternates; as five is odd, a tier comes
        // back with the opposite flag: round 1 sends tier 2 unclaimed, round 6 sends it claimed.
        // Points run from 100 to 106, so each push differs from the last while the highest
        // unlocked tier stays 10.
        int round = ++_round;
        GolfNetworkManager.Instance.OnNotifyClanBonusRoadTierInfos(Push(100 + round % 7, [Tier(1 + round % 5, round % 2 == 0)]));
        return ClanManager.Instance.BonusRoadClaimableCount;
    }
}
