/*
 * Drives the shop's Offer and limited-product tabs, and the top bar's currency counters, with
 * scripted taps against a local server. Each test starts its own server and client, and sets the
 * sample switches before the client signs in. Where sample offers are on, the login popup has to
 * be closed before the shop can be reached. The tests then compare three views of a purchase: the
 * slot on screen, the client's managers and the server's stored offers and wallet.
 * AssertSelectedTabShown is the shared check on the tab bar, used after a purchase refresh and
 * after a jump from a counter.
 */
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Shop;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Shop;

// The sample account's offers in the shop by taps: the Offer tab lists the server's offers counting down, and the
// weekly limited product bought twice shows two of its three with the server's count, the same after a restart; a
// tournament slot the server has ended is refused with its code and nothing changes.
public class OfferTabRunTests
{
    /// <summary>
    /// These IDs match both the buttons in the tab bar and the item lists below them, so one
    /// constant finds either.
    /// </summary>
    private const int OfferTab = 2;
    private const int LimitedTab = 10;

    [Fact]
    public async Task OfferTab_ListsTheServersOffersCountingDown_LimitedProductBoughtTwiceShowsTwoOfThree_AndAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.SampleOffers = true;
        using var settings = new TempFolder("golf-offer-tab");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            pid = GolfAccountManager.Instance.PID;
            var shop = TemplateManager.panelShop!;

            async Task Click(SceneObject target)
            {
                await client.TapAsync(input, target, 2);
            }

            // Presses on the widget, moves sideways in ten equal steps with one frame after each,
            // then releases. With dx at -450 the pointer moves 45 to the left per frame. Positions
            // are worked out from the start point, so rounding does not add up.
            async Task Drag(SceneObject from, float dx)
            {
                var widget = from.GetComponent<UIWidget>()!;
                var start = widget.Host.UI.Cameras.First().GetScreenPosition(widget);
                input.MoveTo(start.X, start.Y).Press();
                client.Frame();
                for (int step = 1; step <= 10; step++)
                {
                    input.MoveTo(start.X + dx * step / 10f, start.Y);
                    client.Frame();
                }
                input.Release();
                // Gives the bar time to come to rest after the release, so that the next tap hits
                // a tab that is standing still.
                await client.PumpFramesAsync(60);
            }

            // Reads the tab's list afresh on every call, because a purchase can refresh the shop
            // and leave an earlier result out of date. Inactive slots are left out, and a tab
            // without a list makes First throw.
            List<T> Shown<T>(int tabID) where T : UIShopSlotBase =>
                [.. shop.ListShopItemList.First(l => l is not null && l.ShopTabID == tabID)!.ListSlots.OfType<T>().Where(s => s.SceneObject.ActiveSelf)];

            // The login offers open by themselves; closed, the home screen's Shop tab opens the shop.
            var popup = TemplateManager.panelPopupOffer!;
            await client.PumpUntilAsync(() => popup.IsActive, "the login offer popup");
            await Click(popup.m_btnClose!);
            await client.PumpUntilAsync(() => !popup.IsActive, "the offer popup closed");
            await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
            await client.PumpUntilAsync(() => shop.IsActive && !shop.IsResettingPosition && shop.SelectCategory is not null, "the shop open");

            var offerTab = shop.ListCategorySlot.First(t => t is not null && t.ShopTabID == OfferTab)!;
            await Click(offerTab.SceneObject);
            await client.PumpUntilAsync(() => shop.SelectCategory == offerTab, "the offer section in place");
            var offers = Shown<UIShopOfferSlot>(OfferTab);
            // Both sides are cut down to the same two products and sorted, so other offers on the
            // tab and the display order do not affect the result.
            var held = server.Game.Service.Shop.OffersOf(pid).Where(o => o.ProductID is ShopService.SAMPLE_STARTER_PACK or ShopService.SAMPLE_SOON_OFFER).Select(o => o.ProductID).Order();
            Assert.Equal(held, offers.Select(s => s.TableID).Where(id => id is ShopService.SAMPLE_STARTER_PACK or ShopService.SAMPLE_SOON_OFFER).Order());
            var soon = offers.Single(s => s.TableID == ShopService.SAMPLE_SOON_OFFER);
            Assert.True(soon.m_labelTime!.SceneObject.ActiveSelf);
            Assert.True(soon.m_objDiscount!.ActiveSelf);
            Assert.Equal((Galloran.Shared.ECostType.Cash, 30), (soon.CurrCostType, soon.CurrPrice));
            // Together with the next check this shows the countdown running and the offer still
            // for sale, so that the sold-out state below can only come from the clock being moved.
            Assert.NotNull(soon.m_TimeUpdateRoutine);
            Assert.False(soon.IsSoldOut);
            // Past the offer's end on the server's clock the countdown ends in sold out, and its buy does nothing.
            server.Clock.Skip(TimeSpan.FromMinutes(11));
            await client.PumpUntilAsync(() => soon.IsSoldOut, "the soon offer sold out at its end");
            Assert.True(soon.m_objSoldOut!.ActiveSelf);
            await Click(soon.m_btnBuy!);
            // No purchase was started by the tap, so the sold-out slot sent nothing that would
            // need an answer.
            Assert.False(ShopManager.Instance.IsPurchase);

