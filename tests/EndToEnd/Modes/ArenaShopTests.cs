using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Modes;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.Accounts;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Modes;

// The arena screen's shop tab against the local server by the UI's hit path: a flag package bought with flags leaves
// the flags and the season's purchase count as the server's; a purchase forced past the client's own check is refused
// with "Error_20" and changes nothing; after the season's end a purchase is refused with "Error_7043".
public sealed class ArenaShopTests
{
    private const int FlagCoins = 7601, FlagChest = 7602, ArenaTab = 2;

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
        var inventory = service.InventoryOf(pid);
        long flags = server.Game.Accounts.AddFlags(pid, 100, (inventory.Credit, inventory.Flag));
        service.Hooks.Push(pid, new GS2CProtocolData.CNotifyFlagInfo { Flag = flags });
        await client.PumpUntilAsync(() => GolfAccountManager.Instance.Flag == flags, "the flags told");

        var screen = ArenaSeasonTests.Visit.Screen;
        await visit.Click(screen.btnShopTab, "the shop tab");
        var shop = screen.shopScript!;
        await client.PumpUntilAsync(() => shop.flagPackageList.Any(s => s.productID == FlagCoins && s.SceneObject.ActiveInHierarchy), "the flag packages");
        var coins = shop.flagPackageList.Single(s => s.productID == FlagCoins);
        var dear = shop.flagPackageList.Single(s => s.productID == FlagChest);
        Assert.True(dear.btnUnavailable!.ActiveSelf && !dear.btnBuy!.ActiveSelf);
        Assert.True(coins.labelAvailable!.SceneObject.ActiveSelf);
        Assert.Equal(0, coins.ArenaInfo!.PurchaseCnt);

        await visit.Click(coins.btnBuy, "the package's buy button");
        var confirm = TemplateManager.panelPopupCommon!;
        if (confirm.IsActive)
            await visit.Click(confirm.m_RightOkBtn, "the confirmation's OK");
        await client.PumpUntilAsync(() => coins.ArenaInfo.PurchaseCnt == 1 && GolfAccountManager.Instance.Flag == flags - 30, "the purchase told");
        Assert.Equal(flags - 30, service.InventoryOf(pid).Flag);
        var stored = service.OffersOf(pid).Single(o => o.ProductID == FlagCoins);
        Assert.Equal((OfferKind.Arena, 1), (stored.Kind, stored.PurchaseCnt));
        Assert.Equal(1, ArenaManager.Instance.ArenaOfferList!.Single(o => o.ProductID == FlagCoins).PurchaseCnt);

        // Past the client's own check: the server refuses, nothing changes.
        ShopManager.Instance.SendCheckPurchaseProductReq(ArenaTab, FlagChest, ECostType.Flag, 400);
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_20", "the not-enough-flags notice");
        Assert.Equal(flags - 30, service.InventoryOf(pid).Flag);

        // The season ends: the screen closes, and the offers are no longer sold.
        visit.Arena.SetSeasonState(ERankingSeasonState.End);
        await client.PumpUntilAsync(() => !screen.IsActive, "the arena screen closed at the season's end");
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.InputDefenceName.Length == 0, "no request pending");
        ShopManager.Instance.SendCheckPurchaseProductReq(ArenaTab, FlagCoins, ECostType.Flag, 30);
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_7043", "the season-over notice");
        Assert.Equal((flags - 30, 1), (service.InventoryOf(pid).Flag, service.OffersOf(pid).Single(o => o.ProductID == FlagCoins).PurchaseCnt));
    }
}
