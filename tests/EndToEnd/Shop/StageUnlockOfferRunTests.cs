using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Lobby;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.LocalServer.GameServer.Shop;

namespace GolfGame.EndToEnd.Tests.Shop;

// A stage unlocked in a match opens its offer, by taps against the local server: the sample account's win against
// the scripted opponent reaches the trophies of its third stage, the server unlocks the stage and activates its unlock
// offer with the result; back in the lobby the stage carousel presents the unlock and the offer popup shows that
// offer; a restart of client and server still holds both.
public sealed class StageUnlockOfferRunTests
{
    private const int UnlockOffer = 3002;

    [Fact]
    public async Task MatchWonToTheNextStagesTrophies_UnlocksIt_ItsOfferPopupOpensInTheLobby_AndTheServerHoldsItAfterARestart()
    {
        var run = await RoadRun.StartAsync("golf-unlock-offer");
        await using var _ = run;
        run.Client.Host.Activate();
        // The sample holds 1,250 trophies; a win on either stage brings at least 10 more.
        run.Server.Game.Service.StageUnlocks.StageUnlockTrophies = new Dictionary<int, int> { [ShopService.SAMPLE_UNLOCK_STAGE] = 1260 };
        run.Match.MaxRound = 1;
        run.Match.TurnTime = TimeSpan.FromSeconds(30);
        run.Match.Scripts = new() { [RoadContent.Course] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(2f, 0.025f, 130f, EBallState.Fairway)]) };
        await run.SignInAsync();
        long pid = RoadRun.Pid;
        Assert.Equal(2, GolfAccountManager.Instance.MaxUnlockStageID);
        Assert.Empty(ShopManager.Instance.GetAbleUnlockOffer());

        await run.ChooseStageAsync();
        await VictoryChestRoadTests.PlayToWinAsync(run);
        Assert.True(TemplateManager.panelGolfResult!.m_isMyWin, run.Describe());
        // The unlock and its offer came with the result, before the way back.
        Assert.Equal(ShopService.SAMPLE_UNLOCK_STAGE, GolfAccountManager.Instance.MaxUnlockStageID);
        Assert.Equal([UnlockOffer], ShopManager.Instance.GetAbleUnlockOffer().Select(o => o.ProductID));
        await run.LeaveResultAsync();

        var popup = TemplateManager.panelPopupOffer!;
        // The unlock is presented on the stage carousel: play, then the one-on-one mode, where the lobby is not there already.
        var panel = TemplateManager.panelSelectStage!;
        if (!panel.IsActive)
        {
            await run.TapAsync(TemplateManager.panelMain!.m_btnPlayBig!.GetComponent<Engine.UI.UIWidget>()!, "play");
            var modes = panel.m_uiSelectMode!;
            await run.UntilAsync(() => modes.m_ScrollView!.CenteredObject?.GetComponent<Game.Lobby.Select.PanelSelectStageStageModeSlot>() is not null && modes.m_ScrollView.isScroll, "the mode carousel");
            await run.TapAsync(modes.m_listSlots.OfType<Game.Lobby.Select.PanelSelectStageStageModeSlot>().Single().btnEnter!.GetComponent<Engine.UI.UIWidget>()!, "one-on-one");
        }
        await run.UntilAsync(() => popup.IsActive && popup.m_OfferSlot!.TableID != 0, "the stage's unlock offer popup", 120);
        Assert.Equal(PanelPopupOffer.OpenOfferTypes.UnlockStage, popup.m_ShopOfferType);
        Assert.Equal(UnlockOffer, popup.m_OfferSlot!.TableID);
        Assert.True(popup.m_btnPurchaseObject!.ActiveInHierarchy);
        Assert.False(popup.m_btnLeft!.ActiveInHierarchy);
        var held = run.Server.Game.Service.Shop.OffersOf(pid).Single(o => o.ProductID == UnlockOffer);
        Assert.Equal(held.EndTime, ShopManager.Instance.GetStageUnlockOffer(ShopService.SAMPLE_UNLOCK_STAGE)!.ExpirationTime);
        await run.TapAsync(popup.m_btnClose!.GetComponent<Engine.UI.UIWidget>()!, "close");
        await run.UntilAsync(() => !popup.IsActive, "the popup closed");
        Assert.Empty(run.Client.Failures);

        await run.RestartAsync();
        run.Client.Host.Activate();
        await run.Client.ReachLobbyAsync();
        await run.UntilAsync(() => ShopManager.Instance.GetAbleUnlockOffer().Any(), "the held offer");
        await run.FramesAsync(3);
        Assert.Equal(ShopService.SAMPLE_UNLOCK_STAGE, GolfAccountManager.Instance.MaxUnlockStageID);
        Assert.Equal([UnlockOffer], ShopManager.Instance.GetAbleUnlockOffer().Select(o => o.ProductID));
        Assert.Contains(run.Server.Game.Service.Shop.OffersOf(pid), o => o.ProductID == UnlockOffer && o.Kind == LocalServer.Accounts.OfferKind.Unlock);
        Assert.Empty(run.Client.Failures);
    }
}
