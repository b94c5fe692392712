using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The sponsorship popup.</summary>
public class PanelPopupSponsor : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void UpdateCurrencyInfo() => Record($"UpdateCurrencyInfo()");
}
