using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Loaders;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

// Dressing requests: what each item of the equipment map asks of the loaders, and which item is dressed in which
// category. Deliveries come back through OnCompleteLoad and OnCompleteAniLoad.
public partial class GolfPlayer
{
    // The equipment types a load looks at, in the order it walks them: the character comes before the costume, whose
    // cap and accessory links the character's request would otherwise take off again.
    private static readonly CommonDefine.EquipTypes[] s_loadOrder =
    [
        CommonDefine.EquipTypes.Club, CommonDefine.EquipTypes.Ball, CommonDefine.EquipTypes.Tee, CommonDefine.EquipTypes.Character,
        CommonDefine.EquipTypes.Costume,
    ];

    /// <summary>The item dressed in each asset category: the character under Face, each costume item under its part's category.</summary>
    public Dictionary<AssetDefines.AssetObjectEnum, BaseEquipment> m_dicLinkCostumeAsset = [];

    /// <summary>The model attached for the cap or the accessories; none while the part is worn without a model.</summary>
    public Dictionary<ECostumePart, SceneObject?> m_dicLinkCostumeObjects = [];

    /// <summary>The character linked under Face; none until a character is dressed.</summary>
    public CharacterEquipment? GetLinkedFace() => GetLinkCostumeAsset(CommonDefine.EquipTypes.Character) as CharacterEquipment;

    /// <summary>Requests every part of the equipment map, holding the deliveries until all are asked for.</summary>
    public void LoadEquipments(bool isLobby)
    {
        m_bApplyAllTogether = true;
        foreach (var type in s_loadOrder)
        {
            if (!m_Equipments.TryGetValue(type, out var list))
                continue;
            switch (type)
            {
                case CommonDefine.EquipTypes.Club when !isLobby:
                case CommonDefine.EquipTypes.Tee when !isLobby:
                case CommonDefine.EquipTypes.Character:
                    foreach (var item in list.Where(i => i is { IsAttach: true }).ToArray())
                        LoadEquipShape(item, false);
                    break;
                case CommonDefine.EquipTypes.Ball when !isLobby:
                    if (list.OfType<BallEquipment>().FirstOrDefault(b => b.IsAttach) is { } ball)
                        m_targetBall = GolfBallController.Instance.CreateBall(m_PID, ball, m_OrderIndex);
                    break;
                case CommonDefine.EquipTypes.Costume:
                    for (var part = ECostumePart.Cap; part <= ECostumePart.Emote; part++)
                    {
                        if (list.OfType<CostumeEquipment>().FirstOrDefault(c => c.IsAttach && c.Type == part) is { } costume)
                            LoadEquipShape(costume, false);
                        else
                            RemoveLinkCostumeAsset(part);
                    }
                    break;
            }
        }
        ExecuteLoad(true);
    }

    /// <summary>Requests one item's models: a club or tee not yet linked, a character's face and hair, a costume part.</summary>
    public void LoadEquipShape(BaseEquipment? item, bool load_immediately)
    {
        switch (item)
        {
            case ClubEquipment club when !m_dicEquipObjects.ContainsKey(club.ItemID):
                m_loaderClubs.GetClub(OnCallbackClub, club);
                break;
            case CharacterEquipment character:
                LoadFaceShape(character);
                break;
            case CostumeEquipment costume:
                LoadCostumeShape(costume, load_immediately);
                break;
            case { EquipType: CommonDefine.EquipTypes.Tee } when !m_dicEquipObjects.ContainsKey(item.ItemID):
                m_loaderTee.GetTee(OnCallbackTee, item);
                break;
        }
    }

    /// <summary>Dresses a character item (face, hair, skin colour) unless the same one is dressed.</summary>
    public void LoadFaceShape(CharacterEquipment? _item)
    {
        if (_item is null || GetLinkedFace()?.ItemID == _item.ItemID)
            return;
        DressFace(_item, force: false);
    }

    /// <summary>Dresses a character item even when it is the one dressed.</summary>
    public void LoadFaceShapeByForce(CharacterEquipment? _item)
    {
        if (_item is null)
            return;
        DressFace(_item, force: true);
    }

    /// <summary>Dresses a costume item unless the same one is dressed in its category; an emote loads its clips.</summary>
    public void LoadCostumeShape(CostumeEquipment? _item, bool load_immediately)
    {
        if (_item is null)
            return;
        var category = GolfAssetEnum.GetAssetEnumType(_item.Type);
        if (GetLinkCostumeAsset(category) is CostumeEquipment linked && linked.ItemID == _item.ItemID)
            return;
        AddLinkCostumeAsset(category, _item);
        if (_item.Type != ECostumePart.Emote)
            ChangeCostume(category, PartsNameOf(_item), RowGender(_item), MaterialOf(_item));
        else if (GetLinkedFace() is { } face)
            m_loaderEmote.GetEmote(OnCompleteAniLoad, _item, face);
        if (load_immediately)
            m_loaderParts.ExecuteQueues(false);
    }

