/*
 * Stores three independent kinds of reward row, one row per key, and serves them through Find or
 * as a whole map once Regist has passed them in.
 */
namespace VORN.ReferenceTable;

// The reward, lucky-box and all-in reward tables.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefReward> m_DicRefReward = new(nameof(CRefReward.ID));
    public bool RegistRefReward(List<object>? listObjData) => m_DicRefReward.Regist(listObjData);
    public CRefReward? FindRefReward(int Key) => m_DicRefReward.Find(Key);
    public IReadOnlyDictionary<int, CRefReward> GetRefRewards() => m_DicRefReward.Map;

    /// <summary>
    /// Uses ID as m_DicRefReward does, but in a separate table, so equal numbers in the two do not
    /// mean the same reward.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefLuckyBoxReward> m_DicRefLuckyBoxReward = new(nameof(CRefLuckyBoxReward.ID));
    public bool RegistRefLuckyBoxReward(List<object>? listObjData) => m_DicRefLuckyBoxReward.Regist(listObjData);
    public CRefLuckyBoxReward? FindRefLuckyBoxReward(int Key) => m_DicRefLuckyBoxReward.Find(Key);
    public IReadOnlyDictionary<int, CRefLuckyBoxReward> GetRefLuckyBoxRewards() => m_DicRefLuckyBoxReward.Map;

    /// <summary>
    /// Keyed by MaxUnlockStage, a stage value and not a reward ID. The lookup passes the stage on
    /// as given, so a caller that wants the row for the nearest stage has to search the map.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefAllInUserReward> m_DicRefAllInUserReward = new(nameof(CRefAllInUserReward.MaxUnlockStage));
    public bool RegistRefAllInUserReward(List<object>? listObjData) => m_DicRefAllInUserReward.Regist(listObjData);
    public CRefAllInUserReward? FindRefAllInUserReward(int Key) => m_DicRefAllInUserReward.Find(Key);
    public IReadOnlyDictionary<int, CRefAllInUserReward> GetRefAllInUserRewards() => m_DicRefAllInUserReward.Map;
}
