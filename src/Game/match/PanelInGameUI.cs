using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The match screen.</summary>
public class PanelInGameUI : UIPopupPanel
{
}
