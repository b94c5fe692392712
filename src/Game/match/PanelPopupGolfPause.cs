using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The match's pause popup.</summary>
public class PanelPopupGolfPause : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void Show() => Record($"Show()");
}
