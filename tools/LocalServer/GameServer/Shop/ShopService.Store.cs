using System.Security.Cryptography;
using System.Text.Json;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.LocalServer.Accounts;
using VORN.Engine.NetworkCommon;

namespace GolfGame.LocalServer.GameServer.Shop;

// Real-money purchases, on whatever tab they are offered: the row must sell for a price of type 4, and the purchase
// must carry purchase data signed by the store's key for this very order, product and player. The row's item, of any
// kind the grant table knows, is granted by it. The order id is the key of the grant: the grant and its ledger row
// are stored in one transaction, and an order in the ledger is answered 7023 with nothing granted, so a retry or a
// restore never grants twice.
public sealed partial class ShopService
{
    // The dispatch value of a real-money purchase: its rules are the same on every tab.
    private const int TAB_STORE = -(int)ECostType.IAP;

    private readonly Lock m_StoreKeyLock = new();
    private int m_StoreGrants;
    private ECDsa? m_StoreKey;

    /// <summary>
    /// The file of the store's public key (PEM) the receipts are verified with; read at the first purchase that needs
    /// it, so the client may make its key after the server started. Without one every receipt is refused.
    /// </summary>
    public string? StoreVerifyKeyFile { get; set; }

    /// <summary>
    /// From this grant on (counted from 1 in this run), a store grant's acknowledgement is dropped, as an answer lost on
    /// the way; 0 drops none.
    /// </summary>
    public int DropStoreAckFrom { get; set; }

    /// <summary>The store's public key as PEM text, in place of <see cref="StoreVerifyKeyFile"/>.</summary>
    public string? StoreVerifyKeyPem
    {
        set
        {
            lock (m_StoreKeyLock)
            {
                m_StoreKey?.Dispose();
                m_StoreKey = null;
                if (value is null)
                    return;
                var key = ECDsa.Create();
                key.ImportFromPem(value);
                m_StoreKey = key;
            }
        }
    }

    // A real-money row by the rules of its tab, in order: the row on this tab, its store price, its window, then an
    // offer's own rules (the player's offer of its family, its state, its stock) or a product's stock. A product
    // sold as often as its stock allows is answered 7026, so the client finishes a payment it made anyway.
    private (ShopTables.OfferRow Row, StoredOffer? Offer)? _CheckStorePurchase(long pid, StoredInventory inventory, int tabID, int productID, ref EErrorCode code)
    {
        var row = ShopTables.Offer(productID);
        if (row is null || row.TabID != tabID)
            code = EErrorCode.INVALID;
        else if (row.PriceOf((int)ECostType.IAP) is null || row.IAPID.Length == 0 || row.IAPID == "-1")
            code = EErrorCode.SHOP_NOT_ALLOW_PURCHASE_METHOD;
        else if (!ShopWindow.IsOpen(row.ActiveStart, row.ActiveInterval, row.ActiveDuration, _Now()))
            code = EErrorCode.SHOP_DEACTIVATED_PRODUCT;
        if (code != EErrorCode.SUCCESS || row is null)
            return null;
        if (ShopTables.Tab(tabID)?.TabType is TAB_OFFER or TAB_LIMITED_PRODUCT)
        {
            var offered = _CheckOffer(pid, inventory, tabID, productID, ECostType.IAP, ref code);
            if (code is EErrorCode.SHOP_EXCEED_PURCHASE_CNT or EErrorCode.SHOP_ALREADY_PURCHASED_UNLOCK_OFFER
                or EErrorCode.SHOP_ALREADY_PURCHASED_PURCHASE_CONDITION_OFFER or EErrorCode.SHOP_ALREADY_PURCHASED_TOURNAMENT_OFFER)
                code = EErrorCode.SHOP_ALREADY_PROVIDE_PRODUCT;
            return offered;
        }
        if (row.Stock > 0 && Store.Shop.PurchaseCountOf(pid, productID) >= row.Stock)
        {
            code = EErrorCode.SHOP_ALREADY_PROVIDE_PRODUCT;
            return null;
        }
        return (row, null);
    }

    // The row's item as the grant table grants it.
    private CRewardInfo _StoreReward(ShopTables.OfferRow row) => new()
    {
        ItemType = (EItemType)row.ItemType,
        ItemID = OfferTable.Find(row.ProductID)?.ItemKey ?? row.ItemKey,
        ItemValue = row.ItemAmount,
    };

