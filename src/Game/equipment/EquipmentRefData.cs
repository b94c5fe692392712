using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>The reference-row lookups the item records make: rows of a group by level, an item's skills, the sponsorship power bonus.</summary>
internal static class EquipmentRefData
{
    private const int MaxSkillStep = 6;

    public static CReferenceManager Refs => DataManager.Instance.RefManager;

    /// <summary>The first row of the stat group whose level is <paramref name="level"/>, or null.</summary>
    public static CRefClubStatGroup? GetClubStat(int statgroup, int level)
    {
        var rows = Refs.FindRefClubStatGroup(statgroup);
        return rows?.Find(r => r.level == level);
    }

    /// <summary>The first row of the level-up group whose level is <paramref name="level"/>, or null.</summary>
    public static CRefClubLevelUpGroup? GetClubLevelUpGroup(int costgroup, int level)
    {
        var rows = Refs.FindRefClubLevelUpGroup(costgroup);
        return rows?.Find(r => r.level == level);
    }

    /// <summary>
    /// Empties both lists, then fills <paramref name="listSkill"/> with the rows of the three skill ids that exist (each
    /// once, in id order) and <paramref name="skillDatas"/> with the skills unlocked at <paramref name="level"/>.
    /// </summary>
    public static void GetValidSkills(int level, int skill1ID, int skill2ID, int skill3ID, List<CRefEquipSkill> listSkill, List<ValidSkillData> skillDatas)
    {
        listSkill.Clear();
        skillDatas.Clear();
        foreach (int id in (ReadOnlySpan<int>)[skill1ID, skill2ID, skill3ID])
        {
            var row = Refs.FindRefEquipSkill(id);
            if (row is not null && !listSkill.Contains(row))
                listSkill.Add(row);
        }
        foreach (var row in listSkill)
        {
            if (row.unlockLevel1 == 0 || level < row.unlockLevel1)
                continue;
            int step = ActiveStep(row, level);
            skillDatas.Add(new ValidSkillData((CommonDefine.eSkillTypes)row.skillType, step, StepValue(row, step), row.isGlobal));
        }
    }

    /// <summary>A sponsorship bonus in yards as world units; unchanged while the yard factor is not above 0.</summary>
    public static float SposorshipPowerYard(float value)
    {
        float factor = DataManager.Instance.GetEquipConfig<float>("kestrel100PowerRatio") * 0.01f;
        return factor > 0f ? value * (1f / factor) : value;
    }

    private static int ActiveStep(CRefEquipSkill row, int level)
    {
        for (int step = MaxSkillStep; step >= 2; step--)
        {
            int unlock = StepUnlockLevel(row, step);
            if (unlock > 0 && unlock <= level)
                return step;
        }
        return 1;
    }

    private static int StepUnlockLevel(CRefEquipSkill row, int step) => step switch
    {
        1 => row.unlockLevel1,
        2 => row.unlockLevel2,
        3 => row.unlockLevel3,
        4 => row.unlockLevel4,
        5 => row.unlockLevel5,
        _ => row.unlockLevel6,
    };

    private static int StepValue(CRefEquipSkill row, int step) => step switch
    {
        1 => row.value1,
        2 => row.value2,
        3 => row.value3,
        4 => row.value4,
        5 => row.value5,
        _ => row.value6,
    };
}
