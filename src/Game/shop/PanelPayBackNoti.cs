using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The notice of coins paid back into the pack.</summary>
[StandIn("PanelPayBackNoti", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PanelPayBackNoti : UIPopupPanelStandIn
{
}
