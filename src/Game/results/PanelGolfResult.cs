using GolfGame.Game.UI;

namespace GolfGame.Game.Results;

/// <summary>The match result screen.</summary>
public class PanelGolfResult : UIPopupPanel
{
}
