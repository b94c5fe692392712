using GolfGame.Game.Clan;

namespace GolfGame.Game.UI;

// The clan screen.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelClan" entry: the lobby's clan screen.</summary>
    public static PanelPopupClan? panelPopupClan => Entry<PanelPopupClan>(ClanTemplates.PanelClanPath);

    /// <summary>The "UI/PanelPopupClanReplay" entry: the replay share popup of the clan chat.</summary>
    public static PanelPopupClanReplay? panelPopupClanReplay => Entry<PanelPopupClanReplay>(ClanChatEntryTemplates.PanelPopupClanReplayPath);
}
