using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the clan bonus road result popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupClanBonusRoadResult", "the clan screens: membership, mail, league, bonus road and their popups")]
public class PanelPopupClanBonusRoadResult : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>Shows the popup.</summary>
    public void Show(ClanBonusRoadResult? result)
    {
        Shown.Add([result]);
        Open();
    }
}
