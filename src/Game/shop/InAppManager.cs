using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Shop;

/// <summary>The platform store client: it answers as a store that is not ready, so no payment can start.</summary>
[StandIn("InAppManager", "real-money purchases: the desktop store, receipts the local server verifies, and the restore at start-up")]
public class InAppManager : Singleton<InAppManager>
{
    private readonly List<InAppPurchase> m_consumed = [];

    /// <summary>The store purchases finished so far, in order.</summary>
    public IReadOnlyList<InAppPurchase> Consumed => m_consumed;

    /// <summary>Starts the payment for a store product; false when it cannot start, as now always.</summary>
    public bool PurchaseItem(string? storeProductID) => false;

    /// <summary>Finishes a store purchase once the game server has answered for it.</summary>
    public void ConsumeItem(InAppPurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        m_consumed.Add(purchase);
    }

    /// <summary>The store's localized price text of a product; empty while the store is not ready.</summary>
    public string GetLocalizedPrice(string? storeProductID) => string.Empty;
}
