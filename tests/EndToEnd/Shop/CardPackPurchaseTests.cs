/*
 * Plays a card-pack purchase twice through the real shop screens, first against altered server
 * tables and then against the ones the server started with. The local function BuyConfirmed holds
 * the whole tap path, so both runs differ only in what the server answers. _ClosedWindow writes
 * the altered tables to a temporary folder, and the test loads them only after the client has
 * signed in. One wallet snapshot taken before the first run is the baseline for both results. The
 * player's ID and final balances outlive the first client, so a second client can be compared with
 * them after the server restarts.
 */
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// A card pack of the sample shop bought by taps against the local server, from the lobby's Shop tab through the chest
// tab's pack slot and its package popup: a pack whose window closed after the client's list was filled is refused
// with nothing spent; the silver pack, confirmed, is paid at the server's price and opened by the server, whose
// opening the card-pack popup plays; every figure is the server's, and a restart shows the same.
public class CardPackPurchaseTests
{
    /// <summary>
    /// Used both to find the tab button and to check which tab the package popup says it was opened
    /// from.
    /// </summary>
    private const int ChestTab = 4;
    private const int SilverPack = 1001;

    [Fact]
    public async Task SilverPack_ThroughItsPackagePopup_IntoTheOpening_FiguresAsTheServerKeepsThem_AndAClosedWindowSpendsNothing()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.UseVictoryChests();
        using var settings = new TempFolder("golf-card-pack");
        var input = new ScriptedInputSource();
        long pid;
        long coin, cash;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            // BuyConfirmed ends with a tap on the common popup's OK button, so the confirmation
            // has to be switched on whatever value the static setting had.
            CommonDefine.EnableSoftPurchaseConfirm = true;
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var shop = ShopManager.Instance;
            var screen = TemplateManager.panelShop!;
            var popup = TemplateManager.panelPopupPackageInfo!;

            async Task Click(SceneObject target)
            {
                await client.TapAsync(input, target, 2);
            }

            // The lobby's Shop tab, the chest tab's button, then the silver pack's slot: its package popup opens.
            async Task BuyConfirmed()
            {
                // The second run can find the shop still open from the first, and then the step
                // from the lobby is skipped.
                if (!screen.IsActive)
                {
                    await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
                    await client.PumpUntilAsync(() => screen.IsActive && !screen.IsResettingPosition && screen.SelectCategory is not null, "the shop open");
                }
                var chestTab = screen.ListCategorySlot.First(t => t is not null && t.ShopTabID == ChestTab)!;
                await Click(chestTab.SceneObject);
                // The slot is looked up and tapped only once the section has stopped being moved
                // into place; an earlier tap could land where the slot no longer is.
                await client.PumpUntilAsync(() => screen.SelectCategory == chestTab && screen.m_scrollViewItemList!.isScroll, "the chest section in place");
                var slot = screen.ListShopItemList.Where(l => l is not null && l.SceneObject.ActiveSelf).SelectMany(l => l!.ListSlots)
                    .OfType<UIShopCardPackSlot>().First(s => s.SceneObject.ActiveSelf && s.TableID == SilverPack);
                // Pins the price the later wallet check relies on: a purchase from 500 gold must
                // leave 440.
                Assert.Equal((Galloran.Shared.ECostType.Cash, 60), (slot.CurrCostType, slot.CurrPrice));
                await Click(slot.m_btnBuy!);
                await client.PumpUntilAsync(() => popup.IsActive, "the package popup");
                // The popup must carry over the slot's tab, product, currency and price.
                Assert.Equal((ChestTab, SilverPack, Galloran.Shared.ECostType.Cash, 60), (popup.m_ShowTabID, popup.m_ProductID, popup.m_CostType, popup.m_Price));
                await Click(popup.m_btnBuyOn!);
                await Click(TemplateManager.panelPopupCommon!.m_RightOkBtn!);
            }