    private IEnumerable<CProtocolData> _BuyStorePurchase(GameSession session, long pid, StoredInventory inventory, C2GSProtocolData.CPurchaseProductReq request, ref EErrorCode code)
    {
        var info = request.InAppPurchaseInfo;
        if (_CheckStorePurchase(pid, inventory, request.ShopTabID, request.ProductID, ref code) is not { } checkedRow)
            return [];
        var (row, offer) = checkedRow;
        if (info is null || !IsReceiptFor(info, row.IAPID, pid))
        {
            Hooks.Log?.Invoke($"[Store] refused receipt for product {request.ProductID}");
            code = EErrorCode.INVALID;
            return [];
        }
        string orderID = info.OrderID!;
        if (Store.Shop.IsStoreOrderGranted(orderID))
        {
            code = EErrorCode.SHOP_DUPLICATED_RECEIPT;
            return [];
        }
        // An item the grant table cannot grant is refused before the order enters the ledger: the payment stays
        // unfinished at the store rather than paid for nothing.
        if (Rewards.Prepare(pid, [_StoreReward(row)], ref code, inventory: inventory) is not { } grant)
            return [];
        var bought = offer is null ? null : offer with
        {
            PurchaseCnt = offer.PurchaseCnt + 1,
            State = offer.Kind is OfferKind.Unlock or OfferKind.PurchaseCondition ? STATE_PURCHASED : offer.State,
        };
        long grantedAt = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        if (Rewards.Commit(grant, ShopStore.StoreOrderTaken(pid, row.ProductID, orderID, row.IAPID, grantedAt, bought, _StockOf(row, offer))) is not { } notices)
        {
            // The order seen meanwhile, or the product bought as often as it may be by another session.
            code = Store.Shop.IsStoreOrderGranted(orderID) ? EErrorCode.SHOP_DUPLICATED_RECEIPT : EErrorCode.SHOP_ALREADY_PROVIDE_PRODUCT;
            return [];
        }
        if (bought is not null)
            notices.AddRange(_OfferNotices([bought], all: false));
        // A chest's opening goes by itself after the purchase's answer, as for any pack bought.
        if (grant.Openings.FirstOrDefault() is { } opening)
            m_OpenedPacks[session] = new GS2CProtocolData.COpenChestAck { ErrorCode = EErrorCode.SUCCESS, ChestRewardInfo = opening };
        if (DropStoreAckFrom > 0 && Interlocked.Increment(ref m_StoreGrants) >= DropStoreAckFrom)
            Hooks.CutAfterNextSuccess(C2GSProtocol.PurchaseProductReq, ServiceHooks.ECutAfterSuccess.DropAck);
        Hooks.Log?.Invoke($"[Store] granted order {orderID}{(request.IsRestore ? " (restore)" : string.Empty)}");
        return notices;
    }

    /// <summary>
    /// Whether the store receipt <paramref name="info"/> is signed and names this order, <paramref name="storeProductID"/>
    /// and <paramref name="pid"/>: the purchase data is "base64(JSON).base64(signature)", signed over the JSON bytes.
    /// </summary>
    public bool IsReceiptFor(CInAppPurchaseInfo info, string storeProductID, long pid)
    {
        if (string.IsNullOrEmpty(info.OrderID) || string.IsNullOrEmpty(info.PurchaseData) || _StoreKey() is not { } key)
            return false;
        string[] parts = info.PurchaseData.Split('.');
        if (parts.Length != 2)
            return false;
        try
        {
            byte[] payload = Convert.FromBase64String(parts[0]);
            byte[] signature = Convert.FromBase64String(parts[1]);
            bool isSigned;
            lock (m_StoreKeyLock)
                isSigned = key.VerifyData(payload, signature, HashAlgorithmName.SHA256);
            if (!isSigned)
                return false;
            using var json = JsonDocument.Parse(payload);
            var root = json.RootElement;
            return root.GetProperty("orderId").GetString() == info.OrderID
                && root.GetProperty("productId").GetString() == storeProductID
                && root.GetProperty("accountId").GetString() == pid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or JsonException or KeyNotFoundException or InvalidOperationException or CryptographicException)
        {
            return false;
        }
    }

    private ECDsa? _StoreKey()
    {
        lock (m_StoreKeyLock)
        {
            if (m_StoreKey is null && StoreVerifyKeyFile is { } file && File.Exists(file))
            {
                try
                {
                    var key = ECDsa.Create();
                    key.ImportFromPem(File.ReadAllText(file));
                    m_StoreKey = key;
                }
                catch (Exception e) when (e is IOException or ArgumentException or CryptographicException)
                {
                    Hooks.Log?.Invoke($"[Store] the verifying key cannot be read: {e.Message}");
                }
            }
            return m_StoreKey;
        }
    }
}
