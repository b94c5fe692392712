using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.Startup;

namespace GolfGame.Game.UI;

public partial class TemplateManager
{
    /// <summary>The shot tutorial's screen ("UI/PanelInGameTutorial").</summary>
    public static PanelInGameUITutorial? panelInGameTutorial => Entry<PanelInGameUITutorial>(PanelInGameUITutorial.TemplatePath);

    /// <summary>The terms panel before the shot tutorial ("UI/PanelTerms").</summary>
    public static PanelTerms? panelTerms => Entry<PanelTerms>(PanelTermsTemplate.Path);
}
