/*
 * Runs LocalVersionChecker's localization check against a local file server, with a recording
 * import in place of the real one. The constructor installs that import and serves one good
 * archive and one file that is no zip. A test may first put a copy in the cache folder or a fault
 * on the server, then goes through CheckAsync, which pumps frames until the callback arrives. What
 * happened is then read from the recorded imports, the server's request counters, the cache folder
 * and the recorded version.
 */
using GolfGame.Game.Assets.Web;
using GolfGame.LocalServer.ResourceServer;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>The localization check against the local file server: one callback in every case, imports only of readable files.</summary>
public sealed class LocalizationCheckTests : WebTestBase, IClassFixture<FileServerFixture>
{
    private const string Terms = "Key,English (en)\nCommon_OK,OK\n";
    private readonly RecordingLocalizationImport m_Import = new();
    /// <summary>
    /// Counted up by the callback and not reset, so a second CheckAsync in the same test would not
    /// wait for its own callback.
    /// </summary>
    private int m_Callbacks;

    public LocalizationCheckTests(FileServerFixture files)
        : base(files)
    {
        LocalVersionChecker.Import = m_Import;
        files.Put("3.loc", DataFiles.Localization(Terms));
        files.Put("4.loc", "not a zip at all"u8.ToArray());
    }

    private string Stored(string name) => Path.Combine(Host.TemporaryCacheFolder, name);

    private async Task CheckAsync(string? url)
    {
        LocalVersionChecker.Instance.CheckLocalizationVersion(url, () => m_Callbacks++);
        await PumpUntilAsync(() => m_Callbacks > 0, "the callback");
        // Five more frames give a repeated callback the chance to show before the count is
        // compared with one.
        for (int i = 0; i < 5; i++)
            Frame();
        Assert.Equal(1, m_Callbacks);
        Assert.Null(LocalVersionChecker.Instance_noneCreate);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public async Task NoAddress_CallsBackAtOnce(string? url)
    {
        await CheckAsync(url);
        Assert.Empty(m_Import.Imports);
        Assert.Equal(0, Files.Hooks.TotalRequests);
    }

    [Fact]
    public async Task StoredCopy_ImportedWithoutDownload_VersionUnchanged()
    {
        Directory.CreateDirectory(Host.TemporaryCacheFolder);
        // The stored table differs from the served Terms, so the imported text tells which of the
        // two copies was read.
        File.WriteAllBytes(Stored("3.loc"), DataFiles.Localization("Key,English (en)\nStored,Yes\n"));
        await CheckAsync(Files.Url("3.loc"));
        Assert.Equal(["Key,English (en)\nStored,Yes\n"], m_Import.Imports);
        Assert.Equal(0, Files.Hooks.TotalRequests);
        // The version stays at -1, as it does after a failed download: here only a download
        // records one.
        Assert.Equal(-1, ClientVersion.LocalizationVersion);
        Assert.Equal(1, m_Import.RefreshCount);
    }

    [Fact]
    public async Task Downloaded_SavedImportedAndVersioned()
    {
        await CheckAsync(Files.Url("3.loc"));
        Assert.Equal([Terms], m_Import.Imports);
        Assert.Equal(1, Files.Hooks.RequestCount("3.loc"));
        Assert.True(File.Exists(Stored("3.loc")));
        Assert.Equal(3, ClientVersion.LocalizationVersion);
        // Both versions come from the number in the file name, 3 for "3.loc".
        Assert.Equal(3, LocalVersionChecker.GetLocalVersion(Files.Url("3.loc")));
    }

    [Fact]
    public async Task AddressWithoutScheme_FetchedOverHttps()
    {
        string url = Files.Url("3.loc")["https://".Length..];
        await CheckAsync(url);
        Assert.Equal([Terms], m_Import.Imports);
        Assert.Equal(1, Files.Hooks.RequestCount("3.loc"));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public async Task HttpError_NothingImportedNothingSaved(int status)
    {
        Files.Hooks.SetFault("3.loc", new FileFault { StatusCode = status });
        await CheckAsync(Files.Url("3.loc"));
        Assert.Empty(m_Import.Imports);
        Assert.False(File.Exists(Stored("3.loc")));
        Assert.Equal(-1, ClientVersion.LocalizationVersion);
    }

    [Fact]
    public async Task DownloadNotAZip_NothingImportedNothingSaved()
    {
        await CheckAsync(Files.Url("4.loc"));
        Assert.Empty(m_Import.Imports);
        Assert.False(File.Exists(Stored("4.loc")));
        // One request means that the bytes did arrive, were refused only afterwards, and were not
        // asked for again.
        Assert.Equal(1, Files.Hooks.RequestCount("4.loc"));
    }

    [Fact]
    public async Task StoredCopyNotAZip_DeletedAndDownloadedOnce()
    {
        Directory.CreateDirectory(Host.TemporaryCacheFolder);
        // Starts with the letters PK as a zip does, but no archive follows, so a look at the first
        // two bytes alone would not find the damage.
        File.WriteAllBytes(Stored("3.loc"), "PK damaged"u8.ToArray());
        await CheckAsync(Files.Url("3.loc"));
        Assert.Equal([Terms], m_Import.Imports);
        Assert.Equal(1, Files.Hooks.RequestCount("3.loc"));
        // Unpacks the file now on disk, which proves that the download replaced the damaged copy
        // and did not merely reach the import.
        Assert.Equal(Terms, System.Text.Encoding.UTF8.GetString(Encryption.UnzipDataOneFile(File.ReadAllBytes(Stored("3.loc")))!));
    }
}
