/*
 * Checks the career path queries: lookup by position and id, the next entry to reach, the span an
 * entry covers on the trophy bar, and the trophies that unlock content or a stage. They work on a
 * list sorted by required trophies, so an index here is a position in that order and not an id.
 * Most tests use the sample data; those that need exact neighbours or duplicates build small
 * tables with _Entry.
 */
using GolfGame.TestSupport;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public sealed class CareerPathQueryTests : HostedTest
{
    [Fact]
    public void CareerPathList_Sample_HoldsTheEntriesWithTrophiesAscending()
    {
        var data = SampleData.Loaded();

        Assert.Equal(8, data.GetCareerPathCount());
        Assert.Equal(2, data.GetCareerPath(0)!.ID);
        Assert.Equal(9, data.GetCareerPath(7)!.ID);
        Assert.Null(data.GetCareerPath(8));
        Assert.Null(data.GetCareerPath(-1));
        // Takes an id and gives its position: entry 3 stands third. Entry 1 is not in the list and
        // gives -1.
        Assert.Equal(2, data.GetCareerPathIndex(3));
        Assert.Equal(-1, data.GetCareerPathIndex(1));
    }

    /// <summary>
    /// The comparison is strict: at exactly 300 trophies entry 3 is already reached and entry 5 is
    /// next. At 1500, the last entry's own requirement, nothing is left and the result is null.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(250, 3)]
    [InlineData(300, 5)]
    [InlineData(1200, 9)]
    [InlineData(1500, null)]
    public void GetNextCareerPath_BestTrophies_GivesTheFirstEntryAboveThem(int best, int? id)
    {
        Assert.Equal(id, SampleData.Loaded(new FakeQueryServices { BestTrophy = best }).GetNextCareerPath()?.ID);
    }

    [Fact]
    public void GetNextCareerPath_EntryWithoutReward_IsPassedOver()
    {
        var data = SampleData.LoadedTables(("RefCareerPath", [_Entry(1, 100, rewardType: 0), _Entry(2, 200)]));

        Assert.Equal(2, data.GetNextCareerPath()!.ID);
    }

    /// <summary>
    /// Borders lie midway between neighbours: with 200, 300 and 600 trophies the middle entry spans
    /// 250 to 450. The first starts at 0. The last reaches as far above its centre as below it, so
    /// 1500 with a lower border of 1350 ends at 1650.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 150f, 100f)]
    [InlineData(2, 250f, 450f, 300f)]
    [InlineData(6, 1100f, 1350f, 1200f)]
    [InlineData(7, 1350f, 1650f, 1500f)]
    public void GetCareerPathMinMax_Index_SpansHalfwayToTheNeighbours(int index, float min, float max, float center)
    {
        var data = SampleData.Loaded();
        float actualMin = -1, actualMax = -1, actualCenter = -1;

        Assert.True(data.GetCareerPathMinMax(index, ref actualMin, ref actualMax, ref actualCenter));
        Assert.Equal((min, max, center), (actualMin, actualMax, actualCenter));
    }

    [Theory]
    [InlineData(0, 0f, 200f)]
    [InlineData(1, 200f, 450f)]
    [InlineData(2, 450f, 750f)]
    public void GetCareerPathMinMax_EntriesAt100And300And600_GiveTheDocumentedBars(int index, float min, float max)
    {
        var data = SampleData.LoadedTables(("RefCareerPath", [_Entry(1, 100), _Entry(2, 300), _Entry(3, 600)]));

        Assert.True(data.GetCareerPathMinMax(data.GetCareerPath(index)!, index, out float actualMin, out float actualMax, out _));
        Assert.Equal((min, max), (actualMin, actualMax));
    }

    /// <summary>
    /// First and last at once: it starts at 0 and mirrors that distance, ending at 200.
    /// </summary>
    [Fact]
    public void GetCareerPathMinMax_SingleEntry_SpansTwiceItsCentre()
    {
        var data = SampleData.LoadedTables(("RefCareerPath", [_Entry(1, 100)]));
        float min = 0, max = 0, center = 0;

        Assert.True(data.GetCareerPathMinMax(0, ref min, ref max, ref center));
        Assert.Equal((0f, 200f, 100f), (min, max, center));
    }

    [Fact]
    public void GetCareerPathMinMax_IndexWithoutEntry_ReturnsFalseLeavingTheValues()
    {
        var data = SampleData.Loaded();
        float min = -1, max = -2, center = -3;

        Assert.False(data.GetCareerPathMinMax(8, ref min, ref max, ref center));
        Assert.Equal((-1f, -2f, -3f), (min, max, center));
    }

    /// <summary>
    /// Sub key 0 finds type 3 at 200 trophies just as key 2 does. A key or type that no entry
    /// unlocks gives -1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 200)]
    [InlineData(3, 2, 200)]
    [InlineData(7, 1, 600)]
    [InlineData(5, 3, 800)]
    // The daily deals' second and third slots.
    [InlineData(4, 2, 1000)]
    [InlineData(4, 3, 1500)]
    [InlineData(3, 9, -1)]
    [InlineData(9, 0, -1)]
    public void GetRequireTrophyUnlockContent_TypeAndKey_GivesTheFirstUnlockingEntrysTrophies(int type, int sub, int trophies)
    {
        Assert.Equal(trophies, SampleData.Loaded().GetRequireTrophyUnlockContent(type, sub));
    }

    /// <summary>
    /// Stage 3 is unlocked at 300 and again at 500, and the earlier entry counts. An unlisted stage
    /// gives 0, unlike the -1 of the query above.
    /// </summary>
    [Fact]
    public void GetRequireTrophyStage_StageUnlockEntries_GiveTheFirstEntrysTrophiesElseZero()
    {
        var data = SampleData.LoadedTables(("RefCareerPath", [_Entry(1, 300, unlockType: 6, unlockKey: 3), _Entry(2, 500, unlockType: 6, unlockKey: 3), _Entry(3, 700, unlockType: 6, unlockKey: 4)]));

        Assert.Equal((300, 700, 0), (data.GetRequireTrophyStage(3), data.GetRequireTrophyStage(4), data.GetRequireTrophyStage(1001)));
    }

    /// <summary>
    /// The reward type defaults to 1 because GetNextCareerPath passes over entries with type 0.
    /// </summary>
    private static string _Entry(int id, int trophies, int rewardType = 1, int unlockType = 0, int unlockKey = 0) =>
        SampleData.Row<CRefCareerPath>(("ID", id), ("requireTrophies", trophies), ("rewardType", rewardType), ("unlockContentType", unlockType), ("unlockContentKey", unlockKey));
}
