using GolfGame.Game.UI;

namespace GolfGame.Game.Results;

/// <summary>The match result screen.</summary>
public partial class PanelGolfResult : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetChestOpened() => Record($"SetChestOpened()");
}
