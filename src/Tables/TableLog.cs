namespace GolfGame.Tables;

/// <summary>
/// Where the table library's warnings go: the standard error stream until the program that reads tables gives its
/// own log. The archive password is masked out of every line, and handed to each log given, so that the program's own
/// lines mask it too.
/// </summary>
/// <remarks>Thread-safe.</remarks>
public static class TableLog
{
    /// <summary>What replaces the password in a line.</summary>
    public const string Mask = "***";

    private static volatile ITableLogSink s_Sink = new StandardError();

    /// <summary>The program's log; the standard error stream until it is set.</summary>
    /// <exception cref="ArgumentNullException">The value is null.</exception>
    public static ITableLogSink Sink
    {
        get => s_Sink;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.RegisterSecret(RefArchiveSettings.ArchivePassword);
            s_Sink = value;
        }
    }

    /// <summary>Logs a handled problem under <paramref name="tag"/>, the password masked.</summary>
    internal static void Warning(string tag, string message) =>
        s_Sink.Warning(tag, message.Replace(RefArchiveSettings.ArchivePassword, Mask, StringComparison.Ordinal));

    /// <summary>Hands a new password to the program's log.</summary>
    internal static void RegisterSecret(string secret) => s_Sink.RegisterSecret(secret);

    // The library's own lines come masked already; the program has no other lines here to mask.
    private sealed class StandardError : ITableLogSink
    {
        public void Warning(string tag, string message) => Console.Error.WriteLine($"W [{tag}] {message}");

        public void RegisterSecret(string secret)
        {
        }
    }
}

/// <summary>A program's log as the table library writes to it.</summary>
public interface ITableLogSink
{
    /// <summary>Logs a handled problem under <paramref name="tag"/> (without brackets).</summary>
    void Warning(string tag, string message);

    /// <summary>Masks <paramref name="secret"/> in every line the program logs from now on.</summary>
    void RegisterSecret(string secret);
}
