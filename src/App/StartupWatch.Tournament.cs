using System.Globalization;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The tournament's screens: the rules at their page, the popup at its page (the main page with its open tab and the
// games played, its group and score card), the splash, the rank-up popup flying or still; and the carousel slot's state.
public sealed partial class StartupWatch
{
    private static string TournamentScreen()
    {
        var text = string.Empty;
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupTournamentRules) is { IsActive: true } rules)
            text += "-TournamentRules" + rules.m_type;
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupTournament) is { IsActive: true } popup)
        {
            text += "-Tournament" + popup.GetPopupType;
            if (popup.GetPopupType == Game.RefData.CommonDefine.PanelPopupTournamentTypes.Main && popup.uiMain is { } main)
            {
                string tab = main.uiRoundInfo is { m_isActive: true } ? "Timetable" : main.uiRewards?.objSelf is { ActiveSelf: true } ? "Rewards" : "Rankings";
                text += string.Create(CultureInfo.InvariantCulture, $"-{tab}-P{TournamentManager.Instance.GetPlayCount}");
                if (main.objRootGuage is { ActiveSelf: true })
                    text += "-Gauge";
                if (main.uiRankings is { objSelf.ActiveSelf: true } rankings)
                    text += (rankings.m_listSlots.Count > 0 ? "-Group" : string.Empty) + (rankings.scriptProfileScore?.objSelf is { ActiveSelf: true } ? "-Card" : string.Empty);
            }
        }
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupTournamentSplash) is { IsActive: true })
            text += "-TournamentSplash";
        if (TemplateManager.IfMade(() => TemplateManager.panelTournamentRankup) is { IsActive: true } rankup)
            text += "-TournamentRankUp" + (rankup.IsAnimating ? "-Flying" : "-Still");
        return text;
    }
}
