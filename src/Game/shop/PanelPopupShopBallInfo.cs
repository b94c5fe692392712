using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The shop's ball information popup.</summary>
public class PanelPopupShopBallInfo : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshUI() => Record($"RefreshUI()");
}
