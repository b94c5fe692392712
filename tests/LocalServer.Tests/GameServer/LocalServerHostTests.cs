/*
 * Checks the host by itself, with no account service attached: the address it listens on, the game
 * path's answer to plain HTTP, and a repeated stop.
 */
namespace GolfGame.LocalServer.Tests.GameServer;

public class LocalServerHostTests
{
    [Fact]
    public async Task StartAsync_TwoHosts_BindLoopbackOnDistinctFreePorts()
    {
        await using var first = await LocalServerHost.StartAsync();
        await using var second = await LocalServerHost.StartAsync();

        Assert.Equal("127.0.0.1", first.BaseAddress.Host);
        Assert.NotEqual(first.BaseAddress.Port, second.BaseAddress.Port);
        Assert.Equal($"ws://127.0.0.1:{first.BaseAddress.Port}/game", first.GameServerUri.ToString());
    }

    [Fact]
    public async Task GameEndpoint_PlainHttpRequest_BadRequest()
    {
        await using var host = await LocalServerHost.StartAsync();
        using var http = new HttpClient();

        // A plain GET asks for no WebSocket upgrade, so the game path turns it down.
        var response = await http.GetAsync(new Uri(host.BaseAddress, LocalServerHost.GAME_PATH));

        Assert.Equal(System.Net.HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Fact]
    public async Task StopAsync_Twice_SecondDoesNothing()
    {
        var host = await LocalServerHost.StartAsync();
        // There is nothing to assert: an exception from the second stop, or from the disposal
        // after it, fails the test.
        await host.StopAsync();
        await host.StopAsync();
        await host.DisposeAsync();
    }
}
