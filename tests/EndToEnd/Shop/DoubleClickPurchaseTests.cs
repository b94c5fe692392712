using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Modes;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// A double click on a repeatable purchase, by the UI's hit path against the local server, with no confirmation and no
// popup after it: the server answers within a few frames, before the second click, and that click buys nothing more.
// A purchase made once the first one's result shows buys again. The server's database holds what was bought.
public sealed class DoubleClickPurchaseTests
{
    private const int CoinTab = 6, CoinBag = 2101, CoinBagCoins = 1000, CoinBagPrice = 10;
    private const int FlagCoins = 7601, FlagCoinsPrice = 30;

    private static ShopManager Shop => ShopManager.Instance;

    // 7 frames are 120 ms, 18 frames 0.3 s: the second click comes at least that long after the first and after the answer.
    [Theory]
    [InlineData(7)]
    [InlineData(18)]
    public async Task CoinBag_DoubleClicked_BuysOnce_AndAClickAfterItsResultBuysAgain(int gapFrames)
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-shop-double-click");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        CommonDefine.EnableSoftPurchaseConfirm = false;
        var account = StartupClient.Account;
        long pid = account.PID;
        var wallet = server.Game.Service.Wallet;
        var top = TemplateManager.panelMainTop!;

        // The top bar's coin counter leads into the shop on the coin tab.
        var screen = TemplateManager.panelShop!;
        await client.PumpUntilAsync(() => !StartupClient.Popups.IsInputDefence && !StartupClient.Popups.OpenPopups.Any(p => p is { IsActive: true }), "the lobby free to tap");
        await client.TapAsync(input, top.m_Coin!.m_btnObject!);
        await client.PumpUntilAsync(() => screen.IsActive && !screen.IsResettingPosition && screen.m_MoveTab?.ShopTabID == CoinTab, "the shop open on the coin tab");
        await client.PumpUntilAsync(() => screen.m_scrollViewItemList!.isScroll, "the coin section in place");
        await client.PumpFramesAsync(120);
        var bag = screen.ListShopItemList.Where(l => l is not null && l.SceneObject.ActiveSelf).SelectMany(l => l!.ListSlots)
            .OfType<UIShopCurrencySlot>().First(s => s.SceneObject.ActiveSelf && s.TableID == CoinBag);
        Assert.Equal((ECostType.Cash, CoinBagPrice), (bag.CurrCostType, bag.CurrPrice));
        var start = wallet.InventoryOf(pid);
        Assert.Equal((AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH), (start.Coin, start.Cash));

        await DoubleClickAsync(client, input, bag.m_btnBuy!, gapFrames);

        var once = wallet.InventoryOf(pid);
        Assert.Equal((start.Coin + CoinBagCoins, start.Cash - CoinBagPrice), (once.Coin, once.Cash));
        Assert.Equal((once.Coin, once.Cash), (account.Coin, account.Goldbar));
        Assert.Single(server.Game.Hooks.RequestsOf<C2GSProtocolData.CPurchaseProductReq>());

