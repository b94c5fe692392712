using System.Globalization;
using GolfGame.Game.Modes;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The tournament's screens: the rules at their page, the popup at its page (the main page with its open tab and the
// games played), the splash; and the carousel slot's state.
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
            }
        }
        if (TemplateManager.IfMade(() => TemplateManager.panelPopupTournamentSplash) is { IsActive: true })
            text += "-TournamentSplash";
        return text;
    }
}
