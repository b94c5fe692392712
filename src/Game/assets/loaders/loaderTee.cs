using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Equipment;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>Loads the tee model for a golfer; every tee item uses the same model asset "Tee".</summary>
/// <remarks>Main thread only.</remarks>
public partial class loaderTee : loaderBase
{
    /// <summary>The one key and the model's asset name.</summary>
    public const string TeeAssetName = "Tee";

    /// <summary>A tee answer: default flag (always false), the tee item, the model.</summary>
    public delegate void delegateTeeCallback(bool is_default, BaseEquipment item, SceneObject? result_obj);

    /// <summary>The one answer callback; a later request replaces it for every pending answer.</summary>
    public delegateTeeCallback? m_callback;

    private readonly LoadTable<loadDataTee, BaseEquipment> m_table = new();
    private readonly AssetbundleInfos.ResourceCallback m_onModel;

    /// <summary>A loader with nothing pending.</summary>
    public loaderTee() => m_onModel = OnModelLoaded;

    /// <summary>The pending records, in request order.</summary>
    public List<loadDataTee> m_listLoadingData => m_table.Loading;

    /// <summary>The tee item that "Tee" answers.</summary>
    public Dictionary<string, BaseEquipment> m_dicTarget => m_table.Targets;

    /// <summary>Requests the tee model for <paramref name="item"/>.</summary>
    public void GetTee(delegateTeeCallback? callback, BaseEquipment item)
    {
        ArgumentNullException.ThrowIfNull(item);
        m_callback = callback;
        var record = m_table.Request(TeeAssetName, item, r => r.item_data.ItemID == item.ItemID, (a, b) => a.ItemID == b.ItemID,
            () => new loadDataTee(item) { name = TeeAssetName, state = FLAG_SCENEOBJECT });
        if (record is not null)
            Resources.AssetBundleLoad(TeeAssetName, GolfAssetEnum.Tee, m_onModel, false, string.Empty);
    }

    /// <inheritdoc />
    public override bool IsLoadComplete() => m_table.IsLoadComplete(m_callback is not null);

    /// <summary>Adds "Tee" (once) for an item id above 0.</summary>
    public static void GetDetailAssetsToLoad(List<string> list_target, int item_id)
    {
        ArgumentNullException.ThrowIfNull(list_target);
        if (item_id > 0)
            AddOnce(list_target, TeeAssetName);
    }

    /// <inheritdoc />
    public override void Clear()
    {
        m_callback = null;
        m_table.Clear();
    }

    private void OnModelLoaded(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default)
            return;
        m_table.OfferModel(name, As<SceneObject>(obj), r => r.name);
        // The item registered now answers: a later request for another item replaced the one the first record has.
        m_table.CheckLoadEnd((record, item) => m_callback?.Invoke(false, item, record.obj));
    }
}
