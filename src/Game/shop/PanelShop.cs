using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The shop screen.</summary>
[StandIn("PanelShop", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PanelShop : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void Refresh(bool isResetScroll, EShopTabType type) => Record($"Refresh({isResetScroll},{type})");

    /// <summary>Records the call.</summary>
    public void SetSelectMoveSlot(EShopTabType type, int tabID, int itemID) => Record($"SetSelectMoveSlot({type},{tabID},{itemID})");
}
