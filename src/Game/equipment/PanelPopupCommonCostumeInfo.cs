using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The character and costume information popup.</summary>
public class PanelPopupCommonCostumeInfo : UIPopupPanel
{
}
