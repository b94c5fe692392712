using Galloran.Shared;
using GolfGame.Engine.Core;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// A list of limited-stock offers sold per period: the limited products the offer rules let the player buy that are
/// on sale on this list's tab.
/// </summary>
public abstract class UIShopListPeriodStock<TSlot> : UIShopListBase where TSlot : UIShopPeriodStockSlot
{
    /// <inheritdoc />
    public override void SetItemSlot(SceneObject? _slot)
    {
        var shop = ShopManager.Instance;
        var records = shop.GetAbleLimitedProductOffer();
        var sold = shop.GetSellOffers(ShopTabID);
        var rows = records.Where(r => sold is not null && sold.Exists(o => o.productID == r.ProductID))
            .Select(r => new Entry(CReferenceManager.Instance.FindRefShopOffer(r.ProductID)!, r)).ToList();
        FillSlots<TSlot, Entry>(_slot, rows is { Count: > 0 } ? rows : null, (slot, entry) => slot.SetSlotInfo(entry.Row, entry.Info, ShopTabID));
    }

    private sealed record Entry(CRefShopOffer Row, CLimitedProductOfferInfo Info);
}
