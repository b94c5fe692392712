using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The lobby home screen.</summary>
public class PanelMain : UIPopupPanel
{
}
