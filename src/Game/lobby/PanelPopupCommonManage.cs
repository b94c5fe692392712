using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby;

/// <summary>The clubhouse and caddie information popup.</summary>
public class PanelPopupCommonManage : UIPopupPanel
{
}
