using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Match;
using Open = GolfGame.Game.RefData.CommonDefine.ChestOpenType;

namespace GolfGame.EndToEnd.Tests.Lobby;

// A victory chest's life on the main road, by taps against the local server: slot 3's unlocked chest opened, redrawn
// for its price and taken, the counters ending on what the server holds; a redraw past the last refused with nothing
// changed; a match won against the scripted opponent leaving its chest in the slot that was freed; a restart of client
// and server showing the same slots and money.
public sealed class VictoryChestRoadTests
{
    // Each own turn, the shoot-out's too: once the screen takes input, the club pressed, pulled over five frames to 0.72 of full power and
    // shot with the needle at its centre, as a steady finger does.
    internal static Task PlayToWinAsync(RoadRun run)
    {
        int shotTurn = -1, step = 0;
        return run.UntilAsync(() =>
        {
            if (RoadRun.InResultButtons())
                return true;
            var players = GolfPlayerManager.Instance;
            var phase = PhaseManager.Instance.CurrentPhase;
            // The client reads its round count from its own tables; the match here has the server's one round.
            if (phase == CommonDefine.Phase.GolfReady && players.MaxRound != 1 && RoundManager.Instance.IsLoadComplete)
                players.MaxRound = 1;
            if (phase is not (CommonDefine.Phase.Golf or CommonDefine.Phase.GolfShootout) || !players.m_isMyTurn || !AIManager.Instance.m_isStartSendPacket
                || shotTurn == players.m_CurrTurn || GolfBallController.Instance.m_isBallThrow)
                return false;
            var screen = TemplateManager.panelInGameUI!;
            if (step == 0 && (!(screen.m_isTurnStart && screen.m_bInputActivated) || GolfFollowCamera.Instance.IsCameraViewMove))
                return false;
            step++;
            if (step == 1)
            {
                screen.SetAIStart(true);
                screen.StartAIPressClub();
            }
            else if (step <= 6)
            {
                var set = screen.m_activatedUIData!;
                screen.UpdateAI(set.cancelLength + 0.12f * step * set.powerLength, 2f);
            }
            else
            {
                screen.SetIndicatorAngle(0f);
                screen.ShotAI(false);
                shotTurn = players.m_CurrTurn;
                step = 0;
            }
            return false;
        }, "the result's buttons", 300);
    }

