using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The offer popup.</summary>
[StandIn("PanelPopupOffer", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PanelPopupOffer : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshOffer(bool isReset) => Record($"RefreshOffer({isReset})");
}
