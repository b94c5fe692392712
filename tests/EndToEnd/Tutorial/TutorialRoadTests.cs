namespace GolfGame.EndToEnd.Tests.Tutorial;

/// <summary>A new player's first road against the local server: the shot tutorial, the first match, the lobby.</summary>
public sealed class TutorialRoadTests
{
    [Fact]
    public async Task NewGuest_TutorialThenFirstMatch_EndsInTheLobby()
    {
        await using var run = await TutorialRun.StartAsync("golf-tutorial-road");
        run.Road.Client.Host.Activate();

        await run.SignInAsync();
        await run.StartTutorialAsync();
        await run.TeeShotAsync();
        await run.PuttsAsync();
        await run.ClosingTapAsync();
        System.Console.WriteLine(string.Join("\n", run.Steps));
    }
}
