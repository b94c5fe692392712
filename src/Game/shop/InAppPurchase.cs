namespace GolfGame.Game.Shop;

/// <summary>The store's record of a completed real-money payment: its order id and the data the server verifies.</summary>
/// <param name="OrderID">The store's order id.</param>
/// <param name="PurchaseData">The signed purchase data.</param>
public sealed record InAppPurchase(string OrderID, string PurchaseData);
