using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The sponsorship popup.</summary>
public class PanelPopupSponsor : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void UpdateCurrencyInfo() => Record($"UpdateCurrencyInfo()");

    /// <summary>Redraws the sponsor state.</summary>
    public void RefreshSponsorSystem() => Record("RefreshSponsorSystem()");

    /// <summary>Plays the sponsor level upgrade.</summary>
    public void UpgradeSponsorLevel() => Record("UpgradeSponsorLevel()");
}
