/*
 * Pins what DataManager does when the load meets trouble, at three levels. An archive with a cell
 * that cannot be read is refused as a whole, leaving the registry's earlier tables in use and the
 * next load free to try again. No archive at all counts as a successful load of empty data. A cell
 * that reads as text but makes no sense to the derived data is listed in LoadProblems and the load
 * goes on, while ids that name no row are skipped silently.
 */
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.RefData2;

public sealed class LoadFailureTests : HostedTest
{
    /// <summary>
    /// The first table is valid and the fault sits in the second, so a loader that stored tables as
    /// it went would leave shop tab 7 behind as evidence.
    /// </summary>
    private static readonly byte[] s_BadCell = GameDataArchives.Raw(
        ("RefShopTab", ["7;1"]),
        ("RefChest", ["1;2", "x2;2"]));

    [Fact]
    public void Load_ArchiveWithABadCell_DoesNotCountAsLoadedAndNamesTableRowAndColumn()
    {
        var (data, services) = GameDataArchives.Manager(GameDataArchives.Sample);
        Assert.True(data.Load());
        // The manager asks its source again on reload, so swapping the archive here is enough.
        services.Archive = s_BadCell;

        Assert.False(data.ReloadReferenceData());

        Assert.False(data.IsLoadTable);
        var error = data.LastArchiveError!;
        // Rows and columns are counted from 1: "x2" is the first cell of the second row.
        Assert.Equal(("RefChest", 2, 1, "chestID"), (error.Table, error.Row, error.Column, error.ColumnName));
        // Nothing of the refused archive is used: the derived data comes from the tables the registry kept.
        Assert.Equal([2, 4, 1, 3, 6, 5, 7, 8, 500, 10, 11, 20, 21, 40, 41, 30, 15, 18, 19, 22], data.m_listShopTab.Select(t => t.tabID));
        // The bad archive held two chest rows, so 8 shows that the sample's table is still the one
        // in place.
        Assert.Equal(8, data.RefManager.GetRefChests().Count);
    }

    [Fact]
    public void Load_AfterARefusedArchive_TriesAgain()
    {
        var (data, services) = GameDataArchives.Manager(s_BadCell);
        Assert.False(data.Load());
        services.Archive = GameDataArchives.Sample;

        Assert.True(data.Load());

        Assert.True(data.IsLoadTable);
        Assert.Null(data.LastArchiveError);
        // One request per attempt: the failed load did not mark the data as loaded, so the second
        // call was not cut short.
        Assert.Equal(2, services.Calls.Count(c => c == "GetCacheData"));
    }

    [Fact]
    public void Load_NoArchive_BuildsEmptyDataAndCountsAsLoaded()
    {
        var (data, _) = GameDataArchives.Manager(null);

        Assert.True(data.Load());

        Assert.True(data.IsLoadTable);
        Assert.Empty(data.m_dicClubs);
        Assert.Empty(data.m_listShopTab);
        // These are nullable and must be empty here, not null, which is how Clear leaves them.
        Assert.Empty(data.m_AvailableClubsInShootout!);
        Assert.Empty(data.m_arrMaleSkinColors!);
        Assert.Equal(0f, data.m_toYardValue);
        Assert.Equal(CommonDefine.ReEntryMatchingTypes.ForceReEntryMatching, CommonDefine.ReEntryMatchingType);
    }

    /// <summary>
    /// Each case gives the table, its rows, the start of the expected report (table and row key)
    /// and a fragment of its message. In "x:1,1" the first part is at fault because the id before
    /// the colon is no number.
    /// </summary>
    public static TheoryData<string, string[], string, string> MalformedCells => new()
    {
        { "RefEquipConfig", ["defaultCharacter;x:1,1", "defaultClub;101", "defaultCostume;-"], "RefEquipConfig defaultCharacter", "'x:1' is not an id" },
        { "RefEquipConfig", ["defaultCharacter;1", "defaultClub;101", "defaultCostume;1101,abc"], "RefEquipConfig defaultCostume", "'abc' is not an id" },
        { "RefEquipConfig", ["defaultCharacter;1", "defaultClub;101"], "RefEquipConfig defaultCostume", "missing" },
        { "RefCommonConfig", ["skinColor_1;255,red,0"], "RefCommonConfig skinColor_1", "not three numbers; black" },
        { "RefCommonConfig", ["rarityColor_Epic;a,b,c"], "RefCommonConfig rarityColor_Epic", "the colour is kept" },
        { "RefShopOffer", ["0;5;1;900;42"], "RefShopOffer 900", "names shop tab 42" },
    };

    [Theory]
    [MemberData(nameof(MalformedCells))]
    public void Load_MalformedOrDanglingCell_ReportsTableAndRowAndGoesOn(string table, string[] rows, string where, string message)
    {
        var (data, _) = GameDataArchives.Manager(GameDataArchives.Sample);
        Assert.True(data.Load());
        // Clear resets the loaded mark, without which the next Load would return at once. The
        // registry keeps the sample tables, so the single table below is checked against them:
        // shop tab 42 is missing from the sample's tabs.
        data.Clear();
        data.ArchiveSource = new RecordingServices { Archive = GameDataArchives.Raw((table, rows)) };

        Assert.True(data.Load());

        // The colon after the row key keeps a longer key with the same beginning from matching.
        Assert.Contains(data.LoadProblems, p => p.ToString().StartsWith(where + ":", StringComparison.Ordinal) && p.Message.Contains(message, StringComparison.Ordinal));
        Assert.True(data.IsLoadTable);
    }

    [Fact]
    public void Load_MalformedSkinColour_KeepsItsPlaceInTheList()
    {
        var data = GameDataArchives.Loaded(GameDataArchives.Raw(("RefCommonConfig", ["skinColor_1;255,red,0", "skinColor_2;0,0,255"])));

        // Black fills the place of the bad colour; dropping it would move colour 2 to the index of
        // colour 1.
        Assert.Equal([GolfGame.Engine.Rendering.Color.Black, new GolfGame.Engine.Rendering.Color(0f, 0f, 1f, 1f)], data.m_arrMaleSkinColors!);
    }

    [Fact]
    public void Load_DefaultLookIdsNamingNoRow_AreSkippedWithoutAReport()
    {
        // The registry is fresh and these archives hold no character, club or costume table, so
        // none of the three ids can be found.
        var data = GameDataArchives.Loaded(GameDataArchives.Raw(("RefEquipConfig", ["defaultCharacter;77:0", "defaultClub;7777", "defaultCostume;777"]), ("RefCommonConfig", ["allowedShootOut;1"])));

        Assert.Empty(data.m_dicDefaultCharacter);
        Assert.Empty(data.m_dicDefaultClub);
        Assert.Empty(data.m_dicDefaultCostumes);
        Assert.Empty(data.LoadProblems);
        Assert.Equal([EClubType.Driver], data.m_AvailableClubsInShootout!);
    }
}
