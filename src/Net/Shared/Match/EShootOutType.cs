namespace Galloran.Shared;

/// <summary>The shoot out type values the game server and the client share.</summary>
public enum EShootOutType
{
    None = 0,
    Simultaneous = 1,
    Normal = 2,
}
