using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Social;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Ranking;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Rankings;

// The season results by taps against the local server: the sample's finished season greets the first login with its
// standings, the division move and the reward from the inbox; the server's season end (the hook) gives the result and
// division popups at the lobby's next ranking check; after a restart none shows again and the new season runs.
public class RankingSeasonPopupTests
{
    private static async Task TapAsync(StartupClient client, ScriptedInputSource input, SceneObject? target)
    {
        Assert.NotNull(target);
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, $"{target.Name} to take taps");
        input.MoveTo(target.GetComponent<UIWidget>()!).Press();
        client.Frame();
        input.Release();
        await client.PumpFramesAsync(2);
    }

    // The home screen's coin-rush button: its popup runs the ranking check of the lobby's popup queue.
    private static SceneObject CoinRushButton()
    {
        var main = TemplateManager.panelMain!;
        return new[] { main.dataRushBtn, main.dataRushBtn_2 }.Select(d => d.objRootInProgress?.Transform.Parent?.SceneObject)
            .First(b => b is { ActiveInHierarchy: true })!;
    }

    // The standings of a result the server told: shown by the home check, or, when the result came after it, by the
    // ranking check the coin-rush popup runs.
    private static async Task UntilStandingsAsync(StartupClient client, ScriptedInputSource input)
    {
        var result = TemplateManager.panelRankingResult!;
        await client.PumpUntilAsync(() => result.IsActive || RankingManager.Instance.IsExistEvents(ERankingType.WeeklyLeague, RankingEventType.RankingResult), "the season's result told");
        await client.PumpFramesAsync(60);
        if (!result.IsActive)
            await TapAsync(client, input, CoinRushButton());
        await client.PumpUntilAsync(() => result.IsActive, "the season's standings");
    }

    /// <summary>Closes the standings, the division move and the reward the sample's finished season greets the first login with.</summary>
    internal static async Task CloseSeasonPopupsAsync(StartupClient client, ScriptedInputSource input)
    {
        await UntilStandingsAsync(client, input);
        await TapAsync(client, input, TemplateManager.panelRankingResult!.btnContinue);
        var division = TemplateManager.panelDivisionResult!;
        await client.PumpUntilAsync(() => division.IsActive, "the division move");
        await TapAsync(client, input, division.btnContinue);
        await TakeRewardAsync(client, input);
        await CloseCoinRushAsync(client, input);
    }

    private static async Task CloseCoinRushAsync(StartupClient client, ScriptedInputSource input)
    {
        if (TemplateManager.panelPopupCoinRush is not { IsActive: true } rush)
            return;
        await TapAsync(client, input, rush.btnExit);
        await client.PumpUntilAsync(() => !rush.IsActive && UIPopupPanelManager.Instance.InputDefenceName.Length == 0, "the coin rush closed");
    }

    // The reward popup's claim: Ok, then the claim that shows the item closes by itself.
    private static async Task TakeRewardAsync(StartupClient client, ScriptedInputSource input)
    {
        var reward = TemplateManager.panelPopupReward!;
        await client.PumpUntilAsync(() => reward.IsActive, "the season's reward");
        await client.PumpUntilAsync(() => !reward.IsActive || (reward.m_btnOk!.ActiveInHierarchy && UIPopupPanelManager.Instance.InputDefenceName.Length == 0), "the reward's Ok");
        if (reward.IsActive && reward.m_btnOk!.ActiveInHierarchy)
            await TapAsync(client, input, reward.m_btnOk);
        await client.PumpUntilAsync(() => !reward.IsActive && TemplateManager.panelPopupCommonClaim is not { IsActive: true } && UIPopupPanelManager.Instance.InputDefenceName.Length == 0, "the lobby free");
    }

    [Fact]
    public async Task SampleSeason_GreetsTheFirstLogin_ThenTheHooksSeasonEndShowsAtTheNextCheck_AndARestartShowsNeither()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.UseRankings();
        var rankings = server.Game.Service.Rankings;
        rankings.SampleRankings = true;
        using var settings = new TempFolder("golf-ranking-season");
        var input = new ScriptedInputSource();
        long pid;
        int weeklySeason;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            var result = TemplateManager.panelRankingResult!;
            await UntilStandingsAsync(client, input);
            // What the server stored: rank 5 of division 2, a thousand coins, a move up to division 3.
            Assert.Equal(ERankingType.WeeklyLeague, result.m_activatedType);
            Assert.Equal((RankingService.SAMPLE_PREV_RANK, (EItemType?)EItemType.Coin, (int?)1000), (result.m_myData!.Rank, result.m_myData.ItemType, result.m_myData.ItemAmount));
            Assert.True(result.objRootLeagueHeaderA!.ActiveSelf);
            Assert.Equal(PanelPopupRankingResult.RewardText(result.m_myData), result.labelLeagueReward!.Text);
            Assert.Equal(30, result.m_listLeagueSlots.Count(s => s.GetComponent<UIObjectRankingResultItem>() is not null));
            long giftID = server.Game.Accounts.Gifts.GiftsOf(pid).Single(g => g.GiftType == (int)EGiftType.WeeklyLeagueRanking).GiftID;
            await TapAsync(client, input, result.btnContinue);

            var division = TemplateManager.panelDivisionResult!;
            await client.PumpUntilAsync(() => division.IsActive && division.m_activatedItem?.ID == 3 && division.m_activatedDivisionID == 3, "the photo moved to division 3");
            Assert.Equal((2, 3), (division.m_fromDivisionID, division.m_toDivisionID));
            Assert.True(division.objPromotion!.ActiveSelf);
            await TapAsync(client, input, division.btnContinue);

            await TakeRewardAsync(client, input);
            await client.PumpUntilAsync(() => server.Game.Accounts.Gifts.FindGift(pid, giftID) is null, "the reward taken from the inbox");

            // The server ends the weekly season now: rank 12 of division 3 moves up to division 4, without a reward.
            weeklySeason = rankings.Seasons().Single(s => s.RankingType == ERankingType.WeeklyLeague).SeasonNum;
            rankings.EndSeasonNow(ERankingType.WeeklyLeague);
            await CloseCoinRushAsync(client, input);
            await UntilStandingsAsync(client, input);
            Assert.Equal(RankingService.SAMPLE_RANK, result.m_myData!.Rank);
            Assert.True(result.objRootLeagueHeaderB!.ActiveSelf);
            await TapAsync(client, input, result.btnContinue);
            await client.PumpUntilAsync(() => division.IsActive && division.m_activatedDivisionID == 4, "the move to division 4");
            Assert.Equal((3, 4), (division.m_fromDivisionID, division.m_toDivisionID));
            await TapAsync(client, input, division.btnContinue);
            await client.PumpUntilAsync(() => !division.IsActive, "the division popup closed");
        }

        using (var again = new StartupClient(server, settings.Path, input))
        {
            await again.ReachLobbyAsync();
            await again.PumpFramesAsync(120);
            Assert.Equal(pid, GolfAccountManager.Instance.PID);
            Assert.False(TemplateManager.panelRankingResult!.IsActive);
            Assert.False(TemplateManager.panelDivisionResult!.IsActive);
            Assert.Equal(weeklySeason + 1, RankingManager.Instance.GetRankingSeasonInfo(ERankingType.WeeklyLeague, false)!.SeasonNum);
        }
    }
}
