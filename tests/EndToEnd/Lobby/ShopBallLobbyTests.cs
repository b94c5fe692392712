/*
 * Buys a ball package through the shop's UI and compares three views of the result: the client's
 * account, the popup's label and the server's stored inventory. The first client runs in its own
 * block and is disposed before the server restarts; only the pid, ball amount and coins outlive
 * it. A second client with the same settings folder then has to show the same amounts, which it
 * can only have from what the server kept.
 */
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The shop's Ball tab by taps against the sample account: a ball's slot opens its popup, an entry's package is bought
// after the confirmation, the popup stays open with the new amount, and the balls and coins are the server's, also
// after a restart.
public class ShopBallLobbyTests
{
    [Fact]
    public async Task SampleAccount_BallTab_APackageBoughtFromThePopup_AsTheServerKeepsIt_AndAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-shop-ball");
        var input = new ScriptedInputSource();
        long pid;
        int balls;
        long coin;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            CommonDefine.EnableSoftPurchaseConfirm = true;
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var shop = TemplateManager.panelShop!;
            // An account without ball 102 has no entry for it, which counts as zero, so the
            // purchase of 10 must then give 0 + 10 = 10.
            int before = account.GetBallEquipment(102)?.Amount ?? 0;

            async Task Click(SceneObject target)
            {
                await client.TapAsync(input, target, 2);
            }

            await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
            await client.PumpUntilAsync(() => shop.IsActive && !shop.IsResettingPosition && shop.SelectCategory is not null, "the shop open");
            var ballTab = shop.ListCategorySlot.First(t => t is not null && t.ShopTabID == 3)!;
            await Click(ballTab.SceneObject);
            // The slot is tapped only once the tab has the highlight and the list is in place,
            // because a slot still moving could be missed.
            await client.PumpUntilAsync(() => shop.SelectCategory == ballTab && shop.m_scrollViewItemList!.isScroll, "the ball section in place");

            var slot = shop.ListShopItemList.Where(l => l is not null && l.ShopTabID == 3).SelectMany(l => l!.ListSlots)
                .OfType<UIShopBallSlot>().First(s => s.SceneObject.ActiveSelf && s.BallID == 102);
            await Click(slot.SceneObject);
            var popup = TemplateManager.panelPopupShopBallInfo!;
            await client.PumpUntilAsync(() => popup.IsActive, "the ball popup");
            // Only visible entries are compared, in order. The first is the package of 10 bought
            // below, which is where the 10 added to the old amount comes from.
            Assert.Equal([6001, 6002], popup.ListBallInfos.Where(e => e.Root!.ActiveSelf).Select(e => e.RefShopBall!.productID));
            Assert.Equal(LocalizeUtility.LocalizeFormat("panelpopupshopballinfo_balls", 10), popup.ListBallInfos[0].Count!.Text);

            await Click(popup.ListBallInfos[0].Root!);
            var notice = TemplateManager.panelPopupCommon!;
            await client.PumpUntilAsync(() => notice.IsActive, "the confirmation");
            await Click(notice.m_RightOkBtn!);
            await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase, "the purchase answered");
            // Leaves a few frames for the popup to redraw its amount before the label is read.
            await client.PumpFramesAsync(3);

            Assert.True(popup.IsActive);
            var stored = server.Game.Service.Wallet.InventoryOf(pid);
            balls = stored.Balls.Single(b => b.ID == 102).Amount;
            Assert.Equal(before + 10, balls);
            Assert.Equal(balls, account.GetBallEquipment(102)!.Amount);
            Assert.Equal("X" + balls, popup.m_labelAmount!.Text);
            // Checks the client's coins against two figures at once: the sample's coins less the
            // price of 1000, and the server's stored coins. Starting from 12,345, both must be
            // 11,345.
            Assert.Equal((AccountService.SAMPLE_COIN - 1000, stored.Coin), (account.Coin, account.Coin));
            coin = account.Coin;
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        // Set again after the restart and before the second client signs in, as it was for the
        // first.
        server.Game.Service.SampleAccount = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        Assert.Equal((balls, coin), (GolfAccountManager.Instance.GetBallEquipment(102)!.Amount, GolfAccountManager.Instance.Coin));
        Assert.Empty(again.Failures);
    }
}
