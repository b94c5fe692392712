using System.Globalization;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.TestSupport;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.EndToEnd.Tests.Clan;

// A whole client in the sample clan on a local server that keeps the champions league and the hall of fame: the Top
// 100 tab lists the server's clans centred on the own clan; the hall of fame lists the server's seasons and one opens
// its members; a season the server does not know is refused; the header's crown opens the server's crown history;
// the seasons' end shows the champions result, the crown splash and both league result steps once and in order at the
// next clan screen, the header carries the new crown, and a restart keeps it all.
public sealed class ClanTop100RunTests
{
    private static PanelPopupClan Screen => TemplateManager.panelPopupClan!;

    private static UIObjectClanTabTop100 Top100 => (UIObjectClanTabTop100)Screen.scriptJoined!.scriptTabData.Single(t => t.targetState == SubState.Top100).scriptTab!;

    private static T Read<T>(StartupClient client, Func<T> read)
    {
        client.Host.Activate();
        return read();
    }

    private static void Do(StartupClient client, Action act) => Read(client, () =>
    {
        act();
        return 0;
    });

    private static Task PumpAsync(StartupClient client, Func<bool> condition, string what) => PumpAsync(client, condition, () => what);

    private static async Task PumpAsync(StartupClient client, Func<bool> condition, Func<string> what) =>
        await Pump.UntilAsync(client.Frame, () => Read(client, condition), what, TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

    // The Clan tab as the player taps it (by way of another tab when the screen was closed), then a tab of it.
    private static void Open(StartupClient client, SubState state) => Do(client, () =>
    {
        GolfAccountManager.Instance.SaveClanEntered();
        if (!Screen.IsActive)
        {
            TemplateManager.panelMainLeft!.OnClickTab(GolfGame.Game.RefData.CommonDefine.MainStateTypes.Home);
            TemplateManager.panelMainLeft!.OnClickTab(GolfGame.Game.RefData.CommonDefine.MainStateTypes.Clan);
        }
        var joined = Screen.scriptJoined!;
        joined.OnClickTab(joined.scriptTabData.Single(t => t.targetState == state).tabButton!.SceneObject);
    });

    // Free of the input blocker and of any popup over the clan screen.
    private static bool IsFree() => !UIPopupPanelManager.Instance.IsInputDefence;

    // The result popup shown now, by name; empty when none.
    private static string ShownResult()
    {
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupClanChampionsResult) is { IsActive: true })
            return "champions";
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupClanChampionsCrown) is { IsActive: true })
            return "crown";
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupClanLeagueResult) is { IsActive: true } league)
            return "league-" + league.m_state;
        return string.Empty;
    }

    private static string Ids(IEnumerable<int> ids) => string.Join(",", ids.Select(i => i.ToString(CultureInfo.InvariantCulture)));

    [Fact]
    public async Task SampleClan_Top100HallOfFameCrownsAndSeasonResults_FollowTheServer_AndOutliveARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleClan = true;
        var clans = server.Game.UseClanLeague();
        using var folder = new TempFolder("golf-top100");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        long pid = Read(client, () => GolfAccountManager.Instance.PID);
        var accounts = server.Game.Accounts;
        int clanID = accounts.Clans.ClanMemberOf(pid)!.ClanID;
        await PumpAsync(client, () => ClanManager.Instance.ClanID == clanID && GolfGame.Game.Social.RankingManager.Instance.GetRankingSeasonInfo(ERankingType.Max, false) is not null, "the clan and its seasons");

        // The top 100: the server's hundred clans by champions score, the own clan second and centred.
        Open(client, SubState.Top100);
        await PumpAsync(client, () => Top100.RowCount == ClanService.CHAMPIONS_TOP, () => "the top 100 " + Read(client, () =>
            $"{Screen.IsActive} {Top100.m_state} {Top100.RowCount} {GolfGame.Game.Social.RankingManager.Instance.GetRankingState(ERankingType.Max, false)} {GolfGame.Game.Social.RankingManager.Instance.GetRankingSeasonInfo(ERankingType.Max, false)?.State}"));
        var table = clans.ChampionsTable();
        Assert.Equal(Ids(table.Select(r => r.ClanID)), Read(client, () => Ids(Top100.m_listData.Select(r => r.ClanID))));
        Assert.Equal((2, 1), (table.FindIndex(r => r.ClanID == clanID) + 1, Read(client, () => Top100.CentreIndex)));

        // The hall of fame: the server's two past seasons, newest first; the own clan's season opens its members.
        await PumpAsync(client, IsFree, "no blocker");
        Do(client, () => Top100.OnClickBtn(Top100.btnHallofFame!));
        await PumpAsync(client, () => Top100.RowCount == 2, "the hall of fame");
        Assert.Equal("2,1", Read(client, () => Ids(Top100.m_listFameData.Select(e => e.SeasonNum))));
        Assert.Equal(clanID, Read(client, () => Top100.m_listFameData[0].ClanID));
        Do(client, () => Top100.OnClickSlot(2));
        var fame = () => TemplateManager.panelPopupClanHallofFame!;
        await PumpAsync(client, () => fame().IsActive && IsFree(), "the season's members");
        var members = Read(client, () => fame().m_listData!.Select(m => m.Score).ToList());
        Assert.Equal(accounts.Clans.ClanMembersOf(clanID).Count, members.Count);
        Assert.Equal(members.OrderByDescending(s => s), members);
        Do(client, () => fame().Out());
        await PumpAsync(client, () => !fame().IsActive && IsFree(), "the members closed");

        // A season the hall of fame does not hold: refused, its code shown, no popup.
        Do(client, () => GolfNetworkManager.Instance.SendDetailHallOfFameReq(99));
        await PumpAsync(client, () => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_-300", "the refusal");
        Assert.False(Read(client, () => fame().IsActive));
        Do(client, () => UIPopupPanelManager.Instance.LastNotice!.OkAction?.Invoke());
        Do(client, () => TemplateManager.panelPopupCommon?.OutNow());

        // The crown history from the header's crown: the server's two seasons, newest first.
        await PumpAsync(client, IsFree, "no blocker");
        Do(client, () => Screen.scriptJoined!.scriptClanInfo!.OnClickBtn(Screen.scriptJoined!.scriptClanInfo!.btnTop100History!));
        var history = () => TemplateManager.panelPopupClanCrownHistory!;
        await PumpAsync(client, () => history().IsActive, "the crown history");
        Assert.Equal("2,1", Read(client, () => Ids(history().m_plistData!.Select(h => h.SeasonNum))));
        Assert.Equal(2, Read(client, () => history().ShownRows.Count()));
        Do(client, () => history().Out());
        Do(client, () => Screen.OutNow());
        await PumpAsync(client, () => !Screen.IsActive && !history().IsActive, "the screens closed");

        // The seasons' end: at the next opening the results show once, in order, each closed by its button.
        clans.EndClanSeasons();
        // Both seasons' results are pushed, the champions' and the league's: the screen opens once both are told, so
        // that it shows them all, in order, on a machine that delivers the second a moment after the first.
        await PumpAsync(client, () => ClanManager.Instance.IsClanRankingResultExisiting()
            && GolfGame.Game.Social.RankingManager.Instance.GetEvents(RankingEventType.RankingResult_ClanChampions, false).Count > 0
            && GolfGame.Game.Social.RankingManager.Instance.GetEvents(RankingEventType.RankingResult_ClanLeague, false).Count > 0, "the results told");
        Open(client, SubState.Chat);
        var seen = new List<string>();
        for (int step = 0; step < 4; step++)
        {
            await PumpAsync(client, () => ShownResult().Length > 0 && !seen.Contains(ShownResult()) && IsFree(), "result " + step + " after " + string.Join(",", seen));
            string shown = Read(client, ShownResult);
            seen.Add(shown);
            Do(client, () =>
            {
                switch (shown)
                {
                    case "champions":
                        TemplateManager.panelPopupClanChampionsResult!.Out();
                        break;
                    case "crown":
                        TemplateManager.panelPopupClanChampionsCrown!.Out();
                        break;
                    default:
                        TemplateManager.panelPopupClanLeagueResult!.OnClickClose();
                        break;
                }
            });
        }
        await PumpAsync(client, () => ShownResult().Length == 0, "the results closed");
        Assert.Equal(["champions", "crown", "league-LeagueResult", "league-DivisionResult"], seen);
        Assert.Equal(clans.CrownOf(2), Read(client, () => Screen.scriptJoined!.scriptClanInfo!.MedalShown));
        Assert.Equal(2, Read(client, () => ClanManager.Instance.ClanMedalID));

        // A second opening shows none.
        Do(client, () => Screen.OutNow());
        await PumpAsync(client, () => !Screen.IsActive, "the clan screen closed");
        Open(client, SubState.Chat);
        await PumpAsync(client, () => Screen.IsActive, "the clan screen again");
        for (int i = 0; i < 20; i++)
            client.Frame();
        Assert.Equal(string.Empty, Read(client, ShownResult));

        await server.StopGameAsync();
        await server.RestartGameAsync();
        var again = server.Game.UseClanLeague();
        Assert.Equal([1, 2, 3], server.Game.Accounts.Clans.ClanChampionsHistoryOf(clanID).Select(h => h.SeasonNum));
        Assert.Equal((2, 2), server.Game.Accounts.Clans.ClanChampionsOf(clanID) is { } c ? (c.PrevRank, c.MedalID) : (0, 0));
        Assert.Equal(4, again.LeagueSeason().SeasonNum);
        Assert.Equal(3, server.Game.Accounts.Clans.HallOfFame<CHallOfFameInfo, CHallOfFameMemberInfo_V2>().Count);
    }
}
