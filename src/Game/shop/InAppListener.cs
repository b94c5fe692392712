using GolfGame.Engine.Platform;

namespace GolfGame.Game.Shop;

/// <summary>The store's callbacks turned into the store client's state and events.</summary>
/// <remarks>Raised on the main thread. A listener of an earlier start that the client has since cleared is ignored.</remarks>
public sealed class InAppListener(InAppManager client) : IStoreListener
{
    /// <inheritdoc />
    public void OnStarted()
    {
        if (!client.IsListening(this))
            return;
        client.IsInitialized = true;
        client.IsAvailable = true;
    }

    /// <inheritdoc />
    public void OnStartFailed(string reason)
    {
        if (!client.IsListening(this))
            return;
        client.IsInitialized = true;
        client.RaiseCheckInventoryComplete(false);
    }

    /// <summary>
    /// A purchase of the running payment is its outcome; any other joins the unfinished list once by its order id.
    /// Either way the store keeps it unfinished until the game server has answered for it.
    /// </summary>
    public void OnDelivered(StorePurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        if (!client.IsListening(this))
            return;
        var info = PurchasedProductInfo.From(purchase);
        if (info.ProductID.Length == 0 || info.ProductID != client.ActivatedProductID)
        {
            if (!client.m_listPurchasedProducts.Exists(p => p.OrderID == info.OrderID))
                client.m_listPurchasedProducts.Add(info);
            return;
        }
        client.RaisePurchaseComplete(true, info, string.Empty, false, 0);
    }

    /// <inheritdoc />
    public void OnPaymentFailed(string productId, StoreFailureReason reason)
    {
        if (!client.IsListening(this))
            return;
        client.RaisePurchaseComplete(false, null, reason.ToString(), reason == StoreFailureReason.UserCancelled, 0);
        client.ActivatedProductID = string.Empty;
    }
}
