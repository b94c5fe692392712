using GolfGame.Game.Clan;

namespace GolfGame.Game.UI;

// The clan screen.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelClan" entry: the lobby's clan screen.</summary>
    public static PanelPopupClan? panelPopupClan => Entry<PanelPopupClan>(ClanTemplates.PanelClanPath);
}
