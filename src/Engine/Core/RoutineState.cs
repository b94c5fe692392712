namespace GolfGame.Engine.Core;

/// <summary>Where a routine is in its life.</summary>
public enum RoutineState
{
    /// <summary>Started and not yet ended.</summary>
    Running,

    /// <summary>Ran to its end.</summary>
    Finished,

    /// <summary>Stopped by a call, or because its object was deactivated or destroyed.</summary>
    Stopped,

    /// <summary>Ended by an exception from its body.</summary>
    Faulted,
}
