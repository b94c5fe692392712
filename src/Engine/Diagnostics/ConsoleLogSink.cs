namespace GolfGame.Engine.Diagnostics;

/// <summary>Writes log lines to the standard error stream, one level letter before each line.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    /// <inheritdoc />
    public void Write(in LogEntry entry)
    {
        string text = $"{Letter(entry.Level)} {entry}";
        // One lock keeps a line and its exception detail together when threads log at once.
        lock (_gate)
            Console.Error.WriteLine(text);
    }

    private static char Letter(LogLevel level) => level switch
    {
        LogLevel.Trace => 'T',
        LogLevel.Debug => 'D',
        LogLevel.Info => 'I',
        LogLevel.Warning => 'W',
        _ => 'E',
    };
}
