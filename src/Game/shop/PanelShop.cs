using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The shop screen.</summary>
public class PanelShop : UIPopupPanel
{
}
