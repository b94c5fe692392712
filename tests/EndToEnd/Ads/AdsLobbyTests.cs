/*
 * Plays the client's video-reward screens by taps against a running local server, then compares
 * what the client shows with the server's own wallet and records. The ladder test drives a
 * StartupClient directly and restarts it on the same server; the match tests go through RoadRun,
 * win a one-round match and take the offer on its result screen. In each test the scripted ads
 * service is set before sign-in, and the match offers are set up before play. The managers and
 * panels are reached through static instances, so they are read only once the client has got that
 * far.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Lobby;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Match;
using GolfGame.Game.Platform;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Ads;

// Rewarded videos on a device that shows them, against the local server's sample ladder (two rungs taken): the
// home screen's free reward plays the video, the server grants the third rung (experience that raises the level), the
// level-up popup comes first and the ladder after it; two more videos take the next rungs, a video closed early sends
// nothing, a forged request for a rung taken is refused with nothing credited, and a restart shows the server's ladder.
// The match result's video offer is watched once and credited once by the server.
public sealed class AdsLobbyTests
{
    /// <summary>
    /// The phone has no special system features; the ads service is the part a test scripts and
    /// watches.
    /// </summary>
    private static StartupPlatformServices PhoneWith(IAdsService ads) =>
        new() { SystemFeatures = new OfflineSystemFeatures([]), Ads = ads };

    /// <summary>
    /// Counts over the server's whole life, so a test either expects the full total or compares
    /// with a count taken earlier.
    /// </summary>
    private static int Requests(StartupServer server, EProtocolID id) => server.Game.Service.Received.Count(r => r == id);

    [Fact]
    public async Task FreeReward_Video_LevelRiseThenLadder_TwoMoreRungs_EarlyCloseSendsNothing_ForgedRungRefused_AndARestartShowsTheServersLadder()
    {
        await using var server = await StartupServer.StartAsync();
        var service = server.Game.Service;
        // Both samples are switched on before a client connects, so that the first sign-in already
        // finds the account and its two taken rungs.
        service.SampleAccount = true;
        service.Shop.SampleAds = true;
        using var settings = new TempFolder("golf-ads-ladder");
        var input = new ScriptedInputSource();
        // Declared outside the block, as the check after the restart still needs the player's ID.
        long pid;
        // The block's end disposes the first client, which makes the second one a restart on the
        // same server and settings folder.
        using (var client = new StartupClient(server, settings.Path, input))
        {
            // With Waits a video stays open until FinishShown is called, which lets the test look
            // at the client while one is playing.
            var ads = new ScriptedAdsService { ShowAnswer = ScriptedAdShow.Waits };
            client.Host.Services.Set(PhoneWith(ads));
            await client.ReachLobbyAsync();
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var manager = AdsManager.Instance;
            Assert.False(manager.IsAdsForbidden());
            // Taken rungs are kept per day, numbered in whole UTC days since 1 January 1970: any
            // time on 2 January 1970 gives 1. The server's clock is used, so the number fits its
            // records.
            int day = (int)(service.Clock.GetUtcNow().UtcDateTime.Date - DateTime.UnixEpoch).TotalDays;
            Assert.Equal([1, 2], server.Game.Accounts.Shop.AdRewardsTakenOf(pid, day).Order().Select(static o => (int)o));
            // With rungs 1 and 2 taken, the client must offer rung 3 next.
            Assert.Equal((byte)3, manager.GetAdsRewardInfo()!.OrderID);
            var popups = UIPopupPanelManager.Instance;

            // The free reward's video: watched to its end, the server grants rung 3 (700 experience: level 7 to 8).
            var main = TemplateManager.panelMain!;
            // A tap lands only when the button is visible, input is not held back and no popup
            // covers it, so all three are awaited.
            await client.PumpUntilAsync(() => main.m_btnFreeReward!.ActiveInHierarchy && !popups.IsInputDefence && !popups.IsOpenPanelPopup, "the free reward with nothing over it");
            await client.TapAsync(input, main.m_btnFreeReward!);
            await client.PumpUntilAsync(() => ads.IsShowing, "the video");
            // Asking while the video still plays would claim the reward before it is earned.
            Assert.Equal(0, Requests(server, C2GSProtocol.RewardAdsReq));
            // True reports a video watched to its end; only now may the request go out.
            ads.FinishShown(true);
            var lvUp = TemplateManager.panelPopupPlayerLvUp!;
            var ladder = TemplateManager.panelPopupWatchAdReward!;
            await client.PumpUntilAsync(() => lvUp.IsActive, "the level-up popup");
            // The ladder has to wait its turn, or the two popups would stand over each other.
            Assert.False(ladder.IsActive);
            // The client's level and the server's are both 8, so the rise is not just drawn on the
            // screen.
            Assert.Equal((8, 8), (account.Level, service.Wallet.InventoryOf(pid).Level));
            await client.TapAsync(input, lvUp.m_btnClose!);
            await client.PumpUntilAsync(() => ladder.IsActive && ladder.m_curOrderID == 3, "the ladder at rung 3");
            // The slots count from 0 and the rungs from 1: index 2 is rung 3, now claimed, and
            // index 3 is rung 4, still open.
            Assert.True(ladder.m_listSlot[2].objClaimed!.ActiveSelf);
            Assert.False(ladder.m_listSlot[3].objClaimed!.ActiveSelf);

            // One more: rung 4's 150 coins, as the server credited them.
            long coins = service.Wallet.InventoryOf(pid).Coin;
            await client.TapAsync(input, ladder.m_btnWatch!);
            await client.PumpUntilAsync(() => ads.IsShowing, "the second video");
            ads.FinishShown(true);
            // The rung moves on only some time after the video ends, so the wait is for the rung
            // itself, and for input to be free for the next tap.
            await client.PumpUntilAsync(() => ladder.m_curOrderID == 4 && !popups.IsInputDefence, "the ladder at rung 4");
            Assert.Equal(coins + 150, service.Wallet.InventoryOf(pid).Coin);
            // The client's balance must equal the server's, not merely have grown.
            Assert.Equal(service.Wallet.InventoryOf(pid).Coin, account.Coin);

            // A video closed before its end earns nothing and sends nothing.
            int asked = Requests(server, C2GSProtocol.RewardAdsReq);
            await client.TapAsync(input, ladder.m_btnWatch!);
            await client.PumpUntilAsync(() => ads.IsShowing, "the third video");
            // False reports a video closed early.
            ads.FinishShown(false);
            // In the lobby the early close says so; its OK takes the notice away.
            await client.PumpUntilAsync(() => popups.LastNotice?.Type == NoticeType.VideoRewardError_2 && TemplateManager.panelPopupCommon!.IsActive, "the early-close notice");
            await client.TapAsync(input, TemplateManager.panelPopupCommon!.m_CenterOkBtn!);
            // Compared after the notice has come and been closed, so a request sent along with the
            // early close would be counted by now.
            Assert.Equal(asked, Requests(server, C2GSProtocol.RewardAdsReq));
            Assert.Equal((byte)4, ladder.m_curOrderID);

            // Another: rung 5's gold bars.
            long gold = service.Wallet.InventoryOf(pid).Cash;
            // Closing the notice takes some frames; a tap before the ladder is the current popup
            // again would miss its button.
            await client.PumpUntilAsync(() => ladder.m_btnWatch!.ActiveInHierarchy && popups.CurrentPopup == ladder, "the ladder on top again");
            await client.TapAsync(input, ladder.m_btnWatch!);
            await client.PumpUntilAsync(() => ads.IsShowing, "the fourth video");
            ads.FinishShown(true);
            await client.PumpUntilAsync(() => ladder.m_curOrderID == 5 && !popups.IsInputDefence, "the ladder at rung 5");
            // Gold bars are the wallet's Cash, and rung 5 adds 8 of them.
            Assert.Equal(gold + 8, service.Wallet.InventoryOf(pid).Cash);

            // A forged request for a rung already taken, past the client's own guard: the server's 12001, nothing credited.
            var before = service.Wallet.InventoryOf(pid);
            var hub = GolfNetworkManager.Instance;
            // The request below does not go through the ladder's button, so the ladder's handler
            // is attached by hand to receive the server's answer.
            hub.OnRewardAdsAckCallback = ladder.OnRewardAdsAckCallback;
            // Rung 3 was taken earlier in this test, so the server already holds it as claimed.
            CNetworkManager.Instance.SendProtocol(new C2GSProtocolData.CRewardAdsReq { OrderID = 3 });
            // The wallet is read only after the refusal has arrived; read sooner, it would be
            // unchanged whatever the server decided.
            await client.PumpUntilAsync(() => popups.LastNotice?.Term == "Error_12001", "the refusal");
            var after = service.Wallet.InventoryOf(pid);
            // Experience and level are compared as well as money, because rung 3 pays in
            // experience.
            Assert.Equal((before.Coin, before.Cash, before.Exp, before.Level), (after.Coin, after.Cash, after.Exp, after.Level));
            Assert.Equal((byte)5, ladder.m_curOrderID);
            Assert.Empty(client.Failures);
        }

        // A restart: the ladder as the server holds it.
        using var again = new StartupClient(server, settings.Path);
        // The new client gets its own ads service, so what it knows of the ladder does not come
        // from the first one.
        again.Host.Services.Set(PhoneWith(new ScriptedAdsService()));
        await again.ReachLobbyAsync();
        // Worked out anew from the server's clock, for the day at the time of the restart.
        int today = (int)(service.Clock.GetUtcNow().UtcDateTime.Date - DateTime.UnixEpoch).TotalDays;
        var taken = server.Game.Accounts.Shop.AdRewardsTakenOf(pid, today);
        var shown = AdsManager.Instance.GetListRewardInfo!;
        Assert.Equal([1, 2, 3, 4, 5], taken.Order().Select(static o => (int)o));
        // The rungs the client marks as rewarded must be exactly those the server has recorded,
        // not just as many.
        Assert.Equal(taken.Order(), shown.Where(static r => r.IsRewarded).Select(static r => r.OrderID).Order());
        Assert.Equal((byte)6, AdsManager.Instance.GetAdsRewardInfo()!.OrderID);
        Assert.Empty(again.Failures);
    }

    [Fact]
    public async Task ResultOffer_WatchedOnce_TheServerDoublesTheCoinsOnce_AndASecondClaimIsRefused()
    {
        var run = await RoadRun.StartAsync("golf-ads-result");
        // The discard only ties the run's disposal to the end of the test; the code goes on using
        // the name run.
        await using var _ = run;
        run.Client.Host.Activate();
        // No Waits here: the test never ends a video by hand, so the service's default answer has
        // to complete it.
        var ads = new ScriptedAdsService();
        run.Client.Host.Services.Set(PhoneWith(ads));
        var service = run.Server.Game.Service;
        service.Events.ResultVideoOffers = true;
        // The offers are bound to this match before it is played, so that its result can carry
        // one.
        service.Events.FollowResultVideoOffers(run.Match);
        // One round decides the match, which keeps the way to the result screen short.
        run.Match.MaxRound = 1;
        run.Match.TurnTime = TimeSpan.FromSeconds(30);
        run.Match.Scripts = new() { [RoadContent.Course] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(2f, 0.025f, 130f, EBallState.Fairway)]) };
        await run.SignInAsync();
        long pid = RoadRun.Pid;
        await run.ChooseStageAsync();
        await VictoryChestRoadTests.PlayToWinAsync(run);
        var screen = TemplateManager.panelGolfResult!;
        // The offer under test belongs to a win, so a lost match fails here, with the run's state
        // as the message.
        Assert.True(screen.m_isMyWin, run.Describe());
        Assert.Equal(VideoAdsType.WinCoinDouble, VideoAdsManager.Instance.currentVideoAdsType);

        // Both amounts are read on the result screen, before the video. The offer pays the match
        // prize once more and does not double the whole balance: with 1000 coins and a prize of
        // 200, the result is 1200.
        long prize = RoundManager.Instance.GetGameResult(pid)!.RewardCoin;
        long coins = service.Wallet.InventoryOf(pid).Coin;
        await run.TapAsync(screen.btnVideoAdCoinX2!.GetComponent<UIWidget>()!, "the double-coins video");
        // The client's balance follows the server's answer, so it is awaited; the server's wallet
        // can be read directly after it.
        await run.UntilAsync(() => GolfAccountManager.Instance.Coin == coins + prize, "the doubled coins");
        Assert.Equal(coins + prize, service.Wallet.InventoryOf(pid).Coin);
        // The full count is meaningful here, as this run has asked for nothing else before.
        Assert.Equal(1, Requests(run.Server, C2GSProtocol.CompleteVideoAdsReq));

        // The same offer claimed again: the server's 12002, nothing credited.
        GolfNetworkManager.Instance.SendCompleteVideoAdsAckEventReq((uint)VideoAdsType.WinCoinDouble);
        await run.UntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_12002", "the refusal");
        Assert.Equal(coins + prize, service.Wallet.InventoryOf(pid).Coin);
        var popups = UIPopupPanelManager.Instance;
        // The notice has to be tapped away before the screen can be left, and it takes taps only
        // once input is free again.
        await run.UntilAsync(() => TemplateManager.panelPopupCommon!.IsActive && !popups.IsInputDefence, "the refusal's notice");
        await run.TapAsync(TemplateManager.panelPopupCommon!.m_CenterOkBtn!.GetComponent<UIWidget>()!, "the refusal's OK");

        // Back in the lobby, the interstitial switched on for every player: it plays once, after the match.
        foreach (var (name, value) in new[] { ("Ads_Interstitial_OnOff", "1"), ("Ads_Interstitial_OS", "2"), ("Ads_Interstitial_PU", "3") })
            GolfGame.Game.RefData.DataManager.Instance.RefManager.FindRefCommonConfig(name)!.value = value;
        var group = CReferenceManager.Instance.FindRefInterstitialAdsGroup(GolfAccountManager.Instance.MaxUnlockStageID)!;
        // This run plays a single match, so the group's minimum number of matches is lowered to
        // zero to let the interstitial appear.
        group.DayFirstActivateGamePlayCountMin = 0;
        // The rewarded video is already in the list; counting from here leaves only what is shown
        // after the match.
        int shownBefore = ads.Shown.Count;
        await run.LeaveResultAsync();
        await run.UntilAsync(() => ads.Shown.Count > shownBefore, "the interstitial");
        Assert.Equal([AdsManager.DefaultInterstitialUnit], ads.Shown.Skip(shownBefore));
        // The day's counter must hold the interstitial alone, not the rewarded video watched
        // before it.
        Assert.Equal(1, AdsManager.DayCount);
        Assert.Empty(run.Client.Failures);
    }

    [Fact]
    public async Task ResultOffer_SecondChest_WatchedOnce_TheServerDrawsAndCreditsItOnce_TheOpeningShows()
    {
        var run = await RoadRun.StartAsync("golf-ads-chest");
        await using var _ = run;
        run.Client.Host.Activate();
        run.Client.Host.Services.Set(PhoneWith(new ScriptedAdsService()));
        var service = run.Server.Game.Service;
        service.Events.ResultVideoOffers = true;
        // Kind 2 makes a win offer a second chest, seen below as OneplusOneBonus.
        service.Events.WinVideoOfferKind = 2;
        service.Events.FollowResultVideoOffers(run.Match);
        run.Match.MaxRound = 1;
        run.Match.TurnTime = TimeSpan.FromSeconds(30);
        run.Match.Scripts = new() { [RoadContent.Course] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(2f, 0.025f, 130f, EBallState.Fairway)]) };
        await run.SignInAsync();
        long pid = RoadRun.Pid;
        await run.ChooseStageAsync();
        await VictoryChestRoadTests.PlayToWinAsync(run);
        var screen = TemplateManager.panelGolfResult!;
        Assert.True(screen.m_isMyWin, run.Describe());
        var offers = VideoAdsManager.Instance;
        Assert.Equal(VideoAdsType.OneplusOneBonus, offers.currentVideoAdsType);
        // The offer must name a chest, or the server would have nothing to draw.
        Assert.True(offers.GetCurrentChestID() > 0);

        // The bonus popup's video: the server draws the offer's chest, credits it and sends its opening.
        var before = service.Wallet.InventoryOf(pid);
        var popups = UIPopupPanelManager.Instance;
        await run.UntilAsync(() => screen.panelpopupBonusBase!.ActiveInHierarchy && !popups.IsInputDefence, "the bonus popup");
        await run.TapAsync(screen.btnWatchAd_PopupBonus!.GetComponent<UIWidget>()!, "the second chest's video");
        var pack = TemplateManager.panelPopupOpenPack!;
        await run.UntilAsync(() => pack.IsActive, "the second chest's opening");
        // The bonus popup has to be gone once the opening shows, so its video cannot be started
        // again from there.
        Assert.False(screen.panelpopupBonusBase!.ActiveSelf);
        Assert.Equal(1, Requests(run.Server, C2GSProtocol.CompleteVideoAdsReq));
        var drawn = GolfGame.Game.Chests.ChestManager.Instance.m_listReward!;
        // Only coin rewards are added up; a draw of 50 coins, a card and 30 coins gives 80. The
        // sum comes from the list the client shows, so the next check ties the opening to the
        // server's credit.
        long coins = drawn.Where(static r => r.ItemType == EItemType.Coin).Sum(static r => r.ItemValue);
        var after = service.Wallet.InventoryOf(pid);
        Assert.Equal(before.Coin + coins, after.Coin);
        // The client's balance may trail the opening, so it is awaited, not asserted at once.
        await run.UntilAsync(() => GolfAccountManager.Instance.Coin == after.Coin, "the chest's coins on the client");

        // The same offer claimed again: the server's 12002, nothing credited, no second opening.
        GolfNetworkManager.Instance.SendCompleteVideoAdsAckEventReq((uint)VideoAdsType.OneplusOneBonus);
        await run.UntilAsync(() => popups.LastNotice?.Term == "Error_12002", "the refusal");
        // The balances are compared with those after the first claim, which already include the
        // chest.
        Assert.Equal((after.Coin, after.Cash), (service.Wallet.InventoryOf(pid).Coin, service.Wallet.InventoryOf(pid).Cash));
        Assert.Empty(run.Client.Failures);
    }

    [Fact]
    public async Task ResultOffer_QuickOpen_WithEverySlotFull_TheVideoOpensTheWonChestOnce_AndTheScreenLeavesAfterThePack()
    {
        var run = await RoadRun.StartAsync("golf-ads-quick-open");
        await using var _ = run;
        run.Client.Host.Activate();
        run.Client.Host.Services.Set(PhoneWith(new ScriptedAdsService()));
        var service = run.Server.Game.Service;
        service.Events.ResultVideoOffers = true;
        // Kind 1 makes a win offer to open the won chest at once, seen below as ResultQuickOpen.
        service.Events.WinVideoOfferKind = 1;
        service.Events.FollowResultVideoOffers(run.Match);
        // The won chests are kept, as the local server keeps them: the one that finds no slot is held for the result.
        run.Server.Game.UseVictoryChests();
        // Every chest slot is taken, so the won chest finds none: the offer opens it at once.
        run.Match.FilledChestSlotsOf = _ => [.. Enumerable.Range(1, run.Match.VictoryChestSlotCount).Select(static s => (byte)s)];
        run.Match.MaxRound = 1;
        run.Match.TurnTime = TimeSpan.FromSeconds(30);
        run.Match.Scripts = new() { [RoadContent.Course] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(2f, 0.025f, 130f, EBallState.Fairway)]) };
        await run.SignInAsync();
        long pid = RoadRun.Pid;
        await run.ChooseStageAsync();
        await VictoryChestRoadTests.PlayToWinAsync(run);
        var screen = TemplateManager.panelGolfResult!;
        Assert.True(screen.m_isMyWin, run.Describe());
        var offers = VideoAdsManager.Instance;
        Assert.Equal(VideoAdsType.ResultQuickOpen, offers.currentVideoAdsType);
        Assert.Equal(GolfGame.Game.Results.PanelGolfResult.RewardObjType.VideoAds_ResultQuickOpen, screen.currentRewardType);
        // The offer must point at the very chest this match was won with, not at some other one.
        Assert.Equal(RoundManager.Instance.GetVictoryChestInfo(pid)!.ChestID, offers.GetCurrentChestID());

        // The video-ad box's video button: the server draws the won chest, credits it and sends its opening.
        var before = service.Wallet.InventoryOf(pid);
        var popups = UIPopupPanelManager.Instance;
        var watch = screen.btnOpenVictoryChestOpenVideoAd_VideoAds!;
        // The button, the chest box around it and free input are all needed before the tap can
        // take effect.
        await run.UntilAsync(() => watch.ActiveInHierarchy && screen.objRootChest_VideoAds!.ActiveInHierarchy && !popups.IsInputDefence, "the quick-open video button");
        await run.TapAsync(watch.GetComponent<UIWidget>()!, "the quick-open video");
        var pack = TemplateManager.panelPopupOpenPack!;
        // The skip button is awaited too, as it is tapped next and may appear later than the
        // panel.
        await run.UntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the won chest's opening");
        Assert.Equal(1, Requests(run.Server, C2GSProtocol.CompleteVideoAdsReq));
        var drawn = GolfGame.Game.Chests.ChestManager.Instance.m_listReward!;
        long coins = drawn.Where(static r => r.ItemType == EItemType.Coin).Sum(static r => r.ItemValue);
        // Read without waiting: the server credits the chest before its opening reaches the
        // client.
        Assert.Equal(before.Coin + coins, service.Wallet.InventoryOf(pid).Coin);
        Assert.True(screen.objChestGained_VideoAds!.ActiveSelf);
        // The video opened the chest the result held: it cannot be opened a second time for gold bars.
        Assert.Null(run.Server.Game.Accounts.Chests.ResultChestOf(pid));

        // The pack taken, the screen leaves by itself: no leave button is tapped.
        await run.TapAsync(pack.m_btnSkip!.GetComponent<UIWidget>()!, "skip");
        // Skipping runs the draw to its end, and only then does the button that takes everything
        // appear.
        await run.UntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the end of the draw");
        await run.TapAsync(pack.m_btnGetAll!.GetComponent<UIWidget>()!, "take all");
        await run.UntilAsync(() => run.Client.InLobby, "the lobby after the quick open");
        Assert.Equal(before.Coin + coins, GolfAccountManager.Instance.Coin);
        // Still one request after the return to the lobby, so leaving the screen did not claim the
        // offer again.
        Assert.Equal(1, Requests(run.Server, C2GSProtocol.CompleteVideoAdsReq));
        Assert.Empty(run.Client.Failures);
    }
}
