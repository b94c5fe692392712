using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The arena screen.</summary>
public class PanelArena : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetUI() => Record("SetUI()");

    /// <summary>Records the call.</summary>
    public void UpdateHeartFlagInfo() => Record("UpdateHeartFlagInfo()");

    /// <summary>Records the call.</summary>
    public void UpdateArenaShopData() => Record("UpdateArenaShopData()");
}
