using GolfGame.Game.Equipment;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The skills an item has and those active at its level. A skill has up to six unlock levels, each with its value.
public sealed partial class DataManager
{
    private const int SkillLevelCount = 6;

    /// <summary>
    /// Fills <paramref name="listSkill"/> with the distinct skill rows of an item's three skill ids and
    /// <paramref name="skillDatas"/> with those unlocked at <paramref name="level"/>, each at its highest unlocked
    /// level; both lists are emptied first.
    /// </summary>
    public static void GetValidSkills(int level, int skill1ID, int skill2ID, int skill3ID, ref List<CRefEquipSkill> listSkill, ref List<ValidSkillData> skillDatas) =>
        GetValidSkills(Instance, level, skill1ID, skill2ID, skill3ID, listSkill, skillDatas);

    /// <summary>As <see cref="GetValidSkills(int, int, int, int, ref List{CRefEquipSkill}, ref List{ValidSkillData})"/>, over the skills of <paramref name="data"/>.</summary>
    public static void GetValidSkills(DataManager data, int level, int skill1ID, int skill2ID, int skill3ID, List<CRefEquipSkill> listSkill, List<ValidSkillData> skillDatas)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(listSkill);
        ArgumentNullException.ThrowIfNull(skillDatas);
        listSkill.Clear();
        skillDatas.Clear();
        foreach (int id in (ReadOnlySpan<int>)[skill1ID, skill2ID, skill3ID])
        {
            var skill = data.GetSkillInfo(id);
            if (skill is not null && !listSkill.Contains(skill))
                listSkill.Add(skill);
        }
        foreach (var skill in listSkill)
        {
            if (skill.unlockLevel1 == 0 || skill.unlockLevel1 > level)
                continue;
            int activated = _HighestUnlockedAbove1(skill, level) ?? 1;
            skillDatas.Add(new ValidSkillData((CommonDefine.eSkillTypes)skill.skillType, activated, _SkillValue(skill, activated), skill.isGlobal));
        }
    }

    /// <summary>
    /// The level at which a skill acts at an item level: 0 for a global skill, else its highest unlocked level;
    /// -1 without a row or when not even its first level is unlocked.
    /// </summary>
    public static int ValidSkillActiveLevel(CRefEquipSkill? refData, int level)
    {
        if (refData is null)
            return -1;
        if (refData.isGlobal)
            return 0;
        if (_HighestUnlockedAbove1(refData, level) is int activated)
            return activated;
        return refData.unlockLevel1 >= 1 && refData.unlockLevel1 <= level ? 1 : -1;
    }

    // The highest of the skill's levels 2 to 6 whose unlock level is set and reached.
    private static int? _HighestUnlockedAbove1(CRefEquipSkill skill, int level)
    {
        for (int n = SkillLevelCount; n >= 2; n--)
        {
            int unlock = _SkillUnlockLevel(skill, n);
            if (unlock > 0 && unlock <= level)
                return n;
        }
        return null;
    }

    private static int _SkillUnlockLevel(CRefEquipSkill skill, int n) => n switch
    {
        1 => skill.unlockLevel1,
        2 => skill.unlockLevel2,
        3 => skill.unlockLevel3,
        4 => skill.unlockLevel4,
        5 => skill.unlockLevel5,
        _ => skill.unlockLevel6,
    };

    private static int _SkillValue(CRefEquipSkill skill, int n) => n switch
    {
        1 => skill.value1,
        2 => skill.value2,
        3 => skill.value3,
        4 => skill.value4,
        5 => skill.value5,
        _ => skill.value6,
    };
}
