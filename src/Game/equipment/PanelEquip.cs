using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The equipment screen.</summary>
public class PanelEquip : UIPopupPanel
{
    /// <summary>Times the tutorial step marks were hidden.</summary>
    public int HideSubStepCount { get; private set; }

    /// <summary>Hides the tutorial step marks.</summary>
    public void HideSubStep() => HideSubStepCount++;
}
