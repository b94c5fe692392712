using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The offer popup.</summary>
public class PanelPopupOffer : UIPopupPanel
{
}
