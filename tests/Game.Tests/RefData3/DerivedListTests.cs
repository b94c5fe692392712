/*
 * Checks the lists a data manager derives from its tables while loading: clubs by type, balls,
 * costume sets, shop tabs and offers, and emoticons split into pictures and texts. Most tests use
 * a manager that has run the load sequence, which also writes program-wide settings. The last one
 * uses a manager whose tables are filled but whose load sequence has not run, to show what callers
 * see before then.
 */
using Galloran.Shared;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.RefData3;

public sealed class DerivedListTests : HostedTest
{
    [Fact]
    public void ClubAndBallLists_Sample_GiveTheLoadedLists()
    {
        var data = SampleData.Loaded();

        Assert.Equal([101, 102, 103, 104], data.GetGolfClubList(EClubType.Driver)!.Select(c => c.ID));
        Assert.Null(data.GetGolfClubList(EClubType.None));
        Assert.Equal([101, 201, 301, 401, 501, 601, 701, 801], data.GetTotalGolfClubList().Where(c => c.rarity == 1).Select(c => c.ID));
        Assert.Equal(32, data.GetTotalGolfClubList().Count);
        Assert.Equal([101, 102, 103, 104, 105, 106], data.GetGolfBallList().Select(b => b.ID));
    }

    [Fact]
    public void GetTotalGolfClubList_TypeWithoutClubs_AddsNothingAndKeepsTypeOrder()
    {
        // The rows are written as 8, 1, 5 and expected as 1, 5, 8. Each ID equals its type, so the
        // expected IDs can be read as types; types 2, 3, 4, 6 and 7 have no clubs and must not
        // break the walk.
        var data = SampleData.LoadedTables(("RefClub", [
            SampleData.Row<VORN.ReferenceTable.CRefClub>(("ID", 8), ("type", 8)),
            SampleData.Row<VORN.ReferenceTable.CRefClub>(("ID", 1), ("type", 1)),
            SampleData.Row<VORN.ReferenceTable.CRefClub>(("ID", 5), ("type", 5)),
        ]));

        Assert.Equal([1, 5, 8], data.GetTotalGolfClubList().Select(c => c.ID));
    }

    [Fact]
    public void CostumeAndShopLists_Sample_GiveTheLoadedListsAndNullForAbsentKeys()
    {
        var data = SampleData.Loaded();

        Assert.Equal([1101, 1102, 1103], data.GetSetItemList(1)!.Select(c => c.ID));
        Assert.Null(data.GetSetItemList(4242));
        // Both calls hand out the same list object, so a change made through one shows through the
        // other.
        Assert.Same(data.GetSetItemList(1), data.GetSetItemDictionary()[1]);
        Assert.Equal([1107, 1108, 1207], data.GetCostumeItemType(ECostumePart.Emote)!.Select(c => c.ID));
        Assert.Null(data.GetCostumeItemType(ECostumePart.None));
        Assert.Equal([1001, 1002, 1003], data.GetShopOffers(4)!.Select(o => o.indexID));
        Assert.Null(data.GetShopOffers(4242));
        Assert.Equal(2, data.GetListShopTab()[0].tabID);
        Assert.Equal([2, 1, 3], data.GetRefCostumeShopList.Select(t => t.tabID));
        Assert.Equal([1107, 1207], data.GetRefCostumeInSubscribeList.Select(c => c.ID));
        Assert.Equal([1, 2, 3], data.GetRefCostumeShopEmoteSubscribeList.Select(s => s.ID));
        Assert.Contains("Club_DR_01^Club_DR_01", data.GetDefaultPartsAssets());
        Assert.Equal(10, data.GetTimeWarningValue());
    }

    /// <summary>
    /// The index counts picture emoticons only. Index 2 gives ID 5 because IDs 3 and 4 are text
    /// emoticons and are skipped; with eight pictures, index 7 is the last and 8 gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 5)]
    [InlineData(6, 9)]
    [InlineData(7, 12)]
    [InlineData(8, null)]
    [InlineData(-1, null)]
    public void GetEmoticon_Index_GivesThePictureEmoticonThereOrNull(int index, int? id)
    {
        var data = SampleData.Loaded();

        Assert.Equal(8, data.GetEmoticonCount());
        Assert.Equal(id, data.GetEmoticon(index)?.ID);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    [InlineData(3, 11)]
    [InlineData(4, null)]
    [InlineData(-1, null)]
    public void GetTextcon_Index_GivesTheTextEmoticonThereOrNull(int index, int? id)
    {
        var data = SampleData.Loaded();

        Assert.Equal(4, data.GetTexticonCount());
        Assert.Equal(id, data.GetTextcon(index)?.ID);
    }

    [Fact]
    public void DerivedLists_BeforeLoading_AreEmpty()
    {
        // The tables are in the registry, but nothing has been derived from them yet. Whole lists
        // are then empty and counts 0, while a lookup by type or index gives null.
        var data = SampleData.Registry();

        Assert.Empty(data.GetTotalGolfClubList());
        Assert.Null(data.GetGolfClubList(EClubType.Driver));
        Assert.Empty(data.GetGolfBallList());
        Assert.Equal((0, 0, 0), (data.GetEmoticonCount(), data.GetTexticonCount(), data.GetTimeWarningValue()));
        Assert.Null(data.GetEmoticon(0));
    }
}
