using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby's left menu.</summary>
public class PanelMainLeft : UIPopupPanel
{
    /// <summary>Times the costume tutorial was finished here.</summary>
    public int FinishEquipCostumeTutorialCount { get; private set; }

    /// <summary>Times the way back home was shown.</summary>
    public int ShowBackHomeTutorialCount { get; private set; }

    /// <summary>Finishes the costume tutorial on the menu.</summary>
    public void FinishEquipCostumeTutorial() => FinishEquipCostumeTutorialCount++;

    /// <summary>Shows the way back home.</summary>
    public void ShowBackHomeTutorial() => ShowBackHomeTutorialCount++;
}
