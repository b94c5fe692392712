using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The shop by taps against the local server's sample account: the lobby's Shop tab opens it, a tab tap springs its
// section into place, a coin pack is bought for gold bars after the confirmation, and a pack priced in coins the
// player lacks opens the currency popup, where a coin pack is bought; every figure is the server's and a restart
// shows the same.
public class ShopLobbyTests
{
    [Fact]
    public async Task SampleAccount_ShopTab_TabTap_CoinPackBought_CoinsShortBoughtInThePopup_AsTheServerKeepsThem_AndAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-shop-screen");
        var input = new ScriptedInputSource();
        long pid;
        long coin, cash;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            // The confirmation is off in the sample tables; on here, as a table may switch it.
            CommonDefine.EnableSoftPurchaseConfirm = true;
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var shop = TemplateManager.panelShop!;

            async Task Click(SceneObject target)
            {
                await client.TapAsync(input, target, 2);
            }

            UIShopCurrencySlot Pack(int productID) =>
                shop.ListShopItemList.Where(l => l is not null && l.SceneObject.ActiveSelf).SelectMany(l => l!.ListSlots)
                    .OfType<UIShopCurrencySlot>().First(s => s.SceneObject.ActiveSelf && s.TableID == productID);

            async Task Confirm()
            {
                var notice = TemplateManager.panelPopupCommon!;
                await client.PumpUntilAsync(() => notice.IsActive, "the confirmation");
                await Click(notice.m_RightOkBtn!);
                await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase, "the purchase answered");
            }

            await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
            await client.PumpUntilAsync(() => shop.IsActive && !shop.IsResettingPosition && shop.SelectCategory is not null, "the shop open");
            Assert.Equal(CommonDefine.MainStateTypes.Shop, PanelMainLeft.MainStateType);

            // The coins tab springs its section to the view's left and takes the highlight.
            var coinsTab = shop.ListCategorySlot.First(t => t is not null && t.ShopTabID == 6)!;
            await Click(coinsTab.SceneObject);
            await client.PumpUntilAsync(() => shop.SelectCategory == coinsTab && shop.m_scrollViewItemList!.isScroll, "the coins section in place");

            // A coin pack for 10 gold bars, confirmed; the top bar plays the coin gain.
            await Click(Pack(2101).m_btnBuy!);
            await Confirm();
            Assert.Equal((AccountService.SAMPLE_COIN + 1000, AccountService.SAMPLE_CASH - 10), (account.Coin, account.Goldbar));
            Assert.True(TemplateManager.panelMainTop!.m_EffectCoin!.ActiveSelf);

            // The credit pack costs 20,000 coins: the currency popup offers the coin packs; one is bought there.
            await Click(Pack(2111).m_btnBuy!);
            var soft = TemplateManager.panelPopupSoftPurchase!;
            await client.PumpUntilAsync(() => soft.IsActive, "the currency popup");
            Assert.Equal(Galloran.Shared.ECostType.Coin, soft.m_CostType);
            Assert.Equal([7001, 7002], soft.m_listSlot.Where(s => s!.SceneObject.ActiveSelf).Select(s => s!.TableID));
            await Click(soft.m_listSlot[1]!.m_btnBuy!);
            await Confirm();
            await client.PumpUntilAsync(() => !soft.IsActive, "the popup closed by the coin gain");
            Assert.Equal((AccountService.SAMPLE_COIN + 6000, AccountService.SAMPLE_CASH - 55), (account.Coin, account.Goldbar));

            var stored = server.Game.Service.Wallet.InventoryOf(pid);
            Assert.Equal((stored.Coin, stored.Cash), (account.Coin, account.Goldbar));
            (coin, cash) = (account.Coin, account.Goldbar);
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        Assert.Equal((coin, cash), (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.Goldbar));
        Assert.Empty(again.Failures);
    }
}
