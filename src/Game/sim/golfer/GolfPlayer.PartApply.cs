using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

// Deliveries of the part loader are kept per category and put on the body once the set is ready: defaults while
// bundles download, then the real parts.
public partial class GolfPlayer
{
    /// <summary>One category's latest delivery, real and default, not yet put on.</summary>
    public sealed class LoadedCostumeData
    {
        /// <summary>The asset name the delivery answers.</summary>
        public string name = string.Empty;

        /// <summary>The real model, or none.</summary>
        public SceneObject? objdata;

        /// <summary>The real texture set, or none.</summary>
        public AssetMatData[]? matdata;

        /// <summary>The default substitute's model, or none.</summary>
        public SceneObject? objDefaultData;

        /// <summary>The default substitute's texture set, or none.</summary>
        public AssetMatData[]? matDefaultData;
    }

    /// <summary>The hair model now worn, or none.</summary>
    public SceneObject? m_objHair;

    /// <summary>The hair model's variants: 0 bare, 1 under a cap.</summary>
    public List<SceneObject> m_listHairParts = [];

    /// <summary>Deliveries received and not yet put on, by asset category.</summary>
    public Dictionary<AssetDefines.AssetObjectEnum, LoadedCostumeData> m_dicLoadedCostume = [];

    /// <summary>While set, deliveries wait for the equipment load to release them.</summary>
    public bool m_bApplyAllTogether;

    /// <summary>A part delivery: kept as the category's latest, then put on when the set is ready.</summary>
    public void OnCompleteLoad(bool is_default, string name, AssetDefines.AssetObjectEnum type, SceneObject? result_obj, AssetMatData[]? result_tex)
    {
        if (!m_dicLoadedCostume.TryGetValue(type, out var loaded))
            m_dicLoadedCostume[type] = loaded = new LoadedCostumeData();
        loaded.name = name;
        if (is_default)
            (loaded.objDefaultData, loaded.matDefaultData) = (result_obj, result_tex);
        else
            (loaded.objdata, loaded.matdata) = (result_obj, result_tex);
        ApplyLoadedParts(false);
    }

    /// <summary>
    /// Puts the pending deliveries on the body: the defaults once every default has arrived, the real parts once all
    /// have; deliveries for an item no longer linked are not put on.
    /// </summary>
    public void ApplyLoadedParts(bool set_force)
    {
        if (m_bApplyAllTogether)
        {
            if (!set_force)
                return;
            m_bApplyAllTogether = false;
        }
        bool isDefault = false;
        if (!m_loaderParts.IsLoadComplete())
        {
            if (!m_loaderParts.IsDefaultLoadComplete(true))
                return;
            m_loaderParts.ClearDefaultFlag();
            isDefault = true;
        }

        bool faceApplied = false;
        var face = GetLinkCostumeAsset(GolfAssetEnum.Face) as CharacterEquipment;
        if (m_dicLoadedCostume.TryGetValue(GolfAssetEnum.Face, out var faceData) && face is not null && face.PartsName == faceData.name)
        {
            var (model, textures) = Pick(faceData, isDefault);
            if (model is not null)
            {
                UpdateFaceData(model);
                ChangeShape(ShapePartsType.Face, model);
            }
            if (textures is not null)
                ChangeMaterial(ShapePartsType.Face, textures);
            faceApplied = true;
            if (!isDefault)
                m_dicLoadedCostume.Remove(GolfAssetEnum.Face);
        }

        if (m_dicLoadedCostume.TryGetValue(GolfAssetEnum.Hair, out var hairData) && face is not null && face.GetHairAssetID() == hairData.name
            && Pick(hairData, isDefault).Model is { } hair && PutOnHair(hair))
        {
            bool capped = !isDefault && m_dicLinkCostumeObjects.GetValueOrDefault(ECostumePart.Cap).IsAlive();
            ShowHairVariant(capped ? 1 : 0);
            if (!isDefault)
                m_dicLoadedCostume.Remove(GolfAssetEnum.Hair);
        }

        foreach (var (type, data) in m_dicLoadedCostume.ToArray())
        {
            if (type == GolfAssetEnum.Face || type == GolfAssetEnum.Hair)
                continue;
            if (GetLinkCostumeAsset(type) is not CostumeEquipment costume || PartsNameOf(costume) != data.name)
                continue;
            var (model, textures) = Pick(data, isDefault);
            if (costume.Type is ECostumePart.Cap or ECostumePart.Accessories)
            {
                PutOnAccessory(costume.Type, model, textures);
                continue;
            }
            var slot = ChangeEnum(costume.Type);
            if (model is not null)
                ChangeShape(slot, model);
            if (textures is not null)
                ChangeMaterial(slot, textures);
        }

        if (!isDefault)
            m_dicLoadedCostume.Clear();
        if (!faceApplied)
            return;
        if (GetLinkCostumeAsset(GolfAssetEnum.Emote) is CostumeEquipment emote)
            m_loaderEmote.GetEmote(OnCompleteAniLoad, emote, face);
        foreach (var (slot, renderer) in m_dicShapes)
        {
            if (slot != ShapePartsType.Face)
                loaderCostumeParts.UpdateSkinColor(m_skinColor, renderer);
        }
    }

