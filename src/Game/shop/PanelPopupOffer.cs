using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// The lobby's offer popup: the login or home offers paged one at a time, the newly unlocked stage's offer, or the
/// three-times offer, in one embedded offer slot; it follows the server's offer pushes while open.
/// </summary>
/// <remarks>Main thread only. One instance, filled anew on every opening and emptied on closing.</remarks>
public class PanelPopupOffer : PanelPopupDisplay
{
    /// <summary>What the popup shows.</summary>
    public enum OpenOfferTypes
    {
        None = 0,
        Home = 1,
        UnlockStage = 2,
        ThreeOffer = 3,
        PurchaseConditionOffer = 4,
        Kingdom = 5,
        Max = 6,
    }

    /// <summary>The offer on screen.</summary>
    public UIShopOfferSlot? m_OfferSlot;

    /// <summary>The previous home offer.</summary>
    public SceneObject? m_btnLeft;

    /// <summary>The next home offer.</summary>
    public SceneObject? m_btnRight;

    /// <summary>Close.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The buy button of the home and unlock offers.</summary>
    public SceneObject? m_btnPurchaseObject;

    /// <summary>The contents of the offer.</summary>
    public SceneObject? m_btnInfo;

    /// <summary>The buy button of the three-times offer.</summary>
    public SceneObject? m_btnPurchaseThreeOffer;

    /// <summary>What the popup shows; None while closed.</summary>
    public OpenOfferTypes m_ShopOfferType;

    /// <summary>The home or login offers.</summary>
    public List<MainOfferInfo>? m_HomeOfferInfo;

    /// <summary>The home offer on screen.</summary>
    public int m_CurrIndex;

    /// <summary>The product of the home offer on screen.</summary>
    public int m_CurrProductID;

    /// <summary>The stage-unlock offer.</summary>
    public CUnlockOfferInfo_V2? m_UnlockStageInfo;

    /// <summary>The three-times offer's row.</summary>
    public CRefShopOffer? m_ThreeTimeOffer;

    /// <summary>A purchase-condition offer.</summary>
    public CPurchaseConditionOfferInfo? m_purchaseConditionOfferInfo;

    /// <summary>The localized name of the offer on screen, for the purchase confirmation.</summary>
    public string m_ItemName = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        // The information button is bound with the others, so its tap reaches the handler.
        foreach (var button in new[] { m_btnLeft, m_btnRight, m_btnClose, m_btnPurchaseObject, m_btnPurchaseThreeOffer, m_btnInfo })
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <summary>Keeps the login or home offers; with <paramref name="init"/> from the first, else the one on screen while it is listed.</summary>
    public void SetLoginHomeData(List<MainOfferInfo>? list, bool init)
    {
        m_HomeOfferInfo = list;
        m_ShopOfferType = OpenOfferTypes.Home;
        if (init)
        {
            m_CurrIndex = 0;
            m_CurrProductID = 0;
            return;
        }
        int at = list?.FindIndex(o => o is not null && o.ProductID == m_CurrProductID) ?? -1;
        if (at >= 0)
        {
            m_CurrIndex = at;
            return;
        }
        m_CurrIndex = 0;
        m_CurrProductID = 0;
    }

    /// <summary>Keeps the stage-unlock offer.</summary>
    public void SetStageOfferData(CUnlockOfferInfo_V2? info)
    {
        m_UnlockStageInfo = info;
        m_ShopOfferType = OpenOfferTypes.UnlockStage;
    }

    /// <summary>Keeps the three-times offer's row.</summary>
    public void SetThreeTimesOffer(CRefShopOffer? refShopOffer)
    {
        m_ThreeTimeOffer = refShopOffer;
        m_ShopOfferType = OpenOfferTypes.ThreeOffer;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        if (m_ShopOfferType == OpenOfferTypes.None)
        {
            _Close();
            return;
        }
        base.OnIn(isFirstCall);
        RefreshOffer(true);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        m_ShopOfferType = OpenOfferTypes.None;
        m_HomeOfferInfo = null;
        m_UnlockStageInfo = null;
        m_CurrIndex = 0;
        m_CurrProductID = 0;
    }

    /// <summary>The back key closes at once.</summary>
    public override void OnBackButton() => _Close();

    /// <summary>Shows the kept offer; without <paramref name="isInit"/> the lists are asked again, and a vanished offer closes the popup.</summary>
    public void RefreshOffer(bool isInit)
    {
        var shop = ShopManager.Instance;
        switch (m_ShopOfferType)
        {
            case OpenOfferTypes.Home:
                if (isInit)
                {
                    m_CurrIndex = 0;
                    m_CurrProductID = 0;
                }
                else
                {
                    SetLoginHomeData(shop.GetLoginPopup(false), false);
                }
                if (m_HomeOfferInfo is { Count: > 0 })
                    SetUILoginHomeOffer();
                else
                    _Close();
                break;
            case OpenOfferTypes.UnlockStage:
                if (!isInit)
                    m_UnlockStageInfo = shop.GetStageUnlockOffer(GolfAccountManager.Instance.MaxUnlockStageID);
                if (m_UnlockStageInfo is not null)
                    SetUIUnlockStageOffer();
                else
                    _Close();
                break;
            case OpenOfferTypes.ThreeOffer:
                if (m_ThreeTimeOffer is not null)
                    SetUIThreeTimeOffer();
                else
                    _Close();
                break;
        }
    }

