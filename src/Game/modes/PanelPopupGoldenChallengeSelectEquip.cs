using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Modes;

/// <summary>The golden challenge's equipment choice.</summary>
[StandIn("PanelPopupGoldenChallengeSelectEquip", "the golden challenge")]
public class PanelPopupGoldenChallengeSelectEquip : UIPopupPanelStandIn
{
    /// <summary>The server took the chosen equipment.</summary>
    public void OnChooseGoldenChallengeEquip() => Record("OnChooseGoldenChallengeEquip()");
}
