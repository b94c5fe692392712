using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.LocalServer.GameServer.Clan;
using GolfGame.Game.Clan;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using SubState = GolfGame.Game.Clan.UIObjectSubPanelJoined.SubState;

namespace GolfGame.EndToEnd.Tests.Clan;

// Two whole clients in the sample clan, its leader and a member, on one local server that keeps the clan league and
// the bonus road: the league tab's group is the server's with its lines; the member's won match moves both clients'
// league points and bonus road gauges to the server's; the leader claims a coin tier and a chest tier, a forced claim
// of a locked tier is refused; the season's end shows its result once at the next clan screen; a restart keeps it all.
public sealed class ClanLeagueRunTests
{
    private sealed class Side(StartupClient client)
    {
        public StartupClient Client { get; } = client;

        public T Read<T>(Func<T> read)
        {
            Client.Host.Activate();
            return read();
        }

        public void Do(Action act) => Read(() =>
        {
            act();
            return 0;
        });

        public long Pid => Read(() => GolfAccountManager.Instance.PID);

        public static PanelPopupClan Screen => TemplateManager.panelPopupClan!;

        public static UIObjectClanTabBase Tab(SubState state) => Screen.scriptJoined!.scriptTabData.Single(t => t.targetState == state).scriptTab!;

        public static UIObjectClanTabLeague League => (UIObjectClanTabLeague)Tab(SubState.League);

        public static UIObjectClanTabBonus Bonus => (UIObjectClanTabBonus)Tab(SubState.Bonus);

        // The Clan tab as the player taps it, then a tab of the clan screen.
        public void Open(SubState state) => Do(() =>
        {
            GolfAccountManager.Instance.SaveClanEntered();
            if (!Screen.IsActive)
            {
                // Closed over the Clan tab, it opens again by way of another tab, as a player's taps go.
                TemplateManager.panelMainLeft!.OnClickTab(GolfGame.Game.RefData.CommonDefine.MainStateTypes.Home);
                TemplateManager.panelMainLeft!.OnClickTab(GolfGame.Game.RefData.CommonDefine.MainStateTypes.Clan);
            }
            var joined = Screen.scriptJoined!;
            joined.OnClickTab(joined.scriptTabData.Single(t => t.targetState == state).tabButton!.SceneObject);
        });

        // The group as the tab lists it: each clan row's id, "line" for each separator.
        public string Group => Read(() => string.Join(",", League.m_listSlots.Select(r => r.GetComponent<UIObjectClanLeagueSlot>() is { } slot ? slot.m_id.ToString(System.Globalization.CultureInfo.InvariantCulture) : "line")));

        // The client holds the league group its clan is in, and waits for no search of it.
        public bool HoldsOwnGroup => Read(() =>
            RankingManager.Instance.GetRankingState(ERankingType.ClanLeague, false) == RankingState.Running
            && RankingManager.Instance.GetRankingData<CClanLeagueSeasonRankingRecordInfo>(ERankingType.ClanLeague, false)?.RankingRecordInfos?.Exists(r => r.ClanID == ClanManager.Instance.ClanID) == true);

        public (int League, int Own, int Clan) Points => Read(() => (ClanManager.Instance.ClanLeaguePoint, ClanManager.Instance.GetBonusRoadPoint(true), ClanManager.Instance.GetBonusRoadPoint(false)));

        public UIObjectClanBonusRewardItem RowOf(int tier) => Read(() => Bonus.m_listSlotItems.Single(s => s.TierID == tier));

        public bool IsClaimed(int tier) => Read(() => ClanManager.Instance.GetBonusRoadRewards().Find(t => t.TierID == tier)?.RewardInfo?.IsRewarded == true);
    }

    private static async Task PumpAsync(IReadOnlyList<Side> sides, Func<bool> condition, string what) =>
        await Pump.UntilAsync(() =>
        {
            foreach (var side in sides)
                side.Client.Frame();
        }, condition, () => what, TimeSpan.FromSeconds(120), TimeSpan.FromMilliseconds(1));

    [Fact]
    public async Task SampleClan_GroupPointsClaimsAndSeasonResult_FollowTheServer_AndOutliveARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleClan = true;
        var clans = server.Game.UseClanLeague();
        using var folderA = new TempFolder("golf-league-a");
        using var folderB = new TempFolder("golf-league-b");
        using var clientA = new StartupClient(server, folderA.Path);
        using var clientB = new StartupClient(server, folderB.Path);
        await clientA.ReachLobbyAsync();
        await clientB.ReachLobbyAsync();
        Side leader = new(clientA), member = new(clientB);
        Side[] sides = [leader, member];
        long pidA = leader.Pid, pidB = member.Pid;
        var accounts = server.Game.Accounts;
        int clanID = accounts.Clans.ClanMemberOf(pidA)!.ClanID;
        // Each client's first search of the league is answered before the member moves: a search still on its way
        // could be answered with the member's old group, and the client would keep that group for the minute after.
        foreach (var side in sides)
            side.Do(() => RankingManager.Instance.UpdateAndGetRankingStates(ERankingType.ClanLeague, false));
        await PumpAsync(sides, () => sides.All(s => s.HoldsOwnGroup), "both clients' first league search");
        clans.PutInClan(pidB, clanID, EClanRoleType.Member);
        await PumpAsync(sides, () => sides.All(s => s.Read(() => ClanManager.Instance.ClanID == clanID && ClanManager.Instance.GetBonusRoadRewards().Count == 5)), "both clans' bonus roads");
        // The server moved the member, as a join does, and the member's client searches the league again, as it does
        // once its own join is answered.
        member.Do(() => RankingManager.Instance.UpdateRankingStates(RankingFlag.ClanLeague, true));
        await PumpAsync(sides, () => sides.All(s => s.HoldsOwnGroup), "the member's new group");

