/*
 * Checks the path from a stage, a tournament group or the arena to its hole maps, and from a map
 * back to its stage or camera bounds. A stage names a map group, the group's rows name maps, and
 * the map rows supply par and bounds. Most cases read the sample tables; where duplicates, missing
 * rows or a missing link matter, the private helpers at the end write small tables of their own.
 * Results are compared as ID sequences, so order counts as much as content.
 */
using System.Numerics;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData3;

public class CourseQueryTests
{
    [Theory]
    [InlineData(1, new[] { 1001, 1101, 1102, 1103 })]
    [InlineData(2, new[] { 1001, 1201, 1202, 1203 })]
    [InlineData(3, new[] { 1301, 1302, 1303 })]
    [InlineData(999, new[] { 1001 })]
    public void GetMapListFromStage_SampleStage_GivesItsHolesInGroupOrder(int stage, int[] maps)
    {
        var data = SampleData.Registry();

        Assert.Equal(maps, data.GetMapListFromStage(stage)!.Select(m => m.mapID));
    }

    [Fact]
    public void SampleCourses_EachStageHole_HasParYardageAndPin()
    {
        var data = SampleData.Registry();
        var stageYards = new List<float>();

        foreach (int stage in (int[])[1, 2, 3])
        {
            // The bundled test course, first of stage 2, stands in its own scene, with no generated hole to measure.
            var holes = data.GetMapListFromStage(stage)!.Where(h => h.mapID != 1001).ToList();
            // Sorting the pars lets the holes come in any order, yet demands exactly one par 3,
            // one par 4 and one par 5 in each stage.
            Assert.Equal([3, 4, 5], holes.Select(h => (int)h.parRound).Order());
            foreach (var hole in holes)
            {
                var pin = data.RefManager.FindRefMapHoleCup(hole.mapID)!;
                // The tee stands at the map's origin; with the sample's yard factor the pin lies at a yardage that fits the par.
                float yards = new Vector2(pin.holeCupPosX, pin.holeCupPosZ).Length() * 0.9144f;
                // The discard arm is par 5, as the pars were just checked to be 3, 4 and 5: a par
                // 3 must measure 120 to 240, a par 4 320 to 460 and a par 5 460 to 620.
                Assert.InRange(yards, hole.parRound switch { 3 => 120f, 4 => 320f, _ => 460f }, hole.parRound switch { 3 => 240f, 4 => 460f, _ => 620f });
                Assert.True(hole.maxRound > hole.parRound);
                // Default bounds are what an unknown map or unreadable text gives, so this shows
                // that the hole's bounds text was parsed.
                Assert.NotEqual(default, data.GetGolfMapBounds(hole.mapID));
            }
            // The sum stays in map units without the 0.9144 factor, which is enough because the
            // totals are only compared with each other. Comparing the list with its sorted copy
            // lets two stages tie but fails if a later one is shorter.
            stageYards.Add(holes.Sum(h => new Vector2(data.RefManager.FindRefMapHoleCup(h.mapID)!.holeCupPosX, data.RefManager.FindRefMapHoleCup(h.mapID)!.holeCupPosZ).Length()));
        }
        // Later stages play longer courses.
        Assert.Equal(stageYards.Order(), stageYards);
    }

    [Theory]
    [InlineData(4242)]
    [InlineData(0)]
    public void GetMapListFromStage_UnknownStage_GivesNull(int stage)
    {
        Assert.Null(SampleData.Registry().GetMapListFromStage(stage));
    }

    [Fact]
    public void MapLists_GroupNamingAMapTwiceOrAMissingMap_ListEachKnownMapOnceAtItsFirstPosition()
    {
        // Group 5 lists maps 8, 7, 8 and 99. The second 8 is a repeat and 99 has no map row, which
        // leaves 8, 7. Group 6 names only the missing map, and stage 70 points to group 0, which
        // has no rows.
        var data = SampleData.Tables(
            ("RefMap", [_Map(7), _Map(8)]),
            ("RefMapGroup", [_Group(5, 8), _Group(5, 7), _Group(5, 8), _Group(5, 99), _Group(6, 99)]),
            ("RefStage", [_Stage(50, 5), _Stage(60, 6), _Stage(70, 0)]),
            ("RefTournamentMapGroup", [_TournamentGroup(3, 7), _TournamentGroup(3, 7), _TournamentGroup(3, 8)]));

        Assert.Equal([8, 7], data.GetMapListFromStage(50)!.Select(m => m.mapID));
        // A group that exists but names no known map gives an empty list, while a missing group
        // gives null, so callers have to tell the two apart.
        Assert.Empty(data.GetMapListFromStage(60)!);
        Assert.Null(data.GetMapListFromStage(70));
        Assert.Equal([7, 8], data.GetTournamentMapListFromStage(3)!.Select(m => m.mapID));
        Assert.Null(data.GetTournamentMapListFromStage(4));
    }

