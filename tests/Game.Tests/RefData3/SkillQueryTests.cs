/*
 * Checks how an item's level decides which of its skills are active and at what level.
 * GetValidSkills fills two lists, the skill rows and their active data, while
 * ValidSkillActiveLevel answers for a single row. Cases the sample lacks, such as an unset unlock
 * level, come from rows built by _Skill.
 */
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public class SkillQueryTests
{
    // Sample skill 1 unlocks levels 1, 2 and 3 at item levels 1, 3 and 5 with values 5, 10 and 15; skill 5 is global.
    [Theory]
    [InlineData(0, new int[0], new int[0], new int[0])]
    [InlineData(1, new[] { 1, 25 }, new[] { 1, 1 }, new[] { 5, 5 })]
    [InlineData(4, new[] { 1, 25 }, new[] { 2, 2 }, new[] { 10, 10 })]
    [InlineData(99, new[] { 1, 25 }, new[] { 3, 3 }, new[] { 15, 15 })]
    public void GetValidSkills_ItemLevel_ListsTheUnlockedSkillsAtTheirHighestLevel(int level, int[] types, int[] levels, int[] values)
    {
        var data = SampleData.Registry();
        // Both lists start with a stale entry, so the test fails if GetValidSkills appends without
        // clearing them.
        var skills = new List<CRefEquipSkill> { new() };
        var active = new List<ValidSkillData> { new(CommonDefine.eSkillTypes.None, 1, 1, false) };

        // Skill id 1 is passed twice and must be listed once.
        DataManager.GetValidSkills(data, level, 1, 5, 1, skills, active);

        // The rows are listed even at item level 0, where no skill is active yet.
        Assert.Equal([1, 5], skills.Select(s => s.ID));
        Assert.Equal(types, active.Select(a => (int)a.skill_type));
        Assert.Equal(levels, active.Select(a => a.activated_level));
        Assert.Equal(values, active.Select(a => a.activated_value));
        Assert.Equal(types.Select(t => t == 25), active.Select(a => a.is_global));
    }

    [Theory]
    [InlineData(7, 2, 50)]
    [InlineData(5, 2, 50)]
    [InlineData(4, 1, 10)]
    public void GetValidSkills_LevelThreeUnset_StopsAtTheHighestSetLevel(int level, int activated, int value)
    {
        // An unlock level of 0 means unset, not unlocked from the start; otherwise item level 7
        // would give level 3 and value 90.
        var data = SampleData.Tables(("RefEquipSkill", [_Skill(7, unlock1: 1, unlock2: 5, unlock3: 0)]));
        var skills = new List<CRefEquipSkill>();
        var active = new List<ValidSkillData>();

        // Neither 4242 nor 0 has a row here, and both must be skipped: Single below fails on any
        // extra entry.
        DataManager.GetValidSkills(data, level, 7, 4242, 0, skills, active);

        Assert.Equal((activated, value), (active.Single().activated_level, active.Single().activated_value));
    }

    /// <summary>
    /// -1 means not active. The global skill 5 gives 0 at any item level tried, even though
    /// GetValidSkills reports it at level 2 for item level 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 3, 2)]
    [InlineData(1, 6, 3)]
    [InlineData(5, 0, 0)]
    [InlineData(5, 99, 0)]
    public void ValidSkillActiveLevel_SampleSkill_GivesItsActiveLevel(int skill, int level, int active)
    {
        Assert.Equal(active, DataManager.ValidSkillActiveLevel(SampleData.Registry().GetSkillInfo(skill), level));
    }

    [Fact]
    public void ValidSkillActiveLevel_NoRowOrFirstLevelUnset_FollowsTheHigherLevels()
    {
        // With level 1 unset, level 2 still unlocks at item level 3; below that nothing is active,
        // so 2 gives -1.
        var skill = SampleData.Tables(("RefEquipSkill", [_Skill(7, unlock1: 0, unlock2: 3, unlock3: 0)])).GetSkillInfo(7);

        Assert.Equal(-1, DataManager.ValidSkillActiveLevel(null, 10));
        Assert.Equal(2, DataManager.ValidSkillActiveLevel(skill, 3));
        Assert.Equal(-1, DataManager.ValidSkillActiveLevel(skill, 2));
    }

    /// <summary>
    /// The three values differ, so an active value also shows which level it was taken from.
    /// </summary>
    private static string _Skill(int id, int unlock1, int unlock2, int unlock3) => SampleData.Row<CRefEquipSkill>(
        ("ID", id), ("skillType", 2), ("unlockLevel1", unlock1), ("value1", 10), ("unlockLevel2", unlock2), ("value2", 50), ("unlockLevel3", unlock3), ("value3", 90));
}
