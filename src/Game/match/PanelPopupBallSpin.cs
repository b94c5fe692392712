using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The match's spin popup.</summary>
public partial class PanelPopupBallSpin : UIPopupPanel
{
}
