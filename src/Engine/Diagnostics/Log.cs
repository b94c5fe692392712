using System.Diagnostics;

namespace GolfGame.Engine.Diagnostics;

/// <summary>
/// The engine's logging façade: short tagged lines ("[Settings] file damaged") sent to one pluggable sink, with every
/// registered secret masked before any sink sees the line.
/// </summary>
/// <remarks>
/// Thread-safe: any thread may log, set the sink or register a secret. The global sink and level are the process's
/// logging configuration; a test routes its own flow's lines elsewhere with <see cref="Capture"/>, so tests running in
/// parallel never see each other's lines.
/// </remarks>
public static class Log
{
    /// <summary>What a registered secret is replaced with.</summary>
    public const string Mask = "***";

    /// <summary>The shortest text <see cref="RegisterSecret"/> masks.</summary>
    public const int MinSecretLength = 4;

    /// <summary>The longest message or detail a sink is given; the rest is cut off, with the length it had.</summary>
    /// <remarks>A logged value from a download or the network can be megabytes long; one line of it must not be.</remarks>
    public const int MaxMessageLength = 16 * 1024;

    private static readonly AsyncLocal<ILogSink?> s_captured = new();
    private static readonly object s_secretGate = new();
    private static volatile ILogSink s_sink = new ConsoleLogSink();
    private static volatile LogLevel s_minimumLevel = LogLevel.Info;
    // Copy-on-write, longest first, so the hot path reads it without a lock and a secret that contains another is
    // masked whole.
    private static volatile string[] s_secrets = [];

    /// <summary>The process-wide sink; the standard error stream until the program sets another.</summary>
    public static ILogSink Sink
    {
        get => s_sink;
        set => s_sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The least serious level the process-wide sink receives; <see cref="LogLevel.Info"/> by default.</summary>
    /// <remarks>A captured sink receives every level, so a test can check debug lines without changing this.</remarks>
    public static LogLevel MinimumLevel
    {
        get => s_minimumLevel;
        set => s_minimumLevel = value;
    }

    /// <summary>
    /// Sends the lines logged by the current flow (this thread, and the tasks and threads it starts) to
    /// <paramref name="sink"/> instead of the process-wide sink until the returned scope is disposed.
    /// </summary>
    public static IDisposable Capture(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        var scope = new CaptureScope(s_captured.Value);
        s_captured.Value = sink;
        return scope;
    }

    /// <summary>True when a line of <paramref name="level"/> would reach a sink; lets callers skip building costly text.</summary>
    public static bool IsEnabled(LogLevel level) => s_captured.Value is not null || level >= s_minimumLevel;

    /// <summary>
    /// Masks <paramref name="secret"/> (a key, token or password) in every line logged from now on, on every thread.
    /// Texts shorter than <see cref="MinSecretLength"/> are ignored: no real key is that short, and masking one letter
    /// would garble every later line.
    /// </summary>
    public static void RegisterSecret(string secret)
    {
        ArgumentNullException.ThrowIfNull(secret);
        if (secret.Length < MinSecretLength)
            return;
        lock (s_secretGate)
        {
            if (Array.IndexOf(s_secrets, secret) >= 0)
                return;
            var next = new string[s_secrets.Length + 1];
            s_secrets.CopyTo(next, 0);
            next[^1] = secret;
            Array.Sort(next, (a, b) => b.Length.CompareTo(a.Length));
            s_secrets = next;
        }
    }

    /// <summary>Returns <paramref name="text"/> with every registered secret replaced by <see cref="Mask"/>.</summary>
    public static string MaskSecrets(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (string secret in s_secrets)
            text = text.Replace(secret, Mask, StringComparison.Ordinal);
        return text;
    }

    /// <summary>Logs step-by-step detail. The call and its arguments vanish unless the caller's build defines TRACE_LOG.</summary>
    [Conditional("TRACE_LOG")]
    public static void Trace(string tag, string message) => Write(LogLevel.Trace, tag, message, null);

    /// <summary>Logs detail useful while developing.</summary>
    public static void Debug(string tag, string message) => Write(LogLevel.Debug, tag, message, null);

    /// <summary>Logs a normal event.</summary>
    public static void Info(string tag, string message) => Write(LogLevel.Info, tag, message, null);

    /// <summary>Logs a handled problem, with the exception that caused it when there is one.</summary>
    public static void Warning(string tag, string message, Exception? exception = null) =>
        Write(LogLevel.Warning, tag, message, exception);

    /// <summary>Logs a failure, with the exception that caused it when there is one.</summary>
    public static void Error(string tag, string message, Exception? exception = null) =>
        Write(LogLevel.Error, tag, message, exception);

    /// <summary>Logs one line at <paramref name="level"/> under <paramref name="tag"/> (without brackets).</summary>
    public static void Write(LogLevel level, string tag, string message, Exception? exception)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(message);
        ILogSink? sink = s_captured.Value;
        var host = Core.EngineHost.CurrentInFlow;
        if (host is not null && level >= LogLevel.Info && host.ListensToLog)
            host.QueueLogMessage(new LogEntry(level, tag, Bounded(message), exception is null ? null : Bounded(exception.ToString())));
        if (sink is null)
        {
            if (level < s_minimumLevel)
                return;
            sink = s_sink;
        }
        string? detail = exception is null ? null : Bounded(exception.ToString());
        sink.Write(new LogEntry(level, tag, Bounded(message), detail));
    }

    /// <summary>
    /// <paramref name="text"/> whole up to <paramref name="maxLength"/> characters, else its start and the length it
    /// had; a pair of UTF-16 halves is never split.
    /// </summary>
    public static string Cut(string text, int maxLength = MaxMessageLength)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        if (text.Length <= maxLength)
            return text;
        int end = maxLength > 0 && char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength;
        return $"{text.AsSpan(0, end)}... ({text.Length} characters)";
    }

    // Masked before it is cut, so that a secret across the cut is never left half shown.
    private static string Bounded(string text) => Cut(MaskSecrets(text));

    private sealed class CaptureScope(ILogSink? previous) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            s_captured.Value = previous;
        }
    }
}
