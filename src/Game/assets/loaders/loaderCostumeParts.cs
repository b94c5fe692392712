using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Assets.Loaders;

/// <summary>
/// Loads the parts that dress a golfer, one model and/or one material per asset category. Parts are queued per
/// category and started together; when any part must wait for a download, every part but caps and glasses is shown
/// first in its default (or own local) form and replaced by its real form as it arrives.
/// </summary>
/// <remarks>Main thread only.</remarks>
public partial class loaderCostumeParts : loaderBase
{
    /// <summary>The material name that <see cref="ApplyTextures(Color, SceneObject?, AssetMatData?[])"/> keeps.</summary>
    public const string CostumeMaterialName = "Tarnhold/Standard";

    /// <summary>A part answer: default flag, part name, category, model and texture slots (or none).</summary>
    public delegate void delegateCostumeCallback(bool is_default, string name, AssetDefines.AssetObjectEnum type, SceneObject? result_obj, AssetMatData[]? result_tex);

    /// <summary>The one answer callback; a later queued part replaces it for every pending answer.</summary>
    public delegateCostumeCallback? m_callback;

    /// <summary>Pending records per category.</summary>
    public readonly OrderedDictionary<AssetDefines.AssetObjectEnum, List<loadDataCostume>> m_dicLoadingData = new();

    /// <summary>The one record each category currently wants, in the order the categories were first queued.</summary>
    public readonly OrderedDictionary<AssetDefines.AssetObjectEnum, loadDataCostume> m_dicTargetData = new();

    private readonly AssetbundleInfos.ResourceCallback m_onTexture;
    private readonly AssetbundleInfos.ResourceCallback m_onModel;

    /// <summary>A loader with nothing queued.</summary>
    public loaderCostumeParts()
    {
        m_onTexture = OnTextureLoaded;
        m_onModel = OnModelLoaded;
    }

    /// <summary>
    /// Queues a part for its category, replacing the category's earlier target; both names empty leaves the category
    /// bare and answers at once with nothing. Loads start with <see cref="ExecuteQueues"/>.
    /// </summary>
    public void GetParts(delegateCostumeCallback? callback, AssetDefines.AssetObjectEnum asset_type, CommonDefine.GenderTypes gender, ECostumePart costume_type,
        string parts_name, string? sceneobject_name, string? mat_name)
    {
        ArgumentNullException.ThrowIfNull(asset_type);
        parts_name ??= string.Empty;
        string model = CommonDefine.IsNullString(sceneobject_name) ? string.Empty : sceneobject_name!;
        string material = CommonDefine.IsNullString(mat_name) ? string.Empty : mat_name!;
        if (model.Length == 0 && material.Length == 0)
        {
            m_dicTargetData.Remove(asset_type);
            callback?.Invoke(false, parts_name, asset_type, null, null);
            return;
        }

        m_callback = callback;
        if (!m_dicLoadingData.TryGetValue(asset_type, out var pending))
        {
            pending = new List<loadDataCostume>();
            m_dicLoadingData[asset_type] = pending;
        }
        var record = pending.Find(r => r.sceneobject_name == model && r.mat_name == material);
        if (record is null)
        {
            record = NewRecord(parts_name, asset_type, gender, costume_type, model, material);
            pending.Add(record);
        }
        m_dicTargetData[asset_type] = record;
    }

    /// <summary>
    /// Starts the loads of the current targets; with <paramref name="check_default"/> and any part needing a
    /// download, the default pass goes first for every part but caps and glasses.
    /// </summary>
    public void ExecuteQueues(bool check_default)
    {
        var targets = m_dicTargetData.Values.ToArray();
        bool anyDefault = false;
        if (check_default)
        {
            foreach (var record in targets)
                anyDefault |= NeedLoadDefaults(record, TextureType(record.asset_type), record.asset_type, [(int)record.gender, (int)record.costume_type]);
        }

        var passes = new List<(loadDataCostume Record, bool Default)>();
        foreach (var record in targets)
        {
            if (!anyDefault || IsAccessory(record.asset_type))
            {
                record.is_load_default = false;
                passes.Add((record, false));
                continue;
            }
            PrepareOwnDefaults(record);
            passes.Add((record, true));
        }
        // Every target is ready before any load starts: pieces already loaded answer inside the request, and the
        // scan they trigger must not meet a target still unprepared.
        foreach (var (record, isDefault) in passes)
            LoadCostume(record, isDefault);
        CheckLoadEnd();
    }