    [Fact]
    public async Task RedrawAndTake_CountersAsTheServerHolds_RefusedRedrawChangesNothing_WonChestFillsTheFreedSlot_AndARestartShowsAllOfIt()
    {
        var run = await RoadRun.StartAsync("golf-chest-road");
        await using var _ = run;
        run.Client.Host.Activate();
        run.Server.Game.UseVictoryChests();
        // One round, in which the scripted opponent's one stroke leaves it on the fairway; the level match goes to a
        // shoot-out, where the opponent has no stroke left and times out, so the player's ball is nearest and wins.
        run.Match.MaxRound = 1;
        run.Match.TurnTime = TimeSpan.FromSeconds(30);
        run.Match.Scripts = new() { [RoadContent.Course] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(2f, 0.025f, 130f, EBallState.Fairway)]) };
        await run.SignInAsync();
        long pid = RoadRun.Pid;
        var service = run.Server.Game.Service;
        var accounts = run.Server.Game.Accounts;
        var main = TemplateManager.panelMain!;
        var chests = ChestManager.Instance;
        var account = GolfAccountManager.Instance;
        Task Tap(SceneObject target, string label) => run.TapAsync(target.GetComponent<UIWidget>()!, label);

        // Slot 3's chest has run out its time: its slot's open button opens it free, and the opening offers one paid redraw.
        await run.UntilAsync(() => main.m_listVictoryChestSlot[2]!.m_btnOpenNow!.ActiveInHierarchy, "slot 3 ready");
        await Tap(main.m_listVictoryChestSlot[2]!.m_btnOpenNow!, "slot 3's open button");
        var pack = TemplateManager.panelPopupOpenPack!;
        await run.UntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the card-pack opening");
        Assert.Equal((1, 10), (chests.RetryCount, chests.RetryCost));
        var held = service.VictoryChests.ChestOpeningOf(pid)!;
        Assert.False(held.IsGranted);
        Assert.Equal(held.Rewards.Select(r => ((EItemType)r.ItemType, r.ItemID, r.Amount)), chests.ListReward!.Select(r => (r.ItemType, r.ItemID, r.ItemValue)));
        // Held, the draw is not the player's yet: the counters start at the account's coins and gold bars.
        var (coin, gold) = (account.Coin, account.m_Goldbar);
        Assert.Equal((coin, gold), (accounts.Wallets.WalletOf(pid, 0, 0).Coin, accounts.Wallets.WalletOf(pid, 0, 0).Cash));
        await Tap(pack.m_btnSkip!, "skip");
        await run.UntilAsync(() => pack.m_btnRetry!.ActiveInHierarchy, "the redraw offered");
        Assert.Equal("1[ff861a]/1[-]", pack.m_labelRetryNum!.Text);
        Assert.Equal(UIUtility.GetNumberChange(coin), pack.m_Coin!.m_label!.Text);

        // The redraw costs the held price; with no redraw left the server grants the new draw with its answer.
        await Tap(pack.m_btnRetry!, "redraw");
        if (run.Widget("PanelPopupCommon/RightOk") is not null)
            await run.TapAsync("PanelPopupCommon/RightOk");
        await run.UntilAsync(() => chests.RetryCount == 0 && pack.m_btnSkip!.ActiveInHierarchy, "the new draw");
        var granted = service.VictoryChests.ChestOpeningOf(pid)!;
        Assert.True(granted.IsGranted);
        var drawn = chests.ListReward!.Select(r => (r.ItemType, r.ItemID, r.ItemValue)).ToList();
        Assert.Equal(granted.Rewards.Select(r => ((EItemType)r.ItemType, r.ItemID, r.Amount)), drawn);
        long drawnCoin = drawn.Where(r => r.ItemType == EItemType.Coin).Sum(r => r.ItemValue);
        long drawnGold = drawn.Where(r => r.ItemType == EItemType.Cash).Sum(r => r.ItemValue);
        var wallet = accounts.Wallets.WalletOf(pid, 0, 0);
        Assert.Equal((coin + drawnCoin, gold - 10 + drawnGold), (wallet.Coin, wallet.Cash));

        // Take all: nothing is left to ask for, the cards fly, and the counters end on the server's coins and gold bars.
        await Tap(pack.m_btnSkip!, "skip");
        await run.UntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the end of the new draw");
        Assert.False(pack.m_btnRetry!.ActiveSelf);
        await Tap(pack.m_btnGetAll!, "take all");
        await run.UntilAsync(() => !pack.IsActive, "the opening closed");
        Assert.Equal((UIUtility.GetNumberChange(wallet.Coin), UIUtility.GetNumberChange(wallet.Cash)), (pack.m_Coin!.m_label!.Text, pack.m_Goldbar!.m_label!.Text));
        Assert.Equal((wallet.Coin, wallet.Cash), (account.Coin, account.m_Goldbar));
        var clubs = accounts.Wallets.InventoryOf(pid, 0, 0)!.Clubs;
        foreach (var (_, id, _) in drawn.Where(r => r.ItemType == EItemType.Club))
            Assert.Equal(clubs.Single(c => c.ID == id).CardAmount, account.GetClubEquipment(id)!.Amount);
        Assert.Null(main.m_listVictoryChestSlot[2]!.ChestInfo);

        // A redraw once none is left: the server refuses it and neither side changes.
        GolfNetworkManager.Instance.SendOpenChestReq(EChestType.Victory, EChestOpenOption.None, 3);
        await run.UntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_4004", "the error notice");
        Assert.Equal((wallet.Coin, wallet.Cash), (account.Coin, account.m_Goldbar));
        Assert.Equal(wallet, accounts.Wallets.WalletOf(pid, 0, 0));
        Assert.Equal(clubs, accounts.Wallets.InventoryOf(pid, 0, 0)!.Clubs);
        await run.TapAsync("PanelPopupCommon/CenterOk");

        // A won match leaves its chest locked in the first free slot, the freed third; the home screen shows it.
        await run.ChooseStageAsync();
        await PlayToWinAsync(run);
        Assert.True(TemplateManager.panelGolfResult!.m_isMyWin, run.Describe());
        await run.LeaveResultAsync();
        var won = service.VictoryChests.VictoryChestsOf(pid).Single(c => c.Slot == 3);
        Assert.Null(won.OpenTime);
        await run.UntilAsync(() => main.m_listVictoryChestSlot[2]!.ChestInfo?.OpenType == Open.Lock, "the won chest in slot 3");
        Assert.Equal((won.ChestID, Open.Lock), (chests.GetSlotVictoryChestInfo(3)!.ChestID, chests.GetSlotVictoryChestInfo(3)!.OpenType));
        var (shownCoin, shownGold) = (account.Coin, account.m_Goldbar);
        Assert.Empty(run.Client.Failures);

        await run.RestartAsync();
        run.Client.Host.Activate();
        run.Server.Game.UseVictoryChests();
        await run.Client.ReachLobbyAsync();
        await run.FramesAsync(3);
        Assert.Equal([(1, Open.Lock), (2, Open.Unlocking), (3, Open.Lock), (4, Open.Lock)],
            ChestManager.Instance.ListVictoryChest.Select(c => ((int)c.Slot, c.OpenType)));
        Assert.Equal((shownCoin, shownGold), (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.m_Goldbar));
        Assert.Empty(run.Client.Failures);
    }

    // Bad input: the chest of a win with every slot full, opened from the result for its gold bars. The server keeps
    // that chest for the result (it used to drop it and answer "This chest slot is empty."), charges the price the
    // button showed, and the account ends holding the draw once; a second opening takes nothing.
    [Fact]
    public async Task WonWithEverySlotFull_TheResultOpensItForItsGoldBars_AndTheAccountHoldsTheDrawOnce()
    {
        var run = await RoadRun.StartAsync("golf-chest-full-slots");
        await using var _ = run;
        run.Client.Host.Activate();
        run.Server.Game.UseVictoryChests();
        run.Match.FilledChestSlotsOf = _ => [.. Enumerable.Range(1, run.Match.VictoryChestSlotCount).Select(static s => (byte)s)];
        run.Match.MaxRound = 1;
        run.Match.TurnTime = TimeSpan.FromSeconds(30);
        run.Match.Scripts = new() { [RoadContent.Course] = new ShotScript(new ScriptedShot(0f, 0f, 0f, EBallState.Tee), [new ScriptedShot(2f, 0.025f, 130f, EBallState.Fairway)]) };
        await run.SignInAsync();
        long pid = RoadRun.Pid;
        var accounts = run.Server.Game.Accounts;
        var account = GolfAccountManager.Instance;
        Task Tap(SceneObject target, string label) => run.TapAsync(target.GetComponent<UIWidget>()!, label);

        await run.ChooseStageAsync();
        await PlayToWinAsync(run);
        var screen = TemplateManager.panelGolfResult!;
        Assert.True(screen.m_isMyWin, run.Describe());
        Assert.Equal(byte.MaxValue, RoundManager.Instance.GetVictoryChestInfo(pid)!.Slot);
        var kept = accounts.Chests.ResultChestOf(pid);
        Assert.NotNull(kept);
        int price = run.Server.Game.Service.VictoryChests.Chests.Find(kept.ChestID)!.TotalOpenCost;
        await run.UntilAsync(() => screen.btnOpenVictoryChest_Normal!.ActiveInHierarchy && !UIPopupPanelManager.Instance.IsInputDefence, "the full-slots open button");
        Assert.True(screen.objChestInFullGainable_Normal!.ActiveSelf);
        Assert.Equal(UIUtility.GetNumberChange(price), screen.m_labelVictoryChestCost_Normal!.Text);
        var before = accounts.Wallets.WalletOf(pid, 0, 0);
        var notices = UIPopupPanelManager.Instance;
        var noticeBefore = notices.LastNotice;
        string empty = "Error_" + (int)EErrorCode.CHEST_EMPTY_VICTORY_CHEST_SLOT;

        await Tap(screen.btnOpenVictoryChest_Normal!, "the result's chest");
        var info = TemplateManager.panelPopupPackInfo!;
        await run.UntilAsync(() => info.IsActive && info.m_btnCenterCashOpenNow!.ActiveInHierarchy, "the chest's information");
        await Tap(info.m_btnCenterCashOpenNow!, "open now for gold bars");
        var pack = TemplateManager.panelPopupOpenPack!;
        await run.UntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the chest's opening");
        Assert.Same(noticeBefore, notices.LastNotice);
        await Tap(pack.m_btnSkip!, "skip");
        await run.UntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the end of the draw");
        await Tap(pack.m_btnGetAll!, "take all");
        await run.UntilAsync(() => !pack.IsActive, "the opening closed");

        var opening = accounts.Chests.ChestOpeningOf(pid)!;
        Assert.True(opening.IsGranted);
        long drawnCoin = opening.Rewards.Where(static r => r.ItemType == (int)EItemType.Coin).Sum(static r => r.Amount);
        long drawnGold = opening.Rewards.Where(static r => r.ItemType == (int)EItemType.Cash).Sum(static r => r.Amount);
        var after = accounts.Wallets.WalletOf(pid, 0, 0);
        Assert.Equal((before.Coin + drawnCoin, before.Cash - price + drawnGold), after);
        Assert.Equal((after.Coin, after.Cash), (account.Coin, account.m_Goldbar));
        Assert.Null(accounts.Chests.ResultChestOf(pid));
        Assert.True(screen.objChestGained_Normal!.ActiveSelf);

        // Once: the same opening again finds no chest and takes nothing.
        GolfNetworkManager.Instance.SendOpenChestReq(EChestType.Victory, EChestOpenOption.RemoveOpenTime, byte.MaxValue);
        await run.UntilAsync(() => notices.LastNotice?.Term == empty, "the refusal");
        Assert.Equal(after, accounts.Wallets.WalletOf(pid, 0, 0));
        Assert.Empty(run.Client.Failures);
    }
}
