using GolfGame.Game.Modes;

namespace GolfGame.Game.UI;

// The arena screen and its popups.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupArenaReady" entry.</summary>
    public static PanelPopupArenaReady? panelPopupArenaReady => Entry<PanelPopupArenaReady>(ArenaTemplates.ReadyPath);

    /// <summary>The "UI/PanelPopupArenaStarInfo" entry.</summary>
    public static PanelPopupArenaStarInfo? panelPopupArenaStarInfo => Entry<PanelPopupArenaStarInfo>(ArenaTemplates.StarInfoPath);

    /// <summary>The "UI/PanelPopupBuyArenaTicket" entry.</summary>
    public static PanelPopupArenaBuyTicket? panelPopupArenaBuyTicket => Entry<PanelPopupArenaBuyTicket>(ArenaTemplates.BuyTicketPath);

    /// <summary>The "UI/PanelPopupArenaUnlock" entry.</summary>
    public static PanelPopupArenaUnlock? panelPopupArenaUnlock => Entry<PanelPopupArenaUnlock>(ArenaTemplates.UnlockPath);
}
