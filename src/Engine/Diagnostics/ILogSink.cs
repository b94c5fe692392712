namespace GolfGame.Engine.Diagnostics;

/// <summary>Where log lines go: the console, a file, a test's list.</summary>
/// <remarks>Called from whatever thread logged the line, possibly from several at once; implementations must be thread-safe.</remarks>
public interface ILogSink
{
    /// <summary>Takes one line. Secrets are masked before this is called.</summary>
    void Write(in LogEntry entry);
}
