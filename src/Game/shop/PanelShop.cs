using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The shop screen.</summary>
public class PanelShop : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void Refresh(bool isResetScroll, EShopTabType type) => Record($"Refresh({isResetScroll},{type})");
}
