using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The shield over the match screen during the opponent's turn.</summary>
public class PanelRivalTouchDefence : UIPopupPanel
{
}
