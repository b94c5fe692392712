using GolfGame.Engine.Core;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>The shop's notices of this list's tab, one slot each.</summary>
public class UIShopListNotice : UIShopListBase
{
    /// <inheritdoc />
    public override void SetItemSlot(SceneObject? _slot)
    {
        var notices = ShopManager.Instance.GetShopNotice(ShopTabID);
        FillSlots<UIShopNoticeSlot, CRefShopNotice>(_slot, notices is { Count: > 0 } ? notices : null, static (slot, row) => slot.SetSlotInfo(row));
    }
}
