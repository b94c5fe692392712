using GolfGame.LocalServer;
using VORN.Engine.NetworkCommon;

// The local server for playing on one machine: `dotnet run --project tools/LocalServer [-- --port N]`. Stops on Ctrl+C.
int port = 0;
int portIndex = Array.IndexOf(args, "--port");
if (portIndex >= 0 && (portIndex + 1 >= args.Length || !int.TryParse(args[portIndex + 1], out port)))
{
    Console.Error.WriteLine("usage: LocalServer [--port N]");
    return 2;
}

// The library's own declarations give the server its message names and the ids that are never resent.
if (!CProtocolMethodManager.Initialize(typeof(CMessage).Assembly, out string registryError))
{
    Console.Error.WriteLine($"[LocalServer] protocol registry: {registryError}");
    return 1;
}

await using var host = await LocalServerHost.StartAsync(new LocalServerOptions { Port = port, Log = Console.WriteLine });
Console.WriteLine($"[LocalServer] game server: {host.GameServerUri}");
using var accounts = GolfGame.LocalServer.GameServer.Login.LoginService.Attach(host.GameServer, GolfGame.LocalServer.Accounts.AccountStore.DefaultDataFolder, Console.WriteLine);

// Resource server and file server: started here, after the game server, so that they can announce its address.

// Ctrl+C and SIGTERM both end the wait.
await host.WaitForShutdownAsync();
Console.WriteLine("[LocalServer] stopping");
return 0;
