using GolfGame.Engine.Core;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>The currency packs of a Money tab: the tab's offer rows on sale now.</summary>
public class UIShopListCurrency : UIShopListBase
{
    /// <inheritdoc />
    public override void SetItemSlot(SceneObject? _slot) =>
        FillSlots<UIShopCurrencySlot, CRefShopOffer>(_slot, ShopManager.Instance.GetSellOffers(ShopTabID), (slot, row) => slot.SetSlotInfo(row, ShopTabID, true));
}
