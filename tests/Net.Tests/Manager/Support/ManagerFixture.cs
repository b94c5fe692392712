using System.Collections.Concurrent;
using GolfGame.Net.Tests.Connection.Support;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Manager.Support;

/// <summary>
/// A network manager over a <see cref="FakeNetClient"/>, with its connection events and failures written into the
/// client's log, so a test reads one ordered story of what happened.
/// </summary>
[Collection(RegistryCollection.Name)]
public abstract class ManagerFixture : IDisposable
{
    protected ManagerFixture()
    {
        ManagerRegistry.Install();
        Manager = new CNetworkManager(Client);
        Manager.LeaveServerHandler = () => Client.Log.Add($"Leave {Manager.ChangeServerType}");
        Manager.ExceptionHandler = e =>
        {
            Exceptions.Enqueue(e);
            Client.Log.Add($"Exception {e.Message.Split('\r')[0]}");
        };
    }

    protected FakeNetClient Client { get; } = new();

    protected CNetworkManager Manager { get; }

    protected ConcurrentQueue<Exception> Exceptions { get; } = new();

    /// <summary>Initialises the manager (which builds the game-only registry), then restores the shared one.</summary>
    protected void Initialize(EStoreType storeType = EStoreType.AOS)
    {
        Assert.True(Manager.Initialize("https://127.0.0.1/resource", storeType, null), string.Join(" | ", Exceptions.Select(e => e.Message)));
        ManagerRegistry.Install();
    }

    public void Dispose()
    {
        ManagerRegistry.Install();
        Manager.Dispose();
        GC.SuppressFinalize(this);
    }
}
