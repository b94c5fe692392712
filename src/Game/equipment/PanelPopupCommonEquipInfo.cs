using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The club information popup.</summary>
public class PanelPopupCommonEquipInfo : UIPopupPanel
{
}
