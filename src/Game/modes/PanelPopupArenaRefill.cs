using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena's heart refill popup.</summary>
[StandIn("PanelPopupArenaRefill", "the arena's own screens: seasons, hearts, rankings and results")]
public class PanelPopupArenaRefill : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetData() => Record("SetData()");
}
