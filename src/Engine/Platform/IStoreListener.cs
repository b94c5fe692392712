namespace GolfGame.Engine.Platform;

/// <summary>What the store client reports back.</summary>
/// <remarks>Raised on the main thread, from <see cref="IStoreClient.Update"/>.</remarks>
public interface IStoreListener
{
    /// <summary>The store is ready for payments.</summary>
    void OnStarted();

    /// <summary>The store could not be started.</summary>
    void OnStartFailed(string reason);

    /// <summary>A paid purchase: the answer of a running payment, or an unfinished one delivered again after a start.</summary>
    void OnDelivered(StorePurchase purchase);

    /// <summary>The running payment for <paramref name="productId"/> ended without a purchase.</summary>
    void OnPaymentFailed(string productId, StoreFailureReason reason);
}
