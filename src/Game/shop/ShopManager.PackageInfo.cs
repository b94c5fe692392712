using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

// The package popup opened for one offer row, as the shop's card-pack row opens it.
public partial class ShopManager
{
    /// <summary>
    /// Fills the package popup with the chest of <paramref name="row"/> on <paramref name="tabID"/> at the price in
    /// force (the first option that is real money or that the player can pay, else the first) and opens it with the
    /// open sound at <paramref name="level"/>. False, opening nothing, when the row's chest has no row.
    /// </summary>
    public bool ShowPackageInfo(int tabID, CRefShopOffer row, bool isSoldOut = false, UIPopupLevel level = UIPopupLevel.Bottom)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (TemplateManager.panelPopupPackageInfo is not { } popup)
            return false;
        var (costType, price) = CurrentPrice(row);
        if (!popup.SetCardPack(tabID, row.productID, isSoldOut, costType, price, row.itemKey, (EItemType)row.itemType))
            return false;
        UIPopupPanelManager.Instance.PlayPopup(popup, true, level);
        return true;
    }

    /// <summary>
    /// The price of <paramref name="row"/> in force for the player: the first of its options that is real money or
    /// affordable, else the first; none at 0 when its texts do not pair up or do not parse.
    /// </summary>
    public (ECostType CostType, int Price) CurrentPrice(CRefShopOffer row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var types = (row.priceType ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var prices = (row.priceAmount ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (types.Length == 0 || types.Length != prices.Length)
            return (ECostType.None, 0);
        var options = new List<(ECostType, int)>();
        for (int i = 0; i < types.Length; i++)
        {
            if (!int.TryParse(types[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                || !int.TryParse(prices[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int price))
                return (ECostType.None, 0);
            options.Add(((ECostType)type, price));
        }
        foreach (var (type, price) in options)
        {
            if (type == ECostType.IAP || ValidCostCheck(type, price))
                return (type, price);
        }
        return options[0];
    }
}
