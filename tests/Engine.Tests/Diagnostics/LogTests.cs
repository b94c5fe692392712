/*
 * Exercises the static Log: tags and levels, masking of registered secrets, length cuts, the level
 * filter, captures and use from many threads. Most tests open a TestLogSink capture, write lines
 * and read its entries; disposing the capture throws if it holds a line at or above its fail level
 * that Expect did not announce. The process sink and minimum level are shared state, so the test
 * that changes them puts them back.
 */
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    // Secrets are process-wide, so each test masks text no other test uses.
    private static string NewSecret() => "secret-" + Guid.NewGuid().ToString("N");

    [Fact]
    public void Write_TaggedLine_ReachesSinkWithLevelAndTag()
    {
        // With the fail level at Error, the warning written below does not make the capture throw
        // on dispose.
        using var log = TestLogSink.Start(LogLevel.Error);
        Log.Debug("Ack", "resent 3");
        Log.Info("Net", "connected");
        Log.Warning("Net", "slow", new TimeoutException("late"));

        Assert.Equal(
            [(LogLevel.Debug, "[Ack] resent 3"), (LogLevel.Info, "[Net] connected"), (LogLevel.Warning, "[Net] slow")],
            log.Entries.Select(e => (e.Level, e.Line)));
        Assert.Contains("TimeoutException: late", log.Entries[2].Detail);
    }

    [Fact]
    public void RegisteredSecret_InMessageOrException_IsMasked()
    {
        string key = NewSecret();
        // The longer secret begins with the shorter one. Were the shorter masked first,
        // "-and-more" would stay readable after the mask, which the exact comparison below would
        // catch.
        string longer = key + "-and-more";
        using var log = TestLogSink.Start().Expect("login failed");
        // Written before the key is registered, so this line keeps it: masking works on lines as
        // they are written, not on those already stored.
        Log.Info("Account", $"before {key}");
        Log.RegisterSecret(key);
        Log.RegisterSecret(longer);

        Log.Info("Account", $"key={key}; again {key}; long {longer}");
        Log.Error("Account", "login failed", new InvalidOperationException($"bad token {key}"));

        var lines = log.Entries.Select(e => e.ToString()).ToArray();
        Assert.Contains(key, lines[0]);
        Assert.Equal($"[Account] key={Log.Mask}; again {Log.Mask}; long {Log.Mask}", lines[1]);
        Assert.DoesNotContain(key, lines[2]);
        Assert.Contains($"bad token {Log.Mask}", lines[2]);
    }

    [Fact]
    public void Write_MessageAndDetailOfAMegabyte_AreCutWithTheirLength_AfterMasking()
    {
        string key = NewSecret();
        // The key starts four characters before the limit. Cutting before masking would leave its
        // first characters in the text, where the mask could no longer match them.
        string huge = new string('a', Log.MaxMessageLength - 4) + key + new string('b', 1 << 20);
        using var log = TestLogSink.Start().Expect("aaaa");
        Log.RegisterSecret(key);

        Log.Error("Net", huge, new InvalidDataException(huge));

        var entry = Assert.Single(log.Entries);
        // The length given in the note is that of the masked text, hence the key's length is taken
        // off and the mask's added.
        Assert.Equal(new string('a', Log.MaxMessageLength - 4) + Log.Mask + "b... (" + (huge.Length - key.Length + Log.Mask.Length) + " characters)", entry.Message);
        Assert.True(entry.Detail!.Length < Log.MaxMessageLength + 64, $"{entry.Detail.Length} characters");
        Assert.DoesNotContain(key[..8], entry.Detail);
    }

    /// <summary>
    /// The three characters "xt " do occur in "text stays", so a secret that short would visibly
    /// damage the line if it were accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("k")]
    [InlineData("xt ")]
    public void RegisterSecret_ShorterThanAKey_MasksNothing(string secret)
    {
        using var log = TestLogSink.Start();
        Log.RegisterSecret(secret);
        Log.Info("T", "text stays");
        Assert.Equal("[T] text stays", Assert.Single(log.Entries).Line);
    }

    [Fact]
    public void Trace_WithoutTraceLogSymbol_IsCompiledOutWithItsArguments()
    {
        int evaluated = 0;
        using var log = TestLogSink.Start();

        // The call is removed together with its argument expressions, so the increment does not
        // run. Code must not put a needed side effect into a Trace argument.
        Log.Trace("T", $"cost {++evaluated}");

        Assert.Equal(0, evaluated);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void ProcessSink_BelowMinimumLevel_GetsNothing()
    {
        var recorder = TestLogSink.Start();
        recorder.Dispose(); // ends its capture; from here it only keeps what the process sink hands it
        string tag = "Level" + Guid.NewGuid().ToString("N");
        // Both values are process-wide; they are saved before the change and restored in the
        // finally block, even when an assertion fails.
        var (oldSink, oldLevel) = (Log.Sink, Log.MinimumLevel);
        try
        {
            Log.Sink = recorder;
            Log.MinimumLevel = LogLevel.Warning;
            Assert.False(Log.IsEnabled(LogLevel.Info));
            Log.Info(tag, "dropped");
            Log.Warning(tag, "kept");
        }
        finally
        {
            Log.Sink = oldSink;
            Log.MinimumLevel = oldLevel;
        }

        // Other tests may log to the process sink meanwhile; only this test's tag counts.
        Assert.Equal($"[{tag}] kept", Assert.Single(recorder.Entries, e => e.Tag == tag).Line);
    }

    [Fact]
    public void Capture_Nested_RestoresOuterAndFlowsIntoThreads()
    {
        using var outer = TestLogSink.Start();
        using (var inner = TestLogSink.Start())
        {
            // A thread started inside the capture inherits it, so its line reaches the inner sink
            // without any set-up on that thread.
            var thread = new Thread(() => Log.Info("T", "from a thread"));
            thread.Start();
            // The time limit turns a hung thread into a failed test instead of a run that does not
            // end.
            Assert.True(thread.Join(TimeSpan.FromSeconds(10)));
            Assert.Equal("[T] from a thread", Assert.Single(inner.Entries).Line);
        }
        Log.Info("T", "after");

        // A single entry here also shows that the thread's line did not reach the outer capture.
        Assert.Equal("[T] after", Assert.Single(outer.Entries).Line);
    }

    [Fact]
    public void Write_FromManyThreadsWhileSecretsRegister_LosesNothingAndMasks()
    {
        const int threads = 8, lines = 500;
        string[] secrets = Enumerable.Range(0, threads).Select(_ => NewSecret()).ToArray();
        using var log = TestLogSink.Start();

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            // Each worker registers its secret before its own first line, while the others may
            // already be writing, so registration and masking overlap.
            Log.RegisterSecret(secrets[t]);
            for (int i = 0; i < lines; i++)
                Log.Info("T", $"{t}/{i} {secrets[t]}");
        });

        var entries = log.Entries;
        // 8 workers with 500 lines each must give 4000 entries; a lost write would lower the
        // count.
        Assert.Equal(threads * lines, entries.Count);
        Assert.All(entries, e => Assert.EndsWith(" " + Log.Mask, e.Message));
    }

    [Theory]
    [InlineData(LogLevel.Error, LogLevel.Error, true)]
    [InlineData(LogLevel.Error, LogLevel.Warning, false)]
    [InlineData(LogLevel.Warning, LogLevel.Warning, true)]
    public void TestSink_SeriousLine_FailsOnDisposeUnlessExpected(LogLevel failLevel, LogLevel logged, bool fails)
    {
        var unexpected = TestLogSink.Start(failLevel);
        Log.Write(logged, "Net", "went wrong", null);
        // Record.Exception runs Dispose and returns what it throws, so the outcome can be compared
        // with the expected one.
        var error = Record.Exception(unexpected.Dispose);
        Assert.Equal(fails, error is InvalidOperationException);

        // Expect takes a part of the formatted line, tag included. The final Dispose has no
        // assertion because a throw would fail the test by itself.
        var expected = TestLogSink.Start(failLevel).Expect("[Net] went");
        Log.Write(logged, "Net", "went wrong", null);
        expected.Dispose();
    }
}
