using GolfGame.Game.Startup;

namespace GolfGame.Game.UI;

public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupQuit" entry.</summary>
    public static PanelPopupQuit? panelPopupQuit => Entry<PanelPopupQuit>(QuitTemplates.PanelPopupQuitPath);
}