            // The server closes the pack's window after the client's list was filled: refused, nothing spent.
            var before = server.Game.Service.Wallet.InventoryOf(pid);
            // Kept so that the second run can put the same tables back; the client's own list is
            // not touched by either swap.
            var open = server.Game.Service.Shop.ShopTables;
            using (var tables = new TempFolder("golf-card-pack-closed"))
            {
                server.Game.Service.Shop.ShopTables = ShopTables.Load(_ClosedWindow(tables.Path, SilverPack));
                await BuyConfirmed();
                await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_7012", "the closed window's notice");
            }
            server.Game.Service.Shop.ShopTables = open;
            // The refusal is checked on both sides: the server's wallet against the snapshot, then
            // the client's account, where the server's Cash appears as Goldbar.
            var refused = server.Game.Service.Wallet.InventoryOf(pid);
            Assert.Equal((before.Coin, before.Cash), (refused.Coin, refused.Cash));
            Assert.Equal((before.Coin, before.Cash), (account.Coin, account.Goldbar));
            Assert.False(shop.IsPurchase);
            Assert.False(TemplateManager.panelPopupOpenPack!.IsActive);
            // The notice has to be answered and closed before the second run starts tapping the
            // shop again.
            UIPopupPanelManager.Instance.LastNotice!.OkAction?.Invoke();
            UIPopupPanelManager.Instance.ClosePopup(true);
            await client.PumpFramesAsync(2);

            // Bought: the server's price is paid and its opening plays.
            await BuyConfirmed();
            Assert.False(popup.IsActive);
            var pack = TemplateManager.panelPopupOpenPack!;
            await client.PumpUntilAsync(() => pack.IsActive && pack.m_btnSkip!.ActiveInHierarchy, "the card-pack opening");
            var chests = ChestManager.Instance;
            Assert.Equal(2, chests.CurrOpenChestID);
            var stored = server.Game.Service.Wallet.InventoryOf(pid);
            // The pack can itself contain coins, so the expected coin balance is the old one plus
            // the opening's coin reward, while gold falls by the price alone.
            Assert.Equal((before.Coin + chests.GetRewardCoin(), before.Cash - 60), (stored.Coin, stored.Cash));
            Assert.Equal((stored.Coin, stored.Cash), (account.Coin, account.Goldbar));
            // The eight cards are a sum over the club rewards, so the test does not depend on how
            // they are split between clubs.
            Assert.Equal(8, chests.ListReward!.Where(r => r.ItemType == Galloran.Shared.EItemType.Club).Sum(r => r.ItemValue));
            foreach (var club in chests.ListReward!.Where(r => r.ItemType == Galloran.Shared.EItemType.Club))
                Assert.Equal(stored.Clubs.Single(c => c.ID == club.ItemID).CardAmount, account.GetClubEquipment(club.ItemID)!.Amount);
            // The collect button is waited for after the skip, because it is the end of the
            // opening that brings it up.
            await Click(pack.m_btnSkip!);
            await client.PumpUntilAsync(() => pack.m_btnGetAll!.ActiveInHierarchy, "the opening's end");
            await Click(pack.m_btnGetAll!);
            await client.PumpUntilAsync(() => !pack.IsActive, "the opening closed");
            (coin, cash) = (account.Coin, account.Goldbar);
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        // Reuses the first client's settings folder, and takes no scripted input because nothing
        // is tapped after the restart.
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        await again.PumpFramesAsync(3);
        var kept = server.Game.Service.Wallet.InventoryOf(pid);
        Assert.Equal((coin, cash), (kept.Coin, kept.Cash));
        Assert.Equal((coin, cash), (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.Goldbar));
        Assert.Empty(again.Failures);
    }

    // The sample shop tables with the pack's window moved into the future.
    private static string _ClosedWindow(string folder, int productID)
    {
        Directory.CreateDirectory(folder);
        // Copied unchanged, so that the folder handed to ShopTables.Load holds the tab table next
        // to the edited offer table.
        File.Copy(Path.Combine(HubServer.RefDataFolder, "RefShopTab.txt"), Path.Combine(folder, "RefShopTab.txt"));
        var lines = File.ReadAllLines(Path.Combine(HubServer.RefDataFolder, "RefShopOffer.txt"));
        // The first line names the columns, so the cell is found by name and not by a fixed
        // position.
        int column = Array.IndexOf(lines[0].Split(';'), "activeStart");
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split(';');
            // Rows too short to have a start cell are left as they are. The ID is compared as
            // culture-independent text, here "1001".
            if (cells.Length > column && cells[Array.IndexOf(lines[0].Split(';'), "productID")] == productID.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                // A start this far ahead means the server's present time falls before the window
                // opens, which is enough for the purchase to be refused.
                cells[column] = "2040-01-01 00:00:00";
                lines[i] = string.Join(';', cells);
            }
        }
        File.WriteAllLines(Path.Combine(folder, "RefShopOffer.txt"), lines);
        return folder;
    }
}
