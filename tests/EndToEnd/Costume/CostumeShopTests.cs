using Galloran.Protocol;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Costume;

// The costume shop by taps against the local server's sample account: a daily-deal slot bought through its popup
// (request, pushes, acknowledgement; the slot marked bought, the coins the server's), the same slot asked for again
// refused with nothing changed, a single emote subscription bought for its emote, which the golfer can then wear,
// and all of it as the server stored it after a restart.
public class CostumeShopTests
{
    private const int Emote = 1107;

    private sealed class Run(StartupClient client, ScriptedInputSource input)
    {
        public static PanelCostume Locker => TemplateManager.panelCostume!;

        public static UIShopCostume View => Locker.ShopCostume!;

        public async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 3);
        }

        public async Task OpenTab(CommonDefine.CostumeShopTabType type)
        {
            var toggle = View.m_curToggleController!.ListToggles.Cast<UICostumeShopToggle>().First(t => t.CostumeShopTabType == type);
            await Click(toggle.SceneObject);
        }
    }

    [Fact]
    public async Task SampleAccount_DealBoughtOnce_SubscriptionMakesItsEmoteWearable_AsTheServerStored_AlsoAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-costume-shop");
        var input = new ScriptedInputSource();
        long pid;
        int slot;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var run = new Run(client, input);
            await run.Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Costume]);
            await client.PumpUntilAsync(() => Run.Locker.IsActive, "the locker room");
            await run.Click(Run.Locker.m_SubMenuToggleController!.ListToggles[(int)PanelCostume.SubMenuTypes.CostumeShop]!.SceneObject);
            await client.PumpUntilAsync(() => Run.View.SceneObject.ActiveSelf, "the costume shop");

            var deals = Run.View.m_uiCostumeShopDailyDeal!;
            await run.OpenTab(CommonDefine.CostumeShopTabType.CostumeDailyDeal);
            await client.PumpUntilAsync(() => deals.m_listSlot.Any(static s => s.SceneObject.ActiveSelf), "the deals");
            var first = deals.m_listSlot.Where(static s => s.SceneObject.ActiveSelf).OrderBy(static s => s.SceneObject.Name, StringComparer.Ordinal).First();
            slot = first.m_info!.Slot;
            await run.Click(first.m_btnBuy!);
            var popup = deals.m_uiCostumeShopDailyDealBuyPopup!;
            await client.PumpUntilAsync(() => popup.SceneObject.ActiveSelf, "the purchase popup");
            int before = server.Game.Service.Received.Count;
            await run.Click(popup.m_btnBuy!);
            await client.PumpUntilAsync(() => deals.m_listSlot.Any(s => s.SceneObject.ActiveSelf && s.m_info!.Slot == slot && s.m_info.Purchased == 1), "the slot bought");
            Assert.Equal([C2GSProtocol.CheckPurchaseProductReq, C2GSProtocol.PurchaseProductReq],
                server.Game.Service.Received.Skip(before).Where(static id => id is C2GSProtocol.CheckPurchaseProductReq or C2GSProtocol.PurchaseProductReq));
            Assert.False(popup.SceneObject.ActiveSelf);
            Assert.True(server.Game.Accounts.CostumeDailyDealOf(pid)!.Offers.Single(o => o.Slot == slot).Purchased);
            Assert.Equal(server.Game.Service.InventoryOf(pid).Coin, account.Coin);

            // The same slot asked for again, as a crafted request would: refused, nothing changes on either side.
            long coins = account.Coin;
            ShopManager.Instance.SendCheckPurchaseProductReq(popup.m_tabID, slot, popup.m_CostType, popup.m_price);
            await client.PumpUntilAsync(() => TemplateManager.panelPopupCommon!.IsActive, "the refusal");
            Assert.Equal(coins, account.Coin);
            Assert.Equal(coins, server.Game.Service.InventoryOf(pid).Coin);
            await run.Click(TemplateManager.panelPopupCommon!.m_CenterOkBtn!);

            var emotes = Run.View.m_uiCostumeShopEmote!;
            await run.OpenTab(CommonDefine.CostumeShopTabType.EmoteSubscribe);
            var single = emotes.m_listSlot.Single(s => s.SceneObject.ActiveSelf && s.m_refData!.ID == 3);
            await run.Click(single.m_btnPurchase!);
            var info = emotes.m_popUpCostumeShopEmoteInfo!;
            await run.Click(info.m_listSlot.Single(s => s.SceneObject.ActiveSelf && s.Costume!.ID == Emote).SceneObject);
            await run.Click(info.m_btnOnBuy!);
            await client.PumpUntilAsync(() => CostumeShopManager.Instance.GetCostumeSubscribeInfoList is { Count: 1 }, "the subscription");
            Assert.Equal(Emote, CostumeShopManager.Instance.GetCostumeSubscribeInfoList![0].CostumeID);
            Assert.True(single.m_isPurcahsed);

            // The emote covered by the subscription can be worn.
            GolfNetworkManager.Instance.SendChangeCostumeReq(Emote, 0);
            await client.PumpUntilAsync(() => server.Game.Service.CostumesOf(pid).Any(static c => c.ID == Emote && c.IsAttached), "the emote worn");
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        var shop = CostumeShopManager.Instance;
        Assert.Equal(Emote, shop.GetCostumeSubscribeInfoList!.Single().CostumeID);
        Assert.Equal(1, shop.GetCostumeDailyDealInfosList!.Single(o => o.Slot == slot).Purchased);
        Assert.Equal(server.Game.Service.InventoryOf(pid).Coin, GolfAccountManager.Instance.Coin);
        Assert.Empty(again.Failures);
    }
}
