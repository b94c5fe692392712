using GolfGame.EndToEnd.Tests.Lobby;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Kingdom;
using GolfGame.LocalServer.GameServer.Match;
using Galloran.Shared;

namespace GolfGame.EndToEnd.Tests.Modes;

// A promotion match played by taps and drags to a win against the scripted opponent, from the pass page's division
// panel of the sample pass (division 2 at its cap, three lives): the server takes the life and the entry fee at the
// join and settles the win (the prize, division 3 with its life gift, tier 3 unlocked); the client's result screen
// shows the prize, its lobby the kingdom popup with the promotion notice and its gift, the pass page the new tier;
// all of it as the server holds it, again after a restart.
public sealed class KingdomMatchWinTests
{
    private static KingdomService _UseSamplePass(RoadRun run)
    {
        var kingdom = run.Server.Game.UseKingdom();
        var season = KingdomSeason.SampleAt(kingdom.Clock.GetUtcNow().UtcDateTime);
        kingdom.FirstLives = KingdomService.SAMPLE_KINGDOM_PASS_LIVES;
        kingdom.FirstKingdom = k => KingdomService.SamplePass(k, season.SeasonNum, kingdom.Tables.DivisionOf(2)!.PointCap);
        kingdom.Season = season;
        return kingdom;
    }

