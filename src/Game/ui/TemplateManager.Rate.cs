using GolfGame.Game.Startup;

namespace GolfGame.Game.UI;

public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupRate" entry.</summary>
    public static PanelPopupRate? panelPopupRate => Entry<PanelPopupRate>(RateTemplates.PanelPopupRatePath);

    /// <summary>The "UI/PanelPopupISMSPrivacy" entry.</summary>
    public static PanelPopupISMSPrivacy? panelPopupISMSPrivacy => Entry<PanelPopupISMSPrivacy>(SupportPrivacyTemplates.PanelPopupISMSPrivacyPath);
}
