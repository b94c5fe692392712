using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Promotion;

// The analytics hits at the local server's collection address: the run's launch event, and an exception a script
// throws reported as one hit however often it is thrown.
public class AnalyticsHitTests
{
    private sealed class Thrower : ScriptComponent
    {
        public int Left = 2;

        protected override void Update()
        {
            if (Left-- > 0)
                throw new InvalidOperationException("thrown by the test");
        }
    }

    private static string Utme(IReadOnlyList<KeyValuePair<string, string>> hit) => hit.FirstOrDefault(p => p.Key == "utme").Value ?? string.Empty;

    [Fact]
    public async Task Title_SendsTheLaunchHit_AndAThrownExceptionArrivesAsOneHit()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-analytics");
        using var client = new StartupClient(server, settings.Path);
        // As the program does: a failing script is logged and the game goes on.
        client.Host.ScriptFailed += (_, _) => { };
        var hits = server.Resources.Promotions;
        await client.PumpUntilAsync(() => hits.Hits.Any(h => Utme(h).StartsWith("5(Launch*", StringComparison.Ordinal)), "the launch hit");
        await client.ReachLobbyAsync();

        new SceneObject(client.Host, "Thrower").AddComponent<Thrower>();
        await client.PumpUntilAsync(() => hits.Hits.Any(h => Utme(h).StartsWith("5(Exception*", StringComparison.Ordinal)), "the exception hit");
        await client.PumpFramesAsync(10);

        var launch = Assert.Single(hits.Hits, h => Utme(h).StartsWith("5(Launch*", StringComparison.Ordinal));
        Assert.Equal("event", launch.First(p => p.Key == "utmt").Value);
        var exception = Assert.Single(hits.Hits, h => Utme(h).StartsWith("5(Exception*", StringComparison.Ordinal));
        Assert.Contains("InvalidOperationException: thrown by the test__", Utme(exception), StringComparison.Ordinal);

        // Three hits queued in one frame leave one after another, each once the last one's answer is in: in order.
        foreach (string action in new[] { "one", "two", "three" })
            GolfGame.Game.Platform.GoogleAnalytics.SendEvent(["Order", action, "e2e"]);
        await client.PumpUntilAsync(() => hits.Hits.Count(h => Utme(h).StartsWith("5(Order*", StringComparison.Ordinal)) == 3, "the three ordered hits");
        Assert.Equal(["5(Order*one*e2e)", "5(Order*two*e2e)", "5(Order*three*e2e)"],
            hits.Hits.Select(Utme).Where(u => u.StartsWith("5(Order*", StringComparison.Ordinal)));
    }
}
