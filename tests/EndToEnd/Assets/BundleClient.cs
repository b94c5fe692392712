using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Root;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>
/// One client as the game puts it together (its host's bundle system, built-in resources and script types), with the
/// sample bundles' version lists loaded and the fixture server as the bundle address; frames are ticked by hand.
/// </summary>
/// <remarks>
/// Made in sync code, so its host is current in the caller's flow. Two clients given one temporary-cache folder are
/// two runs of the game on one device.
/// </remarks>
public sealed class BundleClient : IDisposable
{
    /// <summary>Seconds of engine time a frame adds: retry waits of seconds pass in tens of frames.</summary>
    public const float FrameSeconds = 0.1f;

    private readonly TempFolder m_Settings = new("golf-bundle-client");
    private readonly GameRoot m_Root;
    private DownloadData? m_Watched;
    private bool m_Disposed;

    public BundleClient(FileServerFixture files, string packagedFolder, string? temporaryCacheFolder = null)
    {
        Files = files;
        Host = new EngineHost(new EngineHostOptions
        {
            SettingsFolder = m_Settings.Path,
            PackagedDataFolder = packagedFolder,
            TemporaryCacheFolder = temporaryCacheFolder ?? Path.Combine(m_Settings.Path, "temporary-cache"),
        });
        m_Root = GameRoot.Start(Host, new GameRootOptions { ExtraTrustedRootCertificatePath = files.AuthorityCertificatePath });
        Assets = AssetManager.Instance;
        Assets.SetBaseUrl(files.Server.FilesAddress.ToString().TrimEnd('/'));
        Assert.True(Assets.LoadAssetList(true, File.ReadAllBytes(Path.Combine(packagedFolder, "Android", "1.av"))));
        Assert.True(Assets.LoadAssetList(false, File.ReadAllBytes(Path.Combine(files.ContentFolder, "2.av"))));
        Assets.LoadLookupTable();
    }

    public FileServerFixture Files { get; }

    public EngineHost Host { get; }

    public AssetManager Assets { get; }

    /// <summary>Each fetch the asset manager ran: engine real time at its start and at its end (NaN while running).</summary>
    public List<(float Start, float End)> Fetches { get; } = [];

    /// <summary>True when no download or load is queued or running.</summary>
    public bool Idle =>
        Assets.m_activatedDownloadData is null && Assets.m_listBundlesToDownload.Count == 0 && Assets.m_listBundlesToDownloadFirst.Count == 0
        && Assets.m_listBundlesToDownloadLate.Count == 0 && Assets.m_activatedLoadData is null && Assets.m_listBundlesToLoad.Count == 0
        && Assets.m_listBundlesToLoadFirst.Count == 0;

    /// <summary>One frame; notes when the active download starts and ends.</summary>
    public void Frame()
    {
        Host.Tick(FrameSeconds);
        var active = Assets.m_activatedDownloadData;
        if (active == m_Watched)
            return;
        float now = Host.Time.RealTime;
        if (m_Watched is not null)
            Fetches[^1] = (Fetches[^1].Start, now);
        if (active is not null)
            Fetches.Add((now, float.NaN));
        m_Watched = active;
    }

    public Task UntilAsync(Func<bool> condition, string what) =>
        Pump.UntilAsync(Frame, condition, () => $"{what} (server requests: {Files.Hooks.TotalRequests})");

    /// <summary>Frames until nothing is left to download or load.</summary>
    public Task UntilIdleAsync() => UntilAsync(() => Idle, "the queues to empty");

    /// <summary>Runs <paramref name="frames"/> more frames: for checks that nothing more happens.</summary>
    public async Task FramesAsync(int frames)
    {
        int left = frames;
        await Pump.UntilAsync(Frame, () => --left <= 0, () => "the frames to pass");
    }

    public void Dispose()
    {
        if (m_Disposed)
            return;
        m_Disposed = true;
        m_Root.Dispose();
        m_Settings.Dispose();
    }
}