        // The result shown (the counter has counted up to the new figure), a deliberate click buys a second bag.
        await client.PumpUntilAsync(() => top.m_Coin!.Text == UIUtility.GetNumberChange(account.Coin), "the count-up's end");
        await client.TapAsync(input, bag.m_btnBuy!);
        await client.PumpUntilAsync(() => !Shop.IsPurchase && !StartupClient.Popups.IsInputDefence, "the second bag bought");
        var twice = wallet.InventoryOf(pid);
        Assert.Equal((start.Coin + 2 * CoinBagCoins, start.Cash - 2 * CoinBagPrice), (twice.Coin, twice.Cash));
        Assert.Equal((twice.Coin, twice.Cash), (account.Coin, account.Goldbar));
        Assert.Empty(client.Failures);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(18)]
    public async Task ArenaFlagPackage_DoubleClicked_BuysOnce_AndAClickAfterItsResultBuysAgain(int gapFrames)
    {
        await using var server = await ArenaSeasonTests.StartAsync();
        using var settings = new TempFolder("golf-arena-double-click");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        CommonDefine.EnableSoftPurchaseConfirm = false;
        var visit = new ArenaSeasonTests.Visit(server, client, input);
        await visit.EnterAsync();
        var service = server.Game.Service;
        long pid = visit.Pid;
        var account = GolfAccountManager.Instance;
        var inventory = service.Wallet.InventoryOf(pid);
        long flags = server.Game.Accounts.Wallets.AddFlags(pid, 100, (inventory.Credit, inventory.Flag));
        service.Hooks.Push(pid, new GS2CProtocolData.CNotifyFlagInfo { Flag = flags });
        await client.PumpUntilAsync(() => account.Flag == flags, "the flags told");
        (long Flag, int Bought) Stored() => (service.Wallet.InventoryOf(pid).Flag, service.Shop.OffersOf(pid).Where(o => o.ProductID == FlagCoins).Sum(o => o.PurchaseCnt));

        var screen = ArenaSeasonTests.Visit.Screen;
        await visit.Click(screen.btnShopTab, "the shop tab");
        var shop = screen.shopScript!;
        await client.PumpUntilAsync(() => shop.flagPackageList.Any(s => s.productID == FlagCoins && s.SceneObject.ActiveInHierarchy), "the flag packages");
        var package = shop.flagPackageList.Single(s => s.productID == FlagCoins);
        Assert.Equal(FlagCoinsPrice, package.price);
        int stock = package.ShopInfo!.stock;
        Assert.True(stock > 2, $"the sample package's stock {stock}");

        await DoubleClickAsync(client, input, package.btnBuy!, gapFrames);

        Assert.Equal((flags - FlagCoinsPrice, 1), Stored());
        Assert.Equal(flags - FlagCoinsPrice, account.Flag);
        Assert.Equal(1, package.ArenaInfo!.PurchaseCnt);

        // The result shown (the count left), a deliberate click buys the package again.
        await client.PumpUntilAsync(() => package.labelAvailable!.Text == LocalizeUtility.LocalizeFormat("ShopSlotBase_AvailableCount", stock - 1, stock), "the count left");
        await client.TapAsync(input, package.btnBuy!);
        await client.PumpUntilAsync(() => !Shop.IsPurchase && !StartupClient.Popups.IsInputDefence, "the second package bought");
        Assert.Equal((flags - 2 * FlagCoinsPrice, 2), Stored());
        Assert.Equal((flags - 2 * FlagCoinsPrice, 2), (account.Flag, package.ArenaInfo.PurchaseCnt));
        Assert.Empty(client.Failures);
    }

    // Two clicks on one control, the second at least gapFrames after the first and after the server answered the first
    // purchase: the case where no blocker stands between them any more.
    private static async Task DoubleClickAsync(StartupClient client, ScriptedInputSource input, SceneObject target, int gapFrames)
    {
        await client.PumpUntilAsync(() => target.ActiveInHierarchy && !StartupClient.Popups.IsInputDefence, "the purchase control free to tap");
        Click(client, input, target);
        int frames = 2;
        await client.PumpUntilAsync(() =>
        {
            frames++;
            return !Shop.IsPurchase;
        }, "the first purchase answered");
        if (frames < gapFrames)
            await client.PumpFramesAsync(gapFrames - frames);
        Click(client, input, target);
        await client.PumpUntilAsync(() => !Shop.IsPurchase && !StartupClient.Popups.IsInputDefence, "every purchase answered");
        await client.PumpFramesAsync(10);
    }

    private static void Click(StartupClient client, ScriptedInputSource input, SceneObject target)
    {
        input.MoveTo(target.GetComponent<UIWidget>() ?? target.GetComponentInChildren<UIWidget>()!).Press();
        client.Frame();
        input.Release();
        client.Frame();
    }
}
