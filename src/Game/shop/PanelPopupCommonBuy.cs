using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The common buy confirmation popup.</summary>
public class PanelPopupCommonBuy : UIPopupPanel
{
}
