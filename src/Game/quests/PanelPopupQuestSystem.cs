using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The quest popup.</summary>
public class PanelPopupQuestSystem : UIPopupPanel
{
}
