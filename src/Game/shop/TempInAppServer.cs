using GolfGame.Engine.Core;

namespace GolfGame.Game.Shop;

/// <summary>
/// A developer component for test scenes: it takes the store client's payment and finish events and does nothing with
/// them, so payments can be tried against the store alone. No code of the game creates it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class TempInAppServer : ScriptComponent
{
    /// <inheritdoc />
    protected override void Wake()
    {
        var store = InAppManager.Instance;
        store.OnPurchaseCompleteEvent += _OnPurchase;
        store.OnConsumeCompleteEvent += _OnConsume;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (InAppManager.Instance_noneCreate is not { } store)
            return;
        store.OnPurchaseCompleteEvent -= _OnPurchase;
        store.OnConsumeCompleteEvent -= _OnConsume;
    }

    private void _OnPurchase(bool result, PurchasedProductInfo? purchase, string error, bool isCanceled, int code)
    {
    }

    private void _OnConsume(PurchasedProductInfo purchase)
    {
    }
}
