/*
 * Checks the reward lookups by condition and store, by challenge difficulty and by stage, and the
 * step from one quest pass shortcut to the next. Lookups returning one row are held against the
 * list they belong to.
 */
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.RefData3;

public sealed class RewardQueryTests : HostedTest
{
    /// <summary>
    /// A reward row can list several stores: row 4 appears for both store 1 and store 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, new[] { 4 })]
    [InlineData(3, 2, new[] { 3, 4 })]
    [InlineData(5, 1, new[] { 7, 8 })]
    [InlineData(5, 3, new[] { 8 })]
    [InlineData(9, 1, new int[0])]
    public void RewardData_ConditionAndStore_GivesTheRowsListingTheStore(byte condition, int store, int[] ids)
    {
        var data = SampleData.Registry();

        Assert.Equal(ids, data.GetListRewardData(condition, store).Select(r => r.ID));
        Assert.Equal(ids.Length == 0 ? null : ids[0], data.GetRewardData(condition, store)?.ID);
    }

    /// <summary>
    /// Difficulty 257 gives the rewards of 1, since only its low byte counts (257 - 256 = 1).
    /// Difficulty 2 gives 5, 6, 4, which follows grade and not ID.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 5, 6, 4 })]
    [InlineData(257, new[] { 1, 2, 3 })]
    [InlineData(3, new int[0])]
    public void GetChallengeRewards_Difficulty_GivesItsRewardsByGrade(int difficulty, int[] ids)
    {
        Assert.Equal(ids, SampleData.Registry().GetChallengeRewards(difficulty).Select(r => r.ID));
    }

    [Theory]
    [InlineData(2, 5, 5)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, null)]
    [InlineData(1, 4242, null)]
    public void GetChallengeReward_DifficultyAndId_GivesTheRowOnlyForItsOwnDifficulty(int difficulty, int id, int? found)
    {
        Assert.Equal(found, SampleData.Registry().GetChallengeReward(difficulty, id)?.ID);
    }

    [Fact]
    public void GetAdsRewardList_Stage_SortsTheRegistrysOwnListByRewardOrder()
    {
        var data = SampleData.Registry();

        Assert.Equal([12, 11, 13, 17], data.GetAdsRewardList(1)!.Select(r => r.ID));
        // The order matters: the call above sorts the registry's list in place, so reading it
        // directly afterwards shows the sorted order.
        Assert.Equal([12, 11, 13, 17], data.RefManager.FindRefMainAdsReward(1)!.Select(r => r.ID));
        Assert.Null(data.GetAdsRewardList(4242));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(5, 0)]
    [InlineData(255, 0)]
    public void GetQuestPassShortcut_LastViewed_GivesTheNextShortcutStop(byte lastViewID, byte next)
    {
        Assert.Equal(next, SampleData.Loaded().GetQuestPassShortcut(lastViewID));
    }
}
