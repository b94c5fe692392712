using GolfGame.Engine.Core;
using GolfGame.Game.Shop;

namespace GolfGame.Game.Costume;

// What the lobby's costume hints ask of the locker room.
public partial class PanelCostume
{
    /// <summary>The locker room's costume-shop part; the costume hints watch whether it is showing.</summary>
    public SceneObject? uIShopCostume;

    /// <summary>The costume shop view, or none.</summary>
    public UIShopCostume? ShopCostume => uIShopCostume?.GetComponent<UIShopCostume>();

    /// <summary>Shows the costume shop view.</summary>
    public void ActivateShopCostume()
    {
        Record("ActivateShopCostume()");
        ShopCostume?.ActivateUI();
    }

    /// <summary>The back key first closes the costume shop's own popups.</summary>
    public override void OnBackButton()
    {
        if (ShopCostume is { } shop && shop.SceneObject.ActiveInHierarchy && shop.OnBackButton())
            return;
        base.OnBackButton();
    }

    /// <summary>Resets the locker room to its costume menu with the hat sub-menu.</summary>
    public void RefreshCostumeSubMenu() => Record("RefreshCostumeSubMenu()");
}
