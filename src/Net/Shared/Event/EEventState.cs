namespace Galloran.Shared;

/// <summary>The event state values the game server and the client share.</summary>
public enum EEventState
{
    None = 0,
    Ready = 1,
    Running = 2,
    End = 3,
    Dormancy = 4,
}
