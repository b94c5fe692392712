using GolfGame.Game.UI;

namespace GolfGame.Game.Costume;

/// <summary>The costume screen.</summary>
public class PanelCostume : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshUpdateNewItem() => Record($"RefreshUpdateNewItem()");

    /// <summary>Records the call.</summary>
    public void RefreshManageSlot(bool isReset) => Record($"RefreshManageSlot({isReset})");

    /// <summary>Records the call.</summary>
    public void RefreshOffer() => Record($"RefreshOffer()");

    /// <summary>Records the call.</summary>
    public void RefreshSlot(bool isReset) => Record($"RefreshSlot({isReset})");
}
