using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The match's pause popup.</summary>
public class PanelPopupGolfPause : UIPopupPanel
{
}
