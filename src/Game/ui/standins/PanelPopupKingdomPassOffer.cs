using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the premium kingdom-pass offer popup: opens and closes, and sells nothing.</summary>
[StandIn("PanelPopupKingdomPassOffer", "the kingdom league")]
public class PanelPopupKingdomPassOffer : UIPopupPanel
{
}
