using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The out-of-coins popup with its free-coin refill.</summary>
[StandIn("PanelPopupNoneCoin", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PanelPopupNoneCoin : UIPopupPanelStandIn
{
    /// <summary>The free coins were granted.</summary>
    public void RewardFreeCoinCallback() => Record("RewardFreeCoinCallback()");
}
