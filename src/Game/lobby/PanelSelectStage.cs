using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The stage selection screen.</summary>
public class PanelSelectStage : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void SetTutorial(bool isTutorial) => Record($"SetTutorial({isTutorial})");

    /// <summary>Redraws the sponsor slot.</summary>
    public void RefreshSponsorSlot() => Record("RefreshSponsorSlot()");
}
