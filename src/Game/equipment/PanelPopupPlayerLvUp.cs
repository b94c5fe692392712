using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The player's level-up popup, opened after a club level-up that raised the player's level.</summary>
public class PanelPopupPlayerLvUp : UIPopupPanelStandIn
{
}
