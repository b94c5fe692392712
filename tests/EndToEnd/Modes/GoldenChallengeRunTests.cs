/*
 * Plays the golden challenge through taps on a scripted client and checks the outcome against the
 * records of a local server. StartAsync supplies a server with a sample season; a test then builds
 * a client on it, reaches the lobby and wraps both in a Run, whose helpers tap, enter the mode and
 * pick equipment. Two states are compared throughout: the static managers hold what the player
 * sees, while Stored, ServerCoin and the wallets hold what the server keeps. Taps return before
 * their effect is certain, so the tests pump frames until a condition holds and then assert or tap
 * again.
 */
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.GoldenChallenge;
using GolfGame.TestSupport;
using Galloran.Shared;

namespace GolfGame.EndToEnd.Tests.Modes;

// A golden challenge run against the local server by the UI's hit path: the mode carousel's slot, the help pages of a
// very first entry, the free entry, the splash, nine picks each answered by the server, the confirmation and the main
// popup; a reward claimed once; a restart in the middle of the draw resumes it on the kinds left.
public sealed class GoldenChallengeRunTests
{
    /// <summary>
    /// Tied to one client for its lifetime: the helpers pump the captured client, so a restart
    /// needs a new Run around the new client, while the server and input source can be carried
    /// over.
    /// </summary>
    private sealed class Run(StartupServer server, StartupClient client, ScriptedInputSource input, GoldenChallengeService golden)
    {
        public long Pid => GolfAccountManager.Instance.PID;

        /// <summary>
        /// Looked up again at each access, so an assertion made after a request reads the server's
        /// present record.
        /// </summary>
        public GolfGame.LocalServer.Accounts.StoredGoldenChallenge Stored => golden.RunOf(Pid)!;

        public long ServerCoin => server.Game.Accounts.Wallets.WalletOf(Pid, 0, 0).Coin;

        /// <summary>
        /// Waits until the target can be hit, taps its widget and pumps three frames. It does not
        /// check that the tap did anything; the caller waits for the effect it expects.
        /// </summary>
        public async Task Click(SceneObject? target, string what)
        {
            Assert.NotNull(target);
            // A tap sent while an input defence is named, or before the target is active along its
            // whole parent chain, could be swallowed, and the test would then stall on a later
            // wait.
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0 && target.ActiveInHierarchy, what);
            input.MoveTo(target.GetComponent<UIWidget>()!).Press();
            // Press and release need a frame between them; without it the client would never see
            // the pointer down and no click would arise.
            client.Frame();
            input.Release();
            await client.PumpFramesAsync(3);
        }

        /// <summary>
        /// Searched afresh on each use, and Single throws if the carousel holds no such slot or
        /// more than one.
        /// </summary>
        public PanelSelectStageGoldenChallengeSlot Slot => TemplateManager.panelSelectStage!.m_uiSelectMode!.m_listSlots.OfType<PanelSelectStageGoldenChallengeSlot>().Single();

        // The one entry button the slot shows: free, continue or paid.
        public SceneObject? EntryButton => new[] { Slot.btnFreeJoin, Slot.btnContinueJoin, Slot.btnPaidJoin }.FirstOrDefault(b => b is { ActiveSelf: true });

        // Home's golden-challenge button: the mode carousel centred on the golden challenge; then its enter button.
        public async Task EnterAsync()
        {
            await Click(TemplateManager.panelMain!.m_btnGoldenChallenge, "the golden challenge's home button");
            await client.PumpUntilAsync(() => Slot.m_isCenter && TemplateManager.panelSelectStage!.m_uiSelectMode!.m_ScrollView!.isScroll, "the golden challenge centred");
            // The slot can count as centred before the carousel has settled, so extra frames pass
            // before the pointer is aimed at the button.
            await client.PumpFramesAsync(30);
            await Click(EntryButton, "the entry button");
        }

