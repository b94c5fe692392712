using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// The end of the tutorial's box: its opening has closed.
public partial class PanelShop
{
    /// <summary>The first random-box list turns the tutorial's box sold out, and the lobby's shop tutorial goes on.</summary>
    public void CloseTutorialRandomBox()
    {
        m_listShopItemList.OfType<UIShopListRandomBox>().FirstOrDefault()?.CloseTutorial();
        TemplateManager.panelMainLeft?.SetShopTutorial();
    }
}
