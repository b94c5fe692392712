/*
 * Checks that a missing font file ends the run with exit code 1 and one log entry naming its path.
 */
using GolfGame.Engine.Diagnostics;

namespace GolfGame.App.Tests;

public class MissingFontTests
{
    [Fact]
    public void Run_WithoutItsFont_StopsBeforeAnyWindowWithTheFileNamed()
    {
        // The random folder is not created, so the path cannot exist.
        string missing = Path.Combine(Path.GetTempPath(), "no-font-" + Guid.NewGuid().ToString("N"), "DejaVuSans.ttf");
        using var log = TestLogSink.Start().Expect("font");

        int exitCode = GameRunner.Run(new AppOptions { Frames = 1 }, missing);

        Assert.Equal(1, exitCode);
        Assert.Equal(1, log.CountContaining(missing));
    }
}
