using System.Collections.Concurrent;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Resource;

/// <summary>A running local resource server in a fresh temporary folder, with its own certificate authority and key.</summary>
public sealed class ResourceServerFixture : IAsyncLifetime
{
    // Not the deployment's key: the test server and client only have to agree with each other.
    public const string KeyText = "Test0Key1Text2Ab";

    public static readonly DateTimeOffset Now = new(2024, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public ResourceServerFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "golf-resource-" + Guid.NewGuid().ToString("N"));
        DataFolder = Path.Combine(Root, "data");
        ContentFolder = Path.Combine(Root, "content");
        Directory.CreateDirectory(ContentFolder);
        Host = new ResourceServerHost(new ResourceServerHostOptions
        {
            DataFolder = DataFolder,
            ContentFolder = ContentFolder,
            KeyText = KeyText,
            Configuration = BaseConfiguration,
            Clock = Clock,
            Log = LogLines.Enqueue,
        });
    }

    public string Root { get; }

    public string DataFolder { get; }

    public string ContentFolder { get; }

    public ManualClock Clock { get; } = new(Now);

    public ConcurrentQueue<string> LogLines { get; } = new();

    public ResourceServerHost Host { get; }

    public static ResourceServerConfiguration BaseConfiguration { get; } = new()
    {
        Groups =
        [
            new ResourceServerGroup(4, "wss://127.0.0.1:7001/game", ["wss://127.0.0.1:7001/game", "wss://127.0.0.1:7002/game"]),
            new ResourceServerGroup(1, "wss://127.0.0.1:7101/dev", ["wss://127.0.0.1:7101/dev"]),
            new ResourceServerGroup(100, "wss://127.0.0.1:7201/local", []),
        ],
        DefaultGroupType = 4,
        ResourceVersion = 12,
        RefsFileName = "tables_12.refs",
        AvFileName = "bundles_12.av",
        LocalFileName = "local_en_3.json",
        MarketURL = "https://store.example/golf",
        MaintenanceURL = "https://status.example/maintenance",
    };

    /// <summary>A query against this fixture's server that trusts its certificate authority.</summary>
    public CResourceServerQuery NewQuery(TimeSpan? timeout = null) =>
        new(Host.ResourceAddress.ToString(), KeyText, Host.AuthorityCertificatePath, timeout ?? TimeSpan.FromSeconds(10));

    public async Task InitializeAsync() => await Host.StartAsync();

    public async Task DisposeAsync()
    {
        await Host.DisposeAsync();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
