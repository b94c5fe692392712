using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Lobby;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Clan;

// A member of the sample clan plays a whole match on the main road by taps and wins it against the scripted opponent;
// the server's own match end counts the win for the clan league and the bonus road, and its pushes bring the member's
// client and its leader's, signed in on a second device, to the server's league points and bonus road points.
public sealed class ClanLeagueWinRoadTests
{
    [Fact]
    public async Task AMembersWonMatch_MovesBothClientsLeagueAndBonusRoadPoints_ToTheServers()
    {
        var run = await RoadRun.StartAsync("golf-clan-win-member");
        await using var _ = run;
        run.Server.Game.Service.SampleClan = true;
        var clans = run.Server.Game.UseClanLeague();
        // One round, in which the scripted opponent's one stroke leaves it on the fairway; the level match goes to a
        // shoot-out, where the opponent has no stroke left and times out, so the player's ball is nearest and wins.
        run.Match.MaxRound = 1;
        run.Match.TurnTime = TimeSpan.FromSeconds(30);
        run.Match.Scripts = new() { [RoadContent.Course] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(2f, 0.025f, 130f, EBallState.Fairway)]) };
        var accounts = run.Server.Game.Accounts;

        // The leader signs in first and founds the sample clan; the road's player joins it as a member.
        using var leaderFolder = new TempFolder("golf-clan-win-leader");
        using var leader = new StartupClient(run.Server, leaderFolder.Path);
        await leader.ReachLobbyAsync();
        leader.Host.Activate();
        long pidA = GolfAccountManager.Instance.PID;
        int clanID = accounts.Clans.ClanMemberOf(pidA)!.ClanID;
        run.Client.Host.Activate();
        await run.SignInAsync();
        long pidB = RoadRun.Pid;
        clans.PutInClan(pidB, clanID, EClanRoleType.Member);
        await run.UntilAsync(() => ClanManager.Instance.ClanID == clanID && ClanManager.Instance.GetBonusRoadRewards().Count > 0, "the member in the leader's clan");

        int LeagueSum() => accounts.Clans.ClanMembersOf(clanID).Sum(m => Math.Max(0, m.LeaguePoint));
        int RoadSum() => accounts.Clans.ClanMembersOf(clanID).Sum(m => Math.Max(0, m.BonusRoadPoint));
        var (leagueBefore, roadBefore, memberBefore) = (LeagueSum(), RoadSum(), accounts.Clans.ClanMemberOf(pidB)!.BonusRoadPoint);

        await run.ChooseStageAsync();
        await VictoryChestRoadTests.PlayToWinAsync(run);
        Assert.True(TemplateManager.panelGolfResult!.m_isMyWin, run.Describe());

        // The server counted the win once, for the member and the clan.
        int clanLeague = LeagueSum(), clanRoad = RoadSum(), memberRoad = accounts.Clans.ClanMemberOf(pidB)!.BonusRoadPoint;
        Assert.Equal((leagueBefore + ClanService.LEAGUE_POINTS_PER_WIN, roadBefore + ClanService.BONUS_ROAD_POINTS_PER_WIN, memberBefore + ClanService.BONUS_ROAD_POINTS_PER_WIN),
            (clanLeague, clanRoad, memberRoad));
        (int, int, int) Points() => (ClanManager.Instance.ClanLeaguePoint, ClanManager.Instance.GetBonusRoadPoint(true), ClanManager.Instance.GetBonusRoadPoint(false));
        await run.UntilAsync(() => Points() == (clanLeague, memberRoad, clanRoad), "the member's client at the server's points");
        await run.LeaveResultAsync();

        // The leader's client, on its own device, heard the same.
        int leaderOwn = accounts.Clans.ClanMemberOf(pidA)!.BonusRoadPoint;
        await Pump.UntilAsync(leader.Frame, () =>
        {
            leader.Host.Activate();
            return Points() == (clanLeague, leaderOwn, clanRoad) && ClanManager.Instance.GetMember(pidB)?.ClanBonusRoadPoint == memberRoad;
        }, () => "the leader's client at the server's points", TimeSpan.FromSeconds(60), TimeSpan.FromMilliseconds(1));
        Assert.Empty(leader.Failures);
        run.Client.Host.Activate();
        Assert.Empty(run.Client.Failures);
    }
}
