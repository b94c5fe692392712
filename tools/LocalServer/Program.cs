using GolfGame.LocalServer;

// The local server for playing on one machine: `dotnet run --project tools/LocalServer [-- --port N]`. Stops on Ctrl+C.
int port = 0;
int portIndex = Array.IndexOf(args, "--port");
if (portIndex >= 0 && (portIndex + 1 >= args.Length || !int.TryParse(args[portIndex + 1], out port)))
{
    Console.Error.WriteLine("usage: LocalServer [--port N]");
    return 2;
}

using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    stop.Cancel();
};

await using var host = await LocalServerHost.StartAsync(new LocalServerOptions { Port = port, Log = Console.WriteLine });
Console.WriteLine($"[LocalServer] game server: {host.GameServerUri}");

// Resource server and file server: started here, after the game server, so that they can announce its address.

try
{
    await Task.Delay(Timeout.Infinite, stop.Token);
}
catch (OperationCanceledException)
{
    Console.WriteLine("[LocalServer] stopping");
}
return 0;
