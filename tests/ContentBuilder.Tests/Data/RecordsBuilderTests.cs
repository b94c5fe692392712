using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using GolfGame.ContentBuilder.Data;
using GolfGame.Game.Match;

namespace GolfGame.ContentBuilder.Tests.Data;

// The sample play records: they still fit the sample tables, and each is packed into a file the client reads back.
public sealed class RecordsBuilderTests : IDisposable
{
    private static readonly string Content = ContentFolder();
    private readonly string m_Root = Directory.CreateTempSubdirectory("golf-records-").FullName;

    public void Dispose() => Directory.Delete(m_Root, true);

    [Fact]
    public void SampleRecords_FitTheSampleTables_AndPackIntoFilesTheClientReads()
    {
        var files = Path.Combine(m_Root, "files");

        Assert.Empty(RecordsBuilder.Build(Content, files));

        var written = Directory.GetFiles(Path.Combine(files, RecordsBuilder.FolderName)).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["full-match.bytes", "shoot-out.bytes", "timed-out.bytes"], written);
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
        var content = Path.Combine(m_Root, "content");
        Directory.CreateDirectory(Path.Combine(content, RecordsBuilder.FolderName));
        CopyFolder(Path.Combine(Content, "refdata"), Path.Combine(content, "refdata"));
        var record = JsonNode.Parse(File.ReadAllText(Path.Combine(Content, RecordsBuilder.FolderName, "full-match.json")))!;
        record[field] = value;
        File.WriteAllText(Path.Combine(content, RecordsBuilder.FolderName, "bad.json"), record.ToJsonString());

        var errors = RecordsBuilder.Build(content, Path.Combine(content, "out"));

        Assert.Equal([$"bad.json: {problem}"], errors);
        Assert.False(Directory.Exists(Path.Combine(content, "out")));
    }

    [Fact]
    public void RecordWithAnUnfinishedTurn_StopsTheBuild()
    {
        var content = Path.Combine(m_Root, "content");
        Directory.CreateDirectory(Path.Combine(content, RecordsBuilder.FolderName));
        CopyFolder(Path.Combine(Content, "refdata"), Path.Combine(content, "refdata"));
        var record = JsonNode.Parse(File.ReadAllText(Path.Combine(Content, RecordsBuilder.FolderName, "full-match.json")))!;
        record["TurnPlayInfos"]![0]!["ActionEventInfos"]!.AsArray().RemoveAt(2);
        File.WriteAllText(Path.Combine(content, RecordsBuilder.FolderName, "bad.json"), record.ToJsonString());

        Assert.Equal(["bad.json: turn 1 does not end with a shot, a time-out or a leave"], RecordsBuilder.Check(content));
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    private static string ContentFolder([CallerFilePath] string thisFile = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(thisFile)!);
        while (!File.Exists(Path.Combine(dir!.FullName, "GolfGame.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir.FullName, "content");
    }
}
