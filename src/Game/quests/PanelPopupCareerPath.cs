using Galloran.Shared;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>The career-path popup.</summary>
public class PanelPopupCareerPath : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void RefreshCareerPath(List<CCareerPathInfo> list) => Record($"RefreshCareerPath({list.Count})");
}
