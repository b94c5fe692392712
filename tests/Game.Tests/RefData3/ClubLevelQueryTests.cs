/*
 * Checks the lookups by club group and level and the skill value by player level, above all what
 * they return outside the known range.
 */
namespace GolfGame.Game.Tests.RefData3;

public class ClubLevelQueryTests
{
    [Theory]
    [InlineData(101, 1, 260.0f)]
    [InlineData(101, 5, 280.8f)]
    [InlineData(101, 6, null)]
    [InlineData(101, 0, null)]
    [InlineData(4242, 1, null)]
    public void GetClubStat_GroupAndLevel_GivesThatLevelsRow(int group, int level, float? powerMax)
    {
        Assert.Equal(powerMax, SampleData.Registry().GetClubStat(group, level)?.powerMax);
    }

    /// <summary>
    /// Level 1 has a row with a price of 0, which differs from the null of a missing level.
    /// </summary>
    [Theory]
    [InlineData(101, 2, 200)]
    [InlineData(101, 1, 0)]
    [InlineData(101, 6, null)]
    [InlineData(4242, 2, null)]
    public void GetClubLevelUpGroup_GroupAndLevel_GivesThatLevelsPrice(int group, int level, int? cost)
    {
        Assert.Equal(cost, SampleData.Registry().GetClubLevelUpGroup(group, level)?.costAmount);
    }

    /// <summary>
    /// An unknown group still gives 1.
    /// </summary>
    [Theory]
    [InlineData(101, 5)]
    [InlineData(4242, 1)]
    public void GetClubMaxLevel_Group_GivesItsHighestLevelAtLeastOne(int group, int level)
    {
        Assert.Equal(level, SampleData.Registry().GetClubMaxLevel(group));
    }

    /// <summary>
    /// Level -3 gives the same 0 as level 1, and level 11 gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(3, 1.0f)]
    [InlineData(5, 2.0f)]
    [InlineData(1, 0.0f)]
    [InlineData(-3, 0.0f)]
    [InlineData(11, 0f)]
    public void GetPlayerSkillValue_Level_GivesStabilityWithLowLevelsReadingLevelOne(int level, float stability)
    {
        Assert.Equal(stability, SampleData.Registry().GetPlayerSkillValue(level));
    }
}
