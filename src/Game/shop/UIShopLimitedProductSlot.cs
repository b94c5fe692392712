using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// A product sold with a limit per period (weekly or monthly sales): picture, name, price, discount and the purchases
/// made in the period against its limit; sold out once they reach it.
/// </summary>
public class UIShopLimitedProductSlot : UIShopSlotBase
{
    /// <summary>The discount badge.</summary>
    public SceneObject? m_objDiscount;

    /// <summary>The discount text.</summary>
    public UILabel? m_labelDiscount;

    /// <summary>The information button.</summary>
    public SceneObject? m_btnInfo;

    /// <summary>The second buy button.</summary>
    public SceneObject? m_btnPurchaseObject;

    /// <summary>The period's title: weekly or monthly.</summary>
    public UILabel? m_labelLimitedProductAvailableName;

    /// <summary>The purchases made in the period and the period's limit.</summary>
    public UILabel? m_labelLimitedProductAvailableNum;

    /// <summary>The offer type of the row.</summary>
    public EOfferType m_offerType;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(m_btnPurchaseObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnInfo, OnClickFunction);
    }

    /// <summary>Fills the slot with the row and its period record; nothing unless both exist.</summary>
    public void SetSlotInfo(CRefShopOffer? _ref, CLimitedProductOfferInfo? _info, int tabID)
    {
        if (_ref is null || _info is null)
            return;
        SetBaseInfo(_ref.sortID, _ref.productID, tabID, _ref.packageName, _ref.priceType, _ref.priceAmount, 0, 0, _ref.IAPID);
        if (m_btnInfo.IsAlive())
            m_btnInfo.SetActive(_ref.isDetailPopup);
        m_AssetID = OfferAssetID(_ref);
        ResourceManager.GetShopSpecialOffer(m_AssetID, OnCompleteLoad);
        m_ableMaxCount = _ref.PeriodLimitProductStock;
        m_ableCount = _info.PurchaseCnt;
        m_offerType = (EOfferType)_ref.offerType;
        LocalizeUtility.ObserveLocalizeEvent(this, true, _ShowPeriod);
        SetVisibleSoldOut(m_ableMaxCount >= 1 && m_ableCount >= m_ableMaxCount);
    }

    private void _ShowPeriod()
    {
        if (!m_labelLimitedProductAvailableName.IsAlive() || !m_labelLimitedProductAvailableNum.IsAlive())
            return;
        bool isShown = m_ableMaxCount >= 1;
        m_labelLimitedProductAvailableName.SceneObject.SetActive(isShown);
        m_labelLimitedProductAvailableNum.SceneObject.SetActive(isShown);
        if (!isShown)
            return;
        m_labelLimitedProductAvailableNum.Text = LocalizeUtility.LocalizeFormat("ShopSlotBase_WeeklyMonthlyAvailableCount", m_ableCount, m_ableMaxCount);
        m_labelLimitedProductAvailableName.Text = LocalizeUtility.Localize(m_offerType == EOfferType.WeeklySales
            ? "ShopSlotBase_WeeklyAvailableTitle"
            : "ShopSlotBase_MonthlyAvailableTitle");
    }

    /// <inheritdoc />
    public override void UpdatePrice() => UpdateOfferPrice(m_objDiscount, m_labelDiscount);

    /// <summary>The information button opens the contents at level Bottom; the buy buttons buy.</summary>
    public override void OnClickFunction(SceneObject go)
    {
        if (go == m_btnInfo)
            OpenInfo();
        else if (go == m_btnBuy || go == m_btnPurchaseObject)
            BuyItem();
    }

    /// <summary>The product's contents in the package popup, at level Bottom with its sound, when its row exists and the popup takes it.</summary>
    public void OpenInfo()
    {
        if (DataManager.Instance.RefManager.FindRefShopOffer(m_TableID) is not { } row || TemplateManager.panelPopupPackageInfo is not { } popup)
            return;
        if (popup.SetCardPack(m_ShowTabID, m_TableID, m_isSoldOut, m_CurrCostType, m_CurrPrice, row.itemKey, (EItemType)row.itemType))
            UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }
}
