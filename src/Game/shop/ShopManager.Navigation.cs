using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

// How other screens jump into the shop.
public partial class ShopManager
{
    /// <summary>Opens the shop on a tab and moves to the item.</summary>
    public void MoveShopTab(EShopTabType tabType, int tabID, int itemID)
    {
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Shop);
        TemplateManager.panelShop?.SetSelectMoveSlot(tabType, tabID, itemID);
    }

    /// <summary>Opens the currency tab that the coin shortcut names.</summary>
    public void MoveCoinShop() => MoveShopTab(EShopTabType.Money, m_CoinTab, 0);

    /// <summary>Opens the currency tab that the gold-bar shortcut names.</summary>
    public void MoveCashShop() => MoveShopTab(EShopTabType.Money, m_CashTab, 0);

    /// <summary>Opens the currency tab that the credit shortcut names.</summary>
    public void MoveCreditShot() => MoveShopTab(EShopTabType.Money, m_CreditTab, 0);
}
