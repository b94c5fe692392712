namespace GolfGame.Net.Diagnostics;

/// <summary>Where log lines go: a console, a file, the game's log viewer, a test's collector.</summary>
/// <remarks>Called on whatever thread logs, often several at once; an implementation must be thread-safe and must not throw.</remarks>
public interface INetLogSink
{
    /// <summary>Takes one line, its secrets already masked.</summary>
    /// <param name="level">How much the line matters.</param>
    /// <param name="tag">A short tag, such as "Net" or "Ack".</param>
    /// <param name="message">The text.</param>
    void Write(NetLogLevel level, string tag, string message);
}