    /// <summary>Installs a face model's head clips, or its head parts with the face root they bring.</summary>
    public void UpdateFaceData(SceneObject? loaded)
    {
        if (loaded is null)
            return;
        foreach (var attached in loaded.GetComponents<AssetBundleAttachedData>())
        {
            var objects = attached.GetAttachedAssetData();
            if (objects.Length > 1)
            {
                SetHeadAnimations(objects);
                continue;
            }
            if (GetParent(PartsRootType.Head) is not { } head)
                continue;
            // The previous head parts go, and with them the hair, cap and accessory models hung under them.
            foreach (var old in head.Children.ToArray())
            {
                old.SetParent(null);
                old.SceneObject.Destroy();
            }
            m_dicPartsRoot.Remove(PartsRootType.Face);
            Transform? faceRoot = null;
            if (objects.Length == 1 && objects[0] is SceneObject template && template.IsAlive())
            {
                var parts = template.Clone();
                foreach (var part in parts.Transform.Children.ToArray())
                {
                    TransformUtility.ChangeParent(part, head, true);
                    if (part.ChildCount > 0)
                        faceRoot = part;
                }
                parts.Destroy();
            }
            m_dicPartsRoot[PartsRootType.Face] = faceRoot ?? head;
            RebuildBonePool();
        }
        RefreshAnimations();
    }

    /// <summary>Swaps a part model's skinned mesh into a body slot, rebinding it to the body's bones by its bone data.</summary>
    public void ChangeShape(ShapePartsType type, SceneObject? obj)
    {
        if (obj is null || !m_dicShapes.TryGetValue(type, out var target))
            return;
        if (obj.GetComponentInChildren<SkinnedMeshRenderer>(true) is not { } source || m_transBones.Length == 0 || m_transBones.Any(b => !b.IsAlive()))
            return;
        if (!TryReadBoneData(obj, out var rootName, out var boneNames))
            return;
        target.SharedMesh = source.SharedMesh;
        target.SharedMaterials = source.SharedMaterials;
        target.RootBone = BoneNamed(rootName);
        target.Bones = [.. boneNames.Select(BoneNamed)];
        UpdateLoadedShape(type, obj.Name);
    }

    /// <summary>Records the name of the part model drawn in a body slot.</summary>
    public void UpdateLoadedShape(ShapePartsType type, string name) => m_dicLoadedShapes[type] = name;

    /// <summary>Puts a texture set on a body slot, with the golfer's skin colour for skin-marked textures.</summary>
    public void ChangeMaterial(ShapePartsType type, AssetMatData[]? tex_data)
    {
        if (m_dicShapes.TryGetValue(type, out var renderer))
            loaderCostumeParts.ApplyTextures(m_skinColor, renderer, tex_data);
    }

