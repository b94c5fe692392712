using System.Collections;
using System.Globalization;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

// The store client's side of the shop: the products registered at start-up, the outcome of a payment, and the
// restore of unfinished payments, one at a time, marked as a restore. A payment is finished at the store only after
// the game server answered for it with success, 7023 or 7026; every other outcome leaves it for the next start-up.
public partial class ShopManager
{
    /// <summary>The unfinished purchases being restored; the store client's own list object.</summary>
    public List<PurchasedProductInfo>? m_listProducts;

    /// <summary>The store product ids the store client was started with.</summary>
    public readonly List<string> m_ListProductid = [];

    /// <summary>Run when the restore list is empty.</summary>
    public Action? m_actionProcessEnd;

    /// <summary>One restore purchase is on its way to the server.</summary>
    public bool m_isRePurchaseProcessing;

    /// <summary>The running restore routine.</summary>
    public IEnumerator? m_RePurchaseProcessRoutine;

    private bool m_isStoreHooked;

    /// <summary>Resets the store client and takes its events, once per shop.</summary>
    public void HookStoreClient()
    {
        if (m_isStoreHooked)
            return;
        m_isStoreHooked = true;
        var store = InAppManager.Instance;
        store.Clear();
        store.OnCheckInventoryCompleteEvent += OnInvenCheckComplete;
        store.OnConsumeCompleteEvent += OnInAppConsume;
        store.OnPurchaseCompleteEvent += OnInAppPurchase;
    }

    /// <summary>Starts the store client with the store product id of every offer row, each once, in table order.</summary>
    public void InAppInit()
    {
        HookStoreClient();
        m_ListProductid.Clear();
        foreach (var row in DataManager.Instance.RefManager.GetRefShopOffers().Values)
        {
            string? id = row.IAPID;
            if (CommonDefine.IsNullString(id) || id == "-1" || m_ListProductid.Contains(id!))
                continue;
            m_ListProductid.Add(id!);
        }
        InAppManager.Instance.Init(m_ListProductid);
    }

    /// <summary>The inventory check ended: with unfinished purchases the restore starts.</summary>
    /// <remarks>
    /// Nothing is finished at the store here: a payment the server never granted would be lost. A failed check, or one
    /// with nothing to restore, only forgets the product list.
    /// </remarks>
    public void OnInvenCheckComplete(bool result)
    {
        if (!result)
            return;
        if (!CheckExistProductsToConsume(OnRePurchaseProcessEnd))
            m_ListProductid.Clear();
    }

    /// <summary>Starts the restore when the store client lists unfinished purchases; whether it did.</summary>
    public bool CheckExistProductsToConsume(Action action)
    {
        var store = InAppManager.Instance;
        var list = store.GetPurchasedList();
        if (list.Count > 0)
        {
            m_listProducts = list;
            m_actionProcessEnd = action;
            UtilRoutine.PlayRoutine(ref m_RePurchaseProcessRoutine, RePurchaseProcess(), store);
        }
        return m_listProducts is { Count: > 0 };
    }

    /// <summary>The end action of the restore: nothing more to do.</summary>
    public void OnRePurchaseProcessEnd()
    {
    }

    /// <summary>
    /// The restore, one purchase at a time: each is sent with its offer row's real-money price and waits for its
    /// answer. An answer lost with the connection is asked for again once the account has logged in anew.
    /// </summary>
    public IEnumerator RePurchaseProcess()
    {
        m_isRePurchaseProcessing = false;
        if (m_listProducts is null)
            yield break;
        bool isLoggedOutSinceSend = false;
        while (true)
        {
            if (m_listProducts is not { Count: > 0 } list)
            {
                m_actionProcessEnd?.Invoke();
                yield break;
            }
            if (m_isRePurchaseProcessing)
            {
                // The request went out on a connection that has since dropped: its answer will never come.
                bool isLoggedIn = GolfAccountManager.Instance.IsLoggedIn;
                if (!isLoggedIn)
                    isLoggedOutSinceSend = true;
                else if (isLoggedOutSinceSend)
                    m_isRePurchaseProcessing = false;
            }
            if (!m_isRePurchaseProcessing)
            {
                m_isRePurchaseProcessing = true;
                isLoggedOutSinceSend = false;
                var purchase = list[0];
                if (_RestorePrice(purchase.ProductID) is { } found)
                {
                    SetPurchaseInfo(found.Row.tabID, found.Row.productID, ECostType.IAP, found.Price, GolfAccountManager.Instance.MaxUnlockStageID);
                    SendPurchaseProductReq(purchase, true);
                }
                else
                {
                    SetNextInappProduct(string.Empty);
                }
            }
            yield return null;
        }
    }

    // The offer row of a store product and its real-money price: the first price pair of type 4, while every entry
    // before it parses; null when the row is missing or malformed.
    private static (VORN.ReferenceTable.CRefShopOffer Row, int Price)? _RestorePrice(string storeProductID)
    {
        if (storeProductID.Length == 0 || DataManager.Instance.GetProductInfo(storeProductID) is not { } row)
            return null;
        if (CommonDefine.IsNullString(row.priceType) || CommonDefine.IsNullString(row.priceAmount))
            return null;
        var types = row.priceType!.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var amounts = row.priceAmount!.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (types.Length == 0 || types.Length != amounts.Length)
            return null;
        for (int i = 0; i < types.Length; i++)
        {
            if (!int.TryParse(types[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                || !int.TryParse(amounts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
                return null;
            if (type == (int)ECostType.IAP)
                return (row, amount);
        }
        return null;
    }

    /// <summary>
    /// Moves the restore on: an empty id drops the first listed purchase (left unfinished at the store), an order id
    /// removes that order when it is still listed; then the next purchase may go.
    /// </summary>
    public void SetNextInappProduct(string orderID)
    {
        if (m_listProducts is { Count: > 0 } list)
        {
            if (string.IsNullOrEmpty(orderID))
                list.RemoveAt(0);
            else
                list.RemoveAll(p => p.OrderID == orderID);
        }
        m_isRePurchaseProcessing = false;
    }

    /// <summary>A purchase was finished at the store: the restore moves on past it.</summary>
    public void OnInAppConsume(PurchasedProductInfo purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        SetNextInappProduct(purchase.OrderID);
    }

    /// <summary>
    /// A payment ended. A paid one is sent to the server for the pending purchase, only when that purchase is for the
    /// paid store product; otherwise nothing is sent and the payment waits, unfinished, for the restore. A failed or
    /// cancelled one clears the pending purchase without a notice.
    /// </summary>
    public void OnInAppPurchase(bool result, PurchasedProductInfo? data, string error, bool is_canceled, int errorCode)
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        m_isPurchasingIAPItem = false;
        if (result && data is not null)
        {
            if (IsPurchase && m_PurchaseInfo.CostType == ECostType.IAP && m_PurchaseInfo.IAPProductID == data.ProductID)
                SendPurchaseProductReq(data, false);
            return;
        }
        InitPurchaseInfo();
    }

    /// <summary>The store side of the logout: the restore stops and forgets its list; the store client's own list stays.</summary>
    public void ClearIAP()
    {
        m_listProducts = null;
        m_ListProductid.Clear();
        m_actionProcessEnd = null;
        m_isRePurchaseProcessing = false;
        PurchaseCurrency = false;
        if (InAppManager.Instance_noneCreate is { } store)
            UtilRoutine.ClearRoutine(ref m_RePurchaseProcessRoutine, store);
        m_RePurchaseProcessRoutine = null;
    }
}
