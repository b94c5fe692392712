/*
 * Holds the rows of tournament levels, map groups, medals, rewards and rounds, in tables that give
 * one row per key or a list per key. Regist methods pass rows in and return the table's own
 * success flag, while Find methods and map getters read from the same fields, so a lookup depends
 * on rows having been registered first. Load does not reach these tables, because it commits only
 * to those that _CreateTableList returns.
 */
namespace VORN.ReferenceTable;

// The tournament tables.
public sealed partial class CReferenceManager
{
    public readonly CRefUniqueTable<int, CRefTournamentLevel> m_DicRefTournamentLevel = new(nameof(CRefTournamentLevel.levelID));
    public bool RegistRefTournamentLevel(List<object>? listObjData) => m_DicRefTournamentLevel.Regist(listObjData);
    public CRefTournamentLevel? FindRefTournamentLevel(int Key) => m_DicRefTournamentLevel.Find(Key);
    public IReadOnlyDictionary<int, CRefTournamentLevel> GetRefTournamentLevels() => m_DicRefTournamentLevel.Map;

    /// <summary>
    /// Several rows can share a mapGroupID, so a lookup gives the group's rows together as a list,
    /// or null.
    /// </summary>
    public readonly CRefGroupTable<int, CRefTournamentMapGroup> m_DicRefTournamentMapGroup = new(nameof(CRefTournamentMapGroup.mapGroupID));
    public bool RegistRefTournamentMapGroup(List<object>? listObjData) => m_DicRefTournamentMapGroup.Regist(listObjData);
    public List<CRefTournamentMapGroup>? FindRefTournamentMapGroup(int Key) => m_DicRefTournamentMapGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefTournamentMapGroup>> GetRefTournamentMapGroups() => m_DicRefTournamentMapGroup.Map;

    public readonly CRefUniqueTable<int, CRefTournamentMedal> m_DicRefTournamentMedal = new(nameof(CRefTournamentMedal.MedalID));
    public bool RegistRefTournamentMedal(List<object>? listObjData) => m_DicRefTournamentMedal.Regist(listObjData);
    public CRefTournamentMedal? FindRefTournamentMedal(int Key) => m_DicRefTournamentMedal.Find(Key);
    public IReadOnlyDictionary<int, CRefTournamentMedal> GetRefTournamentMedals() => m_DicRefTournamentMedal.Map;

    /// <summary>
    /// Keyed by the round, not by a reward id: one lookup gives the list of rewards of that round.
    /// The column name is passed as spelled on the row class, here RoundID, while the round tables
    /// pass roundID.
    /// </summary>
    public readonly CRefGroupTable<int, CRefTournamentReward> m_DicRefTournamentReward = new(nameof(CRefTournamentReward.RoundID));
    public bool RegistRefTournamentReward(List<object>? listObjData) => m_DicRefTournamentReward.Regist(listObjData);
    public List<CRefTournamentReward>? FindRefTournamentReward(int Key) => m_DicRefTournamentReward.Find(Key);
    public IReadOnlyDictionary<int, List<CRefTournamentReward>> GetRefTournamentRewards() => m_DicRefTournamentReward.Map;

    public readonly CRefUniqueTable<int, CRefTournamentRound> m_DicRefTournamentRound = new(nameof(CRefTournamentRound.roundID));
    public bool RegistRefTournamentRound(List<object>? listObjData) => m_DicRefTournamentRound.Regist(listObjData);
    public CRefTournamentRound? FindRefTournamentRound(int Key) => m_DicRefTournamentRound.Find(Key);
    public IReadOnlyDictionary<int, CRefTournamentRound> GetRefTournamentRounds() => m_DicRefTournamentRound.Map;

    /// <summary>
    /// A table separate from m_DicRefTournamentRound, with its own row type, though both are keyed
    /// by roundID. Registering rows in one leaves the other as it was, so a caller must pick the
    /// matching Find method.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefTournamentRound_New> m_DicRefTournamentRound_New = new(nameof(CRefTournamentRound_New.roundID));
    public bool RegistRefTournamentRound_New(List<object>? listObjData) => m_DicRefTournamentRound_New.Regist(listObjData);
    public CRefTournamentRound_New? FindRefTournamentRound_New(int Key) => m_DicRefTournamentRound_New.Find(Key);
    public IReadOnlyDictionary<int, CRefTournamentRound_New> GetRefTournamentRound_News() => m_DicRefTournamentRound_New.Map;
}