    private static async Task<UIKingdomPass> _OpenPassAsync(RoadRun run)
    {
        var kingdom = KingdomManager.Instance;
        await run.UntilAsync(() => kingdom.kingdomPassInfo is not null && kingdom.ParticipationInfo is not null && kingdom.IsKingdomSeasonActive(), "the pass told");
        if (TemplateManager.panelPopupKingdom is not { IsActive: true })
            UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);
        var page = TemplateManager.panelPopupKingdom!.kingdomPassPage!;
        await run.UntilAsync(() => page.SceneObject.ActiveInHierarchy && page.passSlotList.Count == 5, "the pass page");
        return page;
    }

    [Fact]
    public async Task APromotionMatchWonAgainstTheScriptedOpponent_ThePrizeThePromotionNoticeAndTheNewTier_AsTheServerHolds_AndARestart()
    {
        var run = await RoadRun.StartAsync("golf-kingdom-win");
        await using var _ = run;
        run.Client.Host.Activate();
        var service = _UseSamplePass(run);
        // One round, in which the scripted opponent's one stroke leaves it on the fairway; the level match goes to a
        // shoot-out, where the opponent has no stroke left and times out, so the player's ball is nearest and wins.
        run.Match.MaxRound = 1;
        run.Match.TurnTime = TimeSpan.FromSeconds(30);
        run.Match.Scripts = new() { [RoadContent.Course] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(2f, 0.025f, 130f, EBallState.Fairway)]) };
        await run.SignInAsync();
        long pid = RoadRun.Pid;
        var page = await _OpenPassAsync(run);
        Assert.True(page.info_B!.objPromo!.ActiveInHierarchy);
        long coins = GolfAccountManager.Instance.Coin;

        // The promotion button starts the kingdom match on division 2's stage; the server takes a life and the fee.
        await run.UntilAsync(() => page.info_B.btnPromoDemoMatch!.ActiveInHierarchy && UIPopupPanelManager.Instance.InputDefenceName.Length == 0, "the promotion button");
        await run.TapAsync(page.info_B.btnPromoDemoMatch!.GetComponent<UIWidget>()!, "the promotion button");
        await run.UntilAsync(() => run.Match.Matches.Count == 1, "the kingdom match paired");
        Assert.Equal(2, run.Match.Matches.Single().StageID);
        Assert.Equal(MatchService.SCRIPTED_OPPONENT_PID, run.Match.Matches.Single().FieldPlayerInfos![1].PID);
        Assert.Equal(KingdomService.SAMPLE_KINGDOM_PASS_LIVES - 1, service.LivesNowOf(pid));

        await VictoryChestRoadTests.PlayToWinAsync(run);
        var result = TemplateManager.panelGolfResult!;
        Assert.True(result.m_isMyWin, run.Describe());

        // The server's settlement: division 3 with 0 points, its life gift (2 in the sample table), tier 3 unlocked, the prize paid.
        var stored = service.KingdomOf(pid)!;
        const int gift = 2;
        Assert.Equal((3, 0L, 3), (stored.DivisionID, (long)stored.Point, stored.PassMaxTier));
        Assert.Equal(KingdomService.SAMPLE_KINGDOM_PASS_LIVES - 1 + gift, service.LivesNowOf(pid));
        long serverCoins = run.Server.Game.Service.Wallet.InventoryOf(pid).Coin;
        Assert.Equal(coins - 200 + 400, serverCoins);
        // The result screen counts the division's prize; the client holds the server's division, lives and coins.
        var mine = result.playerData.First(c => c?.PID == pid)!;
        await run.UntilAsync(() => mine.labelTargetCoin?.Text == Game.UI.UIUtility.GetNumberChange(400), "the prize counted");
        // The card counts the promotion's points in the new division (its win points, 30) from the standing the match
        // started with, then shows the standing the server settled (0 of division 3's cap of 300), under its captions.
        await run.UntilAsync(() => mine.labelKingdom_KingdomIncreasePoint?.Text == "+30", "the kingdom points counted");
        Assert.Equal("0/300", mine.labelKingdom_KingdomResultPoint!.Text);
        Assert.Equal(["Coins", "Clan points", "Sponsor points", "Points", "Change"],
            mine.kingdomBase!.Transform.Children.Take(5).Select(c => c.Find("Caption")!.SceneObject.GetComponent<UILabel>()!.Text));
        var kingdom = KingdomManager.Instance;
        Assert.Equal(gift, kingdom.CurrentRefKingdomDivision()!.KingdomLifeGift);
        Assert.Equal((3, 0L), (kingdom.CurrentDivisionID(), (long)kingdom.ParticipationInfo!.Point));
        Assert.Equal(service.LivesNowOf(pid), kingdom.CurrentLifeCount());
        Assert.Equal(serverCoins, GolfAccountManager.Instance.Coin);

        // Back in the lobby the kingdom popup opens on the kingdom tab with the promotion notice and its life gift.
        await run.LeaveResultAsync();
        var notice = TemplateManager.panelPopupKingdomNotice!;
        await run.UntilAsync(() => notice.IsActive && notice.objBase_Type3!.ActiveSelf, "the promotion notice");
        Assert.Equal("+" + gift, notice.labelNumLives!.Text);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Kingdom_PromotedLivesReward", gift), notice.labelDesc!.Text);
        await run.TapAsync(notice.btnOk!.GetComponent<UIWidget>()!, "the notice's OK");
        await run.UntilAsync(() => !notice.IsActive, "the notice closed");
        page = await _OpenPassAsync(run);
        await run.UntilAsync(() => page.passSlotList[2].m_FreeItem!.m_objClaim!.ActiveSelf, "tier 3 unlocked");
        Assert.Equal(3, kingdom.MaxUnlockTier());
        Assert.Empty(run.Client.Failures);

        await run.RestartAsync();
        run.Client.Host.Activate();
        _UseSamplePass(run);
        await run.Client.ReachLobbyAsync();
        page = await _OpenPassAsync(run);
        Assert.Equal((3, 0L, 3), (KingdomManager.Instance.CurrentDivisionID(), (long)KingdomManager.Instance.ParticipationInfo!.Point, (int)KingdomManager.Instance.MaxUnlockTier()));
        Assert.Equal(service.LivesNowOf(pid), KingdomManager.Instance.CurrentLifeCount());
        Assert.Equal(serverCoins, GolfAccountManager.Instance.Coin);
        Assert.True(page.passSlotList[2].m_FreeItem!.m_objClaim!.ActiveSelf);
    }
}
