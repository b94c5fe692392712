namespace GolfGame.Engine.Diagnostics;

/// <summary>The kind of a line raised by the host's log-message event.</summary>
public enum LogType
{
    /// <summary>A failure.</summary>
    Error = 0,
    /// <summary>A broken assumption.</summary>
    Assert = 1,
    /// <summary>A handled problem.</summary>
    Warning = 2,
    /// <summary>A normal line.</summary>
    Log = 3,
    /// <summary>An exception nobody caught.</summary>
    Exception = 4,
}
