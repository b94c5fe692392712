using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The events popup.</summary>
[StandIn("PanelPopupMultiEvent", "the quests, the quest pass, the career path and the timed events")]
public class PanelPopupMultiEvent : UIPopupPanelStandIn
{
    /// <summary>An event's details arrived.</summary>
    public void OnEventDetailInfoAck(int eventID) => Record($"OnEventDetailInfoAck({eventID})");

    /// <summary>Shows the reward-box guide notice, then the reward box.</summary>
    public void GoRewardBox() => Record("GoRewardBox()");
}
