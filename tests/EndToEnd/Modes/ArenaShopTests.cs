/*
 * Follows purchases in the arena's shop from the tap to the server's stored account. Each test
 * enters through ArenaSeasonTests.Visit, adds flags to the server's wallet and pushes the new
 * total to the client, because the shop chooses its buttons by the client's own count. After a
 * purchase the server's wallet and offers are compared with the client's account and managers.
 * Both box tests buy through _BuyTheBoxAsync, which returns once the draw is known, and they look
 * only at requests received after a mark taken beforehand.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.Accounts;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Modes;

// The arena screen's shop tab against the local server by the UI's hit path: a flag package bought with flags leaves
// the flags and the season's purchase count as the server's; a purchase forced past the client's own check is refused
// with "Error_20" and changes nothing; after the season's end a purchase is refused with "Error_7043". The arena's
// random box, bought from its popup, takes its flags once and leaves the account holding the server's draw.
public sealed class ArenaShopTests
{
    /// <summary>
    /// These have to match the sample shop's data. The package FlagCoins costs 30 flags and
    /// FlagChest 400, as the purchases below spell out.
    /// </summary>
    private const int FlagCoins = 7601, FlagChest = 7602, ArenaTab = 2, ArenaBox = 5, ArenaBoxPrice = 40;

    /// <summary>
    /// Makes three attempts on one account: a purchase the screen offers, one it would hold back,
    /// and one after the season. Only the first may change anything, so flags - 30 and a count of
    /// one hold to the end.
    /// </summary>
    [Fact]
    public async Task FlagPackage_BoughtWithFlags_AsTheServers_ForcedAndLatePurchasesRefused()
    {
        await using var server = await ArenaSeasonTests.StartAsync();
        using var settings = new TempFolder("golf-arena-shop");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var visit = new ArenaSeasonTests.Visit(server, client, input);
        await visit.EnterAsync();
        var service = server.Game.Service;
        long pid = visit.Pid;
        // Flags won earlier: stored on the server and told.
        var inventory = service.Wallet.InventoryOf(pid);
        // Returns the new total, which is what the client is then told.
        long flags = server.Game.Accounts.Wallets.AddFlags(pid, 100, (inventory.Credit, inventory.Flag));
        service.Hooks.Push(pid, new GS2CProtocolData.CNotifyFlagInfo { Flag = flags });
        // The shop tab must not open before this, since its packages show as affordable or not by
        // the client's flag count.
        await client.PumpUntilAsync(() => GolfAccountManager.Instance.Flag == flags, "the flags told");

        var screen = ArenaSeasonTests.Visit.Screen;
        await visit.Click(screen.btnShopTab, "the shop tab");
        var shop = screen.shopScript!;
        await client.PumpUntilAsync(() => shop.flagPackageList.Any(s => s.productID == FlagCoins && s.SceneObject.ActiveInHierarchy), "the flag packages");
        var coins = shop.flagPackageList.Single(s => s.productID == FlagCoins);
        var dear = shop.flagPackageList.Single(s => s.productID == FlagChest);
        // Holds only while the player's earlier flags plus the 100 added stay below the dear
        // package's 400.
        Assert.True(dear.btnUnavailable!.ActiveSelf && !dear.btnBuy!.ActiveSelf);
        Assert.True(coins.labelAvailable!.SceneObject.ActiveSelf);
        Assert.Equal(0, coins.ArenaInfo!.PurchaseCnt);

        await visit.Click(coins.btnBuy, "the package's buy button");
        var confirm = TemplateManager.panelPopupCommon!;
        // The confirmation depends on the static switch EnableSoftPurchaseConfirm, which this test
        // leaves as it finds it, so the purchase is accepted with or without it.
        if (confirm.IsActive)
            await visit.Click(confirm.m_RightOkBtn, "the confirmation's OK");
        // The count and the flags are awaited together, so that neither is read before the other
        // has arrived.
        await client.PumpUntilAsync(() => coins.ArenaInfo.PurchaseCnt == 1 && GolfAccountManager.Instance.Flag == flags - 30, "the purchase told");
        Assert.Equal(flags - 30, service.Wallet.InventoryOf(pid).Flag);
        var stored = service.Shop.OffersOf(pid).Single(o => o.ProductID == FlagCoins);
        Assert.Equal((OfferKind.Arena, 1), (stored.Kind, stored.PurchaseCnt));
        // The client's offer list is checked besides the slot's own info, since the two are read
        // from different places.
        Assert.Equal(1, ArenaManager.Instance.ArenaOfferList!.Single(o => o.ProductID == FlagCoins).PurchaseCnt);
        // Its count line tells what is left of the season's stock after the purchase.
        int stock = coins.ShopInfo!.stock;
        // With a stock of one, nothing would be left after the purchase. With five, the line
        // checked next would be built from 4 and 5.
        Assert.True(stock > 1, $"the sample package's stock {stock}");
        await client.PumpUntilAsync(() => coins.labelAvailable.Text == LocalizeUtility.LocalizeFormat("ShopSlotBase_AvailableCount", stock - 1, stock), "the count left");

        // Past the client's own check: the server refuses, nothing changes.
        ShopManager.Instance.SendCheckPurchaseProductReq(ArenaTab, FlagChest, ECostType.Flag, 400);
        // The notice is the server's answer, so once it is up the wallet can be read without a
        // further wait.
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_20", "the not-enough-flags notice");
        Assert.Equal(flags - 30, service.Wallet.InventoryOf(pid).Flag);

        // The season ends: the screen closes, and the offers are no longer sold.
        visit.Arena.SetSeasonState(ERankingSeasonState.End);
        await client.PumpUntilAsync(() => !screen.IsActive, "the arena screen closed at the season's end");
        // The next request is sent past the UI, so the test itself has to wait until the input
        // defence is down.
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0, "no request pending");
        // The package was sold a moment ago and the flags left still cover its 30, so only the
        // season's end can be the reason for a refusal.
        ShopManager.Instance.SendCheckPurchaseProductReq(ArenaTab, FlagCoins, ECostType.Flag, 30);
        // LastNotice may still hold the Error_20 from before, so the wait is for the new term and
        // not for just any notice.
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_7043", "the season-over notice");
        Assert.Equal((flags - 30, 1), (service.Wallet.InventoryOf(pid).Flag, service.Shop.OffersOf(pid).Single(o => o.ProductID == FlagCoins).PurchaseCnt));
    }

    /// <summary>
    /// The seed makes the draw repeatable, yet the sums are worked out from the reward actually
    /// drawn, so they hold for flags, coins or costume pieces.
    /// </summary>
    [Fact]
    public async Task ArenaRandomBox_BoughtFromItsPopup_FlagsTakenOnce_TheAccountHoldsTheServersDraw()
    {
        await using var server = await ArenaSeasonTests.StartAsync();
        server.Game.Service.Shop.RandomBoxRandom = new Random(5);
        using var settings = new TempFolder("golf-arena-shop-box");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        // Has to be on before the box is bought, because _BuyTheBoxAsync waits for the
        // confirmation.
        CommonDefine.EnableSoftPurchaseConfirm = true;
        var visit = new ArenaSeasonTests.Visit(server, client, input);
        await visit.EnterAsync();
        var service = server.Game.Service;
        long pid = visit.Pid;
        var account = GolfAccountManager.Instance;
        var inventory = service.Wallet.InventoryOf(pid);
        long flags = server.Game.Accounts.Wallets.AddFlags(pid, 100, (inventory.Credit, inventory.Flag));
        service.Hooks.Push(pid, new GS2CProtocolData.CNotifyFlagInfo { Flag = flags });
        await client.PumpUntilAsync(() => account.Flag == flags, "the flags told");

        // Marks the end of the earlier traffic; only what arrives after it is searched for
        // purchase requests.
        int sent = service.Received.Count;
        await _BuyTheBoxAsync(visit, client, input);

        // A popup and a confirmation lie on the way, yet just one purchase request may reach the
        // server.
        Assert.Single(service.Received.Skip(sent), id => id == C2GSProtocol.PurchaseProductReq);
        var draw = ChestManager.Instance.ListRandomBoxReward!;
        var drawn = draw.Single().RewardInfo!;
        var stored = service.Wallet.InventoryOf(pid);
        // The box can give flags back: from 100, a draw of 15 flags leaves 100 - 40 + 15 = 75, and
        // a draw of another kind leaves 60.
        Assert.Equal(flags - ArenaBoxPrice + (drawn.ItemType == EItemType.Flag ? drawn.ItemValue : 0), stored.Flag);
        Assert.Equal(inventory.Coin + (drawn.ItemType == EItemType.Coin ? drawn.ItemValue : 0), stored.Coin);
        Assert.Equal((stored.Coin, stored.Cash, stored.Flag), (account.Coin, account.Goldbar, account.Flag));
        // Runs only if the draw is a costume; the client's piece count must then be the server's.
        foreach (var piece in draw.Select(d => d.RewardInfo!).Where(r => r.ItemType is EItemType.Costume))
            Assert.Equal(service.Shop.CostumesOf(pid).Single(c => c.ID == piece.ItemID).PieceAmount, account.GetEquipmentInfo(CommonDefine.EquipTypes.Costume, piece.ItemID)!.Amount);
        Assert.Empty(client.Failures);
    }

    // The flags left after the box are short of a second: the opening's buy again opens the not-enough-flags notice,
    // and the account holds what the first box left it.
    [Fact]
    public async Task ArenaRandomBox_BuyAgainShortOfFlags_OpensTheNotEnoughFlagsNotice_AndTheAccountIsUnchanged()
    {
        await using var server = await ArenaSeasonTests.StartAsync();
        server.Game.Service.Shop.RandomBoxRandom = new Random(5);
        using var settings = new TempFolder("golf-arena-shop-box-again");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        CommonDefine.EnableSoftPurchaseConfirm = true;
        var visit = new ArenaSeasonTests.Visit(server, client, input);
        await visit.EnterAsync();
        var service = server.Game.Service;
        long pid = visit.Pid;
        var account = GolfAccountManager.Instance;
        var inventory = service.Wallet.InventoryOf(pid);
        // Brings the total to exactly 60 whatever the player had: with 5 to begin with, 55 are
        // added. One box at 40 then leaves 20, too few for a second.
        long flags = server.Game.Accounts.Wallets.AddFlags(pid, ArenaBoxPrice + 20 - inventory.Flag, (inventory.Credit, inventory.Flag));
        service.Hooks.Push(pid, new GS2CProtocolData.CNotifyFlagInfo { Flag = flags });
        await client.PumpUntilAsync(() => account.Flag == flags, "the flags told");
        await _BuyTheBoxAsync(visit, client, input);

        var opening = TemplateManager.panelPopupOpenRandomBox!;
        await client.PumpUntilAsync(() => opening.IsActive && opening.m_btnSkip!.ActiveInHierarchy, "the opening");
        await visit.Click(opening.m_btnSkip, "the opening's skip");
        // The skip has to have turned all cards before the buy again can be pressed.
        await client.PumpUntilAsync(() => opening.m_isAllCardOpen && opening.m_btnBuyAgain!.SceneObject.ActiveInHierarchy, "the buy again");
        var left = service.Wallet.InventoryOf(pid);
        // Checks the ground the test stands on: a draw of 20 flags or more would make a second box
        // affordable.
        Assert.True(left.Flag < ArenaBoxPrice, $"{left.Flag} flags left");
        var costumes = service.Shop.CostumesOf(pid);
        // Taken after the first box, so that its own purchase request is not counted below.
        int sent = service.Received.Count;

        await visit.Click(opening.m_btnBuyAgain!.SceneObject, "the buy again");
        await client.PumpUntilAsync(() => TemplateManager.panelPopupCommon!.IsActive, "the not-enough notice");

        Assert.Equal("Error_20", UIPopupPanelManager.Instance.LastNotice?.Term);
        // The notice has the same term as the server's refusal of a package, but here the client
        // stops the purchase itself and no request goes out.
        Assert.DoesNotContain(service.Received.Skip(sent), id => id == C2GSProtocol.PurchaseProductReq);
        var after = service.Wallet.InventoryOf(pid);
        Assert.Equal((left.Coin, left.Cash, left.Flag), (after.Coin, after.Cash, after.Flag));
        Assert.Equal(costumes, service.Shop.CostumesOf(pid));
        Assert.Empty(client.Failures);
    }

    // The shop tab, the list dragged up until the box's buy button is in view, its popup's buy button, confirmed; then
    // the wait for the purchase's draw.
    private static async Task _BuyTheBoxAsync(ArenaSeasonTests.Visit visit, StartupClient client, ScriptedInputSource input)
    {
        // Needs the arena screen open, enough flags told to the client and the purchase
        // confirmation switched on.
        var screen = ArenaSeasonTests.Visit.Screen;
        await visit.Click(screen.btnShopTab, "the shop tab");
        var shop = screen.shopScript!;
        await client.PumpUntilAsync(() => shop.randomBoxList.Any(s => s.TableID == ArenaBox && s.SceneObject.ActiveInHierarchy), "the arena's random box");
        // Only the flag shop's box is listed here, after the offers and packages.
        Assert.Equal([ArenaBox], shop.randomBoxList.Where(s => s.SceneObject.ActiveSelf).Select(s => s.TableID));
        var slot = shop.randomBoxList.Single(s => s.TableID == ArenaBox);
        // The price is checked before buying, because the callers' sums rest on ArenaBoxPrice.
        Assert.Equal((0, ECostType.Flag, ArenaBoxPrice), (slot.ShowTabID, slot.CurrCostType, slot.CurrPrice));

        // The box stands below the offers: the list is dragged up until its buy button is inside the list's clip.
        var clip = shop.scrollView!.SceneObject.GetComponent<UIPanel>()!;
        // Makes sure that the box starts out of view, so that the drag is really needed to reach
        // it.
        Assert.False(clip.IsInsideClip(slot.m_btnBuy!.Transform.Position));
        var package = shop.flagPackageList.Single(p => p.productID == FlagCoins);
        // The drag begins on a flag package, which is already in view and part of the list.
        var start = input.MoveTo(package.SceneObject.GetComponent<UIWidget>()!).Press().PointerPosition;
        client.Frame();
        // Ten moves of 25 with a frame after each lower the pointer by 250 in all, so that the
        // list sees a steady drag and not a tap on the package.
        for (int step = 1; step <= 10; step++)
        {
            input.MoveTo(start.X, start.Y - 25f * step);
            client.Frame();
        }
        input.Release();
        // The list may still be moving after the release, so the button has to be in view and the
        // drag over.
        await client.PumpUntilAsync(() => clip.IsInsideClip(slot.m_btnBuy.Transform.Position) && !shop.scrollView.IsDragging, "the box's buy button in view");
        // Lets the list settle, so that the button does not slide away from under the press.
        await client.PumpFramesAsync(30);
        await visit.Click(slot.m_btnBuy, "the box's buy button");
        var popup = TemplateManager.panelPopupRandomBoxInfo!;
        // The ID is checked as well, so that the popup is known to show this box.
        await client.PumpUntilAsync(() => popup.IsActive && popup.boxInfo?.ID == ArenaBox, "the box's popup");
        await visit.Click(popup.m_btnBuy, "the popup's buy button");
        var confirm = TemplateManager.panelPopupCommon!;
        await client.PumpUntilAsync(() => confirm.IsActive, "the confirmation");
        await visit.Click(confirm.m_RightOkBtn, "the confirmation's OK");
        // Both are needed: the purchase is no longer pending and its one reward has arrived. A
        // list that is still null does not match the pattern, so the wait goes on.
        await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase && ChestManager.Instance.ListRandomBoxReward is { Count: 1 }, "the box bought and drawn");
    }
}
