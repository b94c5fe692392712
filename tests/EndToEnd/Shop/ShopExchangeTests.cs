using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// The purchase exchange against the local server's sample account: refusals the server makes by its own rules and
// records, each clearing the pending purchase and changing nothing on either side; a price the client names is never
// the one paid; and a coin pack bought for gold bars plays the currency gain on the lobby's top bar.
public class ShopExchangeTests
{
    private static ShopManager Shop => ShopManager.Instance;

    [Fact]
    public async Task BadInput_RefusedWithTheServersCode_NothingChanges_AndAnAlteredPriceIsIgnored()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-shop-bad-input");
        using var client = new StartupClient(server, settings.Path);
        await client.ReachLobbyAsync();
        var account = StartupClient.Account;
        long pid = account.PID;

        // A cost type the package lacks: its coins package asked for in gold bars.
        await RefusedAsync(client, server, () => Shop.SendCheckPurchaseProductReq(3, 6001, ECostType.Cash, 40), "Error_7014");

        // Gold bars spent elsewhere between the check and the purchase: the server's own wallet decides.
        var before = server.Game.Service.Wallet.InventoryOf(pid);
        Shop.SeneCurrencyPurchase(6, 2101, ECostType.Cash, 10);
        await client.PumpUntilAsync(() => server.Game.Service.Received.Contains(C2GSProtocol.CheckPurchaseProductReq), "the pack's check");
        var spent = server.Game.Service.Wallet.InventoryOf(pid);
        spent.Cash = 5;
        server.Game.Accounts.Wallets.StoreInventory(pid, spent);
        await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice?.Term == "Error_15", "the purchase refused for gold bars");
        Assert.Equal((false, false), (Shop.IsPurchase, Shop.PurchaseCurrency));
        Assert.Equal((before.Coin, 5L), (server.Game.Service.Wallet.InventoryOf(pid).Coin, server.Game.Service.Wallet.InventoryOf(pid).Cash));
        Assert.Equal(before.Coin, account.Coin);
        spent.Cash = before.Cash;
        server.Game.Accounts.Wallets.StoreInventory(pid, spent);

        // A price the client alters is never the one paid: the row's 1,000 coins are.
        Shop.SendCheckPurchaseProductReq(3, 6001, ECostType.Coin, 1);
        await client.PumpUntilAsync(() => !Shop.IsPurchase && TemplateManager.panelPopupCommonClaim!.IsActive, "the package bought");
        var after = server.Game.Service.Wallet.InventoryOf(pid);
        Assert.Equal((before.Coin - 1000, after.Coin, after.Balls.Single(b => b.ID == 102).Amount), (account.Coin, before.Coin - 1000, account.GetBallEquipment(102)!.Amount));
    }

    [Fact]
    public async Task CoinPack_BoughtForGoldBars_ThroughTheCurrencyPurchase_PlaysTheGainOnTheTopBar()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-shop-coin-pack");
        using var client = new StartupClient(server, settings.Path);
        await client.ReachLobbyAsync();
        var account = StartupClient.Account;
        var top = TemplateManager.panelMainTop!;

        Shop.SeneCurrencyPurchase(6, 2101, ECostType.Cash, 10);
        await client.PumpUntilAsync(() => !Shop.IsPurchase, "the pack's purchase answered");

        Assert.Equal((AccountService.SAMPLE_COIN + 1000, AccountService.SAMPLE_CASH - 10), (account.Coin, account.Goldbar));
        Assert.True(top.m_EffectCoin!.ActiveSelf);
        Assert.False(Shop.PurchaseCurrency);
        // The counter counts up from the figures held before the purchase to the server's.
        await client.PumpUntilAsync(() => top.m_Coin!.Text == UIUtility.GetNumberChange(account.Coin), "the count-up's end");
        var stored = server.Game.Service.Wallet.InventoryOf(account.PID);
        Assert.Equal((stored.Coin, stored.Cash), (account.Coin, account.Goldbar));
    }

    private static async Task RefusedAsync(StartupClient client, StartupServer server, Action buy, string notice)
    {
        long pid = StartupClient.Account.PID;
        var before = server.Game.Service.Wallet.InventoryOf(pid);
        long coin = StartupClient.Account.Coin;
        buy();
        await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice?.Term == notice, notice);
        Assert.False(Shop.IsPurchase);
        var after = server.Game.Service.Wallet.InventoryOf(pid);
        Assert.Equal((before.Coin, before.Cash, coin), (after.Coin, after.Cash, StartupClient.Account.Coin));
        StartupClient.Popups.LastNotice!.OkAction?.Invoke();
        UIPopupPanelManager.Instance.ClosePopup(true);
        await client.PumpFramesAsync(2);
    }
}
