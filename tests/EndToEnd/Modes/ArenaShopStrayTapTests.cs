using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Modes;

// Taps meant for a popup over the arena shop, by the UI's hit path against the local server: with "Not enough
// flags." open, taps on the package behind it buy nothing; with one package's purchase confirmation open, taps on
// another package leave the confirmation as it was, and its OK buys the package it named. The account database
// holds the flags and purchases the popups said, nothing else.
public sealed class ArenaShopStrayTapTests
{
    private const int FlagCoins = 7601, FlagChest = 7602;

    [Fact]
    public async Task TapsThroughTheNotEnoughNoticeAndThePurchaseConfirmation_BuyNothingTheyDidNotName()
    {
        await using var server = await ArenaSeasonTests.StartAsync();
        using var settings = new TempFolder("golf-arena-stray-taps");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(5);
        var visit = new ArenaSeasonTests.Visit(server, client, input);
        await visit.EnterAsync();
        var service = server.Game.Service;
        long pid = visit.Pid;
        var account = GolfAccountManager.Instance;
        async Task TellFlags(long flags)
        {
            service.Hooks.Push(pid, new GS2CProtocolData.CNotifyFlagInfo { Flag = flags });
            await client.PumpUntilAsync(() => account.Flag == flags, "the flags told");
        }
        var start = service.Wallet.InventoryOf(pid);
        long flags = server.Game.Accounts.Wallets.AddFlags(pid, 64 - start.Flag, (start.Credit, start.Flag));
        await TellFlags(flags);
        (long Flag, long Coin, int Bought) Stored() =>
            (service.Wallet.InventoryOf(pid).Flag, service.Wallet.InventoryOf(pid).Coin, service.Shop.OffersOf(pid).Sum(o => o.PurchaseCnt));
        var before = Stored();

        var screen = ArenaSeasonTests.Visit.Screen;
        await visit.Click(screen.btnShopTab, "the shop tab");
        var shop = screen.shopScript!;
        await client.PumpUntilAsync(() => shop.flagPackageList.Any(s => s.productID == FlagCoins && s.SceneObject.ActiveInHierarchy), "the flag packages");
        var coins = shop.flagPackageList.Single(s => s.productID == FlagCoins);
        var dear = shop.flagPackageList.Single(s => s.productID == FlagChest);

        // The dear package's tap tells the shortfall; the cheap package behind the notice takes none of the taps.
        await visit.Click(dear.btnUnavailable, "the dear package");
        var notice = TemplateManager.panelPopupCommon!;
        await client.PumpUntilAsync(() => notice.IsActive, "the not-enough notice");
        Assert.Equal("Error_20", UIPopupPanelManager.Instance.LastNotice?.Term);
        await client.TapAsync(input, coins.btnBuy!, 5);
        await client.TapAsync(input, coins.btnBuy!, 5);
        await client.PumpFramesAsync(20);
        Assert.True(notice.IsActive);
        Assert.Equal(before, Stored());
        await client.TapAsync(input, notice.m_CenterOkBtn!);
        Assert.False(notice.IsActive);
        Assert.Equal(before, Stored());

        // Both packages affordable, purchases confirmed: the cheap one's confirmation open, taps on the dear one's
        // buy button behind it; the confirmation's OK buys the cheap one, as it said.
        flags = server.Game.Accounts.Wallets.AddFlags(pid, 500, (start.Credit, flags));
        await TellFlags(flags);
        await client.PumpUntilAsync(() => dear.btnBuy!.ActiveInHierarchy, "the dear package affordable");
        CommonDefine.EnableSoftPurchaseConfirm = true;
        await visit.Click(coins.btnBuy, "the cheap package");
        await client.PumpUntilAsync(() => notice.IsActive, "the purchase confirmation");
        string asked = notice.m_NoticeLabel!.Text;
        await client.TapAsync(input, dear.btnBuy!, 5);
        await client.TapAsync(input, dear.btnBuy!, 5);
        Assert.Equal((true, asked), (notice.IsActive, notice.m_NoticeLabel.Text));
        Assert.Equal((flags, 0), (service.Wallet.InventoryOf(pid).Flag, service.Shop.OffersOf(pid).Sum(o => o.PurchaseCnt)));
        await client.TapAsync(input, notice.m_RightOkBtn!);
        await client.PumpUntilAsync(() => account.Flag == flags - 30, "the cheap package bought");
        Assert.Equal(flags - 30, service.Wallet.InventoryOf(pid).Flag);
        Assert.Equal([(FlagCoins, 1)], service.Shop.OffersOf(pid).Where(o => o.PurchaseCnt > 0).Select(o => (o.ProductID, o.PurchaseCnt)));
        Assert.Empty(client.Failures);
    }
}
