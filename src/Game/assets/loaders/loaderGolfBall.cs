using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>Loads the three textures of a ball material so that a ball can be re-skinned; it loads no model.</summary>
/// <remarks>Main thread only.</remarks>
public class loaderGolfBall : loaderBase
{
    /// <summary>The material name that <see cref="ApplyTextures"/> keeps.</summary>
    public const string BallMaterialName = "SimpleStandard";

    /// <summary>A ball answer: default flag (always false), key, the caller's id, texture slots (or none).</summary>
    public delegate void delegateGolfBallCallback(bool is_default, string name, int id, AssetMatData[]? result_tex);

    /// <summary>The one answer callback; a later request replaces it for every pending answer.</summary>
    public delegateGolfBallCallback? m_callback;

    private readonly LoadTable<loadData, int> m_table = new();
    private readonly AssetbundleInfos.ResourceCallback m_onTexture;

    /// <summary>A loader with nothing pending.</summary>
    public loaderGolfBall() => m_onTexture = OnTextureLoaded;

    /// <summary>The pending records, in request order.</summary>
    public List<loadData> m_listLoadingData => m_table.Loading;

    /// <summary>The id each key answers.</summary>
    public Dictionary<string, int> m_dicTarget => m_table.Targets;

    /// <summary>Requests the textures of ball material <paramref name="mat_name"/>; <paramref name="id"/> comes back with the answer.</summary>
    public void GetMaterial(delegateGolfBallCallback? callback, string mat_name, int id)
    {
        ArgumentNullException.ThrowIfNull(mat_name);
        m_callback = callback;
        var row = DataManager.Instance.RefManager.FindRefMaterialData_Ball(mat_name);
        if (row is null)
        {
            // Nothing to load: answered at once under the default ball's name, without a record that could take over
            // a key another request of the default ball is waiting under.
            string fallback = DataManager.Instance.GetDefaultBallMaterial();
            m_callback?.Invoke(false, CommonDefine.IsNullString(fallback) ? mat_name : fallback, id, null);
            return;
        }
        var record = m_table.Request(mat_name, id, r => r.name == mat_name, (a, b) => a == b, () => NewRecord(mat_name, row));
        if (record is null)
            return;
        if (record.listMaterials is not { Count: > 0 })
        {
            CheckLoadEnd();
            return;
        }
        foreach (var slot in record.listMaterials.ToArray())
            Resources.AssetBundleLoad(slot.name, GolfAssetEnum.BallMaterial, m_onTexture, false, string.Empty);
    }

    /// <inheritdoc />
    public override bool IsLoadComplete() => m_table.IsLoadComplete(m_callback is not null);

    /// <summary>Adds the texture names of ball material <paramref name="mat_name"/>; false when the reference data has no such row.</summary>
    public static bool GetDetailAssetsToLoad(List<string> list_target, string? mat_name)
    {
        ArgumentNullException.ThrowIfNull(list_target);
        if (string.IsNullOrEmpty(mat_name) || DataManager.Instance.RefManager.FindRefMaterialData_Ball(mat_name) is not { } row)
            return false;
        AddOnce(list_target, row.albedo);
        AddOnce(list_target, row.normal);
        AddOnce(list_target, row.ct);
        return true;
    }

    /// <summary>
    /// Puts <paramref name="material_data"/> on the mesh renderers of <paramref name="target"/>; with no slots each
    /// gets the default ball material and the answer is false.
    /// </summary>
    public static bool ApplyTextures(SceneObject? target, AssetMatData?[]? material_data)
    {
        if (target is null)
            return false;
        if (material_data is null)
        {
            var fallback = GetDefaultBallMaterial();
            foreach (var renderer in target.GetComponents<MeshRenderer>())
                renderer.SharedMaterial = fallback;
            return false;
        }
        return ApplyToOwnRenderers(target, material_data, BallMaterialName);
    }

    /// <inheritdoc />
    public override void Clear()
    {
        m_table.Clear();
        m_callback = null;
    }

    private static loadData NewRecord(string name, VORN.ReferenceTable.CRefMaterialData_Ball row)
    {
        var record = new loadData { name = name, listMaterials = new List<AssetMatData>() };
        record.ReserveData(AssetMatData.GetNewData(MatTexType.Albedo, row.albedo, false));
        record.ReserveData(AssetMatData.GetNewData(MatTexType.Normal, row.normal, false));
        record.ReserveData(AssetMatData.GetNewData(MatTexType.CT, row.ct, false));
        return record;
    }

    private void OnTextureLoaded(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default)
            return;
        m_table.OfferTexture(name, AsTexture(obj));
        CheckLoadEnd();
    }

    // The answer carries the slots only when at least one received a texture: none means the default ball material.
    private void CheckLoadEnd() => m_table.CheckLoadEnd((record, id) =>
        m_callback?.Invoke(false, record.name, id, record.listMaterials?.Exists(s => s.tex is not null) == true ? record.listMaterials.ToArray() : null));
}
