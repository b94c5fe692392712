using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Lobby;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Ranking;

namespace GolfGame.EndToEnd.Tests.Rankings;

// The climb on the main road, by taps against the local server's sample rankings: the player, twelfth of the weekly
// group with the rival just ahead on the same score, wins a match against the scripted opponent; on the result screen
// the rise popups lift the own row in the coin rush and, past that rival and the one above, from twelfth in the
// weekly league, as the server ranked them.
public sealed class RankingRiseRoadTests
{
    private static Task TapAsync(RoadRun run, SceneObject? target, string label)
    {
        Assert.NotNull(target);
        return TapWhenFreeAsync(run, target, label);
    }

    private static async Task TapWhenFreeAsync(RoadRun run, SceneObject target, string label)
    {
        await run.UntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, $"{label} to take taps");
        await run.TapAsync(target.GetComponent<UIWidget>()!, label);
        await run.FramesAsync(2);
    }

    // The sample's finished season greets the first login: its standings, the division move and the reward.
    private static async Task CloseSeasonPopupsAsync(RoadRun run)
    {
        var result = TemplateManager.panelRankingResult!;
        await run.UntilAsync(() => result.IsActive, "the season's standings");
        await TapAsync(run, result.btnContinue, "the standings' continue");
        var division = TemplateManager.panelDivisionResult!;
        await run.UntilAsync(() => division.IsActive, "the division move");
        await TapAsync(run, division.btnContinue, "the division's continue");
        // The reward popup shows when the road's server keeps a gift inbox for it.
        var reward = TemplateManager.panelPopupReward!;
        await run.FramesAsync(120);
        if (reward.IsActive && reward.m_btnOk!.ActiveInHierarchy)
            await TapAsync(run, reward.m_btnOk, "the reward's Ok");
        await run.UntilAsync(() => !reward.IsActive && TemplateManager.panelPopupCommonClaim is not { IsActive: true } && UIPopupPanelManager.Instance.InputDefenceName.Length == 0, "the lobby free");
        if (TemplateManager.panelPopupCoinRush is { IsActive: true } rush)
        {
            await TapAsync(run, rush.btnExit, "the coin rush's exit");
            await run.UntilAsync(() => !rush.IsActive && UIPopupPanelManager.Instance.InputDefenceName.Length == 0, "the coin rush closed");
        }
    }

    // Won to the last hole, conceded by the opponent, and conceded with the result's video offer watched first.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public async Task WonMatch_OvertakesTheRivalJustAhead_AndTheRisePopupClimbsToTheServersRank(bool opponentConcedes, bool videoWatched)
    {
        var run = await RoadRun.StartAsync("golf-ranking-rise");
        await using var _ = run;
        run.Server.Game.UseRankings();
        var rankings = run.Server.Game.Service.Rankings;
        rankings.SampleRankings = true;
        run.Client.Host.Activate();
        // One round, in which the scripted opponent's one stroke leaves it on the fairway; the level match goes to a
        // shoot-out, where the opponent has no stroke left and times out, so the player's ball is nearest and wins.
        run.Match.MaxRound = 1;
        run.Match.TurnTime = TimeSpan.FromSeconds(30);
        run.Match.Scripts = new() { [RoadContent.Course] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(2f, 0.025f, 130f, EBallState.Fairway)]) };
        run.Match.ScriptedOpponentConcedes = opponentConcedes;
        if (videoWatched)
        {
            run.Client.Host.Services.Set(new StartupPlatformServices { SystemFeatures = new OfflineSystemFeatures([]), Ads = new ScriptedAdsService() });
            run.Server.Game.Service.Events.ResultVideoOffers = true;
            run.Server.Game.Service.Events.FollowResultVideoOffers(run.Match);
        }
        await run.SignInAsync();
        await CloseSeasonPopupsAsync(run);
        long pid = RoadRun.Pid;
        Assert.Equal(RankingService.SAMPLE_RANK, RankingManager.Instance.GetMyRank(ERankingType.WeeklyLeague, false));

        await run.ChooseStageAsync();
        await VictoryChestRoadTests.PlayToWinAsync(run);
        var screen = TemplateManager.panelGolfResult!;
        Assert.True(screen.m_isMyWin, run.Describe());
        if (videoWatched)
        {
            long coins = GolfAccountManager.Instance.Coin;
            await TapAsync(run, screen.btnVideoAdCoinX2, "the double-coins video");
            await run.UntilAsync(() => GolfAccountManager.Instance.Coin > coins, "the doubled coins");
        }
        // The rises, told before the match's result, greet the result screen one after the other: the coin rush's
        // (its coins) and the weekly league's (its trophies, past the rival just ahead).
        var rise = TemplateManager.panelRankingPromote!;
        var seen = new Dictionary<ERankingType, (int From, int To)>();
        while (seen.Count < 2)
        {
            await run.UntilAsync(() => rise.IsActive && !seen.ContainsKey(rise.m_activatedType), "a rise popup", 60);
            var kind = rise.m_activatedType;
            int stored = rankings.RecordOf(pid, kind, false)!.RankingRecordInfos!.Single(r => r.PID == pid).Rank;
            Assert.Equal(stored, rise.m_myRank);
            // Its rows run from the new place down to the old: the player's first, the old place last.
            Assert.Equal(pid, rise.m_listData[rise.m_indexCurrMyData]!.PID);
            Assert.Equal(rise.m_myRank, rise.m_listData[0]!.Rank);
            Assert.Equal(rise.m_prevMyRank, rise.m_listData[^1]!.Rank);
            seen[kind] = (rise.m_prevMyRank, rise.m_myRank);
            await run.UntilAsync(() => rise.btnContinue!.ActiveInHierarchy, "the climb's end", 60);
            await TapAsync(run, rise.btnContinue, "the rise's continue");
            await run.UntilAsync(() => !rise.IsActive || rise.m_activatedType != kind, "the rise popup closed");
        }
        Assert.Equal(RankingService.SAMPLE_RANK, seen[ERankingType.WeeklyLeague].From);
        Assert.All(seen.Values, rise => Assert.True(rise.To < rise.From));
        await run.LeaveResultAsync();
        Assert.Equal(seen[ERankingType.WeeklyLeague].To, RankingManager.Instance.GetMyRank(ERankingType.WeeklyLeague, false));
        Assert.Empty(run.Client.Failures);
    }
}
