using GolfGame.Engine.Core;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>The card packs of a Chest tab: the tab's offer rows on sale now.</summary>
public class UIShopListCardPack : UIShopListBase
{
    /// <inheritdoc />
    public override void SetItemSlot(SceneObject? _slot) =>
        FillSlots<UIShopCardPackSlot, CRefShopOffer>(_slot, ShopManager.Instance.GetSellOffers(ShopTabID), (slot, row) => slot.SetSlotInfo(row, ShopTabID));
}
