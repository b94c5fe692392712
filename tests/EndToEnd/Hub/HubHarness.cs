using System.Diagnostics;
using GolfGame.ContentBuilder.RefData;
using GolfGame.EndToEnd.Tests.Support;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.EndToEnd.Tests.Hub;

/// <summary>
/// A headless engine host running the request hub, driven frame by frame against a local server. The account keeps
/// its stored settings in one folder for the whole run, since the account is one per process.
/// </summary>
public sealed class HubHarness : IAsyncDisposable
{
    private const float FRAME = 1f / 60f;
    private static readonly TimeSpan s_Timeout = TimeSpan.FromSeconds(15);
    private static readonly string s_SettingsFolder = Path.Combine(Path.GetTempPath(), "golf-hub-" + Guid.NewGuid().ToString("N"));

    private static readonly Lazy<bool> s_SampleLoaded = new(_LoadSampleTables);

    private readonly TempFolder m_Data;
    private readonly bool m_TutorialOnOff = CommonDefine.TutorialOnOff;

    private HubHarness(EngineHost host, HubServer server, TempFolder data)
    {
        m_Data = data;
        Host = host;
        Server = server;
    }

    public EngineHost Host { get; }

    /// <summary>Warnings and errors logged while the harness ran.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> Failures { get; } = new();

    private IDisposable? m_Capture;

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
    public static async Task<HubHarness> StartAsync(long pid = 0, string accessKey = "")
    {
        var host = new EngineHost(new EngineHostOptions { SettingsFolder = s_SettingsFolder });
        var data = new TempFolder();
        var server = await HubServer.StartAsync(data.Path);
        var harness = new HubHarness(host, server, data);
        harness.m_Capture = GolfGame.Engine.Diagnostics.Log.Capture(new FailureSink(harness.Failures));
        Assert.True(s_SampleLoaded.Value);
        // Each test starts as a fresh run of the game: logged out, with the stored player, and the inventory emptied
        // as the title phase does when it loads its resources.
        Account.Save(pid, accessKey);
        Account.Logout(false);
        Account.InitEquipData();
        Popups.ResetRecords();
        _ = harness.Hub;
        return harness;
    }

    // The sample tables in the registry, so that owned items bind to their rows as in the game.
    private static bool _LoadSampleTables()
    {
        var archive = RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(HubServer.RefDataFolder));
        return CReferenceManager.Instance.Load(archive);
    }

    /// <summary>Connects and logs in as a new guest (confirming the terms popup as the player would) or a known player.</summary>
    public async Task LoginAsync(Uri? server = null)
    {
        bool isNew = Account.PID == 0;
        Hub.SendConnect(server ?? Server.Host.GameServerUri);
        if (isNew)
        {
            await PumpUntilAsync(() => Popups.OpenAgreePopup is not null, "terms popup");
            Assert.True(Popups.ConfirmAgreePopup());
        }
        // The consent notice is the last of the pushes that follow a login, so every account value has arrived.
        await PumpUntilAsync(() => Account.PID != 0 && Account.Coin > 0 && Account.IsGDPRInfo, "login and pushes");
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails at the deadline.</summary>
    public async Task PumpUntilAsync(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > s_Timeout)
                Assert.Fail($"Timed out waiting for {what}; state {CNetworkManager.Instance.NetClientState}, blocker '{Popups.InputDefenceName}', server got [{string.Join(",", Server.Service.Received)}], bad frames {Server.Game.BadFrameCount}, failures [{string.Join(" | ", Failures)}]");
            Host.Tick(FRAME);
            await Task.Delay(1);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of real time, for checks that something does not happen.</summary>
    public async Task PumpFramesAsync(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Tick(FRAME);
            await Task.Delay(2);
        }
    }

    public async ValueTask DisposeAsync()
    {
        Host.Shutdown();
        CommonDefine.TutorialOnOff = m_TutorialOnOff;
        CNetworkManager.Instance.ChangeServerType = Galloran.Shared.EChangeServerType.None;
        await Server.DisposeAsync();
        m_Data.Dispose();
        m_Capture?.Dispose();
    }
}
