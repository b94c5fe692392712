using GolfGame.Game.Social;

namespace GolfGame.Game.UI;

// The social popup.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupSocial" entry.</summary>
    public static PanelPopupSocial? panelPopupSocial => Entry<PanelPopupSocial>(SocialTemplates.PanelPopupSocialPath);

    /// <summary>The social popup when it was made already; null otherwise (nothing is made).</summary>
    public static PanelPopupSocial? FindCachedPanelPopupSocial() => Instance.FindCached(SocialTemplates.PanelPopupSocialPath) as PanelPopupSocial;
}
