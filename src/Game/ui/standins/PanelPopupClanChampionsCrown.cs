using GolfGame.Engine.Diagnostics;

namespace GolfGame.Game.UI.StandIns;

/// <summary>Stand-in of the clan champions crown popup: records what it was shown with and shows until closed.</summary>
[StandIn("PanelPopupClanChampionsCrown", "the clan screens: membership, mail, league, bonus road and their popups")]
public class PanelPopupClanChampionsCrown : PanelPopupDisplay
{
    /// <summary>The arguments of each showing, in order.</summary>
    public readonly List<object?[]> Shown = new();

    /// <summary>Shows the popup.</summary>
    public void Show(int medalID, int rank, DateTime seasonTime)
    {
        Shown.Add([medalID, rank, seasonTime]);
        Open();
    }
}
