using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

/// <summary>The exception reporter where there is no service: it keeps what it was given.</summary>
[StandIn("CrashReportingSdk", "the platform's own crash reporting; none exists on the desktop")]
public sealed class RecordingExceptionReporter : IExceptionReporter
{
    private readonly List<(Exception Exception, string Where)> _reports = [];

    /// <summary>Every report, in order.</summary>
    public IReadOnlyList<(Exception Exception, string Where)> Reports => _reports;

    /// <inheritdoc />
    public void Report(Exception exception, string where)
    {
        ArgumentNullException.ThrowIfNull(exception);
        _reports.Add((exception, where ?? string.Empty));
    }
}
