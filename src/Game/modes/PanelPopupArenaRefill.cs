using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena's heart refill popup.</summary>
public class PanelPopupArenaRefill : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetData() => Record("SetData()");
}
