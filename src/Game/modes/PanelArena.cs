using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena screen.</summary>
[StandIn("PanelArena", "the arena's own screens: seasons, hearts, rankings and results")]
public class PanelArena : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetUI() => Record("SetUI()");

    /// <summary>Records the call.</summary>
    public void UpdateHeartFlagInfo() => Record("UpdateHeartFlagInfo()");

    /// <summary>Records the call.</summary>
    public void UpdateArenaShopData() => Record("UpdateArenaShopData()");
}
