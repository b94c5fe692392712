namespace GolfGame.Engine.Platform;

/// <summary>One paid purchase as the store reports it.</summary>
/// <param name="OrderId">The store's order id, unique per payment.</param>
/// <param name="ProductId">The store product that was paid.</param>
/// <param name="PurchaseData">The signed purchase data the game server verifies (see <see cref="StoreReceipt"/>).</param>
public sealed record StorePurchase(string OrderId, string ProductId, string PurchaseData);
