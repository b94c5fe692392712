using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The equipment screen.</summary>
public class PanelEquip : UIPopupPanelStandIn
{
    /// <summary>Times the tutorial step marks were hidden.</summary>
    public int HideSubStepCount { get; private set; }

    /// <summary>Hides the tutorial step marks.</summary>
    public void HideSubStep() => HideSubStepCount++;

    /// <summary>Records the call.</summary>
    public void RefreshEquipmentClub(int slot, bool isAnimation, bool isLevelup, bool isSwap) =>
        Record($"RefreshEquipmentClub({slot},{isAnimation},{isLevelup},{isSwap})");

    /// <summary>Records the call.</summary>
    public void RefreshEquipmentBall() => Record("RefreshEquipmentBall()");
}
