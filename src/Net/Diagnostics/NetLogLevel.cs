namespace GolfGame.Net.Diagnostics;

/// <summary>How much a log line matters.</summary>
public enum NetLogLevel
{
    /// <summary>Step-by-step detail; compiled out unless NET_TRACE is defined.</summary>
    Trace = 0,

    /// <summary>Detail for a developer.</summary>
    Debug = 1,

    /// <summary>A normal event worth a line: connected, reconnected, closed.</summary>
    Info = 2,

    /// <summary>Something went wrong and was handled: a bad frame dropped, a resend.</summary>
    Warning = 3,

    /// <summary>A failure.</summary>
    Error = 4,
}
