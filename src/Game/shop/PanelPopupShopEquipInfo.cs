using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The shop's club information popup.</summary>
[StandIn("PanelPopupShopEquipInfo", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PanelPopupShopEquipInfo : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshUI() => Record($"RefreshUI()");
}
