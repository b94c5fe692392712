namespace GolfGame.Engine.Platform;

/// <summary>
/// The application store's purchase client: started with the products the game sells, it runs one payment at a time
/// and delivers each paid purchase with its order id and signed purchase data. A delivered purchase stays unfinished
/// (and is delivered again after every later start) until <see cref="Finish"/> is called for its order.
/// </summary>
/// <remarks>Main thread only; the game calls <see cref="Update"/> once per frame, and every answer reaches the listener there.</remarks>
public interface IStoreClient
{
    /// <summary>Where the start-up stands.</summary>
    StoreStartState State { get; }

    /// <summary>Starts the client with the products the game sells; answers reach <paramref name="listener"/>.</summary>
    void Start(IReadOnlyList<string> productIds, IStoreListener listener);

    /// <summary>Whether a payment for <paramref name="productId"/> can start now: ready, known, none running.</summary>
    bool CanPurchase(string productId);

    /// <summary>Starts the payment step for <paramref name="productId"/> on behalf of <paramref name="accountId"/>; false when it cannot start.</summary>
    bool Purchase(string productId, string accountId);

    /// <summary>Whether the order <paramref name="orderId"/> was paid and not finished yet.</summary>
    bool IsUnfinished(string orderId);

    /// <summary>Marks the order <paramref name="orderId"/> as finished: it is never delivered again.</summary>
    void Finish(string orderId);

    /// <summary>The store's price text of <paramref name="productId"/>; empty when not ready or not known.</summary>
    string PriceText(string productId);

    /// <summary>Advances the client by one frame; answers arrive here.</summary>
    void Update();
}
