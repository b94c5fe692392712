using GolfGame.LocalServer;
using GolfGame.LocalServer.GameServer;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Support;

/// <summary>
/// A network manager over a real client, against a local server on a free loopback port. The test is the main thread:
/// it runs the frames, and every event the manager raises is logged with whether it came inside a frame on that thread.
/// </summary>
public sealed class ManagerHarness : IAsyncDisposable
{
    private readonly object m_LogLock = new();
    private readonly List<string> m_Log = new();
    private int m_FrameThread;
    private bool m_InFrame;

    private ManagerHarness(LocalServerHost server)
    {
        Server = server;
        Manager = new CNetworkManager(new CNetClient(enablePingTimer: false, ECryptographicKeySize.KS256, CSystemNetClock.Instance, null));
        Manager.JoinServerHandler = () => Record("Join");
        Manager.LeaveServerHandler = () => Record("Leave");
        Manager.RejectServerHandler = () => Record("Reject");
        Manager.OfflineServerHandler = () => Record("Offline");
        Manager.OnlineServerHandler = () => Record("Online");
        Manager.ExceptionHandler = e => Record($"Exception {e.GetType().Name}: {e.Message}");
    }

    public LocalServerHost Server { get; }

    public CNetworkManager Manager { get; }

    public GameSession Session => Assert.Single(Server.GameServer.Sessions);

    /// <summary>The log so far: each entry's text, then "main" or "other" for the thread it was raised on.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            lock (m_LogLock)
                return m_Log.ToList();
        }
    }

    public static async Task<ManagerHarness> StartAsync()
    {
        ManagerRegistry.Install();
        return new ManagerHarness(await LocalServerHost.StartAsync());
    }

    /// <summary>Initialises the manager with a build version, then restores the shared registry.</summary>
    public void Initialize()
    {
        Assert.True(Manager.Initialize("https://127.0.0.1/resource", EStoreType.Steam, "1.02.03.000004"), string.Join(" | ", Log));
        ManagerRegistry.Install();
    }

    /// <summary>Adds an entry, marked with the thread it came on: the frame's (main) or another.</summary>
    public void Record(string entry)
    {
        bool onMain = Volatile.Read(ref m_InFrame) && Environment.CurrentManagedThreadId == Volatile.Read(ref m_FrameThread);
        lock (m_LogLock)
            m_Log.Add($"{entry} {(onMain ? "main" : "other")}");
    }

    /// <summary>Runs one frame of the manager on this thread.</summary>
    public void Frame()
    {
        Volatile.Write(ref m_FrameThread, Environment.CurrentManagedThreadId);
        Volatile.Write(ref m_InFrame, true);
        try
        {
            Manager.Update();
        }
        finally
        {
            Volatile.Write(ref m_InFrame, false);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails at the deadline.</summary>
    public Task PumpUntilAsync(Func<bool> condition, string what) =>
        Pump.UntilAsync(Frame, condition, () => $"{what}; log: {string.Join(", ", Log)}");

    public Task PumpUntilLoggedAsync(string entry) => PumpUntilAsync(() => Log.Contains(entry), entry);

    public async Task ConnectAsync()
    {
        Manager.Connect(Server.GameServerUri);
        await PumpUntilAsync(() => Manager.NetClientState == CNetClient.EState.Connected, "connected");
    }

    public async ValueTask DisposeAsync()
    {
        Manager.Dispose();
        ManagerRegistry.Install();
        await Server.DisposeAsync();
    }
}
