/*
 * Stores the rows behind the rotating offers, costume tabs and pay-back levels, and serves them by
 * key. Each table is told at construction which member of the row is its key; Regist passes raw
 * rows in, while Find and the map getter read them out. The tables do not refer to one another
 * here, so a caller that needs a deal together with its slot configuration has to make both
 * lookups.
 */
namespace VORN.ReferenceTable;

// The daily deal, costume-shop tab and pay-back tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The key is a short, so a caller holding an int must cast it. In an unchecked cast 40000
    /// becomes -25536, which asks for a different row.
    /// </summary>
    public readonly CRefUniqueTable<short, CRefShopDailyDeal> m_DicRefShopDailyDeal = new(nameof(CRefShopDailyDeal.ID));
    public bool RegistRefShopDailyDeal(List<object>? listObjData) => m_DicRefShopDailyDeal.Regist(listObjData);
    public CRefShopDailyDeal? FindRefShopDailyDeal(short Key) => m_DicRefShopDailyDeal.Find(Key);
    public IReadOnlyDictionary<short, CRefShopDailyDeal> GetRefShopDailyDeals() => m_DicRefShopDailyDeal.Map;

    /// <summary>
    /// Keyed by SlotID, not by the ID that keys m_DicRefShopDailyDeal, so the two keys are not
    /// interchangeable even though both are short and the compiler accepts either.
    /// </summary>
    public readonly CRefUniqueTable<short, CRefShopDailyDealConfig> m_DicRefShopDailyDealConfig = new(nameof(CRefShopDailyDealConfig.SlotID));
    public bool RegistRefShopDailyDealConfig(List<object>? listObjData) => m_DicRefShopDailyDealConfig.Regist(listObjData);
    public CRefShopDailyDealConfig? FindRefShopDailyDealConfig(short Key) => m_DicRefShopDailyDealConfig.Find(Key);
    public IReadOnlyDictionary<short, CRefShopDailyDealConfig> GetRefShopDailyDealConfigs() => m_DicRefShopDailyDealConfig.Map;

    public readonly CRefUniqueTable<short, CRefCostumeDailyDeal> m_DicRefCostumeDailyDeal = new(nameof(CRefCostumeDailyDeal.slotID));
    public bool RegistRefCostumeDailyDeal(List<object>? listObjData) => m_DicRefCostumeDailyDeal.Regist(listObjData);
    public CRefCostumeDailyDeal? FindRefCostumeDailyDeal(short Key) => m_DicRefCostumeDailyDeal.Find(Key);
    public IReadOnlyDictionary<short, CRefCostumeDailyDeal> GetRefCostumeDailyDeals() => m_DicRefCostumeDailyDeal.Map;

    public readonly CRefUniqueTable<int, CRefCostumeShopTab> m_DicRefCostumeShopTab = new(nameof(CRefCostumeShopTab.tabID));
    public bool RegistRefCostumeShopTab(List<object>? listObjData) => m_DicRefCostumeShopTab.Regist(listObjData);
    public CRefCostumeShopTab? FindRefCostumeShopTab(int Key) => m_DicRefCostumeShopTab.Find(Key);
    public IReadOnlyDictionary<int, CRefCostumeShopTab> GetRefCostumeShopTabs() => m_DicRefCostumeShopTab.Map;

    /// <summary>
    /// Level is the key, so the map has room for one row per level. The lookup passes the level on
    /// as given, with no step to a nearby one.
    /// </summary>
    public readonly CRefUniqueTable<short, CRefPayBackPack> m_DicRefPayBackPack = new(nameof(CRefPayBackPack.Level));
    public bool RegistRefPayBackPack(List<object>? listObjData) => m_DicRefPayBackPack.Regist(listObjData);
    public CRefPayBackPack? FindRefPayBackPack(short Key) => m_DicRefPayBackPack.Find(Key);
    public IReadOnlyDictionary<short, CRefPayBackPack> GetRefPayBackPacks() => m_DicRefPayBackPack.Map;
}
