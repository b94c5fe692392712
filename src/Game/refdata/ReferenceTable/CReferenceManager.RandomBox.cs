/*
 * Keeps the rows that describe random boxes, their reward groups and the guaranteed club, ball,
 * character and costume groups. Boxes are single rows under their ID; the groups are lists,
 * because one group number covers several candidates. This code only stores and finds rows: it
 * makes no draw and does not follow a box to its groups, so callers do each lookup themselves and
 * must handle a null at each step.
 */
namespace VORN.ReferenceTable;

// The random box and guaranteed-item tables.
public sealed partial class CReferenceManager
{
    /// <summary>
    /// Works beside m_DicRefRandomBox with a different row type. Neither lookup falls back to the
    /// other, so the caller has to know which kind of box an ID belongs to.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefRandomBox2> m_DicRefRandomBox2 = new(nameof(CRefRandomBox2.ID));
    public bool RegistRefRandomBox2(List<object>? listObjData) => m_DicRefRandomBox2.Regist(listObjData);
    public CRefRandomBox2? FindRefRandomBox2(int Key) => m_DicRefRandomBox2.Find(Key);
    public IReadOnlyDictionary<int, CRefRandomBox2> GetRefRandomBox2s() => m_DicRefRandomBox2.Map;

    /// <summary>
    /// ID names the reward group, not a single reward, so rows that share it are kept together.
    /// With five rows under ID 10, Find(10) gives a list of five.
    /// </summary>
    public readonly CRefGroupTable<int, CRefRandomBoxRewardGroup> m_DicRefRandomBoxRewardGroup = new(nameof(CRefRandomBoxRewardGroup.ID));
    public bool RegistRefRandomBoxRewardGroup(List<object>? listObjData) => m_DicRefRandomBoxRewardGroup.Regist(listObjData);
    public List<CRefRandomBoxRewardGroup>? FindRefRandomBoxRewardGroup(int Key) => m_DicRefRandomBoxRewardGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefRandomBoxRewardGroup>> GetRefRandomBoxRewardGroups() => m_DicRefRandomBoxRewardGroup.Map;

    /// <summary>
    /// Has the same key type as m_DicRefRandomBox2, so passing an ID to the wrong Find method
    /// compiles and only shows up as a missing or unrelated row.
    /// </summary>
    public readonly CRefUniqueTable<int, CRefRandomBox> m_DicRefRandomBox = new(nameof(CRefRandomBox.ID));
    public bool RegistRefRandomBox(List<object>? listObjData) => m_DicRefRandomBox.Regist(listObjData);
    public CRefRandomBox? FindRefRandomBox(int Key) => m_DicRefRandomBox.Find(Key);
    public IReadOnlyDictionary<int, CRefRandomBox> GetRefRandomBoxs() => m_DicRefRandomBox.Map;

    /// <summary>
    /// The four guaranteed tables follow one pattern but each has its own key member and row type,
    /// so a club group number has no meaning in the ball, character or costume table.
    /// </summary>
    public readonly CRefGroupTable<int, CRefGuaranteedClubGroup> m_DicRefGuaranteedClubGroup = new(nameof(CRefGuaranteedClubGroup.guaranteedClubGroupID));
    public bool RegistRefGuaranteedClubGroup(List<object>? listObjData) => m_DicRefGuaranteedClubGroup.Regist(listObjData);
    public List<CRefGuaranteedClubGroup>? FindRefGuaranteedClubGroup(int Key) => m_DicRefGuaranteedClubGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefGuaranteedClubGroup>> GetRefGuaranteedClubGroups() => m_DicRefGuaranteedClubGroup.Map;

    public readonly CRefGroupTable<int, CRefGuaranteedBallGroup> m_DicRefGuaranteedBallGroup = new(nameof(CRefGuaranteedBallGroup.guaranteedBallGroupID));
    public bool RegistRefGuaranteedBallGroup(List<object>? listObjData) => m_DicRefGuaranteedBallGroup.Regist(listObjData);
    public List<CRefGuaranteedBallGroup>? FindRefGuaranteedBallGroup(int Key) => m_DicRefGuaranteedBallGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefGuaranteedBallGroup>> GetRefGuaranteedBallGroups() => m_DicRefGuaranteedBallGroup.Map;

    /// <summary>
    /// When copying this block for a new item kind, change the row type and the nameof member
    /// together, since the constructor receives only a string and cannot tell that it names a
    /// member of another class.
    /// </summary>
    public readonly CRefGroupTable<int, CRefGuaranteedCharacterGroup> m_DicRefGuaranteedCharacterGroup = new(nameof(CRefGuaranteedCharacterGroup.guaranteedCharacterGroupID));
    public bool RegistRefGuaranteedCharacterGroup(List<object>? listObjData) => m_DicRefGuaranteedCharacterGroup.Regist(listObjData);
    public List<CRefGuaranteedCharacterGroup>? FindRefGuaranteedCharacterGroup(int Key) => m_DicRefGuaranteedCharacterGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefGuaranteedCharacterGroup>> GetRefGuaranteedCharacterGroups() => m_DicRefGuaranteedCharacterGroup.Map;

    /// <summary>
    /// A lookup returns the whole costume group, and picking one costume from it is left to the
    /// caller.
    /// </summary>
    public readonly CRefGroupTable<int, CRefGuaranteedCostumeGroup> m_DicRefGuaranteedCostumeGroup = new(nameof(CRefGuaranteedCostumeGroup.guaranteedCostumeGroupID));
    public bool RegistRefGuaranteedCostumeGroup(List<object>? listObjData) => m_DicRefGuaranteedCostumeGroup.Regist(listObjData);
    public List<CRefGuaranteedCostumeGroup>? FindRefGuaranteedCostumeGroup(int Key) => m_DicRefGuaranteedCostumeGroup.Find(Key);
    public IReadOnlyDictionary<int, List<CRefGuaranteedCostumeGroup>> GetRefGuaranteedCostumeGroups() => m_DicRefGuaranteedCostumeGroup.Map;
}
