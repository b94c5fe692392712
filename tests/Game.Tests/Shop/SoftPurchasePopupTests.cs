/*
 * Covers what a player sees when a currency runs short: the popup with that currency's packs, or a
 * plain notice if it has none. Each case registers a coin popup tab only, calls ShowEnoughPopup
 * with a cost type and lets two frames pass before it reads the popup.
 */
using Galloran.Shared;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Shop;

// The currency popup: the packs of the currency's popup tab; for a currency without packs, the server's notice of
// the same shortfall.
public sealed class SoftPurchasePopupTests : ShopScreenScene
{
    private static PanelPopupSoftPurchase Soft => TemplateManager.panelPopupSoftPurchase!;

    /// <summary>
    /// Only coins have packs here, so none of these types opens the popup. Flag and Cash have a
    /// shortfall notice each; IAP and None have none, so nothing is shown at all.
    /// </summary>
    [Theory]
    [InlineData(ECostType.Flag, "Error_20")]
    [InlineData(ECostType.Cash, "Error_15")]
    [InlineData(ECostType.IAP, null)]
    [InlineData(ECostType.None, null)]
    public void OpenedForACostTypeWithoutPacks_TheCurrencysShortfallNoticeTellsInstead(ECostType type, string? notice)
    {
        Tables([Tab(7, 70, EShopTabType.CoinPopUp, visible: false)], Offer(701, 7));

        ShopManager.Instance.ShowEnoughPopup(type);
        Tick(2);

        Assert.False(Soft.IsActive);
        Assert.Equal(ECostType.None, Soft.m_CostType);
        Assert.Equal(notice, UIPopupPanelManager.Instance.LastNotice?.Term);
        Assert.Equal(notice is not null, TemplateManager.panelPopupCommon!.IsActive);
    }

    [Fact]
    public void TwoPacks_ShowTwoOfTheFourSlots_AndOneIsBoughtLikeAShopSlot()
    {
        Account.SetMoneyInfo(0, 50, 0);
        Tables([Tab(7, 70, EShopTabType.CoinPopUp, visible: false)], Offer(701, 7, 1, amount: 1000), Offer(702, 7, 2, amount: 5000));

        ShopManager.Instance.ShowEnoughPopup(ECostType.Coin);
        Tick(2);

        Assert.True(Soft.IsActive);
        // The popup has four fixed slots, and those without a pack are switched off.
        Assert.Equal([true, true, false, false], Soft.m_listSlot.Select(s => s!.SceneObject.ActiveSelf));
        Assert.Equal([701, 702], Soft.m_listSlot.Take(2).Select(s => s!.TableID));
        Assert.False(Soft.m_listSlot[0]!.m_isEnableSoftPurchaseConfirm);
        // Pack 702 costs the default 10 cash, which the 50 held cover, so the purchase becomes
        // pending under the popup's own tab, 7.
        Click(Soft.m_listSlot[1]!.m_btnBuy!);
        var pending = ShopManager.Instance.GetPurchaseInfo;
        Assert.Equal((7, 702, ECostType.Cash), (pending.ShowTabID, pending.ProductID, pending.CostType));

        Click(Soft.m_btnClose!);
        Assert.False(Soft.IsActive);
        // Closing resets the cost type, so the popup keeps no currency from its last use.
        Assert.Equal(ECostType.None, Soft.m_CostType);
    }
}
