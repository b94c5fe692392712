using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// The sample account's login offers against the local server, by taps: the offer popup opens by itself after
// sign-in, its second page is the gold-priced offer, bought through the exchange it turns sold out with the server's
// count; an offer the server counts as used up is refused with nothing changed; and a restart shows the same.
public class OfferPopupRunTests
{
    private static ShopManager Shop => ShopManager.Instance;

    [Fact]
    public async Task LoginPopup_SecondPageBoughtForGoldBars_SoldOut_RefusedAgain_AndTheSameAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.SampleOffers = true;
        using var settings = new TempFolder("golf-offer-popup");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            var popup = TemplateManager.panelPopupOffer!;

            async Task Click(SceneObject target)
            {
                await client.TapAsync(input, target, 2);
            }

            // The login waited for the server's normal offers; the queue opens their popup on the home screen.
            await client.PumpUntilAsync(() => popup.IsActive && popup.m_OfferSlot!.TableID != 0, "the login offer popup");
            Assert.Equal([ShopService.SAMPLE_STARTER_PACK, ShopService.SAMPLE_SOON_OFFER], popup.m_HomeOfferInfo!.Select(o => o.ProductID));
            Assert.Equal(ShopService.SAMPLE_STARTER_PACK, popup.m_OfferSlot!.TableID);
            Assert.Equal(ECostType.IAP, popup.m_OfferSlot.CurrCostType);
            Assert.True(popup.m_btnRight!.ActiveInHierarchy);

            await Click(popup.m_btnRight);
            var slot = popup.m_OfferSlot;
            Assert.Equal((ShopService.SAMPLE_SOON_OFFER, ECostType.Cash, 30), (slot.TableID, slot.CurrCostType, slot.CurrPrice));
            Assert.True(slot.m_labelTime!.SceneObject.ActiveSelf);
            Assert.True(slot.m_objDiscount!.ActiveSelf);

            await Click(popup.m_btnPurchaseObject!);
            // The confirmation, when the game asks for one.
            if (CommonDefine.EnableSoftPurchaseConfirm)
                StartupClient.Popups.LastNotice?.OkAction?.Invoke();
            await client.PumpUntilAsync(() => !Shop.IsPurchase && GolfAccountManager.Instance.m_Goldbar == AccountService.SAMPLE_CASH - 30, "the offer bought");

            Assert.False(popup.IsActive);
            Assert.Equal(AccountService.SAMPLE_COIN + 3000, GolfAccountManager.Instance.m_Coin);
            Assert.Equal(1, server.Game.Service.Shop.OffersOf(pid).Single(o => o.ProductID == ShopService.SAMPLE_SOON_OFFER).PurchaseCnt);
            var held = Shop.m_listNormalOfferInfos!.Single(o => o.ProductID == ShopService.SAMPLE_SOON_OFFER);
            Assert.Equal(1, held.PurchaseCnt);
            Assert.Equal([ShopService.SAMPLE_STARTER_PACK], Shop.GetLoginPopup(false).Select(o => o.ProductID));
            // Shown once more, it is sold out and its buy does nothing.
            popup.SetLoginHomeData([new MainOfferInfo { NormalOffer = held, OfferType = CommonDefine.MainOfferType.Normal }], true);
            UIPopupPanelManager.Instance.PlayPopup(popup, true);
            await client.PumpFramesAsync(2);
            Assert.True(popup.m_OfferSlot.IsSoldOut);
            await Click(popup.m_btnPurchaseObject!);
            Assert.False(Shop.IsPurchase);
            popup.OutNow();

            // Bad input: the used-up offer asked for directly is refused by the server, and nothing changes.
            var before = server.Game.Service.Wallet.InventoryOf(pid);
            Shop.SendCheckPurchaseProductReq(2, ShopService.SAMPLE_SOON_OFFER, ECostType.Cash, 30);
            await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice?.Term == "Error_7019", "the refusal");
            Assert.False(Shop.IsPurchase);
            var after = server.Game.Service.Wallet.InventoryOf(pid);
            Assert.Equal((before.Coin, before.Cash), (after.Coin, after.Cash));
            Assert.Equal((before.Coin, before.Cash), (GolfAccountManager.Instance.m_Coin, GolfAccountManager.Instance.m_Goldbar));
            Assert.Equal(1, server.Game.Service.Shop.OffersOf(pid).Single(o => o.ProductID == ShopService.SAMPLE_SOON_OFFER).PurchaseCnt);
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.SampleOffers = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        Assert.Equal(1, Shop.m_listNormalOfferInfos!.Single(o => o.ProductID == ShopService.SAMPLE_SOON_OFFER).PurchaseCnt);
        Assert.Equal([ShopService.SAMPLE_STARTER_PACK], Shop.GetLoginPopup(false).Select(o => o.ProductID));
        Assert.Equal(AccountService.SAMPLE_CASH - 30, GolfAccountManager.Instance.m_Goldbar);
        Assert.Empty(again.Failures);
    }
}
