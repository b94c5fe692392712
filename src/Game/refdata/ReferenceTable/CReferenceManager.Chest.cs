/*
 * Holds the chest rows and the groups of rows that describe chest contents. Chests are stored one
 * row per key, while the content tables collect the rows that share a group id into a list. Data
 * goes in through the Regist methods, and after that a caller looks up a chest by its chestID or a
 * content list by its group id. Each content table has its own key member, so a group id has
 * meaning only together with the table it is used on.
 */
namespace VORN.ReferenceTable;

// The chest tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The single-row table among the chest tables: a lookup gives one chest row or null, never a
    /// list.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefChest> m_DicRefChest = new(nameof(CRefChest.chestID));
    public bool RegistRefChest(List<object>? listObjData) => m_DicRefChest.Regist(listObjData);
    public CRefChest? FindRefChest(int Key) => m_DicRefChest.Find(Key);
    public IReadOnlyDictionary<int, CRefChest> GetRefChests() => m_DicRefChest.Map;

    /// <summary>
    /// Rows with the same variationGroupID end up in one list. Three rows with group id 7, for
    /// example, are reached together through key 7, and the map has one entry for them.
    /// </summary>
    public readonly CRefGroupTable<int, CRefChestVariationGroup> m_DicRefChestVariationGroup = new(nameof(CRefChestVariationGroup.variationGroupID));
    /// <summary>
    /// The list may be null by its type. It is passed on unchanged, so the table decides what a
    /// null list does and what is returned.
    /// </summary>
    public bool RegistRefChestVariationGroup(List<object>? listObjData) => m_DicRefChestVariationGroup.Regist(listObjData);
    public List<CRefChestVariationGroup>? FindRefChestVariationGroup(int Key) => m_DicRefChestVariationGroup.Find(Key);
    /// <summary>
    /// The read-only interface covers the map's entries only. The lists inside are ordinary List
    /// objects, so a caller should copy one before sorting or filtering it in place.
    /// </summary>
    public IReadOnlyDictionary<int, List<CRefChestVariationGroup>> GetRefChestVariationGroups() => m_DicRefChestVariationGroup.Map;

    public readonly CRefGroupTable<int, CRefChestCoinGroup> m_DicRefChestCoinGroup = new(nameof(CRefChestCoinGroup.coinGroupID));
    public bool RegistRefChestCoinGroup(List<object>? listObjData) => m_DicRefChestCoinGroup.Regist(listObjData);
    public List<CRefChestCoinGroup>? FindRefChestCoinGroup(int Key) => m_DicRefChestCoinGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefChestCoinGroup>> GetRefChestCoinGroups() => m_DicRefChestCoinGroup.Map;

    /// <summary>
    /// Cash, coin and credit groups are separate tables with separate ids. Using a coin group id
    /// here compiles, because both are ints, but asks for the wrong group.
    /// </summary>
    public readonly CRefGroupTable<int, CRefChestCashGroup> m_DicRefChestCashGroup = new(nameof(CRefChestCashGroup.cashGroupID));
    public bool RegistRefChestCashGroup(List<object>? listObjData) => m_DicRefChestCashGroup.Regist(listObjData);
    public List<CRefChestCashGroup>? FindRefChestCashGroup(int Key) => m_DicRefChestCashGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefChestCashGroup>> GetRefChestCashGroups() => m_DicRefChestCashGroup.Map;

    public readonly CRefGroupTable<int, CRefChestCreditGroup> m_DicRefChestCreditGroup = new(nameof(CRefChestCreditGroup.creditGroupID));
    public bool RegistRefChestCreditGroup(List<object>? listObjData) => m_DicRefChestCreditGroup.Regist(listObjData);
    public List<CRefChestCreditGroup>? FindRefChestCreditGroup(int Key) => m_DicRefChestCreditGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefChestCreditGroup>> GetRefChestCreditGroups() => m_DicRefChestCreditGroup.Map;

    /// <summary>
    /// The key member is plain GroupID here and in the arena heart table, unlike the more specific
    /// names in the neighbouring tables. The two still do not share rows.
    /// </summary>
    public readonly CRefGroupTable<int, CRefChestKingdomLifeGroup> m_DicRefChestKingdomLifeGroup = new(nameof(CRefChestKingdomLifeGroup.GroupID));
    public bool RegistRefChestKingdomLifeGroup(List<object>? listObjData) => m_DicRefChestKingdomLifeGroup.Regist(listObjData);
    public List<CRefChestKingdomLifeGroup>? FindRefChestKingdomLifeGroup(int Key) => m_DicRefChestKingdomLifeGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefChestKingdomLifeGroup>> GetRefChestKingdomLifeGroups() => m_DicRefChestKingdomLifeGroup.Map;

    public readonly CRefGroupTable<int, CRefChestArenaHeartGroup> m_DicRefChestArenaHeartGroup = new(nameof(CRefChestArenaHeartGroup.GroupID));
    public bool RegistRefChestArenaHeartGroup(List<object>? listObjData) => m_DicRefChestArenaHeartGroup.Regist(listObjData);
    public List<CRefChestArenaHeartGroup>? FindRefChestArenaHeartGroup(int Key) => m_DicRefChestArenaHeartGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefChestArenaHeartGroup>> GetRefChestArenaHeartGroups() => m_DicRefChestArenaHeartGroup.Map;

    public readonly CRefGroupTable<int, CRefChestSponsorEXPGroup> m_DicRefChestSponsorEXPGroup = new(nameof(CRefChestSponsorEXPGroup.SponsorEXPGroupID));
    public bool RegistRefChestSponsorEXPGroup(List<object>? listObjData) => m_DicRefChestSponsorEXPGroup.Regist(listObjData);
    public List<CRefChestSponsorEXPGroup>? FindRefChestSponsorEXPGroup(int Key) => m_DicRefChestSponsorEXPGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefChestSponsorEXPGroup>> GetRefChestSponsorEXPGroups() => m_DicRefChestSponsorEXPGroup.Map;

    /// <summary>
    /// Sponsor points and sponsor EXP are grouped by different members, so their ids have to be
    /// kept apart as well.
    /// </summary>
    public readonly CRefGroupTable<int, CRefChestSponsorPointGroup> m_DicRefChestSponsorPointGroup = new(nameof(CRefChestSponsorPointGroup.SponsorPointGroupID));
    public bool RegistRefChestSponsorPointGroup(List<object>? listObjData) => m_DicRefChestSponsorPointGroup.Regist(listObjData);
    public List<CRefChestSponsorPointGroup>? FindRefChestSponsorPointGroup(int Key) => m_DicRefChestSponsorPointGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefChestSponsorPointGroup>> GetRefChestSponsorPointGroups() => m_DicRefChestSponsorPointGroup.Map;

    /// <summary>
    /// Gives all club rows of a group at once; choosing among them is left to the caller.
    /// </summary>
    public readonly CRefGroupTable<int, CRefChestClubGroup> m_DicRefChestClubGroup = new(nameof(CRefChestClubGroup.clubGroupID));
    public bool RegistRefChestClubGroup(List<object>? listObjData) => m_DicRefChestClubGroup.Regist(listObjData);
    public List<CRefChestClubGroup>? FindRefChestClubGroup(int Key) => m_DicRefChestClubGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefChestClubGroup>> GetRefChestClubGroups() => m_DicRefChestClubGroup.Map;
}
