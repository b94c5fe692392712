/*
 * Times the clan's member list being filled and being updated by a push. Setup delivers a clan of
 * 30 through the network hub, opens the clan screen, switches to the members tab and fails if the
 * list isn't full. FirstFill then calls the tab itself, while PushAndRefresh hands the hub a
 * notice for members already listed.
 */
using BenchmarkDotNet.Attributes;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;

namespace GolfGame.Benchmarks;

/// <summary>
/// The members tab of the open clan screen on a headless host over the sample tables, with a clan of 30: a member
/// push (three members changed) taken by the request hub and the list refreshed in place, against the list's first
/// fill from the top.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 40, warmupCount: 3)]
public class ClanMemberListBenchmark
{
    /// <summary>The members listed.</summary>
    public const int Members = 30;

    private const long Me = 4242;

    private EngineHost _host = null!;
    private int _round;

    /// <summary>
    /// The pid also sets the join time, in minutes after a fixed moment, so members 1 to 29 and Me
    /// (4242 % 1000 = 242) all joined at different times.
    /// </summary>
    private static CClanMemberInfo_V2 Member(long pid, int points) => new()
    {
        ClanID = 7, PID = pid, Nickname = "Golfer" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture), Level = 5,
        Role = pid == Me ? EClanRoleType.Leader : EClanRoleType.Member, ClanLeaguePoint = points, CreatedTime = new DateTime(2026, 1, 1).AddMinutes(pid % 1000),
    };

    [GlobalSetup]
    public void Setup()
    {
        _host = EquipScreenBenchmark.Host(EquipScreenBenchmark.Archive(), "clan-members");
        GolfAccountManager.Instance.Save(Me, "key");
        GolfAccountManager.Instance.SaveClanEntered();
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyClanInfoAck(new() { ClanInfo = new CClanInfo { ClanID = 7, Name = "Bench", Tag = "#B", Icon = 3 } });
        // Members 1 to 29 get 999 down to 971 points, and Me, the leader, has the fewest with 500.
        hub.OnNotifyClanMemberInfos(new() { DeletedClanMemberPIDs = [], ClanMemberInfos = [.. Enumerable.Range(1, Members - 1).Select(i => Member(i, 1000 - i)), Member(Me, 500)] });
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupClan!, UIPopupLevel.Bottom);
        for (int i = 0; i < 5; i++)
            _host.Tick(1f / 60f);
        Joined.ChangeTabState(UIObjectSubPanelJoined.SubState.Members);
        _host.Tick(1f / 60f);
        if (Tab.m_listData.Count != Members)
            throw new InvalidOperationException("the members tab did not fill");
    }

    private static UIObjectSubPanelJoined Joined => TemplateManager.panelPopupClan!.scriptJoined!;

    private static UIObjectClanTabMembers Tab => (UIObjectClanTabMembers)Joined.m_activatedTab!.scriptTab!;

    [IterationSetup]
    public void Activate() => _host.Activate();

    [Benchmark(Baseline = true, Description = "members list, first fill")]
    public int FirstFill()
    {
        Tab.UpdateState(false);
        return Tab.m_listData.Count;
    }

    [Benchmark(Description = "member push, list refreshed in place")]
    public int PushAndRefresh()
    {
        // The list stays at 30, as the three pids are known. Member 3 switches between 998, a tie
        // with member 2, and 997; member 10 goes through 989, 988 and 990; member 20 keeps its
        // 980. Successive pushes therefore always differ.
        int round = ++_round;
        GolfNetworkManager.Instance.OnNotifyClanMemberInfos(new GS2CProtocolData.CNotifyClanMemberInfos_V2
        {
            DeletedClanMemberPIDs = [],
            ClanMemberInfos = [Member(3, 997 + round % 2), Member(10, 990 - round % 3), Member(20, 980)],
        });
        return Tab.m_listData.Count;
    }
}
