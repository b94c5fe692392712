/*
 * Starts an in-process server host, attaches login handling backed by the account store of a data
 * folder, and keeps both together so that one disposal ends them.
 */
using System.Collections.Concurrent;
using GolfGame.LocalServer;
using GolfGame.LocalServer.Accounts;
using GolfGame.LocalServer.GameServer.Login;

namespace GolfGame.EndToEnd.Tests.Support;

/// <summary>A local server that answers logins from accounts in a data folder; stopping and starting it again keeps them.</summary>
public sealed class LoginServer : IAsyncDisposable
{
    private LoginServer(LocalServerHost host, AccountStore accounts)
    {
        Host = host;
        Accounts = accounts;
    }

    public LocalServerHost Host { get; }

    public AccountStore Accounts { get; }

    /// <summary>
    /// The host and the login service write to the same queue; with a null log neither gets a
    /// handler.
    /// </summary>
    public static async Task<LoginServer> StartAsync(string dataFolder, ConcurrentQueue<string>? log = null)
    {
        var host = await LocalServerHost.StartAsync(new LocalServerOptions { Log = log is null ? null : log.Enqueue });
        // Needs the started host, whose game server the logins attach to.
        var accounts = LoginService.Attach(host.GameServer, dataFolder, log is null ? null : log.Enqueue);
        return new LoginServer(host, accounts);
    }

    public async ValueTask DisposeAsync()
    {
        // The host goes first, because its login handling uses the account store.
        await Host.DisposeAsync();
        Accounts.Dispose();
    }
}
