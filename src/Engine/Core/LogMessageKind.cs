namespace GolfGame.Engine.Core;

/// <summary>The kinds of a host's log messages, in the engine's order.</summary>
public enum LogMessageKind
{
    /// <summary>An error.</summary>
    Error = 0,

    /// <summary>A failed assertion.</summary>
    Assert = 1,

    /// <summary>A warning.</summary>
    Warning = 2,

    /// <summary>A plain line.</summary>
    Log = 3,

    /// <summary>An exception a script threw, with its stack text.</summary>
    Exception = 4,
}
