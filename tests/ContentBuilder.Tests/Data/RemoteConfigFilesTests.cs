/*
 * Runs RemoteConfigFiles.Build on real folders and judges it by the errors it returns and the file
 * it leaves, first with small texts written here, then with the repository's sample content.
 */
using GolfGame.ContentBuilder.Data;

namespace GolfGame.ContentBuilder.Tests.Data;

// The remote configuration the local server answers: copied as it stands when it is an object of whole numbers,
// refused otherwise, nothing written without one.
public sealed class RemoteConfigFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees another's files.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-remoteconfig-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Directory.Delete throws on a missing folder, so each test must have created the root by now;
    /// the sample test relies on Build's copy for that.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Root, true);

    // the file's text (null: no file) | errors | copied
    [Theory]
    [InlineData("""{ "_1000": 100, "_1003": 200 }""", 0, true)]
    [InlineData("""{ "_1000": "100" }""", 1, false)]
    [InlineData("[1, 2]", 1, false)]
    [InlineData("not json", 1, false)]
    [InlineData(null, 0, false)]
    public void Build_CopiesOnlyAnObjectOfWholeNumbers(string? text, int errors, bool copied)
    {
        string content = Path.Combine(m_Root, "content"), files = Path.Combine(m_Root, "files");
        // Made even for the null case, which therefore tests a missing file in an existing folder:
        // no error, no copy.
        Directory.CreateDirectory(Path.Combine(content, RemoteConfigFiles.FolderName));
        if (text is not null)
            File.WriteAllText(Path.Combine(content, RemoteConfigFiles.FolderName, RemoteConfigFiles.FileName), text);

        var found = RemoteConfigFiles.Build(content, files);

        Assert.Equal(errors, found.Count);
        string target = Path.Combine(files, RemoteConfigFiles.FolderName, RemoteConfigFiles.FileName);
        Assert.Equal(copied, File.Exists(target));
        // Compares the exact text, so a copy that was parsed and reformatted would fail.
        if (copied)
            Assert.Equal(text, File.ReadAllText(target));
    }

    private static string ContentFolder() => GolfGame.ContentBuilder.Tests.RepositoryContent.Folder();

    [Fact]
    public void TheSampleConfiguration_IsCopied()
    {
        Assert.Empty(RemoteConfigFiles.Build(ContentFolder(), m_Root));
        Assert.True(File.Exists(Path.Combine(m_Root, RemoteConfigFiles.FolderName, RemoteConfigFiles.FileName)));
    }
}
