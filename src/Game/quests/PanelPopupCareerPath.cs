using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The career-path popup.</summary>
[StandIn("PanelPopupCareerPath", "the quests, the quest pass, the career path and the timed events")]
public class PanelPopupCareerPath : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshCareerPath(List<CCareerPathInfo> list) => Record($"RefreshCareerPath({list.Count})");
}
