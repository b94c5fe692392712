using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The club level-up popup.</summary>
public class PanelPopupEquipLvUp : UIPopupPanel
{
}
