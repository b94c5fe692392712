using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

/// <summary>The costume screen.</summary>
public class PanelCostume : UIPopupPanel
{
}
