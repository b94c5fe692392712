using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// Switching the lobby to the shop screen.
public partial class ShopManager
{
    /// <summary>The lobby's main state becomes Shop and the shop screen opens.</summary>
    public void OpenShop()
    {
        TemplateManager.panelMainLeft?.OpenShop();
        UIPopupPanelManager.Instance.OpenShop();
    }
}