        // The enter button while the stage's maps may still be downloading: a tap then only follows the download, and
        // the player taps again once its gauge has gone, until the entry opens the help pages.
        public async Task EnterOnceTheMapsAreInAsync()
        {
            var help = TemplateManager.panelPopupInfo!;
            // Skips the taps altogether if the help is already open. Running out of the ten tries
            // raises no failure here, so the caller must still wait for the help itself.
            for (int tap = 0; tap < 10 && !help.IsActive; tap++)
            {
                await client.PumpUntilAsync(() => !Slot.assetChekcer.IsProcessing(), "the maps' download");
                await Click(EntryButton, "the entry button");
                // Gives the help time to open before the loop tests it again; otherwise a needless
                // further tap would follow.
                await client.PumpFramesAsync(10);
            }
        }

        /// <summary>
        /// Takes the candidate at position 0, 1 or 2 and returns once the client's list of picks
        /// has grown by one, so calls can follow each other directly.
        /// </summary>
        public async Task PickAsync(int slot)
        {
            var draw = TemplateManager.panelPopupGoldenChallengeSelectEquip!;
            int before = GoldenChallengeManager.Instance.currentEquipInfo.Count;
            // Both flags must clear first: the candidates may still be animating in, or an earlier
            // choice may still await its response.
            await client.PumpUntilAsync(() => draw.IsActive && !draw.isWaitingForAnimationToEnd && !draw.isWaitingForChooseResponse, "the draw to take a pick");
            var target = new[] { draw.slotOne, draw.slotTwo, draw.slotThree }[slot]!;
            await Click(target.btnSlotBase, "a candidate");
            await client.PumpUntilAsync(() => GoldenChallengeManager.Instance.currentEquipInfo.Count == before + 1, "the pick accepted");
        }
    }

    /// <summary>
    /// Ownership of the running server passes to the caller, which must dispose it.
    /// </summary>
    private static async Task<(StartupServer, GoldenChallengeService)> StartAsync()
    {
        var server = await StartupServer.StartAsync();
        var golden = server.Game.UseGoldenChallenge();
        // The season is built around the service's own clock, so it fits the time the server goes
        // by.
        golden.Season = GoldenChallengeSeason.SampleAt(golden.Clock.GetUtcNow().UtcDateTime);
        return (server, golden);
    }

    [Fact]
    public async Task FirstEntry_ThroughTheHelp_SplashNinePicksAndTheConfirmation_ToTheMainPopup_ThenARewardClaimedOnce()
    {
        var (server, golden) = await StartAsync();
        await using var _ = server;
        // The sample content is served, the course of the stage's maps among it: the entry waits for its download.
        Road.RoadContent.Serve(server);
        using var settings = new TempFolder("golf-golden-run");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var run = new Run(server, client, input, golden);

        await run.EnterAsync();
        await run.EnterOnceTheMapsAreInAsync();
        var help = TemplateManager.panelPopupInfo!;
        await client.PumpUntilAsync(() => help.IsActive && help.currentPopupInfo?.type == PopupInfoType.GoldenChallenge, "the help pages");
        // Entered only with the stage's course on the device.
        int stage = GoldenChallengeManager.Instance.StageID();
        Assert.False(SelectStageServices.Instance.MapAssetsMissing(stage), $"the course of stage {stage} is not on the device");
        Assert.Empty(SelectStageServices.Instance.CachingGoldenChallengeAssets(stage) ?? []);
        // Opening the help has not joined yet; the count rises only after the help is closed
        // below.
        Assert.Equal(0, run.Stored.JoinCount);
        // Closing the help pages sends the join: no second tap on the enter button.
        await run.Click(help.currentPopupInfo!.exitBtn, "the help's close button");

        await client.PumpUntilAsync(() => TemplateManager.panelPopupGoldenChallengeSelectEquip!.IsActive, "the splash handing over to the draw");
        // The 27 stored equips correspond to nine picks from three candidates each.
        Assert.Equal((1, (int)EGoldenChallengePlayerState.Join, 27), (run.Stored.JoinCount, run.Stored.State, run.Stored.Equips.Count));
        // The remainder cycles through 0, 1, 2, so each of the three positions is tapped three
        // times.
        for (int pick = 0; pick < 9; pick++)
            await run.PickAsync(pick % 3);
        var confirm = TemplateManager.panelPopupGoldenChallengeConfirmEquip!;
        await client.PumpUntilAsync(() => confirm.IsActive, "the confirmation");
        Assert.Equal(9, run.Stored.Equips.Count(e => e.Slot > 0));
        // Ordering by Slot gives the sequence of the picks, so this checks that client and server
        // agree on the order as well as the choice.
        Assert.Equal(run.Stored.Equips.Where(e => e.Slot > 0).OrderBy(e => e.Slot).Select(e => e.Index),
            GoldenChallengeManager.Instance.currentEquipInfo.Select(e => e.Index));
        await run.Click(confirm.btnOK, "the confirmation's OK");

        var main = TemplateManager.panelPopupGoldenChallengeMain!;
        await client.PumpUntilAsync(() => main.IsActive, "the main popup");
        Assert.Equal(("(3/3)", "0/12"), (main.labelLifeRemain!.Text, main.labelNumOfWins!.Text));
        long coin = run.ServerCoin;
        await run.Click(main.rewardSlots[0]!.btnSlot, "the first rung");
        await client.PumpUntilAsync(() => main.rewardSlots[0]!.itemState == UIGoldenChallengeMainRewardListSlot.ItemState.Collected, "the rung collected");
        Assert.Equal(coin + 100, run.ServerCoin);
        await client.PumpUntilAsync(() => GolfAccountManager.Instance.Coin == coin + 100, "the coins shown");
        // The claim popup, if there is one, is closed directly so that it does not stand in the
        // way of the second tap.
        TemplateManager.panelPopupCommonClaim?.OutNow();
        await run.Click(main.rewardSlots[0]!.btnSlot, "the collected rung");
        // Nothing is expected to change, so there is no condition to wait for; the frames give an
        // unwanted second claim time to show.
        await client.PumpFramesAsync(10);
        Assert.Equal(coin + 100, run.ServerCoin);
        // A single request proves the client held back the second tap, which the unchanged coins
        // alone would not show.
        Assert.Single(server.Game.Hooks.RequestsOf<Galloran.Protocol.C2GSProtocolData.CRewardGoldenChallengeReq>());
    }

    [Fact]
    public async Task ARestartDuringTheDraw_ResumesItOnTheKindsLeft()
    {
        var (server, golden) = await StartAsync();
        await using var _ = server;
        using var settings = new TempFolder("golf-golden-resume");
        var input = new ScriptedInputSource();
        {
            // The inner scope disposes this client before the next one starts on the same server
            // and settings folder, which makes the restart.
            using var client = new StartupClient(server, settings.Path, input);
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(5);
            var run = new Run(server, client, input, golden);
            await run.EnterAsync();
            var help = TemplateManager.panelPopupInfo!;
            await client.PumpUntilAsync(() => help.IsActive && help.currentPopupInfo is not null, "the help pages");
            await run.Click(help.currentPopupInfo!.exitBtn, "the help's close button");
            await client.PumpUntilAsync(() => TemplateManager.panelPopupGoldenChallengeSelectEquip!.IsActive, "the draw");
            for (int pick = 0; pick < 4; pick++)
                await run.PickAsync(0);
        }

        using var again = new StartupClient(server, settings.Path, input);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(5);
        var resumed = new Run(server, again, input, golden);
        // The four picks are already back before the mode is entered, so they came with reaching
        // the lobby.
        Assert.Equal(4, GoldenChallengeManager.Instance.currentEquipInfo.Count);
        await resumed.EnterAsync();
        var draw = TemplateManager.panelPopupGoldenChallengeSelectEquip!;
        await again.PumpUntilAsync(() => draw.IsActive, "the draw resumed");
        // Four picks are done, so the draw stands at the fifth of nine.
        Assert.Equal("(5/9)", draw.labelEquipStep!.Text);
        Assert.Equal(EGoldenChallengeEquipType.Wedge, draw.slotOne!.equipInfo!.EquipType);
        // The join count is still 1: resuming did not count as another entry.
        Assert.Equal(0, GoldenChallengeManager.Instance.joinCount - 1);
    }

    // Bad input: a run over at twelve wins with 3,800 coins, 150 gold bars and three chests left unclaimed. The
    // finish popup says they are paid with it; the confirmed finish pays each once, chests opened into the account,
    // and the wallet the player sees is the server's.
    [Fact]
    public async Task FinishWithRungsUnclaimed_SaysTheyArePaid_AndTheAccountHoldsEachOnce()
    {
        var (server, golden) = await StartAsync();
        await using var _ = server;
        // Must be set before the first client signs in, since the record edited below is the run
        // that sign-in leaves behind.
        golden.StartInRun = true;
        using var settings = new TempFolder("golf-golden-finish");
        var input = new ScriptedInputSource();
        long pid;
        {
            // This client serves only to create the account and its run; it is gone before the
            // record is changed, so the second client loads the changed one.
            using var first = new StartupClient(server, settings.Path, input);
            await first.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
        }
        // The run is over at twelve wins, only the first chest rung claimed.
        var stored = golden.RunOf(pid)!;
        stored.State = (int)EGoldenChallengePlayerState.End;
        stored.WinCount = GoldenChallengeService.TOTAL_WIN_COUNT;
        // Claims maps a rung to the time it was claimed; rung 4 is therefore left out of the
        // expected payment.
        stored.Claims = new() { [4] = golden.Clock.GetUtcNow().UtcDateTime };
        var wallets = server.Game.Accounts.Wallets;
        server.Game.Accounts.GoldenChallenge.StoreGoldenChallenge(pid, stored, 0, 0, wallets.WalletOf(pid, 0, 0));
        var chests = server.Game.Service.VictoryChests;
        chests.ChestRandom = new Random(17);
        // A second generator with the same seed predicts the chest contents without advancing the
        // server's own.
        var same = new GolfGame.LocalServer.GameServer.Chests.ChestDraw(chests.Chests, new Random(17));
        // The order 3, 3, 4 matters: each draw advances the generator, so the server must open the
        // chests in this order to give the same contents.
        var contents = new[] { 3, 3, 4 }.SelectMany(id => same.Draw(chests.Chests.Find(id)!)).ToList();
        var before = wallets.WalletOf(pid, 0, 0);
        // The expected total is the wallet before, the 3,800 coins of the rungs and whatever coins
        // the predicted chests hold; gold bars follow the same way with 150.
        long coin = before.Coin + 3800 + contents.Where(static r => r.ItemType == EItemType.Coin).Sum(static r => r.ItemValue);
        long cash = before.Cash + 150 + contents.Where(static r => r.ItemType == EItemType.Cash).Sum(static r => r.ItemValue);

        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var run = new Run(server, client, input, golden);
        await run.EnterAsync();
        var main = TemplateManager.panelPopupGoldenChallengeMain!;
        await client.PumpUntilAsync(() => main.IsActive, "the main popup");
        var complete = TemplateManager.panelPopupGoldenChallengeComplete!;
        await client.PumpUntilAsync(() => complete.IsActive, "the completion popup");
        await run.Click(complete.btnOK, "the completion's OK");
        await run.Click(main.btnClosed, "the finish button");
        var finish = TemplateManager.panelPopupGoldenChallengeFinishGame!;
        await client.PumpUntilAsync(() => finish.IsActive, "the finish popup");
        Assert.True(finish.labelUnclaimed!.SceneObject.ActiveInHierarchy);
        Assert.Equal("Rewards not yet claimed are paid to you now.", finish.labelUnclaimed.Text);
        // Showing the finish popup pays nothing; the wallet moves only after the confirmation.
        Assert.Equal(before, wallets.WalletOf(pid, 0, 0));

        await run.Click(finish.btnOk, "the finish's OK");
        await client.PumpUntilAsync(() => !finish.IsActive && !main.IsActive, "the finished run");

        // Exact totals catch a rung paid twice, one left out, or rung 4 paid again.
        Assert.Equal((coin, cash), wallets.WalletOf(pid, 0, 0));
        await client.PumpUntilAsync(() => (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.m_Goldbar) == (coin, cash), "the wallet shown");
        Assert.Equal(((int)EGoldenChallengePlayerState.None, 0), (run.Stored.State, run.Stored.Claims.Count));
        Assert.Equal(EGoldenChallengePlayerState.None, GoldenChallengeManager.Instance.playerState);
        Assert.Single(server.Game.Hooks.RequestsOf<Galloran.Protocol.C2GSProtocolData.CFinishGoldenChallengeReq>());
        Assert.Empty(client.Failures);
    }
}
