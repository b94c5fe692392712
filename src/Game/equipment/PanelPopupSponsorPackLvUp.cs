using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The sponsor pack's level-up animation.</summary>
public class PanelPopupSponsorPackLvUp : UIPopupPanelStandIn
{
    /// <summary>Records the sponsor points the next level-up animation starts from.</summary>
    public void SetInitialData() => Record("SetInitialData()");
}
