using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The soft-currency purchase popup.</summary>
[StandIn("PanelPopupSoftPurchase", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PanelPopupSoftPurchase : UIPopupPanel
{
}
