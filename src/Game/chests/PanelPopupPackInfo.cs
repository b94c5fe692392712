using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The chest information popup.</summary>
public class PanelPopupPackInfo : UIPopupPanel
{
}
