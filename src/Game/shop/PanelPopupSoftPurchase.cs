using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>The popup telling the player that a currency does not suffice.</summary>
[StandIn("PanelPopupSoftPurchase", "the purchase popups and cost widgets")]
public class PanelPopupSoftPurchase : UIPopupPanelStandIn
{
    /// <summary>The currency the popup was last set to.</summary>
    public ECostType m_CostType;

    /// <summary>Records the currency the popup is about.</summary>
    public void SetCostType(ECostType costType)
    {
        m_CostType = costType;
        Record($"SetCostType({costType})");
    }
}
