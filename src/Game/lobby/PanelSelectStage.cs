using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The stage selection screen.</summary>
public class PanelSelectStage : UIPopupPanel
{
}
