using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Costume;

// The locker room's sale banner by taps and a swipe against the local server's sample account with its sample offers:
// the starter pack's page counting down to the end the server stored, swiped to the costume shop's page without a
// countdown, whose tap opens the costume shop view; the starter pack's page tapped into the shop on that offer.
public class LockerBannerRunTests
{
    private const int CostumeShopProduct = 1;

    [Fact]
    public async Task SampleOffers_StarterPackCountsDownToTheServersEnd_SwipedToTheCostumeShop_EachTapOpensItsShop()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.SampleOffers = true;
        using var settings = new TempFolder("golf-locker-banner");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        long pid = GolfAccountManager.Instance.PID;

        async Task Click(SceneObject target) => await client.TapAsync(input, target, 3);

        var offerPopup = TemplateManager.panelPopupOffer!;
        await client.PumpUntilAsync(() => offerPopup.IsActive, "the login offer popup");
        await Click(offerPopup.m_btnClose!);
        await client.PumpUntilAsync(() => !offerPopup.IsActive, "the offer popup closed");
        await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Costume]);
        var locker = TemplateManager.panelCostume!;
        await client.PumpUntilAsync(() => locker.IsActive && locker.ShownBannerOffer is not null, "the locker room's banner");

        Assert.True(locker.m_objBanner!.ActiveSelf);
        Assert.True(locker.m_isDragAbleBanner);
        Assert.Equal([ShopService.SAMPLE_STARTER_PACK, CostumeShopProduct], locker.m_listBannerInfo!.Select(o => o.ProductID));
        await client.PumpUntilAsync(() => locker.ShownBannerOffer?.ProductID == ShopService.SAMPLE_STARTER_PACK, "the starter pack's page");
        var stored = server.Game.Service.Shop.OffersOf(pid).Single(o => o.ProductID == ShopService.SAMPLE_STARTER_PACK);
        Assert.Equal(stored.EndTime, locker.m_CurrBannerExpireTime);
        Assert.True(locker.m_BannerTime!.SceneObject.ActiveSelf);

        // A swipe to the left, a frame at a time, turns to the costume shop's page.
        var picture = locker.m_texBanner!.SceneObject;
        var start = picture.Host.UI.Cameras.First().GetScreenPosition(picture.GetComponent<UIWidget>()!);
        input.MoveTo(start.X, start.Y).Press();
        client.Frame();
        for (int step = 1; step <= 6; step++)
        {
            input.MoveTo(start.X - 20f * step, start.Y);
            client.Frame();
        }
        input.Release();
        await client.PumpFramesAsync(3);
        Assert.Equal(CostumeShopProduct, locker.ShownBannerOffer!.ProductID);
        Assert.True(locker.m_MovePage);
        Assert.False(locker.m_BannerTime.SceneObject.ActiveSelf);

        await Click(picture);
        var view = locker.ShopCostume!;
        await client.PumpUntilAsync(() => view.SceneObject.ActiveSelf, "the costume shop view");
        await Click(view.btnX!);
        await client.PumpUntilAsync(() => !view.SceneObject.ActiveSelf, "the costume shop view closed");

        await client.PumpUntilAsync(() => locker.ShownBannerOffer?.ProductID == ShopService.SAMPLE_STARTER_PACK, "the starter pack's page again");
        await Click(picture);
        var shop = TemplateManager.panelShop!;
        await client.PumpUntilAsync(() => shop.IsActive && shop.m_MoveItemID == ShopService.SAMPLE_STARTER_PACK, "the shop on the starter pack");
        Assert.Equal(Galloran.Shared.EShopTabType.Offer, shop.m_MoveTab?.ShopTabType);
        Assert.Empty(client.Failures);
    }
}
