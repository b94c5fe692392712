using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>
/// The sample content built as a release is (data command, then bundles command) into the fixture server's folder and
/// a packaged folder; the test's clients run the game's bundle code against it.
/// </summary>
public abstract class BundleRunTestBase : IClassFixture<FileServerFixture>, IDisposable
{
    protected const string Model = "model_ball_01";
    protected const string ModelPath = "1/model_ball_01.bundle";

    private readonly TempFolder m_Packaged = new("golf-bundle-run-packaged");
    private readonly List<BundleClient> m_Clients = [];

    protected BundleRunTestBase(FileServerFixture files)
    {
        Files = files;
        files.Hooks.Reset();
        // Copied afresh for each test, so a test that spoils a served file leaves the next one the real one.
        SampleContent.Build(files.ContentFolder, m_Packaged.Path);
    }

    protected FileServerFixture Files { get; }

    protected string PackagedFolder => m_Packaged.Path;

    /// <summary>A new client, current in the caller's flow; with a cache folder, one that an earlier client left.</summary>
    protected BundleClient NewClient(string? temporaryCacheFolder = null)
    {
        var client = new BundleClient(Files, PackagedFolder, temporaryCacheFolder);
        m_Clients.Add(client);
        return client;
    }

    protected int Requests(string path) => Files.Hooks.RequestCount(path);

    public void Dispose()
    {
        foreach (var client in m_Clients)
            client.Dispose();
        m_Packaged.Dispose();
        GC.SuppressFinalize(this);
    }

}
