using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The club level-up popup.</summary>
public class PanelPopupEquipLvUp : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void OnLvUp() => Record($"OnLvUp()");
}
