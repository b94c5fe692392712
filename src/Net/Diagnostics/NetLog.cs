using System.Diagnostics;

namespace GolfGame.Net.Diagnostics;

/// <summary>
/// The network library's logging façade: short tagged lines to any number of pluggable sinks, with every registered
/// secret (a key, a token) masked out of the text before a sink sees it.
/// </summary>
/// <remarks>
/// Thread-safe: sinks and secrets are swapped as whole arrays, so logging takes no lock. With no sink a call costs a
/// level check. <see cref="Trace"/> calls are compiled out unless the caller defines NET_TRACE.
/// </remarks>
public static class NetLog
{
    /// <summary>What replaces a secret in a line.</summary>
    public const string MASK = "***";

    /// <summary>The longest message a sink is given; the rest of a longer one is cut off (<see cref="Cut"/>).</summary>
    public const int MAX_MESSAGE_LENGTH = 16 * 1024;

    /// <summary>The most bytes of a binary value <see cref="Quote"/> prints.</summary>
    public const int MAX_QUOTED_BYTES = 256;

    // Shorter texts would mask ordinary words and numbers.
    private const int MIN_SECRET_LENGTH = 4;

    private static readonly Lock s_Gate = new();
    private static INetLogSink[] s_Sinks = [];
    private static string[] s_Secrets = [];

    /// <summary>Lines below this level are dropped before formatting; Debug by default.</summary>
    public static NetLogLevel MinimumLevel { get; set; } = NetLogLevel.Debug;

    /// <summary>Adds a sink; disposing of the result removes it again.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="sink"/> is null.</exception>
    public static IDisposable AddSink(INetLogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (s_Gate)
            s_Sinks = [.. s_Sinks, sink];
        return new CRemoval(sink);
    }

    /// <summary>Adds a sink made of a function; disposing of the result removes it again.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="write"/> is null.</exception>
    public static IDisposable AddSink(Action<NetLogLevel, string, string> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        return AddSink(new CDelegateSink(write));
    }

    /// <summary>Masks <paramref name="secret"/> in every later line; texts shorter than 4 characters are ignored.</summary>
    public static void RegisterSecret(string? secret)
    {
        if (secret is null || secret.Length < MIN_SECRET_LENGTH)
            return;
        lock (s_Gate)
        {
            if (!s_Secrets.Contains(secret, StringComparer.Ordinal))
                // Longest first, so a secret that contains another is masked whole.
                s_Secrets = [.. s_Secrets.Append(secret).OrderByDescending(s => s.Length)];
        }
    }

    /// <summary>Masks a binary secret in every later line, in the forms it would be printed: hexadecimal (with or without dashes, either case) and Base64.</summary>
    public static void RegisterSecret(byte[]? secret)
    {
        foreach (string form in _Forms(secret))
            RegisterSecret(form);
    }

    /// <summary>Stops masking <paramref name="secret"/>, for a key that is no longer in use.</summary>
    public static void UnregisterSecret(string? secret)
    {
        if (secret is null)
            return;
        lock (s_Gate)
            s_Secrets = [.. s_Secrets.Where(s => s != secret)];
    }

    /// <summary>Stops masking every printed form of a binary secret.</summary>
    public static void UnregisterSecret(byte[]? secret)
    {
        foreach (string form in _Forms(secret))
            UnregisterSecret(form);
    }

