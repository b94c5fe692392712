using GolfGame.Game.Startup;

namespace GolfGame.Game.UI;

public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupRate" entry.</summary>
    public static PanelPopupRate? panelPopupRate => Entry<PanelPopupRate>(RateTemplates.PanelPopupRatePath);
}
