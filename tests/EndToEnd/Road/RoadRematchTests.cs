using Galloran.Protocol;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;

namespace GolfGame.EndToEnd.Tests.Road;

// The result screen's rematch by the hit path when the match leaves the player unable to pay it.
public sealed class RoadRematchTests
{
    [Fact]
    public async Task RematchWithoutCoins_OpensTheNotEnoughPopup_SendsNothing_StaysOnTheResult()
    {
        var run = await RoadRun.StartAsync("golf-road-rematch");
        await using var _ = run;
        run.Client.Host.Activate();
        // The own turns run out untouched, so no prize comes; the server's wallet is emptied once the match has
        // taken its fee, as a wallet short of it is not matched (the client still shows its coins until the match
        // end's money push brings 0).
        run.Match.TurnTime = TimeSpan.FromSeconds(3);
        await run.SignInAsync();
        long before = run.ServerCoin;
        await run.ChooseStageAsync();
        await run.UntilAsync(() => run.ServerCoin < before, "the entry fee taken", 60);
        run.Match.Accounts!.Wallets.AddCoin(RoadRun.Pid, -run.ServerCoin, run.Match.StartCoin, run.Match.StartCash);
        await run.UntilAsync(RoadRun.InResultButtons, "the result's buttons", 300);

        var screen = TemplateManager.panelGolfResult!;
        var again = screen.btnPlayAgain!;
        int price = RoundManager.Instance.NextRematchCost;
        Assert.True(price > 0, "the stage offers a rematch");
        await run.UntilAsync(() => again.SceneObject.ActiveInHierarchy && again.IsEnabled && GolfAccountManager.Instance.Coin == run.ServerCoin,
            "the rematch button and the money push");
        Assert.True(GolfAccountManager.Instance.Coin < price, $"{GolfAccountManager.Instance.Coin} coins against a rematch of {price}");

        await run.TapAsync("Root2Btns/PlayAgain", 1);
        await run.FramesAsync(30);

        var soft = GolfGame.Game.UI.TemplateManager.panelPopupSoftPurchase!;
        Assert.Equal((true, Galloran.Shared.ECostType.Coin), (soft.IsActive, soft.m_CostType));
        Assert.DoesNotContain(C2GSProtocol.RematchReq, run.Server.Game.Hooks.Received);
        Assert.True(again.IsEnabled, "the button takes another tap once coins are there");
        Assert.Equal(CommonDefine.Phase.GolfResult, PhaseManager.Instance.CurrentPhase);
    }
}