    /// <summary><paramref name="text"/> with every registered secret replaced by <see cref="MASK"/>.</summary>
    public static string Mask(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (string secret in Volatile.Read(ref s_Secrets))
        {
            if (text.Contains(secret, StringComparison.Ordinal))
                text = text.Replace(secret, MASK, StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>
    /// <paramref name="text"/> as it may be logged: whole up to <paramref name="maxLength"/> characters, else its start
    /// and the length it had. A value from the wire can be megabytes long; one line of it must not be.
    /// </summary>
    public static string Cut(string text, int maxLength = MAX_MESSAGE_LENGTH)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        if (text.Length <= maxLength)
            return text;
        // A pair of UTF-16 halves is never split, so the cut text is still text.
        int end = maxLength > 0 && char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength;
        return $"{text.AsSpan(0, end)}... ({text.Length} characters)";
    }

    /// <summary>
    /// <paramref name="data"/> as two-digit upper-case hexadecimal pairs joined by "-"; past <paramref name="maxBytes"/>
    /// bytes, the first of them, "..." and the whole length.
    /// </summary>
    public static string Quote(ReadOnlySpan<byte> data, int maxBytes = MAX_QUOTED_BYTES)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (data.Length <= maxBytes)
            return _Dashed(data);
        return $"{_Dashed(data[..maxBytes])}... ({data.Length} bytes)";
    }

    /// <summary>Logs step-by-step detail; compiled out unless NET_TRACE is defined.</summary>
    [Conditional("NET_TRACE")]
    public static void Trace(string tag, string message) => Write(NetLogLevel.Trace, tag, message);

    /// <summary>Logs detail for a developer.</summary>
    public static void Debug(string tag, string message) => Write(NetLogLevel.Debug, tag, message);

    /// <summary>Logs a normal event.</summary>
    public static void Info(string tag, string message) => Write(NetLogLevel.Info, tag, message);

    /// <summary>Logs a handled problem.</summary>
    public static void Warning(string tag, string message) => Write(NetLogLevel.Warning, tag, message);

    /// <summary>Logs a failure.</summary>
    public static void Error(string tag, string message) => Write(NetLogLevel.Error, tag, message);

    /// <summary>Logs a failure as its type and message; the stack trace is left to the exception handler.</summary>
    public static void Error(string tag, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(NetLogLevel.Error, tag, $"{exception.GetType().Name}: {exception.Message}");
    }

    /// <summary>Sends one line to every sink, when its level is at or above <see cref="MinimumLevel"/>.</summary>
    public static void Write(NetLogLevel level, string tag, string message)
    {
        if (level < MinimumLevel)
            return;
        var sinks = Volatile.Read(ref s_Sinks);
        if (sinks.Length == 0)
            return;
        // Masked before it is cut, so that a secret across the cut is never left half shown.
        string masked = Cut(Mask(message ?? string.Empty));
        foreach (var sink in sinks)
            sink.Write(level, tag ?? string.Empty, masked);
    }

    /// <summary>The usual text of a line: "[Tag] message".</summary>
    public static string Format(string tag, string message) => $"[{tag}] {message}";

    private static IEnumerable<string> _Forms(byte[]? secret)
    {
        if (secret is null || secret.Length == 0)
            return [];
        string dashed = BitConverter.ToString(secret);
        string plain = Convert.ToHexString(secret);
        return [dashed, dashed.ToLowerInvariant(), plain, plain.ToLowerInvariant(), Convert.ToBase64String(secret)];
    }

    private static string _Dashed(ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty)
            return string.Empty;
        return string.Create(data.Length * 3 - 1, data.ToArray(), static (chars, bytes) =>
        {
            for (int i = 0; i < bytes.Length; i++)
            {
                if (i > 0)
                    chars[i * 3 - 1] = '-';
                bytes[i].TryFormat(chars.Slice(i * 3, 2), out _, "X2", System.Globalization.CultureInfo.InvariantCulture);
            }
        });
    }

    private static void _Remove(INetLogSink sink)
    {
        lock (s_Gate)
            s_Sinks = [.. s_Sinks.Where(s => !ReferenceEquals(s, sink))];
    }

    private sealed class CRemoval(INetLogSink sink) : IDisposable
    {
        private int m_Disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref m_Disposed, 1) == 0)
                _Remove(sink);
        }
    }

    private sealed class CDelegateSink(Action<NetLogLevel, string, string> write) : INetLogSink
    {
        public void Write(NetLogLevel level, string tag, string message) => write(level, tag, message);
    }
}
