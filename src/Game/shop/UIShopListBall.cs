using GolfGame.Engine.Core;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>The Ball tab: one slot per ball on sale, in sale order; a sale row whose ball has no row gets none.</summary>
public class UIShopListBall : UIShopListBase
{
    /// <inheritdoc />
    public override void SetItemSlot(SceneObject? _base)
    {
        var refs = CReferenceManager.Instance;
        var rows = new List<Tuple<CRefShopBall, CRefBall>>();
        foreach (var sale in ShopManager.Instance.GetShopSellBall())
        {
            if (refs.FindRefBall(sale.ballID) is { } ball)
                rows.Add(Tuple.Create(sale, ball));
        }
        FillSlots<UIShopBallSlot, Tuple<CRefShopBall, CRefBall>>(_base, rows, (slot, p) => slot.SetSlotInfo(p.Item1, p.Item2, m_ShopTabID));
    }
}
