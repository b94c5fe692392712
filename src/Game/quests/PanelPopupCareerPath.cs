using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The career-path popup.</summary>
public class PanelPopupCareerPath : UIPopupPanel
{
}