    /// <summary>Dresses a costume item again, model and textures, even when it is the one dressed; an emote is only linked.</summary>
    public void LoadCostumeByForce(CostumeEquipment? _item, bool load_immediately)
    {
        if (_item is null)
            return;
        var category = GolfAssetEnum.GetAssetEnumType(_item.Type);
        AddLinkCostumeAsset(category, _item);
        if (_item.Type != ECostumePart.Emote)
            ChangeCostumeByForce(category, PartsNameOf(_item), RowGender(_item), MaterialOf(_item));
        if (load_immediately)
            m_loaderParts.ExecuteQueues(false);
    }

    /// <summary>Requests a category's model and textures, or only its textures when the model is already drawn.</summary>
    public void ChangeCostume(AssetDefines.AssetObjectEnum type, string parts_name, CommonDefine.GenderTypes gender, string? mat_name) =>
        RequestPart(type, parts_name, gender, mat_name, force: false);

    /// <summary>Requests a category's model and textures, whatever is drawn.</summary>
    public void ChangeCostumeByForce(AssetDefines.AssetObjectEnum type, string parts_name, CommonDefine.GenderTypes gender, string? mat_name) =>
        RequestPart(type, parts_name, gender, mat_name, force: true);

    /// <summary>Starts the queued part loads; with <paramref name="load_default"/> defaults first, then the held deliveries are put on.</summary>
    public void ExecuteLoad(bool load_default)
    {
        m_loaderParts.ExecuteQueues(load_default);
        if (load_default)
            ApplyLoadedParts(true);
    }

    /// <summary>Links an item under an asset category, replacing the category's earlier item.</summary>
    public void AddLinkCostumeAsset(AssetDefines.AssetObjectEnum _enum, BaseEquipment _info)
    {
        ArgumentNullException.ThrowIfNull(_enum);
        ArgumentNullException.ThrowIfNull(_info);
        m_dicLinkCostumeAsset[_enum] = _info;
    }

    /// <summary>Takes a costume part off: its attached model destroyed, its object entry and its category link dropped.</summary>
    public void RemoveLinkCostumeAsset(ECostumePart type)
    {
        if (m_dicLinkCostumeObjects.Remove(type, out var attached) && attached.IsAlive())
            attached!.Destroy();
        m_dicLinkCostumeAsset.Remove(GolfAssetEnum.GetAssetEnumType(type));
    }

    /// <summary>Attaches a model for a part (or none), destroying the model attached before.</summary>
    public void AddLinkCostumeObject(ECostumePart type, SceneObject? _new)
    {
        if (m_dicLinkCostumeObjects.TryGetValue(type, out var old) && old.IsAlive() && !ReferenceEquals(old, _new))
            old!.Destroy();
        m_dicLinkCostumeObjects[type] = _new;
    }

    /// <summary>The item linked under an asset category, or none.</summary>
    public BaseEquipment? GetLinkCostumeAsset(AssetDefines.AssetObjectEnum type) => m_dicLinkCostumeAsset.GetValueOrDefault(type);

    /// <summary>The first linked item of an equipment type, or none.</summary>
    public BaseEquipment? GetLinkCostumeAsset(CommonDefine.EquipTypes type) => m_dicLinkCostumeAsset.Values.FirstOrDefault(i => i.EquipType == type);

    /// <summary>The first linked costume item of a part, or none.</summary>
    public CostumeEquipment? GetLinkCostumeAsset(ECostumePart type) => m_dicLinkCostumeAsset.Values.OfType<CostumeEquipment>().FirstOrDefault(c => c.Type == type);

    /// <summary>The body slot a costume part is swapped into: Top to Shoes map to UpperBody to Shoes, anything else to Max.</summary>
    public static ShapePartsType ChangeEnum(ECostumePart part) =>
        part is >= ECostumePart.Top and <= ECostumePart.Shoes ? (ShapePartsType)((int)part - 2) : ShapePartsType.Max;

