/*
 * Keeps the caddie and clubhouse rows in int-keyed tables with one row per key, filled through the
 * Regist methods and then read by key or as a whole read-only map.
 */
namespace VORN.ReferenceTable;

// The caddie and clubhouse tables.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefCaddie> m_DicRefCaddie = new(nameof(CRefCaddie.ID));
    public bool RegistRefCaddie(List<object>? listObjData) => m_DicRefCaddie.Regist(listObjData);
    public CRefCaddie? FindRefCaddie(int Key) => m_DicRefCaddie.Find(Key);
    public IReadOnlyDictionary<int, CRefCaddie> GetRefCaddies() => m_DicRefCaddie.Map;

    /// <summary>
    /// The key here is distanceHole rather than an ID. Pass a value that a row carries, and handle
    /// null, since the lookup's return type allows for no row.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefCaddieConfig> m_DicRefCaddieConfig = new(nameof(CRefCaddieConfig.distanceHole));
    public bool RegistRefCaddieConfig(List<object>? listObjData) => m_DicRefCaddieConfig.Regist(listObjData);
    public CRefCaddieConfig? FindRefCaddieConfig(int Key) => m_DicRefCaddieConfig.Find(Key);
    public IReadOnlyDictionary<int, CRefCaddieConfig> GetRefCaddieConfigs() => m_DicRefCaddieConfig.Map;

    public readonly CRefUniqueTable<int, CRefClubhouse> m_DicRefClubhouse = new(nameof(CRefClubhouse.ID));
    public bool RegistRefClubhouse(List<object>? listObjData) => m_DicRefClubhouse.Regist(listObjData);
    public CRefClubhouse? FindRefClubhouse(int Key) => m_DicRefClubhouse.Find(Key);
    public IReadOnlyDictionary<int, CRefClubhouse> GetRefClubhouses() => m_DicRefClubhouse.Map;
}
