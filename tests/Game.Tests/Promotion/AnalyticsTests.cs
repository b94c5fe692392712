/*
 * Checks how analytics hits are built and queued, and how the exception reporter turns log
 * messages into such hits. No test ticks the host, so the hits remain in requestQueue, where
 * LastHit takes the newest and Utme extracts its event text. The reporter tests obtain
 * ExceptionHandler.Instance before they report a message, then compare SentMessages or the queued
 * hit with the expected text. The remaining tests cover the timer text, the hash, and two small
 * helpers for logging and web debugging.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Platform;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Promotion;

// The analytics hits and the exception reporter that sends through them; the hits stay queued until a frame runs.
public class AnalyticsTests : HostedTest
{
    // The component is there, not yet started: its launch event is not queued until a frame runs.
    public AnalyticsTests() => _ = GoogleAnalytics.Instance;

    /// <summary>
    /// Single fails when the key is missing or appears twice, so each read also checks that the hit
    /// has exactly one event text.
    /// </summary>
    private static string Utme(List<KeyValuePair<string, string>> hit) => hit.Single(p => p.Key == "utme").Value;

    private static List<KeyValuePair<string, string>> LastHit() => GoogleAnalytics.Instance.requestQueue.Last();

    // category | action | label | value | event text
    [Theory]
    [InlineData("Launch", "Release", "1.2.3.4", -1, "5(Launch*Release*1.2.3.4)")]
    [InlineData("a b", "c", null, 7, "5(a%20b*c)(7)")]
    [InlineData("x", "y(z)", "", -1, "5(x*y%28z%29)")]
    public void EventText_EscapesItsParts_AndAddsTheValue(string category, string action, string? label, int value, string text)
    {
        // A null label selects the two-argument constructor, with the value set through its field.
        // That row gives two parts, the blank escaped as %20, and 7 in a second pair of brackets;
        // a value of -1 adds no such pair.
        var hit = label is null ? new GAEvent(category, action) { _opt_value = value } : new GAEvent(category, action, label, value);
        Assert.Equal(text, hit.ToString());
    }

    [Fact]
    public void SendEvent_ThreeTexts_QueuesOneEventHit()
    {
        _ = GoogleAnalytics.Instance;
        GoogleAnalytics.SendEvent(["Launch", "Release", "1.2.3.4"]);
        var hit = LastHit();
        Assert.Equal("5(Launch*Release*1.2.3.4)", Utme(hit));
        Assert.Equal("event", hit.Single(p => p.Key == "utmt").Value);
        // Only the range of utmn is fixed: ten digits, the first of them 1.
        Assert.InRange(long.Parse(hit.Single(p => p.Key == "utmn").Value, System.Globalization.CultureInfo.InvariantCulture), 1_000_000_000, 1_999_999_999);
        // One text is too few for an event, so the queue still holds just the hit from the call
        // above.
        GoogleAnalytics.SendEvent(["one"]);
        Assert.Single(GoogleAnalytics.Instance.requestQueue);
    }

    [Fact]
    public void Timer_ThreeSecondsApart_TextInMilliseconds()
    {
        // The times are in seconds: 103 - 100 = 3, written as 3000 in both parts. The second
        // constructor text comes before the first in the result.
        var timer = new GAUserTimer("ui", "load") { _startTime = 100, _stopTime = 103 };
        Assert.Equal("14(90!load*ui*3000)(90!3000)", timer.ToString());
        // A timer that was never started and stopped throws instead of reporting zero.
        Assert.Throws<InvalidOperationException>(() => new GAUserTimer("ui", "load").ElapsedTime());
    }

    [Fact]
    public void Hash_ShortTextRandomEightDigits_LongerTextStable()
    {
        var ga = GoogleAnalytics.Instance;
        // Two characters are too few to be hashed, so twenty calls sample the random number given
        // instead. Callers cannot expect equal results for such a text.
        Assert.All(Enumerable.Range(0, 20).Select(_ => ga.Hash("ab")), h => Assert.InRange(h, 10_000_000, 99_999_998));
        Assert.Equal(ga.Hash("example.com"), ga.Hash("example.com"));
        Assert.NotEqual(ga.Hash("example.com"), ga.Hash("example.org"));
    }

    [Fact]
    public void Exception_SameStackTwice_ReportedOnce_BracketsAsSpaces()
    {
        var handler = ExceptionHandler.Instance;
        // Brackets become spaces before stacks are compared, so both reports have the stack "at
        // A.B int x ". Each raises m_ExceptionCount, but the second is not sent: its different
        // condition "Other" does not make it new.
        Host.ReportLogMessage(LogMessageKind.Exception, "Boom", "at A.B(int x)");
        Host.ReportLogMessage(LogMessageKind.Exception, "Other", "at A.B int x ");
        Assert.Equal(2, handler.m_ExceptionCount);
        var sent = Assert.Single(ExceptionHandler.SentMessages);
        Assert.Equal(("Boom", "at A.B int x "), sent);
        Assert.EndsWith(Uri.EscapeDataString("__ : at A.B int x ") + ")", Utme(LastHit()), StringComparison.Ordinal);
    }

    // condition | text after the player id
    [Theory]
    [InlineData("Disk full on save", " : stack")]
    [InlineData("UnauthorizedAccessException x", " : stack")]
    public void Exception_DiskFullOrAccess_HasNoTimeStamp(string condition, string tail)
    {
        _ = ExceptionHandler.Instance;
        Host.ReportLogMessage(LogMessageKind.Exception, condition, "stack");
        // Nothing stands between the player id 0 and the stack here, not even the underscores that
        // SendAnalyticsMsg writes when it is told to leave out the time.
        Assert.EndsWith(Uri.EscapeDataString("__0" + tail) + ")", Utme(LastHit()), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LogMessageKind.Warning)]
    [InlineData(LogMessageKind.Error)]
    [InlineData(LogMessageKind.Log)]
    public void NotAnException_SendsNothing(LogMessageKind kind)
    {
        // Both objects exist before the message is reported, so an empty queue shows that the kind
        // was passed over and not that nobody was listening.
        _ = GoogleAnalytics.Instance;
        _ = ExceptionHandler.Instance;
        Host.ReportLogMessage(kind, "Boom", "stack");
        Assert.Empty(GoogleAnalytics.Instance.requestQueue);
    }

    [Fact]
    public void SendAnalyticsMsg_WithoutTime_JoinsWithFourUnderscores_OncePerDetail()
    {
        var handler = ExceptionHandler.Instance;
        handler.SendAnalyticsMsg("Tag", "detail 1", false);
        Assert.EndsWith(Uri.EscapeDataString("__0____ : detail 1") + ")", Utme(LastHit()), StringComparison.Ordinal);
        // The detail alone decides what counts as a repeat: "detail 1" is dropped in spite of a
        // new tag and a time, while "detail 2" goes out under the first tag.
        handler.SendAnalyticsMsg("Other tag", "detail 1", true);
        handler.SendAnalyticsMsg("Tag", "detail 2", true);
        Assert.Equal(["detail 1", "detail 2"], ExceptionHandler.SentMessages.Select(m => m.Text));
    }

    [Fact]
    public void FileLogAndWebDebug_HoldTheirValues_AndDoNothingMore()
    {
        var log = FileLog.Instance;
        Assert.Equal(Host.Settings.Folder + "/log.txt", log.fileUrl);
        log.WriteLog("a line");
        Assert.False(File.Exists(log.fileUrl));

        // A component needs a scene object to live on. The debug flag starts off and is turned on
        // by WebLogin.
        var web = new SceneObject(Host, "WebDebug").AddComponent<WebDebug>();
        Assert.False(web.isOnDebug);
        web.WebLogin("any");
        Assert.True(web.isOnDebug);
    }
}
