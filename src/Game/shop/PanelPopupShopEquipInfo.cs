using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The shop's club information popup.</summary>
public class PanelPopupShopEquipInfo : UIPopupPanel
{
}
