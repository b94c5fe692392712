using Galloran.Shared;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the clan join-request popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupRequestToJoin", "the clan screens: membership, mail, league, bonus road and their popups")]
public class PanelPopupRequestToJoin : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>Shows the popup.</summary>
    public void Show(CClanRequestToJoinInfo item, int count, int index)
    {
        Shown.Add([item, count, index]);
        Open();
    }
}
