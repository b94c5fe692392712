using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>The clan league champions' history.</summary>
[StandIn("PanelPopupClanCrownHistory", "the clan screens: membership, mail, league, bonus road and their popups")]
public class PanelPopupClanCrownHistory : UIPopupPanelStandIn
{
    /// <summary>Shows the champions of past seasons.</summary>
    public void Show(List<CClanLeagueChampionsHistoryInfo>? infos) => Record($"Show({infos?.Count ?? -1})");
}
