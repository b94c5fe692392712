using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The notice of coins paid back into the pack.</summary>
public class PanelPayBackNoti : UIPopupPanelStandIn
{
}
