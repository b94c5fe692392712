using GolfGame.LocalServer;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.LocalServer.ResourceServer;
using VORN.Engine.NetworkCommon;

// The local server for playing on one machine:
//   dotnet run --project tools/LocalServer [-- --port N] [--resource-port N] [--content DIR] [--data DIR]
// The game server takes a free port unless told one; the resource server, the one address a client is configured
// with, listens on a fixed port. Stops on Ctrl+C.
const string USAGE = "usage: LocalServer [--port N] [--resource-port N] [--content DIR] [--data DIR]";
const int DEFAULT_RESOURCE_PORT = 47610;
if (!TryPort("--port", 0, out int port) || !TryPort("--resource-port", DEFAULT_RESOURCE_PORT, out int resourcePort))
{
    Console.Error.WriteLine(USAGE);
    return 2;
}
string contentFolder = Path.GetFullPath(Option("--content") ?? Path.Combine("out", "files"));
string dataFolder = Path.GetFullPath(Option("--data") ?? AccountStore.DefaultDataFolder);

// The library's own declarations give the server its message names and the ids that are never resent.
if (!CProtocolMethodManager.Initialize(typeof(CMessage).Assembly, out string registryError))
{
    Console.Error.WriteLine($"[LocalServer] protocol registry: {registryError}");
    return 1;
}

await using var host = await LocalServerHost.StartAsync(new LocalServerOptions { Port = port, Log = Console.WriteLine });
Console.WriteLine($"[LocalServer] game server: {host.GameServerUri}");
using var accounts = AccountService.Attach(host.GameServer, dataFolder, Console.WriteLine);

// Resource server and file server: started after the game server, so that they can announce its address.
Directory.CreateDirectory(contentFolder);
string gameServer = host.GameServerUri.ToString();
var localGroup = new ResourceServerGroup((int)EServerGroupType.Release, gameServer, [gameServer]);
await using var resources = new ResourceServerHost(new ResourceServerHostOptions
{
    DataFolder = dataFolder,
    ContentFolder = contentFolder,
    KeyText = CDeploymentSettings.Default.ResourceServerKeyText,
    Port = resourcePort,
    Configuration = new ResourceServerConfiguration
    {
        Groups = [localGroup],
        DefaultGroupType = localGroup.GroupType,
    },
    Log = Console.WriteLine,
});
await resources.StartAsync();
// The data files ContentBuilder's "data" command writes, announced by absolute address: their file names are their versions.
resources.Configuration = DataFileAddresses.Announce(resources.Configuration, resources.FilesAddress, contentFolder);
Console.WriteLine($"[LocalServer] resource server: {resources.ResourceAddress}");
Console.WriteLine($"[LocalServer] files: {resources.FilesAddress} from {contentFolder}");
Console.WriteLine($"[LocalServer] trusted root for clients: {resources.AuthorityCertificatePath}");

// Ctrl+C and SIGTERM both end the wait.
await host.WaitForShutdownAsync();
Console.WriteLine("[LocalServer] stopping");
return 0;

string? Option(string name)
{
    int index = Array.IndexOf(args, name);
    return index >= 0 && index + 1 < args.Length ? args[index + 1] : null;
}

bool TryPort(string name, int fallback, out int value)
{
    value = fallback;
    if (Array.IndexOf(args, name) < 0)
        return true;
    return int.TryParse(Option(name), out value) && value is >= 0 and <= 65535;
}
