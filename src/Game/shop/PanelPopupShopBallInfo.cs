using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The shop's ball information popup.</summary>
[StandIn("PanelPopupShopBallInfo", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PanelPopupShopBallInfo : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshUI() => Record($"RefreshUI()");
}
