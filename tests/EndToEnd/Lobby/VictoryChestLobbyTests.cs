using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using Layout = GolfGame.Game.Chests.PanelPopupPackInfo.PackInfoOpenType;
using Open = GolfGame.Game.RefData.CommonDefine.ChestOpenType;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The sample account's victory chests by taps on the home screen against the local server: the unlocking chest opened
// now for the server's price empties its slot and plays its opening, taken over a dropped and resumed link; the locked
// one then unlocks with its countdown, a refused unlock changes
// nothing; the server's store holds the same slots, and a restart shows them.
public class VictoryChestLobbyTests
{
    [Fact]
    public async Task SampleAccount_OpenNow_Unlock_RefusedUnlock_AllAsTheServerKeepsThem_AndARestartShowsTheSameSlots()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseVictoryChests();
        // The link's reconnection window outlasts the frames a loaded machine takes to resume it.
        server.Game.Game.Options.TimeOutReConnectSec = 600;
        using var settings = new TempFolder("golf-victory-chests");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            pid = GolfAccountManager.Instance.PID;
            var main = TemplateManager.panelMain!;
            var chests = ChestManager.Instance;

            async Task Click(SceneObject target)
            {
                await client.TapAsync(input, target, 2);
            }

            // Open the unlocking chest now, for the price the server charges by the time left.
            await Click(main.m_listVictoryChestSlot[1]!.m_btnUnlocking!);
            var popup = TemplateManager.panelPopupPackInfo!;
            Assert.Equal(Layout.UnlockingCenterOpenNow, popup.m_PackInfoType);
            await Click(popup.m_btnCenterCashOpenNow!);
            await client.PumpUntilAsync(() => chests.GetSlotVictoryChestInfo(2) is null, "the emptied slot");
            Assert.DoesNotContain(server.Game.Service.VictoryChests.VictoryChestsOf(pid), c => c.Slot == 2);
            var wallet = server.Game.Accounts.Wallets.WalletOf(pid, 0, 0);
            await client.PumpUntilAsync(() => GolfAccountManager.Instance.m_Goldbar == wallet.Cash, "the gold bars the server left");
            Assert.True(wallet.Cash < 250);
            Assert.Null(main.m_listVictoryChestSlot[1]!.ChestInfo);
            Assert.False(main.m_listVictoryChestSlot[1]!.m_btnUnlocking!.ActiveInHierarchy);
            // The opening shows what the server drew; skipped to its end and taken, it gives the home screen back.
            var pack = TemplateManager.panelPopupOpenPack!;
            await client.PumpUntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the card-pack opening");
            await Click(pack.m_btnSkip!);
            await client.PumpUntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the opening's end");
            // The server holds the draw while its redraw is offered; the link drops before the take, the client
            // resumes its session, and its take finds the held draw and is granted it once.
            Assert.Equal(1, chests.RetryCount);
            var drawn = chests.ListReward!.Select(r => (r.ItemType, r.ItemID, r.ItemValue)).ToList();
            Assert.False(server.Game.Service.VictoryChests.ChestOpeningOf(pid)!.IsGranted);
            var session = server.Game.Game.Sessions.Single(s => server.Game.Hooks.PlayerOf(s) == pid && s.IsConnected);
            session.DropConnection();
            await Click(pack.m_btnGetAll!);
            await client.PumpUntilAsync(() => !pack.IsActive, "the opening closed");
            Assert.Equal(1, session.ResumeCount);
            var taken = server.Game.Service.VictoryChests.ChestOpeningOf(pid)!;
            Assert.True(taken.IsGranted);
            Assert.Equal(drawn, taken.Rewards.Select(r => ((Galloran.Shared.EItemType)r.ItemType, r.ItemID, r.Amount)));
            await client.PumpUntilAsync(() => GolfAccountManager.Instance.Coin == server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin, "the coins the server granted");
            Assert.Equal(wallet.Coin + drawn.Where(r => r.ItemType == Galloran.Shared.EItemType.Coin).Sum(r => r.ItemValue), GolfAccountManager.Instance.Coin);

