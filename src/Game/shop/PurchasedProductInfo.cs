using GolfGame.Engine.Platform;

namespace GolfGame.Game.Shop;

/// <summary>One payment the store reported: its store product id and the order data the purchase request carries.</summary>
/// <param name="ProductID">The store product id; empty when the store gave none.</param>
/// <param name="OrderID">The store's order id; the key of the payment everywhere.</param>
/// <param name="PurchaseData">The signed purchase data the game server verifies.</param>
public sealed record PurchasedProductInfo(string ProductID, string OrderID, string PurchaseData)
{
    /// <summary>The store's record as the game keeps it.</summary>
    public static PurchasedProductInfo From(StorePurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        return new PurchasedProductInfo(purchase.ProductId ?? string.Empty, purchase.OrderId, purchase.PurchaseData);
    }
}
