namespace GolfGame.Engine.Diagnostics;

/// <summary>
/// A sink for tests: keeps every line logged by the test's flow, and fails the test when a serious line arrives that
/// the test did not expect.
/// </summary>
/// <remarks>
/// Start one with <c>using var log = TestLogSink.Start();</c>. Disposing ends the capture and throws when a line at or
/// above the fail level was logged that no <see cref="Expect"/> call allowed. Thread-safe.
/// </remarks>
public sealed class TestLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = new();
    private readonly List<string> _expected = new();
    private readonly LogLevel _failLevel;
    private IDisposable? _capture;

    private TestLogSink(LogLevel failLevel) => _failLevel = failLevel;

    /// <summary>Starts capturing the current flow's lines; lines at <paramref name="failLevel"/> or above fail the test unless expected.</summary>
    public static TestLogSink Start(LogLevel failLevel = LogLevel.Error)
    {
        var sink = new TestLogSink(failLevel);
        sink._capture = Log.Capture(sink);
        return sink;
    }

    /// <summary>A copy of the lines received so far, in order.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
                return _entries.ToArray();
        }
    }

    /// <summary>Allows serious lines whose text contains <paramref name="fragment"/>.</summary>
    public TestLogSink Expect(string fragment)
    {
        ArgumentNullException.ThrowIfNull(fragment);
        lock (_gate)
            _expected.Add(fragment);
        return this;
    }

    /// <summary>How many received lines (tag and message) contain <paramref name="fragment"/>.</summary>
    public int CountContaining(string fragment)
    {
        lock (_gate)
            return _entries.Count(e => e.ToString().Contains(fragment, StringComparison.Ordinal));
    }

    /// <inheritdoc />
    public void Write(in LogEntry entry)
    {
        lock (_gate)
            _entries.Add(entry);
    }

    /// <summary>Throws when a serious line arrived that no <see cref="Expect"/> call allowed.</summary>
    public void AssertNoUnexpected()
    {
        List<string> unexpected;
        lock (_gate)
        {
            unexpected = _entries
                .Where(e => e.Level >= _failLevel && !_expected.Any(f => e.ToString().Contains(f, StringComparison.Ordinal)))
                .Select(e => $"{e.Level}: {e}")
                .ToList();
        }
        if (unexpected.Count > 0)
            throw new InvalidOperationException("Unexpected log lines:" + Environment.NewLine + string.Join(Environment.NewLine, unexpected));
    }

    /// <summary>Ends the capture, then throws when a serious line arrived unexpected.</summary>
    public void Dispose()
    {
        if (_capture is null)
            return;
        _capture.Dispose();
        _capture = null;
        AssertNoUnexpected();
    }
}