            // None unlocks now: the locked chest offers its unlock, and the answer refreshes the popup to its countdown.
            await Click(main.m_listVictoryChestSlot[0]!.m_btnUnlockNow!);
            Assert.Equal(Layout.CenterUnlockTime, popup.m_PackInfoType);
            await Click(popup.m_btnUnlockTime!);
            await client.PumpUntilAsync(() => popup.m_PackInfoType == Layout.UnlockingCenterOpenNow, "the refreshed popup");
            Assert.Equal(Open.Unlocking, chests.GetSlotVictoryChestInfo(1)!.OpenType);
            Assert.Equal(server.Game.Service.VictoryChests.VictoryChestsOf(pid).Single(c => c.Slot == 1).OpenTime, chests.GetSlotVictoryChestInfo(1)!.UnlockTime);

            // Slot 1 unlocks now: the server refuses slot 4's unlock and neither side changes.
            GolfNetworkManager.Instance.SendUnlockVictoryChestReq(4);
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_4003", "the error notice");
            Assert.Equal(Open.Lock, chests.GetSlotVictoryChestInfo(4)!.OpenType);
            Assert.Null(server.Game.Service.VictoryChests.VictoryChestsOf(pid).Single(c => c.Slot == 4).OpenTime);
            Assert.Equal(Layout.UnlockingCenterOpenNow, popup.m_PackInfoType);
            // Only the cut link is logged.
            Assert.DoesNotContain(client.Failures, f => !(f.StartsWith("[Net] ", StringComparison.Ordinal) || f.StartsWith("[Hub] ", StringComparison.Ordinal)));
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseVictoryChests();
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(3);
        Assert.Equal([(1, Open.Unlocking), (3, Open.Unlock), (4, Open.Lock)],
            ChestManager.Instance.ListVictoryChest.Select(c => ((int)c.Slot, c.OpenType)));
        Assert.Empty(again.Failures);
    }

    // A draw held while its redraw is offered, the client killed before the take: the next sign-in grants it, and the
    // lobby then shows its opening once (it used to be granted unseen); nothing more is granted by it.
    [Fact]
    public async Task HeldDrawAcrossAKill_IsGrantedAtSignIn_AndShownOnceTheLobbyIsReached()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseVictoryChests();
        using var settings = new TempFolder("golf-held-draw-kill");
        var input = new ScriptedInputSource();
        long pid;
        List<(Galloran.Shared.EItemType, int, long)> drawn;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            pid = GolfAccountManager.Instance.PID;
            var main = TemplateManager.panelMain!;
            await client.PumpUntilAsync(() => main.m_listVictoryChestSlot[2]!.m_btnOpenNow!.ActiveInHierarchy, "slot 3 ready");
            await client.TapAsync(input, main.m_listVictoryChestSlot[2]!.m_btnOpenNow!, 2);
            var pack = TemplateManager.panelPopupOpenPack!;
            await client.PumpUntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the card-pack opening");
            Assert.False(server.Game.Service.VictoryChests.ChestOpeningOf(pid)!.IsGranted);
            drawn = [.. ChestManager.Instance.ListReward!.Select(static r => (r.ItemType, r.ItemID, r.ItemValue))];
        }
        var before = server.Game.Accounts.Wallets.WalletOf(pid, 0, 0);
        long coin = before.Coin + drawn.Where(static r => r.Item1 == Galloran.Shared.EItemType.Coin).Sum(static r => r.Item3);

        using (var again = new StartupClient(server, settings.Path, input))
        {
            await again.ReachLobbyAsync();
            Assert.Equal(coin, server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin);
            var pack = TemplateManager.panelPopupOpenPack!;
            await again.PumpUntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the granted draw's opening in the lobby");
            Assert.Equal(drawn, ChestManager.Instance.ListReward!.Select(static r => (r.ItemType, r.ItemID, r.ItemValue)));
            Assert.Equal(0, ChestManager.Instance.RetryCount);
            await again.TapAsync(input, pack.m_btnSkip!, 2);
            await again.PumpUntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the opening's end");
            Assert.False(pack.m_btnRetry!.ActiveSelf);
            await again.TapAsync(input, pack.m_btnGetAll!, 2);
            await again.PumpUntilAsync(() => !pack.IsActive, "the opening closed");
            Assert.Equal(coin, GolfAccountManager.Instance.Coin);
            Assert.Equal(coin, server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin);
        }

        // Shown once: the next start shows no opening.
        using var third = new StartupClient(server, settings.Path, input);
        await third.ReachLobbyAsync();
        await third.PumpFramesAsync(30);
        Assert.False(TemplateManager.panelPopupOpenPack!.IsActive);
        Assert.Equal(coin, server.Game.Accounts.Wallets.WalletOf(pid, 0, 0).Coin);
    }
}
