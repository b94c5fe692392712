using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The out-of-coins popup with its free-coin refill.</summary>
public class PanelPopupNoneCoin : UIPopupPanelStandIn
{
    /// <summary>The free coins were granted.</summary>
    public void RewardFreeCoinCallback() => Record("RewardFreeCoinCallback()");
}
