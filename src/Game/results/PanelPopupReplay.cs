using GolfGame.Game.UI;

namespace GolfGame.Game.Results;

/// <summary>The replay popup.</summary>
public class PanelPopupReplay : UIPopupPanel
{
}
