using System.Collections;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Shop;

/// <summary>
/// A developer component for test scenes: it finishes every unfinished store purchase at the store without asking the
/// game server, one at a time, so a developer's store can be emptied. No code of the game creates it.
/// </summary>
/// <remarks>Main thread only. What it finishes is never granted: it belongs in developer scenes only.</remarks>
public sealed class TempInAppRestore : ScriptComponent
{
    private List<PurchasedProductInfo>? m_list;
    private bool m_isProcessing;

    /// <inheritdoc />
    protected override void Wake()
    {
        var store = InAppManager.Instance;
        store.Clear();
        store.OnCheckInventoryCompleteEvent += _OnCheckInventory;
        store.OnConsumeCompleteEvent += _OnConsume;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (InAppManager.Instance_noneCreate is not { } store)
            return;
        store.OnCheckInventoryCompleteEvent -= _OnCheckInventory;
        store.OnConsumeCompleteEvent -= _OnConsume;
    }

    private void _OnCheckInventory(bool result)
    {
        var list = InAppManager.Instance.GetPurchasedList();
        if (!result || list.Count == 0)
            return;
        m_list = list;
        StartRoutine(_Finish());
    }

    private IEnumerator _Finish()
    {
        m_isProcessing = false;
        while (m_list is { Count: > 0 } list)
        {
            if (!m_isProcessing)
            {
                m_isProcessing = true;
                InAppManager.Instance.ConsumeItem(list[0]);
            }
            yield return null;
        }
    }

    private void _OnConsume(PurchasedProductInfo purchase)
    {
        m_list?.RemoveAll(p => p.OrderID == purchase.OrderID);
        m_isProcessing = false;
    }
}
