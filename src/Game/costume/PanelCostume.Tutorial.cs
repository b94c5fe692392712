using GolfGame.Engine.Core;

namespace GolfGame.Game.Costume;

// What the lobby's costume hints ask of the locker room.
public partial class PanelCostume
{
    /// <summary>The locker room's costume-shop part; the costume hints watch whether it is showing.</summary>
    public SceneObject? uIShopCostume;

    /// <summary>Resets the locker room to its costume menu with the hat sub-menu.</summary>
    public void RefreshCostumeSubMenu() => Record("RefreshCostumeSubMenu()");
}
