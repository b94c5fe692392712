using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

// The one pending purchase and its exchange with the game server: the check, the purchase (at once for currencies,
// after the store's payment step for real money) and the answer. The server decides what arrives; its notices update
// the account, and this side only refreshes screens and opens the claim popup.
public partial class ShopManager
{
    /// <summary>The tab kinds whose products are not offer rows: a daily-deal slot, a ball package, a random box, a costume.</summary>
    private static readonly EShopTabType[] s_notOfferTabs =
    [
        EShopTabType.DailyDeal, EShopTabType.Ball, EShopTabType.RandomBox, EShopTabType.CostumeDailyDeal, EShopTabType.CostumeSubscribe,
    ];

    /// <summary>The pending purchase; <see cref="IsPurchase"/> says whether one is under way.</summary>
    public readonly PurchaseProductInfo m_PurchaseInfo = new();

    /// <summary>A store payment is in progress; a long pause must not restart the game meanwhile.</summary>
    public bool m_isPurchasingIAPItem;

    /// <summary>Handler of a successful purchase answer, given the shop tab kind of the purchase.</summary>
    public delegate void CompletePurchaseProductSuccess(EShopTabType tabType);

    /// <summary>Raised with the shop tab kind after a successful purchase answer.</summary>
    public event CompletePurchaseProductSuccess? OnCompletePurchaseProductSuccessEvent;

    private bool m_PurchaseCurrency;

    /// <summary>A currency pack is in flight: the top bar and the level-up popup hold their figures for the gain effect.</summary>
    public bool PurchaseCurrency
    {
        get => m_PurchaseCurrency;
        set => m_PurchaseCurrency = value;
    }

    /// <summary>A purchase is pending.</summary>
    public bool IsPurchase => m_PurchaseInfo.ProductID > 0;

    /// <summary>A store payment is in progress.</summary>
    public bool IsPurchasingIAPItem => m_isPurchasingIAPItem;

    /// <summary>The pending purchase.</summary>
    public PurchaseProductInfo GetPurchaseInfo => m_PurchaseInfo;

    /// <summary>Records the purchase at the player's highest unlocked stage and asks the server whether it may go ahead.</summary>
    public void SendCheckPurchaseProductReq(int tabID, int productID, ECostType costType, int price) =>
        SendCheckPurchaseProductReq(tabID, productID, costType, price, GolfAccountManager.Instance.MaxUnlockStageID);

    /// <summary>Records the purchase with the stage the check carries and asks the server whether it may go ahead.</summary>
    public void SendCheckPurchaseProductReq(int tabID, int productID, ECostType costType, int price, int unlockStage)
    {
        SetPurchaseInfo(tabID, productID, costType, price, unlockStage);
        GolfNetworkManager.Instance.SendCheckPurchaseProductReq(m_PurchaseInfo);
    }

    /// <summary>Buys a currency pack: the previous figures are kept for the gain effect, then the check goes.</summary>
    public void SeneCurrencyPurchase(int tabID, int productID, ECostType costType, int price)
    {
        PurchaseCurrency = true;
        GolfAccountManager.Instance.SetPrevCurrency();
        SendCheckPurchaseProductReq(tabID, productID, costType, price);
    }

    /// <summary>
    /// Fills the pending record. The offer row, and with it the store product id, is looked up only on tabs whose
    /// products are offer rows: elsewhere the product id is a slot, a box or a ball package and names no offer.
    /// </summary>
    public void SetPurchaseInfo(int tabID, int productID, ECostType costType, int price, int unlockStage)
    {
        var references = DataManager.Instance.RefManager;
        var tab = references.FindRefShopTab(tabID);
        var offer = tab is not null && !s_notOfferTabs.Contains((EShopTabType)tab.tabType) ? references.FindRefShopOffer(productID) : null;
        m_PurchaseInfo.RefShopOffer = offer;
        m_PurchaseInfo.IAPProductID = CommonDefine.IsNullString(offer?.IAPID) || offer!.IAPID == "-1" ? string.Empty : offer.IAPID!;
        m_PurchaseInfo.RefShopTab = tab;
        m_PurchaseInfo.ShowTabID = tabID;
        m_PurchaseInfo.ProductID = productID;
        m_PurchaseInfo.CostType = costType;
        m_PurchaseInfo.Price = price;
        m_PurchaseInfo.UnlockStage = unlockStage;
        m_PurchaseInfo.InAppData = null;
    }

    /// <summary>Forgets the pending purchase and the currency pack flag.</summary>
    public void InitPurchaseInfo()
    {
        m_PurchaseInfo.InitData();
        PurchaseCurrency = false;
    }

