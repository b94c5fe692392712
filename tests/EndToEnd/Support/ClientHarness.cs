using System.Collections.Concurrent;
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.TestSupport;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Support;

/// <summary>
/// The game's network manager as the game builds it, driven frame by frame from the test, which plays the main thread.
/// Records the login replies and every failure, and whether each reply came inside a frame on that thread.
/// </summary>
public sealed class ClientHarness : IDisposable
{
    private int m_FrameThread;
    private bool m_InFrame;

    public ClientHarness()
    {
        Manager = new CNetworkManager();
        Manager.ExceptionHandler = Exceptions.Enqueue;
        Manager.InformationHandler = Information.Enqueue;
        Manager.LoginAckEvent = ack => LoginAcks.Add((ack!, Volatile.Read(ref m_InFrame) && Environment.CurrentManagedThreadId == m_FrameThread));
        Assert.True(Manager.Initialize("https://127.0.0.1/resource", EStoreType.AOS, null), string.Join(" | ", Exceptions.Select(x => x.Message)));
    }

    public CNetworkManager Manager { get; }

    public List<(GS2CProtocolData.CLoginAck Ack, bool OnMainThread)> LoginAcks { get; } = new();

    public ConcurrentQueue<Exception> Exceptions { get; } = new();

    public ConcurrentQueue<string> Information { get; } = new();

    public async Task ConnectAsync(Uri server)
    {
        Manager.Connect(server);
        await PumpUntilAsync(() => Manager.NetClientState == CNetClient.EState.Connected, "connected");
    }

    /// <summary>Sends the login a player sends from this device, with the values the game gathers for it, and waits for the reply.</summary>
    public async Task<GS2CProtocolData.CLoginAck> LoginAsync(long playerPID, string accessKey)
    {
        int before = LoginAcks.Count;
        Manager.Login_v4([], null, playerPID, accessKey, EPlatform.Guest, "", null, null, "en", "desk", "PC", "app-hash",
            isGDPRUnderAge: false, allowNightPush: false, isGooglePC: false);
        await PumpUntilAsync(() => LoginAcks.Count > before, "login reply");
        return LoginAcks[^1].Ack;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails at the deadline.</summary>
    public Task PumpUntilAsync(Func<bool> condition, string what) =>
        Pump.UntilAsync(_Frame, condition, () => $"{what}; failures: {string.Join(" | ", Exceptions.Select(x => x.Message))}");

    private void _Frame()
    {
        m_FrameThread = Environment.CurrentManagedThreadId;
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

    public void Dispose() => Manager.Dispose();
}
