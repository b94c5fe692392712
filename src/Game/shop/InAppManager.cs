using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Shop;

/// <summary>
/// The game's client of the platform store: registers the products, starts payments, keeps the unfinished purchases
/// the store delivered outside a running payment, and finishes a purchase once the game server has answered for it.
/// Payments are keyed by their order id, so two unfinished payments of one product are two entries.
/// </summary>
/// <remarks>Main thread only. One per engine host, kept across scene loads; it advances the store once a frame.</remarks>
public class InAppManager : SceneSingleton<InAppManager>
{
    /// <summary>The unfinished purchases the store delivered outside a running payment.</summary>
    public readonly List<PurchasedProductInfo> m_listPurchasedProducts = [];

    private InAppListener? m_listener;

    /// <summary>The store is ready for payments.</summary>
    public bool IsAvailable { get; internal set; }

    /// <summary>The store product id of the payment started last; empty when none is running.</summary>
    public string ActivatedProductID { get; internal set; } = string.Empty;

    /// <summary>The store's initialisation has ended, successfully or not.</summary>
    public bool IsInitialized { get; internal set; }

    /// <summary>The inventory check has been asked for.</summary>
    public bool IsCheckInvens { get; private set; }

    /// <summary>Handler of the end of the inventory check, given its result.</summary>
    public delegate void CheckInventoryCompleteEvent(bool result);

    /// <summary>Handler of the end of a payment: result, purchase, error text, cancelled, result code.</summary>
    public delegate void PurchaseCompleteEvent(bool result, PurchasedProductInfo? data, string error, bool isCanceled, int errorCode);

    /// <summary>Handler of a purchase finished at the store, given that purchase.</summary>
    public delegate void ConsumeCompleteEvent(PurchasedProductInfo purchase);

    /// <summary>Raised when the inventory check ends, with its result.</summary>
    public event CheckInventoryCompleteEvent? OnCheckInventoryCompleteEvent;

    /// <summary>Raised when a payment ends: result, purchase, error text, cancelled, result code.</summary>
    public event PurchaseCompleteEvent? OnPurchaseCompleteEvent;

    /// <summary>Raised when a purchase was finished at the store, with that purchase.</summary>
    public event ConsumeCompleteEvent? OnConsumeCompleteEvent;

    private static IStoreClient Store => GameServices.Get<StartupPlatformServices>().Store;

    /// <inheritdoc />
    public override void OnAwake() => SceneObject.KeepAcrossLoads();

    /// <summary>Starts the store with <paramref name="productIDs"/>, unless it is ready already.</summary>
    public void Init(IReadOnlyList<string> productIDs)
    {
        ArgumentNullException.ThrowIfNull(productIDs);
        IsCheckInvens = false;
        if (IsAvailable)
        {
            IsInitialized = true;
            return;
        }
        IsInitialized = false;
        m_listener = new InAppListener(this);
        Store.Start(productIDs, m_listener);
    }

    /// <summary>Asks for the inventory check; a ready store answers true at once.</summary>
    public void CheckInventory()
    {
        IsCheckInvens = true;
        if (IsAvailable)
            OnCheckInventoryCompleteEvent?.Invoke(true);
    }

    /// <summary>Starts the payment for <paramref name="productID"/>; false when the store is not ready or cannot sell it now.</summary>
    public bool PurchaseItem(string? productID)
    {
        if (!IsAvailable || string.IsNullOrEmpty(productID) || !Store.CanPurchase(productID))
            return false;
        ActivatedProductID = productID;
        if (Store.Purchase(productID, GolfAccountManager.Instance.m_PID.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            return true;
        ActivatedProductID = string.Empty;
        return false;
    }

    /// <summary>Finishes <paramref name="purchase"/> at the store when the store still holds it unfinished; otherwise nothing.</summary>
    public void ConsumeItem(PurchasedProductInfo purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        if (!IsAvailable || !Store.IsUnfinished(purchase.OrderID))
            return;
        m_listPurchasedProducts.RemoveAll(p => p.OrderID == purchase.OrderID);
        Store.Finish(purchase.OrderID);
        OnConsumeCompleteEvent?.Invoke(purchase);
        ActivatedProductID = string.Empty;
    }

    /// <summary>The store's localized price text of a product; empty when the store is not ready or does not know it.</summary>
    public string GetStoreProductFormatedPrice(string? storeProductId) =>
        IsAvailable && !string.IsNullOrEmpty(storeProductId) ? Store.PriceText(storeProductId) : string.Empty;

    /// <summary>The unfinished purchases delivered outside a running payment.</summary>
    public List<PurchasedProductInfo> GetPurchasedList() => m_listPurchasedProducts;

    /// <summary>Forgets the store: not ready, not initialised, no check asked, no payment running, no listed purchase.</summary>
    public void Clear()
    {
        IsAvailable = false;
        IsInitialized = false;
        IsCheckInvens = false;
        ActivatedProductID = string.Empty;
        m_listPurchasedProducts.Clear();
        m_listener = null;
    }

    /// <summary>The store the client buys through; the desktop answers as the store its offer rows are filtered for.</summary>
    public EStoreType GetStoreType() => EStoreType.AOS;

    /// <summary>Restoring earlier transactions is not offered: nothing happens and the answer is false.</summary>
    public bool RestoreTransactions(Action<bool>? callback) => false;

    /// <inheritdoc />
    protected override void Update() => Store.Update();

    internal bool IsListening(InAppListener listener) => ReferenceEquals(m_listener, listener);

    internal void RaiseCheckInventoryComplete(bool result) => OnCheckInventoryCompleteEvent?.Invoke(result);

    internal void RaisePurchaseComplete(bool result, PurchasedProductInfo? purchase, string error, bool isCanceled, int code) =>
        OnPurchaseCompleteEvent?.Invoke(result, purchase, error, isCanceled, code);
}
