using System.Text.Json.Nodes;
using GolfGame.ContentBuilder.Data;
using GolfGame.Game.Match;

namespace GolfGame.ContentBuilder.Tests.Data;

// The sample play records: they still fit the sample tables and the course they are played on, and each is packed
// into a file the client reads back.
public sealed class RecordsBuilderTests : IClassFixture<RecordsBuilderTests.BuiltFiles>, IDisposable
{
    private static readonly string Content = ContentFolder();
    private readonly string m_Root = Directory.CreateTempSubdirectory("golf-records-").FullName;
    private readonly BuiltFiles m_Built;

    public RecordsBuilderTests(BuiltFiles built) => m_Built = built;

    public void Dispose() => Directory.Delete(m_Root, true);

    [Fact]
    public void SampleRecords_FitTheSampleTablesAndTheirCourse_AndPackIntoFilesTheClientReads()
    {
        var files = m_Built.Copy(Path.Combine(m_Root, "files"));

        Assert.Empty(RecordsBuilder.Build(Content, files));

        var written = Directory.GetFiles(Path.Combine(files, RecordsBuilder.FolderName)).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["full-match-1101.bytes", "full-match-1102.bytes", "full-match-1103.bytes", "full-match-1201.bytes", "full-match-1202.bytes",
            "full-match-1203.bytes", "full-match-1301.bytes", "full-match-1302.bytes", "full-match-1303.bytes", "full-match.bytes", "shoot-out.bytes", "timed-out.bytes"], written);
        Assert.NotNull(AIManager.ReadPlaydata(File.ReadAllBytes(Path.Combine(files, RecordsBuilder.FolderName, "full-match.bytes"))));
        Assert.NotNull(AIManager.ReadShootout(File.ReadAllBytes(Path.Combine(files, RecordsBuilder.FolderName, "shoot-out.bytes"))));
    }

    // A copy of the full-match sample, changed so that it no longer fits.
    [Theory]
    [InlineData("MapID", 4242, "map 4242 is not in RefMap")]
    [InlineData("StageID", 4242, "stage 4242 is not in RefStage")]
    [InlineData("MapID", 0, "not a usable recorded match")]
    [InlineData("PID", 0, "not a usable recorded match")]
    public void RecordThatNoLongerFits_StopsTheBuild(string field, int value, string problem)
    {
        var content = ContentWith(("bad.json", r => r[field] = value));
        var files = m_Built.Copy(Path.Combine(m_Root, "files"));

        var errors = RecordsBuilder.Build(content, files);

        Assert.Equal([$"bad.json: {problem}"], errors);
        Assert.False(Directory.Exists(Path.Combine(files, RecordsBuilder.FolderName)));
    }

    [Fact]
    public void RecordWithAnUnfinishedTurn_StopsTheBuild()
    {
        var content = ContentWith(("bad.json", r => r["TurnPlayInfos"]![0]!["ActionEventInfos"]!.AsArray().RemoveAt(2)));

        Assert.Equal(["bad.json: turn 1 does not end with a shot, a time-out or a leave"], RecordsBuilder.Check(content, m_Built.Folder));
    }

    // The full-match sample with a turn's last path sample, where its ball came to rest, moved: beyond the course's
    // end (as a record made on a longer course), sunk to the catch plane under the course, or hanging in the air.
    [Theory]
    [InlineData(0, 0f, 0.026f, 970.82f, "turn 1 comes to rest at (0, 0.03, 970.82), off every surface of map_test01")]
    [InlineData(0, 0f, -19.9f, 107f, "turn 1 comes to rest at (0, -19.9, 107), 19.9 below the Fairway of map_test01")]
    [InlineData(1, 2f, 3f, 210f, "turn 2 comes to rest at (2, 3, 210), 3 above the Green East of map_test01")]
    public void RecordWhoseBallRestsOffItsCourse_StopsTheBuild_NamingFileTurnAndPlace(int turn, float x, float y, float z, string problem)
    {
        var content = ContentWith(("bad.json", r => MoveRest(r["TurnPlayInfos"]![turn]!, x, y, z)));
        var files = m_Built.Copy(Path.Combine(m_Root, "files"));

        var errors = RecordsBuilder.Build(content, files);

        Assert.Equal([$"bad.json: {problem}"], errors);
        Assert.False(Directory.Exists(Path.Combine(files, RecordsBuilder.FolderName)));
    }

    [Fact]
    public void ShootOutWhoseBallRestsOffTheCourse_OfTheMatchRecords_StopsTheBuild()
    {
        var content = ContentWith(("full-match.json", _ => { }));
        var shootOut = JsonNode.Parse(File.ReadAllText(Path.Combine(Content, RecordsBuilder.FolderName, "shoot-out.json")))!;
        MoveRest(shootOut["TurnPlayInfo"]!, 0f, -19.9f, 107f);
        File.WriteAllText(Path.Combine(content, RecordsBuilder.FolderName, "shoot-out-bad.json"), shootOut.ToJsonString());

        Assert.Equal(["shoot-out-bad.json: shoot-out turn comes to rest at (0, -19.9, 107), 19.9 below the Fairway of map_test01"],
            RecordsBuilder.Check(content, m_Built.Folder));
    }

    [Fact]
    public void RecordsWithoutABuiltCourse_StopTheBuild_SayingWhatToBuildFirst()
    {
        var files = Path.Combine(m_Root, "empty");

        var errors = RecordsBuilder.Build(Content, files);

        Assert.Equal(Directory.GetFiles(Path.Combine(Content, RecordsBuilder.FolderName), "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal),
            errors.Select(e => e[..e.IndexOf(':')]).Order(StringComparer.Ordinal));
        Assert.All(errors, e => Assert.EndsWith($": no built course to check it on ({files} needs the data and bundles commands first)", e));
        // The shoot-out is checked on the course of the match before it.
        Assert.Contains("shoot-out.json: map 1001: no built course", errors.Single(e => e.StartsWith("shoot-out", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    private static void MoveRest(JsonNode turn, float x, float y, float z)
    {
        var path = turn["BallSimulateInfos"]!.AsArray();
        path[^1]!["Pos"] = new JsonObject { ["X"] = x, ["Y"] = y, ["Z"] = z };
    }

    // A content folder with the sample tables and the full-match sample, changed, under each given name.
    private string ContentWith(params (string Name, Action<JsonNode> Change)[] records)
    {
        var content = Path.Combine(m_Root, "content");
        Directory.CreateDirectory(Path.Combine(content, RecordsBuilder.FolderName));
        if (!Directory.Exists(Path.Combine(content, "refdata")))
            CopyFolder(Path.Combine(Content, "refdata"), Path.Combine(content, "refdata"));
        foreach (var (name, change) in records)
        {
            var record = JsonNode.Parse(File.ReadAllText(Path.Combine(Content, RecordsBuilder.FolderName, "full-match.json")))!;
            change(record);
            File.WriteAllText(Path.Combine(content, RecordsBuilder.FolderName, name), record.ToJsonString());
        }

        return content;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static string ContentFolder() => GolfGame.ContentBuilder.Tests.RepositoryContent.Folder();

    /// <summary>The sample content's data files and bundles, built once per test run: the courses the records are checked on.</summary>
    public sealed class BuiltFiles
    {
        public string Folder => SampleBuild.Files;

        /// <summary>A copy of the built files at <paramref name="to"/>, for a build that writes records beside them.</summary>
        public string Copy(string to)
        {
            CopyFolder(Folder, to);
            return to;
        }
    }
}
