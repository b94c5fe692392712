using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The kingdom league popup: divisions, ranking and pass.</summary>
[StandIn("PanelPopupKingdom", "the kingdom league")]
public class PanelPopupKingdom : UIPopupPanelStandIn
{
    /// <summary>Redraws the ranking page.</summary>
    public void RefreshKingdomRank() => Record("RefreshKingdomRank()");

    /// <summary>Redraws the pass page.</summary>
    public void RefreshKingdomPass() => Record("RefreshKingdomPass()");
}
