using GolfGame.Game.Modes;

namespace GolfGame.Game.UI;

// The kingdom popup and its popups.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupKingdom" entry.</summary>
    public static PanelPopupKingdom? panelPopupKingdom => Entry<PanelPopupKingdom>(KingdomTemplates.PanelPath);

    /// <summary>The "UI/PanelPopupBuyKingdomLives" entry.</summary>
    public static PanelPopupBuyKingdomLives? panelPopupBuyKingdomLives => Entry<PanelPopupBuyKingdomLives>(KingdomTemplates.BuyLivesPath);

    /// <summary>The "UI/PanelPopupKingdomNotice" entry.</summary>
    public static PanelPopupKingdomNotice? panelPopupKingdomNotice => Entry<PanelPopupKingdomNotice>(KingdomTemplates.NoticePath);

    /// <summary>The "UI/PanelPopupKingdomUnlock" entry.</summary>
    public static PanelPopupKingdomUnlock? panelPopupKingdomUnlock => Entry<PanelPopupKingdomUnlock>(KingdomTemplates.UnlockPath);
}
