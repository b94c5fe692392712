using Galloran.Shared;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The record of one club: which club, its equip slot within its club type, its level, and the rows the level
/// selects (the stats of the level, the requirement of the next level, the skills unlocked).
/// </summary>
/// <remarks>Main thread only. The level changes only through <see cref="SetLevel"/>, which re-binds the rows and skills together.</remarks>
public partial class ClubEquipment : BaseEquipment
{
    private readonly List<CRefEquipSkill> listSkill = [];
    private readonly List<ValidSkillData> m_listValidSkillData = [];

    public ClubEquipment()
    {
        EquipType = CommonDefine.EquipTypes.Club;
    }

    /// <summary>Equip slot within the club type: 0 not equipped, 1 to 3; <see cref="BaseEquipment.IsAttach"/> is true exactly when it is above 0.</summary>
    public int SlotIndex { get; set; }

    /// <summary>Club level; 0 while the club is not owned.</summary>
    public int Level { get; set; }

    /// <summary>The club row, or null when the id has none.</summary>
    public CRefClub? RefData { get; set; }

    /// <summary>The stat row of the club's stat group at <see cref="Level"/>, or null.</summary>
    public CRefClubStatGroup? RefStatData { get; set; }

    /// <summary>The level-up row at <see cref="Level"/> + 1 (what the next level needs), or null at the highest level.</summary>
    public CRefClubLevelUpGroup? RefLevelData { get; set; }

    /// <summary>Binds the club row of <paramref name="item_id"/> and sets the facts and the level.</summary>
    public virtual void Init(int item_id, bool isUnlock, int level, int amount, int slot)
    {
        RefData = DataManager.Instance.RefManager.FindRefClub(item_id);
        SlotIndex = slot;
        base.Init(item_id, isUnlock, amount, slot > 0);
        SetLevel(level, true);
    }

    /// <summary>Binds a given club row at level 0, for showing a club the player may not own.</summary>
    public void Init(CRefClub? refMain)
    {
        RefData = refMain;
        SlotIndex = 0;
        base.Init(refMain?.ID ?? 0, false, 0, false);
        SetLevel(0, true);
    }

    /// <summary>Sets the level and re-binds the stat row, the next-level row and the skills; without a club row only the level (and unlock) change.</summary>
    public void SetLevel(int level, bool isUnlock)
    {
        Level = level;
        if (isUnlock)
            IsUnLock = level > 0;
        if (RefData is null)
            return;
        RefStatData = DataManager.Instance.GetClubStat(RefData.statGroupID, level);
        RefLevelData = DataManager.Instance.GetClubLevelUpGroup(RefData.levelUpGroupID, level + 1);
        RefreshSkills();
    }

    public void SetSlot(int slot)
    {
        SlotIndex = slot;
        IsAttach = slot > 0;
    }

    public void UpdateData(int level, int amount)
    {
        Amount = amount;
        SetLevel(level, true);
    }

    /// <summary>Applies the server's club data: slot, cards and level.</summary>
    public void UpdateData(int level, int amount, int slot)
    {
        SetSlot(slot);
        Amount = amount;
        SetLevel(level, true);
    }

    public void RefreshSkills()
    {
        listSkill.Clear();
        m_listValidSkillData.Clear();
        if (RefData is not null)
            DataManager.GetValidSkills(DataManager.Instance, Level, RefData.skill1ID, RefData.skill2ID, RefData.skill3ID, listSkill, m_listValidSkillData);
    }

    public override void RefreshRefData()
    {
        RefData = DataManager.Instance.RefManager.FindRefClub(ItemID);
        if (RefData is null)
        {
            // The row left the reference data: the old rows would describe a club that no longer exists.
            RefStatData = null;
            RefLevelData = null;
            listSkill.Clear();
            m_listValidSkillData.Clear();
        }
        SetLevel(Level, true);
    }

    public override void Clear()
    {
        base.Clear();
        SlotIndex = 0;
        Level = 0;
        RefData = null;
        RefStatData = null;
        RefLevelData = null;
        listSkill.Clear();
        m_listValidSkillData.Clear();
    }

    public override void Copy(BaseEquipment origin)
    {
        base.Copy(origin);
        if (origin is not ClubEquipment club)
            return;
        SlotIndex = club.SlotIndex;
        Level = club.Level;
        RefData = club.RefData;
        RefStatData = club.RefStatData;
        RefLevelData = club.RefLevelData;
        listSkill.Clear();
        listSkill.AddRange(club.listSkill);
        m_listValidSkillData.Clear();
        m_listValidSkillData.AddRange(club.m_listValidSkillData);
    }

    public bool IsMaxLevel() => RefLevelData is null;

    /// <summary>
    /// The highest level of a club: the last level of the unbroken run of level-up rows from level 1; 1 when the group
    /// has no row for level 1; 0 without a club row.
    /// </summary>
    /// <remarks>Runs on a scratch record: it leaves <see cref="RefData"/> bound to the club and <see cref="RefLevelData"/> null.</remarks>
    public int GetMaxLevel(int item_id)
    {
        RefData = DataManager.Instance.RefManager.FindRefClub(item_id);
        RefLevelData = null;
        if (RefData is null)
            return 0;
        int group = RefData.levelUpGroupID;
        if (DataManager.Instance.GetClubLevelUpGroup(group, 1) is null)
            return 1;
        int max = 1;
        while (DataManager.Instance.GetClubLevelUpGroup(group, max + 1) is not null)
            max++;
        return max;
    }

    public EClubType GetClubType() => RefData is null ? EClubType.None : (EClubType)RefData.type;

    public string GetAssetID() => RefData?.assetID ?? string.Empty;

    public string GetAssetIconID() => RefData?.assetIconID ?? string.Empty;

    public int GetStatGroupID() => RefData?.statGroupID ?? 0;

    public int GetLevelupGroupID() => RefData?.levelUpGroupID ?? 0;

    public int GetRarity() => RefData?.rarity ?? 1;

    public List<CRefEquipSkill> GetSkills() => listSkill;

    public List<ValidSkillData> GetValidSkillData() => m_listValidSkillData;
}
