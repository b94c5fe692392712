using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// Builds club models: the club's model and its three textures, and, while they download, a local default club of
/// the same club type. Answers may come twice for one club: first the default parts, then the real ones.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class loaderClub : loaderBase
{
    /// <summary>The material name that <see cref="ApplyTextures"/> keeps.</summary>
    public const string ClubMaterialName = "Tarnhold/Standard";

    /// <summary>A club answer: default flag, key, club item, model and texture slots (or none).</summary>
    public delegate void delegateClubCallback(bool is_default, string name, ClubEquipment? club_data, SceneObject? result_obj, AssetMatData[]? result_tex);

    /// <summary>The one answer callback; a later request replaces it for every pending answer.</summary>
    public delegateClubCallback? m_callback;

    private readonly LoadTable<loadClubData, ClubEquipment> m_table = new();
    private readonly AssetbundleInfos.ResourceCallback m_onTexture;
    private readonly AssetbundleInfos.ResourceCallback m_onModel;

    /// <summary>A loader with nothing pending.</summary>
    public loaderClub()
    {
        m_onTexture = OnTextureLoaded;
        m_onModel = OnModelLoaded;
    }

    /// <summary>The pending records, in request order.</summary>
    public List<loadClubData> m_listLoadingData => m_table.Loading;

    /// <summary>Which club item each key answers.</summary>
    public Dictionary<string, ClubEquipment> m_dicTarget => m_table.Targets;

    /// <summary>The key of a club: its asset id, "^", and the asset id again (the model is named like its bundle).</summary>
    public static string GetKey(string asset_id) => asset_id + AssetIOUtil.SEPERATOR_ONEPIECE + asset_id;

    /// <summary>Requests the model and textures of <paramref name="club_data"/>; the answers go to <paramref name="callback"/>.</summary>
    public void GetClub(delegateClubCallback? callback, ClubEquipment club_data)
    {
        ArgumentNullException.ThrowIfNull(club_data);
        m_callback = callback;
        string key = GetKey(club_data.GetAssetID());
        var record = m_table.Request(key, club_data, r => r.name == key, ReferenceEquals, () => NewRecord(key, club_data.GetAssetID()));
        if (record is null)
            return;
        LoadClub(record, NeedLoadDefaults(record, GolfAssetEnum.ClubMaterial, GolfAssetEnum.Club, [(int)club_data.GetClubType()]));
        // A default pass with nothing to fetch completes without any answer to trigger the scan.
        CheckLoadEnd();
    }

    /// <inheritdoc />
    public override bool IsLoadComplete() => m_table.IsLoadComplete(m_callback is not null);

    /// <summary>
    /// Whether every default answer that is due has been given: false while a waiting key's record still misses a
    /// default piece.
    /// </summary>
    public bool IsDefaultLoadComplete()
    {
        if (IsLoadComplete())
            return true;
        foreach (var record in m_table.Loading)
        {
            if (m_table.Targets.ContainsKey(record.name) && record.is_load_default && record.defaultState > 0)
                return false;
        }
        return true;
    }

    /// <summary>Adds the club's model and texture names that are not yet in <paramref name="list_target"/>.</summary>
    public static void GetDetailAssetsToLoad(List<string> list_target, string? asset_id)
    {
        ArgumentNullException.ThrowIfNull(list_target);
        if (CommonDefine.IsNullString(asset_id))
            return;
        AddOnce(list_target, GetKey(asset_id!));
        if (DataManager.Instance.RefManager.FindRefMaterialData_Club(asset_id!) is { } row)
        {
            AddOnce(list_target, row.albedo);
            AddOnce(list_target, row.normal);
            AddOnce(list_target, row.ct);
        }
    }

    /// <summary>Puts <paramref name="material_data"/> on the mesh renderers of <paramref name="target"/>; false when either is absent.</summary>
    public static bool ApplyTextures(SceneObject? target, AssetMatData?[]? material_data) =>
        ApplyToOwnRenderers(target, material_data, ClubMaterialName);

    /// <inheritdoc />
    public override void Clear()
    {
        m_table.Clear();
        m_callback = null;
    }

    private static loadClubData NewRecord(string key, string asset_id)
    {
        var record = new loadClubData { name = key, state = FLAG_SCENEOBJECT };
        if (DataManager.Instance.RefManager.FindRefMaterialData_Club(asset_id) is { } row)
        {
            record.listMaterials = new List<AssetMatData>();
            record.ReserveData(AssetMatData.GetNewData(MatTexType.Albedo, row.albedo, false));
            record.ReserveData(AssetMatData.GetNewData(MatTexType.Normal, row.normal, false));
            record.ReserveData(AssetMatData.GetNewData(MatTexType.CT, row.ct, false));
        }
        return record;
    }

    private void LoadClub(loadClubData record, bool load_default)
    {
        var resources = Resources;
        if (load_default)
        {
            foreach (var slot in record.listDefaultMaterials?.ToArray() ?? [])
                resources.AssetBundleLoad(slot.name, GolfAssetEnum.ClubMaterial, m_onTexture, true, string.Empty);
            if (record.defaultName.Length > 0)
                resources.AssetBundleLoad(record.defaultName, GolfAssetEnum.Club, m_onModel, true, string.Empty);
            return;
        }

        foreach (var slot in record.listMaterials?.ToArray() ?? [])
            resources.AssetBundleLoad(slot.name, GolfAssetEnum.ClubMaterial, m_onTexture, IsDefaultPart(slot.name), string.Empty);
        resources.AssetBundleLoad(record.name, GolfAssetEnum.Club, m_onModel, IsDefaultPart(record.name), string.Empty);
    }

    private void OnTextureLoaded(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default)
            return;
        var tex = AsTexture(obj);
        foreach (var record in m_table.Loading.ToArray())
        {
            record.UpdateTexData(name, tex);
            record.UpdateDefaultTexData(name, tex);
        }
        CheckLoadEnd();
    }

    private void OnModelLoaded(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default)
            return;
        var model = As<SceneObject>(obj);
        foreach (var record in m_table.Loading.ToArray())
        {
            if (record.name == name)
                record.UpdateSceneObjectData(model);
            if (record.defaultName.Length > 0 && record.defaultName == name)
                record.UpdateDefaultSceneObjectData(model);
        }
        CheckLoadEnd();
    }

    private void CheckLoadEnd() => m_table.CheckLoadEnd(
        (record, club) => m_callback?.Invoke(false, record.name, club, record.obj, Slots(record.listMaterials)),
        beforeState: record =>
        {
            if (!IsDefaultDue(record))
                return;
            record.is_default_execute = true;
            if (m_callback is not null)
            {
                m_table.Targets.TryGetValue(record.name, out var club);
                m_callback(true, record.name, club, record.objDefault, Slots(record.listDefaultMaterials));
            }
            LoadClub(record, false);
        });
}
