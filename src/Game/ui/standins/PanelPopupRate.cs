using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the rating prompt: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupRate", "the rating prompt")]
public class PanelPopupRate : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();
}
