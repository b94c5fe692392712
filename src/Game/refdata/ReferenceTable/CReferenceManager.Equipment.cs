/*
 * Serves club, ball and equip-skill rows from tables that are filled through the Regist methods
 * and read through Find or the map getters. Rows with an identity of their own sit in unique
 * tables, where a key leads to a single row, and rows that belong to a set sit in group tables,
 * where a key leads to a list. Choosing the table type therefore also fixes the return type that
 * callers must handle.
 */
namespace VORN.ReferenceTable;

// The club, ball and skill tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// nameof makes the compiler check that CRefClub has a member ID and keeps the string right
    /// when that member is renamed. It does not check that the member's type agrees with the int
    /// key.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefClub> m_DicRefClub = new(nameof(CRefClub.ID));
    public bool RegistRefClub(List<object>? listObjData) => m_DicRefClub.Regist(listObjData);
    public CRefClub? FindRefClub(int Key) => m_DicRefClub.Find(Key);
    public IReadOnlyDictionary<int, CRefClub> GetRefClubs() => m_DicRefClub.Map;

    /// <summary>
    /// Rows with the same groupID are read as one list, so a caller gets the whole stat group and
    /// picks the entry it wants.
    /// </summary>
    public readonly CRefGroupTable<int, CRefClubStatGroup> m_DicRefClubStatGroup = new(nameof(CRefClubStatGroup.groupID));
    public bool RegistRefClubStatGroup(List<object>? listObjData) => m_DicRefClubStatGroup.Regist(listObjData);
    public List<CRefClubStatGroup>? FindRefClubStatGroup(int Key) => m_DicRefClubStatGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefClubStatGroup>> GetRefClubStatGroups() => m_DicRefClubStatGroup.Map;

    /// <summary>
    /// The key member is also called groupID, but this table has its own keys: a number present in
    /// m_DicRefClubStatGroup need not exist here.
    /// </summary>
    public readonly CRefGroupTable<int, CRefClubLevelUpGroup> m_DicRefClubLevelUpGroup = new(nameof(CRefClubLevelUpGroup.groupID));
    public bool RegistRefClubLevelUpGroup(List<object>? listObjData) => m_DicRefClubLevelUpGroup.Regist(listObjData);
    public List<CRefClubLevelUpGroup>? FindRefClubLevelUpGroup(int Key) => m_DicRefClubLevelUpGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefClubLevelUpGroup>> GetRefClubLevelUpGroups() => m_DicRefClubLevelUpGroup.Map;

    public readonly CRefUniqueTable<int, CRefBall> m_DicRefBall = new(nameof(CRefBall.ID));
    public bool RegistRefBall(List<object>? listObjData) => m_DicRefBall.Regist(listObjData);
    public CRefBall? FindRefBall(int Key) => m_DicRefBall.Find(Key);
    public IReadOnlyDictionary<int, CRefBall> GetRefBalls() => m_DicRefBall.Map;

    /// <summary>
    /// Keyed by BallGroupID, so an ID from m_DicRefBall is not a valid substitute, although both
    /// are int and would compile.
    /// </summary>
    public readonly CRefGroupTable<int, CRefBallGroup> m_DicRefBallGroup = new(nameof(CRefBallGroup.BallGroupID));
    public bool RegistRefBallGroup(List<object>? listObjData) => m_DicRefBallGroup.Regist(listObjData);
    public List<CRefBallGroup>? FindRefBallGroup(int Key) => m_DicRefBallGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefBallGroup>> GetRefBallGroups() => m_DicRefBallGroup.Map;

    public readonly CRefUniqueTable<int, CRefEquipSkill> m_DicRefEquipSkill = new(nameof(CRefEquipSkill.ID));
    public bool RegistRefEquipSkill(List<object>? listObjData) => m_DicRefEquipSkill.Regist(listObjData);
    public CRefEquipSkill? FindRefEquipSkill(int Key) => m_DicRefEquipSkill.Find(Key);
    public IReadOnlyDictionary<int, CRefEquipSkill> GetRefEquipSkills() => m_DicRefEquipSkill.Map;
}
