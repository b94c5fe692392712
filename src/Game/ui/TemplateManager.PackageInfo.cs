using GolfGame.Game.Shop;

namespace GolfGame.Game.UI;

// The shop's package popup.
public partial class TemplateManager
{
    /// <summary>The "UI/PanelPopupPackageInfo" entry: a product's chest content with its price and buy button.</summary>
    public static PanelPopupPackageInfo? panelPopupPackageInfo => Entry<PanelPopupPackageInfo>(PanelPopupPackageInfoTemplate.Path);
}
