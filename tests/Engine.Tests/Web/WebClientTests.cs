/*
 * Tests the engine's web client with temporary files and a local TCP listener that never answers.
 * The constructor makes a folder tree with its own name and gives the host two parts of it, cache
 * and packaged, as the places it may read; elsewhere lies outside both. Transfers run in the
 * background, so tests pass the request to DoneAsync and then look at its error and bytes. Calls
 * that must fail at once are checked without waiting. Dispose shuts the host down and removes the
 * tree.
 */
using System.Diagnostics;
using System.Net.Sockets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Web;

namespace GolfGame.Engine.Tests.Web;

/// <summary>The web layer's addresses, confined file reads, time-out and picture headers, without a web server.</summary>
public sealed class WebClientTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps tests that run at the same time out of each other's files.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "golf-web-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost m_Host;

    public WebClientTests()
    {
        Directory.CreateDirectory(Path.Combine(m_Root, "cache"));
        Directory.CreateDirectory(Path.Combine(m_Root, "packaged", "Android"));
        Directory.CreateDirectory(Path.Combine(m_Root, "elsewhere"));
        m_Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = Path.Combine(m_Root, "settings"),
            TemporaryCacheFolder = Path.Combine(m_Root, "cache"),
            PackagedDataFolder = Path.Combine(m_Root, "packaged"),
        });
        File.WriteAllBytes(Path.Combine(m_Root, "cache", "a.bin"), [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(m_Root, "packaged", "Android", "7.av"), [7]);
        File.WriteAllBytes(Path.Combine(m_Root, "elsewhere", "secret.txt"), [9]);
    }

    /// <summary>
    /// Polls every 5 ms and gives up after 60 seconds, so a stuck transfer fails the test instead
    /// of hanging the run. A request that ended in an error counts as done too; callers check Error
    /// themselves.
    /// </summary>
    private static async Task<WebRequest> DoneAsync(WebRequest request)
    {
        var watch = Stopwatch.StartNew();
        while (!request.IsDone && watch.Elapsed < TimeSpan.FromSeconds(60))
            await Task.Delay(5);
        Assert.True(request.IsDone, "the request never finished");
        return request;
    }

    [Fact]
    public async Task FilesInsideBothFolders_ReadByPathAndByAddress()
    {
        var byPath = await DoneAsync(m_Host.Web.ReadFile(Path.Combine(m_Root, "cache", "a.bin")));
        Assert.Equal((string.Empty, 1f), (byPath.Error, byPath.Progress));
        Assert.Equal([1, 2, 3], byPath.Bytes);
        // AbsoluteUri gives the escaped address form of the path, so this read goes through
        // address parsing, unlike the plain path above.
        var byAddress = await DoneAsync(m_Host.Web.Get(new Uri(Path.Combine(m_Root, "packaged", "Android", "7.av")).AbsoluteUri));
        Assert.Equal([7], byAddress.Bytes);
    }

    [Fact]
    public async Task FileAddress_FolderNameWithHashAndPercent_ReadAsAPath()
    {
        // The address below is put together without escaping. Read as an ordinary URI, the hash
        // would start a fragment, %20 would turn into a space and the question mark would start a
        // query, and the file would not be found.
        string folder = Path.Combine(m_Root, "cache", "odd #1 %20?");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "13.refs"), [4]);
        var request = await DoneAsync(m_Host.Web.Get("file://" + Path.Combine(folder, "13.refs")));
        Assert.Equal([4], request.Bytes);
    }

    /// <summary>
    /// The cases are a file outside both folders, a path that begins in the cache but climbs out of
    /// it, a folder instead of a file, and a file that doesn't exist. Each is tried as a path and
    /// as an address, and must give an error and no bytes.
    /// </summary>
    [Theory]
    [InlineData("elsewhere/secret.txt")]
    [InlineData("cache/../elsewhere/secret.txt")]
    [InlineData("cache")]
    [InlineData("cache/missing.bin")]
    public async Task FilesOutsideOrMissing_AreErrors(string relative)
    {
        string path = Path.Combine(m_Root, relative);
        foreach (var request in new[] { m_Host.Web.ReadFile(path), m_Host.Web.Get("file://" + path) })
        {
            await DoneAsync(request);
            Assert.NotEqual(string.Empty, request.Error);
            Assert.Null(request.Bytes);
        }
    }

    [Fact]
    public async Task LinkInsideTheCache_IsNeverFollowed()
    {
        string link = Path.Combine(m_Root, "cache", "link.txt");
        // The link's own path lies inside the cache, so checking the path alone would let the read
        // through to the file elsewhere.
        File.CreateSymbolicLink(link, Path.Combine(m_Root, "elsewhere", "secret.txt"));
        var request = await DoneAsync(m_Host.Web.ReadFile(link));
        Assert.NotEqual(string.Empty, request.Error);
        Assert.Null(request.Bytes);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("data:text/plain,hi")]
    [InlineData("relative/path")]
    [InlineData("")]
    public void OtherSchemesAndRelativeAddresses_FailAtOnce(string url)
    {
        // There is no wait between the call and the check: the request must come back already
        // finished, with its error set.
        var request = m_Host.Web.Get(url);
        Assert.True(request.IsDone);
        Assert.NotEqual(string.Empty, request.Error);
    }

    [Fact]
    public void FormToAFile_FailsAtOnce()
    {
        // The file exists and can be read with a plain get, so the failure comes from posting a
        // form to it.
        var request = m_Host.Web.PostForm("file://" + Path.Combine(m_Root, "cache", "a.bin"), [new("a", "b")]);
        Assert.True(request.IsDone);
        Assert.NotEqual(string.Empty, request.Error);
    }

    // The verdict is an order, not a span of real time: on a loaded machine the first transfer alone (connect, the
    // HTTP stack's first run) takes seconds, so a bound on how long the time-out took only measures the machine. A
    // transfer given a long time-out and started first still waits when the one given 300 ms has failed; were every
    // client on one default, the first started would have run out first.
    [Fact]
    public async Task SilentServer_FailsAfterTheTimeOutItsClientWasGiven()
    {
        // Port 0 lets the system pick a free port, which is then read back for the address.
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        string url = $"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/never";
        using var patientClient = new WebClient(() => m_Root, () => m_Root) { Timeout = TimeSpan.FromHours(1) };
        var patient = patientClient.Get(url);
        // Accepting the connection shows that the patient transfer has really started before the
        // short one begins. The socket must stay open until the end of the test, since closing it
        // would end that transfer early.
        using var accepted = await listener.AcceptTcpClientAsync();

        // The time-out belongs to the client, so it is set before the request is made and leaves
        // the other client's hour alone.
        m_Host.Web.Timeout = TimeSpan.FromMilliseconds(300);
        var watch = Stopwatch.StartNew();
        var request = await DoneAsync(m_Host.Web.Get(url));

        Assert.Equal(("Request timeout", 0L), (request.Error, request.ReceivedBytes));
        // The bound is 250 ms, a little under the 300 ms set, to leave room for timer inaccuracy.
        Assert.True(watch.Elapsed >= TimeSpan.FromMilliseconds(250), $"failed after {watch.Elapsed}, before its time-out");
        Assert.False(patient.IsDone, $"the transfer with an hour's time-out ended: {patient.Error}");
        patient.Abort();
        Assert.Equal("Aborted", (await DoneAsync(patient)).Error);
    }

    [Fact]
    public async Task Abort_EndsARunningTransfer_AndACheckCannotChangeOnceStarted()
    {
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        var request = m_Host.Web.Get($"http://127.0.0.1:{port}/never");
        Assert.Equal(0f, request.Progress);
        request.Abort();
        await DoneAsync(request);
        Assert.Equal("Aborted", request.Error);
        // The client has already begun a transfer, so assigning a certificate check must now
        // throw, even though that transfer has ended.
        Assert.Throws<InvalidOperationException>(() => m_Host.Web.CertificateCheck = (_, _, _, _) => true);
    }

    /// <summary>
    /// Minus one millisecond is .NET's usual value for waiting without end, so the second case
    /// shows that an endless wait can't be set this way either.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Timeout_MustBePositive(int milliseconds) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => m_Host.Web.Timeout = TimeSpan.FromMilliseconds(milliseconds));

    [Fact]
    public void PictureHeaders_PngAndJpegSizes_OtherBytesNone()
    {
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 1, 0, 0, 0, 0, 64];
        byte[] jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 0, 4, 0, 0, 0xFF, 0xC0, 0, 11, 8, 0, 32, 0, 48, 3];
        Assert.Equal((256, 64, "png"), Size(WebTexture.TryDecode(png)));
        Assert.Equal((48, 32, "jpg"), Size(WebTexture.TryDecode(jpeg)));
        // Only 20 of the 24 bytes are left, which ends the header before the height. A cut header
        // must give null, not an exception.
        Assert.Null(WebTexture.TryDecode(png[..20]));
        Assert.Null(WebTexture.TryDecode([0xFF, 0xD8, 0x00, 0x00]));
        Assert.Null(WebTexture.TryDecode("GIF89a"u8.ToArray()));

        static (int, int, string)? Size(WebTexture? texture) => texture is null ? null : (texture.Width, texture.Height, texture.Format);
    }

    public void Dispose()
    {
        // The host stops first, so that it no longer uses the files when the folder is deleted. An
        // IOException from the delete is ignored, so a leftover folder doesn't fail a test that
        // passed.
        m_Host.Shutdown();
        try
        {
            Directory.Delete(m_Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
