using GolfGame.Game.UI;

namespace GolfGame.Game.Results;

/// <summary>The matching screen.</summary>
public partial class PanelMatching : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetCancelAble(bool isAble, bool isForce) => Record($"SetCancelAble({isAble},{isForce})");

    /// <summary>Records the call.</summary>
    public void CancelMatching() => Record("CancelMatching()");
}
