namespace Galloran.Shared;

/// <summary>The dormancy type values the game server and the client share.</summary>
public enum EDormancyType
{
    None = 0,
    Dormancy = 1,
    Delete = 2,
}
