using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Courses;

namespace GolfGame.ContentBuilder.Tests.Courses;

public sealed class HoleCameraBoundsTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-bounds-" + Guid.NewGuid().ToString("N"));

    // The sample table's bounds for every generated hole keep the top view's camera over that hole's ground.
    [Fact]
    public void SampleMapTable_EveryHolesCameraBounds_LieOnItsGround()
    {
        string content = RepositoryContent.Folder();
        var folders = File.ReadAllLines(Path.Combine(content, "courses", CoursePacker.ListFileName))
            .Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => Path.Combine(content, "courses", l.Split(',')[1]));
        var courses = CoursePacker.GenerateHoles(folders).Values.Select(h => h.Course!).ToList();
        var errors = new List<string>();

        HoleCameraBounds.Check(Path.Combine(content, "refdata"), courses, errors);

        Assert.Equal(9, courses.Count);
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    // A row whose bounds reach a metre past the ground on one side is refused, naming the line, the map and the reach;
    // the same bounds a metre in, and rows of maps with no generated course, pass.
    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void Check_BoundsPastTheGround_AreRefusedNamingTheMap(int past, bool refused)
    {
        var course = new HoleGenerator.Result("Map_Good", "", "", 1, new(-30f, -20f), new(30f, 100f));
        Directory.CreateDirectory(m_Root);
        File.WriteAllLines(Path.Combine(m_Root, HoleCameraBounds.MapTable),
        [
            "mapID;mapName;mapAssetName;CameraBounds",
            $"7;Map_Good;Map_Good;0,20,40,{30 + past},40,60",
            "8;Map_Other;map_other;0,20,0,500,40,500",
        ]);
        var errors = new List<string>();

        HoleCameraBounds.Check(m_Root, [course], errors);

        if (refused)
            Assert.Equal($"refdata/{HoleCameraBounds.MapTable} line 2: the camera bounds of map 7 (Map_Good) reach from (-31, -20) to (31, 100), past its course's ground (-30, -20) to (30, 100)", Assert.Single(errors));
        else
            Assert.Empty(errors);
    }

    public void Dispose()
    {
        if (Directory.Exists(m_Root))
            Directory.Delete(m_Root, recursive: true);
    }
}