    [Fact]
    public void GetTournamentMapListFromStage_SampleGroup_GivesItsMaps()
    {
        var data = SampleData.Registry();
        int group = data.GetTournamentRound(10105)!.tournamentMapGroupID;

        Assert.Equal([1101, 1102, 1103], data.GetTournamentMapListFromStage(group)!.Select(m => m.mapID));
    }

    [Fact]
    public void GetArenaMapList_ArenaRows_GiveDistinctMapsInArenaOrder()
    {
        var services = new FakeQueryServices();
        var data = SampleData.Registry(services);
        // The fake starts with no arena maps, and an empty arena list gives null rather than an
        // empty result.
        Assert.Null(data.GetArenaMapList());

        // The two added rows must leave no trace in the result: 1101 is already listed first, and
        // 4242 has no map row.
        services.ArenaMaps = [.. data.RefManager.GetRefArenaMaps().Values.SelectMany(g => g), new CRefArenaMap { MapID = 1101 }, new CRefArenaMap { MapID = 4242 }];

        Assert.Equal([1101, 1201, 1001, 1202, 1302, 1303], data.GetArenaMapList()!.Select(m => m.mapID));
    }

    [Theory]
    [InlineData(1202, 2)]
    [InlineData(1303, 3)]
    [InlineData(1101, 1)]
    public void FindArenaGolfStageData_ArenaMap_GivesTheStageOfTheFirstGroupHoldingIt(int map, int stage)
    {
        Assert.Equal(stage, SampleData.Registry().FindArenaGolfStageData(map)!.stageID);
    }

    [Fact]
    public void FindArenaGolfStageData_NoGroupOrNoStage_GivesNullNotTheFirstStage()
    {
        var data = SampleData.Tables(
            ("RefMapGroup", [_Group(5, 7), _Group(6, 7), _Group(6, 8)]),
            ("RefStage", [_Stage(60, 6), _Stage(61, 6)]));

        Assert.Null(data.FindArenaGolfStageData(4242));
        // Group 5 holds map 7 first and has no stage; the search stops there.
        Assert.Null(data.FindArenaGolfStageData(7));
        // Map 8 is only in group 6, which stages 60 and 61 both use; the earlier stage row wins.
        Assert.Equal(60, data.FindArenaGolfStageData(8)!.stageID);
    }

    /// <summary>
    /// The text needs exactly six whole numbers, centre first and then extents. They are read as
    /// two triples in turn: a bad number in the second, such as x or 30.5, keeps the centre and
    /// zeroes the extents, while a bad number in the first zeroes both. A wrong count also zeroes
    /// both.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> BoundsTexts => new()
    {
        { "10,0,5,30,10,20", new Vector3(10, 0, 5), new Vector3(30, 10, 20) },
        { "0,5,10,100,20,300", new Vector3(0, 5, 10), new Vector3(100, 20, 300) },
        { " -4,0,5,30,10,20", new Vector3(-4, 0, 5), new Vector3(30, 10, 20) },
        { "10,0,5,x,10,20", new Vector3(10, 0, 5), Vector3.Zero },
        { "10,0,5,30.5,10,20", new Vector3(10, 0, 5), Vector3.Zero },
        { "10,0,x,30,10,20", Vector3.Zero, Vector3.Zero },
        { "10,0,5,30,10", Vector3.Zero, Vector3.Zero },
        { "10,0,5,30,10,20,1", Vector3.Zero, Vector3.Zero },
        { "0,5,10", Vector3.Zero, Vector3.Zero },
        { "-", Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(BoundsTexts))]
    public void GetGolfMapBounds_CameraBoundsText_GivesCentreThenExtents(string text, Vector3 center, Vector3 extents)
    {
        var data = SampleData.Tables(("RefMap", [_Map(7, text)]));

        Assert.Equal(new GolfMapBounds(center, extents), data.GetGolfMapBounds(7));
    }

    [Fact]
    public void GetGolfMapBounds_UnknownMap_GivesEmptyBounds()
    {
        Assert.Equal(default, SampleData.Registry().GetGolfMapBounds(4242));
    }

    /// <summary>
    /// The default "-" is the table's mark for an empty text and gives zero bounds, so tests that
    /// don't look at bounds can leave it out.
    /// </summary>
    private static string _Map(int id, string bounds = "-") => SampleData.Row<CRefMap>(("mapID", id), ("parRound", 4), ("CameraBounds", bounds));

    private static string _Group(int group, int map) => SampleData.Row<CRefMapGroup>(("mapGroupID", group), ("mapID", map));

    private static string _Stage(int stage, int group) => SampleData.Row<CRefStage>(("stageID", stage), ("mapGroupID", group));

    private static string _TournamentGroup(int group, int map) => SampleData.Row<CRefTournamentMapGroup>(("mapGroupID", group), ("mapID", map));
}
