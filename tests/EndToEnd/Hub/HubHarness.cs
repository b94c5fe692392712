using GolfGame.ContentBuilder.RefData;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Root;
using GolfGame.Game.UI;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>
/// A headless engine host running the request hub, driven frame by frame against a local server. Each harness is a
/// client of its own: host, stored settings, registry, hub, account and connection.
/// </summary>
/// <remarks>
/// <see cref="StartAsync"/> makes the host in the caller's flow, so the test's own calls reach this client's managers;
/// with two harnesses, <see cref="Activate"/> picks the one the next calls are for.
/// </remarks>
public sealed class HubHarness : IAsyncDisposable
{
    private const float FRAME = 1f / 60f;
    // The sample tables, packed once: every client loads them into its own registry.
    private static readonly Lazy<byte[]> s_SampleArchive = new(() => RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(HubServer.RefDataFolder)));

    private readonly TempFolder m_Data;
    private readonly TempFolder m_Settings;
    private bool m_OwnsServer;
    private readonly WorldClock.Follower m_Clock;

    private HubHarness(GameRoot root, TempFolder settings, HubServer server, TempFolder data, System.Collections.Concurrent.ConcurrentQueue<string> failures, IDisposable capture)
    {
        Failures = failures;
        m_Capture = capture;
        m_Settings = settings;
        m_Data = data;
        Root = root;
        Server = server;
        m_Clock = server.Clock.Join();
        root.Network.UseServerTimeClock(new CTimeProviderNetClock(server.Clock));
    }

    /// <summary>The client, as the game puts it together.</summary>
    public GameRoot Root { get; }

    public EngineHost Host => Root.Host;

    /// <summary>Warnings and errors logged while the harness ran.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> Failures { get; }

    private readonly IDisposable m_Capture;

    private sealed class FailureSink(System.Collections.Concurrent.ConcurrentQueue<string> lines) : GolfGame.Engine.Diagnostics.ILogSink
    {
        public void Write(in GolfGame.Engine.Diagnostics.LogEntry entry)
        {
            if (entry.Level >= GolfGame.Engine.Diagnostics.LogLevel.Warning)
                lines.Enqueue(entry.Line);
        }
    }

    public HubServer Server { get; }

    public GolfNetworkManager Hub => GolfNetworkManager.Instance;

    public static UIPopupPanelManager Popups => UIPopupPanelManager.Instance;

    public static GolfAccountManager Account => GolfAccountManager.Instance;

    /// <summary>Starts a server and a host whose hub holds the stored player <paramref name="pid"/> (0: a new guest).</summary>
    /// <remarks>With <paramref name="sharedServer"/>, the client uses that harness's server, which its owner stops.</remarks>
    public static Task<HubHarness> StartAsync(long pid = 0, string accessKey = "", HubServer? sharedServer = null, GameRootOptions? rootOptions = null)
    {
        // Not async: the host and the log capture are made in the caller's flow and stay current there.
        var settings = new TempFolder("golf-hub");
        // A cache folder of its own, so that files one test saves (tables, bundles) never reach another.
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = settings.Path, TemporaryCacheFolder = Path.Combine(settings.Path, "cache") });
        // The terms popup shows labels; a font keeps them from warning that they print nothing.
        host.UI.DefaultFont = TestFonts.Mono();
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var capture = GolfGame.Engine.Diagnostics.Log.Capture(new FailureSink(failures));
        var root = GameRoot.Start(host, rootOptions);
        return _StartAsync(root, settings, failures, capture, pid, accessKey, sharedServer);
    }

    private static async Task<HubHarness> _StartAsync(GameRoot root, TempFolder settings, System.Collections.Concurrent.ConcurrentQueue<string> failures, IDisposable capture, long pid, string accessKey, HubServer? sharedServer)
    {
        var data = new TempFolder("golf-e2e");
        var server = sharedServer ?? await HubServer.StartAsync(data.Path);
        var harness = new HubHarness(root, settings, server, data, failures, capture) { m_OwnsServer = sharedServer is null };
        // The sample tables in the registry, so that owned items bind to their rows as in the game.
        Assert.True(CReferenceManager.Instance.Load(s_SampleArchive.Value), CReferenceManager.Instance.LastLoadError?.ToString());
        // Each test starts as a fresh run of the game: logged out, with the stored player, and the inventory emptied
        // as the title phase does when it loads its resources.
        Account.Save(pid, accessKey);
        Account.Logout(false);
        Account.InitEquipData();
        Popups.ResetRecords();
        return harness;
    }

    /// <summary>Makes this harness's host current in the caller's flow, for a test that drives two clients.</summary>
    public HubHarness Activate()
    {
        Host.Activate();
        return this;
    }

    /// <summary>Connects and logs in as a new guest (confirming the terms popup as the player would) or a known player.</summary>
    public async Task LoginAsync(Uri? server = null)
    {
        bool isNew = Account.PID == 0;
        var address = server ?? Server.Host.GameServerUri;
        // The client gives a first handshake five seconds of its own frames; a loaded machine's server, which shares the
        // test process with other tests, can answer later, and the client then ends the connection (the title would
        // offer the player another try). The harness tries again as the player would, a few times.
        for (int attempt = 1; !await ConnectAsync(address); attempt++)
            Assert.True(attempt < CONNECT_TRIES, $"no handshake in {CONNECT_TRIES} tries: {CNetworkManager.Instance.LossReason}");
        if (isNew)
        {
            await PumpUntilAsync(() => Popups.OpenAgreePopup is not null, "terms popup");
            Assert.True(Popups.ConfirmAgreePopup());
        }
        // The consent notice is the last of the pushes that follow a login, so every account value has arrived.
        await PumpUntilAsync(() => Account.PID != 0 && Account.Coin > 0 && Account.IsGDPRInfo, "login and pushes");
    }

    private const int CONNECT_TRIES = 3;

    // True once the client's handshake has been answered; false when the attempt ended with the connection closed.
    private async Task<bool> ConnectAsync(Uri address)
    {
        Hub.SendConnect(address);
        bool started = false;
        await PumpUntilAsync(() =>
        {
            var state = CNetworkManager.Instance.NetClientState;
            started |= state != CNetClient.EState.Closed;
            return state == CNetClient.EState.Connected || (started && state == CNetClient.EState.Closed);
        }, "the handshake answered or given up");
        return CNetworkManager.Instance.NetClientState == CNetClient.EState.Connected;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails at the deadline.</summary>
    /// <remarks>A wait that runs out an engine-time limit needs that many frames: give it a <paramref name="timeout"/> to match.</remarks>
    public Task PumpUntilAsync(Func<bool> condition, string what, TimeSpan? timeout = null) =>
        Pump.UntilAsync(Frame, condition,
            () => $"{what}; state {CNetworkManager.Instance.NetClientState} (last loss '{CNetworkManager.Instance.LossReason}'), blocker '{Popups.InputDefenceName}', server got [{string.Join(",", Server.Service.Received)}], bad frames {Server.Game.BadFrameCount}, failures [{string.Join(" | ", Failures)}]",
            timeout, pause: TimeSpan.FromMilliseconds(1));

    /// <summary>One frame of this client: a fixed-step tick, and the world's clock moved by as much.</summary>
    public void Frame()
    {
        Host.Tick(FRAME);
        m_Clock.Frame(WorldClock.FrameStep);
    }

    /// <summary>Runs <paramref name="frames"/> frames, for checks that something does not happen.</summary>
    public async Task PumpFramesAsync(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Frame();
            await Task.Delay(2);
        }
    }

    public async ValueTask DisposeAsync()
    {
        Root.Dispose();
        if (m_OwnsServer)
            await Server.DisposeAsync();
        m_Data.Dispose();
        m_Settings.Dispose();
        m_Capture.Dispose();
    }
}
