using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The lucky-box popup.</summary>
[StandIn("PanelPopupLuckyBox", "the shop: its screen, offers, lucky box, pay-back pack and purchases")]
public class PanelPopupLuckyBox : UIPopupPanelStandIn
{
    /// <summary>The lucky box was bought.</summary>
    public void OnPurchaseLuckyBox(int rewardID) => Record($"OnPurchaseLuckyBox({rewardID})");
}
