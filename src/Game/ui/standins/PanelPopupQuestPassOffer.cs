using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the premium quest-pass offer popup: opens and closes, and sells nothing.</summary>
[StandIn("PanelPopupQuestPassOffer", "the quests, the quest pass, the career path and the timed events")]
public class PanelPopupQuestPassOffer : UIPopupPanel
{
}
