using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Match;

// The soak plays a hundred matches in one process and fails when the heap grows: what it keeps between matches for
// its own checks must be forgotten after each, or the run measures its own records and not the game.
public sealed class MatchSoakTests
{
    [Fact]
    public async Task ForgetRecords_AfterALobbyTrip_LeavesTheClientNoMessageLineOrPhaseItKeptForChecks()
    {
        await using var server = await StartupServer.StartAsync();
        using var folder = new TempFolder("golf-soak-forget");
        using var client = new StartupClient(server, folder.Path);
        await client.ReachLobbyAsync();
        var sent = client.Host.Services.Get<SentMessages>()!;
        Assert.NotEqual(0, sent.Mark);
        Assert.NotEmpty(client.Logged);
        Assert.NotEmpty(client.Phases);

        MatchSoak.ForgetRecords(server, [new LiveSide(client, 0, 0)]);

        Assert.Equal(0, sent.Mark);
        Assert.Empty(client.Logged);
        Assert.Empty(client.Phases);
        Assert.Empty(client.Failures);
    }
}
