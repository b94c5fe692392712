/*
 * Holds the division, reward and clan rows and answers lookups by key. Divisions are stored one
 * row to a key, while the league and rush rewards are stored as lists, since one ID can cover
 * several reward rows. Every table is filled by its own Regist call and no links between tables
 * are checked here, so a division may be present while its rewards are not. Callers should load
 * what they need first and treat a null from Find as a missing entry.
 */
namespace VORN.ReferenceTable;

// The weekly-league, coin-rush and clan tables.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefLeagueDivision> m_DicRefLeagueDivision = new(nameof(CRefLeagueDivision.ID));
    public bool RegistRefLeagueDivision(List<object>? listObjData) => m_DicRefLeagueDivision.Regist(listObjData);
    public CRefLeagueDivision? FindRefLeagueDivision(int Key) => m_DicRefLeagueDivision.Find(Key);
    public IReadOnlyDictionary<int, CRefLeagueDivision> GetRefLeagueDivisions() => m_DicRefLeagueDivision.Map;

    /// <summary>
    /// ID is a group key here, not a row identity: two reward rows with ID 3 belong to the same
    /// list under key 3. Changing this to a unique table would leave room for only one of them.
    /// </summary>
    public readonly CRefGroupTable<int, CRefLeagueReward> m_DicRefLeagueReward = new(nameof(CRefLeagueReward.ID));
    public bool RegistRefLeagueReward(List<object>? listObjData) => m_DicRefLeagueReward.Regist(listObjData);
    public List<CRefLeagueReward>? FindRefLeagueReward(int Key) => m_DicRefLeagueReward.Find(Key);
    public IReadOnlyDictionary<int, List<CRefLeagueReward>> GetRefLeagueRewards() => m_DicRefLeagueReward.Map;

    /// <summary>
    /// Separate from m_DicRefLeagueDivision although both use an int ID, so a number taken from one
    /// must not be looked up in the other.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefRushDivision> m_DicRefRushDivision = new(nameof(CRefRushDivision.ID));
    public bool RegistRefRushDivision(List<object>? listObjData) => m_DicRefRushDivision.Regist(listObjData);
    public CRefRushDivision? FindRefRushDivision(int Key) => m_DicRefRushDivision.Find(Key);
    public IReadOnlyDictionary<int, CRefRushDivision> GetRefRushDivisions() => m_DicRefRushDivision.Map;

    /// <summary>
    /// Repeated IDs are expected, as in m_DicRefLeagueReward, and the result is a list that callers
    /// walk to find the reward they need.
    /// </summary>
    public readonly CRefGroupTable<int, CRefRushReward> m_DicRefRushReward = new(nameof(CRefRushReward.ID));
    public bool RegistRefRushReward(List<object>? listObjData) => m_DicRefRushReward.Regist(listObjData);
    public List<CRefRushReward>? FindRefRushReward(int Key) => m_DicRefRushReward.Find(Key);
    public IReadOnlyDictionary<int, List<CRefRushReward>> GetRefRushRewards() => m_DicRefRushReward.Map;

    public readonly CRefUniqueTable<int, CRefClanBonusRoad> m_DicRefClanBonusRoad = new(nameof(CRefClanBonusRoad.ID));
    public bool RegistRefClanBonusRoad(List<object>? listObjData) => m_DicRefClanBonusRoad.Regist(listObjData);
    public CRefClanBonusRoad? FindRefClanBonusRoad(int Key) => m_DicRefClanBonusRoad.Find(Key);
    public IReadOnlyDictionary<int, CRefClanBonusRoad> GetRefClanBonusRoads() => m_DicRefClanBonusRoad.Map;

    /// <summary>
    /// The key is MedalID, so lookups need the medal's number and not an ID of the crown row.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefClanCrown> m_DicRefClanCrown = new(nameof(CRefClanCrown.MedalID));
    public bool RegistRefClanCrown(List<object>? listObjData) => m_DicRefClanCrown.Regist(listObjData);
    public CRefClanCrown? FindRefClanCrown(int Key) => m_DicRefClanCrown.Find(Key);
    public IReadOnlyDictionary<int, CRefClanCrown> GetRefClanCrowns() => m_DicRefClanCrown.Map;

    /// <summary>
    /// Keyed by UnlockedStage, which allows one gift row per stage value. The value is passed on
    /// unchanged, so any rule about stages between two rows belongs to the caller.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefClanGift> m_DicRefClanGift = new(nameof(CRefClanGift.UnlockedStage));
    public bool RegistRefClanGift(List<object>? listObjData) => m_DicRefClanGift.Regist(listObjData);
    public CRefClanGift? FindRefClanGift(int Key) => m_DicRefClanGift.Find(Key);
    public IReadOnlyDictionary<int, CRefClanGift> GetRefClanGifts() => m_DicRefClanGift.Map;

    /// <summary>
    /// Keeps clan divisions apart from the ones in m_DicRefLeagueDivision; the row types differ, so
    /// the compiler catches a mix-up of rows but not of the int keys.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefClanLeagueDivision> m_DicRefClanLeagueDivision = new(nameof(CRefClanLeagueDivision.ID));
    public bool RegistRefClanLeagueDivision(List<object>? listObjData) => m_DicRefClanLeagueDivision.Regist(listObjData);
    public CRefClanLeagueDivision? FindRefClanLeagueDivision(int Key) => m_DicRefClanLeagueDivision.Find(Key);
    public IReadOnlyDictionary<int, CRefClanLeagueDivision> GetRefClanLeagueDivisions() => m_DicRefClanLeagueDivision.Map;

    /// <summary>
    /// The location code is a short, which holds -32768 to 32767, so wider codes do not fit this
    /// key without changing the field, Find and the getter together.
    /// </summary>
    public readonly CRefUniqueTable<short, CRefClanLocation> m_DicRefClanLocation = new(nameof(CRefClanLocation.ClanLocationCode));
    public bool RegistRefClanLocation(List<object>? listObjData) => m_DicRefClanLocation.Regist(listObjData);
    public CRefClanLocation? FindRefClanLocation(short Key) => m_DicRefClanLocation.Find(Key);
    public IReadOnlyDictionary<short, CRefClanLocation> GetRefClanLocations() => m_DicRefClanLocation.Map;
}