    /// <summary>Shows the home offer at the index, which wraps around both ends.</summary>
    public void SetUILoginHomeOffer()
    {
        if (m_HomeOfferInfo is not { Count: > 0 } list || !m_OfferSlot.IsAlive())
            return;
        if (m_CurrIndex < 0)
            m_CurrIndex = list.Count - 1;
        else if (m_CurrIndex >= list.Count)
            m_CurrIndex = 0;
        var entry = list[m_CurrIndex];
        m_CurrProductID = entry?.ProductID ?? 0;
        if (_Row(m_CurrProductID) is not { } row)
            return;
        m_ItemName = LocalizeUtility.Localize(row.packageName);
        m_OfferSlot.SetLoginHomeOfferSlotInfo(row, entry, row.tabID);
        _Buttons(paging: list.Count > 1, info: row.isDetailPopup, buy: true);
    }

    /// <summary>Shows the stage-unlock offer.</summary>
    public void SetUIUnlockStageOffer()
    {
        if (m_UnlockStageInfo is not { } info || !m_OfferSlot.IsAlive() || _Row(info.ProductID) is not { } row)
            return;
        m_ItemName = LocalizeUtility.Localize(row.packageName);
        m_OfferSlot.SetUnlockOfferSlotInfo(row, info, row.tabID);
        _Buttons(paging: false, info: row.isDetailPopup, buy: true);
    }

    /// <summary>Shows the three-times offer.</summary>
    public void SetUIThreeTimeOffer()
    {
        if (m_ThreeTimeOffer is not { } row || !m_OfferSlot.IsAlive())
            return;
        m_ItemName = LocalizeUtility.Localize(row.packageName);
        m_OfferSlot.SetThreeTimeOfferSlotInfo(row);
        _Buttons(paging: false, info: false, buy: false);
    }

    /// <summary>Taps: buy, page, close, contents.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnPurchaseObject || go == m_btnPurchaseThreeOffer)
            _Buy();
        else if (go == m_btnLeft)
        {
            m_CurrIndex--;
            SetUILoginHomeOffer();
        }
        else if (go == m_btnRight)
        {
            m_CurrIndex++;
            SetUILoginHomeOffer();
        }
        else if (go == m_btnClose)
        {
            if (m_ShopOfferType == OpenOfferTypes.ThreeOffer)
                DisplayPopupManager.Instance.Sources.OpenNoneCoinPopup();
            _Close();
        }
        else if (go == m_btnInfo && m_OfferSlot.IsAlive() && _Row(m_OfferSlot.TableID) is { } row && TemplateManager.panelPopupPackageInfo is { } info
            && info.SetCardPack(m_OfferSlot.ShowTabID, m_OfferSlot.TableID, m_OfferSlot.IsSoldOut, m_OfferSlot.CurrCostType, m_OfferSlot.CurrPrice, row.itemKey, (EItemType)row.itemType))
            UIPopupPanelManager.Instance.PlayPopup(info, false, UIPopupLevel.Bottom);
    }

    /// <summary>The purchase confirmed: the buy sound, the check-purchase request, and the popup closes for the lobby offers.</summary>
    public void BuyItemOkCallback()
    {
        if (!m_OfferSlot.IsAlive())
            return;
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.Buy);
        ShopManager.Instance.SendCheckPurchaseProductReq(m_OfferSlot.ShowTabID, m_OfferSlot.TableID, m_OfferSlot.CurrCostType, m_OfferSlot.CurrPrice);
        if (m_ShopOfferType is >= OpenOfferTypes.Home and <= OpenOfferTypes.PurchaseConditionOffer)
            _Close();
    }

    private void _Buy()
    {
        if (!m_OfferSlot.IsAlive() || m_OfferSlot.IsSoldOut)
            return;
        var shop = ShopManager.Instance;
        var costType = m_OfferSlot.CurrCostType;
        int price = m_OfferSlot.CurrPrice;
        if (costType == ECostType.IAP)
            BuyItemOkCallback();
        else if (shop.ValidCostCheck(costType, price))
            shop.ConfirmSoftPurchase(m_ItemName, BuyItemOkCallback, costType, price);
        else
            shop.ShowEnoughPopup(costType);
    }

    private void _Buttons(bool paging, bool info, bool buy)
    {
        UITools.SetActive(m_btnLeft, paging);
        UITools.SetActive(m_btnRight, paging);
        UITools.SetActive(m_btnInfo, info);
        UITools.SetActive(m_btnPurchaseObject, buy);
        UITools.SetActive(m_btnPurchaseThreeOffer, !buy);
    }

    private void _Close()
    {
        if (IsActive)
            OutNow();
        else
            OnOut();
    }

    private static CRefShopOffer? _Row(int productID) => DataManager.Instance.RefManager.FindRefShopOffer(productID);
}
