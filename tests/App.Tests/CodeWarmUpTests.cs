using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Root;

namespace GolfGame.App.Tests;

public class CodeWarmUpTests
{
    [Fact]
    public async Task Start_OnTheGamesAssemblies_CompilesTheirMethodsAndComponentCopiesWithoutAFailure()
    {
        // A failure on a warm-up thread would end the whole program; a line at warning or above would say one was caught.
        using var log = TestLogSink.Start(LogLevel.Warning);

        CodeWarmUp.Start(() => [typeof(EngineHost).Assembly, typeof(GameRoot).Assembly], threads: 2);

        // A bound on how long to wait for the end, not a judgement of speed.
        for (int i = 0; i < 1200 && log.CountContaining("methods compiled") == 0; i++)
            await Task.Delay(100);
        var done = Assert.Single(log.Entries, e => e.Message.Contains("methods compiled", StringComparison.Ordinal));
        int compiled = int.Parse(done.Message.Split(' ')[0], CultureInfo.InvariantCulture);
        Assert.True(compiled > 1000, done.Message);
        // Every component type of the game has its field copy made ready: none left to its first clone by a failure.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(" clone: ", StringComparison.Ordinal));
    }
}
