using GolfGame.Game.Modes;

namespace GolfGame.Game.UI;

// The tournament's screens.
public partial class TemplateManager
{
    /// <summary>The tournament popup: level selection, main page and previous-season result.</summary>
    public static PanelPopupTournament? panelPopupTournament => Entry<PanelPopupTournament>(TournamentTemplates.PopupPath);

    /// <summary>The greeting after a level was chosen.</summary>
    public static PanelPopupTournamentSplash? panelPopupTournamentSplash => Entry<PanelPopupTournamentSplash>(TournamentTemplates.SplashPath);

    /// <summary>The tournament's rules.</summary>
    public static PanelPopupTournamentRules? panelPopupTournamentRules => Entry<PanelPopupTournamentRules>(TournamentTemplates.RulesPath);

    /// <summary>The rise in the tournament group.</summary>
    public static PanelPopupTournamentRankup? panelTournamentRankup => Entry<PanelPopupTournamentRankup>(TournamentTemplates.RankupPath);
}
