/*
 * Checks how a hole file becomes a scene, from the generator's repeatable output to the packing
 * step that writes it to disk. Some tests read hole files from the repository's content folder and
 * work in memory, calling the generator or the terrain and backdrop builders directly. The Prepare
 * tests write a small hole file under a random temp folder, run CoursePacker over it and look at
 * what lands in the output folder. xUnit makes a new instance for each test case, so cases never
 * share a folder, and Dispose removes it afterwards.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using GolfGame.ContentBuilder.Bundles;
using GolfGame.ContentBuilder.Courses;

namespace GolfGame.ContentBuilder.Tests.Courses;

public sealed class HoleGeneratorTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-holes-" + Guid.NewGuid().ToString("N"));

    // The smallest sample hole, a meadow par 3 with two bunkers and a pond.
    private static string SampleHole => Path.Combine(ContentFolder(), "courses", "map_meadow_02", "Map_Meadow_02" + HoleDescription.FileEnding);

    [Fact]
    public void Generate_SampleHole_WritesTheSameSceneEveryTime()
    {
        // Both runs report into this one list, so the check for no errors covers the second run as
        // well as the first.
        var errors = new List<string>();
        var first = HoleGenerator.Generate(SampleHole, "map_meadow_02", errors);
        var second = HoleGenerator.Generate(SampleHole, "map_meadow_02", errors);

        Assert.Empty(errors);
        Assert.Equal(first!.SceneJson, second!.SceneJson);
        // A change to the generator that changes what it writes must change this pin on purpose.
        Assert.Equal("928687A86B294034", Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(first.SceneJson)))[..16]);
        // Both ends are inclusive. The hash above already pins the exact scene; this range still
        // holds a deliberate new pin to a sensible mesh size.
        Assert.InRange(first.Triangles, 5_000, 45_000);
    }

    [Fact]
    public void Generate_SampleHole_HasEveryPartTheRoundNeeds()
    {
        var course = HoleGenerator.Generate(SampleHole, "map_meadow_02", [])!;
        var roots = JsonNode.Parse(course.SceneJson)!["roots"]!.AsArray().Select(r => (string)r!["name"]!).ToList();

        // The order is part of the check, since sequences are compared place by place. Other code
        // here relies on it: the terrain is read as root 1 just below, and the description as root
        // 0 in the Prepare test.
        Assert.Equal(["MapDescription", "Terrain", "Pond", "Bottom", "Hole", "Tee", "Trees", "Backdrop", "Sun", "Props", "Round"], roots);
        var terrain = JsonNode.Parse(course.SceneJson)!["roots"]![1]!["children"]!.AsArray();
        var tags = terrain.Select(c => (string?)c!["tag"]).Where(t => t is not null).ToHashSet();
        // The first set is the required minimum: a further tag on the terrain passes, while a
        // missing one fails.
        Assert.Superset(new HashSet<string?> { "Fairway", "Rough", "Rough2", "TeeZone", "Fringe", "Green", "Sand", "Water" }, tags);
    }

    [Theory]
    [InlineData("map_meadow_02", "Map_Meadow_02")]
    [InlineData("map_links_01", "Map_Links_01")]
    [InlineData("map_canyon_03", "Map_Canyon_03")]
    public void Generate_Hole_RingsItsGroundWithFarHillsThatStartUnderItsEdgeAndStopNoBall(string map, string scene)
    {
        string path = Path.Combine(ContentFolder(), "courses", map, scene + HoleDescription.FileEnding);
        // Read here rather than through Generate, because the test needs the terrain itself to
        // measure the backdrop against, not just the finished scene text.
        var hole = HoleDescription.Read(path, map, [])!;
        var terrain = new HoleTerrain(hole);

        var backdrop = HoleBackdrop.Build(terrain);

        Assert.True(backdrop.Drawn);
        Assert.False(backdrop.Collide);
        // Triangles is a flat list with three entries to a triangle, hence the division.
        Assert.InRange(backdrop.Triangles.Count / 3, 100, 600);
        var low = terrain.Origin;
        // The far corner is the origin plus the grid's size: column and row counts times the cell
        // length. The vector's Y stands for the world's Z from here on.
        var high = terrain.Origin + new System.Numerics.Vector2(terrain.Columns, terrain.Rows) * HoleTerrain.Cell;
        // Relies on Build putting the inner ring first, one vertex per segment. A change to that
        // vertex order would mix the two rings and make the checks below meaningless.
        var inner = backdrop.Vertices.Take(HoleBackdrop.Segments).ToList();
        // The inner edge lies over the ground and under it, so no gap opens between the course and the hills.
        Assert.All(inner, v =>
        {
            var at = new System.Numerics.Vector2(v.X, v.Z);
            // Clamp leaves a point unchanged only when it lies within the rectangle, edges
            // included, so equality is the inside test.
            Assert.Equal(at, System.Numerics.Vector2.Clamp(at, low, high));
            Assert.True(v.Y < terrain.HeightAt(at), $"the backdrop's edge at {at} stands above the ground");
        });
        // The rest stands outside the ground, higher than its edge somewhere on every side: the horizon is not flat.
        var outer = backdrop.Vertices.Skip(HoleBackdrop.Segments).ToList();
        // The comparisons are strict, so a vertex exactly on the ground's edge does not count as
        // on the course.
        Assert.All(outer, v => Assert.False(v.X > low.X && v.X < high.X && v.Z > low.Y && v.Z < high.Y, $"{v} lies on the course"));
        // However aslant a side meets the ray from the middle, the hills keep their distance from the ground's edge: the
        // canyon's long sides stood a wall a dozen metres off the green.
        Assert.All(outer, v =>
        {
            var at = new System.Numerics.Vector2(v.X, v.Z);
            // The clamped point is the nearest one on the ground's rectangle, so this is the true
            // distance to the edge, even past a corner. The 0.5 is tolerance below the wanted
            // distance.
            Assert.True(System.Numerics.Vector2.Distance(at, System.Numerics.Vector2.Clamp(at, low, high)) > HoleBackdrop.Foot - 0.5f, $"{v} stands close by the ground's edge");
        });
        Assert.True(outer.Max(v => v.Y) - outer.Min(v => v.Y) > 3f);
        Assert.True(outer.Max(v => v.Y) > inner.Max(v => v.Y) + 3f);
    }

    /// <summary>
    /// Each row holds a case name, the JSON to put into the good hole, and the fault text that must
    /// follow the file name in the error.
    /// </summary>
    public static TheoryData<string, string, string> BadHoles => new()
    {
        { "outside", "\"hazards\": [{\"kind\": \"bunker\", \"outline\": [[300, 100], [310, 100], [310, 110]]}]", "the bunker 1 lies outside the course" },
        { "no cup", "\"nocup\": true", "the green has no cup" },
        { "height map", "\"heightMap\": \"broken.height.png\"", "the height map broken.height.png cannot be read as a picture" },
    };

    [Theory]
    [MemberData(nameof(BadHoles))]
    public void Prepare_BadHoleFile_IsRefusedNamingTheFileAndTheFault(string name, string change, string fault)
    {
        string folder = Path.Combine(m_Root, "map_bad");
        Directory.CreateDirectory(folder);
        // Only this case gets its fault from the template, which leaves out the cup; the "nocup"
        // entry inserted below merely fills the row's place.
        string text = Hole(name == "no cup");
        // A hazards change takes the place of the empty list, as adding it would give the object
        // the same key twice. Other changes are added after that list.
        text = change.StartsWith("\"hazards\"", StringComparison.Ordinal)
            ? text.Replace("\"hazards\": []", change, StringComparison.Ordinal)
            : text.Replace("\"hazards\": []", "\"hazards\": [], " + change, StringComparison.Ordinal);
        // The template names the scene Map_Good unless the cup is left out, so it is renamed to
        // match the file; otherwise the case would carry a second mismatch.
        File.WriteAllText(Path.Combine(folder, "Map_Bad" + HoleDescription.FileEnding), text.Replace("Map_Good", "Map_Bad", StringComparison.Ordinal));
        // Written for every case, though only the height map row refers to it.
        File.WriteAllText(Path.Combine(folder, "broken.height.png"), "not a picture");
        var errors = new List<string>();

        Assert.False(CoursePacker.Prepare(folder, Path.Combine(m_Root, "out"), errors));

        // Single also demands that one fault gives exactly one error, with no follow-on messages.
        Assert.StartsWith($"map_bad/Map_Bad{HoleDescription.FileEnding}: {fault}", Assert.Single(errors), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(m_Root, "out", "Map_Bad" + CoursePacker.SceneEnding)));
    }

    [Fact]
    public void Prepare_GoodHoleFile_WritesItsSceneWithThePackedDescription()
    {
        string folder = Path.Combine(m_Root, "map_good");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Map_Good" + HoleDescription.FileEnding), Hole(false));
        var errors = new List<string>();

        Assert.True(CoursePacker.Prepare(folder, Path.Combine(m_Root, "out"), errors), string.Join("; ", errors));

        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(m_Root, "out", "Map_Good" + CoursePacker.SceneEnding)))!;
        // Root 0 is the map description, and its string must have been filled in during packing.
        Assert.NotEqual("", (string)scene["roots"]![0]!["components"]![0]!["fields"]!["m_stringData"]!);
        // The scene is the only file Prepare may leave in the output folder.
        Assert.Single(Directory.GetFiles(Path.Combine(m_Root, "out")));
    }

    // A short straight hole; without its cup when asked.
    private static string Hole(bool withoutCup) => $$"""
        { "scene": "{{(withoutCup ? "Map_Bad" : "Map_Good")}}", "setting": "meadow", "seed": 3, "tee": [0, 0],
          "route": [{ "at": [0, 0], "width": 0 }, { "at": [0, 60], "width": 20 }],
          "green": { "outline": [[-8, 52], [8, 52], [8, 68], [-8, 68]]{{(withoutCup ? "" : ", \"cup\": [0, 60]")}} },
          "hazards": [], "trees": 4, "margin": 20 }
        """;

    private static string ContentFolder() => GolfGame.ContentBuilder.Tests.RepositoryContent.Folder();

    public void Dispose()
    {
        // Tests that only read the repository's content never create the folder, and deleting a
        // missing one would throw.
        if (Directory.Exists(m_Root))
            Directory.Delete(m_Root, recursive: true);
    }
}
