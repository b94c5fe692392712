namespace Galloran.Shared;

// Member names double as localization terms and asset names, so their spelling is the server's.
/// <summary>The arena occupy state values the game server and the client share.</summary>
public enum EArenaOccupyState
{
    None = 0,
    TempOccupy = 1,
    FianlOccupy = 2,
}
