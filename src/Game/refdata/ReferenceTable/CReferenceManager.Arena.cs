/*
 * Holds the arena and kingdom reference rows in typed tables and forwards calls to them. For each
 * table, Regist passes a list of untyped rows in and returns the table's bool result, Find takes
 * one key, and the GetRef method exposes the map read-only. Lookups and the map read the same
 * table field, so rows must be registered before either can show them.
 */
namespace VORN.ReferenceTable;

// The arena and kingdom tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// The byte key limits ids to 0 through 255. An int id needs a cast, and an unchecked cast
    /// turns 256 into 0, which would ask for a different division.
    /// </summary>
    public readonly CRefUniqueTable<byte, CRefArenaDivision> m_DicRefArenaDivision = new(nameof(CRefArenaDivision.ID));
    public bool RegistRefArenaDivision(List<object>? listObjData) => m_DicRefArenaDivision.Regist(listObjData);
    public CRefArenaDivision? FindRefArenaDivision(byte Key) => m_DicRefArenaDivision.Find(Key);
    public IReadOnlyDictionary<byte, CRefArenaDivision> GetRefArenaDivisions() => m_DicRefArenaDivision.Map;

    public readonly CRefUniqueTable<byte, CRefArenaHeart> m_DicRefArenaHeart = new(nameof(CRefArenaHeart.HeartPurchaseCount));
    public bool RegistRefArenaHeart(List<object>? listObjData) => m_DicRefArenaHeart.Regist(listObjData);
    public CRefArenaHeart? FindRefArenaHeart(byte Key) => m_DicRefArenaHeart.Find(Key);
    public IReadOnlyDictionary<byte, CRefArenaHeart> GetRefArenaHearts() => m_DicRefArenaHeart.Map;

    /// <summary>
    /// Grouped by DivisionID because several maps can share a division: one key gives a list of
    /// rows, not a single row.
    /// </summary>
    public readonly CRefGroupTable<byte, CRefArenaMap> m_DicRefArenaMap = new(nameof(CRefArenaMap.DivisionID));
    public bool RegistRefArenaMap(List<object>? listObjData) => m_DicRefArenaMap.Regist(listObjData);
    public List<CRefArenaMap>? FindRefArenaMap(byte Key) => m_DicRefArenaMap.Find(Key);
    public IReadOnlyDictionary<byte, List<CRefArenaMap>> GetRefArenaMaps() => m_DicRefArenaMap.Map;

    public readonly CRefUniqueTable<byte, CRefKingdomDivision> m_DicRefKingdomDivision = new(nameof(CRefKingdomDivision.Grade));
    public bool RegistRefKingdomDivision(List<object>? listObjData) => m_DicRefKingdomDivision.Regist(listObjData);
    public CRefKingdomDivision? FindRefKingdomDivision(byte Key) => m_DicRefKingdomDivision.Find(Key);
    public IReadOnlyDictionary<byte, CRefKingdomDivision> GetRefKingdomDivisions() => m_DicRefKingdomDivision.Map;

    /// <summary>
    /// Keyed by Grade like the kingdom division table, so the same byte value looks up both rows.
    /// </summary>
    public readonly CRefUniqueTable<byte, CRefKingdomPass> m_DicRefKingdomPass = new(nameof(CRefKingdomPass.Grade));
    public bool RegistRefKingdomPass(List<object>? listObjData) => m_DicRefKingdomPass.Regist(listObjData);
    public CRefKingdomPass? FindRefKingdomPass(byte Key) => m_DicRefKingdomPass.Find(Key);
    public IReadOnlyDictionary<byte, CRefKingdomPass> GetRefKingdomPasss() => m_DicRefKingdomPass.Map;

    /// <summary>
    /// The key is the RankStart of a row, not any rank. If rows started at 1 and 4, rank 3 would
    /// not be a key, and the caller would have to pick its row from the map.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefKingdomTopDivisionRankingReward> m_DicRefKingdomTopDivisionRankingReward = new(nameof(CRefKingdomTopDivisionRankingReward.RankStart));
    public bool RegistRefKingdomTopDivisionRankingReward(List<object>? listObjData) => m_DicRefKingdomTopDivisionRankingReward.Regist(listObjData);
    public CRefKingdomTopDivisionRankingReward? FindRefKingdomTopDivisionRankingReward(int Key) => m_DicRefKingdomTopDivisionRankingReward.Find(Key);
    public IReadOnlyDictionary<int, CRefKingdomTopDivisionRankingReward> GetRefKingdomTopDivisionRankingRewards() => m_DicRefKingdomTopDivisionRankingReward.Map;
}
