using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>The limited products of this list's tab: weekly and monthly sales with their purchases in the period.</summary>
public class UIShopListLimitedProduct : UIShopListBase
{
    /// <inheritdoc />
    public override void SetItemSlot(SceneObject? _slot)
    {
        int tab = ShopTabID;
        var rows = new List<Entry>();
        foreach (var info in ShopManager.Instance.GetAbleLimitedProductOffer())
        {
            if (info is not null && DataManager.Instance.RefManager.FindRefShopOffer(info.ProductID) is { } row && row.tabID == tab)
                rows.Add(new Entry(row, info));
        }
        FillSlots<UIShopLimitedProductSlot, Entry>(_slot, rows.Count > 0 ? rows : null, static (slot, e) => slot.SetSlotInfo(e.Row, e.Info, e.Row.tabID));
    }

    private sealed record Entry(CRefShopOffer Row, Galloran.Shared.CLimitedProductOfferInfo Info);
}
