using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena's season result popup.</summary>
public class PanelPopupArenaResult : UIPopupPanelStandIn
{
}