            // The weekly limited product, bought twice for coins: its tab lies past the tab bar's right edge, so the
            // bar is dragged left first.
            var limitedTab = shop.ListCategorySlot.First(t => t is not null && t.ShopTabID == LimitedTab)!;
            // The Offer tab serves as the handle because it is already in view; dragging it left
            // brings the later tabs in from the right.
            await Drag(offerTab.SceneObject, -450f);
            await Click(limitedTab.SceneObject);
            // The last sections cannot reach the view's left edge; the move ends at its right edge, with the highlight where it falls.
            await client.PumpFramesAsync(90);
            for (int bought = 1; bought <= 2; bought++)
            {
                // Looked up again on each pass, since the previous purchase's refresh may have
                // replaced the slot.
                var slot = Shown<UIShopLimitedProductSlot>(LimitedTab).Single(s => s.TableID == ShopService.SAMPLE_LIMITED_PRODUCT);
                await Click(slot.m_btnBuy!);
                // This test leaves the confirmation setting alone and answers the popup only when
                // the setting asks for one.
                if (CommonDefine.EnableSoftPurchaseConfirm)
                    await Click(TemplateManager.panelPopupCommon!.m_RightOkBtn!);
                // A for loop's variable is shared by the lambdas that capture it, so the condition
                // gets a copy that stays fixed for this pass: 1, then 2.
                int count = bought;
                // Waiting for the purchase flag alone would not prove the slot was updated, so the
                // slot's count has to match as well.
                await client.PumpUntilAsync(() => !ShopManager.Instance.IsPurchase
                    && Shown<UIShopLimitedProductSlot>(LimitedTab).Single(s => s.TableID == ShopService.SAMPLE_LIMITED_PRODUCT).m_ableCount == count, $"{count} bought");
            }
            var limited = Shown<UIShopLimitedProductSlot>(LimitedTab).Single(s => s.TableID == ShopService.SAMPLE_LIMITED_PRODUCT);
            // The purchase's refresh rebuilt the tab bar: the tab in view stays lit and in the bar's view.
            await client.PumpUntilAsync(() => !shop.IsResettingPosition, "the refresh after the purchase");
            await client.PumpFramesAsync(10);
            AssertSelectedTabShown(shop);
            Assert.Equal((2, 3, false), (limited.m_ableCount, limited.m_ableMaxCount, limited.IsSoldOut));
            Assert.True(limited.m_labelLimitedProductAvailableNum!.SceneObject.ActiveSelf, $"'{limited.m_labelLimitedProductAvailableNum.Text}'");
            Assert.Equal(2, server.Game.Service.Shop.OffersOf(pid).Single(o => o.ProductID == ShopService.SAMPLE_LIMITED_PRODUCT).PurchaseCnt);
            var stored = server.Game.Service.Wallet.InventoryOf(pid);
            // Compares client with server and names no price, so the check holds whatever the
            // product costs.
            Assert.Equal(stored.Coin, GolfAccountManager.Instance.Coin);
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        // The sample switches are set again on the restarted game before the second client signs
        // in.
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.SampleOffers = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        // The count comes from what the client received at login; the shop screen is not opened
        // this time.
        Assert.Equal(2, ShopManager.Instance.GetAbleLimitedProductOffer().Single(o => o.ProductID == ShopService.SAMPLE_LIMITED_PRODUCT).PurchaseCnt);
        Assert.Empty(again.Failures);
    }

    // The highlighted tab: the only one lit, standing inside the tab bar's view.
    internal static void AssertSelectedTabShown(PanelShop shop)
    {
        var selected = shop.SelectCategory;
        Assert.NotNull(selected);
        // The comparison works both ways: an unlit selected tab fails, and so does a second lit
        // one. Slots that are no longer alive after a refresh are filtered out first.
        Assert.All(shop.ListCategorySlot.Where(t => t.IsAlive() && t!.SceneObject.ActiveSelf), t => Assert.Equal(t == selected, t!.m_objOn!.ActiveSelf));
        var corners = shop.m_scrollViewCategory!.Panel!.WorldCorners;
        var bounds = selected!.SceneObject.GetComponent<UIWidget>()!.WorldCorners;
        // Corner 0 gives the left edge and corner 2 the right, with one unit of tolerance. For a
        // bar from 100 to 900, a tab from 850 to 950 fails on its right edge, as 950 is above 901.
        // Only the horizontal position is checked.
        Assert.InRange(bounds[0].X, corners[0].X - 1f, corners[2].X + 1f);
        Assert.InRange(bounds[2].X, corners[0].X - 1f, corners[2].X + 1f);
    }

    /// <summary>
    /// Runs once per currency; sample offers stay off here, so there is no login popup to close
    /// before the counter is tapped.
    /// </summary>
    [Theory]
    [InlineData(Galloran.Shared.ECostType.Cash)]
    [InlineData(Galloran.Shared.ECostType.Coin)]
    public async Task TheTopBarsCounter_OpensTheShopOnItsCurrencysTab_LitAndInTheTabBarsView(Galloran.Shared.ECostType currency)
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-shop-counter");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(10);
        var top = TemplateManager.panelMainTop!;
        var counter = currency == Galloran.Shared.ECostType.Cash ? top.m_Goldbar! : top.m_Coin!;
        await client.TapAsync(input, counter.m_btnObject!, 2);
        var shop = TemplateManager.panelShop!;
        // The expected tab is read from the client's shop manager, not from a constant, so the
        // test follows the tab the game itself assigns to the currency.
        int tab = currency == Galloran.Shared.ECostType.Cash ? ShopManager.Instance.m_CashTab : ShopManager.Instance.m_CoinTab;
        await client.PumpUntilAsync(() => shop.IsActive && !shop.IsResettingPosition && shop.SelectCategory?.ShopTabID == tab && shop.m_scrollViewItemList!.isScroll, "the currency's section in place");
        // The selection is checked again after these extra frames, which catches a highlight that
        // first lands on the right tab and then drifts to a neighbour.
        await client.PumpFramesAsync(30);
        Assert.Equal(tab, shop.SelectCategory!.ShopTabID);
        AssertSelectedTabShown(shop);
        Assert.Empty(client.Failures);
    }

    [Fact]
    public async Task StaleTournamentSlot_Tapped_IsRefusedWithItsCode_AndNothingChangesOnEitherSide()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        server.Game.Service.Shop.SampleOffers = true;
        using var settings = new TempFolder("golf-offer-stale");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        long pid = GolfAccountManager.Instance.PID;
        var shop = TemplateManager.panelShop!;

        async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 2);
        }

        var popup = TemplateManager.panelPopupOffer!;
        await client.PumpUntilAsync(() => popup.IsActive, "the login offer popup");
        await Click(popup.m_btnClose!);
        await client.PumpUntilAsync(() => !popup.IsActive, "the offer popup closed");
        await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Shop]);
        await client.PumpUntilAsync(() => shop.IsActive && !shop.IsResettingPosition && shop.SelectCategory is not null, "the shop open");
        // The slot is taken straight from the Offer tab's list, without tapping that tab first.
        var slot = shop.ListShopItemList.First(l => l is not null && l.ShopTabID == OfferTab)!.ListSlots.OfType<UIShopOfferSlot>()
            .Single(s => s.SceneObject.ActiveSelf && s.TableID == ShopService.SAMPLE_TOURNAMENT_OFFER);
        // A sold-out slot would ignore the tap and the refusal would never arrive, so the slot
        // must still be for sale on the client.
        Assert.False(slot.IsSoldOut);

        // The tournament ended on the server, which has not told the client: the slot still shows it for sale.
        var held = server.Game.Service.Shop.OffersOf(pid).Single(o => o.ProductID == ShopService.SAMPLE_TOURNAMENT_OFFER);
        // Only the end time changes in the stored copy, and nothing is pushed to the client.
        // Moving it back eight days puts an end on the 20th at the 12th, which is past as long as
        // the offer had less than eight days left.
        server.Game.Accounts.Shop.StoreOffer(pid, held with { EndTime = held.EndTime!.Value.AddDays(-8) });
        var before = server.Game.Service.Wallet.InventoryOf(pid);
        await Click(slot.m_btnBuy!);
        if (CommonDefine.EnableSoftPurchaseConfirm)
            await Click(TemplateManager.panelPopupCommon!.m_RightOkBtn!);
        // The wait is for this particular code, so a refusal for another reason runs into the
        // wait's limit and does not pass.
        await client.PumpUntilAsync(() => StartupClient.Popups.LastNotice?.Term == "Error_7029", "the refusal");

        Assert.False(ShopManager.Instance.IsPurchase);
        var after = server.Game.Service.Wallet.InventoryOf(pid);
        Assert.Equal((before.Coin, before.Cash), (after.Coin, after.Cash));
        Assert.Equal((before.Coin, before.Cash), (GolfAccountManager.Instance.Coin, GolfAccountManager.Instance.m_Goldbar));
        Assert.Equal(0, server.Game.Service.Shop.OffersOf(pid).Single(o => o.ProductID == ShopService.SAMPLE_TOURNAMENT_OFFER).PurchaseCnt);
        // The client keeps tournament offers in the tournament manager's own list, so its
        // unchanged count is read there.
        Assert.Equal(0, GolfGame.Game.Modes.TournamentManager.Instance.m_listOfferInfos!.Single(o => o.ProductID == ShopService.SAMPLE_TOURNAMENT_OFFER).PurchaseCnt);
        Assert.Empty(client.Failures);
    }
}
