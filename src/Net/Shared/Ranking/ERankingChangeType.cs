namespace Galloran.Shared;

/// <summary>The ranking change type values the game server and the client share.</summary>
public enum ERankingChangeType
{
    None = 0,
    New = 1,
    Up = 2,
    Stay = 3,
    Down = 4,
}
