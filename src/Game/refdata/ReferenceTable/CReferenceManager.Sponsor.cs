/*
 * Holds the rows of sponsors, sponsorships, their rewards and their stats in typed tables, each
 * with the same four parts: a field, a Regist method that hands it rows, a Find method for one key
 * and a getter for the whole map. The methods keep no state of their own; each passes its call
 * straight to its field. Load commits only to tables that _CreateTableList returns, and these are
 * not among them, so rows arrive through a Regist method or the public field itself.
 */
namespace VORN.ReferenceTable;

// The sponsor and sponsorship tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The key column is passed as text taken from the property by nameof, so renaming SponsorLevel
    /// also changes the column name this table is given.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefSponsor> m_DicRefSponsor = new(nameof(CRefSponsor.SponsorLevel));
    public bool RegistRefSponsor(List<object>? listObjData) => m_DicRefSponsor.Regist(listObjData);
    public CRefSponsor? FindRefSponsor(int Key) => m_DicRefSponsor.Find(Key);
    public IReadOnlyDictionary<int, CRefSponsor> GetRefSponsors() => m_DicRefSponsor.Map;

    /// <summary>
    /// Keyed by reward group rather than by reward, so Find yields a list of rows, or null, where a
    /// unique table yields a single row.
    /// </summary>
    public readonly CRefGroupTable<int, CRefSponsorReward> m_DicRefSponsorReward = new(nameof(CRefSponsorReward.RewardGroupID));
    public bool RegistRefSponsorReward(List<object>? listObjData) => m_DicRefSponsorReward.Regist(listObjData);
    public List<CRefSponsorReward>? FindRefSponsorReward(int Key) => m_DicRefSponsorReward.Find(Key);
    public IReadOnlyDictionary<int, List<CRefSponsorReward>> GetRefSponsorRewards() => m_DicRefSponsorReward.Map;

    public readonly CRefUniqueTable<short, CRefSponsorCombine> m_DicRefSponsorCombine = new(nameof(CRefSponsorCombine.Grade));
    public bool RegistRefSponsorCombine(List<object>? listObjData) => m_DicRefSponsorCombine.Regist(listObjData);
    public CRefSponsorCombine? FindRefSponsorCombine(short Key) => m_DicRefSponsorCombine.Find(Key);
    public IReadOnlyDictionary<short, CRefSponsorCombine> GetRefSponsorCombines() => m_DicRefSponsorCombine.Map;

    public readonly CRefUniqueTable<short, CRefSponsorShip> m_DicRefSponsorShip = new(nameof(CRefSponsorShip.ID));
    public bool RegistRefSponsorShip(List<object>? listObjData) => m_DicRefSponsorShip.Regist(listObjData);
    /// <summary>
    /// The key is a short, so an int needs a cast, and an unchecked cast wraps: 40000 would look up
    /// -25536.
    /// </summary>
    public CRefSponsorShip? FindRefSponsorShip(short Key) => m_DicRefSponsorShip.Find(Key);
    public IReadOnlyDictionary<short, CRefSponsorShip> GetRefSponsorShips() => m_DicRefSponsorShip.Map;

    public readonly CRefUniqueTable<short, CRefSponsorShipCombine> m_DicRefSponsorShipCombine = new(nameof(CRefSponsorShipCombine.Grade));
    public bool RegistRefSponsorShipCombine(List<object>? listObjData) => m_DicRefSponsorShipCombine.Regist(listObjData);
    public CRefSponsorShipCombine? FindRefSponsorShipCombine(short Key) => m_DicRefSponsorShipCombine.Find(Key);
    public IReadOnlyDictionary<short, CRefSponsorShipCombine> GetRefSponsorShipCombines() => m_DicRefSponsorShipCombine.Map;

    /// <summary>
    /// Grade also keys the two combine tables. All three take a short, so the compiler cannot catch
    /// a grade looked up in the wrong one; only this one answers with a list.
    /// </summary>
    public readonly CRefGroupTable<short, CRefSponsorShipNameStandization> m_DicRefSponsorShipNameStandization = new(nameof(CRefSponsorShipNameStandization.Grade));
    public bool RegistRefSponsorShipNameStandization(List<object>? listObjData) => m_DicRefSponsorShipNameStandization.Regist(listObjData);
    public List<CRefSponsorShipNameStandization>? FindRefSponsorShipNameStandization(short Key) => m_DicRefSponsorShipNameStandization.Find(Key);
    public IReadOnlyDictionary<short, List<CRefSponsorShipNameStandization>> GetRefSponsorShipNameStandizations() => m_DicRefSponsorShipNameStandization.Map;

    public readonly CRefGroupTable<int, CRefSponsorShipStat> m_DicRefSponsorShipStat = new(nameof(CRefSponsorShipStat.StatGroupID));
    public bool RegistRefSponsorShipStat(List<object>? listObjData) => m_DicRefSponsorShipStat.Regist(listObjData);
    public List<CRefSponsorShipStat>? FindRefSponsorShipStat(int Key) => m_DicRefSponsorShipStat.Find(Key);
    /// <summary>
    /// The read-only interface covers the dictionary alone. Its values are plain lists, so callers
    /// must take care not to add or remove rows.
    /// </summary>
    public IReadOnlyDictionary<int, List<CRefSponsorShipStat>> GetRefSponsorShipStats() => m_DicRefSponsorShipStat.Map;

    /// <summary>
    /// Keyed by StatType, not by the StatGroupID of the stat table above; both are int, so mixing
    /// them up still compiles.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefSponsorShipStatDetail> m_DicRefSponsorShipStatDetail = new(nameof(CRefSponsorShipStatDetail.StatType));
    public bool RegistRefSponsorShipStatDetail(List<object>? listObjData) => m_DicRefSponsorShipStatDetail.Regist(listObjData);
    public CRefSponsorShipStatDetail? FindRefSponsorShipStatDetail(int Key) => m_DicRefSponsorShipStatDetail.Find(Key);
    public IReadOnlyDictionary<int, CRefSponsorShipStatDetail> GetRefSponsorShipStatDetails() => m_DicRefSponsorShipStatDetail.Map;
}
