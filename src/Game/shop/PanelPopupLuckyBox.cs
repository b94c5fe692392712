using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The lucky-box popup.</summary>
public class PanelPopupLuckyBox : UIPopupPanelStandIn
{
    /// <summary>The lucky box was bought.</summary>
    public void OnPurchaseLuckyBox(int rewardID) => Record($"OnPurchaseLuckyBox({rewardID})");
}
