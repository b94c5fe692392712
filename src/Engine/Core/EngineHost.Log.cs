using System.Collections.Concurrent;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Core;

/// <summary>A log line as the host's log-message event tells it.</summary>
/// <param name="message">The line, "[Tag] message"; several lines when the message held line feeds.</param>
/// <param name="stackTrace">The exception's text that came with the line, or empty.</param>
/// <param name="type">The line's kind.</param>
public delegate void LogMessageHandler(string message, string stackTrace, LogType type);

public sealed partial class EngineHost
{
    // Lines logged in this host's flow wait here until the next frame hands them to the listeners on the main thread,
    // whichever thread logged them. Bounded, so a flood while nobody ticks cannot grow without end.
    private const int MaxWaitingLogLines = 1000;
    private readonly ConcurrentQueue<(string Message, string StackTrace, LogType Type)> _waitingLog = new();
    private LogMessageHandler? _logMessageReceived;

    /// <summary>
    /// Raised on the main thread, at the start of a frame, once for every line of information, warning or error
    /// logged in this host's flow since the frame before while someone listened.
    /// </summary>
    public event LogMessageHandler? LogMessageReceived
    {
        add => _logMessageReceived += value;
        remove => _logMessageReceived -= value;
    }

    /// <summary>True while someone listens to <see cref="LogMessageReceived"/>.</summary>
    internal bool ListensToLog => _logMessageReceived is not null;

    /// <summary>Takes a line written by <see cref="Log"/> in this host's flow, when someone listens.</summary>
    internal void QueueLogMessage(in LogEntry entry)
    {
        if (_logMessageReceived is null || entry.Level < LogLevel.Info || _waitingLog.Count >= MaxWaitingLogLines)
            return;
        var type = entry.Level switch
        {
            LogLevel.Error => entry.Detail is null ? LogType.Error : LogType.Exception,
            LogLevel.Warning => LogType.Warning,
            _ => LogType.Log,
        };
        _waitingLog.Enqueue((entry.Line, entry.Detail ?? string.Empty, type));
    }

    // Main thread, at the start of each frame.
    private void RaiseWaitingLogMessages()
    {
        // Only the lines waiting now: one logged by a listener waits for the next frame.
        for (int count = _waitingLog.Count; count > 0 && _waitingLog.TryDequeue(out var line); count--)
            _logMessageReceived?.Invoke(line.Message, line.StackTrace, line.Type);
    }
}