    /// <summary>
    /// The server allowed the pending purchase: currencies buy at once; real money starts the store's payment, and a
    /// payment that cannot start ends the purchase with the INVALID notice. An answer for another purchase is dropped.
    /// </summary>
    public void SendPurchaseProductReq(GS2CProtocolData.CCheckPurchaseProductAck answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var pending = m_PurchaseInfo;
        if (!IsPurchase || pending.ShowTabID != answer.ShopTabID || pending.ProductID != answer.ProductID)
            return;
        if (pending.CostType != ECostType.IAP)
        {
            GolfNetworkManager.Instance.SendPurchaseProductReq(pending.ShowTabID, pending.ProductID, pending.CostType, string.Empty, string.Empty, false);
            return;
        }
        m_isPurchasingIAPItem = true;
        var popups = UIPopupPanelManager.Instance;
        popups.SetInputDefenceLoadingIcon(nameof(SendPurchaseProductReq), 0f, 1f);
        if (pending.IAPProductID.Length > 0 && InAppManager.Instance.PurchaseItem(pending.IAPProductID))
            return;
        popups.SetNoticeError((int)EErrorCode.INVALID, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
        popups.CloseTouchDefence();
        InitPurchaseInfo();
        m_isPurchasingIAPItem = false;
    }

    /// <summary>Sends the purchase request for the pending record with the store's record of a completed payment.</summary>
    public void SendPurchaseProductReq(PurchasedProductInfo? storePurchase, bool isRestore)
    {
        var pending = m_PurchaseInfo;
        pending.InAppData = storePurchase;
        GolfNetworkManager.Instance.SendPurchaseProductReq(pending.ShowTabID, pending.ProductID, pending.CostType,
            storePurchase?.OrderID ?? string.Empty, storePurchase?.PurchaseData ?? string.Empty, isRestore);
    }

    /// <summary>
    /// Applies a purchase answer by its own tab and product. Only an answer that names the pending purchase finishes
    /// its store order and clears it: a late answer for an earlier purchase must not finish or forget the current one.
    /// </summary>
    public void CompletePurchaseProduct(GS2CProtocolData.CPurchaseProductAck answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var pending = m_PurchaseInfo;
        bool isPending = IsPurchase && pending.ShowTabID == answer.ShopTabID && pending.ProductID == answer.ProductID;
        bool isStore = isPending && pending.CostType == ECostType.IAP;
        bool isRestore = m_isRePurchaseProcessing;
        if (answer.ErrorCode == EErrorCode.SUCCESS)
        {
            if (isStore)
            {
                if (pending.InAppData is { } paid)
                    InAppManager.Instance.ConsumeItem(paid);
                AdjustManager.Instance.Revenue(pending.Price);
                GolfAccountManager.Instance.IsPU = true;
            }
            if (DataManager.Instance.RefManager.FindRefShopTab(answer.ShopTabID) is { } tab)
            {
                var tabType = (EShopTabType)tab.tabType;
                int productID = answer.ProductID;
                // A purchase restored at start-up, which the player did not just tap for, shows what it gave; answered
                // over the title, where the move to the lobby would close it, it is shown once the lobby is reached.
                if (DisplayPopupManager.IsBeforeLobby || (isRestore && DisplayPopupManager.IsBeforeHome))
                    DisplayPopupManager.Instance.HoldGrant(() => _ShowHeldPurchase(tabType, productID));
                else if (isRestore)
                    _ShowHeldPurchase(tabType, productID);
                else
                    _CompleteTabStep(tabType, productID);
                OnCompletePurchaseProductSuccessEvent?.Invoke(tabType);
            }
            if (isPending)
                InitPurchaseInfo();
            return;
        }
        if (isStore && answer.ErrorCode is EErrorCode.SHOP_DUPLICATED_RECEIPT or EErrorCode.SHOP_ALREADY_PROVIDE_PRODUCT && pending.InAppData is { } seen)
            InAppManager.Instance.ConsumeItem(seen);
        string answeredOrder = isStore ? pending.InAppData?.OrderID ?? string.Empty : string.Empty;
        if (isPending)
            InitPurchaseInfo();
        if (m_isRePurchaseProcessing)
            SetNextInappProduct(answeredOrder);
        UIPopupPanelManager.Instance.SetNoticeError((int)answer.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }

    /// <summary>The display text of a real-money price of an offer row; "${0}" in hundredths when the row is missing.</summary>
    public string GetPriceString(int productID, int price) =>
        DataManager.Instance.RefManager.FindRefShopOffer(productID) is { } row
            ? GetPriceString(price, row.IAPID)
            : Utility.SafeStringFormat("${0}", UIUtility.GetNumberChange(price / 100f, "N2"));

    /// <summary>The store's localized price of a product when it has one, else "USD{0}" in hundredths.</summary>
    public string GetPriceString(int price, string? storeProductID)
    {
        string local = InAppManager.Instance.GetStoreProductFormatedPrice(storeProductID);
        return local.Length > 0 ? local : Utility.SafeStringFormat("USD{0}", UIUtility.GetNumberChange(price / 100f, "N2"));
    }
}
