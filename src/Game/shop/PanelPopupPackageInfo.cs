using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Chests;
using GolfGame.Game.UI;

namespace GolfGame.Game.Shop;

/// <summary>
/// The content of a shop product whose reward is a chest (a card pack, a package, a limited product, an offer), with
/// its price and a buy button: the chest content popup with the purchase added. The rows that sell such products
/// fill it with <see cref="SetCardPack(int, int, bool, ECostType, int, int, EItemType)"/> and open it themselves.
/// </summary>
/// <remarks>Main thread only. One instance per template. It keeps its position when it closes.</remarks>
public class PanelPopupPackageInfo : PanelPopupCommonPackInfo
{
    /// <summary>The price.</summary>
    public UILabel? m_labelPrice;

    /// <summary>The price's currency icon.</summary>
    public UISprite? m_sprPriceIcon;

    /// <summary>The frame of the buy area.</summary>
    public SceneObject? m_btnBuyBase;

    /// <summary>The buy button.</summary>
    public SceneObject? m_btnBuyOn;

    /// <summary>The inactive look shown in the buy button's place when the product is sold out.</summary>
    public SceneObject? m_btnBuyOff;

    /// <summary>The shop tab the product is sold under.</summary>
    public int m_ShowTabID;

    /// <summary>The product's offer row.</summary>
    public int m_ProductID;

    /// <summary>The currency of the price in force for this player.</summary>
    public ECostType m_CostType;

    /// <summary>The price in force for this player.</summary>
    public int m_Price;

    /// <summary>The chest's localized name, which the purchase confirmation names.</summary>
    public string m_ItemName = string.Empty;

    protected override bool ResetsPositionOnOut => false;

    protected override void OnAwake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnBuyOn, OnClickFunction);
    }

    /// <summary>
    /// Binds the chest of the product and its price; false, changing nothing else, when the chest has no row (the
    /// caller then does not open the popup). A flag price hides the buy area; a real-money price shows the store's
    /// price text without an icon.
    /// </summary>
    public bool SetCardPack(int showTabID, int productID, bool isSoldOut, ECostType costType, int price, int chestID, EItemType itemType)
    {
        if (!SetCardPack(chestID, itemType))
            return false;
        m_ShowTabID = showTabID;
        m_ProductID = productID;
        m_CostType = costType;
        m_Price = price;
        UITools.SetActive(m_btnBuyBase, true);
        UITools.SetActive(m_btnBuyOn, !isSoldOut);
        UITools.SetActive(m_btnBuyOff, isSoldOut);
        switch (costType)
        {
            case ECostType.Flag:
                UITools.SetActive(m_btnBuyBase, false);
                break;
            case ECostType.IAP:
                UITools.SetActive(m_sprPriceIcon?.SceneObject, false);
                _SetPrice(ShopManager.Instance.GetPriceString(productID, price));
                break;
            default:
                if (m_sprPriceIcon is not null)
                {
                    m_sprPriceIcon.SpriteName = UIUtility.GetCostIconName(costType);
                    m_sprPriceIcon.SceneObject.SetActive(true);
                }
                _SetPrice(UIUtility.GetNumberChange(price));
                break;
        }
        return true;
    }

    /// <summary>The content's fill; the chest's name is kept for the confirmation.</summary>
    public override bool SetPackInfo()
    {
        if (!base.SetPackInfo())
            return false;
        m_ItemName = LocalizeUtility.Localize(m_CurrChestInfo!.chestName);
        return true;
    }

    /// <summary>Forgets the chest, the tab, the product and the price.</summary>
    public override void InitData()
    {
        base.InitData();
        m_ShowTabID = 0;
        m_ProductID = 0;
        m_CostType = ECostType.None;
        m_Price = 0;
        m_ItemName = string.Empty;
    }

    /// <summary>Starts the purchase check of the product and closes the popup.</summary>
    public virtual void BuyItemOkCallback()
    {
        ShopManager.Instance.SendCheckPurchaseProductReq(m_ShowTabID, m_ProductID, m_CostType, m_Price);
        OutNow();
    }

    /// <summary>The close button closes at once; the buy button starts the purchase.</summary>
    public override void OnClickFunction(SceneObject go)
    {
        if (go == m_btnBuyOn)
            _Buy();
        else
            base.OnClickFunction(go);
    }

    // A caller without a shop context leaves the button without effect; a real-money price has no confirmation here,
    // the store's own payment step follows the check.
    private void _Buy()
    {
        if (m_ShowTabID < 1 || m_ProductID < 1)
            return;
        var shop = ShopManager.Instance;
        if (m_CostType == ECostType.IAP)
            BuyItemOkCallback();
        else if (shop.ValidCostCheck(m_CostType, m_Price))
            shop.ConfirmSoftPurchase(m_ItemName, BuyItemOkCallback, m_CostType, m_Price);
        else
            shop.ShowEnoughPopup(m_CostType);
    }

    private void _SetPrice(string text)
    {
        if (m_labelPrice.IsAlive())
            m_labelPrice.Text = text;
    }
}
