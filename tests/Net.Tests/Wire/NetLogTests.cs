/*
 * Checks NetLog: masking of registered secrets, cutting of long messages, quoting of bytes, and
 * adding and removing sinks. Sinks and secrets are static state shared with tests running in
 * parallel. Collect therefore filters by tag, and the tests that register a working secret remove
 * it again. The usual path is to collect, log inside the sink's using scope, then assert on the
 * gathered lines.
 */
using GolfGame.Net.Diagnostics;

namespace GolfGame.Net.Tests.Wire;

public class NetLogTests
{
    // Other tests log at the same time; each test keeps only the lines with its own tag.
    private static (List<string> Lines, IDisposable Sink) Collect(string tag)
    {
        var lines = new List<string>();
        var sink = NetLog.AddSink((level, t, message) =>
        {
            if (t == tag)
            {
                // A sink runs on the thread that logs, so the list is guarded against concurrent
                // adds.
                lock (lines)
                    lines.Add($"{level} {message}");
            }
        });
        return (lines, sink);
    }

    [Fact]
    public void Write_RegisteredSecrets_AreMaskedInEveryPrintedForm()
    {
        byte[] key = [0xDE, 0xAD, 0xBE, 0xEF, 0x01, 0x02];
        NetLog.RegisterSecret(key);
        NetLog.RegisterSecret("token-abc-123");
        var (lines, sink) = Collect("MaskTest");
        using (sink)
        {
            // The same key in three forms: dashed upper-case hex, plain lower-case hex and Base64.
            // The exclamation mark shows that text next to a secret survives.
            NetLog.Warning("MaskTest", $"key {BitConverter.ToString(key)} / {Convert.ToHexString(key).ToLowerInvariant()} / {Convert.ToBase64String(key)} token-abc-123!");
        }
        NetLog.UnregisterSecret(key);
        NetLog.UnregisterSecret("token-abc-123");

        Assert.Equal("Warning key *** / *** / *** ***!", Assert.Single(lines));
    }

    [Fact]
    public void Write_MessageOfAMegabyte_ReachesTheSinkCutWithItsLength_AndASecretAcrossTheCutMasked()
    {
        string secret = "secret-across-the-cut";
        // The secret starts 5 characters before the limit. Cutting before masking would leave its
        // first 5 letters in the log, as the fragment no longer matches the whole secret.
        string message = new string('a', NetLog.MAX_MESSAGE_LENGTH - 5) + secret + new string('b', 1 << 20);
        NetLog.RegisterSecret(secret);
        var (lines, sink) = Collect("CutTest");
        using (sink)
            NetLog.Info("CutTest", message);
        NetLog.UnregisterSecret(secret);

        string line = Assert.Single(lines);
        // The 64 extra characters leave room for the level and the length note.
        Assert.True(line.Length < NetLog.MAX_MESSAGE_LENGTH + 64, $"{line.Length} characters");
        Assert.StartsWith("Info " + new string('a', NetLog.MAX_MESSAGE_LENGTH - 5) + NetLog.MASK, line);
        // The length reported is the one after masking: the 21-character secret counts as the 3
        // characters of the mask.
        Assert.EndsWith($"... ({message.Length - secret.Length + NetLog.MASK.Length} characters)", line);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "01-02-03")]
    [InlineData(4, "01-02-03... (4 bytes)")]
    public void Quote_PastItsBound_KeepsTheFirstBytesAndTheLength(int length, string expected)
    {
        byte[] data = [.. Enumerable.Range(1, length).Select(i => (byte)i)];

        Assert.Equal(expected, NetLog.Quote(data, 3));
    }

    [Fact]
    public void Cut_AtAPairOfHalves_KeepsThePairWhole()
    {
        // The emoji takes two chars, so the text has 5, and a cut at 3 would split the pair. The
        // cut moves back to 2.
        Assert.Equal("ab... (5 characters)", NetLog.Cut("ab\U0001F600x", 3));
        Assert.Equal("abc", NetLog.Cut("abc", 3));
    }

    [Fact]
    public void RegisterSecret_TooShort_IsIgnored()
    {
        NetLog.RegisterSecret("ab");

        // Masking such a short text would blank ordinary words all over the log.
        Assert.Equal("ab cd", NetLog.Mask("ab cd"));
    }

    [Fact]
    public void AddSink_Disposed_StopsReceivingLines()
    {
        var (lines, sink) = Collect("SinkTest");
        NetLog.Info("SinkTest", "one");
        sink.Dispose();
        // Logged after disposal, so it must not reach the list.
        NetLog.Info("SinkTest", "two");

        Assert.Equal(["Info one"], lines);
    }

    [Fact]
    public void Error_OfAnException_LogsItsTypeAndMessage()
    {
        var (lines, sink) = Collect("ErrorTest");
        using (sink)
            NetLog.Error("ErrorTest", new InvalidDataException("bad frame"));

        // The type name appears without its namespace.
        Assert.Equal("Error InvalidDataException: bad frame", Assert.Single(lines));
    }
}
