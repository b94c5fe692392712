namespace GolfGame.EndToEnd.Tests.Road;

// The main road by the hit path against the local server and its scripted opponent.
public sealed class RoadTests
{
    [Fact]
    public async Task FreshClient_SignInStageMatchResultLobby_PhasesInOrder_CountUpsEndOnTheRewards_LobbyShowsTheNewCoins()
    {
        var run = await RoadRun.StartAsync("golf-road");
        await using var _ = run;
        run.Client.Host.Activate();
        await run.PlayAsync();
        Assert.Fail(string.Join("\n", run.Steps));
    }
}
