using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The chest contents information popup.</summary>
public class PanelPopupCommonPackInfo : UIPopupPanel
{
}