    /// <summary>A club model delivery: put under its club root, textured, hidden and linked; a late default is dropped.</summary>
    public void OnCallbackClub(bool is_default, string name, ClubEquipment? club_data, SceneObject? result_obj, AssetMatData[]? result_tex)
    {
        if (club_data is null)
            return;
        var root = club_data.GetClubType() switch
        {
            EClubType.Driver or EClubType.Wood => GetParent(PartsRootType.Driver),
            EClubType.Putter => GetParent(PartsRootType.Putter),
            _ => GetParent(PartsRootType.Iron),
        };
        if (root is null)
            return;
        bool linked = m_dicEquipObjects.TryGetValue(club_data.ItemID, out var old) && old.IsAlive();
        if (is_default && linked)
            return;
        if (MakeClone(result_obj, root) is not { } clone)
            return;
        loaderClub.ApplyTextures(clone, result_tex);
        clone.SetActive(false);
        if (linked)
            old!.Destroy();
        m_dicEquipObjects[club_data.ItemID] = clone;
    }

    /// <summary>A tee model delivery: put under the tee root and linked; defaults are ignored.</summary>
    public void OnCallbackTee(bool is_default, BaseEquipment item, SceneObject? obj)
    {
        if (is_default || item is null || MakeClone(obj, transTeeRoot) is not { } clone)
            return;
        if (m_dicEquipObjects.TryGetValue(item.ItemID, out var old) && old.IsAlive())
            old.Destroy();
        m_dicEquipObjects[item.ItemID] = clone;
    }

    /// <summary>A copy of <paramref name="origin"/> under <paramref name="parent"/> at its origin, unturned, at unit scale; none without a model.</summary>
    public static SceneObject? MakeClone(SceneObject? origin, Transform? parent)
    {
        if (!origin.IsAlive())
            return null;
        var clone = origin!.Clone();
        TransformUtility.ChangeParent(clone.Transform, parent, false);
        return clone;
    }

    private void DressFace(CharacterEquipment item, bool force)
    {
        AddLinkCostumeAsset(GolfAssetEnum.Face, item);
        // The hair hangs under the face root and goes with the face; only the reference is dropped here.
        m_objHair = null;
        m_listHairParts.Clear();
        if (force)
            ChangeCostumeByForce(GolfAssetEnum.Face, item.PartsName, item.GenderType, string.Empty);
        else
            ChangeCostume(GolfAssetEnum.Face, item.PartsName, item.GenderType, string.Empty);
        var hair = item.GetHairAssetID();
        m_loaderParts.GetParts(OnCompleteLoad, GolfAssetEnum.Hair, item.GenderType, ECostumePart.None, hair, hair, string.Empty);
    }

    private void RequestPart(AssetDefines.AssetObjectEnum type, string parts_name, CommonDefine.GenderTypes gender, string? mat_name, bool force)
    {
        parts_name ??= string.Empty;
        var model = parts_name;
        var part = ECostumePart.None;
        switch (GetLinkCostumeAsset(type))
        {
            case CharacterEquipment character:
                m_skinColor = DataManager.Instance.GetSkinColor(character.RefData?.skin ?? 0, (EGender)(character.RefData?.gender ?? 0));
                // A new face comes without cap and accessories until those are dressed again.
                RemoveLinkCostumeAsset(ECostumePart.Accessories);
                RemoveLinkCostumeAsset(ECostumePart.Cap);
                break;
            case CostumeEquipment { Type: >= ECostumePart.Top and <= ECostumePart.Shoes } costume:
                part = costume.Type;
                var slot = ChangeEnum(part);
                if (!force && m_dicShapes.TryGetValue(slot, out var renderer) && renderer.SharedMesh is not null
                    && m_dicLoadedShapes.GetValueOrDefault(slot) == parts_name)
                    model = string.Empty;
                break;
            case CostumeEquipment { Type: ECostumePart.Cap or ECostumePart.Accessories } costume:
                part = costume.Type;
                if (CommonDefine.IsNullString(mat_name))
                    mat_name = string.Empty;
                if (parts_name.Length == 0
                    || (!force && m_dicLinkCostumeObjects.GetValueOrDefault(part) is { } attached && attached.IsAlive() && attached.Name == parts_name))
                    model = string.Empty;
                break;
        }
        m_loaderParts.GetParts(OnCompleteLoad, type, gender, part, parts_name, model, mat_name);
    }

    // The part's model asset and material row, and its row's gender, as the loaders name them.
    private static string PartsNameOf(CostumeEquipment item) => item.GetAssetID();

    private static string MaterialOf(CostumeEquipment item) => item.RefData?.materialID ?? string.Empty;

    private static CommonDefine.GenderTypes RowGender(CostumeEquipment item) => (CommonDefine.GenderTypes)(item.RefData?.gender ?? 0);
}
