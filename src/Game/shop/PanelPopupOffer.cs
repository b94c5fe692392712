using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The offer popup.</summary>
public class PanelPopupOffer : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshOffer(bool isReset) => Record($"RefreshOffer({isReset})");
}
