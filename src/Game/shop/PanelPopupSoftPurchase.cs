using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The soft-currency purchase popup.</summary>
public class PanelPopupSoftPurchase : UIPopupPanel
{
}
