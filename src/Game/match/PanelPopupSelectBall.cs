using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The match's ball selection popup.</summary>
public class PanelPopupSelectBall : UIPopupPanel
{
}
