namespace GolfGame.Engine.Diagnostics;

/// <summary>How much a log line matters, from the chattiest to the most serious.</summary>
public enum LogLevel
{
    /// <summary>Step-by-step detail; these calls exist only in builds that define TRACE_LOG.</summary>
    Trace,
    /// <summary>Detail useful while developing.</summary>
    Debug,
    /// <summary>Normal events worth a line.</summary>
    Info,
    /// <summary>Something went wrong and was handled.</summary>
    Warning,
    /// <summary>Something went wrong that should not have.</summary>
    Error,
}
