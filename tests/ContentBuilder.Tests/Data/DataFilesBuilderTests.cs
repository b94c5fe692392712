/*
 * Checks the build of the versioned data files, which takes a content folder and fills two
 * outputs: the served files and the copies packaged with the program. The first test builds the
 * repository's sample content and works out the expected file names from its versions.txt. The
 * failure tests assemble a faulty content folder under the temp root and check both the error text
 * and that no served folder appears. Build returns its errors as a list, and an empty one means
 * success.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using GolfGame.ContentBuilder.Data;

namespace GolfGame.ContentBuilder.Tests.Data;

public sealed class DataFilesBuilderTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-data-" + Guid.NewGuid().ToString("N"));

    private static string Content => ContentFolder();

    /// <summary>
    /// Nothing here creates this folder beforehand, so its mere existence after a failed build
    /// shows that something was written.
    /// </summary>
    private string Files => Path.Combine(m_Root, "files");

    private string Packaged => Path.Combine(m_Root, "packaged");

    [Fact]
    public void Build_SampleContent_WritesVersionedFilesAndPackagedCopies()
    {
        Assert.Empty(DataFilesBuilder.Build(Content, Files, Packaged));
        // Every line of the sample file must be a key and a value joined by "="; a blank line or a
        // repeated key would throw here.
        var versions = File.ReadAllLines(Path.Combine(Content, "versions.txt")).Select(line => line.Split('=')).ToDictionary(p => p[0], p => p[1]);
        string table = versions["table"] + ".refs", attachedTable = versions["attachedtable"] + ".refs";
        string list = versions["list"] + ".av", attached = versions["attached"] + ".av", loc = versions["localization"] + ".loc";

        // The same bytes go out under two names: the served copy carries the table version, the
        // packaged one the attachedtable version.
        Assert.Equal(File.ReadAllBytes(Path.Combine(Files, table)), File.ReadAllBytes(Path.Combine(Packaged, "Android", attachedTable)));
        Assert.Equal(File.ReadAllBytes(Path.Combine(Files, list)), File.ReadAllBytes(Path.Combine(Packaged, "Android", attached)));
        // The served list names bundles the program does not ship, so the client must see it as newer than its own;
        // the served archive is newer than the packaged one, so that a fresh client downloads it at its first start.
        Assert.True(int.Parse(versions["list"], CultureInfo.InvariantCulture) > int.Parse(versions["attached"], CultureInfo.InvariantCulture));
        Assert.True(int.Parse(versions["table"], CultureInfo.InvariantCulture) > int.Parse(versions["attachedtable"], CultureInfo.InvariantCulture));
        // The packaged folder must hold the archive under its attached number only, not under the
        // served one too.
        Assert.False(File.Exists(Path.Combine(Packaged, "Android", table)));
        // The order is fixed: the archive's version first, then the list's, with no line break at
        // the end.
        Assert.Equal($"{versions["attachedtable"]},{versions["attached"]}", File.ReadAllText(Path.Combine(Packaged, "Android", "Android.txt")));
        // The news item's picture lies beside the data files.
        Assert.Equal(NewsPictures.Highlight(), File.ReadAllBytes(Path.Combine(Files, NewsPictures.HighlightPath)));

        // The interface sounds ship as they are, under the sound manager's folder.
        Assert.Equal(File.ReadAllBytes(Path.Combine(Content, "sound", "ui", "CrownSplash.wav")), File.ReadAllBytes(Path.Combine(Packaged, "Android", "Sound", "UI", "CrownSplash.wav")));

        // Only the bundles command lists bundles, each beside its file.
        Assert.Empty(File.ReadAllBytes(Path.Combine(Files, list)));

        using var zip = new ZipArchive(File.OpenRead(Path.Combine(Files, loc)));
        var entry = Assert.Single(zip.Entries);
        using var reader = new StreamReader(entry.Open(), Encoding.UTF8);
        Assert.Equal(File.ReadAllText(Path.Combine(Content, "localization", "terms.csv")), reader.ReadToEnd());
        // No temporary file may be left in either output once the build has succeeded.
        Assert.Empty(Directory.GetFiles(m_Root, "*.partial", SearchOption.AllDirectories));
    }

    /// <summary>
    /// In order, the rows cover a missing key, a value that is no number, a zero version, a
    /// packaged list newer than the served one, and a packaged archive newer than the served one.
    /// </summary>
    [Theory]
    [InlineData("table=1\nlist=1\n", "no localization version")]
    [InlineData("table=1\nlist=x\nlocalization=1\n", "line 2")]
    [InlineData("table=0\nlist=1\nlocalization=1\n", "line 1")]
    [InlineData("table=1\nlist=1\nattached=2\nlocalization=1\n", "newer than the served one")]
    [InlineData("table=1\nattachedtable=2\nlist=1\nlocalization=1\n", "the packaged archive (attachedtable=2)")]
    public void Build_BadVersions_RefusedAndNothingWritten(string versions, string problem)
    {
        string content = Path.Combine(m_Root, "content");
        Directory.CreateDirectory(content);
        File.WriteAllText(Path.Combine(content, "versions.txt"), versions);
        var errors = DataFilesBuilder.Build(content, Files, Packaged);
        // Looks for one matching error among however many there are, because this content folder
        // holds nothing except versions.txt.
        Assert.Contains(errors, error => error.Contains(problem, StringComparison.Ordinal));
        Assert.False(Directory.Exists(Files));
    }

    [Fact]
    public void Build_TermsRowWithAnUnquotedComma_FailsNamingTheFileLineAndCause()
    {
        string content = Path.Combine(m_Root, "content");
        Directory.CreateDirectory(Path.Combine(content, "localization"));
        // Versions and reference data are copied from the sample so that the terms row is the only
        // fault, which lets the test demand exactly one error.
        File.Copy(Path.Combine(Content, "versions.txt"), Path.Combine(content, "versions.txt"));
        CopyFolder(Path.Combine(Content, "refdata"), Path.Combine(content, "refdata"));
        File.WriteAllText(Path.Combine(content, "localization", "terms.csv"),
            "Key,English (en),German (de)\nOk,\"Yes, done\",\"Ja, fertig\"\nBroken,Yes, done,Ja, fertig\n");

        var errors = DataFilesBuilder.Build(content, Files, Packaged);

        Assert.Equal(["localization/terms.csv(3): 5 cells where the header has 3: a text with a comma must stand in double quotes"], errors);
        Assert.False(Directory.Exists(Files));
    }

    /// <summary>
    /// Copies only the files directly in the folder; subfolders are left behind.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    private static string ContentFolder() => GolfGame.ContentBuilder.Tests.RepositoryContent.Folder();

    public void Dispose()
    {
        // A build that is refused may leave no folder at all, and deleting a missing one would
        // throw.
        if (Directory.Exists(m_Root))
            Directory.Delete(m_Root, recursive: true);
    }
}
