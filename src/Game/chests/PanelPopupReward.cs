using GolfGame.Game.UI;

namespace GolfGame.Game.Chests;

/// <summary>The reward popup.</summary>
public class PanelPopupReward : UIPopupPanel
{
}
