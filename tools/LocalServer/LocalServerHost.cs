using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace GolfGame.LocalServer;

/// <summary>
/// The local server in one process: Kestrel on 127.0.0.1 with the game server's WebSocket endpoint at
/// <see cref="GAME_PATH"/>. Tests start it on a free port; the program starts it on a chosen one.
/// </summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    /// <summary>The path of the game server's WebSocket endpoint.</summary>
    public const string GAME_PATH = "/game";

    private readonly WebApplication m_App;
    private int m_IsStopped;

    private LocalServerHost(WebApplication app, GameServer.GameServer gameServer, Uri baseAddress)
    {
        m_App = app;
        GameServer = gameServer;
        BaseAddress = baseAddress;
    }

    /// <summary>The game server behind the endpoint, with its sessions, handler table and fault hooks.</summary>
    public GameServer.GameServer GameServer { get; }

    /// <summary>The bound address, such as http://127.0.0.1:53211/.</summary>
    public Uri BaseAddress { get; }

    /// <summary>The address a client connects to: ws://127.0.0.1:{port}/game.</summary>
    public Uri GameServerUri => new UriBuilder(BaseAddress) { Scheme = "ws", Path = GAME_PATH }.Uri;

    /// <summary>Starts listening on loopback and returns once the port is bound.</summary>
    public static async Task<LocalServerHost> StartAsync(LocalServerOptions? options = null, CancellationToken cancellationToken = default)
    {
        options ??= new LocalServerOptions();
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port));

        var gameServer = new GameServer.GameServer(options.GameServer) { Log = options.Log };
        var app = builder.Build();
        app.UseWebSockets();
        app.Map(GAME_PATH, async context =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            using var socket = await context.WebSockets.AcceptWebSocketAsync().ConfigureAwait(false);
            await gameServer.HandleAsync(socket, context.RequestAborted).ConfigureAwait(false);
        });

        try
        {
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await gameServer.DisposeAsync().ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var baseAddress = new Uri(address.Replace("[::1]", "127.0.0.1", StringComparison.Ordinal));
        options.Log?.Invoke($"[LocalServer] listening on {baseAddress}");
        return new LocalServerHost(app, gameServer, baseAddress);
    }

    /// <summary>Completes when the process is asked to stop (Ctrl+C or SIGTERM) or <paramref name="cancellationToken"/> is cancelled.</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellationToken = default) => m_App.WaitForShutdownAsync(cancellationToken);

    /// <summary>Stops the game server and Kestrel; later calls do nothing.</summary>
    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (Interlocked.Exchange(ref m_IsStopped, 1) != 0)
            return;
        await GameServer.DisposeAsync().ConfigureAwait(false);
        await m_App.StopAsync(cancellationToken).ConfigureAwait(false);
    }

    /// <summary>Stops, then releases the host.</summary>
    public async ValueTask DisposeAsync()
    {
        await StopAsync().ConfigureAwait(false);
        await m_App.DisposeAsync().ConfigureAwait(false);
    }
}
