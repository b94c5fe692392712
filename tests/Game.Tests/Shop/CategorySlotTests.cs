/*
 * Checks how a shop tab button takes a row, hides its countdown, follows the language and switches
 * its highlight. Each test opens a shop with two tabs through Bound and then binds further rows
 * straight to the first tab's slot with SetCategoryData. The same slot object is reused
 * throughout, so leftovers from the previous row would show.
 */
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Game.Shop;

namespace GolfGame.Game.Tests.Shop;

// The shop's tab buttons: name in both looks, the daily-deal countdown, the highlight.
public sealed class CategorySlotTests : ShopScreenScene
{
    private UIShopCategorySlot Bound(EShopTabType type)
    {
        Tables([Tab(1, 10, type), Tab(2, 20, EShopTabType.Money)], Offer(101, 1), Offer(201, 2));
        OpenShop();
        return TabOf(1);
    }

    [Fact]
    public void DailyDealTab_WhoseResetHasPassed_HidesItsCountdownAtTheFirstCheck()
    {
        var tab = Bound(EShopTabType.Money);
        // The countdown is switched on by hand so that hiding it is a visible change.
        tab.m_objTimer!.SetActive(true);

        tab.SetCategoryData(Tab(5, 5, EShopTabType.DailyDeal), true);
        Tick();

        Assert.False(tab.m_objTimer.ActiveSelf);
        // The check routine has also ended and cleared its own field.
        Assert.Null(tab.m_TimerCheckRoutine);
    }

    [Fact]
    public void Rebinding_FromADailyDealRowToAnother_HidesTheCountdown_AndTakesTheRow()
    {
        var tab = Bound(EShopTabType.Money);
        tab.SetCategoryData(Tab(5, 5, EShopTabType.DailyDeal), false);
        tab.m_objTimer!.SetActive(true);

        tab.SetCategoryData(Tab(6, 7, EShopTabType.Chest), true);

        Assert.False(tab.m_objTimer.ActiveSelf);
        // The object's name is the view order padded to ten digits, so 7 becomes 0000000007 and
        // names sort in the same order as the numbers.
        Assert.Equal((6, EShopTabType.Chest, 7, "0000000007"), (tab.ShopTabID, tab.ShopTabType, tab.ViewOrder, tab.SceneObject.Name));
        tab.InitSlot();
        Assert.Equal((0, EShopTabType.None, UIShopCategorySlot.UnboundViewOrder), (tab.ShopTabID, tab.ShopTabType, tab.ViewOrder));
    }

    [Fact]
    public void ALanguageChange_RenamesBothLooks_AndSelectSwitchesThem()
    {
        var tab = Bound(EShopTabType.Money);
        var coins = Tab(1, 10, EShopTabType.Money);
        // The tab name is a term key, which the slot looks up in the current language.
        coins.tabName = "ShopTab_Coin";
        tab.SetCategoryData(coins, true);
        Assert.Equal(("Coins", "Coins"), (tab.m_labelOn!.Text, tab.m_labelOff!.Text));

        // The row is not bound again after this, so the slot must react to the language change
        // itself.
        LocalizationManager.Of(Host).CurrentLanguage = "German";

        Assert.Equal(("Münzen", "Münzen"), (tab.m_labelOn.Text, tab.m_labelOff.Text));
        tab.SelectSlot(false);
        Assert.Equal((false, true), (tab.m_objOn!.ActiveSelf, tab.m_objOff!.ActiveSelf));
        tab.SelectSlot(true);
        Assert.Equal((true, false), (tab.m_objOn.ActiveSelf, tab.m_objOff.ActiveSelf));
    }
}
