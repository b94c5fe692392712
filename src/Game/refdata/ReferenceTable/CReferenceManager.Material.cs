/*
 * Stores the asset rows under string keys, with separate tables for general, ball, club, caddie
 * and clubhouse materials and one for map assets. The caller chooses the table, because Find looks
 * only in its own and does not fall back to another when a key is missing. Each table has to be
 * filled through its Regist method before its rows can be read.
 */
namespace VORN.ReferenceTable;

// The material and map asset tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// MaterialID is a string, so lookups need the identifier's exact text and not a numeric item
    /// ID.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefMaterialData> m_DicRefMaterialData = new(nameof(CRefMaterialData.MaterialID));
    public bool RegistRefMaterialData(List<object>? listObjData) => m_DicRefMaterialData.Regist(listObjData);
    public CRefMaterialData? FindRefMaterialData(string Key) => m_DicRefMaterialData.Find(Key);
    public IReadOnlyDictionary<string, CRefMaterialData> GetRefMaterialDatas() => m_DicRefMaterialData.Map;

    /// <summary>
    /// Uses the same key member name as m_DicRefMaterialData but has its own row type, so the same
    /// MaterialID may exist in both without a clash.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefMaterialData_Ball> m_DicRefMaterialData_Ball = new(nameof(CRefMaterialData_Ball.MaterialID));
    public bool RegistRefMaterialData_Ball(List<object>? listObjData) => m_DicRefMaterialData_Ball.Regist(listObjData);
    public CRefMaterialData_Ball? FindRefMaterialData_Ball(string Key) => m_DicRefMaterialData_Ball.Find(Key);
    public IReadOnlyDictionary<string, CRefMaterialData_Ball> GetRefMaterialData_Balls() => m_DicRefMaterialData_Ball.Map;

    public readonly CRefUniqueTable<string, CRefMaterialData_Club> m_DicRefMaterialData_Club = new(nameof(CRefMaterialData_Club.MaterialID));
    public bool RegistRefMaterialData_Club(List<object>? listObjData) => m_DicRefMaterialData_Club.Regist(listObjData);
    public CRefMaterialData_Club? FindRefMaterialData_Club(string Key) => m_DicRefMaterialData_Club.Find(Key);
    public IReadOnlyDictionary<string, CRefMaterialData_Club> GetRefMaterialData_Clubs() => m_DicRefMaterialData_Club.Map;

    /// <summary>
    /// A caddie material is found only through this table's methods; a miss here says nothing about
    /// the other material tables.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefMaterialData_Caddie> m_DicRefMaterialData_Caddie = new(nameof(CRefMaterialData_Caddie.MaterialID));
    public bool RegistRefMaterialData_Caddie(List<object>? listObjData) => m_DicRefMaterialData_Caddie.Regist(listObjData);
    public CRefMaterialData_Caddie? FindRefMaterialData_Caddie(string Key) => m_DicRefMaterialData_Caddie.Find(Key);
    public IReadOnlyDictionary<string, CRefMaterialData_Caddie> GetRefMaterialData_Caddies() => m_DicRefMaterialData_Caddie.Map;

    public readonly CRefUniqueTable<string, CRefMaterialData_ClubHouse> m_DicRefMaterialData_ClubHouse = new(nameof(CRefMaterialData_ClubHouse.MaterialID));
    public bool RegistRefMaterialData_ClubHouse(List<object>? listObjData) => m_DicRefMaterialData_ClubHouse.Regist(listObjData);
    public CRefMaterialData_ClubHouse? FindRefMaterialData_ClubHouse(string Key) => m_DicRefMaterialData_ClubHouse.Find(Key);
    public IReadOnlyDictionary<string, CRefMaterialData_ClubHouse> GetRefMaterialData_ClubHouses() => m_DicRefMaterialData_ClubHouse.Map;

    /// <summary>
    /// Keyed by a string ID, while m_DicRefMap is keyed by an int mapID, so a map's number cannot
    /// be passed here directly.
    /// </summary>
    public readonly CRefUniqueTable<string, CRefMapAsset> m_DicRefMapAsset = new(nameof(CRefMapAsset.ID));
    public bool RegistRefMapAsset(List<object>? listObjData) => m_DicRefMapAsset.Regist(listObjData);
    public CRefMapAsset? FindRefMapAsset(string Key) => m_DicRefMapAsset.Find(Key);
    public IReadOnlyDictionary<string, CRefMapAsset> GetRefMapAssets() => m_DicRefMapAsset.Map;
}
