/*
 * Checks which addresses the opener passes on to the system and how, with a delegate in place of
 * the process launch so that no browser starts.
 */
using System.ComponentModel;
using System.Diagnostics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Tests.Core;

public class SystemUrlOpenerTests
{
    /// <summary>
    /// Web schemes lead to one launch, others to one warning and no launch. The second address has
    /// spaces and a semicolon: it must arrive in its escaped form, with each space as %20, as one
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/terms?lang=en", true)]
    [InlineData("http://example.org/a b;rm -rf ~", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    public void Open_ByScheme_StartsTheLauncherWithTheAddressAsOneArgumentOrNothing(string address, bool opens)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SystemUrlOpener(started.Add);
        var uri = new Uri(address);
        using var log = TestLogSink.Start(LogLevel.Warning).Expect("refused");

        opener.Open(uri);

        if (!opens)
        {
            Assert.Empty(started);
            Assert.Equal(1, log.CountContaining("[Url]"));
            return;
        }

        var info = Assert.Single(started);
        // On Windows the address itself is the file name to open. Elsewhere a launcher program is
        // started directly, without the shell, and gets the address in its argument list.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(uri.AbsoluteUri, info.FileName);
        }
        else
        {
            Assert.False(info.UseShellExecute);
            Assert.Equal(uri.AbsoluteUri, Assert.Single(info.ArgumentList));
        }
    }

    /// <summary>
    /// Starting a process throws Win32Exception when the program cannot be run. That must end as
    /// one log line, which leaves out the path of the address because it may hold private data.
    /// </summary>
    [Fact]
    public void Open_LauncherMissing_IsLoggedNotThrown()
    {
        var opener = new SystemUrlOpener(_ => throw new Win32Exception(2));
        using var log = TestLogSink.Start(LogLevel.Warning).Expect("no browser");

        opener.Open(new Uri("https://example.org/token=secret"));

        var line = Assert.Single(log.Entries).ToString();
        Assert.DoesNotContain("secret", line);
    }
}
