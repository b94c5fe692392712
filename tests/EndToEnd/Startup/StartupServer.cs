using GolfGame.ContentBuilder.RefData;
using GolfGame.EndToEnd.Tests.Hub;
using GolfGame.LocalServer.GameServer;
using GolfGame.LocalServer.ResourceServer;
using GolfGame.TestSupport;
using VORN.Engine.NetworkCommon;

namespace GolfGame.EndToEnd.Tests.Startup;

/// <summary>
/// The three endpoints a starting client meets, on loopback: the game server with logins and accounts, the resource
/// server and the file server with the sample table archive. Each can be stopped and started again on its port.
/// </summary>
public sealed class StartupServer : IAsyncDisposable
{
    /// <summary>The table archive's version and file name on the file server.</summary>
    public const string ArchiveName = "2.refs";

    private static readonly Lazy<byte[]> s_SampleArchive = new(() => RefDataBuilder.BuildBytes(RefSourceFile.ReadFolder(HubServer.RefDataFolder)));

    private readonly TempFolder m_Root = new("golf-startup-server");
    private int m_ResourcePort;

    private StartupServer()
    {
    }

    public HubServer Game { get; private set; } = null!;

    /// <summary>The world's clock, kept over a restart of the game server.</summary>
    public WorldClock Clock => Game.Clock;

    public ResourceServerHost Resources { get; private set; } = null!;

    public string ContentFolder => Path.Combine(m_Root.Path, "files");

    private string DataFolder => Path.Combine(m_Root.Path, "data");

    public static byte[] SampleArchive => s_SampleArchive.Value;

    /// <summary>Starts the game server, then the resource and file server announcing it and the sample archive.</summary>
    public static async Task<StartupServer> StartAsync(Action<GameServerOptions>? gameServer = null)
    {
        var server = new StartupServer();
        Directory.CreateDirectory(server.ContentFolder);
        server.Put(ArchiveName, SampleArchive);
        // Both servers can be stopped and started again on their ports: ports no outgoing connection can take meanwhile.
        server.Game = await RestartablePort.StartAsync(port => HubServer.StartAsync(server.DataFolder, port, gameServer: gameServer));
        // The sample tables switch the tutorial on; runs about the start-up begin past it (a tutorial run switches this off).
        server.Game.Service.Tutorials.StartPastTutorial = true;
        await RestartablePort.StartAsync(async port =>
        {
            await server.StartResourcesAsync(port);
            return port;
        });
        server.m_ResourcePort = server.Resources.Address.Port;
        return server;
    }

    /// <summary>Writes a file into the served folder.</summary>
    public void Put(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(ContentFolder, name), bytes);

    /// <summary>Changes what the resource server answers.</summary>
    public void Configure(Func<ResourceServerConfiguration, ResourceServerConfiguration> change) =>
        Resources.Configuration = change(Resources.Configuration);

    /// <summary>Stops the resource and file server: the query and every download are refused.</summary>
    public async Task StopResourcesAsync()
    {
        m_ResourceAddress = Resources.ResourceAddress;
        await Resources.StopAsync();
    }

    private Uri? m_ResourceAddress;

    /// <summary>The resource query's address, also while the server is stopped.</summary>
    public Uri ResourceAddress => m_ResourceAddress ?? Resources.ResourceAddress;

    /// <summary>Listens again on the resource server's port, with the configuration it had.</summary>
    public async Task RestartResourcesAsync()
    {
        var configuration = Resources.Configuration;
        await Resources.DisposeAsync();
        await StartResourcesAsync(m_ResourcePort, configuration);
    }

    /// <summary>Stops the game server; its accounts stay in the data folder.</summary>
    public Task StopGameAsync() => Game.DisposeAsync().AsTask();

    /// <summary>Starts the game server again on its port over the same accounts.</summary>
    public async Task RestartGameAsync()
    {
        int port = Game.Host.BaseAddress.Port;
        Game = await HubServer.StartAsync(DataFolder, port, Game.Clock);
        if (Game.Match.Replays is { } replays)
            replays.FileBaseAddress = Resources.ReplaysAddress;
        Game.Service.Tutorials.StartPastTutorial = true;
    }

    private async Task StartResourcesAsync(int port, ResourceServerConfiguration? configuration = null)
    {
        string game = Game.Host.GameServerUri.ToString();
        var group = new ResourceServerGroup((int)EServerGroupType.Release, game, [game]);
        Resources = new ResourceServerHost(new ResourceServerHostOptions
        {
            DataFolder = DataFolder,
            ContentFolder = ContentFolder,
            KeyText = CDeploymentSettings.Default.ResourceServerKeyText,
            Port = port,
            Configuration = configuration ?? new ResourceServerConfiguration { Groups = LocalServerGroups.Every(game), DefaultGroupType = group.GroupType },
            ReplayFolder = Game.Match.Replays?.ReplayFolder,
            ReportFolder = Game.Match.Replays?.Reports?.ReportFolder,
            // The maintenance end it announces and the reply delays it plays run on the world's clock too.
            Clock = Clock,
        });
        await Resources.StartAsync();
        if (Game.Match.Replays is { } replays)
            replays.FileBaseAddress = Resources.ReplaysAddress;
        if (configuration is null)
            Resources.Configuration = DataFileAddresses.Announce(Resources.Configuration, Resources.FilesAddress, ContentFolder);
    }

    public async ValueTask DisposeAsync()
    {
        await Resources.DisposeAsync();
        await Game.DisposeAsync();
        m_Root.Dispose();
    }
}
