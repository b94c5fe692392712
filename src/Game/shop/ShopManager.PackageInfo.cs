using Galloran.Shared;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

// The package popup opened for one offer row, as the shop's card-pack row opens it.
public partial class ShopManager
{
    /// <summary>
    /// Fills the package popup with the chest of <paramref name="row"/> on <paramref name="tabID"/> at the price in
    /// force, chosen as the shop's slots choose it, and opens it with the open sound at <paramref name="level"/>. False,
    /// opening nothing, when the row's chest has no row.
    /// </summary>
    public bool ShowPackageInfo(int tabID, CRefShopOffer row, bool isSoldOut = false, UIPopupLevel level = UIPopupLevel.Bottom)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (TemplateManager.panelPopupPackageInfo is not { } popup)
            return false;
        var price = UIShopSlotBase.PriceInForce(UIShopSlotBase.ParsePriceInfo(row.priceType, row.priceAmount));
        if (!popup.SetCardPack(tabID, row.productID, isSoldOut, price?.CostType ?? ECostType.None, price?.Price ?? 0, row.itemKey, (EItemType)row.itemType))
            return false;
        UIPopupPanelManager.Instance.PlayPopup(popup, true, level);
        return true;
    }
}
