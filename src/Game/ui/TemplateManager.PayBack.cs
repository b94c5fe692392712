using GolfGame.Game.Shop;

namespace GolfGame.Game.UI;

// The pay-back pack popup.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupPayBackPack" entry: the pay-back pack's chest content with its gauge and buy button.</summary>
    public static PanelPopupPayBackPackInfo? panelPopupPayBackPackInfo => Entry<PanelPopupPayBackPackInfo>(PayBackTemplates.PopupPath);
}
