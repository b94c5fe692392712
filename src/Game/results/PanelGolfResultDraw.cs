using GolfGame.Game.UI;

namespace GolfGame.Game.Results;

/// <summary>The draw presentation before a shoot-out.</summary>
public class PanelGolfResultDraw : UIPopupPanel
{
}