    /// <summary>Whether every queued part has been answered: no callback set, or no category has a target.</summary>
    public override bool IsLoadComplete() => m_callback is null || m_dicTargetData.Count == 0;

    /// <summary>
    /// Whether the default answers are given: false while a target still misses a default piece, and, with
    /// <paramref name="check_exist_default"/>, while no target uses default parts at all.
    /// </summary>
    public bool IsDefaultLoadComplete(bool check_exist_default)
    {
        if (IsLoadComplete())
            return true;
        bool anyDefault = false;
        foreach (var record in m_dicTargetData.Values)
        {
            if (record.is_load_default && record.defaultState > 0)
                return false;
            anyDefault |= record.is_load_default;
        }
        return !check_exist_default || anyDefault;
    }

    /// <summary>Stops every target from showing default parts.</summary>
    public void ClearDefaultFlag()
    {
        foreach (var record in m_dicTargetData.Values)
            record.is_load_default = false;
    }

    /// <summary>Adds the part's model and the texture names of costume material <paramref name="mat_id"/>, each once.</summary>
    public static void GetDetailAssetsToLoad(List<string> list_target, string? asset_id, string? mat_id)
    {
        ArgumentNullException.ThrowIfNull(list_target);
        AddOnce(list_target, asset_id);
        if (!CommonDefine.IsNullString(mat_id) && DataManager.Instance.RefManager.FindRefMaterialData(mat_id!) is { } row)
        {
            AddOnce(list_target, row.albedo);
            AddOnce(list_target, row.normal);
            AddOnce(list_target, row.ct);
        }
    }

    /// <summary>
    /// Puts <paramref name="material_data"/> on the mesh renderers of <paramref name="target"/> and its active
    /// descendants, tinting skin-coloured slots with <paramref name="skin_color"/>; false when either is absent.
    /// </summary>
    public static bool ApplyTextures(Color skin_color, SceneObject? target, AssetMatData?[]? material_data)
    {
        if (target is null || material_data is null)
            return false;
        var renderers = new List<Renderer>();
        CollectActive(target, renderers);
        var replacement = GetSimpleStandardMaterial();
        foreach (var renderer in renderers)
        {
            if (KeepOrReplace(renderer, CostumeMaterialName, replacement) is { } material)
                ApplySlots(material, material_data, skin_color);
        }
        return true;
    }

    /// <summary>Puts <paramref name="material_data"/> on one skinned renderer, tinting skin-coloured slots; false when either is absent.</summary>
    public static bool ApplyTextures(Color skin_color, Renderer? target, AssetMatData?[]? material_data)
    {
        if (target is null || material_data is null)
            return false;
        if (KeepOrReplace(target, CostumeMaterialName, GetSimpleStandardMaterial()) is { } material)
            ApplySlots(material, material_data, skin_color);
        return true;
    }

    /// <summary>Sets the skin colour on a tinted material whose colour differs; nothing otherwise.</summary>
    public static void UpdateSkinColor(Color skin_color, Renderer? target)
    {
        if (target?.SharedMaterial is null)
            return;
        var material = target.Material!;
        if (material.IsKeywordEnabled(SkinColorKeyword) && material.GetColor(SkinColorProperty) != skin_color)
            material.SetColor(SkinColorProperty, skin_color);
    }

    /// <inheritdoc />
    public override void Clear()
    {
        m_callback = null;
        m_dicLoadingData.Clear();
        m_dicTargetData.Clear();
    }

    private static bool IsAccessory(AssetDefines.AssetObjectEnum type) => type == GolfAssetEnum.Cap || type == GolfAssetEnum.Glasses;

    private static AssetDefines.AssetObjectEnum TextureType(AssetDefines.AssetObjectEnum type) =>
        IsAccessory(type) ? GolfAssetEnum.CostumeAccMaterial : GolfAssetEnum.CostumeMaterial;

    private static loadDataCostume NewRecord(string parts_name, AssetDefines.AssetObjectEnum type, CommonDefine.GenderTypes gender, ECostumePart part, string model, string material)
    {
        var record = new loadDataCostume
        {
            name = parts_name, mat_name = material, sceneobject_name = model, asset_type = type, gender = gender, costume_type = part,
            state = model.Length > 0 ? FLAG_SCENEOBJECT : 0,
        };
        if (material.Length > 0 && DataManager.Instance.RefManager.FindRefMaterialData(material) is { } row)
        {
            record.listMaterials = new List<AssetMatData>();
            record.ReserveData(AssetMatData.GetNewData(MatTexType.Albedo, row.albedo, row.useSkinColor));
            record.ReserveData(AssetMatData.GetNewData(MatTexType.Normal, row.normal, false));
            record.ReserveData(AssetMatData.GetNewData(MatTexType.CT, row.ct, false));
        }
        return record;
    }

