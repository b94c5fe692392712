using System.Globalization;
using GolfGame.Game.Clan;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The clan top 100's and the season results' moments that a window run photographs: the league result's step, the
// hall of fame's member count and the crown history's rows.
public sealed partial class StartupWatch
{
    private static string ClanResultDetail(UIPopupPanel popup) => popup switch
    {
        PanelPopupClanLeagueResult league => "-" + league.m_state,
        PanelPopupClanHallofFame fame => (fame.m_listData?.Count ?? 0).ToString(CultureInfo.InvariantCulture),
        PanelPopupClanCrownHistory history => history.ShownRows.Count().ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };

    private static string ClanTop100Moment(UIObjectClanTabTop100 tab) => "-" + tab.m_state + tab.RowCount.ToString(CultureInfo.InvariantCulture);
}
