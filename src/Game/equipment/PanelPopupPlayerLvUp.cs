using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The player's level-up popup, opened after a club level-up that raised the player's level.</summary>
[StandIn("PanelPopupPlayerLvUp", "the player's level-up popup")]
public class PanelPopupPlayerLvUp : UIPopupPanelStandIn
{
}
