using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena's season result popup.</summary>
[StandIn("PanelPopupArenaResult", "the arena's own screens: seasons, hearts, rankings and results")]
public class PanelPopupArenaResult : UIPopupPanelStandIn
{
}
