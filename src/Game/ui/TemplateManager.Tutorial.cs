using GolfGame.Game.InGame.Tutorial;

namespace GolfGame.Game.UI;

public partial class TemplateManager
{
    /// <summary>The shot tutorial's screen ("UI/PanelInGameTutorial").</summary>
    public static PanelInGameUITutorial? panelInGameTutorial => Entry<PanelInGameUITutorial>(PanelInGameUITutorial.TemplatePath);
}
