using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The match's pause popup.</summary>
public class PanelPopupGolfPause : UIPopupPanelStandIn
{
    /// <summary>Records the call.</summary>
    public void Show() => Record($"Show()");

    /// <summary>The depth of the pause popup's settings panel, over which in-match popups open: its template's own panel depth.</summary>
    public static int GetPauseDepth() =>
        TemplateManager.Instance_noneCreate?.FindCached("UI/PanelPauseRightHanded")?.SceneObject.GetComponent<UIPanel>()?.Depth ?? 0;
}