    /// <summary>An emote's clips: a real delivery for the emote linked now becomes the win pose.</summary>
    public void OnCompleteAniLoad(bool is_default, int id, AnimationClip? clip_body, AnimationClip? clip_face, AnimationClip? clip_body_loop, AnimationClip? clip_face_loop)
    {
        if (is_default || GetLinkCostumeAsset(GolfAssetEnum.Emote) is not CostumeEquipment emote || emote.ItemID != id)
            return;
        SetWinPoseClip(clip_body, clip_face, clip_body_loop, clip_face_loop);
    }

    private static (SceneObject? Model, AssetMatData[]? Textures) Pick(LoadedCostumeData data, bool isDefault) =>
        isDefault ? (data.objDefaultData, data.matDefaultData) : (data.objdata, data.matdata);

    // A hair model hangs under the face root (the head when the face brought none). The one worn before goes, so that
    // a hair delivered again does not leave two on the head.
    private bool PutOnHair(SceneObject template)
    {
        if ((GetParent(PartsRootType.Face) ?? GetParent(PartsRootType.Head)) is not { } root)
            return false;
        if (m_objHair.IsAlive())
            m_objHair!.Destroy();
        m_objHair = template.Clone();
        TransformUtility.ChangeParent(m_objHair.Transform, root, true);
        m_listHairParts = m_objHair.Transform.ChildCount > 0 ? [.. m_objHair.Transform.Children[0].Children.Select(c => c.SceneObject)] : [];
        return true;
    }

    private void ShowHairVariant(int index)
    {
        for (int i = 0; i < m_listHairParts.Count; i++)
        {
            if (m_listHairParts[i].IsAlive())
                m_listHairParts[i].SetActive(i == index);
        }
    }

    private void PutOnAccessory(ECostumePart part, SceneObject? model, AssetMatData[]? textures)
    {
        bool worn = model is not null || textures is not null;
        if (worn)
        {
            if (model is not null && (GetParent(PartsRootType.Face) ?? GetParent(PartsRootType.Head)) is { } root)
            {
                var clone = model.Clone();
                TransformUtility.ChangeParent(clone.Transform, root, true);
                AddLinkCostumeObject(part, clone);
            }
            if (m_dicLinkCostumeObjects.GetValueOrDefault(part) is { } attached && attached.IsAlive())
                loaderCostumeParts.ApplyTextures(m_skinColor, attached, textures);
        }
        else
        {
            AddLinkCostumeObject(part, null);
        }
        if (part == ECostumePart.Cap)
            ShowHairVariant(worn ? 1 : 0);
    }

    // The bone data's entry for the model: "model#root@bone,bone,..." among entries split by ";".
    private static bool TryReadBoneData(SceneObject obj, out string rootName, out string[] boneNames)
    {
        rootName = string.Empty;
        boneNames = [];
        var data = obj.GetComponent<AssetBundleStringData>()?.GetAttachedAssetData();
        if (string.IsNullOrEmpty(data))
            return false;
        var entry = data.Split(BONEDATA_OBJ_SPLITTER).FirstOrDefault(e => e.Contains(obj.Name, StringComparison.Ordinal));
        if (entry is null)
            return false;
        int hash = entry.IndexOf(BONEDATA_NAME_SPLITTER, StringComparison.Ordinal);
        var pieces = entry[(hash + 1)..].Split(BONEDATA_DATA_SPLITTER);
        if (pieces.Length < 2)
            return false;
        rootName = pieces[0];
        boneNames = pieces[1].Split(BONEDATA_BONE_SPLITTER);
        return rootName.Length > 0;
    }

    private Transform? BoneNamed(string name) => m_transBones.FirstOrDefault(b => b.SceneObject.Name == name);
}
