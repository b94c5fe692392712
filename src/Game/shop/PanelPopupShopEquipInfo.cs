using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The shop's club information popup.</summary>
public class PanelPopupShopEquipInfo : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshUI() => Record($"RefreshUI()");
}
