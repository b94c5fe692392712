using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The settings popup.</summary>
public class PanelPopupOption : UIPopupPanel
{
}
