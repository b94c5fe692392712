using GolfGame.Game.UI;

namespace GolfGame.Game.Equipment;

/// <summary>The ball information popup.</summary>
public class PanelPopupCommonBallInfo : UIPopupPanel
{
}
