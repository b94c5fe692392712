using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The looks of a golfer with nothing equipped: default face and hair, club models and costume pieces, read from the
// equipment configuration, with every asset they use collected for the start-up preload.
public sealed partial class DataManager
{
    /// <summary>Part key of a model asset.</summary>
    public const int PartKeyModel = 1;

    /// <summary>Part key of an albedo texture.</summary>
    public const int PartKeyAlbedo = 2;

    /// <summary>Part key of a normal-map texture.</summary>
    public const int PartKeyNormal = 4;

    /// <summary>Part key of the texture that a material's ct column names.</summary>
    public const int PartKeyCT = 32;

    private const string EquipConfigTable = "RefEquipConfig";

    /// <summary>Club type to its default look: part key to asset name.</summary>
    internal readonly Dictionary<EClubType, Dictionary<int, string>> m_dicDefaultClub = [];

    /// <summary>Gender to costume part to the alternative default looks of that part, each a map from part key to asset name.</summary>
    internal readonly Dictionary<EGender, Dictionary<ECostumePart, List<Dictionary<int, string>>>> m_dicDefaultCostumes = [];

    /// <summary>Gender to the face and hair assets of its default character.</summary>
    internal readonly Dictionary<EGender, (string? Face, string? Hair)> m_dicDefaultCharacter = [];

    /// <summary>Every asset of the default looks, once each, in order of first use.</summary>
    internal readonly List<string> m_listDefaultPartsNames = [];

    private void _BuildDefaultLooks()
    {
        m_listDefaultPartsNames.Clear();
        m_dicDefaultClub.Clear();
        m_dicDefaultCharacter.Clear();
        m_dicDefaultCostumes.Clear();
        _BuildDefaultCharacters();
        _BuildDefaultClubs();
        _BuildDefaultCostumes();
    }

    private void _BuildDefaultCharacters()
    {
        // Entries are "id:extra"; only the id counts.
        foreach (int id in _DefaultLookIds("defaultCharacter", entry => entry.Split(':')[0]))
        {
            var character = m_RefManager.FindRefCharacter(id);
            if (character is null || !m_dicDefaultCharacter.TryAdd((EGender)character.gender, (_NonEmpty(character.assetID), _NonEmpty(character.hairAssetID))))
                continue;
            _AddDefaultPart(character.assetID);
            _AddDefaultPart(character.hairAssetID);
        }
    }

    private void _BuildDefaultClubs()
    {
        foreach (int id in _DefaultLookIds("defaultClub", entry => entry))
        {
            var club = m_RefManager.FindRefClub(id);
            var type = (EClubType)(club?.type ?? 0);
            if (club is null || m_dicDefaultClub.ContainsKey(type))
                continue;
            var parts = new Dictionary<int, string>();
            m_dicDefaultClub.Add(type, parts);
            if (!CommonDefine.IsNullString(club.assetID))
                _StorePart(parts, PartKeyModel, $"{club.assetID}^{club.assetID}");
            var material = CommonDefine.IsNullString(club.assetID) ? null : m_RefManager.FindRefMaterialData_Club(club.assetID!);
            if (material is not null)
                _StoreTextures(parts, material.albedo, material.ct, material.normal);
        }
    }

    private void _BuildDefaultCostumes()
    {
        foreach (int id in _DefaultLookIds("defaultCostume", entry => entry))
        {
            var costume = m_RefManager.FindRefCostume(id);
            if (costume is null)
                continue;
            if (!m_dicDefaultCostumes.TryGetValue((EGender)costume.gender, out var byPart))
                m_dicDefaultCostumes.Add((EGender)costume.gender, byPart = []);
            var parts = new Dictionary<int, string>();
            _Append(byPart, (ECostumePart)costume.costumePart, parts);
            if (!CommonDefine.IsNullString(costume.assetID))
                _StorePart(parts, PartKeyModel, costume.assetID!);
            var material = CommonDefine.IsNullString(costume.materialID) ? null : m_RefManager.FindRefMaterialData(costume.materialID!);
            if (material is not null)
                _StoreTextures(parts, material.albedo, material.ct, material.normal);
        }
    }

    // The ids listed under an equipment configuration key. A missing key or an entry that is no number is reported
    // and gives nothing; "-" or an empty value is an empty list. Ids without a row are skipped by the callers.
    private IEnumerable<int> _DefaultLookIds(string key, Func<string, string> idOf)
    {
        string? value = GetEquipConfig<string>(key);
        if (value is null)
        {
            _Problem(EquipConfigTable, key, "missing; no default look of this kind");
            yield break;
        }
        if (CommonDefine.IsNullString(value))
            yield break;
        foreach (string entry in value.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (CRefCellConverter.TryInt(idOf(entry), out int id))
                yield return id;
            else
                _Problem(EquipConfigTable, key, $"'{entry}' is not an id; skipped");
        }
    }

    private void _StoreTextures(Dictionary<int, string> parts, string? albedo, string? ct, string? normal)
    {
        if (!CommonDefine.IsNullString(albedo))
            _StorePart(parts, PartKeyAlbedo, albedo!);
        if (!CommonDefine.IsNullString(ct))
            _StorePart(parts, PartKeyCT, ct!);
        if (!CommonDefine.IsNullString(normal))
            _StorePart(parts, PartKeyNormal, normal!);
    }

    private void _StorePart(Dictionary<int, string> parts, int key, string assetName)
    {
        parts[key] = assetName;
        _AddDefaultPart(assetName);
    }

    private static string? _NonEmpty(string? text) => CommonDefine.IsNullString(text) ? null : text;

    private void _AddDefaultPart(string? assetName)
    {
        if (!CommonDefine.IsNullString(assetName) && !m_listDefaultPartsNames.Contains(assetName!))
            m_listDefaultPartsNames.Add(assetName!);
    }
}
