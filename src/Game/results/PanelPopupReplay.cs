using GolfGame.Game.UI;

namespace GolfGame.Game.Results;

/// <summary>The replay popup.</summary>
public class PanelPopupReplay : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshUI(int state) => Record($"RefreshUI({state})");
}
