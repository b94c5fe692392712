using GolfGame.Game.UI;

namespace GolfGame.Game.Results;

/// <summary>The draw presentation before a shoot-out.</summary>
public partial class PanelGolfResultDraw : UIPopupPanel
{
}