        // The group: the server's twelve clans by points, the promotion line after the third and the relegation
        // line before the ninth (division 2: 20 % and 75 % of twelve).
        foreach (var side in sides)
            side.Open(SubState.League);
        await PumpAsync(sides, () => sides.All(s => s.Group.Split(',').Length == 14), "both groups");
        var ids = clans.GroupOf(clanID)!.RankingRecordInfos!.Select(r => r.ClanID.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        string expected = string.Join(",", [.. ids.Take(3), "line", .. ids.Skip(3).Take(5), "line", .. ids.Skip(8)]);
        Assert.Equal((expected, expected), (leader.Group, member.Group));

        // The member's won match: league points to the member and the clan, bonus road points to both.
        int LeagueSum() => accounts.Clans.ClanMembersOf(clanID).Sum(m => Math.Max(0, m.LeaguePoint));
        int RoadSum() => accounts.Clans.ClanMembersOf(clanID).Sum(m => Math.Max(0, m.BonusRoadPoint));
        var (leagueBefore, roadBefore, memberBefore, ownBefore) = (LeagueSum(), RoadSum(), accounts.Clans.ClanMemberOf(pidB)!.BonusRoadPoint, leader.Points.Own);
        server.Game.Match.BeforeSeatResult!(pidB, new CMatchResultInfo { ResultType = EMatchResultType.Win });
        int clanLeague = LeagueSum(), clanRoad = RoadSum(), memberRoad = accounts.Clans.ClanMemberOf(pidB)!.BonusRoadPoint;
        Assert.Equal((leagueBefore + ClanService.LEAGUE_POINTS_PER_WIN, roadBefore + ClanService.BONUS_ROAD_POINTS_PER_WIN, memberBefore + ClanService.BONUS_ROAD_POINTS_PER_WIN),
            (clanLeague, clanRoad, memberRoad));
        await PumpAsync(sides, () => leader.Points == (clanLeague, ownBefore, clanRoad) && member.Points == (clanLeague, memberRoad, clanRoad), "both clients' new points");
        Assert.Equal((memberRoad, memberRoad), (leader.Read(() => ClanManager.Instance.GetMember(pidB)!.ClanBonusRoadPoint), member.Read(() => ClanManager.Instance.GetMember(pidB)!.ClanBonusRoadPoint)));

        // The leader's bonus road: the clan gauge filled to the server's clan points.
        leader.Open(SubState.Bonus);
        await PumpAsync(sides, () => leader.Read(() => Side.Bonus.m_listSlotItems.Count(s => s.SceneObject.ActiveSelf)) == 5, "the leader's ladder");
        var requirements = leader.Read(() => ClanManager.Instance.GetBonusRoadRewards().Select(t => VORN.ReferenceTable.CReferenceManager.Instance.FindRefClanBonusRoad(t.TierID)!.requiredClanPointClan).ToList());
        Assert.Equal(UIObjectClanBonusGauge.FillOf(requirements, clanRoad), leader.Read(() => Side.Bonus.scriptClan!.Fill));

        // A coin tier's reward popup; a forced claim of a locked tier is refused, closes the popup and changes nothing.
        const int ChestTier = 6, CoinTier = 7, LockedTier = 8;
        long coinBefore = leader.Read(() => GolfAccountManager.Instance.Coin);
        leader.Do(() => Side.Bonus.OnClickSlot(leader.RowOf(CoinTier)));
        Assert.True(leader.Read(() => TemplateManager.panelPopupReward!.IsActive));
        leader.Do(() => GolfNetworkManager.Instance.SendRewardClanBonusRoadTier(LockedTier));
        await PumpAsync(sides, () => leader.Read(() => UIPopupPanelManager.Instance.LastNotice?.Term) == "Error_18053", "the refusal");
        Assert.False(leader.Read(() => TemplateManager.panelPopupReward!.IsActive));
        Assert.Empty(accounts.Clans.ClanBonusRoadClaimsOf(pidA, 1));
        Assert.Equal(coinBefore, leader.Read(() => GolfAccountManager.Instance.Coin));
        leader.Do(() => UIPopupPanelManager.Instance.LastNotice!.OkAction?.Invoke());

        // The coin tier claimed through its popup: the coins are the server's.
        leader.Do(() => Side.Bonus.OnClickSlot(leader.RowOf(CoinTier)));
        leader.Do(() => TemplateManager.panelPopupReward!.OnClickFunction(TemplateManager.panelPopupReward.m_btnOk!));
        await PumpAsync(sides, () => leader.IsClaimed(CoinTier), "the coin tier claimed");
        var serverCoin = server.Game.Match.Accounts!.Wallets.WalletOf(pidA, server.Game.Match.StartCoin, server.Game.Match.StartCash).Coin;
        await PumpAsync(sides, () => leader.Read(() => GolfAccountManager.Instance.Coin) == serverCoin, "the coins");
        Assert.Equal(coinBefore + 300, serverCoin);
        // The chest tier, claimed by its tap: its opening shows the server's draw, whose coins the account holds.
        leader.Do(() => Side.Bonus.OnClickSlot(leader.RowOf(ChestTier)));
        await PumpAsync(sides, () => leader.IsClaimed(ChestTier), "the chest tier claimed");
        Assert.Equal([ChestTier, CoinTier], accounts.Clans.ClanBonusRoadClaimsOf(pidA, 1).Order());
        Assert.Equal(UIObjectClanBonusRewardItem.ClaimState.Claimed, leader.Read(() => leader.RowOf(ChestTier).State));
        await PumpAsync(sides, () => leader.Read(() => TemplateManager.panelPopupOpenPack is { IsActive: true }), "the chest tier's opening");
        long drawnCoin = leader.Read(() => GolfGame.Game.Chests.ChestManager.Instance.GetRewardCoin());
        Assert.Equal(serverCoin + drawnCoin, server.Game.Match.Accounts!.Wallets.WalletOf(pidA, server.Game.Match.StartCoin, server.Game.Match.StartCash).Coin);
        leader.Do(() => TemplateManager.panelPopupOpenPack!.OutNow());

        // The season's end: the result is asked for and shown at the next opening of the clan screen, once.
        leader.Do(() =>
        {
            TemplateManager.panelPopupCommonClaim?.OutNow();
            TemplateManager.panelPopupCommon?.OutNow();
            Side.Screen.OutNow();
        });
        await PumpAsync(sides, () => !leader.Read(() => Side.Screen.IsActive), "the leader's clan screen closed");
        clans.EndBonusRoadSeason();
        await PumpAsync(sides, () => leader.Read(() => ClanManager.Instance.GetBonusRoadResult()) is not null, "the leader's season result");
        leader.Open(SubState.Chat);
        await PumpAsync(sides, () => leader.Read(() => TemplateManager.panelPopupClanBonusRoadResult?.IsActive == true), "the result popup " + leader.Read(() =>
            $"{ClanManager.Instance.GetBonusRoadResult() is not null} {DisplayPopupManager.Instance.m_activatedData?.type} {Side.Screen.IsActive} {TemplateManager.panelPopupCommonClaim?.IsActive} {TemplateManager.panelPopupCommon?.IsActive}"));
        var shown = leader.Read(() => TemplateManager.panelPopupClanBonusRoadResult!.m_result!);
        Assert.Equal((1, clanRoad, 2, 5), (shown.SeasonNum, shown.ClanPoint, shown.UnlockCount, shown.MaxUnlockCount));
        Assert.Equal(accounts.Clans.ClanMembersOf(clanID).Count, shown.ClanMemberInfos.Count);
        leader.Do(() => TemplateManager.panelPopupClanBonusRoadResult!.Out());
        leader.Do(() => Side.Screen.OutNow());
        await PumpAsync(sides, () => !leader.Read(() => Side.Screen.IsActive || TemplateManager.panelPopupClanBonusRoadResult!.IsActive), "both closed");
        leader.Open(SubState.Chat);
        await PumpAsync(sides, () => leader.Read(() => Side.Screen.IsActive), "the clan screen again");
        for (int i = 0; i < 10; i++)
            leader.Client.Frame();
        Assert.False(leader.Read(() => TemplateManager.panelPopupClanBonusRoadResult!.IsActive));
        Assert.True(accounts.Clans.IsClanBonusRoadResultTold(pidA, 1));

        await server.StopGameAsync();
        await server.RestartGameAsync();
        var again = server.Game.UseClanLeague();
        Assert.Equal((int)EClanBonusRoadSeasonState.End, again.BonusRoadSeason().State);
        Assert.Equal([ChestTier, CoinTier], server.Game.Accounts.Clans.ClanBonusRoadClaimsOf(pidA, 1).Order());
        Assert.Equal(clanLeague, again.GroupOf(clanID)!.RankingRecordInfos!.Single(r => r.ClanID == clanID).Score);
        Assert.Equal(memberRoad, server.Game.Accounts.Clans.ClanMemberOf(pidB)!.BonusRoadPoint);
    }
}
