using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// The lobby's out-of-coins popup against the local server's sample account, started short of coins: the popup queue
// opens the refill, a tap takes it, and the coins and the count are the server's; a refill past the day's count is
// refused with the server's code and the popup stays. The daily deals the login brought are the server's, and a
// restart of both shows the same figures. The desktop forbids ads; the test lets the ads stand-in answer as a phone.
public class NoneCoinLobbyTests
{
    private const long ShortOfCoins = 200;

    [Fact]
    public async Task SampleAccountShortOfCoins_FreeRefillByTap_FiguresAreTheServers_PastTheDaysCountRefused_AndARestartKeepsThem()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Wallet.SampleCoin = ShortOfCoins;
        using var settings = new TempFolder("golf-none-coin");
        var input = new ScriptedInputSource();
        long pid;
        long refilled;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            // A device that shows ads: its features lack the PC build's.
            client.Host.Services.Set(new GolfGame.Engine.Platform.StartupPlatformServices { SystemFeatures = new GolfGame.Engine.Platform.OfflineSystemFeatures([]) });
            await client.ReachLobbyAsync();
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var service = server.Game.Service;
            int standard = service.Shop.DailyDealTables.CoinStandard(account.MaxUnlockStageID)!.Value;
            int limit = service.Shop.DailyDealTables.FreeCoinDayCount;
            Assert.True(ShortOfCoins < standard);

            async Task Click(SceneObject target)
            {
                await client.TapAsync(input, target, 2);
            }

            // The daily deals are the server's draw.
            var stored = server.Game.Accounts.Shop.DailyDealsOf(pid)!;
            Assert.Equal(stored.Deals.Select(static d => ((int)d.Slot, d.ClubID)), ShopManager.Instance.ListDailyDeal!.Select(static d => ((int)d.Slot, d.ClubID)));
            Assert.Equal(stored.ExpirationTime, ShopManager.Instance.DailyDealExpirationTime);

            var popup = TemplateManager.panelPopupNoneCoin!;
            await client.PumpUntilAsync(() => popup.IsActive && popup.btnFillCoin!.ActiveInHierarchy, "the out-of-coins popup");
            Assert.Equal(PanelPopupNoneCoin.NoneCoinType.FillCoin, popup.type);
            Assert.Equal(standard.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.labelFillCoinNumber!.Text);
            // This server serves no language files: the refills left are checked as the popup computes them.
            Assert.Equal(limit, PanelPopupNoneCoin.FreeCoinsLeft);

            await Click(popup.btnFillCoin!);
            await client.PumpUntilAsync(() => service.Received.Contains(Galloran.Protocol.C2GSProtocol.RewardFreeCoinReq), $"the refill asked for (popup {popup.IsActive}, blocked {UIPopupPanelManager.Instance.IsInputDefence})");
            refilled = ShortOfCoins + standard;
            await client.PumpUntilAsync(() => !popup.IsActive && account.Coin == refilled, "the refill granted");
            Assert.Equal(refilled, service.Wallet.InventoryOf(pid).Coin);
            int day = (int)(service.Clock.GetUtcNow().UtcDateTime.Date - DateTime.UnixEpoch).TotalDays;
            Assert.Equal((1, 1), (account.FreeCoinRewardCount, server.Game.Accounts.Shop.FreeCoinRefillsOf(pid, day)));

            // Another device took the rest of the day's refills: the server refuses the next with its code, the popup
            // stays on its refill, and neither side's coins change.
            for (int i = 1; i < limit; i++)
                server.Game.Accounts.Shop.StoreFreeCoinRefill(pid, day, service.Wallet.InventoryOf(pid));
            popup.SetFillCoinContent();
            UIPopupPanelManager.Instance.PlayPopup(popup, false, UIPopupLevel.Bottom);
            await client.PumpFramesAsync(2);
            await Click(popup.btnFillCoin!);
            await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_20002", "the refill refused");
            Assert.True(popup.IsActive);
            Assert.Equal(PanelPopupNoneCoin.NoneCoinType.FillCoin, popup.type);
            Assert.Equal((refilled, refilled), (account.Coin, service.Wallet.InventoryOf(pid).Coin));
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        var after = GolfAccountManager.Instance;
        Assert.Equal(refilled, after.Coin);
        Assert.Equal(server.Game.Service.Shop.DailyDealTables.FreeCoinDayCount, after.FreeCoinRewardCount);
        var deals = server.Game.Accounts.Shop.DailyDealsOf(pid)!;
        Assert.Equal(deals.Deals.Select(static d => ((int)d.Slot, d.ClubID)), ShopManager.Instance.ListDailyDeal!.Select(static d => ((int)d.Slot, d.ClubID)));
        Assert.Empty(again.Failures);
    }
}
