namespace GolfGame.Engine.Diagnostics;

/// <summary>One log line as a sink receives it, with every registered secret already masked.</summary>
/// <param name="Level">How much the line matters.</param>
/// <param name="Tag">The short subsystem tag ("Net", "Settings"), without brackets.</param>
/// <param name="Message">The masked message.</param>
/// <param name="Detail">The masked text of the exception that came with the line, or null.</param>
public readonly record struct LogEntry(LogLevel Level, string Tag, string Message, string? Detail)
{
    /// <summary>The line as written: "[Tag] message".</summary>
    public string Line => $"[{Tag}] {Message}";

    /// <inheritdoc />
    public override string ToString() => Detail is null ? Line : $"{Line}{Environment.NewLine}{Detail}";
}