    // A part with no default source of its own shows its own pieces in the default pass.
    private static void PrepareOwnDefaults(loadDataCostume record)
    {
        record.is_load_default = true;
        if (record.default_sceneobject_name.Length == 0 && (record.state & FLAG_SCENEOBJECT) != 0 && record.sceneobject_name.Length > 0)
        {
            record.default_sceneobject_name = record.sceneobject_name;
            record.defaultState |= FLAG_SCENEOBJECT;
        }
        if (record.listDefaultMaterials is { Count: > 0 } || record.listMaterials is not { Count: > 0 })
            return;
        record.listDefaultMaterials ??= new List<AssetMatData>();
        foreach (var slot in record.listMaterials)
        {
            if ((record.defaultState & (int)slot.type) == 0)
                record.ReserveDefaultData(new AssetMatData { type = slot.type, name = slot.name, useAlpha = slot.useAlpha });
        }
    }

    private void LoadCostume(loadDataCostume record, bool load_default)
    {
        var resources = Resources;
        var textureType = TextureType(record.asset_type);
        if (load_default)
        {
            foreach (var slot in record.listDefaultMaterials?.ToArray() ?? [])
                resources.AssetBundleLoad(slot.name, textureType, m_onTexture, true, string.Empty);
            if (record.default_sceneobject_name.Length > 0)
                resources.AssetBundleLoad(record.default_sceneobject_name, record.asset_type, m_onModel, true, string.Empty);
            return;
        }
        foreach (var slot in record.listMaterials?.ToArray() ?? [])
            resources.AssetBundleLoad(slot.name, textureType, m_onTexture, IsDefaultPart(slot.name), string.Empty);
        if (record.sceneobject_name.Length > 0)
            resources.AssetBundleLoad(record.sceneobject_name, record.asset_type, m_onModel, IsDefaultPart(record.sceneobject_name), string.Empty);
    }

    private IEnumerable<loadDataCostume> Pending() => m_dicLoadingData.Values.SelectMany(list => list).ToArray();

    private void OnTextureLoaded(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (is_default)
            return;
        var tex = AsTexture(obj);
        foreach (var record in Pending())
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
        foreach (var record in Pending())
        {
            if (record.sceneobject_name.Length > 0 && record.sceneobject_name == name)
                record.UpdateSceneObjectData(model);
            if (record.default_sceneobject_name.Length > 0 && record.default_sceneobject_name == name)
                record.UpdateDefaultSceneObjectData(model);
        }
        CheckLoadEnd();
    }

    private void CheckLoadEnd()
    {
        foreach (var list in m_dicLoadingData.Values)
            list.RemoveAll(r => r.state == 0);

        bool changed = true;
        while (changed)
        {
            changed = false;
            foreach (var (type, record) in m_dicTargetData.ToArray())
            {
                if (!IsTarget(type, record))
                {
                    changed = true;
                    break;
                }
                if (IsDefaultDue(record))
                {
                    record.is_default_execute = true;
                    m_callback?.Invoke(true, record.name, type, record.objDefault, Slots(record.listDefaultMaterials));
                    LoadCostume(record, false);
                    // The answer or the real pass (pieces already loaded) may have changed the targets.
                    if (!IsTarget(type, record))
                    {
                        changed = true;
                        break;
                    }
                }
                if (record.state != 0)
                    continue;
                m_dicTargetData.Remove(type);
                m_callback?.Invoke(false, record.name, type, record.obj, Slots(record.listMaterials));
                changed = true;
                break;
            }
        }
    }

    private bool IsTarget(AssetDefines.AssetObjectEnum type, loadDataCostume record) =>
        m_dicTargetData.TryGetValue(type, out var current) && ReferenceEquals(current, record);

    // A worn model's meshes, whether drawn whole or (a made cap) by a skinned renderer.
    private static void CollectActive(SceneObject obj, List<Renderer> into)
    {
        into.AddRange(obj.GetComponents<MeshRenderer>());
        into.AddRange(obj.GetComponents<SkinnedMeshRenderer>());
        foreach (var child in obj.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf)
                CollectActive(child.SceneObject, into);
        }
    }
}
